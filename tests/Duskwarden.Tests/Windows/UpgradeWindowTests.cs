/*
 * Checks the smith's upgrade list from the stone it asks for to the record it saves. A test writes
 * equipment and stones into bag or box slots, then OpenUpgrade reloads and opens the list, so
 * items must be placed before that call. Tapping a row fills a plate, and the plate's button looks
 * for the needed stone and remembers where it was found. The upgrade then uses up the stone at
 * that remembered place, whether it is reached through the question or by calling DoItemUpGread
 * directly.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.Expedition;
using Duskwarden.Tests.State;
using Duskwarden.Tests.Storage;
using Xunit;

namespace Duskwarden.Tests.Windows;

/// <summary>The smith's upgrade list in town.</summary>
public sealed class UpgradeWindowTests : IDisposable
{
    private readonly ItemWindowFixture f = new();

    private static int[] Stone(int id) => NewGameFixture.NormalItem(id);

    public UpgradeWindowTests() => f.EnterTown();

    public void Dispose() => f.Dispose();

    private void OpenUpgrade()
    {
        f.Reload();
        f.Open(ItemWindowType.UPGRADE);
    }

    private ItemPlate Weapon(int row)
    {
        // Weapons are shown on plate 0; body armour uses plate 1 and normal items plate 2, so this
        // helper suits weapon rows only.
        f.TapCell(row);
        return f.Plate(0);
    }

    /// <summary>
    /// The rows sit on the edges of each range: 0 to 3 upgrades made need stone 36, 4 to 6 need 37,
    /// and 7 and 8 need 38.
    /// </summary>
    [Theory]
    [InlineData(0, 36)]
    [InlineData(3, 36)]
    [InlineData(4, 37)]
    [InlineData(6, 37)]
    [InlineData(7, 38)]
    [InlineData(8, 38)]
    public void The_stone_needed_follows_the_upgrades_already_made(int upgrades, int stone)
    {
        f.Bag(2, NewGameFixture.Equipment(3, atk: 26, kyouka: upgrades));
        OpenUpgrade();
        Assert.Equal(stone, Weapon(2).GetNeedItem());
    }

    [Theory]
    [InlineData(0, "強化石の欠片")]
    [InlineData(5, "強化石の塊")]
    [InlineData(8, "強化石の原盤")]
    public void Without_the_stone_the_upgrade_is_refused_with_its_name(int upgrades, string stone)
    {
        f.Bag(2, NewGameFixture.Equipment(3, atk: 26, kyouka: upgrades));
        OpenUpgrade();
        f.Tap(Weapon(2).buttonObj);
        Assert.Equal("この装備を強化するには\n<color=#" + (upgrades == 8 ? "ff0000" : "ffcc00") + ">" + stone + "</color>が必要です", f.Alert);
        // A refusal must stop at the alert, without preparing the upgrade question.
        Assert.NotEqual(YesNoType.UPGRADE_ITEM, f.Setting.yesNoButtonControoler!.type);
    }

    [Fact]
    public void Normal_items_are_dimmed_and_do_not_react_in_the_upgrade_list()
    {
        // Row 2 is the first free one, as the new game's bag already fills rows 0 and 1.
        f.Bag(2, Stone(36));
        OpenUpgrade();
        var cell = f.Cells()[2];
        Assert.False(cell.GetComponent<Button>()!.Interactable);
        Assert.Equal(f.Setting.iconDisEnableColor, cell.icon.Color);
        f.TapCell(2);
        Assert.False(f.Plate(2).GameObject.ActiveSelf);
    }

    // An attack of 26 upgraded once: 26 x (1 + 1/81) + 2 = 28.3, so 28; the player's attack follows by 2.
    [Fact]
    public void The_plate_shows_the_next_upgrades_gains_and_asks_with_the_stone_found()
    {
        f.Bag(2, NewGameFixture.Equipment(3, atk: 26));
        f.Bag(3, Stone(36));
        OpenUpgrade();
        var p = Weapon(2);
        Assert.Equal("強化", p.buttonLabel.Text);
        Assert.Equal("+2", p.koukaNum[4]!.Text);
        Assert.Equal("+2", p.koukaNum[5]!.Text);
        Assert.True(p.upDownObj[0]!.GameObject.ActiveSelf);
        Assert.Equal(270f, p.upDownObj[0]!.Transform.LocalEulerAngles.Z, 3); // a quarter turn clockwise: the arrow points up
        Assert.False(p.upDownObj[2]!.GameObject.ActiveSelf);

        f.Tap(p.buttonObj);
        var dialog = f.Setting.yesNoButtonControoler!;
        Assert.Equal(YesNoType.UPGRADE_ITEM, dialog.type);
        // The question carries the stone's id and the weapon's bag row; the stone's own row, 3, is
        // kept in the window instead.
        Assert.Equal(36, dialog.param1);
        Assert.Equal(2, dialog.param2);
        Assert.Equal(3, f.Window.hitHaveItemIndex);
    }

    /// <summary>
    /// 44.2 is cut to 44, a gain of 4 over 40. After nine upgrades there is no further one, so a
    /// null gain stands for a hidden number and arrow.
    /// </summary>
    [Theory]
    [InlineData(8, 40, "+4", true)]  // the ninth: 40 x (1 + 9/161) + 2 = 44.2
    [InlineData(9, 40, null, false)]
    public void Near_the_last_upgrade_the_plate_shows_the_ninths_gain_and_after_it_a_disabled_button(int upgrades, int atk, string? gain, bool enabled)
    {
        f.Bag(2, NewGameFixture.Equipment(3, atk: atk, kyouka: upgrades));
        OpenUpgrade();
        var p = Weapon(2);
        Assert.Equal(enabled, f.Interactable(p.buttonObj));
        Assert.Equal(enabled ? "強化" : "これ以上強化できません", p.buttonLabel.Text);
        Assert.Equal(gain != null, p.koukaNum[4]!.GameObject.ActiveSelf);
        if (gain != null) Assert.Equal(gain, p.koukaNum[4]!.Text);
        Assert.Equal(gain != null, p.upDownObj[0]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_upgrade_writes_the_new_attack_uses_up_the_bag_stone_with_its_lock_and_runs_its_timed_steps()
    {
        f.Bag(2, NewGameFixture.Equipment(3, atk: 26));
        f.Bag(3, Stone(36));
        f.Store.SetInt(SaveKey.ProtectionItem(3), 1);
        // The same stone also lies in the box, so its survival below shows that the bag is used
        // first.
        f.Box(0, Stone(36));
        OpenUpgrade();
        f.Tap(Weapon(2).buttonObj);
        var dialog = f.Setting.yesNoButtonControoler!;
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.False(f.Window.GameObject.ActiveSelf); // the question hides the window
        // The counting store is in place only while the question is answered, so it records the
        // upgrade's commits and none from the set-up.
        var recording = new CommitCountingStore(f.Store);
        Platform.Store = recording;
        dialog.Button1();
        Platform.Store = f.Store;

        Assert.Equal(ItemDataRecord.Join(NewGameFixture.Equipment(3, atk: 28, kyouka: 1)), f.Store.GetString(SaveKey.ItemData(2)));
        Assert.Equal(28, GetState.haveItemDataList[2].ATK);
        Assert.False(f.Store.HasKey(SaveKey.ItemData(3)));
        Assert.False(f.Store.HasKey(SaveKey.ProtectionItem(3)));
        Assert.True(f.Store.HasKey(SaveKey.ItemBoxData(0)));
        Assert.Equal(3, GlobalParam.itemHaveNum);
        // The new weapon record and the removal of the stone and its lock go out in a single
        // commit, so a save can't hold one without the other.
        Assert.Single(recording.Commits);

        var effect = f.Setting.effect!;
        Assert.True(effect.ActiveSelf);
        int Hammers() => f.Sounds.Count(s => s == "hammer");
        Assert.Equal(1, Hammers());
        // One hammer sounds at once, the second by 0.6 s and the third by 1.2 s, all before the
        // smith speaks.
        f.X.Run(0.6f);
        Assert.Equal(2, Hammers());
        f.X.Run(0.6f);
        Assert.Equal(3, Hammers());
        Assert.False(f.Setting.talkControoler!.textWindow.ActiveSelf);
        f.X.Run(0.35f); // 1.55 s: twice the effect's 0.75 s
        Assert.True(f.Setting.talkControoler!.textWindow.ActiveSelf);
        Assert.Equal("ほらよ！できたぜ！", f.Setting.talkControoler!.text.Text);
        Assert.False(f.Window.GameObject.ActiveSelf);
        f.X.Run(1f);
        Assert.False(f.Setting.talkControoler!.textWindow.ActiveSelf);
        Assert.True(f.Window.GameObject.ActiveSelf);
        Assert.False(effect.ActiveSelf);
        Assert.Equal(ItemWindowType.UPGRADE, f.Window.type);
        // Two starting items and the weapon remain; the list is rebuilt without the stone.
        Assert.Equal(3, f.Cells().Length);
    }

    [Fact]
    public void With_the_stone_only_in_the_box_the_box_stone_is_used()
    {
        f.Bag(2, NewGameFixture.Equipment(3, atk: 26));
        f.Box(4, Stone(36));
        OpenUpgrade();
        f.Tap(Weapon(2).buttonObj);
        // -1 means the bag holds no such stone. The box index is a place in the list of items
        // held, not a slot: the only stone is number 0 there although it is saved in slot 4.
        Assert.Equal(-1, f.Window.hitHaveItemIndex);
        Assert.Equal(0, f.Window.hitItemBoxIndex);
        f.Window.DoItemUpGread(2);
        Assert.False(f.Store.HasKey(SaveKey.ItemBoxData(4)));
        Assert.Empty(GetState.haveItemBoxDataList);
        Assert.Equal(3, GlobalParam.itemHaveNum);
    }

    [Fact]
    public void Of_two_stones_in_the_bag_the_last_is_used()
    {
        f.Bag(2, Stone(36));
        f.Bag(3, NewGameFixture.Equipment(3, atk: 26));
        f.Bag(4, Stone(36));
        OpenUpgrade();
        // This search sets the row that DoItemUpGread will use up, so it has to come first. Stones
        // lie in rows 2 and 4, and the later match wins.
        Assert.True(f.Window.CheckHaveItem(36));
        Assert.Equal(4, f.Window.hitHaveItemIndex);
        f.Window.DoItemUpGread(3);
        Assert.True(f.Store.HasKey(SaveKey.ItemData(2)));
        Assert.False(f.Store.HasKey(SaveKey.ItemData(4)));
    }

    // Defence 10 upgraded once: 10 x (1 + 1/81) + 2 = 12.1, so 12; the armour's 25 HP stay.
    [Fact]
    public void Upgrading_body_armour_raises_its_defence_and_keeps_its_HP()
    {
        f.Bag(2, Stone(36));
        OpenUpgrade();
        f.TapCell(1);
        var p = f.Plate(1);
        Assert.Equal("+2", p.koukaNum[4]!.Text);
        // The tap is still needed before the direct call below, because it finds the stone to use
        // up.
        f.Tap(p.buttonObj);
        f.Window.DoItemUpGread(1);
        // The third field is the defence, now 12, and the fifth the unchanged 25 HP.
        Assert.Equal("127:0:12:7:25:0:-1:-1:-1:-1:-1:-1:0:1:-1:1:0:", f.Store.GetString(SaveKey.ItemData(1)));
    }
}
