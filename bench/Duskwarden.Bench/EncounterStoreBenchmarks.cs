using BenchmarkDotNet.Attributes;
using Duskwarden.Engine;

namespace Duskwarden.Bench;

/// <summary>
/// An encounter's build over the saved-game file and over the in-memory store: the opponent alone
/// (its records, one commit), and the whole Battle scene start of an expedition (the roll, the
/// opponent, the models, the HUD). The difference between the two stores is what the disk costs.
/// </summary>
[MemoryDiagnoser]
public class EncounterStoreBenchmarks : OverBothStores
{
    private IKeyValueStore store = null!;
    private EngineHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Quiet = true;
        store = OpenStore();
        host = new EngineHost(store, new FakeClock(new DateTime(2026, 3, 14, 9, 0, 0)), new EngineRandom(7));
        GetState.GameDataInstance();
        store.SetInt(SaveKey.GameDataInstance, 1);
        for (int n = 1; n <= 6; n++) store.SetInt(SaveKey.TrainingTyutorealFlg(n), 1);
        DuskwardenGame.Register(host.Scenes);
        // Warm the tables, the models and the mission's equipment lists, as the first encounter does.
        BattleSceneStart();
    }

    [Benchmark]
    public int OpponentBuild()
    {
        GlobalParam.enemyKillCount = 0;
        GlobalParam.rankerBattleRank = -1;
        EnemyDataBuilder.BossItemFlg = false;
        EnemyDataBuilder.BuildNPCState();
        return GlobalParam.NPCTmphaveGold;
    }

    [Benchmark]
    public int BattleSceneStart()
    {
        ExpeditionStart.Begin(3);
        host.Step(1f / 60f); // the load at the frame's end
        host.Step(1f / 60f); // the scene start: the encounter is built
        return GlobalParam.eventID;
    }
}
