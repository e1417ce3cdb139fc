/*
 * Checks the rolls that shape an encounter: whether the mission's target comes, whether a chest
 * turns up, how a floor of the extra dungeon ends, and what a new encounter resets or keeps. The
 * constructor starts mission 0 through the fixture, so each test begins in a built Battle scene
 * with a battle count of 0. Tests then write the static GlobalParam fields and the in-memory
 * store, script the next draws and call the battle controller directly or load the scene again.
 * Scripted draws are used up in order, so they are set just before the call that should consume
 * them.
 */
using Duskwarden.Engine;
using Xunit;

namespace Duskwarden.Tests.Expedition;

public sealed class EncounterRollTests : IDisposable
{
    private readonly ExpeditionFixture x = new();

    public EncounterRollTests()
    {
        // The draw is scripted before the start because building the first encounter already rolls
        // for a chest; 99 is above the chance of 15, so an NPC is met.
        x.Random.Script(99);
        x.StartExpedition(0);
    }

    public void Dispose() => x.Dispose();

    private string Label => x.Setting.battleView.dungeonClearLabel!.Text;
    private bool LabelShown => x.Setting.battleView.bossAppearRangeObj!.ActiveSelf;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(5, 25)]
    [InlineData(9, 81)]
    [InlineData(10, 100)]
    [InlineData(11, 100)] // 121 % would be shown without the cap
    [InlineData(40, 100)]
    public void The_target_chance_grows_with_the_square_of_the_battle_count_and_stops_at_certainty(int battleCount, int expected)
    {
        // The expected numbers assume this table value, so a changed table fails here before the
        // formula is checked.
        Assert.Equal(100, MissionData.AreaSeanDatas[0, 8]);
        Assert.Equal(expected, BattleControoler.TargetChance(0, battleCount));
        // The label is built from the static count, not from an argument, so it has to be set to
        // the same number.
        GlobalParam.battleCount = battleCount;
        x.Battle.ShowTargetChance();
        Assert.True(LabelShown);
        Assert.Equal("ターゲット出現率 " + expected + "%", Label);
    }

    [Theory]
    [InlineData(24, true)]
    [InlineData(25, false)]
    public void The_target_comes_when_the_roll_is_below_the_chance(int roll, bool comes)
    {
        // With -1 no target has come yet, so the roll decides. Five battles give 25 percent: a
        // draw of 24 succeeds and 25 fails.
        GlobalParam.rankerBattleRank = -1;
        GlobalParam.battleCount = 5;
        x.Random.Script(roll);
        x.Battle.ShowTargetChance();
        Assert.Equal(comes ? MissionData.AreaSeanDatas[0, 5] : -1, GlobalParam.rankerBattleRank);
    }

    [Fact]
    public void Once_the_target_came_it_stays_for_the_rest_of_the_expedition_whatever_the_roll()
    {
        // The target has already come. Two battles give only 4 percent, so a draw of 99 would lose
        // it if the roll still counted.
        GlobalParam.rankerBattleRank = 14;
        GlobalParam.battleCount = 2;
        x.Random.Script(99);
        x.Battle.ShowTargetChance();
        Assert.Equal(14, GlobalParam.rankerBattleRank);

        GlobalParam.battleCount = 0; // a new expedition's first encounter forgets it
        x.Battle.ShowTargetChance();
        Assert.Equal(-1, GlobalParam.rankerBattleRank);
    }

    [Fact]
    public void A_beaten_target_shows_no_chance_and_is_never_rolled_for()
    {
        // Ten battles give 100 percent and a draw of 0 would win, so only this cleared flag can
        // keep the target away.
        x.Store.SetInt(SaveKey.ClearDungeon(0), 1);
        GlobalParam.rankerBattleRank = -1;
        GlobalParam.battleCount = 10;
        x.Random.Script(0);
        x.Battle.ShowTargetChance();
        Assert.False(LabelShown);
        Assert.Equal(-1, GlobalParam.rankerBattleRank);
        // The draw is still unused, which proves that no roll was made rather than that a roll
        // failed.
        Assert.Equal(1, x.Random.ScriptedLeft);
        x.Random.ClearScript();
    }

    [Theory]
    [InlineData(0, 0, 15)]
    [InlineData(3, 5, 15)]
    [InlineData(5, 5, 15)]
    [InlineData(6, 5, 5)]
    [InlineData(7, 5, 0)]
    [InlineData(14, 0, 0)]
    public void The_chest_chance_is_fifteen_up_to_the_targets_beaten_five_for_the_next_and_none_beyond(int mission, int cleared, int chance)
    {
        // The mission is compared with the number of targets beaten: with 5 beaten, mission 5 has
        // 15, mission 6 is one ahead and has 5, mission 7 is two ahead and has 0.
        Assert.Equal(chance, BattleControoler.ChestChance(mission, cleared));
        GlobalParam.missionID = mission;
        x.Store.SetInt(SaveKey.CleaerCount, cleared);
        if (chance > 0)
        {
            // A set flag would hold the chest back, so it is cleared before each of the two rolls.
            GlobalParam.torejyarApearFlg = false;
            // The highest draw that still brings a chest, 14 for a chance of 15; the draw below,
            // equal to the chance, is the lowest that does not.
            x.Random.Script(chance - 1);
            x.Battle.GetEventData();
            Assert.Equal(1, GlobalParam.eventID);
        }
        GlobalParam.torejyarApearFlg = false;
        // With a chance of 0 only this half runs, and even a draw of 0 must not bring a chest.
        x.Random.Script(chance);
        x.Battle.GetEventData();
        Assert.Equal(0, GlobalParam.eventID);
    }

    [Fact]
    public void Two_chests_never_come_in_a_row()
    {
        GlobalParam.torejyarApearFlg = false;
        // Each 0 is below the chance of 15, so the draws alone would give three chests and only
        // the flag can prevent the second.
        x.Random.Script(0, 0, 0);
        x.Battle.GetEventData();
        Assert.Equal(1, GlobalParam.eventID);
        x.Battle.GetEventData();
        Assert.Equal(0, GlobalParam.eventID);
        // The encounter without a chest clears the flag again, so the ban lasts for one encounter
        // and the third call brings a chest.
        Assert.False(GlobalParam.torejyarApearFlg);
        x.Battle.GetEventData();
        Assert.Equal(1, GlobalParam.eventID);
    }

    [Fact]
    public void Every_fifth_floor_ends_with_its_boss_and_the_floor_is_not_counted_on_arrival()
    {
        GlobalParam.ExtraDungeonFlg = true;
        // The stored count is the floor being played. Floor 5 is a multiple of five and takes 8
        // battles, floor 6 in the next test takes 5.
        x.Store.SetInt(SaveKey.ExtraDungeonCleaerCount, 5);
        Assert.Equal(8, GetState.GetExtraDungeonFloor());
        GlobalParam.battleCount = 8;
        x.Random.Script(99);
        x.Battle.GetEventData();
        // The last battle of a boss floor stays event 0 and raises ExtraBossFlg, where other
        // floors switch to event 2; goalFlg marks the end on both.
        Assert.Equal(0, GlobalParam.eventID);
        Assert.True(GlobalParam.ExtraBossFlg);
        Assert.True(x.Battle.goalFlg);
        Assert.Equal(5, x.Store.GetInt(SaveKey.ExtraDungeonCleaerCount));
    }

    [Fact]
    public void Other_floors_end_at_the_stairs_and_count_as_cleared_on_arrival()
    {
        GlobalParam.ExtraDungeonFlg = true;
        x.Store.SetInt(SaveKey.ExtraDungeonCleaerCount, 6);
        Assert.Equal(5, GetState.GetExtraDungeonFloor());
        // One battle short of the floor's 5, so the goal must not be reached yet.
        GlobalParam.battleCount = 4;
        x.Random.Script(99);
        x.Battle.GetEventData();
        Assert.Equal(0, GlobalParam.eventID);
        Assert.False(x.Battle.goalFlg);

        GlobalParam.battleCount = 5;
        x.Random.Script(99);
        x.Battle.GetEventData();
        Assert.Equal(2, GlobalParam.eventID);
        Assert.False(GlobalParam.ExtraBossFlg);
        Assert.True(x.Battle.goalFlg);
        // Reaching the stairs saves the next floor at once, so 6 becomes 7.
        Assert.Equal(7, x.Store.GetInt(SaveKey.ExtraDungeonCleaerCount));
    }

    [Fact]
    public void The_extra_dungeon_label_counts_floors_and_battles()
    {
        GlobalParam.ExtraDungeonFlg = true;
        x.Store.SetInt(SaveKey.ExtraDungeonCleaerCount, 12);
        GlobalParam.battleCount = 3;
        // A marker value: in the extra dungeon the same call shows floor progress instead of a
        // chance and must leave the target's rank alone.
        GlobalParam.rankerBattleRank = 7;
        x.Battle.ShowTargetChance();
        Assert.Equal("地下12階\n次の階まで 3/5", Label);
        Assert.Equal(7, GlobalParam.rankerBattleRank);
    }

    [Fact]
    public void The_player_is_healed_at_the_first_encounter_only()
    {
        Assert.Equal(GlobalParam.maxHP[0], GlobalParam.nowHP[0]);
        GlobalParam.nowHP[0] = 10;
        x.Battle.GetBattleData(); // the same scene again: already healed
        Assert.Equal(10, GlobalParam.nowHP[0]);

        // The next encounter of the expedition keeps the wounds.
        GlobalParam.battleCount = 1;
        x.Random.Script(99);
        Scenes.Load("Battle");
        x.Run(0.1f);
        Assert.Equal(10, GlobalParam.nowHP[0]);
        // Slot 1 belongs to the new opponent, who starts at full health although the player's slot
        // 0 keeps its wounds.
        Assert.Equal(GlobalParam.maxHP[1], GlobalParam.nowHP[1]);
    }

    [Fact]
    public void A_new_encounter_clears_the_last_ones_fight_but_the_player_keeps_bleeding()
    {
        // Slot 0 is the player and slot 1 the opponent. Everything here gets a value other than
        // its reset value, so the checks below can only pass through a real reset.
        GlobalParam.bloodFlg[0] = true;
        GlobalParam.bloodFlg[1] = true;
        GlobalParam.bloodQuarCount[1] = 3;
        GlobalParam.NPCSwichFlg = true;
        GlobalParam.swichNPCData[0] = 5;
        GlobalParam.torejyarOpenFealdFlg = true;
        GlobalParam.doMarcyFlg = true;
        GlobalParam.ATKUP[0, 0] = 20;
        GlobalParam.DEFUP[1, 1] = 2;
        Array.Fill(GlobalParam.windowOpenFlg, true);
        // Stored before the load, because the lights of the new scene take their shadow setting
        // while it is built.
        x.Store.SetInt(SaveKey.ShadowType, 1);

        GlobalParam.battleCount = 1;
        x.Random.Script(99);
        Scenes.Load("Battle");
        x.Run(0.1f);

        Assert.True(GlobalParam.bloodFlg[0]);
        // The label belongs to the newly built scene, so bleeding that carries over has to be
        // shown again there.
        Assert.True(x.Setting.battleView.bloodLabel[0]!.ActiveSelf);
        Assert.False(GlobalParam.bloodFlg[1]);
        Assert.Equal(0, GlobalParam.bloodQuarCount[1]);
        Assert.False(GlobalParam.NPCSwichFlg);
        // This array is emptied with -1, unlike the counters, which go back to 0.
        Assert.Equal(-1, GlobalParam.swichNPCData[0]);
        Assert.False(GlobalParam.torejyarOpenFealdFlg);
        Assert.False(GlobalParam.doMarcyFlg);
        Assert.Equal(0, GlobalParam.ATKUP[0, 0]);
        Assert.Equal(0, GlobalParam.DEFUP[1, 1]);
        Assert.All(GlobalParam.windowOpenFlg, Assert.False);
        Assert.All(x.Setting.light, l => Assert.Equal(LightShadows.Hard, l!.Shadows));
    }
}
