namespace Duskwarden;

/// <summary>
/// Decides who the player meets and what they carry: the party, each member's level and level
/// correction, name, equipment, carried normal items and gold; also a treasure box's contents and
/// the town merchant's stock. Everything carried goes to the "TmpItemData" slots, opponent layout
/// weapon 0, armour 1, shield 2 (when one was drawn), then the gold entry, then carried items.
/// </summary>
public static class EnemyDataBuilder
{
    private const int TreasureNPCID = 24;
    private const int BossFloorE100 = 100;
    private const int BossFloorE200 = 200;

    /// <summary>Archetype (row of the NPC table) of the opponent now faced.</summary>
    public static int npcID = 0;
    public static int tmpNPCLevel = 0;
    /// <summary>Level correction 0..6 of the last random level roll; sets the odds of rare equipment.</summary>
    public static int levelHosei = 0;
    /// <summary>The battle's boss or ranker has had its name and fixed equipment; later members are ordinary.</summary>
    public static bool BossItemFlg = false;
    /// <summary>Next "TmpItemData" slot to write.</summary>
    public static int addCount = 0;

    // Set while a treasure box is filled: an empty weapon or armour draw then leaves no gap, since
    // the box has no equipment slots to keep in place.
    private static bool fillingTorejyar;

    /// <summary>
    /// Builds the opponent of party slot <c>enemyKillCount</c> and rebuilds its unit values. The
    /// unit rebuild hands nothing back, so the result is always null; callers ignore it.
    /// </summary>
    public static int[]? BuildNPCState()
    {
        // Every record of the opponent (and the counters its items raise) is one commit.
        using var group = Platform.Store.BeginGroup();
        addCount = 0;
        GlobalParam.NPCTmphaveGold = 0;
        GlobalParam.weaponObjID[1] = -1;
        GlobalParam.shealdObjID[1] = -1;
        TmpItemSlots.DeleteAll();

        int level;
        bool remembered = IsRememberedSlot();
        if (remembered)
        {
            npcID = GlobalParam.swichNPCData[0];
            level = GlobalParam.swichNPCData[1];
            tmpNPCLevel = level;
            levelHosei = GlobalParam.swichNPCData[4];
            GlobalParam.NPCTmphaveGold = GlobalParam.swichNPCData[3];
            for (int i = 0; i < TmpItemSlots.Count; i++)
            {
                string key = SaveKey.TmpNPCSwichData(i);
                if (Platform.Store.HasKey(key))
                    Platform.Store.SetString(TmpItemSlots.Key(i), Platform.Store.GetString(key));
            }
        }
        else
        {
            if (GlobalParam.NPCSwichFlg) GlobalParam.NPCSwichFlg = false;
            else if (GlobalParam.enemyKillCount < 1) GetNPCID();
            else npcID = PartyMember(GlobalParam.enemyKillCount);

            level = GetNPCLevel();
            tmpNPCLevel = level;
            addCount = 0;
            GetNPCWeapon();
            GetNPCArmer();
            if (!GetDoropItem.HoldsTwoHanded(GlobalParam.weaponObjID[1])) GetNPCSheald();
            GetNPCItem(0);
            GetNPCGold();
        }

        GetState.GetUnitParam(false, -1, -1, level, true, npcID, 1, true, null);

        // The opponent's list is reloaded for every member, leaders included: a ranker or boss
        // leader that is never swapped out would otherwise show the previous encounter's loot.
        GetState.GetNPCItemData();

        int e = SavedCounters.ExtraDungeonCleaerCount;
        if (GlobalParam.ExtraBossFlg && !BossItemFlg && (e == BossFloorE100 || e == BossFloorE200))
        {
            GlobalParam.NPCName = NPCData.RankerName[e == BossFloorE100 ? 15 : 16];
            BossItemFlg = true;
        }
        else if (GlobalParam.rankerBattleRank != -1 && !BossItemFlg)
        {
            GlobalParam.NPCName = NPCData.RankerName[GlobalParam.rankerBattleRank];
            BossItemFlg = true;
        }
        else if (remembered) GlobalParam.NPCName = GlobalParam.swichNPCName;
        else if (npcID >= 105 && npcID <= 107) GlobalParam.NPCName = "Lv." + level + " ゴーレム";
        else GlobalParam.NPCName = "Lv." + level + " " + DrawName(NPCData.NPCBaseDatas[npcID, 16]);
        return null;
    }

