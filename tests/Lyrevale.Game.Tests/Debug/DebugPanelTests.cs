/*
 * Drives the debug grid through a GameHarness started with the debug switch on and checks what its
 * commands do to the live managers, the preference store and the loaded scene. Press finds a
 * command's button by name, and the tests then read the outcome from static manager instances,
 * h.Prefs or h.Log. Those statics follow the scene that is loaded, so after a command that reloads
 * Main they are read again instead of kept in a local. Live amounts and saved amounts are checked
 * apart, since some commands change only the former.
 */
using Lyrevale.Engine.UI;
using Lyrevale.Game.Coffee;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Debug;
using Lyrevale.Game.Room;
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;
using Lyrevale.Game.Tests.Compose;
using Lyrevale.Game.Tests.Sales;
using Lyrevale.Game.Tutorial;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Debug;

public class DebugPanelTests
{
    /// <summary>
    /// The debug switch is fixed to on here, because without it neither the toggle nor the panel
    /// exists and Press would fail on a null. Only the test that ends the tutorial passes firstRun,
    /// as it needs a tutorial in progress.
    /// </summary>
    private static GameHarness Start(IReadOnlyDictionary<string, object>? saved = null, bool firstRun = false) =>
        GameHarness.Start(new GameHarnessOptions(Saved: saved, FirstRun: firstRun, Debug: true));

    /// <summary>Opens the grid from its corner toggle when it is closed and presses the command's button.</summary>
    private static void Press(GameHarness h, string command)
    {
        // The toggle flips the grid, so clicking it while the grid is open would hide the button
        // about to be pressed. With this check a test can call Press several times in a row.
        if (!h.Find(DebugScene.PanelName)!.ActiveSelf)
        {
            h.Click(DebugScene.ToggleName);
        }

        h.Click(DebugScene.ButtonPrefix + command);
    }

    /// <summary>
    /// Looks the static up on each use, so after a reload it gives the new scene's manager; a copy
    /// kept in a local would still be the old one.
    /// </summary>
    private static GameDataManager Data => GameDataManager.instance!;

    [Fact]
    public void Without_the_switch_the_scene_has_no_debug_object_at_all()
    {
        using var h = GameHarness.Start();
        Assert.Null(DebugManager.instance);
        // Searches the scene as well as the static, so a manager that exists without having set
        // the static would also fail the test.
        Assert.Empty(h.Scene.FindAll<DebugManager>());
        Assert.Null(h.Find(DebugScene.ToggleName));
        Assert.Null(h.Find(DebugScene.PanelName));
    }

    [Fact]
    public void The_corner_toggle_opens_a_grid_with_every_command_reachable_and_closes_it_again()
    {
        using var h = Start();
        Assert.False(h.Find(DebugScene.PanelName)!.ActiveSelf);
        h.Click(DebugScene.ToggleName);
        // Looping over DebugManager.Commands covers a newly added command without a change here,
        // provided its button is named with the same prefix. WhyNotClickable returns null when a
        // click would land and a reason otherwise, so a failure shows what is in the way.
        foreach (var command in DebugManager.Commands)
        {
            var button = h.Find(DebugScene.ButtonPrefix + command)!.GetComponent<Button>()!;
            Assert.Null(h.WhyNotClickable(button));
        }

        // The footer stays free for play while the grid is open.
        Assert.Null(h.WhyNotClickable(h.Find("CreateBtn")!.GetComponent<Button>()!));
        h.Click(DebugScene.ToggleName);
        Assert.False(h.Find(DebugScene.PanelName)!.ActiveSelf);
    }

    [Fact]
    public void Off_hides_the_whole_panel_and_an_unknown_word_does_nothing()
    {
        using var h = Start();
        DebugManager.instance!.PushDebugBtn("off");
        // Differs from the HiSpeed command only in case, so the time scale staying at 1 shows that
        // command words are matched case-sensitively.
        DebugManager.instance!.PushDebugBtn("HISPEED");
        Assert.Equal(1f, h.Scene.Clock.TimeScale);
        Press(h, "Off");
        Assert.All(DebugManager.instance!.DebugObjs, o => Assert.False(o.ActiveSelf));
    }

