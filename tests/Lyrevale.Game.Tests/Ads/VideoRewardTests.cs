/*
 * Checks the rewarded video offer from the gift box in a room to the diamonds and the cool-down
 * that follows. TapGiftBox opens the offer, GetBtn starts the video, and the fake advert service
 * then reports a finish, an early close or a hand-written order of events. The reward is saved
 * with its start time, from which a restarted game works out the remaining wait. Most tests
 * therefore compare the live values, the button's texts and the stored preferences.
 */
using System.Globalization;
using Lyrevale.Engine.Rendering;
using Lyrevale.Engine.Services;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Ads;
using Lyrevale.Game.Localization;
using Lyrevale.Game.State;
using Lyrevale.Game.Tests.Compose;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Ads;

public sealed class VideoRewardTests
{
    private static VideoAdManager Video => VideoAdManager.instance!;

    private static GameDataManager Data => GameDataManager.instance!;

    private static string TextOf(GameHarness h, string name) => h.Find(name)!.GetComponent<Text>()!.Value;

    /// <summary>
    /// Copies the given save before adding the level, so the caller's dictionary is untouched and
    /// the level argument wins over a saved one. loadsFail is applied during set-up, in time for
    /// the very first load.
    /// </summary>
    private static GameHarness Start(float level = 2, IReadOnlyDictionary<string, object>? saved = null, DateTime? now = null, bool loadsFail = false, LangType lang = LangType.en)
    {
        var values = new Dictionary<string, object>(saved ?? new Dictionary<string, object>()) { [SaveKeys.CreateLevelNum] = level };
        var h = GameHarness.Start(new GameHarnessOptions(Language: lang, Saved: values, Now: now, SetUp: f => f.Adverts.LoadsFail = loadsFail));
        h.Step();
        return h;
    }

    /// <summary>Taps the gift box of the room on screen, where it is drawn.</summary>
    private static void TapGiftBox(GameHarness h)
    {
        // Single requires exactly one box visible through its whole parent chain; boxes in rooms
        // that are not on screen have inactive parents and are passed over.
        var box = Video.GiftBoxes.Single(b => b.Owner.ActiveInHierarchy);
        var camera = h.Find(MainScene.CameraName)!.GetComponent<Camera>()!;
        // Converting the box's world position through the main camera sends a real screen tap, so
        // anything covering the box would stop it.
        h.TapAt(camera.WorldToScreenPoint(box.Transform.Position));
        h.Step(2);
    }

    [Fact]
    public void The_boxes_come_with_the_second_release_and_at_start_from_the_first()
    {
        using (var h = Start(level: 0))
        {
            // ActiveSelf is used because the boxes of rooms not on screen could never be active in
            // the hierarchy, and here all of them are checked.
            Assert.All(Video.GiftBoxes, b => Assert.False(b.Owner.ActiveSelf));
            ComposeSteps.ComposeAndRelease(h);
            Assert.All(Video.GiftBoxes, b => Assert.False(b.Owner.ActiveSelf));
            ComposeSteps.ComposeAndRelease(h);
            Assert.All(Video.GiftBoxes, b => Assert.True(b.Owner.ActiveSelf));
        }

        // At start a saved level of 1 is enough, whereas the first release within a run is not:
        // that one leaves the boxes hidden until the second.
        using var h2 = Start(level: 1);
        Assert.All(Video.GiftBoxes, b => Assert.True(b.Owner.ActiveSelf));
    }

