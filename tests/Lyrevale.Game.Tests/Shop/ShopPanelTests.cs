/*
 * Plays the shop panel as a player sees it: opening the room or diamond list, pressing rows,
 * confirming or declining, and closing. A press on a row leads to the confirmation popup, and only
 * its OK button pays, stores the purchase and starts what follows, such as a piece dropping in or
 * the review prompt. ShopRun starts the game with chosen purchases and balances, and its Shown
 * counts a panel that is playing its close animation as gone. Delays are tested by running to just
 * before and just after them.
 */
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;
using Lyrevale.Testing;
using static Lyrevale.Game.Tests.Shop.ShopRun;

namespace Lyrevale.Game.Tests.Shop;

public sealed class ShopPanelTests
{
    [Fact]
    public void A_bought_product_is_labelled_and_pressing_it_does_nothing()
    {
        using var h = ShopRun.Start(bought: [0, 54], money: 1_000_000, diamonds: 500);
        Manager.PushFooterRoomBtn();
        Assert.Equal("Room", Manager.ShopTitleText!.Value);
        Assert.False(h.Shown("ShopPanelDiaGetBtn"));
        // Row finds only active rows, so a bought product has to stay in the list.
        var mirror = Row(0)!;
        Assert.Equal("Purchased", mirror.PriceText!.Value);
        Assert.True(mirror.LockWrap!.ActiveSelf);
        Assert.False(mirror.MoneyIcon!.ActiveSelf);

        // 7 is a marker: if it survives the press, the bought row never got as far as selecting
        // itself.
        Manager.SelectingItemNum = 7;
        h.Press(0);
        Assert.False(h.Shown("KakuninPopup"));
        Assert.Equal(7, Manager.SelectingItemNum);

        // The same panel serves both lists, so its title and the button for getting diamonds have
        // to change with the list.
        Manager.PushFooterShopBtn();
        Assert.Equal("Shop", Manager.ShopTitleText!.Value);
        Assert.True(h.Shown("ShopPanelDiaGetBtn"));
        var bought = Row(54)!;
        Assert.Equal("Purchased", bought.PriceText!.Value);
        Assert.Equal("Unit price is always x 1.5", bought.SalesNumText!.Value);
        Assert.Equal("130", Row(55)!.PriceText!.Value);
        Assert.True(Row(55)!.DiaIcon!.ActiveSelf);
    }

    [Fact]
    public void The_microwave_waits_for_the_refrigerator_and_the_list_closes_up()
    {
        using var h = ShopRun.Start(money: 1_000_000);
        Manager.PushFooterRoomBtn();
        Assert.Null(Row(6));
        // Room 0 has eight products; with product 6 waiting for product 5, seven rows remain.
        Assert.Equal(7, Manager.ShopBtns.Count(b => b.Owner.ActiveSelf));
        var kitchen = Row(7)!.Owner.Rect!.AnchoredPosition.Y;
        var fridge = Row(5)!.Owner.Rect!.AnchoredPosition.Y;
        // Y falls going down, so the kitchen one pitch below the refrigerator means the hidden row
        // leaves no gap.
        Assert.Equal(fridge - Manager.Panel.Pitch, kitchen);

        h.Press(5);
        h.Click("ShopPurchaseBtn");
        // The purchase closed the panel, and opening it again shows the list with the condition
        // now met.
        Manager.PushFooterRoomBtn();
        Assert.NotNull(Row(6));
        Assert.Equal(6, Row(6)!.crntBtnIndex);
    }

    [Theory]
    [InlineData(LangType.ja, "21万円", "売上枚数 +630", false)]
    [InlineData(LangType.en, "210,000", "+630 sales", true)]
    [InlineData(LangType.zh, "210,000", "销售张数 +630", true)]
    public void Prices_follow_the_language(LangType lang, string price, string second, bool moneyIcon)
    {
        // Fixes the number format, so that the thousands comma does not depend on the machine
        // running the test.
        using var culture = new CultureScope("en-US");
        using var h = ShopRun.Start(lang: lang);
        Manager.PushFooterRoomBtn();
        var fridge = Row(5)!;
        // The Japanese price counts in units of 10,000, so 210,000 becomes 21, and its text
        // carries the currency, which is why the money icon is off there.
        Assert.Equal(price, fridge.PriceText!.Value);
        Assert.Equal(second, fridge.SalesNumText!.Value);
        Assert.Equal(moneyIcon, fridge.MoneyIcon!.ActiveSelf);
    }

