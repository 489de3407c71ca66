using Lyrevale.Desktop.Hosting;

namespace Lyrevale.Desktop.Tests.Hosting;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(60, 60)]
    [InlineData(144, 144)]
    [InlineData(0, 60)]
    [InlineData(-5, 60)]
    [InlineData(double.NaN, 60)]
    [InlineData(100000, 60)]
    public void The_display_refresh_sets_the_rate_and_an_unknown_one_means_60(double reported, double used)
    {
        Assert.Equal(used, new FramePacer(reported).RefreshHz);
    }

    [Fact]
    public void A_focused_window_where_things_move_runs_at_the_refresh_and_never_faster()
    {
        var pacer = new FramePacer(60);
        var frames = Run(pacer, seconds: 10, focused: true, moving: true);
        Assert.InRange(frames / 10.0, 60, 60 / 0.9 + 1);
    }

    [Fact]
    public void A_focused_window_where_nothing_moves_looks_every_other_refresh_until_something_keeps_moving()
    {
        var pacer = new FramePacer(60);
        pacer.FrameStarted(0);
        pacer.FramePrepared(changed: false);
        var still = pacer.Interval(focused: true, now: 5);
        Assert.Equal(2 * pacer.ActiveInterval, still, 9);

        // A flip-book frame now and then keeps the slow rate; a second changed frame in a row brings the refresh back.
        pacer.FramePrepared(changed: true);
        Assert.Equal(still, pacer.Interval(focused: true, now: 5), 9);
        pacer.FramePrepared(changed: true);
        Assert.Equal(pacer.ActiveInterval, pacer.Interval(focused: true, now: 5), 9);
        pacer.FramePrepared(changed: false);
        Assert.Equal(still, pacer.Interval(focused: true, now: 5), 9);

        // Input: the refresh at once, moving or not.
        pacer.Input(5);
        Assert.Equal(pacer.ActiveInterval, pacer.Interval(focused: true, now: 5.1), 9);
    }

    [Fact]
    public void An_unfocused_still_window_runs_a_few_frames_a_second()
    {
        var pacer = new FramePacer(60);
        var frames = Run(pacer, seconds: 10, focused: false);
        Assert.InRange(frames / 10.0, 2, 6);
    }

    [Fact]
    public void Input_over_an_unfocused_window_brings_the_full_rate_back_at_once_and_for_a_while()
    {
        var pacer = new FramePacer(60);
        pacer.FrameStarted(0);
        Assert.True(pacer.WaitBefore(focused: false, now: 0.01) > 0.1);

        pacer.Input(0.01);
        Assert.Equal(0, pacer.WaitBefore(focused: false, now: 0.01));
        pacer.FrameStarted(0.01);
        Assert.InRange(pacer.WaitBefore(focused: false, now: 0.02), 0, 1 / 60.0);
        Assert.InRange(pacer.Interval(focused: false, now: 0.01 + FramePacer.StillAfter + 0.01), 0.1, 0.5);
    }

    [Fact]
    public void The_game_clock_is_handed_all_the_real_time_that_passed_whatever_the_rate()
    {
        // What the host steps the scene by is the time between frame starts; at any rate here it stays under the
        // longest step a frame may take, so no time is clipped off.
        foreach (var focused in new[] { true, false })
        {
            var pacer = new FramePacer(30);
            Assert.True(pacer.Interval(focused, 100) < FrameClock.MaxStep);
        }
    }

    [Fact]
    public void An_unchanged_frame_is_not_shown_again_until_the_window_asks()
    {
        var pacer = new FramePacer(60);
        Assert.True(pacer.ShouldPresent(changed: false)); // nothing shown yet
        pacer.Presented();
        Assert.False(pacer.ShouldPresent(changed: false));
        Assert.True(pacer.ShouldPresent(changed: true));
        pacer.Invalidate();
        Assert.True(pacer.ShouldPresent(changed: false));
        pacer.Presented();
        Assert.False(pacer.ShouldPresent(changed: false));
    }

    // Frames started in a stretch of time by a loop that sleeps as told (each frame's own work takes 2 ms).
    private static int Run(FramePacer pacer, double seconds, bool focused, bool moving = false)
    {
        var now = 0.0;
        var frames = 0;
        while (now < seconds)
        {
            now += pacer.WaitBefore(focused, now);
            pacer.FrameStarted(now);
            pacer.FramePrepared(moving);
            frames++;
            now += 0.002;
        }

        return frames;
    }
}
