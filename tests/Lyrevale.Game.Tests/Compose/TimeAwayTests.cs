/*
 * Follows a composition through pauses, quits and restarts, where the time away is added to its
 * elapsed time. The pause time is saved as text, read back on return or at the next start, and the
 * difference to the harness clock is credited, even when it is negative. A restart yields a new
 * harness, and Create and Data then speak for the restarted game, so values to compare must be
 * copied beforehand.
 */
using System.Globalization;
using Lyrevale.Game.State;
using Lyrevale.Testing;
using static Lyrevale.Game.Tests.Compose.ComposeSteps;

namespace Lyrevale.Game.Tests.Compose;

public sealed class TimeAwayTests
{
    [Fact]
    public void Pausing_at_50_of_60_seconds_and_returning_5_minutes_later_completes_on_the_first_frame()
    {
        using var h = Start(level: 2);
        BeginSong(h);
        Assert.Equal(60f, Data.CreateTimeNum);
        h.Run(50f);

        h.Pause();
        h.Now += TimeSpan.FromMinutes(5);
        h.Resume();
        // Crediting the time does not finish the song by itself: the flag holds until the
        // welcome-back panel is closed and the game moves on.
        Assert.True(Create.CreatingFlag);
        CloseWelcomeBack(h);
        Assert.False(Create.CreatingFlag);
        Assert.True(Shown(h, "CompletePanel"));
    }

    [Fact]
    public void Quitting_mid_composition_and_starting_2_hours_later_resumes_both_topics_and_completes_at_once()
    {
        using var h = Start(level: 5);
        BeginSong(h, 1, 3);
        // Copied before the restart, since the property will then show the restarted game's picks.
        var topics = Create.SelectInspiID.ToArray();
        h.Run(100f);

        using var h2 = h.Restart(TimeSpan.FromHours(2));
        Assert.True(Create.CreatingFlag);
        Assert.Equal(topics, Create.SelectInspiID);
        // The 100 s played plus 7200 s away exceed this duration, which is why the song completes
        // at once.
        Assert.Equal(600f, Data.CreateTimeNum);
        Assert.False(h2.Prefs.HasKey(SaveKeys.LastTime));
        CloseWelcomeBack(h2);
        Assert.False(Create.CreatingFlag);
        Assert.True(Shown(h2, "CompletePanel"));
    }

    [Fact]
    public void A_clock_set_back_while_away_takes_the_time_off_the_composition()
    {
        using var h = Start(level: 2);
        BeginSong(h);
        h.Run(50f);
        var elapsed = Create.TimeDelta;

        h.Pause();
        h.Now -= TimeSpan.FromSeconds(30);
        h.Resume();
        Assert.Equal(elapsed - 30f, Create.TimeDelta, 3);

        // The same holds across a restart.
        using var h2 = h.Restart(TimeSpan.FromSeconds(-10));
        // Both setbacks add up: 30 s from the pause and 10 s from the restart.
        Assert.Equal(elapsed - 40f, Create.TimeDelta, 1);
    }

    [Fact]
    public void A_composition_left_below_zero_by_a_clock_set_back_survives_the_next_quit()
    {
        using var h = Start(level: 2);
        BeginSong(h, 1, 2);
        var topics = Create.SelectInspiID.ToArray();
        h.Run(20f);

        // Two hours back from 20 s leaves about -7180 s. A negative value must still count as a
        // running song, not as none.
        using var h2 = h.Restart(TimeSpan.FromHours(-2));
        Assert.True(Create.TimeDelta < 0);
        h2.Run(1f);

        // The pause stores the elapsed time below zero; the next start still resumes the same song.
        using var h3 = h2.Restart(TimeSpan.FromMinutes(1));
        Assert.True(Create.CreatingFlag);
        Assert.Equal(topics, Create.SelectInspiID);
        Assert.Equal(20f + 1f + 60f - 7200f, Create.TimeDelta, 0);
        Assert.Equal(60f, Data.CreateTimeNum);
    }

    [Fact]
    public void A_resume_within_the_first_run_after_start_credits_nothing_until_a_pause_was_seen()
    {
        using var h = Start(level: 2);
        BeginSong(h);
        h.Run(10f);
        var elapsed = Create.TimeDelta;
        h.Now += TimeSpan.FromMinutes(1);
        h.Resume();
        // No pause time was recorded, so the minute added to the clock has nothing to be measured
        // from.
        Assert.Equal(elapsed, Create.TimeDelta);
    }

    [Theory]
    [InlineData("ja-JP")]
    [InlineData("de-DE")]
    [InlineData("en-US")]
    public void A_pause_time_stored_in_the_cultures_general_form_is_still_credited(string culture)
    {
        // The culture must be set before the time is formatted and the game reads it. Being
        // declared first, the scope is also disposed last, after the game.
        using var scope = new CultureScope(culture);
        var paused = GameHarness.DefaultNow.AddMinutes(-3);
        using var h = Start(level: 5, saved: new Dictionary<string, object>
        {
            [SaveKeys.TimeDelta] = 10f,
            [SaveKeys.LastTime] = paused.ToString("G", CultureInfo.CurrentCulture),
        });
        // Three minutes away are 180 s, on top of the 10 s already elapsed.
        Assert.Equal(190f, Create.TimeDelta, 0);
    }

    [Fact]
    public void An_unreadable_pause_time_credits_nothing_and_is_logged()
    {
        using var h = Start(level: 5, saved: new Dictionary<string, object>
        {
            [SaveKeys.TimeDelta] = 10f,
            [SaveKeys.LastTime] = "yesterday-ish",
        });
        Assert.Equal(10f, Create.TimeDelta);
        Assert.Contains(h.Log, l => l.Contains("LASTTIME", StringComparison.Ordinal));
        // The bad value is removed as well, so the next start does not meet it again.
        Assert.False(h.Prefs.HasKey(SaveKeys.LastTime));
    }
}
