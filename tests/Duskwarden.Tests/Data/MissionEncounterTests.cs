/*
 * Checks the encounter and guard grids that MissionTableSet looks up by area and time: their
 * shapes, weight totals and cell ranges, plus sample rows copied out in full. The two grids are
 * linked, because the last encounter column picks a row of the same area's guard grid. A second
 * set of tests calls LeaderFor and GuardFor with draws on both sides of a running sum, which pins
 * how ties are settled. The tests only read the grids, so their order does not matter.
 */
namespace Duskwarden.Tests.Data;

public class MissionEncounterTests
{
    /// <summary>
    /// Serves both grids of an area, which must have equally many rows. An unknown area also yields
    /// 24 here; rejecting it is left to the MissionTableSet lookups.
    /// </summary>
    private static int EncounterRows(int area) => area switch { 0 or 1 => 27, 5 => 44, _ => 24 };

    [Theory]
    [MemberData(nameof(MissionTableSet.EncounterKeys), MemberType = typeof(MissionTableSet))]
    public void Every_encounter_grid_weighs_exactly_1000(int area, int time)
    {
        var table = MissionTableSet.Encounter(area, time);
        MissionAreaTests.AssertShape(table, EncounterRows(area), 6);
        int sum = 0;
        for (int r = 0; r < table.RowCount; r++)
        {
            // A weightless row leaves the running sum unchanged, so LeaderFor could reach it only
            // as row 0 with a draw of 0.
            Assert.True(table[r, 1] > 0, $"row {r} weighs nothing");
            sum += table[r, 1];
        }
        // With this total, a draw up to 1000 finds a leader before LeaderFor runs out of rows and
        // returns -1.
        Assert.Equal(1000, sum);
    }

    [Theory]
    [MemberData(nameof(MissionTableSet.EncounterKeys), MemberType = typeof(MissionTableSet))]
    public void Guard_chances_are_percentages_and_groups_are_rows_of_the_area_guard_grid(int area, int time)
    {
        var table = MissionTableSet.Encounter(area, time);
        var guards = MissionTableSet.Guard(area);
        for (int r = 0; r < table.RowCount; r++)
        {
            for (int c = 2; c <= 4; c++) Assert.InRange(table[r, c], 0, 100);
            // The cell is used as a row index into the guard grid, so its upper limit is the last
            // row, not the row count.
            Assert.InRange(table[r, 5], 0, guards.RowCount - 1);
        }
    }

    [Theory]
    [MemberData(nameof(MissionTableSet.GuardAreas), MemberType = typeof(MissionTableSet))]
    public void Every_guard_group_weighs_100_before_its_first_none(int area)
    {
        var guards = MissionTableSet.Guard(area);
        MissionAreaTests.AssertShape(guards, EncounterRows(area), 16);
        for (int g = 0; g < guards.RowCount; g++)
        {
            int sum = 0;
            bool ended = false;
            for (int p = 0; p < 8; p++)
            {
                int id = guards[g, 2 * p], w = guards[g, 2 * p + 1];
                // The flag stays set once a -1 is met, so the terminator and the pairs behind it
                // must all read -1:0.
                if (id == -1) ended = true;
                if (ended)
                {
                    Assert.True(id == -1 && w == 0, $"group {g} pair {p} after the end is {id}:{w}");
                    continue;
                }
                Assert.InRange(w, 0, 100);
                sum += w;
            }
            // A group may fill all eight pairs with no terminator, as area 3 group 12 does:
            // 20+15+20+10+10+10+10+5 = 100.
            Assert.True(sum == 100, $"guard group {g} of area {area} weighs {sum}");
        }
    }

    [Fact]
    public void The_three_times_of_an_area_share_their_rows_but_area_4_at_night_differs_in_rows_18_to_23()
    {
        // Area 5 is left out because it returns the same grid for every time, which would fail the
        // NotSame check.
        for (int a = 0; a < 5; a++)
            for (int t = 1; t < 3; t++)
            {
                var first = MissionTableSet.Encounter(a, 0);
                var other = MissionTableSet.Encounter(a, t);
                Assert.NotSame(first, other);
                for (int r = 0; r < first.RowCount; r++)
                {
                    bool same = first.Row(r).SequenceEqual(other.Row(r));
                    // The check works both ways: the six late rows must differ, and a match there
                    // fails just as a difference elsewhere does.
                    Assert.True(same != (a == 4 && t == 2 && r >= 18), $"area {a} time {t} row {r}");
                }
            }
    }

    [Theory]
    [InlineData(4, 0, 18, 23, 20, 100, 10, 1, 18)]
    [InlineData(4, 2, 18, 23, 20, 100, 50, 25, 18)]
    [InlineData(4, 2, 21, 29, 20, 100, 75, 35, 21)]
    [InlineData(1, 1, 23, 34, 36, 20, 10, 5, 23)]
    [InlineData(5, 0, 43, 49, 12, 20, 10, 5, 43)]
    [InlineData(0, 2, 21, 74, 13, 10, 4, 2, 20)]
    public void Encounter_rows_hold_their_leaders(int area, int time, int row, params int[] columns)
    {
        // The last column need not equal the row number: row 21 of area 0 at time 2 points to
        // guard group 20.
        Assert.Equal(columns, MissionTableSet.Encounter(area, time).Row(row).ToArray());
    }

