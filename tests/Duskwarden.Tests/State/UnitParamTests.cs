/*
 * Checks how GetState turns saved keys and item records into a fighter's numbers. Tests put items,
 * perks and levels into the fixture's store, run a rebuild through RebuildPlayer or GetUnitParam,
 * and read the results from GlobalParam, whose arrays hold the player at index 0 and the opponent
 * at index 1. Those arrays are static, so values stay until a later rebuild replaces them, and
 * some tests rely on that. Other tests call a single GetState formula directly and compare its
 * return value.
 */
namespace Duskwarden.Tests.State;

public class UnitParamTests : IDisposable
{
    private readonly NewGameFixture game = new();
    public void Dispose() => game.Dispose();

    /// <summary>
    /// Weight 12 is the weapon's 5 plus the armour's 7. ATK 24 is Power 10 plus the weapon's 14,
    /// and DEF 26 is the unequipped 15 plus 11 from equipment. The empty shield slot is -1 because
    /// 0 is a real object number, the starting weapon's.
    /// </summary>
    [Fact]
    public void A_new_game_player_has_the_starting_numbers()
    {
        game.RebuildPlayer();

        Assert.Equal(12, GlobalParam.weight[0]);
        Assert.Equal(14, GlobalParam.unitAbrty[0, AbirtyID.ATKADD]);
        Assert.Equal(11, GlobalParam.unitAbrty[0, AbirtyID.DEFADD]);
        Assert.Equal(100, GlobalParam.maxHP[0]);
        Assert.Equal(24, GlobalParam.ATK[0]);
        Assert.Equal(26, GlobalParam.DEF[0]);
        Assert.Equal(0, GlobalParam.weaponObjID[0]);
        Assert.Equal(-1, GlobalParam.shealdObjID[0]);
        Assert.Equal(16, GlobalParam.rageSkillID[0]);
        Assert.Equal(0, GlobalParam.rageSkillLevel[0]);
        Assert.Equal(70, GlobalParam.maxRage[0]);
        Assert.Equal(new[] { 10, 10, 10, 10, 10 }, Enumerable.Range(0, 5).Select(k => GlobalParam.baseParameta[0, k]));
        Assert.Equal(20, GlobalParam.maxHaveItemNum);
        Assert.Equal(10, GlobalParam.itemBoxMaxNum);
        Assert.Equal(3, GlobalParam.maxParkNum);
    }

    /// <summary>
    /// The totals live in static arrays, so a rebuild has to start them afresh; adding to the old
    /// ones would give 28 and 24 here.
    /// </summary>
    [Fact]
    public void A_rebuild_replaces_the_previous_values_instead_of_adding_to_them()
    {
        game.RebuildPlayer();
        game.RebuildPlayer();
        Assert.Equal(14, GlobalParam.unitAbrty[0, AbirtyID.ATKADD]);
        Assert.Equal(12, GlobalParam.weight[0]);
    }

    /// <summary>
    /// One bag place and two chest places per level: level 3 gives 20 + 3 = 23 and 10 + 2 x 3 = 16.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 10)]
    [InlineData(3, 23, 16)]
    [InlineData(10, 30, 30)]
    public void Crafted_bags_and_chests_raise_the_capacities(int level, int bag, int box)
    {
        game.Store.SetInt(SaveKey.DevelopPower(33), level);
        game.Store.SetInt(SaveKey.DevelopPower(44), level);
        game.RebuildPlayer();
        Assert.Equal(bag, GlobalParam.maxHaveItemNum);
        Assert.Equal(box, GlobalParam.itemBoxMaxNum);
    }

    /// <summary>
    /// The 24 % applies just to the levels above ten, not to the first ten again: at level 20 the
    /// bonus is 10 x 10 % + 10 x 24 % = 340 %, so 1000 becomes 4400.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(5, 1500)]
    [InlineData(10, 2000)]
    [InlineData(12, 2480)] // ten levels at 10 %, then two at 24 %
    [InlineData(20, 4400)]
    public void The_life_necklace_raises_hp_ten_percent_per_level_then_more(int necklace, int hp)
    {
        game.Store.SetInt(SaveKey.DevelopPower(22), necklace);
        Assert.Equal(hp, GetState.GetUnitHP(0, 0, 0, 100));
    }

