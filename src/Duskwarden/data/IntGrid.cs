namespace Duskwarden;

/// <summary>
/// A read-only grid of 32-bit integers addressed by row identifier and column, the shape of every
/// numeric master table. Rows may differ in length. Built once; nothing can write to it afterwards.
/// </summary>
public sealed class IntGrid
{
    private readonly int[][] rows;

    public IntGrid(int[][] rows) => this.rows = rows.Select(r => (int[])r.Clone()).ToArray();

    public int this[int row, int column] => rows[row][column];
    public int RowCount => rows.Length;
    public int ColumnCount(int row) => rows[row].Length;
    public ReadOnlySpan<int> Row(int row) => rows[row];

    /// <summary>Parses lines of comma-separated integers; blank lines and lines starting with '#' are skipped.</summary>
    public static IntGrid Parse(string text)
    {
        var list = new List<int[]>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            list.Add(line.Split(',').Select(c => int.Parse(c.Trim(), System.Globalization.CultureInfo.InvariantCulture)).ToArray());
        }
        return new IntGrid(list.ToArray());
    }
}