    [Fact]
    public void A_watched_video_grants_two_diamonds_once_and_starts_the_cool_down()
    {
        using var h = Start();
        var ads = h.Fakes.Adverts;
        TapGiftBox(h);
        Assert.True(PanelAnim.IsShown(h.Find(AdsScene.VideoAdPanelName)!));
        Assert.Equal("Watch video ad and\nget 2 diamonds?", TextOf(h, "DetailText"));
        Assert.Equal("Get", TextOf(h, "GetBtnText"));

        h.Click("GetBtn");
        Assert.Equal(1, ads.RewardedShown);
        // Time on screen earns nothing by itself; the diamonds wait for the service to report the
        // reward.
        h.Run(1);
        Assert.Equal(0, Data.DiamondNum);

        ads.FinishRewarded();
        h.Step();
        Assert.Equal(2, Data.DiamondNum);
        Assert.Equal(2, h.Prefs.GetInt(SaveKeys.DiamondNum, 0));
        Assert.True(PanelAnim.IsShown(h.Find(AdsScene.DiaGetPanelName)!));
        Assert.Equal("x2", TextOf(h, "DiaRewardNumText"));
        Assert.False(PanelAnim.IsShown(h.Find(AdsScene.VideoAdPanelName)!));
        Assert.Equal(60f, Video.CountDown, 1);
        // The moment of the reward is stored, not the seconds left, so the wait can go on while
        // the game is closed.
        Assert.Equal(StoredDateTime.Write(h.Now), h.Prefs.GetString(SaveKeys.AdCountdownStart));

        // The next video loads at once; the offer now counts down and cannot be taken.
        Assert.Equal(2, ads.RewardedLoads);
        h.Click("DiaGetOKBtn");
        // Lets the reward panel finish closing, so that it does not catch the tap meant for the
        // gift box. Under a second of the 60 has passed, which still reads 1:00 because it rounds
        // up.
        h.Run(0.6f);
        TapGiftBox(h);
        Assert.False(h.Find("GetBtn")!.GetComponent<Button>()!.Interactable);
        Assert.Equal(VideoAdPanelCtrl.WaitingTint, h.Find("GetBtn")!.GetComponent<Image>()!.Color);
        Assert.Equal("Wait for", TextOf(h, "GetBtnWaitText"));
        Assert.Equal("1:00", TextOf(h, "GetBtnTimeText"));
        Assert.False(h.Find("GetBtnText")!.ActiveSelf);
        // Together with the time already gone this passes the 60 seconds, and the open panel must
        // restore the button by itself, without being reopened.
        h.Run(60);
        Assert.True(h.Find("GetBtn")!.GetComponent<Button>()!.Interactable);
        Assert.Equal(Color.White, h.Find("GetBtn")!.GetComponent<Image>()!.Color);
        Assert.Equal("Get", TextOf(h, "GetBtnText"));
        Assert.True(h.Find("GetBtnText")!.ActiveSelf);
        Assert.False(h.Find("GetBtnCountDown")!.ActiveSelf);
    }

    [Fact]
    public void A_video_closed_early_gives_nothing_and_loads_the_next()
    {
        using var h = Start();
        var ads = h.Fakes.Adverts;
        TapGiftBox(h);
        h.Click("GetBtn");
        ads.CloseRewardedEarly();
        h.Step();
        Assert.Equal(0, Data.DiamondNum);
        Assert.Equal(0f, Video.CountDown);
        // No start is stored, so an abandoned video cannot cause a wait after a restart either.
        // The offer also stays open for another try.
        Assert.False(h.Prefs.HasKey(SaveKeys.AdCountdownStart));
        Assert.Equal(2, ads.RewardedLoads);
        Assert.True(PanelAnim.IsShown(h.Find(AdsScene.VideoAdPanelName)!));
    }

    /// <summary>
    /// The reward and hidden reports may come in either order and the reward may be repeated.
    /// Whatever the sequence, the balance must end at 2, not 0 or 4.
    /// </summary>
    [Theory]
    [InlineData("reward,hidden")]
    [InlineData("hidden,reward")]
    [InlineData("reward,reward,hidden")]
    [InlineData("hidden,reward,reward")]
    public void The_reward_is_granted_exactly_once_whatever_the_order_of_the_reports(string order)
    {
        using var h = Start();
        var ads = h.Fakes.Adverts;
        TapGiftBox(h);
        h.Click("GetBtn");
        foreach (var kind in order.Split(','))
        {
            // Posts the events directly instead of finishing the video, then steps after each one
            // so that they arrive in separate frames.
            ads.Post(new AdvertEvent(AdvertFormat.Rewarded, kind == "reward" ? AdvertEventKind.RewardReceived : AdvertEventKind.Hidden, AdvertSettings.Default.RewardedAdUnitId));
            h.Step();
        }

        h.Step();
        Assert.Equal(2, Data.DiamondNum);
    }

    [Fact]
    public void Without_a_video_the_box_says_so_and_the_offer_stays_shut()
    {
        using var h = Start(loadsFail: true, lang: LangType.ja);
        TapGiftBox(h);
        Assert.False(PanelAnim.IsShown(h.Find(AdsScene.VideoAdPanelName)!));
        Assert.True(PanelAnim.IsShown(h.Find("CustomKakuninPanel")!));
        Assert.Equal("広告の在庫がありません", TextOf(h, "CustomKakuninPanel/Window/KakuninText"));
        Assert.Equal(0, h.Fakes.Adverts.RewardedShown);
    }

