using BenchmarkDotNet.Attributes;
using Duskwarden.Engine;

namespace Duskwarden.Bench;

/// <summary>
/// What the generators cost per encounter: building one opponent whole (party roll, level,
/// equipment, carried items, gold and the unit rebuild), and one loot draw of each kind.
/// The in-memory store keeps the figures about the generators rather than the disk.
/// </summary>
[MemoryDiagnoser]
public class GenBenchmarks
{
    [GlobalSetup]
    public void Setup()
    {
        Log.Quiet = true;
        Platform.Store = new MemoryStore();
        Platform.Random = new EngineRandom(7);
        Platform.Store.SetInt("CleaerCount", 6);
        Platform.Store.SetInt("DifficultLevel", 1);
        GlobalParam.missionID = 7;
        GlobalParam.battleCount = 12;
        GlobalParam.ExtraDungeonFlg = false;
        GlobalParam.ExtraBossFlg = false;
        GlobalParam.rankerBattleRank = -1;
        GlobalParam.swichNPCData[0] = -1;
        // Warm the tables and the mission's equipment lists, as the first encounter of a mission does.
        EncounterBuild();
    }

    [Benchmark]
    public int EncounterBuild()
    {
        GlobalParam.enemyKillCount = 0;
        EnemyDataBuilder.BossItemFlg = false;
        EnemyDataBuilder.BuildNPCState();
        return GlobalParam.NPCTmphaveGold;
    }

    [Benchmark]
    public int EquipmentLootDraw()
    {
        GlobalParam.weaponObjID[1] = -1;
        int id = GetDoropItem.DropItemCheck(7, 1, 0, -1);
        ItemDataGenerate.ItemGenerate(id, GetDoropItem.GetItemRearty(2), false, 0);
        return id;
    }

    [Benchmark]
    public int NormalItemLootDraw() => GetDoropNormalItem.DropNormalItemCheck(1, 1);
}
