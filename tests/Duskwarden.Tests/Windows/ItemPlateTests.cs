/*
 * Checks what the item window draws, from the cells' icons and marks to the texts, colours and
 * arrows on the detail plates. Most tests put a record in bag slot 2 behind the two worn starters,
 * then call Show, which reloads the lists, opens a list, taps a cell and returns the plate that
 * was filled. Comparisons are made against the worn item, so the expected differences rest on the
 * starters' values. A few tests call the static helpers for grades, scales, descriptions and
 * picture names directly.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.State;
using Xunit;

namespace Duskwarden.Tests.Windows;

/// <summary>What the cells and detail plates show: names, captions, comparisons, grades and pictures.</summary>
public sealed class ItemPlateTests : IDisposable
{
    private readonly ItemWindowFixture f = new();

    public ItemPlateTests() => f.EnterTown();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The row is a cell number. In the bag list it equals the slot as long as no earlier slot is
    /// empty, which holds here with the starters in 0 and 1 and the tested item in 2.
    /// </summary>
    private ItemPlate Show(int type, int row, int plate)
    {
        f.Reload();
        // Clears the open flag first, so a test can call Show twice, as the one on button captions
        // does after changing the language.
        GlobalParam.windowOpenFlg[0] = false;
        f.Open(type);
        f.TapCell(row);
        return f.Plate(plate);
    }

    /// <summary>
    /// Rarity 0 adds no word and zero upgrades add no suffix. ID 172 has the name of ID 0 with the
    /// ancient mark before it, and the third case fixes the order of the parts: level, rarity word,
    /// mark, name, upgrades.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "Lv.0 アイアンソード")]
    [InlineData(3, 7, 1, 0, "Lv.7 上質なラウンドソード")]
    [InlineData(172, 12, 2, 3, "Lv.12 精巧な古のアイアンソード+3")]
    public void The_name_line_gives_level_rarity_word_ancient_mark_name_and_upgrades(int id, int level, int rarity, int upgrades, string name)
    {
        f.Bag(2, NewGameFixture.Equipment(id, atk: 20, level: level, rarity: rarity, kyouka: upgrades));
        var p = Show(ItemWindowType.BAG, 2, 0);
        Assert.Equal(name, p.itemNameLabel.Text);
        Assert.Equal(f.Setting.reartyText[rarity], p.raretyLabel.Text);
        Assert.Equal(f.Setting.rarertyColor[rarity], p.itemIconFlame[0].Color);
    }

    /// <summary>
    /// The cases sit on both sides of the borders: 0 is a dash, 1 to 20 is D, 21 to 40 is C, then B
    /// from 41, A from 61 and S from 81 to 100. Values outside 0 to 100 have no letter.
    /// </summary>
    [Theory]
    [InlineData(0, "-")]
    [InlineData(1, "D")]
    [InlineData(20, "D")]
    [InlineData(21, "C")]
    [InlineData(40, "C")]
    [InlineData(41, "B")]
    [InlineData(61, "A")]
    [InlineData(81, "S")]
    [InlineData(100, "S")]
    [InlineData(101, null)]
    [InlineData(-1, null)]
    public void Grades_by_twenties_and_values_beyond_leave_the_cell(int value, string? letter)
    {
        Assert.Equal(letter, ItemPlate.GradeLetter(value));
        var p = Show(ItemWindowType.BAG, 0, 0);
        // A marker text that no grade produces, so the null cases can show that HoseiText left the
        // cell as it was instead of blanking it.
        p.koukaNum[2]!.Text = "x";
        p.HoseiText(value, 2);
        Assert.Equal(letter ?? "x", p.koukaNum[2]!.Text);
    }

    /// <summary>
    /// The scale is 1 plus 0.2 for each step of rarity, so 4 gives 1.8. Outside 0 to 5 it falls
    /// back to 1 and does not stay at the largest size.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1.2f)]
    [InlineData(4, 1.8f)]
    [InlineData(5, 2f)]
    [InlineData(6, 1f)]
    [InlineData(-1, 1f)]
    public void The_rarity_background_grows_with_the_rarity_up_to_five(int rarity, float scale) =>
        Assert.Equal(scale, ItemIcon.RarityScale(rarity), 4);

    [Fact]
    public void Against_an_empty_weapon_slot_the_full_attack_and_weight_are_the_differences()
    {
        // An equipment slot of -1 means nothing is worn. This writes only to the store, and the
        // reload in Show makes the player's values follow.
        f.Equip(0, -1);
        f.Bag(2, NewGameFixture.Equipment(3, atk: 26, weight: 5));
        var p = Show(ItemWindowType.BAG, 2, 0);
        Assert.Equal(" +26", p.koukaNum[4]!.Text);
        Assert.Equal(f.Setting.upColor, p.koukaNum[4]!.Color);
        Assert.Equal(" +5", p.koukaNum[10]!.Text);
        Assert.Equal(f.Setting.downColor, p.koukaNum[10]!.Color); // heavier is worse
        // The arrow's angle follows the sign and the colour follows the merit: a rise in weight
        // turns it to 270 and a fall in attack to 90, though both are shown in the colour for
        // worse.
        Assert.Equal(270f, p.upDownObj[2]!.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal("装備", p.buttonLabel.Text);
    }

    [Fact]
    public void A_weaker_lighter_weapon_shows_its_loss_down_and_its_lightness_as_a_gain()
    {
        // The starter weapon has attack 14 and weight 5, so the differences are 10 - 14 = -4 and 3
        // - 5 = -2.
        f.Bag(2, NewGameFixture.Equipment(3, atk: 10, weight: 3));
        var p = Show(ItemWindowType.BAG, 2, 0);
        Assert.Equal(" -4", p.koukaNum[4]!.Text);
        Assert.Equal(f.Setting.downColor, p.koukaNum[4]!.Color);
        Assert.Equal(90f, p.upDownObj[0]!.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(" -2", p.koukaNum[10]!.Text);
        Assert.Equal(f.Setting.upColor, p.koukaNum[10]!.Color);
        Assert.Equal(": 3", p.koukaNum[9]!.Text);
        Assert.Equal(["威力", "攻撃力", "重量"], new[] { 6, 7, 8 }.Select(i => p.koukaNum[i]!.Text));
        Assert.Equal(["C", "C"], new[] { 2, 3 }.Select(i => p.koukaNum[i]!.Text)); // grades 38 and 36
    }

    [Fact]
    public void The_worn_weapon_shows_no_differences_its_rage_skill_and_no_abilities()
    {
        var p = Show(ItemWindowType.BAG, 0, 0);
        Assert.True(p.equipMark.ActiveSelf);
        Assert.Equal("外す", p.buttonLabel.Text);
        // The item would be compared with itself, so the difference and its arrow are hidden
        // instead of showing a zero.
        Assert.False(p.koukaNum[4]!.GameObject.ActiveSelf);
        Assert.False(p.upDownObj[0]!.GameObject.ActiveSelf);
        Assert.Equal("ラッシュ", p.rageSkillText[0]!.Text);
        Assert.Equal("Lv.0 / 4", p.rageSkillText[1]!.Text);
        Assert.Equal("なし", p.itemText!.Text);
    }

    [Fact]
    public void Abilities_are_listed_a_line_each()
    {
        var sword = NewGameFixture.Equipment(3, atk: 26, weight: 5);
        (sword[6], sword[7], sword[8], sword[9]) = (AbirtyID.ATKADD, 5, AbirtyID.LUCK, 3);
        f.Bag(2, sword);
        var p = Show(ItemWindowType.BAG, 2, 0);
        // The last line ends with a break too, so the text is built by appending one to each
        // ability.
        Assert.Equal("攻撃力 <color=#ffee88>+5</color>\n運 <color=#ffee88>+3</color>\n", p.itemText!.Text);
    }

    [Fact]
    public void An_armour_plate_compares_defence_and_weight_with_what_is_worn()
    {
        f.Bag(2, NewGameFixture.Equipment(143, def: 26, weight: 3));
        var p = Show(ItemWindowType.BAG, 2, 1);
        Assert.False(f.Plate(0).GameObject.ActiveSelf);
        Assert.Equal(": 26", p.koukaNum[0]!.Text);
        // The cells are used differently from a weapon plate: 4 holds the defence difference and 3
        // the weight difference, where a weapon has a grade in 3 and its weight difference in 10.
        // Gains of 16 and -4 mean worn values of 10 and 7.
        Assert.Equal(" +16", p.koukaNum[4]!.Text);
        Assert.Equal(" -4", p.koukaNum[3]!.Text);
        Assert.Equal(f.Setting.upColor, p.koukaNum[3]!.Color);
        Assert.Equal(["強度", "防御力", "重量"], new[] { 6, 7, 8 }.Select(i => p.koukaNum[i]!.Text));
    }

    [Theory]
    [InlineData(ItemWindowType.BAG, 0, "装備", "Equip")]
    [InlineData(ItemWindowType.BAG, 1, "外す", "Remove")]
    [InlineData(ItemWindowType.BOX_BAG, 0, "入れる", "Sale")]
    [InlineData(ItemWindowType.UPGRADE, 0, "強化", "Sale")]
    public void Plate_buttons_read_by_list_and_language(int type, int row, string japanese, string english)
    {
        f.Bag(2, NewGameFixture.Equipment(3, atk: 26, weight: 5));
        // The row parameter is a choice here and not a cell: 0 takes the unworn sword in cell 2, 1
        // takes the worn starter in cell 0.
        int cell = row == 0 ? 2 : 0;
        Assert.Equal(japanese, Show(type, cell, 0).buttonLabel.Text);
        GlobalParam.langage = 1;
        Assert.Equal(english, Show(type, cell, 0).buttonLabel.Text);
    }

    [Theory]
    [InlineData(ItemWindowType.BAG, true)]
    [InlineData(ItemWindowType.SELL, true)]
    [InlineData(ItemWindowType.UPGRADE, true)]
    [InlineData(ItemWindowType.BOX_BAG, true)]
    [InlineData(ItemWindowType.BUY, false)]
    [InlineData(ItemWindowType.BOX_STORE, false)]
    public void Only_bag_lists_mark_the_worn_slots(int type, bool marked)
    {
        // Gives the shop and the box equipment in their own slots 0 and 1, the same numbers as the
        // worn bag slots. A mark decided by slot number alone, without the kind of list, would
        // wrongly appear on them.
        f.Opponent(NewGameFixture.Equipment(3, atk: 26), NewGameFixture.Equipment(127, def: 10));
        f.Box(0, NewGameFixture.Equipment(3, atk: 26));
        f.Box(1, NewGameFixture.Equipment(127, def: 10));
        f.Reload();
        f.Open(type);
        Assert.Equal(marked, f.Cells()[0].quipeMark.ActiveSelf);
        Assert.Equal(marked, f.Cells()[1].quipeMark.ActiveSelf);
    }

    [Fact]
    public void Cells_draw_the_pictures_of_their_rows()
    {
        f.Opponent(NewGameFixture.Equipment(3, atk: 26), NewGameFixture.GoldEntry(), NewGameFixture.NormalItem(1), NewGameFixture.NormalItem(36));
        f.Open(ItemWindowType.LOOT);
        var cells = f.Cells();
        Assert.Equal(["icon_sword_3", "icon_gold", "icon_potion_0", "icon_stone_0"], cells.Select(c => c.icon.Sprite));
        // Equipment is drawn at 96 and gold and normal items at 80, and only the equipment row
        // shows the second frame.
        Assert.Equal([96f, 80f, 80f, 80f], cells.Select(c => c.icon.Size.X));
        Assert.Equal([true, false, false, false], cells.Select(c => c.iconFrame[1].GameObject.ActiveSelf));
        // Gold has the ID 10000, and a normal item gives its own item number here, not the -1 that
        // stands in its record's ID.
        Assert.Equal([3, 10000, 1, 36], cells.Select(c => c.itemID));
    }

    [Fact]
    public void The_highlight_stays_on_a_cell_tapped_again_and_moves_to_another()
    {
        f.Reload();
        f.Open(ItemWindowType.BAG);
        var cells = f.Cells();
        f.TapCell(0);
        // The second tap on the same cell must not act as a toggle: the colour stays at
        // pickColor[1] and the window keeps the cell as its picked one.
        f.TapCell(0);
        Assert.Equal(cells[0].pickColor[1], cells[0].pickImage.Color);
        Assert.Same(cells[0], f.Window.pickIcon);
        f.TapCell(1);
        Assert.Equal(cells[0].pickColor[0], cells[0].pickImage.Color);
        Assert.Equal(cells[1].pickColor[1], cells[1].pickImage.Color);
        Assert.Same(cells[1], f.Window.pickIcon);
    }

    [Fact]
    public void The_gold_plate_names_the_gold_carried_and_no_rarity()
    {
        // The amount comes from this value and not from the gold row's record, so it is set before
        // the plate is filled.
        GlobalParam.NPCTmphaveGold = 340;
        f.Opponent(NewGameFixture.Equipment(3, atk: 26, rarity: 3), NewGameFixture.GoldEntry());
        f.Open(ItemWindowType.LOOT);
        f.TapCell(1);
        var p = f.Plate(2);
        Assert.Equal("340ゴールド", p.itemNameLabel.Text);
        Assert.Equal("340ゴールド", p.normalItemText!.Text);
        Assert.Equal("", p.raretyLabel.Text);
        Assert.Equal("icon_gold", p.itemIcon.Sprite);
    }

    /// <summary>
    /// The healing of item 1 at level 4 comes to 112.5 and is shown as 112. IDs -1 and 60 lie just
    /// outside the 60 normal items, numbered 0 to 59, and give an empty text instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "HPが<color=#ffee88>35</color>回復する")]
    [InlineData(1, 4, "HPが<color=#ffee88>112</color>回復する")] // 75 + 0.125 x 4 x 75
    [InlineData(14, 0, "市場によく出回っている物")]
    [InlineData(45, 0, "出血を止める薬")]
    [InlineData(43, 0, "全ての宝箱の鍵を開けることができる")]
    [InlineData(15, 0, "アイテムの開発で使用される素材")]
    [InlineData(36, 0, "装備品の強化に使う石")]
    [InlineData(44, 0, "特別訓練が受けられるチケット")]
    [InlineData(-1, 0, "")]
    [InlineData(60, 0, "")]
    public void Normal_item_descriptions_by_category(int id, int level, string text) =>
        Assert.Equal(text, itemWindowControoler.GetNormalItemText(id, level));

    [Fact]
    public void The_atlases_name_a_picture_per_kind_and_icon_number_and_the_gold_last()
    {
        var equipment = ItemSprites.EquipmentAtlas();
        Assert.Equal(173, equipment.Length);
        // The indexes are taken at the edges between kinds: swords end at 14 and axes begin at 15,
        // spears end at 111 and shields begin at 112. Gold sits at 172, behind the last equipment
        // picture.
        Assert.Equal(["icon_sword_0", "icon_sword_14", "icon_axe_0", "icon_greatsword_0", "icon_spear_16", "icon_shield_0", "icon_heavyarmour_14", "icon_gold"],
            new[] { 0, 14, 15, 68, 111, 112, 171, 172 }.Select(i => equipment[i]));
        var normal = ItemSprites.NormalItemAtlas();
        Assert.Equal(60, normal.Length);
        // A repeated name would let two items share one picture, which the length alone would not
        // reveal.
        Assert.Equal(60, normal.Distinct().Count());
        Assert.Equal(["icon_herb_0", "icon_stone_2", "icon_key_0", "icon_ticket_0", "icon_vial_0"], new[] { 0, 38, 43, 44, 45 }.Select(i => normal[i]));
    }
}
