using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.Engine.Timing;

namespace Lyrevale.Engine.Tests.Persistence;

public sealed class SaveBackupsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly GameLog _log = new();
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
        _store.Dispose();
        _folder.Dispose();
    }

    private IEnumerable<string> Warnings => _log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Text);

    [Fact]
    public void A_backup_holds_the_save_as_it_stood_and_opens_as_a_save()
    {
        _store.SetInt("level", 12);
        _store.SetString("title", "夜明けの歌 \uD83C\uDFB5");
        _store.Save();
        _store.SetFloat("pending", 1.5f);

        Assert.True(_backups.Make(BackupReason.Move));
        _store.SetInt("level", 13);
        _store.Save();

        var backup = Assert.Single(_backups.List());
        Assert.Equal(BackupReason.Move, backup.Reason);
        Assert.Equal(_clock.Now, backup.Made);
        Assert.Equal("save-20260301-093000-move.db", Path.GetFileName(backup.Path));
        Assert.Equal([Path.GetFileName(backup.Path)], Directory.GetFiles(_backups.Folder).Select(Path.GetFileName));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(File.GetUnixFileMode(_store.DatabasePath), File.GetUnixFileMode(backup.Path));
        }

        var elsewhere = Path.Combine(_folder.Root, "restored");
        Directory.CreateDirectory(elsewhere);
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
        for (var day = 0; day < 10; day++)
        {
            Assert.True(_backups.MakeDailyIfDue());
            Assert.False(_backups.MakeDailyIfDue());
            foreach (var reason in new[] { BackupReason.Move, BackupReason.Diamond })
            {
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
        Assert.True(_backups.Make(BackupReason.Diamond));
        Assert.True(_backups.Make(BackupReason.Diamond));
        Assert.Equal(2, _backups.List().Count);
    }

    [Fact]
    public void A_new_player_gets_no_daily_backup()
    {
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

        Assert.False(_backups.Make(BackupReason.Move));
        Assert.False(_backups.Make(BackupReason.Diamond));

        Assert.Single(Warnings, w => w.Contains("A backup of the save could not be made", StringComparison.Ordinal));
        Assert.False(_store.SavesFailing);
        _store.SetInt("level", 7);
        _store.Save();
        _store.Dispose();
        using (var reopened = SqlitePreferenceStore.Open(_folder.SaveFolder, _log))
        {
            Assert.Equal(7, reopened.GetInt("level"));
            var again = new SaveBackups(reopened, _clock, _log);
            File.Delete(again.Folder);
            Assert.True(again.Make(BackupReason.Move));
        }

        Assert.DoesNotContain(_log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("save-20260301-093000-daily.db", true)]
    [InlineData("save-20260301-093000-2-import.db", true)]
    [InlineData("save-20261301-093000-daily.db", false)]
    [InlineData("save-20260301-093000-party.db", false)]
    [InlineData("save-20260301-093000-daily.db-journal", false)]
    [InlineData(".save-20260301-093000-daily.db.tmp", false)]
    public void Only_files_named_as_backups_are_listed(string name, bool listed) =>
        Assert.Equal(listed, SaveBackups.TryParse(Path.Combine(_folder.Root, name)) is not null);
}
