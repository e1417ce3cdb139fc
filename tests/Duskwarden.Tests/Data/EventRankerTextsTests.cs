/*
 * Pins two tables of spoken lines, RankerInfoText and RankerBattleStartText, which hold a line in
 * column 0 and its group number in column 1. Groups are read through TextGroupGrid: FirstRow finds
 * where one starts, InGroup tells whether a row belongs to it, and Lines collects its texts. The
 * tests check size and format, then the rows each group spans, then lookups past the ends, and
 * last the wording. Profiles use groups 0 to 14 and challenges 0 to 16, and in both the spans
 * cover rows 0 to 86 without a gap.
 */
namespace Duskwarden.Tests.Data;

public class EventRankerTextsTests
{
    [Fact]
    public void BothRankerTablesAreTwoColumnGridsOf87Lines()
    {
        foreach (var grid in new[] { EventData.RankerInfoText, EventData.RankerBattleStartText })
        {
            Assert.Equal(87, grid.RowCount);
            for (int r = 0; r < 87; r++)
            {
                Assert.Equal(2, grid.ColumnCount(r));
                // Column 1 must read as a group number; the message shows the row and the raw
                // cell, since a bad one would otherwise only surface as a wrong span.
                Assert.True(TextGroupGrid.TryGroupOf(grid, r, out _), $"row {r}: group \"{grid[r, 1]}\"");
                Assert.Equal(grid[r, 0].Trim(), grid[r, 0]);
                // The escaped form of a line break must be gone after parsing, or the backslash
                // and n would remain in the text.
                Assert.DoesNotContain("\\n", grid[r, 0]);
            }
        }
    }

    [Theory]
    [InlineData(0, 0, 8)]
    [InlineData(1, 9, 16)]
    [InlineData(2, 17, 24)]
    [InlineData(3, 25, 30)]
    [InlineData(4, 31, 37)]
    [InlineData(5, 38, 43)]
    [InlineData(6, 44, 49)]
    [InlineData(7, 50, 54)]
    [InlineData(8, 55, 59)]
    [InlineData(9, 60, 65)]
    [InlineData(10, 66, 70)]
    [InlineData(11, 71, 74)]
    [InlineData(12, 75, 78)]
    [InlineData(13, 79, 82)]
    [InlineData(14, 83, 86)]
    public void ProfileGroupsSpanTheirRows(int group, int first, int last) =>
        AssertGroupSpans(EventData.RankerInfoText, group, first, last);

    [Theory]
    [InlineData(0, 0, 8)]
    [InlineData(1, 9, 17)]
    [InlineData(2, 18, 21)]
    [InlineData(3, 22, 25)]
    [InlineData(4, 26, 30)]
    [InlineData(5, 31, 35)]
    [InlineData(6, 36, 38)]
    [InlineData(7, 39, 44)]
    [InlineData(8, 45, 49)]
    [InlineData(9, 50, 54)]
    [InlineData(10, 55, 57)]
    [InlineData(11, 58, 62)]
    [InlineData(12, 63, 65)]
    [InlineData(13, 66, 69)]
    [InlineData(14, 70, 74)]
    [InlineData(15, 75, 79)]
    [InlineData(16, 80, 86)]
    public void ChallengeGroupsSpanTheirRows(int group, int first, int last) =>
        AssertGroupSpans(EventData.RankerBattleStartText, group, first, last);

    /// <summary>
    /// Checks one group through all three lookups, so that they agree with each other as well as
    /// with the expected rows.
    /// </summary>
    private static void AssertGroupSpans(TextGrid grid, int group, int first, int last)
    {
        // Walks the whole grid, not just the span: a stray row with the same number further down
        // would fail here, though FirstRow and Lines stop at the first run.
        for (int r = 0; r < grid.RowCount; r++)
            Assert.Equal(r >= first && r <= last, TextGroupGrid.InGroup(grid, r, group));
        Assert.Equal(first, TextGroupGrid.FirstRow(grid, group));
        // Both ends are inclusive: profile 3 spans rows 25 to 30, which is 30 - 25 + 1 = 6 lines.
        Assert.Equal(last - first + 1, TextGroupGrid.Lines(grid, group).Count);
    }

