using System.Globalization;

namespace Duskwarden;

/// <summary>
/// The two-column text layout shared by the paged texts (ranker profiles and challenges, story, tutorial
/// and help pages): column 0 is one display line, column 1 its group number in decimal. A group is a run
/// of consecutive rows with the same number; a reader shows the group's first row and then steps row by
/// row while the number still matches, so the end of the run (or of the grid) ends the text.
/// </summary>
public static class TextGroupGrid
{
    public const int LineColumn = 0;
    public const int GroupColumn = 1;

    /// <summary>Parses tab-separated "line, group" rows (see <see cref="TextGrid.Parse"/>) and insists on the layout.</summary>
    public static TextGrid Parse(string text)
    {
        var grid = TextGrid.Parse(text);
        for (int r = 0; r < grid.RowCount; r++)
        {
            if (grid.ColumnCount(r) != 2)
                throw new InvalidDataException($"paged text row {r} has {grid.ColumnCount(r)} cells, expected a line and a group number");
            if (!TryGroupOf(grid, r, out _))
                throw new InvalidDataException($"paged text row {r} has group \"{grid[r, GroupColumn]}\", which is not an integer");
            if (grid[r, LineColumn].Length == 0)
                throw new InvalidDataException($"paged text row {r} has an empty line");
        }
        return grid;
    }

    /// <summary>Reads an embedded resource in this layout.</summary>
    public static TextGrid Load(string fileName) => Parse(DataResource.ReadText(fileName));

    /// <summary>The group number of a row; false when the row has no integer in column 1.</summary>
    public static bool TryGroupOf(TextGrid grid, int row, out int group)
    {
        group = 0;
        return grid.ColumnCount(row) > GroupColumn
            && int.TryParse(grid[row, GroupColumn], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out group);
    }

    /// <summary>
    /// Whether row lies inside the grid and carries group. Pagers call this for the row after (or before)
    /// the one shown, so out-of-range rows simply end the text.
    /// </summary>
    public static bool InGroup(TextGrid grid, int row, int group) =>
        row >= 0 && row < grid.RowCount && TryGroupOf(grid, row, out int g) && g == group;

    /// <summary>The first row of group, or -1 when no row carries it.</summary>
    public static int FirstRow(TextGrid grid, int group)
    {
        for (int r = 0; r < grid.RowCount; r++)
            if (InGroup(grid, r, group)) return r;
        return -1;
    }

    /// <summary>The lines a reader shows for group, in order: its first run of rows only.</summary>
    public static IReadOnlyList<string> Lines(TextGrid grid, int group)
    {
        var lines = new List<string>();
        for (int r = FirstRow(grid, group); r >= 0 && InGroup(grid, r, group); r++)
            lines.Add(grid[r, LineColumn]);
        return lines;
    }
}
