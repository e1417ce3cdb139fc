using System.Text.RegularExpressions;

namespace Duskwarden.Tests.Data;

/// <summary>Small helpers the table tests share: reading a list of numbers written as text, and a table column.</summary>
internal static partial class ItemTableCases
{
    [GeneratedRegex(@"-?\d+")]
    private static partial Regex Integer();

    public static int[] Numbers(string text) => Integer().Matches(text).Select(m => int.Parse(m.Value)).ToArray();

    public static int[] Column(IntGrid grid, int column) =>
        Enumerable.Range(0, grid.RowCount).Select(r => grid[r, column]).ToArray();
}
