/*
 * Runs the game with HouseAdverts as its advert service and checks the interstitial, rewarded
 * video and banner through the scene objects they show. Adverts are opened through the game's own
 * managers, time is advanced with Run and Step, and buttons are clicked by name. Diamonds, panels
 * and flags are then read back, to confirm that the game reacts to these adverts as it does to any
 * service.
 */
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Ads;
using Lyrevale.Game.Ads.House;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;
using Lyrevale.Game.Tests.Compose;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Ads;

/// <summary>The desktop's own adverts, on the screens the scene builds for them.</summary>
public sealed class HouseAdvertTests
{
    /// <summary>
    /// Replaces the registered IAdvertService before the game starts, so the counters on
    /// h.Fakes.Adverts say nothing about these tests. The extra Step lets reports queued during
    /// start arrive before a test acts.
    /// </summary>
    private static GameHarness Start(bool enabled = true, float level = 2, LangType lang = LangType.en)
    {
        var house = new HouseAdverts(enabled);
        var h = GameHarness.Start(new GameHarnessOptions(
            Language: lang,
            Saved: new Dictionary<string, object> { [SaveKeys.CreateLevelNum] = level },
            Replace: s => s.Set<IAdvertService>(house)));
        h.Step();
        return h;
    }

    /// <summary>
    /// Looks at the whole parent chain, so an object under a hidden parent counts as hidden even if
    /// its own flag is set.
    /// </summary>
    private static bool Active(GameHarness h, string name) => h.Find(name)!.ActiveInHierarchy;

    private static string TextOf(GameHarness h, string name) => h.Find(name)!.GetComponent<Text>()!.Value;

    [Fact]
    public void The_interstitial_covers_the_screen_and_can_be_closed_after_three_seconds()
    {
        using var h = Start();
        InsteManager.instance!.ShowInste();
        Assert.True(Active(h, HouseAdvertScene.InterstitialName));
        // Single demands exactly one visible poster, so it fails both when none is chosen and when
        // an earlier one is left on.
        Assert.Single(h.Find(HouseAdvertScene.InterstitialName)!.Children, c => c.GetComponent<HousePoster>() is not null && c.ActiveSelf);
        Assert.NotNull(h.Scene.RaycastInterface(new System.Numerics.Vector2(360, 640)));

        // 2.9 seconds is just short of the 3 second wait, and 0.15 more makes 3.05, just past it.
        h.Run(2.9f);
        Assert.False(Active(h, "HouseInterstitialCloseBtn"));
        h.Run(0.15f);
        h.Click("HouseInterstitialCloseBtn");
        Assert.False(Active(h, HouseAdvertScene.InterstitialName));

        // Its close reaches the game a frame later, and the next one loads.
        h.Step(2);
        Assert.True(AdSdkManager.instance!.Service!.IsReady(AdvertFormat.Interstitial, AdvertSettings.Default.InterstitialAdUnitId));
    }

    [Fact]
    public void The_posters_take_turns_and_the_next_room_is_left_out_in_the_last_room()
    {
        using var h = Start();
        var seen = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            InsteManager.instance!.ShowInste();
            seen.Add(h.Find(HouseAdvertScene.InterstitialName)!.Children.Single(c => c.ActiveSelf && c.GetComponent<HousePoster>() is not null).GetComponent<HousePoster>()!.Kind);
            // 3.1 seconds outlasts the wait for the close button. The two steps after the click
            // let the close be reported and the next advert load; without them the next ShowInste
            // could find nothing ready.
            h.Run(3.1f);
            h.Click("HouseInterstitialCloseBtn");
            h.Step(2);
        }

        Assert.Equal(["NextRoom", "Extension", "DiamondShop"], seen);

