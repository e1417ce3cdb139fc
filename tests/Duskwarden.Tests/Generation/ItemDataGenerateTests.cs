/*
 * Checks equipment and normal-item generation by queueing random draws in the order the generator
 * asks for them and comparing fields of the stored record. A test first sets the mission,
 * difficulty, battle count or beaten targets it needs, since these shift levels and thresholds,
 * then scripts the draws and generates. Draws beyond the script come from the ordinary random
 * source, so such tests look only at fields those draws do not decide. Records are read from a
 * numbered temporary slot or from the bag, while other tests call the upgrade, skill and ability
 * steps directly.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Generation;

public class ItemDataGenerateTests : GenerationFixture
{
    private const int IronSword = 0;   // attack 12 + 6 per 20 levels, weight 5, rarity step 25
    private const int LightVest = 127; // defence 22 + 11 per 20 levels

    [Fact]
    public void WeaponRecordFromScriptedDraws()
    {
        // Mission 0, no difficulty, 9 targets beaten: level 19, and a battle bonus of 90 lifts it to 20.
        Save("CleaerCount", 9);
        // The values must stand in the generator's own asking order: level, upgrades, attack,
        // abilities, then skill type, skill and skill level. A draw added or moved in the
        // generator shifts every later value here.
        Script(
            90,            // battle bonus
            0,             // no pre-applied upgrade
            22,            // attack in [22, 27) at rarity 2
            0, 19, 10, 70, // ability try: group 0 (ability 6), accepted, amount 10, kept whole
            60, 40,        // rage type: group 3; skill 1
            59);           // skill level 1
        // An item kept out of the bag returns -1, and its record goes to the temporary slot given
        // last, here 4.
        Assert.Equal(-1, ItemDataGenerate.ItemGenerate(IronSword, 2, false, 4));
        AssertAllDrawsUsed();
        // Field 0 is the item, 1 the attack, 3 the weight, 5 the level, 6 and 7 the first ability
        // and its amount, 12 the rarity, 13 the acquisition serial, 14 the rage skill, 15 the
        // upgrade count and 16 the skill level. Fields 8 to 11 are the two ability rows left
        // empty.
        Assert.Equal(new[] { 0, 22, 0, 5, 0, 20, 6, 10, -1, -1, -1, -1, 2, 0, 1, 0, 1 }, Tmp(4));
        Assert.Equal(1, Platform.Store.GetInt("GetItemCount"));
    }

    /// <summary>
    /// A scripted value outside the range being asked for throws, so the rows pin each band from
    /// both sides: at level 20, rarity 0 allows 14 to 17 and rarity 2 allows 22 to 26.
    /// </summary>
    [Theory]
    [InlineData(0, 14, true)]
    [InlineData(0, 17, true)]
    [InlineData(0, 18, false)]
    [InlineData(0, 13, false)]
    [InlineData(2, 22, true)]
    [InlineData(2, 26, true)]
    [InlineData(2, 27, false)]
    [InlineData(2, 21, false)]
    public void AttackStaysInsideTheRarityBand(int rarity, int attack, bool inside)
    {
        Save("CleaerCount", 9);
        Script(90, 0, attack);
        if (!inside)
        {
            Assert.Throws<InvalidOperationException>(() => ItemDataGenerate.ItemGenerate(IronSword, rarity, false, 0));
            return;
        }
        ItemDataGenerate.ItemGenerate(IronSword, rarity, false, 0);
        Assert.Equal(attack, Tmp(0)[1]);
        Assert.Equal(0, Tmp(0)[4]);
    }

    /// <summary>
    /// Armour and weapon levels part only where difficulty counts, as in 77 against 61 at mission
    /// 5, difficulty 2. In the extra dungeon they agree: 40 floors + 60 = 100, and a high enough
    /// first draw asks for a second that is added, so 14 gives 114.
    /// </summary>
    [Theory]
    // mission, difficulty, targets beaten, battle count, extra-dungeon floors (-1 not there), level draws, armour level, weapon level
    [InlineData(0, 0, 9, 0, -1, new double[] { 90 }, 20, 20)]
    [InlineData(1, 0, 0, 0, -1, new double[] { 0 }, 3, 3)]
    [InlineData(0, 1, 0, 0, -1, new double[] { 0 }, 2, 1)]
    [InlineData(1, 1, 0, 0, -1, new double[] { 0 }, 3, 2)]
    [InlineData(5, 2, 4, 0, -1, new double[] { 0 }, 77, 61)]
    [InlineData(0, 0, 0, 0, -1, new double[] { 94 }, 2, 2)]
    [InlineData(0, 0, 0, 22, -1, new double[] { 91, 10 }, 11, 11)]
    [InlineData(0, 0, 0, 22, -1, new double[] { 61 }, 8, 8)]
    [InlineData(0, 0, 0, 22, -1, new double[] { 60 }, 7, 7)]
    [InlineData(0, 3, 0, 0, 40, new double[] { 94, 14 }, 114, 114)]
    [InlineData(0, 0, 0, 0, 40, new double[] { 22 }, 100, 100)]
    [InlineData(0, 0, 0, 10, 40, new double[] { 79, 19 }, 119, 119)]
    [InlineData(0, 0, 0, 10, 40, new double[] { 78, 14 }, 114, 114)]
    public void EquipmentLevel(int mission, int difficulty, int cleared, int bc, int floors, double[] levelDraws, int armourLevel, int weaponLevel)
    {
        foreach (var (item, expected) in new[] { (LightVest, armourLevel), (IronSword, weaponLevel) })
        {
            // Both items run inside one test, so the store and any leftover draws are cleared
            // before each; otherwise the second would start from the first one's state.
            Platform.Store.DeleteAll();
            GlobalParam.missionID = mission;
            GlobalParam.battleCount = bc;
            GlobalParam.ExtraDungeonFlg = floors >= 0;
            Save("DifficultLevel", difficulty);
            Save("CleaerCount", cleared);
            Save("ExtraDungeonCleaerCount", Math.Max(floors, 0));
            Platform.Random.ClearScript();
            Script(levelDraws);
            ItemDataGenerate.ItemGenerate(item, 0, false, 0);
            Assert.Equal(expected, Tmp(0)[5]);
        }
    }

    /// <summary>
    /// Battle count is added to the draw before it meets the thresholds. The rows fit 35 per
    /// battle: at 30 battles, 8050 + 1050 = 9100 gives two upgrades, while 8049 still gives one.
    /// </summary>
    [Theory]
    [InlineData(0, 7999, 0)]
    [InlineData(0, 8000, 1)]
    [InlineData(0, 8999, 1)]
    [InlineData(30, 8049, 1)]
    [InlineData(30, 8050, 2)]
    [InlineData(30, 8649, 2)]
    [InlineData(30, 8650, 3)]
    [InlineData(30, 8899, 3)]
    [InlineData(30, 8900, 4)]
    [InlineData(40, 8900, 4)]
    public void UpgradeCount(int bc, int draw, int upgrades)
    {
        GlobalParam.battleCount = bc;
        Script(draw);
        Assert.Equal(upgrades, ItemDataGenerate.GetKoukakaisuu());
    }

    [Fact]
    public void PreAppliedUpgradesRaiseTheRolledStat()
    {
        Save("CleaerCount", 9);
        GlobalParam.battleCount = 20; // 700 added to the upgrade draw
        // 8400 + 700 = 9100 is the lowest sum that gives two upgrades, and 22 is the attack before
        // they are applied.
        Script(0, 8400, 22, 0, 19, 10, 70, 60, 40, 39);
        ItemDataGenerate.ItemGenerate(IronSword, 2, false, 0);
        // Two upgrades: 22 -> trunc(22 x 1 + 2) = 24 -> trunc(24 x (1/81 + 1) + 2) = 26.
        Assert.Equal(26, Tmp(0)[1]);
        Assert.Equal(2, Tmp(0)[15]);
    }

    /// <summary>
    /// The rows fit a draw raised by the battle count and compared with 60, 85 and 95: at 20
    /// battles, 74 + 20 = 94 stays at level 3 and 75 + 20 = 95 reaches level 4.
    /// </summary>
    [Theory]
    [InlineData(0, 59, 1)]
    [InlineData(0, 60, 2)]
    [InlineData(0, 84, 2)]
    [InlineData(0, 85, 3)]
    [InlineData(0, 89, 3)]
    [InlineData(20, 74, 3)]
    [InlineData(20, 75, 4)]
    [InlineData(35, 75, 4)]
    public void RageSkillLevel(int bc, int draw, int level)
    {
        GlobalParam.battleCount = bc;
        Script(draw);
        Assert.Equal(level, ItemDataGenerate.GetSkillLevel());
    }

    /// <summary>
    /// The first draw picks a skill group from the weights of the given kind and the second picks a
    /// skill inside that group. For kind 0, type draw 55 still falls in the group holding skill 16,
    /// and 56 moves on to the one holding skill 0.
    /// </summary>
    [Theory]
    [InlineData(7, 60, 0, 12)]
    [InlineData(7, 60, 99, 15)]
    [InlineData(7, 61, 70, 1)]
    [InlineData(0, 0, 0, 16)]
    [InlineData(1, 99, 99, 11)]
    [InlineData(0, 55, 25, 16)]
    [InlineData(0, 56, 25, 0)]
    public void RageSkillWalksReachTheDraw(int kind, int typeDraw, int skillDraw, int skill)
    {
        Script(typeDraw, skillDraw);
        Assert.Equal(skill, ItemDataGenerate.GetRageSkill(kind));
    }

    [Fact]
    public void RarityFourFirstAbilityNeedsNoAcceptanceDraw()
    {
        Script(
            0, 5, 99,  // group 0 (ability 6): bound 0 so accepted without a draw; amount 5 kept
            1, 0, 2, 16, // group 1 (ability 8): accepted from [0, 4); amount 2 scaled by 0.4 to 0, raised to 1
            1);        // group 1 again: already placed, the try is spent
        var rows = ItemDataGenerate.CheckAbirity(IronSword, 4);
        AssertAllDrawsUsed();
        Assert.Equal(new[,] { { 6, 5 }, { 8, 1 }, { -1, 0 } }, rows);
    }

    /// <summary>
    /// Draw 20 is the first refused value, as 19 passes in the weapon record test. The refused try
    /// still uses up rarity 1's only chance, so the first row stays at -1.
    /// </summary>
    [Fact]
    public void RarityOneStopsAfterItsFirstValidTryEvenWhenItFails()
    {
        Script(0, 20);
        var rows = ItemDataGenerate.CheckAbirity(IronSword, 1);
        AssertAllDrawsUsed();
        Assert.Equal(-1, rows[0, 0]);
    }

    /// <summary>
    /// The table has three rows at any rarity tested here, and an unfilled row reads ability -1
    /// with amount 0.
    /// </summary>
    [Fact]
    public void RarityZeroHasNoAbilitiesAndDrawsNothing()
    {
        var rows = ItemDataGenerate.CheckAbirity(IronSword, 0);
        Assert.Equal(new[,] { { -1, 0 }, { -1, 0 }, { -1, 0 } }, rows);
        Assert.Equal(0, Platform.Random.ScriptedLeft);
    }

    [Theory]
    [InlineData(1, 4)]   // y <= 20: x 0.4 (rarity 1 draws y from [1, 100))
    [InlineData(20, 4)]
    [InlineData(21, 6)]  // 21..65: x 0.6
    [InlineData(65, 6)]
    [InlineData(66, 10)] // above 65: kept
    public void AbilityAmountScaling(int y, int amount)
    {
        // Group 0, acceptance 0 and amount 10 are fixed, so only y decides the result: 10 x 0.4 =
        // 4, 10 x 0.6 = 6, or 10 unchanged.
        Script(0, 0, 10, y);
        var rows = ItemDataGenerate.CheckAbirity(IronSword, 1);
        Assert.Equal(amount, rows[0, 1]);
    }

    /// <summary>
    /// Each item takes the stored counter as its serial and then advances it, so 41 and 42 are
    /// handed out and 43 is left for the next. Fields 14 and 16 are -1 on the vest because armour
    /// gets no rage skill.
    /// </summary>
    [Fact]
    public void BackToBackItemsCarryConsecutiveAcquisitionSerials()
    {
        Save("GetItemCount", 41);
        ItemDataGenerate.ItemGenerate(LightVest, 1, false, 0);
        ItemDataGenerate.ItemGenerate(IronSword, 3, false, 1);
        Assert.Equal(41, Tmp(0)[13]);
        Assert.Equal(42, Tmp(1)[13]);
        Assert.Equal(43, Platform.Store.GetInt("GetItemCount"));
        Assert.Equal(-1, Tmp(0)[14]);
        Assert.Equal(-1, Tmp(0)[16]);
    }

    [Fact]
    public void BagBoundItemGoesToTheFirstFreeSlot()
    {
        // Even an all-zero record occupies its slot, so the next item has to land in slot 1. With
        // the bag flag set, the returned number is that slot and temporary slot 7 stays unused.
        GetState.SetGetItemData(new int[17], 0, false);
        Assert.Equal(1, ItemDataGenerate.ItemGenerate(LightVest, 0, true, 7));
        Assert.Equal(LightVest, GetState.ItemIndexData(Platform.Store.GetString("ItemData1"))[0]);
        Assert.False(HasTmp(7));
    }

    /// <summary>
    /// Three beaten targets give level 2 x 3 = 6, and a level draw of 94 adds one.
    /// </summary>
    [Theory]
    // mission, difficulty, targets beaten, level draw, level
    [InlineData(0, 0, 3, 0, 6)]
    [InlineData(0, 0, 3, 94, 7)]
    [InlineData(2, 1, 0, 0, 7)]
    [InlineData(0, 2, 0, 0, 4)]
    [InlineData(6, 1, 2, 0, 12 + 24 + 6)]
    public void NormalItemRecord(int mission, int difficulty, int cleared, int levelDraw, int level)
    {
        GlobalParam.missionID = mission;
        Save("DifficultLevel", difficulty);
        Save("CleaerCount", cleared);
        Script(levelDraw);
        // Unlike equipment, a normal item kept out of the bag returns its temporary slot. Its
        // record has -1 in field 0 and the item number in field 1, and it does not advance the
        // acquisition counter.
        Assert.Equal(3, ItemDataGenerate.NormalItemGenerate(45, 3, false));
        AssertAllDrawsUsed();
        Assert.Equal(new[] { -1, 45, 0, 0, 0, level, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0 }, Tmp(3));
        Assert.Equal(0, Platform.Store.GetInt("GetItemCount"));
    }

    [Fact]
    public void NormalItemInTheExtraDungeonTakesTheFloorLevel()
    {
        GlobalParam.ExtraDungeonFlg = true;
        Save("ExtraDungeonCleaerCount", 12);
        // The first draw, 48, is high enough to ask for a second, and that 5 is added on top of
        // the floors and the fixed 60.
        Script(48, 5);
        ItemDataGenerate.NormalItemGenerate(0, 0, false);
        Assert.Equal(12 + 60 + 5, Tmp(0)[5]);
    }

    /// <summary>
    /// Both generators return -1 before storing a record or using up a serial number.
    /// </summary>
    [Fact]
    public void AnIdentifierOutsideTheTablesMakesNoRecord()
    {
        Assert.Equal(-1, ItemDataGenerate.ItemGenerate(-1, 2, false, 0));
        Assert.Equal(-1, ItemDataGenerate.NormalItemGenerate(60, 0, false));
        Assert.False(HasTmp(0));
        Assert.Equal(0, Platform.Store.GetInt("GetItemCount"));
    }
}
