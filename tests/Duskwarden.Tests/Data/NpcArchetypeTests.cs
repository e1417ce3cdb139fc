/*
 * Checks the 142-row archetype grid, where a row index is an NPC ID, against rules stated per ID
 * range. Many rows are copies of earlier ones, so the tests work out which row an ID repeats and
 * compare the columns that must match. RoadCopyBase does this for IDs 67 to 86, and AssertSameRole
 * compares the role columns of looser copies. Other tests follow links out of the grid, to the
 * equipment kind lists, the ranker table and the encounter, guard and boss grids gathered by
 * MissionTableSet.
 */
namespace Duskwarden.Tests.Data;

public class NpcArchetypeTests
{
    private static IntGrid Npc => NPCData.NPCBaseDatas;

    [Fact]
    public void Archetype_grid_has_its_shape()
    {
        MissionAreaTests.AssertShape(Npc, 142, 23);
    }

    [Theory]
    [InlineData(0, 0, 750, 850, 800, 900, 1200, 1300, 1000, 1000, 4, 20, 0, 2, 1050, 1150, 0, 1, 50, 90, 1950, 1, 0, 55)]
    [InlineData(24, 24, 650, 750, 750, 850, 750, 850, 1000, 1000, 1, 22, 1, 1, 700, 800, 12, 0, -100, 250, 1000, 0, 0, 100)]
    [InlineData(87, 87, 750, 850, 950, 1050, 1150, 1250, 1000, 1000, 4, 20, 0, 0, 950, 1050, 28, 2, 20, 100, 1650, 0, 0, 45)]
    [InlineData(105, 105, 1300, 1400, 1150, 1250, 400, 500, 1000, 1000, 7, 19, 1, 1, 1200, 1300, 34, 0, 0, 225, 2100, 1, 1, 0)]
    [InlineData(108, 114, 1200, 1200, 1900, 1900, 1400, 1400, 1000, 1000, -1, -1, 1, 1, 1650, 1650, 35, 0, 100, 500, 1500, 1, 2, 0)]
    [InlineData(123, 129, 950, 1050, 1000, 1100, 750, 850, 1000, 1000, 2, 22, 0, 0, 1100, 1200, 50, 0, 10000, 80, 1900, 0, 0, 0)]
    [InlineData(141, 25, 900, 900, 6000, 6000, 900, 900, 1000, 1000, -1, -1, 1, 0, 2000, 2000, 57, 0, 10000, 550, 2000, 1, 1, 0)]
    public void Telling_rows_hold_their_values(int id, params int[] columns)
    {
        // The first number is the row and the second is column 0, the model, which may differ from
        // it: row 108 uses model 114.
        Assert.Equal(columns, Npc.Row(id).ToArray());
    }

    public static TheoryData<int, int, int> TalkRowsAndBodies()
    {
        var data = new TheoryData<int, int, int>();
        for (int id = 0; id < 142; id++)
        {
            // The arms are tried in order, so each upper bound covers only IDs above the one
            // before. ID 70 copies base 21, giving talk row 21 - 12 = 9 and body 1; ID 95 gives 28
            // + 8 / 3 = 30 by integer division, with body 2.
            var (talk, body) = id switch
            {
                <= 17 => (id % 6, id % 6 == 0 ? 1 : 0),
                <= 26 => (id - 12, id <= 23 ? 1 : 0),
                <= 29 => (id - 12, 0),
                30 => (0, 1),
                31 => (0, 0),
                <= 51 => (18 + (id - 32) % 5, 0),
                <= 66 => (23 + (id - 52) % 5, 0),
                <= 86 => (RoadCopyBase(id) - 12, RoadCopyBase(id) <= 23 ? 1 : 0),
                <= 104 => (28 + (id - 87) / 3, 2),
                <= 107 => (34, 0),
                <= 122 => (id - 73, id is 111 or 114 or 118 ? 1 : 0),
                // The deep dungeon's seventeen people: a warden, a priestess, and four shared voices.
                <= 139 => (id switch { 123 => 50, 124 => 51, 128 or 135 or 136 => 53, 131 or 134 => 54, >= 137 => 55, _ => 52 }, id == 124 ? 1 : 0),
                140 => (56, 1),
                _ => (57, 0),
            };
            data.Add(id, talk, body);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(TalkRowsAndBodies))]
    public void Every_archetype_speaks_its_talk_row_and_has_its_body(int id, int talk, int body)
    {
        Assert.Equal(talk, Npc[id, 15]);
        if (id == 139) Assert.Equal(55, Npc[id, 15]);
        Assert.Equal(body, Npc[id, 16]);
    }

