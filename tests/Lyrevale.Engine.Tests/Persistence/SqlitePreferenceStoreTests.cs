/*
 * Runs the shared store contract against the SQLite store and adds what is particular to files:
 * private modes, locking, refused writes, damage and the default folder. Every test starts with an
 * open store on a temporary folder, and Restart or OpenStore replaces it. Tests that alter the
 * file from outside dispose the store first, change save.db directly, reopen it and then check the
 * values, the log and the file moved aside. A fixed clock makes the name of that moved file
 * predictable.
 */
using Lyrevale.Engine.Diagnostics;
using Lyrevale.Engine.Persistence;
using Microsoft.Data.Sqlite;

namespace Lyrevale.Engine.Tests.Persistence;

public sealed class SqlitePreferenceStoreTests : PreferenceStoreContract
{
    private static readonly DateTime FixedNow = new(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc);
    /// <summary>
    /// Follows from FixedNow: 2025-01-02 03:04:05 UTC is written as 20250102T030405Z. Change the
    /// two together.
    /// </summary>
    private const string MovedName = "save.db.damaged-20250102T030405Z";

    private readonly TempFolder _folder = new();
    private readonly GameLog _log = new();
    private SqlitePreferenceStore _store;

    public SqlitePreferenceStoreTests()
    {
        _store = OpenStore();
    }

    protected override IPreferenceStore Store => _store;

    protected override void Restart()
    {
        // The old store has to be closed first, because it holds the folder lock and a second Open
        // would throw StoreLockedException. Dispose drops pending changes, which the contract's
        // test of unsaved values relies on.
        _store.Dispose();
        _store = OpenStore();
    }

    public override void Dispose()
    {
        _store.Dispose();
        _folder.Dispose();
    }

    private SqlitePreferenceStore OpenStore() => SqlitePreferenceStore.Open(_folder.SaveFolder, _log, () => FixedNow);