    /// <summary>
    /// Seconds are rounded up before being split into minutes, so 59.2 becomes 60 and reads 1:00,
    /// and 0.2 reads 0:01. Minutes are not padded, seconds have two digits.
    /// </summary>
    [Theory]
    [InlineData(59.2f, "1:00")]
    [InlineData(0.2f, "0:01")]
    [InlineData(600f, "10:00")]
    [InlineData(61f, "1:01")]
    [InlineData(9.5f, "0:10")]
    public void The_cool_down_reads_whole_seconds_rounded_up(float countDown, string expected)
    {
        Assert.Equal(expected, VideoAdPanelCtrl.CountDownText(countDown));

        using var h = Start();
        // Two rows, 61 and 600, are longer than the usual 60 second interval, so it is raised
        // above them. The few frames used by the tap do not change the text, because the value is
        // rounded up.
        Video.VideoAdInterval = 1000;
        Video.CountDown = countDown;
        TapGiftBox(h);
        Assert.Equal(expected, TextOf(h, "GetBtnTimeText"));
    }

    [Theory]
    [InlineData(LangType.ja, "次のゲットまで")]
    [InlineData(LangType.en, "Wait for")]
    [InlineData(LangType.zh, "等待")]
    public void The_cool_down_line_is_in_the_run_language(LangType lang, string expected)
    {
        using var h = Start(lang: lang);
        // Sets a wait directly, since the line appears only while a cool-down is running; no video
        // has to be watched first.
        Video.CountDown = 30;
        TapGiftBox(h);
        Assert.Equal(expected, TextOf(h, "GetBtnWaitText"));
        Assert.Equal(28f, h.Find("GetBtnWaitText")!.GetComponent<Text>()!.FontSize);
    }

    /// <summary>
    /// What is left is 60 minus the seconds away: 20 leaves 40 and 59 leaves 1. After 61 the wait
    /// is over and the stored start is removed. For -3600 the sum would be 3660, which is capped at
    /// 60.
    /// </summary>
    [Theory]
    [InlineData(20, 40f, true)]
    [InlineData(59, 1f, true)]
    [InlineData(61, 0f, false)]
    [InlineData(-3600, 60f, true)]
    public void The_cool_down_survives_a_restart(int secondsAway, float left, bool keyKept)
    {
        using var h = Start();
        TapGiftBox(h);
        h.Click("GetBtn");
        h.Fakes.Adverts.FinishRewarded();
        h.Step();
        Assert.True(Video.HasCountDown);

        // A negative time away is a clock set back after the reward: never more than the interval.
        using var h2 = h.Restart(TimeSpan.FromSeconds(secondsAway));
        Assert.Equal(left, Video.CountDown, 0);
        Assert.Equal(keyKept, h2.Prefs.HasKey(SaveKeys.AdCountdownStart));
    }

    /// <summary>
    /// A start that cannot be parsed is deleted as well as ignored, so the warning does not come
    /// back at each launch. Single checks that exactly one log line names the key.
    /// </summary>
    [Theory]
    [InlineData("not a time", false)]
    [InlineData("", false)]
    public void An_unreadable_cool_down_start_means_none_with_one_warning(string stored, bool kept)
    {
        using var h = Start(saved: new Dictionary<string, object> { [SaveKeys.AdCountdownStart] = stored });
        Assert.Equal(0f, Video.CountDown);
        Assert.Equal(kept, h.Prefs.HasKey(SaveKeys.AdCountdownStart));
        Assert.Single(h.LogEntries.Lines, l => l.Contains(SaveKeys.AdCountdownStart, StringComparison.Ordinal));
    }

    [Fact]
    public void A_start_saved_in_the_old_culture_form_is_still_read()
    {
        var now = GameHarness.DefaultNow;
        // The "G" format in the current culture differs from what StoredDateTime.Write is used for
        // elsewhere. The same now is given to the game, so 20 seconds have passed and 40 remain.
        var old = now.AddSeconds(-20).ToString("G", CultureInfo.CurrentCulture);
        using var h = Start(saved: new Dictionary<string, object> { [SaveKeys.AdCountdownStart] = old }, now: now);
        Assert.Equal(40f, Video.CountDown, 0);
    }
}
