/*
 * Plays whole game runs through the life of the coffee cup: its request, its drift across the
 * view, the tap, the interstitial and the bonus. CoffeeRun starts a run with a long composition
 * and hands over the cup once it is out; the tests then advance frames and read the managers'
 * state. Manager, Inste and Create resolve to static instances, so the harness has to be started
 * before they are used. Most delays are checked by stopping just before and just after the
 * expected moment, so the steps add up and their order matters.
 */
using Lyrevale.Game.Coffee;
using Lyrevale.Game.Sound;
using Lyrevale.Game.Tests.Compose;
using static Lyrevale.Game.Tests.Coffee.CoffeeRun;

namespace Lyrevale.Game.Tests.Coffee;

public sealed class CoffeeTests
{
    [Fact]
    public void A_composition_under_60_seconds_never_shows_a_cup()
    {
        using var h = CoffeeRun.Start(seconds: 59);
        ComposeSteps.BeginSong(h);
        // 280 rounds of 15 frames, at 60 frames a second, make 70 s with four checks a second.
        // That outlasts the 59 s composition, so the time after it ends is covered too.
        for (var i = 0; i < 70 * 4; i++)
        {
            h.Step(15);
            Assert.Null(Cup(h));
        }
    }

    [Fact]
    public void A_cup_requested_while_nothing_is_composed_never_comes_and_asks_for_no_other()
    {
        using var h = CoffeeRun.Start();
        // The request is made before any song is started. The 6 s that follow are longer than the
        // 5 s a cup takes to come out, so a cup that was merely late would be caught.
        Manager.CreateCoffeeObj();
        h.Run(6);
        Assert.Null(Cup(h));
        // With nothing left pending, the cup seen further down can only come from the start of the
        // composition. It is bracketed at 4.9 s (none yet) and 5.1 s (out).
        Assert.False(Manager.IsInvoking());
        ComposeSteps.BeginSong(h);
        h.Run(4.9f);
        Assert.Null(Cup(h));
        h.Run(0.2f);
        Assert.NotNull(Cup(h));
    }

    [Fact]
    public void An_untouched_cup_drifts_half_a_unit_left_per_cycle_and_is_missed_at_the_left_edge()
    {
        using var h = CoffeeRun.Start();
        var cup = BeginAndWaitForCup(h);
        var start = CoffeeScene.StartPosition(0).X;
        // The helper returns about 0.05 s after the cup came out, so that part is taken off the
        // first 6.6 s cycle. Two cycles move the cup by 2 x 0.5 = 1 unit.
        h.Run(6.6f - 0.05f);
        Assert.Equal(start - 0.5f, Position(cup).X, 1);
        h.Run(6.6f);
        Assert.Equal(start - 1f, Position(cup).X, 1);

        // Frame by frame until its viewport x falls below -0.1: from then on 35.4 s to the next cup.
        var camera = Camera(h);
        while (camera.WorldToViewportPoint(Position(cup)).X >= -0.1f)
        {
            h.Step();
        }

        // The check runs before the frame's tweens move the cup, so it sees the step out a frame later.
        h.Step();
        Assert.False(cup.GetComponent<CoffeeController>()!.ButtonEnabled);
        // A missed cup first shrinks to nothing and stops taking taps, but its object stays in the
        // scene for much longer.
        h.Run(0.45f);
        Assert.Equal(0f, cup.Transform.LocalScale.X);
        // Counted from the miss, the old cup is still there at 30.3 s and gone at 30.5 s. The next
        // one follows 5 s after that: none at 35.3 s, a new object at 35.5 s.
        h.Run(30.4f - 0.45f - 0.1f);
        Assert.Same(cup, Cup(h));
        h.Run(0.2f);
        Assert.Null(Cup(h));
        h.Run(4.8f);
        Assert.Null(Cup(h));
        h.Run(0.2f);
        var next = Cup(h);
        Assert.NotNull(next);
        Assert.NotSame(cup, next);
        Assert.True(cup.IsDestroyed);
    }

