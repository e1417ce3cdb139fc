/*
 * Checks a key-value store kept in a SQLite file: values of each type, deletes, grouped writes,
 * and what happens when the file or a single value is damaged. Most tests write through one
 * SqliteStore, dispose it and open another on the same SaveFile, so what they read has come from
 * the file and not from the first object's memory. One theory runs the same reads against
 * MemoryStore too. RowsInFile looks at the file through a connection of its own, and Damage spoils
 * the file before the store under test opens it.
 */
using Duskwarden.Engine;
using Microsoft.Data.Sqlite;

namespace Duskwarden.Tests.Storage;

public sealed class SqliteStoreTests : SaveFileFixture
{
    [Fact]
    public void ValuesOfEveryTypeSurviveClosingAndReopening()
    {
        // The quote and bracket would end a SQL literal if the key were pasted into a statement.
        // Reading it back beside the other nine keys shows that the store handled it as data.
        const string hostileKey = "x'); DROP TABLE kv; --";
        using (var store = new SqliteStore(SaveFile))
        {
            store.SetInt("HaveGold", int.MaxValue);
            store.SetInt("Low", int.MinValue);
            store.SetFloat("BGMVol", 80f);
            // The smallest positive float, about 1.4E-45, reads back as 0 if the store rounds or
            // shortens the number on its way to the file.
            store.SetFloat("Tiny", float.Epsilon);
            store.SetFloat("Neg", -0.125f);
            store.SetString("PlayerName", "ゆうしゃ\"名前\"");
            store.SetString("ItemData7", "12:0:3:-1:");
            store.SetString("Empty", "");
            store.SetString(hostileKey, "'; DELETE FROM kv; --");
            // Eleven writes but ten keys: the second write to this key replaces the first, so the
            // key counts once and reads back as 2.
            store.SetInt("Overwritten", 1);
            store.SetInt("Overwritten", 2);
        }
        using (var store = new SqliteStore(SaveFile))
        {
            Assert.Equal(int.MaxValue, store.GetInt("HaveGold"));
            Assert.Equal(int.MinValue, store.GetInt("Low"));
            Assert.Equal(80f, store.GetFloat("BGMVol"));
            Assert.Equal(float.Epsilon, store.GetFloat("Tiny"));
            Assert.Equal(-0.125f, store.GetFloat("Neg"));
            Assert.Equal("ゆうしゃ\"名前\"", store.GetString("PlayerName"));
            Assert.Equal("12:0:3:-1:", store.GetString("ItemData7"));
            // GetString also gives "" for a missing key, so only HasKey can tell a stored empty
            // string from an absent one.
            Assert.True(store.HasKey("Empty"));
            Assert.Equal("", store.GetString("Empty"));
            Assert.Equal("'; DELETE FROM kv; --", store.GetString(hostileKey));
            Assert.Equal(2, store.GetInt("Overwritten"));
            Assert.Equal(10, store.Keys.Count);
            Assert.Null(store.MovedAsidePath);
        }
    }

    public static TheoryData<string> StoreKinds => new() { "memory", "sqlite" };

    /// <summary>
    /// Every kind but "memory" gives the file store. The caller owns the result and disposes it.
    /// </summary>
    private IKeyValueStore Make(string kind) => kind == "memory" ? new MemoryStore() : new SqliteStore(SaveFile);

    /// <summary>The file store and the in-memory store that tests use must agree on every read.</summary>
    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void TypesHasDeleteAndDeleteAllBehaveAlikeInBothStores(string kind)
    {
        using var store = Make(kind);
        Assert.Equal(0, store.GetInt("Missing"));
        Assert.Equal(0f, store.GetFloat("Missing"));
        Assert.Equal("", store.GetString("Missing"));
        Assert.False(store.HasKey("Missing"));

        // A read of another type gives that type's default and converts nothing: the int 7 reads
        // as 0f and "". Writing a string under the same key replaces the type as well, so the int
        // read then gives 0 and not the old 7.
        store.SetInt("Level", 7);
        Assert.Equal(0f, store.GetFloat("Level"));
        Assert.Equal("", store.GetString("Level"));
        store.SetString("Level", "seven");
        Assert.Equal(0, store.GetInt("Level"));
        Assert.Equal("seven", store.GetString("Level"));

        store.SetFloat("Vol", 0.5f);
        Assert.True(store.HasKey("Vol"));
        // Keys are case-sensitive: "vol" must not find "Vol".
        Assert.False(store.HasKey("vol"));
        store.DeleteKey("Vol");
        // Deleting a key that was never written must pass without an exception.
        store.DeleteKey("NeverThere");
        Assert.False(store.HasKey("Vol"));
        Assert.Equal(0f, store.GetFloat("Vol"));
        Assert.Equal(new[] { "Level" }, store.Keys);

        store.DeleteAll();
        Assert.Empty(store.Keys);
        Assert.Equal("", store.GetString("Level"));
    }

    /// <summary>
    /// Three stores open the file in turn, each seeing what the one before left: the single delete
    /// must have reached the file before the second opens, and DeleteAll before the third.
    /// </summary>
    [Fact]
    public void DeletesReachTheFile()
    {
        using (var store = new SqliteStore(SaveFile))
        {
            store.SetInt("Keep", 1);
            store.SetInt("Gone", 2);
            store.DeleteKey("Gone");
        }
        using (var store = new SqliteStore(SaveFile))
        {
            Assert.Equal(new[] { "Keep" }, store.Keys);
            store.DeleteAll();
        }
        using (var store = new SqliteStore(SaveFile)) Assert.Empty(store.Keys);
    }