    /// <summary>
    /// The level is both the base and the percentage added: 150 + 150 % = 375. Past 200 the base
    /// still grows but the percentage does not, so 250 gives 250 x 3 = 750.
    /// </summary>
    [Theory]
    [InlineData(150, 375)]
    [InlineData(200, 600)]
    [InlineData(250, 750)] // the level factor stops at 200
    public void An_opponents_attack_grows_with_its_level_up_to_200_percent(int level, int atk) =>
        Assert.Equal(atk, GetState.GetUnitATK(level, 1, 1, 0));

    // HP 100 and level 100 give v = 1000 + 600 = 1600 before the growth by level.
    [Theory]
    [InlineData(false, 0, 3200)]
    [InlineData(true, 0, 3200)]
    [InlineData(true, 100, 3377)]   // divisor 90
    [InlineData(true, 300, 3885)]   // divisor 70, the floor
    [InlineData(true, 1000, 3885)]
    public void Deep_in_the_extra_dungeon_opponents_grow_faster_with_level(bool extra, int cleared, int hp)
    {
        // The growth added is v x level / divisor: 1600 x 100 / 90 = 1777 makes 3377, and 1600 x
        // 100 / 70 = 2285 makes 3885. With a cleared count of 0 the divisor is 100, with or
        // without the flag.
        GlobalParam.ExtraDungeonFlg = extra;
        game.Store.SetInt(SaveKey.ExtraDungeonCleaerCount, cleared);
        Assert.Equal(hp, GetState.GetUnitHP(100, 1, 1, 100));
    }

    [Fact]
    public void Previewing_an_armour_changes_the_numbers_but_not_the_weapon()
    {
        game.PutInBag(2, NewGameFixture.Equipment(157, def: 25, weight: 12));
        game.RebuildPlayer();
        int defBefore = GlobalParam.DEF[0];

        // Tries bag item 2 in equipment slot 1. Its weight 12 takes the place of the worn armour's
        // 7, beside the weapon's 5: 17 in all.
        GetState.GetUnitParam(true, 1, 2, 0, true, -1, 0, false, null);

        Assert.Equal(0, GlobalParam.weaponObjID[0]);
        Assert.Equal(16, GlobalParam.rageSkillID[0]);
        Assert.Equal(70, GlobalParam.maxRage[0]);
        Assert.Equal(17, GlobalParam.weight[0]);
        Assert.True(GlobalParam.DEF[0] > defBefore);

        // The preview leaves the saved equipment references as they were, so an ordinary rebuild
        // is enough to undo it.
        game.RebuildPlayer();
        Assert.Equal(defBefore, GlobalParam.DEF[0]);
        Assert.Equal(12, GlobalParam.weight[0]);
    }

    [Fact]
    public void Previewing_a_weapon_keeps_the_equipped_weapons_identity()
    {
        game.PutInBag(2, NewGameFixture.Equipment(68, atk: 40, weight: 12, rageSkill: 3, rageLevel: 2));
        GetState.GetUnitParam(true, 0, 2, 0, true, -1, 0, false, null);

        // The previewed axe is object 68 with rage skill 3, yet the equipped weapon's number and
        // skill stay; just the sums, such as weight 12 + 7 = 19, follow the preview.
        Assert.Equal(0, GlobalParam.weaponObjID[0]);
        Assert.Equal(16, GlobalParam.rageSkillID[0]);
        Assert.Equal(19, GlobalParam.weight[0]);
        Assert.True(GlobalParam.unitAbrty[0, AbirtyID.ATKADD] >= 40);
    }

