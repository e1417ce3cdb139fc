/*
 * Fixes the sizes of the item and park tables and checks that their text lists are filled, trimmed
 * and read-only. The theory sources Grids and Lists give a table's name with its expected size,
 * and Grid and List turn that name back into the table. Other table tests loop to RowCount or use
 * an item id as a row, so they rely on the sizes held here.
 */
namespace Duskwarden.Tests.Data;

public class ItemTableShapeTests
{
    /// <summary>
    /// Name, rows, columns. A table added here also needs an arm in Grid, or its case ends in an
    /// ArgumentException.
    /// </summary>
    public static TheoryData<string, int, int> Grids => new()
    {
        { nameof(ItemData.ItemDatas), 344, 23 },
        { nameof(ItemData.NormalItemDatas), 60, 11 },
        { nameof(ItemData.AbirtyData), 12, 24 },
        { nameof(ItemData.EquipeEnableItemDatas), 24, 5 },
        { nameof(ItemData.SaleItemData), 20, 4 },
        { nameof(ItemData.DeveropItemDatas), 88, 9 },
        { nameof(ParkData.ParkDatas), 43, 3 },
        { nameof(ParkData.ParkGetPar), 43, 2 },
        { nameof(ParkData.NegtiveParkDatas), 16, 3 },
        { nameof(ParkData.RageSkillDatas), 26, 6 },
        { nameof(ParkData.RageTypeEncount), 8, 10 },
        { nameof(ParkData.RageIDEncount), 7, 8 },
    };

    internal static IntGrid Grid(string name) => name switch
    {
        nameof(ItemData.ItemDatas) => ItemData.ItemDatas,
        nameof(ItemData.NormalItemDatas) => ItemData.NormalItemDatas,
        nameof(ItemData.AbirtyData) => ItemData.AbirtyData,
        nameof(ItemData.EquipeEnableItemDatas) => ItemData.EquipeEnableItemDatas,
        nameof(ItemData.SaleItemData) => ItemData.SaleItemData,
        nameof(ItemData.DeveropItemDatas) => ItemData.DeveropItemDatas,
        nameof(ParkData.ParkDatas) => ParkData.ParkDatas,
        nameof(ParkData.ParkGetPar) => ParkData.ParkGetPar,
        nameof(ParkData.NegtiveParkDatas) => ParkData.NegtiveParkDatas,
        nameof(ParkData.RageSkillDatas) => ParkData.RageSkillDatas,
        nameof(ParkData.RageTypeEncount) => ParkData.RageTypeEncount,
        nameof(ParkData.RageIDEncount) => ParkData.RageIDEncount,
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void Every_grid_has_its_fixed_shape(string name, int rows, int columns)
    {
        var grid = Grid(name);
        Assert.Equal(rows, grid.RowCount);
        // The column count is asked row by row, so one short or long row is found and named. The
        // row count is checked first, which keeps r within the grid.
        for (int r = 0; r < rows; r++)
            Assert.True(columns == grid.ColumnCount(r), $"{name} row {r} has {grid.ColumnCount(r)} columns");
    }

    /// <summary>
    /// Lengths differ between languages, 43 against 44 for the park names and 344 against 90 for
    /// the items, so an index valid in one list may not exist in the other.
    /// </summary>
    public static TheoryData<string, int> Lists => new()
    {
        { nameof(ItemData.ItemNameJp), 344 },
        { nameof(ItemData.NormalItemNameJp), 60 },
        { nameof(ItemData.DeveropItemName), 55 },
        { nameof(ItemData.ItemNameEn), 90 },
        { nameof(ParkData.ParkNameJp), 43 },
        { nameof(ParkData.ParkNameEn), 44 },
        { nameof(ParkData.RageSkillName), 26 },
    };

    internal static IReadOnlyList<string> List(string name) => name switch
    {
        nameof(ItemData.ItemNameJp) => ItemData.ItemNameJp,
        nameof(ItemData.NormalItemNameJp) => ItemData.NormalItemNameJp,
        nameof(ItemData.DeveropItemName) => ItemData.DeveropItemName,
        nameof(ItemData.ItemNameEn) => ItemData.ItemNameEn,
        nameof(ParkData.ParkNameJp) => ParkData.ParkNameJp,
        nameof(ParkData.ParkNameEn) => ParkData.ParkNameEn,
        nameof(ParkData.RageSkillName) => ParkData.RageSkillName,
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Every_name_list_has_its_fixed_length_and_no_blank_entry(string name, int count)
    {
        var list = List(name);
        Assert.Equal(count, list.Count);
        Assert.All(list, s => Assert.False(string.IsNullOrWhiteSpace(s)));
        // Rejects spaces at either end of an entry, which the blank check lets through.
        Assert.All(list, s => Assert.Equal(s.Trim(), s));
    }

    [Fact]
    public void Name_lists_and_text_table_rows_cannot_be_written_through_a_cast()
    {
        // Read before the write attempts, so the last assertion can tell whether the cell changed.
        string caption = EventData.ButtonDatas[0, 0];
        foreach (var list in new[] { ItemData.ItemNameJp, EventData.ButtonDatas.Row(0) })
        {
            var asList = (IList<string>)list;
            Assert.True(asList.IsReadOnly);
            // IsReadOnly is not enough: a plain array also reports true through IList<string> yet
            // accepts writes through the indexer, so the write itself must throw.
            Assert.Throws<NotSupportedException>(() => asList[0] = "x");
        }
        Assert.False(EventData.ButtonDatas.Row(0) is string[]);
        Assert.Equal(caption, EventData.ButtonDatas[0, 0]);
    }
}
