using System.Numerics;

namespace Lyrevale.Game.Room;

/// <summary>
/// Where everything stands in the four rooms, in world units (y up, origin at the room's centre,
/// which is also the background's centre). The sprites of the art kit are drawn for exactly these
/// sizes, so a piece drawn at its placement fills it.
/// </summary>
/// <remarks>
/// Draw order: everything of one room sorted by <see cref="RoomPlacement.Order"/>, lowest first. The
/// player group is chair, fire effect, player body, desk, hands; the hands share the player's
/// placement. Wall pieces are 100 to 199, flat floor pieces (rugs, the pool) 50 to 99, standing pieces
/// 200 and up by their depth, the coffee cup and bubbles above all.
/// </remarks>
public static class RoomLayout
{
    public const int RoomCount = 4;

    /// <summary>World size of every player sprite (body frames, hands, fire face, fire effect).</summary>
    public static readonly Vector2 PlayerSize = new(1.6f, 2.0f);

    /// <summary>World size of every cat sprite.</summary>
    public static readonly Vector2 CatSize = new(1.0f, 1.0f);

    /// <summary>World size of the coffee cup and of the used cup.</summary>
    public static readonly Vector2 CoffeeSize = new(0.9f, 0.9f);

    /// <summary>World size of the gift box and of its bubble (the bubble stands on the box's top edge).</summary>
    public static readonly Vector2 GiftBoxSize = new(0.7f, 0.7f);
    public static readonly Vector2 GiftBubbleSize = new(0.6f, 0.55f);

    /// <summary>World sizes of the three speech bubbles (small, middle, large); the tail tip is at the bottom centre.</summary>
    public static readonly IReadOnlyList<Vector2> BubbleSizes = [new(2.3f, 0.95f), new(3.0f, 1.15f), new(3.6f, 1.5f)];

    /// <summary>World size of the tap effect sprites and of the sparkle.</summary>
    public static readonly Vector2 TapEffectSize = new(0.6f, 0.6f);

    /// <summary>World size of one special (diamond) piece, by special index 0 to 3.</summary>
    public static readonly IReadOnlyList<Vector2> SpecialSizes = [new(0.7f, 0.8f), new(0.62f, 1.05f), new(1.05f, 0.62f), new(0.66f, 0.74f)];

    /// <summary>World size of the building pictures of the three moves (products 8, 21, 37; not placed in a room).</summary>
    public static readonly Vector2 MovePictureSize = new(1.6f, 1.6f);

    /// <summary>Draw orders of the fixed layers.</summary>
    public const int OrderBackground = 0;
    public const int OrderGift = 800;
    public const int OrderBubble = 900;
    public const int OrderCoffee = 950;

    /// <summary>Where the coffee cup template sits (it drifts to -x from here).</summary>
    public static readonly Vector2 CoffeeStart = new(2.2f, 1.6f);

    /// <summary>Product index → (room, slot) of every furniture and upgrade product; moves and diamond items are absent.</summary>
    private static readonly Dictionary<int, (int Room, int Slot)> ProductSlots = new()
    {
        [0] = (0, 1), [1] = (0, 7), [2] = (0, 4), [3] = (0, 3), [4] = (0, 0), [5] = (0, 5), [6] = (0, 6), [7] = (0, 2),
        [9] = (1, 8), [10] = (1, 7), [11] = (1, 2), [12] = (1, 3), [13] = (1, 6), [14] = (1, 9), [15] = (1, 4),
        [16] = (1, 5), [17] = (1, 10), [18] = (1, 11), [19] = (1, 1), [20] = (1, 0),
        [22] = (2, 6), [23] = (2, 14), [24] = (2, 2), [25] = (2, 11), [26] = (2, 5), [27] = (2, 12), [28] = (2, 13),
        [29] = (2, 4), [30] = (2, 3), [31] = (2, 8), [32] = (2, 7), [33] = (2, 1), [34] = (2, 10), [35] = (2, 9),
        [36] = (2, 0),
        [38] = (3, 1), [39] = (3, 15), [40] = (3, 12), [41] = (3, 2), [42] = (3, 0), [43] = (3, 13), [44] = (3, 5),
        [45] = (3, 3), [46] = (3, 14), [47] = (3, 6), [48] = (3, 4), [49] = (3, 7), [50] = (3, 8), [51] = (3, 11),
        [52] = (3, 9), [53] = (3, 10),
    };

