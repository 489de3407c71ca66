namespace Lyrevale.Game.Room;

/// <summary>
/// Names of the room's sprites as the room scene asks for them. The art kit draws a picture under each
/// name; a name it does not know shows as a placeholder, so the room stays usable while art is missing.
/// </summary>
public static class RoomSprites
{
    public const int OutfitCount = 4;
    public const int PlayerIdleFrames = 4;
    public const int PlayerTalkFrames = 3;
    public const int PlayerComposeFrames = 4;
    public const int PlayerHandComposeFrames = 4;
    public const int CatIdleFrames = 4;
    public const int CatFireFrames = 4;
    public const int FireEffectFrames = 4;
    public const int RibbonFrames = 14;

    public const string FirstRoomDesk = "room/0/desk";
    public const string FirstRoomChair = "room/0/chair";

    public const string BubbleSmall = "room/bubble/small";
    public const string BubbleMid = "room/bubble/mid";
    public const string BubbleLarge = "room/bubble/large";

    public const string PlayerFireFace = "player/fireface";

    public const string GiftBox = "gift/box";
    public const string GiftBubble = "gift/bubble";

    public const string ConfettiPaper = "confetti/paper";

    public static string RoomBackground(int room) => $"room/{room}/bg";

    public static string PlayerIdle(int outfit, int frame) => $"player/{outfit}/idle/{frame}";

    public static string PlayerTalk(int outfit, int frame) => $"player/{outfit}/talk/{frame}";

    public static string PlayerCompose(int outfit, int frame) => $"player/{outfit}/compose/{frame}";

    public static string PlayerHandLeft(int outfit) => $"player/{outfit}/hand/left";

    public static string PlayerHandRight(int outfit) => $"player/{outfit}/hand/right";

    public static string PlayerHandLeftCompose(int outfit, int frame) => $"player/{outfit}/hand/left/compose/{frame}";

    public static string PlayerHandRightCompose(int outfit, int frame) => $"player/{outfit}/hand/right/compose/{frame}";

    public static string FireEffect(int frame) => $"fx/fire/{frame}";

    public static string CatIdle(int frame) => $"cat/idle/{frame}";

    public static string CatFire(int frame) => $"cat/fire/{frame}";

    public static string Ribbon(int frame) => $"ribbon/{frame}";

    /// <summary>The frames of a flip-book, in order.</summary>
    public static string[] Frames(int count, Func<int, string> name)
    {
        var frames = new string[count];
        for (var i = 0; i < count; i++)
        {
            frames[i] = name(i);
        }

        return frames;
    }
}
