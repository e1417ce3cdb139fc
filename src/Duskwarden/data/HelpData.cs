namespace Duskwarden;

/// <summary>
/// The help window's topics and pages. The pages are a paged two-column table (a page, then its topic
/// number); the English table is read row for row by the Japanese row numbers.
/// </summary>
public static class HelpData
{
    /// <summary>The ten topic titles by topic number.</summary>
    public static readonly IReadOnlyList<string> HelpTitleJP = Array.AsReadOnly(DataResource.ReadLines("help_titles_jp.txt"));

    public static readonly IReadOnlyList<string> HelpTitleEn = Array.AsReadOnly(DataResource.ReadLines("help_titles_en.txt"));

    /// <summary>The pages; column 1 is the topic number. Page boundaries always come from this table.</summary>
    public static readonly TextGrid HelpTextJP = TextGroupGrid.Load("help_text_jp.txt");

    public static readonly TextGrid HelpTextEn = TextGroupGrid.Load("help_text_en.txt");
}