    private static bool IsRememberedSlot() =>
        GlobalParam.swichNPCData[0] != -1 && GlobalParam.swichNPCData[2] == GlobalParam.enemyKillCount;

    private static int PartyMember(int slot)
    {
        var party = GlobalParam.tmpNPCNum;
        if (party != null && slot < party.Length) return party[slot];
        Log.Error($"party slot {slot} asked for, but the party has {party?.Length ?? 0} members; rolling a new party");
        GetNPCID();
        return npcID;
    }

    private static string DrawName(int body)
    {
        var pool = body switch
        {
            1 => UnitNameData.WomansNameJp,
            2 => UnitNameData.OrckNameJp,
            _ => UnitNameData.MensNameJp,
        };
        return pool[Platform.Random.Range(0, pool.Count)];
    }

    /// <summary>Picks the party into <c>tmpNPCNum</c> and <c>enemyNum</c>, the leader into <see cref="npcID"/>.</summary>
    public static void GetNPCID()
    {
        var party = new List<int>(4);
        int e = SavedCounters.ExtraDungeonCleaerCount;
        int r = GlobalParam.rankerBattleRank;

        if (GlobalParam.ExtraBossFlg)
        {
            if (e == BossFloorE100 || e == BossFloorE200)
            {
                party.Add(e == BossFloorE100 ? 140 : 141);
                AddCompanions(party, e == BossFloorE100 ? 15 : 16);
            }
            else
            {
                int leader = Platform.Random.Range(123, 140);
                party.Add(leader);
                int group = MissionData.NPCEncountData_Area5[leader - 123, 5];
                for (int k = 0; k < 3; k++) AddGuard(party, group);
            }
        }
        else if (r != -1)
        {
            party.Add(NPCData.RankerDatas[r, 1]);
            AddCompanions(party, r);
        }
        else
        {
            var table = EncounterTable();
            int x = Platform.Random.Range(0, 1000);
            int row = table.RowCount - 1;
            int sum = 0;
            for (int i = 0; i < table.RowCount; i++)
            {
                sum += table[i, 1];
                if (sum >= x) { row = i; break; }
            }
            party.Add(table[row, 0]);
            for (int k = 0; k < 3; k++)
            {
                int y = Platform.Random.Range(0, 100);
                if (y >= table[row, 2 + k]) break;
                AddGuard(party, table[row, 5]);
            }
        }

        GlobalParam.tmpNPCNum = party.ToArray();
        GlobalParam.enemyNum = party.Count;
        npcID = party[0];
    }

    private static void AddCompanions(List<int> party, int bossRow)
    {
        for (int c = 0; c < 3; c++)
        {
            int id = MissionData.BossEncountData[bossRow, c];
            if (id != -1) party.Add(id);
        }
    }

    private static void AddGuard(List<int> party, int group)
    {
        int id = GetGuardID(group);
        if (id != -1) party.Add(id);
    }

    private static IntGrid EncounterTable()
    {
        if (GlobalParam.ExtraDungeonFlg) return MissionData.NPCEncountData_Area5;
        int m = GlobalParam.missionID;
        return (AreaOf(m), TimeOf(m)) switch
        {
            (0, 0) => MissionData.NPCEncountData_Area0_0,
            (0, 1) => MissionData.NPCEncountData_Area0_1,
            (0, _) => MissionData.NPCEncountData_Area0_2,
            (1, 0) => MissionData.NPCEncountData_Area1_0,
            (1, 1) => MissionData.NPCEncountData_Area1_1,
            (1, _) => MissionData.NPCEncountData_Area1_2,
            (2, 0) => MissionData.NPCEncountData_Area2_0,
            (2, 1) => MissionData.NPCEncountData_Area2_1,
            (2, _) => MissionData.NPCEncountData_Area2_2,
            (3, 0) => MissionData.NPCEncountData_Area3_0,
            (3, 1) => MissionData.NPCEncountData_Area3_1,
            (3, _) => MissionData.NPCEncountData_Area3_2,
            (_, 0) => MissionData.NPCEncountData_Area4_0,
            (_, 1) => MissionData.NPCEncountData_Area4_1,
            _ => MissionData.NPCEncountData_Area4_2,
        };
    }

