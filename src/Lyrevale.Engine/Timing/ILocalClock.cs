namespace Lyrevale.Engine.Timing;

/// <summary>The player's local date and time (wall clock), injectable so tests can move it.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
