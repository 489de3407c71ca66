/*
 * Covers the three things diamonds buy while composing: skipping the remaining time, redrawing the
 * topic hand and the bonus release. The first use of each is free, which the game knows from a
 * saved total, so a test that wants a priced use either seeds that total or spends the free one
 * first. Prices are checked through the label texts, the balance and the saved totals, and a
 * refused purchase must leave the balance's effects undone.
 */
using Lyrevale.Game.State;
using Lyrevale.Testing;
using static Lyrevale.Game.Tests.Compose.ComposeSteps;

namespace Lyrevale.Game.Tests.Compose;

public sealed class ShortcutTests
{
    private static string CostText(GameHarness h, string label) => TextOf(h, label + "/DiaCostText");

    private static bool CostIcon(GameHarness h, string label) => h.Find(label + "/DiaImg")!.ActiveSelf;

    /// <summary>
    /// The price is one diamond plus one for each full 720 s left, capped at 5. So 719 s costs 1,
    /// 720 s costs 2, and 2160 s costs 3 + 1 = 4; 7000 s would come to 10 and is held at 5.
    /// </summary>
    [Theory]
    [InlineData(700f, 1)]
    [InlineData(719f, 1)]
    [InlineData(720f, 2)]
    [InlineData(1439f, 2)]
    [InlineData(2160f, 4)]
    [InlineData(2880f, 5)]
    [InlineData(3599f, 5)]
    [InlineData(7000f, 5)]
    public void A_skip_after_the_first_costs_by_the_remaining_time(float remaining, int price)
    {
        // A stored skip total of 1 uses up the free skip; without it the price by time would not
        // apply.
        using var h = Start(level: 8, saved: new Dictionary<string, object>
        {
            [SaveKeys.TotalSkipNum] = 1,
            [SaveKeys.CurrentRoom] = 2,
        });
        BeginSong(h);
        // Elapsed time is set backwards from the duration, so the remaining time is exact whatever
        // this level and room give.
        Create.TimeDelta = Data.CreateTimeNum - remaining;
        Assert.Equal(price, Create.getSkipCost());
    }

    [Fact]
    public void The_first_skip_is_free_and_the_label_counts_down_with_the_icon_afterwards()
    {
        using var h = Start(level: 6, saved: new Dictionary<string, object> { [SaveKeys.DiamondNum] = 10 });
        BeginSong(h);
        h.Step();
        Assert.True(Shown(h, "SkipBtn"));
        Assert.Equal(new System.Numerics.Vector2(-96, 0), Create.TimeBarTransform!.OffsetMax);
        Assert.Equal("Free", CostText(h, "SkipDiaCostText"));
        Assert.False(CostIcon(h, "SkipDiaCostText"));

        h.Click("SkipBtn");
        Assert.Equal(10, Data.DiamondNum);
        Assert.Equal(1, h.Prefs.GetInt(SaveKeys.TotalSkipNum));
        // The skip writes the full duration as elapsed time to the save at once, while the
        // composing flag only drops on the following frame.
        Assert.Equal(Data.CreateTimeNum, h.Prefs.GetFloat(SaveKeys.TimeDelta));
        h.Step();
        Assert.False(Create.CreatingFlag);
        NameSong(h);
        Release(h);

        // The next song lasts 1800 s: from 721 s left the label changes from 2 to 1 at 719.
        BeginSong(h);
        // One frame brings this to about 720.58 s, still one full 720 s step and so 2 diamonds.
        // The 1.2 s run below leaves about 719.4 s, which costs 1, and the skip then takes the
        // balance from 10 to 9.
        Create.TimeDelta = Data.CreateTimeNum - 720.6f;
        h.Step();
        Assert.Equal("2", CostText(h, "SkipDiaCostText"));
        Assert.True(CostIcon(h, "SkipDiaCostText"));
        h.Run(1.2f);
        Assert.Equal("1", CostText(h, "SkipDiaCostText"));
        h.Click("SkipBtn");
        Assert.Equal(9, Data.DiamondNum);
    }