    private static IntGrid GuardTable()
    {
        if (GlobalParam.ExtraDungeonFlg) return MissionData.NPCGuardData_Area5;
        return AreaOf(GlobalParam.missionID) switch
        {
            0 => MissionData.NPCGuardData_Area0,
            1 => MissionData.NPCGuardData_Area1,
            2 => MissionData.NPCGuardData_Area2,
            3 => MissionData.NPCGuardData_Area3,
            _ => MissionData.NPCGuardData_Area4,
        };
    }

    private static int AreaOf(int m)
    {
        int a = MissionData.AreaSeanDatas[m, 6];
        return a >= 1 && a <= 4 ? a : 0;
    }

    private static int TimeOf(int m)
    {
        int t = MissionData.AreaSeanDatas[m, 7];
        return t == 1 || t == 2 ? t : 0;
    }

    /// <summary>A guard from group <paramref name="guradID"/> of the area's guard table, or -1.</summary>
    public static int GetGuardID(int guradID)
    {
        var table = GuardTable();
        int y = Platform.Random.Range(0, 100);
        int sum = 0;
        for (int c = 0; c + 1 < table.ColumnCount(guradID); c += 2)
        {
            int id = table[guradID, c];
            if (id == -1) return -1;
            sum += table[guradID, c + 1];
            if (sum >= y) return id;
        }
        return -1;
    }

    /// <summary>The level of <see cref="npcID"/>; a random roll also sets <see cref="levelHosei"/>.</summary>
    public static int GetNPCLevel()
    {
        int d = SavedCounters.DifficultLevel;
        if (GlobalParam.ExtraDungeonFlg)
        {
            if (npcID == 140) return 240;
            if (npcID == 141) return 350;
            return GetExtraDungeonLevel();
        }

        int r = GlobalParam.rankerBattleRank;
        if (r != -1)
        {
            if (npcID >= 108 && npcID <= 122) return NPCData.RankerDatas[r, 2] * (1 + d);
            return MissionData.BossEncountData[r, 3] * (1 + d);
        }

        int bc = GlobalParam.battleCount;
        int level = (bc + MissionData.AreaSeanDatas[GlobalParam.missionID, 2]) * (1 + d);
        int x = Platform.Random.Range(0, 25 * bc + 750);
        if (x > 985) { level += Platform.Random.Range(10, 12); levelHosei = 6; }
        else if (x > 955) { level += Platform.Random.Range(8, 10); levelHosei = 5; }
        else if (x > 900) { level += Platform.Random.Range(6, 8); levelHosei = 4; }
        else if (x > 825) { level += Platform.Random.Range(4, 6); levelHosei = 3; }
        else if (x > 700) { level += Platform.Random.Range(2, 4); levelHosei = 2; }
        else if (x > 500) { level += Platform.Random.Range(1, 3); levelHosei = 1; }
        else if (x > 250) levelHosei = 0;
        else { level += Platform.Random.Range(-4, 0); levelHosei = 0; }
        return Math.Max(level, 1);
    }

    /// <summary>The extra dungeon's level: floors cleared and battles of the floor, plus a bonus roll.</summary>
    public static int GetExtraDungeonLevel()
    {
        int e = SavedCounters.ExtraDungeonCleaerCount;
        int bc = GlobalParam.battleCount;
        if (GlobalParam.ExtraBossFlg) return e + 2 * bc + 125;

        int level = e + 2 * bc + 100;
        int x = Platform.Random.Range(0, 35 * bc + 750);
        if (x > 985) { level += Platform.Random.Range(12, 15); levelHosei = 6; }
        else if (x > 955) { level += Platform.Random.Range(9, 12); levelHosei = 5; }
        else if (x > 900) { level += Platform.Random.Range(7, 9); levelHosei = 4; }
        else if (x > 825) { level += Platform.Random.Range(5, 7); levelHosei = 3; }
        else if (x > 700) { level += Platform.Random.Range(3, 5); levelHosei = 2; }
        else if (x > 500) { level += Platform.Random.Range(1, 3); levelHosei = 1; }
        else
        {
            levelHosei = 0;
            if (x <= 250) level += Platform.Random.Range(-4, 0);
        }
        return level;
    }

