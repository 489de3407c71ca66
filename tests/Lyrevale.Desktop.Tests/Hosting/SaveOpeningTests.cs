/*
 * Tests opening the save in the background. Start begins the work, Failure gives the exception or
 * null, Wait returns the save or throws, and Close lets go of the folder. The tests use real
 * SQLite stores in a temporary folder and reopen them afterwards to see what reached the disk.
 */
using Lyrevale.Desktop.Hosting;
using Lyrevale.Desktop.Platform;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Game.Hosting;

namespace Lyrevale.Desktop.Tests.Hosting;

/// <summary>The save opened on a worker: handed over whole, and failures reported with the messages the start shows.</summary>
public sealed class SaveOpeningTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lv-opening-").FullName;
    private readonly GameLog _log = new();

    [Fact]
    public void The_worker_hands_over_the_store_with_the_script_applied_and_the_daily_backup_made()
    {
        // The folder starts empty, so the 7 read back below can only have come from the script.
        var opening = SaveOpening.Start(_dir, SceneScript.Parse("pref int DiamondNum 7\n"), new DesktopLocalClock(), _log);

        var save = opening.Wait();

        Assert.Null(opening.Failure());
        Assert.Equal(7, save.Store.GetInt("DiamondNum"));
        Assert.NotNull(save.Backups);
        Assert.NotEmpty(save.Backups!.List());
        save.Store.SetInt("DiamondNum", 8);
        save.Store.Save();
        // The folder must be released first: a store still holding it would make the next Open
        // fail as locked.
        opening.Close();
        using var again = SqlitePreferenceStore.Open(_dir, _log);
        Assert.Equal(8, again.GetInt("DiamondNum"));
    }

    [Fact]
    public void A_folder_another_copy_holds_is_refused_with_the_running_copy_message()
    {
        // Stays open until the test ends, so the worker meets a folder that is already held.
        using var running = SqlitePreferenceStore.Open(_dir, _log);

        var opening = SaveOpening.Start(_dir, null, new DesktopLocalClock(), _log);

        var failure = Assert.IsType<StoreLockedException>(opening.Failure());
        Assert.Equal($"Lyrevale is already running with this save folder: {_dir}.", SaveOpening.FailureMessage(failure, _dir));
        opening.Close();
    }

    [Fact]
    public void A_save_that_cannot_be_used_is_refused_with_its_cause_and_left_alone()
    {
        // The store is closed at the end of this block, which frees the folder and its log file
        // before the blocker goes in.
        using (var store = SqlitePreferenceStore.Open(_dir, _log))
        {
            store.SetInt("DiamondNum", 5);
            store.Save();
        }

        // SQLite cannot open a log file that is a folder.
        var blocker = Path.Combine(_dir, SqlitePreferenceStore.DatabaseFileName + "-wal");
        File.Delete(blocker);
        // The inner folder keeps the blocker from being empty, so a plain delete cannot clear it
        // out of the way.
        Directory.CreateDirectory(Path.Combine(blocker, "keep"));

        var opening = SaveOpening.Start(_dir, null, new DesktopLocalClock(), _log);

        var failure = Assert.IsType<SaveUnavailableException>(opening.Failure());
        Assert.Equal(failure.Message, SaveOpening.FailureMessage(failure, _dir));
        // The same failure shows both ways: returned by Failure and thrown by Wait.
        Assert.Throws<SaveUnavailableException>(opening.Wait);
        opening.Close();
        // With the blocker gone the store opens again, and the 5 shows that the failed attempt did
        // not reset the save.
        Directory.Delete(blocker, true);
        using var again = SqlitePreferenceStore.Open(_dir, _log);
        Assert.Equal(5, again.GetInt("DiamondNum"));
    }

    public void Dispose() => Directory.Delete(_dir, true);
}
