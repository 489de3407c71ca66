/*
 * Drives the game through key input and checks where the focus lands and what the keys open,
 * compose, release and buy. Press sends one key for one frame, and FocusAndPress tabs until a
 * wanted control has the focus and then presses Enter; the tests are built mainly from these two.
 * The focus lives in the static KeyboardNavigator, reached through Nav, so a harness must be
 * started before Nav is used. Run calls after a press give a panel time to open or close before it
 * is checked.
 */
using Lyrevale.Engine.Input;
using Lyrevale.Engine.UI;
using Lyrevale.Game.Room;
using Lyrevale.Game.State;
using Lyrevale.Game.Tests.Compose;
using Lyrevale.Game.Tests.Shop;
using Lyrevale.Game.Tests.Tutorial;
using Lyrevale.Game.Ui;
using Lyrevale.Testing;

namespace Lyrevale.Game.Tests.Ui;

public sealed class KeyboardPlayTests
{
    private static KeyboardNavigator Nav => KeyboardNavigator.instance!;

    /// <summary>A short press of a key: down for one frame, up the next.</summary>
    private static void Press(GameHarness h, GameKey key, bool shift = false)
    {
        // Shift is set before the key goes down, so both are seen in the same frame, and the
        // second step lets the release register before another press of the same key.
        h.Scene.Input.SetShift(shift);
        h.Scene.Input.SetKey(key, true, true);
        h.Step();
        h.Scene.Input.SetKey(key, false, false);
        h.Scene.Input.SetShift(false);
        h.Step();
    }

    private static bool IsOpen(GameHarness h, string panel) => h.Find(panel)!.ActiveInHierarchy;

    [Fact]
    public void Tab_walks_the_main_screen_in_reading_order_with_a_ring_and_enter_presses_the_focused_button()
    {
        using var h = GameHarness.Start();
        Assert.False(h.Find(KeyboardScene.RingName)!.ActiveSelf);

        Press(h, GameKey.Tab);
        var first = Nav.Focused!;
        Assert.Equal("MoneyForOthers", first.Owner.Name);
        Assert.True(h.Find(KeyboardScene.RingName)!.ActiveSelf);
        Assert.True(first.Owner.RequireComponent<ExactAmountCaption>().IsShown);

        var order = new List<string> { first.Owner.Name };
        // The limit of 12 tabs keeps a broken order from looping forever; the check after the loop
        // then reports the control it stopped at.
        for (var i = 0; i < 12 && Nav.Focused!.Owner.Name != "CreateBtn"; i++)
        {
            Press(h, GameKey.Tab);
            order.Add(Nav.Focused!.Owner.Name);
        }

        Assert.Equal("CreateBtn", order[^1]);
        Assert.True(order.IndexOf("SettingsBtn") < order.IndexOf("FooterRoomBtn"));
        Assert.True(order.IndexOf("FooterRoomBtn") < order.IndexOf("CreateBtn"));
        // Shift+Tab must undo one Tab, landing on the last but one name in the list; the Tab after
        // it returns to CreateBtn for Enter to press.
        Press(h, GameKey.Tab, shift: true);
        Assert.Equal(order[^2], Nav.Focused!.Owner.Name);
        Press(h, GameKey.Tab);

        Press(h, GameKey.Enter);
        h.Run(0.5f);
        Assert.True(IsOpen(h, "CreatePanel"));
    }

