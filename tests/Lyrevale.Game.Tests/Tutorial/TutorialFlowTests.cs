/*
 * Plays the tutorial as a new player would and checks its script, its spotlight and what it
 * blocks. The TutoSteps helpers walk the stages in a fixed order: WalkToComposing,
 * ComposeByTapping, NameAndRelease, WalkToShopSpotlight, Buy, Finish. Each needs the state the one
 * before it leaves, so a test runs them from the start up to the point it examines. TutoNowNum is
 * the script's position, and NextOKFlag tells whether a tap may move it on. The last tests check
 * ordinary play after the tutorial and that the first song pays for the first purchase.
 */
using Lyrevale.Engine.UI;
using Lyrevale.Game.Compose;
using Lyrevale.Game.Localization;
using Lyrevale.Game.Room;
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;
using Lyrevale.Game.Tutorial;
using Lyrevale.Testing;
using static Lyrevale.Game.Tests.Tutorial.TutoSteps;

namespace Lyrevale.Game.Tests.Tutorial;

public sealed class TutorialFlowTests
{
    [Fact]
    public void A_cleared_flag_shows_nothing_and_leaves_the_flag_down()
    {
        using var h = GameHarness.Start(new GameHarnessOptions(Saved: new Dictionary<string, object> { [SaveKeys.TutoClearFlag] = 1 }));
        h.Run(2f);

        Assert.False(Tuto.TutorialingFlag);
        Assert.False(h.Find("TutoWrap")!.ActiveInHierarchy);
        Assert.False(ShowRoomManager.instance!.ScreenTapNGFlag);
        Assert.DoesNotContain("TutoGoNext", h.Log);
    }

    [Fact]
    public void A_new_player_opens_on_the_first_line_in_the_own_language_and_the_room_takes_no_taps()
    {
        using var h = StartFirstRun(LangType.en);
        h.Run(2.5f);

        Assert.True(h.Find("TutoWrap")!.ActiveInHierarchy);
        Assert.False(h.Find("PreBlackFilter")!.ActiveSelf);
        Assert.Equal("OK, I’m ready!", Typewriter.uiText!.Value);
        Assert.True(ShowRoomManager.instance!.ScreenTapNGFlag);
        Assert.Equal(0, Tuto.TutoNowNum);
    }

    [Fact]
    public void The_avatars_idle_bubbles_stay_silent_until_the_tutorial_ends()
    {
        using (var h = StartFirstRun())
        {
            // Twenty looks half a second apart cover 10 s, well past the moment at which the first
            // bubble appears in an ordinary start.
            for (var i = 0; i < 20; i++)
            {
                h.Run(0.5f);
                Assert.False(ShowRoomManager.instance!.Fukidashi!.ActiveSelf);
            }
        }

        // The same start past the tutorial has its first bubble after 3 s.
        using var past = GameHarness.Start();
        past.Run(3.5f);
        Assert.True(ShowRoomManager.instance!.Fukidashi!.ActiveSelf);
    }

    [Fact]
    public void Taps_while_a_batch_is_revealed_never_advance_the_script()
    {
        using var h = StartFirstRun();
        h.Run(1f);

        // Every tap completes or starts a line; the script stays at its first position until the batch is read.
        for (var i = 0; i < 5; i++)
        {
            Assert.False(Tuto.NextOKFlag);
            TapOverlay(h);
            Assert.Equal(0, Tuto.TutoNowNum);
        }

        ReadBatch(h);
        // ReadBatch stops as soon as the flag is up, without a further tap, so the position is
        // still 0 and the next tap alone moves it to 1.
        Assert.Equal(0, Tuto.TutoNowNum);
        TapOverlay(h);
        Assert.Equal(1, Tuto.TutoNowNum);

        // At a waiting position taps do nothing, however many.
        for (var i = 0; i < 5; i++)
        {
            TapOverlay(h);
        }

        Assert.Equal(1, Tuto.TutoNowNum);
        // Position 1 waits for the spotlit button, so taps on the room must not open the compose
        // panel either.
        Assert.False(CreateManager.instance!.CreatePanel!.ActiveSelf);
    }

