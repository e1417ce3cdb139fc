/*
 * Pins the perk tables and checks that the gacha draw agrees with them. A perk's ID is its row
 * number in ParkDatas, ParkGetPar and both name lists, so these must keep the same order. Theories
 * hold literal values, while the facts scan IDs 0 to 42 for rules on weights, signs and names.
 * GachaDraw runs the real ParkDataGenerate.GetParkID on a scripted number, so the weights are
 * tested through the code that uses them. Side effects have their own table, whose rows name the
 * ability they touch in column 0.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Data;

public class ParkPerkTests
{
    /// <summary>
    /// Eleven of the 43 IDs, which leaves the 32 perks listed in the theory below.
    /// </summary>
    private static readonly int[] Unused = { 0, 1, 2, 3, 4, 6, 7, 8, 9, 10, 11 };

    // perk ID (= ability raised), name, base amount, step per rarity, gacha weight
    [Theory]
    [InlineData(5, "受け流し", 6, 4, 75)]
    [InlineData(12, "器用な手先", 8, 4, 100)]
    [InlineData(13, "アドレナリン", 15, 6, 100)]
    [InlineData(14, "レイジパワー", 40, 12, 100)]
    [InlineData(15, "正確な攻撃", 12, 6, 100)]
    [InlineData(16, "急所の知識", 15, 6, 100)]
    [InlineData(17, "俊足", 14, 7, 100)]
    [InlineData(18, "カリスマ", 18, 12, 100)]
    [InlineData(19, "怪力", -12, -10, 100)]
    [InlineData(20, "先読み", -6, -3, 75)]
    [InlineData(21, "剣士の心得", 8, 4, 90)]
    [InlineData(22, "ランバージャック", 8, 4, 90)]
    [InlineData(23, "アサシンの記憶", 8, 4, 90)]
    [InlineData(24, "ハードヒッター", 8, 4, 90)]
    [InlineData(25, "聖騎士の誇り", 8, 3, 90)]
    [InlineData(26, "処刑人", 8, 3, 90)]
    [InlineData(27, "破壊僧", 8, 3, 90)]
    [InlineData(28, "鉄壁", 15, 6, 90)]
    [InlineData(29, "歩兵の経験", 15, 7, 90)]
    [InlineData(30, "身軽な体", 15, 8, 90)]
    [InlineData(31, "屈強な体", 15, 6, 90)]
    [InlineData(32, "ラッシュ", 8, 3, 75)]
    [InlineData(33, "威圧", 6, 3, 75)]
    [InlineData(34, "先手必勝", 16, 6, 100)]
    [InlineData(35, "応急手当て", 10, 4, 75)]
    [InlineData(36, "強烈な一撃", 50, 15, 100)]
    [InlineData(37, "見切り", 8, 3, 100)]
    [InlineData(38, "金運", 18, 6, 100)]
    [InlineData(39, "薬剤師", 15, 7, 100)]
    [InlineData(40, "会心の一撃", 18, 8, 100)]
    [InlineData(41, "切り裂き魔", 30, 20, 100)]
    [InlineData(42, "出血抵抗", -20, -15, 100)]
    public void Drawable_perks_hold_their_values(int id, string name, int baseAmount, int step, int weight)
    {
        // Column 0 repeats the row number in both tables, so a shifted or swapped row shows up
        // even if its amounts happen to match.
        Assert.Equal(new[] { id, baseAmount, step }, ParkData.ParkDatas.Row(id).ToArray());
        Assert.Equal(new[] { id, weight }, ParkData.ParkGetPar.Row(id).ToArray());
        Assert.Equal(name, ParkData.ParkNameJp[id]);
        Assert.True(weight > 0);
    }

    [Fact]
    public void Unused_perk_ids_are_placeholders_that_weigh_nothing()
    {
        foreach (int id in Unused)
        {
            Assert.Equal(new[] { id, -1, -1 }, ParkData.ParkDatas.Row(id).ToArray());
            Assert.Equal(new[] { id, 0 }, ParkData.ParkGetPar.Row(id).ToArray());
            Assert.Equal("none", ParkData.ParkNameJp[id]);
        }
        // Counts by weight and not by the Unused list, so a perk that gains or loses its weight
        // unnoticed breaks the sum 43 - 11 = 32.
        Assert.Equal(32, Enumerable.Range(0, 43).Count(id => ParkData.ParkGetPar[id, 1] > 0));
    }

    [Fact]
    public void Amounts_are_negative_exactly_for_abilities_that_help_when_lowered()
    {
        for (int id = 0; id < 43; id++)
        {
            // Placeholders hold -1 as their amounts and would pass for lowered abilities.
            if (Unused.Contains(id)) continue;
            // Abilities 19, 20 and 42 improve as they fall: 19 starts at -12 and steps by -10.
            // Base and step must share a sign, or a higher rarity would weaken the perk.
            bool lowered = id is 19 or 20 or 42;
            Assert.Equal(lowered, ParkData.ParkDatas[id, 1] < 0);
            Assert.Equal(lowered, ParkData.ParkDatas[id, 2] < 0);
        }
    }

    /// <summary>The product's gacha walk at a given draw.</summary>
    private static int GachaDraw(int draw)
    {
        // The script must be set before the call, because GetParkID takes its number from
        // Platform.Random, which is shared static state.
        Platform.Random.Script(draw);
        return ParkDataGenerate.GetParkID();
    }

    [Fact]
    public void Gacha_weights_add_up_to_2965_and_every_draw_lands_on_a_perk_that_can_win()
    {
        // Five perks at 75, eleven at 90 and sixteen at 100 give 375 + 990 + 1600 = 2965. The loop
        // then tries each draw from 0 to 2964, so both ends of the walk are covered.
        Assert.Equal(2965, ItemTableCases.Column(ParkData.ParkGetPar, 1).Sum());
        for (int draw = 0; draw < 2965; draw++)
        {
            int perk = GachaDraw(draw);
            Assert.True(ParkData.ParkGetPar[perk, 1] > 0, $"draw {draw} gave weightless perk {perk}");
            Assert.Equal(perk, ParkData.ParkDatas[perk, 0]);
        }
    }

    // side-effect row, ability lowered, base amount, step
    [Theory]
    [InlineData(0, 6, -2, -1)]
    [InlineData(8, 17, -2, -2)]
    [InlineData(1, 8, -2, -1)]
    [InlineData(9, 18, -2, -2)]
    [InlineData(2, 10, -2, -1)]
    [InlineData(10, 19, 2, 2)]
    [InlineData(3, 12, -2, -1)]
    [InlineData(11, 20, 1, 1)]
    [InlineData(4, 13, -3, -2)]
    [InlineData(12, 34, -2, -2)]
    [InlineData(5, 14, -2, -2)]
    [InlineData(13, 38, -4, -2)]
    [InlineData(6, 15, -4, -2)]
    [InlineData(14, 39, -4, -2)]
    [InlineData(7, 16, -4, -1)]
    [InlineData(15, 41, -4, -2)]
    public void Side_effects_hold_their_values(int row, int ability, int baseAmount, int step) =>
        Assert.Equal(new[] { ability, baseAmount, step }, ParkData.NegtiveParkDatas.Row(row).ToArray());

    /// <summary>
    /// The signs are the reverse of a perk's own: harm to ability 19 or 20 is a positive amount, as
    /// in row 10 with 2 and 2. Ability 42 is left out of the test because no side effect listed
    /// above touches it.
    /// </summary>
    [Fact]
    public void Side_effects_hurt_and_every_perk_has_one_that_is_not_its_own_ability()
    {
        var neg = ParkData.NegtiveParkDatas;
        for (int row = 0; row < neg.RowCount; row++)
        {
            bool helpsWhenLowered = neg[row, 0] is 19 or 20;
            Assert.Equal(helpsWhenLowered, neg[row, 1] > 0);
            Assert.Equal(helpsWhenLowered, neg[row, 2] > 0);
        }
        for (int id = 0; id < 43; id++)
            if (ParkData.ParkGetPar[id, 1] > 0)
                Assert.Contains(Enumerable.Range(0, neg.RowCount), r => neg[r, 0] != id);
    }

    [Fact]
    public void English_names_name_every_drawable_perk_once_and_keep_none_for_the_rest()
    {
        var en = ParkData.ParkNameEn;
        var drawable = Enumerable.Range(0, 43).Where(id => ParkData.ParkGetPar[id, 1] > 0).ToArray();
        Assert.All(drawable, id => Assert.NotEqual("none", en[id]));
        // Equal counts with and without Distinct mean that no two drawable perks share an English
        // name.
        Assert.Equal(drawable.Length, drawable.Select(id => en[id]).Distinct().Count());
        Assert.All(Unused, id => Assert.Equal("none", en[id]));
        // The list has an entry after the last perk ID, 42, and it must read none as well.
        Assert.Equal("none", en[43]);
        // Codes below 128 are ASCII, so a leftover Japanese name fails, and so does a curly
        // apostrophe in a name like Swordsman's Creed.
        Assert.All(en, s => Assert.True(s.All(c => c < 128), s + " is not plain English"));
    }

    [Theory]
    [InlineData(5, "Parry")]
    [InlineData(21, "Swordsman's Creed")]
    [InlineData(42, "Bleed Resistance")]
    public void English_names_sit_at_the_perk_id(int id, string name) => Assert.Equal(name, ParkData.ParkNameEn[id]);
}
