using System.Globalization;
using System.Text.RegularExpressions;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace Lyrevale.Engine.Persistence;

/// <summary>
/// Rolling backups of a <see cref="SqlitePreferenceStore"/> in <c>backups/</c> beside <c>save.db</c>, made with SQLite's
/// online backup from the store's own connection (a copy of an open file could catch it half written). Each is
/// written under a temporary name and renamed when whole, with the save file's own mode. The newest
/// <see cref="DailyKept"/> daily backups and the newest <see cref="EventsKept"/> of the others are kept.
/// </summary>
public sealed partial class SaveBackups : ISaveBackups
{
    public const string FolderName = "backups";
    public const int DailyKept = 7;
    public const int EventsKept = 5;

    /// <summary>The largest file looked at as a save: far above any real save, small enough to copy at once.</summary>
    public const long MaxSaveBytes = 256L << 20;

    private const string TimeFormat = "yyyyMMdd-HHmmss";

    private readonly SqlitePreferenceStore _store;
    private readonly ILocalClock _clock;
    private readonly GameLog _log;
    private bool _failing;
    private bool _damageTaken;

    public SaveBackups(SqlitePreferenceStore store, ILocalClock clock, GameLog log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(clock);
        ArgumentNullException.ThrowIfNull(log);
        _store = store;
        _clock = clock;
        _log = log;
    }

    public string Folder => Path.Combine(_store.DataDirectory, FolderName);

    /// <summary>A daily backup unless one was made today already (or there is nothing saved yet).</summary>
    /// <returns>True when a backup was made.</returns>
    public bool MakeDailyIfDue()
    {
        var today = _clock.Now.Date;
        if (_store.IsEmpty || List().Any(b => b.Reason == BackupReason.Daily && b.Made.Date == today))
        {
            return false;
        }

        return Make(BackupReason.Daily);
    }

    public bool Make(BackupReason reason)
    {
        _store.Save();
        string? temporary = null;
        try
        {
            PrivateFolder.Create(Folder);
            var made = _clock.Now;
            var target = FreeName(made, reason);
            temporary = Path.Combine(Folder, $".{Path.GetFileName(target)}.tmp");

            // Only a crashed backup leaves one in this owner-only folder.
            TryDelete(temporary);
            CreateEmpty(temporary, FileModeOf(_store.DatabasePath));
            _store.BackupTo(temporary);
            File.Move(temporary, target);
            temporary = null;
            Prune();
            if (_failing)
            {
                _failing = false;
                _log.Warning($"Backups of the save are made in {Folder} again.");
            }

            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            // Once per failing spell: a full disk would otherwise say so before every purchase.
            if (!_failing)
            {
                _log.Warning($"A backup of the save could not be made in {Folder}: {LogText.Clip(e.Message)}");
            }

            _failing = true;
            if (temporary is not null)
            {
                TryDelete(temporary);
            }

            return false;
        }
    }

    /// <summary>
    /// Checks a save file without changing it or anything else: it is first copied into the backups folder under a
    /// private name (so it cannot change between the check and its use, and SQLite never writes beside the original),
    /// checked there and the copy removed.
    /// </summary>
    public SaveFileReport Inspect(string path)
    {
        string? copy = null;
        try
        {
            if (!File.Exists(path))
            {
                return SaveFileReport.Bad("there is no file of that name");
            }

            PrivateFolder.Create(Folder);
            using var source = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (!source.CanSeek || source.Length > MaxSaveBytes)
            {
                return SaveFileReport.Bad(source.CanSeek ? "the file is far too large to be a save" : "not a file");
            }

            copy = Path.Combine(Folder, $".inspect-{Path.GetFileName(_store.DatabasePath)}.tmp");
            DeleteWithJournals(copy);
            using (var target = Create(copy, PrivateFolder.FileMode))
            {
                source.CopyTo(target);
            }

            return SqlitePreferenceStore.InspectCopy(copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return SaveFileReport.Bad(LogText.Clip(e.Message));
        }
        finally
        {
            if (copy is not null)
            {
                DeleteWithJournals(copy);
            }
        }
    }

    public string? Replace(IReadOnlyDictionary<string, object> values, BackupReason reason)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (!Make(reason))
        {
            return "the current save could not be backed up first";
        }

        if (!_store.ReplaceAll(values))
        {
            return "the new save could not be written to the disk";
        }

        _log.Warning($"The save was replaced ({reason.ToString().ToLowerInvariant()}); the one before is kept in {Folder}.");
        return null;
    }

