using Duskwarden.Engine;
using Duskwarden.Tests.Storage;

namespace Duskwarden.Tests.Expedition;

/// <summary>The multi-key steps of a Battle scene each reach the saved game as one commit.</summary>
public sealed class EncounterCommitTests : IDisposable
{
    private readonly CommitCountingStore store = new();
    private readonly EngineHost host;

    public EncounterCommitTests()
    {
        Log.Quiet = true;
        host = new EngineHost(store, new FakeClock(new DateTime(2026, 3, 14, 9, 0, 0)), new EngineRandom(3)) { RethrowScriptErrors = true };
        GlobalParam.ResetForTests();
        GetState.ResetForTests();
        GetState.GameDataInstance();
        store.SetInt(SaveKey.GameDataInstance, 1);
        for (int n = 1; n <= 6; n++) store.SetInt(SaveKey.TrainingTyutorealFlg(n), 1);
        // The previous encounter left a record in every slot: the new one deletes or overwrites them all.
        for (int i = 0; i < 10; i++) store.SetString(SaveKey.TmpItemData(i), "1:2:3:");
        DuskwardenGame.Register(host.Scenes);
    }

    public void Dispose() => Platform.Random.ClearScript();

    /// <summary>Sets out on mission 0 (or the extra dungeon's stairs) and runs the frames of the load and the scene start.</summary>
    private void StartEncounter(double encounterDraw, bool stairs = false)
    {
        ExpeditionStart.Begin(0);
        if (stairs)
        {
            // One floor cleared: this run's floor has 5 battles, and the fifth ends at the stairs.
            store.SetInt(SaveKey.ExtraDungeonCleaerCount, 1);
            GlobalParam.ExtraDungeonFlg = true;
            GlobalParam.battleCount = 5;
        }
        Platform.Random.Script(encounterDraw);
        store.Commits.Clear();
        host.Step(1f / 60f);
        host.Step(1f / 60f);
    }

    private string[] OnlyCommit()
    {
        Assert.Single(store.Commits);
        return store.Commits[0];
    }

    // The draw of the encounter roll: 99 an NPC party, 0 a chest (mission 0 has a 15 % chance); the
    // stairs count the floor as cleared and fill the chest they hide.
    [Theory]
    [InlineData(99, false, 0)]
    [InlineData(0, false, 1)]
    [InlineData(99, true, 2)]
    public void An_encounter_writes_its_counters_and_records_in_one_commit(double draw, bool stairs, int eventID)
    {
        StartEncounter(draw, stairs);

        Assert.Equal(eventID, GlobalParam.eventID);
        // The scene's other parts save their own settings apart; the encounter's keys are all in one commit.
        var encounter = store.Commits.Where(c => c.Any(k => k.StartsWith("TmpItemData") || k is SaveKey.GetItemCount or SaveKey.ExtraDungeonCleaerCount)).ToList();
        Assert.Single(encounter);
        for (int i = 0; i < 10; i++) Assert.Contains(SaveKey.TmpItemData(i), encounter[0]);
        Assert.Equal(stairs, encounter[0].Contains(SaveKey.ExtraDungeonCleaerCount));
        Assert.Equal(stairs ? 2 : 0, store.GetInt(SaveKey.ExtraDungeonCleaerCount));
        Assert.Equal(store.GetString(SaveKey.TmpItemData(0)), ItemDataRecord.Join(GetState.NPCHaveItemDataList[0].ToRecord()));
    }

    [Fact]
    public void The_next_opponent_of_a_party_and_a_merchants_stock_are_one_commit_each()
    {
        StartEncounter(99);
        GlobalParam.enemyKillCount = 1;
        GlobalParam.tmpNPCNum = [EnemyDataBuilder.npcID, 1];
        GlobalParam.enemyNum = 2;

        store.Commits.Clear();
        EnemyDataBuilder.BuildNPCState();
        Assert.Contains(SaveKey.TmpItemData(0), OnlyCommit());

        store.Commits.Clear();
        EnemyDataBuilder.GetNPCItem(1);
        Assert.Contains(SaveKey.TmpItemData(0), OnlyCommit());

        store.Commits.Clear();
        SettingManerger.Find()!.battleControoler.BuildNPCSwichData();
        Assert.Contains(SaveKey.TmpNPCSwichData(0), OnlyCommit());
    }

    [Fact]
    public void Beating_the_last_of_a_targets_party_saves_the_cleared_target_and_its_count_in_one_commit()
    {
        StartEncounter(99);
        GlobalParam.rankerBattleRank = MissionData.AreaSeanDatas[0, 5];
        GlobalParam.enemyNum = 1;
        GlobalParam.enemyKillCount = 0;
        GlobalParam.battleWinFlg = true;

        store.Commits.Clear();
        GlobalParam.nextStep = GlobalParam.STEP.BATTLEEND;
        host.Step(1f / 60f);

        Assert.Equal(new[] { SaveKey.ClearDungeon(0), SaveKey.CleaerCount }, OnlyCommit());
        Assert.Equal(1, store.GetInt(SaveKey.CleaerCount));
    }
}
