using System.Globalization;

namespace Duskwarden;

public static partial class GetState
{
    private const int EquipSlotCount = 3;
    private const int WeaponSlot = 0;
    private const int ShieldSlot = 2;

    /// <summary>
    /// Rebuilds every fighting number of unit <paramref name="unitIndex"/> (0 player, 1 opponent) in
    /// <see cref="GlobalParam"/>: base stats, abilities, weight, weapon and shield, rage skill, HP,
    /// attack, defence and rage gauge, and for the player the bag, item-box and perk-slot capacities.
    /// With <paramref name="changeItemFlg"/> the numbers of equipment slot <paramref name="itemPos"/>
    /// come from bag slot (or, with <paramref name="NPCItemFlg"/>, "TmpItemData" slot)
    /// <paramref name="itemIndex"/> instead, while the slot's identity stays that of the equipped item.
    /// <paramref name="addBaseParam"/> adds to the player's saved stats (training preview).
    /// <paramref name="unitID"/> is not used. A <paramref name="previewRecord"/> stands in for the keyed
    /// record of the preview (an item-box item, which no bag or temporary key holds).
    /// </summary>
    public static void GetUnitParam(bool changeItemFlg, int itemPos, int itemIndex, int level, bool itemParamAddFlg,
        int unitID, int unitIndex, bool NPCItemFlg, int[]? addBaseParam, int[]? previewRecord = null)
    {
        var store = Platform.Store;
        int u = unitIndex;
        GlobalParam.weight[u] = 0;

        Span<int> stat = stackalloc int[5];
        if (u == 0)
        {
            for (int k = 0; k < 5; k++)
                stat[k] = store.GetInt(SaveKey.PlayerParam(k)) + (addBaseParam != null && k < addBaseParam.Length ? addBaseParam[k] : 0);
            GlobalParam.maxHaveItemNum = DevelopSlots(33, GetDevelopLevel(33));
            GlobalParam.itemBoxMaxNum = DevelopSlots(44, GetDevelopLevel(44));
            GlobalParam.maxParkNum = 3;
        }
        else
        {
            int npc = EnemyDataBuilder.npcID;
            stat[0] = EnemyDataBuilder.GetPower(npc, level);
            stat[1] = EnemyDataBuilder.GetStrength(npc, level);
            stat[2] = EnemyDataBuilder.GetTecnic(npc, level);
            stat[3] = EnemyDataBuilder.GetLuck(npc, level);
            stat[4] = EnemyDataBuilder.GetDefence(npc, level);
        }
        for (int k = 0; k < 5; k++) GlobalParam.baseParameta[u, k] = stat[k];

        for (int c = 0; c < GlobalParam.unitAbrty.GetLength(1); c++) GlobalParam.unitAbrty[u, c] = 0;
        if (u == 0) GetUnitAbirty();

        if (itemParamAddFlg)
        {
            for (int d = 0; d < EquipSlotCount; d++)
            {
                int[]? equipped = EquippedRecord(u, d);
                if (d == WeaponSlot)
                {
                    if (equipped == null)
                    {
                        GlobalParam.weaponObjID[u] = -1;
                        GlobalParam.rageSkillID[u] = 0;
                        GlobalParam.rageSkillLevel[u] = 0;
                    }
                    else
                    {
                        GlobalParam.weaponObjID[u] = equipped[0];
                        GlobalParam.rageSkillID[u] = equipped[14] < 0 ? equipped[14] : KnownRageSkill(equipped[14]);
                        GlobalParam.rageSkillLevel[u] = equipped[16];
                    }
                }
                else if (d == ShieldSlot)
                {
                    GlobalParam.shealdObjID[u] = equipped == null ? -1 : equipped[0];
                }

                int[]? numbers = equipped;
                if (changeItemFlg && d == itemPos)
                {
                    string key = previewRecord != null ? "previewed item" : NPCItemFlg ? SaveKey.TmpItemData(itemIndex) : SaveKey.ItemData(itemIndex);
                    numbers = EquipmentOrNull(previewRecord ?? ItemDataRecord.Parse(store.GetString(key), key), key);
                }
                if (numbers != null) AddEquipment(u, numbers, stat);
            }
        }

        for (int k = 0; k < 5; k++) stat[k] += GlobalParam.unitAbrty[u, k];
        stat[2] += (int)((float)(stat[2] * GlobalParam.unitAbrty[u, AbirtyID.TECNICRATE]) / 100f);
        for (int k = 0; k < 5; k++) GlobalParam.baseParameta[u, k] = stat[k];

        GlobalParam.maxHP[u] = GetUnitHP(level, u, u, stat[1]);
        GlobalParam.ATK[u] = GetUnitATK(level, u, u, stat[0]);
        GlobalParam.DEF[u] = GetUnitDEF(level, u, u, stat[4]);

        if (GlobalParam.rageSkillID[u] < 0)
        {
            // The weapon slot holds something that is not a weapon.
            if (u == 0)
            {
                Log.Warning("The player's weapon slot holds an item that is not a weapon; all equipment is taken off.");
                for (int s = 0; s < EquipSlotCount; s++) store.SetInt(SaveKey.UnitItem(0, s), -1);
                GetUnitParam(false, -1, -1, store.GetInt(SaveKey.PlayerLevel), true, -1, 0, false, null);
            }
            else
            {
                // The opponent's records are its loot and the player's keys are not its equipment:
                // it simply fights as if unarmed.
                GlobalParam.weaponObjID[1] = -1;
                GlobalParam.rageSkillID[1] = 0;
                GlobalParam.rageSkillLevel[1] = 0;
                GlobalParam.maxRage[1] = GetUnitRage(0);
            }
            return;
        }
        GlobalParam.maxRage[u] = GetUnitRage(GlobalParam.rageSkillID[u]);
    }

