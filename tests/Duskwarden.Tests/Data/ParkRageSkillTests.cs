/*
 * Pins the rage skill table and the two weighted tables that pick a skill for a weapon, then runs
 * the real walk over them. A roll takes two draws: the first walks the RageTypeEncount row of the
 * weapon kind to get a skill group, the second walks the RageIDEncount row of that group to get a
 * skill ID. GroupFor and SkillFor wrap these steps and are chained in that order. The last tests
 * try all pairs of draws from 0 to 99 to find out which skills can come up.
 */
namespace Duskwarden.Tests.Data;

public class ParkRageSkillTests
{
    /// <summary>
    /// The row number is the skill ID and has no column of its own. Columns 0 to 5 are type, power,
    /// rage needed, animation, hits or turns, and maximum level.
    /// </summary>
    private static IntGrid Skills => ParkData.RageSkillDatas;

    // ID, name, type, power, rage needed, animation, hits or turns, maximum level
    [Theory]
    [InlineData(0, "応急手当て(小)", 1, 25, 80, 0, 0, 4)]
    [InlineData(1, "応急手当て(中)", 1, 32, 100, 0, 0, 4)]
    [InlineData(2, "応急手当て(大)", 1, 40, 120, 0, 0, 4)]
    [InlineData(3, "挑発小", 2, 20, 60, 1, 0, 4)]
    [InlineData(4, "挑発中", 2, 35, 90, 1, 0, 4)]
    [InlineData(5, "挑発大", 2, 50, 120, 1, 0, 4)]
    [InlineData(6, "守りの構え", 3, 25, 80, 0, 2, 4)]
    [InlineData(7, "オーラバリア", 3, 32, 100, 0, 2, 4)]
    [InlineData(8, "鉄のカーテン", 3, 40, 120, 0, 2, 4)]
    [InlineData(9, "攻めの構え", 4, 25, 80, 0, 2, 4)]
    [InlineData(10, "バーサク", 4, 32, 100, 0, 2, 4)]
    [InlineData(11, "パワーバースト", 4, 40, 120, 0, 2, 4)]
    [InlineData(12, "ワイルドスイング", 0, 130, 70, 2, 2, 4)]
    [InlineData(13, "ヘッドブレイク", 0, 350, 90, 3, 1, 4)]
    [InlineData(14, "トリプルスマッシュ", 0, 145, 110, 4, 3, 4)]
    [InlineData(15, "スピンアタック", 0, 260, 130, 5, 2, 4)]
    [InlineData(16, "ラッシュ", 0, 60, 70, 6, 5, 4)]
    [InlineData(17, "トルネードスラッシュ", 0, 390, 90, 7, 1, 4)]
    [InlineData(18, "ヘビィスマッシュ", 0, 480, 110, 8, 1, 4)]
    [InlineData(19, "三連牙", 0, 190, 130, 10, 3, 4)]
    [InlineData(20, "アッパースイング", 0, 85, 70, 11, 3, 4)]
    [InlineData(21, "フェイクストライク", 0, 83, 90, 12, 4, 4)]
    [InlineData(22, "ギガントストライク", 0, 410, 110, 13, 1, 4)]
    [InlineData(23, "サイクロン", 0, 100, 130, 14, 5, 4)]
    [InlineData(24, "王の裁き", 0, 250, 100, 8, 1, 4)]
    [InlineData(25, "切り刻む", 0, 17, 150, 14, 5, 4)]
    public void Rage_skills_hold_their_values(int id, string name, int type, int power, int rage, int animation, int hits, int maxLevel)
    {
        Assert.Equal(new[] { type, power, rage, animation, hits, maxLevel }, Skills.Row(id).ToArray());
        Assert.Equal(name, ParkData.RageSkillName[id]);
    }

    [Fact]
    public void Rage_skill_columns_keep_their_rules()
    {
        for (int id = 0; id < Skills.RowCount; id++)
        {
            Assert.InRange(Skills[id, 0], 0, 4);
            Assert.InRange(Skills[id, 3], 0, 14);
            // Number 9 is left out of the animations: skill 18 uses 8 and skill 19 uses 10.
            Assert.NotEqual(9, Skills[id, 3]);
            Assert.Equal(4, Skills[id, 5]);
            // Types 1 and 2, healing and provoking, have no hits or turns, and the other types
            // must have some. The rule is checked both ways, so an attack with 0 fails just as a
            // heal with 2 does.
            Assert.Equal(Skills[id, 0] is 1 or 2, Skills[id, 4] == 0);
        }
    }

    // weapon kind, five pairs (skill group, weight)
    [Theory]
    [InlineData(0, "(1, 55), (3, 15), (4, 0), (5, 15), (6, 15)")]
    [InlineData(1, "(1, 70), (3, 0), (4, 0), (5, 0), (6, 30)")]
    [InlineData(2, "(1, 50), (3, 0), (4, 0), (5, 0), (6, 50)")]
    [InlineData(3, "(1, 50), (3, 20), (4, 0), (5, 30), (6, 0)")]
    [InlineData(4, "(2, 60), (3, 0), (4, 0), (5, 20), (6, 20)")]
    [InlineData(5, "(2, 70), (3, 0), (4, 0), (5, 0), (6, 30)")]
    [InlineData(6, "(2, 60), (3, 10), (4, 0), (5, 30), (6, 0)")]
    [InlineData(7, "(0, 60), (3, 40), (4, 0), (5, 0), (6, 0)")]
    public void First_step_rows_hold_their_pairs_and_add_up_to_100(int kind, string pairs)
    {
        var row = ParkData.RageTypeEncount.Row(kind).ToArray();
        Assert.Equal(ItemTableCases.Numbers(pairs), row);
        // A row that added up to 95 would leave draws 96 to 99 without a pair to land on.
        Assert.Equal(100, Weights(row).Sum());
        // The walk accepts a running sum equal to the draw, so a draw of 0 takes the first pair
        // even if it weighs 0. A positive first weight keeps that case from arising.
        Assert.True(row[1] > 0, "the first pair must weigh something");
    }