    [Fact]
    public void Furniture_beyond_the_money_is_refused_at_the_press_but_an_upgrade_only_at_OK()
    {
        // 250,000 is short of product 7's 340,000, so the press itself is refused and nothing
        // becomes selected.
        using (var h = ShopRun.Start(bought: [5], money: 250_000))
        {
            Manager.PushFooterRoomBtn();
            h.Press(7);
            Assert.False(h.Shown("KakuninPopup"));
            Assert.Equal(-1, Manager.SelectingItemNum);
        }

        using (var h = ShopRun.Start(bought: EverythingUpTo(0).Append(8).Append(9), money: 1_000_000))
        {
            Manager.PushFooterRoomBtn();
            h.Press(14);
            // The upgrade costs 3,300,000 against 1,000,000 in hand, yet its popup opens; the
            // refusal comes with OK and must leave the flag, the money and the save untouched.
            Assert.True(h.Shown("KakuninPopup"));
            Assert.Equal("Do you want to purchase\nChair?", Manager.KakuninPopupTitle!.Value);
            Assert.Equal("3,300,000", Manager.KakuninCostText!.CostText!.Value);

            h.Click("ShopPurchaseBtn");
            Assert.False(h.Shown("KakuninPopup"));
            Assert.False(Manager.ProductList[14].isPurchased);
            Assert.Equal(1_000_000, Data.MoneyNum);
            Assert.False(h.Prefs.HasKey(SaveKeys.PurchasedFlagNum(14)));
        }
    }

    [Fact]
    public void An_upgrade_row_shows_the_upgraded_piece_and_its_badge_and_furniture_rows_do_not()
    {
        using var h = ShopRun.Start(bought: EverythingUpTo(0).Append(8).Append(9), money: 1_000_000);
        Manager.PushFooterRoomBtn();
        h.Run(0.6f);
        var upgrade = Row(14)!;
        Assert.Equal(Lyrevale.Game.Art.SpriteNames.ProductUpgraded(14), upgrade.ProductIcon!.Sprite);
        Assert.True(upgrade.UpgradeMark!.ActiveSelf);
        Assert.False(Row(10)!.UpgradeMark!.ActiveSelf);

        h.Press(14);
        // The popup has to show the upgraded look too, the same sprite as the row that was
        // pressed.
        Assert.Equal(upgrade.ProductIcon.Sprite, h.Find("KakuninPopupIcon")!.GetComponent<Lyrevale.Engine.UI.Image>()!.Sprite);
    }

    [Fact]
    public void A_drag_that_starts_between_two_rows_scrolls_the_list()
    {
        using var h = ShopRun.Start(money: 10_000);
        Manager.PushFooterRoomBtn();
        // Lets the panel finish opening, so the position measured next is the one the drag will
        // meet.
        h.Run(0.6f);
        var content = h.Find("ShopPanelScrollRect/Viewport/Content")!.Rect!;
        var corners = content.WorldCorners();
        // World positions count from the middle of the canvas; adding half its height makes them
        // count from the bottom edge, as the drag needs.
        var top = corners[1].Y + (Lyrevale.Engine.UI.Canvas.DesignHeight / 2);
        var gap = top - 145; // below the first row (140 tall, 150 apart)
        var before = content.AnchoredPosition.Y;
        h.Drag(new System.Numerics.Vector2(360, gap), new System.Numerics.Vector2(360, gap + 300));
        h.Run(0.3f);
        // Asks for little more than 100 after a pull of 300, so the test does not hang on exactly
        // where the list settles.
        Assert.True(content.AnchoredPosition.Y > before + 100, $"the list moved from {before} to {content.AnchoredPosition.Y}");
    }

    [Fact]
    public void Buying_furniture_pays_stores_the_key_and_drops_the_piece_in()
    {
        using var h = ShopRun.Start(money: 10_000);
        Manager.PushFooterRoomBtn();
        h.Press(0);
        h.Click("ShopPurchaseBtn");

        // 10,000 less the 3,000 for product 0; the stored balance has to agree with the one in
        // memory.
        Assert.Equal(7_000, Data.MoneyNum);
        Assert.Equal(7_000, h.Prefs.GetFloat(SaveKeys.MoneyNum, 0));
        Assert.Equal(1, h.Prefs.GetInt(SaveKeys.PurchasedFlagNum(0), 0));
        // Product and piece numbers differ: product 0 stands as Room0Interior1.
        var mirror = h.Find("Room0Interior1/InteriorSpr")!;
        Assert.True(mirror.ActiveInHierarchy);

        // One frame after the click it has only begun to fall.
        Assert.Equal(Manager.interiorHeight, mirror.Transform.LocalPosition.Y, 2);

        h.Run(0.65f);
        Assert.Equal(0, mirror.Transform.LocalPosition.Y);
        Assert.False(h.Shown("ShopPanel"));
        Assert.False(Data.AllPanelOpenFlag);
    }

