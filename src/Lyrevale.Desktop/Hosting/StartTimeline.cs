using System.Diagnostics;
using System.Globalization;
using Lyrevale.Engine.Diagnostics;

namespace Lyrevale.Desktop.Hosting;

/// <summary>
/// Debug lines saying how far the start has come, in wall and CPU milliseconds since the process started
/// (the benchmark reads them to break the start down).
/// </summary>
internal static class StartTimeline
{
    public static void Mark(GameLog log, string step)
    {
        using var self = Process.GetCurrentProcess();
        var wall = (DateTime.Now - self.StartTime).TotalMilliseconds;
        var cpu = self.TotalProcessorTime.TotalMilliseconds;
        var ic = CultureInfo.InvariantCulture;
        log.Debug($"Start: {step} at {wall.ToString("F0", ic)} ms ({cpu.ToString("F0", ic)} ms CPU).");
    }
}
