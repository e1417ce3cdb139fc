namespace Duskwarden;

/// <summary>
/// Normal-item loot. The common and rare lists are rebuilt at every draw from the opponent's drop
/// table and the mission's area tier; the crafting-material list is built once per mission key and
/// then kept for the whole run of the program (nothing else resets its key).
/// </summary>
public static class GetDoropNormalItem
{
    /// <summary>Table entry standing for "a crafting material of the mission".</summary>
    private const int MaterialEntry = 100;

    public static readonly List<DropItemDataList> dropItemDataList0 = new();
    public static readonly List<DropItemDataList> dropItemDataList1 = new();
    public static readonly List<DropItemDataList> dropMaterialDataList0 = new();
    public static int maxCount = 15;
    public static int SPmaxCount = 15;
    /// <summary>Weight sums: [0] of the common list, [1] of the rare list.</summary>
    public static readonly int[] maxPar = new int[5];
    /// <summary>Mission key the material list was built for; -1 forces a rebuild.</summary>
    public static int materiallastBuildListMissionID = -1;

    /// <summary>
    /// A normal-item identifier from drop table <paramref name="listID"/> (1, 2, else 0); the rare
    /// list when <paramref name="rearty"/> is 1. -1 when the list is empty.
    /// </summary>
    public static int DropNormalItemCheck(int listID, int rearty)
    {
        BuildList(listID);
        var list = rearty == 1 ? dropItemDataList1 : dropItemDataList0;
        int total = rearty == 1 ? maxPar[1] : maxPar[0];

        int x = Platform.Random.Range(0, total);
        int id = WalkExceeding(list, x);
        if (id == MaterialEntry) id = GetDeveloItemMaterialID(GlobalParam.missionID);
        return id;
    }

    public static void BuildList(int listID)
    {
        dropItemDataList0.Clear();
        dropItemDataList1.Clear();
        Array.Clear(maxPar);

        var table = listID switch
        {
            1 => MissionData.NPCNormalItemDropData_1,
            2 => MissionData.NPCNormalItemDropData_2,
            _ => MissionData.NPCNormalItemDropData_0,
        };
        bool extra = GlobalParam.ExtraDungeonFlg;
        int tier = extra ? 0 : MissionData.AreaSeanDatas[GlobalParam.missionID, 6];

        for (int row = 0; row < table.RowCount; row++)
        {
            int id = table[row, 0];
            int weight = table[row, 1];
            bool taken = extra
                ? id != 15 && id != 16
                : table[row, 2] == tier || (tier > table[row, 2] && table[row, 4] == 1);
            if (!taken) continue;

            // Weight-0 rows go in as they are; a walk that must exceed the draw never picks them.
            if (table[row, 3] == 0)
            {
                dropItemDataList0.Add(new DropItemDataList(id, weight));
                maxPar[0] += weight;
            }
            dropItemDataList1.Add(new DropItemDataList(id, weight));
            maxPar[1] += weight;
        }
    }

    /// <summary>A crafting material for <paramref name="missionID"/>, -1 when its list is empty.</summary>
    public static int GetDeveloItemMaterialID(int missionID)
    {
        if (missionID != materiallastBuildListMissionID)
        {
            MaterialBuildList(missionID);
            materiallastBuildListMissionID = missionID;
        }
        int total = 0;
        foreach (var e in dropMaterialDataList0) total += e.Par;
        int x = Platform.Random.Range(0, total);
        return WalkExceeding(dropMaterialDataList0, x);
    }

    public static void MaterialBuildList(int missionID)
    {
        dropMaterialDataList0.Clear();
        int bc30 = Math.Min(GlobalParam.battleCount, 30);
        int level = GlobalParam.ExtraDungeonFlg
            ? bc30 + (int)(SavedCounters.ExtraDungeonCleaerCount * 0.65f) + 120
            : bc30 + MissionData.AreaSeanDatas[missionID, 0];

        var table = MissionData.ItemMaterialList;
        for (int row = 0; row < table.RowCount; row++)
        {
            if (table[row, 1] > level) continue;
            int w = DropWeightCurve.FromRow(table, row).WeightAt(level);
            if (w > 0) dropMaterialDataList0.Add(new DropItemDataList(table[row, 0], w));
        }
    }

    /// <summary>The first entry whose running weight sum exceeds <paramref name="x"/>, or -1.</summary>
    private static int WalkExceeding(List<DropItemDataList> list, int x)
    {
        int sum = 0;
        foreach (var e in list)
        {
            sum += e.Par;
            if (sum > x) return e.ID;
        }
        return -1;
    }
}
