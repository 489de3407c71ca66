/*
 * Drives routines as enumerators whose yielded Wait decides when the next step runs, and fires
 * delayed calls once their time has come. Start runs a routine up to its first lasting wait; from
 * then on Tick asks IsDue each frame, while TickEndOfFrame resumes end-of-frame waits. Advance
 * takes the steps, and a nested routine that ends wakes its parent through NotifyParent. Stop,
 * StopAll and Cancel leave their entries in the lists, and the ticks sweep them out after their
 * loops.
 */
using Lyrevale.Engine.Core;
using Lyrevale.Engine.Timing;

namespace Lyrevale.Engine.Routines;

/// <summary>Runs the scene's routines and delayed calls; ticked by <see cref="Scene"/> once a frame, after updates.</summary>
public sealed class RoutineScheduler
{
    private readonly GameClock _clock;
    private readonly List<Routine> _routines = new();
    private readonly List<DelayedCall> _calls = new();
    /// <summary>
    /// Copy of the routine list that both ticks walk, because a step may start routines and so grow
    /// the list; the loop in progress does not visit those newcomers.
    /// </summary>
    private readonly List<Routine> _snapshot = new();
    private bool _inEndOfFrame;

    internal RoutineScheduler(GameClock clock)
    {
        _clock = clock;
    }

    public int RunningCount => _routines.Count(r => r.IsRunning);

