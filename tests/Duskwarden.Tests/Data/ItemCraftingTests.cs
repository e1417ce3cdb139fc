/*
 * Pins the crafting data of five developable items, known by the develop IDs 0, 11, 22, 33 and 44.
 * GetState turns an ID and a level into a row of DeveropItemDatas and supplies the materials,
 * maximum level, step and slot count; DevelopEffectText gives the percentage of an effect. The
 * first test fixes the row mapping, which the later walk over the English names uses to reach its
 * rows. The rest compare recipes, growth per level and names with written values.
 */
namespace Duskwarden.Tests.Data;

public class ItemCraftingTests
{
    private static IntGrid Develop => ItemData.DeveropItemDatas;
    /// <summary>
    /// The IDs are also row numbers, 11 apart, so each item has a block of eleven entries starting
    /// at its own ID.
    /// </summary>
    private static readonly int[] DevelopIds = { 0, 11, 22, 33, 44 };

    /// <summary>
    /// Below level 10 the row is the ID plus the level: 33 + 9 = 42. The listed cases from level 10
    /// on lie 45 rows further, past the blocks of all five items: 0 + 10 + 45 = 55 and 22 + 19 + 45
    /// = 86.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 9, 9)]
    [InlineData(0, 10, 55)]
    [InlineData(0, 19, 64)]
    [InlineData(11, 10, 66)]
    [InlineData(22, 19, 86)]
    [InlineData(33, 9, 42)]
    [InlineData(44, 0, 44)]
    public void Recipe_rows_follow_the_develop_id_and_level(int developId, int level, int row) =>
        Assert.Equal(row, GetState.DevelopRecipeRow(developId, level));

