/*
 * Connects product numbers to the methods that paint them and hands each pair to the sprite
 * registry. Register walks the numbers from 0, asks SizeOf for the dimensions, and registers the
 * normal picture plus an upgraded one where the second table has an entry. The two tables are
 * filled once and only read here.
 */
using Lyrevale.Art.Drawing;
using Lyrevale.Game.Art;
using Lyrevale.Game.Room;
using SkiaSharp;

namespace Lyrevale.Art.Products;

/// <summary>Registers the picture of every product, drawn at the size of its place in the room.</summary>
internal static class ProductSprites
{
    /// <summary>
    /// Needs a key for each number below SpriteNames.ProductCount, because Register indexes it
    /// directly and a missing one throws KeyNotFoundException. The keys run from 0 to 57 without a
    /// gap. Methods with extra parameters, such as OfficeChair, are wrapped in a lambda to fit the
    /// delegate.
    /// </summary>
    private static readonly Dictionary<int, Action<SKCanvas, float, float>> Drawers = new()
    {
        [0] = Room0Products.Mirror,
        [1] = Room0Products.AcousticGuitar,
        [2] = Room0Products.Futon,
        [3] = Room0Products.Jacket,
        [4] = Room0Products.UmbrellaStand,
        [5] = Room0Products.Refrigerator,
        [6] = Room0Products.Microwave,
        [7] = Room0Products.Kitchen,
        [8] = Buildings.SteelFrame,
        [9] = Room1Products.Bookstand,
        [10] = Room1Products.Clock,
        [11] = Room1Products.Cabinet,
        [12] = Room1Products.HatStand,
        [13] = Room1Products.RubberPlant,
        [14] = DeskChairs.PineChair,
        [15] = Room1Products.StandingMirror,
        [16] = Room1Products.ElectricGuitar,
        [17] = DeskChairs.PineDesk,
        [18] = Room1Products.Window,
        [19] = Room1Products.WallTv,
        [20] = Room1Products.Bed,
        [21] = Buildings.Rebar,
        [22] = Room2Products.Paintings,
        [23] = Room2Products.Bass,
        [24] = Room2Products.Sideboard,
        [25] = Room2Products.Rug,
        [26] = Room2Products.Monstera,
        [27] = (c, w, h) => DeskChairs.OfficeChair(c, w, h, Pal.Charcoal.Lighten(0.15f), false),
        [28] = DeskChairs.WhiteDesk,
        [29] = Room2Products.StoneStatue,
        [30] = Room2Products.CoffeeTable,
        [31] = Room2Products.Balcony,
        [32] = Room2Products.Curtain,
        [33] = Room2Products.Sofa,
        [34] = Room2Products.CeilingFan,
        [35] = Room2Products.TableSet,
        [36] = Room2Products.DoubleBed,
        [37] = Buildings.NewBuild,
        [38] = Room3Products.WallGuitar,
        [39] = Room3Products.RoundRug,
        [40] = DeskChairs.LeatherChair,
        [41] = Room3Products.ArcLamp,
        [42] = Room3Products.OliveTree,
        [43] = DeskChairs.ExecutiveDesk,
        [44] = Room3Products.Cushions,
        [45] = Room3Products.BronzeStatue,
        [46] = Room3Products.BigTv,
        [47] = Room3Products.Chandelier,
        [48] = Room3Products.Palm,
        [49] = Room3Products.Pillar,
        [50] = Room3Products.WaterTank,
        [51] = Room3Products.Fish,
        [52] = Room3Products.GrandPiano,
        [53] = Room3Products.Pool,
        [54] = DiamondItemProducts.GoldRecord,
        [55] = DiamondItemProducts.SpeakerStack,
        [56] = DiamondItemProducts.NeonSign,
        [57] = DiamondItemProducts.AutoFinger,
    };

    /// <summary>
    /// Sparse on purpose of lookup: a product absent here simply gets no upgraded sprite. Each key
    /// must also be a valid product number, or the loop in Register never reaches it.
    /// </summary>
    private static readonly Dictionary<int, Action<SKCanvas, float, float>> Upgraded = new()
    {
        [14] = (c, w, h) => DeskChairs.OfficeChair(c, w, h, Pal.Coral, false),
        [17] = DeskChairs.StudioDeskSmall,
        [27] = DeskChairs.GamingChair,
        [28] = DeskChairs.StudioDesk,
        [40] = DeskChairs.Throne,
        [43] = DeskChairs.Console,
    };

    public static void Register(SpriteRegistry r)
    {
        for (var i = 0; i < SpriteNames.ProductCount; i++)
        {
            // One size serves both versions, so an upgraded picture has to fit the same area as
            // the normal one.
            var (w, h) = SizeOf(i);
            r.World(SpriteNames.Product(i), w, h, Drawers[i]);
            if (Upgraded.TryGetValue(i, out var up)) r.World(SpriteNames.ProductUpgraded(i), w, h, up);
        }
    }

    /// <summary>
    /// Tries three sources in order, and a room slot wins over the rest.
    /// </summary>
    private static (float W, float H) SizeOf(int index)
    {
        if (RoomLayout.TryGetSlotOfProduct(index, out var room, out var slot))
        {
            var p = RoomLayout.Slot(room, slot);
            return (p.Width, p.Height);
        }
        // Numbers from 54 up are shifted to start at 0, so 54 reads entry 0 and 57 entry 3.
        // SpecialSizes must have an entry for each such product without a slot.
        if (index >= 54)
        {
            var s = RoomLayout.SpecialSizes[index - 54];
            return (s.X, s.Y);
        }
        // Reached only by a number below 54 that has no slot in a room; these all share one size.
        return (RoomLayout.MovePictureSize.X, RoomLayout.MovePictureSize.Y);
    }
}