    /// <summary>
    /// The upper bound is exclusive, as 1.9 is already off screen while 1.89 is on. On the left,
    /// the rows put the limit between -0.11 and -0.09.
    /// </summary>
    [Theory]
    [InlineData(-0.11f, 0.5f, false)]
    [InlineData(-0.09f, 0.5f, true)]
    [InlineData(1.89f, 0.5f, true)]
    [InlineData(1.9f, 0.5f, false)]
    [InlineData(0.5f, -0.11f, false)]
    [InlineData(0.5f, 1.9f, false)]
    [InlineData(0.5f, 1.89f, true)]
    public void The_cup_counts_as_on_screen_within_the_generous_viewport_bounds(float vx, float vy, bool onScreen)
    {
        using var h = CoffeeRun.Start();
        var cup = BeginAndWaitForCup(h);
        var ctrl = cup.GetComponent<CoffeeController>()!;
        var world = Camera(h).ViewportToWorldPoint(new System.Numerics.Vector2(vx, vy));
        cup.Transform.Position = world;
        Assert.Equal(onScreen, ctrl.IsOnScreen());
        // IsOnScreen answers from the position at once, while ButtonEnabled is checked only after
        // a frame has run.
        h.Step();
        Assert.Equal(onScreen, ctrl.ButtonEnabled);
    }

    [Fact]
    public void A_tapped_cup_gives_its_bonus_only_when_the_interstitial_closes()
    {
        using var h = CoffeeRun.Start();
        var ads = h.Fakes.Adverts;
        var cup = BeginAndWaitForCup(h);
        // Starting the composition may already have shown an interstitial, so the tap is measured
        // against this count and not against zero.
        var shown = ads.InterstitialsShown;
        TapCup(h, cup);
        Assert.True(h.Find(CoffeeScene.AdPanelName)!.ActiveSelf);
        h.Run(1f);
        Assert.Equal(shown + 1, ads.InterstitialsShown);
        // The flag records that a tapped cup is still owed its bonus. It stays set for as long as
        // the advert is open, and the close clears it.
        Assert.True(Inste.CoffeePushFlag);
        h.Run(1f);
        Assert.False(h.Find(CoffeeScene.AdPanelName)!.ActiveSelf);

        // However long the advert stays, no bonus and the cup keeps drifting.
        h.Run(10);
        Assert.Equal(0, Create.BonusFlagNum);
        Assert.True(cup.GetComponent<CoffeeController>()!.ButtonEnabled);

        // Sounds from before the close are dropped, so the count of one below covers just the
        // coffee sound played for this bonus.
        h.Fakes.Audio.Clear();
        ads.CloseInterstitial();
        h.Step();
        Assert.False(Inste.CoffeePushFlag);
        Assert.Equal(0f, Inste.LastInsteTime, 1);

        // 0.4 s later the cup vanishes as the used cup appears where it was, with the coffee sound.
        h.Run(0.38f);
        // Brackets the 0.4 s moment: at 0.38 s the cup is still visible, at 0.42 s it has given
        // way to the used cup. The parent check limits the search to objects under the manager's
        // owner.
        Assert.NotEqual(0f, cup.Transform.LocalScale.X);
        Assert.DoesNotContain(h.Scene.AllObjects(), o => o.Name == "UseCoffeeObjPre" && o.Parent == Manager.Owner);
        h.Run(0.04f);
        Assert.Equal(0f, cup.Transform.LocalScale.X);
        Assert.Equal(1, h.Fakes.Audio.Count(SeManager.instance!.GetCoffee));
        var used = h.Scene.AllObjects().Single(o => o.Name == "UseCoffeeObjPre" && o.Parent == Manager.Owner);
        Assert.Equal(Position(cup).X, Position(used).X, 1);

        // The bonus takes effect 1.4 s after the close: fire display and taps worth the bonus column.
        h.Run(0.95f);
        // 0.38 + 0.04 + 0.95 = 1.37 s after the close there is no bonus yet; 0.05 s more passes
        // the 1.4 s mark.
        Assert.Equal(0, Create.BonusFlagNum);
        h.Run(0.05f);
        Assert.Equal(1, Create.BonusFlagNum);
        Assert.True(h.Find("FireFaceForBoy")!.ActiveSelf);

        // The next cup comes 65.4 s after the close.
        h.Run(65.4f - 1.42f - 0.1f);
        Assert.Null(Cup(h));
        Assert.True(cup.IsDestroyed);
        h.Run(0.2f);
        Assert.NotSame(cup, Cup(h));
        Assert.NotNull(Cup(h));
    }

