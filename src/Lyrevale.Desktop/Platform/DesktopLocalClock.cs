using Lyrevale.Engine.Timing;

namespace Lyrevale.Desktop.Platform;

/// <summary>The one place the desktop reads the wall clock.</summary>
internal sealed class DesktopLocalClock : ILocalClock
{
    public DateTime Now => DateTime.Now;

    /// <summary>A seed for the run's random source that differs from run to run.</summary>
    public int Seed() => unchecked((int)DateTime.Now.Ticks ^ (int)(DateTime.Now.Ticks >> 32));
}