    /// <summary>
    /// The record equipped by unit <paramref name="u"/> in equipment slot <paramref name="d"/>, or
    /// null for an empty slot. A reference to a freed bag slot reads as the all-zero record.
    /// </summary>
    private static int[]? EquippedRecord(int u, int d)
    {
        var store = Platform.Store;
        string key;
        if (u == 0)
        {
            // An absent reference is an empty slot: read as 0 it would wear bag slot 0 a second time.
            string reference = SaveKey.UnitItem(0, d);
            int slot = store.HasKey(reference) ? store.GetInt(reference) : -1;
            if (slot == -1) return null;
            key = SaveKey.ItemData(slot);
        }
        else
        {
            key = SaveKey.TmpItemData(d);
            if (!store.HasKey(key)) return null;
        }
        return EquipmentOrNull(ItemDataRecord.Parse(store.GetString(key), key), key);
    }

    /// <summary>
    /// The record when it is equipment of a known row, else null: the gold entry that stands in an
    /// opponent's shield slot when it carries no shield, a normal item, or a damaged record is no
    /// equipment and must neither index the item table nor count as attack.
    /// </summary>
    private static int[]? EquipmentOrNull(int[] record, string key)
    {
        if (ItemDataRecord.IsEquipmentID(record[0])) return record;
        if (record[0] != -1)
            Log.Warning($"Equipment record {key} names item {record[0].ToString(CultureInfo.InvariantCulture)}, which does not exist; the slot counts as empty.");
        return null;
    }

    /// <summary>The rage skill, or skill 0 (logged) for one a damaged record names that does not exist.</summary>
    private static int KnownRageSkill(int id)
    {
        if (id >= 0 && id < ParkData.RageSkillDatas.RowCount) return id;
        Log.Warning($"Rage skill {id.ToString(CultureInfo.InvariantCulture)} does not exist; the weapon uses skill 0.");
        return 0;
    }

