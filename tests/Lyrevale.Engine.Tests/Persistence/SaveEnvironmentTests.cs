/*
 * Checks how the save store reacts when permissions or file access fail around a healthy save. The
 * constructor writes and closes a known save; a test then spoils its surroundings, tries to open
 * it, compares the folder byte for byte and finally opens it again once the cause is removed.
 * Cases that depend on Unix permissions run the store in a child process, with reduced rights or a
 * chosen umask, and judge it by exit code and output. The same folder serves all steps, so modes
 * must be put back before it is read or deleted.
 */
using System.Diagnostics;
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Lyrevale.StoreCrashChild;
using static SQLitePCL.raw;

namespace Lyrevale.Engine.Tests.Persistence;

/// <summary>
/// A healthy save whose surroundings fail (permissions, I/O errors) is left exactly as it is, and the store says
/// why instead of starting the player over; only a damaged file is moved aside.
/// </summary>
public sealed class SaveEnvironmentTests : IDisposable
{
    private const UnixFileMode All = (UnixFileMode)0b111_000_000;
    /// <summary>
    /// The round written by the constructor. Reading 41 back proves that the old save was opened
    /// and not a fresh one.
    /// </summary>
    private const int HeldRound = 41;

    private readonly TempFolder _folder = new();
    private readonly GameLog _log = new();

    public SaveEnvironmentTests()
    {
        // The store is closed when the constructor ends, which frees the folder lock for the test
        // or its child process.
        using var store = SqlitePreferenceStore.Open(_folder.SaveFolder, _log);
        CrashRound.Write(store, HeldRound);
        store.Save();
    }

    public void Dispose()
    {
        if (!OperatingSystem.IsWindows())
        {
            // A test that fails midway can leave the folder without write or search permission,
            // and then its content could not be deleted.
            File.SetUnixFileMode(_folder.SaveFolder, All);
        }

        _folder.Dispose();
    }

    /// <summary>
    /// The upper bits of an extended SQLite code only add detail; the primary code sits in the low
    /// byte. 10 | (4 &lt;&lt; 8) is 1034, whose low byte is 10 again, so it must be judged like
    /// SQLITE_IOERR.
    /// </summary>
    [Theory]
    [InlineData(SQLITE_CORRUPT, true)]
    [InlineData(SQLITE_NOTADB, true)]
    [InlineData(SQLITE_IOERR, false)]
    [InlineData(SQLITE_IOERR | (4 << 8), false)] // SQLITE_IOERR_SHORT_READ
    [InlineData(SQLITE_FULL, false)]
    [InlineData(SQLITE_CANTOPEN, false)]
    [InlineData(SQLITE_PERM, false)]
    [InlineData(SQLITE_READONLY, false)]
    [InlineData(SQLITE_AUTH, false)]
    [InlineData(SQLITE_BUSY, false)]
    [InlineData(SQLITE_NOMEM, false)]
    [InlineData(SQLITE_ERROR, false)]
    public void Only_codes_that_mean_a_broken_file_count_as_damage(int code, bool damage) =>
        Assert.Equal(damage, SaveProblem.IsDamageCode(code));

    [Fact]
    public void A_save_whose_log_cannot_be_opened_is_left_alone_and_used_once_the_cause_is_gone()
    {
        // SQLite cannot open a log file that is a folder: a failure of the surroundings on a healthy save.
        var blocker = _folder.SaveFile + "-wal";
        File.Delete(blocker);
        Directory.CreateDirectory(blocker);
        // A folder with something in it cannot be removed by a plain delete, so the blocker stays
        // in place during Open; clearing it below needs the recursive form.
        File.WriteAllText(Path.Combine(blocker, "keep"), "x");
        var before = Snapshot();

        var error = Assert.Throws<SaveUnavailableException>(() => SqlitePreferenceStore.Open(_folder.SaveFolder, _log));

        Assert.Equal(_folder.SaveFolder, error.DataDirectory);
        Assert.Contains(_folder.SaveFolder, error.Message, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot());
        // Error entries go with damaged saves that are moved aside; here the exception alone
        // carries the cause.
        Assert.DoesNotContain(_log.Entries, e => e.Level == LogLevel.Error);

        Directory.Delete(blocker, recursive: true);
        using var store = SqlitePreferenceStore.Open(_folder.SaveFolder, _log);
        Assert.Equal(HeldRound, store.GetInt(CrashRound.RoundKey));
    }