    [Fact]
    public void AWriteIsInTheFileAtOnceAndAGroupOnlyWhenItsOutermostHandleCloses()
    {
        using var store = new SqliteStore(SaveFile);
        store.SetInt("Single", 1);
        Assert.Equal(1, RowsInFile());

        var outer = store.BeginGroup();
        store.SetInt("G1", 1);
        // The inner handle closes at the end of this statement, but the outer one is still open,
        // so G1 and G2 stay out of the file and the row count remains 1.
        using (store.BeginGroup()) store.SetInt("G2", 2);
        Assert.Equal(2, store.GetInt("G2"));    // the game reads its own writes at once
        Assert.Equal(1, RowsInFile());          // ...but another reader sees none of the group yet
        outer.Dispose();
        // A second Dispose of the same handle must do nothing. The counts then go from 1 to 3 for
        // the group, and to 4 for the single write after it, which shows that writes reach the
        // file at once again.
        outer.Dispose();
        Assert.Equal(3, RowsInFile());

        store.SetInt("After", 1);
        Assert.Equal(4, RowsInFile());
    }

    /// <summary>
    /// Counts rows through a separate read-only connection, which sees only what has been
    /// committed. Pooling is off so that disposing the connection really closes the file. SQLite
    /// returns count(*) as a 64-bit integer, hence the cast to long.
    /// </summary>
    private long RowsInFile()
    {
        using var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = SaveFile, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        other.Open();
        using var cmd = other.CreateCommand();
        cmd.CommandText = "SELECT count(*) FROM kv";
        return (long)cmd.ExecuteScalar()!;
    }

    public static TheoryData<string> Damages => new() { "garbage", "overwritten pages", "truncated" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsMovedAsideAndTheGameStartsFresh(string damage)
    {
        Damage(damage);
        // Read after the damage and before the store opens, so the moved file can be compared byte
        // for byte: the damaged save is kept exactly as it was found.
        byte[] before = File.ReadAllBytes(SaveFile);

        using (var store = new SqliteStore(SaveFile))
        {
            Assert.Empty(store.Keys);
            Assert.NotNull(store.MovedAsidePath);
            Assert.Equal(before, File.ReadAllBytes(store.MovedAsidePath!));
            Assert.StartsWith(SaveFile + ".damaged-", store.MovedAsidePath);
            Assert.Contains(Logged, l => l.Level == Log.Level.Error && l.Message.Contains(store.MovedAsidePath!));
            store.SetInt("Fresh", 5);
        }
        // The replacement must be a sound database: the second open moves nothing aside, finds the
        // new value, and leaves one damaged copy in the folder.
        using (var store = new SqliteStore(SaveFile))
        {
            Assert.Null(store.MovedAsidePath);
            Assert.Equal(5, store.GetInt("Fresh"));
        }
        Assert.Single(Directory.GetFiles(Temp.Path, "save.db.damaged-*"));
    }

    /// <summary>
    /// Spoils the file in one of three ways. "garbage" writes 9000 patterned bytes that were never
    /// a database. The others first fill a real one with 300 values of over 400 characters each, so
    /// that it spans many pages and the damage falls on stored data.
    /// </summary>
    private void Damage(string how)
    {
        switch (how)
        {
            case "garbage":
                File.WriteAllBytes(SaveFile, Enumerable.Range(0, 9000).Select(i => (byte)(i * 7 + 3)).ToArray());
                break;
            default:
                using (var store = new SqliteStore(SaveFile))
                    for (int i = 0; i < 300; i++) store.SetString("ItemData" + i, new string('x', 400) + i);
                var bytes = File.ReadAllBytes(SaveFile);
                // Truncation keeps the first half. Otherwise bytes 4096 to 24575 are overwritten,
                // which leaves the SQLite header at the start of the file intact, so the damage
                // lies beyond what a look at the header would show.
                if (how == "truncated") bytes = bytes[..(bytes.Length / 2)];
                else for (int i = 4096; i < 4096 * 6; i++) bytes[i] = (byte)(i * 31);
                File.WriteAllBytes(SaveFile, bytes);
                break;
        }
    }

    [Fact]
    public void AnUnreadableValueReadsAsAbsentAndTheRestOfTheSaveStays()
    {
        using (var store = new SqliteStore(SaveFile))
        {
            store.SetInt("HaveGold", 300);
            store.SetInt("Broken", 1);
            store.SetInt("Huge", 1);
        }
        // Changes two rows without going through the store, which is closed by now. 'abc' is no
        // number, and 99999999999 is a number but exceeds int.MaxValue, 2147483647.
        using (var conn = new SqliteConnection($"Data Source={SaveFile};Pooling=False"))
        {
            conn.Open();
            using var cmd = conn.CreateCommand();
            cmd.CommandText = "UPDATE kv SET value = 'abc' WHERE key = 'Broken'; UPDATE kv SET value = 99999999999 WHERE key = 'Huge'";
            cmd.ExecuteNonQuery();
        }
        using (var store = new SqliteStore(SaveFile))
        {
            // One bad value does not condemn the file: nothing is moved aside, the good value is
            // still read, and each bad key is named in a warning.
            Assert.Null(store.MovedAsidePath);
            Assert.Equal(300, store.GetInt("HaveGold"));
            Assert.False(store.HasKey("Broken"));
            Assert.Equal(0, store.GetInt("Huge"));
            Assert.Contains(Logged, l => l.Level == Log.Level.Warning && l.Message.Contains("\"Broken\""));
            Assert.Contains(Logged, l => l.Level == Log.Level.Warning && l.Message.Contains("\"Huge\""));
            // A key whose value could not be read can be written again, and the new value is there
            // at the next open.
            store.SetInt("Broken", 2);
        }
        using (var store = new SqliteStore(SaveFile)) Assert.Equal(2, store.GetInt("Broken"));
    }
}
