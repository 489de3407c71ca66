/*
 * Checks in which frame a routine resumes for each kind of wait: game time, real time, next frame,
 * end of frame, condition, nested routine, other routine and tween. The tests start a routine that
 * notes the clock's frame or time on both sides of a yield, step the scene with a chosen frame
 * length and compare the notes. Frame numbers begin at 0 for code that runs before the first step.
 * Expected frames follow from delay divided by frame length, rounded up, so a change to either
 * changes them.
 */
using System.Numerics;
using Lyrevale.Engine.Routines;
using Lyrevale.Engine.Tweening;

namespace Lyrevale.Engine.Tests.Routines;

public class WaitTests
{
    /// <summary>
    /// Each label is matched by the switch in the test below; one without an arm of its own there
    /// is run as the Until case, so a new label needs a new arm.
    /// </summary>
    public static TheoryData<string> ShortWaits => new() { "Seconds(0.001)", "Seconds(0)", "Seconds(-1)", "Realtime(0.001)", "NextFrame", "Until(true)" };

    [Theory]
    [MemberData(nameof(ShortWaits))]
    public void A_wait_shorter_than_a_frame_resumes_in_the_next_frame(string kind)
    {
        var wait = kind switch
        {
            "Seconds(0.001)" => Wait.Seconds(0.001f),
            "Seconds(0)" => Wait.Seconds(0),
            "Seconds(-1)" => Wait.Seconds(-1),
            "Realtime(0.001)" => Wait.Realtime(0.001f),
            "NextFrame" => Wait.NextFrame,
            _ => Wait.Until(() => true),
        };
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        scene.Start();
        var frames = new List<int>();

        probe.StartRoutine(Steps());
        scene.Steps(3);

        // Frame 0 is the step run by StartRoutine; after that each wait costs exactly one frame,
        // even at zero or negative length.
        Assert.Equal([0, 1, 2], frames);

        IEnumerator<Wait> Steps()
        {
            frames.Add(scene.Clock.FrameCount);
            yield return wait;
            frames.Add(scene.Clock.FrameCount);
            // The same wait is yielded a second time, so nothing left over from its first use may
            // shorten or lengthen it.
            yield return wait;
            frames.Add(scene.Clock.FrameCount);
        }
    }

    [Fact]
    public void A_one_second_wait_at_60_fps_resumes_on_the_first_frame_at_or_past_one_second()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        scene.Start();
        double? resumedAt = null;
        probe.StartRoutine(Steps());

        // The limit of 100 frames turns a wait that never ends into a failed assertion instead of
        // an endless loop.
        while (resumedAt is null && scene.Clock.FrameCount < 100)
        {
            scene.Step(TestScene.Frame);
        }

