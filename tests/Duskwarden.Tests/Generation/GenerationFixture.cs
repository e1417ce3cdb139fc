using Duskwarden.Engine;

namespace Duskwarden.Tests.Generation;

/// <summary>
/// A clean run for each generator test: an empty in-memory store, a fresh expedition in
/// <see cref="GlobalParam"/>, empty loot caches and a seeded random source (scripted draws override it).
/// </summary>
public abstract class GenerationFixture : IDisposable
{
    protected GenerationFixture()
    {
        // A fresh host with no scene loaded: what another test left active (the Home scene, say) must
        // not change how items are levelled here.
        Host = new EngineHost(new MemoryStore(), null, new EngineRandom(1234));
        Log.Quiet = true;

        GlobalParam.battleCount = 0;
        GlobalParam.missionID = 0;
        GlobalParam.rankerBattleRank = -1;
        GlobalParam.ExtraDungeonFlg = false;
        GlobalParam.ExtraBossFlg = false;
        GlobalParam.enemyKillCount = 0;
        GlobalParam.enemyNum = 0;
        GlobalParam.tmpNPCNum = null;
        GlobalParam.swichNPCData[0] = -1;
        GlobalParam.NPCSwichFlg = false;
        GlobalParam.swichNPCName = null;
        GlobalParam.NPCName = null;
        GlobalParam.NPCTmphaveGold = 0;
        GlobalParam.weaponObjID[1] = -1;
        GlobalParam.shealdObjID[1] = -1;
        // The player's Luck and gold ability scale an opponent's gold.
        for (int k = 0; k < 5; k++) GlobalParam.baseParameta[0, k] = 0;
        for (int k = 0; k < 45; k++) GlobalParam.unitAbrty[0, k] = 0;

        EnemyDataBuilder.npcID = 0;
        EnemyDataBuilder.tmpNPCLevel = 0;
        EnemyDataBuilder.levelHosei = 0;
        EnemyDataBuilder.BossItemFlg = false;
        EnemyDataBuilder.addCount = 0;
        GetDoropItem.lastBuildListMissionID = -1;
        GetDoropNormalItem.materiallastBuildListMissionID = -1;
    }

    protected EngineHost Host { get; }

    protected void LoadScene(string name)
    {
        Host.Scenes.Register(name, () => { });
        Host.Scenes.LoadNow(name);
    }

    protected static void Save(string key, int value) => Platform.Store.SetInt(key, value);

    protected static void Script(params double[] draws) => Platform.Random.Script(draws);

    /// <summary>Every scripted draw was consumed: the code made exactly the draws the test expects.</summary>
    protected static void AssertAllDrawsUsed() => Assert.Equal(0, Platform.Random.ScriptedLeft);

    protected static int[] Tmp(int slot) => GetState.ItemIndexData(Platform.Store.GetString("TmpItemData" + slot));

    protected static bool HasTmp(int slot) => Platform.Store.HasKey("TmpItemData" + slot);

    protected static int[] Row(IntGrid grid, int row) => grid.Row(row).ToArray();

    protected static readonly int[] GoldEntry = { -1, 10000, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 };

    /// <summary>Scripts the gold draw as the lowest amount the opponent now built can carry.</summary>
    protected static int ScriptLowestGold()
    {
        float lo = 0.65f * GetState.GetEnemyBaseGold();
        Script(lo);
        return (int)lo;
    }

    public void Dispose()
    {
        Platform.Random.ClearScript();
        GC.SuppressFinalize(this);
    }
}
