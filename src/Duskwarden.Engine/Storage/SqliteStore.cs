using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Duskwarden.Engine;

/// <summary>
/// The saved game on disk: one SQLite file with one row per key (key, type, value).
/// Every write is its own committed transaction unless it happens inside <see cref="BeginGroup"/>.
/// The journal is WAL with synchronous=NORMAL: a commit is in the WAL file before the call returns,
/// so killing the process loses at most the write in flight (only a power cut can lose the last
/// commits, and even then the file stays consistent). Values are mirrored in memory because the game
/// reads far more often than it writes; the mirror is filled once when the file is opened.
/// The file carries our mark (<see cref="ApplicationId"/>, <see cref="FormatVersion"/>). A file that
/// cannot be read, or a database of another application, is moved aside, never deleted or written
/// into, and the game starts fresh. A save that cannot be written (a read-only file or folder) is
/// opened read-only: the game runs on its values, keeps changes in memory and says so in
/// <see cref="WriteProblem"/>.
/// </summary>
public sealed class SqliteStore : IKeyValueStore
{
    /// <summary>The mark of our files (PRAGMA application_id): "DSKW".</summary>
    public const int ApplicationId = 0x44534B57;

    /// <summary>The layout of the file (PRAGMA user_version): one table kv (key, type, value).</summary>
    public const int FormatVersion = 1;

    private readonly Dictionary<string, StoredValue> cache = new(StringComparer.Ordinal);
    private readonly SqliteConnection connection;
    // Null for a read-only store, which never writes.
    private readonly SqliteCommand? upsert;
    private readonly SqliteCommand? deleteOne;
    private readonly SqliteCommand? deleteEvery;
    private SqliteTransaction? group;
    private int groupDepth;
    private bool disposed;

    public string FilePath { get; }

    /// <summary>Where a damaged or foreign file was moved when this store had to start fresh; null otherwise.</summary>
    public string? MovedAsidePath { get; }

    /// <summary>True when the save could only be opened for reading: nothing is written to it.</summary>
    public bool IsReadOnly { get; }

    public string? WriteProblem { get; private set; }

    /// <summary>
    /// Opens (or creates) the save file at <paramref name="filePath"/>, creating its folder if needed.
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when no save can be
    /// opened there at all (an unusable folder, a damaged file that cannot be moved aside).
    /// </summary>
    public SqliteStore(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);

        SqliteConnection opened;
        bool readOnly;
        try
        {
            (opened, readOnly) = OpenAndLoad(FilePath, cache, write: true);
        }
        catch (Exception e) when (IsDamage(e) || e is ForeignSaveException)
        {
            cache.Clear();
            bool foreign = e is ForeignSaveException;
            MovedAsidePath = MoveAside(FilePath, foreign ? "foreign" : "damaged");
            Log.Error(foreign
                ? $"The file {FilePath} is not a saved game of Duskwarden ({e.Message}); it was moved to {MovedAsidePath} and a new game starts."
                : $"The save file {FilePath} could not be read ({e.Message}); it was moved to {MovedAsidePath} and a new game starts.");
            (opened, readOnly) = OpenAndLoad(FilePath, cache, write: true);
        }
        catch (SqliteException e) when (IsUnwritable(e) && File.Exists(FilePath))
        {
            // A read-only folder: the journal's side files cannot be made, so the file is read as it stands.
            cache.Clear();
            opened = OpenReadOnly(FilePath, cache);
            readOnly = true;
        }
        connection = opened;
        if (readOnly)
        {
            IsReadOnly = true;
            WriteProblem = "the save can only be read";
            Log.Error($"The save file {FilePath} can only be read (a read-only file or folder); the game goes on, but nothing more is saved.");
            return;
        }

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

