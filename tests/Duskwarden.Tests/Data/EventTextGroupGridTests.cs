namespace Duskwarden.Tests.Data;

public class EventTextGroupGridTests
{
    // Groups 4 and 7 each have two rows, group 4 comes back later (a second run a reader never reaches).
    private const string Sample = "a\t4\nb\t4\nc\t7\nd\t7\ne\t4\n";

    [Theory]
    [InlineData(4, 0, new[] { "a", "b" })]
    [InlineData(7, 2, new[] { "c", "d" })]
    [InlineData(5, -1, new string[0])]
    public void AGroupIsItsFirstRunOfRows(int group, int firstRow, string[] lines)
    {
        var grid = TextGroupGrid.Parse(Sample);
        Assert.Equal(firstRow, TextGroupGrid.FirstRow(grid, group));
        Assert.Equal(lines, TextGroupGrid.Lines(grid, group));
    }

    [Theory]
    [InlineData(-1, 4, false)]
    [InlineData(0, 4, true)]
    [InlineData(2, 4, false)]
    [InlineData(4, 4, true)]
    [InlineData(5, 4, false)]
    public void RowsOutsideTheGridBelongToNoGroup(int row, int group, bool inGroup)
    {
        Assert.Equal(inGroup, TextGroupGrid.InGroup(TextGroupGrid.Parse(Sample), row, group));
    }

    [Fact]
    public void LineBreaksAndColourTagsSurviveParsing()
    {
        var grid = TextGroupGrid.Parse("こいつは<color=#ffee88>昼</color>\\nだ\t0\n");
        Assert.Equal("こいつは<color=#ffee88>昼</color>\nだ", grid[0, 0]);
    }

    [Theory]
    [InlineData("line only\n")]
    [InlineData("line\tx\n")]
    [InlineData("line\t1\t2\n")]
    [InlineData("\t1\n")]
    public void AMalformedRowIsRejectedWhenTheTableIsBuilt(string text)
    {
        Assert.Throws<InvalidDataException>(() => TextGroupGrid.Parse(text));
    }

    [Fact]
    public void AGridWithoutGroupNumbersHasNoGroups()
    {
        // A pager may be left holding a talk table; its column 1 is text, so nothing matches.
        var talk = TextGrid.Parse("いいだろう\t嫌だね\n");
        Assert.Equal(-1, TextGroupGrid.FirstRow(talk, 0));
    }
}