    [Fact]
    public void Exactly_enough_diamonds_buy_a_diamond_item_and_its_piece_appears_at_once()
    {
        // The price of item 54 is 150, so this is the limit case: an equal balance is enough and
        // leaves 0.
        using var h = ShopRun.Start(diamonds: 150);
        Manager.PushFooterShopBtn();
        h.Press(54);
        h.Click("ShopPurchaseBtn");

        Assert.Equal(0, Data.DiamondNum);
        Assert.Equal(0, h.Prefs.GetInt(SaveKeys.DiamondNum, -1));
        Assert.True(Manager.hasUnitPriceUp);
        Assert.False(h.Shown("ShopPanel"));
        Assert.True(h.Shown("SpItemGetPanel"));
        Assert.Equal("Price rising", Manager.SpItemNameText!.Value);
        Assert.Equal("product/54", Manager.SpItemImage!.Sprite);
        // Item 54 has slot 0 among the special pieces; slot 1 stays hidden because 55 is not
        // bought.
        Assert.True(h.Shown("Room0InteriorSp0"));
        Assert.False(h.Shown("Room0InteriorSp1"));

        // It drops in as a bought piece does, and the camera goes to see it.
        var piece = Manager.Room0InteriorSpList[0]!;
        Assert.Equal(Manager.interiorHeight, piece.interiorSpr!.Transform.LocalPosition.Y, 2);
        h.Run(0.65f);
        Assert.Equal(0, piece.interiorSpr.Transform.LocalPosition.Y);
        var cam = Lyrevale.Game.Room.ShowRoomManager.instance!._camera!.Transform.Position;
        Assert.Equal(piece.Transform.Position.X, cam.X, 3);
        Assert.Equal(piece.Transform.Position.Y, cam.Y, 3);

        // Not enough for the next one: refused at the press.
        h.Click("SpItemGetCloseBtn");
        h.Run(0.5f);
        h.Click("FooterShopBtn");
        h.Press(57);
        // No diamonds are left against a price of 80, and a diamond item is refused at the press,
        // as furniture is, and not at OK.
        Assert.False(h.Shown("KakuninPopup"));
        Assert.Equal(-1, Manager.SelectingItemNum);
    }

    [Fact]
    public void The_third_purchase_brings_the_review_prompt_and_its_reward()
    {
        // Two products are already bought, so the next purchase is the third.
        using var h = ShopRun.Start(bought: [0, 1], money: 200_000, diamonds: 5);
        Manager.PushFooterRoomBtn();
        h.Press(2);
        h.Click("ShopPurchaseBtn");
        // The guard covers the 2 s wait from the purchase until the review panel takes over.
        Assert.True(h.Shown("TapGuardPanel"));

        h.Run(1.9f);
        Assert.False(h.Shown("ReviewPanel"));
        h.Run(0.2f);
        Assert.True(h.Shown("ReviewPanel"));
        Assert.False(h.Shown("TapGuardPanel"));

        h.Click("ReviewRateBtn");
        Assert.Equal([GameHarnessOptions.TestStorePageUrl], h.Fakes.UrlOpener.Opened);
        Assert.False(h.Shown("ReviewPanel"));
        h.Run(0.9f);
        // The page opens at the click but the reward comes 1 s later: after 0.9 s the balance is
        // still 5, after 1.1 s it is 5 + 20 = 25.
        Assert.Equal(5, Data.DiamondNum);
        h.Run(0.2f);
        Assert.Equal(25, Data.DiamondNum);
        Assert.True(h.Shown("DiaGetPanel"));
        Assert.Equal("x20", h.Find("DiaRewardNumText")!.GetComponent<Lyrevale.Engine.UI.Text>()!.Value);

        // The fourth purchase asks nothing.
        h.Click("DiaGetOKBtn");
        h.Run(0.5f);
        h.Click("FooterRoomBtn");
        h.Press(3);
        h.Click("ShopPurchaseBtn");
        // 3 s is well past the 2 s delay, so a prompt that was merely late would be caught.
        h.Run(3f);
        Assert.False(h.Shown("ReviewPanel"));
        Assert.False(h.Shown("TapGuardPanel"));
    }

    [Fact]
    public void Without_a_page_to_rate_on_the_third_purchase_asks_nothing()
    {
        using var h = ShopRun.Start(bought: [0, 1], money: 200_000, storePage: null);
        Manager.PushFooterRoomBtn();
        h.Press(2);
        h.Click("ShopPurchaseBtn");
        // With no page there is no review panel to come, so the guard must not go up either.
        Assert.False(h.Shown("TapGuardPanel"));
        h.Run(3f);
        Assert.False(h.Shown("ReviewPanel"));
        Assert.Empty(h.Fakes.UrlOpener.Opened);
    }