    [Fact]
    public void The_extra_dungeon_lists_its_own_people_123_to_139_first()
    {
        for (int r = 0; r <= 16; r++) Assert.Equal(123 + r, MissionData.NPCEncountData_Area5[r, 0]);
    }

    // The leader walk takes the first row whose running sum is at least the draw.
    [Theory]
    [InlineData(0, 0, 0, 20)]
    [InlineData(0, 0, 15, 20)]
    [InlineData(0, 0, 16, 69)]
    [InlineData(0, 0, 999, 47)]
    [InlineData(0, 0, 1000, 47)]
    [InlineData(1, 2, 999, 49)]
    [InlineData(2, 1, 19, 19)]
    [InlineData(2, 1, 20, 19)]
    [InlineData(2, 1, 21, 68)]
    [InlineData(4, 2, 0, 87)]
    [InlineData(4, 2, 999, 86)]
    [InlineData(5, 0, 30, 123)]
    [InlineData(5, 0, 31, 124)]
    [InlineData(5, 0, 999, 49)]
    public void Leader_roll_boundaries(int area, int time, int f, int leader)
    {
        // In area 0 at time 0 the first row weighs 15, so draws 0 to 15 give leader 20 and 16
        // moves on to 69.
        Assert.Equal(leader, MissionTableSet.LeaderFor(MissionTableSet.Encounter(area, time), f));
    }

    // The guard walk uses "at least" too, so a draw of 0 takes the first pair even when it weighs nothing.
    [Theory]
    [InlineData(4, 9, 0, 87)]
    [InlineData(4, 9, 1, 93)]
    [InlineData(4, 9, 5, 93)]
    [InlineData(4, 9, 6, 99)]
    [InlineData(4, 9, 45, 99)]
    [InlineData(4, 9, 46, 102)]
    [InlineData(4, 9, 99, 102)]
    [InlineData(0, 0, 0, 20)]
    [InlineData(0, 0, 5, 20)]
    [InlineData(0, 0, 6, 26)]
    [InlineData(0, 0, 99, 37)]
    [InlineData(4, 18, 99, 107)]
    [InlineData(5, 5, 99, 133)]
    public void Guard_roll_boundaries(int area, int group, int b, int guard)
    {
        // In area 4 group 9 the running sum is 0 at guard 87, 5 at 93 and 45 at 99, so draws 5 and
        // 45 stay while 6 and 46 move on.
        Assert.Equal(guard, MissionTableSet.GuardFor(MissionTableSet.Guard(area), group, b));
    }

    [Theory]
    [MemberData(nameof(MissionTableSet.GuardAreas), MemberType = typeof(MissionTableSet))]
    public void Every_guard_draw_ends_inside_its_group(int area)
    {
        var guards = MissionTableSet.Guard(area);
        for (int g = 0; g < guards.RowCount; g++)
            for (int b = 0; b < 100; b++)
                Assert.NotEqual(-1, MissionTableSet.GuardFor(guards, g, b));
    }

    [Theory]
    [InlineData(0, 6, 35, 5, 50, 5, 33, 30, 58, 30, 63, 20, 27, 10, -1, 0, -1, 0)]
    [InlineData(0, 11, 20, 5, 24, 5, 53, 30, 58, 30, 63, 20, 27, 10, -1, 0, -1, 0)]
    [InlineData(1, 5, 70, 10, 83, 10, 62, 30, 42, 25, 42, 15, 44, 10, -1, 0, -1, 0)]
    [InlineData(2, 23, 0, 20, 6, 20, 1, 15, 7, 15, 4, 5, 8, 5, 64, 10, 65, 10)]
    [InlineData(3, 12, 6, 20, 10, 15, 7, 20, 2, 10, 10, 10, 2, 10, 3, 10, 5, 5)]
    [InlineData(4, 23, 107, 35, 105, 35, 106, 30, -1, 0, -1, 0, -1, 0, -1, 0, -1, 0)]
    [InlineData(5, 16, 123, 10, 124, 10, 137, 20, 138, 20, 139, 20, 125, 7, 126, 7, 127, 6)]
    [InlineData(5, 43, 0, 5, 48, 20, 49, 15, 50, 20, 51, 15, 47, 25, -1, 0, -1, 0)]
    public void Guard_groups_hold_their_pairs(int area, int group, params int[] cells)
    {
        // One guard may fill two pairs: 42 appears with 25 and 15 in area 1 group 5, so its
        // weights add up to 40.
        Assert.Equal(cells, MissionTableSet.Guard(area).Row(group).ToArray());
    }
}
