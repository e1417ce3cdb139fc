/*
 * Checks how EnemyDataBuilder assembles an opponent, a merchant's stock or a treasure box, by
 * comparing its output with exact table records and hand-computed levels. A test sets GlobalParam
 * and the saved counters, queues the random draws it expects, calls the builder and then reads the
 * TmpItemData slots back through Tmp and HasTmp. Draws are consumed in call order, so a script is
 * also a statement of the sequence of decisions in the builder. The builder and GlobalParam are
 * static, so the state one test leaves is reset by the fixture's constructor before the next.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Generation;

public class EnemyDataBuilderTests : GenerationFixture
{
    /// <summary>
    /// Puts the game in a ranker fight. The rank is read from column 5 of the mission's row instead
    /// of being passed in, so mission and ranker can't disagree: mission 14 gives ranker 0, mission
    /// 0 gives ranker 14.
    /// </summary>
    private static void TargetFight(int mission, int difficulty, int cleared)
    {
        GlobalParam.missionID = mission;
        GlobalParam.rankerBattleRank = MissionData.AreaSeanDatas[mission, 5];
        Save("DifficultLevel", difficulty);
        Save("CleaerCount", cleared);
    }

    /// <summary>
    /// Puts the game on an extra dungeon boss floor. Both flags are set, and the saved floor count
    /// decides which boss appears: 100 and 200 have fixed gear, while a count of 5 leads to a
    /// rolled leader.
    /// </summary>
    private static void BossFloor(int floors)
    {
        GlobalParam.ExtraDungeonFlg = true;
        GlobalParam.ExtraBossFlg = true;
        Save("ExtraDungeonCleaerCount", floors);
    }

    [Fact]
    public void RankerZeroAtDifficultyZeroCarriesItsTableRecords()
    {
        TargetFight(14, 0, 14);
        Script(0, 0, 0, 0, 0, 0, 0, 0, 0, 0); // ten carried-item tries, none beats 4 x 1500
        EnemyDataBuilder.BuildNPCState();
        AssertAllDrawsUsed();

        // The first party entry is the ranker, and enemyNum counts the ranker together with the
        // three companions.
        Assert.Equal(new[] { 108, 17, 34, 66 }, GlobalParam.tmpNPCNum);
        Assert.Equal(4, GlobalParam.enemyNum);
        Assert.Equal(108, EnemyDataBuilder.npcID);
        Assert.Equal(95, EnemyDataBuilder.tmpNPCLevel);
        // The table's records, each absent ability with the amount -1.
        Assert.Equal(new[] { 76, 317, 0, 12, 0, 64, -1, -1, -1, -1, -1, -1, 4, -1, 25, 9, 3 }, Tmp(0));
        Assert.Equal(new[] { 141, 0, 536, 8, 0, 64, -1, -1, -1, -1, -1, -1, 4, -1, -1, 9, 0 }, Tmp(1));
        // A two-handed sword: no shield step, so the gold entry follows the armour.
        Assert.Equal(GoldEntry, Tmp(2));
        Assert.False(HasTmp(3));
        Assert.Equal(76, GlobalParam.weaponObjID[1]);
        Assert.Equal(-1, GlobalParam.shealdObjID[1]);
        Assert.Equal(NPCData.RankerName[0], GlobalParam.NPCName);
        Assert.True(EnemyDataBuilder.BossItemFlg);

        // The loot shown after the win is this leader's, not the previous encounter's.
        Assert.Equal(new[] { 76, 141, -1 }, GetState.NPCHaveItemDataList.Select(i => i.ID));
        // The gold draw is left to the seeded source here, so the test can pin only its range:
        // 0.65 to 1.5 times the base amount for this opponent.
        int g = GetState.GetEnemyBaseGold();
        Assert.InRange(GlobalParam.NPCTmphaveGold, (int)(0.65f * g), (int)(1.5f * g));
    }

    [Fact]
    public void RankerZeroAtDifficultyOneIsRescaledFromItsAncientTwin()
    {
        TargetFight(14, 1, 14);
        Script(0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        EnemyDataBuilder.BuildNPCState();

        // Twice the 95 of difficulty zero, since a ranker's level is multiplied by difficulty + 1.
        Assert.Equal(190, EnemyDataBuilder.tmpNPCLevel);
        // Level 14 x 3 + 28 + int(28 x 1.75) + 1 = 120. Attack at the top of the rarity-4 band of the
        // twin (row 248: 174, 87 per 20 levels, step 10 %): v = 174 + 6 x 87 = 696, + int(69.6 x 4) = 974.
        // The identifier and every other column stay as the table has them.
        Assert.Equal(new[] { 76, 974, 0, 12, 0, 120, -1, -1, -1, -1, -1, -1, 4, -1, 25, 9, 3 }, Tmp(0));
        // Armour uses the factor 2.5 where the weapon uses 1.75, hence 42 + 28 + 70 + 1 = 141
        // against the weapon's 120.
        Assert.Equal(141, Tmp(1)[5]);   // 14 x 3 + 28 + int(28 x 2.5) + 1
        Assert.Equal(GoldEntry, Tmp(2));
    }

    [Theory]
    [InlineData(0, 0)]  // ranker 14, a dagger
    [InlineData(11, 0)] // ranker 3, a dagger
    [InlineData(8, 2)]  // ranker 6, a dagger, on a higher difficulty
    public void FixedShieldNoneGivesNoItemAndKeepsTheGoldEntryAfterTheShieldSlot(int mission, int difficulty)
    {
        TargetFight(mission, difficulty, 5);
        EnemyDataBuilder.BuildNPCState();
        // Preconditions from the tables: the ranker's shield row is -1 and the weapon is
        // one-handed. Without them the empty slot 2 could come from the two-handed rule, which
        // places gold in slot 2 instead of slot 3.
        Assert.Equal(-1, NPCData.NPCShealdDatas[GlobalParam.rankerBattleRank, 0]);
        Assert.Equal(0, ItemData.ItemDatas[Tmp(0)[0], 17]);
        Assert.False(GetDoropItem.HoldsTwoHanded(Tmp(0)[0]));
        Assert.False(HasTmp(2));
        Assert.Equal(GoldEntry, Tmp(3));
        Assert.Equal(-1, GlobalParam.shealdObjID[1]);
        // The gold entry shares ID -1 but has 10000 in the ATK column, so testing both fields
        // singles out an empty shield record that slipped into the loot list.
        Assert.DoesNotContain(GetState.NPCHaveItemDataList, i => i.ID == -1 && i.ATK == 0);
    }

    [Theory]
    // mission 5's target is ranker 9, whose shield is real; B = 10
    [InlineData(0, 15, 23, 23, 23)]
    [InlineData(2, 15, 106, 121, 116)]
    [InlineData(1, 3, 9 + 10 + 17 + 1, 9 + 10 + 25 + 1, 9 + 10 + 22 + 1)]
    public void RankerEquipmentLevels(int difficulty, int cleared, int weaponLevel, int armourLevel, int shieldLevel)
    {
        TargetFight(5, difficulty, cleared);
        EnemyDataBuilder.BuildNPCState();
        Assert.Equal(weaponLevel, Tmp(0)[5]);
        Assert.Equal(armourLevel, Tmp(1)[5]);
        Assert.Equal(shieldLevel, Tmp(2)[5]);
        Assert.Equal(117, Tmp(2)[0]);
        Assert.Equal(GoldEntry, Tmp(3));
        // The opponent's own level ignores the cleared count: 38, 76 and 114 for difficulties 0, 1
        // and 2.
        Assert.Equal(38 * (1 + difficulty), EnemyDataBuilder.tmpNPCLevel);
    }

    [Fact]
    public void RankerCompanionsAreOrdinaryOpponentsAtTheCompanionLevel()
    {
        TargetFight(0, 1, 0);
        // The first build creates the party. The second, with one kill recorded, takes party entry
        // 1 from it, so the two calls can't be swapped or merged.
        EnemyDataBuilder.BuildNPCState();
        // Set between the builds to show that a companion's fixed level leaves the correction
        // untouched; an ordinary level roll would overwrite it.
        EnemyDataBuilder.levelHosei = 5;
        GlobalParam.enemyKillCount = 1;
        EnemyDataBuilder.BuildNPCState();
        Assert.Equal(53, EnemyDataBuilder.npcID);
        Assert.Equal(4 * 2, EnemyDataBuilder.tmpNPCLevel);
        Assert.Equal(5, EnemyDataBuilder.levelHosei);
        Assert.StartsWith("Lv.8 ", GlobalParam.NPCName);
        // A companion draws its weapon, so it must differ from the fixed row of ranker 14, the
        // target of mission 0.
        Assert.NotEqual(Row(NPCData.NPCWeaponDatas, 14), Tmp(0));
    }

    // The boss of 100 floors: a weapon 216 and armour 323, no shield; of 200 floors: weapon 186,
    // armour 313 and shield 298 (each record with its absent abilities' amounts at -1).
    private static readonly Dictionary<int, int[][]> BossGear = new()
    {
        [100] =
        [
            [216, 534, 0, 2, 0, 140, -1, -1, -1, -1, -1, -1, 4, -1, 1, 9, 3],
            [323, 0, 1311, 4, 0, 150, -1, -1, -1, -1, -1, -1, 4, -1, -1, 9, 0],
        ],
        [200] =
        [
            [186, 1555, 0, 5, 0, 230, -1, -1, -1, -1, -1, -1, 4, -1, 24, 9, 1],
            [313, 0, 2638, 8, 0, 230, -1, -1, -1, -1, -1, -1, 4, -1, -1, 9, 0],
            [298, 0, 714, 6, 0, 285, -1, -1, -1, -1, -1, -1, 4, -1, -1, 9, 0],
        ],
    };

    [Theory]
    [InlineData(100, 140, 240, 15, new[] { 140, 132, 133, 131 })]
    [InlineData(200, 141, 350, 16, new[] { 141, 131, 134, 128 })]
    public void FloorBosses(int floors, int boss, int level, int row, int[] party)
    {
        BossFloor(floors);
        EnemyDataBuilder.BuildNPCState();
        Assert.Equal(party, GlobalParam.tmpNPCNum);
        Assert.Equal(boss, EnemyDataBuilder.npcID);
        Assert.Equal(level, EnemyDataBuilder.tmpNPCLevel);
        Assert.Equal(NPCData.RankerName[row], GlobalParam.NPCName);
        var gear = BossGear[floors];
        for (int slot = 0; slot < gear.Length; slot++) Assert.Equal(gear[slot], Tmp(slot));
        // With two pieces gold sits in slot 2, with three in slot 3.
        Assert.Equal(GoldEntry, Tmp(gear.Length));

        // A second build on the same floor moves on to the first companion. Its level depends on
        // the battle count, for example 100 + 2 x 3 + 125 = 231, whereas the boss has a fixed 240.
        GlobalParam.enemyKillCount = 1;
        GlobalParam.battleCount = 3;
        EnemyDataBuilder.BuildNPCState();
        Assert.Equal(party[1], EnemyDataBuilder.npcID);
        Assert.Equal(floors + 2 * 3 + 125, EnemyDataBuilder.tmpNPCLevel);
        Assert.StartsWith($"Lv.{floors + 131} ", GlobalParam.NPCName);
        Assert.NotEqual(gear[0], Tmp(0));
    }

    [Fact]
    public void CarriedItemTriesAgainstScarcity2000WithFourRecordsWritten()
    {
        // This boss has a weapon, armour and shield, which with the gold entry makes the four
        // records the first try is measured against. The script holds ten tries: one miss, one hit
        // with its two follow-up draws, then eight misses.
        BossFloor(200);
        Script(
            8000,          // 4 x 2000 = 8000 is not below 8000: no item
            8001,          // an item
            0,             // first entry of the rare list (normal item 0)
            0,             // no level bonus
            9999, 9999, 9999, 9999, 9999, 9999, 9999, 9999); // 5 x 2000 beats every draw
        EnemyDataBuilder.BuildNPCState();
        AssertAllDrawsUsed();
        Assert.Equal(new[] { -1, 0, 0, 0, 0, 260, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, Tmp(4));
        Assert.False(HasTmp(5));
    }

    [Theory]
    // mission, difficulty, battle count, draws, level, correction
    [InlineData(0, 0, 0, new double[] { 251 }, 1, 0)]
    [InlineData(0, 0, 0, new double[] { 250, -4 }, 1, 0)]
    [InlineData(2, 0, 0, new double[] { 250, -4 }, 8, 0)]
    [InlineData(2, 0, 0, new double[] { 500 }, 12, 0)]
    [InlineData(2, 0, 0, new double[] { 501, 1 }, 13, 1)]
    [InlineData(2, 0, 0, new double[] { 701, 3 }, 15, 2)]
    [InlineData(2, 0, 0, new double[] { 700, 2 }, 14, 1)]
    [InlineData(2, 0, 0, new double[] { 749, 3 }, 15, 2)]
    [InlineData(2, 0, 10, new double[] { 826, 5 }, 27, 3)]
    [InlineData(2, 0, 10, new double[] { 901, 7 }, 29, 4)]
    [InlineData(2, 0, 10, new double[] { 956, 9 }, 31, 5)]
    [InlineData(2, 0, 10, new double[] { 985, 8 }, 30, 5)]
    [InlineData(2, 0, 10, new double[] { 986, 11 }, 33, 6)]
    [InlineData(2, 0, 10, new double[] { 999, 10 }, 32, 6)]
    [InlineData(2, 2, 10, new double[] { 0, -1 }, 65, 0)]
    [InlineData(14, 5, 40, new double[] { 1749, 11 }, (40 + 84) * 6 + 11, 6)]
    public void LevelRolls(int mission, int difficulty, int bc, double[] draws, int level, int hosei)
    {
        GlobalParam.missionID = mission;
        GlobalParam.battleCount = bc;
        Save("DifficultLevel", difficulty);
        // A non-zero start value, so that the rows expecting 0 show the roll overwriting the old
        // correction.
        EnemyDataBuilder.levelHosei = 3;
        Script(draws);
        Assert.Equal(level, EnemyDataBuilder.GetNPCLevel());
        Assert.Equal(hosei, EnemyDataBuilder.levelHosei);
        AssertAllDrawsUsed();
    }

    [Theory]
    // floors, battle count, draws, level, correction
    [InlineData(20, 5, new double[] { 0, -4 }, 126, 0)]
    [InlineData(20, 5, new double[] { 250, -1 }, 129, 0)]
    [InlineData(20, 5, new double[] { 251 }, 130, 0)]
    [InlineData(20, 5, new double[] { 501, 2 }, 132, 1)]
    [InlineData(20, 10, new double[] { 701, 4 }, 144, 2)]
    [InlineData(20, 10, new double[] { 900, 5 }, 145, 3)]
    [InlineData(20, 10, new double[] { 901, 8 }, 148, 4)]
    [InlineData(20, 10, new double[] { 956, 11 }, 151, 5)]
    [InlineData(20, 10, new double[] { 986, 14 }, 154, 6)]
    [InlineData(0, 0, new double[] { 0, -4 }, 96, 0)]
    public void ExtraDungeonLevelRolls(int floors, int bc, double[] draws, int level, int hosei)
    {
        GlobalParam.ExtraDungeonFlg = true;
        GlobalParam.battleCount = bc;
        Save("ExtraDungeonCleaerCount", floors);
        Script(draws);
        Assert.Equal(level, EnemyDataBuilder.GetNPCLevel());
        Assert.Equal(hosei, EnemyDataBuilder.levelHosei);
        AssertAllDrawsUsed();
    }

    [Theory]
    // Mission 0's target is ranker 14 (NPC 122, level base 6); its companions and a box take base 4.
    [InlineData(122, 0, 6)]
    [InlineData(122, 2, 18)]
    [InlineData(53, 2, 12)]
    [InlineData(24, 1, 8)]
    public void TargetFightLevelsAreFixedAndKeepTheLevelCorrection(int npc, int difficulty, int level)
    {
        TargetFight(0, difficulty, 0);
        EnemyDataBuilder.npcID = npc;
        EnemyDataBuilder.levelHosei = 3;
        Assert.Equal(level, EnemyDataBuilder.GetNPCLevel());
        Assert.Equal(3, EnemyDataBuilder.levelHosei);
        AssertAllDrawsUsed();
    }

    [Fact]
    public void BossFloorCompanionsTakeTheFloorLevelAndKeepTheCorrection()
    {
        BossFloor(100);
        GlobalParam.battleCount = 4;
        EnemyDataBuilder.npcID = 132;
        EnemyDataBuilder.levelHosei = 2;
        Assert.Equal(100 + 8 + 125, EnemyDataBuilder.GetNPCLevel());
        Assert.Equal(2, EnemyDataBuilder.levelHosei);
        // Changing the ID alone switches from the companion formula, 233 here, to the boss's fixed
        // 240, which the battle count doesn't affect.
        EnemyDataBuilder.npcID = 140;
        Assert.Equal(240, EnemyDataBuilder.GetNPCLevel());
    }

    [Theory]
    // Mission 0 is area 0 by day: its first row is leader 20 (weight 15, guards 100/75/50, group 0),
    // the second 69 (group 1), the last 47 (weight 25, guards 10/5/2). Groups 0 and 1 run
    // 20:5, 26:5, 35:20, 36:20, 45:20, 46:20, 32:5, 37:5.
    [InlineData(new double[] { 0, 99, 0, 75 }, new[] { 20, 20 })]
    [InlineData(new double[] { 15, 0, 5, 74, 6, 50 }, new[] { 20, 20, 26 })]
    [InlineData(new double[] { 15, 0, 99, 0, 10, 49, 11 }, new[] { 20, 37, 26, 35 })]
    [InlineData(new double[] { 16, 0, 99, 0, 99, 0, 99 }, new[] { 69, 37, 37, 37 })]
    [InlineData(new double[] { 999, 10 }, new[] { 47 })]
    [InlineData(new double[] { 999, 9, 4, 5 }, new[] { 47, 41 })]
    public void PartyRollAtItsBoundaries(double[] draws, int[] party)
    {
        Script(draws);
        EnemyDataBuilder.GetNPCID();
        AssertAllDrawsUsed();
        Assert.Equal(party, GlobalParam.tmpNPCNum);
        Assert.Equal(party.Length, GlobalParam.enemyNum);
        Assert.Equal(party[0], EnemyDataBuilder.npcID);
    }

    [Fact]
    public void OtherBossFloorsTakeARandomExtraDungeonLeaderWithThreeGuardsUnrolled()
    {
        BossFloor(5);
        // The first draw is the leader's ID itself. The other three are guard picks with no chance
        // draws between them, so the party has four members whatever is drawn.
        Script(139, 0, 0, 99);
        EnemyDataBuilder.GetNPCID();
        AssertAllDrawsUsed();
        Assert.Equal(new[] { 139, 123, 123, 127 }, GlobalParam.tmpNPCNum);
    }

    [Fact]
    public void RememberedOpponentIsRestoredFromTheSwapKeys()
    {
        // One kill and a non-negative ID in swichNPCData[0] make the builder restore an opponent
        // instead of building one. The fixture sets that element to -1 so that other tests don't
        // take this path.
        GlobalParam.enemyKillCount = 1;
        GlobalParam.swichNPCData[0] = 87;
        GlobalParam.swichNPCData[1] = 33;
        GlobalParam.swichNPCData[2] = 1;
        GlobalParam.swichNPCData[3] = 456;
        GlobalParam.swichNPCData[4] = 2;
        GlobalParam.swichNPCName = "Lv.33 ゴルド＝ガン";
        string weapon = ItemDataRecord.Join(Row(NPCData.NPCWeaponDatas, 3));
        Platform.Store.SetString("TmpNPCSwichData0", weapon);
        Platform.Store.SetString("TmpNPCSwichData1", ItemDataRecord.Join(GoldEntry));
        // Key 2 is left out on purpose: slots must keep their numbers across the restore, not
        // close up over the gap.
        Platform.Store.SetString("TmpNPCSwichData3", ItemDataRecord.Join(new[] { -1, 5, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }));
        // With no swap key for slot 2, this leftover has to be removed, or the restored opponent
        // would carry an earlier one's item.
        Platform.Store.SetString("TmpItemData2", "stale:");

        EnemyDataBuilder.BuildNPCState();

        Assert.Equal(87, EnemyDataBuilder.npcID);
        Assert.Equal(33, EnemyDataBuilder.tmpNPCLevel);
        Assert.Equal(2, EnemyDataBuilder.levelHosei);
        Assert.Equal(456, GlobalParam.NPCTmphaveGold);
        Assert.Equal("Lv.33 ゴルド＝ガン", GlobalParam.NPCName);
        Assert.Equal(weapon, Platform.Store.GetString("TmpItemData0"));
        Assert.Equal(GoldEntry, Tmp(1));
        Assert.False(HasTmp(2));
        Assert.Equal(5, Tmp(3)[1]);
        Assert.Equal(0, Platform.Store.GetInt("GetItemCount"));
        // The weapon, the gold and the item in slot 3 are all listed, so reading the loot doesn't
        // stop at the empty slot 2.
        Assert.Equal(3, GetState.NPCHaveItemDataList.Count);
    }

    [Theory]
    [InlineData(105, 14)]
    [InlineData(107, 9)]
    public void GolemsAreNamedByLevel(int golem, int mission)
    {
        GlobalParam.missionID = mission;
        // With this flag set the builder keeps the npcID assigned below instead of rolling a
        // party. The build clears the flag, so it applies to a single call.
        GlobalParam.NPCSwichFlg = true;
        EnemyDataBuilder.npcID = golem;
        EnemyDataBuilder.BuildNPCState();
        Assert.False(GlobalParam.NPCSwichFlg);
        Assert.Equal(golem, EnemyDataBuilder.npcID);
        Assert.Equal($"Lv.{EnemyDataBuilder.tmpNPCLevel} ゴーレム", GlobalParam.NPCName);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(87)]
    public void OrdinaryNamesComeFromTheBodysPool(int npc)
    {
        GlobalParam.NPCSwichFlg = true;
        EnemyDataBuilder.npcID = npc;
        EnemyDataBuilder.BuildNPCState();
        // Column 16 of the base row selects the name pool; a value other than 1 or 2 falls through
        // to MensNameJp.
        var pool = NPCData.NPCBaseDatas[npc, 16] switch
        {
            1 => UnitNameData.WomansNameJp,
            2 => UnitNameData.OrckNameJp,
            _ => UnitNameData.MensNameJp,
        };
        string prefix = $"Lv.{EnemyDataBuilder.tmpNPCLevel} ";
        Assert.StartsWith(prefix, GlobalParam.NPCName);
        Assert.Contains(GlobalParam.NPCName![prefix.Length..], pool);
    }

    [Fact]
    public void TwoHandedWeaponMeansNoShieldAndTheGoldEntryTakesSlotTwo()
    {
        int twoHanded = 0;
        // The weapon is drawn from the seeded source, so the loop tries seeds until five
        // two-handed weapons have turned up. The flag is set again on each pass because a build
        // clears it.
        for (int seed = 0; seed < 300 && twoHanded < 5; seed++)
        {
            Platform.Random.Seed(seed);
            GlobalParam.NPCSwichFlg = true;
            EnemyDataBuilder.npcID = 0; // kind list 4: swords, daggers and spears
            EnemyDataBuilder.BuildNPCState();
            if (!GetDoropItem.HoldsTwoHanded(Tmp(0)[0])) continue;
            twoHanded++;
            Assert.Equal(GoldEntry, Tmp(2));
            // Slot 3 may hold a carried item, whose ID is -1. A real ID there would be a piece of
            // equipment, such as a shield.
            if (HasTmp(3)) Assert.Equal(-1, Tmp(3)[0]);
            Assert.Equal(-1, GlobalParam.shealdObjID[1]);
        }
        // Without this the test would pass without checking anything if no seed gave a two-handed
        // weapon.
        Assert.True(twoHanded > 0);
    }

    [Fact]
    public void EmptyWeaponAndArmourListsLeaveTheirSlotsEmpty()
    {
        GlobalParam.missionID = 14;
        GlobalParam.battleCount = 40; // drop level 136: the base tier has no weight left
        GlobalParam.NPCSwichFlg = true;
        EnemyDataBuilder.npcID = 0;
        EnemyDataBuilder.BuildNPCState();
        Assert.False(HasTmp(0));
        Assert.False(HasTmp(1));
        // Slots 0 and 1 are empty yet gold is still in slot 2, so a weapon or armour step that
        // finds nothing uses up its slot number all the same.
        Assert.Equal(GoldEntry, Tmp(2));
        Assert.Equal(-1, GlobalParam.weaponObjID[1]);
        Assert.Equal(0, Platform.Store.GetInt("GetItemCount"));
    }

    [Fact]
    public void MerchantStocksThePotionsFirstAndClearsOldSlots()
    {
        Save("CleaerCount", 15);
        // All ten slots are filled first, so the final loop shows that unused ones are deleted and
        // not just left unwritten.
        for (int i = 0; i < 10; i++) Platform.Store.SetString("TmpItemData" + i, ItemDataRecord.Join(GoldEntry));
        // There are ten tries. A try succeeds when records written x 1000 is below its draw, so
        // each success makes the next harder. The failed first try doesn't skip potion 0, because
        // the potion is chosen by the number of records written, not by the try.
        Script(
            0,       // at 0 records written only a draw of 0 fails
            1, 0,    // potion 0 (no level bonus)
            9999, 0, // potion 1
            2001, 0, // potion 2
            3000,    // 3 x 1000 is not below 3000
            3001, 0, 0, // a drawn item: first entry of the rare list of table 1, no level bonus
            0, 0, 0, 0);
        EnemyDataBuilder.GetNPCItem(1);
        AssertAllDrawsUsed();

        // The cleared count of 15 is capped to mission 14, but the item level below still uses the
        // full 15: 28 + 2 x 15 = 58.
        Assert.Equal(14, GlobalParam.missionID);
        Assert.Equal("商人", GlobalParam.NPCName);
        Assert.Equal(24, EnemyDataBuilder.npcID);
        int level = 28 + 2 * 15;
        for (int slot = 0; slot < 3; slot++)
            Assert.Equal(new[] { -1, slot, 0, 0, 0, level, 0, 0, 0, 0, 0, 0, ItemData.NormalItemDatas[slot, 9], 0, 0, 0, 0 }, Tmp(slot));
        Assert.Equal(0, Tmp(3)[1]);
        for (int slot = 4; slot < 10; slot++) Assert.False(HasTmp(slot));
    }

    [Fact]
    public void MerchantStockInTheHomeSceneFollowsThePlayersLevel()
    {
        LoadScene("Home");
        Save("CleaerCount", 2);
        Save("PlayerLevel", 42); // row 8 of the mission table: item level 16, plus 2 per target
        // Each potion takes a try draw and a spread draw. The level is 16 + 2 x 2 = 20, so spreads
        // of 0, 2 and -2 give 20, 22 and 18. Seven failing tries complete the ten.
        Script(
            9999, 0.0,  // potion 0; the Home level's spread draw
            9999, 2.0,
            9999, -2.0,
            0, 0, 0, 0, 0, 0, 0);
        EnemyDataBuilder.GetNPCItem(1);
        AssertAllDrawsUsed();
        Assert.Equal(new[] { 20, 22, 18 }, new[] { Tmp(0)[5], Tmp(1)[5], Tmp(2)[5] });
        Assert.Equal(2, GlobalParam.missionID);
    }

    [Theory]
    [InlineData("CleaerCount", -3)]
    [InlineData("DifficultLevel", -1)]
    [InlineData("DifficultLevel", 9)]
    [InlineData("ExtraDungeonCleaerCount", -40)]
    public void DamagedSavedCountersAreLoggedAndReadAsSoundValues(string key, int value)
    {
        var lines = new List<string>();
        Action<Log.Level, string> sink = (_, m) => lines.Add(m);
        Log.AddSink(sink);
        try
        {
            Save(key, value);
            // The floor counter is tested with the extra dungeon switched on; the other counters
            // are tested in an ordinary mission.
            GlobalParam.ExtraDungeonFlg = key == "ExtraDungeonCleaerCount";
            // Merchant, treasure box and opponent are built in turn from the same damaged value.
            // None may throw, and at least one must log a line that names the key.
            EnemyDataBuilder.GetNPCItem(1);
            EnemyDataBuilder.BuildTorejyarItem();
            GlobalParam.missionID = 3;
            EnemyDataBuilder.BuildNPCState();
            Assert.InRange(EnemyDataBuilder.tmpNPCLevel, 1, 2000);
            Assert.Contains(lines, l => l.Contains(key));
        }
        finally
        {
            // The sink list is static, so a sink left registered would go on collecting lines from
            // later tests.
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void TreasureBoxStartsFreshWithTheGoldEntry()
    {
        for (int i = 0; i < 10; i++) Platform.Store.SetString("TmpItemData" + i, ItemDataRecord.Join(Row(NPCData.NPCWeaponDatas, 0)));
        GlobalParam.weaponObjID[1] = 68; // the last opponent's two-handed sword
        EnemyDataBuilder.npcID = 24;
        Script(300); // level roll: no bonus, level 1
        // Set to the level the build is about to roll, because ScriptLowestGold works out the gold
        // range from the current level. With another level the scripted amount could lie outside
        // the range the build draws from.
        EnemyDataBuilder.tmpNPCLevel = 1;
        ScriptLowestGold();
        Script(0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        EnemyDataBuilder.BuildTorejyarItem();
        AssertAllDrawsUsed();

        Assert.Equal(GoldEntry, Tmp(0));
        for (int slot = 1; slot < 10; slot++) Assert.False(HasTmp(slot));
        // The earlier two-handed weapon must be forgotten, since a remembered one would rule out a
        // shield for the box.
        Assert.Equal(-1, GlobalParam.weaponObjID[1]);
        Assert.Equal(24, EnemyDataBuilder.npcID);
        Assert.Single(GetState.NPCHaveItemDataList);
    }

    [Fact]
    public void TreasureBoxDuringATargetFightHoldsTheTargetsFixedGear()
    {
        TargetFight(0, 0, 0); // ranker 14: no shield
        EnemyDataBuilder.levelHosei = 5;
        EnemyDataBuilder.npcID = 24;
        EnemyDataBuilder.tmpNPCLevel = 4;
        ScriptLowestGold();
        Script(
            9999, 75, // weapon try
            9999, 95, // shield try: the target has none; its slot stays empty but is counted
            9999, 85, // armour try
            3500,     // 4 x 1000 is not below 3500 (it would be with the empty slot uncounted)
            0, 0, 0, 0, 0, 0);
        EnemyDataBuilder.BuildTorejyarItem();
        AssertAllDrawsUsed();

        Assert.Equal(4, EnemyDataBuilder.tmpNPCLevel);
        Assert.Equal(5, EnemyDataBuilder.levelHosei);
        // A box is filled in a different order from an opponent: gold in slot 0, then weapon,
        // shield and armour. The missing shield therefore leaves a gap at slot 2, and armour lands
        // in slot 3.
        Assert.Equal(GoldEntry, Tmp(0));
        Assert.Equal(new[] { 36, 21, 0, 2, 0, 5, -1, -1, -1, -1, -1, -1, 4, -1, 10, 1, 3 }, Tmp(1));
        Assert.False(HasTmp(2));
        Assert.Equal(new[] { 143, 0, 41, 3, 0, 5, -1, -1, -1, -1, -1, -1, 4, -1, -1, 1, 0 }, Tmp(3));
        Assert.False(HasTmp(4));
        // Counts the steps taken, including the empty shield slot: gold, weapon, shield, armour.
        Assert.Equal(4, EnemyDataBuilder.addCount);
        Assert.DoesNotContain(GetState.NPCHaveItemDataList, i => i.ID == -1 && i.ATK == 0);
    }

    [Theory]
    [InlineData(108, 30)]
    [InlineData(0, 10)]
    [InlineData(141, 350)]
    public void BaseStatsFollowTheArchetypeRolls(int npc, int level)
    {
        var row = Row(NPCData.NPCBaseDatas, npc);
        // Each entry names the stat function, the column of its lower bound (the upper bound is
        // the next column), the offset and the flat addition.
        foreach (var (stat, lo, offset, plus) in new (Func<int, int, int>, int, float, int)[]
                 {
                     (EnemyDataBuilder.GetPower, 1, 0.5f, 5), (EnemyDataBuilder.GetStrength, 3, 1f, 0),
                     (EnemyDataBuilder.GetTecnic, 5, 0.5f, 5), (EnemyDataBuilder.GetLuck, 7, 0.5f, 0),
                     (EnemyDataBuilder.GetDefence, 13, 1f, 0),
                 })
        {
            // No draw is made when both bounds are equal, so scripting one would leave it for the
            // next stat and fail the final check.
            if (row[lo] != row[lo + 1]) Script(row[lo]);
            // The cast truncates before the flat part is added. At level 10 with offset 0.5 the
            // factor is 0.75, so a roll of 100 would give 75 + 5 = 80.
            Assert.Equal((int)((0.025f * level + offset) * row[lo] / 100f) + plus, stat(npc, level));
        }
        AssertAllDrawsUsed();
    }
}