    public static void GetNPCWeapon() => GetNPCEquipment(0, NPCData.NPCWeaponDatas);
    public static void GetNPCArmer() => GetNPCEquipment(1, NPCData.NPCArmerDatas);
    public static void GetNPCSheald() => GetNPCEquipment(2, NPCData.NPCShealdDatas);

    private static void GetNPCEquipment(int slotType, IntGrid fixedRecords)
    {
        int e = SavedCounters.ExtraDungeonCleaerCount;
        int r = GlobalParam.rankerBattleRank;

        if (GlobalParam.ExtraDungeonFlg && GlobalParam.ExtraBossFlg && !BossItemFlg && (e == BossFloorE100 || e == BossFloorE200))
        {
            // The floor boss of 100 floors carries no shield.
            if (slotType == 2 && e == BossFloorE100) return;
            WriteFixed(slotType, fixedRecords, e == BossFloorE100 ? 15 : 16, rescale: false);
            return;
        }
        if (!GlobalParam.ExtraDungeonFlg && r != -1 && !BossItemFlg)
        {
            if (slotType == 2 && NPCData.RankerDatas[r, 5] == -1) return;
            WriteFixed(slotType, fixedRecords, r, rescale: SavedCounters.DifficultLevel >= 1);
            return;
        }

        int key = GlobalParam.ExtraDungeonFlg ? -2 : GlobalParam.missionID;
        int kindList = NPCData.NPCBaseDatas[npcID, slotType == 0 ? 9 : 10];
        int dropClass = NPCData.NPCBaseDatas[npcID, 21];
        int id = GetDoropItem.DropItemCheck(key, dropClass, slotType, kindList);
        int rearty = GetDoropItem.GetItemRearty(levelHosei);
        if (slotType == 0) GlobalParam.weaponObjID[1] = id;

        if (id != -1)
        {
            ItemDataGenerate.ItemGenerate(id, rearty, false, addCount);
            addCount++;
        }
        else if (slotType != 2 && !fillingTorejyar)
        {
            // An empty weapon or armour list (the base tier has run out of weight in the last
            // missions) leaves the slot empty but keeps weapon 0 / armour 1 in place.
            addCount++;
        }
    }

    /// <summary>
    /// Writes a ranker's or floor boss's fixed record, an absent ability with the amount -1. On a
    /// higher difficulty the level and the stat are recomputed from the ancient twin row, at the top
    /// of its rarity-4 band.
    /// A row whose identifier is -1 is the marker of "no item": nothing is written, but the slot is
    /// still counted, on an opponent and in a box alike, so the records after it keep their places
    /// and a box's later tries face the same scarcity.
    /// </summary>
    private static void WriteFixed(int slotType, IntGrid fixedRecords, int row, bool rescale)
    {
        var values = new int[17];
        for (int c = 0; c < 17; c++) values[c] = fixedRecords[row, c];
        // An absent ability's amount is -1, as in every generated record.
        for (int c = 6; c < 12; c += 2)
            if (values[c] == -1) values[c + 1] = -1;
        int id = values[0];
        if (slotType == 0) GlobalParam.weaponObjID[1] = id;

        if (id == -1)
        {
            addCount++;
            return;
        }

        if (rescale)
        {
            var items = ItemData.ItemDatas;
            int twin = id + 172;
            int d = SavedCounters.DifficultLevel;
            int c = SavedCounters.CleaerCount;
            int b = MissionData.AreaSeanDatas[GlobalParam.missionID, 3];
            float f = slotType switch { 0 => 1.75f, 1 => 2.5f, _ => 2.25f };
            int levelR = c * (d + 2) + b + (int)((float)(b * d) * f) + 1;
            values[5] = levelR;

            bool attack = slotType == 0;
            int baseCol = attack ? 1 : 3;
            int v = items[twin, baseCol] + (int)(levelR / 20f * items[twin, baseCol + 1]);
            values[attack ? 1 : 2] = v + (int)(items[twin, 22] * v / 100f * 4f);
        }

        TmpItemSlots.Write(addCount, values);
        addCount++;
    }

