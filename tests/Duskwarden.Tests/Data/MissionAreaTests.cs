/*
 * Checks the mission tables: which mission each area and time of day plays, the settings of each
 * mission, and the companions of its target. Area and time lead through AreaDatas to a mission
 * number, which is the row in AreaSeanDatas, and that row must name the same area and time again.
 * AssertShape holds the sizes that the loops here take as fixed numbers.
 */
namespace Duskwarden.Tests.Data;

public class MissionAreaTests
{
    [Fact]
    public void Grids_have_their_shapes()
    {
        AssertShape(MissionData.AreaDatas, 5, 3);
        AssertShape(MissionData.AreaSeanDatas, 15, 9);
        AssertShape(MissionData.BossEncountData, 17, 4);
        Assert.Equal(5, MissionData.AreaNameJp.Count);
        Assert.Equal(3, MissionData.TimeText.Count);
    }

    [Fact]
    public void Every_area_and_time_plays_the_mission_that_names_them()
    {
        var seen = new HashSet<int>();
        for (int a = 0; a < 5; a++)
            for (int t = 0; t < 3; t++)
            {
                // The number must be looked up, not computed as area * 3 + time: mission 13
                // belongs to area 3 and time 2, where that sum gives 11.
                int m = MissionData.AreaDatas[a, t];
                Assert.Equal(a, MissionData.AreaSeanDatas[m, 6]);
                Assert.Equal(t, MissionData.AreaSeanDatas[m, 7]);
                Assert.True(seen.Add(m), $"mission {m} is played at two places");
            }
        // Fifteen different numbers for fifteen mission rows mean that no mission is left without
        // a place.
        Assert.Equal(15, seen.Count);
    }

    [Fact]
    public void Mission_m_hunts_ranker_14_minus_m_and_the_target_may_show_from_the_first_battle()
    {
        for (int m = 0; m < 15; m++)
        {
            // Rankers are met in falling order: mission 0 hunts 14 and mission 14 hunts 0.
            Assert.Equal(14 - m, MissionData.AreaSeanDatas[m, 5]);
            Assert.Equal(0, MissionData.AreaSeanDatas[m, 4]);
        }
    }

    [Theory]
    [InlineData(0, 0, 10, 0, 0, 0, 14, 0, 0, 100)]
    [InlineData(4, 21, 30, 24, 8, 0, 10, 1, 1, 80)]
    [InlineData(7, 41, 45, 42, 14, 0, 7, 2, 1, 65)]
    [InlineData(13, 95, 75, 78, 26, 0, 1, 3, 2, 35)]
    [InlineData(14, 106, 80, 84, 28, 0, 0, 4, 2, 30)]
    public void Mission_rows_hold_their_settings(int mission, params int[] columns)
    {
        Assert.Equal(columns, MissionData.AreaSeanDatas.Row(mission).ToArray());
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 5, 25)]
    [InlineData(0, 10, 100)]
    [InlineData(14, 5, 7)]
    public void Target_chance_grows_with_the_square_of_the_battle_count(int mission, int battles, int percent)
    {
        int factor = MissionData.AreaSeanDatas[mission, 8];
        // Multiplying before dividing keeps the precision until the end, where integer division
        // drops the rest: 5 * 5 * 30 / 100 is 7, not 7.5.
        Assert.Equal(percent, battles * battles * factor / 100);
    }

    [Fact]
    public void Area_and_time_words_stand_as_written()
    {
        Assert.Equal(["王都グレアノス周辺", "ブルーム樹林地区", "メルノア開拓地", "マグラノ独立区", "未開の洞窟"], MissionData.AreaNameJp);
        Assert.Equal(["昼間", "夕方", "深夜"], MissionData.TimeText);
    }

    [Theory]
    [InlineData(0, 17, 34, 66, 90)]
    [InlineData(6, -1, -1, -1, 55)]
    [InlineData(9, -1, -1, -1, 35)]
    [InlineData(14, 53, 58, -1, 4)]
    [InlineData(15, 132, 133, 131, 140)]
    [InlineData(16, 131, 134, 128, 200)]
    public void Target_companions_hold_their_rows(int row, params int[] columns)
    {
        Assert.Equal(columns, MissionData.BossEncountData.Row(row).ToArray());
    }

    [Fact]
    public void Companion_cells_end_with_their_first_none()
    {
        var boss = MissionData.BossEncountData;
        for (int r = 0; r < boss.RowCount; r++)
        {
            bool ended = false;
            for (int c = 0; c < 3; c++)
            {
                // Once a cell is -1, the remaining companion cells must be -1 too: 53, 58, -1
                // passes, while -1, 58 would fail. Column 3 is no companion and stays outside the
                // loop.
                if (boss[r, c] == -1) ended = true;
                else Assert.False(ended, $"companion after a none in row {r}");
            }
        }
    }

    [Fact]
    public void Tables_cannot_be_written_through_their_lists()
    {
        // An array behind the list could be cast back and written to, so the type is checked as
        // well as the throwing write.
        Assert.False(MissionData.AreaNameJp is string[]);
        Assert.Throws<NotSupportedException>(() => ((IList<string>)MissionData.TimeText)[0] = "x");
    }

    internal static void AssertShape(IntGrid grid, int rows, int columns)
    {
        // Checked first, so that the loop asks only for rows that exist.
        Assert.Equal(rows, grid.RowCount);
        for (int r = 0; r < rows; r++) Assert.True(columns == grid.ColumnCount(r), $"row {r} has {grid.ColumnCount(r)} columns");
    }
}
