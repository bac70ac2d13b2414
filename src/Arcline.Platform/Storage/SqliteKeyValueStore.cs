using Microsoft.Data.Sqlite;

namespace Arcline.Platform.Storage;

/// <summary>
/// The saved progress in one SQLite database file. Reads come from a copy loaded at open;
/// every write goes to that copy and is committed to disk before the call returns.
/// </summary>
/// <remarks>
/// A write the disk refuses (it is full, say) stays in the copy and on a list of pending
/// changes, so the game reads back what it wrote; every later write, and every
/// <see cref="RetryPendingWrites"/>, first commits the pending changes together. What was
/// committed before stays committed. <see cref="IsPersisting"/> tells the player's notice.
/// </remarks>
/// <remarks>
/// Durability: the write-ahead log with synchronous=FULL syncs the log on every commit, so a
/// returned write survives the process being killed and the machine losing power. The
/// connection holds an exclusive lock for its whole life, so a second running copy of the game
/// cannot open the same file and the loaded copy can never go stale. Use
/// <see cref="KeyValueStoreOpener"/> to open the player's progress without ever throwing.
/// </remarks>
public sealed class SqliteKeyValueStore : IKeyValueStore, IStoreHealth, IDisposable
{
    /// <summary>How long opening waits for a lock held by another connection before giving up.</summary>
    private const int LockWaitSeconds = 1;

    private const string IntegrityOk = "ok";
    private const string MainSchema = "main";
    private const int OpenedReadOnly = 1;

    private readonly SqliteConnection connection;
    private readonly InMemoryKeyValueStore cache = new();
    private readonly Action<string> log;
    private readonly SqliteCommand writeInteger;
    private readonly SqliteCommand writeFloat;
    private readonly SqliteCommand writeString;
    private readonly SqliteCommand delete;

    /// <summary>Changes the disk has not taken yet, by key; null for a deletion.</summary>
    private readonly Dictionary<string, StoredValue?> pending = new(StringComparer.Ordinal);
    private bool failing;
    private bool disposed;

