namespace Lyrevale.Engine.Timing;

/// <summary>A local clock that only moves when told to: tests and the headless harness.</summary>
public sealed class ManualLocalClock : ILocalClock
{
    public ManualLocalClock(DateTime start)
    {
        Now = start;
    }

    public DateTime Now { get; set; }

    public void Advance(TimeSpan span) => Now += span;
}
