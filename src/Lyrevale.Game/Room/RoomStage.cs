using System.Numerics;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Ui;

namespace Lyrevale.Game.Room;

/// <summary>
/// The room's stage: where everything stands comes from the art kit's <see cref="RoomLayout"/> (the
/// backgrounds are drawn for those places); what the scene adds is the camera's framing and the figures'
/// relative offsets and tempi.
/// </summary>
internal static class RoomStage
{
    public const int RoomCount = RoomLayout.RoomCount;

    public const int OrderBubble = RoomLayout.OrderBubble;
    public const int OrderGift = RoomLayout.OrderGift;

    public static Vector2 PlayerSize => RoomLayout.PlayerSize;
    public static Vector2 CatSize => RoomLayout.CatSize;
    public static Vector2 GiftBubbleSize => RoomLayout.GiftBubbleSize;
    public static IReadOnlyList<Vector2> BubbleSizes => RoomLayout.BubbleSizes;

    /// <summary>Widest a bubble stretches for a long Japanese or Chinese line (those never wrap).</summary>
    public const float BubbleMaxWidth = 5f;

    public static readonly Color BubbleTextColor = Color.FromHex("#4A3428");

    /// <summary>Frames per second of the composing clips: the two last outfits play their own tempo.</summary>
    public static readonly IReadOnlyList<(string State, float Fps)> ComposeTempo =
    [
        (PlayerAnimCtrl.CreateState, 8),
        (PlayerAnimCtrl.CreateAlohaState, 6),
        (PlayerAnimCtrl.CreateTycoonState, 10),
    ];

    /// <summary>The design-space band the room is framed in: under the header, over the footer and the banner space.</summary>
    public const float FrameTop = Canvas.DesignHeight - HeaderScene.HeaderHeight;
    public const float FrameBottom = FooterScene.FooterTop;

    /// <summary>The share of a background's width the framing keeps on screen at least (the side walls may crop).</summary>
    public const float MinWidthShown = 0.68f;

    public static RoomPlacement Background(int room) => RoomLayout.Background(room);

    public static RoomPlacement Player(int room) => RoomLayout.Player(room);

    public static RoomPlacement Cat(int room) => RoomLayout.Cat(room);

    public static RoomPlacement GiftBox(int room) => RoomLayout.GiftBox(room);

    public static RoomPlacement FirstRoomDesk => RoomLayout.Desk(0);

    public static RoomPlacement FirstRoomChair => RoomLayout.Chair(0);

    /// <summary>The bubble's tail tip, from the musician's centre (the same in every room).</summary>
    public static Vector2 BubbleAnchor
    {
        get
        {
            var p = RoomLayout.Player(0);
            return RoomLayout.BubbleAnchor(0) - new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The gift box's bubble, standing on the box's top edge, relative to the box.</summary>
    public static Vector2 GiftBubbleOffset(int room)
    {
        var box = RoomLayout.GiftBox(room);
        var bubble = RoomLayout.GiftBubble(room);
        return new Vector2(bubble.X - box.X, bubble.Y - box.Y);
    }

    /// <summary>Where the camera rests in a room (the art kit's home view).</summary>
    public static Vector2 CameraHome(int room) => RoomLayout.CameraHome(room);

    /// <summary>
    /// The orthographic size that frames a room seen from its home: the background fits between the header
    /// and the footer, and no more than the side walls' edges crop off a wide room. Within the zoom limits.
    /// </summary>
    public static float ViewSize(int room)
    {
        var bg = RoomLayout.Background(room);
        var home = CameraHome(room);
        const float centre = Canvas.DesignHeight / 2;
        var byTop = (FrameTop - centre) / (bg.Top - home.Y);
        var byBottom = (centre - FrameBottom) / (home.Y - bg.Bottom);
        var byWidth = Canvas.DesignWidth / (bg.Width * MinWidthShown);
        var pixelsPerUnit = MathF.Min(byWidth, MathF.Min(byTop, byBottom));
        return Math.Clamp(Canvas.DesignHeight / (2 * pixelsPerUnit), 3f, 10f);
    }

    /// <summary>The backdrop around a room's box, which the camera clears the screen with.</summary>
    public static Color Backdrop(int room)
    {
        var rgba = RoomLayout.BackdropRgba(room);
        return new Color(((rgba >> 24) & 0xFF) / 255f, ((rgba >> 16) & 0xFF) / 255f, ((rgba >> 8) & 0xFF) / 255f, (rgba & 0xFF) / 255f);
    }
}
