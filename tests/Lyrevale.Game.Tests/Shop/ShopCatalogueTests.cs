/*
 * Checks how the shop manager turns saved purchase flags into its product list, and the furniture
 * bonus, current room and diamond switches that follow from it. Flags take effect when a game
 * starts, so StartWith puts them in the save first and the test then asks the running manager.
 */
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Shop;

public sealed class ShopCatalogueTests
{
    /// <summary>
    /// Looked up at each use, so after another start it answers for the new game.
    /// </summary>
    private static ShopManager Shop => ShopManager.instance!;

    /// <summary>
    /// Takes the raw stored number so that values other than 1 can be tried; naming a product twice
    /// throws in ToDictionary.
    /// </summary>
    private static GameHarness StartWith(params (int Product, int Value)[] flags)
    {
        var saved = flags.ToDictionary(f => SaveKeys.PurchasedFlagNum(f.Product), f => (object)f.Value);
        return GameHarness.Start(new GameHarnessOptions(Saved: saved));
    }

    [Fact]
    public void An_empty_store_buys_nothing_numbers_the_list_and_lives_in_room_0()
    {
        using var h = GameHarness.Start();
        var shop = Shop;
        Assert.Equal(58, shop.ProductList.Count);
        Assert.All(shop.ProductList, p => Assert.False(p.isPurchased));
        Assert.Equal(Enumerable.Range(0, 58), shop.ProductList.Select(p => p.index));
        Assert.Equal(0f, shop.getInteriorBonus());
        Assert.Equal(0, shop.getCurrentRoom());
        Assert.False(shop.hasUnitPriceUp || shop.hasCompSpdUp || shop.hasSalesUp || shop.hasAutoTap);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void Only_the_value_1_marks_a_product_bought(int stored, bool bought)
    {
        using var h = StartWith((5, stored));
        Assert.Equal(bought, Shop.ProductList[5].isPurchased);
    }

    [Fact]
    public void The_furniture_bonus_sums_the_sales_of_bought_items_and_upgrades_and_diamond_items_switch_their_flags()
    {
        using (StartWith((0, 1)))
        {
            // Product 0 alone brings 30 sales.
            Assert.Equal(30f, Shop.getInteriorBonus());
        }

        using (StartWith(Enumerable.Range(0, 58).Select(i => (i, 1)).ToArray()))
        {
            Assert.Equal(1_023_890f, Shop.getInteriorBonus());
            Assert.True(Shop.hasUnitPriceUp && Shop.hasCompSpdUp && Shop.hasSalesUp && Shop.hasAutoTap);
            // With all three moves bought, the one leading furthest decides.
            Assert.Equal(3, Shop.getCurrentRoom());
        }

        using (StartWith((8, 1), (21, 1), (57, 1)))
        {
            Assert.Equal(2, Shop.getCurrentRoom());
            Assert.True(Shop.hasAutoTap);
            Assert.False(Shop.hasSalesUp);
        }
    }

    [Fact]
    public void Setting_a_purchase_flag_changes_the_list_element_and_not_the_store()
    {
        using var h = GameHarness.Start();
        var shop = Shop;
        shop.setPurchaseFlg(12, true);
        Assert.True(shop.ProductList[12].isPurchased);
        // The bonus follows the list at once: 3,120 is what product 12 adds by itself.
        Assert.Equal(3120f, shop.getInteriorBonus());
        // Only the list changes here; a real purchase stores the key as well.
        Assert.False(h.Prefs.HasKey(SaveKeys.PurchasedFlagNum(12)));
    }
}
