/*
 * Checks what is on disk around a purchase. One test buys a product of each kind through the shop
 * and reads the saved values straight after the click; the others look at the backups made for
 * moves and diamonds, which must show the state before the purchase. Manager and Data read the
 * running game's instances, so the harness has to be started before either is used.
 */
using Lyrevale.Engine.Persistence;
using Lyrevale.Game.State;
using static Lyrevale.Game.Tests.Shop.ShopRun;

namespace Lyrevale.Game.Tests.Shop;

/// <summary>A purchase is on disk the moment it is made: a crash right after it keeps the piece and the payment.</summary>
public sealed class PurchaseSaveTests
{
    /// <summary>
    /// Picks both the starting save and the way to the confirmation popup, since a move is offered
    /// without pressing a row and diamond items are listed behind another button.
    /// </summary>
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
        // Each start makes its product listed and affordable: product 0 costs 3,000, the upgrade
        // 14 costs 3,300,000 and needs move 8 to be in room 1, and item 54 takes all 150 diamonds.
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
            // Sets the live preference against the saved one, so a payment that was set but not
            // saved would show as a difference.
            Assert.Equal(h.Prefs.GetFloat(SaveKeys.MoneyNum, -1), saved[SaveKeys.MoneyNum]);
        }
    }

    [Theory]
    [InlineData(Kind.Furniture, 0, null)]
    [InlineData(Kind.Move, 8, BackupReason.Move)]
    [InlineData(Kind.DiamondItem, 54, BackupReason.Diamond)]
    public void Moves_and_diamond_purchases_back_up_the_save_as_it_was_before(Kind kind, int product, BackupReason? reason)
    {
        using var h = kind switch
        {
            Kind.Furniture => ShopRun.Start(money: 10_000),
            Kind.Move => ShopRun.Start(bought: EverythingUpTo(0), money: 1_000_000),
            _ => ShopRun.Start(diamonds: 150),
        };
        if (kind == Kind.Move)
        {
            Manager.PushFooterRoomBtn();
        }
        else
        {
            if (kind == Kind.DiamondItem)
            {
                Manager.PushFooterShopBtn();
            }
            else
            {
                Manager.PushFooterRoomBtn();
            }

            h.Press(product);
        }

        h.Click("ShopPurchaseBtn");
        // Matters most for furniture, where a refused purchase would leave the backup list just as
        // empty.
        Assert.True(Manager.ProductList[product].isPurchased);

        if (reason is null)
        {
            Assert.Empty(h.Fakes.Backups.Made);
            return;
        }

        // Single also fails on a second backup, so one purchase must make exactly one.
        var (madeFor, values) = Assert.Single(h.Fakes.Backups.Made);
        Assert.Equal(reason, madeFor);
        // The bought flag is written by the purchase itself, so its absence shows the backup came
        // first.
        Assert.False(values.ContainsKey(SaveKeys.PurchasedFlagNum(product)));
        if (kind == Kind.DiamondItem)
        {
            Assert.Equal(150, values[SaveKeys.DiamondNum]);
        }
        else
        {
            Assert.Equal(1_000_000f, values[SaveKeys.MoneyNum]);
            // The room key may be missing from the backup, which counts as room 0; a 1 here would
            // mean the move had already been stored.
            Assert.Equal(0, values.TryGetValue(SaveKeys.CurrentRoom, out var room) ? room : 0);
        }
    }

    [Fact]
    public void A_diamond_pack_is_backed_up_before_the_store_takes_it()
    {
        using var h = ShopRun.Start(diamonds: 7);
        Manager.ShowDiaShopPanel();
        h.Click("DiaShopBtn0");
        // Choosing a pack only asks for confirmation; the backup belongs to the OK click.
        Assert.Empty(h.Fakes.Backups.Made);
        h.Click("DiaShopKakuninOKBtn");

        var (madeFor, values) = Assert.Single(h.Fakes.Backups.Made);
        Assert.Equal(BackupReason.Diamond, madeFor);
        // 7 is the starting balance, so none of the pack's diamonds are in the backup yet.
        Assert.Equal(7, values[SaveKeys.DiamondNum]);
    }
}
