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
    /// <summary>What the process holds, by part: the managed heap, sprite texels on the GPU, font files, and the rest.</summary>
    public static void Memory(GameLog log, long textureBytes, long fontBytes)
    {
        using var self = Process.GetCurrentProcess();
        var gc = GC.GetGCMemoryInfo();
        var ic = CultureInfo.InvariantCulture;
        string Mib(long bytes) => (bytes / 1048576.0).ToString("F1", ic);
        log.Debug($"Memory: {Mib(self.WorkingSet64)} MiB resident (peak {Mib(self.PeakWorkingSet64)}); managed heap {Mib(gc.HeapSizeBytes)} MiB "
            + $"({Mib(gc.TotalCommittedBytes)} committed, {Mib(GC.GetTotalAllocatedBytes())} allocated in all); sprite texels {Mib(textureBytes)} MiB; font files {Mib(fontBytes)} MiB.");
    }

    public static void Mark(GameLog log, string step)
    {
        using var self = Process.GetCurrentProcess();
        var wall = (DateTime.Now - self.StartTime).TotalMilliseconds;
        var cpu = self.TotalProcessorTime.TotalMilliseconds;
        var ic = CultureInfo.InvariantCulture;
        log.Debug($"Start: {step} at {wall.ToString("F0", ic)} ms ({cpu.ToString("F0", ic)} ms CPU).");
    }
}