    /// <summary>
    /// Opens the database at <paramref name="databasePath"/>, creating it when missing, and
    /// loads it. Throws <see cref="SqliteException"/> when the file is locked, damaged or not
    /// writable. <paramref name="log"/> receives one line if a later write fails.
    /// </summary>
    public SqliteKeyValueStore(string databasePath, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(databasePath);
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        DatabasePath = databasePath;
        connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = databasePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = LockWaitSeconds,
        }.ToString());
        try
        {
            connection.Open();
            // SQLite quietly opens a file it may not write read-only, and then fails later with a
            // locking error that reads like a disk fault.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, MainSchema) == OpenedReadOnly)
            {
                throw new SqliteException("the database file is read-only", SQLitePCL.raw.SQLITE_READONLY);
            }
            Configure();
            Load();
            writeInteger = PrepareWrite(StoredValueKind.Integer, SqliteType.Integer);
            writeFloat = PrepareWrite(StoredValueKind.Float, SqliteType.Real);
            writeString = PrepareWrite(StoredValueKind.String, SqliteType.Text);
            delete = Prepare(ProgressTable.Delete);
            delete.Parameters.Add(ProgressTable.KeyParameter, SqliteType.Text);
            delete.Prepare();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public string DatabasePath { get; }

    public bool IsPersisting => !failing;

    public event Action? PersistingChanged;

    /// <summary>Lets a test stand in for a full disk: while it returns true, every commit fails as SQLite's would.</summary>
    internal Func<bool>? SimulatedDiskFull { get; set; }

    public int GetInt(string key, int defaultValue = 0) => cache.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => cache.GetFloat(key, defaultValue);

    public string GetString(string key) => cache.GetString(key);

    public bool HasKey(string key) => cache.HasKey(key);

    public void SetInt(string key, int value) => Write(key, StoredValue.OfInteger(value));

    public void SetFloat(string key, float value) => Write(key, StoredValue.OfFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, StoredValue.OfString(value));
    }

    public void DeleteKey(string key)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // A key neither in the copy nor pending is not on disk either.
        if (!cache.HasKey(key) && !pending.ContainsKey(key))
        {
            RetryPendingWrites();
            return;
        }
        cache.DeleteKey(key);
        pending[key] = null;
        Commit();
    }

    public void RetryPendingWrites()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (pending.Count > 0)
        {
            Commit();
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        RetryPendingWrites();
        if (pending.Count > 0)
        {
            log($"Closing with {pending.Count} changes of progress that '{DatabasePath}' never took; they are lost.");
        }
        disposed = true;
        writeInteger.Dispose();
        writeFloat.Dispose();
        writeString.Dispose();
        delete.Dispose();
        connection.Dispose();
    }

    /// <summary>Stores all entries in one transaction; used to carry recovered progress into a new file.</summary>
    internal void Import(IEnumerable<KeyValuePair<string, StoredValue>> entries)
    {
        using var transaction = connection.BeginTransaction();
        foreach (var (key, value) in entries)
        {
            var command = CommandFor(value.Kind);
            command.Transaction = transaction;
            BindWrite(command, key, value);
            command.ExecuteNonQuery();
            command.Transaction = null;
            cache.Set(key, value);
        }
        transaction.Commit();
    }

    /// <summary>Result of SQLite's full integrity check: "ok" for a sound file.</summary>
    internal string CheckIntegrity()
    {
        using var command = Prepare("PRAGMA integrity_check");
        return command.ExecuteScalar() as string ?? string.Empty;
    }

    private void Configure()
    {
        // Exclusive locking before the first access also keeps the log's index in process memory,
        // so no shared-memory file is needed next to the database.
        ExecuteScalar("PRAGMA locking_mode = EXCLUSIVE");
        ExecuteScalar("PRAGMA journal_mode = WAL");
        ExecuteScalar("PRAGMA synchronous = FULL");
        ExecuteScalar(ProgressTable.Create);
        if (ExecuteScalar("PRAGMA quick_check") is not IntegrityOk)
        {
            throw new SqliteException("the database failed its integrity check", SQLitePCL.raw.SQLITE_CORRUPT);
        }
        // A write at open finds a read-only file now rather than at the first write of the game.
        ExecuteScalar($"PRAGMA user_version = {ProgressTable.FormatVersion}");
    }

    private void Load()
    {
        using var query = Prepare(ProgressTable.SelectAll);
        using var reader = query.ExecuteReader();
        while (reader.Read())
        {
            if (ProgressTable.TryReadRow(reader, out var key, out var value))
            {
                cache.Set(key, value);
            }
        }
    }

    private void Write(string key, StoredValue value)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        // Game code rewrites unchanged values (adding 0 money, for one); those cost no disk sync.
        if (!pending.ContainsKey(key) && cache.TryGet(key, out var current) && current.IsIdenticalTo(value))
        {
            RetryPendingWrites();
            return;
        }
        cache.Set(key, value);
        pending[key] = value;
        Commit();
    }

    /// <summary>Commits every pending change in one transaction; on failure they all stay pending.</summary>
    private void Commit()
    {
        try
        {
            using (var transaction = connection.BeginTransaction())
            {
                foreach (var (key, value) in pending)
                {
                    var command = value is { } stored ? CommandFor(stored.Kind) : delete;
                    command.Transaction = transaction;
                    if (value is { } written)
                    {
                        BindWrite(command, key, written);
                    }
                    else
                    {
                        command.Parameters[ProgressTable.KeyParameter].Value = key;
                    }
                    command.ExecuteNonQuery();
                }
                if (SimulatedDiskFull?.Invoke() == true)
                {
                    throw new SqliteException("database or disk is full", SQLitePCL.raw.SQLITE_FULL);
                }
                transaction.Commit();
            }
            var saved = pending.Count;
            pending.Clear();
            if (failing)
            {
                failing = false;
                log($"Saving progress to '{DatabasePath}' works again; the {saved} changes held back are saved.");
                PersistingChanged?.Invoke();
            }
        }
        catch (SqliteException e)
        {
            // The game goes on with the values in memory; they are written with the next commit that works.
            if (!failing)
            {
                failing = true;
                log($"Saving progress to '{DatabasePath}' failed ({e.Message}); the game keeps its changes and tries again.");
                PersistingChanged?.Invoke();
            }
        }
        finally
        {
            writeInteger.Transaction = null;
            writeFloat.Transaction = null;
            writeString.Transaction = null;
            delete.Transaction = null;
        }
    }

    private SqliteCommand CommandFor(StoredValueKind kind) => kind switch
    {
        StoredValueKind.Integer => writeInteger,
        StoredValueKind.Float => writeFloat,
        _ => writeString,
    };

    private static void BindWrite(SqliteCommand command, string key, StoredValue value)
    {
        command.Parameters[ProgressTable.KeyParameter].Value = key;
        command.Parameters[ProgressTable.ValueParameter].Value = ProgressTable.ToColumnValue(value);
    }

    private SqliteCommand PrepareWrite(StoredValueKind kind, SqliteType valueType)
    {
        var command = Prepare(ProgressTable.Upsert);
        command.Parameters.Add(ProgressTable.KeyParameter, SqliteType.Text);
        command.Parameters.Add(ProgressTable.KindParameter, SqliteType.Integer).Value = (int)kind;
        command.Parameters.Add(ProgressTable.ValueParameter, valueType);
        command.Prepare();
        return command;
    }

    private SqliteCommand Prepare(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private object? ExecuteScalar(string sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteScalar();
    }
}