    [Fact]
    public void Lv_PlusMoney_and_Diamond_change_their_amounts_and_only_Diamond_is_saved()
    {
        using var h = Start(new Dictionary<string, object> { [SaveKeys.CreateLevelNum] = 4f, [SaveKeys.MoneyNum] = 50f });
        Press(h, "Lv");
        Assert.Equal(5f, Data.CreateLevelNum);
        Assert.Contains("CreateLevelNum:5", h.Log);
        // The store still holds the loaded 4 while the live value is 5, which is how an unsaved
        // change is told from a saved one.
        Assert.Equal(4f, h.Prefs.GetFloat(SaveKeys.CreateLevelNum));

        Press(h, "PlusMoney");
        // Floats near 1e11 lie 8192 apart, so 50f + 1e11f rounds to 1e11f. Writing the expected
        // value as the same float sum keeps the exact comparison valid.
        Assert.Equal(50f + 1e11f, Data.MoneyNum);
        Assert.Equal(50f, h.Prefs.GetFloat(SaveKeys.MoneyNum));

        Press(h, "Diamond");
        Assert.Equal(1000, Data.DiamondNum);
        Assert.Equal(1000, h.Prefs.GetInt(SaveKeys.DiamondNum));
    }

    [Fact]
    public void Compose_adds_an_hour_to_a_running_song_and_nothing_otherwise()
    {
        using var h = Start(new Dictionary<string, object> { [SaveKeys.CreateLevelNum] = 30f });
        Press(h, "Compose");
        Assert.False(CreateManager.instance!.CreatingFlag);
        Assert.Equal(0f, CreateManager.instance!.TimeDelta);

        // Closes the grid that Press left open, so that BeginSong works with it out of the way;
        // the next Press opens it again.
        h.Click(DebugScene.ToggleName);
        ComposeSteps.BeginSong(h);
        Assert.True(CreateManager.instance!.CreatingFlag);
        var duration = Data.CreateTimeNum;
        // Both bounds matter to the next step: at most 3600 seconds means the added hour covers
        // the whole song, and at least 60 means the song does not end by itself within a few
        // frames.
        Assert.InRange(duration, 60f, 3600f);

        // An hour more than the song needs: it is complete at the next frame.
        Press(h, "Compose");
        Assert.False(CreateManager.instance!.CreatingFlag);
    }

    [Fact]
    public void HiSpeed_runs_composing_selling_and_tweens_five_times_faster_while_the_local_clock_keeps_real_time()
    {
        // Measured before the fast game starts, because the helper runs a game of its own and the
        // manager statics are shared; running it later would put another game behind them in
        // mid-test.
        var slow = SlowRunSeconds();
        using var h = Start(new Dictionary<string, object> { [SaveKeys.CreateLevelNum] = 30f });
        Press(h, "HiSpeed");
        Assert.True(DebugManager.instance!.isFast);
        Assert.Equal(5f, h.Scene.Clock.TimeScale);
        Assert.Equal(DebugManager.FastCaption, DebugManager.instance!.HighspeedText!.Value);
        h.Click(DebugScene.ToggleName);

        ComposeSteps.BeginSong(h);
        var create = CreateManager.instance!;
        var elapsed = create.TimeDelta;
        var now = h.Now;
        var tween = h.Scene.Tweens.Create(null, 5f, () => _ => { });
        // Sixty frames are one real second, which at time scale 5 makes 5 game seconds. Composing
        // therefore gains about 5, the 5-second tween has ended, and h.Now has moved by only about
        // 1.
        h.StepRealTime(60);
        Assert.InRange(create.TimeDelta - elapsed, 4.9f, 5.1f);
        Assert.InRange((h.Now - now).TotalSeconds, 0.99, 1.01);
        Assert.False(tween.IsActive);

        // A sales run is over in about a fifth of its real time; each of its short count-up waits still ends on
        // a frame, which costs the fast run up to a frame per copy step.
        var sales = SalesTestKit.Release(h, 100);
        var realFrames = 0;
        // The sale is over when its owner is destroyed. The limit of 3,600 frames, one real
        // minute, turns a sale that never ends into a failed assertion instead of an endless loop.
        while (!sales.Owner.IsDestroyed && realFrames < 60 * 60)
        {
            h.StepRealTime(1);
            realFrames++;
        }

        Assert.True(sales.Owner.IsDestroyed);
        // The band is wider above than below because waiting for the next frame can only lengthen
        // the run. If the slow run took 40 seconds, the fast one would have to take between 7.8
        // and 9.
        Assert.InRange(realFrames / 60f, (slow / 5f) - 0.2f, (slow / 5f) + 1f);

        Press(h, "HiSpeed");
        Assert.False(DebugManager.instance!.isFast);
        Assert.Equal(1f, h.Scene.Clock.TimeScale);
        Assert.Equal("Hi-SPD", DebugManager.instance!.HighspeedText!.Value);
    }