    /// <summary>
    /// The last argument is text the child's output must contain, so that the player learns whether
    /// the lock file or the save itself was refused.
    /// </summary>
    [Theory]
    // What the game's user may do with the folder and with save.db.
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserExecute, "rw", "lyrevale.lock")]
    [InlineData(UnixFileMode.None, "rw", "lyrevale.lock")]
    [InlineData(All, "", "save.db")]
    [InlineData(All, "r", "read but not written")]
    public void A_save_the_user_may_not_use_is_left_alone_and_the_cause_is_named(UnixFileMode folder, string file, string cause)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // The child's own lock file would be the first thing refused; here it is the folder and the save that are.
        File.Delete(Path.Combine(_folder.SaveFolder, SqlitePreferenceStore.LockFileName));
        // The bytes are read before the modes change, because afterwards this process might not be
        // allowed to read them.
        var before = Snapshot();
        // "rw" becomes 0600, "r" 0400 and no letters 0000. The file comes before the folder, since
        // without search permission on the folder its files can no longer be reached.
        File.SetUnixFileMode(_folder.SaveFile, (file.Contains('r') ? UnixFileMode.UserRead : 0) | (file.Contains('w') ? UnixFileMode.UserWrite : 0));
        File.SetUnixFileMode(_folder.SaveFolder, folder);

        // Root is not held back by permission bits, so the child gives up its privileges;
        // otherwise a run as root would see no refusal.
        var (exit, output) = RunChild();

        // The folder has to be opened up before the file inside can be reached, and both before
        // the assertions read them.
        File.SetUnixFileMode(_folder.SaveFolder, All);
        File.SetUnixFileMode(_folder.SaveFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.True(exit == 3, $"The child should have refused the folder (exit 3), it ended with {exit}: {output}");
        Assert.Contains(cause, output, StringComparison.Ordinal);
        Assert.Contains(_folder.SaveFolder, output, StringComparison.Ordinal);
        File.Delete(Path.Combine(_folder.SaveFolder, SqlitePreferenceStore.LockFileName));
        Assert.Equal(before, Snapshot());

        using var store = SqlitePreferenceStore.Open(_folder.SaveFolder, _log);
        Assert.Equal(HeldRound, store.GetInt(CrashRound.RoundKey));
    }

    [Fact]
    public void Folders_and_files_the_store_creates_are_owner_only_whatever_the_umask()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var nested = Path.Combine(_folder.Root, "home", "share", "save");
        // 277 takes away too much and 000 nothing: under 277 a requested 0700 becomes 0500 and
        // 0600 becomes 0400, while 000 leaves default modes open to others. Only modes set
        // explicitly after creation pass both rounds.
        foreach (var umask in new[] { "277", "000" })
        {
            var start = new ProcessStartInfo("sh") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            var child = StoreChild.StartInfo("--open-once", nested);
            start.ArgumentList.Add("-c");
            // A process inherits its umask, so the shell sets it and then turns into the child
            // through exec. The first argument after the script becomes $0 and the rest $@, which
            // passes program and arguments on without further quoting.
            start.ArgumentList.Add($"umask {umask} && exec \"$0\" \"$@\"");
            start.ArgumentList.Add(child.FileName);
            foreach (var arg in child.ArgumentList)
            {
                start.ArgumentList.Add(arg);
            }

            var (exit, output) = Run(start);
            Assert.True(exit == 0, $"umask {umask}: {output}");
            foreach (var folder in new[] { "home", "home/share", "home/share/save" })
            {
                Assert.Equal(PrivateFolder.FolderMode, File.GetUnixFileMode(Path.Combine(_folder.Root, folder)));
            }

            foreach (var file in new[] { SqlitePreferenceStore.DatabaseFileName, SqlitePreferenceStore.LockFileName })
            {
                Assert.Equal(PrivateFolder.FileMode, File.GetUnixFileMode(Path.Combine(nested, file)));
            }

            // The next umask must meet folders that do not exist yet, or it would only test the
            // ones made here.
            Directory.Delete(Path.Combine(_folder.Root, "home"), recursive: true);
        }
    }

    [Fact]
    public void A_save_folder_others_may_write_to_gets_one_warning()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        File.SetUnixFileMode(_folder.SaveFolder, All | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute);
        using (var store = SqlitePreferenceStore.Open(_folder.SaveFolder, _log))
        {
            Assert.Equal(HeldRound, store.GetInt(CrashRound.RoundKey));
        }

        // One entry is expected in the whole log, so the constructor's own Open, on a private
        // folder, must not have warned.
        var warning = Assert.Single(_log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(_folder.SaveFolder, warning.Text, StringComparison.Ordinal);
    }

    private (int Exit, string Output) RunChild() => Run(StoreChild.StartInfoWithoutPrivileges("--open-once", _folder.SaveFolder));

    /// <summary>
    /// Expects both output streams to be redirected. Stderr is read in the background while stdout
    /// is drained, because a child that fills one pipe while the parent waits on the other would
    /// block both.
    /// </summary>
    private static (int Exit, string Output) Run(ProcessStartInfo start)
    {
        using var child = Process.Start(start)!;
        var stderr = child.StandardError.ReadToEndAsync();
        var stdout = child.StandardOutput.ReadToEnd();
        Assert.True(child.WaitForExit(TimeSpan.FromSeconds(30)), "The child did not end.");
        return (child.ExitCode, stdout + stderr.Result);
    }

    /// <summary>Every file in the save folder (its lock aside) with its bytes.</summary>
    private string Snapshot() => string.Join("\n", Directory.EnumerateFileSystemEntries(_folder.SaveFolder)
        .Where(p => Path.GetFileName(p) != SqlitePreferenceStore.LockFileName)
        .Order(StringComparer.Ordinal)
        .Select(p => Directory.Exists(p) ? $"{Path.GetFileName(p)}/" : $"{Path.GetFileName(p)} {Convert.ToHexString(File.ReadAllBytes(p))}"));
}