    [Fact]
    public void Declining_the_review_closes_it_without_a_reward()
    {
        using var h = ShopRun.Start(bought: [0, 1], money: 100_000);
        Manager.PushFooterRoomBtn();
        h.Press(2);
        h.Click("ShopPurchaseBtn");
        h.Run(2.1f);
        h.Click("ReviewNoThanksBtn");
        // Runs past the 1 s after which a reward would have arrived.
        h.Run(2f);
        Assert.Empty(h.Fakes.UrlOpener.Opened);
        Assert.Equal(0, Data.DiamondNum);
    }

    [Fact]
    public void Only_the_close_button_counts_a_closing()
    {
        using var h = ShopRun.Start(money: 10_000);
        Manager.PushFooterRoomBtn();
        h.Click("CloseShopPanelBtn");
        Assert.Equal(1, Lyrevale.Game.Ads.InsteManager.instance!.LastCloseNum);
        Assert.False(Manager.InsteCountFlag);
        // While closing, the panel object stays active although Shown already says no; it is
        // switched off only when the animation ends, within 0.55 s.
        Assert.True(h.Find("ShopPanel")!.ActiveSelf);
        Assert.False(h.Shown("ShopPanel"));
        h.Run(0.55f);
        Assert.False(h.Find("ShopPanel")!.ActiveSelf);

        Manager.PushFooterRoomBtn();
        h.Press(0);
        h.Click("ShopPurchaseBtn");
        h.Run(0.55f);
        // Buying closes the panel as well, but the count stays at the 1 from the button.
        Assert.Equal(1, Lyrevale.Game.Ads.InsteManager.instance!.LastCloseNum);
    }

    [Theory]
    [InlineData("KakuninPopupNGBtn", false)]
    [InlineData("ShopPurchaseBtn", true)]
    public void Declining_or_being_refused_a_moving_offer_gives_the_room_back_its_taps(string button, bool refused)
    {
        // All of room 0 is bought, so the room button brings up the moving offer directly, and 100
        // is far too little to pay for it.
        using var h = ShopRun.Start(bought: EverythingUpTo(0), money: 100);
        var room = Lyrevale.Game.Room.ShowRoomManager.instance!;
        Manager.PushFooterRoomBtn();
        Assert.True(h.Shown("KakuninPopup"));
        Assert.Equal("Do you want to move\nto a larger room?", Manager.KakuninPopupTitle!.Value);
        Assert.Equal("Moving cost", Manager.KakuninPopupDetail!.Value);
        // The room takes no taps while the offer is up, so both ways out of it have to clear this
        // flag.
        Assert.True(room.ScreenTapNGFlag);

        h.Click(button);
        Assert.False(h.Shown("KakuninPopup"));
        // Only the OK path explains itself, with a message that the No button does not bring.
        Assert.Equal(refused, h.Shown("SimpleKakuninPanel"));
        Assert.False(room.ScreenTapNGFlag);
        Assert.False(Manager.ProductList[8].isPurchased);
        Assert.Equal(100, Data.MoneyNum);
    }

    [Fact]
    public void The_room_shop_opened_right_after_buying_a_move_stays_open()
    {
        using var h = ShopRun.Start(bought: EverythingUpTo(0), money: 1_000_000);
        var room = Lyrevale.Game.Room.ShowRoomManager.instance!;
        Manager.PushFooterRoomBtn();
        h.Click("ShopPurchaseBtn");
        // Five frames are too few for the closing animation to end, so the next opening lands in
        // the middle of it.
        h.Step(5);

        // The move's closing of the (unopened) panel is still under way when the player opens the new room's list.
        Manager.PushFooterRoomBtn();
        // Longer than the closing takes, so a leftover end of it would by now have hidden the
        // panel or given the room its taps back.
        h.Run(0.6f);
        Assert.True(h.Shown("ShopPanel"));
        // Product 9 belongs to room 1, so the list already follows the move while the rooms are
        // still sliding.
        Assert.NotNull(Row(9));
        Assert.True(room.ScreenTapNGFlag);

        h.Click("CloseShopPanelBtn");
        h.Run(0.55f);
        Assert.False(h.Shown("ShopPanel"));
        // Closing for real has to release both the tap block and the panel flag, even after the
        // interrupted closing before it.
        Assert.False(room.ScreenTapNGFlag);
        Assert.False(Data.AllPanelOpenFlag);
    }
}
