namespace Duskwarden;

/// <summary>
/// Equipment loot: three weighted lists (drop classes 0..2) built from the equipment drop table for
/// one mission key, and the rarity roll. The lists are kept until a draw asks for another key (or
/// the extra dungeon's next floor clears the key), so later expeditions of the same mission draw
/// from the lists built at its first draw. Saved balance depends on that, so it stays.
/// </summary>
public static class GetDoropItem
{
    public static readonly List<DropItemDataList> dropItemDataList0 = new();
    public static readonly List<DropItemDataList> dropItemDataList1 = new();
    public static readonly List<DropItemDataList> dropItemDataList2 = new();
    public static readonly List<DropItemDataList> dropItemDataList3 = new();
    public static readonly List<DropItemDataList> dropItemDataList4 = new();
    public static int maxCount = 15;
    public static int SPmaxCount = 15;
    /// <summary>Mission key the three lists were built for; -1 forces a rebuild.</summary>
    public static int lastBuildListMissionID = -1;

    /// <summary>Rarity thresholds t1..t4 per level correction 0..6.</summary>
    private static readonly int[,] ReartyBorders =
    {
        { 720, 860, 935, 985 },
        { 690, 840, 925, 977 },
        { 600, 780, 890, 965 },
        { 450, 650, 840, 945 },
        { 250, 500, 770, 900 },
        { 0, 250, 650, 850 },
        { 0, 200, 600, 800 },
    };

    /// <summary>
    /// An equipment identifier of slot type <paramref name="itemType"/> whose kind list
    /// <paramref name="itemListID"/> allows it, from the list of drop class <paramref name="rearty"/>;
    /// -1 when nothing qualifies. <paramref name="missionID"/> is the list key (-2 in the extra dungeon).
    /// </summary>
    public static int DropItemCheck(int missionID, int rearty, int itemType, int itemListID)
    {
        if (missionID != lastBuildListMissionID)
        {
            BuildList(missionID, itemType, itemListID);
            lastBuildListMissionID = missionID;
        }

        var list = rearty switch
        {
            1 => dropItemDataList1,
            2 => dropItemDataList2,
            _ => dropItemDataList0,
        };

        int total = 0;
        foreach (var e in list)
            if (Qualifies(e.ID, itemType, itemListID)) total += e.Par;

        int x = Platform.Random.Range(0, total);
        int id = -1;
        int sum = 0;
        foreach (var e in list)
        {
            if (!Qualifies(e.ID, itemType, itemListID)) continue;
            sum += e.Par;
            if (sum > x) { id = e.ID; break; }
        }

        // Higher difficulties hand out the ancient twin of whatever was drawn; the extra dungeon's
        // lists already hold the twins.
        if (!GlobalParam.ExtraDungeonFlg && id != -1 && SavedCounters.DifficultLevel >= 1)
            id += 172;
        return id;
    }

    private static bool Qualifies(int id, int itemType, int itemListID) =>
        ItemData.ItemDatas[id, 17] == itemType && ListAddCheck(itemListID, ItemData.ItemDatas[id, 16], itemType);

    /// <summary>Rebuilds the three lists for <paramref name="missionID"/>; the other two arguments are unused.</summary>
    public static void BuildList(int missionID, int itemType, int itemKind)
    {
        dropItemDataList0.Clear();
        dropItemDataList1.Clear();
        dropItemDataList2.Clear();

        int bc30 = Math.Min(GlobalParam.battleCount, 30);
        bool extra = GlobalParam.ExtraDungeonFlg;
        int level = extra
            ? (int)(bc30 * 0.7f + SavedCounters.ExtraDungeonCleaerCount * 0.7f) + 120
            : bc30 + MissionData.AreaSeanDatas[missionID, 0];

        var table = MissionData.NPCEquipeItemList;
        var lists = new[] { dropItemDataList0, dropItemDataList1, dropItemDataList2 };
        for (int row = 0; row < table.RowCount; row++)
        {
            int id = table[row, 0];
            for (int k = 0; k < 3; k++)
            {
                int at = level + 10 * k;
                if (table[row, 1] > at) continue;
                if (!extra && id >= 172) continue;
                int w = DropWeightCurve.FromRow(table, row).WeightAt(at);
                if (w >= 1) lists[k].Add(new DropItemDataList(id, w));
            }
        }
    }

    /// <summary>
    /// Whether kind list <paramref name="listID"/> allows kind <paramref name="itemKind"/> for slot
    /// type <paramref name="itemtype"/>; a shield only while the opponent's weapon is one-handed.
    /// </summary>
    public static bool ListAddCheck(int listID, int itemKind, int itemtype)
    {
        if (listID == -1) return true;
        var kinds = ItemData.EquipeEnableItemDatas;
        for (int c = 0; c < kinds.ColumnCount(listID); c++)
        {
            int kind = kinds[listID, c];
            if (kind == -1) return false;
            if (kind != itemKind) continue;
            if (itemtype != 2) return true;
            return !HoldsTwoHanded(GlobalParam.weaponObjID[1]);
        }
        return false;
    }

    /// <summary>A rarity 0..4 for an opponent of level correction <paramref name="levelHosei"/> (0..6).</summary>
    public static int GetItemRearty(int levelHosei)
    {
        int x = Platform.Random.Range(0, 980) + 5 * Math.Min(GlobalParam.battleCount, 20);
        int h = Math.Clamp(levelHosei, 0, ReartyBorders.GetLength(0) - 1);
        for (int r = 0; r < 4; r++)
            if (x < ReartyBorders[h, r]) return r;
        return 4;
    }

    internal static bool HoldsTwoHanded(int weaponID)
    {
        if (weaponID < 0 || weaponID >= ItemData.ItemDatas.RowCount) return false;
        int hand = ItemData.ItemDatas[weaponID, 18];
        return hand == 2 || hand == 3;
    }
}
