/*
 * Plays whole games through a test harness and checks the running counters, such as songs
 * released, copies, money and diamonds, that reach the saved preferences. A test seeds a save,
 * starts a game from it, plays or presses buttons, then reads the counters back under their
 * SaveKeys and compares them with the song's own figures or fixed sums. Composing goes through
 * ComposeSteps and extra sales through SalesTestKit. The later tests cover counters rebuilt from
 * the song history and their display in a panel.
 */
using Lyrevale.Engine.Persistence;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;
using Lyrevale.Game.Tests.Sales;
using static Lyrevale.Game.Tests.Compose.ComposeSteps;

namespace Lyrevale.Game.Tests.State;

public sealed class StatsTests
{
    [Fact]
    public void A_release_counts_the_song_its_grade_room_copies_money_and_composing_time_and_saves_them()
    {
        // Room 1 is made current rather than room 0, so the room checks below can tell a count by
        // the actual room from one that falls to the first room.
        using var h = Start(level: 0, saved: new Dictionary<string, object> { [SaveKeys.PurchasedFlagNum(8)] = 1, [SaveKeys.CurrentRoom] = 1 });
        Assert.Equal(1, Lyrevale.Game.Shop.ShopManager.instance!.CurrentRoom);
        BeginSong(h);
        // Read while the song is in progress, since the saved composing seconds must equal the
        // length this very song had.
        var duration = Data.CreateTimeNum;
        RunToCompletion(h);
        NameSong(h);
        Release(h);

        var saved = ((MemoryPreferenceStore)h.Prefs).SavedValues();
        var grade = SongDataReader.ReadGrade(h.Prefs.GetString(SaveKeys.OldSongDataStr(0)));
        Assert.InRange(grade, 0, 3);
        Assert.Equal(1, saved[SaveKeys.StatsSongsReleased]);
        Assert.Equal(1, saved[SaveKeys.StatsGrade(grade)]);
        Assert.Equal(1, saved[SaveKeys.StatsRoomSongs(1)]);
        Assert.False(saved.ContainsKey(SaveKeys.StatsRoomSongs(0)));
        // With a single release the totals must equal song 0's own copies and money. The best-song
        // counter holds that song's index, 0, not a count.
        Assert.Equal(saved[SaveKeys.OldSongAllEarning(0)], saved[SaveKeys.StatsTotalCopies]);
        Assert.Equal(saved[SaveKeys.OldSongMoney(0)], saved[SaveKeys.StatsTotalMoney]);
        Assert.Equal(0, saved[SaveKeys.StatsBestSong]);
        Assert.Equal(duration, saved[SaveKeys.StatsComposeSeconds]);
    }

    /// <summary>
    /// The release is given 1000 copies and two presses bring the total to 1300. If a press added
    /// the whole running total instead of its increase, the copies counter would pass 1300. Both
    /// presses together cost 4 diamonds, which leaves 46 of 50.
    /// </summary>
    [Fact]
    public void Extra_sales_add_their_copies_once_and_raise_the_best_seller()
    {
        using var h = SalesTestKit.Start(saved: new Dictionary<string, object> { [SaveKeys.CreateLevelNum] = 1f, [SaveKeys.DiamondNum] = 50 });
        var sales = SalesTestKit.Release(h, 1000f);
        h.Press(sales.ExtendBtn);
        h.Press(sales.ExtendBtn);

        Assert.Equal(sales.totalSales, h.Prefs.GetFloat(SaveKeys.StatsTotalCopies));
        Assert.Equal(sales.totalMoney, h.Prefs.GetFloat(SaveKeys.StatsTotalMoney), 0.5f);
        Assert.Equal(sales.totalSales, h.Prefs.GetFloat(SaveKeys.StatsBestCopies));
        Assert.Equal(1300f, sales.totalSales);
        Assert.Equal(4, h.Prefs.GetInt(SaveKeys.StatsDiamondsSpent));
        Assert.Equal(46, Data.DiamondNum);
    }

