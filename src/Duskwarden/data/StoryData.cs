using System.Globalization;

namespace Duskwarden;

/// <summary>
/// The story, ending and tutorial pages in the paged two-column layout (<see cref="TextGroupGrid"/>),
/// Japanese and English, and the six character backgrounds with their names, base stats and descriptions.
/// </summary>
public static class StoryData
{
    /// <summary>The opening story, one run of group 0.</summary>
    public static readonly TextGrid OpningTextJP = TextGroupGrid.Load("opening_story_jp.txt");
    public static readonly TextGrid OpningTextEN = TextGroupGrid.Load("opening_story_en.txt");

    /// <summary>The ending story, one run of group 0 whose last page is "END".</summary>
    public static readonly TextGrid EndingTextJP = TextGroupGrid.Load("ending_story_jp.txt");
    public static readonly TextGrid EndingTextEN = TextGroupGrid.Load("ending_story_en.txt");

    /// <summary>The tutorial pages; column 1 is the set (1 to 6).</summary>
    public static readonly TextGrid TyutorealTextJP = TextGroupGrid.Load("tutorial_jp.txt");

    /// <summary>The English tutorial pages, read by the row numbers of <see cref="TyutorealTextJP"/>.</summary>
    public static readonly TextGrid TyutorealTextEN = TextGroupGrid.Load("tutorial_en.txt");

    private static readonly TextGrid Backgrounds = LoadBackgrounds("opening_backgrounds.txt");

    /// <summary>The background names, by background number 0..5.</summary>
    public static readonly IReadOnlyList<string> SujyouNames = Column(0);

    /// <summary>The background descriptions, by background number.</summary>
    public static readonly IReadOnlyList<string> SujyouTexts = Column(StatCount + 1);

    /// <summary>The five base stats of each background: row = background, column = stat 0..4.</summary>
    public static readonly IntGrid SujyouParam = new(Enumerable.Range(0, Backgrounds.RowCount)
        .Select(r => Enumerable.Range(1, StatCount).Select(c => Stat(r, c)).ToArray()).ToArray());

    private const int StatCount = 5;

    private static IReadOnlyList<string> Column(int c) =>
        Enumerable.Range(0, Backgrounds.RowCount).Select(r => Backgrounds[r, c]).ToArray();

    private static int Stat(int row, int column) => int.Parse(Backgrounds[row, column], NumberStyles.None, CultureInfo.InvariantCulture);

    private static TextGrid LoadBackgrounds(string fileName)
    {
        var grid = TextGrid.Parse(DataResource.ReadText(fileName));
        for (int r = 0; r < grid.RowCount; r++)
        {
            if (grid.ColumnCount(r) != StatCount + 2)
                throw new InvalidDataException($"background row {r} has {grid.ColumnCount(r)} cells, expected a name, {StatCount} stats and a description");
            for (int c = 1; c <= StatCount; c++)
                if (!int.TryParse(grid[r, c], NumberStyles.None, CultureInfo.InvariantCulture, out _))
                    throw new InvalidDataException($"background row {r} has stat \"{grid[r, c]}\", which is not a number");
        }
        return grid;
    }
}
