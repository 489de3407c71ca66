/*
 * Checks when the game shows interstitials and how it recovers when one cannot be loaded or
 * displayed. Two triggers are covered: the start of a composition, decided by its length, and the
 * closing of panels, decided by a count and the time since the last advert, both kept in
 * InsteManager. The fake advert service counts loads and shows and can be told to fail.
 */
using Lyrevale.Engine.Services;
using Lyrevale.Game.Ads;
using Lyrevale.Game.Sales;
using Lyrevale.Game.State;
using Lyrevale.Game.Tests.Compose;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Ads;

public sealed class InterstitialPacingTests
{
    private static InsteManager Inste => InsteManager.instance!;

    /// <summary>Composes and releases one song of <paramref name="seconds"/>; true when its start showed an interstitial.</summary>
    private static bool ComposeOne(GameHarness h, float seconds)
    {
        var ads = h.Fakes.Adverts;
        h.Prefs.SetFloat(SaveKeys.CreateTimeNum, seconds);
        // The fake's counter only grows, so comparing it before and after the start tells whether
        // this song caused a show, whatever earlier songs did.
        var before = ads.InterstitialsShown;
        ComposeSteps.BeginSong(h);
        h.Step();
        var shown = ads.InterstitialsShown > before;
        // Called whether or not an advert appeared, so that none is left on screen to affect the
        // composing or the next song.
        ads.CloseInterstitial();
        // The bound keeps a composition that never finishes from hanging the run; it allows
        // 100,000 steps of 0.25 seconds.
        for (var i = 0; i < 100_000 && ComposeSteps.Create.CreatingFlag; i++)
        {
            h.Step(1, 0.25f);
        }

        ComposeSteps.NameSong(h);
        ComposeSteps.Release(h);
        h.Run(1);
        return shown;
    }

    /// <summary>
    /// Each character of the pattern is one song, x for an interstitial at its start. Below 60
    /// seconds there is none, from 60 up to 180 every second song has one, beginning with the
    /// second, and from 180 on each song has one.
    /// </summary>
    [Theory]
    [InlineData(45f, "------")]
    [InlineData(59.9f, "------")]
    [InlineData(60f, "-x-x-x")]
    [InlineData(120f, "-x-x-x")]
    [InlineData(179.9f, "-x-x-x")]
    [InlineData(180f, "xxxxxx")]
    [InlineData(200f, "xxxxxx")]
    public void Long_compositions_show_an_interstitial_at_their_start(float seconds, string expected)
    {
        using var h = ComposeSteps.Start(level: 4);
        h.Step();
        var shows = string.Concat(Enumerable.Range(0, expected.Length).Select(_ => ComposeOne(h, seconds) ? "x" : "-"));
        Assert.Equal(expected, shows);
        Assert.Equal(0, Inste.LastCloseNum);
    }

    [Fact]
    public void Eight_closings_in_the_first_100_seconds_show_nothing_and_the_ninth_after_them_shows_one()
    {
        using var h = GameHarness.Start();
        var ads = h.Fakes.Adverts;
        h.Step();
        for (var i = 0; i < 8; i++)
        {
            h.Click("SettingsBtn");
            h.Run(0.5f);
            h.Click("SettingPanel/Window/CloseBtn");
            // Each round takes about 11.5 seconds, so eight take about 92: the count has reached
            // its limit but the 100 seconds have not passed, and both are needed.
            h.Run(11f);
        }

        Assert.True(Inste.LastInsteTime < 100);
        Assert.Equal(8, Inste.LastCloseNum);
        Assert.Equal(0, ads.InterstitialsShown);

        // Waits out just the remainder, so the ninth closing is the first to meet both conditions.
        // The show then resets the count and the timer.
        h.Run(100 - Inste.LastInsteTime);
        h.Click("SettingsBtn");
        h.Run(0.5f);
        h.Click("SettingPanel/Window/CloseBtn");
        Assert.Equal(1, ads.InterstitialsShown);
        Assert.Equal(0, Inste.LastCloseNum);
        Assert.True(Inste.LastInsteTime < 0.1f);
        Assert.Contains(InsteManager.PanelInsteLog, h.Log);
    }

    [Fact]
    public void A_panel_check_resets_the_counters_when_no_interstitial_is_ready()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(SetUp: f => f.Adverts.LoadsFail = true));
        // With 101 seconds gone, the eighth check meets both conditions. It clears the count
        // although there is nothing to show, so the next attempt needs eight new closings.
        h.Run(101);
        for (var i = 0; i < 8; i++)
        {
            Inste.PanelCloseShowAdCheck();
        }

        Assert.Equal(0, Inste.LastCloseNum);
        Assert.Equal(0, h.Fakes.Adverts.InterstitialsShown);
    }

    [Fact]
    public void Closing_the_song_history_counts_a_closing()
    {
        using var h = GameHarness.Start();
        h.Click(SalesScene.OldSongDataBtnName);
        h.Run(0.5f);
        h.Click("OldSongCloseBtn");
        Assert.Equal(1, Inste.LastCloseNum);
    }

    [Theory]
    [InlineData(AdvertFormat.Interstitial)]
    [InlineData(AdvertFormat.Rewarded)]
    public void Failed_loads_retry_after_doubling_delays_that_stop_at_64_seconds(AdvertFormat format)
    {
        using var h = GameHarness.Start(new GameHarnessOptions(SetUp: f => f.Adverts.LoadsFail = true));
        var ads = h.Fakes.Adverts;
        int Loads() => format == AdvertFormat.Interstitial ? ads.InterstitialLoads : ads.RewardedLoads;
        Assert.Equal(1, Loads());

        var gaps = new List<float>();
        var last = 0f;
        var t = 0f;
        var seen = Loads();
        while (gaps.Count < 8)
        {
            // Time moves in 0.05 second steps, so a measured gap can be slightly off its delay;
            // rounding to whole seconds absorbs that. The eight gaps cover about 254 simulated
            // seconds.
            h.Step(1, 0.05f);
            t += 0.05f;
            if (Loads() != seen)
            {
                seen = Loads();
                gaps.Add(MathF.Round(t - last));
                last = t;
            }
        }

        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f, 64f], gaps);

        // Back online: the next load succeeds and the count of failures starts again.
        ads.LoadsFail = false;
        // 65 seconds outlasts the longest delay of 64, so the pending retry is sure to fall within
        // it.
        h.Run(65);
        Assert.True(ads.IsReady(format, format == AdvertFormat.Interstitial ? AdvertSettings.Default.InterstitialAdUnitId : AdvertSettings.Default.RewardedAdUnitId));
    }

    [Fact]
    public void A_failed_display_loads_the_next_at_once()
    {
        using var h = GameHarness.Start();
        var ads = h.Fakes.Adverts;
        h.Step();
        ads.FailNextDisplay();
        Inste.ShowInste();
        // Still 1 straight after the call: the failure is reported on the next Step, and the
        // reload then happens in that same step, without the 2 second delay that follows a failed
        // load.
        Assert.Equal(1, ads.InterstitialLoads);
        h.Step();
        Assert.Equal(2, ads.InterstitialLoads);
        Assert.False(ads.InterstitialOnScreen);
    }
}
