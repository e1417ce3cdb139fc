namespace Duskwarden;

/// <summary>
/// Turns an item identifier picked by the loot lists into a concrete item record: level from the
/// mission, difficulty, targets beaten and battle count; stats rolled inside the rarity band and
/// pre-upgraded; random abilities; and for weapons a rage skill. Normal items only get a level.
/// The order of the random draws is fixed (level bonus, upgrades, attack, defence, HP, abilities,
/// rage type, rage skill, skill level): replays and balance tests depend on it.
/// </summary>
public static class ItemDataGenerate
{
    /// <summary>
    /// Builds equipment <paramref name="itemBaseID"/> at rarity <paramref name="rearty"/>. Without
    /// <paramref name="GetFlg"/> the record goes to "TmpItemData" <paramref name="dataIndex"/> and -1
    /// comes back; with it the record goes to the first free bag slot and that slot (or -1) comes back.
    /// </summary>
    public static int ItemGenerate(int itemBaseID, int rearty, bool GetFlg, int dataIndex)
    {
        var items = ItemData.ItemDatas;
        if (itemBaseID < 0 || itemBaseID >= items.RowCount)
        {
            Log.Error($"ItemGenerate called for item {itemBaseID}, which is not in the item table; nothing made");
            return -1;
        }

        int slotType = items[itemBaseID, 17];
        int level = EquipmentLevel(slotType);
        int b = GetKoukakaisuu();

        int atk = RollStat(itemBaseID, 1, 2, rearty, level, b, 0);
        int def = RollStat(itemBaseID, 3, 4, rearty, level, b, 1);
        int hp = RollStat(itemBaseID, 7, 8, rearty, level, b, 3);

        var abirty = CheckAbirity(itemBaseID, rearty);
        int getTime = Platform.Store.GetInt(SaveKey.GetItemCount);
        Platform.Store.SetInt(SaveKey.GetItemCount, getTime + 1);

        int rageSkill = -1, rageLevel = -1;
        if (slotType == 0)
        {
            rageSkill = GetRageSkill(items[itemBaseID, 16]);
            rageLevel = GetSkillLevel();
        }

        var values = new int[17];
        values[0] = items[itemBaseID, 0];
        values[1] = atk;
        values[2] = def;
        values[3] = items[itemBaseID, 5];
        values[4] = hp;
        values[5] = level;
        for (int i = 0; i < 3; i++)
        {
            bool placed = abirty[i, 0] != -1;
            values[6 + 2 * i] = abirty[i, 0];
            values[7 + 2 * i] = placed ? abirty[i, 1] : -1;
        }
        values[12] = rearty;
        values[13] = getTime;
        values[14] = rageSkill;
        values[15] = b;
        values[16] = rageLevel;

        if (GetFlg) return GetState.SetGetItemData(values, -1, false);
        TmpItemSlots.Write(dataIndex, values);
        return -1;
    }

    /// <summary>
    /// Builds normal item <paramref name="itemBaseID"/>. Without <paramref name="GetFlg"/> it goes to
    /// "TmpItemData" <paramref name="itemIndex"/> and that index comes back; with it, to bag slot
    /// <paramref name="itemIndex"/> (-1 first free) through the store's writer.
    /// </summary>
    public static int NormalItemGenerate(int itemBaseID, int itemIndex, bool GetFlg)
    {
        if (itemBaseID < 0 || itemBaseID >= ItemData.NormalItemDatas.RowCount)
        {
            Log.Error($"NormalItemGenerate called for normal item {itemBaseID}, which is not in the table; nothing made");
            return -1;
        }

        int d = SavedCounters.DifficultLevel;
        int c = SavedCounters.CleaerCount;
        int baseLevel = MissionData.AreaSeanDatas[GlobalParam.missionID, 3];
        int level = baseLevel + 2 * baseLevel * d + (d + 2) * c;
        if (d >= 1) level = DifficultyAdjusted(level, d);

        if (InHomeScene) level = GetState.GetNormaltemLevel_Home();
        else if (GlobalParam.ExtraDungeonFlg) level = SavedCounters.ExtraDungeonCleaerCount + 60 + ExtraDungeonBonus();
        else level = BattleBonus(level);

        var values = new int[17];
        values[0] = -1;
        values[1] = itemBaseID;
        values[5] = level;
        values[12] = ItemData.NormalItemDatas[itemBaseID, 9];

        if (GetFlg) return GetState.SetGetItemData(values, itemIndex, false);
        TmpItemSlots.Write(itemIndex, values);
        return itemIndex;
    }