    public string? Export(string path)
    {
        string? temporary = null;
        try
        {
            path = Path.GetFullPath(path);
            var folder = Path.GetDirectoryName(path);
            if (folder is null || !Directory.Exists(folder))
            {
                return "the folder does not exist";
            }

            if (File.Exists(path) || Directory.Exists(path))
            {
                return "a file of that name exists already";
            }

            _store.Save();
            temporary = Path.Combine(folder, $".{Path.GetFileName(path)}.tmp");
            DeleteWithJournals(temporary);
            CreateEmpty(temporary, PrivateFolder.FileMode);
            _store.BackupTo(temporary);
            File.Move(temporary, path, overwrite: false);
            temporary = null;
            return null;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _log.Warning($"The save could not be exported: {LogText.Clip(e.Message)}");
            return LogText.Clip(e.Message);
        }
        finally
        {
            if (temporary is not null)
            {
                DeleteWithJournals(temporary);
            }
        }
    }

    public SaveDamage? TakeDamage()
    {
        if (_damageTaken)
        {
            return null;
        }

        _damageTaken = true;
        return _store.DamageAtOpen;
    }

    /// <summary>The backups in the folder, newest first; files of other names are left out.</summary>
    public IReadOnlyList<SaveBackup> List()
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }

        var found = new List<SaveBackup>();
        foreach (var path in Directory.EnumerateFiles(Folder, "save-*.db"))
        {
            if (TryParse(path) is { } backup)
            {
                found.Add(backup);
            }
        }

        return found.OrderByDescending(b => b.Made).ThenByDescending(b => b.Path, StringComparer.Ordinal).ToList();
    }

    internal static SaveBackup? TryParse(string path)
    {
        var match = NamePattern().Match(Path.GetFileName(path));
        if (!match.Success
            || !DateTime.TryParseExact(match.Groups["time"].Value, TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var made)
            || !Enum.TryParse<BackupReason>(match.Groups["reason"].Value, ignoreCase: true, out var reason)
            || !Enum.IsDefined(reason))
        {
            return null;
        }

        return new SaveBackup(path, made, reason);
    }

    private string FreeName(DateTime made, BackupReason reason)
    {
        var stem = $"save-{made.ToString(TimeFormat, CultureInfo.InvariantCulture)}";
        var word = reason.ToString().ToLowerInvariant();
        var path = Path.Combine(Folder, $"{stem}-{word}.db");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(Folder, $"{stem}-{n}-{word}.db");
        }

        return path;
    }

    private void Prune()
    {
        var all = List();
        var old = all.Where(b => b.Reason == BackupReason.Daily).Skip(DailyKept)
            .Concat(all.Where(b => b.Reason != BackupReason.Daily).Skip(EventsKept));
        foreach (var backup in old)
        {
            TryDelete(backup.Path);
        }

        // Left by a backup cut short by a crash.
        foreach (var path in Directory.EnumerateFiles(Folder, ".save-*.tmp"))
        {
            TryDelete(path);
        }
    }

    private static UnixFileMode FileModeOf(string path) =>
        OperatingSystem.IsWindows() ? PrivateFolder.FileMode : File.GetUnixFileMode(path);

    private static void CreateEmpty(string path, UnixFileMode mode)
    {
        using var stream = Create(path, mode);
    }

    /// <summary>A new file (never one that exists, nor through a link planted under its name) with exactly that mode.</summary>
    private static FileStream Create(string path, UnixFileMode mode)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = mode;
        }

        var stream = new FileStream(path, options);
        if (!OperatingSystem.IsWindows())
        {
            // Exactly the save's mode, whatever the umask took away.
            File.SetUnixFileMode(stream.SafeFileHandle, mode);
        }

        return stream;
    }

    private static void DeleteWithJournals(string path)
    {
        foreach (var suffix in new[] { string.Empty, "-journal", "-wal", "-shm" })
        {
            try
            {
                File.Delete(path + suffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Tried again before the next use of that name.
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            File.Delete(path + "-journal");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Tried again at the next backup's pruning.
        }
    }

    [GeneratedRegex(@"^save-(?<time>\d{8}-\d{6})(-\d+)?-(?<reason>[a-z]+)\.db$")]
    private static partial Regex NamePattern();
}
