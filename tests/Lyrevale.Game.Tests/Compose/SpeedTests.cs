/*
 * Measures how long a song takes and how much a tap shortens it, depending on level, room, the
 * speed upgrade, the coffee bonus and auto tap. Elapsed time grows by the frame time plus the
 * worth of taps, so the tests compare it before and after a known number of frames at 60 per
 * second. The purchases come from the save, because the shop reads them when the game starts and
 * the duration is computed from them.
 */
using Lyrevale.Game.Shop;
using Lyrevale.Game.Sound;
using Lyrevale.Game.State;
using static Lyrevale.Game.Tests.Compose.ComposeSteps;

namespace Lyrevale.Game.Tests.Compose;

public sealed class SpeedTests
{
    /// <summary>
    /// Index of the speed upgrade among the saved purchase flags.
    /// </summary>
    private const int CompSpdUp = 55;
    private const int AutoTap = 57;

    private static Dictionary<string, object> Saved(int room, bool speedUp, bool autoTap = false)
    {
        // The shop derives the room from the bought moves, so a test room comes with its moves.
        var saved = new Dictionary<string, object> { [SaveKeys.CurrentRoom] = room };
        // Room 2 stores moves 8 and 21, room 3 stores all three, and room 0 stores none. There are
        // only three moves, so a higher room number would not be backed by its purchases.
        foreach (var move in new[] { 8, 21, 37 }.Take(room))
        {
            saved[SaveKeys.PurchasedFlagNum(move)] = 1;
        }

        if (speedUp)
        {
            saved[SaveKeys.PurchasedFlagNum(CompSpdUp)] = 1;
        }

        if (autoTap)
        {
            saved[SaveKeys.PurchasedFlagNum(AutoTap)] = 1;
        }

        return saved;
    }

    /// <summary>
    /// The upgrade halves the duration: room 2 drops from 3600 s to 1800 s and its tap from 1 s to
    /// 0.5 s. In the first room the level sets the duration. The bonus worth is no fixed multiple
    /// of the normal one: 0.1 becomes 0.5 or 0.7, while 0.5 becomes 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 20f, 0.1f, 0.5f)]
    [InlineData(4, 0, false, 300f, 0.15f, 1.3f)]
    [InlineData(12, 0, false, 1800f, 0.5f, 5f)]
    [InlineData(5, 0, true, 300f, 0.15f, 1.3f)]
    [InlineData(3, 0, true, 90f, 0.1f, 0.7f)]
    [InlineData(0, 1, false, 1800f, 0.1f, 0.5f)]
    [InlineData(6, 2, false, 3600f, 1f, 10f)]
    [InlineData(6, 2, true, 1800f, 0.5f, 5f)]
    [InlineData(1, 3, true, 1800f, 0.5f, 5f)]
    public void Duration_and_tap_worth_follow_level_room_and_speed_upgrade(float level, int room, bool speedUp, float duration, float tap, float bonusTap)
    {
        using var h = Start(level, saved: Saved(room, speedUp));
        BeginSong(h);
        Assert.Equal(duration, Data.CreateTimeNum);
        Assert.Equal(tap, Create.getTapCreateSpd());
        // Setting the flag directly avoids waiting for the coffee bonus to come on.
        Create.BonusFlagNum = 1;
        Assert.Equal(bonusTap, Create.getTapCreateSpd());
    }

    [Fact]
    public void A_tap_adds_its_worth_with_effect_and_sound_and_nothing_while_a_panel_covers_the_room()
    {
        using var h = Start();
        BeginSong(h);
        h.Step();
        var before = Create.TimeDelta;
        h.TapScreen();
        h.Step(2);
        // Two frames of time plus one tap of 0.1 s; the tap is taken up within those frames.
        Assert.Equal(before + (2 / 60f) + 0.1f, Create.TimeDelta, 4);
        Assert.Equal(1, h.Fakes.Audio.Count(SoundClips.CreateTap));
        Assert.Contains(h.Scene.AllObjects(), o => o.Name == "EffectObj0" && o.ActiveSelf);

        Lyrevale.Game.Room.ShowRoomManager.instance!.ScreenTapNGFlag = true;
        before = Create.TimeDelta;
        h.TapScreen();
        h.Step(2);
        Assert.Equal(before + (2 / 60f), Create.TimeDelta, 4);
    }

