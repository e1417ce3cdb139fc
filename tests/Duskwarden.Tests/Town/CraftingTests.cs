/*
 * Drives the crafting window against a saved game. Each test writes levels and materials into the
 * store, opens the list, which draws the plates from that state, and then reads the plates or goes
 * on through a plate's button to the detail window and its confirm button. A build runs on game
 * time, so those tests advance the clock before they look at the store again. The in-memory item
 * lists are separate from the store: tests that check them call LoadPlayer after writing items and
 * before opening the list.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.State;

namespace Duskwarden.Tests.Town;

/// <summary>The blacksmith's crafting window: plates, the materials check, the detail window and a build.</summary>
public sealed class CraftingTests : IDisposable
{
    private readonly TownServicesFixture x = new();

    public void Dispose() => x.Dispose();

    /// <summary>
    /// Finds a plate by the id of its item, not by its place in the list: the ids used here are 0,
    /// 11, 22, 33 and 44. Single makes a missing or doubled plate fail the test.
    /// </summary>
    private DevelopItemPlate Plate(int developID) => x.Develop.developPlate.Single(p => p.posIndex == developID);

    /// <summary>
    /// Activates the window before drawing it, as the town does not open it here. Levels and
    /// materials have to be in the store by then, since the plates take their texts at the draw; a
    /// later change needs another ShowDevelopWindow call.
    /// </summary>
    private void OpenList()
    {
        x.Develop.GameObject.SetActive(true);
        x.Develop.ShowDevelopWindow(-1);
    }

    [Fact]
    public void A_new_game_lists_five_items_at_level_0_each_asking_for_its_materials()
    {
        OpenList();
        Assert.Equal(["力の腕輪 Lv.0", "守りの指輪 Lv.0", "生命の首飾り Lv.0", "革の鞄 Lv.0", "ウッドチェスト Lv.0"],
            x.Develop.developPlate.Select(p => p.text[0].Text));
        var bracelet = Plate(0);
        Assert.Equal("攻撃力が<color=#ffe7bd>10%</color>UP", bracelet.text[1].Text);
        Assert.Equal("素材\n確認", bracelet.buttonLabel.Text);
        Assert.True(bracelet.noBuildLavel.ActiveSelf);
        Assert.True(bracelet.button.Interactable); // opens the detail window, which lists what is missing
        // The icon number is the item id plus an offset that grows with the level: 0 + 0 here, and
        // 33 + 0 for the bag on the next line.
        Assert.Equal("develop_0", bracelet.iconSprite.Sprite);
        Assert.Equal("develop_33", Plate(33).iconSprite.Sprite);
    }

    [Fact]
    public void With_every_material_the_plate_offers_the_build_and_hides_the_marker()
    {
        // Bracelet from level 0: copper anvil, amber, copper ingot.
        x.BagMaterial(2, 39);
        x.BagMaterial(3, 26);
        // The last material lies in the box, so the plate has to count bag and box together.
        x.BoxMaterial(0, 31);
        OpenList();
        var bracelet = Plate(0);
        Assert.True(bracelet.buildOkFlg);
        Assert.Equal("生成", bracelet.buttonLabel.Text);
        Assert.False(bracelet.noBuildLavel.ActiveSelf);

        // The level chooses the recipe: at level 3 the bracelet takes items 40, 29 and 34 instead
        // of the three above. The necklace goes straight to its maximum of 20.
        x.Store.SetInt(SaveKey.DevelopPower(0), 3);
        x.Store.SetInt(SaveKey.DevelopPower(22), 20);
        x.BagMaterial(4, 40);
        x.BagMaterial(5, 29);
        x.BagMaterial(6, 34);
        // Redraws the existing plates in place, so the bracelet reference taken earlier shows the
        // new level.
        x.Develop.ShowDevelopWindow(-1);
        Assert.Equal("力の腕輪 Lv.3", bracelet.text[0].Text);
        Assert.Equal("アップ\nグレード", bracelet.buttonLabel.Text);
        Assert.Equal("develop_3", bracelet.iconSprite.Sprite);
        var necklace = Plate(22);
        Assert.Equal("これ以上\nアップグレード\nできません", necklace.buttonLabel.Text);
        Assert.False(necklace.button.Interactable);
        // The marker means missing materials, so a finished item hides it although its button is
        // disabled too.
        Assert.False(necklace.noBuildLavel.ActiveSelf);
        // Level 20 gives 22 + 10 = 32, not 22 + 20: the offset stops at ten, and 33 is already the
        // bag's first icon.
        Assert.Equal("develop_32", necklace.iconSprite.Sprite);
    }

    [Theory]
    [InlineData(0, 0, false, "攻撃力が<color=#ffe7bd>10%</color>UP")]
    [InlineData(0, 4, true, "攻撃力UP効果\n<color=#ffe7bd>40%</color> → <color=#ffe7bd>50%</color>")]
    [InlineData(0, 20, true, "攻撃力が<color=#ffe7bd>200%</color>UP")]
    [InlineData(11, 0, true, "防御力UP効果\n<color=#ffe7bd>0%</color> → <color=#ffe7bd>10%</color>")]
    [InlineData(11, 19, true, "防御力UP効果\n<color=#ffe7bd>190%</color> → <color=#ffe7bd>200%</color>")]
    [InlineData(22, 0, false, "HPが<color=#ffe7bd>10%</color>UP")]
    [InlineData(22, 9, true, "HPUP効果\n<color=#ffe7bd>90%</color> → <color=#ffe7bd>100%</color>")]
    [InlineData(22, 10, true, "HPUP効果\n<color=#ffe7bd>100%</color> → <color=#ffe7bd>124%</color>")]
    [InlineData(22, 11, true, "HPUP効果\n<color=#ffe7bd>124%</color> → <color=#ffe7bd>148%</color>")]
    [InlineData(22, 19, true, "HPUP効果\n<color=#ffe7bd>316%</color> → <color=#ffe7bd>340%</color>")]
    // The necklace's maximum is ten steps of 10 % and ten of 24 %, as its progress texts count.
    [InlineData(22, 20, true, "HPが<color=#ffe7bd>340%</color>UP")]
    [InlineData(33, 0, false, "所持アイテム数\n<color=#ffe7bd>20個</color> → <color=#ffe7bd>21個</color>")]
    [InlineData(33, 9, true, "所持アイテム数\n<color=#ffe7bd>29個</color> → <color=#ffe7bd>30個</color>")]
    [InlineData(33, 10, true, "<color=#ffe7bd>30個</color>までアイテムを所持できる")]
    [InlineData(44, 0, false, "保管できるアイテム数\n<color=#ffe7bd>10個</color> → <color=#ffe7bd>12個</color>")]
    [InlineData(44, 3, true, "保管できるアイテム数\n<color=#ffe7bd>16個</color> → <color=#ffe7bd>18個</color>")]
    [InlineData(44, 10, true, "<color=#ffe7bd>30個</color>までアイテムを保管できる")]
    public void Each_plate_tells_its_effect_by_level(int developID, int level, bool built, string text)
    {
        // Leaves the key absent for an item not yet built, which differs from a stored 0: the
        // unbuilt bracelet reads "10%UP", while the ring stored at level 0 reads "0% → 10%". The
        // figures follow from the level: 10 % a step for bracelet and ring, 20 + level slots for
        // the bag, 10 + 2 x level for the box. The necklace changes pace after ten steps, so level
        // 11 is 100 + 24 = 124 % and level 19 is 100 + 9 x 24 = 316 %.
        if (built) x.Store.SetInt(SaveKey.DevelopPower(developID), level);
        OpenList();
        Assert.Equal(text, Plate(developID).text[1].Text);
    }

    // Defence ring from level 0 needs copper anvil 39 at position 0 and amber 26 at positions 1 and 2.
    public static TheoryData<(int Slot, int Item)[], (int Slot, int Item)[], int[], int[], bool> MaterialCases => new()
    {
        // both ambers in the bag: the second position skips the slot the first chose
        { [(0, 39), (4, 26), (7, 26)], [], [0, 4, 7, -1, -1], [-1, -1, -1, -1, -1], true },
        // one amber in the bag, one in the box
        { [(0, 39), (4, 26)], [(2, 26)], [0, 4, -1, -1, -1], [-1, -1, 2, -1, -1], true },
        // both ambers in the box, the anvil too: box slots are skipped the same way
        { [], [(1, 39), (3, 26), (5, 26)], [-1, -1, -1, -1, -1], [1, 3, 5, -1, -1], true },
        // one amber only: the check stops at the second amber
        { [(0, 39), (4, 26)], [], [0, 4, -1, -1, -1], [-1, -1, -1, -1, -1], false },
    };

    /// <summary>
    /// Both result arrays are indexed by the material's position in the recipe and hold the slot
    /// chosen for it. A position has its slot in one array and -1 in the other; -1 in both means
    /// not found or not needed.
    /// </summary>
    [Theory]
    [MemberData(nameof(MaterialCases))]
    public void A_material_needed_twice_takes_two_items_from_bag_and_box(
        (int Slot, int Item)[] bag, (int Slot, int Item)[] box, int[] bagHits, int[] boxHits, bool found)
    {
        foreach (var (slot, item) in bag) x.BagMaterial(slot, item);
        foreach (var (slot, item) in box) x.BoxMaterial(slot, item);
        // The check returns the verdict and fills the two hit arrays as it goes, so it has to run
        // before they are read. The build later takes its items from the chosen slots.
        Assert.Equal(found, x.Develop.CheckBuildItem(11));
        Assert.Equal(bagHits, x.Develop.hitHaveItemIndex);
        Assert.Equal(boxHits, x.Develop.hitItemBoxIndex);
    }

    /// <summary>
    /// A material keeps its item number in the same record field that equipment uses for attack, so
    /// comparing that field alone would turn a sword with attack 26 into amber.
    /// </summary>
    [Fact]
    public void Equipment_never_counts_as_a_material_but_a_locked_item_does()
    {
        // An equipment record whose attack field happens to be 26 is not amber.
        x.Store.SetString(SaveKey.ItemBoxData(0), ItemDataRecord.Join(NewGameFixture.Equipment(5, atk: 26)));
        x.BagMaterial(3, 16); // hide, the bag's first material
        x.Store.SetInt(SaveKey.ProtectionItem(3), 1);
        // The second argument is the recipe position whose hit is recorded; the successful call
        // for position 0 below leaves slot 3 in hitHaveItemIndex[0].
        Assert.False(x.Develop.CheckHaveItem(26, 1));
        Assert.True(x.Develop.CheckHaveItem(16, 0));
        Assert.Equal(3, x.Develop.hitHaveItemIndex[0]);
    }

    [Fact]
    public void The_detail_window_lists_found_and_missing_materials_and_only_confirms_with_all()
    {
        x.BagMaterial(2, 39);
        OpenList();
        Plate(0).Button();
        var d = x.Develop;
        // This flag marks the detail window as open. It is cleared again on closing and after a
        // finished build.
        Assert.True(GlobalParam.windowOpenFlg[1]);
        Assert.False(d.developList.ActiveSelf);
        Assert.True(d.developDetealWindow.ActiveSelf);
        Assert.Equal("<color=#ffdd88>力の腕輪</color>の生成に\n必要な素材が足りません", d.textLabel.Text);
        // The window has five rows whatever the recipe needs; the bracelet fills three and the
        // rest show a dash.
        Assert.Equal(["銅の金床", "琥珀", "銅のインゴット", "-", "-"], d.itemNameLabel.Select(l => l.Text));
        // One colour for each state: the anvil is found, amber and ingot are missing, and the two
        // dashes are unused rows.
        Assert.Equal([x.Setting.ButtonTextColor[0], x.Setting.upColor, x.Setting.upColor, x.Setting.ButtonColor[0], x.Setting.ButtonColor[0]],
            d.itemNameLabel.Select(l => l.Color));
        Assert.False(d.button.Interactable);
        Assert.Equal(x.Setting.ButtonColor[1], d.buttonText.Color);
        Assert.Equal("生成する", d.buttonText.Text);

        // A second plate cannot open over the first.
        Plate(11).Button();
        Assert.Equal(0, d.developID);

        d.YesButton(); // the confirm button is disabled: nothing is built
        Assert.False(d.effectFlg);
        d.CloseDevelopDetealButton();
        Assert.True(d.developList.ActiveSelf);
        Assert.False(d.developDetealWindow.ActiveSelf);
        Assert.False(GlobalParam.windowOpenFlg[1]);
        // Sound 0 belongs to opening and 2 to closing. The blocked second plate and the refused
        // confirmation add no sound of their own.
        Assert.Equal([0, 2], x.Sounds);
    }

    [Fact]
    public void A_build_consumes_the_chosen_items_raises_the_level_and_redraws_after_the_effect()
    {
        // Bracelet from level 1: copper anvil 39, tourmaline 27, iron ingot 32.
        x.Store.SetInt(SaveKey.DevelopPower(0), 1);
        x.BagMaterial(2, 39);
        x.Store.SetInt(SaveKey.ProtectionItem(2), 1); // locked, and consumed all the same
        x.BagMaterial(3, 27);
        x.BagMaterial(4, 27); // a spare that stays
        x.BoxMaterial(5, 32);
        // Brings the in-memory lists in line with the store, so that their contents after the
        // build can be compared below.
        x.Game.LoadPlayer();
        OpenList();
        Plate(0).Button();
        var d = x.Develop;
        Assert.Equal("素材を消費して\n<color=#ffdd88>力の腕輪</color>をアップグレードしますか？", d.textLabel.Text);
        Assert.Equal("アップグレードする", d.buttonText.Text);
        Assert.True(TownServicesFixture.Click(d.button));

        Assert.True(d.effectFlg);
        Assert.True(x.Setting.effect!.ActiveSelf);
        d.CloseDevelopDetealButton(); // ignored while the effect runs
        Assert.True(GlobalParam.windowOpenFlg[1]);

        float effect = x.Setting.effect.GetComponent<Tween>()!.Duration;
        // Stops between the two stages of a build: the effect has played and the blacksmith
        // speaks, but the items and the level change only once his speech closes.
        x.Run(2 * effect + 0.1f);
        Assert.True(x.Talk.textWindow.ActiveSelf);
        Assert.Equal("ほらよ！\nできたぜ！", x.Talk.text.Text);
        Assert.Equal(1, x.Store.GetInt(SaveKey.DevelopPower(0))); // nothing taken yet

        x.Run(1f);
        Assert.False(x.Talk.textWindow.ActiveSelf);
        Assert.False(d.effectFlg);
        Assert.False(x.Setting.effect.ActiveSelf);
        Assert.Equal(2, x.Store.GetInt(SaveKey.DevelopPower(0)));
        Assert.False(x.Store.HasKey(SaveKey.ItemData(2)));
        // The lock goes with its item; left behind, it would apply to whatever enters slot 2 next.
        Assert.False(x.Store.HasKey(SaveKey.ProtectionItem(2)));
        Assert.False(x.Store.HasKey(SaveKey.ItemData(3)));
        // Two tourmalines were in the bag and the recipe needs one: the lower slot is used and
        // this one is kept.
        Assert.True(x.Store.HasKey(SaveKey.ItemData(4)));
        Assert.False(x.Store.HasKey(SaveKey.ItemBoxData(5)));
        // Slots 0 and 1 are the new game's own items. The list must drop the consumed slots just
        // as the store does.
        Assert.Equal([0, 1, 4], GetState.haveItemDataList.Select(i => i.itemIndex));
        Assert.Empty(GetState.haveItemBoxDataList);
        Assert.True(d.developList.ActiveSelf);
        Assert.Equal("力の腕輪 Lv.2", Plate(0).text[0].Text);
        Assert.False(GlobalParam.windowOpenFlg[1]);
        // Sound 0 opens the detail window and the build plays 6 three times. Returning to the list
        // this way does not play the closing sound 2.
        Assert.Equal([0, 6, 6, 6], x.Sounds);
    }

    [Fact]
    public void A_bigger_bag_counts_at_once_after_its_build()
    {
        // Bag from level 0: hide 16 and amber 26. Slot 20 lies beyond the 20-slot bag until the build.
        x.BagMaterial(0, 16);
        x.BagMaterial(1, 26);
        // Slots count from 0, so a 20-slot bag ends at 19 and an item stored in slot 20 stays out
        // of the in-memory list.
        x.BagMaterial(20, 0);
        x.Game.LoadPlayer();
        Assert.DoesNotContain(GetState.haveItemDataList, i => i.itemIndex == 20);
        OpenList();
        Plate(33).Button();
        x.Develop.YesButton();
        // Long enough for the effect and the speech, after which the level is raised, the limit
        // becomes 20 + 1 and the list is read again with slot 20 in it.
        x.Run(3f);
        Assert.Equal(1, x.Store.GetInt(SaveKey.DevelopPower(33)));
        Assert.Equal(21, GlobalParam.maxHaveItemNum);
        Assert.Contains(GetState.haveItemDataList, i => i.itemIndex == 20);
        Assert.Equal("所持アイテム数\n<color=#ffe7bd>21個</color> → <color=#ffe7bd>22個</color>", Plate(33).text[1].Text);
    }

    /// <summary>
    /// The bracelet's levels run from 0 to 20, so 99 is read as 20 and -3 as 0. Clamping happens on
    /// reading, with a warning in the log.
    /// </summary>
    [Theory]
    [InlineData(99, 20, "力の腕輪 Lv.20")]
    [InlineData(-3, 0, "力の腕輪 Lv.0")]
    public void A_saved_level_outside_its_range_is_read_as_the_nearest_valid_one(int saved, int read, string label)
    {
        x.Store.SetInt(SaveKey.DevelopPower(0), saved);
        Assert.Equal(read, GetState.GetDevelopLevel(0));
        OpenList();
        Assert.Equal(label, Plate(0).text[0].Text);
        Assert.Contains(x.Warnings, w => w.Contains("crafted item 0"));
        Assert.Equal(saved, x.Store.GetInt(SaveKey.DevelopPower(0))); // the save is left as it is
    }

    [Fact]
    public void A_damaged_bag_level_cannot_stretch_the_bag_past_thirty_slots()
    {
        x.Store.SetInt(SaveKey.DevelopPower(33), 500);
        x.Store.SetInt(SaveKey.DevelopPower(44), -7);
        x.Game.RebuildPlayer();
        // The bag's level is held to 10, which gives 20 + 10 slots. The box's -7 is read as 0 and
        // leaves its basic ten.
        Assert.Equal(30, GlobalParam.maxHaveItemNum);
        Assert.Equal(10, GlobalParam.itemBoxMaxNum);
    }

    [Fact]
    public void English_mode_names_the_item_in_English_and_transmutes()
    {
        // Set before the list opens, because the plates take their texts when they are drawn.
        GlobalParam.langage = 1;
        // Hide and amber complete the bag's recipe but not the bracelet's, so one setup shows both
        // wordings.
        x.BagMaterial(0, 16);
        x.BagMaterial(1, 26);
        OpenList();
        Assert.Equal("Transmute", Plate(33).buttonLabel.Text);
        Assert.Equal("Need materials", Plate(0).buttonLabel.Text);
        Plate(33).Button();
        Assert.Equal("Use materials to transmute a <color=#ff0000>Leather Bag</color>?", x.Develop.textLabel.Text);
        // The first detail window has to close before another plate can open its own.
        x.Develop.CloseDevelopDetealButton();
        Plate(0).Button();
        Assert.Equal("Insufficient materials to transmute a <color=#ff0000>Bracelet of Power</color>.", x.Develop.textLabel.Text);
    }
}
