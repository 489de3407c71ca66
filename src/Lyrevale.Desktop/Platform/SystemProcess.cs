using System.Diagnostics;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Services;

namespace Lyrevale.Desktop.Platform;

/// <summary>Starts a helper program and reports its exit off the main thread; the game never waits for it.</summary>
internal static class SystemProcess
{
    /// <summary>
    /// Starts <paramref name="start"/> (output discarded) and completes the job when it exits: success for exit 0.
    /// xdg-open's 3 (a tool it needs is missing) and 4 (the action failed) and a missing program fail the job.
    /// </summary>
    public static PlatformJob Run(ProcessStartInfo start, GameLog log, string failure)
    {
        var job = new PlatformJob();
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.RedirectStandardInput = true;
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"{failure}: {e.Message}");
            job.Fail(e.Message);
            return job;
        }

        if (process is null)
        {
            job.Fail("no process");
            return job;
        }

        process.StandardInput.Close();
        _ = Watch(process, job, log, failure);
        return job;
    }

    private static async Task Watch(Process process, PlatformJob job, GameLog log, string failure)
    {
        using (process)
        {
            // Drain both streams so a talkative helper never blocks on a full pipe.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync().ConfigureAwait(false);
            await Task.WhenAll(output, errors).ConfigureAwait(false);
            if (process.ExitCode == 0)
            {
                job.Succeed();
            }
            else
            {
                log.Warning($"{failure}: {Path.GetFileName(process.StartInfo.FileName)} exited with {process.ExitCode}");
                job.Fail($"exit {process.ExitCode}");
            }
        }
    }
}
