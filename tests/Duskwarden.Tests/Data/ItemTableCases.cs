using System.Text.RegularExpressions;

namespace Duskwarden.Tests.Data;

/// <summary>Small helpers the table tests share: reading number lists written the way the design writes them, and the two weighted walks.</summary>
internal static partial class ItemTableCases
{
    [GeneratedRegex(@"-?\d+")]
    private static partial Regex Integer();

    public static int[] Numbers(string text) => Integer().Matches(text).Select(m => int.Parse(m.Value)).ToArray();

    /// <summary>The usual walk: the first entry whose running sum is at least the draw.</summary>
    public static int FirstAtLeast(IReadOnlyList<int> weights, int draw)
    {
        int sum = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (sum >= draw) return i;
        }
        return -1;
    }

    /// <summary>The perk gacha's walk: the first entry whose running sum exceeds the draw.</summary>
    public static int FirstExceeding(IReadOnlyList<int> weights, int draw)
    {
        int sum = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (sum > draw) return i;
        }
        return -1;
    }

    public static int[] Column(IntGrid grid, int column) =>
        Enumerable.Range(0, grid.RowCount).Select(r => grid[r, column]).ToArray();
}