    /// <summary>
    /// Type 1 builds the merchant's stock; any other type writes an opponent's gold entry and its
    /// carried normal items.
    /// </summary>
    public static void GetNPCItem(int type)
    {
        using var group = Platform.Store.BeginGroup();
        bool merchant = type == 1;
        if (merchant)
        {
            // Start from ten empty slots so nothing an earlier opponent left is offered for sale.
            TmpItemSlots.DeleteAll();
            addCount = 0;
            npcID = TreasureNPCID;
            GlobalParam.missionID = Math.Min(SavedCounters.CleaerCount, 14);
            GlobalParam.NPCName = "商人";
        }
        else
        {
            TmpItemSlots.Write(addCount, TmpItemSlots.GoldEntry());
            addCount++;
        }

        int scarcity = NPCData.NPCBaseDatas[npcID, 19];
        for (int t = 0; t < 10; t++)
        {
            int x = Platform.Random.Range(0, 10000);
            if (addCount * scarcity >= x) continue;

            // The merchant always stocks the three healing potions first.
            int id = merchant && addCount < 3
                ? addCount
                : GetDoropNormalItem.DropNormalItemCheck(NPCData.NPCBaseDatas[npcID, 12], NPCData.NPCBaseDatas[npcID, 11]);
            WriteNormalItem(id);
        }
    }

    private static void WriteNormalItem(int id)
    {
        if (id == -1) return;
        if (addCount >= TmpItemSlots.Count)
        {
            Log.Warning($"no free item slot left for normal item {id}; it is dropped");
            return;
        }
        ItemDataGenerate.NormalItemGenerate(id, addCount, false);
        addCount++;
    }

    /// <summary>The gold the opponent carries: 65 to 150 percent of its base gold.</summary>
    public static void GetNPCGold()
    {
        int g = GetState.GetEnemyBaseGold();
        GlobalParam.NPCTmphaveGold = (int)Platform.Random.Range(0.65f * g, 1.5f * g);
    }

    /// <summary>Fills a treasure box: the gold entry, then up to ten tries of a normal item or equipment.</summary>
    public static void BuildTorejyarItem()
    {
        using var group = Platform.Store.BeginGroup();
        // A fresh box: no slot keeps an earlier opponent's record, and the last opponent's weapon
        // must not count as two-handed for the box's shield tries.
        TmpItemSlots.DeleteAll();
        GlobalParam.weaponObjID[1] = -1;

        npcID = TreasureNPCID;
        tmpNPCLevel = GetNPCLevel();
        addCount = 0;
        TmpItemSlots.Write(0, TmpItemSlots.GoldEntry());
        addCount = 1;
        GetNPCGold();

        int scarcity = NPCData.NPCBaseDatas[TreasureNPCID, 19];
        fillingTorejyar = true;
        try
        {
            for (int t = 0; t < 10; t++)
            {
                int x = Platform.Random.Range(0, 10000);
                if (addCount * scarcity >= x) continue;
                if (addCount >= TmpItemSlots.Count) continue;
                int y = Platform.Random.Range(0, 100);
                if (y < 70)
                    WriteNormalItem(GetDoropNormalItem.DropNormalItemCheck(
                        NPCData.NPCBaseDatas[TreasureNPCID, 12], NPCData.NPCBaseDatas[TreasureNPCID, 11]));
                else if (y < 80) GetNPCWeapon();
                else if (y < 90) GetNPCArmer();
                else GetNPCSheald();
            }
        }
        finally
        {
            fillingTorejyar = false;
        }
        GetState.GetNPCItemData();
    }

    public static int GetPower(int id, int level) => Stat(id, 1, level, 0.5f) + 5;
    public static int GetStrength(int id, int level) => Stat(id, 3, level, 1.0f);
    public static int GetTecnic(int id, int level) => Stat(id, 5, level, 0.5f) + 5;
    public static int GetLuck(int id, int level) => Stat(id, 7, level, 0.5f);
    public static int GetDefence(int id, int level) => Stat(id, 13, level, 1.0f);

    private static int Stat(int id, int loCol, int level, float offset)
    {
        int x = Platform.Random.Range(NPCData.NPCBaseDatas[id, loCol], NPCData.NPCBaseDatas[id, loCol + 1]);
        return (int)((0.025f * level + offset) * x / 100f);
    }
}
