using System.Buffers.Binary;
using System.Globalization;
using Lyrevale.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Lyrevale.Engine.Persistence;

/// <summary>
/// The save store on disk: one SQLite file in the save folder. Reads come from an in-memory copy
/// loaded at open; writes change that copy at once and are remembered until <see cref="Save"/>
/// writes them all in one transaction, so a crash or power loss leaves either the whole save or
/// the previous one. <see cref="Dispose"/> does not save: the host calls <see cref="Save"/> when
/// the game pauses or exits.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    public const string DatabaseFileName = "save.db";
    public const string LockFileName = "lyrevale.lock";

    // "Lyrv" in the database header marks the file as ours; user_version is the layout of the table.
    private const long ApplicationId = 0x4C797276;
    private const long SchemaVersion = 1;

    // STRICT keeps every value exactly as bound (a text "007" is never turned into a number);
    // WITHOUT ROWID stores the rows in the key's own index.
    private const string CreateTableSql =
        "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value ANY NOT NULL) STRICT, WITHOUT ROWID";

    private readonly GameLog _log;
    private readonly FileStream _lock;
    private readonly FileStream? _databaseLock;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private readonly PreferenceMap _values;

    // Keys written or deleted since the last save; whether each is a write or a deletion is read
    // from _values at save time.
    private readonly HashSet<string> _pending = new(StringComparer.Ordinal);
    private bool _pendingDeleteAll;
    private bool _disposed;

    private SqlitePreferenceStore(string dataDirectory, GameLog log, FileStream lockFile, FileStream? databaseLock, SqliteConnection connection, PreferenceMap values)
    {
        DataDirectory = dataDirectory;
        _log = log;
        _lock = lockFile;
        _databaseLock = databaseLock;
        _connection = connection;
        _values = values;

        _upsert = Prepare(
            "INSERT INTO prefs(key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value",
            "$key", "$type", "$value");
        _delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
        _deleteAll = Prepare("DELETE FROM prefs");
    }

    public string DataDirectory { get; }

    public string DatabasePath => Path.Combine(DataDirectory, DatabaseFileName);

    /// <summary>True when a write or deletion happened after the last successful <see cref="Save"/>.</summary>
    public bool HasUnsavedChanges => _pendingDeleteAll || _pending.Count > 0;

    /// <summary>The save folder of this user: <c>$XDG_DATA_HOME/lyrevale</c>, else <c>~/.local/share/lyrevale</c>.</summary>
    public static string DefaultDataDirectory() =>
        DefaultDataDirectory(
            Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string DefaultDataDirectory(string? xdgDataHome, string home) =>
        // A relative XDG_DATA_HOME is invalid and must be ignored.
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, "lyrevale")
            : Path.Combine(home, ".local", "share", "lyrevale");

    /// <summary>
    /// Opens the save in <paramref name="dataDirectory"/>, creating the folder and the file when they
    /// are missing. A file that is damaged or not a save of this game is moved aside (never overwritten),
    /// an error line is logged and the store starts empty, as for a new player. When the surroundings fail
    /// instead (a full disk, missing permissions, an I/O error), nothing on disk is changed and
    /// <see cref="SaveUnavailableException"/> says why.
    /// </summary>
    /// <param name="utcNow">Clock for the name of a moved-aside file; the wall clock when null.</param>
    /// <exception cref="StoreLockedException">Another running copy of the game holds the folder.</exception>
    /// <exception cref="SaveUnavailableException">The folder or the file cannot be used as things are.</exception>
    public static SqlitePreferenceStore Open(string dataDirectory, GameLog log, Func<DateTime>? utcNow = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDirectory);
        ArgumentNullException.ThrowIfNull(log);
        dataDirectory = Path.GetFullPath(dataDirectory);
        try
        {
            if (!PrivateFolder.Create(dataDirectory) && PrivateFolder.OthersMayWrite(dataDirectory))
            {
                log.Warning($"The save folder {dataDirectory} may be changed by other users; only its owner should have access to it (chmod 700).");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(dataDirectory, e.Message, e);
        }

        var lockFile = AcquireLock(dataDirectory);
        FileStream? databaseLock = null;
        try
        {
            var path = Path.Combine(dataDirectory, DatabaseFileName);
            var problem = TryOpenDatabase(dataDirectory, path, ref databaseLock, out var connection, out var values);
            if (problem is { IsDamage: false })
            {
                throw new SaveUnavailableException(dataDirectory, problem.Cause);
            }

            if (problem != null)
            {
                string movedTo;
                try
                {
                    // The damaged file's lock goes with it; the new file gets its own.
                    databaseLock?.Dispose();
                    databaseLock = null;
                    movedTo = MoveAside(path, (utcNow ?? WallClockUtc)());
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    throw new SaveUnavailableException(dataDirectory, $"the damaged save file ({problem.Cause}) cannot be moved aside: {e.Message}", e);
                }

                var salvaged = problem.DroppedKeys is null ? null : values;
                log.Error(salvaged is null
                    ? $"The save file {path} could not be read ({problem.Cause}); it was moved to {movedTo} and the game starts with a new save."
                    : $"The save file {path} held {problem.DroppedKeys!.Count} value(s) that could not be read ({problem.Cause}); it was moved to {movedTo}, and the new save keeps the {salvaged!.Count} value(s) that could be read. Dropped: {DescribeKeys(problem.DroppedKeys!)}.");
                var damage = new SaveDamage(problem.Cause, movedTo);
                problem = TryOpenDatabase(dataDirectory, path, ref databaseLock, out connection, out values);
                if (problem != null)
                {
                    throw new SaveUnavailableException(dataDirectory, $"a new save file cannot be created: {problem.Cause}");
                }

                if (salvaged is not null)
                {
                    var store = new SqlitePreferenceStore(dataDirectory, log, lockFile, databaseLock, connection!, values!)
                    {
                        DamageAtOpen = damage,
                    };
                    foreach (var (key, value) in salvaged.Entries)
                    {
                        store.Write(key, value);
                    }

                    store.Save();
                    return store;
                }

                return new SqlitePreferenceStore(dataDirectory, log, lockFile, databaseLock, connection!, values!)
                {
                    DamageAtOpen = damage,
                };
            }

            return new SqlitePreferenceStore(dataDirectory, log, lockFile, databaseLock, connection!, values!);
        }
        catch
        {
            databaseLock?.Dispose();
            lockFile.Dispose();
            throw;
        }
    }

    public int GetInt(string key) => Live.GetInt(key, 0);

    public int GetInt(string key, int defaultValue) => Live.GetInt(key, defaultValue);

    public float GetFloat(string key) => Live.GetFloat(key, 0f);

    public float GetFloat(string key, float defaultValue) => Live.GetFloat(key, defaultValue);

    public string GetString(string key) => Live.GetString(key, string.Empty);

    public string GetString(string key, string defaultValue) => Live.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Write(key, PreferenceValue.FromInt(value));

    public void SetFloat(string key, float value) => Write(key, PreferenceValue.FromFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, PreferenceValue.FromText(value));
    }

    public bool HasKey(string key) => Live.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Live.Remove(key))
        {
            _pending.Add(key);
        }
    }

    public void DeleteAll()
    {
        Live.Clear();
        _pending.Clear();
        _pendingDeleteAll = true;
    }

    /// <summary>
    /// Writes every change since the last save in one transaction and waits until it is on disk.
    /// When the disk refuses (full, failing), an error line is logged once, <see cref="SavesFailing"/> is set
    /// and the changes stay pending for the next save; the game keeps running on the values in memory.
    /// </summary>
    public void Save()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!HasUnsavedChanges)
        {
            return;
        }

        try
        {
            using var transaction = _connection.BeginTransaction();
            _upsert.Transaction = transaction;
            _delete.Transaction = transaction;
            _deleteAll.Transaction = transaction;

            if (_pendingDeleteAll)
            {
                _deleteAll.ExecuteNonQuery();
            }

            foreach (var key in _pending)
            {
                if (_values.TryGet(key, out var value))
                {
                    _upsert.Parameters[0].Value = key;
                    _upsert.Parameters[1].Value = (long)value.Kind;
                    _upsert.Parameters[2].Value = ToColumn(value);
                    _upsert.ExecuteNonQuery();
                }
                else if (!_pendingDeleteAll)
                {
                    _delete.Parameters[0].Value = key;
                    _delete.ExecuteNonQuery();
                }
            }

            transaction.Commit();
            _pending.Clear();
            _pendingDeleteAll = false;
            if (SavesFailing)
            {
                SavesFailing = false;
                _log.Warning($"The game is saved to {DatabasePath} again.");
            }
        }
        catch (SqliteException e)
        {
            // Once per failing spell: a game that saves often would otherwise repeat it at every save.
            if (!SavesFailing)
            {
                _log.Error($"The game could not be saved to {DatabasePath}: {e.Message}");
            }

            SavesFailing = true;
        }
    }

    public bool SavesFailing { get; private set; }

    /// <summary>The damage found at open, when the file was moved aside and this store started anew (or with what could be read).</summary>
    public SaveDamage? DamageAtOpen { get; private init; }

    /// <summary>
    /// Checks the SQLite file at <paramref name="path"/> as the store checks its own at open (its header,
    /// <c>quick_check</c>, the application id, the layout, every row reading as its type) and reads its values. The
    /// file must be a private copy: SQLite may write to it (a journal) while it is read.
    /// </summary>
    internal static SaveFileReport InspectCopy(string path)
    {
        try
        {
            var header = CheckHeader(path, null);
            if (header is not null || new FileInfo(path).Length == 0)
            {
                return SaveFileReport.Bad(header?.Cause ?? "an empty file");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SaveFileReport.Bad(e.Message);
        }

        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            var problem = Check(connection, out var isNew);
            if (problem is null && isNew)
            {
                problem = SaveProblem.Damage("not a Lyrevale save");
            }

            PreferenceMap? values = null;
            problem ??= Load(connection, out values);
            return problem is null ? new SaveFileReport(null, values!.ToBoxed()) : SaveFileReport.Bad(problem.Cause);
        }
        catch (SqliteException e)
        {
            return SaveFileReport.Bad(SaveProblem.From(e).Cause);
        }
    }

    /// <summary>Replaces every value with <paramref name="values"/> and saves, in one transaction.</summary>
    /// <returns>False when the disk refused the save (the values are then in memory only, as for any failing save).</returns>
    internal bool ReplaceAll(IReadOnlyDictionary<string, object> values)
    {
        DeleteAll();
        foreach (var (key, value) in values)
        {
            Write(key, PreferenceValue.FromBoxed(value, key));
        }

        Save();
        return !SavesFailing;
    }

    /// <summary>True when nothing is stored (a new player).</summary>
    internal bool IsEmpty => Live.Count == 0;

    /// <summary>
    /// Copies the saved state, page by page through SQLite's online backup, into the empty file at
    /// <paramref name="path"/>, which ends up a self-contained SQLite file (no write-ahead log of its own).
    /// </summary>
    internal void BackupTo(string path)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        using var destination = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        destination.Open();
        _connection.BackupDatabase(destination);
        Execute(destination, "PRAGMA journal_mode=DELETE");
        Execute(destination, "PRAGMA synchronous=FULL");
    }

    /// <summary>The open connection, for tests that make the disk refuse a save.</summary>
    internal SqliteConnection ConnectionForTests => _connection;

    /// <summary>Closes the file and releases the folder. Changes not saved are dropped.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (HasUnsavedChanges)
        {
            _log.Warning($"The save store at {DatabasePath} was closed with unsaved changes; they are dropped.");
        }

        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        // Pooling is off, so this really closes the file; the last close also folds the
        // write-ahead log back into save.db and removes it.
        _connection.Dispose();
        // Only after the connection: closing a descriptor of save.db drops SQLite's own locks on it.
        _databaseLock?.Dispose();
        _lock.Dispose();
    }

    private PreferenceMap Live
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _values;
        }
    }

    private void Write(string key, PreferenceValue value)
    {
        Live.Set(key, value);
        _pending.Add(key);
    }

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }

        command.Prepare();
        return command;
    }

    private static FileStream CreateOwnerOnly(string path, FileMode mode, FileShare share)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.ReadWrite, Share = share };
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, options);
        }

        options.UnixCreateMode = PrivateFolder.FileMode;
        var stream = new FileStream(path, options);
        try
        {
            // The create mode is cut by the umask; the file must have exactly these permissions.
            File.SetUnixFileMode(stream.SafeFileHandle, PrivateFolder.FileMode);
        }
        catch
        {
            stream.Dispose();
            throw;
        }

        return stream;
    }

    private static FileStream AcquireLock(string dataDirectory)
    {
        try
        {
            // FileShare.None takes an exclusive flock on Unix; the kernel drops it when the
            // process ends, however it ends, so a crash never leaves the folder locked.
            return CreateOwnerOnly(Path.Combine(dataDirectory, LockFileName), FileMode.OpenOrCreate, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new StoreLockedException(dataDirectory, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveUnavailableException(dataDirectory, e.Message, e);
        }
    }

    private static bool IsHeldElsewhere(IOException e)
    {
        if (OperatingSystem.IsWindows())
        {
            // ERROR_SHARING_VIOLATION, ERROR_LOCK_VIOLATION
            var code = e.HResult & 0xFFFF;
            return code is 32 or 33;
        }

        // On Unix the HResult is the errno of the failed flock: EWOULDBLOCK (11 on Linux, 35 on the BSDs).
        return e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);
    }

    /// <summary>
    /// Opens and checks the save file; returns what is wrong with it, or null when it is usable. On Unix the file
    /// itself is locked too (<paramref name="databaseLock"/>), so a second copy stays out even when the lock file
    /// was deleted under a running game; Windows does not let an open lock file be deleted.
    /// </summary>
    private static SaveProblem? TryOpenDatabase(string dataDirectory, string path, ref FileStream? databaseLock, out SqliteConnection? connection, out PreferenceMap? values)
    {
        connection = null;
        values = null;
        try
        {
            var exists = File.Exists(path);
            if (!exists)
            {
                // An empty file is an empty database; creating it here gives it owner-only permissions,
                // which SQLite copies to the -wal and -shm files it makes next to it.
                var created = CreateOwnerOnly(path, FileMode.CreateNew, OperatingSystem.IsWindows() ? FileShare.ReadWrite : FileShare.None);
                if (OperatingSystem.IsWindows())
                {
                    created.Dispose();
                }
                else
                {
                    databaseLock = created;
                }
            }
            else if (databaseLock is null && !OperatingSystem.IsWindows())
            {
                databaseLock = LockDatabase(dataDirectory, path);
            }

            if (exists)
            {
                // Caught before SQLite opens it: SQLite would delete a -wal next to a file it cannot read.
                var headerProblem = CheckHeader(path, databaseLock);
                if (headerProblem != null)
                {
                    return headerProblem;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return SaveProblem.Environment(e.Message);
        }

        var candidate = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());

        try
        {
            candidate.Open();
            var problem = CheckWritable(candidate) ?? Check(candidate, out var isNew) ?? MakeWritable(candidate, isNew);
            PreferenceMap? loaded = null;
            problem ??= Load(candidate, out loaded);
            if (problem == null)
            {
                connection = candidate;
                values = loaded;
                return null;
            }

            // Rows that did read are handed back to be carried into a new save.
            values = problem.DroppedKeys is null ? null : loaded;
            Close(candidate);
            return problem;
        }
        catch (SqliteException e)
        {
            Close(candidate);
            return SaveProblem.From(e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Close(candidate);
            return SaveProblem.Environment(e.Message);
        }
        catch
        {
            Close(candidate);
            throw;
        }
    }

    private static FileStream LockDatabase(string dataDirectory, string path)
    {
        try
        {
            // FileShare.None is an exclusive flock, which SQLite's own (fcntl) locks do not see.
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new StoreLockedException(dataDirectory, e);
        }
    }

    /// <summary>Reads the header through the file's lock when there is one: a second descriptor would be refused by it.</summary>
    private static SaveProblem? CheckHeader(string path, FileStream? databaseLock)
    {
        using var own = databaseLock is null ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite) : null;
        var handle = (databaseLock ?? own)!.SafeFileHandle;
        if (RandomAccess.GetLength(handle) == 0)
        {
            // Left by a crash right after the file was created: an empty database.
            return null;
        }

        Span<byte> header = stackalloc byte[16];
        var read = 0;
        int n;
        while (read < header.Length && (n = RandomAccess.Read(handle, header[read..], read)) > 0)
        {
            read += n;
        }

        return read == header.Length && header.SequenceEqual("SQLite format 3\0"u8) ? null : SaveProblem.Damage("not an SQLite database");
    }

    // SQLite opens a file it may only read without saying so; every later save would then fail.
    private static SaveProblem? CheckWritable(SqliteConnection connection) =>
        SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1
            ? SaveProblem.Environment("the save file may be read but not written (permission denied or a read-only file system)")
            : null;

    private static SaveProblem? Check(SqliteConnection connection, out bool isNew)
    {
        isNew = false;
        Execute(connection, "PRAGMA synchronous=FULL");

        // Only reads until the file is known to be ours, so a foreign or damaged file is moved
        // aside as it was found.
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check";
            using var reader = check.ExecuteReader();
            var first = reader.Read() ? reader.GetString(0) : "no result";
            if (first != "ok")
            {
                return SaveProblem.Damage($"integrity check: {first}");
            }
        }

        var applicationId = (long)Scalar(connection, "PRAGMA application_id")!;
        var objects = (long)Scalar(connection, "SELECT count(*) FROM sqlite_schema")!;
        if (applicationId == 0 && objects == 0)
        {
            isNew = true;
            return null;
        }

        if (applicationId != ApplicationId)
        {
            return SaveProblem.Damage("not a Lyrevale save");
        }

        var version = (long)Scalar(connection, "PRAGMA user_version")!;
        if (version != SchemaVersion)
        {
            return SaveProblem.Damage($"unknown save layout {version}");
        }

        var sql = Scalar(connection, "SELECT sql FROM sqlite_schema WHERE type = 'table' AND name = 'prefs'") as string;
        return sql == CreateTableSql ? null : SaveProblem.Damage("unexpected table layout");
    }

    private static SaveProblem? MakeWritable(SqliteConnection connection, bool isNew)
    {
        // WAL with a full sync at every commit: a committed save survives a power cut, and a
        // commit cut short leaves the previous save readable.
        var mode = Scalar(connection, "PRAGMA journal_mode=WAL") as string;
        if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
        {
            // The file is fine; the file system it lies on cannot keep a write-ahead log.
            return SaveProblem.Environment($"journal mode {mode ?? "unknown"} instead of wal");
        }

        if (isNew)
        {
            using var transaction = connection.BeginTransaction();
            Execute(connection, CreateTableSql, transaction);
            Execute(connection, $"PRAGMA application_id={ApplicationId}", transaction);
            Execute(connection, $"PRAGMA user_version={SchemaVersion}", transaction);
            transaction.Commit();
        }

        return null;
    }

    /// <summary>
    /// Reads every row. A row that does not read as its type is left out and named in the problem returned,
    /// with <paramref name="values"/> holding every row that did read; one bad row must not cost the others.
    /// </summary>
    private static SaveProblem? Load(SqliteConnection connection, out PreferenceMap? values)
    {
        var count = (long)Scalar(connection, "SELECT count(*) FROM prefs")!;
        var map = new PreferenceMap((int)Math.Min(count, 1 << 20));
        List<string>? dropped = null;

        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, type, value FROM prefs";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var value = FromColumn(reader.GetInt64(1), reader);
            if (value == null)
            {
                (dropped ??= []).Add(key);
                continue;
            }

            map.Set(key, value.Value);
        }

        values = map;
        return dropped is null
            ? null
            : SaveProblem.Damage($"the value of \"{LogText.Clip(dropped[0])}\"{(dropped.Count > 1 ? $" and {dropped.Count - 1} more" : "")} does not match its type") with { DroppedKeys = dropped };
    }

    /// <summary>The first few keys, each shortened, for a log line.</summary>
    private static string DescribeKeys(IReadOnlyList<string> keys)
    {
        const int Shown = 10;
        var named = string.Join(", ", keys.Take(Shown).Select(k => $"\"{LogText.Clip(k, 60)}\""));
        return keys.Count > Shown ? $"{named} and {keys.Count - Shown} more" : named;
    }

    private static object ToColumn(PreferenceValue value) => value.Kind switch
    {
        PreferenceKind.Text when NeedsUtf16(value.Text!) => ToUtf16Bytes(value.Text!),
        PreferenceKind.Text => value.Text!,
        _ => (long)value.Bits,
    };

    private static PreferenceValue? FromColumn(long kind, SqliteDataReader reader)
    {
        var stored = reader.GetFieldType(2);
        switch (kind)
        {
            case (long)PreferenceKind.Int or (long)PreferenceKind.Float when stored == typeof(long):
                var number = reader.GetInt64(2);
                return number is < int.MinValue or > int.MaxValue
                    ? null
                    : new PreferenceValue((PreferenceKind)kind, (int)number, null);
            case (long)PreferenceKind.Text when stored == typeof(string):
                return PreferenceValue.FromText(reader.GetString(2));
            case (long)PreferenceKind.Text when stored == typeof(byte[]):
                var bytes = reader.GetFieldValue<byte[]>(2);
                return bytes.Length % 2 == 0 ? PreferenceValue.FromText(FromUtf16Bytes(bytes)) : null;
            default:
                return null;
        }
    }

    /// <summary>
    /// SQLite text is UTF-8, which cannot hold a lone surrogate; such a text is stored as UTF-16
    /// bytes instead so it still comes back unchanged.
    /// </summary>
    private static bool NeedsUtf16(string text)
    {
        var span = text.AsSpan();
        var i = span.IndexOfAnyInRange('\uD800', '\uDFFF');
        if (i < 0)
        {
            return false;
        }

        for (; i < span.Length; i++)
        {
            if (char.IsHighSurrogate(span[i]) && i + 1 < span.Length && char.IsLowSurrogate(span[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(span[i]))
            {
                return true;
            }
        }

        return false;
    }

    // Code unit by code unit: an Encoding would replace the lone surrogates this form exists for.
    private static byte[] ToUtf16Bytes(string text)
    {
        var bytes = new byte[text.Length * 2];
        for (var i = 0; i < text.Length; i++)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(i * 2), text[i]);
        }

        return bytes;
    }

    private static string FromUtf16Bytes(byte[] bytes) =>
        string.Create(bytes.Length / 2, bytes, static (chars, source) =>
        {
            for (var i = 0; i < chars.Length; i++)
            {
                chars[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(source.AsSpan(i * 2));
            }
        });

    /// <summary>Renames a damaged save and its -wal and -shm files to a name not yet taken.</summary>
    private static string MoveAside(string path, DateTime utcNow)
    {
        var stem = $"{path}.damaged-{utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture)}";
        var target = stem;
        for (var n = 2; File.Exists(target) || File.Exists(target + "-wal") || File.Exists(target + "-shm"); n++)
        {
            target = $"{stem}-{n}";
        }

        File.Move(path, target);
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + suffix))
            {
                File.Move(path + suffix, target + suffix);
            }
        }

        return target;
    }

    private static void Close(SqliteConnection connection)
    {
        try
        {
            connection.Dispose();
        }
        catch (SqliteException)
        {
            // Closing a file that failed may fail again; nothing more can be done with it.
        }
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql, SqliteTransaction? transaction = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

#pragma warning disable RS0030 // The save store sits at the platform edge: a moved-aside file is named by the wall clock, not game time.
    private static DateTime WallClockUtc() => DateTime.UtcNow;
#pragma warning restore RS0030
}