    /// <summary>Seconds a sales run of 100 copies lasts at normal speed.</summary>
    private static float SlowRunSeconds()
    {
        using var h = GameHarness.Start();
        var sales = SalesTestKit.Release(h, 100);
        var frames = 0;
        // Counts frames until the sale's owner is destroyed, at 60 to the second, so 1,800 frames
        // would give 30 seconds. The limit of 7,200 frames keeps the loop finite.
        while (!sales.Owner.IsDestroyed && frames < 60 * 120)
        {
            h.Step();
            frames++;
        }

        return frames / 60f;
    }

    [Fact]
    public void HiSpeed_brings_the_next_coffee_cup_five_times_sooner()
    {
        using var h = Start(new Dictionary<string, object> { [SaveKeys.CreateLevelNum] = 30f });
        Press(h, "HiSpeed");
        h.Click(DebugScene.ToggleName);
        ComposeSteps.BeginSong(h);
        var coffee = CoffeeManager.instance!;

        // The first cup comes a few seconds into a long song: at five times the speed it is there within a fifth.
        var frames = 0;
        while (coffee.CoffeeObj is null && frames < 60 * 60)
        {
            h.StepRealTime(1);
            frames++;
        }

        Assert.NotNull(coffee.CoffeeObj);
        // The limit is derived from the manager's own INIT_SHOW_TIME, so it follows a change of
        // that value: 10 seconds would allow 10 / 5 + 0.5 = 2.5 real seconds.
        Assert.InRange(frames / 60f, 0, (coffee.INIT_SHOW_TIME / 5f) + 0.5f);
    }

    [Fact]
    public void DelOnly_empties_the_store_and_starts_Main_afresh()
    {
        using var h = Start(new Dictionary<string, object> { [SaveKeys.CreateLevelNum] = 12f, [SaveKeys.MoneyNum] = 999f });
        var old = h.Scene;
        Press(h, "DelOnly");
        Assert.True(old.IsDisposed);
        // h.Scene now returns the reloaded scene, so the checks below read the restarted game and
        // not the one whose button was pressed.
        Assert.NotSame(old, h.Scene);
        Assert.Equal(0f, Data.CreateLevelNum);
        Assert.Equal(0f, Data.MoneyNum);
        Assert.Equal(0f, h.Prefs.GetFloat(SaveKeys.CreateLevelNum));
        // Passes when the key is absent and also when it holds 0, so a fresh game may write its
        // zero balance; only a surviving non-zero amount fails.
        Assert.False(h.Prefs.HasKey(SaveKeys.MoneyNum) && h.Prefs.GetFloat(SaveKeys.MoneyNum) != 0f);

        // A new player: the tutorial starts, and the panel is there again.
        Assert.True(TutorialManager.instance!.TutorialingFlag);
        Assert.NotNull(h.Find(DebugScene.ToggleName));
    }

    [Fact]
    public void DelWithMoney_starts_afresh_with_the_gift_on_the_balance()
    {
        using var h = Start(new Dictionary<string, object> { [SaveKeys.CreateLevelNum] = 12f, [SaveKeys.MoneyNum] = 999f });
        var old = h.Scene;
        Press(h, "DelWithMoney");
        Assert.True(old.IsDisposed);
        Assert.Equal(0f, Data.CreateLevelNum);
        Assert.Equal(999f + 1e11f, Data.MoneyNum);
    }

    [Fact]
    public void EndTuto_marks_the_tutorial_done_and_reloads_past_it()
    {
        using var h = Start(firstRun: true);
        Assert.True(TutorialManager.instance!.TutorialingFlag);
        Press(h, "EndTuto");
        Assert.Equal(1, h.Prefs.GetInt(SaveKeys.TutoClearFlag));
        // Read through the static again, because the reload has put a new manager behind it; the
        // earlier one had its flag up.
        Assert.False(TutorialManager.instance!.TutorialingFlag);
        h.Run(1);
        Assert.Null(h.WhyNotClickable(h.Find("CreateBtn")!.GetComponent<Button>()!));
    }

    [Fact]
    public void Interior_buys_the_first_product_left_and_RInterior_takes_the_last_one_back()
    {
        using var h = Start(new Dictionary<string, object> { [SaveKeys.MoneyNum] = 1e6f });
        var shop = ShopManager.instance!;
        // Searches for the first product not yet owned instead of assuming index 0, so products
        // owned from the start do not matter. The same index also names the purchase flag in the
        // store.
        var first = shop.ProductList.FindIndex(p => !p.isPurchased);
        Press(h, "Interior");
        h.Run(1);
        Assert.True(shop.ProductList[first].isPurchased);
        Assert.Equal(1, h.Prefs.GetInt(SaveKeys.PurchasedFlagNum(first)));
        Assert.True(Data.MoneyNum < 1e6f);

        Press(h, "RInterior");
        Assert.False(shop.ProductList[first].isPurchased);
    }