    /// <summary>Adds one equipment record's weight, attack, defence and abilities to unit <paramref name="u"/>.</summary>
    private static void AddEquipment(int u, int[] r, ReadOnlySpan<int> stat)
    {
        var items = ItemData.ItemDatas;
        int id = r[0];
        GlobalParam.weight[u] += r[3];
        int mastery = items[id, 16] + (items[id, 17] == 0 ? 21 : 20);
        int masteryRate = mastery >= 0 && mastery < GlobalParam.unitAbrty.GetLength(1) ? GlobalParam.unitAbrty[u, mastery] : 0;
        float g11 = items[id, 11], g12 = items[id, 12];

        int atk = r[1];
        if (atk != -1)
        {
            atk += atk * masteryRate / 100;
            if (atk >= 1)
                GlobalParam.unitAbrty[u, AbirtyID.ATKADD] += atk
                    + (int)((float)(atk * stat[0]) / 50f * 0.2f * g11 / 20f)
                    + (int)((float)(atk * stat[2]) / 50f * 0.2f * g12 / 20f);
        }
        int def = r[2];
        if (def != -1)
        {
            def += def * masteryRate / 100;
            if (def >= 1)
                GlobalParam.unitAbrty[u, AbirtyID.DEFADD] += def + (int)((float)(def * stat[4]) / 50f * 0.2f * g11 / 20f);
        }

        for (int p = 6; p <= 10; p += 2)
            if (r[p] != -1) SetUnitAbrityParan(r[p], r[p + 1], u);
    }

    /// <summary>Adds the equipped perks' buffs and drawbacks to the player's abilities.</summary>
    public static void GetUnitAbirty()
    {
        for (int s = 0; s < GlobalParam.maxParkNum; s++)
        {
            int slot = GetEquipPark(s);
            if (slot == -1) continue;
            int[] park = GetParkData(slot);
            if (park[2] >= 0) SetUnitAbrityParan(park[2], park[3], 0);
            if (park[4] >= 0) SetUnitAbrityParan(park[4], park[5], 0);
        }
    }

    /// <summary>Adds <paramref name="koukaNum"/> to ability <paramref name="koukaID"/> of a unit.</summary>
    public static void SetUnitAbrityParan(int koukaID, int koukaNum, int unitIndex)
    {
        if (koukaID < 0 || koukaID >= GlobalParam.unitAbrty.GetLength(1))
        {
            Log.Warning($"Ability {koukaID.ToString(CultureInfo.InvariantCulture)} does not exist; its amount is ignored.");
            return;
        }
        GlobalParam.unitAbrty[unitIndex, koukaID] += koukaNum;
    }

    /// <summary>Maximum HP from Strength <paramref name="param"/>. <paramref name="unitID"/> is not used.</summary>
    public static int GetUnitHP(int level, int unitID, int unitIndex, int param)
    {
        int a1 = GlobalParam.unitAbrty[unitIndex, AbirtyID.STRENGTH];
        int v = GlobalParam.unitAbrty[unitIndex, AbirtyID.HPADD] + 10 * param + 5 * a1 + 6 * level;
        v += v * GlobalParam.unitAbrty[unitIndex, AbirtyID.HPRATE] / 100;
        if (unitIndex == 1) return v + OpponentLevelGrowth(level, v);

        var dev = ItemData.DeveropItemDatas;
        int p = GetDevelopLevel(22);
        if (p <= 10) return v + v * p * dev[22, 8] / 100;
        return v + v * dev[22, 8] * 10 / 100 + v * (p - 10) * dev[77, 8] / 100;
    }

    /// <summary>Attack from Power <paramref name="param"/>. <paramref name="unitID"/> is not used.</summary>
    public static int GetUnitATK(int level, int unitID, int unitIndex, int param)
    {
        int v = param + level + GlobalParam.unitAbrty[unitIndex, AbirtyID.ATKADD];
        v += (int)((float)(v * GlobalParam.unitAbrty[unitIndex, AbirtyID.ATKRATE]) / 100f);
        int f = unitIndex == 1
            ? Math.Min(level, 200)
            : GetDevelopLevel(0) * DevelopStep(0);
        return v + v * f / 100;
    }