    private IEnumerable<string> Errors => _log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);

    [Fact]
    public void The_folder_and_files_are_private_to_the_user()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        _store.SetInt("a", 1);
        _store.Save();

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(_folder.SaveFolder));
        // The -wal file exists only while the store is open and has written something, so the
        // modes are checked after a save and before closing.
        foreach (var name in new[] { "save.db", "save.db-wal", "lyrevale.lock" })
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(_folder.SaveFolder, name)));
        }
    }

    [Fact]
    public void Closing_releases_the_file_and_folds_the_log_back_in()
    {
        _store.SetInt("a", 1);
        _store.Save();
        _store.Dispose();

        // SQLite writes the log back into save.db and deletes it when the last connection closes,
        // so a leftover log would mean that a connection is still open.
        Assert.False(File.Exists(_folder.SaveFile + "-wal"));
        Assert.Throws<ObjectDisposedException>(() => _store.GetInt("a"));
        Assert.Throws<ObjectDisposedException>(() => _store.Save());

        // Nothing of the store keeps the file open: it can be replaced right away.
        File.Move(_folder.SaveFile, _folder.SaveFile + ".bak");
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_second_store_on_the_same_folder_is_refused_while_the_first_is_open()
    {
        _store.SetInt("a", 1);

        var error = Assert.Throws<StoreLockedException>(OpenStore);

        Assert.Equal($"Lyrevale is already running with this save folder: {_folder.SaveFolder}", error.Message);
        // The refused attempt must not harm the first store: its pending value can still be saved
        // and is found after a restart.
        _store.Save();
        Restart();
        Assert.Equal(1, _store.GetInt("a"));
    }

    [Fact]
    public void A_second_store_is_refused_even_when_the_lock_file_was_deleted_under_the_first()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        _store.SetInt("a", 1);
        _store.Save();
        // On Unix a deleted file lives on for whoever has it open. A second store would create a
        // new lock file and lock it without conflict, so the refusal has to rest on more than that
        // file.
        File.Delete(Path.Combine(_folder.SaveFolder, SqlitePreferenceStore.LockFileName));

        Assert.Throws<StoreLockedException>(OpenStore);

        _store.SetInt("a", 2);
        _store.Save();
        Restart();
        Assert.Equal(2, _store.GetInt("a"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_refused_save_is_reported_once_kept_pending_and_written_when_the_disk_takes_it_again()
    {
        _store.SetInt("a", 1);
        _store.Save();
        Refuse(true);

        // Two saves fail in a row with different changes. One error is logged, and both a = 2 and
        // b = 3 must stay pending until a save works.
        _store.SetInt("a", 2);
        _store.Save();
        _store.SetInt("b", 3);
        _store.Save();

        Assert.True(_store.SavesFailing);
        Assert.Single(Errors);
        Assert.True(_store.HasUnsavedChanges);

        Refuse(false);
        _store.Save();

        Assert.False(_store.SavesFailing);
        // Recovery is announced as a warning, so a reader of the log can see that the earlier
        // error is over.
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("saved", StringComparison.Ordinal) && e.Text.Contains("again", StringComparison.Ordinal));
        Restart();
        Assert.Equal((2, 3), (_store.GetInt("a"), _store.GetInt("b")));
    }

    // The connection refuses writes as a read-only file or a full disk would.
    private void Refuse(bool on)
    {
        // query_only applies to a single connection, so it has to be set on the store's own; a
        // second connection would leave the store's writes unaffected.
        using var command = _store.ConnectionForTests.CreateCommand();
        command.CommandText = $"PRAGMA query_only={(on ? 1 : 0)}";
        command.ExecuteNonQuery();
    }

    public static TheoryData<string> DamageKinds => new()
    {
        "not a database",
        "another program's database",
        "wrong table layout",
        "overwritten page",
        "cut short",
    };

    [Theory]
    [MemberData(nameof(DamageKinds))]
    public void A_damaged_save_is_moved_aside_logged_and_replaced_by_a_fresh_one(string damage)
    {
        // Damage needs the store closed: some kinds delete the file, others open a store of their
        // own on the same folder.
        _store.Dispose();
        Damage(damage);
        // Read after the damage, since the file moved aside must keep the broken bytes exactly,
        // without any repair.
        var original = File.ReadAllBytes(_folder.SaveFile);

        _store = OpenStore();

        Assert.False(_store.HasKey("i0"));
        Assert.Equal(0, _store.GetInt("i0"));
        var error = Assert.Single(Errors);
        Assert.Contains(MovedName, error, StringComparison.Ordinal);
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(_folder.SaveFolder, MovedName)));

        _store.SetInt("DiamondNum", 4);
        _store.Save();
        Restart();
        Assert.Equal(4, _store.GetInt("DiamondNum"));
        // The count is still one after a restart, so the fresh save opens without being taken for
        // damaged.
        Assert.Single(Errors);
    }

    /// <summary>
    /// Type and value have to agree: text and 4294967296, which is 2^32 and beyond an int, do not
    /// fit type 0, a blob does not fit type 2, 2.5 does not fit type 1, and type 7 is unknown.
    /// </summary>
    [Theory]
    [InlineData("INSERT INTO prefs VALUES ('broken', 0, 'text where an int belongs')")]
    [InlineData("INSERT INTO prefs VALUES ('broken', 7, 1)")]
    [InlineData("INSERT INTO prefs VALUES ('broken', 2, x'414243')")]
    [InlineData("INSERT INTO prefs VALUES ('broken', 0, 4294967296)")]
    [InlineData("INSERT INTO prefs VALUES ('broken', 1, 2.5)")]
    public void A_bad_row_costs_only_itself_the_rest_is_carried_into_a_new_save(string badRow)
    {
        _store.Dispose();
        FillWithKeys(10);
        // Together with the row under test this makes two bad rows beside 2 * 10 good values, the
        // 2 and 20 named in the message. The dropped keys are listed in key order, not in the
        // order of insertion.
        RawSql(badRow, "INSERT INTO prefs VALUES ('also broken', 9, 'x')");
        var original = File.ReadAllBytes(_folder.SaveFile);

        _store = OpenStore();

        Assert.Equal(7, _store.GetInt("i7"));
        Assert.Equal(new string('s', 9), _store.GetString("s9"));
        Assert.False(_store.HasKey("broken"));
        Assert.False(_store.HasKey("also broken"));
        var error = Assert.Single(Errors);
        Assert.Contains(MovedName, error, StringComparison.Ordinal);
        Assert.Contains("held 2 value(s) that could not be read", error, StringComparison.Ordinal);
        Assert.Contains("keeps the 20 value(s) that could be read", error, StringComparison.Ordinal);
        Assert.Contains("Dropped: \"also broken\", \"broken\"", error, StringComparison.Ordinal);
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(_folder.SaveFolder, MovedName)));

        // The carried values are on disk already, not only in memory.
        _store.Dispose();
        // With the old file gone, the values can only come from the new save.
        File.Delete(Path.Combine(_folder.SaveFolder, MovedName));
        _store = OpenStore();
        Assert.Equal(7, _store.GetInt("i7"));
        // Counts the pairs whose two keys both exist: 10 * 2 = 20.
        Assert.Equal(20, Enumerable.Range(0, 10).Count(i => _store.HasKey($"i{i}") && _store.HasKey($"s{i}")) * 2);
        Assert.Single(Errors);
    }

    [Fact]
    public void A_moved_aside_save_never_replaces_an_earlier_one()
    {
        _store.Dispose();
        File.WriteAllText(_folder.SaveFile, "first damaged file");
        File.WriteAllText(_folder.SaveFile + "-wal", "its log");
        _store = OpenStore();
        _store.Dispose();
        File.WriteAllText(_folder.SaveFile, "second damaged file");

        // The clock is fixed, so both damaged files ask for the same name and the second must take
        // the suffix -2. The first file's log moved along under the matching name, because SQLite
        // finds a log by the name of its database.
        _store = OpenStore();

        Assert.Equal("first damaged file", File.ReadAllText(Path.Combine(_folder.SaveFolder, MovedName)));
        Assert.Equal("its log", File.ReadAllText(Path.Combine(_folder.SaveFolder, MovedName + "-wal")));
        Assert.Equal("second damaged file", File.ReadAllText(Path.Combine(_folder.SaveFolder, MovedName + "-2")));
        Assert.Equal(2, Errors.Count());
    }

    /// <summary>
    /// Only an absolute path is taken from the variable; a missing or relative one falls back to
    /// .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/data/home", "/home/mei", "/data/home/lyrevale")]
    [InlineData(null, "/home/mei", "/home/mei/.local/share/lyrevale")]
    [InlineData("", "/home/mei", "/home/mei/.local/share/lyrevale")]
    [InlineData("relative/dir", "/home/mei", "/home/mei/.local/share/lyrevale")]
    public void The_default_folder_follows_xdg_data_home(string? xdgDataHome, string home, string expected)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        Assert.Equal(expected, SqlitePreferenceStore.DefaultDataDirectory(xdgDataHome, home));
    }

    private void Damage(string damage)
    {
        switch (damage)
        {
            case "not a database":
                File.WriteAllText(_folder.SaveFile, "MoneyNum=100\nDiamondNum=5\n");
                break;
            case "another program's database":
                // With the old file deleted, RawSql creates a new database that contains only the
                // foreign table.
                File.Delete(_folder.SaveFile);
                RawSql("CREATE TABLE notes(body TEXT)", "INSERT INTO notes VALUES ('hello')");
                break;
            case "wrong table layout":
                File.Delete(_folder.SaveFile);
                // The table is called prefs but has no type column, which the rows inserted
                // elsewhere in this class fill, so the name alone must not be enough.
                RawSql("CREATE TABLE prefs(key TEXT PRIMARY KEY, value TEXT)", $"PRAGMA application_id={0x4C797276}", "PRAGMA user_version=1");
                break;
            case "overwritten page":
                // 3000 rounds store about 300,000 characters of text, so the file reaches well
                // past the page overwritten below.
                FillWithKeys(3000);
                using (var file = new FileStream(_folder.SaveFile, FileMode.Open, FileAccess.Write))
                {
                    // 4096 * 6 = 24576 skips six blocks of 4096 bytes. The file's header stays
                    // intact, so the damage lies deeper than a check of the first bytes can see.
                    file.Position = 4096 * 6;
                    file.Write(Enumerable.Repeat((byte)0x5A, 4096).ToArray());
                }

                break;
            case "cut short":
                FillWithKeys(3000);
                using (var file = new FileStream(_folder.SaveFile, FileMode.Open, FileAccess.Write))
                {
                    // The header remains and still describes the full file, but the later pages
                    // are missing.
                    file.SetLength(file.Length / 2);
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage));
        }
    }

    private void FillWithKeys(int count)
    {
        // Opens its own store, so the test's store must be closed beforehand. Closing this one
        // folds the log into save.db, which is why later edits of that file meet the complete
        // data.
        using var store = SqlitePreferenceStore.Open(_folder.SaveFolder, _log);
        for (var i = 0; i < count; i++)
        {
            store.SetInt($"i{i}", i);
            // Lengths run from 0 to 199 and then repeat: s9 has 9 characters and s250 has 50.
            store.SetString($"s{i}", new string('s', i % 200));
        }

        store.Save();
    }

    private void RawSql(params string[] statements)
    {
        // Goes around the store to put in content that its own setters would not write. The
        // connection creates the file if it is missing, and without pooling it lets go of it at
        // the end, so the store can open or move it.
        using var connection = new SqliteConnection($"Data Source={_folder.SaveFile};Pooling=False");
        connection.Open();
        foreach (var sql in statements)
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }
    }
}