    [Fact]
    public void The_coffee_bonus_starts_after_its_lead_makes_taps_worth_more_and_ends_after_seven_seconds()
    {
        using var h = Start(level: 5);
        BeginSong(h);
        Create.StartCoffeeBonus();
        // The lead ends between 1.35 s and 1.45 s. The bonus then lasts about seven seconds, so it
        // is over by the 8.5 s reached below.
        h.Run(1.35f);
        Assert.Equal(0, Create.BonusFlagNum);
        h.Run(0.1f);
        Assert.Equal(1, Create.BonusFlagNum);
        Assert.Equal(0.5f, Create.CREATE_EFFECT_SPAN);
        Assert.Equal(2f, Create.getTapCreateSpd());

        h.Run(7.05f);
        Assert.Equal(0, Create.BonusFlagNum);
        Assert.Equal(1f, Create.CREATE_EFFECT_SPAN);
        Assert.Equal(0.2f, Create.getTapCreateSpd());
    }

    [Fact]
    public void A_bonus_that_turns_on_after_completion_is_cleared_by_the_next_start()
    {
        using var h = Start();
        BeginSong(h);
        // The song lasts 20 s, so the bonus starts with about one second left and its lead runs
        // out only after completion.
        h.Run(19f);
        Create.StartCoffeeBonus();
        RunToCompletion(h);
        h.Run(1.5f);
        Assert.Equal(1, Create.BonusFlagNum);

        NameSong(h);
        Release(h);
        BeginSong(h);
        Assert.Equal(0, Create.BonusFlagNum);
    }

    [Fact]
    public void Holding_the_pointer_with_auto_tap_taps_about_every_eight_frames_without_sound()
    {
        using var h = Start(level: 8, saved: Saved(0, speedUp: false, autoTap: true));
        BeginSong(h);
        h.Step();
        var start = Create.TimeDelta;
        h.HoldPointer(true);
        h.Run(2f);
        h.HoldPointer(false);
        h.Step();

        // 121 frames of time plus one press tap and fifteen automatic taps of 0.5 s.
        var taps = (Create.TimeDelta - start - (121 / 60f)) / 0.5f;
        Assert.InRange(taps, 15.9f, 16.1f);
        Assert.Equal(1, h.Fakes.Audio.Count(SoundClips.CreateTap));
    }

    [Fact]
    public void A_stored_duration_is_used_once_after_a_restart_and_the_next_restart_computes_afresh()
    {
        // A saved elapsed time is what makes the game resume a song at start.
        using var h = Start(level: 5, saved: new Dictionary<string, object>
        {
            [SaveKeys.TimeDelta] = 10f,
            [SaveKeys.CreateTimeNum] = 60f,
        });
        Assert.True(Create.CreatingFlag);
        Assert.Equal(60f, Data.CreateTimeNum);
        // The stored duration is removed once read, so the restart falls back to the 600 s that
        // level 5 gives.
        Assert.False(h.Prefs.HasKey(SaveKeys.CreateTimeNum));

        using var h2 = h.Restart(TimeSpan.Zero);
        Assert.True(Create.CreatingFlag);
        Assert.Equal(600f, Data.CreateTimeNum);
    }

    [Fact]
    public void A_speed_upgrade_stored_as_bought_counts_for_the_duration_of_a_composition_that_resumes()
    {
        using var h = Start(level: 5, saved: new Dictionary<string, object>
        {
            [SaveKeys.TimeDelta] = 10f,
            [SaveKeys.PurchasedFlagNum(CompSpdUp)] = 1,
        });
        Assert.True(ShopManager.instance!.hasCompSpdUp);
        // Level 5 alone gives 600 s. Getting 300 s requires the purchase to be known before the
        // resumed song's duration is computed.
        Assert.Equal(300f, Data.CreateTimeNum);
    }
}
