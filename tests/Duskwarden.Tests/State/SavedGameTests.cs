/*
 * Checks what a new game writes to the store and how bag, item box, opponent items, perks and gold
 * are read back from it. The fixture writes the new game's keys first, so bag slots 0 and 1 are
 * taken from the start. Tests add records under further keys, call a GetState loader, then compare
 * the static lists and the counters in GlobalParam. List entries carry their slot number, which
 * shows what was listed, while the counters can also include records that are not listed.
 */
namespace Duskwarden.Tests.State;

public class SavedGameTests : IDisposable
{
    private readonly NewGameFixture game = new();
    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_game_writes_exactly_its_keys()
    {
        var store = game.Store;
        // Keys are spelled out instead of built with SaveKey, so a change to a key name, which
        // would orphan existing saves, fails here. UnitItem0_0 and UnitItem0_1 point at bag slots
        // 0 and 1; -1 means nothing equipped.
        var expectedInts = new Dictionary<string, int>
        {
            ["PlayerRank"] = 15,
            ["UnitItem0_0"] = 0,
            ["UnitItem0_1"] = 1,
            ["UnitItem0_2"] = -1,
            ["PlayerParam0_0"] = 10,
            ["PlayerParam1_0"] = 10,
            ["PlayerParam2_0"] = 10,
            ["PlayerParam3_0"] = 10,
            ["PlayerParam4_0"] = 10,
            ["EquipPark0"] = -1,
            ["EquipPark1"] = -1,
            ["EquipPark2"] = -1,
            ["ShadowType"] = 1,
            ["PlayerObjID"] = 108,
            ["NewTyutoreal"] = 1,
        };
        var expectedStrings = new Dictionary<string, string>
        {
            ["PlayerName"] = "You",
            ["ItemData0"] = "0:14:0:5:0:0:-1:-1:-1:-1:-1:-1:0:0:16:0:0:",
            ["ItemData1"] = "127:0:10:7:25:0:-1:-1:-1:-1:-1:-1:0:1:-1:0:0:",
        };

        var expectedKeys = expectedInts.Keys.Concat(expectedStrings.Keys).Append("BGMVol").Append("SEVol").Order();
        // Comparing the whole key set makes an extra key fail just as a missing one does.
        Assert.Equal(expectedKeys, store.Keys.Order());
        foreach (var (key, value) in expectedInts) Assert.Equal(value, store.GetInt(key));
        foreach (var (key, value) in expectedStrings) Assert.Equal(value, store.GetString(key));
        Assert.Equal(80f, store.GetFloat("BGMVol"));
        Assert.Equal(100f, store.GetFloat("SEVol"));
        Assert.False(store.HasKey("GameDataInstance"));
    }

    [Fact]
    public void A_new_game_loads_as_two_equipped_bag_items_and_nothing_else()
    {
        game.LoadPlayer();

        // The index is the bag slot, the ID the row in the item table.
        Assert.Equal(new[] { 0, 1 }, GetState.haveItemDataList.Select(i => i.itemIndex));
        Assert.Equal(new[] { 0, 127 }, GetState.haveItemDataList.Select(i => i.ID));
        Assert.Equal(2, GlobalParam.itemHaveNum);
        Assert.Empty(GetState.haveItemBoxDataList);
        Assert.Empty(GetState.haveParkDataList);
        Assert.Equal(0, GlobalParam.haveParkNum);
        Assert.Equal(0, GlobalParam.haveGold);
    }

    [Fact]
    public void The_first_free_bag_slot_reuses_a_gap_and_a_full_bag_takes_nothing()
    {
        // The new game holds slots 0 and 1, so filling 3 leaves 2 as the gap.
        game.PutInBag(3, NewGameFixture.NormalItem(0));
        Assert.Equal(2, GetState.GetItemIndex());

        for (int i = 0; i < 20; i++)
            if (!game.Store.HasKey(SaveKey.ItemData(i))) game.PutInBag(i, NewGameFixture.NormalItem(1));
        // Counted after the bag is filled, so the last check proves that the refused item wrote
        // nothing.
        var before = game.Store.Keys.Count;

        Assert.Equal(-1, GetState.GetItemIndex());
        Assert.Equal(-1, GetState.SetGetItemData(NewGameFixture.NormalItem(2), -1, false));
        Assert.Equal(before, game.Store.Keys.Count);
    }