    /// <summary>
    /// The save at <paramref name="filePath"/>; when no save can be opened there at all (an unusable
    /// folder), an in-memory store that keeps this session's values and says why nothing is saved.
    /// </summary>
    public static IKeyValueStore OpenOrInMemory(string filePath)
    {
        try
        {
            return new SqliteStore(filePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            Log.Error($"The save file {filePath} cannot be opened ({e.Message}); this session will not be saved.");
            return new MemoryStore { WriteProblem = "no save could be opened: " + e.Message };
        }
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
        Execute(deleteOne, c => c.Parameters["$key"].Value = key, $"delete \"{key}\"");
    }

    public void DeleteAll()
    {
        cache.Clear();
        Execute(deleteEvery, static _ => { }, "delete every key");
    }

    public IReadOnlyCollection<string> Keys => cache.Keys.ToArray();

    /// <summary>
    /// Starts one transaction that holds every write until the handle is disposed. Groups nest: the
    /// outermost handle commits. A kill before that commit loses the whole group and nothing else.
    /// </summary>
    public IDisposable BeginGroup()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (groupDepth == 0 && !IsReadOnly)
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
        upsert?.Dispose();
        deleteOne?.Dispose();
        deleteEvery?.Dispose();
        connection.Dispose();
        disposed = true;
    }

    private void Write(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        cache[key] = value;
        Execute(upsert, c =>
        {
            c.Parameters["$key"].Value = key;
            c.Parameters["$type"].Value = (int)value.Type;
            var p = c.Parameters["$value"];
            switch (value.Type)
            {
                case StoredValue.Kind.Int: p.SqliteType = SqliteType.Integer; p.Value = value.IntValue; break;
                case StoredValue.Kind.Float: p.SqliteType = SqliteType.Real; p.Value = value.FloatValue; break;
                default: p.SqliteType = SqliteType.Text; p.Value = value.StringValue ?? ""; break;
            }
        }, $"write \"{key}\"");
    }