    [Fact]
    public void Without_an_interstitial_the_bonus_waits_for_the_next_one_that_closes()
    {
        using var h = CoffeeRun.Start(loadsFail: true);
        var ads = h.Fakes.Adverts;
        var cup = BeginAndWaitForCup(h);
        TapCup(h, cup);
        // By now the announcement panel has come and gone with no advert to show. The flag must
        // survive that, because it is what links the tap to a later interstitial.
        h.Run(2.1f);
        Assert.False(h.Find(CoffeeScene.AdPanelName)!.ActiveSelf);
        Assert.Equal(0, ads.InterstitialsShown);
        Assert.True(Inste.CoffeePushFlag);

        // Adverts come back; an interstitial from a panel closing hands the bonus out.
        ads.LoadsFail = false;
        h.Run(70);
        // Putting both the elapsed time and the close count at their thresholds lets a single
        // panel check show the interstitial, without playing through the real wait.
        Inste.LastInsteTime = Inste.SHOW_NEXT_TIME;
        Inste.LastCloseNum = Inste.SHOW_NEXT_NUM;
        Inste.PanelCloseShowAdCheck();
        Assert.True(ads.InterstitialOnScreen);
        ads.CloseInterstitial();
        h.Step();
        h.Run(1.5f);
        Assert.Equal(1, Create.BonusFlagNum);
    }

    [Fact]
    public void A_cup_that_is_gone_gives_no_bonus()
    {
        // 60 s is still long enough for a cup, unlike 59 s, and short enough for the song to end
        // soon after the tap. No advert loads, so the bonus is still owed when the cup goes.
        using var h = CoffeeRun.Start(seconds: 60, loadsFail: true);
        var cup = BeginAndWaitForCup(h);
        TapCup(h, cup);
        ComposeSteps.RunToCompletion(h);
        h.Step();
        Assert.Null(Cup(h));
        Assert.True(Inste.CoffeePushFlag);

        h.Fakes.Adverts.LoadsFail = false;
        h.Run(70);
        Inste.ShowInste();
        h.Fakes.Adverts.CloseInterstitial();
        h.Step();
        // The close settles the request even though no cup is left. The 2 s that follow run past
        // the 1.4 s at which a bonus would take effect.
        Assert.False(Inste.CoffeePushFlag);
        h.Run(2);
        Assert.Equal(0, Create.BonusFlagNum);
        Assert.Null(Cup(h));
    }

    [Fact]
    public void A_second_cup_destroys_itself_and_the_first_stays()
    {
        using var h = CoffeeRun.Start();
        var cup = BeginAndWaitForCup(h);
        Manager.DebugCreateCoffeeObj();
        h.Step();
        Assert.Same(cup, Cup(h));
        // The static instance must go on pointing at the first cup; a second one that replaced it
        // and then destroyed itself would leave a dead reference.
        Assert.Same(cup, CoffeeController.instance!.Owner);
        Assert.Single(h.Scene.AllObjects(), o => o.Name == CoffeeManager.CoffeeObjName && !o.IsDestroyed);
    }

    [Fact]
    public void The_announcement_ignores_a_plain_hide_for_its_first_one_and_a_half_seconds()
    {
        using var h = CoffeeRun.Start();
        var panel = Inste.CoffeeAdPanel!;
        panel.Show();
        h.Run(1.4f);
        panel.Hide(false);
        Assert.True(panel.Owner.ActiveSelf);
        // 1.4 + 0.15 = 1.55 s, just past the 1.5 s during which a plain hide is ignored.
        h.Run(0.15f);
        panel.Hide(false);
        Assert.False(panel.Owner.ActiveSelf);

        panel.Show();
        h.Step();
        // Passing true overrides the wait: the panel closes one frame after it was shown.
        panel.Hide(true);
        Assert.False(panel.Owner.ActiveSelf);
    }
}