    [Fact]
    public void A_stored_item_shows_at_the_end_until_the_bag_is_reloaded_in_slot_order()
    {
        game.PutInBag(3, NewGameFixture.NormalItem(5));
        GetState.GetItemData(-1, true, -1);

        int[] potion = NewGameFixture.NormalItem(1, level: 4);
        int slot = GetState.SetGetItemData(potion, -1, false);
        // The call before only writes the store; this one appends to the list in memory and raises
        // the count. Without it the item would stay out of the list until the next load.
        GetState.SetItemList(slot, potion);

        Assert.Equal(2, slot);
        Assert.Equal("-1:1:0:0:0:4:0:0:0:0:0:0:0:0:0:0:0:", game.Store.GetString("ItemData2"));
        Assert.Equal(new[] { 0, 1, 3, 2 }, GetState.haveItemDataList.Select(i => i.itemIndex));
        Assert.Equal(4, GlobalParam.itemHaveNum);

        // Reloading rebuilds the list from the store in slot order, and the count stays 4 because
        // it is not added to the old one.
        GetState.GetItemData(-1, true, -1);
        Assert.Equal(new[] { 0, 1, 2, 3 }, GetState.haveItemDataList.Select(i => i.itemIndex));
        Assert.Equal(4, GlobalParam.itemHaveNum);
    }

    [Fact]
    public void Items_go_to_the_item_box_under_its_own_keys_and_capacity()
    {
        GlobalParam.itemBoxMaxNum = 2;
        // Loading the bag first sets its count to 2, which the box calls below must leave alone.
        GetState.GetItemData(-1, true, -1);
        Assert.Equal(0, GetState.SetGetItemData(NewGameFixture.Equipment(112, def: 6, weight: 5), -1, true));
        Assert.Equal(1, GetState.SetGetItemData(NewGameFixture.NormalItem(3), -1, true));
        Assert.Equal(-1, GetState.SetGetItemData(NewGameFixture.NormalItem(3), -1, true));
        // This record is written past the capacity of 2 by hand, to show that loading looks at
        // slots 0 and 1 only.
        game.Store.SetString(SaveKey.ItemBoxData(2), ItemDataRecord.Join(NewGameFixture.NormalItem(4)));

        GetState.GetItemBoxList();

        Assert.Equal(new[] { 112, -1 }, GetState.haveItemBoxDataList.Select(i => i.ID));
        Assert.Equal(new[] { 0, 1 }, GetState.haveItemBoxDataList.Select(i => i.itemIndex));
        Assert.Equal(2, GlobalParam.itemHaveNum); // the bag's count is not touched
    }

    /// <summary>
    /// Type -1 admits equipment of any slot, 0 and 1 only that slot, and the normal item in slot 2
    /// appears in all cases. With the flag false, the two pieces, both equipped in a new game, drop
    /// out.
    /// </summary>
    [Theory]
    [InlineData(-1, true, new[] { 0, 1, 2 })]
    [InlineData(0, true, new[] { 0, 2 })]
    [InlineData(1, true, new[] { 1, 2 })]
    [InlineData(-1, false, new[] { 2 })]
    public void The_bag_filter_lists_normal_items_always_and_equipment_by_slot(int type, bool quiteItemAdd, int[] slots)
    {
        game.PutInBag(2, NewGameFixture.NormalItem(0));
        GetState.GetItemData(type, quiteItemAdd, -1);

        Assert.Equal(slots, GetState.haveItemDataList.Select(i => i.itemIndex));
        // The count covers what the bag holds, not what the filter lets through.
        Assert.Equal(3, GlobalParam.itemHaveNum);
    }

    [Fact]
    public void A_unit_id_stops_the_bag_load_at_the_first_record_counted_but_unlisted()
    {
        // With 0 instead of -1 as the last argument, loading ends at slot 0 after counting it, so
        // slot 1 is not counted either.
        GetState.GetItemData(-1, true, 0);
        Assert.Empty(GetState.haveItemDataList);
        Assert.Equal(1, GlobalParam.itemHaveNum);
    }

