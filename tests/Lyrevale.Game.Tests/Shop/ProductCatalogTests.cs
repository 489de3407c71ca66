/*
 * Pins the product table as plain data: its order, rooms and slots, prices, names and
 * descriptions, without starting a game. A position in the list serves as the product's number, so
 * the tests name products by index and check the room ranges, the moves and the diamond items by
 * where they stand. The last test turns to CreateProductList and checks that writing to its result
 * leaves the shared table alone.
 */
using Lyrevale.Game.Localization;
using Lyrevale.Game.Shop;

namespace Lyrevale.Game.Tests.Shop;

public class ProductCatalogTests
{
    private static IReadOnlyList<ProductInfo> Products => ProductCatalog.Products;

    [Fact]
    public void Catalogue_holds_58_products_as_constructed()
    {
        Assert.Equal(58, Products.Count);
        Assert.All(Products, p =>
        {
            // -1 means not numbered yet; the shop manager's list carries 0 to 57 once a game has
            // started.
            Assert.Equal(-1, p.index);
            Assert.False(p.isPurchased);
            Assert.Equal(3, p.name.Count);
            Assert.Equal(3, p.description.Count);
        });
    }

    [Fact]
    public void Moves_stand_before_their_room_and_diamond_items_close_the_list()
    {
        // A move's RoomIndex is the room it leads to, so product 8, right after room 0's items 0
        // to 7, carries 1.
        var rooms = Products.Select((p, i) => (p, i)).Where(x => x.p.ProductType == ProductType.Room).Select(x => (x.i, x.p.RoomIndex));
        var diamonds = Products.Select((p, i) => (p, i)).Where(x => x.p.ProductType == ProductType.Diamond).Select(x => (x.i, x.p.InteriorIndex));

        Assert.Equal(new[] { (8, 1), (21, 2), (37, 3) }, rooms);
        Assert.Equal(new[] { (54, 0), (55, 1), (56, 2), (57, 3) }, diamonds);
        // The -1 keeps diamond items out of room filters such as ShopRun.EverythingUpTo, which
        // asks for RoomIndex >= 0.
        Assert.All(Products.Skip(54), p => Assert.Equal(-1, p.RoomIndex));
    }

    [Theory]
    [InlineData(0, 0, 7)]
    [InlineData(1, 9, 20)]
    [InlineData(2, 22, 36)]
    [InlineData(3, 38, 53)]
    public void Each_room_fills_its_slots_exactly_once(int room, int firstIndex, int lastIndex)
    {
        // Both bounds are inclusive, hence the + 1: room 1 takes 20 - 9 + 1 = 12 rows.
        var furniture = Products.Skip(firstIndex).Take(lastIndex - firstIndex + 1).ToList();

        Assert.All(furniture, p => Assert.Equal(room, p.RoomIndex));
        Assert.All(furniture, p => Assert.NotEqual(ProductType.Room, p.ProductType));
        // Slots need not follow list order, so they are sorted first; equality with 0 to n - 1
        // then rules out both a gap and a double.
        Assert.Equal(Enumerable.Range(0, furniture.Count), furniture.Select(p => p.InteriorIndex).Order());
    }

    [Fact]
    public void Only_the_four_listed_products_wait_for_another()
    {
        // Condition holds the index of the product that must be bought first, or -1 for none:
        // product 6 waits for product 5.
        var waiting = Products.Select((p, i) => (i, p.Condition)).Where(x => x.Condition != -1);

        Assert.Equal(new[] { (6, 5), (32, 8), (35, 8), (51, 8) }, waiting);
    }

    [Fact]
    public void Money_prices_rise_strictly_along_the_list()
    {
        // The last four prices are in diamonds, so 150 after 1,688,400,256 would break the rise.
        var prices = Products.Take(54).Select(p => p.PriceNum).ToList();

        Assert.All(prices.Zip(prices.Skip(1)), pair => Assert.True(pair.First < pair.Second));
        Assert.Equal(3_000f, prices[0]);
    }

    [Theory]
    [InlineData(0, 3_000d)]
    [InlineData(7, 340_000d)]
    [InlineData(25, 25_240_488d)]
    [InlineData(32, 70_310_784d)]
    [InlineData(37, 121_130_368d)]
    [InlineData(45, 285_340_608d)]
    [InlineData(53, 1_688_400_256d)]
    [InlineData(54, 150d)]
    [InlineData(57, 80d)]
    public void Prices_are_held_as_the_nearest_float(int index, double stored)
    {
        // Above 16,777,216 a float can't hold every whole number; around 121 million the steps are
        // 8. Widening to double is exact, so this compares the value really held.
        Assert.Equal(stored, (double)Products[index].PriceNum);
    }

    [Fact]
    public void A_balance_equal_to_the_stored_price_affords_the_third_move()
    {
        var balance = 121_130_368f;

        Assert.True(balance >= Products[37].PriceNum);
    }

    [Fact]
    public void A_row_carries_every_field()
    {
        var chair = Products[14];

        Assert.Equal(ProductType.Upgrade, chair.ProductType);
        Assert.Equal((1, 9, -1, 99, 3960), (chair.RoomIndex, chair.InteriorIndex, chair.Condition, chair.ComposePow, chair.SalesNum));
        Assert.Equal(3_300_000f, chair.PriceNum);
        Assert.Equal(new[] { "椅子", "Chair", "椅子" }, chair.name);
    }

    [Theory]
    [InlineData(8, LangType.en, "Steel frame apartment")]
    [InlineData(8, LangType.ja, "鉄骨のアパート")]
    [InlineData(8, LangType.zh, "")]
    [InlineData(2, LangType.en, "futon")]
    [InlineData(53, LangType.zh, "游泳池")]
    [InlineData(57, LangType.ja, "オートフィンガー")]
    public void Names_are_as_the_player_sees_them(int index, LangType lang, string expected)
    {
        Assert.Equal(expected, Products[index].getName(lang));
    }

    [Fact]
    public void Only_diamond_items_have_descriptions()
    {
        Assert.All(Products.Take(54), p => Assert.All(p.description, d => Assert.Equal("", d)));
        Assert.Equal("Hold down the screen will tap automatically", Products[57].getDescription(LangType.en));
        Assert.Equal("売上単価がずっと1.5倍", Products[54].getDescription(LangType.ja));
        Assert.Equal("撰写速度始终X2", Products[55].getDescription(LangType.zh));
    }

    [Fact]
    public void Created_list_is_a_writable_copy()
    {
        var list = ProductCatalog.CreateProductList();
        // The changed item is written back by index, so the test holds whether reading an element
        // copies it or not.
        var item = list[5];
        item.isPurchased = true;
        item.index = 5;
        list[5] = item;

        Assert.True(list[5].isPurchased);
        Assert.False(ProductCatalog.Products[5].isPurchased);
        Assert.Equal(-1, ProductCatalog.Products[5].index);
    }
}