    [Fact]
    public void A_whole_song_can_be_composed_named_and_released_with_keys_alone()
    {
        using var h = ComposeSteps.Start();
        Press(h, GameKey.C);
        h.Run(0.5f);
        Assert.True(IsOpen(h, "CreatePanel"));

        // Inside a panel only its own controls take the focus; arrows move between the topic cards.
        Press(h, GameKey.Tab);
        Assert.True(Nav.Focused!.Owner.IsDescendantOf(h.Find("CreatePanel")!));
        Assert.All(Nav.Controls(), b => Assert.True(b.Owner.IsDescendantOf(h.Find("CreatePanel")!), b.Owner.Path));
        while (Nav.Focused!.Owner.Name != "InspiBtn0")
        {
            Press(h, GameKey.Tab);
        }

        // Right then Left ends on card 0 again, so Space picks that card and, after one more
        // Right, Enter picks card 1. Both keys are thus shown to choose a topic.
        Press(h, GameKey.Right);
        Assert.Equal("InspiBtn1", Nav.Focused!.Owner.Name);
        Press(h, GameKey.Left);
        Press(h, GameKey.Space);
        Press(h, GameKey.Right);
        Press(h, GameKey.Enter);
        h.Run(0.5f);
        FocusAndPress(h, "StartCreateBtn");
        Assert.True(ComposeSteps.Create.CreatingFlag);

        // No focus: Space is a tap on the screen and adds composing time.
        Nav.ClearFocus();
        var before = ComposeSteps.Create.TimeDelta;
        Press(h, GameKey.Space);
        // Press runs two frames, which add about 2 / 60 = 0.033 by themselves, so a gain above
        // 0.043 has to come from the tap.
        Assert.True(ComposeSteps.Create.TimeDelta - before > 2 / 60f + 0.01f);

        ComposeSteps.RunToCompletion(h);
        h.Run(0.5f);
        // StopBtn is pressed twice before the title can be confirmed, with three frames in between
        // for the game to take the first stop.
        FocusAndPress(h, "StopBtn");
        h.Step(3);
        FocusAndPress(h, "StopBtn");
        h.Run(1.05f);
        FocusAndPress(h, "CreateTitleOKBtn");
        h.Run(1f);
        FocusAndPress(h, "NormalReleaseBtn");
        Assert.Equal(1f, GameDataManager.instance!.CreateLevelNum);
    }

    [Fact]
    public void Shortcuts_open_a_main_screen_only_where_a_click_could_and_never_a_second_panel()
    {
        using var h = GameHarness.Start();
        Press(h, GameKey.S);
        h.Run(0.5f);
        Assert.True(IsOpen(h, "ShopPanel"));

        // With the shop open, the shortcuts for settings, old songs and help must all do nothing.
        Press(h, GameKey.Comma);
        Press(h, GameKey.H);
        Press(h, GameKey.F1);
        h.Run(0.5f);
        Assert.False(IsOpen(h, "SettingPanel"));
        Assert.False(IsOpen(h, "OldSongDataPanel"));
        Assert.False(IsOpen(h, KeyboardScene.HelpPanelName));

        h.Scene.Input.SetBackPressed(true);
        h.Step();
        h.Run(0.6f);
        Assert.False(IsOpen(h, "ShopPanel"));

        // A control is focused first so that the null check below proves that opening the help
        // panel drops the focus.
        Press(h, GameKey.Tab);
        Assert.NotNull(Nav.Focused);
        Press(h, GameKey.F1);
        h.Run(0.5f);
        Assert.True(IsOpen(h, KeyboardScene.HelpPanelName));
        Assert.Null(Nav.Focused);
        Assert.False(h.Find(KeyboardScene.RingName)!.ActiveSelf);
        Assert.Equal("Keys", h.Find(KeyboardScene.HelpPanelName + "/Window/KeyHelpTitle")!.RequireComponent<Text>().Value);
        Assert.True(ShowRoomManager.instance!.ScreenTapNGFlag);
        h.Scene.Input.SetBackPressed(true);
        h.Step();
        h.Run(0.6f);
        Assert.False(IsOpen(h, KeyboardScene.HelpPanelName));
        Assert.False(ShowRoomManager.instance.ScreenTapNGFlag);

        Press(h, GameKey.H);
        h.Run(0.5f);
        Assert.True(IsOpen(h, "OldSongDataPanel"));
    }

    [Fact]
    public void In_the_tutorial_the_keys_reach_only_the_lit_control()
    {
        using var h = TutoSteps.StartFirstRun();
        h.Run(1f);
        TutoSteps.ReadBatch(h);
        TutoSteps.TapOverlay(h);
        h.Run(1f);

        // Controls that the navigator offers must also pass TutoSteps.Reachable; the shortcuts,
        // which need no focus, are tried separately below.
        var reachable = Nav.Controls();
        Assert.All(reachable, b => Assert.True(TutoSteps.Reachable(h, b.Owner.Path), b.Owner.Path));
        Press(h, GameKey.S);
        Press(h, GameKey.F1);
        h.Run(0.5f);
        Assert.False(IsOpen(h, "ShopPanel"));
        Assert.False(IsOpen(h, KeyboardScene.HelpPanelName));
    }

