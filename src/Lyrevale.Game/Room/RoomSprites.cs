/*
 * Passes sprite names and frame counts through from SpriteNames unchanged, so the room's builders
 * need only this class. A frame count belongs with the naming method of the same set, and Frames
 * joins the two into the name array a flip-book clip is built from.
 */
using Lyrevale.Game.Art;

namespace Lyrevale.Game.Room;

/// <summary>
/// Names of the room's sprites as the room scene asks for them: the art kit's names (<see cref="SpriteNames"/>),
/// gathered for the room's builders.
/// </summary>
public static class RoomSprites
{
    /// <summary>
    /// These are compile-time constants: code in another assembly that uses them keeps the old
    /// value until it is rebuilt.
    /// </summary>
    public const int OutfitCount = SpriteNames.OutfitCount;
    public const int PlayerIdleFrames = SpriteNames.PlayerIdleFrames;
    public const int PlayerTalkFrames = SpriteNames.PlayerTalkFrames;
    public const int PlayerComposeFrames = SpriteNames.PlayerComposeFrames;
    public const int PlayerHandComposeFrames = SpriteNames.PlayerHandComposeFrames;
    public const int CatIdleFrames = SpriteNames.CatIdleFrames;
    public const int CatFireFrames = SpriteNames.CatFireFrames;
    public const int FireEffectFrames = SpriteNames.FireEffectFrames;
    public const int RibbonFrames = SpriteNames.RibbonFrames;

    public const string FirstRoomDesk = SpriteNames.FirstRoomDesk;
    public const string FirstRoomChair = SpriteNames.FirstRoomChair;

    public const string BubbleSmall = SpriteNames.BubbleSmall;
    public const string BubbleMid = SpriteNames.BubbleMid;
    public const string BubbleLarge = SpriteNames.BubbleLarge;

    public const string PlayerFireFace = SpriteNames.PlayerFireFace;

    public const string GiftBox = SpriteNames.GiftBox;
    public const string GiftBubble = SpriteNames.GiftBubble;

    public const string ConfettiPaper = SpriteNames.ConfettiPaper;

    public static string RoomBackground(int room) => SpriteNames.RoomBackground(room);

    /// <summary>
    /// Outfit and frame count from 0 in the room's builders, and both are passed on without a range
    /// check here.
    /// </summary>
    public static string PlayerIdle(int outfit, int frame) => SpriteNames.PlayerIdle(outfit, frame);

    public static string PlayerTalk(int outfit, int frame) => SpriteNames.PlayerTalk(outfit, frame);

    public static string PlayerCompose(int outfit, int frame) => SpriteNames.PlayerCompose(outfit, frame);

    public static string PlayerHandLeft(int outfit) => SpriteNames.PlayerHandLeft(outfit);

    public static string PlayerHandRight(int outfit) => SpriteNames.PlayerHandRight(outfit);

    public static string PlayerHandLeftCompose(int outfit, int frame) => SpriteNames.PlayerHandLeftCompose(outfit, frame);

    public static string PlayerHandRightCompose(int outfit, int frame) => SpriteNames.PlayerHandRightCompose(outfit, frame);

    /// <summary>
    /// Methods that take only a frame can be handed to Frames directly; those that also take an
    /// outfit need a lambda that fixes it.
    /// </summary>
    public static string FireEffect(int frame) => SpriteNames.FireEffect(frame);

    public static string CatIdle(int frame) => SpriteNames.CatIdle(frame);

    public static string CatFire(int frame) => SpriteNames.CatFire(frame);

    public static string Ribbon(int frame) => SpriteNames.Ribbon(frame);

    /// <summary>The frames of a flip-book, in order.</summary>
    public static string[] Frames(int count, Func<int, string> name)
    {
        // Calls name at once for 0 to count - 1, so Frames(3, CatIdle) holds CatIdle(0),
        // CatIdle(1) and CatIdle(2). A count of 0 gives an empty array, and a negative one throws.
        var frames = new string[count];
        for (var i = 0; i < count; i++)
        {
            frames[i] = name(i);
        }

        return frames;
    }
}
