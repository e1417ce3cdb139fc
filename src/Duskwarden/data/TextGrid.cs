namespace Duskwarden;

/// <summary>A read-only grid of texts addressed by row and column, the shape of the text master tables.</summary>
public sealed class TextGrid
{
    private readonly string[][] rows;
    // Read-only views of the rows: a caller cannot change a table cell through a cast.
    private readonly IReadOnlyList<string>[] rowViews;

    public TextGrid(string[][] rows)
    {
        this.rows = rows.Select(r => (string[])r.Clone()).ToArray();
        rowViews = this.rows.Select(r => (IReadOnlyList<string>)Array.AsReadOnly(r)).ToArray();
    }

    public string this[int row, int column] => rows[row][column];
    public int RowCount => rows.Length;
    public int ColumnCount(int row) => rows[row].Length;
    public IReadOnlyList<string> Row(int row) => rowViews[row];

    /// <summary>Parses tab-separated lines; "\n" inside a cell stands for a line break. Blank lines and lines starting with '#' are skipped.</summary>
    public static TextGrid Parse(string text)
    {
        var list = new List<string[]>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#') continue;
            list.Add(line.Split('\t').Select(c => c.Replace("\\n", "\n")).ToArray());
        }
        return new TextGrid(list.ToArray());
    }
}
