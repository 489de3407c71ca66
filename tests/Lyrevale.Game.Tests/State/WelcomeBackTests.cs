/*
 * Checks the panel that greets a player who comes back after an absence. Time away is produced in
 * two ways: Restart starts the game again after a given span, while Pause, a moved clock and
 * Resume stand for minimising. The tests then check when the panel opens, when it waits for or
 * holds back another panel, what its texts say, and that it stays hidden after short absences and
 * during the tutorial.
 */
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;
using Lyrevale.Testing;
using static Lyrevale.Game.Tests.Compose.ComposeSteps;

namespace Lyrevale.Game.Tests.State;

public sealed class WelcomeBackTests
{
    private const string PanelName = "WelcomeBackPanel";

    [Theory]
    [InlineData(LangType.en, "You were away for 10 minutes.", "Your song came 10 minutes closer:\n")]
    [InlineData(LangType.ja, "10分ぶりだね", "曲作りが10分進んだよ\n完成まであと")]
    [InlineData(LangType.zh, "你离开了10分钟。", "歌曲创作前进了10分钟\n已完成")]
    public void Ten_minutes_closed_while_composing_shows_the_time_away_and_the_song_closer(LangType lang, string away, string song)
    {
        var first = Start(level: 7, lang: lang);
        BeginSong(first);
        first.Run(5f);
        using var h = first.Restart(TimeSpan.FromMinutes(10));
        h.Step(2);

        Assert.True(Shown(h, PanelName));
        Assert.Equal(away, TextOf(h, "WelcomeBackAwayText"));
        // Only the start is compared, because the song's remaining time or progress follows it and
        // depends on the song's length.
        Assert.StartsWith(song, TextOf(h, "WelcomeBackSongText"), StringComparison.Ordinal);
        // The stored start of the absence is gone once it has been told, so the same absence
        // cannot be reported from it again.
        Assert.False(h.Prefs.HasKey(SaveKeys.AwaySince));

        h.Click("WelcomeBackOKBtn");
        h.Run(0.5f);
        Assert.False(Shown(h, PanelName));
        Assert.True(Create.CreatingFlag);
    }

    [Fact]
    public void The_back_key_closes_the_welcome_as_its_OK_does()
    {
        var first = Start(level: 7);
        BeginSong(first);
        first.Run(5f);
        using var h = first.Restart(TimeSpan.FromMinutes(10));
        h.Step(2);
        Assert.True(Shown(h, PanelName));

        // The back key is set as input and needs a frame to be seen; the run after it gives the
        // panel time to close.
        h.Scene.Input.SetBackPressed(true);
        h.Step();
        h.Run(0.5f);
        Assert.False(Shown(h, PanelName));
        Assert.True(Create.CreatingFlag);
    }

    [Fact]
    public void Thirty_seconds_away_shows_nothing()
    {
        var first = Start(level: 7);
        BeginSong(first);
        // Thirty seconds is too short to be greeted, while the 5 and 10 minutes used elsewhere are
        // enough.
        using var h = first.Restart(TimeSpan.FromSeconds(30));
        h.Run(1f);
        Assert.False(h.Find(PanelName)!.ActiveSelf);
    }

    [Fact]
    public void A_song_finished_while_away_is_told_first_and_its_completion_panel_opens_after_OK()
    {
        var first = Start(level: 1);
        BeginSong(first);
        // Two hours outlast a level 1 song, so two panels are due on return. The completion panel
        // must stay inactive until OK is clicked, or they would open on top of each other.
        using var h = first.Restart(TimeSpan.FromHours(2));
        h.Run(1f);

        Assert.True(Shown(h, PanelName));
        Assert.Equal("You were away for 2 hours.", TextOf(h, "WelcomeBackAwayText"));
        Assert.Equal(WelcomeBackTexts.Finished.getString(LangType.en), TextOf(h, "WelcomeBackSongText"));
        Assert.False(h.Find("CompletePanel")!.ActiveSelf);

        h.Click("WelcomeBackOKBtn");
        h.Run(1f);
        Assert.True(Shown(h, "CompletePanel"));
        Assert.False(h.Find(PanelName)!.ActiveSelf);
    }

    [Fact]
    public void Minimised_while_a_panel_is_open_it_waits_for_that_panel_to_close()
    {
        using var h = Start(level: 3);
        h.Click("SettingsBtn");
        h.Run(0.5f);
        h.Pause();
        // The clock is moved by hand between Pause and Resume, which makes the absence 5 minutes
        // without running any frames.
        h.Now += TimeSpan.FromMinutes(5);
        h.Resume();
        h.Run(1f);
        Assert.False(h.Find(PanelName)!.ActiveSelf);

        h.Click("CloseBtn");
        h.Run(1f);
        Assert.True(Shown(h, PanelName));
        Assert.Equal("You were away for 5 minutes.", TextOf(h, "WelcomeBackAwayText"));
        // No song was begun here, so the song text is the idle one.
        Assert.Equal(WelcomeBackTexts.Idle.getString(LangType.en), TextOf(h, "WelcomeBackSongText"));
    }

    [Fact]
    public void It_never_shows_during_the_tutorial()
    {
        var first = GameHarness.Start(new GameHarnessOptions(Language: LangType.en, FirstRun: true));
        first.Run(2f);
        first.Pause();
        first.Now += TimeSpan.FromMinutes(10);
        first.Resume();
        first.Run(1f);
        Assert.False(first.Find(PanelName)!.ActiveSelf);

        // The tutorial is still unfinished after the restart, so both ways of being away are
        // covered.
        using var h = first.Restart(TimeSpan.FromMinutes(10));
        h.Run(2f);
        Assert.False(h.Find(PanelName)!.ActiveSelf);
    }
}
