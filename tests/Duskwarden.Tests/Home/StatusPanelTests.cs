/*
 * Tests the status panel, which shows the player's name, level, parameters, derived battle values,
 * equipment and perks. Each test seeds a save through GrowthFixture, opens the panel by way of the
 * town and reads its labels, colours and icons. Equipment and perks are stored as references to
 * bag slots, so several tests fill a bag slot first and then point an equipment slot at it. One
 * test also opens the training window, since both must derive the same battle values.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.State;

namespace Duskwarden.Tests.Home;

public sealed class StatusPanelTests
{
    [Fact]
    public void A_new_game_shows_level_0_its_parameters_the_starter_equipment_and_three_empty_perk_slots()
    {
        using var f = new GrowthFixture();
        f.Home.OpenStatsuWindow();
        var s = f.Status;
        Assert.True(s.GameObject.ActiveSelf);
        // Opening the panel takes lock level 0, which its close button has to release again.
        Assert.True(GlobalParam.windowOpenFlg[0]);
        Assert.Equal("You", s.name!.Text);
        Assert.Equal("レベル 0", s.levelText!.Text);
        Assert.All(s.statsuText, l => Assert.Equal("10", l!.Text));
        Assert.Equal(["24", "26", "100"], s.battleStatsuText.Select(l => l!.Text));
        Assert.Equal("Lv.0 " + ItemData.ItemNameJp[0], s.qpuipeText[0]!.Text);
        Assert.Equal("Lv.0 " + ItemData.ItemNameJp[127], s.qpuipeText[1]!.Text);
        // The third equipment slot is empty in a new game and falls back to the colour of rarity
        // 0.
        Assert.Equal("なし", s.qpuipeText[2]!.Text);
        Assert.Equal(f.Setting.rarertyColor[0], s.qpuipeText[2]!.Color);
        Assert.All(s.patkIcon, i => Assert.Equal(GrowthLook.NoneParkSprite, i!.Sprite));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Attack_comes_from_power_defence_from_defence_and_HP_from_strength_on_the_panel_and_in_the_training(bool training)
    {
        // Power 12, Strength 11, Defence 14 with the starter weapon and armour: attack 12 + 15 = 27
        // (the weapon's share grows by one from Power 10), defence 2 x 14 + 6 = 34, HP 10 x 11 = 110.
        using var f = new GrowthFixture(s =>
        {
            s.SetInt(SaveKey.PlayerParam(0), 12);
            s.SetInt(SaveKey.PlayerParam(1), 11);
            s.SetInt(SaveKey.PlayerParam(4), 14);
        });
        Label?[] shown;
        if (training)
        {
            f.Training.OpenStasuBuildWindow();
            f.Run(1.05f);
            // The training window's array goes on with the values after training, so only its
            // first three labels correspond to the panel's.
            shown = f.Training.battleStatsuText[..3];
        }
        else
        {
            f.Home.OpenStatsuWindow();
            shown = f.Status.battleStatsuText;
        }
        // The three parameters differ from each other, so a value computed from the wrong one
        // would show. With HP taken from Power, for example, the label would read 120 instead of
        // 110.
        Assert.Equal(["27", "34", "110"], shown.Select(l => l!.Text));
    }

    [Fact]
    public void The_hub_s_status_button_opens_the_panel_and_its_close_button_brings_the_hub_back()
    {
        using var f = new GrowthFixture();
        // The button is looked up by its object name, so renaming it in the hub breaks this test.
        var status = f.Home.menuButton.Transform.Find("StatusButton")!.GameObject.GetComponent<Button>();
        Assert.True(GrowthFixture.Click(status));
        Assert.True(f.Status.GameObject.ActiveSelf);
        Assert.False(f.Home.menuButton.ActiveSelf);
        // Shows that the button also fills the panel and does not merely make it visible.
        Assert.Equal("レベル 0", f.Status.levelText!.Text);

        Assert.True(GrowthFixture.Click(f.Status.Transform.Find("Close")!.GameObject.GetComponent<Button>()));
        Assert.False(f.Status.GameObject.ActiveSelf);
        Assert.True(f.Home.menuButton.ActiveSelf);
        Assert.False(GlobalParam.windowOpenFlg[0]);
    }

    [Fact]
    public void The_name_is_shown_as_typed_and_an_upgraded_rare_item_shows_its_count_in_its_rarity_colour()
    {
        using var f = new GrowthFixture(s =>
        {
            s.SetString(SaveKey.PlayerName, "<color=#ff0000>赤</color>");
            s.SetInt(SaveKey.PlayerLevel, 7);
            // Replaces the starter weapon in bag slot 0, which the weapon slot already refers to.
            // The level gives "Lv.12", kyouka 4 the "+4" and rarity 3 the colour index.
            s.SetString(SaveKey.ItemData(0), ItemDataRecord.Join(NewGameFixture.Equipment(0, atk: 14, weight: 5, level: 12, rarity: 3, rageSkill: 16, kyouka: 4)));
        });
        f.Home.OpenStatsuWindow();
        // PlainText still contains the tags, so a name with markup in it is displayed literally
        // and does not colour the label.
        Assert.Equal("<color=#ff0000>赤</color>", f.Status.name!.PlainText);
        Assert.Equal("レベル 7", f.Status.levelText!.Text);
        Assert.Equal("Lv.12 " + ItemData.ItemNameJp[0] + "+4", f.Status.qpuipeText[0]!.Text);
        Assert.Equal(f.Setting.rarertyColor[3], f.Status.qpuipeText[0]!.Color);
    }

    [Fact]
    public void A_normal_item_in_an_equipment_slot_shows_none_and_the_slot_is_repaired_while_an_absent_reference_is_just_empty()
    {
        using var f = new GrowthFixture(s =>
        {
            s.SetString(SaveKey.ItemData(2), ItemDataRecord.Join(NewGameFixture.NormalItem(3)));
            // Points equipment slot 2 at a normal item, which cannot be worn. Opening the panel
            // writes -1 over this reference.
            s.SetInt(SaveKey.UnitItem(0, 2), 2);
            s.DeleteKey(SaveKey.UnitItem(0, 1));
        });
        f.Home.OpenStatsuWindow();
        Assert.Equal("なし", f.Status.qpuipeText[2]!.Text);
        Assert.Equal(-1, f.Store.GetInt(SaveKey.UnitItem(0, 2)));
        // Read as 0 the absent armour reference would show the weapon in bag slot 0 a second time.
        Assert.Equal("なし", f.Status.qpuipeText[1]!.Text);
        // Only a wrong reference is rewritten. A missing key stays missing, so opening the panel
        // does not store a default for it.
        Assert.False(f.Store.HasKey(SaveKey.UnitItem(0, 1)));
    }

    [Fact]
    public void An_equipped_perk_shows_its_icon_in_its_rarity_colour_and_its_ability_counts_in_the_parameters()
    {
        // Perk 12 raises Tecnic by 10 % (Tecnic 10 -> 11).
        using var f = new GrowthFixture(s =>
        {
            s.SetString(SaveKey.ParkData(4), ParkDataRecord.Join([2, 12, 12, 10, -1, 0]));
            // The perk lies in perk bag slot 4 and is worn in perk slot 1, so slot 0 must still
            // show the empty icon.
            s.SetInt(SaveKey.EquipPark(1), 4);
        });
        f.Home.OpenStatsuWindow();
        Assert.Equal(GrowthLook.NoneParkSprite, f.Status.patkIcon[0]!.Sprite);
        Assert.Equal("park12", f.Status.patkIcon[1]!.Sprite);
        Assert.Equal(f.Setting.rarertyColor[2], f.Status.parkFlam[1]!.Color);
        // The panel shows the parameter with the perk's bonus applied, 10 + 10 % = 11, not the
        // bare saved value.
        Assert.Equal("11", f.Status.statsuText[2]!.Text);
    }
}
