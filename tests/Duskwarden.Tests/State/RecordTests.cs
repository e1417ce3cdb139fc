/*
 * Checks how item and perk records pass between colon-separated text, integer arrays and list
 * entries, and what damaged input turns into. Text goes through Join and the parsers, arrays
 * through FromRecord and ToRecord, and both directions must agree or saved items would change on
 * reload. The fixture starts with an empty store because the tests supply their own records.
 */
using System.Globalization;

namespace Duskwarden.Tests.State;

public class RecordTests : IDisposable
{
    private readonly NewGameFixture game = NewGameFixture.Empty();
    public void Dispose() => game.Dispose();

    [Fact]
    public void The_starter_weapon_round_trips_through_its_record()
    {
        int[] weapon = GetState.StarterWeapon.ToArray();
        string text = ItemDataRecord.Join(weapon);

        // Each value is followed by a colon, the last one included; the parser rejects a record
        // without that closing colon.
        Assert.Equal("0:14:0:5:0:0:-1:-1:-1:-1:-1:-1:0:0:16:0:0:", text);
        Assert.Equal(42, text.Length);
        Assert.Equal(weapon, GetState.ItemIndexData(text));

        var item = ItemDataList.FromRecord(0, weapon);
        Assert.Equal(14, item.kouka);
        Assert.Equal(0, item.kindNum);
        // Writing the entry back must restore all 17 values, or saving a loaded item would lose
        // data.
        Assert.Equal(weapon, item.ToRecord());
    }

    /// <summary>
    /// Parsing is all or nothing: a record needs exactly 17 values, each closed by a colon, which
    /// splits into 18 parts. An empty part is valid and reads as -1, while one bad part turns the
    /// whole record into zeros.
    /// </summary>
    public static TheoryData<string, int[], bool> ItemParseCases => new()
    {
        // 17 empty parts and the final one: every part reads as -1.
        { new string(':', 17), Enumerable.Repeat(-1, 17).ToArray(), false },
        { "127:0:10:7:25:0:-1:-1:-1:-1:-1:-1:0:1:-1:0:0:", [127, 0, 10, 7, 25, 0, -1, -1, -1, -1, -1, -1, 0, 1, -1, 0, 0], false },
        // The final part is not a value and is ignored.
        { "127:0:10:7:25:0:-1:-1:-1:-1:-1:-1:0:1:-1:0:0:9", [127, 0, 10, 7, 25, 0, -1, -1, -1, -1, -1, -1, 0, 1, -1, 0, 0], false },
        { "1:2:3:4:5:6:7:8:9:10:11:12:13:14:15:16:", new int[17], true },          // 16 values
        { "1:2:3:4:5:6:7:8:9:10:11:12:13:14:15:16:17:18:", new int[17], true },    // 18 values
        { "1:2:3:4:5:6:7:8:9:10:11:12:13:14:15:16:17", new int[17], true },        // no closing colon
        { "", new int[17], true },                                                  // absent key
        { "1:x:3:4:5:6:7:8:9:10:11:12:13:14:15:16:17:", new int[17], true },       // not a number
        { "1:99999999999:3:4:5:6:7:8:9:10:11:12:13:14:15:16:17:", new int[17], true }, // beyond 32 bits
    };

    [Theory]
    [MemberData(nameof(ItemParseCases))]
    public void Item_records_parse_exactly_or_as_zeros_with_a_log_line(string text, int[] expected, bool logged)
    {
        using var log = new LogCapture();
        Assert.Equal(expected, GetState.ItemIndexData(text));
        // A rejected record logs one warning in total, not one per bad part.
        Assert.Equal(logged ? 1 : 0, log.Warnings.Count);
    }

