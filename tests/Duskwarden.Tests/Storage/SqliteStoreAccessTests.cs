/*
 * Checks how SqliteStore decides whether a database is its own save, and what a player keeps when
 * it cannot be written. Tests prepare the file with an earlier store or with Sql, open a store on
 * it, and compare its values, its WriteProblem and the log lines collected by the base class with
 * what is on disk. Stores and connections are closed before the file's bytes are compared or its
 * permissions changed.
 */
using Duskwarden.Engine;
using Microsoft.Data.Sqlite;

namespace Duskwarden.Tests.Storage;

/// <summary>Whose file the save is, and what happens when it cannot be written.</summary>
public sealed class SqliteStoreAccessTests : SaveFileFixture
{
    private void Sql(string sql)
    {
        // Without pooling, disposing the connection really closes the file, so no handle stays
        // open when a store later opens or moves it.
        using var conn = new SqliteConnection($"Data Source={SaveFile};Pooling=False");
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private long Pragma(string name)
    {
        // Opened read-only so that looking at the mark cannot change the file or create a missing
        // one.
        using var conn = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = SaveFile, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = "PRAGMA " + name;
        return (long)cmd.ExecuteScalar()!;
    }

    private void SaveGold(int gold)
    {
        using var store = new SqliteStore(SaveFile);
        store.SetInt("HaveGold", gold);
        store.SetString("PlayerName", "Aki");
    }

    [Fact]
    public void A_new_save_carries_our_mark_and_a_save_from_before_the_mark_is_kept_and_marked()
    {
        SaveGold(300);
        Assert.Equal(SqliteStore.ApplicationId, Pragma("application_id"));
        Assert.Equal(1, Pragma("user_version"));

        // Zero is SQLite's default for both values, so this turns the save into an unmarked one
        // while its kv table and gold stay.
        Sql("PRAGMA application_id = 0; PRAGMA user_version = 0");
        using (var store = new SqliteStore(SaveFile))
        {
            Assert.Null(store.MovedAsidePath);
            Assert.Equal(300, store.GetInt("HaveGold"));
            Assert.Null(store.WriteProblem);
        }
        // A literal, not the constant: the number is written in existing saves, and a changed
        // ApplicationId would still pass the comparison above.
        Assert.Equal(0x44534B57, Pragma("application_id"));
        Assert.Equal(1, Pragma("user_version"));
    }

    /// <summary>
    /// Four ways to be foreign: no kv table, a kv table with other columns, the right kv table
    /// beside an unknown one, and the right table under another application's mark.
    /// </summary>
    public static TheoryData<string> ForeignFiles => new()
    {
        "CREATE TABLE notes (id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes VALUES (1, 'mine')",
        "CREATE TABLE kv (name TEXT, something INTEGER)",
        "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value); CREATE TABLE settings (k TEXT)",
        "CREATE TABLE kv (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value); PRAGMA application_id = 1234",
    };

    [Theory]
    [MemberData(nameof(ForeignFiles))]
    public void A_database_of_another_application_is_moved_aside_unwritten_and_a_new_game_starts(string schema)
    {
        Sql(schema);
        // Read before the store opens the file, so the comparison below shows that even the check
        // for ownership wrote nothing into it.
        byte[] before = File.ReadAllBytes(SaveFile);

        using (var store = new SqliteStore(SaveFile))
        {
            Assert.Empty(store.Keys);
            Assert.StartsWith(SaveFile + ".foreign-", store.MovedAsidePath);
            Assert.Equal(before, File.ReadAllBytes(store.MovedAsidePath!));
            Assert.Contains(Logged, l => l.Level == Log.Level.Error && l.Message.Contains("not a saved game") && l.Message.Contains(store.MovedAsidePath!));
            store.SetInt("Fresh", 5);
        }
        Assert.Equal(SqliteStore.ApplicationId, Pragma("application_id"));
        using (var store = new SqliteStore(SaveFile)) Assert.Equal(5, store.GetInt("Fresh"));
    }

    // What is made read-only: the save file, its folder, or both.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_save_that_cannot_be_written_opens_read_only_with_the_players_values(bool file, bool folder)
    {
        SaveGold(300);
        byte[] before = File.ReadAllBytes(SaveFile);
        // A using on null does nothing, so one block serves the three cases. Disposal runs in
        // reverse: the store closes first, then the permissions return, and the last reopening can
        // write again.
        using (file ? new ReadOnlyPath(SaveFile) : null)
        using (folder ? new ReadOnlyPath(Temp.Path) : null)
        using (var store = new SqliteStore(SaveFile))
        {
            Assert.True(store.IsReadOnly);
            Assert.NotNull(store.WriteProblem);
            Assert.Null(store.MovedAsidePath);
            Assert.Equal(300, store.GetInt("HaveGold"));
            Assert.Equal("Aki", store.GetString("PlayerName"));
            Assert.Contains(Logged, l => l.Level == Log.Level.Error && l.Message.Contains("can only be read"));

            // The session goes on in memory; groups and deletes change nothing on disk either.
            store.SetInt("HaveGold", 999);
            using (store.BeginGroup()) store.SetString("ItemData0", "1:2:3:");
            store.DeleteKey("PlayerName");
            Assert.Equal(999, store.GetInt("HaveGold"));
            Assert.False(store.HasKey("PlayerName"));
        }
        Assert.Equal(before, File.ReadAllBytes(SaveFile));
        using (var reopened = new SqliteStore(SaveFile))
        {
            Assert.False(reopened.IsReadOnly);
            Assert.Null(reopened.WriteProblem);
            Assert.Equal(300, reopened.GetInt("HaveGold"));
        }
    }

    [Fact]
    public void A_write_the_file_refuses_is_reported_and_the_value_stays_for_the_session()
    {
        using var store = new SqliteStore(SaveFile);
        // This first write creates the row. The trigger below refuses updates, not inserts, so the
        // second write has to meet an existing key to fail.
        store.SetInt("HaveGold", 1);
        Assert.Null(store.WriteProblem);
        Sql("CREATE TRIGGER refuse BEFORE UPDATE ON kv BEGIN SELECT RAISE(ABORT, 'refused'); END");

        store.SetInt("HaveGold", 2);

        Assert.Contains("refused", store.WriteProblem);
        Assert.Equal(2, store.GetInt("HaveGold"));
        Assert.Contains(Logged, l => l.Level == Log.Level.Error && l.Message.Contains("\"HaveGold\""));
    }

    [Fact]
    public void Where_no_save_can_be_opened_the_session_runs_in_memory_and_says_nothing_is_saved()
    {
        // A file in the folder's place stops a privileged process too, which missing permissions
        // would not.
        File.WriteAllText(Temp.File("blocker"), "a file where the data folder should be");
        var store = SqliteStore.OpenOrInMemory(Path.Combine(Temp.File("blocker"), "save.db"));

        Assert.IsType<MemoryStore>(store);
        Assert.NotNull(store.WriteProblem);
        store.SetInt("HaveGold", 5);
        Assert.Equal(5, store.GetInt("HaveGold"));
        Assert.Contains(Logged, l => l.Level == Log.Level.Error && l.Message.Contains("will not be saved"));

        // The same call on a usable path returns the file store, so the fallback is taken just on
        // failure.
        using var usable = SqliteStore.OpenOrInMemory(SaveFile);
        Assert.IsType<SqliteStore>(usable);
        Assert.Null(usable.WriteProblem);
    }
}