    private void Execute(SqliteCommand? command, Action<SqliteCommand> bind, string what)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (command == null) return; // read-only: the value lives in memory for the session
        try
        {
            command.Transaction = group;
            bind(command);
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            // The game carries on with the value in memory; it is lost only if the program ends first.
            WriteProblem ??= $"a write failed: {e.Message}";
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
            WriteProblem ??= $"a grouped write failed: {e.Message}";
            Log.Error($"The save file {FilePath} could not commit a grouped write: {e.Message}");
        }
        finally
        {
            tx.Dispose();
        }
    }

    /// <summary>
    /// Opens the file for writing, checks it and loads every value; true when it turned out it can only
    /// be read (a read-only file), in which case nothing in it was changed.
    /// </summary>
    private static (SqliteConnection, bool ReadOnly) OpenAndLoad(string path, Dictionary<string, StoredValue> into, bool write)
    {
        var conn = Connect(path, SqliteOpenMode.ReadWriteCreate);
        try
        {
            // Read everything before changing anything, so a damaged or foreign file is moved aside as it was found.
            var mark = CheckAndLoad(conn, path, into);
            if (raw.sqlite3_db_readonly(conn.Handle, "main") == 1) return (conn, true);
            try
            {
                string mode = Scalar(conn, "PRAGMA journal_mode = WAL");
                if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                    Log.Warning($"The save file {path} cannot use a write-ahead journal here (journal mode {mode}).");
                Scalar(conn, "PRAGMA synchronous = NORMAL");
                Scalar(conn, "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value)");
                if (mark.ApplicationId != ApplicationId || mark.Version < FormatVersion)
                    Scalar(conn, $"PRAGMA application_id = {ApplicationId}; PRAGMA user_version = {FormatVersion}");
            }
            catch (SqliteException e) when (IsUnwritable(e))
            {
                return (conn, true);
            }
            return (conn, false);
        }
        catch
        {
            conn.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens a save in a folder where nothing can be written (not even the journal's side files) and
    /// loads it. A damaged or foreign file there cannot be moved aside: that is an <see cref="IOException"/>.
    /// </summary>
    private static SqliteConnection OpenReadOnly(string path, Dictionary<string, StoredValue> into)
    {
        // "immutable": nobody can change the file while the folder is read-only, so no locks or side files.
        var conn = Connect(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly);
        try
        {
            CheckAndLoad(conn, path, into);
            return conn;
        }
        catch (Exception e) when (IsDamage(e) || e is ForeignSaveException or SqliteException)
        {
            conn.Dispose();
            throw new IOException($"the save file {path} cannot be used and its folder is read-only ({e.Message})", e);
        }
    }

    private static SqliteConnection Connect(string dataSource, SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = dataSource,
            Mode = mode,
            // One connection lives as long as the store; a pool would keep the file open after Dispose.
            Pooling = false,
            DefaultTimeout = 5,
        };
        var conn = new SqliteConnection(builder.ToString());
        try
        {
            conn.Open();
            return conn;
        }
        catch
        {
            conn.Dispose();
            throw;
        }
    }

    private readonly record struct Mark(long ApplicationId, long Version);

    /// <summary>The integrity check, the mark, and the values; throws for a damaged or foreign file.</summary>
    private static Mark CheckAndLoad(SqliteConnection conn, string path, Dictionary<string, StoredValue> into)
    {
        string check = Scalar(conn, "PRAGMA quick_check");
        if (check != "ok") throw new DamagedSaveException($"integrity check: {check}");
        var mark = new Mark(long.Parse(Scalar(conn, "PRAGMA application_id"), System.Globalization.CultureInfo.InvariantCulture),
            long.Parse(Scalar(conn, "PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture));
        if (mark.ApplicationId != 0 && mark.ApplicationId != ApplicationId)
            throw new ForeignSaveException($"application id {mark.ApplicationId}");
        if (mark.ApplicationId == ApplicationId && mark.Version > FormatVersion)
            Log.Warning($"The save file {path} was written in a newer layout (version {mark.Version}); it is read as version {FormatVersion}.");

        var objects = SchemaObjects(conn);
        bool hasTable = objects.Contains("table kv");
        // Unmarked: an empty file, or a save written before files were marked (our one table alone).
        if (mark.ApplicationId == 0 && objects.Count > 0 && !(objects.Count == 1 && hasTable && HasOurColumns(conn)))
            throw new ForeignSaveException($"it holds {string.Join(", ", objects)}");
        if (hasTable) Load(conn, path, into);
        return mark;
    }

    /// <summary>"type name" of every table, index, view and trigger but SQLite's own.</summary>
    private static List<string> SchemaObjects(SqliteConnection conn)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "SELECT type, name FROM sqlite_master WHERE name NOT LIKE 'sqlite\\_%' ESCAPE '\\'";
        using var reader = cmd.ExecuteReader();
        var list = new List<string>();
        while (reader.Read()) list.Add(reader.GetString(0) + " " + reader.GetString(1));
        return list;
    }

    private static bool HasOurColumns(SqliteConnection conn)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "SELECT name FROM pragma_table_info('kv') ORDER BY cid";
        using var reader = cmd.ExecuteReader();
        var names = new List<string>();
        while (reader.Read()) names.Add(reader.GetString(0));
        return names.SequenceEqual(["key", "type", "value"]);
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
    /// damage: moving the file would not help.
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

    /// <summary>Writing is refused by the file system: a read-only file or folder, or no permission.</summary>
    private static bool IsUnwritable(SqliteException e) => (e.SqliteErrorCode & 0xff) switch
    {
        8 /* SQLITE_READONLY */ or 14 /* SQLITE_CANTOPEN */ or 3 /* SQLITE_PERM */ or 23 /* SQLITE_AUTH */ => true,
        _ => false,
    };

    /// <summary>
    /// Renames the file and its journal side files to "save.db.&lt;why&gt;-&lt;UTC time&gt;" ("damaged" or
    /// "foreign"; kept as a set, still openable).
    /// </summary>
    private static string MoveAside(string path, string why)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{path}.{why}-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.{why}-{stamp}-{n}";
        if (File.Exists(path)) File.Move(path, target);
        foreach (string side in new[] { "-wal", "-shm", "-journal" })
            if (File.Exists(path + side)) File.Move(path + side, target + side);
        return target;
    }

    private sealed class DamagedSaveException(string message) : Exception(message);

    private sealed class ForeignSaveException(string message) : Exception(message);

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