    private static readonly RoomData[] Rooms = [BuildRoom0(), BuildRoom1(), BuildRoom2(), BuildRoom3()];

    /// <summary>The box of a room as its background draws it.</summary>
    public static RoomShape Shape(int room) => Rooms[room].Shape;

    /// <summary>The background rectangle of a room (centred on the origin).</summary>
    public static RoomPlacement Background(int room) => Rooms[room].Background;

    /// <summary>Backdrop colour around a room's box (to clear the screen with), 0xRRGGBBAA.</summary>
    public static uint BackdropRgba(int room) => Rooms[room].Backdrop;

    /// <summary>
    /// A good resting place for the camera in a room (world x, y): it frames the box between the top
    /// bar and the footer at the default size, with the player near the middle.
    /// </summary>
    public static Vector2 CameraHome(int room)
    {
        var r = Rooms[room];
        return new Vector2(0, (r.Shape.Top + r.Shape.FloorFront) / 2 - 0.6f);
    }

    /// <summary>Furniture slots of a room: 8, 12, 15, 16.</summary>
    public static int SlotCount(int room) => Rooms[room].Slots.Length;

    /// <summary>Placement of furniture slot <paramref name="slot"/> (the product's InteriorIndex) of a room.</summary>
    public static RoomPlacement Slot(int room, int slot) => Rooms[room].Slots[slot];

    /// <summary>Placement of special piece 0 to 3 (the diamond item's InteriorIndex) in a room.</summary>
    public static RoomPlacement Special(int room, int special) => Rooms[room].Specials[special];

    /// <summary>(room, slot) of a furniture or upgrade product; false for the moves and the diamond items.</summary>
    public static bool TryGetSlotOfProduct(int productIndex, out int room, out int slot)
    {
        if (ProductSlots.TryGetValue(productIndex, out var rs))
        {
            (room, slot) = rs;
            return true;
        }
        room = slot = -1;
        return false;
    }

    /// <summary>Placement of a furniture or upgrade product in its own room; throws for the moves and diamond items.</summary>
    public static RoomPlacement ForProduct(int productIndex) =>
        TryGetSlotOfProduct(productIndex, out var room, out var slot)
            ? Slot(room, slot)
            : throw new ArgumentOutOfRangeException(nameof(productIndex), productIndex, "not a furniture product");

    /// <summary>The player's standing place (PlayerPos) in a room; every player sprite is drawn here.</summary>
    public static RoomPlacement Player(int room) => Rooms[room].Player;

    /// <summary>The cat's standing place (CatPos) in a room.</summary>
    public static RoomPlacement Cat(int room) => Rooms[room].Cat;

    /// <summary>The desk the player composes at: the first room's own table, or the desk slot of rooms 1 to 3.</summary>
    public static RoomPlacement Desk(int room) => Rooms[room].Desk;

    /// <summary>The chair behind the player: the first room's stool, or the chair slot of rooms 1 to 3.</summary>
    public static RoomPlacement Chair(int room) => Rooms[room].Chair;

    /// <summary>Flames behind the player during a bonus (FireEfeObj): the player's place, behind the chair.</summary>
    public static RoomPlacement FireEffect(int room) => Rooms[room].Player with { Order = Rooms[room].Chair.Order - 1 };

    /// <summary>The player's hands sprites: the player's place, just above the desk.</summary>
    public static RoomPlacement Hands(int room) => Rooms[room].Player with { Order = Rooms[room].Desk.Order + 1 };

    /// <summary>Where tap effects start (HandPos), in the middle of the keyboard.</summary>
    public static Vector2 HandPos(int room) => new(Rooms[room].Player.X, Rooms[room].Player.Y - 0.4f);

    /// <summary>The tip of the speech bubble's tail, just above the player's head.</summary>
    public static Vector2 BubbleAnchor(int room) => new(Rooms[room].Player.X + 0.25f, Rooms[room].Player.Y + 0.95f);

    /// <summary>Placement of a speech bubble (0 small, 1 middle, 2 large) whose tail tip is at the bubble anchor.</summary>
    public static RoomPlacement BubblePlacement(int room, int size)
    {
        var a = BubbleAnchor(room);
        var s = BubbleSizes[size];
        return new RoomPlacement(a.X, a.Y + s.Y / 2, s.X, s.Y, OrderBubble);
    }