    [Fact]
    public void The_spotlight_lets_a_click_through_only_over_its_button()
    {
        using var h = StartFirstRun();
        h.Run(1f);
        ReadBatch(h);
        TapOverlay(h);

        Assert.True(Reachable(h, "TutoFooter0Btn"));
        Assert.False(Reachable(h, Lyrevale.Game.Ui.FooterScene.FooterShopBtnName));
        Assert.False(Reachable(h, Lyrevale.Game.Ui.FooterScene.FooterRoomBtnName));
        // Names what the pointer hits instead: the dark filter itself, so the footer button
        // beneath it gets no click.
        Assert.Same(h.Find("BlackFilter")!.GetComponent<Image>(), h.Scene.RaycastInterface(Centre(h.Find(Lyrevale.Game.Ui.FooterScene.FooterShopBtnName)!)));

        // The look-alike lies exactly over the real button, under the hole.
        Assert.Equal(Centre(h.Find("CreateBtn")!), Centre(h.Find("TutoFooter0Btn")!));
        // Centre counts from the lower left corner, while Cuts takes a point relative to the
        // middle of the 720 by 1280 design area. Subtracting (360, 640) converts it, so the point
        // (360, 640) becomes (0, 0).
        Assert.True(h.Find("BlackFilter")!.GetComponent<HoleMask>()!.Cuts(Centre(h.Find("CreateBtn")!) - new System.Numerics.Vector2(360, 640)));

        Press(h, "TutoFooter0Btn");
        Assert.True(CreateManager.instance!.CreatePanel!.ActiveSelf);
        // Without a close button the player cannot leave the panel and strand the script.
        Assert.False(h.Find("CloseCreatePanelBtn")!.ActiveSelf);
    }

    /// <summary>
    /// In the English row the join is the blank between "compose!" and "Let’s", and the line breaks
    /// fall elsewhere. In the Japanese and Chinese rows the join is the break after the exclamation
    /// mark.
    /// </summary>
    [Theory]
    [InlineData(LangType.en, "I’ve just started to\ncompose! Let’s wait for a\nwhile until it is completed.")]
    [InlineData(LangType.ja, "作曲開始！\n完成するまで、少し待とう。")]
    [InlineData(LangType.zh, "作曲开始！\n完成作曲需要等待一段时间。")]
    public void The_composing_line_joins_its_two_halves_by_a_blank_in_english_and_a_line_break_otherwise(LangType lang, string line)
    {
        using var h = StartFirstRun(lang);
        WalkToComposing(h);
        h.Run(1.2f);

        Assert.Equal([line], TextController.sentences);
        // At twenty characters a second the English line, 75 characters long, needs 3.75 s, so 4 s
        // is enough for the longest row.
        h.Run(4f);
        Assert.Equal(line, Typewriter.uiText!.Value);
    }

    [Fact]
    public void Composing_taps_count_only_once_the_tap_line_is_shown()
    {
        using var h = StartFirstRun();
        WalkToComposing(h);
        h.Run(1f);
        var before = CreateManager.instance!.TimeDelta;
        TapOverlay(h);
        // A tap takes two frames, one pressed and one released, so 2/60 s passes anyway. Equality
        // to three decimals shows that the tap itself added nothing.
        Assert.Equal(before + (2 / 60f), CreateManager.instance.TimeDelta, 3);

        h.Run(8f);
        Assert.True(h.Find("TutoFinger")!.ActiveInHierarchy);
        before = CreateManager.instance.TimeDelta;
        TapOverlay(h);
        // Now the gain must exceed those two frames by more than 0.01 s, which only a counted tap
        // can bring.
        Assert.True(CreateManager.instance.TimeDelta > before + (2 / 60f) + 0.01f);
    }

