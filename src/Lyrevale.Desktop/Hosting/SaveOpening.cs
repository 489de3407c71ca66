using Lyrevale.Desktop.Platform;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Game.Hosting;

namespace Lyrevale.Desktop.Hosting;

/// <summary>The save store, with a script's values applied and the daily backup looked at.</summary>
internal sealed record OpenedSave(IPreferenceStore Store, SaveBackups? Backups);

/// <summary>
/// Opens the save on a worker while the window and its graphics device are made (their window stays hidden
/// until the loop starts). The store is used on that worker only until <see cref="Wait"/> hands it over, and on
/// the waiting thread only after that, so its connection is never used from two threads at once.
/// </summary>
internal sealed class SaveOpening
{
    private readonly Task<OpenedSave> _task;
    private readonly string _dataDirectory;

    private SaveOpening(Task<OpenedSave> task, string dataDirectory)
    {
        _task = task;
        _dataDirectory = dataDirectory;
    }

    public static SaveOpening Start(string dataDirectory, SceneScript? script, DesktopLocalClock clock, GameLog log) =>
        new(Task.Run(() => Open(dataDirectory, script, clock, log)), dataDirectory);

    /// <summary>The opened save; throws what the opening threw.</summary>
    public OpenedSave Wait() => _task.GetAwaiter().GetResult();

    /// <summary>
    /// Waits for the opening; when it failed in a way that stops the start (another copy holds the folder, the
    /// save cannot be used), the failure. Anything else the opening threw is left to <see cref="Wait"/>.
    /// </summary>
    public Exception? Failure()
    {
        try
        {
            Wait();
            return null;
        }
        catch (Exception e) when (FailureMessage(e, _dataDirectory) is not null)
        {
            return e;
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Closes the store if it was opened (after the opening has finished, whatever it did).</summary>
    public void Close()
    {
        try
        {
            (Wait().Store as IDisposable)?.Dispose();
        }
        catch (Exception)
        {
            // Nothing was opened, or the failure was reported already.
        }
    }

    /// <summary>What the player is told when the save could not be opened; null for a fault that is not a start failure.</summary>
    public static string? FailureMessage(Exception e, string dataDirectory) => e switch
    {
        StoreLockedException => $"{e.Message}.",
        SaveUnavailableException => e.Message,
        IOException or UnauthorizedAccessException => $"Lyrevale could not open its save in {dataDirectory}: {e.Message}",
        _ => null,
    };

    private static OpenedSave Open(string dataDirectory, SceneScript? script, DesktopLocalClock clock, GameLog log)
    {
        var store = PreferenceStoreFactory.Open(dataDirectory, log);
        StartTimeline.Mark(log, "store opened");
        try
        {
            script?.ApplyPrefs(store);
            SaveBackups? backups = null;
            if (store is SqlitePreferenceStore sqlite)
            {
                backups = new SaveBackups(sqlite, clock, log);
                backups.MakeDailyIfDue();
                StartTimeline.Mark(log, "daily backup looked at");
            }

            return new OpenedSave(store, backups);
        }
        catch
        {
            (store as IDisposable)?.Dispose();
            throw;
        }
    }
}
