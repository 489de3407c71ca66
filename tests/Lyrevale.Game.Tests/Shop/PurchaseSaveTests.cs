using Lyrevale.Engine.Persistence;
using Lyrevale.Game.State;
using static Lyrevale.Game.Tests.Shop.ShopRun;

namespace Lyrevale.Game.Tests.Shop;

/// <summary>A purchase is on disk the moment it is made: a crash right after it keeps the piece and the payment.</summary>
public sealed class PurchaseSaveTests
{
    public enum Kind
    {
        Furniture,
        Upgrade,
        Move,
        DiamondItem,
    }

    [Theory]
    [InlineData(Kind.Furniture, 0)]
    [InlineData(Kind.Upgrade, 14)]
    [InlineData(Kind.Move, 8)]
    [InlineData(Kind.DiamondItem, 54)]
    public void Every_purchase_is_saved_when_it_is_made(Kind kind, int product)
    {
        using var h = kind switch
        {
            Kind.Furniture => ShopRun.Start(money: 10_000),
            Kind.Upgrade => ShopRun.Start(bought: EverythingUpTo(0).Append(8).Append(9), money: 5_000_000),
            Kind.Move => ShopRun.Start(bought: EverythingUpTo(0), money: 1_000_000),
            _ => ShopRun.Start(diamonds: 150),
        };
        var store = (MemoryPreferenceStore)h.Prefs;
        if (kind == Kind.DiamondItem)
        {
            Manager.PushFooterShopBtn();
            h.Press(product);
        }
        else if (kind == Kind.Move)
        {
            Manager.PushFooterRoomBtn(); // the moving offer comes up by itself
        }
        else
        {
            Manager.PushFooterRoomBtn();
            h.Press(product);
        }

        h.Click("ShopPurchaseBtn");
        Assert.True(Manager.ProductList[product].isPurchased);

        // What a restart after a crash now would find.
        var saved = store.SavedValues();
        Assert.Equal(1, saved[SaveKeys.PurchasedFlagNum(product)]);
        if (kind == Kind.DiamondItem)
        {
            Assert.Equal(Data.DiamondNum, saved[SaveKeys.DiamondNum]);
        }
        else
        {
            Assert.Equal(h.Prefs.GetFloat(SaveKeys.MoneyNum, -1), saved[SaveKeys.MoneyNum]);
        }
    }
}
