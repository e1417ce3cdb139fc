using System.Globalization;

namespace Duskwarden;

public static partial class GetState
{
    /// <summary>The five crafted items: attack bracelet, defence ring, HP necklace, bag, storage box.</summary>
    public static readonly IReadOnlyList<int> DevelopIDs = [0, 11, 22, 33, 44];

    /// <summary>Material positions of a recipe (columns 2 to 6 of its row).</summary>
    public const int DevelopMaterialCount = 5;

    /// <summary>
    /// The recipe row of the build from <paramref name="level"/>: develop ID + level, except that the
    /// three combat items keep their levels from 10 on in a second block 45 rows further down.
    /// </summary>
    public static int DevelopRecipeRow(int developID, int level) =>
        developID is 0 or 11 or 22 && level >= 10 ? developID + level + 45 : developID + level;

    /// <summary>The highest level of crafted item <paramref name="developID"/>.</summary>
    public static int DevelopMaxLevel(int developID) => ItemData.DeveropItemDatas[developID, 7];

    /// <summary>The effect each level adds (percent, or slots for the bag and box).</summary>
    public static int DevelopStep(int developID) => ItemData.DeveropItemDatas[developID, 8];

    /// <summary>The slots the bag (33) or storage box (44) holds at <paramref name="level"/>.</summary>
    public static int DevelopSlots(int developID, int level) =>
        (developID == 33 ? GlobalParam.defaltHaveItemNum : GlobalParam.defaltHaveItemBoxNum) + level * DevelopStep(developID);

    /// <summary>True once the item has been built (its level key exists, whatever it holds).</summary>
    public static bool IsDevelopBuilt(int developID) => Platform.Store.HasKey(SaveKey.DevelopPower(developID));

    /// <summary>
    /// The saved level of crafted item <paramref name="developID"/>, 0 when never built. A saved level
    /// outside 0..maximum comes from a damaged save: it is logged and read as the nearest valid level.
    /// </summary>
    public static int GetDevelopLevel(int developID)
    {
        int level = Platform.Store.GetInt(SaveKey.DevelopPower(developID));
        int max = DevelopMaxLevel(developID);
        if (level >= 0 && level <= max) return level;
        int clamped = Math.Clamp(level, 0, max);
        Log.Warning($"Saved level {level.ToString(CultureInfo.InvariantCulture)} of crafted item {developID.ToString(CultureInfo.InvariantCulture)} is outside 0..{max.ToString(CultureInfo.InvariantCulture)}; read as {clamped.ToString(CultureInfo.InvariantCulture)}.");
        return clamped;
    }

    /// <summary>The material normal items of the build from <paramref name="level"/>, by position; -1 for none.</summary>
    public static int[] DevelopMaterials(int developID, int level)
    {
        var row = ItemData.DeveropItemDatas.Row(DevelopRecipeRow(developID, level));
        return row.Slice(2, DevelopMaterialCount).ToArray();
    }
}
