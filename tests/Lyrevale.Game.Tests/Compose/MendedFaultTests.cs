/*
 * Plays songs across pauses, quits and restarts to check what the saved composition brings back.
 * Restart yields a second harness after a chosen time away, and the static Create and Data then
 * speak for that newer run. A finished but unreleased song must return with its topics, while a
 * released one must leave nothing behind. Two further tests check a caption after an earlier song
 * and price labels after a resumed composition.
 */
using Lyrevale.Game.State;
using static Lyrevale.Game.Tests.Compose.ComposeSteps;

namespace Lyrevale.Game.Tests.Compose;

public sealed class MendedFaultTests
{
    /// <summary>
    /// Saved values that belong to a single composition. After a release none may remain, or the
    /// next start could take the song up again.
    /// </summary>
    private static readonly string[] CompositionKeys =
    [
        SaveKeys.TimeDelta, SaveKeys.CreateTimeNum, SaveKeys.SelectInspiId0, SaveKeys.SelectInspiId1, SaveKeys.LastTime,
    ];

    [Fact]
    public void A_song_paused_and_resumed_then_released_does_not_come_back_at_the_next_start()
    {
        using var h = Start(level: 2);
        BeginSong(h);
        h.Run(10f);
        h.Pause();
        h.Now += TimeSpan.FromSeconds(5);
        h.Resume();
        RunToCompletion(h);
        NameSong(h);
        Release(h);
        Assert.All(CompositionKeys, k => Assert.False(h.Prefs.HasKey(k), k));

        using var h2 = h.Restart(TimeSpan.FromHours(3));
        Assert.False(Create.CreatingFlag);
        Assert.False(Shown(h2, "CompletePanel"));
        Assert.True(Shown(h2, "compBadge"));
        // The release raised the level from 2 to 3. Still 3 after the restart, so the song was not
        // counted twice.
        Assert.Equal(3f, Data.CreateLevelNum);
    }

    [Fact]
    public void A_skipped_and_released_song_does_not_come_back_at_the_next_start()
    {
        using var h = Start(level: 2);
        BeginSong(h);
        h.Step();
        h.Click("SkipBtn");
        h.Step();
        Assert.False(Create.CreatingFlag);
        NameSong(h);
        Release(h);

        using var h2 = h.Restart(TimeSpan.FromMinutes(1));
        Assert.False(Create.CreatingFlag);
        Assert.False(Shown(h2, "CompletePanel"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_finished_song_survives_a_quit_at_the_roulette_or_the_song_data_and_can_be_released(int stopsBeforeQuit)
    {
        using var h = Start(level: 3);
        BeginSong(h, 2, 3);
        // Copied before the restart, because Create refers to the new run's manager afterwards.
        var topics = Create.SelectInspiID.ToArray();
        RunToCompletion(h);
        h.Run(0.5f);
        // With 0 stops the quit comes while both words still spin, with 1 after the first word.
        // With 2 both stand, and the title is confirmed so that the quit happens at the song data.
        for (var i = 0; i < stopsBeforeQuit; i++)
        {
            h.Click("StopBtn");
            h.Step(2);
        }

        if (stopsBeforeQuit == 2)
        {
            h.Run(1.05f);
            h.Click("CreateTitleOKBtn");
            Assert.True(Shown(h, "SongDataView"));
        }

        using var h2 = h.Restart(TimeSpan.FromHours(1));
        CloseWelcomeBack(h2);
        Assert.True(Shown(h2, "CompletePanel"));
        // However far the naming had got, the player returns to the roulette and names the song
        // again, with the same topics.
        Assert.True(Shown(h2, "RouletteView"));
        Assert.Equal(topics, Create.SelectInspiID);
        // Finishing a song does not raise the level; the release below takes it from 3 to 4.
        Assert.Equal(3f, Data.CreateLevelNum);

        NameSong(h2);
        Release(h2);
        Assert.Equal(4f, Data.CreateLevelNum);
        using var h3 = h2.Restart(TimeSpan.FromHours(1));
        Assert.False(Create.CreatingFlag);
        Assert.False(Shown(h3, "CompletePanel"));
    }

    [Fact]
    public void A_finished_song_stays_finished_when_the_clock_is_set_back_after_an_earlier_pause()
    {
        using var h = Start(level: 2);
        BeginSong(h);
        h.Run(10f);
        h.Pause();
        h.Resume();
        RunToCompletion(h);

        // The clock now reads earlier than at the quit, so the time away is negative. That must
        // not turn the finished song back into one in progress.
        using var h2 = h.Restart(TimeSpan.FromHours(-1));
        h2.Step();
        Assert.False(Create.CreatingFlag);
        Assert.True(Shown(h2, "CompletePanel"));
    }

    [Fact]
    public void The_roulette_caption_asks_for_a_name_again_from_the_second_song_on()
    {
        using var h = Start();
        // The first song leaves the caption at its decided text, so the second shows whether it is
        // reset.
        ComposeAndRelease(h);
        Assert.Equal("Song name is decided", TextOf(h, "CreateTitleText"));

        BeginSong(h);
        RunToCompletion(h);
        Assert.Equal("Name your song", TextOf(h, "CreateTitleText"));
    }

    [Fact]
    public void After_a_restart_that_resumed_a_composition_the_unit_price_labels_show_the_upgraded_prices()
    {
        // The saved 10 s make the start resume a composition, so BeginSong is not called. The
        // labels must still take the stored purchase into account.
        using var h = Start(level: 2, saved: new Dictionary<string, object>
        {
            [SaveKeys.TimeDelta] = 10f,
            [SaveKeys.PurchasedFlagNum(54)] = 1,
        });
        RunToCompletion(h);
        Assert.Equal("150", TextOf(h, "NormalTanka/TankaText"));
        Assert.Equal("200", TextOf(h, "BonusTanka/TankaText"));

        NameSong(h);
        Release(h);
        // The price the data manager gives must agree with the 150 on the normal label.
        Assert.Equal(150f, Data.getCDPrice());
    }
}