        h.Prefs.SetInt(SaveKeys.CurrentRoom, 3);
        // The rotation has three kinds, so four shows in a row would reach NextRoom at least once
        // if it were still included.
        for (var i = 0; i < 4; i++)
        {
            InsteManager.instance!.ShowInste();
            Assert.DoesNotContain(h.Find(HouseAdvertScene.InterstitialName)!.Children, c => c.ActiveSelf && c.GetComponent<HousePoster>() is { Kind: "NextRoom" });
            h.Run(3.1f);
            h.Click("HouseInterstitialCloseBtn");
            h.Step(2);
        }
    }

    [Fact]
    public void The_video_counts_five_seconds_down_and_rewards_only_at_its_end()
    {
        using var h = Start();
        VideoAdManager.instance!.ShowVideoAdPanel();
        h.Click("GetBtn");
        Assert.True(Active(h, HouseAdvertScene.RewardedName));
        // Unlike the interstitial's, this close button is there from the first moment; closing
        // early is allowed but forfeits the reward.
        Assert.True(Active(h, "HouseRewardedCloseBtn"));
        Assert.Equal("5", TextOf(h, "HouseRewardedCountText"));
        // Half of the 5 seconds is gone: the 2.5 left is shown rounded up as 3, and the fill's
        // right anchor stands at 0.5.
        h.Run(2.5f);
        Assert.Equal("3", TextOf(h, "HouseRewardedCountText"));
        Assert.Equal(0.5f, h.Find("HouseRewardedFill")!.Rect!.AnchorMax.X, 1);
        Assert.Equal(0, GameDataManager.instance!.DiamondNum);

        // 2.5 + 2.6 = 5.1 seconds passes the end, where the video closes by itself and the two
        // diamonds are granted without a click.
        h.Run(2.6f);
        Assert.False(Active(h, HouseAdvertScene.RewardedName));
        Assert.Equal(2, GameDataManager.instance!.DiamondNum);
        Assert.True(PanelAnim.IsShown(h.Find(AdsScene.DiaGetPanelName)!));
    }

    [Fact]
    public void A_video_closed_before_its_end_gives_nothing()
    {
        using var h = Start();
        VideoAdManager.instance!.ShowVideoAdPanel();
        h.Click("GetBtn");
        h.Run(4.5f);
        h.Click("HouseRewardedCloseBtn");
        // Runs past the point where the video would have ended, 4.5 + 2 against 5 seconds, so a
        // reward still ticking after the close would show up here.
        h.Run(2);
        Assert.Equal(0, GameDataManager.instance!.DiamondNum);
        Assert.Equal(0f, VideoAdManager.instance!.CountDown);
        Assert.True(RewardedAdManager.instance!.InLoaded);
    }

    [Fact]
    public void The_banner_shows_from_the_start_and_a_click_opens_nothing()
    {
        using var h = Start();
        Assert.True(Active(h, HouseAdvertScene.BannerName));
        h.Click(HouseAdvertScene.BannerName);
        h.Step();
        Assert.Empty(h.Fakes.UrlOpener.Opened);

        // It stands in the band under the footer, wholly below the footer's buttons.
        var banner = h.Find(HouseAdvertScene.BannerName)!.Rect!.WorldCorners();
        // World corners are measured from the screen's middle, so adding half the design height
        // turns them into heights above the bottom edge. Corner 1 is the banner's top and corner 0
        // its bottom.
        Assert.True(banner[1].Y + (Canvas.DesignHeight / 2) <= Lyrevale.Game.Ui.FooterScene.BannerSpaceHeight);
        Assert.True(banner[0].Y + (Canvas.DesignHeight / 2) >= 0);
    }

    [Fact]
    public void With_adverts_off_the_game_takes_its_no_advert_paths()
    {
        using var h = Start(enabled: false, level: 4);
        Assert.False(Active(h, HouseAdvertScene.BannerName));

        VideoAdManager.instance!.ShowVideoAdPanel();
        Assert.True(PanelAnim.IsShown(h.Find("CustomKakuninPanel")!));
        Assert.Equal("No video ad loaded.", TextOf(h, "CustomKakuninPanel/Window/KakuninText"));
        Assert.False(PanelAnim.IsShown(h.Find(AdsScene.VideoAdPanelName)!));

        // A long composition: no interstitial, and a tapped cup shows its panel and gives no bonus.
        h.Click("CustomKakuninPanel/Window/OKBtn");
        h.Run(0.6f);
        // 600 seconds is far beyond the length that normally brings an interstitial, and long
        // enough that the song is still being composed after the roughly 27 seconds run below.
        h.Prefs.SetFloat(SaveKeys.CreateTimeNum, 600);
        ComposeSteps.BeginSong(h);
        h.Run(5.1f);
        Assert.False(Active(h, HouseAdvertScene.InterstitialName));
        Coffee.CoffeeRun.TapCup(h, Coffee.CoffeeRun.Cup(h)!);
        h.Run(2.1f);
        Assert.False(Active(h, HouseAdvertScene.InterstitialName));
        h.Run(20);
        Assert.Equal(0, ComposeSteps.Create.BonusFlagNum);
        Assert.True(ComposeSteps.Create.CreatingFlag);
    }

    [Fact]
    public void The_back_key_closes_a_covering_advert_only_when_it_may_close_and_never_the_panel_beneath()
    {
        using var h = Start();
        h.Click("SettingsBtn");
        h.Run(0.5f);
        InsteManager.instance!.ShowInste();

        // Pressed before the 3 seconds are up, the key is swallowed: the advert stays, and the
        // settings panel beneath does not take the press either. The second press, after 3.1
        // seconds, closes the advert alone.
        h.Scene.Input.SetBackPressed(true);
        h.Step();
        Assert.True(Active(h, HouseAdvertScene.InterstitialName));
        Assert.True(PanelAnim.IsShown(h.Find("SettingPanel")!));

        h.Run(3.1f);
        h.Scene.Input.SetBackPressed(true);
        h.Step();
        Assert.False(Active(h, HouseAdvertScene.InterstitialName));
        Assert.True(PanelAnim.IsShown(h.Find("SettingPanel")!));
    }
}