    // The merchant's stock is made in the Home scene, where items follow the player's level instead.
    private static bool InHomeScene => Platform.HasHost && Scenes.ActiveSceneName == "Home";

    /// <summary>The number of upgrades, 0..4, that a new item arrives with.</summary>
    public static int GetKoukakaisuu()
    {
        int x = Platform.Random.Range(0, 9000) + 35 * Math.Min(GlobalParam.battleCount, 30);
        if (x < 8000) return 0;
        if (x < 9100) return 1;
        if (x < 9700) return 2;
        if (x < 9950) return 3;
        return 4;
    }

    /// <summary>
    /// Up to three {ability, amount} rows for a new item of rarity <paramref name="rearty"/>; ability
    /// -1 (amount 0) in an empty row. Rarity 1 and 2 get at most one ability, 3 two, 4 three.
    /// </summary>
    public static int[,] CheckAbirity(int itemBaseID, int rearty)
    {
        var result = new int[3, 2];
        for (int i = 0; i < 3; i++) result[i, 0] = -1;
        if (rearty <= 0) return result;

        var set = ItemData.AbirtyData;
        int row = ItemData.ItemDatas[itemBaseID, 13];
        int n = 0;
        for (int t = 0; t < 3; t++)
        {
            int g = Platform.Random.Range(0, 6);
            int ability = set[row, 4 * g];
            if (ability == -1 || !CheckAddAbrty(itemBaseID, result, g)) continue;

            // The acceptance roll's range shrinks with rarity, and more so for the first ability.
            int e = Platform.Random.Range(0, Math.Max(0, 100 - (rearty + 4 - 2 * n) * rearty * rearty));
            if (e < set[row, 4 * g + 3])
            {
                int amount = Platform.Random.Range(set[row, 4 * g + 1], set[row, 4 * g + 2]);
                int y = Platform.Random.Range(rearty * rearty, 100);
                if (y <= 20) amount = (int)(amount * 0.4f);
                else if (y <= 65) amount = (int)(amount * 0.6f);
                if (amount < 1) amount = 1;
                result[n, 0] = ability;
                result[n, 1] = amount;
                n++;
            }
            if (n >= rearty - 1) break;
        }
        return result;
    }

    /// <summary>Whether candidate group <paramref name="i"/> offers an ability not yet in <paramref name="abirtyData"/>.</summary>
    public static bool CheckAddAbrty(int itemBaseID, int[,] abirtyData, int i)
    {
        int ability = ItemData.AbirtyData[ItemData.ItemDatas[itemBaseID, 13], 4 * i];
        if (ability == -1) return false;
        for (int r = 0; r < abirtyData.GetLength(0); r++)
            if (abirtyData[r, 0] == ability) return false;
        return true;
    }

    /// <summary>A rage skill for a weapon of kind <paramref name="ListID"/>, or -1.</summary>
    public static int GetRageSkill(int ListID)
    {
        var types = ParkData.RageTypeEncount;
        int y = Platform.Random.Range(0, 100);
        int type = WalkAtLeast(types, ListID, y);

        int z = Platform.Random.Range(0, 100);
        if (type < 0 || type >= ParkData.RageIDEncount.RowCount) return -1;
        return WalkAtLeast(ParkData.RageIDEncount, type, z);
    }