    /// <summary>Defence from Defence <paramref name="param"/>. <paramref name="unitID"/> is not used.</summary>
    public static int GetUnitDEF(int level, int unitID, int unitIndex, int param)
    {
        int v = level + 2 * param + GlobalParam.unitAbrty[unitIndex, AbirtyID.STRENGTH]
            + GlobalParam.unitAbrty[unitIndex, AbirtyID.DEFADD] - 5;
        v += v * GlobalParam.unitAbrty[unitIndex, AbirtyID.DEFRATE] / 100;
        if (unitIndex == 1) return v + OpponentLevelGrowth(level, v);
        return v + v * GetDevelopLevel(11) * DevelopStep(11) / 100;
    }

    /// <summary>The opponent's growth by level: level x v / 100, or a smaller divisor deep in the extra dungeon.</summary>
    private static int OpponentLevelGrowth(int level, int v)
    {
        if (!GlobalParam.ExtraDungeonFlg) return level * v / 100;
        float d = Math.Max(100f - 0.1f * Platform.Store.GetInt(SaveKey.ExtraDungeonCleaerCount), 70f);
        return (int)((float)(level * v) / d);
    }

    /// <summary>The rage needed for rage skill <paramref name="rageSkillID"/>.</summary>
    public static int GetUnitRage(int rageSkillID) => ParkData.RageSkillDatas[KnownRageSkill(rageSkillID), 2];

    /// <summary>
    /// True when the unit's Power and Tecnic meet the equip requirement of bag entry
    /// <paramref name="itenDataIndex"/>; false for anything that is not equipment.
    /// </summary>
    public static bool CheckQuiteEnable(int itenDataIndex, int unitIndex)
    {
        if (itenDataIndex < 0 || itenDataIndex >= haveItemDataList.Count) return false;
        int id = haveItemDataList[itenDataIndex].ID;
        if (!ItemDataRecord.IsEquipmentID(id)) return false;
        return GlobalParam.baseParameta[unitIndex, 0] >= ItemData.ItemDatas[id, 19]
            && GlobalParam.baseParameta[unitIndex, 2] >= ItemData.ItemDatas[id, 20];
    }

    /// <summary>Gold to raise a base stat whose value is <paramref name="paramNum"/> at player level <paramref name="_level"/>.</summary>
    public static int GetLevelUpNeedGold(int _level, int paramNum)
    {
        float l = _level;
        int p3 = paramNum * paramNum * paramNum;
        int gold = (int)(l * ((l + 0.05f * l - 9f) * 5f + 100f)) + (int)(p3 / 2.5f) - 50;
        return CheckIntNum(gold);
    }

    /// <summary>An attack (<paramref name="paramType"/> 0) or defence (1) after upgrade number <paramref name="greadUpCount"/>; 0 for any other type.</summary>
    public static int GetItemGreadNum(int paramType, int baseNum, int greadUpCount)
    {
        if (paramType != 0 && paramType != 1) return 0;
        int g = greadUpCount;
        return (int)(baseNum * ((float)g / (g * g + 80) + 1f) + 2f);
    }

    /// <summary>HP healed by normal item <paramref name="itemID"/> of level <paramref name="itemLevel"/>.</summary>
    public static int GetItemHpRecoverNum(int itemID, int itemLevel)
    {
        if (!ItemDataRecord.IsNormalItemID(itemID))
        {
            Log.Warning($"Normal item {itemID.ToString(CultureInfo.InvariantCulture)} does not exist; it heals nothing.");
            return 0;
        }
        int b = ItemData.NormalItemDatas[itemID, 2];
        float x = Math.Min(Platform.Store.GetInt(SaveKey.ExtraDungeonCleaerCount) / 1500 + 0.125f, 0.3f);
        return (int)(b + x * (itemLevel * b));
    }
}