    [Fact]
    public void Arrows_down_the_shop_list_scroll_it_to_keep_the_focused_row_in_view()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Saved: new Dictionary<string, object>
        {
            [SaveKeys.MoneyNum] = 1e9f,
        }));
        Press(h, GameKey.R);
        h.Run(0.5f);
        var list = h.Find("ShopPanel")!.GetComponentsInChildren<ScrollRect>().First();
        var rows = list.Content!.Children.Where(c => c.ActiveSelf).ToList();
        // More than six rows are needed, or the list might fit without scrolling and the test
        // would prove nothing.
        Assert.True(rows.Count > 6, $"the furniture list has {rows.Count} rows");

        Press(h, GameKey.Tab);
        while (!Nav.Focused!.Owner.IsDescendantOf(list.Owner))
        {
            Press(h, GameKey.Tab);
        }

        // Two presses more than there are rows are allowed, and the focused row must be reachable
        // after each one, not only at the end.
        for (var i = 0; i < rows.Count + 2 && Nav.Focused!.Owner != rows[^1]; i++)
        {
            Press(h, GameKey.Down);
            Assert.True(Nav.IsReachable(Nav.Focused!), Nav.Focused!.Owner.Path + " was left out of view");
        }

        Assert.Equal(rows[^1], Nav.Focused!.Owner);
        // A normalized position near 0 means that the list is scrolled to its bottom.
        Assert.True(list.VerticalNormalizedPosition < 0.1f);
    }

    [Fact]
    public void Furniture_and_a_move_of_house_can_be_bought_with_keys_alone()
    {
        using (var h = ShopRun.Start(money: 1e9f))
        {
            Press(h, GameKey.R);
            h.Run(0.5f);
            FocusAndPress(h, n => n.StartsWith("ShopBtn", StringComparison.Ordinal));
            h.Run(0.5f);
            Assert.True(h.Shown("KakuninPopup"));
            FocusAndPress(h, "ShopPurchaseBtn");
            h.Run(1f);
            // Any one purchased flag will do, since the test presses the first ShopBtn that Tab
            // reaches without caring which product it is.
            Assert.Contains(Enumerable.Range(0, 60), i => h.Prefs.GetInt(SaveKeys.PurchasedFlagNum(i)) == 1);
        }

        using (var h = ShopRun.Start(bought: ShopRun.EverythingUpTo(0), money: 1e9f))
        {
            // With the room complete, the furniture list offers the move by itself.
            Press(h, GameKey.R);
            h.Run(0.5f);
            Assert.True(h.Shown("KakuninPopup"));
            FocusAndPress(h, "ShopPurchaseBtn");
            h.Run(8f);
            Assert.Equal(1, h.Prefs.GetInt(SaveKeys.CurrentRoom));
        }
    }

    private static void CloseTopPanels(GameHarness h)
    {
        for (var i = 0; i < 4; i++)
        {
            h.Scene.Input.SetBackPressed(true);
            h.Step();
            h.Run(0.6f);
        }
    }

    /// <summary>
    /// Matches by a test on the name, for controls whose exact number does not matter. It tabs at
    /// most 40 times, and not at all if the focus already fits.
    /// </summary>
    private static void FocusAndPress(GameHarness h, Func<string, bool> name)
    {
        for (var i = 0; i < 40 && !(Nav.Focused is { } f && name(f.Owner.Name)); i++)
        {
            Press(h, GameKey.Tab);
        }

        Assert.True(Nav.Focused is { } focused && name(focused.Owner.Name), Nav.Focused?.Owner.Path);
        Press(h, GameKey.Enter);
    }

    /// <summary>
    /// The same walk for one exact name. With no focus the name compares as null and so unequal,
    /// which lets the loop start from nothing focused.
    /// </summary>
    private static void FocusAndPress(GameHarness h, string name)
    {
        for (var i = 0; i < 40 && Nav.Focused?.Owner.Name != name; i++)
        {
            Press(h, GameKey.Tab);
        }

        Assert.Equal(name, Nav.Focused?.Owner.Name);
        Press(h, GameKey.Enter);
    }
}
