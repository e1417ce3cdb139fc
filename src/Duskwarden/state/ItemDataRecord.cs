using System.Globalization;

namespace Duskwarden;

/// <summary>
/// The saved form of one item: 17 decimal integers, each followed by ':' (ID, ATK, DEF, Weight, HP,
/// level, SP1, SP1Num, SP2, SP2Num, SP3, SP3Num, Rearty, getTime, rageSkillID, kyoukaCount,
/// rageSkillLevel).
/// </summary>
public static class ItemDataRecord
{
    public const int FieldCount = 17;

    /// <summary>Joins the values, each in invariant decimal and followed by ':'.</summary>
    public static string Join(ReadOnlySpan<int> values) => RecordText.Join(values);

    /// <summary>
    /// Parses a record. Anything but exactly 17 colon-terminated parts gives all zeros (the empty
    /// string of an absent key included); an empty part reads as -1.
    /// </summary>
    public static int[] Parse(string? text, string source = "item record") =>
        RecordText.Parse(text, FieldCount, source);

    /// <summary>The record of one normal item <paramref name="normalID"/> (no equipment, no rarity, count 1).</summary>
    public static int[] NormalItem(int normalID) => [-1, normalID, 0, 0, 0, 0, -1, -1, -1, -1, -1, -1, 0, 0, 0, 0, 1];

    /// <summary>True when <paramref name="id"/> is a row of the equipment table.</summary>
    public static bool IsEquipmentID(int id) => id >= 0 && id < ItemData.ItemDatas.RowCount;

    /// <summary>True when <paramref name="id"/> is a row of the normal-item table.</summary>
    public static bool IsNormalItemID(int id) => id >= 0 && id < ItemData.NormalItemDatas.RowCount;

    /// <summary>
    /// True when the record names something the tables know: a row of the equipment table, the gold
    /// entry, or a normal item whose id is a row of the normal-item table. A damaged save can hold
    /// anything else, and no reader may index a table with it.
    /// </summary>
    public static bool IsKnown(ReadOnlySpan<int> record)
    {
        if (record[0] != -1) return IsEquipmentID(record[0]);
        return record[1] == ItemDataList.GoldEntryATK || IsNormalItemID(record[1]);
    }

    internal const int MaxRarity = 4;

    internal static int ClampRarity(int rarity, int slot)
    {
        if (rarity >= 0 && rarity <= MaxRarity) return rarity;
        int clamped = Math.Clamp(rarity, 0, MaxRarity);
        Log.Warning($"Rarity {rarity.ToString(CultureInfo.InvariantCulture)} in slot {slot.ToString(CultureInfo.InvariantCulture)} is out of range; using {clamped.ToString(CultureInfo.InvariantCulture)}.");
        return clamped;
    }
}
