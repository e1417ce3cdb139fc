/*
 * Covers taking an opponent's belongings in the loot window, from marking rows to what reaches the
 * bag, the purse and the ticket counter. The constructor starts a battle scene with an NPC met; a
 * test then sets the free bag slots, and OpenLootAfterWin declares the fight won, stocks the
 * opponent and opens the list. Taps set marks in GlobalParam.getCheckItems, and the take button
 * turns them into changes in the store. The bag must be prepared first, since the room left in it
 * decides which rows can be marked.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.State;
using Duskwarden.Tests.Storage;
using Xunit;

namespace Duskwarden.Tests.Windows;

/// <summary>
/// Marks follow one rule throughout: equipment needs a free bag slot, while gold and the ticket do
/// not and stay available with a full bag.
/// </summary>
public sealed class LootWindowTests : IDisposable
{
    private readonly ItemWindowFixture f = new();

    private static readonly int[] Sword = NewGameFixture.Equipment(3, atk: 26, weight: 5);
    private static readonly int[] Axe = NewGameFixture.Equipment(16, atk: 30, weight: 6);
    private static readonly int[] Robe = NewGameFixture.Equipment(143, def: 12, weight: 3);
    private static readonly int[] Ticket = NewGameFixture.NormalItem(ItemSlots.TicketItem);

    public LootWindowTests() => f.StartBattle();

    public void Dispose() => f.Dispose();

    /// <summary>Fills the bag (20 slots) except the given slots with herbs.</summary>
    private void FillBagExcept(params int[] free)
    {
        // Starts at 2 because slots 0 and 1 hold the starter weapon and armour. The reload
        // afterwards brings the item count up to date, which the limit on marking depends on.
        for (int s = 2; s < GlobalParam.maxHaveItemNum; s++)
            if (Array.IndexOf(free, s) < 0) f.Bag(s, NewGameFixture.NormalItem(0));
        f.Reload();
    }

    private void OpenLootAfterWin(params int[][] loot)
    {
        // The win flag has to be set before the window opens; without it the same list only shows
        // the belongings and has no take button.
        GlobalParam.battleWinFlg = true;
        GlobalParam.NPCTmphaveGold = 250;
        f.Opponent(loot);
        f.Open(ItemWindowType.LOOT);
    }

    /// <summary>
    /// Read anew on each use, with one entry per loot row: 1 for marked, 0 for not.
    /// </summary>
    private int[] Marks => GlobalParam.getCheckItems!;

    [Fact]
    public void Check_all_with_room_for_two_marks_the_first_two_items_and_the_gold_and_a_second_press_unmarks_them()
    {
        FillBagExcept(5, 12);
        OpenLootAfterWin(Sword, Axe, NewGameFixture.GoldEntry(), Robe);
        Assert.True(f.Window.allItemCheckButton.ActiveSelf);
        Assert.Equal("チェックした\nアイテムを奪う", f.Caption(f.Window.ItemGetButton));

        f.Tap(f.Window.allItemCheckButton);
        // Two free slots go to the sword and the axe. The gold needs none, so it is marked
        // although the room is used up, and the robe is left out; the count of 2 leaves the gold
        // out as well.
        Assert.Equal([1, 1, 1, 0], Marks);
        Assert.Equal(2, GlobalParam.getCheckItemsCount);
        Assert.Equal([true, true, true, false], f.Cells().Select(c => c.checkIcon.ActiveSelf));

        f.Tap(f.Window.allItemCheckButton);
        Assert.Equal([0, 0, 0, 0], Marks);
        Assert.Equal(0, GlobalParam.getCheckItemsCount);
        Assert.All(f.Cells(), c => Assert.False(c.checkIcon.ActiveSelf));
    }

    [Fact]
    public void Taking_the_marked_rows_fills_the_lowest_free_slots_in_row_order_and_counts_each_taking()
    {
        FillBagExcept(5, 12);
        f.Gold(1000);
        OpenLootAfterWin(Sword, Axe, NewGameFixture.GoldEntry(), Robe);
        f.Tap(f.Window.allItemCheckButton);
        var recording = new CommitCountingStore(f.Store);
        Platform.Store = recording;
        f.Tap(f.Window.ItemGetButton);
        Platform.Store = f.Store;

        Assert.Equal(ItemDataRecord.Join(Sword), f.Store.GetString(SaveKey.ItemData(5)));
        Assert.Equal(ItemDataRecord.Join(Axe), f.Store.GetString(SaveKey.ItemData(12)));
        // Only the robe's temporary record, slot 3, is left with the opponent; the three taken
        // rows are deleted from the store.
        Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(k => f.Store.HasKey(SaveKey.TmpItemData(k))));
        // The gold counts as a taking like the two items, which makes three.
        Assert.Equal(3, f.Store.GetInt(SaveKey.GiftMissonProgress(0)));
        Assert.Equal(1250, GlobalParam.haveGold);
        Assert.Equal(1250, f.Store.GetInt(SaveKey.HaveGold));
        Assert.Equal("1250", f.Setting.battleView.haveGoldText!.Text);
        // Two starters, sixteen herbs and the two new items make 20.
        Assert.Equal(20, GlobalParam.itemHaveNum);
        // The bag list has the two new rows at its end; the loot list is what is left.
        Assert.Equal([5, 12], GetState.haveItemDataList.TakeLast(2).Select(r => r.itemIndex));
        Assert.Equal([Robe[0]], f.Window.tmpHaveItemDataList.Select(r => r.ID));
        Assert.Single(recording.Commits);
    }

    [Fact]
    public void With_a_full_bag_the_gold_and_the_ticket_can_still_be_marked_and_taken_but_an_item_is_refused()
    {
        FillBagExcept();
        OpenLootAfterWin(Sword, NewGameFixture.GoldEntry(), Ticket);

        f.TapCell(0);
        Assert.Equal("これ以上アイテムを持てません", f.Alert);
        Assert.Equal(0, Marks[0]);
        f.TapCell(1);
        f.TapCell(2);
        Assert.Equal([0, 1, 1], Marks);
        Assert.Equal(0, GlobalParam.getCheckItemsCount);

        f.Tap(f.Window.ItemGetButton);
        Assert.Equal(250, GlobalParam.haveGold);
        // The ticket raises a counter in the store and gets no bag slot, so the item count stays
        // at 20.
        Assert.Equal(1, f.Store.GetInt(SaveKey.ParkGatyaTcikets));
        Assert.Equal(20, GlobalParam.itemHaveNum);
        Assert.Equal(Sword[0], Assert.Single(f.Window.tmpHaveItemDataList).ID);
    }

    [Fact]
    public void A_row_can_always_be_unmarked_and_marking_counts_only_rows_that_take_a_slot()
    {
        FillBagExcept(7);
        OpenLootAfterWin(Sword, Axe, NewGameFixture.GoldEntry());
        f.TapCell(0);
        f.TapCell(2);
        Assert.Equal(1, GlobalParam.getCheckItemsCount);
        // The only free slot, 7, is already promised to the sword, so the axe is refused. Once the
        // sword is unmarked below, the same tap succeeds, which shows that unmarking gives the
        // slot back.
        f.TapCell(1);
        Assert.Equal("これ以上アイテムを持てません", f.Alert);
        f.TapCell(0);
        f.TapCell(2);
        Assert.Equal([0, 0, 0], Marks);
        Assert.Equal(0, GlobalParam.getCheckItemsCount);
        f.TapCell(1);
        Assert.Equal([0, 1, 0], Marks);
    }

    [Fact]
    public void Before_a_fight_the_belongings_only_open_plates_and_nothing_can_be_marked_or_taken()
    {
        // Uses Opponent directly, because OpenLootAfterWin would set the win flag this test needs
        // to be off.
        f.Opponent(Sword, NewGameFixture.GoldEntry());
        f.Open(ItemWindowType.LOOT);
        Assert.False(f.Window.ItemGetButton.ActiveSelf);
        f.TapCell(0);
        Assert.True(f.Plate(0).GameObject.ActiveSelf);
        Assert.False(f.Plate(0).buttonObj.ActiveSelf);
        Assert.False(f.Plate(0).itemRockMark.ActiveSelf);
        Assert.Equal(0, Marks[0]);
        Assert.Equal(GlobalParam.NPCName + "の持ち物", f.Window.titleText.Text);
    }

    [Fact]
    public void Gold_that_would_overflow_stops_at_the_largest_sum()
    {
        // Leaves room for 10 while the opponent carries 250. A plain int addition would wrap to a
        // negative sum, so the total has to be held at int.MaxValue.
        f.Gold(int.MaxValue - 10);
        OpenLootAfterWin(NewGameFixture.GoldEntry());
        f.TapCell(0);
        f.Tap(f.Window.ItemGetButton);
        Assert.Equal(int.MaxValue, GlobalParam.haveGold);
    }

    [Fact]
    public void A_loot_row_whose_bag_slot_was_taken_meanwhile_stays_with_the_opponent()
    {
        FillBagExcept(9);
        OpenLootAfterWin(Sword, Axe);
        f.TapCell(0);
        // There is no reload after this, so the window still counts slot 9 as free and the mark on
        // the sword stands. The taking must look for a slot again: it keeps the potion, leaves the
        // sword with the opponent and logs a warning.
        f.Bag(9, NewGameFixture.NormalItem(1)); // the free slot fills behind the window's back
        f.Tap(f.Window.ItemGetButton);
        Assert.Equal(ItemDataRecord.Join(NewGameFixture.NormalItem(1)), f.Store.GetString(SaveKey.ItemData(9)));
        Assert.True(f.Store.HasKey(SaveKey.TmpItemData(0)));
        Assert.Contains(f.X.Warnings, w => w.Contains("bag full"));
    }
}