    [Fact]
    public void ShowingProfileThreeShowsRowsTwentyFiveToThirtyAndEnds()
    {
        var grid = EventData.RankerInfoText;
        // Steps forward from the first row until InGroup says no, without knowing the group's
        // length. Row 31 belongs to group 4, so the walk must end after row 30.
        int row = TextGroupGrid.FirstRow(grid, 3);
        var shown = new List<int>();
        while (TextGroupGrid.InGroup(grid, row, 3)) shown.Add(row++);
        Assert.Equal(Enumerable.Range(25, 6), shown);
    }

    [Theory]
    [InlineData(15)]
    [InlineData(-1)]
    public void ThereIsNoProfileOutsideTheFifteenBandits(int group)
    {
        // An unknown group gives -1 and an empty list, not an exception. Number 15 is unknown only
        // to the profiles; the challenge table does have a group 15.
        Assert.Equal(-1, TextGroupGrid.FirstRow(EventData.RankerInfoText, group));
        Assert.Empty(TextGroupGrid.Lines(EventData.RankerInfoText, group));
    }

    [Fact]
    public void TheLastChallengeEndsWithTheGrid()
    {
        var lines = TextGroupGrid.Lines(EventData.RankerBattleStartText, 16);
        // Group 16 fills rows 80 to 86, and no later row with another number ends it, so the
        // reader must stop at the grid's edge.
        Assert.Equal(7, lines.Count);
        Assert.Equal(-1, TextGroupGrid.FirstRow(EventData.RankerBattleStartText, 17));
    }

    // Bandit k is the target of mission 14 - k: the time word and area of that mission.
    [Theory]
    [InlineData(0, "夜", "未開の洞窟")]
    [InlineData(1, "夜", "マグラノ独立区")]
    [InlineData(2, "夕方", "未開の洞窟")]
    [InlineData(3, "夜", "メルノア開拓地")]
    [InlineData(4, "夕方", "マグラノ独立区")]
    [InlineData(5, "夜", "ブルーム樹林地区")]
    [InlineData(6, "昼", "未開の洞窟")]
    [InlineData(7, "夕方", "メルノア開拓地")]
    [InlineData(8, "夜", "王都グレアノス周辺")]
    [InlineData(9, "昼", "マグラノ独立区")]
    [InlineData(10, "夕方", "ブルーム樹林地区")]
    [InlineData(11, "昼", "メルノア開拓地")]
    [InlineData(12, "夕方", "王都グレアノス周辺")]
    [InlineData(13, "昼", "ブルーム樹林地区")]
    [InlineData(14, "昼", "王都グレアノス周辺")]
    public void EveryProfileEndsWithWhereAndWhenTheBanditIsMet(int ranker, string time, string area)
    {
        var lines = TextGroupGrid.Lines(EventData.RankerInfoText, ranker);
        Assert.Equal("こいつは<color=#ffee88>" + time + "の" + area + "</color>でよく見かけるぜ", lines[^1]);
        // The closing phrase may stand only in the last line. Checking the earlier ones catches a
        // group that has swallowed the end of its neighbour.
        Assert.All(lines.Take(lines.Count - 1), l => Assert.DoesNotContain("でよく見かけるぜ", l));
    }

    [Fact]
    public void KnownGroupsReadAsWritten()
    {
        Assert.Equal(
            ["こいつは野盗団の中でも雑魚中の雑魚さ", "強い奴の靴を舐めて、弱い奴のケツを蹴り飛ばす", "そういう奴だよ", "こいつは<color=#ffee88>昼の王都グレアノス周辺</color>でよく見かけるぜ"],
            TextGroupGrid.Lines(EventData.RankerInfoText, 14));
        // Five rows give five entries although two of them contain line breaks: a break inside a
        // cell does not start a new row.
        Assert.Equal(
            ["なんだテメェは？", "このマルティン様に何の用だ？", "村を焼いた復讐だ？", "あ？\nどの村のこと言ってんだ！？", "村なんていくつも焼いてるからわかんねぇよ\nキャハハハハ！！"],
            TextGroupGrid.Lines(EventData.RankerBattleStartText, 14));
        // Challenge group 15 has no profile of the same number, so the two tables cannot be paired
        // by group all the way down.
        Assert.Equal(
            ["こんなところまで来るとは…", "まさか王の元へ行く気ではあるまいな？", "我が王はいずれこの世界を変えるお方…", "お前などが気安く会えるお方ではない！", "ここで死ぬが良い！"],
            TextGroupGrid.Lines(EventData.RankerBattleStartText, 15));
    }
}