    /// <summary>The level 1..4 of a new weapon's rage skill.</summary>
    public static int GetSkillLevel()
    {
        int x = Math.Min(GlobalParam.battleCount, 20) + Platform.Random.Range(0, 90);
        if (x < 60) return 1;
        if (x < 85) return 2;
        if (x < 95) return 3;
        return 4;
    }

    /// <summary>Walks (value, weight) pairs of a row; the first whose running sum reaches <paramref name="draw"/>.</summary>
    internal static int WalkAtLeast(IntGrid grid, int row, int draw)
    {
        int sum = 0;
        for (int c = 0; c + 1 < grid.ColumnCount(row); c += 2)
        {
            sum += grid[row, c + 1];
            if (sum >= draw) return grid[row, c];
        }
        return -1;
    }

    private static int EquipmentLevel(int slotType)
    {
        if (GlobalParam.ExtraDungeonFlg)
            return SavedCounters.ExtraDungeonCleaerCount + 60 + ExtraDungeonBonus();

        int d = SavedCounters.DifficultLevel;
        int c = SavedCounters.CleaerCount;
        int baseLevel = MissionData.AreaSeanDatas[GlobalParam.missionID, 3];
        int level = baseLevel + (int)((float)(baseLevel * d) * 2.5f) + (d + 2) * c + 1;
        if (d >= 1)
        {
            level = DifficultyAdjusted(level, d);
            if (slotType == 0) level = (int)(level * 0.8f);
        }
        return BattleBonus(level);
    }

    /// <summary>The early missions of a higher difficulty are scaled down so they stay the easy start.</summary>
    private static int DifficultyAdjusted(int level, int d) => GlobalParam.missionID switch
    {
        0 => 2 * d,
        1 => (int)(level * 0.4f),
        2 => (int)(level * 0.6f),
        3 => (int)(level * 0.8f),
        _ => level,
    };

    private static int ExtraDungeonBonus()
    {
        int x = Platform.Random.Range(0, 95) + 2 * Math.Min(GlobalParam.battleCount, 10);
        if (x >= 99) return Platform.Random.Range(15, 20);
        if (x >= 93) return Platform.Random.Range(12, 15);
        if (x >= 83) return Platform.Random.Range(9, 12);
        if (x >= 68) return Platform.Random.Range(6, 9);
        if (x >= 48) return Platform.Random.Range(3, 6);
        if (x >= 23) return Platform.Random.Range(1, 3);
        return 0;
    }

    private static int BattleBonus(int level)
    {
        int bc30 = Math.Min(GlobalParam.battleCount, 30);
        int x = Platform.Random.Range(0, 95) + 5 * bc30;
        if (x >= 201) return level + (int)(level * 0.2f) + Platform.Random.Range(7, bc30 / 2);
        if (x >= 171) return level + (int)(level * 0.2f) + 7;
        if (x >= 156) return level + (int)(level * 0.175f) + 6;
        if (x >= 141) return level + (int)(level * 0.15f) + 5;
        if (x >= 131) return level + (int)(level * 0.125f) + 4;
        if (x >= 121) return level + (int)(level * 0.1f) + 3;
        if (x >= 101) return level + (int)(level * 0.075f) + 2;
        if (x >= 86) return level + (int)(level * 0.05f) + 1;
        return level;
    }

    /// <summary>
    /// One stat in its rarity band: base value at the level, then a draw in
    /// [base + (r - 1) s, base + r s) with s the rarity step, then <paramref name="b"/> upgrade steps.
    /// </summary>
    private static int RollStat(int id, int baseCol, int growthCol, int r, int level, int b, int greadKind)
    {
        var items = ItemData.ItemDatas;
        int baseValue = items[id, baseCol] + (int)(level / 20f * items[id, growthCol]);
        float s = (float)(items[id, 22] * baseValue) / 100f;
        int value = Platform.Random.Range(baseValue + (int)((r - 1) * s), baseValue + (int)(r * s));
        if (value >= 1)
            for (int g = 0; g < b; g++) value = GetState.GetItemGreadNum(greadKind, value, g);
        return value;
    }
}
