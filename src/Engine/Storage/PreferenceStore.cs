using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace ZigzagKick.Engine.Storage;

/// <summary>
/// Ints, floats and strings under string keys, kept in an SQLite file. Reads are served from an
/// in-memory copy loaded at open; every write updates that copy and is durable on disk when the
/// call returns. Safe to use from several threads; several processes may share the file.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.db";

    private const int DefaultBusyTimeoutSeconds = 5;

    private const string CreateTableSql =
        "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, type TEXT NOT NULL, value) WITHOUT ROWID";

    // What CreateTableSql produces, as PRAGMA table_info reports it: name, declared type, primary key position.
    private static readonly (string Name, string Type, long PrimaryKey)[] ExpectedColumns =
        [("key", "TEXT", 1), ("type", "TEXT", 0), ("value", "", 0)];

    private readonly Lock _gate = new();
    private readonly Dictionary<string, Entry> _entries;
    private readonly Action<string>? _reportError;
    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _upsertType;
    private readonly SqliteParameter _upsertValue;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteCommand _checkpoint;

    // Batch state. Only the thread holding _gate touches it, and a batch holds _gate throughout,
    // so other threads never see half a batch and never write into one.
    private readonly List<Undo> _undo = [];
    private int _batchDepth;
    private SqliteTransaction? _transaction;
    private string? _batchFirstTarget;
    private string? _batchFailure;
    private bool _disposed;

    private PreferenceStore(string filePath, SqliteConnection connection, Dictionary<string, Entry> entries, Action<string>? reportError)
    {
        FilePath = filePath;
        _connection = connection;
        _entries = entries;
        _reportError = reportError;

        _upsert = Prepare(
            "INSERT INTO prefs (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value",
            "$key", "$type", "$value");
        (_upsertKey, _upsertType, _upsertValue) = (_upsert.Parameters[0], _upsert.Parameters[1], _upsert.Parameters[2]);
        _delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
        _deleteKey = _delete.Parameters[0];
        _deleteAll = Prepare("DELETE FROM prefs");
        _checkpoint = Prepare("PRAGMA wal_checkpoint(PASSIVE)");
    }

    public string FilePath { get; }

    /// <summary>
    /// Opens or creates <see cref="FileName"/> in <paramref name="folder"/>. A file that is damaged or
    /// not one of ours is left exactly as it is and reported with <see cref="PreferenceStoreException"/>.
    /// <paramref name="reportError"/> receives one line for each write that could not reach the disk.
    /// </summary>
    public static PreferenceStore Open(string folder, Action<string>? reportError = null) =>
        Open(folder, reportError, DefaultBusyTimeoutSeconds);

    internal static PreferenceStore Open(string folder, Action<string>? reportError, int busyTimeoutSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        var fullFolder = Path.GetFullPath(folder);
        var path = Path.Combine(fullFolder, FileName);
        try
        {
            Directory.CreateDirectory(fullFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var problem = File.Exists(fullFolder) ? PreferenceStoreProblem.FolderIsAFile
                : e is UnauthorizedAccessException ? PreferenceStoreProblem.FolderReadOnly
                : PreferenceStoreProblem.CannotOpen;
            throw new PreferenceStoreException(path, problem, e.Message, e);
        }

        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            // Never ask SQLite to create over a file that is already there.
            Mode = File.Exists(path) ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadWriteCreate,
            // Without pooling, disposing the store really closes the file.
            Pooling = false,
            DefaultTimeout = busyTimeoutSeconds,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, $"PRAGMA busy_timeout = {busyTimeoutSeconds * 1000}");
            // Everything up to here only reads, so a bad file is rejected untouched.
            CheckIntegrity(connection, path);
            var hasTable = CheckSchema(connection, path);
            // SQLite quietly opens a file it may not write read-only; every later write would then be lost.
            if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
                throw new PreferenceStoreException(path, WritableFolder(fullFolder) ? PreferenceStoreProblem.FileReadOnly : PreferenceStoreProblem.FolderReadOnly, "the file is read-only");
            Execute(connection, "PRAGMA journal_mode = WAL");
            Execute(connection, "PRAGMA synchronous = FULL");
            if (!hasTable)
                Execute(connection, CreateTableSql);
            var entries = Load(connection, path, reportError);
            return new PreferenceStore(path, connection, entries, reportError);
        }
        catch (SqliteException e)
        {
            connection.Dispose();
            throw new PreferenceStoreException(path, Classify(e, fullFolder), e.Message, e);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _entries.TryGetValue(key, out var entry) && entry.Kind == ValueKind.Int ? entry.Int : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _entries.TryGetValue(key, out var entry) && entry.Kind == ValueKind.Float ? entry.Float : defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _entries.TryGetValue(key, out var entry) && entry.Kind == ValueKind.String ? entry.Text : defaultValue;
        }
    }

    public bool HasKey(string key)
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return _entries.ContainsKey(key);
        }
    }

    public void SetInt(string key, int value) => Write(key, Entry.OfInt(value));

    public void SetFloat(string key, float value) => Write(key, Entry.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, Entry.OfString(value));
    }

    public void DeleteKey(string key) => Write(key, null);

    public void DeleteAll()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_batchDepth > 0)
            {
                foreach (var (key, entry) in _entries)
                    _undo.Add(new Undo(key, entry));
            }
            _entries.Clear();
            Persist("all keys", _deleteAll);
        }
    }

    /// <summary>Every stored value, ordered by key.</summary>
    public IReadOnlyList<StoredPreference> ReadAll()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            var all = new List<StoredPreference>(_entries.Count);
            foreach (var (key, entry) in _entries)
            {
                all.Add(entry.Kind switch
                {
                    ValueKind.Int => StoredPreference.OfInt(key, entry.Int),
                    ValueKind.Float => StoredPreference.OfFloat(key, entry.Float),
                    _ => StoredPreference.OfString(key, entry.Text),
                });
            }
            all.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
            return all;
        }
    }

    /// <summary>Makes the store hold exactly <paramref name="values"/>, in one transaction.</summary>
    public void ReplaceAll(IEnumerable<StoredPreference> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        WriteBatch(() =>
        {
            DeleteAll();
            foreach (var value in values)
            {
                switch (value.Kind)
                {
                    case PreferenceKind.Int: SetInt(value.Key, value.Int); break;
                    case PreferenceKind.Float: SetFloat(value.Key, value.Float); break;
                    default: SetString(value.Key, value.Text); break;
                }
            }
        });
    }

    /// <summary>Writes are already durable; this only folds the write-ahead log into the main file (not inside a batch).</summary>
    public void Save()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_batchDepth > 0)
                return;
            try
            {
                Run(_checkpoint, null);
            }
            catch (SqliteException e)
            {
                Report($"could not checkpoint: {e.Message}");
            }
        }
    }

    /// <summary>
    /// Runs <paramref name="writes"/> as one transaction: its writes reach the disk together, durably,
    /// when the outermost batch ends. If it throws, its writes are undone on disk and in memory.
    /// </summary>
    public void WriteBatch(Action writes)
    {
        ArgumentNullException.ThrowIfNull(writes);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            var undoMark = _undo.Count;
            _batchDepth++;
            try
            {
                writes();
            }
            catch
            {
                _batchDepth--;
                if (_batchDepth == 0)
                    AbandonBatch();
                else
                    UndoTo(undoMark);
                throw;
            }
            _batchDepth--;
            if (_batchDepth == 0)
                CommitBatch();
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed)
                return;
            _disposed = true;
            _transaction?.Dispose();
            _upsert.Dispose();
            _delete.Dispose();
            _deleteAll.Dispose();
            _checkpoint.Dispose();
            _connection.Dispose();
        }
    }

    private void Write(string key, Entry? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_batchDepth > 0)
                _undo.Add(new Undo(key, _entries.TryGetValue(key, out var previous) ? previous : null));
            Apply(key, value);
            Persist($"key '{key}'", Bind(key, value));
        }
    }

    private void Apply(string key, Entry? value)
    {
        if (value is { } entry)
            _entries[key] = entry;
        else
            _entries.Remove(key);
    }

    private SqliteCommand Bind(string key, Entry? value)
    {
        if (value is not { } entry)
        {
            _deleteKey.Value = key;
            return _delete;
        }
        _upsertKey.Value = key;
        _upsertType.Value = entry.TypeName;
        _upsertValue.Value = entry.Kind switch
        {
            ValueKind.Int => entry.Int,
            // Widening is exact, so the same float bits come back. SQLite has no NaN: it is kept as NULL.
            ValueKind.Float => float.IsNaN(entry.Float) ? DBNull.Value : (double)entry.Float,
            _ => entry.Text,
        };
        return _upsert;
    }

    // A failed write keeps the in-memory value so the running game stays consistent; the caller is
    // told through reportError instead of an exception. In a batch the first failure abandons the
    // batch's disk writes, so the disk never holds part of one.
    private void Persist(string target, SqliteCommand command)
    {
        if (_batchDepth == 0)
        {
            try
            {
                Run(command, null);
            }
            catch (SqliteException e)
            {
                Report($"could not save {target}: {e.Message}");
            }
            return;
        }

        _batchFirstTarget ??= target;
        if (_batchFailure is not null)
            return;
        try
        {
            _transaction ??= _connection.BeginTransaction();
            Run(command, _transaction);
        }
        catch (SqliteException e)
        {
            _batchFailure = e.Message;
        }
    }

    // Undoes a nested batch that threw; the outer batch goes on, so the disk is undone in its transaction.
    private void UndoTo(int undoMark)
    {
        for (var i = _undo.Count - 1; i >= undoMark; i--)
        {
            var (key, previous) = _undo[i];
            Apply(key, previous);
            Persist($"key '{key}'", Bind(key, previous));
        }
        _undo.RemoveRange(undoMark, _undo.Count - undoMark);
    }

    private void AbandonBatch()
    {
        for (var i = _undo.Count - 1; i >= 0; i--)
            Apply(_undo[i].Key, _undo[i].Previous);
        EndTransaction();
    }

    private void CommitBatch()
    {
        if (_batchFailure is null && _transaction is not null)
        {
            try
            {
                _transaction.Commit();
            }
            catch (SqliteException e)
            {
                _batchFailure = e.Message;
            }
        }
        if (_batchFailure is not null)
            Report($"could not save a batch of writes starting with {_batchFirstTarget}: {_batchFailure}");
        EndTransaction();
    }

    private void EndTransaction()
    {
        try
        {
            // Rolls back unless the transaction was committed.
            _transaction?.Dispose();
        }
        catch (SqliteException)
        {
            // SQLite may already have rolled it back after the failure being handled.
        }
        _transaction = null;
        _undo.Clear();
        _batchFirstTarget = null;
        _batchFailure = null;
    }

    private void Report(string problem) => _reportError?.Invoke($"Preference store '{FilePath}': {problem}");

    private SqliteCommand Prepare(string sql, params string[] parameterNames)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
            command.Parameters.Add(new SqliteParameter { ParameterName = name, Value = DBNull.Value });
        command.Prepare();
        return command;
    }

    private static void Run(SqliteCommand command, SqliteTransaction? transaction)
    {
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static PreferenceStoreProblem Classify(SqliteException e, string folder) => (e.SqliteErrorCode & 0xFF) switch
    {
        raw.SQLITE_NOTADB or raw.SQLITE_CORRUPT => PreferenceStoreProblem.FileUnreadable,
        // SQLite cannot tell a folder it may not write in (no journal, no lock files) from a file it cannot open.
        raw.SQLITE_CANTOPEN or raw.SQLITE_READONLY when !WritableFolder(folder) => PreferenceStoreProblem.FolderReadOnly,
        raw.SQLITE_READONLY => PreferenceStoreProblem.FileReadOnly,
        _ => PreferenceStoreProblem.CannotOpen,
    };

    // Asked only once something failed: a file made and removed at once.
    private static bool WritableFolder(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, $".write-check-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write,
                FileShare.None, 1, FileOptions.DeleteOnClose);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void CheckIntegrity(SqliteConnection connection, string path)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(5)";
        var problems = new List<string>();
        using (var reader = command.ExecuteReader())
        {
            // SQLite may put several problems in one row, one a line, under a "*** in database main ***" heading.
            while (reader.Read())
                problems.AddRange(reader.GetString(0).Split('\n').Where(line => !line.StartsWith("***", StringComparison.Ordinal)));
        }
        if (problems is not ["ok"])
            throw new PreferenceStoreException(path, PreferenceStoreProblem.FileUnreadable, "integrity check failed: " + string.Join("; ", problems));
    }

    // True when the prefs table exists with the expected columns; false when the database is empty.
    // A database holding anything else belongs to something else and is refused.
    private static bool CheckSchema(SqliteConnection connection, string path)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type FROM sqlite_master WHERE name = 'prefs'";
        var kind = command.ExecuteScalar() as string;
        if (kind is null)
        {
            command.CommandText = "SELECT count(*) FROM sqlite_master";
            if ((long)command.ExecuteScalar()! == 0)
                return false;
            throw new PreferenceStoreException(path, PreferenceStoreProblem.FileUnreadable, "the database has no 'prefs' table; it holds something else");
        }

        command.CommandText = "SELECT name, type, pk FROM pragma_table_info('prefs')";
        var columns = new List<(string Name, string Type, long PrimaryKey)>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
                columns.Add((reader.GetString(0), reader.GetString(1).ToUpperInvariant(), reader.GetInt64(2)));
        }
        if (kind != "table" || !columns.SequenceEqual(ExpectedColumns))
        {
            var found = string.Join(", ", columns.Select(c => $"{c.Name} {c.Type}".TrimEnd()));
            throw new PreferenceStoreException(path, PreferenceStoreProblem.FileUnreadable, $"'prefs' is a {kind} with unexpected columns ({found})");
        }
        return true;
    }

    private static Dictionary<string, Entry> Load(SqliteConnection connection, string path, Action<string>? reportError)
    {
        var entries = new Dictionary<string, Entry>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (Entry.Read(reader.GetString(1), reader.GetValue(2)) is { } entry)
                entries[key] = entry;
            else
                reportError?.Invoke($"Preference store '{path}': ignoring key '{key}', its stored value is unreadable");
        }
        return entries;
    }

    private enum ValueKind : byte
    {
        Int,
        Float,
        String,
    }

    private readonly record struct Entry(ValueKind Kind, int Int, float Float, string Text)
    {
        public string TypeName => Kind switch
        {
            ValueKind.Int => "int",
            ValueKind.Float => "float",
            _ => "string",
        };

        public static Entry OfInt(int value) => new(ValueKind.Int, value, 0f, "");

        public static Entry OfFloat(float value) => new(ValueKind.Float, 0, value, "");

        public static Entry OfString(string value) => new(ValueKind.String, 0, 0f, value);

        public static Entry? Read(string typeName, object value) => (typeName, value) switch
        {
            ("int", long number) when number is >= int.MinValue and <= int.MaxValue => OfInt((int)number),
            ("float", double number) => OfFloat((float)number),
            ("float", DBNull) => OfFloat(float.NaN),
            ("string", string text) => OfString(text),
            _ => null,
        };
    }

    private readonly record struct Undo(string Key, Entry? Previous);
}
