/*
 * Pins the fixed data of the fifteen rankers and the seventeen rows of ready-made gear that line
 * up with RankerName. Rows 0 to 14 of the weapon, armour and shield grids follow the rankers'
 * order, and rows 15 and 16 go with the two further names. The three gear grids share one
 * 17-column layout, so the facts can walk them with the same column numbers. Theories compare
 * whole rows with literal records, while the facts cross-check the grids against ItemData and
 * ParkData.
 */
namespace Duskwarden.Tests.Data;

public class NpcRankerTests
{
    /// <summary>
    /// Rows whose shield ID is -1. The other six, 2, 4, 8, 9, 12 and 16, carry a real shield, and
    /// the shield theory lists just those.
    /// </summary>
    private static readonly int[] NoShield = [0, 1, 3, 5, 6, 7, 10, 11, 13, 14, 15];

    [Fact]
    public void Ranker_tables_have_their_shapes()
    {
        MissionAreaTests.AssertShape(NPCData.RankerDatas, 15, 6);
        MissionAreaTests.AssertShape(NPCData.NPCWeaponDatas, 17, 17);
        MissionAreaTests.AssertShape(NPCData.NPCArmerDatas, 17, 17);
        MissionAreaTests.AssertShape(NPCData.NPCShealdDatas, 17, 17);
        Assert.Equal(17, NPCData.RankerName.Count);
    }

    [Theory]
    [InlineData(0, 108, 95)]
    [InlineData(3, 111, 76)]
    [InlineData(6, 114, 58)]
    [InlineData(9, 117, 38)]
    [InlineData(10, 118, 32)]
    [InlineData(14, 122, 6)]
    public void Rankers_name_their_NPC_and_level(int index, int npc, int level)
    {
        Assert.Equal(index + 1, NPCData.RankerDatas[index, 0]);
        Assert.Equal(npc, NPCData.RankerDatas[index, 1]);
        Assert.Equal(level, NPCData.RankerDatas[index, 2]);
    }

    /// <summary>
    /// The marker in column 5 is no proof of a shield: ranker 0 must have one here, yet its shield
    /// ID in NPCShealdDatas is -1.
    /// </summary>
    [Fact]
    public void Rankers_are_NPCs_108_to_122_with_falling_levels_and_all_carry_a_shield_marker()
    {
        for (int i = 0; i < 15; i++)
        {
            Assert.Equal(108 + i, NPCData.RankerDatas[i, 1]);
            Assert.NotEqual(-1, NPCData.RankerDatas[i, 5]);
            // Levels fall strictly, so two neighbours may not share one. The first row has nothing
            // before it to compare with.
            if (i > 0) Assert.True(NPCData.RankerDatas[i, 2] < NPCData.RankerDatas[i - 1, 2]);
        }
    }

    [Theory]
    [InlineData(0, "ザ・キャプテン – バルザード")]
    [InlineData(3, "ザ・ウィッチ – ソフィア")]
    [InlineData(6, "狂ったオーク – ナバナバ")]
    [InlineData(10, "男食いのカマキリ – カテリナ")]
    [InlineData(14, "卑しいネズミ – マルティン")]
    [InlineData(15, "古き女王")]
    [InlineData(16, "グレアノス王")]
    public void Ranker_names_stand_as_written(int index, string name)
    {
        Assert.Equal(name, NPCData.RankerName[index]);
    }

    [Theory]
    [InlineData(0, 76, 317, 12, 64, 9, 25, 3)]
    [InlineData(2, 62, 203, 8, 55, 8, 16, 3)]
    [InlineData(12, 17, 43, 7, 11, 3, 0, 3)]
    [InlineData(15, 216, 534, 2, 140, 9, 1, 3)]
    [InlineData(16, 186, 1555, 5, 230, 9, 24, 1)]
    public void Fixed_weapons_hold_their_records(int row, int id, int atk, int weight, int level, int plus, int skill, int skillLevel)
    {
        // Column 0 is the item ID, 1 attack, 3 weight, 5 level, 14 rage skill, 15 upgrade count
        // and 16 skill level. The whole row is compared, so the constant cells between them are
        // pinned too.
        Assert.Equal([id, atk, 0, weight, 0, level, -1, 0, -1, 0, -1, 0, 4, -1, skill, plus, skillLevel],
            NPCData.NPCWeaponDatas.Row(row).ToArray());
    }

    [Theory]
    [InlineData(0, 141, 536, 8, 64, 9)]
    [InlineData(9, 148, 137, 3, 23, 5)]
    [InlineData(15, 323, 1311, 4, 150, 9)]
    [InlineData(16, 313, 2638, 8, 230, 9)]
    public void Fixed_armour_holds_its_records(int row, int id, int def, int weight, int level, int plus)
    {
        // Defence sits in column 2, where a weapon has 0. Column 14 is -1 because these records
        // name no rage skill.
        Assert.Equal([id, 0, def, weight, 0, level, -1, 0, -1, 0, -1, 0, 4, -1, -1, plus, 0],
            NPCData.NPCArmerDatas.Row(row).ToArray());
    }