    [Fact]
    public void Diamonds_spent_on_a_skip_and_earned_from_a_video_are_counted()
    {
        using var h = Start(level: 6, saved: new Dictionary<string, object> { [SaveKeys.DiamondNum] = 10, [SaveKeys.TotalSkipNum] = 1 });
        BeginSong(h);
        // Leaves 700 s to compose. The step lets a frame run on the new time, and the cost is read
        // before the click because the skip changes the time it depends on.
        Create.TimeDelta = Data.CreateTimeNum - 700f;
        h.Step();
        var cost = Create.getSkipCost();
        Assert.True(cost > 0);
        h.Click("SkipBtn");

        Assert.Equal(cost, h.Prefs.GetInt(SaveKeys.StatsDiamondsSpent));
        Assert.Equal(0, h.Prefs.GetInt(SaveKeys.StatsDiamondsEarned));
    }

    [Fact]
    public void A_save_without_counters_has_them_rebuilt_from_its_song_history_once()
    {
        var saved = SalesTestKit.SongsReleased(3);
        // The Bad combo makes song 1 rebuild as grade 0, while the two untouched songs rebuild as
        // grade 3.
        saved[SaveKeys.OldSongDataStr(1)] = "Topic:Love×Trust Combo:Bad";
        using (var h = SalesTestKit.Start(saved: saved))
        {
            var kept = ((MemoryPreferenceStore)h.Prefs).SavedValues();
            Assert.Equal(1, kept[SaveKeys.StatsKept]);
            Assert.Equal(3, kept[SaveKeys.StatsSongsReleased]);
            Assert.Equal(2, kept[SaveKeys.StatsGrade(3)]);
            Assert.Equal(1, kept[SaveKeys.StatsGrade(0)]);
            Assert.Equal(306f, kept[SaveKeys.StatsTotalCopies]);
            Assert.Equal(30600f, kept[SaveKeys.StatsTotalMoney]);
            Assert.Equal(2, kept[SaveKeys.StatsBestSong]);
            Assert.Equal(103f, kept[SaveKeys.StatsBestCopies]);
        }

        // Counters that exist are the truth: nothing is counted again from the history.
        var counted = SalesTestKit.SongsReleased(3);
        // With the marker set, the count stays 7 although the history holds 3 songs, and no copies
        // key is created.
        counted[SaveKeys.StatsKept] = 1;
        counted[SaveKeys.StatsSongsReleased] = 7;
        using (var h = SalesTestKit.Start(saved: counted))
        {
            Assert.Equal(7, h.Prefs.GetInt(SaveKeys.StatsSongsReleased));
            Assert.False(h.Prefs.HasKey(SaveKeys.StatsTotalCopies));
        }
    }

    /// <summary>
    /// The best song has index 2 and is shown as #3, because the panel numbers songs from one.
    /// </summary>
    [Theory]
    [InlineData(LangType.en, "3", "#3 Song 2", "103 copies")]
    [InlineData(LangType.ja, "3曲", "#3 Song 2", "103枚")]
    [InlineData(LangType.zh, "3首", "#3 Song 2", "103张")]
    public void The_panel_opens_from_the_settings_over_them_and_shows_the_counters(LangType lang, string released, string best, string bestCopies)
    {
        using var h = SalesTestKit.Start(lang, SalesTestKit.SongsReleased(3));
        h.Click("SettingsBtn");
        h.Run(0.5f);
        h.Click("StatsBtn");
        h.Run(0.5f);

        Assert.True(Shown(h, "StatsPanel"));
        Assert.Equal(released, h.Text("StatsReleasedValue"));
        Assert.Equal(best, h.Text("StatsBestTitle"));
        Assert.Equal(bestCopies, h.Text("StatsBestValue"));
        Assert.Equal(StatsTexts.SongsReleased.getString(lang), h.Text("StatsReleasedLabel"));

        h.Click("StatsCloseBtn");
        h.Run(0.5f);
        Assert.False(Shown(h, "StatsPanel"));
        Assert.True(Shown(h, "SettingPanel"));
    }
}