        Assert.NotNull(resumedAt);
        Assert.True(resumedAt >= 1.0, $"resumed at {resumedAt}");
        // One frame earlier the clock was still short of one second, so no earlier frame could
        // have resumed the routine.
        Assert.True(resumedAt - TestScene.Frame < 1.0, $"resumed late at {resumedAt}");

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(1);
            resumedAt = scene.Clock.Time;
        }
    }

    [Fact]
    public void Time_scale_speeds_up_game_time_waits_but_not_realtime_ones()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        scene.Start();
        scene.Clock.TimeScale = 5;
        int? gameFrame = null, realFrame = null;
        probe.StartRoutine(Game());
        probe.StartRoutine(Real());

        scene.Steps(25, 0.05f);

        // At scale 5 a 0.05 s frame adds 0.25 s of game time, so one second takes 4 frames; real
        // time ignores the scale and takes 20.
        Assert.Equal(4, gameFrame);
        Assert.Equal(20, realFrame);

        IEnumerator<Wait> Game()
        {
            yield return Wait.Seconds(1);
            gameFrame = scene.Clock.FrameCount;
        }

        IEnumerator<Wait> Real()
        {
            yield return Wait.Realtime(1);
            realFrame = scene.Clock.FrameCount;
        }
    }

    [Fact]
    public void Time_scale_zero_holds_game_time_waits()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        scene.Start();
        scene.Clock.TimeScale = 0;
        var done = false;
        probe.StartRoutine(Steps());

        scene.Steps(120);

        Assert.False(done);
        Assert.Equal(0, scene.Clock.Time);
        // The 120 frames amount to two seconds of unscaled time, four times the wait, while game
        // time stays at 0.
        Assert.Equal(2, scene.Clock.UnscaledTime, 3);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(0.5f);
            done = true;
        }
    }

    [Fact]
    public void End_of_frame_resumes_in_the_same_frame_after_tweens()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        scene.Start();
        var mover = scene.CreateObject("Mover");
        // Linear easing makes the position equal to the elapsed share of the one second, so each
        // 0.25 s frame moves it by 25 percent.
        mover.Transform.TweenLocalMoveX(1, 1f).SetEase(EaseKind.Linear);
        var seen = new List<string>();
        probe.OnUpdate = () =>
        {
            // Clears the hook first, so that the routine starts only in the first frame. Starting
            // it from Update, and not before the step, puts its first note inside frame 1.
            probe.OnUpdate = null;
            probe.StartRoutine(Steps());
        };

        scene.Step(0.25f);
        scene.Step(0.25f);

        // In frame 1 the position is still 0 during Update and 25 at the end, which shows that
        // tweens move in between.
        Assert.Equal(["update 1 x=0", "end 1 x=25", "end again 2 x=50"], seen);

        IEnumerator<Wait> Steps()
        {
            seen.Add($"update {scene.Clock.FrameCount} x={Percent(mover.Transform.LocalPosition.X)}");
            yield return Wait.EndOfFrame;
            seen.Add($"end {scene.Clock.FrameCount} x={Percent(mover.Transform.LocalPosition.X)}");

            // Asked for from within the end of a frame, the next end of frame is the next frame's.
            yield return Wait.EndOfFrame;
            seen.Add($"end again {scene.Clock.FrameCount} x={Percent(mover.Transform.LocalPosition.X)}");
        }
    }

    /// <summary>
    /// Rounds to whole percent, so that float noise cannot get into the compared strings.
    /// </summary>
    private static int Percent(float x) => (int)MathF.Round(x * 100);

    [Fact]
    public void Nested_routine_runs_on_and_resumes_its_parent_in_the_frame_it_ends()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        scene.Start();
        var seen = new List<string>();

        probe.StartRoutine(Parent());
        scene.Steps(4);

        // The child starts at once in frame 0 and needs two frames. The parent goes on in frame 2,
        // as soon as the child ends. A nested routine that never yields costs no frame, so the
        // parent passes it within frame 2 and only NextFrame takes it to 3.
        Assert.Equal(["parent 0", "child 0", "child 2", "parent 2", "instant 2", "parent after instant 2", "parent end 3"], seen);

        IEnumerator<Wait> Parent()
        {
            seen.Add($"parent {scene.Clock.FrameCount}");
            yield return Wait.For(Child());
            seen.Add($"parent {scene.Clock.FrameCount}");
            yield return Wait.For(Instant());
            seen.Add($"parent after instant {scene.Clock.FrameCount}");
            yield return Wait.NextFrame;
            seen.Add($"parent end {scene.Clock.FrameCount}");
        }

        IEnumerator<Wait> Child()
        {
            seen.Add($"child {scene.Clock.FrameCount}");
            yield return Wait.NextFrame;
            yield return Wait.NextFrame;
            seen.Add($"child {scene.Clock.FrameCount}");
        }

        IEnumerator<Wait> Instant()
        {
            seen.Add($"instant {scene.Clock.FrameCount}");
            yield break;
        }
    }

    [Fact]
    public void Stopping_a_parent_stops_its_nested_routine()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        scene.Start();
        var childSteps = 0;

        var parent = probe.StartRoutine(Parent());
        scene.Steps(2);
        probe.StopRoutine(parent);
        scene.Steps(5);

        // The child reached its first yield when the parent started, then counted once in each of
        // two frames; the five frames after the stop add nothing.
        Assert.Equal(2, childSteps);
        // The count covers nested routines too, so zero means that the child is gone along with
        // its parent.
        Assert.Equal(0, scene.Routines.RunningCount);

        IEnumerator<Wait> Parent()
        {
            yield return Wait.For(Child());
        }

        IEnumerator<Wait> Child()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                childSteps++;
            }
        }
    }

    [Fact]
    public void Waiting_for_a_routine_or_a_tween_resumes_once_it_has_ended()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        scene.Start();
        var seen = new List<string>();
        var other = probe.StartRoutine(Other())!;
        // The tween starts here, not when the waiter gets to it, so its 0.5 s run alongside the
        // wait for the other routine.
        var tween = scene.CreateObject("T").Transform.TweenMove(Vector3.One, 0.5f);

        probe.StartRoutine(Waiter());
        scene.Steps(20, 0.1f);

        // With 0.1 s frames the 0.25 s wait ends in frame 3, and the waiter goes on in that same
        // frame. The tween has run its 0.5 s by frame 5, and the waiter resumes one frame later,
        // in 6.
        Assert.Equal(["other done 3", "after other 3", "after tween 6"], seen);

        IEnumerator<Wait> Other()
        {
            yield return Wait.Seconds(0.25f);
            seen.Add($"other done {scene.Clock.FrameCount}");
        }

        IEnumerator<Wait> Waiter()
        {
            yield return Wait.For(other);
            seen.Add($"after other {scene.Clock.FrameCount}");
            yield return Wait.For(tween);
            seen.Add($"after tween {scene.Clock.FrameCount}");
        }
    }
}