    [Fact]
    public void Coffee_puts_a_cup_under_the_coffee_manager_at_once()
    {
        using var h = Start();
        Press(h, "Coffee");
        // Read straight after the press, with no song begun and no time run, so the cup can only
        // come from the command and not from the timed serving.
        var cup = CoffeeManager.instance!.CoffeeObj;
        Assert.NotNull(cup);
        Assert.Equal(CoffeeManager.CoffeeObjName, cup!.Name);
        Assert.Same(CoffeeManager.instance!.Owner, cup.Parent);
    }

    [Fact]
    public void DiaShop_opens_the_diamond_shop()
    {
        using var h = Start();
        Press(h, "DiaShop");
        h.Run(1);
        Assert.True(PanelAnim.IsShown(ShopManager.instance!.DiaShopPanel!));
    }

    [Fact]
    public void FukidashiTest_says_every_English_line_in_turn_with_the_idle_bubbles_silenced()
    {
        using var h = Start();
        var lines = FukidashiComments.GetNormalComments(Lyrevale.Game.Localization.LangType.en).Count + FukidashiComments.GetCreateingComments(Lyrevale.Game.Localization.LangType.en).Count;
        Press(h, "FukidashiTest");
        Assert.True(TutorialManager.instance!.TutorialingFlag);
        Assert.True(ShowRoomManager.instance!.Fukidashi!.ActiveInHierarchy);
        // Each line stays for fukidashiSpd seconds, so the whole run takes lines × fukidashiSpd,
        // with half a second to spare; 40 lines at 0.5 seconds would run for 20.5. TutorialingFlag
        // is up for that time to keep the idle bubbles quiet, and its fall marks the end.
        h.Run((lines * DebugManager.instance!.fukidashiSpd) + 0.5f);
        Assert.False(TutorialManager.instance!.TutorialingFlag);
    }

    [Fact]
    public void TestMarketing_on_an_empty_save_composes_to_the_first_room_buys_it_and_ends_with_only_diamond_products_left()
    {
        // The expected total is formatted with the current culture, so the culture is pinned to
        // make the text the same on every machine. Declared before h, it is disposed after it, and
        // the game never outlives the setting.
        using var culture = new CultureScope("en-US");
        using var h = Start();
        Press(h, "TestMarketing");
        var lines = h.Log;
        var shop = ShopManager.instance!;
        // The inequality works as an exclusive or: a product must be either purchased or of the
        // Diamond type, and both or neither fails.
        Assert.All(shop.ProductList, p => Assert.True(p.isPurchased != (p.ProductType == ProductType.Diamond)));

        // Log lines starting with 作曲 are compositions and those starting with 購入[ are purchases.
        // The filter keeps their order, so steps[0] is the simulation's first move, which must be
        // a composition made with a balance of 0.
        var steps = lines.Where(l => l.StartsWith("作曲 ", StringComparison.Ordinal) || l.StartsWith("購入[", StringComparison.Ordinal)).ToList();
        Assert.StartsWith("作曲 相性:1 枚数:", steps[0], StringComparison.Ordinal);
        Assert.Contains(" 商品:", steps[0], StringComparison.Ordinal);
        Assert.Contains(" 所持金:0 -> ", steps[0], StringComparison.Ordinal);
        var firstRoom = steps.FindIndex(l => l.StartsWith("購入[8] 商品:Steel frame apartment[470000]", StringComparison.Ordinal));
        // FindIndex gives -1 when the room was not bought and 0 when it was the very first step;
        // requiring more than 0 rules out both.
        Assert.True(firstRoom > 0);
        Assert.All(steps.Take(firstRoom), l => Assert.True(l.StartsWith("作曲 ", StringComparison.Ordinal) || l.StartsWith("購入[", StringComparison.Ordinal)));

        var compositions = steps.Count(l => l.StartsWith("作曲 ", StringComparison.Ordinal));
        // The summary line must agree with the steps counted from the log: 3 compositions and 2
        // purchases would read 総作曲数:3 処理数:5.
        Assert.Contains(string.Format(System.Globalization.CultureInfo.CurrentCulture, "総作曲数:{0} 処理数:{1}", compositions, steps.Count), lines);
        var report = lines[^1];
        // Splitting gives one piece more than there are separators, so subtracting 1 counts how
        // often the text occurs in the report.
        Assert.Equal(3, report.Split("R 作曲数:").Length - 1);
        Assert.Contains("窓 作曲数:", report, StringComparison.Ordinal);
        Assert.Equal(compositions, report.Count(c => c == '♪'));

        // Nothing of the save is left but what the simulation's own calls wrote.
        Assert.False(h.Prefs.HasKey(SaveKeys.TutoClearFlag));
    }
}