    // develop ID, level, materials of the build from that level
    [Theory]
    [InlineData(0, 0, new[] { 39, 26, 31 })]
    [InlineData(0, 1, new[] { 39, 27, 32 })]
    [InlineData(0, 2, new[] { 40, 28, 33 })]
    [InlineData(0, 3, new[] { 40, 29, 34 })]
    [InlineData(0, 4, new[] { 40, 30, 35 })]
    [InlineData(0, 5, new[] { 41, 27, 32 })]
    [InlineData(0, 6, new[] { 41, 28, 33 })]
    [InlineData(0, 7, new[] { 41, 29, 34 })]
    [InlineData(0, 8, new[] { 42, 30, 35 })]
    [InlineData(0, 9, new[] { 42, 30, 30, 35, 35 })]
    [InlineData(0, 10, new[] { 56, 46, 51 })]
    [InlineData(0, 11, new[] { 56, 47, 52 })]
    [InlineData(0, 12, new[] { 57, 48, 53 })]
    [InlineData(0, 13, new[] { 57, 49, 54 })]
    [InlineData(0, 14, new[] { 57, 50, 55 })]
    [InlineData(0, 15, new[] { 58, 47, 52 })]
    [InlineData(0, 16, new[] { 58, 48, 53 })]
    [InlineData(0, 17, new[] { 58, 49, 54 })]
    [InlineData(0, 18, new[] { 59, 50, 55 })]
    [InlineData(0, 19, new[] { 59, 50, 50, 55, 55 })]
    [InlineData(11, 0, new[] { 39, 26, 26 })]
    [InlineData(11, 1, new[] { 39, 27, 27 })]
    [InlineData(11, 2, new[] { 40, 28, 28 })]
    [InlineData(11, 3, new[] { 40, 29, 29 })]
    [InlineData(11, 4, new[] { 40, 30, 30 })]
    [InlineData(11, 5, new[] { 41, 27, 27 })]
    [InlineData(11, 6, new[] { 41, 28, 28 })]
    [InlineData(11, 7, new[] { 41, 29, 29 })]
    [InlineData(11, 8, new[] { 42, 30, 30 })]
    [InlineData(11, 9, new[] { 42, 30, 30, 30, 30 })]
    [InlineData(11, 10, new[] { 56, 46, 46 })]
    [InlineData(11, 11, new[] { 56, 47, 47 })]
    [InlineData(11, 12, new[] { 57, 48, 48 })]
    [InlineData(11, 13, new[] { 57, 49, 49 })]
    [InlineData(11, 14, new[] { 57, 50, 50 })]
    [InlineData(11, 15, new[] { 58, 47, 47 })]
    [InlineData(11, 16, new[] { 58, 48, 48 })]
    [InlineData(11, 17, new[] { 58, 49, 49 })]
    [InlineData(11, 18, new[] { 59, 50, 50 })]
    [InlineData(11, 19, new[] { 59, 50, 50, 50, 50 })]
    [InlineData(22, 0, new[] { 39, 31, 31 })]
    [InlineData(22, 1, new[] { 39, 32, 32 })]
    [InlineData(22, 2, new[] { 40, 33, 33 })]
    [InlineData(22, 3, new[] { 40, 34, 34 })]
    [InlineData(22, 4, new[] { 40, 35, 35 })]
    [InlineData(22, 5, new[] { 41, 32, 32 })]
    [InlineData(22, 6, new[] { 41, 33, 33 })]
    [InlineData(22, 7, new[] { 41, 34, 34 })]
    [InlineData(22, 8, new[] { 42, 35, 35 })]
    [InlineData(22, 9, new[] { 42, 35, 35, 35, 35 })]
    [InlineData(22, 10, new[] { 56, 51, 51 })]
    [InlineData(22, 11, new[] { 56, 52, 52 })]
    [InlineData(22, 12, new[] { 57, 53, 53 })]
    [InlineData(22, 13, new[] { 57, 54, 54 })]
    [InlineData(22, 14, new[] { 57, 55, 55 })]
    [InlineData(22, 15, new[] { 58, 52, 52 })]
    [InlineData(22, 16, new[] { 58, 53, 53 })]
    [InlineData(22, 17, new[] { 58, 54, 54 })]
    [InlineData(22, 18, new[] { 59, 55, 55 })]
    [InlineData(22, 19, new[] { 59, 55, 55, 55, 55 })]
    [InlineData(33, 0, new[] { 16, 26 })]
    [InlineData(33, 1, new[] { 16, 26, 27 })]
    [InlineData(33, 2, new[] { 16, 16, 27 })]
    [InlineData(33, 3, new[] { 16, 27, 28 })]
    [InlineData(33, 4, new[] { 16, 16, 28 })]
    [InlineData(33, 5, new[] { 16, 28, 29 })]
    [InlineData(33, 6, new[] { 16, 16, 29 })]
    [InlineData(33, 7, new[] { 16, 29, 30 })]
    [InlineData(33, 8, new[] { 16, 16, 30 })]
    [InlineData(33, 9, new[] { 16, 16, 16, 30, 30 })]
    [InlineData(44, 0, new[] { 15, 31 })]
    [InlineData(44, 1, new[] { 15, 31, 32 })]
    [InlineData(44, 2, new[] { 15, 15, 32 })]
    [InlineData(44, 3, new[] { 15, 32, 33 })]
    [InlineData(44, 4, new[] { 15, 15, 33 })]
    [InlineData(44, 5, new[] { 15, 33, 34 })]
    [InlineData(44, 6, new[] { 15, 15, 34 })]
    [InlineData(44, 7, new[] { 15, 34, 35 })]
    [InlineData(44, 8, new[] { 15, 15, 35 })]
    [InlineData(44, 9, new[] { 15, 15, 15, 35, 35 })]
    public void Recipes_hold_their_materials_with_empty_slots_last(int developId, int level, int[] materials)
    {
        var slots = GetState.DevelopMaterials(developId, level);
        // A material needed twice takes two slots, so repeats matter: ID 0 at level 9 expects 42,
        // 30, 30, 35, 35. Take lets the slot array be longer than the recipe.
        Assert.Equal(materials, slots.Take(materials.Length));
        // Filled slots come first and everything after them is -1. ID 33 at level 0 has only 16
        // and 26, so its third slot must already be empty.
        Assert.All(slots.Skip(materials.Length), v => Assert.Equal(-1, v));
        // Every material is a normal item described as a crafting material.
        Assert.All(materials, m => Assert.Equal(4, ItemData.NormalItemDatas[m, 10]));
    }

    [Theory]
    [InlineData(0, 20, 10)]
    [InlineData(11, 20, 10)]
    [InlineData(22, 20, 10)]
    [InlineData(33, 10, 1)]
    [InlineData(44, 10, 2)]
    public void Each_develop_item_reads_its_maximum_and_step_at_its_own_row(int developId, int max, int step)
    {
        // The first three items go to level 20, the last two to level 10. These limits decide how
        // many recipe cases each ID needs above.
        Assert.Equal(max, GetState.DevelopMaxLevel(developId));
        // The step is what one level adds. It agrees with the slot counts tested below, where ID
        // 33 gains 1 slot per level and ID 44 gains 2.
        Assert.Equal(step, GetState.DevelopStep(developId));
        // A build from level max - 1 is the last one, so the level-max row names no material.
        Assert.All(GetState.DevelopMaterials(developId, max), v => Assert.Equal(-1, v));
    }

