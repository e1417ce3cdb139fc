using Microsoft.Data.Sqlite;

namespace Duskwarden.Engine;

/// <summary>
/// The saved game on disk: one SQLite file with one row per key (key, type, value).
/// Every write is its own committed transaction unless it happens inside <see cref="BeginGroup"/>.
/// The journal is WAL with synchronous=NORMAL: a commit is in the WAL file before the call returns,
/// so killing the process loses at most the write in flight (only a power cut can lose the last
/// commits, and even then the file stays consistent). Values are mirrored in memory because the game
/// reads far more often than it writes; the mirror is filled once when the file is opened.
/// A file that cannot be opened or read is moved aside, never deleted, and the game starts fresh.
/// </summary>
public sealed class SqliteStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> cache = new(StringComparer.Ordinal);
    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand deleteOne;
    private readonly SqliteCommand deleteEvery;
    private SqliteTransaction? group;
    private int groupDepth;
    private bool disposed;

    public string FilePath { get; }

    /// <summary>Where the damaged file was moved when this store had to start fresh; null otherwise.</summary>
    public string? MovedAsidePath { get; }

    /// <summary>Opens (or creates) the save file at <paramref name="filePath"/>, creating its folder if needed.</summary>
    public SqliteStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);

        SqliteConnection opened;
        try
        {
            opened = OpenAndLoad(FilePath, cache);
        }
        catch (Exception e) when (IsDamage(e))
        {
            cache.Clear();
            MovedAsidePath = MoveAside(FilePath);
            Log.Error($"The save file {FilePath} could not be read ({e.Message}); it was moved to {MovedAsidePath} and a new game starts.");
            opened = OpenAndLoad(FilePath, cache);
        }
        connection = opened;

        upsert = connection.CreateCommand();
        upsert.CommandText =
            "INSERT INTO kv (key, type, value) VALUES ($key, $type, $value) " +
            "ON CONFLICT (key) DO UPDATE SET type = excluded.type, value = excluded.value";
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$type", SqliteType.Integer);
        upsert.Parameters.Add("$value", SqliteType.Blob); // the real type is set per write
        upsert.Prepare();

        deleteOne = connection.CreateCommand();
        deleteOne.CommandText = "DELETE FROM kv WHERE key = $key";
        deleteOne.Parameters.Add("$key", SqliteType.Text);
        deleteOne.Prepare();

        deleteEvery = connection.CreateCommand();
        deleteEvery.CommandText = "DELETE FROM kv";
        deleteEvery.Prepare();
    }

    public int GetInt(string key, int defaultValue = 0) =>
        cache.TryGetValue(key, out var v) && v.Type == StoredValue.Kind.Int ? (int)v.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        cache.TryGetValue(key, out var v) && v.Type == StoredValue.Kind.Float ? (float)v.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        cache.TryGetValue(key, out var v) && v.Type == StoredValue.Kind.String ? v.StringValue ?? "" : defaultValue;

    public void SetInt(string key, int value) => Write(key, StoredValue.Of(value));
    public void SetFloat(string key, float value) => Write(key, StoredValue.Of(value));
    public void SetString(string key, string value) => Write(key, StoredValue.Of(value ?? ""));

    public bool HasKey(string key) => cache.ContainsKey(key);

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        cache.Remove(key);
        Execute(deleteOne, () => deleteOne.Parameters["$key"].Value = key, $"delete \"{key}\"");
    }

    public void DeleteAll()
    {
        cache.Clear();
        Execute(deleteEvery, static () => { }, "delete every key");
    }

    public IReadOnlyCollection<string> Keys => cache.Keys.ToArray();

    /// <summary>
    /// Starts one transaction that holds every write until the handle is disposed. Groups nest: the
    /// outermost handle commits. A kill before that commit loses the whole group and nothing else.
    /// </summary>
    public IDisposable BeginGroup()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (groupDepth == 0)
        {
            try
            {
                group = connection.BeginTransaction(deferred: false);
            }
            catch (SqliteException e)
            {
                // Without a transaction the writes still commit one by one.
                Log.Error($"The save file {FilePath} could not start a grouped write: {e.Message}");
                group = null;
            }
        }
        groupDepth++;
        return new GroupHandle(this);
    }

    public void Dispose()
    {
        if (disposed) return;
        // A group still open at shutdown holds writes the game meant to keep.
        if (group != null) CommitGroup();
        groupDepth = 0;
        upsert.Dispose();
        deleteOne.Dispose();
        deleteEvery.Dispose();
        connection.Dispose();
        disposed = true;
    }

    private void Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        cache[key] = value;
        Execute(upsert, () =>
        {
            upsert.Parameters["$key"].Value = key;
            upsert.Parameters["$type"].Value = (int)value.Type;
            var p = upsert.Parameters["$value"];
            switch (value.Type)
            {
                case StoredValue.Kind.Int: p.SqliteType = SqliteType.Integer; p.Value = value.IntValue; break;
                case StoredValue.Kind.Float: p.SqliteType = SqliteType.Real; p.Value = value.FloatValue; break;
                default: p.SqliteType = SqliteType.Text; p.Value = value.StringValue ?? ""; break;
            }
        }, $"write \"{key}\"");
    }

    private void Execute(SqliteCommand command, Action bind, string what)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        try
        {
            command.Transaction = group;
            bind();
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            // The game carries on with the value in memory; it is lost only if the program ends first.
            Log.Error($"The save file {FilePath} could not {what}: {e.Message}");
        }
    }

    private void EndGroup()
    {
        if (groupDepth == 0) return;
        groupDepth--;
        if (groupDepth == 0 && group != null) CommitGroup();
    }

    private void CommitGroup()
    {
        var tx = group!;
        group = null;
        try
        {
            tx.Commit();
        }
        catch (SqliteException e)
        {
            Log.Error($"The save file {FilePath} could not commit a grouped write: {e.Message}");
        }
        finally
        {
            tx.Dispose();
        }
    }

    private static SqliteConnection OpenAndLoad(string path, Dictionary<string, StoredValue> into)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // One connection lives as long as the store; a pool would keep the file open after Dispose.
            Pooling = false,
            DefaultTimeout = 5,
        };
        var conn = new SqliteConnection(builder.ToString());
        try
        {
            conn.Open();
            // Read everything before changing anything, so a damaged file is moved aside as it was found.
            string check = Scalar(conn, "PRAGMA quick_check");
            if (check != "ok") throw new DamagedSaveException($"integrity check: {check}");
            if (Scalar(conn, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'kv'") != "0")
                Load(conn, path, into);
            string mode = Scalar(conn, "PRAGMA journal_mode = WAL");
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                Log.Warning($"The save file {path} cannot use a write-ahead journal here (journal mode {mode}).");
            Scalar(conn, "PRAGMA synchronous = NORMAL");
            using (var create = conn.CreateCommand())
            {
                create.CommandText = "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value)";
                create.ExecuteNonQuery();
            }
            return conn;
        }
        catch
        {
            conn.Dispose();
            throw;
        }
    }

    private static void Load(SqliteConnection conn, string path, Dictionary<string, StoredValue> into)
    {
        using var select = conn.CreateCommand();
        select.CommandText = "SELECT key, type, value FROM kv";
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0)) continue;
            string key = reader.GetString(0);
            if (TryReadValue(reader, out var value, out string problem)) into[key] = value;
            else Log.Warning($"The save file {path} holds an unreadable value under \"{key}\" ({problem}); it reads as absent.");
        }
    }

    private static bool TryReadValue(SqliteDataReader reader, out StoredValue value, out string problem)
    {
        value = default;
        problem = "";
        long type = reader.IsDBNull(1) ? -1 : reader.GetInt64(1);
        object raw = reader.GetValue(2);
        switch (type)
        {
            case (long)StoredValue.Kind.Int when raw is long l && l >= int.MinValue && l <= int.MaxValue:
                value = StoredValue.Of((int)l);
                return true;
            case (long)StoredValue.Kind.Float when raw is double d:
                value = StoredValue.Of((float)d);
                return true;
            case (long)StoredValue.Kind.Float when raw is long whole:
                value = StoredValue.Of((float)whole);
                return true;
            case (long)StoredValue.Kind.String when raw is string s:
                value = StoredValue.Of(s);
                return true;
            default:
                problem = $"type {type} with a value of {(raw is DBNull ? "null" : raw.GetType().Name)}";
                return false;
        }
    }

    private static string Scalar(SqliteConnection conn, string sql)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        return Convert.ToString(cmd.ExecuteScalar()) ?? "";
    }

    /// <summary>
    /// Damage means the file's content is unusable. A locked, unwritable or missing folder is not
    /// damage: moving the file would not help, and the error goes to the host.
    /// </summary>
    private static bool IsDamage(Exception e) => e switch
    {
        DamagedSaveException => true,
        SqliteException s => (s.SqliteErrorCode & 0xff) switch
        {
            11 /* SQLITE_CORRUPT */ or 26 /* SQLITE_NOTADB */ or 24 /* SQLITE_FORMAT */ or 1 /* SQLITE_ERROR: a foreign table */ => true,
            _ => false,
        },
        _ => false,
    };

    /// <summary>Renames the file and its journal side files to "save.db.damaged-&lt;UTC time&gt;" (kept as a set, still openable).</summary>
    private static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        if (File.Exists(path)) File.Move(path, target);
        foreach (string side in new[] { "-wal", "-shm", "-journal" })
            if (File.Exists(path + side)) File.Move(path + side, target + side);
        return target;
    }

    private sealed class DamagedSaveException(string message) : Exception(message);

    private sealed class GroupHandle(SqliteStore store) : IDisposable
    {
        private bool done;

        public void Dispose()
        {
            if (done) return;
            done = true;
            if (!store.disposed) store.EndGroup();
        }
    }
}
