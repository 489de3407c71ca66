/*
 * Checks the purchase of diamond packs, from the shop panel through the confirmation question to
 * the store's answer. A pack button only opens the question; the OK button sends the purchase to
 * the harness's fake store and shows a processing panel, and a later frame handles the result. The
 * fake store can hold, fail or complete a purchase, so each outcome is tested without real
 * payment. The tests compare the diamond count, the panels, the log and the list of purchases
 * sent.
 */
using Lyrevale.Game.Localization;
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;
using static Lyrevale.Game.Tests.Shop.ShopRun;

namespace Lyrevale.Game.Tests.Shop;

public sealed class DiamondShopTests
{
    [Theory]
    [InlineData(LangType.ja, "ダイヤ 100個", "ダイヤ 550個", "50個ボーナス！", true, "ダイヤショップ")]
    [InlineData(LangType.en, "100 Diamonds", "550 Diamonds", "50 Bonus!", false, "Diamond Shop")]
    [InlineData(LangType.zh, "100 钻石", "550 钻石", "50 Bonus!", false, "钻石铺")]
    public void The_packs_show_their_count_and_bonus_and_the_note_only_in_Japanese(LangType lang, string first, string second, string bonus, bool note, string title)
    {
        using var h = ShopRun.Start(lang: lang);
        Manager.ShowDiaShopPanel();
        Assert.True(h.Shown("DiaShopPanel"));
        Assert.Equal(first, Manager.DiaShopBtns[0].NameText!.Value);
        Assert.Equal(string.Empty, Manager.DiaShopBtns[0].BonusText!.Value);
        Assert.Equal(second, Manager.DiaShopBtns[1].NameText!.Value);
        Assert.Equal(bonus, Manager.DiaShopBtns[1].BonusText!.Value);
        Assert.Equal(note, h.Shown("DiaShopNote"));
        Assert.Equal(title, Manager.DiaShopTitleText!.Value);
    }

    /// <summary>
    /// Starting at 999,999,990, a pack of 100 would pass the limit, so the count stops at
    /// 999,999,999 in memory and in the save.
    /// </summary>
    [Fact]
    public void A_confirmed_pack_is_granted_once_the_next_frame_and_capped()
    {
        using var h = ShopRun.Start(diamonds: 999_999_990);
        Manager.ShowDiaShopPanel();
        h.Click("DiaShopBtn0");
        Assert.True(h.Shown("DiaShopKakuninPanel"));
        Assert.Empty(h.Fakes.DiamondStore.Purchases);

        h.Click("DiaShopKakuninOKBtn");
        Assert.Equal("lyrevale.diamonds.100", h.Fakes.DiamondStore.Purchases.Single().Product.Id);
        Assert.True(h.Shown("purchaseProcessingPanel"));
        // The store has the purchase, but no diamonds are granted until a following frame handles
        // its result.
        Assert.Equal(999_999_990, Data.DiamondNum);

        h.Step(3);
        Assert.Equal(999_999_999, Data.DiamondNum);
        Assert.Equal(999_999_999, h.Prefs.GetInt(SaveKeys.DiamondNum, 0));
        Assert.False(h.Shown("purchaseProcessingPanel"));
        Assert.True(h.Shown("DiaShopPanel"));
        Assert.True(h.Shown("DiaGetPanel"));
        // The reward panel shows the size of the pack, even though the cap let only 9 diamonds
        // through.
        Assert.Equal("x100", h.Find("DiaRewardNumText")!.GetComponent<Lyrevale.Engine.UI.Text>()!.Value);
        Assert.Single(h.Log, l => l == "Purchase success.");
    }

    [Fact]
    public void A_bonus_is_advertised_but_only_the_pack_count_is_granted()
    {
        using var h = ShopRun.Start(diamonds: 1);
        // Holding the purchase keeps it open until Succeed is called, so the wait can be observed:
        // after five frames the processing panel is still up and the count is still 1.
        h.Fakes.DiamondStore.HoldPurchases = true;
        Manager.ShowDiaShopPanel();
        h.Click("DiaShopBtn1");
        h.Click("DiaShopKakuninOKBtn");
        h.Step(5);
        Assert.True(h.Shown("purchaseProcessingPanel"));
        Assert.Equal(1, Data.DiamondNum);

        var purchase = h.Fakes.DiamondStore.Purchases.Single();
        purchase.Succeed();
        // A second Succeed is turned down, so one purchase cannot be granted twice.
        Assert.False(purchase.Succeed());
        h.Step(5);
        // 1 + 550 = 551. The 50 named in the bonus text is not added on top of the pack's count.
        Assert.Equal(551, Data.DiamondNum);
        Assert.False(h.Shown("purchaseProcessingPanel"));
    }

    [Fact]
    public void A_failed_purchase_grants_nothing_and_logs_the_reason()
    {
        using var h = ShopRun.Start(diamonds: 7);
        // The failure is arranged before the OK click, as it applies to the next purchase that
        // reaches the store.
        h.Fakes.DiamondStore.FailNext(StoreFailureReason.UserCancelled);
        Manager.ShowDiaShopPanel();
        h.Click("DiaShopBtn0");
        h.Click("DiaShopKakuninOKBtn");
        h.Step(3);

        Assert.Equal(7, Data.DiamondNum);
        Assert.False(h.Shown("purchaseProcessingPanel"));
        Assert.Contains("Failed to purchase lyrevale.diamonds.100 Reason:UserCancelled", h.Log);
    }

    /// <summary>
    /// Frames are stepped after the refusal so that a purchase sent late would also be noticed.
    /// </summary>
    [Fact]
    public void Declining_the_question_sends_nothing_to_the_store()
    {
        using var h = ShopRun.Start();
        Manager.ShowDiaShopPanel();
        h.Click("DiaShopBtn2");
        h.Click("DiaShopKakuninNGBtn");
        h.Step(3);
        Assert.Empty(h.Fakes.DiamondStore.Purchases);
        Assert.False(h.Shown("DiaShopKakuninPanel"));
        Assert.Equal(0, Data.DiamondNum);
    }

    /// <summary>
    /// The question always names the pack and its price; the sentence that no money is taken
    /// appears only when the store reports itself as simulated. The flag is set before the panel
    /// opens, so the text is built with it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_question_says_so_when_no_money_is_taken(bool simulated)
    {
        using var h = ShopRun.Start();
        h.Fakes.DiamondStore.IsSimulated = simulated;
        Manager.ShowDiaShopPanel();
        h.Click("DiaShopBtn0");
        var text = Manager.DiamondShop.ConfirmText!.Value;
        Assert.Contains("100 Diamonds", text);
        Assert.Contains("$0.99", text);
        Assert.Equal(simulated, text.Contains("no money is taken", StringComparison.Ordinal));
    }
}
