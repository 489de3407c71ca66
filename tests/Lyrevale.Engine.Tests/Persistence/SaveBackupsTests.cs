/*
 * Exercises SaveBackups on a real SQLite store in a temporary folder: making, naming, thinning
 * out, listing, inspecting, restoring, importing and exporting copies of the save. The store, the
 * backups and the assertions share one log, and the backups take their time from a manual clock,
 * so file names and dates are exact. Tests usually set values, make a backup, change the live save
 * and then compare the two. Replace takes values that Inspect has read from a file and backs up
 * the current save before it overwrites anything.
 */
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Timing;

namespace Lyrevale.Engine.Tests.Persistence;

public sealed class SaveBackupsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly GameLog _log = new();
    /// <summary>
    /// Time moves only when a test advances it. This start gives the stamp 20260301-093000 in the
    /// backup names.
    /// </summary>
    private readonly ManualLocalClock _clock = new(new DateTime(2026, 3, 1, 9, 30, 0, DateTimeKind.Local));
    private readonly SqlitePreferenceStore _store;
    private readonly SaveBackups _backups;

    public SaveBackupsTests()
    {
        _store = SqlitePreferenceStore.Open(_folder.SaveFolder, _log);
        _backups = new SaveBackups(_store, _clock, _log);
    }

    public void Dispose()
    {
        // The store goes first, since Windows does not delete files that are still open. Some
        // tests have already disposed it, so a second Dispose has to be harmless.
        _store.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The query runs again on each use, so it reflects the log at that moment.
    /// </summary>
    private IEnumerable<string> Warnings => _log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text);

    [Fact]
    public void A_backup_holds_the_save_as_it_stood_and_opens_as_a_save()
    {
        _store.SetInt("level", 12);
        _store.SetString("title", "夜明けの歌 \uD83C\uDFB5");
        _store.Save();
        // This value is not saved before the backup, yet it is expected in the copy: Make has to
        // include pending changes.
        _store.SetFloat("pending", 1.5f);

        Assert.True(_backups.Make(BackupReason.Move));
        // Changing and saving the live store after the backup shows that the copy is independent;
        // it must still hold 12.
        _store.SetInt("level", 13);
        _store.Save();

        var backup = Assert.Single(_backups.List());
        Assert.Equal(BackupReason.Move, backup.Reason);
        Assert.Equal(_clock.Now, backup.Made);
        Assert.Equal("save-20260301-093000-move.db", Path.GetFileName(backup.Path));
        // The backup is the only file in the folder, so no temporary or journal file may stay
        // behind.
        Assert.Equal([Path.GetFileName(backup.Path)], Directory.GetFiles(_backups.Folder).Select(Path.GetFileName));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(File.GetUnixFileMode(_store.DatabasePath), File.GetUnixFileMode(backup.Path));
        }

        var elsewhere = Path.Combine(_folder.Root, "restored");
        Directory.CreateDirectory(elsewhere);
        // Open looks for a fixed file name inside a folder, so the copy is renamed. A separate
        // folder also avoids the lock that the live store holds on its own.
        File.Copy(backup.Path, Path.Combine(elsewhere, SqlitePreferenceStore.DatabaseFileName));
        using var restored = SqlitePreferenceStore.Open(elsewhere, _log);
        Assert.Equal(12, restored.GetInt("level"));
        Assert.Equal("夜明けの歌 \uD83C\uDFB5", restored.GetString("title"));
        Assert.Equal(1.5f, restored.GetFloat("pending"));
        Assert.DoesNotContain(_log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_newest_seven_daily_and_five_event_backups_are_kept()
    {
        _store.SetInt("level", 1);
        // Ten days from 1 March give 10 daily and 20 event backups. The daily ones of days 10 to 4
        // survive, and the five newest events reach back to the Diamond one of day 8, so 7 + 5 =
        // 12 files remain.
        for (var day = 0; day < 10; day++)
        {
            Assert.True(_backups.MakeDailyIfDue());
            // A second call on the same day must return false, or repeated calls would push older
            // days out of the seven.
            Assert.False(_backups.MakeDailyIfDue());
            foreach (var reason in new[] { BackupReason.Move, BackupReason.Diamond })
            {
                // A minute between backups gives each its own time, which makes the newest-first
                // order of the list unambiguous. The clock drifts two minutes a day, to 09:48 on
                // day 10, and so never leaves the intended day.
                _clock.Advance(TimeSpan.FromMinutes(1));
                Assert.True(_backups.Make(reason));
            }

            _clock.Advance(TimeSpan.FromDays(1));
        }

        var kept = _backups.List();
        var daily = kept.Where(b => b.Reason == BackupReason.Daily).Select(b => b.Made.Day).ToList();
        Assert.Equal([10, 9, 8, 7, 6, 5, 4], daily);
        var events = kept.Where(b => b.Reason != BackupReason.Daily).Select(b => (b.Made.Day, b.Reason)).ToList();
        Assert.Equal(
            [(10, BackupReason.Diamond), (10, BackupReason.Move), (9, BackupReason.Diamond), (9, BackupReason.Move), (8, BackupReason.Diamond)],
            events);
        Assert.Equal(12, Directory.GetFiles(_backups.Folder).Length);
    }

    [Fact]
    public void Backups_in_the_same_second_get_their_own_files()
    {
        _store.SetInt("level", 1);
        // The clock stands still, so time and reason are the same for both calls and only a
        // changed name can keep the first file from being overwritten.
        Assert.True(_backups.Make(BackupReason.Diamond));
        Assert.True(_backups.Make(BackupReason.Diamond));
        Assert.Equal(2, _backups.List().Count);
    }

    [Fact]
    public void A_new_player_gets_no_daily_backup()
    {
        // Nothing has been written to the store, so there is nothing worth copying even though no
        // backup exists for the day. The test of the kept backups sets a value first for this
        // reason.
        Assert.False(_backups.MakeDailyIfDue());
        Assert.Empty(_backups.List());
    }

    [Fact]
    public void A_failing_backup_warns_once_and_leaves_the_live_save_alone()
    {
        _store.SetInt("level", 5);
        _store.Save();
        // A file where the folder should be: the backup cannot be written, as on a full or broken disk.
        File.WriteAllText(_backups.Folder, "in the way");
        _store.SetInt("level", 6);

        // The two calls fail for different reasons of backup but share one cause, and only the
        // first may add a warning.
        Assert.False(_backups.Make(BackupReason.Move));
        Assert.False(_backups.Make(BackupReason.Diamond));

        Assert.Single(Warnings, w => w.Contains("A backup of the save could not be made", StringComparison.Ordinal));
        // A failed backup must not count as a failed save; the store goes on and writes 7 below.
        Assert.False(_store.SavesFailing);
        _store.SetInt("level", 7);
        _store.Save();
        _store.Dispose();
        using (var reopened = SqlitePreferenceStore.Open(_folder.SaveFolder, _log))
        {
            Assert.Equal(7, reopened.GetInt("level"));
            var again = new SaveBackups(reopened, _clock, _log);
            // Deleting the blocking file clears the cause, and the next backup has to succeed by
            // creating the folder itself.
            File.Delete(again.Folder);
            Assert.True(again.Make(BackupReason.Move));
        }

        Assert.DoesNotContain(_log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// The name alone decides, since none of these files exist. Accepted are a valid time, an
    /// optional counter as in "-2-" and a known reason; month 13, the reason party, a journal
    /// suffix and a temporary name with a leading dot are turned down.
    /// </summary>
    [Theory]
    [InlineData("save-20260301-093000-daily.db", true)]
    [InlineData("save-20260301-093000-2-import.db", true)]
    [InlineData("save-20261301-093000-daily.db", false)]
    [InlineData("save-20260301-093000-party.db", false)]
    [InlineData("save-20260301-093000-daily.db-journal", false)]
    [InlineData(".save-20260301-093000-daily.db.tmp", false)]
    public void Only_files_named_as_backups_are_listed(string name, bool listed) =>
        Assert.Equal(listed, SaveBackups.TryParse(Path.Combine(_folder.Root, name)) is not null);

    [Fact]
    public void A_backup_restored_over_a_later_save_brings_its_values_back_after_backing_up_the_later_one()
    {
        _store.SetInt("level", 3);
        _store.SetString("title", "First light");
        Assert.True(_backups.Make(BackupReason.Daily));
        // The hour makes the backup taken by Replace newer than the daily one, so First() below
        // finds it.
        _clock.Advance(TimeSpan.FromHours(1));
        _store.SetInt("level", 9);
        _store.SetFloat("later", 2f);
        _store.Save();

        var report = _backups.Inspect(_backups.List().Single().Path);
        Assert.True(report.IsGood, report.Problem);
        // Null means success; a failure returns the problem as text.
        Assert.Null(_backups.Replace(report.Values!, BackupReason.Restore));

        Assert.Equal(3, _store.GetInt("level"));
        // The values are replaced, not merged: a key missing from the backup has to vanish from
        // the live save.
        Assert.False(_store.HasKey("later"));
        var before = _backups.List().First();
        Assert.Equal(BackupReason.Restore, before.Reason);
        Assert.Equal(9, _backups.Inspect(before.Path).Values!["level"]);
        // Dispose does not save, so the values read after reopening must have been written by
        // Replace itself.
        _store.Dispose();
        using var reopened = SqlitePreferenceStore.Open(_folder.SaveFolder, _log);
        Assert.Equal(3, reopened.GetInt("level"));
        Assert.Equal("First light", reopened.GetString("title"));
        Assert.False(reopened.HasKey("later"));
        Assert.Empty(Directory.GetFiles(_backups.Folder, ".*"));
    }

    [Fact]
    public void Nothing_is_replaced_when_the_current_save_cannot_be_backed_up()
    {
        _store.SetInt("level", 4);
        _store.Save();
        File.WriteAllText(_backups.Folder, "in the way");
        // The values are fine, but the backup that has to come first fails, so the import stops
        // before touching level.
        Assert.NotNull(_backups.Replace(new Dictionary<string, object> { ["level"] = 1 }, BackupReason.Import));
        Assert.Equal(4, _store.GetInt("level"));
    }

    /// <summary>
    /// Pairs a kind of file, built in the switch below, with a part of the message that Inspect
    /// must give for it.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "text", "not an SQLite database" },
        { "empty", "an empty file" },
        { "foreign", "not a Lyrevale save" },
        { "other table", "not a Lyrevale save" },
        { "bad row", "does not match its type" },
        { "torn", "" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_not_a_whole_save_of_ours_is_refused_and_left_as_it_was(string kind, string problem)
    {
        var path = Path.Combine(_folder.Root, kind + ".lyrevale");
        switch (kind)
        {
            case "text":
                File.WriteAllText(path, "name,level\nmika,12\n");
                break;
            case "empty":
                File.WriteAllBytes(path, []);
                break;
            case "foreign" or "other table":
                // Both kinds are valid SQLite databases that lack the save's table layout. Without
                // pooling the file handle is released on Dispose, so the bytes can be read and
                // compared afterwards.
                using (var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    cmd.CommandText = kind == "foreign" ? "CREATE TABLE notes(body TEXT)" : "PRAGMA application_id=0; CREATE TABLE prefs(key TEXT)";
                    cmd.ExecuteNonQuery();
                }

                break;
            // "bad row" and "torn" start from a real backup, so that only the one inserted row or
            // the missing half makes the file unusable.
            default:
                _store.SetInt("level", 2);
                Assert.True(_backups.Make(BackupReason.Move));
                File.Copy(_backups.List()[0].Path, path);
                if (kind == "bad row")
                {
                    using var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
                    c.Open();
                    using var cmd = c.CreateCommand();
                    cmd.CommandText = "INSERT INTO prefs(key, type, value) VALUES ('odd', 0, 'not a number')";
                    cmd.ExecuteNonQuery();
                }
                else
                {
                    var bytes = File.ReadAllBytes(path);
                    File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                }

                break;
        }

        // Taken after the file is complete, so any write by Inspect shows up as a difference.
        var before = File.ReadAllBytes(path);
        var report = _backups.Inspect(path);

        Assert.False(report.IsGood);
        Assert.Contains(problem, report.Problem, StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(path));
        // SQLite can create log or journal files next to a database it opens; none may remain.
        // GetFiles leaves folders out, so they do not disturb the comparison.
        Assert.Equal([Path.GetFileName(path)], Directory.GetFiles(_folder.Root).Select(Path.GetFileName));
    }

    [Fact]
    public void An_export_is_a_private_save_file_that_imports_intact_and_never_overwrites()
    {
        // 200 rounds with two keys each give the 400 values expected below, and the last float is
        // 199 * 1.5 = 298.5. No Save is called, so the export has to include pending values.
        for (var i = 0; i < 200; i++)
        {
            _store.SetString("OldSongTitle" + i, "歌 " + i);
            _store.SetFloat("OldSongMoney" + i, i * 1.5f);
        }

        var path = Path.Combine(_folder.Root, "Lyrevale-save-20260301-0930.lyrevale");
        Assert.Null(_backups.Export(path));
        // The path is now taken, so the second export must report a problem; the inspection below
        // shows that the first file is still whole.
        Assert.NotNull(_backups.Export(path));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }

        var report = _backups.Inspect(path);
        Assert.True(report.IsGood, report.Problem);
        Assert.Equal(400, report.Values!.Count);
        Assert.Equal("歌 199", report.Values["OldSongTitle199"]);
        Assert.Equal(298.5f, report.Values["OldSongMoney199"]);
    }
}
