/*
 * Plays the scripted tutorial up to a chosen moment, restarts the game there and checks that the
 * rest can still be played to the end. The theory pairs a quit point with the entry it should
 * resume at: WalkTo plays up to the point, Read notes the stored progress before and after the
 * restart, and FinishFrom plays what that entry leaves to do. Two more tests skip the quit and
 * start from a hand-made save instead. The order of the TutoSteps helpers matters, since a step
 * presses controls that earlier steps brought up.
 */
using Lyrevale.Game.Compose;
using Lyrevale.Game.Shop;
using Lyrevale.Game.State;
using Lyrevale.Game.Tutorial;
using Lyrevale.Testing;
using static Lyrevale.Game.Tests.Tutorial.TutoSteps;

namespace Lyrevale.Game.Tests.Tutorial;

/// <summary>Quitting at any step of the tutorial and starting again leads to a tutorial that can be finished, and loses nothing.</summary>
public sealed class TutorialQuitTests
{
    /// <summary>The steps of the script, each walked from a fresh start up to the moment of the quit.</summary>
    public static TheoryData<string, TutorialEntry> QuitPoints => new()
    {
        { "fading in", TutorialEntry.FirstLine },
        { "first lines", TutorialEntry.FirstLine },
        { "spotlight on compose", TutorialEntry.FirstLine },
        { "compose panel", TutorialEntry.FirstLine },
        { "topics picked", TutorialEntry.FirstLine },
        { "composing lines", TutorialEntry.FirstLine },
        { "tap line", TutorialEntry.FirstLine },
        { "roulette", TutorialEntry.SongAwaitingRelease },
        { "song data", TutorialEntry.SongAwaitingRelease },
        { "release lines", TutorialEntry.Shop },
        { "spotlight on room", TutorialEntry.Shop },
        { "shop", TutorialEntry.Shop },
        { "purchase confirmation", TutorialEntry.Shop },
        { "bought", TutorialEntry.Closing },
        { "closing lines read", TutorialEntry.Closing },
    };

    /// <summary>
    /// Plays the script from the start through the step called point, including that step's own
    /// walk, so "shop" runs twelve walks and then returns. The names must match those in QuitPoints
    /// exactly, as they are compared as plain strings.
    /// </summary>
    private static void WalkTo(GameHarness h, string point)
    {
        // The walks build on each other and cannot be reordered: "bought" can press
        // ShopPurchaseBtn because "purchase confirmation" pressed ShopBtn0 before it. The Run
        // calls give the game time to reach the state in which the next press works.
        var steps = new (string Name, Action Walk)[]
        {
            ("fading in", () => h.Run(0.3f)),
            ("first lines", () => { h.Run(0.7f); TapOverlay(h); }),
            ("spotlight on compose", () => { ReadBatch(h); TapOverlay(h); }),
            ("compose panel", () => { Press(h, "TutoFooter0Btn"); h.Run(1.1f); }),
            ("topics picked", () => { Press(h, "InspiBtn0"); Press(h, "InspiBtn1"); }),
            ("composing lines", () => { Press(h, "StartCreateBtn"); h.Run(2f); }),
            ("tap line", () => h.Run(7f)),
            ("roulette", () => { ComposeByTapping(h); h.Run(0.6f); Press(h, "StopBtn"); }),
            ("song data", () => { h.Step(3); Press(h, "StopBtn"); h.Run(1.1f); Press(h, "CreateTitleOKBtn"); }),
            ("release lines", () => { h.Run(0.6f); Press(h, "NormalReleaseBtn"); h.Run(2.5f); }),
            ("spotlight on room", () => { ReadBatch(h); TapOverlay(h); }),
            ("shop", () => { Press(h, "TutoFooter1Btn"); h.Run(0.6f); }),
            ("purchase confirmation", () => { Press(h, "ShopBtn0"); h.Run(0.5f); }),
            ("bought", () => { Press(h, "ShopPurchaseBtn"); h.Run(1f); }),
            ("closing lines read", () => { h.Run(3.5f); ReadBatch(h); }),
        };
        foreach (var (name, walk) in steps)
        {
            walk();
            if (name == point)
            {
                return;
            }
        }
    }

    /// <summary>Plays the rest of the tutorial from where a restart put it.</summary>
    private static void FinishFrom(GameHarness h, TutorialEntry entry)
    {
        // The later the entry, the shorter the tail to play: a waiting song skips composing, and
        // the shop entry also skips the release.
        switch (entry)
        {
            case TutorialEntry.FirstLine:
                WalkToComposing(h);
                ComposeByTapping(h);
                NameAndRelease(h);
                WalkToShopSpotlight(h);
                Buy(h);
                Finish(h);
                break;
            case TutorialEntry.SongAwaitingRelease:
                NameAndRelease(h);
                WalkToShopSpotlight(h);
                Buy(h);
                Finish(h);
                break;
            case TutorialEntry.Shop:
                ReadBatch(h);
                TapOverlay(h);
                Buy(h);
                Finish(h);
                break;
            // The purchase is already stored here, so only the last lines are left to read and
            // dismiss.
            case TutorialEntry.Closing:
                ReadBatch(h);
                TapOverlay(h);
                h.Step();
                break;
        }
    }

