/*
 * Checks a song's sales run from release to the removal of its card. SalesTestKit.Release starts
 * the run, which stores the exact money and history at once and then plays two timers side by
 * side: a count-up that credits copies to the visible counter, and a 20-second countdown. The card
 * leaves about a second after the later of the two has finished. Tests step the harness frame by
 * frame and compare the card, GameDataManager and the saved values. Many saves carry a BestEarning
 * of 5000, above the copies sold, so that no best-record label appears in them.
 */
using System.Globalization;
using Lyrevale.Engine.Services;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Sales;
using Lyrevale.Game.State;
using static Lyrevale.Game.Tests.Sales.SalesTestKit;

namespace Lyrevale.Game.Tests.Sales;

public sealed class SalesRunTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The expected waits fit 0.00199 × (2 × step − 1) for steps from 1 up, with no wait at step 0.
    /// Step 50, for example, gives 99 × 0.00199 = 0.19701. The waits grow with each step, so the
    /// count starts fast and slows towards the end.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.00199f)]
    [InlineData(2, 0.00597f)]
    [InlineData(50, 0.19701f)]
    [InlineData(99, 0.39203f)]
    [InlineData(100, 0.39601f)]
    public void Count_up_waits_follow_the_ease_in_curve(int step, float expected)
    {
        using var h = Start(saved: new() { [SaveKeys.CreateLevelNum] = 1f });
        var sales = h.Find(SalesScene.SalesCardTemplateName)!.RequireComponent<SalesManager>();
        Assert.Equal(expected, sales.getWaitTime(step, 100), 5);
        // The odd numbers from 1 to 199 add up to 10000, and 10000 × 0.00199 = 19.9 seconds. That
        // keeps the count-up just inside the 20-second countdown, as long as frames are short
        // enough.
        var sum = Enumerable.Range(0, 101).Sum(k => sales.getWaitTime(k, 100));
        Assert.Equal(19.9f, sum, 3);
    }

    /// <summary>
    /// An empty save makes this song number 1, stored at history index 0. The saved values are read
    /// before any frame is stepped, so they prove that release alone writes the full 105.5 × 100 =
    /// 10550.
    /// </summary>
    [Fact]
    public void The_first_song_stores_everything_at_once_counts_down_in_whole_seconds_and_leaves_a_second_after_both_runs()
    {
        using var culture = new CultureScope("en-US");
        using var h = Start();
        var sales = Release(h, 105.5f);
        var card = sales.gameObject;

        var saved = SavedValues(h);
        Assert.Equal(10550f, saved[SaveKeys.MoneyNum]);
        Assert.Equal("Moon Song", saved[SaveKeys.OldSongTitle(0)]);
        Assert.Equal(DataLine, saved[SaveKeys.OldSongDataStr(0)]);
        Assert.Equal(105.5f, saved[SaveKeys.OldSongAllEarning(0)]);
        Assert.Equal(10550f, saved[SaveKeys.OldSongMoney(0)]);
        Assert.Equal(105.5f, saved[SaveKeys.BestEarning]);

        // The first song cannot be extended and announces no best record.
        Assert.False(sales.ExtendBtn!.Owner.ActiveSelf);
        var popup = card.Find(SalesManager.DownUpAnimWrapName)!;

        var countdown = new List<string>();
        double? countedAt = null, countdownAt = null;
        // The time limit turns a card that never leaves into a failed assertion instead of an
        // endless loop.
        while (!card.IsDestroyed && h.Scene.Clock.Time < 30)
        {
            // The label is read before the step, so the opening 20 is caught too. Only changes are
            // kept, which reduces some 1200 frames to 21 entries: 20 down to 1, then the empty
            // text.
            var sec = card.Text("SecText");
            if (countdown.Count == 0 || countdown[^1] != sec)
            {
                countdown.Add(sec);
            }

            Assert.False(popup.ActiveSelf);
            h.Step();
            // The ??= keeps the first time at which each timer was seen finished; later frames
            // leave it alone.
            countedAt ??= sales.SalesIsDone ? h.Scene.Clock.Time : null;
            countdownAt ??= sales.CountdownIsDone ? h.Scene.Clock.Time : null;
        }

        var expected = Enumerable.Range(1, 20).Reverse().Select(s => $"Sales end in {s}Sec").Append(string.Empty);
        Assert.Equal(expected, countdown);
        Assert.True(card.IsDestroyed);
        // The wait before leaving counts from whichever timer ends last. The range below allows
        // for times that are only sampled once per frame.
        var bothDone = Math.Max(countedAt!.Value, countdownAt!.Value);
        Assert.InRange(h.Scene.Clock.Time - bothDone, 1 - Frame, 1.2 + (2 * Frame));
        Assert.Contains(h.Log, l => l.StartsWith("countdown duration : 20", StringComparison.Ordinal));

        // 105.5 copies round to 106, so the counter shows 106 × 100; the store keeps the exact 10550.
        Assert.Equal(10600f, GameDataManager.instance!.MoneyNum);
        Assert.False(SellingBackground.ActiveSelf);
        AssertNoErrors(h);
    }

    /// <summary>
    /// 1000 copies are split into 100 steps of 10. The save holds no money, so at every frame the
    /// counter must equal the copies on the label times 100.
    /// </summary>
    [Fact]
    public void A_thousand_copies_step_by_ten_and_credit_exactly_a_thousand_times_the_unit_price()
    {
        using var culture = new CultureScope("en-US");
        using var h = Start(saved: new() { [SaveKeys.CreateLevelNum] = 1f, [SaveKeys.BestEarning] = 5000f });
        var data = GameDataManager.instance!;
        var sales = Release(h, 1000f);
        Assert.Equal(10f, sales.DPE);

        // Taken before the first step, because release already credits step 0 and the label opens
        // at 10, the first of the 100 expected texts.
        var shown = new List<string> { sales.SongEarningText!.Value };
        while (!sales.SalesIsDone)
        {
            h.Step();
            if (shown[^1] != sales.SongEarningText.Value)
            {
                shown.Add(sales.SongEarningText.Value);
            }

            // Each credited step moves the counter by exactly the copies it shows.
            var count = int.Parse(sales.SongEarningText.Value.Split(' ')[0], NumberStyles.AllowThousands, CultureInfo.GetCultureInfo("en-US"));
            Assert.Equal(count * 100f, data.MoneyNum);
        }

        var expected = Enumerable.Range(1, 100).Select(k => (k * 10).ToString("N0", CultureInfo.GetCultureInfo("en-US")) + " Sales");
        Assert.Equal(expected, shown);
        Assert.Equal(100000f, data.MoneyNum);
    }

    /// <summary>
    /// A wait is checked once per frame and at most one step is taken, with no catching up. Short
    /// early waits are thus stretched to a full frame of about 0.0167 s, and the real count-up
    /// lasts longer than the sum of its waits.
    /// </summary>
    [Fact]
    public void Steps_shorter_than_a_frame_advance_one_per_frame()
    {
        using var h = Start(saved: new() { [SaveKeys.CreateLevelNum] = 1f, [SaveKeys.BestEarning] = 5000f });
        var sales = Release(h, 1000f);
        var steps = new List<int> { sales.crntStep };
        for (var i = 0; i < 7; i++)
        {
            h.Step();
            steps.Add(sales.crntStep);
        }

        // Waits of 0, 0.002, 0.006, 0.010 and 0.014 s each take one frame; 0.018 s needs two.
        Assert.Equal([0, 1, 2, 3, 4, 5, 5, 6], steps);
    }

    /// <summary>
    /// Halves round to the even neighbour: 150.5 gives 150 and 151.5 gives 152. The count-up must
    /// land on that rounded total exactly, whatever fraction of a copy each step carries.
    /// </summary>
    [Theory]
    [InlineData(150.5f, 100f, 150)]
    [InlineData(151.5f, 100f, 152)]
    [InlineData(82.49f, 150f, 82)]
    [InlineData(1234.5f, 150f, 1234)]
    public void A_total_that_is_not_a_multiple_of_100_credits_exactly_its_rounded_total(float copies, float unitPrice, int rounded)
    {
        using var culture = new CultureScope("en-US");
        using var h = Start(saved: new() { [SaveKeys.CreateLevelNum] = 1f, [SaveKeys.BestEarning] = 5000f });
        var data = GameDataManager.instance!;
        // The price is the base plus an extra, so the extra is set to the difference. It has to be
        // set before the release, since a card keeps the price it was released at.
        data.setExtraCDPrice(unitPrice - data.One_CD_PRICE);
        var sales = Release(h, copies);
        RunUntilGone(h, sales);

        // Counter and store differ on purpose here: 82.49 copies at 150 show 82 × 150 = 12300 on
        // the counter, while the save keeps 12373.5.
        Assert.Equal(rounded * unitPrice, data.MoneyNum);
        Assert.Equal(copies * unitPrice, SavedValues(h)[SaveKeys.MoneyNum]);
        Assert.Equal(rounded.ToString("N0", CultureInfo.GetCultureInfo("en-US")) + " Sales", sales.SongEarningText!.Value);
    }

    /// <summary>
    /// Equalling the old best of 500 is not enough; the count has to pass it.
    /// </summary>
    [Theory]
    [InlineData(500f, false)]
    [InlineData(600f, true)]
    public void The_best_label_shows_once_and_only_above_the_best_before_the_run(float copies, bool shows)
    {
        using var h = Start(saved: new() { [SaveKeys.CreateLevelNum] = 3f, [SaveKeys.BestEarning] = 500f });
        var data = GameDataManager.instance!;
        var sales = Release(h, copies);
        // Release raises BestEarning at once, before the count-up reaches it. The card therefore
        // holds the earlier best in PreBestEarning, as comparing with the new value could never
        // show the label.
        Assert.Equal(Math.Max(500f, copies), data.BestEarning);
        Assert.Equal(500f, sales.PreBestEarning);

        var popup = sales.gameObject.Find(SalesManager.DownUpAnimWrapName)!;
        var appearances = 0;
        while (!sales.SalesIsDone)
        {
            // The count before the step is kept so that the label can be tied to the very frame in
            // which the count crosses 500.
            var before = sales.crntSales;
            h.Step();
            if (popup.ActiveSelf)
            {
                appearances++;
                Assert.True(sales.crntSales > 500f && before <= 500f, "shown at the first count above the best");
                Assert.Equal("Best Record!", popup.Text("BestRecordText"));

                // Hidden again, it must not come back in this run.
                popup.SetActive(false);
            }
        }

        Assert.Equal(shows ? 1 : 0, appearances);
    }

    /// <summary>
    /// After one second the counter is still short of 1234 × 100 = 123400 and the history row reads
    /// Counting. The restart loads the values stored at release, so nothing of the unfinished run
    /// is lost.
    /// </summary>
    [Fact]
    public void Quitting_one_second_into_a_run_restarts_with_the_full_money_and_the_final_history_row()
    {
        using var culture = new CultureScope("en-US");
        using var h = Start(saved: new() { [SaveKeys.CreateLevelNum] = 2f });
        Release(h, 1234f, "Late Light");
        h.Run(1f);
        Assert.True(GameDataManager.instance!.MoneyNum < 123400f);
        h.Click(SalesScene.OldSongDataBtnName);
        Assert.Equal("Counting", h.Text("3/SongEarningText"));

        using var h2 = h.Restart(TimeSpan.FromMinutes(1));
        // The instance is fetched again because the restart brings up a new game; a reference
        // taken earlier would belong to the old one.
        Assert.Equal(123400f, GameDataManager.instance!.MoneyNum);
        h2.Click(SalesScene.OldSongDataBtnName);
        Assert.Equal("#3 Late Light", h2.Text("3/SongTitleText"));
        Assert.Equal("1,234 Sales", h2.Text("3/SongEarningText"));
        h2.Click("OldSongDispBtn");
        Assert.Equal("123,400", h2.Text("3/SongMoneyText/CostText"));
        // No card comes back for the interrupted song. A resumed run would credit its copies a
        // second time on top of the stored total.
        Assert.DoesNotContain(h2.Scene.FindAll<SalesManager>(), s => s.songID > 0);
    }

    /// <summary>
    /// The level starts at 2, so the cards get song numbers 3 and 4. Released five seconds apart,
    /// they credit the same counter at once, and each must contribute exactly its own share.
    /// </summary>
    [Fact]
    public void Two_cards_sell_side_by_side_and_the_first_to_end_hides_the_selling_background()
    {
        using var h = Start(saved: new() { [SaveKeys.CreateLevelNum] = 2f, [SaveKeys.BestEarning] = 5000f });
        var data = GameDataManager.instance!;
        var first = Release(h, 1000f, "First");
        h.Run(5f);
        var second = Release(h, 2000f, "Second");
        h.Step();

        Assert.Equal(3, first.songID);
        Assert.Equal(4, second.songID);
        Assert.NotEqual(first.gameObject.Rect!.AnchoredPosition.Y, second.gameObject.Rect!.AnchoredPosition.Y);
        var moneyBefore = data.MoneyNum;
        h.Run(1f);
        Assert.True(data.MoneyNum > moneyBefore);

        RunUntilGone(h, first);
        Assert.False(second.SalesIsDone);
        Assert.False(SellingBackground.ActiveSelf);
        // With the second card's credit so far taken away, what remains is the first card's full
        // 1000 × 100. The end of one run neither drops nor repeats money of the other.
        Assert.Equal(100000f, data.MoneyNum - (SalesMath.RoundToInt(second.crntSales) * 100f));

        RunUntilGone(h, second);
        Assert.Equal(300000f, data.MoneyNum);
        Assert.Equal(300000f, SavedValues(h)[SaveKeys.MoneyNum]);
        AssertNoErrors(h);
    }

    /// <summary>
    /// The price is changed in the middle of the run, before the extension. With 50 extra at
    /// release, all 1150 copies must count at 150, making 172500; in the other row they count at
    /// 100, making 115000.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f)] // a bonus song, then the next song's compose panel resets the price
    [InlineData(0f, 50f)] // a normal song, then the next one is released as a bonus
    public void A_card_credits_and_extends_at_the_unit_price_of_its_release(float extraAtRelease, float extraLater)
    {
        using var h = Start(saved: new() { [SaveKeys.CreateLevelNum] = 2f, [SaveKeys.DiamondNum] = 20, [SaveKeys.BestEarning] = 5000f });
        var data = GameDataManager.instance!;
        data.setExtraCDPrice(extraAtRelease);
        var price = data.getCDPrice();
        var sales = Release(h, 1000f);
        h.Run(2f);
        data.setExtraCDPrice(extraLater);
        h.Press(sales.ExtendBtn);
        RunUntilGone(h, sales);

        // What the counter shows, what is stored and what the history holds agree on one price per song.
        Assert.Equal(1150f * price, data.MoneyNum);
        Assert.Equal(1150f * price, SavedValues(h)[SaveKeys.MoneyNum]);
        Assert.Equal(1150f * price, SavedValues(h)[SaveKeys.OldSongMoney(2)]);
    }

    /// <summary>
    /// Each row names the font, line spacing, outline distance and sideways shift of the extend
    /// button for one language. Japanese keeps the line spacing of 1.3 set on the template, while
    /// English and Chinese bring it down to 1.
    /// </summary>
    [Theory]
    [InlineData(LangType.ja, FontFace.Japanese, 1.3f, 2f, 0f)]
    [InlineData(LangType.en, FontFace.English, 1f, 3f, 0f)]
    [InlineData(LangType.zh, FontFace.Chinese, 1f, 3f, -62f)]
    public void A_card_takes_the_fonts_and_layout_of_the_language(LangType lang, FontFace font, float lineSpacing, float outline, float extendShift)
    {
        using var h = Start(lang, new() { [SaveKeys.CreateLevelNum] = 1f });
        var template = h.Find(SalesScene.SalesCardTemplateName)!.RequireComponent<SalesManager>();
        // Set on the template before the release, because the card is a copy of it. Starting from
        // 1.3 makes a change to 1 visible.
        template.SongEarningText!.LineSpacing = 1.3f;
        template.SecText!.LineSpacing = 1.3f;
        // The position is remembered from the template, so that the −62 for Chinese is measured
        // against the authored place and not against a fixed number.
        var authoredX = template.ExtendBtn!.Owner.Rect!.AnchoredPosition.X;

        var sales = Release(h, 100f);
        h.Step();

        Assert.All(sales.allText, t => Assert.Equal(font, t.Font));
        Assert.Equal(lineSpacing, sales.SongEarningText!.LineSpacing);
        Assert.Equal(lineSpacing, sales.SecText!.LineSpacing);
        Assert.Equal(outline, sales.earningTextOL!.Distance);
        Assert.Equal(authoredX + extendShift, sales.ExtendBtn!.Owner.Rect!.AnchoredPosition.X);
        Assert.Equal(StringTable.Lookup("BestRecord", lang), sales.BestRecordText!.Value);
    }
}
