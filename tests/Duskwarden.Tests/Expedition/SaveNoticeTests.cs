/*
 * Checks that a notice with the save folder is drawn whenever the store cannot write, both from
 * the start and after a write fails during play. StartGame builds a real host around the given
 * store and starts the game, and Drawn looks in the UI draw list for the notice's widgets.
 * Platform and GlobalParam are static, so Dispose has to put them back for the tests that follow.
 */
using System.Numerics;
using Duskwarden.Engine;
using Duskwarden.Tests.Storage;
using Microsoft.Data.Sqlite;

namespace Duskwarden.Tests.Expedition;

/// <summary>The notice the game shows over every scene while nothing can be saved.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    /// <summary>
    /// The bracketed parts look like colour markup. They must appear literally in the notice, which
    /// the comparison with PlainText proves.
    /// </summary>
    private const string Folder = "/home/aki/[ffdd88]saves[-]/夕闇";
    private readonly string previousFolder = Platform.DataFolder;
    private readonly TempFolder temp = new();
    private EngineHost? host;

    public void Dispose()
    {
        // Without a host the test never put its own store in place, so there is none to close. The
        // store is closed before the temporary folder goes, because the database file lies in it.
        if (host != null) Platform.Store.Dispose();
        Platform.DataFolder = previousFolder;
        GlobalParam.ResetForTests();
        GetState.ResetForTests();
        temp.Dispose();
    }

    private void StartGame(IKeyValueStore store)
    {
        Log.Quiet = true;
        // A fixed clock and seed make each run repeat itself, and rethrowing lets an exception
        // inside a script fail the test.
        host = new EngineHost(store, new FakeClock(new DateTime(2026, 3, 14, 9, 0, 0)), new EngineRandom(3)) { RethrowScriptErrors = true };
        GlobalParam.ResetForTests();
        GetState.ResetForTests();
        Platform.DataFolder = Folder;
        DuskwardenGame.Register(host.Scenes);
        Assert.True(DuskwardenGame.Start(0));
        host.RunFor(1f);
    }

    private static SaveNotice Notice => GameObject.FindObjectOfType<SaveNotice>()!;

    private bool Drawn()
    {
        // Being drawn is a stronger check than being active: both the title and the folder must
        // reach the list.
        var items = new List<UiDrawItem>();
        host!.Ui.CollectDrawList(items);
        return items.Any(i => i.Widget == Notice.title) && items.Any(i => i.Widget == Notice.folder);
    }

    [Theory]
    [InlineData("no save could be opened", true)]
    [InlineData(null, false)]
    public void The_notice_names_the_folder_over_every_scene_while_nothing_can_be_saved(string? problem, bool shown)
    {
        StartGame(new MemoryStore { WriteProblem = problem });
        Assert.Equal(BattleScene.Name, Scenes.ActiveSceneName);
        Assert.Equal(shown, Drawn());

        // Loading the scene again must neither lose the notice nor add a second one.
        Scenes.Load(BattleScene.Name);
        host!.RunFor(0.5f);
        Assert.Single(host.FindComponents<SaveNotice>());
        Assert.Equal(shown, Drawn());
        if (!shown) return;
        Assert.Equal("セーブできません", Notice.title.PlainText);
        Assert.Equal("/home/aki/[ffdd88]saves[-]/夕闇", Notice.folder.PlainText);
        // It never stands in the way of a press.
        var pressed = host.Ui.HitTest(new Vector2(Screen.Width / 2f, 57))?.GameObject;
        Assert.NotEqual(Notice.panel, pressed);
        Assert.NotEqual(Notice.folder.GameObject, pressed);
    }

    [Fact]
    public void The_notice_comes_up_when_a_write_fails_during_the_run()
    {
        string save = temp.File("save.db");
        StartGame(new SqliteStore(save));
        Assert.False(Drawn());

        // This second connection opens the file the game is already using. With pooling off,
        // disposing it really closes it.
        using (var other = new SqliteConnection($"Data Source={save};Pooling=False"))
        {
            other.Open();
            using var cmd = other.CreateCommand();
            // Both triggers are needed: whether the key exists already or not, the next write is
            // refused.
            cmd.CommandText = "CREATE TRIGGER refuse BEFORE UPDATE ON kv BEGIN SELECT RAISE(ABORT, 'disk refused'); END;" +
                              "CREATE TRIGGER refuseNew BEFORE INSERT ON kv BEGIN SELECT RAISE(ABORT, 'disk refused'); END";
            cmd.ExecuteNonQuery();
        }
        Platform.Store.SetInt(SaveKey.HaveGold, 1);
        // A single frame must be enough for the notice to react to the failed write.
        host!.Step(1f / 60f);

        Assert.True(Drawn());
    }
}
