/*
 * Exercises the perk list that opens from a perk slot of the status window, in its equip and
 * convert modes. OpenSlot seeds the store, opens the status window and presses a slot; the tests
 * then click plates, found by perk through PlateOf, and read the result from the store. Two kinds
 * of number must be kept apart: EquipPark is keyed by equipment slot and holds the index of a
 * stored perk, or -1 for an empty slot, while ParkData is keyed by that perk index. The lock level
 * 1 is held while the list is open, and equipping releases it.
 */
using System.Numerics;
using Duskwarden.Engine;

namespace Duskwarden.Tests.Home;

/// <summary>
/// Perk records here are joined as rarity, perk number (in the second and third place), raised
/// amount, lowered ability and lowered amount; -1 as the lowered ability means that there is none.
/// </summary>
public sealed class PerkListTests
{
    /// <summary>
    /// Perk slot 0: rarity 1 perk 16 (equipped in perk slot 0); 1: rarity 3 perk 13; 2: rarity 0 perk 16,
    /// the same kind as the equipped one; 3: rarity 2 perk 36.
    /// </summary>
    private static void FourPerks(MemoryStore s)
    {
        // Rarities 1, 3, 0, 2 in storage order make sure that a list sorted by rarity can't be
        // mistaken for one in storage order.
        s.SetString(SaveKey.ParkData(0), ParkDataRecord.Join([1, 16, 16, 21, 6, -3]));
        s.SetString(SaveKey.ParkData(1), ParkDataRecord.Join([3, 13, 13, 30, -1, 0]));
        s.SetString(SaveKey.ParkData(2), ParkDataRecord.Join([0, 16, 16, 15, 8, -2]));
        s.SetString(SaveKey.ParkData(3), ParkDataRecord.Join([2, 36, 36, 60, -1, 0]));
        s.SetInt(SaveKey.EquipPark(0), 0);
    }

    /// <summary>
    /// Takes the player's path, status window first and then the slot. The slot is an equipment
    /// slot, not a perk index, and a given save action replaces the four perks instead of adding to
    /// them. The caller disposes the fixture.
    /// </summary>
    private static GrowthFixture OpenSlot(int slot, Action<MemoryStore>? save = null)
    {
        var f = new GrowthFixture(save ?? FourPerks);
        f.Home.OpenStatsuWindow();
        f.Status.ParkButton(slot);
        return f;
    }

    /// <summary>
    /// The cells in view are keyed by position in the list, which is why a perk is looked up by its
    /// dataIndex.
    /// </summary>
    private static ScrollList List(GrowthFixture f) => f.Perks.scrollerController!.m_scroller!;

    /// <summary>The list's plates in view, in list order.</summary>
    private static List<ParkPlate> Plates(GrowthFixture f) =>
        List(f).ActiveCells.OrderBy(c => c.Key).Select(c => (ParkPlate)c.Value).ToList();

    /// <summary>
    /// Single throws when the perk is missing, out of view or shown twice, so each lookup is also a
    /// check on the list.
    /// </summary>
    private static ParkPlate PlateOf(GrowthFixture f, int dataIndex) => Plates(f).Single(p => p.Park!.dataIndex == dataIndex);