    [Fact]
    public void The_second_spotlight_sits_on_the_room_button_and_takes_its_size()
    {
        using var h = StartFirstRun();
        WalkToComposing(h);
        ComposeByTapping(h);
        NameAndRelease(h);
        WalkToShopSpotlight(h);

        var hole = h.Find("SpotlightHole")!.Rect!;
        var room = h.Find(Lyrevale.Game.Ui.FooterScene.FooterRoomBtnName)!;
        Assert.Equal(Centre(room), Centre(hole.Owner));
        // The margin is added on both sides of each axis, hence twice in width and twice in
        // height.
        Assert.Equal(room.Rect!.SizeDelta + new System.Numerics.Vector2(2 * TutorialScene.HoleMargin, 2 * TutorialScene.HoleMargin), hole.SizeDelta);
        Assert.True(Reachable(h, "TutoFooter1Btn"));
        Assert.False(Reachable(h, "CreateBtn"));
        // The first look-alike may be hidden or covered; it must not be both active and reachable.
        Assert.False(Reachable(h, "TutoFooter0Btn") && h.Find("TutoFooter0Btn")!.ActiveInHierarchy);
    }

    [Fact]
    public void After_the_tutorial_start_release_and_purchase_run_their_ordinary_operations_only()
    {
        using var h = StartFirstRun();
        WalkToComposing(h);
        ComposeByTapping(h);
        NameAndRelease(h);
        WalkToShopSpotlight(h);
        Buy(h);
        Finish(h);
        // Taken after the last tutorial step, so that Skip(lines) below leaves out the tutorial's
        // own log entries and examines only what ordinary play adds.
        var lines = h.Log.Count;

        h.Run(25f);
        // From here the real footer buttons are used instead of the tutorial's look-alikes, with
        // other topics and the second shop row.
        h.Click("CreateBtn");
        h.Click("InspiBtn2");
        h.Click("InspiBtn3");
        Press(h, "StartCreateBtn");
        Compose.ComposeSteps.RunToCompletion(h);
        Compose.ComposeSteps.NameSong(h);
        Compose.ComposeSteps.Release(h);
        h.Run(25f);
        h.Click(Lyrevale.Game.Ui.FooterScene.FooterRoomBtnName);
        h.Run(0.6f);
        h.Click("ShopBtn1");
        h.Run(0.5f);
        h.Click("ShopPurchaseBtn");
        h.Run(5f);

        Assert.False(h.Find("TutoWrap")!.ActiveSelf);
        // The position must still be 5 after a second song and purchase, so neither has moved the
        // finished script.
        Assert.Equal(5, Tuto.TutoNowNum);
        Assert.DoesNotContain(h.Log.Skip(lines), l => l.Contains("StartCreate", StringComparison.Ordinal) || l.Contains("TutoGoNext", StringComparison.Ordinal));
        Assert.Equal(2f, GameDataManager.instance!.CreateLevelNum);
        Assert.True(ShopManager.instance!.ProductList[1].isPurchased);
        Assert.True(h.Find("CloseShopPanelBtn")!.ActiveSelf);
    }

    [Fact]
    public void The_first_songs_earnings_afford_the_pointed_item_whichever_two_topics_are_picked()
    {
        for (var first = 0; first < 4; first++)
        {
            // Starting at first + 1 gives each pair once and never the same topic twice: 01, 02,
            // 03, 12, 13 and 23, six games in all.
            for (var second = first + 1; second < 4; second++)
            {
                using var h = StartFirstRun();
                // The steps of WalkToComposing are written out because that helper always picks
                // topics 0 and 1.
                h.Run(1f);
                ReadBatch(h);
                TapOverlay(h);
                Press(h, "TutoFooter0Btn");
                h.Run(1.1f);
                Press(h, "InspiBtn" + first);
                Press(h, "InspiBtn" + second);
                Press(h, "StartCreateBtn");
                ComposeByTapping(h);
                NameAndRelease(h);
                h.Step();

                var item = TutorialEntries.PointedItem(ShopManager.instance!)!.Value;
                Assert.Equal(0, item.index);
                // The price is compared with the saved money, and the message names the pair and
                // its earnings, since a failure would otherwise not show which of the six games
                // fell short.
                Assert.True(h.Prefs.GetFloat(SaveKeys.MoneyNum, 0) >= item.PriceNum, $"topics {first} and {second} earn {h.Prefs.GetFloat(SaveKeys.MoneyNum, 0)}");
            }
        }
    }
}
