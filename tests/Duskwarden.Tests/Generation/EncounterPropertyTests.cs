/*
 * Sweeps encounter generation over many combinations of mission, difficulty and battle count, and
 * checks the result against the data tables. Each case resets the store, the seed and the static
 * fields the builders read, then builds the opponent, the rest of the party, a box and, in some
 * cases, a merchant's stock. The builders leave item records as text in ten temporary slots, which
 * CheckRecords parses and validates. CheckOpponent adds the rules for an NPC and must run right
 * after its build, since the next one overwrites the same state.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Generation;

/// <summary>
/// Every mission, the extra dungeon, every difficulty and battle counts 0..40: encounters, their
/// loot, boxes and the merchant's stock come out without an exception, and every record written is
/// well formed and names only rows that exist.
/// </summary>
public class EncounterPropertyTests : GenerationFixture
{
    /// <summary>
    /// Ordinary missions are 0 to 14, so 15 is a marker of this test and not a row of the mission
    /// table. It is turned into the dungeon flag and a missionID from 0 to 14.
    /// </summary>
    private const int ExtraDungeon = 15;

    public static TheoryData<int> Missions()
    {
        var data = new TheoryData<int>();
        for (int m = 0; m <= ExtraDungeon; m++) data.Add(m);
        return data;
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void EncountersAndLootStayInsideTheTables(int mission)
    {
        for (int d = 0; d <= 5; d++)
        for (int bc = 0; bc <= 40; bc++)
        {
            // A fresh store keeps one case's records out of the next.
            Platform.Store = new MemoryStore();
            // Each case has its own repeatable seed, so a failure can be replayed: mission 2,
            // difficulty 3, battle 4 gives 20014 + 303 + 4 = 20321.
            Platform.Random.Seed(mission * 10007 + d * 101 + bc);
            Save("DifficultLevel", d);
            Save("CleaerCount", (bc + d) % 16);
            GlobalParam.battleCount = bc;
            GlobalParam.ExtraDungeonFlg = mission == ExtraDungeon;
            GlobalParam.missionID = mission == ExtraDungeon ? bc % 15 : mission;
            // The remembered mission is cleared, so a drop list from an earlier case is not taken
            // for this one.
            GetDoropItem.lastBuildListMissionID = -1;

            int floors = 0;
            if (mission == ExtraDungeon)
            {
                // Every fifth floor is a boss floor; 100 and 200 have their own bosses.
                floors = bc switch { 20 => 100, 40 => 200, _ => bc * 7 + d };
                // Apart from the two fixed floors the number is bc * 7 + d: battle 10 at
                // difficulty 5 gives floor 75, which divides by 5 and so has a boss.
                Save("ExtraDungeonCleaerCount", floors);
                GlobalParam.ExtraBossFlg = floors % 5 == 0;
                GlobalParam.rankerBattleRank = -1;
            }
            else
            {
                GlobalParam.ExtraBossFlg = false;
                // Every third battle puts the mission's own target, from column 5, in the fight;
                // -1 means an ordinary opponent.
                GlobalParam.rankerBattleRank = bc % 3 == 0 ? MissionData.AreaSeanDatas[mission, 5] : -1;
            }
            string where = $"mission {mission}, difficulty {d}, battle {bc}, floors {floors}";

            // These static fields outlive a case and must be cleared before the build. A kill
            // count of 0 makes the builder draw up a new party.
            EnemyDataBuilder.BossItemFlg = false;
            GlobalParam.enemyKillCount = 0;
            GlobalParam.swichNPCData[0] = -1;
            GlobalParam.NPCSwichFlg = false;
            EnemyDataBuilder.BuildNPCState();
            var party = GlobalParam.tmpNPCNum!;
            Assert.InRange(party.Length, 1, 4);
            Assert.Equal(party.Length, GlobalParam.enemyNum);
            Assert.All(party, id => Assert.InRange(id, 0, NPCData.NPCBaseDatas.RowCount - 1));
            CheckOpponent(where);

            for (int k = 1; k < party.Length; k++)
            {
                // With a kill count above 0 the builder keeps the party and prepares its member k,
                // as after a win over the one before.
                GlobalParam.enemyKillCount = k;
                EnemyDataBuilder.BuildNPCState();
                Assert.Equal(party[k], EnemyDataBuilder.npcID);
                CheckOpponent(where + $", member {k}");
            }

            EnemyDataBuilder.BossItemFlg = false;
            EnemyDataBuilder.BuildTorejyarItem();
            CheckRecords(where + ", box", opponent: false, gold: true);
            Assert.Equal(GoldEntry, Tmp(0));

            // The merchant is checked at battles 0, 8, 16, 24, 32 and 40. Its stock may hold only
            // normal items, whose records begin with -1.
            if (bc % 8 == 0)
            {
                int keep = GlobalParam.missionID;
                EnemyDataBuilder.GetNPCItem(1);
                CheckRecords(where + ", merchant", opponent: false, gold: false);
                Assert.All(Enumerable.Range(0, 10).Where(HasTmp), s => Assert.Equal(-1, Tmp(s)[0]));
                GlobalParam.missionID = keep;
            }
        }
    }

    private static void CheckOpponent(string where)
    {
        Assert.InRange(EnemyDataBuilder.npcID, 0, NPCData.NPCBaseDatas.RowCount - 1);
        Assert.InRange(EnemyDataBuilder.levelHosei, 0, 6);
        Assert.True(EnemyDataBuilder.tmpNPCLevel >= 1, where);
        Assert.False(string.IsNullOrEmpty(GlobalParam.NPCName), where);
        Assert.True(GlobalParam.NPCTmphaveGold >= 0, where);
        CheckRecords(where, opponent: true, gold: true);
        // The list in memory and the stored slots must describe the same items.
        Assert.Equal(Enumerable.Range(0, 10).Count(HasTmp), GetState.NPCHaveItemDataList.Count);
    }

    private static void CheckRecords(string where, bool opponent, bool gold)
    {
        int golds = 0;
        for (int slot = 0; slot < 10; slot++)
        {
            if (!HasTmp(slot)) continue;
            string text = Platform.Store.GetString("TmpItemData" + slot);
            // A record is 17 numbers, each closed by a colon. Splitting therefore gives 18 pieces,
            // the last one empty, and r has indexes 0 to 16.
            Assert.True(text.EndsWith(':') && text.Split(':').Length == 18, $"{where}: slot {slot} holds \"{text}\"");
            var r = Tmp(slot);
            string at = $"{where}: slot {slot} = {text}";

            // A first field of -1 marks a record that is not equipment. Its second field is then a
            // row of the normal items, or 10000 for gold, which has no row and so skips the table
            // checks.
            if (r[0] == -1)
            {
                if (r[1] == 10000) { golds++; continue; }
                Assert.True(r[1] >= 0 && r[1] < ItemData.NormalItemDatas.RowCount, at);
                Assert.True(r[5] >= 0, at);
                Assert.Equal(ItemData.NormalItemDatas[r[1], 9], r[12]);
                if (opponent) Assert.True(slot >= 2, at);
                continue;
            }

            Assert.True(r[0] >= 0 && r[0] < ItemData.ItemDatas.RowCount, at);
            int slotType = ItemData.ItemDatas[r[0], 17];
            // An opponent's equipment lies in the slot numbered like its type, so a shield of type
            // 2 must be in slot 2.
            if (opponent) Assert.True(slot == slotType, at);
            Assert.InRange(r[12], 0, 4);
            Assert.True(r[5] >= 0, at);
            // Fields 6, 8 and 10 each name a row of ParkDatas, or hold -1 when empty.
            for (int p = 6; p <= 10; p += 2)
                Assert.True(r[p] == -1 || (r[p] >= 0 && r[p] < ParkData.ParkDatas.RowCount), at);
            // Only weapons, slot type 0, may have a rage skill; other equipment must hold -1
            // there.
            if (slotType == 0)
            {
                Assert.True(r[14] >= -1 && r[14] < ParkData.RageSkillDatas.RowCount, at);
                Assert.InRange(r[16], 1, 4);
            }
            else
            {
                Assert.Equal(-1, r[14]);
            }
        }
        Assert.True(golds == (gold ? 1 : 0), $"{where}: {golds} gold entries");
        if (opponent)
        {
            // Weapon 0, armour 1, shield 2 and then the gold entry: nothing carried comes before it.
            int goldSlot = Enumerable.Range(0, 10).First(s => HasTmp(s) && Tmp(s)[0] == -1 && Tmp(s)[1] == 10000);
            // Gold takes the first slot after the equipment: slot 3 if a shield fills slot 2,
            // otherwise slot 2.
            Assert.InRange(goldSlot, 2, 3);
        }
    }
}