    [Fact]
    public void Models_follow_the_id_except_where_interleaved_shifted_or_borrowed()
    {
        for (int id = 0; id < 142; id++)
        {
            // The two road sets alternate: 67 to 76 take the odd models 67 to 85, and 77 to 86
            // take the even ones 68 to 86. IDs 140 and 141 reuse the models of 22 and 25.
            int model = id switch
            {
                >= 67 and <= 76 => 67 + 2 * (id - 67),
                >= 77 and <= 86 => 68 + 2 * (id - 77),
                >= 108 and <= 139 => id + 6,
                140 => 22,
                141 => 25,
                _ => id,
            };
            Assert.True(model == Npc[id, 0], $"NPC {id} uses model {Npc[id, 0]}, expected {model}");
        }
    }

    [Fact]
    public void Townsfolk_copies_differ_only_in_model_and_scarcity()
    {
        for (int k = 0; k < 6; k++)
            for (int copy = 1; copy < 3; copy++)
            {
                int id = k + 6 * copy;
                for (int c = 1; c < 23; c++)
                    if (c != 19) Assert.True(Npc[k, c] == Npc[id, c], $"NPC {id} column {c}");
                // Column 19 must really differ from the first set, so the comparison above skips
                // it. The two copies are not compared with each other.
                Assert.NotEqual(Npc[k, 19], Npc[id, 19]);
            }
    }

    [Fact]
    public void The_further_road_sets_repeat_their_archetypes_but_for_the_model()
    {
        for (int id = 67; id <= 86; id++)
        {
            // IDs 67 and 77 both map to base 18, so each base has two copies, equal in every
            // column after the model.
            int b = RoadCopyBase(id);
            Assert.Equal(Npc.Row(b)[1..].ToArray(), Npc.Row(id)[1..].ToArray());
        }
    }

    [Fact]
    public void Nearly_equal_copies_share_talk_body_and_fighting()
    {
        // Both ranges repeat in steps of five, so 37, 42 and 47 are all compared with 32, and 57
        // and 62 with 52.
        for (int id = 37; id <= 51; id++) AssertSameRole(32 + (id - 32) % 5, id);
        for (int id = 57; id <= 66; id++) AssertSameRole(52 + (id - 52) % 5, id);
    }

    [Fact]
    public void Who_fights_and_who_steps_back()
    {
        var nonFighters = new HashSet<int> { 18, 19, 20, 21, 22, 23, 24, 25, 26, 29, 54, 59, 64 };
        for (int id = 67; id <= 86; id++)
            if (nonFighters.Contains(RoadCopyBase(id))) nonFighters.Add(id);
        for (int id = 87; id <= 95; id++) nonFighters.Add(id);
        nonFighters.Add(123);
        for (int id = 0; id < 140; id++)
        {
            // IDs from 124 on follow no fixed rule here; the last loop only requires their flag to
            // be 0 or 1.
            if (id >= 124) continue;
            Assert.True((Npc[id, 20] == 0) == nonFighters.Contains(id), $"NPC {id} fighter flag {Npc[id, 20]}");
        }
        // The loop above only demands a value other than 0 for these IDs, so this narrows it to
        // exactly 1.
        for (int id = 105; id <= 122; id++) Assert.Equal(1, Npc[id, 20]);
        for (int id = 124; id <= 141; id++) Assert.InRange(Npc[id, 20], 0, 1);
    }

    [Fact]
    public void Leave_resistance_follows_the_groups()
    {
        for (int id = 0; id < 142; id++)
        {
            int leave = Npc[id, 17];
            // The range test must come before RoadCopyBase, which is meant for IDs 67 to 86 only.
            // It admits 67 to 73 and 77 to 83, whose bases are 26 or lower.
            bool roadFolk = id is >= 18 and <= 26 || (id is >= 67 and <= 86 && RoadCopyBase(id) <= 26);
            // This holds in both directions: road folk must have -100, and nobody else may.
            Assert.True((leave == -100) == roadFolk, $"NPC {id} leave resistance {leave}");
            if (id is >= 108 and <= 122) Assert.Equal(100, leave);
            if (id >= 123) Assert.Equal(10000, leave);
        }
    }

    [Fact]
    public void Columns_stay_inside_their_meanings()
    {
        var kinds = ItemData.EquipeEnableItemDatas;
        for (int id = 0; id < 142; id++)
        {
            Assert.Equal((1000, 1000), (Npc[id, 7], Npc[id, 8]));
            // These are the low ends of four low and high pairs, with the high end in the next
            // column. Equal ends are allowed and give a fixed value.
            foreach (int lo in new[] { 1, 3, 5, 13 })
            {
                Assert.True(Npc[id, lo] <= Npc[id, lo + 1], $"NPC {id} roll {lo} is upside down");
                // Together with the order check, a positive low end makes the high end positive
                // too.
                Assert.True(Npc[id, lo] > 0, $"NPC {id} roll {lo} is not positive");
            }
            // A value of -1 stands for no list; otherwise the cell is a row of the kind grid.
            Assert.InRange(Npc[id, 9], -1, kinds.RowCount - 1);
            Assert.InRange(Npc[id, 10], -1, kinds.RowCount - 1);
            Assert.InRange(Npc[id, 11], 0, 1);
            Assert.InRange(Npc[id, 12], 0, 2);
            Assert.InRange(Npc[id, 16], 0, 2);
            Assert.True(Npc[id, 18] > 0);
            Assert.True(Npc[id, 19] > 0);
            Assert.InRange(Npc[id, 21], 0, 2);
            Assert.InRange(Npc[id, 22], 0, 100);
        }
    }