    // HP necklace: its own step through level 10, row 77's step for each level beyond.
    [Theory]
    [InlineData(1, 10)]
    [InlineData(10, 100)]
    [InlineData(11, 124)]
    [InlineData(12, 148)]
    [InlineData(20, 340)]
    public void The_hp_necklace_gives_10_percent_per_level_then_24(int level, int percent) =>
        Assert.Equal(percent, DevelopEffectText.Percent(22, level));

    /// <summary>
    /// Slots grow in a straight line from a base at level 0: ID 33 gives 20 + 3 * 1 = 23 at level
    /// 3, and ID 44 gives 10 + 3 * 2 = 16. Both reach 30 at level 10, their maximum, so changing a
    /// step or a maximum moves the final size.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 10)]
    [InlineData(3, 23, 16)]
    [InlineData(10, 30, 30)]
    public void Bag_and_box_grow_to_thirty_slots(int level, int bag, int box)
    {
        Assert.Equal(bag, GetState.DevelopSlots(33, level));
        Assert.Equal(box, GetState.DevelopSlots(44, level));
    }

    /// <summary>
    /// Covers the whole table, including rows that no recipe lookup reaches.
    /// </summary>
    [Fact]
    public void Column_zero_is_none_in_every_row() =>
        Assert.All(ItemTableCases.Column(Develop, 0), v => Assert.Equal(-1, v));

    [Theory]
    [InlineData(0, "力の腕輪", "Bracelet of Power")]
    [InlineData(11, "守りの指輪", "Ring of Protection")]
    [InlineData(22, "生命の首飾り", "Necklace of Life")]
    [InlineData(33, "革の鞄", "Leather Bag")]
    [InlineData(44, "ウッドチェスト", "Wooden Chest")]
    public void Develop_items_have_a_japanese_name_over_eleven_entries_and_an_english_name(int developId, string japanese, string english)
    {
        // The loop includes developId + 10, so the Japanese name is repeated over the whole block
        // and any index inside it finds the same name. For ID 44 that means entries 44 to 54.
        for (int i = developId; i <= developId + 10; i++) Assert.Equal(japanese, ItemData.DeveropItemName[i]);
        // The English name is not stored by develop ID: column 1 holds an index into a separate
        // list.
        int en = Develop[developId, 1];
        // Checked before the lookup, so a bad index fails as an assertion that shows the value and
        // not as an exception from the list.
        Assert.InRange(en, 0, ItemData.ItemNameEn.Count - 1);
        Assert.Equal(english, ItemData.ItemNameEn[en]);
    }

    /// <summary>
    /// The name index is repeated in every recipe row, so a row copied from another item could keep
    /// the wrong one. This walk finds such a row, also beyond level 9, where rows lie outside the
    /// item's own block.
    /// </summary>
    [Fact]
    public void Every_recipe_row_points_at_the_english_name_of_its_own_item()
    {
        // The name in the item's own row, the one at level 0, serves as the reference for all its
        // other levels.
        var english = DevelopIds.ToDictionary(id => id, id => ItemData.ItemNameEn[Develop[id, 1]]);
        foreach (int id in DevelopIds)
        {
            // The limit comes from column 7 of the item's own row and is itself included in the
            // loop, so the row at that level needs a valid name too.
            int levels = Develop[id, 7];
            for (int level = 0; level <= levels; level++)
            {
                // Goes through DevelopRecipeRow rather than adding the level to the ID, because
                // level 10 of ID 0 is row 55 and not row 10.
                int en = Develop[GetState.DevelopRecipeRow(id, level), 1];
                Assert.InRange(en, 0, ItemData.ItemNameEn.Count - 1);
                Assert.Equal(english[id], ItemData.ItemNameEn[en]);
            }
        }
        // The loop only compares each item with itself; without this count, five items sharing one
        // name would pass.
        Assert.Equal(5, english.Values.Distinct().Count());
        // Takes in the whole list, not just these five names, and allows only ASCII characters, so
        // a name left in Japanese fails and is shown in the message.
        Assert.All(ItemData.ItemNameEn, s => Assert.True(s.All(c => c < 128), s + " is not plain English"));
    }
}
