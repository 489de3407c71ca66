/*
 * Checks what happens when a player pays diamonds to extend a running sale. Each test starts a
 * game from a prepared save, releases a song of 1000 copies through SalesTestKit and presses the
 * card's extend button at a chosen moment of the run. An extension adds 15% of the released
 * copies, so 150 here, and its effect is read in three places: the card's own totals, the saved
 * values and the money counter in GameDataManager. The save holds the full total from the moment
 * of release or purchase, while the counter catches up as the count-up runs, so the tests compare
 * the two at different times.
 */
using Lyrevale.Engine.Rendering;
using Lyrevale.Game.Sales;
using Lyrevale.Game.State;
using static Lyrevale.Game.Tests.Sales.SalesTestKit;

namespace Lyrevale.Game.Tests.Sales;

public sealed class SalesExtensionTests
{
    private static string CostLabel(SalesManager sales) => sales.ExtendDiaCostText!.diaCostText!.Value;

    private static bool CostIcon(SalesManager sales) => sales.ExtendDiaCostText!.diaImg!.ActiveSelf;

    /// <summary>
    /// The price depends on two counts. TotalExtendNum covers the whole save and makes only the
    /// very first purchase free; extendNum belongs to one card and sets the price at 2 × (extendNum
    /// + 1). The first card therefore shows Free, 4, 6, and the next card starts again at 2.
    /// Diamonds go 20, 20, 16, 14.
    /// </summary>
    [Fact]
    public void The_first_extension_ever_is_free_then_each_run_charges_two_more_per_purchase()
    {
        using var h = Start(saved: new() { [SaveKeys.CreateLevelNum] = 1f, [SaveKeys.DiamondNum] = 20 });
        var data = GameDataManager.instance!;
        var first = Release(h, 1000f);
        Assert.Equal("Free", CostLabel(first));
        Assert.False(CostIcon(first));
        Assert.Equal("+15% sales", first.ExtendText!.Value);

        h.Press(first.ExtendBtn);
        Assert.Equal(20, data.DiamondNum);
        Assert.Equal(("4", true), (CostLabel(first), CostIcon(first)));
        Assert.Equal(1, SavedValues(h)[SaveKeys.TotalExtendNum]);
        h.Press(first.ExtendBtn);
        Assert.Equal(16, data.DiamondNum);
        Assert.Equal("6", CostLabel(first));

        // The second card has its own extendNum of 0, but the saved total is already 2, so it
        // starts at 2 diamonds and not at Free.
        var later = Release(h, 1000f);
        Assert.Equal(("2", true), (CostLabel(later), CostIcon(later)));

        // The new card takes its place above the older one in its first frame; the player presses it there.
        h.Step();
        h.Press(later.ExtendBtn);
        Assert.Equal(14, data.DiamondNum);
        Assert.Equal("4", CostLabel(later));

        // Short of diamonds: the notice opens and nothing of the run changes.
        data.DiamondNum = 3;
        h.Press(later.ExtendBtn);
        Assert.Equal(3, data.DiamondNum);
        // The price is now 4 and only 3 diamonds are left. The run keeps its one paid extension,
        // 1000 + 150 = 1150, and the saved total stays at 3: two from the first card, one from
        // this.
        Assert.Equal(1, later.extendNum);
        Assert.Equal(1150f, later.totalSales);
        Assert.Equal(3, h.Prefs.GetInt(SaveKeys.TotalExtendNum));
        Assert.True(h.Find("NoDiaPanel")!.ActiveSelf);
    }

