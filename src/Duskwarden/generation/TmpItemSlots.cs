namespace Duskwarden;

/// <summary>
/// The ten "TmpItemData" slots that hold what the current opponent, treasure box or merchant
/// carries. The generators write records here; the item window and the unit rebuild read them.
/// </summary>
internal static class TmpItemSlots
{
    public static int Count => GlobalParam.maxNPCItemDataNum;

    public static string Key(int slot) => SaveKey.TmpItemData(slot);

    public static void DeleteAll()
    {
        for (int i = 0; i < Count; i++)
        {
            string key = Key(i);
            if (Platform.Store.HasKey(key)) Platform.Store.DeleteKey(key);
        }
    }

    public static void Write(int slot, int[] values) => Platform.Store.SetString(Key(slot), ItemDataRecord.Join(values));

    /// <summary>The entry that stands for the carried gold among the items (its amount lives in <c>NPCTmphaveGold</c>).</summary>
    public static int[] GoldEntry()
    {
        var values = new int[17];
        values[0] = -1;
        values[1] = 10000;
        return values;
    }
}
