using Duskwarden.Engine;

namespace Duskwarden.Tests.State;

/// <summary>
/// A fresh run of the program over an in-memory store, optionally with a new game's keys written:
/// starts an engine host with a MemoryStore, a FakeClock and a seeded, scriptable random, and
/// puts <see cref="GlobalParam"/> and the lists of <see cref="GetState"/> back to program start.
/// Create one per test (a field of the test class); dispose it to drop unused scripted draws.
/// </summary>
public sealed class NewGameFixture : IDisposable
{
    public static readonly DateTime DefaultNow = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Local);

    public MemoryStore Store { get; } = new();
    public FakeClock Clock { get; } = new(DefaultNow);
    public EngineRandom Random { get; } = new(12345);

    /// <summary>A fresh engine over these services, with no scene loaded yet.</summary>
    public EngineHost Host { get; }

    public NewGameFixture(bool newGame = true)
    {
        Host = new EngineHost(Store, Clock, Random);
        GlobalParam.ResetForTests();
        GetState.ResetForTests();
        EnemyDataBuilder.npcID = 0;
        EnemyDataBuilder.tmpNPCLevel = 0;
        if (newGame) GetState.GameDataInstance();
    }

    /// <summary>An empty store: no character yet.</summary>
    public static NewGameFixture Empty() => new(newGame: false);

    /// <summary>Loads the player as a Home start does: gold, parameters, bag, item box, perks.</summary>
    public void LoadPlayer()
    {
        GetState.GetPlayerStatsu();
        RebuildPlayer();
        GetState.GetItemData(-1, true, -1);
        GetState.GetItemBoxList();
        GetState.GetParkDataList();
    }

    /// <summary>Rebuilds the player's parameters from the store, equipment on, no preview.</summary>
    public void RebuildPlayer() =>
        GetState.GetUnitParam(false, -1, -1, Store.GetInt(SaveKey.PlayerLevel), true, -1, 0, false, null);

    /// <summary>Loads an empty scene of the given name ("Home", "Battle"), for rules that ask where they run.</summary>
    public void EnterScene(string name)
    {
        if (!Host.Scenes.IsRegistered(name)) Host.Scenes.Register(name, static () => { });
        Host.Scenes.LoadNow(name);
    }

    /// <summary>Stores an item record in bag slot <paramref name="slot"/>.</summary>
    public void PutInBag(int slot, params int[] record) => Store.SetString(SaveKey.ItemData(slot), ItemDataRecord.Join(record));

    /// <summary>Stores a perk record in perk slot <paramref name="slot"/>.</summary>
    public void PutPerk(int slot, params int[] record) => Store.SetString(SaveKey.ParkData(slot), ParkDataRecord.Join(record));

    /// <summary>An equipment record of table row <paramref name="id"/> with the given numbers and no abilities.</summary>
    public static int[] Equipment(int id, int atk = 0, int def = 0, int weight = 0, int level = 0, int rarity = 0,
        int rageSkill = -1, int kyouka = 0, int rageLevel = 0) =>
        [id, atk, def, weight, 0, level, -1, -1, -1, -1, -1, -1, rarity, 0, rageSkill, kyouka, rageLevel];

    /// <summary>A normal-item record of normal item <paramref name="normalID"/>.</summary>
    public static int[] NormalItem(int normalID, int level = 0, int rarity = 0) =>
        [-1, normalID, 0, 0, 0, level, 0, 0, 0, 0, 0, 0, rarity, 0, 0, 0, 0];

    /// <summary>The gold entry among an opponent's items.</summary>
    public static int[] GoldEntry() => [-1, 10000, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    public void Dispose() => Random.ClearScript();
}