    /// <summary>
    /// The rows are an ID past the table, a negative ID other than -1, a normal item past its
    /// table, and a gold entry, which has no place in the bag.
    /// </summary>
    [Theory]
    [InlineData(new[] { 344, 14, 0, 5, 0, 0, -1, -1, -1, -1, -1, -1, 0, 0, 16, 0, 0 })]
    [InlineData(new[] { -7, 14, 0, 5, 0, 0, -1, -1, -1, -1, -1, -1, 0, 0, 16, 0, 0 })]
    [InlineData(new[] { -1, 60, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new[] { -1, 10000, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void A_record_naming_no_item_keeps_its_slot_but_is_not_listed(int[] record)
    {
        game.PutInBag(2, record);
        using var log = new LogCapture();

        GetState.GetItemData(-1, true, -1);

        Assert.Equal(new[] { 0, 1 }, GetState.haveItemDataList.Select(i => i.itemIndex));
        Assert.Equal(3, GlobalParam.itemHaveNum);
        // The unlisted record still occupies slot 2, so the next free slot is 3 and a new item
        // cannot overwrite it.
        Assert.Equal(3, GetState.GetItemIndex());
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void The_opponents_list_holds_its_gold_entry_and_skips_absent_slots()
    {
        game.Store.SetString(SaveKey.TmpItemData(0), ItemDataRecord.Join(NewGameFixture.Equipment(68, atk: 15, weight: 12, rageSkill: 3)));
        game.Store.SetString(SaveKey.TmpItemData(1), ItemDataRecord.Join(NewGameFixture.Equipment(127, def: 22, weight: 7)));
        game.Store.SetString(SaveKey.TmpItemData(2), ItemDataRecord.Join(NewGameFixture.GoldEntry()));
        game.Store.SetString(SaveKey.TmpItemData(9), ItemDataRecord.Join(NewGameFixture.NormalItem(0)));
        game.Store.SetString(SaveKey.TmpItemData(10), ItemDataRecord.Join(NewGameFixture.NormalItem(0)));

        GetState.GetNPCItemData();

        // The gap from 3 to 8 does not end the scan, but slot 10 lies beyond it: only slots 0 to 9
        // are read.
        Assert.Equal(new[] { 0, 1, 2, 9 }, GetState.NPCHaveItemDataList.Select(i => i.itemIndex));
        Assert.True(GetState.NPCHaveItemDataList[2].IsGoldEntry);
    }

    [Fact]
    public void Equipped_perks_count_as_owned_but_stay_out_of_the_list()
    {
        // Rarity equals the slot here, and the buff number, 40 plus the slot, identifies each perk
        // in the checks.
        for (int i = 0; i < 5; i++) game.PutPerk(i, i % 5, 14, 14, 40 + i, -1, 0);
        game.Store.SetInt(SaveKey.EquipPark(0), 3);

        GetState.GetParkDataList();

        // The equipped perk in slot 3 takes up room and is counted, though the list leaves it out.
        Assert.Equal(5, GlobalParam.haveParkNum);
        Assert.Equal(new[] { 0, 1, 2, 4 }, GetState.haveParkDataList.Select(p => p.dataIndex));
        Assert.Equal(new[] { 40, 41, 42, 44 }, GetState.haveParkDataList.Select(p => p.buffNum));
    }

    [Fact]
    public void Without_equip_keys_no_perk_counts_as_equipped()
    {
        // A missing integer reads as 0 from the store, which would mark the perk in slot 0 as
        // equipped; an absent key has to mean -1 instead.
        for (int s = 0; s < 3; s++) game.Store.DeleteKey(SaveKey.EquipPark(s));
        game.PutPerk(0, 1, 15, 15, 12, -1, 0);
        game.PutPerk(1, 2, 16, 16, 15, 13, -6);

        GetState.GetParkDataList();

        Assert.Equal(new[] { 0, 1 }, GetState.haveParkDataList.Select(p => p.dataIndex));
        Assert.Equal(-1, GetState.GetEquipPark(0));
    }

    [Fact]
    public void Perks_are_stored_in_the_first_free_slot_until_the_store_is_full()
    {
        // With room for two and slot 0 taken, the first perk goes to slot 1 and the second is
        // refused with -1.
        GlobalParam.maxHaveParkNum = 2;
        game.PutPerk(0, 1, 15, 15, 12, -1, 0);

        Assert.Equal(1, GetState.SetGetParkData([3, 14, 14, 64, 20, -3], -1));
        Assert.Equal("3:14:14:64:20:-3:", game.Store.GetString("ParkData1"));
        Assert.Equal(-1, GetState.SetGetParkData([3, 14, 14, 64, 20, -3], -1));
        Assert.Equal(-1, GetState.GetParkIndex());

        GetState.GetParkDataList();
        Assert.Equal(2, GlobalParam.haveParkNum);
        Assert.Equal(new[] { 1, 3 }, GetState.haveParkDataList.Select(p => p.rearty));
    }

    /// <summary>
    /// A negative amount becomes 0 both in memory and in the store, so the next load finds a valid
    /// value; zero and positive amounts stay as saved.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(1234, 1234)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Saved_gold_loads_and_a_negative_value_is_mended_in_the_store(int saved, int loaded)
    {
        game.Store.SetInt(SaveKey.HaveGold, saved);
        GetState.GetPlayerStatsu();
        Assert.Equal(loaded, GlobalParam.haveGold);
        Assert.Equal(loaded, game.Store.GetInt(SaveKey.HaveGold));
    }

    [Fact]
    public void Without_saved_gold_the_gold_in_memory_stays()
    {
        // An absent key neither resets the amount in memory nor gets written, so 77 must survive
        // the load.
        GlobalParam.haveGold = 77;
        GetState.GetPlayerStatsu();
        Assert.Equal(77, GlobalParam.haveGold);
        Assert.False(game.Store.HasKey(SaveKey.HaveGold));
    }
}
