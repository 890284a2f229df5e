using System.Globalization;
using LapMerge.Engine.Logging;
using LapMerge.Engine.Timing;
using Microsoft.Data.Sqlite;

namespace LapMerge.Engine.Storage;

/// <summary>
/// The preference store on disk: one SQLite table, read whole into memory at open. Reads come from
/// memory; writes are visible at once and wait in a pending set until <see cref="Commit"/> writes
/// them in one transaction. A damaged file is moved aside (never deleted) and the game goes on with
/// a fresh one; a store that cannot reach the disk at all keeps its values in memory only.
/// </summary>
public sealed class SqlitePreferenceStore : IPreferenceStore, IDisposable
{
    private const string TableName = "preferences";
    private const string DamagedInfix = ".damaged-";
    private const string DamagedStampFormat = "yyyyMMdd-HHmmss";
    private const int BusyTimeoutSeconds = 2;

    // The write-ahead log is folded back into the file every few pages and cut back to a small size,
    // so the save needs little more room than itself: SQLite's own default lets it grow to about 4 MB,
    // and on a nearly full disk every commit would fail long before that.
    public const int AutoCheckpointPages = 16;
    public const long JournalSizeLimitBytes = 64 * 1024;
    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteCannotOpen = 14;
    private const int SqliteNotADatabase = 26;
    private static readonly string[] s_companionSuffixes = ["-wal", "-shm", "-journal"];

    // What the writes rely on: a text key that is unique (the upsert), an integer kind (read back
    // as a number) and an untyped value (so a text that looks like a number stays a text).
    private static readonly Column[] s_expectedShape =
    [
        Column.Of("key", "TEXT", notNull: true, key: true),
        Column.Of("kind", "INTEGER", notNull: true, key: false),
        Column.Of("value", "", notNull: false, key: false),
    ];

    private readonly Dictionary<string, PreferenceValue> _values;

    // A null entry is a pending delete.
    private readonly Dictionary<string, PreferenceValue?> _pending = new(StringComparer.Ordinal);
    private bool _clearPending;
    private bool _commitFailing;
    private bool _disposed;

    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;
    private SqliteCommand? _clear;

    private SqlitePreferenceStore(string? filePath, SqliteConnection? connection, Dictionary<string, PreferenceValue> values)
    {
        FilePath = filePath;
        _values = values;
        if (connection is not null)
            Attach(connection);
    }

    /// <summary>Where the damaged file found at open was moved, or null when none was.</summary>
    public string? SetAsidePath { get; private init; }

    /// <summary>The database file, or null for a store that lives in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>False when the file could not be used and values last only as long as the process.</summary>
    public bool IsOnDisk => _connection is not null;

    /// <summary>True once the store fell back to memory; failing commits on a file are retried and do not count.</summary>
    public bool CannotSave => FilePath is null;

    /// <summary>The last commit failed (a full disk, a lost file): what is pending waits for the next try.</summary>
    public bool CommitsFailing => _commitFailing && FilePath is not null;

    /// <summary>Changes that never reached the file: pending after the last try, or after closing.</summary>
    public bool HasUnsavedChanges => FilePath is not null && (_pending.Count > 0 || _clearPending);