    [Fact]
    public void A_slot_lists_the_unequipped_perks_by_rarity_with_name_effects_rarity_and_icon()
    {
        using var f = OpenSlot(1);
        Assert.True(GlobalParam.windowOpenFlg[1]);
        Assert.True(f.Perks.GameObject.ActiveSelf);
        Assert.False(f.Status.GameObject.ActiveSelf);
        // Slot 1 is empty: no top plate.
        Assert.False(f.Perks.equipParkPlate!.GameObject.ActiveSelf);
        Assert.Equal("レアリティ:低い順", f.Perks.sortText!.Text);
        Assert.Equal("パーク破棄", f.Perks.parkChangeButtonLabel!.Text);

        var plates = Plates(f);
        // Rarities 0, 2, 3 in that order; perk 0 is left out because slot 0 has it equipped.
        Assert.Equal([2, 3, 1], plates.Select(p => p.Park!.dataIndex));
        var first = plates[0];
        // Names in the list end with a space, unlike the name in the draw's result window.
        Assert.Equal("急所の知識 ", first.text[0]!.Text);
        // The stored 15 is in tenths of a percent for this perk and reads +1.5%, while the 60 of
        // perk 36 below reads 60%.
        Assert.Equal("<color=#ffe7bd>クリティカル発生率 <color=#ffee88>+1.5%</color></color>\n<color=#a9ccff>防御力 <color=#ffee88>-2%</color></color>", first.text[1]!.Text);
        Assert.Equal("コモン", first.text[2]!.Text);
        Assert.Equal(f.Setting.rarertyColor[0], first.text[2]!.Color);
        Assert.Equal("park16", first.iconSprite[0]!.Sprite);
        Assert.Equal(f.Setting.rarertyColor[0], first.iconSprite[1]!.Color);
        Assert.Equal("装備", first.button!.GetComponentInChildren<Label>()!.Text);
        // Without a lowered ability there is one line only.
        Assert.Equal("<color=#ffe7bd>敵ガード時に通常ダメージの<color=#ffee88>60%</color>のダメージを与える</color>", plates[1].text[1]!.Text);
        Assert.Equal(f.Setting.rarertyColor[3], plates[2].text[2]!.Color);
    }

    [Fact]
    public void Equipping_a_kind_another_slot_holds_is_refused_and_another_kind_is_equipped_and_shown()
    {
        using var f = OpenSlot(1);
        // Perk 2 is of kind 16, as is perk 0 in equipment slot 0. The refusal leaves both slots as
        // they were and the list open.
        GrowthFixture.Click(PlateOf(f, 2).button);
        Assert.Equal("同じ種類のパークは同時に装備できません", f.View.arrartText!.Text);
        Assert.Equal(-1, f.Store.GetInt(SaveKey.EquipPark(1)));
        Assert.Equal(0, f.Store.GetInt(SaveKey.EquipPark(0)));
        Assert.True(f.Perks.GameObject.ActiveSelf);

        // Perk 3 is of kind 36, which no slot holds, so the click equips it, closes the list and
        // brings back the status window with the new icon and frame colour.
        GrowthFixture.Click(PlateOf(f, 3).button);
        Assert.Equal(3, f.Store.GetInt(SaveKey.EquipPark(1)));
        Assert.False(f.Perks.GameObject.ActiveSelf);
        Assert.False(GlobalParam.windowOpenFlg[1]);
        Assert.True(f.Status.GameObject.ActiveSelf);
        Assert.Equal("park36", f.Status.patkIcon[1]!.Sprite);
        Assert.Equal(f.Setting.rarertyColor[2], f.Status.parkFlam[1]!.Color);
    }

    [Fact]
    public void An_absent_slot_key_is_an_empty_slot_in_the_same_kind_test_never_perk_slot_0()
    {
        using var f = OpenSlot(1, s =>
        {
            s.SetString(SaveKey.ParkData(0), ParkDataRecord.Join([1, 16, 16, 21, 6, -3]));
            // Without these keys a plain read with a default of 0 would point at perk 0, the very
            // kind being equipped, and the click would be refused.
            s.DeleteKey(SaveKey.EquipPark(0));
            s.DeleteKey(SaveKey.EquipPark(2));
        });
        GrowthFixture.Click(PlateOf(f, 0).button);
        Assert.Equal(0, f.Store.GetInt(SaveKey.EquipPark(1)));
        Assert.False(f.View.arrartWindow!.ActiveSelf);
    }