    private sealed record Saved(float Money, float Level, int Purchases);

    /// <summary>
    /// Takes the values from the stored preferences, not from the live managers, so it shows what a
    /// quit would keep. A missing key reads as 0, and purchases are counted as the product indices
    /// whose flag is 1.
    /// </summary>
    private static Saved Read(GameHarness h) => new(
        h.Prefs.GetFloat(SaveKeys.MoneyNum, 0),
        h.Prefs.GetFloat(SaveKeys.CreateLevelNum, 0),
        Enumerable.Range(0, ShopManager.instance!.ProductList.Count).Count(i => h.Prefs.GetInt(SaveKeys.PurchasedFlagNum(i), 0) == 1));

    [Theory]
    [MemberData(nameof(QuitPoints))]
    public void Quitting_at_any_step_and_starting_again_leads_to_a_tutorial_that_can_be_finished_without_losing_anything(string point, TutorialEntry entry)
    {
        // No using here, because h is replaced by the harness that Restart returns; the finally
        // block disposes whichever one is current.
        var h = StartFirstRun();
        try
        {
            h.Run(0.1f);
            WalkTo(h, point);
            var before = Read(h);

            h = h.Restart(TimeSpan.FromMinutes(3));
            h.Run(1f);
            Assert.Equal(entry, Tuto.Entry);
            var after = Read(h);
            // Money may grow across the three minutes away but must not shrink, while level and
            // purchases have to match exactly.
            Assert.True(after.Money >= before.Money, $"money {before.Money} became {after.Money}");
            Assert.Equal(before.Level, after.Level);
            Assert.Equal(before.Purchases, after.Purchases);

            FinishFrom(h, entry);

            Assert.False(Tuto.TutorialingFlag);
            Assert.Equal(1, h.Prefs.GetInt(SaveKeys.TutoClearFlag, 0));
            Assert.True(ShopManager.instance!.ProductList[0].isPurchased);
            // The floor of 1 covers quits before the first release, when the stored level can
            // still be 0 and finishing must raise it.
            Assert.True(GameDataManager.instance!.CreateLevelNum >= Math.Max(1, before.Level));
            Assert.False(h.Find("TutoWrap")!.ActiveSelf);
        }
        finally
        {
            h.Dispose();
        }
    }

    [Fact]
    public void A_song_waiting_at_start_is_released_by_the_bonus_release_too_and_the_script_goes_on()
    {
        // A player at level 2 from before the tutorial, with a finished song not yet released.
        var saved = new Dictionary<string, object>
        {
            [SaveKeys.CreateLevelNum] = 2f,
            [SaveKeys.TimeDelta] = 60f,
            [SaveKeys.CreateTimeNum] = 60f,
            [SaveKeys.SelectInspiId0] = 3,
            [SaveKeys.SelectInspiId1] = 7,
        };
        // TimeDelta equals CreateTimeNum at 60, so the composing time is used up and the song only
        // waits for its release.
        using var h = StartFirstRun(saved: saved);
        h.Run(1f);
        Assert.Equal(TutorialEntry.SongAwaitingRelease, Tuto.Entry);
        Assert.True(Reachable(h, "StopBtn") || CreateManager.instance!.CompletePanel!.ActiveSelf);

        NameAndRelease(h, "BonusReleaseBtn");
        Assert.Equal(3f, GameDataManager.instance!.CreateLevelNum);
        WalkToShopSpotlight(h);
        Assert.Equal(3, Tuto.TutoNowNum);
        Buy(h);
        Finish(h);
        Assert.Equal(1, h.Prefs.GetInt(SaveKeys.TutoClearFlag, 0));
    }

    [Fact]
    public void Without_the_money_for_the_pointed_item_the_tutorial_starts_from_its_first_line()
    {
        // Level 1 alone would point past the composing part, but 100 money does not cover the item
        // the script points at, so the entry falls back to the first line.
        var saved = new Dictionary<string, object> { [SaveKeys.CreateLevelNum] = 1f, [SaveKeys.MoneyNum] = 100f };
        using var h = StartFirstRun(saved: saved);
        h.Run(1f);

        Assert.Equal(TutorialEntry.FirstLine, Tuto.Entry);
        FinishFrom(h, TutorialEntry.FirstLine);
        Assert.Equal(1, h.Prefs.GetInt(SaveKeys.TutoClearFlag, 0));
    }
}