    /// <summary>Keys set or deleted since the last successful commit.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>
    /// Opens (or creates) the store at <paramref name="path"/>. Never throws for a bad file or folder:
    /// see the type's summary. <paramref name="clock"/> stamps the name of a file moved aside.
    /// </summary>
    public static SqlitePreferenceStore Open(string path, IClock? clock = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        string fullPath;
        try
        {
            fullPath = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(fullPath) ?? ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return MemoryOnly($"Cannot create the folder for preferences file {path}: {e.Message}");
        }

        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        // Only companions that were there before belong to the save; ones this open makes are its own.
        var foundCompanions = s_companionSuffixes.Where(suffix => File.Exists(fullPath + suffix)).ToList();
        bool readWhole = false;
        try
        {
            return new SqlitePreferenceStore(fullPath, Connect(fullPath, values, ref readWhole), values);
        }
        catch (Exception e) when (IsDamage(e))
        {
            values.Clear();
            string reason = e.Message;
            string movedTo;
            try
            {
                movedTo = MoveAside(fullPath, foundCompanions, (clock ?? Services.Clock).UtcNow);
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                return MemoryOnly($"Preferences file {fullPath} is damaged ({reason}) and could not be moved aside: {moveError.Message}");
            }
            Log.Error($"Preferences file {fullPath} is damaged ({reason}); moved it to {movedTo} and started with fresh preferences.");
            try
            {
                readWhole = false;
                return new SqlitePreferenceStore(fullPath, Connect(fullPath, values, ref readWhole), values) { SetAsidePath = movedTo };
            }
            catch (Exception retry) when (IsStorageFailure(retry))
            {
                values.Clear();
                return MemoryOnly($"Cannot create a fresh preferences file {fullPath}: {retry.Message}");
            }
        }
        catch (Exception e) when (IsStorageFailure(e) && readWhole)
        {
            // Readable but not writable (a read-only folder or disk, another program's lock): the
            // player keeps their progress for this session, and the file stays exactly as it is.
            return MemoryOnly(
                $"Preferences file {fullPath} can be read but not written ({e.Message}); the saved progress is loaded",
                values);
        }
        catch (Exception e) when (IsStorageFailure(e))
        {
            // Locked by another copy of the game, unreadable, on a read-only disk: the file may be
            // perfectly good, so it is left exactly where it is.
            return MemoryOnly($"Cannot open preferences file {fullPath}: {e.Message}");
        }
    }

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => _values.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, PreferenceValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.FromFloat(value));

    public void SetString(string key, string value) => Set(key, PreferenceValue.FromText(value ?? string.Empty));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            _pending[key] = null;
    }

    public void DeleteAll()
    {
        _values.Clear();
        _pending.Clear();
        _clearPending = true;
    }

    /// <summary>
    /// Writes the pending sets and deletes in one transaction. Free when nothing is pending. A failed
    /// write is logged once per run of failures and kept for the next call; it never throws.
    /// </summary>
    public void Commit()
    {
        if (_pending.Count == 0 && !_clearPending)
            return;
        if (FilePath is null || _disposed)
        {
            // Memory only: there is nowhere to write to.
            _pending.Clear();
            _clearPending = false;
            return;
        }

        SqliteTransaction? transaction = null;
        try
        {
            // A file deleted under an open connection would swallow every later write unseen.
            if (_connection is null || !File.Exists(FilePath))
                Reconnect();

            transaction = _connection!.BeginTransaction();
            _upsert!.Transaction = transaction;
            _delete!.Transaction = transaction;
            _clear!.Transaction = transaction;
            if (_clearPending)
                _clear.ExecuteNonQuery();
            foreach (var (key, value) in _pending)
            {
                if (value is { } v)
                {
                    _upsert.Parameters[0].Value = key;
                    _upsert.Parameters[1].Value = (long)v.Kind;
                    _upsert.Parameters[2].Value = ToColumn(v);
                    _upsert.ExecuteNonQuery();
                }
                else
                {
                    _delete.Parameters[0].Value = key;
                    _delete.ExecuteNonQuery();
                }
            }
            transaction.Commit();
            _pending.Clear();
            _clearPending = false;
            if (_commitFailing)
            {
                _commitFailing = false;
                Log.Info($"Preferences are saved to {FilePath} again.");
            }
        }
        catch (Exception e) when (IsStorageFailure(e) || e is InvalidOperationException)
        {
            if (!_commitFailing)
                Log.Error($"Cannot save preferences to {FilePath}: {e.Message}. The changes are kept and retried.");
            _commitFailing = true;
        }
        finally
        {
            DisposeQuietly(transaction);
        }
    }

    /// <summary>Commits what is pending, then closes the file.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        Commit();
        _disposed = true;
        Detach();
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Games rewrite the same value every frame; only a real change costs a write.
        if (_values.TryGetValue(key, out var old) && SameValue(old, value))
            return;
        _values[key] = value;
        _pending[key] = value;
    }

    private static bool SameValue(PreferenceValue a, PreferenceValue b) =>
        a.Kind == b.Kind && a.Kind switch
        {
            PreferenceKind.Int => a.Int == b.Int,
            // By bits, so 0 and -0 stay distinct and NaN equals itself.
            PreferenceKind.Float => BitConverter.SingleToInt32Bits(a.Float) == BitConverter.SingleToInt32Bits(b.Float),
            _ => string.Equals(a.Text, b.Text, StringComparison.Ordinal),
        };

    // Floats are kept as their 32-bit pattern: SQLite would turn NaN into NULL and may fold -0 into 0.
    private static object ToColumn(PreferenceValue v) => v.Kind switch
    {
        PreferenceKind.Int => (long)v.Int,
        PreferenceKind.Float => (long)BitConverter.SingleToInt32Bits(v.Float),
        _ => v.Text!,
    };

    private static PreferenceValue? FromColumn(long kind, object column) => ((PreferenceKind)kind, column) switch
    {
        (PreferenceKind.Int, long n) when n is >= int.MinValue and <= int.MaxValue => PreferenceValue.FromInt((int)n),
        (PreferenceKind.Float, long n) when n is >= int.MinValue and <= int.MaxValue => PreferenceValue.FromFloat(BitConverter.Int32BitsToSingle((int)n)),
        (PreferenceKind.Text, string s) => PreferenceValue.FromText(s),
        _ => null,
    };

    private void Reconnect()
    {
        Detach();
        if (!_commitFailing)
            Log.Warning($"Preferences file {FilePath} has gone; writing a new one with every current value.");
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath!) ?? ".");
        bool unused = false;
        Attach(Connect(FilePath!, into: null, ref unused));
        // The new file holds nothing yet, so everything in memory is pending.
        _clearPending = false;
        _pending.Clear();
        foreach (var (key, value) in _values)
            _pending[key] = value;
    }

    private void Attach(SqliteConnection connection)
    {
        _connection = connection;
        _upsert = Prepare(connection,
            $"INSERT INTO {TableName} (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
            "$key", "$kind", "$value");
        _delete = Prepare(connection, $"DELETE FROM {TableName} WHERE key = $key", "$key");
        _clear = Prepare(connection, $"DELETE FROM {TableName}");
    }

    private void Detach()
    {
        DisposeQuietly(_upsert);
        DisposeQuietly(_delete);
        DisposeQuietly(_clear);
        DisposeQuietly(_connection);
        _upsert = _delete = _clear = null;
        _connection = null;
    }

    private static SqliteCommand Prepare(SqliteConnection connection, string sql, params string[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in parameters)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }

    /// <summary>
    /// Opens the file, checks it is ours and whole, and reads every row into <paramref name="into"/>;
    /// <paramref name="readWhole"/> turns true once every row is in, even when opening for writing then fails.
    /// </summary>
    private static SqliteConnection Connect(string path, Dictionary<string, PreferenceValue>? into, ref bool readWhole)
    {
        bool verified = false;
        if (File.Exists(path) && new FileInfo(path).Length > 0)
        {
            // Checked read-only first: a writer closing on a damaged file would checkpoint into it or
            // delete its WAL, and the file must be moved aside exactly as it was found.
            try
            {
                using var reader = OpenConnection(path, SqliteOpenMode.ReadOnly);
                Verify(reader, into);
                verified = true;
                readWhole = true;
            }
            catch (SqliteException e) when (e.SqliteErrorCode == SqliteReadOnly && File.Exists(path + "-journal"))
            {
                // A journal left by a crash needs a writer to roll it back; the check is made there.
                into?.Clear();
            }
            catch (SqliteException e) when (e.SqliteErrorCode is SqliteCannotOpen or SqliteReadOnly && into is not null)
            {
                // A write-ahead file in a folder that cannot be written has no shared-memory file to
                // read through (SQLite says it cannot open it, or that it is read-only): read it as it
                // stands, so the player keeps the progress it holds.
                into.Clear();
                using (var snapshot = OpenConnection(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly))
                    Verify(snapshot, into);
                readWhole = true;
            }
        }

        var connection = OpenConnection(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            if (!verified)
            {
                // What the writer sees is the truth: a snapshot read above may lack its last frames.
                // It replaces the snapshot only once it is read whole.
                var seen = into is null ? null : new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
                Verify(connection, seen);
                if (into is not null)
                {
                    into.Clear();
                    foreach (var (key, value) in seen!)
                        into[key] = value;
                }
                readWhole = true;
            }
            Execute(connection, $"CREATE TABLE IF NOT EXISTS {TableName} (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value)");
            string mode = Convert.ToString(Scalar(connection, "PRAGMA journal_mode=WAL"), CultureInfo.InvariantCulture) ?? "";
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                Log.Warning($"Preferences file {path} runs in journal mode '{mode}': this disk does not allow write-ahead logging.");
            // Under WAL, NORMAL syncs only at checkpoints: a commit is a plain append, and a killed
            // process still keeps every committed frame (only a power cut can lose the last few).
            Execute(connection, "PRAGMA synchronous=NORMAL");
            Execute(connection, string.Create(CultureInfo.InvariantCulture, $"PRAGMA wal_autocheckpoint={AutoCheckpointPages}"));
            Execute(connection, string.Create(CultureInfo.InvariantCulture, $"PRAGMA journal_size_limit={JournalSizeLimitBytes}"));
            ProbeWritable(connection);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// A file opened for writing can still be read-only (its own mode, a read-only mount), and SQLite
    /// says so only at the first write: one is made here, so such a save is played from memory at
    /// once. Any other failure (a full disk) is left to the commits, which keep retrying.
    /// </summary>
    private static void ProbeWritable(SqliteConnection connection)
    {
        try
        {
            long version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
            Execute(connection, string.Create(CultureInfo.InvariantCulture, $"PRAGMA user_version={version}"));
        }
        catch (SqliteException e) when (e.SqliteErrorCode != SqliteReadOnly)
        {
            // Room may come back during play; the first commit reports it if not.
        }
    }

    private static SqliteConnection OpenConnection(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            // One long-lived connection; a pooled one would keep the file open after a move aside.
            Pooling = false,
            DefaultTimeout = BusyTimeoutSeconds,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Throws when the file is damaged or not laid out as ours; reads the rows if asked.</summary>
    private static void Verify(SqliteConnection connection, Dictionary<string, PreferenceValue>? into)
    {
        string check = Convert.ToString(Scalar(connection, "PRAGMA quick_check(1)"), CultureInfo.InvariantCulture) ?? "";
        if (!string.Equals(check, "ok", StringComparison.OrdinalIgnoreCase))
            throw new DamagedFileException($"integrity check failed: {check}");

        var columns = new List<Column>();
        using (var info = connection.CreateCommand())
        {
            info.CommandText = $"PRAGMA table_info({TableName})";
            using var reader = info.ExecuteReader();
            while (reader.Read())
                columns.Add(Column.Of(reader.GetString(1), reader.GetString(2), reader.GetInt64(3) != 0, reader.GetInt64(5) != 0));
        }
        if (columns.Count == 0)
        {
            // A file of someone else's tables is not a save of ours: adding our table would change it.
            if (Convert.ToInt64(Scalar(connection, "SELECT COUNT(*) FROM sqlite_master WHERE name NOT LIKE 'sqlite_%'"), CultureInfo.InvariantCulture) > 0)
                throw new DamagedFileException($"it holds other tables and no {TableName} table");
            return;
        }
        if (!columns.SequenceEqual(s_expectedShape))
            throw new DamagedFileException($"unexpected table layout ({string.Join(", ", columns)})");
        if (into is not null)
            ReadRows(connection, into);
    }

    private static void ReadRows(SqliteConnection connection, Dictionary<string, PreferenceValue> into)
    {
        using var select = connection.CreateCommand();
        select.CommandText = $"SELECT key, kind, value FROM {TableName}";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            object keyColumn = reader.GetValue(0);
            object kindColumn = reader.GetValue(1);
            object valueColumn = reader.GetValue(2);
            if (keyColumn is string key && kindColumn is long kind && FromColumn(kind, valueColumn) is { } value)
                into[key] = value;
            else
                // Left in the file untouched (a later version may know it); the game sees its default.
                Log.Warning($"Preference '{keyColumn}' has a value this game cannot read (kind {kindColumn}); ignored.");
        }
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>Renames the file and its companions to a stamped name beside it; returns the new name.</summary>
    private static string MoveAside(string path, IReadOnlyList<string> foundCompanions, DateTime utcNow)
    {
        string stamp = utcNow.ToString(DamagedStampFormat, CultureInfo.InvariantCulture);
        string target = path + DamagedInfix + stamp;
        for (int n = 2; TargetTaken(target); n++)
            target = path + DamagedInfix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);

        File.Move(path, target);
        // A journal left beside a fresh file would be replayed into it, so the companions go along;
        // ones the failed open made itself hold nothing of the player's and are removed.
        foreach (string suffix in s_companionSuffixes)
        {
            if (!File.Exists(path + suffix))
                continue;
            if (foundCompanions.Contains(suffix))
                File.Move(path + suffix, target + suffix);
            else
                File.Delete(path + suffix);
        }
        return target;
    }

    private static bool TargetTaken(string target)
    {
        if (File.Exists(target) || Directory.Exists(target))
            return true;
        foreach (string suffix in s_companionSuffixes)
        {
            if (File.Exists(target + suffix))
                return true;
        }
        return false;
    }

    private static SqlitePreferenceStore MemoryOnly(string message, Dictionary<string, PreferenceValue>? values = null)
    {
        Log.Error($"{message}. Progress will not be saved this session: preferences are kept in memory only.");
        return new SqlitePreferenceStore(null, null, values ?? new Dictionary<string, PreferenceValue>(StringComparer.Ordinal));
    }

    private static bool IsDamage(Exception e) =>
        e is DamagedFileException
        || e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    private static bool IsStorageFailure(Exception e) =>
        e is SqliteException or IOException or UnauthorizedAccessException or DamagedFileException;

    private static void DisposeQuietly(IDisposable? disposable)
    {
        try
        {
            disposable?.Dispose();
        }
        catch (Exception e) when (IsStorageFailure(e) || e is InvalidOperationException)
        {
            // Already failed and reported; closing must not throw on top of it.
        }
    }

    private sealed class DamagedFileException(string message) : Exception(message);

    /// <summary>One column of the table as SQLite reports it; names and types keep the case they were written in.</summary>
    private readonly record struct Column(string Name, string Type, bool NotNull, bool Key)
    {
        public static Column Of(string name, string type, bool notNull, bool key) =>
            new(name.ToLowerInvariant(), type.ToUpperInvariant(), notNull, key);

        public override string ToString() =>
            $"{Name} {(Type.Length == 0 ? "untyped" : Type)}{(NotNull ? " not null" : "")}{(Key ? " key" : "")}";
    }
}
