using Lyrevale.Engine.Tweening;

namespace Lyrevale.Engine.Routines;

/// <summary>
/// What a step-wise routine waits for before its next step. A routine is an <c>IEnumerator&lt;Wait&gt;</c>;
/// every wait lasts at least until the next frame, so a wait shorter than a frame takes one frame.
/// </summary>
public abstract class Wait
{
    private protected Wait()
    {
    }

    /// <summary>Resumes in the next frame.</summary>
    public static Wait NextFrame { get; } = new NextFrameWait();

    /// <summary>Resumes at the end of the current frame, after tweens and before destroys and drawing.</summary>
    public static Wait EndOfFrame { get; } = new EndOfFrameWait();

    /// <summary>Waits this many seconds of game time (scaled).</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realtime: false);

    /// <summary>Waits this many seconds of unscaled time.</summary>
    public static Wait Realtime(float seconds) => new SecondsWait(seconds, realtime: true);

    /// <summary>Waits until another routine has finished (or was stopped); a routine that never started (null) counts as finished.</summary>
    public static Wait For(Routine? routine) => routine is null ? NextFrame : new RoutineWait(routine);

    /// <summary>Runs a nested routine on the same owner and waits for it.</summary>
    public static Wait For(IEnumerator<Wait> nested) => new NestedWait(nested);

    /// <summary>Waits until a tween or sequence has completed or was killed.</summary>
    public static Wait For(Tween tween) => new ConditionWait(() => !tween.IsActive);

    /// <summary>Waits until the condition holds, tested once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    internal sealed class NextFrameWait : Wait
    {
    }

    internal sealed class EndOfFrameWait : Wait
    {
    }

    internal sealed class SecondsWait(float seconds, bool realtime) : Wait
    {
        public float Duration { get; } = seconds;

        public bool IsRealtime { get; } = realtime;
    }

    internal sealed class RoutineWait(Routine routine) : Wait
    {
        public Routine Routine { get; } = routine;
    }

    internal sealed class NestedWait(IEnumerator<Wait> nested) : Wait
    {
        public IEnumerator<Wait> Nested { get; } = nested;
    }

    internal sealed class ConditionWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
