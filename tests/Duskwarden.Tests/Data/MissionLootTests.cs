/*
 * Checks the loot grids and the curve that turns a level into a drop weight. A curve is zero below
 * its minimum level, climbs by a fixed step to a cap, and loses a fixed amount for each level past
 * its decline level, never going under zero. The equipment grid has 344 rows: 172 base rows, then
 * a twin of each one 172 rows further on. Curve reads one equipment row, and most equipment tests
 * compare its fields or weights with a pattern, leaving out the exceptional rows listed at the
 * top. The last tests replay weighted draws and compare the grids with the item tables.
 */
namespace Duskwarden.Tests.Data;

public class MissionLootTests
{
    /// <summary>
    /// Base rows that start at full weight instead of climbing, which is why the pattern test for
    /// the other base rows skips them.
    /// </summary>
    private static readonly int[] FirstOfKind = [0, 15, 35, 50, 68, 77, 88, 95, 112, 127, 142, 157];
    /// <summary>
    /// Base rows whose curve columns are all zero. Being in this list does not settle the twin: 86
    /// and 87 have twins 258 and 259 with working curves.
    /// </summary>
    private static readonly int[] NeverDropped = [30, 31, 32, 33, 34, 65, 66, 67, 86, 87, 110, 111];
    /// <summary>
    /// Each entry is a NeverDropped row plus 172, for example 30 + 172 = 202. Their minimum level
    /// is 10000, so the tests on twin patterns must skip them.
    /// </summary>
    private static readonly int[] PlaceholderTwins = [202, 203, 204, 205, 206, 237, 238, 239, 282, 283];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 100)]
    [InlineData(9, 900)]
    [InlineData(10, 1000)]
    [InlineData(15, 1000)]
    [InlineData(16, 933)]
    [InlineData(29, 62)]
    [InlineData(30, 0)]
    [InlineData(200, 0)]
    public void Weight_curve_rises_caps_and_declines(int level, int weight)
    {
        var curve = new DropWeightCurve(1, 0, 0, 100, 1000, 15, 67);
        // Level 15 is the decline level and still weighs 1000. Level 16 gives 1000 - 67 = 933,
        // level 29 gives 1000 - 14 * 67 = 62, and level 30 would be -5 and is held at 0.
        Assert.Equal(weight, curve.WeightAt(level));
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 50)]
    [InlineData(12, 150)]
    public void Weight_curve_skips_levels_below_its_minimum(int level, int weight)
    {
        var curve = new DropWeightCurve(0, 10, 50, 50, 1000, 100, 0);
        // The minimum level itself weighs the starting 50, and growth counts from there: level 12
        // gives 50 + 2 * 50 = 150.
        Assert.Equal(weight, curve.WeightAt(level));
    }

    [Fact]
    public void Weight_curve_reads_its_seven_columns_in_order()
    {
        var curve = DropWeightCurve.FromRow(MissionData.ItemMaterialList, 1);
        // The seven numbers of this row all differ, so swapping any two columns would make the
        // comparison fail.
        Assert.Equal(new DropWeightCurve(27, 20, 0, 67, 1000, 50, 33), curve);
    }

    [Fact]
    public void Loot_grids_have_their_shapes()
    {
        MissionAreaTests.AssertShape(MissionData.NPCEquipeItemList, 344, DropWeightCurve.Columns);
        MissionAreaTests.AssertShape(MissionData.ItemMaterialList, 31, DropWeightCurve.Columns);
        MissionAreaTests.AssertShape(MissionData.NPCNormalItemDropData_0, 30, 5);
        MissionAreaTests.AssertShape(MissionData.NPCNormalItemDropData_1, 30, 5);
        MissionAreaTests.AssertShape(MissionData.NPCNormalItemDropData_2, 30, 5);
    }

    [Fact]
    public void Equipment_rows_name_their_own_item()
    {
        var list = MissionData.NPCEquipeItemList;
        // Since row and item number agree, the other tests can use a row index as the item itself,
        // as the weapon draw below does.
        for (int r = 0; r < list.RowCount; r++) Assert.Equal(r, list[r, 0]);
    }

    [Theory]
    [InlineData(0, 1000)]
    [InlineData(10, 1000)]
    [InlineData(11, 933)]
    [InlineData(24, 62)]
    [InlineData(25, 0)]
    public void The_first_item_of_every_kind_weighs_fully_from_the_start_and_is_gone_after_level_24(int level, int weight)
    {
        foreach (int row in FirstOfKind)
        {
            Assert.Equal([row, 0, 1000, 0, 1000, 10, 67], MissionData.NPCEquipeItemList.Row(row).ToArray());
            // The cap holds through level 10, then 67 is lost per level: level 24 leaves 1000 - 14
            // * 67 = 62, and level 25 falls below zero and becomes 0.
            Assert.Equal(weight, Curve(row).WeightAt(level));
        }
    }

    [Fact]
    public void Other_base_rows_rise_from_their_minimum_and_decline_ten_or_fifteen_levels_later()
    {
        int late = 0;
        for (int row = 0; row < 172; row++)
        {
            if (FirstOfKind.Contains(row) || NeverDropped.Contains(row)) continue;
            var c = Curve(row);
            Assert.InRange(c.MinLevel, 0, 111);
            Assert.Equal((0, 100, 1000, 67), (c.WeightAtMin, c.WeightPerLevel, c.MaxWeight, c.DeclinePerLevel));
            // Most of these rows decline right after reaching the cap; those with 15 hold it for
            // five more levels and are counted so their number stays fixed.
            Assert.True(c.DeclineLevel == c.MinLevel + 10 || c.DeclineLevel == c.MinLevel + 15, $"row {row}");
            if (c.DeclineLevel == c.MinLevel + 15) late++;
            Assert.Equal(100, c.WeightAt(c.MinLevel + 1));
            // A row that declines at minimum + 10 still has full weight here, because the loss
            // starts one level later.
            Assert.Equal(1000, c.WeightAt(c.MinLevel + 10));
        }
        Assert.Equal(8, late);
    }

    [Theory]
    [InlineData(1, 0, 0, 100, 1000, 15, 67)]
    [InlineData(14, 110, 0, 100, 1000, 120, 67)]
    [InlineData(172, 120, 0, 100, 1000, 130, 67)]
    [InlineData(343, 260, 0, 40, 400, 270, 0)]
    public void Equipment_rows_named_in_full(int row, params int[] columns)
    {
        // The range drops column 0, the item number, which another test already ties to the row.
        Assert.Equal(columns, MissionData.NPCEquipeItemList.Row(row)[1..].ToArray());
    }

    // Outside the extra dungeon no base row may still weigh anything once a list's level reaches 135.
    [Fact]
    public void No_base_row_weighs_anything_from_level_135()
    {
        for (int row = 0; row < 172; row++)
            for (int level = 135; level <= 400; level++)
                Assert.True(Curve(row).WeightAt(level) == 0, $"row {row} weighs {Curve(row).WeightAt(level)} at {level}");
    }

    [Fact]
    public void Rows_without_a_real_item_never_weigh_anything()
    {
        foreach (int row in NeverDropped)
        {
            Assert.Equal([0, 0, 0, 0, 0, 0], MissionData.NPCEquipeItemList.Row(row)[1..].ToArray());
            for (int level = 0; level <= 20000; level += 7) Assert.Equal(0, Curve(row).WeightAt(level));
        }
        foreach (int row in PlaceholderTwins)
        {
            // Only the start and decline levels are compared here. Below level 10000 such a twin
            // weighs nothing.
            Assert.Equal((10000, 10010), (Curve(row).MinLevel, Curve(row).DeclineLevel));
        }
    }

    [Fact]
    public void Twins_start_between_levels_120_and_264()
    {
        var mins = new List<int>();
        for (int row = 172; row < 344; row++)
        {
            if (PlaceholderTwins.Contains(row)) continue;
            int min = Curve(row).MinLevel;
            Assert.InRange(min, 120, 264);
            mins.Add(min);
        }
        // The range check alone would still pass if the span shrank, so the two ends are pinned to
        // exact values.
        Assert.Equal(120, mins.Min());
        Assert.Equal(264, mins.Max());
    }

    [Fact]
    public void Twins_follow_the_base_pattern_or_grow_slowly_to_a_lower_cap()
    {
        var declining = new Dictionary<int, int>();
        int steady = 0;
        for (int row = 172; row < 344; row++)
        {
            if (PlaceholderTwins.Contains(row)) continue;
            var c = Curve(row);
            Assert.Equal(0, c.WeightAtMin);
            Assert.Equal(c.MinLevel + 10, c.DeclineLevel);
            if (c.WeightPerLevel == 100)
            {
                Assert.Equal((1000, 67), (c.MaxWeight, c.DeclinePerLevel));
                continue;
            }
            Assert.Contains(c.WeightPerLevel, new[] { 75, 80, 85, 40 });
            // The cap is ten steps high, so it is reached exactly at the decline level: a step of
            // 40 gives 400 after ten levels.
            Assert.Equal(10 * c.WeightPerLevel, c.MaxWeight);
            // A loss of 0 means the twin keeps its cap at every later level, which keeps the deep
            // lists from running empty.
            if (c.DeclinePerLevel == 0) steady++;
            else declining[row] = c.DeclinePerLevel;
        }
        // Exactly these four slow twins lose weight, so a new declining row or a changed rate
        // fails here.
        Assert.Equal(new Dictionary<int, int> { [258] = 53, [259] = 27, [265] = 57, [266] = 27 }, declining);
        Assert.True(steady > declining.Count, "most slow-growing twins never decline");
    }

    [Fact]
    public void The_extra_dungeon_always_finds_some_weapon_armour_and_shield_twin_however_deep()
    {
        // The latest real twin starts at 264 and is at its cap by 274, so from 275 on no twin is
        // still climbing.
        for (int level = 275; level <= 5000; level += 25)
        {
            var weighted = Enumerable.Range(172, 172).Where(r => Curve(r).WeightAt(level) > 0).ToList();
            // The three bands follow FirstOfKind: eight kinds start below base row 112, one at
            // 112, and three from 127 on. Each band needs a weighted row of its own.
            Assert.Contains(weighted, r => r - 172 < 112);
            Assert.Contains(weighted, r => r - 172 is >= 112 and <= 126);
            Assert.Contains(weighted, r => r - 172 >= 127);
        }
    }

    [Fact]
    public void Materials_are_normal_items_26_to_42_then_46_to_59()
    {
        var mats = MissionData.ItemMaterialList;
        for (int r = 0; r <= 16; r++) Assert.Equal(26 + r, mats[r, 0]);
        // Items 43 to 45 are skipped, so the offset grows from 26 to 29 at row 17, which holds
        // item 46.
        for (int r = 17; r <= 30; r++) Assert.Equal(r + 29, mats[r, 0]);
    }

    [Theory]
    [InlineData(0, 26, 0, 1000, 0, 1000, 25, 33)]
    [InlineData(10, 36, 0, 1000, 0, 1000, 120, 0)]
    [InlineData(12, 38, 20, 0, 17, 250, 120, 0)]
    [InlineData(16, 42, 90, 0, 50, 1000, 120, 33)]
    [InlineData(28, 57, 160, 0, 50, 1000, 190, 8)]
    [InlineData(30, 59, 240, 0, 50, 1000, 270, 8)]
    public void Material_rows_hold_their_curves(int row, params int[] columns)
    {
        // The cap need not be a whole number of steps: row 12 starts at level 20 and adds 17 per
        // level, so level 35 would give 255 and is cut to 250.
        Assert.Equal(columns, MissionData.ItemMaterialList.Row(row).ToArray());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(121)]
    [InlineData(5000)]
    public void The_upgrade_stone_fragment_keeps_full_weight_at_every_level(int level)
    {
        // This row starts at its cap and loses 0 per level, so level 121, one past its decline
        // level, changes nothing.
        Assert.Equal(1000, DropWeightCurve.FromRow(MissionData.ItemMaterialList, 10).WeightAt(level));
    }

    [Fact]
    public void The_three_normal_drop_tables_share_items_class_and_higher_tier_flag()
    {
        var tables = NormalTables();
        // Columns 1 and 2, the weight and the tier, are left out because the tables may differ
        // there.
        for (int r = 0; r < 30; r++)
            foreach (int c in new[] { 0, 3, 4 })
            {
                Assert.Equal(tables[0][r, c], tables[1][r, c]);
                Assert.Equal(tables[0][r, c], tables[2][r, c]);
            }
    }

    [Fact]
    public void Normal_drop_cells_stay_in_range()
    {
        foreach (var t in NormalTables())
            for (int r = 0; r < 30; r++)
            {
                int item = t[r, 0];
                // The pattern reads as 0 to 59, or exactly 100. The value 100 lies outside the
                // normal item table and is exempted from the row check further down.
                Assert.True(item is >= 0 and <= 59 or 100, $"item {item}");
                Assert.True(t[r, 1] >= 0);
                Assert.InRange(t[r, 2], 0, 4);
                Assert.InRange(t[r, 3], 0, 1);
                Assert.InRange(t[r, 4], 0, 1);
            }
    }

    // Every area tier has a common entry of positive weight, so no normal-item list is ever empty.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_tier_offers_common_normal_items(int tier)
    {
        foreach (var t in NormalTables())
        {
            int common = 0;
            // An entry counts for its own tier, and for higher tiers only if column 4 is 1. Item
            // 45 in table 2 (tier 0, flag 1) counts for every tier, while item 8 in table 1 (tier
            // 1, flag 0) counts for tier 1 alone.
            for (int r = 0; r < 30; r++)
                if (t[r, 3] == 0 && (t[r, 2] == tier || (tier > t[r, 2] && t[r, 4] == 1))) common += t[r, 1];
            Assert.True(common > 0);
        }
    }

    [Theory]
    [InlineData(0, 2, 2, 0, 2, 0, 1)]
    [InlineData(0, 10, 10, 14, 4, 0, 0)]
    [InlineData(1, 26, 100, 190, 0, 1, 1)]
    [InlineData(1, 8, 8, 23, 1, 0, 0)]
    [InlineData(2, 27, 43, 8, 0, 1, 1)]
    [InlineData(2, 29, 45, 35, 0, 0, 1)]
    public void Normal_drop_rows_hold_their_entries(int table, int row, params int[] columns)
    {
        Assert.Equal(columns, NormalTables()[table].Row(row).ToArray());
    }

    // Normal-item draws take the first entry whose running sum exceeds the draw: a draw equal to a running sum moves on.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(24, 0)]
    [InlineData(25, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 3)]
    public void Common_list_of_tier_0_walks_past_the_boundary(int x, int item)
    {
        var t = MissionData.NPCNormalItemDropData_0;
        int sum = 0, found = -1;
        for (int r = 0; r < 30 && found == -1; r++)
        {
            // Tier 0 has no lower tier to inherit from, so matching the tier is enough and column
            // 4 can be ignored.
            if (t[r, 3] != 0 || t[r, 2] != 0) continue;
            sum += t[r, 1];
            // Item 0 weighs 25 and item 1 weighs 5. A draw of 25 is not below the sum of 25, so it
            // goes to item 1, and 30 goes to item 3. The leader and guard walks would stay on a
            // tie.
            if (sum > x) found = t[r, 0];
        }
        Assert.Equal(item, found);
    }

    // Equipment draws take the first entry whose running sum exceeds the draw; rows below weight 1 are not listed.
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 999, 0)]
    [InlineData(0, 1000, 15)]
    [InlineData(1, 999, 0)]
    [InlineData(1, 1000, 1)]
    [InlineData(1, 1099, 1)]
    [InlineData(1, 1100, 15)]
    [InlineData(1, 7699, 89)]
    [InlineData(1, 7700, 95)]
    [InlineData(1, 8799, 96)]
    [InlineData(1, 8800, -1)]
    public void Weapon_list_walks_past_the_boundary(int level, int x, int item)
    {
        int sum = 0, found = -1;
        for (int r = 0; r < 172 && found == -1; r++)
        {
            int w = Curve(r).WeightAt(level);
            // Only base rows with 0 in column 17 of the item table join this list. Skipping the
            // others before adding keeps their weights out of the running sum.
            if (w < 1 || ItemData.ItemDatas[r, 17] != 0) continue;
            sum += w;
            if (sum > x) found = r;
        }
        // At level 1, item 0 weighs 1000 and item 1 weighs 100, so item 15 begins at 1100. The
        // whole list weighs 8800, so a draw of 8799 is the last to find an item and 8800 gives -1.
        Assert.Equal(item, found);
    }

    [Fact]
    public void Loot_tables_name_rows_of_the_item_tables()
    {
        // Equal row counts let one index address both tables, which the weapon draw depends on.
        Assert.Equal(ItemData.ItemDatas.RowCount, MissionData.NPCEquipeItemList.RowCount);
        var normal = ItemData.NormalItemDatas;
        for (int r = 0; r < MissionData.ItemMaterialList.RowCount; r++)
        {
            int id = MissionData.ItemMaterialList[r, 0];
            Assert.InRange(id, 0, normal.RowCount - 1);
            Assert.Contains(normal[id, 10], new[] { 4, 5 });
        }
        foreach (var t in NormalTables())
            for (int r = 0; r < t.RowCount; r++)
                if (t[r, 0] != 100) Assert.InRange(t[r, 0], 0, normal.RowCount - 1);
    }

    /// <summary>
    /// The array order gives meaning to the table number in the row test's data, so reordering it
    /// would compare rows with the wrong table.
    /// </summary>
    private static IntGrid[] NormalTables() =>
        [MissionData.NPCNormalItemDropData_0, MissionData.NPCNormalItemDropData_1, MissionData.NPCNormalItemDropData_2];

    private static DropWeightCurve Curve(int row) => DropWeightCurve.FromRow(MissionData.NPCEquipeItemList, row);
}