    [Fact]
    public void The_top_plate_shows_the_slot_s_perk_and_empties_the_slot_while_the_same_kind_may_replace_itself()
    {
        using (var f = OpenSlot(0))
        {
            var top = f.Perks.equipParkPlate!;
            Assert.True(top.GameObject.ActiveSelf);
            Assert.Equal(1, top.type);
            Assert.Equal("急所の知識 ", top.text[0]!.Text);
            Assert.Equal(f.Setting.rarertyColor[1], top.text[2]!.Color);
            // While a deeper window holds level 2 a plate does nothing.
            GlobalParam.windowOpenFlg[2] = true;
            // Level 2 is held, so the click must leave the slot's perk in place; the same click
            // empties the slot once the level is free.
            GrowthFixture.Click(top.button);
            Assert.Equal(0, f.Store.GetInt(SaveKey.EquipPark(0)));
            GlobalParam.windowOpenFlg[2] = false;

            GrowthFixture.Click(top.button);
            Assert.Equal(-1, f.Store.GetInt(SaveKey.EquipPark(0)));
            Assert.Equal(GrowthLook.NoneParkSprite, f.Status.patkIcon[0]!.Sprite);
        }
        using (var f = OpenSlot(0))
        {
            // Perk 2 has the same kind as the perk in this slot. It is accepted because the slot
            // being filled doesn't count in the same-kind test.
            GrowthFixture.Click(PlateOf(f, 2).button);
            Assert.Equal(2, f.Store.GetInt(SaveKey.EquipPark(0)));
        }
    }

    [Fact]
    public void Converting_a_rarity_3_perk_gives_95_jewels_deletes_it_and_keeps_the_convert_list_open()
    {
        using var f = OpenSlot(0);
        f.Store.SetInt(SaveKey.SpecialPoints, 10);
        // The button switches between the two modes, and its label names the mode that the next
        // press leads to.
        f.Perks.WindowModeChangeButton();
        Assert.Equal(ParkWindow.ConvertMode, f.Perks.type);
        Assert.Equal("パーク装備", f.Perks.parkChangeButtonLabel!.Text);
        Assert.False(f.Perks.equipParkPlate!.GameObject.ActiveSelf);
        Assert.Equal("ジュエル\n<color=#ffdd00>95</color>\nに変換", PlateOf(f, 1).button!.GetComponentInChildren<Label>()!.Text);

        GrowthFixture.Click(PlateOf(f, 1).button);
        // 10 held plus 3 x 3 x 10 + 5 = 95 gives 105.
        Assert.Equal(105, f.Store.GetInt(SaveKey.SpecialPoints));
        Assert.False(f.Store.HasKey(SaveKey.ParkData(1)));
        Assert.True(f.Perks.GameObject.ActiveSelf);
        Assert.Equal(ParkWindow.ConvertMode, f.Perks.type);
        // Perks 2 and 3 keep their indexes after perk 1 is deleted; nothing moves up to fill the
        // gap, so the index saved in EquipPark stays valid. The equipped perk 0 isn't offered for
        // conversion.
        Assert.Equal([2, 3], Plates(f).Select(p => p.Park!.dataIndex));
        Assert.Equal(0, f.Store.GetInt(SaveKey.EquipPark(0)));

        f.Perks.WindowModeChangeButton();
        Assert.Equal(ParkWindow.EquipMode, f.Perks.type);
        Assert.True(f.Perks.equipParkPlate.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Worked for the top rarity: 4 x 4 x 10 + 5 = 165.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 15)]
    [InlineData(2, 45)]
    [InlineData(3, 95)]
    [InlineData(4, 165)]
    public void A_converted_perk_gives_rarity_squared_times_ten_plus_five_jewels(int rarity, int jewels)
    {
        // The lone perk sits at index 7 with the indexes before it empty, so the list has to pass
        // over gaps. With no points saved, the balance afterwards equals the yield.
        using var f = OpenSlot(0, s => s.SetString(SaveKey.ParkData(7), ParkDataRecord.Join([rarity, 15, 15, 12, -1, 0])));
        f.Perks.OpenBuyParkWindow();
        GrowthFixture.Click(Plates(f).Single().button);
        Assert.Equal(jewels, f.Store.GetInt(SaveKey.SpecialPoints));
        Assert.Empty(Plates(f));
    }