    // Where the previewed record is read from: "TmpItemData" with the opponent flag, else the bag.
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, false)]  // the flag reads the opponent's slot, which is empty
    [InlineData(false, false, true, false)]
    public void A_preview_reads_the_opponents_item_only_with_the_opponent_flag(bool npcItemFlg, bool inBag, bool inTmp,
        bool previewed)
    {
        int[] axe = NewGameFixture.Equipment(68, atk: 40, weight: 12, rageSkill: 3, rageLevel: 2);
        game.PutInBag(3, axe);
        // Wearing the axe for real gives the attack a preview has to reproduce. The reference then
        // goes back to bag slot 0, so the last call can get the axe's numbers through its preview
        // arguments alone.
        game.Store.SetInt(SaveKey.UnitItem(0, 0), 3);
        game.RebuildPlayer();
        int wornAttack = GlobalParam.unitAbrty[0, AbirtyID.ATKADD]; // the axe worn for real
        game.Store.SetInt(SaveKey.UnitItem(0, 0), 0);
        if (!inBag) game.Store.DeleteKey(SaveKey.ItemData(3));
        if (inTmp) game.Store.SetString(SaveKey.TmpItemData(3), ItemDataRecord.Join(axe));

        GetState.GetUnitParam(true, 0, 3, 0, true, -1, 0, npcItemFlg, null);

        // An absent key reads as the all-zero record: no attack at all from the weapon slot.
        Assert.Equal(previewed ? wornAttack : 0, GlobalParam.unitAbrty[0, AbirtyID.ATKADD]);
        Assert.Equal(previewed ? 19 : 7, GlobalParam.weight[0]);
        // The axe worn earlier was object 68 with rage skill 3, so 0 and 16 show that a preview
        // takes the identity from the weapon the saved reference names now.
        Assert.Equal(0, GlobalParam.weaponObjID[0]);
        Assert.Equal(16, GlobalParam.rageSkillID[0]);
    }

    [Fact]
    public void Without_equipment_the_rebuild_keeps_the_last_weapon_identity_and_counts_no_item()
    {
        // Needed first: the call without equipment does not set the weapon number, rage skill or
        // maximum rage, so the values asserted below are the ones this rebuild leaves in the
        // static arrays.
        game.RebuildPlayer();
        GetState.GetUnitParam(false, -1, -1, 0, false, -1, 0, false, null);

        Assert.Equal(0, GlobalParam.weight[0]);
        Assert.Equal(0, GlobalParam.unitAbrty[0, AbirtyID.ATKADD]);
        Assert.Equal(0, GlobalParam.unitAbrty[0, AbirtyID.DEFADD]);
        Assert.Equal(10, GlobalParam.ATK[0]);
        Assert.Equal(15, GlobalParam.DEF[0]);
        Assert.Equal(100, GlobalParam.maxHP[0]);
        Assert.Equal(0, GlobalParam.weaponObjID[0]);
        Assert.Equal(16, GlobalParam.rageSkillID[0]);
        Assert.Equal(70, GlobalParam.maxRage[0]);
    }

    [Theory]
    [InlineData(-1, 0, 40, 0)]   // no drawback
    [InlineData(20, -3, 40, -3)]
    public void An_equipped_perk_adds_its_buff_and_any_drawback(int debuffID, int debuffNum, int rage, int combo)
    {
        game.PutPerk(0, 2, 14, 14, 40, debuffID, debuffNum);
        // The key holds the index of the perk worn in that place, so 0 means the first perk, not
        // an empty place.
        game.Store.SetInt(SaveKey.EquipPark(1), 0);
        game.RebuildPlayer();

        Assert.Equal(rage, GlobalParam.unitAbrty[0, AbirtyID.RAGEPOWER]);
        Assert.Equal(combo, GlobalParam.unitAbrty[0, AbirtyID.ENEMYCOMBO]);
    }

    [Fact]
    public void Without_equip_keys_the_first_perk_is_not_worn()
    {
        // GetInt gives 0 for an absent key unless told otherwise, and 0 is a valid perk index. The
        // rebuild has to treat a missing key as nothing worn, or this perk would add its 40.
        for (int s = 0; s < 3; s++) game.Store.DeleteKey(SaveKey.EquipPark(s));
        game.PutPerk(0, 2, 14, 14, 40, -1, 0);
        game.RebuildPlayer();
        Assert.Equal(0, GlobalParam.unitAbrty[0, AbirtyID.RAGEPOWER]);
    }

    [Fact]
    public void Mastery_from_a_perk_raises_the_weapon_and_stat_perks_raise_the_stats()
    {
        game.PutPerk(0, 2, AbirtyID.SWORDATK, AbirtyID.SWORDATK, 50, -1, 0);
        // The drawback pair is added whatever its sign, so +4 here raises Power from 10 to 14,
        // while the 50 % rate raises Tecnic from 10 to 15.
        game.PutPerk(1, 2, AbirtyID.TECNICRATE, AbirtyID.TECNICRATE, 50, AbirtyID.POWER, 4);
        game.Store.SetInt(SaveKey.EquipPark(0), 0);
        game.Store.SetInt(SaveKey.EquipPark(1), 1);
        game.RebuildPlayer();

        // 14 + 50 % = 21, plus one point each from Power and Tecnic scaling
        Assert.Equal(23, GlobalParam.unitAbrty[0, AbirtyID.ATKADD]);
        Assert.Equal(14, GlobalParam.baseParameta[0, 0]);
        Assert.Equal(15, GlobalParam.baseParameta[0, 2]);
        Assert.Equal(14 + 23, GlobalParam.ATK[0]);
    }

    [Fact]
    public void A_weapons_own_mastery_ability_does_not_raise_itself()
    {
        int[] sword = NewGameFixture.Equipment(0, atk: 14, weight: 5, rageSkill: 16);
        // Entries 6 and 7 of a record are an ability id and its amount. The amount still reaches
        // the ability totals, but the weapon's attack stays 14 instead of becoming 21.
        sword[6] = AbirtyID.SWORDATK;
        sword[7] = 50;
        game.PutInBag(0, sword);
        game.RebuildPlayer();

        Assert.Equal(14, GlobalParam.unitAbrty[0, AbirtyID.ATKADD]);
        Assert.Equal(50, GlobalParam.unitAbrty[0, AbirtyID.SWORDATK]);
    }

    /// <summary>
    /// A rebuild can write to the store: finding a non-weapon in the weapon slot, it saves -1 to
    /// the player's three equipment references. The numbers then match a player without equipment,
    /// and no key for unit 1 is created.
    /// </summary>
    [Fact]
    public void A_non_weapon_in_the_weapon_slot_takes_all_equipment_off()
    {
        game.Store.SetInt(SaveKey.UnitItem(0, 0), 1);
        game.RebuildPlayer();

        Assert.Equal(new[] { -1, -1, -1 }, Enumerable.Range(0, 3).Select(s => game.Store.GetInt(SaveKey.UnitItem(0, s))));
        Assert.Equal(-1, GlobalParam.weaponObjID[0]);
        Assert.Equal(0, GlobalParam.rageSkillID[0]);
        Assert.Equal(ParkData.RageSkillDatas[0, 2], GlobalParam.maxRage[0]);
        Assert.Equal(0, GlobalParam.weight[0]);
        Assert.Equal(10, GlobalParam.ATK[0]);
        Assert.Equal(15, GlobalParam.DEF[0]);
        Assert.False(game.Store.HasKey(SaveKey.UnitItem(1, 0)));
    }

    /// <summary>
    /// The records hold, in turn, object number 344, object number -1, rage skill 99 at index 14,
    /// and ability id 999 at index 8. The rebuild has to finish without throwing and leave a rage
    /// skill inside the table, with a maximum rage that belongs to it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 344, 14, 0, 5, 0, 0, -1, -1, -1, -1, -1, -1, 0, 0, 16, 0, 0 })]
    [InlineData(new[] { -1, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new[] { 0, 14, 0, 5, 0, 0, -1, -1, -1, -1, -1, -1, 0, 0, 99, 0, 0 })]
    [InlineData(new[] { 0, 14, 0, 5, 0, 0, 45, 10, 999, 5, -1, -1, 0, 0, 16, 0, 0 })]
    public void A_damaged_weapon_record_never_indexes_past_a_table(int[] record)
    {
        game.PutInBag(0, record);
        game.RebuildPlayer();

        Assert.InRange(GlobalParam.rageSkillID[0], 0, ParkData.RageSkillDatas.RowCount - 1);
        Assert.Equal(GetState.GetUnitRage(GlobalParam.rageSkillID[0]), GlobalParam.maxRage[0]);
    }

    [Fact]
    public void An_absent_equipment_reference_is_an_empty_slot()
    {
        // A missing reference must not read as 0, which is the weapon's bag slot: the weapon would
        // then count again as a shield, and the weight would be 17 instead of 12.
        game.Store.DeleteKey(SaveKey.UnitItem(0, 2));
        game.RebuildPlayer();
        Assert.Equal(-1, GlobalParam.shealdObjID[0]);
        Assert.Equal(12, GlobalParam.weight[0]);
        Assert.Equal(24, GlobalParam.ATK[0]);
    }

    [Theory]
    [InlineData(26)]
    [InlineData(-5)]
    public void A_rage_skill_that_does_not_exist_reads_as_skill_zero(int skill)
    {
        Assert.Equal(ParkData.RageSkillDatas[0, 2], GetState.GetUnitRage(skill));
        GlobalParam.baseParameta[0, 2] = 0;
        Assert.Equal(GetState.GetRageSkillNum(0, 1, 0), GetState.GetRageSkillNum(skill, 1, 0));
    }

    [Fact]
    public void A_reference_to_a_freed_bag_slot_reads_as_a_zero_record()
    {
        // The reference still names slot 0, and unlike a non-weapon this does not strip the
        // equipment: the armour's weight of 7 remains. Object number 0 is also the starting
        // weapon's, so the weight and rage skill are what show the loss.
        game.Store.DeleteKey(SaveKey.ItemData(0));
        game.RebuildPlayer();

        Assert.Equal(0, GlobalParam.weaponObjID[0]);
        Assert.Equal(0, GlobalParam.rageSkillID[0]);
        Assert.Equal(7, GlobalParam.weight[0]);
    }

    /// <summary>
    /// A cost too large for an int is held at int.MaxValue; a wrapped sum could turn negative and
    /// pass a check for enough gold.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 350)]
    [InlineData(1, 10, 410)]
    [InlineData(10, 10, 1425)]
    [InlineData(0, 20, 3150)]
    [InlineData(20, 20, 6350)]
    [InlineData(0, 2000, int.MaxValue)] // an overflowed cost is never cheap
    public void Training_costs_follow_level_and_stat(int level, int stat, int gold) =>
        Assert.Equal(gold, GetState.GetLevelUpNeedGold(level, stat));

    /// <summary>
    /// The result is the whole new number, not the gain: 100 becomes 103. Types other than 0 and 1
    /// give 0, not the unchanged number.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 1, 103)]
    [InlineData(1, 100, 1, 103)]
    [InlineData(0, 100, 0, 102)]
    [InlineData(0, 50, 9, 54)]
    [InlineData(2, 100, 1, 0)]
    [InlineData(-1, 100, 1, 0)]
    public void An_upgrade_raises_attack_or_defence(int type, int baseNum, int count, int result) =>
        Assert.Equal(result, GetState.GetItemGreadNum(type, baseNum, count));

    /// <summary>
    /// Fractions are cut, so 52.5 heals 52. At 1500 the whole rate is 0.3 in place of 0.125: 35 +
    /// 42 = 77, not 35 + 17.5 + 42.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 35)]
    [InlineData(0, 4, 0, 52)]      // 35 + 0.125 x 140
    [InlineData(2, 10, 0, 360)]    // 160 + 0.125 x 1600
    [InlineData(0, 4, 1499, 52)]   // the cleared count enters in whole 1500s
    [InlineData(0, 4, 1500, 77)]   // 0.3 x 140 = 42 on top
    [InlineData(60, 1, 0, 0)]      // no such item
    public void Healing_items_heal_more_with_their_level(int item, int level, int cleared, int hp)
    {
        if (cleared > 0) game.Store.SetInt(SaveKey.ExtraDungeonCleaerCount, cleared);
        Assert.Equal(hp, GetState.GetItemHpRecoverNum(item, level));
    }

    // Every item asks for 0 Power and 0 Tecnic: a stat at 0 meets it, a stat below 0 falls short.
    [Theory]
    [InlineData(10, 10, true)]
    [InlineData(0, 0, true)]
    [InlineData(-1, 10, false)]
    [InlineData(10, -1, false)]
    [InlineData(-3, -3, false)]
    public void Equipping_needs_the_items_power_and_tecnic(int power, int tecnic, bool enabled)
    {
        game.LoadPlayer();
        GlobalParam.baseParameta[0, 0] = power;
        GlobalParam.baseParameta[0, 2] = tecnic;
        Assert.Equal(enabled, GetState.CheckQuiteEnable(0, 0));
        // Refused in each row, even with both stats at 10, so this refusal does not come from the
        // stats.
        Assert.False(GetState.CheckQuiteEnable(5, 0));
    }

    /// <summary>
    /// Rebuilds unit 1 at level 10 from the opponent's item slots. The stats are rolled, so the
    /// seed has to be set before each call for two rebuilds to be comparable. Set
    /// EnemyDataBuilder.npcID first, as it is passed on here.
    /// </summary>
    private void RebuildOpponent(int seed)
    {
        game.Random.Seed(seed);
        GetState.GetUnitParam(false, -1, -1, 10, true, EnemyDataBuilder.npcID, 1, true, null);
    }

    private void PutOpponentItem(int slot, int[] record) =>
        game.Store.SetString(SaveKey.TmpItemData(slot), ItemDataRecord.Join(record));

    [Fact]
    public void The_gold_entry_in_an_opponents_shield_slot_is_no_shield_and_no_attack()
    {
        EnemyDataBuilder.npcID = 1;
        PutOpponentItem(0, NewGameFixture.Equipment(68, atk: 30, weight: 12, rageSkill: 16, rageLevel: 1));
        PutOpponentItem(1, NewGameFixture.Equipment(127, def: 22, weight: 7));
        RebuildOpponent(7);
        int attackWithoutShield = GlobalParam.ATK[1];

        PutOpponentItem(2, NewGameFixture.GoldEntry());
        // The same seed gives the same rolled stats, so the gold entry is the one difference
        // between the two attack values.
        RebuildOpponent(7);

        Assert.Equal(-1, GlobalParam.shealdObjID[1]);
        Assert.Equal(68, GlobalParam.weaponObjID[1]);
        Assert.Equal(attackWithoutShield, GlobalParam.ATK[1]);
        Assert.Equal(19, GlobalParam.weight[1]);
        Assert.Equal(70, GlobalParam.maxRage[1]);
    }

    [Fact]
    public void A_non_weapon_in_an_opponents_weapon_slot_leaves_it_unarmed_and_the_players_keys_alone()
    {
        EnemyDataBuilder.npcID = 1;
        PutOpponentItem(0, NewGameFixture.Equipment(127, def: 22, weight: 7));
        // Taken after the item is stored, so a difference can come just from the rebuild. The
        // player's rebuild clears equipment references in this case; the opponent's must not touch
        // the store.
        var playerKeys = game.Store.Keys.ToDictionary(k => k, k => game.Store.GetString(k) + game.Store.GetInt(k));

        RebuildOpponent(3);

        Assert.Equal(-1, GlobalParam.weaponObjID[1]);
        Assert.Equal(0, GlobalParam.rageSkillID[1]);
        Assert.Equal(ParkData.RageSkillDatas[0, 2], GlobalParam.maxRage[1]);
        Assert.Equal(playerKeys, game.Store.Keys.ToDictionary(k => k, k => game.Store.GetString(k) + game.Store.GetInt(k)));
        Assert.False(game.Store.HasKey(SaveKey.UnitItem(1, 0)));
    }

    [Fact]
    public void An_opponent_without_items_fights_unarmed_with_its_rolled_stats()
    {
        EnemyDataBuilder.npcID = 1;
        RebuildOpponent(11);

        // An opponent's missing item record gives -1, an empty hand, whereas a player's reference
        // to a missing bag record reads as object 0.
        Assert.Equal(-1, GlobalParam.weaponObjID[1]);
        Assert.Equal(-1, GlobalParam.shealdObjID[1]);
        Assert.Equal(0, GlobalParam.weight[1]);
        // Seed 11 rolls Power 11 and Strength 10 at level 10.
        Assert.Equal(11, GlobalParam.baseParameta[1, 0]);
        Assert.Equal(10, GlobalParam.baseParameta[1, 1]);
        Assert.Equal(23, GlobalParam.ATK[1]);     // 11 + 10 = 21, and 10 % for the level: 23
        Assert.Equal(176, GlobalParam.maxHP[1]);  // 10 x 10 + 6 x 10 = 160, and 10 %: 176
    }
}