    /// <summary>Where the used coffee cup flies to (the player's mouth).</summary>
    public static Vector2 CoffeeTarget(int room) => new(Rooms[room].Player.X, Rooms[room].Player.Y + 0.25f);

    /// <summary>The gift box of the video reward.</summary>
    public static RoomPlacement GiftBox(int room) => Rooms[room].Gift;

    /// <summary>The gift box's bubble, on top of the box.</summary>
    public static RoomPlacement GiftBubble(int room)
    {
        var g = Rooms[room].Gift;
        return new RoomPlacement(g.X + 0.15f, g.Top + GiftBubbleSize.Y / 2 - 0.02f, GiftBubbleSize.X, GiftBubbleSize.Y, OrderGift + 1);
    }

    private sealed record RoomData(
        RoomShape Shape, RoomPlacement Background, uint Backdrop, RoomPlacement[] Slots, RoomPlacement[] Specials,
        RoomPlacement Player, RoomPlacement Cat, RoomPlacement Desk, RoomPlacement Chair, RoomPlacement Gift);

    /// <summary>Builds one room's placements; standing pieces get their order from how far forward they stand.</summary>
    private sealed class Builder(RoomShape shape)
    {
        public RoomShape Shape { get; } = shape;

        /// <summary>A piece standing on the floor with its bottom edge at <paramref name="bottom"/>.</summary>
        public RoomPlacement Floor(float x, float bottom, float w, float h, int bias = 0) =>
            new(x, bottom + h / 2, w, h, StandingOrder(bottom) + bias);

        /// <summary>A piece hung on the back wall (or from the top), centred at (x, y).</summary>
        public static RoomPlacement Wall(float x, float y, float w, float h, int bias = 0) => new(x, y, w, h, 120 + bias);

        /// <summary>A piece lying flat on the floor.</summary>
        public static RoomPlacement Flat(float x, float y, float w, float h, int bias = 0) => new(x, y, w, h, 60 + bias);

        public int StandingOrder(float bottom) => 200 + (int)MathF.Round((Shape.FloorBack - bottom) * 100);

        public RoomPlacement Special(int k, float x, float y, bool floor, int bias = 0)
        {
            var s = SpecialSizes[k];
            return floor ? Floor(x, y, s.X, s.Y, bias) : Wall(x, y, s.X, s.Y, bias);
        }

        /// <summary>
        /// The player group: desk with its bottom at <paramref name="deskBottom"/>, the player behind it
        /// with the hands on the desk's top, the chair behind the player. A chair with a back
        /// (<paramref name="backed"/>) stands tall enough for its back to show behind the seated player's
        /// shoulders; the first room's stool stays low.
        /// </summary>
        public (RoomPlacement Desk, RoomPlacement Chair, RoomPlacement Player) Group(float x, float deskBottom, float deskW, float deskH, float chairW, float chairH, bool backed = true)
        {
            var desk = Floor(x, deskBottom, deskW, deskH);
            // Desk sprites have their writing surface DeskSurfaceFromTop below their top edge; the hands
            // rest there, 0.42 below the player's centre.
            var surface = desk.Top - DeskSurfaceFromTop;
            var player = new RoomPlacement(x, surface + 0.42f, PlayerSize.X, PlayerSize.Y, desk.Order - 1);
            var chairY = backed ? player.Y + ChairBackTop - (chairH / 2) : player.Y - 0.28f;
            var chair = new RoomPlacement(x, chairY, chairW, chairH, desk.Order - 3);
            return (desk, chair, player);
        }
    }

    /// <summary>How far below a desk sprite's top edge its writing surface lies, in world units.</summary>
    public const float DeskSurfaceFromTop = 0.62f;

    /// <summary>How far above the seated player's centre a chair's back reaches: behind the shoulders.</summary>
    public const float ChairBackTop = 0.6f;