    /// <summary>
    /// A saved TotalExtendNum of 5 rules out the free purchase, so the two presses cost 2 + 4 = 6
    /// diamonds and leave 14. Both shares are taken from the released 1000 copies, giving 1300; a
    /// compounding 15% would give 1322.5.
    /// </summary>
    [Fact]
    public void Two_purchases_within_a_flight_each_fly_flash_and_add_their_share_and_store_it_at_once()
    {
        using var h = Start(saved: new() { [SaveKeys.CreateLevelNum] = 1f, [SaveKeys.DiamondNum] = 20, [SaveKeys.TotalExtendNum] = 5, [SaveKeys.BestEarning] = 5000f });
        var data = GameDataManager.instance!;
        var sales = Release(h, 1000f);
        Assert.Equal("+150Sales", sales.PlusFiveSecText!.Value);
        Assert.Equal(100000f, SavedValues(h)[SaveKeys.MoneyNum]);

        h.Run(2f);
        h.Press(sales.ExtendBtn);
        h.Run(0.5f);
        h.Press(sales.ExtendBtn);
        Assert.Equal(2, sales.gameObject.Children.Count(c => c.Name == "ExtraSalesFx" && c.ActiveSelf));

        // Read while both labels are still in flight, which proves that storing does not wait for
        // the animation. The level rises from 1 to 2 on release and the history keys count from
        // zero, so this song is at index 1.
        var saved = SavedValues(h);
        Assert.Equal(1300f, sales.totalSales);
        Assert.Equal(1300f, saved[SaveKeys.OldSongAllEarning(1)]);
        Assert.Equal(130000f, saved[SaveKeys.OldSongMoney(1)]);
        Assert.Equal(130000f, saved[SaveKeys.MoneyNum]);
        Assert.Equal(14, data.DiamondNum);

        // The first flash starts when its label arrives; the second completes it at once.
        h.Run(0.75f);
        var firstFlash = sales.earningTextSeq!;
        Assert.True(firstFlash.IsActive);
        h.Run(0.5f);
        Assert.True(firstFlash.IsComplete);
        Assert.NotSame(firstFlash, sales.earningTextSeq);
        Assert.True(sales.earningTextSeq!.IsActive);
        Assert.InRange(sales.earningTextOL!.EffectColor.R, 0.8f, 1f);

        // Each purchase added 150 on top of the count-up's own steps.
        h.Run(0.6f);
        // At step k the count-up has credited k + 1 steps of DPE copies, because step 0 already
        // credits one. Taking that away from crntSales leaves just the two purchases, 2 × 150.
        Assert.Equal(300f, sales.crntSales - ((sales.crntStep + 1) * sales.DPE), 2);
        Assert.DoesNotContain(sales.gameObject.Children, c => c.Name == "ExtraSalesFx" && c.ActiveSelf);

        RunUntilGone(h, sales);
        Assert.Equal(130000f, data.MoneyNum);
        Assert.Equal(Color.Black, sales.earningTextOL.EffectColor);
        AssertNoErrors(h);
    }

    [Fact]
    public void A_purchase_in_the_last_second_counts_and_at_zero_the_button_is_gone()
    {
        using var culture = new CultureScope("en-US");
        using var h = Start(saved: new() { [SaveKeys.CreateLevelNum] = 1f, [SaveKeys.DiamondNum] = 20, [SaveKeys.TotalExtendNum] = 1 });
        var data = GameDataManager.instance!;
        var sales = Release(h, 1000f);
        h.Run(19.5f);
        Assert.Equal("Sales end in 1Sec", sales.SecText!.Value);
        h.Press(sales.ExtendBtn);
        Assert.Equal(1150f, sales.totalSales);
        Assert.Equal(18, data.DiamondNum);

        // 19.5 + 0.6 seconds takes the run past its 20-second countdown. The hidden button can no
        // longer be pressed, so ExtendSales is called directly to show that the method itself also
        // refuses: neither the total nor the diamonds move.
        h.Run(0.6f);
        Assert.False(sales.ExtendBtn!.Owner.ActiveSelf);
        Assert.Equal(string.Empty, sales.SecText.Value);
        sales.ExtendSales();
        Assert.Equal((1150f, 18), (sales.totalSales, data.DiamondNum));

        RunUntilGone(h, sales);
        Assert.Equal(115000f, data.MoneyNum);
        h.Click(SalesScene.OldSongDataBtnName);
        Assert.Equal("1,150 Sales", h.Text("2/SongEarningText"));
        AssertNoErrors(h);
    }

    /// <summary>
    /// Covers the gap in which the count-up has finished but the countdown has not. No further
    /// count-up step is left to bring the extra copies to the counter, so the purchase has to
    /// credit 150 × 100 = 15000 itself, at once.
    /// </summary>
    [Fact]
    public void A_purchase_after_the_count_up_has_closed_still_reaches_the_counter_and_the_history()
    {
        using var culture = new CultureScope("en-US");
        using var h = Start(saved: new() { [SaveKeys.CreateLevelNum] = 1f, [SaveKeys.DiamondNum] = 20, [SaveKeys.TotalExtendNum] = 1 });
        var data = GameDataManager.instance!;
        var sales = Release(h, 1000f);

        // At a high enough frame rate the count-up ends a moment before the countdown; a countdown
        // a few seconds longer reaches the same state at the harness's frame rate.
        sales.totalDuration = 23f;
        while (!sales.SalesIsDone)
        {
            h.Step();
        }

        Assert.False(sales.CountdownIsDone);
        Assert.Equal(100000f, data.MoneyNum);
        h.Press(sales.ExtendBtn);
        Assert.Equal(115000f, data.MoneyNum);
        h.Click(SalesScene.OldSongDataBtnName);
        Assert.Equal("1,150 Sales", h.Text("2/SongEarningText"));
        // Running on to the end of the card shows that the 15000 is not credited a second time
        // when the run closes.
        RunUntilGone(h, sales);
        Assert.Equal(115000f, data.MoneyNum);
    }
}
