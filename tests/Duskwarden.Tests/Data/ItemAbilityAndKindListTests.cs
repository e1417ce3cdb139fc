/*
 * Pins two integer tables of the item data. Each AbirtyData row holds six groups of four numbers:
 * an ability, two bounds and a threshold. Each EquipeEnableItemDatas row lists item kinds and
 * fills its remaining cells with -1. Exact rows are compared first, with the ability rows written
 * as text that ItemTableCases.Numbers turns into a flat list; a separate pass then checks the sign
 * and range rules over every ability row.
 */
namespace Duskwarden.Tests.Data;

public class ItemAbilityAndKindListTests
{
    // ability set, its six groups written as "ability: bound, bound, threshold"
    [Theory]
    [InlineData(0, "6: 1, 14, 20 | 8: 2, 14, 20 | 13: 2, 20, 20 | 15: 2, 15, 20 | 16: 6, 35, 20 | 14: 2, 16, 20")]
    [InlineData(1, "6: 1, 12, 20 | 20: -1, -10, 20 | 14: 2, 15, 20 | 10: 2, 15, 20 | 16: 5, 30, 20 | 19: -2, -14, 20")]
    [InlineData(2, "6: 1, 16, 20 | 34: 2, 15, 20 | 37: 1, 14, 15 | 17: 4, 20, 20 | 16: 5, 30, 20 | 12: 1, 16, 20")]
    [InlineData(3, "6: 1, 14, 20 | 36: 20, 50, 20 | 10: 4, 25, 20 | 33: 1, 8, 15 | 16: 8, 40, 20 | 19: -2, -16, 20")]
    [InlineData(4, "6: 1, 12, 20 | 8: 2, 18, 20 | 13: 2, 20, 20 | 32: 2, 15, 20 | 16: 10, 40, 20 | 5: 1, 15, 20")]
    [InlineData(5, "6: 1, 10, 20 | 36: 20, 60, 20 | 14: 2, 20, 20 | 16: 7, 35, 20 | 10: 4, 25, 20 | 19: -2, -20, 20")]
    [InlineData(6, "6: 1, 10, 20 | 36: 20, 60, 20 | 10: 4, 25, 20 | 33: 2, 14, 15 | 20: -2, -10, 20 | 19: -2, -20, 20")]
    [InlineData(7, "6: 1, 12, 20 | 8: 4, 18, 20 | 13: 2, 25, 20 | 15: 2, 20, 20 | 32: 2, 15, 20 | 34: 2, 16, 20")]
    [InlineData(8, "5: 2, 12, 25 | 8: 2, 14, 20 | 15: 2, 15, 20 | 37: 2, 14, 15 | 20: -2, -10, 15 | 13: 2, 15, 20")]
    [InlineData(9, "8: 2, 16, 20 | 10: 4, 20, 20 | 19: -2, -14, 20 | 20: -2, -10, 20 | 15: 2, 16, 20 | 13: 2, 16, 20")]
    [InlineData(10, "10: 5, 25, 20 | 12: 4, 18, 20 | 17: 4, 20, 20 | 18: 5, 25, 20 | 34: 4, 20, 20 | 37: 2, 25, 20")]
    [InlineData(11, "6: 1, 12, 20 | 8: 2, 15, 20 | 10: 2, 16, 20 | 32: 2, 14, 20 | 14: 2, 18, 20 | 5: 2, 10, 20")]
    public void Ability_candidates_hold_their_groups(int row, string groups) =>
        Assert.Equal(ItemTableCases.Numbers(groups), ItemData.AbirtyData.Row(row).ToArray());

    /// <summary>
    /// States the rule behind the exact rows, so that a newly added set is checked even before it
    /// has its own expected row.
    /// </summary>
    [Fact]
    public void Ability_bounds_are_negative_exactly_for_abilities_that_help_when_lowered()
    {
        var data = ItemData.AbirtyData;
        for (int row = 0; row < data.RowCount; row++)
            for (int g = 0; g < 6; g++)
            {
                // Group g starts at column 4 * g, so the last one, g = 5, takes columns 20 to 23.
                int ability = data[row, 4 * g], lo = data[row, 4 * g + 1], hi = data[row, 4 * g + 2];
                Assert.InRange(ability, 0, 42);
                bool helpsWhenLowered = ability is 19 or 20;
                // Both bounds must share the sign, and zero fails either way. Their order is by
                // size, not by value: ability 19 runs from -2 to -14, so a check that lo is below
                // hi would reject valid rows.
                Assert.True(helpsWhenLowered ? lo < 0 && hi < 0 : lo > 0 && hi > 0, $"set {row} group {g}");
                Assert.True(data[row, 4 * g + 3] > 0, $"set {row} group {g} threshold");
            }
    }

    // list ID, kinds in order
    [Theory]
    [InlineData(0, new[] { 2 })]
    [InlineData(8, new[] { 0, 4 })]
    [InlineData(16, new[] { 8, 11 })]
    [InlineData(1, new[] { 0, 2 })]
    [InlineData(9, new[] { 4, 5 })]
    [InlineData(17, new[] { 9, 10, 11 })]
    [InlineData(2, new[] { 1, 3 })]
    [InlineData(10, new[] { 7 })]
    [InlineData(18, new[] { 9, 11 })]
    [InlineData(3, new[] { 0, 1, 2, 3 })]
    [InlineData(11, new[] { 10 })]
    [InlineData(19, new[] { 8, 9, 11 })]
    [InlineData(4, new[] { 0, 2, 7 })]
    [InlineData(12, new[] { 8, 10 })]
    [InlineData(20, new[] { 8, 9, 10 })]
    [InlineData(5, new[] { 2, 7 })]
    [InlineData(13, new[] { 9 })]
    [InlineData(21, new[] { 8, 9, 10, 11 })]
    [InlineData(6, new[] { 4, 5, 6 })]
    [InlineData(14, new[] { 8, 9 })]
    [InlineData(22, new[] { 9, 10 })]
    [InlineData(7, new[] { 1, 3, 4, 5, 6 })]
    [InlineData(15, new[] { 11 })]
    [InlineData(23, new[] { 0, 7 })]
    public void Kind_lists_hold_their_kinds_padded_with_none(int list, int[] kinds)
    {
        var row = ItemData.EquipeEnableItemDatas.Row(list).ToArray();
        // Order counts, and a row shorter than the expected list fails too, because Take then
        // returns fewer values.
        Assert.Equal(kinds, row.Take(kinds.Length));
        // With nothing but -1 after the kinds, a reader may stop at the first -1. List 0 must
        // therefore hold 2 and then only -1.
        Assert.All(row.Skip(kinds.Length), v => Assert.Equal(-1, v));
        // Also guards the expected lists themselves: a -1 written among the kinds would match a
        // gap in the table and hide it.
        Assert.All(kinds, k => Assert.InRange(k, 0, 11));
    }
}