    /// <summary>
    /// Perk records follow the same rule with six values: five or seven give all zeros, six empty
    /// parts give -1 each.
    /// </summary>
    [Theory]
    [InlineData("3:14:16:22:-1:0:", new[] { 3, 14, 16, 22, -1, 0 })]
    [InlineData("::::::", new[] { -1, -1, -1, -1, -1, -1 })]
    [InlineData("3:14:16:22:-1:", new[] { 0, 0, 0, 0, 0, 0 })]
    [InlineData("3:14:16:22:-1:0:0:", new[] { 0, 0, 0, 0, 0, 0 })]
    public void Perk_records_parse_exactly_or_as_zeros(string text, int[] expected)
    {
        game.Store.SetString(SaveKey.ParkData(7), text);
        Assert.Equal(expected, GetState.GetParkData(7));
    }

    [Fact]
    public void Negative_numbers_are_written_with_a_plain_minus_in_every_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        // The culture belongs to the running thread, so it is restored even when an assertion
        // fails; otherwise later tests could run under it.
        try
        {
            // Swedish formats a negative with U+2212, which the parser would not read back.
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
            string text = ParkDataRecord.Join([2, 14, 14, 40, 20, -6]);
            Assert.Equal("2:14:14:40:20:-6:", text);
            Assert.Equal(new[] { 2, 14, 14, 40, 20, -6 }, ParkDataRecord.Parse(text));
            // Keys need the same plain minus, or the name of a stored entry would depend on the
            // culture.
            Assert.Equal("ParkData-1", SaveKey.ParkData(-1));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// Rarity is held to 0 to 4 by both the item and the perk entry: 7 becomes 4 and -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(7, 4)]
    [InlineData(-3, 0)]
    public void A_damaged_rarity_is_clamped(int saved, int expected)
    {
        int[] record = NewGameFixture.Equipment(0, atk: 14, rarity: saved);
        Assert.Equal(expected, ItemDataList.FromRecord(0, record).Rearty);
        Assert.Equal(expected, new ParkDataList(saved, 14, 14, 40, -1, 0, 0).rearty);
    }

    [Fact]
    public void Normal_items_and_the_gold_entry_are_no_equipment()
    {
        var herb = ItemDataList.FromRecord(3, NewGameFixture.NormalItem(0));
        var gold = ItemDataList.FromRecord(2, NewGameFixture.GoldEntry());

        Assert.Equal(-1, herb.kindNum);
        Assert.True(herb.IsNormalItem);
        Assert.Equal(-1, gold.kindNum);
        // Both records carry ID -1; the normal ID of 10000 is what sets the gold entry apart, and
        // it must not also pass as a normal item.
        Assert.True(gold.IsGoldEntry);
        Assert.False(gold.IsNormalItem);
    }

    /// <summary>
    /// Row 343 still has a slot, while 344 names no row and yields -1 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(112, 2)]
    [InlineData(127, 1)]
    [InlineData(68, 0)]
    [InlineData(343, 1)]
    [InlineData(344, -1)]
    public void The_kind_number_is_the_equip_slot_of_the_row(int id, int kindNum) =>
        Assert.Equal(kindNum, ItemDataList.FromRecord(0, NewGameFixture.Equipment(id)).kindNum);

    [Fact]
    public void Perks_sort_by_rarity_either_way_with_missing_entries_at_the_ends()
    {
        var perks = new List<ParkDataList?>
        {
            new ParkDataList(2, 14, 14, 40, -1, 0, 0),
            null,
            new ParkDataList(0, 15, 15, 12, -1, 0, 1),
            new ParkDataList(4, 16, 16, 15, -1, 0, 2),
        };

        perks.Sort(ParkDataList.CompareReartyAsc);
        // A missing entry ranks below rarity 0, so it comes first ascending and last descending.
        Assert.Equal(new int?[] { null, 0, 2, 4 }, perks.Select(p => p?.rearty));

        perks.Sort(ParkDataList.CompareReartyDesc);
        Assert.Equal(new int?[] { 4, 2, 0, null }, perks.Select(p => p?.rearty));
    }
}