    [Theory]
    [InlineData(2, 124, 116, 5, 55, 8)]
    [InlineData(4, 122, 90, 5, 46, 7)]
    [InlineData(8, 118, 49, 6, 28, 5)]
    [InlineData(9, 117, 40, 5, 23, 5)]
    [InlineData(12, 114, 19, 5, 11, 3)]
    [InlineData(16, 298, 714, 6, 285, 9)]
    public void Fixed_shields_hold_their_records(int row, int id, int def, int weight, int level, int plus)
    {
        Assert.Equal([id, 0, def, weight, 0, level, -1, 0, -1, 0, -1, 0, 4, -1, -1, plus, 0],
            NPCData.NPCShealdDatas.Row(row).ToArray());
    }

    [Fact]
    public void A_row_without_a_shield_keeps_only_its_level_and_upgrade_count()
    {
        var armour = NPCData.NPCArmerDatas;
        for (int r = 0; r < 17; r++)
        {
            bool none = NPCData.NPCShealdDatas[r, 0] == -1;
            Assert.Equal(NoShield.Contains(r), none);
            if (!none) continue;
            // Column 0 holds the -1 itself, so the scan starts at 1. Zeros also stand where a real
            // record has fillers, such as -1 in column 6 and 4 in column 12.
            for (int c = 1; c < 17; c++)
                if (c != 5 && c != 15) Assert.Equal(0, NPCData.NPCShealdDatas[r, c]);
            if (r < 15)
            {
                Assert.Equal(armour[r, 5], NPCData.NPCShealdDatas[r, 5]);
                Assert.Equal(armour[r, 15], NPCData.NPCShealdDatas[r, 15]);
            }
        }
        // Row 15 breaks the copy rule: its armour is level 150 with 9 upgrades, but its empty
        // shield row says 5 and 1.
        Assert.Equal(5, NPCData.NPCShealdDatas[15, 5]);
        Assert.Equal(1, NPCData.NPCShealdDatas[15, 15]);
    }

    [Fact]
    public void Fixed_gear_is_of_its_slot_and_carries_no_provoke_skill()
    {
        for (int r = 0; r < 17; r++)
        {
            Assert.True(SlotOf(NPCData.NPCWeaponDatas[r, 0]) == 0, $"weapon of row {r}");
            Assert.True(SlotOf(NPCData.NPCArmerDatas[r, 0]) == 1, $"armour of row {r}");
            int shield = NPCData.NPCShealdDatas[r, 0];
            // The -1 test must come first, because SlotOf asserts a valid item row and would fail
            // on -1.
            Assert.True(shield == -1 || SlotOf(shield) == 2, $"shield of row {r}");
            int skill = NPCData.NPCWeaponDatas[r, 14];
            Assert.DoesNotContain(skill, new[] { 3, 4, 5 });
            // The lower bound of 0 rules out -1, so each weapon row must name a skill that exists
            // in RageSkillDatas.
            Assert.InRange(skill, 0, ParkData.RageSkillDatas.RowCount - 1);
        }
        // Skill 25 belongs to row 0 alone and skill 24 to row 16 alone; a second owner would
        // lengthen the list and fail.
        Assert.Equal([0], Enumerable.Range(0, 17).Where(r => NPCData.NPCWeaponDatas[r, 14] == 25));
        Assert.Equal([16], Enumerable.Range(0, 17).Where(r => NPCData.NPCWeaponDatas[r, 14] == 24));
    }

    // A one-handed weapon leaves room for the shield the row carries.
    [Fact]
    public void Rankers_with_a_shield_hold_a_one_handed_weapon()
    {
        for (int r = 0; r < 17; r++)
            if (NPCData.NPCShealdDatas[r, 0] != -1)
                Assert.Equal(1, ItemData.ItemDatas[NPCData.NPCWeaponDatas[r, 0], 18]);
    }

    /// <summary>
    /// Weight is stored twice, in column 3 of the gear grids and column 5 of ItemDatas, so a
    /// changed item weight must be carried over to each fixed record that uses the item.
    /// </summary>
    [Fact]
    public void Fixed_gear_weighs_what_its_item_weighs()
    {
        foreach (var grid in new[] { NPCData.NPCWeaponDatas, NPCData.NPCArmerDatas, NPCData.NPCShealdDatas })
            for (int r = 0; r < 17; r++)
                if (grid[r, 0] != -1)
                    Assert.True(ItemData.ItemDatas[grid[r, 0], 5] == grid[r, 3], $"item {grid[r, 0]} of row {r}");
    }

    /// <summary>
    /// Column 17 of ItemDatas gives the slot: 0 weapon, 1 armour, 2 shield. The range check runs
    /// first, so a bad ID fails as an assertion before the grid is read.
    /// </summary>
    private static int SlotOf(int id)
    {
        Assert.InRange(id, 0, ItemData.ItemDatas.RowCount - 1);
        return ItemData.ItemDatas[id, 17];
    }
}