    private static RoomData BuildRoom0()
    {
        var b = new Builder(new RoomShape(2.9f, -3.0f, 3.0f, -1.0f, 5.0f));
        var (desk, chair, player) = b.Group(0.55f, -2.6f, 1.55f, 1.2f, 0.8f, 0.9f, backed: false);
        var slots = new[]
        {
            b.Floor(2.42f, -1.75f, 0.5f, 0.95f),          // 0 umbrella stand, by the door
            Builder.Wall(1.72f, 1.15f, 0.48f, 0.72f),     // 1 mirror
            b.Floor(-0.62f, -1.08f, 1.42f, 1.62f),        // 2 kitchen
            Builder.Wall(1.05f, 1.05f, 0.62f, 0.95f),     // 3 jacket on its hook
            Builder.Flat(-1.3f, -2.35f, 1.7f, 0.9f),      // 4 futon
            b.Floor(-1.74f, -1.08f, 0.78f, 1.45f),        // 5 refrigerator
            b.Floor(-1.74f, 0.35f, 0.62f, 0.4f, 1),       // 6 microwave, on the refrigerator
            b.Floor(1.72f, -1.12f, 0.62f, 1.25f),         // 7 guitar, leaning on the wall
        };
        var specials = new[]
        {
            b.Special(0, -0.62f, 1.6f, false),
            b.Special(1, -2.42f, -2.2f, true),
            b.Special(2, -1.72f, 2.1f, false),
            b.Special(3, 2.32f, -2.95f, true),
        };
        return new RoomData(b.Shape, new RoomPlacement(0, 0, 6.4f, 6.7f, OrderBackground), 0x3E4A5EFF, slots, specials,
            player, b.Floor(1.75f, -2.4f, CatSize.X, CatSize.Y), desk, chair,
            new RoomPlacement(-1.45f, -2.45f, GiftBoxSize.X, GiftBoxSize.Y, OrderGift));
    }

    private static RoomData BuildRoom1()
    {
        var b = new Builder(new RoomShape(3.5f, -3.5f, 3.25f, -1.2f, 5.6f));
        var (desk, chair, player) = b.Group(0.15f, -3.0f, 1.9f, 1.3f, 1.0f, 1.15f);
        var slots = new[]
        {
            b.Floor(-0.75f, -1.3f, 2.0f, 1.0f),           // 0 bed
            Builder.Wall(1.5f, 0.95f, 1.1f, 0.7f),        // 1 TV
            b.Floor(1.5f, -1.28f, 1.25f, 0.78f),          // 2 cabinet
            b.Floor(2.95f, -2.35f, 0.6f, 1.65f),          // 3 hat stand
            b.Floor(-2.75f, -1.95f, 0.6f, 1.4f),          // 4 standing mirror
            b.Floor(2.42f, -1.3f, 0.5f, 1.2f),            // 5 guitar on its stand
            b.Floor(-2.8f, -3.2f, 0.85f, 1.3f),           // 6 foliage plant
            Builder.Wall(0.45f, 2.3f, 0.62f, 0.62f),      // 7 clock
            b.Floor(-2.1f, -1.25f, 0.9f, 1.75f),          // 8 bookstand
            chair,                                        // 9 chair (upgradable)
            desk,                                         // 10 desk (upgradable)
            Builder.Wall(-0.75f, 1.4f, 1.35f, 1.25f),     // 11 window
        };
        var specials = new[]
        {
            b.Special(0, -2.1f, 1.35f, false),
            b.Special(1, -1.25f, -2.8f, true),
            b.Special(2, 1.65f, 2.35f, false),
            b.Special(3, 2.3f, -3.3f, true),
        };
        return new RoomData(b.Shape, new RoomPlacement(0, 0, 7.6f, 7.7f, OrderBackground), 0x3B4D5AFF, slots, specials,
            player, b.Floor(1.65f, -2.8f, CatSize.X, CatSize.Y), desk, chair,
            new RoomPlacement(-1.95f, -3.0f, GiftBoxSize.X, GiftBoxSize.Y, OrderGift));
    }

