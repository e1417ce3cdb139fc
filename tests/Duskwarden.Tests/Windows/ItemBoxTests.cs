/*
 * Exercises the town's item box through real taps on the hub button, the cells and the plates. The
 * constructor loads the town; a test then writes records into bag and box slots, and Visit reloads
 * the lists and answers the menu, which opens the window for putting in or taking out. From there
 * Press or single taps move an item, and the assertions compare the window's state with the store
 * and the static lists in GlobalParam and GetState. Records must be written before Visit, because
 * its reload is what brings them into the lists.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.State;
using Duskwarden.Tests.Storage;
using Xunit;

namespace Duskwarden.Tests.Windows;

/// <summary>A visit to the item box in town: the menu, putting in, taking out, and the swaps when a side is full.</summary>
public sealed class ItemBoxTests : IDisposable
{
    private readonly ItemWindowFixture f = new();

    private static readonly int[] Herb = NewGameFixture.NormalItem(0);
    private static readonly int[] Potion = NewGameFixture.NormalItem(1);
    private static readonly int[] Sword = NewGameFixture.Equipment(3, atk: 26, weight: 5);

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts from a fresh game in town
    /// with the starter weapon in bag slot 0 and the starter armour in slot 1, both worn.
    /// </summary>
    public ItemBoxTests() => f.EnterTown();

    public void Dispose() => f.Dispose();

    private YesNoButtonControoler Dialog => f.Setting.yesNoButtonControoler!;

    /// <summary>The town's item-box button and one of the menu's answers.</summary>
    private void Visit(bool putIn)
    {
        // Loads the records the test has just put in the store; without it the window would list
        // the bag and box as they were before.
        f.Reload();
        f.Tap(f.HubButton(HomeMenuSlot.ItemBox));
        Assert.Equal(YesNoType.ITEM_BOX_MENU, Dialog.type);
        Assert.True(GlobalParam.windowOpenFlg[0]);
        Assert.False(f.Home.menuButton.ActiveSelf);
        if (putIn) Dialog.Button1();
        else Dialog.Button2();
        Assert.False(Dialog.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The row counts cells in the list, not slots, and the plate must match the item's kind: 0
    /// weapon, 1 armour or shield, 2 normal item. The second tap presses the plate's action button.
    /// </summary>
    private void Press(int row, int plate)
    {
        f.TapCell(row);
        f.Tap(f.Plate(plate).buttonObj);
    }

    private void FillBox()
    {
        for (int s = 0; s < GlobalParam.itemBoxMaxNum; s++) f.Box(s, Herb);
    }

    /// <summary>
    /// The window type says which side is listed and the box mode says why, so the bag list for
    /// PUT_IN and the bag list for SWAP_BAG_FULL differ only in the mode.
    /// </summary>
    private (int type, int mode) State => (f.Window.type, f.Window.itemBoxType);

    [Fact]
    public void Putting_a_worn_item_in_takes_it_off_moves_its_record_and_shows_the_bag_list_again()
    {
        f.Store.SetInt(SaveKey.ProtectionItem(0), 1);
        // With box slot 0 occupied, the item has to land in slot 1, which proves that the first
        // free slot is searched for.
        f.Box(0, Herb);
        Visit(putIn: true);
        Assert.Equal("あなたの持ち物 (2 / 20)", f.Window.titleText.Text);
        f.TapCell(0);
        Assert.Equal("入れる", f.Plate(0).buttonLabel.Text);
        // The counting store wraps the real one only during the tap, so the single commit expected
        // at the end covers the whole move: record, worn slot and lock together.
        var recording = new CommitCountingStore(f.Store);
        Platform.Store = recording;
        f.Tap(f.Plate(0).buttonObj);
        Platform.Store = f.Store;

        Assert.Equal(-1, f.Worn(0));
        Assert.Equal(ItemDataRecord.Join(GetState.StarterWeapon.ToArray()), f.Store.GetString(SaveKey.ItemBoxData(1)));
        Assert.False(f.Store.HasKey(SaveKey.ItemData(0)));
        Assert.Equal(0, f.Store.GetInt(SaveKey.ProtectionItem(0)));
        Assert.Equal(1, GlobalParam.itemHaveNum);
        Assert.Equal([0, 1], GetState.haveItemBoxDataList.Select(r => r.itemIndex));
        Assert.Equal((ItemWindowType.BOX_BAG, ItemBoxMode.PUT_IN), State);
        Assert.Single(f.Cells());
        Assert.Single(recording.Commits);
    }

    [Fact]
    public void Taking_out_fills_the_first_free_bag_slot_and_shows_the_box_list_again()
    {
        // A lone potion in box slot 3 is shown as cell 0, since empty slots get no cell; the store
        // key checked below is therefore slot 3 while the tap goes to row 0.
        f.Box(3, Potion);
        Visit(putIn: false);
        Assert.Equal("アイテムBOX (1 / 10)", f.Window.titleText.Text);
        f.TapCell(0);
        Assert.Equal(" 出す", f.Plate(2).buttonLabel.Text);
        f.Tap(f.Plate(2).buttonObj);
        // Slots 0 and 1 hold the starters, so the first free bag slot is 2.
        Assert.Equal(ItemDataRecord.Join(Potion), f.Store.GetString(SaveKey.ItemData(2)));
        Assert.False(f.Store.HasKey(SaveKey.ItemBoxData(3)));
        Assert.Equal(3, GlobalParam.itemHaveNum);
        Assert.Equal(2, GetState.haveItemDataList[^1].itemIndex);
        Assert.Equal((ItemWindowType.BOX_STORE, ItemBoxMode.TAKE_OUT), State);
        Assert.Equal("アイテムBOX (0 / 10)", f.Window.titleText.Text);
    }

    [Fact]
    public void A_full_box_turns_putting_in_into_a_swap_with_the_box_row_picked_next()
    {
        FillBox();
        f.Bag(2, Sword);
        f.Store.SetInt(SaveKey.ProtectionItem(2), 1);
        Visit(putIn: true);
        // The box has no free slot, so this press moves nothing yet: it remembers bag slot 2 and
        // shows the box list, where the item to give back is picked.
        Press(2, 0);
        Assert.Equal(2, GlobalParam.pickItemIndex);
        Assert.Equal((ItemWindowType.BOX_STORE, ItemBoxMode.SWAP_BOX_FULL), State);
        Assert.True(f.Window.itemArratLabelObj.ActiveSelf);
        Assert.Equal("アイテムBOXがいっぱいです。\n入れ替えるアイテムを選んでください", f.Window.itemArratLabel.GetComponentInChildren<Label>()!.Text);

        f.TapCell(4);
        Assert.Equal("入れ替える", f.Plate(2).buttonLabel.Text);
        f.Tap(f.Plate(2).buttonObj);
        // The two records trade places, the sword to box slot 4 and the herb to bag slot 2. The
        // lock belonged to the sword, so it must not pass to the herb that now has its slot
        // number.
        Assert.Equal(ItemDataRecord.Join(Sword), f.Store.GetString(SaveKey.ItemBoxData(4)));
        Assert.Equal(ItemDataRecord.Join(Herb), f.Store.GetString(SaveKey.ItemData(2)));
        Assert.Equal(0, f.Store.GetInt(SaveKey.ProtectionItem(2)));
        Assert.Equal(3, ItemDataRecord.Parse(f.Store.GetString(SaveKey.ItemBoxData(4)))[0]);
        // A normal item's record carries -1 as its ID, while equipment carries its own number,
        // here 3.
        Assert.Equal(-1, GetState.haveItemDataList[2].ID);
        Assert.Equal(3, GetState.haveItemBoxDataList[4].ID);
        Assert.Equal(3, GlobalParam.itemHaveNum);
        Assert.Equal((ItemWindowType.BOX_BAG, ItemBoxMode.PUT_IN), State);
        Assert.False(f.Window.itemArratLabelObj.ActiveSelf);
    }

    [Fact]
    public void A_full_bag_turns_taking_out_into_a_swap_that_takes_the_worn_bag_item_off()
    {
        // Eighteen herbs in slots 2 to 19 and the two starters make up the full 20.
        for (int s = 2; s < 20; s++) f.Bag(s, Herb);
        f.Box(0, Sword);
        Visit(putIn: false);
        Press(0, 0);
        Assert.Equal(0, GlobalParam.pickItemBoxIndex);
        Assert.Equal((ItemWindowType.BOX_BAG, ItemBoxMode.SWAP_BAG_FULL), State);
        Assert.Equal("これ以上アイテムを持てません。\n入れ替えるアイテムを選んでください", f.Window.itemArratLabel.GetComponentInChildren<Label>()!.Text);

        Press(1, 1); // the worn starter armour
        Assert.Equal(-1, f.Worn(1));
        // The sword takes over bag slot 1 without being worn: the armour's equipment slot was set
        // to -1, or it would now point at a weapon.
        Assert.Equal(ItemDataRecord.Join(Sword), f.Store.GetString(SaveKey.ItemData(1)));
        Assert.Equal(ItemDataRecord.Join(GetState.StarterArmour.ToArray()), f.Store.GetString(SaveKey.ItemBoxData(0)));
        Assert.Equal((ItemWindowType.BOX_STORE, ItemBoxMode.TAKE_OUT), State);
    }

    [Fact]
    public void Closing_a_put_in_or_take_out_list_returns_to_the_item_box_menu()
    {
        Visit(putIn: true);
        f.Window.CloseItemWindow_Home();
        Assert.False(f.Window.GameObject.ActiveSelf);
        Assert.Equal(YesNoType.ITEM_BOX_MENU, Dialog.type);
        Assert.True(GlobalParam.windowOpenFlg[0]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_a_swap_list_returns_to_the_list_it_came_from_without_the_menu_over_it(bool boxFull)
    {
        if (boxFull) FillBox();
        else for (int s = 2; s < 20; s++) f.Bag(s, Herb);
        // Written after the filling, so with a full box it replaces the herb in slot 0 and the box
        // stays full.
        f.Box(0, Sword);
        Visit(putIn: boxFull);
        // With a full box the starter armour is picked from the bag, row 1 on plate 1; with a full
        // bag it is the sword in the box, row 0 on plate 0.
        Press(boxFull ? 1 : 0, boxFull ? 1 : 0);
        Assert.Equal(boxFull ? ItemBoxMode.SWAP_BOX_FULL : ItemBoxMode.SWAP_BAG_FULL, f.Window.itemBoxType);
        // Visit left ITEM_BOX_MENU here, so it is overwritten to let the last assertion tell
        // whether the menu was opened again.
        Dialog.type = 0;

        f.Tap(f.Window.GameObject.Transform.Find("CloseButton")!.GameObject);
        Assert.True(f.Window.GameObject.ActiveSelf);
        Assert.Equal(boxFull ? (ItemWindowType.BOX_BAG, ItemBoxMode.PUT_IN) : (ItemWindowType.BOX_STORE, ItemBoxMode.TAKE_OUT), State);
        Assert.False(GlobalParam.windowOpenFlg[0]);
        Assert.Equal(0, Dialog.type); // the item-box menu was not asked again
    }

    // The player's attack with a weapon of attack a (Power and Tecnic 10, grades 38 and 36):
    // 10 + a + a x 0.04 x 1.9 + a x 0.04 x 1.8, each share rounded down: 38 for 26, 112 for 90.
    [Fact]
    public void The_box_side_plate_compares_the_box_item_itself()
    {
        // A bag slot of the same number holds another weapon: the plate must not show that one's numbers.
        f.Bag(2, NewGameFixture.Equipment(3, atk: 90, weight: 5));
        // Reading bag slot 2 by mistake would give 90, 112 and +76 instead of 26, 38 and +12, so a
        // mix-up of the two lists shows in each number.
        f.Box(2, NewGameFixture.Equipment(3, atk: 26, weight: 5));
        Visit(putIn: false);
        f.TapCell(0);
        var p = f.Plate(0);
        Assert.Equal(": 26", p.koukaNum[0]!.Text);
        Assert.Equal(": 38", p.koukaNum[1]!.Text);
        Assert.Equal(" +12", p.koukaNum[4]!.Text); // against the starter's 14
    }
}
