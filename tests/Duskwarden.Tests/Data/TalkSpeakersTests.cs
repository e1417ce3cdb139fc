/*
 * Follows the links from the NPC, rage skill, mission and bandit tables to the speech they lead
 * to, and fails when a link ends at the wrong line or an empty one. ExpectedTalkRow restates the
 * rule for column 15 of NPCBaseDatas; the first test holds the table to it, and the second uses
 * that column to look up lines. The others go by different keys: a skill's type is a column of the
 * shout table, and a ranker's index is a group number in the paged texts.
 */
namespace Duskwarden.Tests.Data;

// The talk tables are read through other tables: an archetype's talk row, a rage skill's type, a mission's
// area and time. These checks keep the texts and those tables in step.
public class TalkSpeakersTests
{
    /// <summary>
    /// Arms are tried from top to bottom, so each upper bound relies on the arms before it. NPC 34
    /// gives (34 - 32) % 5 + 18 = 20, and NPC 90 gives 28 + 3 / 3 = 29. The ten-entry array leaves
    /// out rows 10 and 13, which belong to archetypes 22 and 25. The default arm serves 125 to 127,
    /// 129, 130, 132 and 133.
    /// </summary>
    private static int ExpectedTalkRow(int npc) => npc switch
    {
        <= 17 => npc % 6,
        <= 29 => npc - 12,
        30 or 31 => 0,
        <= 51 => (npc - 32) % 5 + 18,
        <= 66 => (npc - 52) % 5 + 23,
        <= 86 => new[] { 6, 7, 8, 9, 11, 12, 14, 15, 16, 17 }[(npc - 67) % 10],
        <= 104 => 28 + (npc - 87) / 3,
        <= 107 => 34,
        <= 122 => npc - 108 + 35,
        123 => 50,
        124 => 51,
        128 or 135 or 136 => 53,
        131 or 134 => 54,
        >= 137 and <= 139 => 55,
        140 => 56,
        141 => 57,
        _ => 52,
    };

    [Fact]
    public void EveryArchetypeSpeaksFromItsTalkRow()
    {
        Assert.Equal(142, NPCData.NPCBaseDatas.RowCount);
        for (int npc = 0; npc < 142; npc++)
            Assert.True(ExpectedTalkRow(npc) == NPCData.NPCBaseDatas[npc, 15],
                $"NPC {npc} talks from row {NPCData.NPCBaseDatas[npc, 15]}, expected {ExpectedTalkRow(npc)}");
    }

    [Fact]
    public void EveryArchetypeThatCanBeMetHasRealLines()
    {
        for (int npc = 0; npc < 142; npc++)
        {
            // && binds tighter than ||, so this skips 22, 25, 108 to 122, 140 and 141, whose rows
            // hold placeholder cells.
            if (npc is 22 or 25 || npc >= 108 && npc <= 122 || npc >= 140) continue;
            int row = NPCData.NPCBaseDatas[npc, 15];
            for (int c = 0; c < 9; c++) Assert.NotEqual("なし", EventData.NPCTalkDatas0Jp[row, c]);
        }
    }

    [Fact]
    public void AProvokeSkillHasNoShout()
    {
        var skills = ParkData.RageSkillDatas;
        int provoke = 0;
        for (int s = 0; s < skills.RowCount; s++)
        {
            int type = skills[s, 0];
            Assert.InRange(type, 0, 4);
            for (int row = 0; row < EventData.TalkRowCount; row++)
            {
                string shout = EventData.NPCTalkDatas5Jp[row, type];
                if (type == 2) Assert.Equal("無し", shout);
                else Assert.NotEqual("無し", shout);
            }
            // Counted so that the test cannot pass merely because no provoke skill was found.
            if (type == 2) provoke++;
        }
        Assert.True(provoke > 0);
    }

    [Fact]
    public void NoFixedWeaponOfABanditOrBossCarriesAProvokeSkill()
    {
        for (int r = 0; r < NPCData.NPCWeaponDatas.RowCount; r++)
            Assert.NotEqual(2, ParkData.RageSkillDatas[NPCData.NPCWeaponDatas[r, 14], 0]);
    }

    [Fact]
    public void EveryProfileEndsAtTheMissionWhoseTargetTheBanditIs()
    {
        string[] timeWords = ["昼", "夕方", "夜"];
        var missions = MissionData.AreaSeanDatas;
        for (int m = 0; m < missions.RowCount; m++)
        {
            // Mission columns 5, 6 and 7 are the target bandit, the area and the time of day: 0
            // day, 1 evening, 2 night.
            int ranker = missions[m, 5];
            string expected = "こいつは<color=#ffee88>" + timeWords[missions[m, 7]] + "の" + MissionData.AreaNameJp[missions[m, 6]]
                + "</color>でよく見かけるぜ";
            // [^1] takes the last line of the profile, so this sentence must stay at its end and
            // be rewritten when the mission's area or time changes.
            Assert.Equal(expected, TextGroupGrid.Lines(EventData.RankerInfoText, ranker)[^1]);
        }
    }

    [Fact]
    public void EveryRankerHasAProfileAndAChallengeAndEveryBossAChallenge()
    {
        for (int k = 0; k < NPCData.RankerDatas.RowCount; k++)
        {
            Assert.NotEmpty(TextGroupGrid.Lines(EventData.RankerInfoText, k));
            Assert.NotEmpty(TextGroupGrid.Lines(EventData.RankerBattleStartText, k));
        }
        // Groups 15 and 16 are the two bosses that follow rankers 0 to 14; no profile is asked of
        // them.
        Assert.NotEmpty(TextGroupGrid.Lines(EventData.RankerBattleStartText, 15));
        Assert.NotEmpty(TextGroupGrid.Lines(EventData.RankerBattleStartText, 16));
    }
}