    // skill group, four pairs (rage skill or -1, weight)
    [Theory]
    [InlineData(0, "(12, 25), (13, 25), (14, 25), (15, 25)")]
    [InlineData(1, "(16, 25), (17, 25), (18, 25), (19, 25)")]
    [InlineData(2, "(20, 25), (21, 25), (22, 25), (23, 25)")]
    [InlineData(3, "(0, 35), (1, 35), (2, 30), (-1, 0)")]
    [InlineData(4, "(3, 35), (4, 35), (5, 30), (-1, 0)")]
    [InlineData(5, "(6, 35), (7, 35), (8, 30), (-1, 0)")]
    [InlineData(6, "(9, 35), (10, 35), (11, 30), (-1, 0)")]
    public void Second_step_rows_hold_their_pairs_and_add_up_to_100(int group, string pairs)
    {
        var row = ParkData.RageIDEncount.Row(group).ToArray();
        Assert.Equal(ItemTableCases.Numbers(pairs), row);
        Assert.Equal(100, Weights(row).Sum());
        // A -1 fills the fourth slot of groups with three skills. The weights before it already
        // reach 35 + 35 + 30 = 100, so no draw gets as far as the filler.
        for (int p = 0; p < 4; p++)
            if (row[2 * p] == -1) Assert.Equal(0, row[2 * p + 1]);
    }

    /// <summary>
    /// Pairs lie flat as value, weight, value, weight, so the weights are at the odd positions: [0,
    /// 60, 3, 40] gives [60, 40].
    /// </summary>
    private static int[] Weights(int[] pairs) => Enumerable.Range(0, pairs.Length / 2).Select(p => pairs[2 * p + 1]).ToArray();

    // The product's two walks of the rage-skill roll.
    private static int GroupFor(int kind, int a) => ItemDataGenerate.WalkAtLeast(ParkData.RageTypeEncount, kind, a);

    private static int SkillFor(int group, int b) => ItemDataGenerate.WalkAtLeast(ParkData.RageIDEncount, group, b);

    // Both steps take the first pair whose running sum is at least the draw, so a zero-weight pair is never taken.
    [Theory]
    [InlineData(7, 0, 0)]
    [InlineData(7, 60, 0)]
    [InlineData(7, 61, 3)]
    [InlineData(7, 99, 3)]
    [InlineData(0, 55, 1)]
    [InlineData(0, 56, 3)]
    [InlineData(0, 70, 3)]
    [InlineData(0, 71, 5)]
    [InlineData(1, 70, 1)]
    [InlineData(1, 71, 6)]
    public void First_step_takes_the_group_whose_running_weight_reaches_the_draw(int kind, int a, int group) =>
        Assert.Equal(group, GroupFor(kind, a));

    /// <summary>
    /// In group 0 each skill weighs 25. Draw 25 meets the first sum and gives 12, while draw 26
    /// needs the second sum of 50 and gives 13. As draws start at 0, the first skill gets 26 of the
    /// 100 draws and the last one 24.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 12)]
    [InlineData(0, 25, 12)]
    [InlineData(0, 26, 13)]
    [InlineData(0, 99, 15)]
    [InlineData(3, 35, 0)]
    [InlineData(3, 36, 1)]
    [InlineData(3, 70, 1)]
    [InlineData(3, 71, 2)]
    [InlineData(3, 99, 2)]
    public void Second_step_takes_the_skill_whose_running_weight_reaches_the_draw(int group, int b, int skill) =>
        Assert.Equal(skill, SkillFor(group, b));

    /// <summary>
    /// Provoke skills 3 to 5 drop out in the first step, where group 4 weighs 0 for each weapon
    /// kind. Skills 24 and 25 stand in no group at all.
    /// </summary>
    [Fact]
    public void The_roll_never_gives_provoke_or_the_fixed_weapons_skills()
    {
        // A set is enough, because the 8 x 100 x 100 = 80,000 rolls come down to 21 different
        // skills.
        var rolled = new HashSet<int>();
        for (int kind = 0; kind < 8; kind++)
            for (int a = 0; a < 100; a++)
                for (int b = 0; b < 100; b++)
                    rolled.Add(SkillFor(GroupFor(kind, a), b));
        Assert.DoesNotContain(-1, rolled);
        Assert.Empty(rolled.Intersect(new[] { 3, 4, 5, 24, 25 }));
        // Equality also proves the other direction: each remaining skill below 24 comes up for
        // some weapon kind. Order is needed because a hash set promises no order.
        Assert.Equal(Enumerable.Range(0, 24).Except(new[] { 3, 4, 5 }), rolled.Order());
    }

    [Fact]
    public void A_spear_rolls_group_0_attacks_or_heals_only()
    {
        var rolled = new HashSet<int>();
        for (int a = 0; a < 100; a++)
            for (int b = 0; b < 100; b++)
                rolled.Add(SkillFor(GroupFor(7, a), b));
        // Weapon kind 7 gives weight to groups 0 and 3 alone, which leaves attacks 12 to 15 and
        // heals 0 to 2.
        Assert.Equal(new[] { 0, 1, 2, 12, 13, 14, 15 }, rolled.Order());
    }
}
