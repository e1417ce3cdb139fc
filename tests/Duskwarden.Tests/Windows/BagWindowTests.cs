/*
 * Plays through the bag window during a battle and checks that the screen, the saved keys and the
 * player's values in GlobalParam agree after an action. The constructor starts the battle; a test
 * then calls OpenBag with its extra items, selects a row with TapCell and acts on it with Press.
 * Index 0 of the GlobalParam arrays is the player. The saved equipment and the bag are both
 * numbered by slot, so a lock or a worn mark belongs to a slot and not to an item.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.State;
using Duskwarden.Tests.Storage;
using Xunit;

namespace Duskwarden.Tests.Windows;

/// <summary>The bag opened from the battle HUD: equipping, using, locking and discarding.</summary>
public sealed class BagWindowTests : IDisposable
{
    private readonly ItemWindowFixture f = new();

    private static readonly int[] GreatSword = NewGameFixture.Equipment(68, atk: 40, weight: 12, rageSkill: 16);
    private static readonly int[] Shield = NewGameFixture.Equipment(112, def: 6, weight: 5);
    private static readonly int[] Robe = NewGameFixture.Equipment(143, def: 26, weight: 3);
    private static readonly int[] Potion = NewGameFixture.NormalItem(1);
    private static readonly int[] BleedCure = NewGameFixture.NormalItem(45);

    public BagWindowTests() => f.StartBattle();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Bag slots 0 and 1 hold the worn starting items, so the first extra lands in row 2 and the
    /// second in row 3. The reload has to come after the items are stored and before the window
    /// opens, so that the list shows them.
    /// </summary>
    private void OpenBag(params int[][] extra)
    {
        for (int i = 0; i < extra.Length; i++) f.Bag(2 + i, extra[i]);
        f.Reload();
        f.Tap(f.Setting.itemButton!);
        Assert.True(f.Window.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The plate follows the kind of item: 0 for weapons, 1 for armour and shields, 2 for normal
    /// items. A cell must be tapped first, because that fills the plate and decides what its button
    /// does.
    /// </summary>
    private void Press(int plate) => f.Tap(f.Plate(plate).buttonObj);

    [Fact]
    public void The_HUD_button_opens_the_bag_with_the_worn_items_marked_and_closing_gives_the_HUD_back()
    {
        OpenBag(Potion);
        Assert.Equal(ItemWindowType.BAG, f.Window.type);
        // Two starting items and the potion make three.
        Assert.Equal("あなたの持ち物 (3 / 20)", f.Window.titleText.Text);
        Assert.Equal([true, true, false], f.Cells().Select(c => c.quipeMark.ActiveSelf));
        Assert.False(f.Setting.BAttleUIObj!.ActiveSelf);
        Assert.True(f.Window.removeButtonObj.ActiveSelf);
        Assert.False(f.Window.ItemGetButton.ActiveSelf);
        Assert.Contains("decide", f.Sounds);

        f.Tap(f.Window.GameObject.Transform.Find("CloseButton")!.GameObject);
        Assert.False(f.Window.GameObject.ActiveSelf);
        Assert.True(f.Setting.BAttleUIObj!.ActiveSelf);
        Assert.True(f.X.Menu.buttonObj.ActiveSelf);
        Assert.Contains("cancel", f.Sounds);
    }

    [Fact]
    public void A_two_handed_weapon_takes_the_shield_off_a_shield_is_then_refused_and_allowed_once_the_weapon_is_off()
    {
        // Equipment place 2 is the shield's. It points at bag slot 3, which OpenBag fills with the
        // shield on the next line.
        f.Equip(2, 3);
        OpenBag(GreatSword, Shield);

        f.TapCell(2);
        Assert.Equal("装備", f.Plate(0).buttonLabel.Text);
        Press(0);
        Assert.Equal(2, f.Worn(0));
        // Worn gives a bag slot, with -1 for an empty place, while weaponObjID and shealdObjID
        // hold the id of the item itself.
        Assert.Equal(-1, f.Worn(2));
        Assert.Equal(68, GlobalParam.weaponObjID[0]);
        Assert.Contains("equip", f.Sounds);

        f.TapCell(3);
        Press(1);
        Assert.Equal("両手武器装備中に盾は装備できません", f.Alert);
        Assert.Equal(-1, f.Worn(2));

        // Selecting the worn weapon again turns its button into the one that takes it off, which
        // frees the place for the shield.
        f.TapCell(2);
        Assert.Equal("外す", f.Plate(0).buttonLabel.Text);
        Press(0);
        Assert.Equal(-1, f.Worn(0));
        f.TapCell(3);
        Press(1);
        Assert.Equal(3, f.Worn(2));
        Assert.Equal(112, GlobalParam.shealdObjID[0]);
    }

    [Fact]
    public void Changing_weapons_rebuilds_the_held_model()
    {
        OpenBag(GreatSword);
        // The old model is kept so that its destruction can be checked; a new object alone would
        // not show that the old one is gone.
        var before = f.X.Battle.nowQuipeItem[0];
        f.TapCell(2);
        Press(0);
        Assert.NotSame(before, f.X.Battle.nowQuipeItem[0]);
        Assert.NotNull(f.X.Battle.nowQuipeItem[0]);
        Assert.True(before!.IsDestroyed);
    }

    [Theory]
    [InlineData(2, 0)]  // another weapon: the gauge empties
    [InlineData(0, 0)]  // taking the weapon off empties it too
    [InlineData(3, 30)] // armour leaves it
    public void In_battle_changing_the_weapon_empties_the_rage_gauge_and_armour_does_not(int row, int rageAfter)
    {
        GlobalParam.nowRage[0] = 30;
        OpenBag(GreatSword, Robe);
        f.TapCell(row);
        // Row 3 is the robe, handled by the armour plate; rows 0 and 2 are weapons. Row 0 is
        // already worn, so pressing there takes it off.
        Press(row == 3 ? 1 : 0);
        Assert.Equal(rageAfter, GlobalParam.nowRage[0]);
    }

    /// <summary>
    /// With 200 HP missing the full 75 is healed. With 10 missing, 75 would overshoot by 65, so
    /// only 10 is added.
    /// </summary>
    [Theory]
    [InlineData(200, 75)] // a potion of level 0 heals 75
    [InlineData(10, 10)]  // never above the maximum
    public void A_potion_heals_up_to_the_maximum_and_is_used_up_with_its_lock(int missing, int healed)
    {
        OpenBag(Potion);
        // A lock does not stop the item from being used. Its key must go with the item, or
        // whatever is put in slot 2 next would start out locked.
        f.Store.SetInt(SaveKey.ProtectionItem(2), 1);
        int max = GlobalParam.maxHP[0];
        GlobalParam.nowHP[0] = max - missing;
        f.TapCell(2);
        Assert.Equal("使う", f.Plate(2).buttonLabel.Text);
        Press(2);
        Assert.Equal(max - missing + healed, GlobalParam.nowHP[0]);
        Assert.False(f.Store.HasKey(SaveKey.ItemData(2)));
        Assert.False(f.Store.HasKey(SaveKey.ProtectionItem(2)));
        Assert.Equal(2, GlobalParam.itemHaveNum);
        Assert.Equal(2, f.Cells().Length);
        Assert.Contains("item used", f.Sounds);
    }

    [Fact]
    public void A_bleeding_cure_ends_the_bleeding_and_is_used_up()
    {
        OpenBag(BleedCure);
        // Bleeding is held in three places, the flag, the counter and the label on the HUD, and
        // the cure has to clear them together.
        GlobalParam.bloodFlg[0] = true;
        GlobalParam.bloodQuarCount[0] = 2;
        f.Setting.battleView.bloodLabel[0]!.SetActive(true);
        f.TapCell(2);
        Press(2);
        Assert.False(GlobalParam.bloodFlg[0]);
        Assert.Equal(0, GlobalParam.bloodQuarCount[0]);
        Assert.False(f.Setting.battleView.bloodLabel[0]!.ActiveSelf);
        Assert.False(f.Store.HasKey(SaveKey.ItemData(2)));
    }

    [Fact]
    public void A_material_has_no_use_button()
    {
        OpenBag(NewGameFixture.NormalItem(15));
        f.TapCell(2);
        Assert.False(f.Plate(2).buttonObj.ActiveSelf);
        Assert.Equal("アイテムの開発で使用される素材\n\n平均取引額:154ゴールド", f.Plate(2).normalItemText!.Text);
    }

    [Fact]
    public void A_previewed_weapon_does_not_move_the_healing_cap()
    {
        // Built here and not shared as a static field, because the next lines write into the
        // array: entry 6 is the ability and entry 7 its amount.
        var tough = NewGameFixture.Equipment(3, atk: 26, weight: 5);
        tough[6] = AbirtyID.HPADD;
        tough[7] = 500;
        OpenBag(tough, Potion);
        int max = GlobalParam.maxHP[0];
        // With 10 HP missing, the potion's 75 must stop at the real maximum. Had the previewed 500
        // stayed in the cap, HP would end at max + 65.
        GlobalParam.nowHP[0] = max - 10;
        f.TapCell(2); // the plate compares the player wearing it: 500 HP more
        f.TapCell(3);
        Press(2);
        Assert.Equal(max, GlobalParam.nowHP[0]);
        Assert.Equal(max, GlobalParam.maxHP[0]);
    }

    [Fact]
    public void Discarding_the_marked_worn_weapon_takes_it_off_and_rebuilds_the_player_and_model()
    {
        OpenBag(Potion);
        f.Tap(f.Window.removeButtonObj);
        Assert.True(GlobalParam.itemRemoveFlg);
        Assert.Equal("戻る", f.Caption(f.Window.removeButtonObj));
        Assert.Equal("チェックした\nアイテムを捨てる", f.Caption(f.Window.ItemGetButton));
        Assert.True(f.Window.ItemGetButton.ActiveSelf);

        f.TapCell(0);
        Assert.False(f.Plate(0).buttonObj.ActiveSelf); // discard mode hides the plate's action
        // The marks are indexed by bag slot, 1 for marked and 0 for not.
        Assert.Equal(1, GlobalParam.getCheckItems![0]);
        f.Tap(f.Window.ItemGetButton);
        Assert.Equal(YesNoType.DISCARD_CHECKED, f.Setting.yesNoButtonControoler!.type);

        var dialog = f.Setting.yesNoButtonControoler!;
        Assert.False(f.Window.GameObject.ActiveSelf); // hidden behind the question
        // Button1 is the answer that confirms. The discard then has to clear the worn place, the
        // saved item, the weapon id and the held model, or the player would go on fighting with an
        // item that no longer exists.
        dialog.Button1();
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(-1, f.Worn(0));
        Assert.False(f.Store.HasKey(SaveKey.ItemData(0)));
        Assert.Equal(-1, GlobalParam.weaponObjID[0]);
        Assert.Null(f.X.Battle.nowQuipeItem[0]);
        Assert.Equal(2, GlobalParam.itemHaveNum);
        Assert.True(f.Window.GameObject.ActiveSelf);
        // Discard mode stays on after a discard, so more items can be marked without entering it
        // again.
        Assert.True(f.Window.ItemGetButton.ActiveSelf);
    }

    [Fact]
    public void In_discard_mode_a_locked_row_shows_its_lock_and_cannot_be_marked_and_locking_a_marked_row_unmarks_it()
    {
        f.Store.SetInt(SaveKey.ProtectionItem(2), 1);
        OpenBag(Potion, Robe);
        f.Tap(f.Window.removeButtonObj);
        var cells = f.Cells();
        Assert.Equal("保護中", cells[2].sellLabel.Text);
        Assert.True(cells[2].sellLabel.GameObject.ActiveSelf);
        Assert.False(cells[3].sellLabel.GameObject.ActiveSelf);

        f.TapCell(2);
        Assert.Equal(0, GlobalParam.getCheckItems![2]);
        f.TapCell(3);
        Assert.Equal(1, GlobalParam.getCheckItems![3]);
        // Row 3 is still selected, so the lock on the armour plate acts on the robe. Locking also
        // removes the mark, since a marked row that is locked could otherwise be discarded.
        f.Tap(f.Plate(1).itemRockMark);
        Assert.Equal(1, f.Store.GetInt(SaveKey.ProtectionItem(3)));
        Assert.Equal(0, GlobalParam.getCheckItems![3]);
        Assert.False(f.Cells()[3].checkIcon.ActiveSelf);
        Assert.Equal("保護中", f.Cells()[3].sellLabel.Text);

        f.Tap(f.Plate(1).itemRockMark);
        Assert.False(f.Store.HasKey(SaveKey.ProtectionItem(3)));
        Assert.False(f.Cells()[3].sellLabel.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_leaves_discard_mode_and_the_next_bag_is_plain()
    {
        OpenBag();
        f.Tap(f.Window.removeButtonObj);
        f.Ui.CloseItemWindow();
        // The flag is static and outlives the window; left set, it would open the next bag in
        // discard mode.
        Assert.False(GlobalParam.itemRemoveFlg);
        f.Tap(f.Setting.itemButton!);
        Assert.Equal("アイテムを捨てる", f.Caption(f.Window.removeButtonObj));
        Assert.False(f.Window.ItemGetButton.ActiveSelf);
    }

    [Fact]
    public void Equipping_writes_its_keys_as_one_group()
    {
        f.Equip(2, 3);
        OpenBag(GreatSword, Shield);
        f.TapCell(2);
        var recording = new CommitCountingStore(f.Store);
        // The recording store is put in place only around the press, so writes made while opening
        // the bag are not counted.
        Platform.Store = recording;
        Press(0);
        Platform.Store = f.Store;
        // Exactly one commit with two keys: the weapon going on and the shield coming off. Written
        // separately, an interruption between them could leave a two-handed weapon worn together
        // with a shield.
        Assert.Equal(2, Assert.Single(recording.Commits).Length);
    }
}
