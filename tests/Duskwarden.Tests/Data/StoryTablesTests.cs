/*
 * Checks the story pages, tutorial texts and character backgrounds against known sizes and sample
 * lines. The paged stories are looked up by label through Table, and TextGroupGrid picks out rows
 * by their group number. Names, stats and descriptions of the backgrounds are joined by index, so
 * their order must stay the same in all three.
 */
namespace Duskwarden.Tests.Data;

public class StoryTablesTests
{
    public static TheoryData<string, int, string> PagedTables => new()
    {
        { "opening JP", 17, "必ず復讐を遂げる\n\nそう誓って…" },
        { "opening EN", 14, "Vowing that\n\nyou would have your revenge…" },
        { "ending JP", 19, "END" },
        { "ending EN", 15, "END" },
    };

    /// <summary>
    /// The labels must match those in PagedTables; the last arm takes "ending EN" and anything
    /// else.
    /// </summary>
    private static TextGrid Table(string name) => name switch
    {
        "opening JP" => StoryData.OpningTextJP,
        "opening EN" => StoryData.OpningTextEN,
        "ending JP" => StoryData.EndingTextJP,
        _ => StoryData.EndingTextEN,
    };

    [Theory]
    [MemberData(nameof(PagedTables))]
    public void Each_story_is_one_run_of_group_0(string name, int rows, string lastPage)
    {
        var t = Table(name);
        Assert.Equal(rows, t.RowCount);
        // Group 0 must hold as many lines as the grid has rows, so a row with another group number
        // fails.
        Assert.Equal(rows, TextGroupGrid.Lines(t, 0).Count);
        Assert.Equal(lastPage, t[rows - 1, 0]);
    }

    [Fact]
    public void The_tutorial_sets_span_their_rows_and_the_English_table_keeps_them_by_row_number()
    {
        var jp = StoryData.TyutorealTextJP;
        Assert.Equal(25, jp.RowCount);
        // Sets 1 to 6 have 3, 2, 5, 4, 6 and 5 pages, which add up to the 25 rows.
        int[] setOfRow = [1, 1, 1, 2, 2, 3, 3, 3, 3, 3, 4, 4, 4, 4, 5, 5, 5, 5, 5, 5, 6, 6, 6, 6, 6];
        var en = StoryData.TyutorealTextEN;
        Assert.Equal(53, en.RowCount);
        // The Japanese row count is the limit, so English rows 25 to 52 are counted above but not
        // compared.
        for (int r = 0; r < jp.RowCount; r++)
        {
            Assert.True(TextGroupGrid.InGroup(jp, r, setOfRow[r]), $"row {r}");
            Assert.True(TextGroupGrid.InGroup(en, r, setOfRow[r]), $"English row {r}");
        }
        Assert.Equal("攻撃は<color=#ffee88>白い円が青い円の中に入った時</color>に\n画面をタップすると成功します", jp[4, 0]);
    }

    [Fact]
    public void The_six_backgrounds_have_their_names_stats_and_descriptions()
    {
        Assert.Equal(["老兵士", "元盗賊", "道具屋の娘", "村長の娘", "ハンター", "放浪の騎士"], StoryData.SujyouNames);
        // Each background shares out 50 points over five stats, for example 5 + 8 + 9 + 21 + 7 at
        // index 2.
        int[][] stats = [[10, 10, 10, 10, 10], [16, 12, 6, 8, 8], [5, 8, 9, 21, 7], [7, 9, 14, 7, 13], [8, 7, 16, 11, 8], [11, 16, 5, 4, 14]];
        for (int n = 0; n < 6; n++) Assert.Equal(stats[n], StoryData.SujyouParam.Row(n).ToArray());
        Assert.Equal(6, StoryData.SujyouTexts.Count);
        Assert.StartsWith("村で唯一の道具屋で働く娘。\n\n", StoryData.SujyouTexts[2]);
        Assert.EndsWith("\n※高難易度", StoryData.SujyouTexts[2]);
    }
}