    private static RoomData BuildRoom2()
    {
        var b = new Builder(new RoomShape(4.3f, -4.0f, 3.6f, -1.3f, 6.4f));
        var (desk, chair, player) = b.Group(0.45f, -3.25f, 2.2f, 1.4f, 1.1f, 1.3f);
        var balcony = Builder.Wall(2.25f, -0.05f, 1.7f, 2.5f);
        var slots = new[]
        {
            b.Floor(-2.05f, -1.4f, 2.2f, 1.15f),          // 0 bed
            b.Floor(-2.2f, -3.0f, 2.2f, 1.05f),           // 1 sofa
            b.Floor(0.42f, -1.38f, 1.4f, 0.85f),          // 2 cabinet
            b.Floor(-2.2f, -3.85f, 1.4f, 0.58f),          // 3 table
            b.Floor(3.55f, -2.3f, 0.8f, 1.55f),           // 4 stone statue
            b.Floor(-3.55f, -2.35f, 1.05f, 1.75f),        // 5 foliage plant
            Builder.Wall(0.42f, 1.25f, 1.3f, 1.0f),       // 6 paintings
            Builder.Wall(2.25f, 0.15f, 2.45f, 2.9f, 2),   // 7 curtain
            balcony,                                      // 8 balcony
            Builder.Wall(2.25f, -0.86f, 1.2f, 0.78f, 1),  // 9 table set, out on the balcony
            Builder.Wall(-0.1f, 3.15f, 2.0f, 0.95f, 5),   // 10 ceiling fan
            Builder.Flat(0.45f, -2.85f, 3.3f, 1.2f),      // 11 rug
            chair,                                        // 12 chair (upgradable)
            desk,                                         // 13 desk (upgradable)
            b.Floor(-0.62f, -1.42f, 0.55f, 1.35f),        // 14 guitar
        };
        var specials = new[]
        {
            b.Special(0, -2.05f, 1.35f, false),
            b.Special(1, 3.05f, -3.8f, true),
            b.Special(2, -0.95f, 2.3f, false),
            b.Special(3, -3.55f, -3.95f, true),
        };
        return new RoomData(b.Shape, new RoomPlacement(0, 0, 9.2f, 8.8f, OrderBackground), 0x384B57FF, slots, specials,
            player, b.Floor(2.0f, -3.1f, CatSize.X, CatSize.Y), desk, chair,
            new RoomPlacement(-0.85f, -3.55f, GiftBoxSize.X, GiftBoxSize.Y, OrderGift));
    }

    private static RoomData BuildRoom3()
    {
        var b = new Builder(new RoomShape(5.3f, -4.6f, 4.25f, -1.3f, 7.2f));
        var (desk, chair, player) = b.Group(0.1f, -3.2f, 2.5f, 1.5f, 1.2f, 1.45f);
        var tank = b.Floor(2.75f, -1.38f, 1.95f, 1.85f);
        var slots = new[]
        {
            b.Floor(-3.55f, -1.4f, 1.0f, 1.8f),           // 0 houseplant 1
            Builder.Wall(-2.6f, 1.35f, 0.85f, 1.75f),     // 1 guitar on its wall mount
            b.Floor(-4.05f, -3.65f, 1.35f, 2.5f),         // 2 light 1 (arc lamp)
            b.Floor(4.2f, -2.45f, 0.9f, 1.95f),           // 3 bronze statue
            b.Floor(4.55f, -4.2f, 1.1f, 2.0f),            // 4 foliage plant 2
            b.Floor(-3.1f, -4.3f, 1.75f, 1.0f),           // 5 cushion
            Builder.Wall(0.0f, 3.5f, 1.7f, 1.55f, 5),     // 6 light 2 (chandelier)
            b.Floor(1.45f, -1.38f, 0.75f, 2.7f),          // 7 pillar
            tank,                                         // 8 water tank
            b.Floor(-2.35f, -2.15f, 2.7f, 1.8f),          // 9 grand piano
            Builder.Flat(2.35f, -3.95f, 3.9f, 1.2f),      // 10 pool
            new(tank.X, tank.Bottom + 1.2f, 1.45f, 0.72f, tank.Order + 1), // 11 fish, swimming in the tank
            chair,                                        // 12 chair (upgradable)
            desk,                                         // 13 desk (upgradable)
            Builder.Wall(0.0f, 1.45f, 2.5f, 1.45f),       // 14 TV
            Builder.Flat(0.1f, -3.0f, 3.9f, 1.45f),       // 15 rug
        };
        var specials = new[]
        {
            b.Special(0, -3.2f, 2.85f, false),
            b.Special(1, -1.2f, -1.4f, true),
            b.Special(2, 2.75f, 2.55f, false),
            b.Special(3, 3.35f, -3.05f, true),
        };
        return new RoomData(b.Shape, new RoomPlacement(0, 0, 11.2f, 9.9f, OrderBackground), 0x33465AFF, slots, specials,
            player, b.Floor(1.85f, -3.05f, CatSize.X, CatSize.Y), desk, chair,
            new RoomPlacement(-1.1f, -4.15f, GiftBoxSize.X, GiftBoxSize.Y, OrderGift));
    }
}