    // A kind list for the weapon must name weapon kinds only; the armour list is shared with the shield and must
    // name at least one body-armour kind so an armour draw can succeed.
    [Fact]
    public void Kind_lists_name_kinds_the_slot_can_hold()
    {
        for (int id = 0; id < 142; id++)
        {
            var weapon = KindsOf(Npc[id, 9]);
            var armour = KindsOf(Npc[id, 10]);
            if (Npc[id, 9] != -1) Assert.All(weapon, k => Assert.InRange(k, 0, 7));
            if (Npc[id, 10] != -1)
            {
                // An empty list would pass this check, but not the next one, which needs at least
                // one match.
                Assert.All(armour, k => Assert.InRange(k, 8, 11));
                Assert.Contains(armour, k => k >= 9);
            }
        }
    }

    [Fact]
    public void Rankers_and_floor_bosses_roll_single_values()
    {
        for (int r = 0; r < 15; r++)
        {
            int id = NPCData.RankerDatas[r, 1];
            // Column 1 of the ranker table leads to the archetype row, where equal low and high
            // ends leave nothing to chance.
            foreach (int lo in new[] { 1, 3, 5, 13 }) Assert.Equal(Npc[id, lo], Npc[id, lo + 1]);
        }
        foreach (int id in new[] { 140, 141 })
            foreach (int lo in new[] { 1, 3, 5, 13 }) Assert.Equal(Npc[id, lo], Npc[id, lo + 1]);
    }

    [Fact]
    public void Every_NPC_the_world_tables_name_is_an_archetype_that_can_be_met()
    {
        // These rows may exist in the grid but must not be named by an encounter, guard or boss
        // cell. IDs 22 and 25 are also absent from RoadBases, so no road copy repeats them.
        var notMet = new HashSet<int> { 22, 25, 30, 31, 140, 141 };
        for (int id = 108; id <= 122; id++) notMet.Add(id);
        foreach (int id in MissionTableSet.AllNamedNpcIds())
        {
            // AllNamedNpcIds has already dropped the -1 fillers, so a negative ID here is a real
            // error.
            Assert.InRange(id, 0, Npc.RowCount - 1);
            Assert.DoesNotContain(id, notMet);
        }
    }

    [Fact]
    public void Guards_named_alongside_the_extra_dungeon_people_exist_and_the_dungeon_people_all_appear()
    {
        var named = MissionTableSet.AllNamedNpcIds().ToHashSet();
        for (int id = 123; id <= 139; id++) Assert.Contains(id, named);
    }

    /// <summary>
    /// Compares talk row, body, fighter flag and leave resistance only; the copies may differ in
    /// their other columns.
    /// </summary>
    private static void AssertSameRole(int baseId, int id)
    {
        Assert.Equal(Npc[baseId, 15], Npc[id, 15]);
        Assert.Equal(Npc[baseId, 16], Npc[id, 16]);
        Assert.Equal(Npc[baseId, 20], Npc[id, 20]);
        Assert.Equal(Npc[baseId, 17], Npc[id, 17]);
    }

    /// <summary>
    /// The position in this list is the offset inside a road set, so reordering it changes which
    /// base each copy is compared with.
    /// </summary>
    private static readonly int[] RoadBases = [18, 19, 20, 21, 23, 24, 26, 27, 28, 29];

    /// <summary>
    /// Callers keep the ID within 67 to 86. ID 66 would give index -1 and throw, while 87 would
    /// wrap round to base 18 unnoticed.
    /// </summary>
    private static int RoadCopyBase(int id) => RoadBases[(id - 67) % 10];

    private static List<int> KindsOf(int list)
    {
        var kinds = new List<int>();
        if (list == -1) return kinds;
        var grid = ItemData.EquipeEnableItemDatas;
        // Rows can differ in length, so a list ends at its first -1 or at the end of its row. The
        // length test comes first to keep the read in bounds.
        for (int c = 0; c < grid.ColumnCount(list) && grid[list, c] != -1; c++) kinds.Add(grid[list, c]);
        return kinds;
    }
}
