using Lyrevale.Engine.Core;

namespace Lyrevale.Engine.Routines;

/// <summary>A running step-wise routine of one behaviour. Stopped when its object is hidden or destroyed.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, string? name, IEnumerator<Wait> steps)
    {
        Owner = owner;
        Name = name;
        Steps = steps;
    }

    public Behaviour Owner { get; }

    /// <summary>The name it was started by, if any.</summary>
    public string? Name { get; }

    public bool IsRunning { get; private set; } = true;

    internal IEnumerator<Wait> Steps { get; }

    internal Wait? Current { get; set; }

    internal double ResumeAt { get; set; }

    internal int YieldFrame { get; set; }

    internal Routine? Child { get; set; }

    internal Routine? Parent { get; init; }

    internal bool Advancing { get; set; }

    internal bool EndOfFramePhaseSeen { get; set; }

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Child?.Stop();
        Steps.Dispose();
    }

    internal void Finish() => IsRunning = false;
}