    [Fact]
    public void Sorting_flips_the_saved_order_and_twice_restores_it()
    {
        using var f = OpenSlot(1);
        f.Perks.SortButton();
        // The order is saved as 0 for low to high and 1 for high to low, and the open list is
        // rebuilt at each press.
        Assert.Equal(1, f.Store.GetInt(SaveKey.sortNum));
        Assert.Equal("レアリティ:高い順", f.Perks.sortText!.Text);
        Assert.Equal([3, 2, 0], Plates(f).Select(p => p.Park!.rearty));
        f.Perks.SortButton();
        Assert.Equal(0, f.Store.GetInt(SaveKey.sortNum));
        Assert.Equal("レアリティ:低い順", f.Perks.sortText.Text);
        Assert.Equal([0, 2, 3], Plates(f).Select(p => p.Park!.rearty));
    }

    [Fact]
    public void English_mode_names_perks_from_the_english_list_and_the_convert_button_says_jewels()
    {
        using var f = OpenSlot(0);
        GlobalParam.langage = 1;
        // The list was already built in the other language, so it is opened again, for slot 0, to
        // have its texts made anew.
        f.Perks.OpenWindow(0, ParkWindow.EquipMode);
        Assert.Equal("Rarity : Low", f.Perks.sortText!.Text);
        Assert.Equal("Remove", f.Perks.parkChangeButtonLabel!.Text);
        Assert.Equal("Knowledge of Vitals ", f.Perks.equipParkPlate!.text[0]!.Text);
        Assert.Equal("Equip", PlateOf(f, 3).button!.GetComponentInChildren<Label>()!.Text);
        Assert.Equal("Mighty Blow ", PlateOf(f, 3).text[0]!.Text);

        f.Perks.OpenBuyParkWindow();
        Assert.Equal("Equip", f.Perks.parkChangeButtonLabel.Text);
        Assert.Equal("<color=#ffdd00>45</color>\njewels", PlateOf(f, 3).button!.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void A_long_list_is_dragged_to_scroll_and_shows_the_perks_that_come_into_view()
    {
        using var f = OpenSlot(0, s =>
        {
            // Twelve perks of one rarity, kinds 12 to 23, are listed in storage order, so list
            // position n shows perk n with the name at 12 + n. The name check after the scroll
            // relies on this.
            for (int i = 0; i < 12; i++) s.SetString(SaveKey.ParkData(i), ParkDataRecord.Join([0, 12 + i, 12 + i, 8, -1, 0]));
        });
        var list = List(f);
        Assert.Equal(12, f.Perks.scrollerController!.GetNumberOfCells(list));
        // The first perk is in view and the last is not, so the list is longer than its window and
        // can scroll.
        Assert.Contains(0, list.ActiveCells.Keys);
        Assert.DoesNotContain(11, list.ActiveCells.Keys);

        // The drag starts on a plate's button: the list scrolls and nothing is equipped.
        var start = ((ParkPlate)list.ActiveCells[3]).button!.GetComponent<Image>()!.ScreenRect.Center;
        f.Host.Input.Swipe(start, start + new Vector2(0, 500), 20);
        f.Run(0.5f);

        // The position may end up to 100 short of the 500 dragged, which is why a range is
        // checked.
        Assert.InRange(list.ScrollPosition, 400f, 500f);
        Assert.DoesNotContain(0, list.ActiveCells.Keys);
        int last = list.ActiveCells.Keys.Max();
        Assert.InRange(last, 6, 8);
        Assert.Equal(ParkData.ParkNameJp[12 + last] + " ", ((ParkPlate)list.ActiveCells[last]).text[0]!.Text);
        // Fewer plates than perks were created, even after scrolling: the list doesn't make one
        // for each entry.
        Assert.True(list.CreatedCells < 12);
        // Slot 0 is still empty, so a drag that began on an equip button wasn't taken as a click.
        Assert.Equal(-1, f.Store.GetInt(SaveKey.EquipPark(0)));
    }
}