    internal Routine Start(Behaviour owner, string? name, IEnumerator<Wait> steps)
    {
        var r = new Routine(owner, name, steps);
        _routines.Add(r);

        // A routine runs its first step at once, as a direct call would.
        Advance(r);
        return r;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner)
            {
                r.Stop();
            }
        }
    }

    internal void Stop(Behaviour owner, string name)
    {
        // Names need not be unique, and every match stops. A nested routine carries its parent's
        // owner and name, so it matches too.
        foreach (var r in _routines)
        {
            if (r.Owner == owner && r.Name == name)
            {
                r.Stop();
            }
        }
    }

    internal void Schedule(Behaviour owner, string name, Action action, float delay, float repeatRate)
    {
        // A negative delay counts as zero, yet the recorded frame keeps the call from running
        // before the next frame.
        _calls.Add(new DelayedCall(owner, name, action, _clock.Time + Math.Max(0, delay), repeatRate, _clock.FrameCount));
    }

    internal void Cancel(Behaviour owner, string? name)
    {
        foreach (var c in _calls)
        {
            if (c.Owner == owner && (name is null || c.Name == name))
            {
                c.Cancelled = true;
            }
        }
    }

    /// <summary>Ends every routine and cancels every delayed call: the scene is going away.</summary>
    internal void Clear()
    {
        foreach (var r in _routines)
        {
            r.Stop();
        }

        _routines.Clear();
        _calls.Clear();
    }

    /// <summary>Delayed calls still waiting to run.</summary>
    public int ScheduledCount => _calls.Count(c => !c.Cancelled);

    internal bool IsScheduled(Behaviour owner, string? name) =>
        _calls.Exists(c => !c.Cancelled && c.Owner == owner && (name is null || c.Name == name));

    /// <summary>Resumes every routine whose wait is over, then runs the delayed calls that are due.</summary>
    internal void Tick()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        foreach (var r in _snapshot)
        {
            if (r.IsRunning && r.Child is null && IsDue(r))
            {
                Advance(r);
            }
        }

        // Walks by index since an action may append calls. Those are reached in this pass, but
        // their ScheduledFrame equals the current frame, so they wait.
        for (var i = 0; i < _calls.Count; i++)
        {
            var c = _calls[i];
            if (c.Cancelled || c.Owner.Owner.IsDestroyed || _clock.Time < c.DueAt || _clock.FrameCount <= c.ScheduledFrame)
            {
                continue;
            }

            if (c.RepeatRate > 0)
            {
                // Counts from the due time, not from now, so late frames cause no drift. Missed
                // repeats catch up one per frame: due at 1.0 with a rate of 0.5 and the clock at
                // 2.2, the call runs in this frame and the next two.
                c.DueAt += c.RepeatRate;
                c.ScheduledFrame = _clock.FrameCount;
            }
            else
            {
                // Marked before the action runs, so IsScheduled is already false inside it and a
                // throw cannot make it run again.
                c.Cancelled = true;
            }

            try
            {
                c.Action();
            }
            catch (Exception e) when (!c.Owner.Scene.RethrowExceptions)
            {
                // One failing call must not take the rest of the frame with it.
                c.Owner.Scene.Log.Error($"Call {c.Name} of {c.Owner.Owner.Path} failed: {e}");
            }
        }

        _calls.RemoveAll(c => c.Cancelled);
        _routines.RemoveAll(r => !r.IsRunning);
    }

    /// <summary>Resumes the routines that wait for the end of this frame.</summary>
    internal void TickEndOfFrame()
    {
        _inEndOfFrame = true;
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        foreach (var r in _snapshot)
        {
            // EndOfFramePhaseSeen marks a wait that began during this phase and so belongs to the
            // next frame's; the loop below clears the marks to make it due then.
            if (r.IsRunning && r.Child is null && r.Current is Wait.EndOfFrameWait && !r.EndOfFramePhaseSeen)
            {
                Advance(r);
            }
        }

        foreach (var r in _routines)
        {
            r.EndOfFramePhaseSeen = false;
        }

        _inEndOfFrame = false;
        _routines.RemoveAll(r => !r.IsRunning);
    }

    private bool IsDue(Routine r)
    {
        // Makes even a wait of zero seconds take a frame, and keeps a condition from being called
        // in the frame that yielded it. A wait on another routine skips this test.
        var frameAfter = _clock.FrameCount > r.YieldFrame;
        return r.Current switch
        {
            null => frameAfter,
            Wait.NextFrameWait => frameAfter,
            Wait.EndOfFrameWait => false,
            Wait.SecondsWait s => frameAfter && (s.IsRealtime ? _clock.UnscaledTime : _clock.Time) >= r.ResumeAt,
            Wait.RoutineWait w => !w.Routine.IsRunning,
            Wait.ConditionWait c => frameAfter && c.Condition(),
            _ => frameAfter,
        };
    }

    private void Advance(Routine r)
    {
        // Tells NotifyParent that this routine's step loop is already on the call stack, so a
        // child ending at once does not enter it again.
        r.Advancing = true;
        try
        {
            AdvanceSteps(r);
        }
        finally
        {
            r.Advancing = false;
        }
    }

    private void AdvanceSteps(Routine r)
    {
        while (r.IsRunning)
        {
            bool more;
            try
            {
                more = r.Steps.MoveNext();
            }
            catch (Exception e)
            {
                r.Finish();
                if (r.Owner.Scene.RethrowExceptions)
                {
                    // Tests want the failure itself, as from any other game code.
                    throw;
                }

                r.Owner.Scene.Log.Error($"Routine {r.Name ?? "(unnamed)"} of {r.Owner.Owner.Path} failed: {e}");
                // With the error logged, the parent goes on as if the nested routine had ended
                // normally.
                NotifyParent(r);
                return;
            }

            if (!more)
            {
                r.Finish();
                NotifyParent(r);
                return;
            }

            var wait = r.Steps.Current;
            r.Current = wait;
            r.YieldFrame = _clock.FrameCount;
            r.EndOfFramePhaseSeen = _inEndOfFrame && wait is Wait.EndOfFrameWait;
            switch (wait)
            {
                case Wait.SecondsWait s:
                    // Must read the same clock as IsDue. At time 12.0, a wait of 1.5 seconds
                    // resumes at 13.5 or in the first frame after it.
                    r.ResumeAt = (s.IsRealtime ? _clock.UnscaledTime : _clock.Time) + s.Duration;
                    return;
                case Wait.NestedWait n:
                    var child = new Routine(r.Owner, r.Name, n.Nested) { Parent = r };
                    r.Child = child;
                    // Listed in its own right, so Tick resumes the child's later waits directly
                    // and RunningCount counts parent and child as two.
                    _routines.Add(child);
                    Advance(child);
                    if (r.Child is null)
                    {
                        // The nested routine finished within this frame; carry on with the parent's next step.
                        continue;
                    }

                    return;
                case Wait.RoutineWait w when !w.Routine.IsRunning:
                    continue;
                default:
                    return;
            }
        }
    }

    private void NotifyParent(Routine child)
    {
        var parent = child.Parent;
        if (parent is not null && parent.Child == child)
        {
            // Cleared before resuming, since AdvanceSteps reads null as the child being done and
            // both ticks skip a parent that still has one.
            parent.Child = null;

            // A parent waiting on a nested routine resumes at the moment the nested one ends.
            if (!parent.Advancing && parent.IsRunning)
            {
                Advance(parent);
            }
        }
    }

    private sealed class DelayedCall(Behaviour owner, string name, Action action, double dueAt, float repeatRate, int frame)
    {
        public Behaviour Owner { get; } = owner;

        public string Name { get; } = name;

        public Action Action { get; } = action;

        public double DueAt { get; set; } = dueAt;

        public float RepeatRate { get; } = repeatRate;

        public int ScheduledFrame { get; set; } = frame;

        public bool Cancelled { get; set; }
    }
}