    [Fact]
    public void A_skip_without_enough_diamonds_changes_nothing_and_a_skip_outside_composing_does_nothing()
    {
        using var h = Start(level: 6, saved: new Dictionary<string, object> { [SaveKeys.TotalSkipNum] = 3 });
        // No song is running yet, so the call must not push elapsed time forward.
        Create.SkipCompose();
        Assert.Equal(0f, Create.TimeDelta);

        BeginSong(h);
        h.Step();
        var elapsed = Create.TimeDelta;
        h.Click("SkipBtn");

        // The press is a tap on the screen like any other and the click takes two frames; the refused skip adds nothing.
        Assert.Equal(elapsed + (2f / 60f) + Create.getTapCreateSpd(), Create.TimeDelta, 4);
        Assert.Equal(3, h.Prefs.GetInt(SaveKeys.TotalSkipNum));
        Assert.True(h.Find("NoDiaPanel")!.ActiveSelf);
        h.Step();
        Assert.True(Create.CreatingFlag);
    }

    [Fact]
    public void The_first_redraw_is_free_then_one_diamond_and_a_short_balance_keeps_the_hand()
    {
        // One diamond covers exactly one paid redraw: the first is free, the second brings the
        // balance to 0 and the third is refused. Level 2 is the lowest at which the button shows.
        using var h = Start(level: 2, saved: new Dictionary<string, object> { [SaveKeys.DiamondNum] = 1 });
        h.Click("CreateBtn");
        Assert.Equal("Free", CostText(h, "RedrawDiaCostText"));
        h.Click("InspiBtn0");
        h.Click("RedrawBtn");
        Assert.Equal([-1, -1], Create.SelectInspiID);
        Assert.Equal(1, h.Prefs.GetInt(SaveKeys.TotalRedrawNum));
        Assert.Equal("1", CostText(h, "RedrawDiaCostText"));
        Assert.True(CostIcon(h, "RedrawDiaCostText"));

        h.Click("RedrawBtn");
        Assert.Equal(0, Data.DiamondNum);
        // The copy is taken before the refused redraw, so a hand changed in place would still be
        // noticed.
        var hand = Create.ThisInspiID.ToArray();
        h.Click("RedrawBtn");
        Assert.Equal(hand, Create.ThisInspiID);
        Assert.Equal(2, h.Prefs.GetInt(SaveKeys.TotalRedrawNum));
    }

    [Fact]
    public void The_redraw_button_shows_from_level_2()
    {
        using var h = Start(level: 1);
        h.Click("CreateBtn");
        Assert.False(Shown(h, "RedrawBtn"));
    }

    [Fact]
    public void The_first_bonus_release_is_free_then_costs_five_and_raises_the_unit_price_by_50()
    {
        // The 7 diamonds are spent as follows: the first bonus release and the first skip are
        // free, the second bonus release leaves 2, and the skip of the third song takes one more.
        // That is short of the 5 the third bonus release costs.
        using var h = Start(level: 2, saved: new Dictionary<string, object> { [SaveKeys.DiamondNum] = 7 });
        BeginSong(h);
        RunToCompletion(h);
        NameSong(h);
        Assert.True(Shown(h, "BonusReleaseBtn"));
        Assert.False(Shown(h, "CreateEndRedBG"));
        Assert.Equal("Free", CostText(h, "BonusReleaseDiaCostText"));
        Assert.Equal("100", TextOf(h, "NormalTanka/TankaText"));
        Assert.Equal("150", TextOf(h, "BonusTanka/TankaText"));
        Release(h, bonus: true);
        Assert.Equal(150f, Data.getCDPrice());
        Assert.Equal(7, Data.DiamondNum);

        BeginSong(h);
        h.Click("SkipBtn");
        h.Step();
        NameSong(h);
        Assert.Equal("5", CostText(h, "BonusReleaseDiaCostText"));
        Release(h, bonus: true);
        Assert.Equal(2, Data.DiamondNum);
        Assert.Equal(2, h.Prefs.GetInt(SaveKeys.TotalBonusReleaseNum));

        // Short of diamonds the song stays in the song data view and can still be released normally.
        BeginSong(h);
        h.Click("SkipBtn");
        h.Step();
        NameSong(h);
        Release(h, bonus: true);
        Assert.True(Shown(h, "SongDataView"));
        // Three songs were started from level 2 but only two were released, so the level stands at
        // 4 until the normal release below.
        Assert.Equal(4f, Data.CreateLevelNum);
        h.Click("NoDiaPanel/Window/CancelBtn");
        h.Run(0.5f);
        Release(h);
        Assert.Equal(5f, Data.CreateLevelNum);
        // The raised unit price belongs to the bonus release only; a normal release puts it back
        // to 100 rather than keeping 150.
        Assert.Equal(100f, Data.getCDPrice());
    }
}
