/*
 * Checks how routines and delayed calls are started, stopped and cancelled through a behaviour,
 * and what happens when they throw. Each test adds a Probe to a fresh scene, registers names,
 * starts the scene and then advances it frame by frame. StartRoutine runs the code up to the first
 * yield before it returns, so counts already include that step when the first frame begins.
 * Iterators written as local functions share their counters with the test around them.
 */
using Lyrevale.Engine.Routines;

namespace Lyrevale.Engine.Tests.Routines;

public class RoutineControlTests
{
    [Fact]
    public void Routine_runs_its_first_step_at_once_and_can_be_started_by_name()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        var steps = 0;
        // A factory is registered, not an enumerator, because an iterator can be run through only
        // once and each start needs a new one.
        probe.RegisterRoutine("Confetti", () => Count());
        scene.Start();

        var r = probe.StartRoutine("Confetti");

        Assert.NotNull(r);
        Assert.Equal("Confetti", r.Name);
        // The step up to the first yield has run inside StartRoutine, before any frame.
        Assert.Equal(1, steps);
        scene.Step(TestScene.Frame);
        Assert.Equal(2, steps);
        // The second step reached the end of the iterator, which ends the routine in that same
        // frame.
        Assert.False(r.IsRunning);

        IEnumerator<Wait> Count()
        {
            steps++;
            yield return Wait.NextFrame;
            steps++;
        }
    }

    [Fact]
    public void Unknown_names_and_hidden_objects_start_nothing_and_log_a_warning()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        scene.Start();

        Assert.Null(probe.StartRoutine("Nope"));
        probe.Invoke("Nope", 0);
        probe.Owner.SetActive(false);
        Assert.Null(probe.StartRoutine(Forever()));

        // One warning each for the unknown routine, the unknown call and the start on an inactive
        // object.
        Assert.Equal(3, scene.Log.Entries.Count(e => e.Level == Diagnostics.LogLevel.Warning));
        Assert.Equal(0, scene.Routines.RunningCount);
    }

    [Fact]
    public void Stop_by_name_stops_only_that_name_and_stop_all_stops_the_rest()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        var other = scene.CreateObject("Q").AddComponent(new Probe());
        probe.RegisterRoutine("A", Forever);
        probe.RegisterRoutine("B", Forever);
        // The same name on a second behaviour shows that names are scoped to the behaviour:
        // stopping "A" on probe must leave this one running.
        other.RegisterRoutine("A", Forever);
        scene.Start();
        var a = probe.StartRoutine("A")!;
        var b = probe.StartRoutine("B")!;
        // Started from an enumerator rather than by name, so only StopAllRoutines reaches it here.
        var unnamed = probe.StartRoutine(Forever())!;
        var otherA = other.StartRoutine("A")!;

        probe.StopRoutine("A");
        Assert.False(a.IsRunning);
        Assert.True(b.IsRunning);
        Assert.True(otherA.IsRunning);

        probe.StopAllRoutines();
        Assert.False(b.IsRunning);
        Assert.False(unnamed.IsRunning);
        Assert.True(otherA.IsRunning);
    }

    [Fact]
    public void Hiding_the_object_stops_its_routines_for_good()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P", scene.CreateObject("Parent")).AddComponent(new Probe());
        scene.Start();
        var steps = 0;
        var r = probe.StartRoutine(Counting());

        scene.Steps(2);
        // The parent is hidden, not the probe's own object, so this also covers an object that
        // becomes inactive through its ancestor.
        probe.Owner.Parent!.SetActive(false);
        scene.Steps(2);
        probe.Owner.Parent.SetActive(true);
        scene.Steps(2);

        Assert.False(r!.IsRunning);
        // One step at the start plus one in each of the first two frames; showing the parent again
        // does not bring the routine back.
        Assert.Equal(3, steps);

        IEnumerator<Wait> Counting()
        {
            while (true)
            {
                steps++;
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void Invoke_calls_once_at_the_first_frame_past_the_delay_and_cancel_prevents_it()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        var calls = new List<int>();
        probe.RegisterCall("HideFukidashi", () => calls.Add(scene.Clock.FrameCount));
        // The -1 would show up in the list if the cancelled call ran after all.
        probe.RegisterCall("Other", () => calls.Add(-1));
        scene.Start();

        probe.Invoke("HideFukidashi", 0.5f);
        probe.Invoke("Other", 0.5f);
        probe.CancelInvoke("Other");
        Assert.True(probe.IsInvoking("HideFukidashi"));
        Assert.False(probe.IsInvoking("Other"));
        // Runs far past the delay, so a call that wrongly repeated would add more frames to the
        // list.
        scene.Steps(20, 0.1f);

        // With 0.1 s frames the 0.5 s delay is reached in frame 5.
        Assert.Equal([5], calls);
        Assert.False(probe.IsInvoking());
    }

    [Fact]
    public void Invoke_without_delay_waits_for_the_next_frame()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        var calls = 0;
        probe.RegisterCall("Now", () => calls++);
        scene.Start();

        probe.Invoke("Now", 0);
        // Unlike StartRoutine, Invoke does not run anything at once, even with a delay of zero.
        Assert.Equal(0, calls);
        scene.Step(TestScene.Frame);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Cancel_without_a_name_cancels_every_call_of_the_behaviour()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        var calls = 0;
        probe.RegisterCall("A", () => calls++);
        probe.RegisterCall("B", () => calls++);
        scene.Start();
        probe.Invoke("A", 0.1f);
        probe.InvokeRepeating("B", 0.1f, 0.1f);

        probe.CancelInvoke();
        // One second of frames is enough for both calls to have come due, had they not been
        // cancelled.
        scene.Steps(10, 0.1f);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void Invoke_repeating_calls_after_the_delay_then_at_the_rate()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        var frames = new List<int>();
        probe.RegisterCall("Tick", () => frames.Add(scene.Clock.FrameCount));
        scene.Start();

        probe.InvokeRepeating("Tick", 0.25f, 0.5f);
        scene.Steps(12, 0.125f);

        // Frames last 0.125 s: the 0.25 s delay ends in frame 2, and the 0.5 s rate adds four
        // frames each time. The next call would fall in frame 14, after the 12 steps. These times
        // are exact in binary, so rounding cannot shift a frame.
        Assert.Equal([2, 6, 10], frames);
    }

    [Fact]
    public void Exceptions_in_routine_steps_and_delayed_calls_propagate_in_tests()
    {
        using var scene = TestScene.Create();
        var probe = scene.CreateObject("P").AddComponent(new Probe());
        probe.RegisterCall("Boom", () => throw new InvalidOperationException("call"));
        scene.Start();

        // The first step runs inside StartRoutine, so its exception comes out of that call and not
        // out of a later frame.
        var e = Assert.Throws<InvalidOperationException>(() => probe.StartRoutine(Failing()));
        Assert.Equal("step", e.Message);
        // A routine that threw must not stay behind among the running ones.
        Assert.Equal(0, scene.Routines.RunningCount);

        probe.Invoke("Boom", 0);
        // A delayed call runs during a frame, so its exception comes out of Step.
        Assert.Equal("call", Assert.Throws<InvalidOperationException>(() => scene.Step(TestScene.Frame)).Message);
    }

    [Fact]
    public void Exceptions_in_routine_steps_and_delayed_calls_are_logged_and_the_frame_goes_on()
    {
        using var scene = TestScene.Create();
        // Switches from passing exceptions on to the test to logging them, which is what this test
        // is about.
        scene.RethrowExceptions = false;
        var journal = new Journal();
        var probe = scene.CreateObject("P").AddComponent(new Probe(journal));
        var calls = 0;
        probe.RegisterCall("Boom", () => throw new InvalidOperationException("call"));
        probe.RegisterCall("Fine", () => calls++);
        scene.Start();

        probe.StartRoutine(Failing());
        probe.Invoke("Boom", 0);
        // Queued after "Boom", so it shows that one failing call does not keep the next from
        // running.
        probe.Invoke("Fine", 0);
        scene.Step(TestScene.Frame);
        // The second frame shows that "Boom" is not tried again and that updates continue.
        scene.Step(TestScene.Frame);

        Assert.Equal(1, calls);
        Assert.Equal(2, journal.Count("P:Update"));
        // One error from the routine's first step and one from "Boom".
        Assert.Equal(2, scene.Log.Entries.Count(l => l.Level == Diagnostics.LogLevel.Error));
    }

    /// <summary>
    /// As an iterator it throws on its first advance, so the exception arises inside StartRoutine
    /// and not while the argument is being evaluated.
    /// </summary>
    private static IEnumerator<Wait> Failing()
    {
        throw new InvalidOperationException("step");
#pragma warning disable CS0162 // the yield makes this an iterator
        yield break;
#pragma warning restore CS0162
    }

    /// <summary>
    /// Never ends by itself, so a routine made from it can stop only from outside.
    /// </summary>
    private static IEnumerator<Wait> Forever()
    {
        while (true)
        {
            yield return Wait.NextFrame;
        }
    }
}
