using System.Globalization;

namespace Duskwarden;

public static partial class GetState
{
    /// <summary>The starter weapon of a new game, in record order.</summary>
    public static readonly IReadOnlyList<int> StarterWeapon = [0, 14, 0, 5, 0, 0, -1, -1, -1, -1, -1, -1, 0, 0, 16, 0, 0];

    /// <summary>The starter armour of a new game, in record order.</summary>
    public static readonly IReadOnlyList<int> StarterArmour = [127, 0, 10, 7, 25, 0, -1, -1, -1, -1, -1, -1, 0, 1, -1, 0, 0];

    /// <summary>
    /// Writes a new game's saved values. "GameDataInstance" itself is written only once the
    /// character has been confirmed in the opening.
    /// </summary>
    public static void GameDataInstance()
    {
        var store = Platform.Store;
        using var group = store.BeginGroup();
        store.SetInt(SaveKey.PlayerRank, NPCData.RankerDatas.RowCount);
        store.SetString(SaveKey.PlayerName, "You");
        store.SetString(SaveKey.ItemData(0), ItemDataRecord.Join(StarterWeapon.ToArray()));
        store.SetInt(SaveKey.UnitItem(0, 0), 0);
        store.SetString(SaveKey.ItemData(1), ItemDataRecord.Join(StarterArmour.ToArray()));
        store.SetInt(SaveKey.UnitItem(0, 1), 1);
        store.SetInt(SaveKey.UnitItem(0, 2), -1);
        for (int k = 0; k < 5; k++) store.SetInt(SaveKey.PlayerParam(k), 10);
        for (int s = 0; s < 3; s++) store.SetInt(SaveKey.EquipPark(s), -1);
        store.SetFloat(SaveKey.BGMVol, 80f);
        store.SetFloat(SaveKey.SEVol, 100f);
        store.SetInt(SaveKey.ShadowType, 1);
        store.SetInt(SaveKey.PlayerObjID, 108);
        store.SetInt(SaveKey.NewTyutoreal, 1);
    }

    /// <summary>
    /// Stores an item record in bag or item-box slot <paramref name="itemIndex"/> (-1: the first free
    /// slot) and returns the slot, or -1 with nothing written when there is no room. The lists are
    /// left as they are.
    /// </summary>
    public static int SetGetItemData(int[] itemData, int itemIndex, bool itemBoxFlg)
    {
        if (itemIndex == -1) itemIndex = itemBoxFlg ? GetItemBoxIndex() : GetItemIndex();
        if (itemIndex == -1) return -1;
        string key = itemBoxFlg ? SaveKey.ItemBoxData(itemIndex) : SaveKey.ItemData(itemIndex);
        Platform.Store.SetString(key, ItemDataRecord.Join(itemData));
        return itemIndex;
    }

    /// <summary>Loads the player's gold; a negative saved value is corrected to 0 in the store too.</summary>
    public static void GetPlayerStatsu()
    {
        var store = Platform.Store;
        if (!store.HasKey(SaveKey.HaveGold)) return;
        int gold = store.GetInt(SaveKey.HaveGold);
        if (gold < 0)
        {
            Log.Warning($"Saved gold {gold.ToString(CultureInfo.InvariantCulture)} is negative; reset to 0.");
            gold = 0;
            store.SetInt(SaveKey.HaveGold, 0);
        }
        GlobalParam.haveGold = gold;
    }

    /// <summary>Parses an item record (all zeros when malformed).</summary>
    public static int[] ItemIndexData(string text) => ItemDataRecord.Parse(text);

    /// <summary>Parses the perk record in "ParkData" slot <paramref name="parkDataIndex"/>.</summary>
    public static int[] GetParkData(int parkDataIndex)
    {
        string key = SaveKey.ParkData(parkDataIndex);
        return ParkDataRecord.Parse(Platform.Store.GetString(key), key);
    }

    /// <summary>
    /// Rebuilds the bag list and <see cref="GlobalParam.itemHaveNum"/>. Normal items are always listed;
    /// equipment when <paramref name="QuiteItemAddFlg"/> is set and <paramref name="type"/> is -1 or its
    /// equip slot. A <paramref name="unitID"/> other than -1 stops at the first record, counted but not
    /// listed. Every caller passes (-1, true, -1).
    /// </summary>
    public static void GetItemData(int type, bool QuiteItemAddFlg, int unitID)
    {
        var store = Platform.Store;
        haveItemDataList.Clear();
        GlobalParam.itemHaveNum = 0;
        for (int i = 0; i < GlobalParam.maxHaveItemNum; i++)
        {
            string key = SaveKey.ItemData(i);
            if (!store.HasKey(key)) continue;
            int[] record = ItemDataRecord.Parse(store.GetString(key), key);
            GlobalParam.itemHaveNum++;
            if (unitID != -1) return;
            if (!IsPossession(record, key)) continue;
            var item = ItemDataList.FromRecord(i, record);
            if (item.ID == -1 || (QuiteItemAddFlg && (type == -1 || type == item.kindNum)))
                haveItemDataList.Add(item);
        }
    }

    /// <summary>Counts and appends a record just stored in bag slot <paramref name="i"/>.</summary>
    public static void SetItemList(int i, int[] itemDatas)
    {
        GlobalParam.itemHaveNum++;
        haveItemDataList.Add(ItemDataList.FromRecord(i, itemDatas));
    }

    /// <summary>Rebuilds the opponent's list from the "TmpItemData" slots, skipping absent ones.</summary>
    public static void GetNPCItemData()
    {
        var store = Platform.Store;
        NPCHaveItemDataList.Clear();
        for (int i = 0; i < GlobalParam.maxNPCItemDataNum; i++)
        {
            string key = SaveKey.TmpItemData(i);
            if (!store.HasKey(key)) continue;
            int[] record = ItemDataRecord.Parse(store.GetString(key), key);
            if (!ItemDataRecord.IsKnown(record))
            {
                LogUnknown(record, key);
                continue;
            }
            NPCHaveItemDataList.Add(ItemDataList.FromRecord(i, record));
        }
    }

    /// <summary>Rebuilds the item-box list from every "ItemBoxData" slot below the box's capacity.</summary>
    public static void GetItemBoxList()
    {
        var store = Platform.Store;
        haveItemBoxDataList.Clear();
        for (int i = 0; i < GlobalParam.itemBoxMaxNum; i++)
        {
            string key = SaveKey.ItemBoxData(i);
            if (!store.HasKey(key)) continue;
            int[] record = ItemDataRecord.Parse(store.GetString(key), key);
            if (!IsPossession(record, key)) continue;
            haveItemBoxDataList.Add(ItemDataList.FromRecord(i, record));
        }
    }

    /// <summary>The lowest free bag slot, or -1 when the bag is full.</summary>
    public static int GetItemIndex() => FirstFreeSlot(SaveKey.ItemData, GlobalParam.maxHaveItemNum);

    /// <summary>The lowest free item-box slot, or -1 when the box is full.</summary>
    public static int GetItemBoxIndex() => FirstFreeSlot(SaveKey.ItemBoxData, GlobalParam.itemBoxMaxNum);

    /// <summary>The lowest free perk slot, or -1 when the perk store is full.</summary>
    public static int GetParkIndex() => FirstFreeSlot(SaveKey.ParkData, GlobalParam.maxHaveParkNum);

    /// <summary>
    /// The perk slot equipped in perk equip slot <paramref name="equipSlot"/>, -1 for none. An absent
    /// key means none: it must not read as 0 and make perk slot 0 count as equipped.
    /// </summary>
    public static int GetEquipPark(int equipSlot)
    {
        string key = SaveKey.EquipPark(equipSlot);
        return Platform.Store.HasKey(key) ? Platform.Store.GetInt(key) : -1;
    }

    /// <summary>
    /// Rebuilds the perk list (the owned perks that are not equipped) and
    /// <see cref="GlobalParam.haveParkNum"/> (all owned perks, equipped ones included).
    /// </summary>
    public static void GetParkDataList()
    {
        var store = Platform.Store;
        GlobalParam.haveParkNum = 0;
        haveParkDataList.Clear();
        int equip0 = GetEquipPark(0), equip1 = GetEquipPark(1), equip2 = GetEquipPark(2);
        for (int i = 0; i < GlobalParam.maxHaveParkNum; i++)
        {
            string key = SaveKey.ParkData(i);
            if (!store.HasKey(key)) continue;
            GlobalParam.haveParkNum++;
            if (i == equip0 || i == equip1 || i == equip2) continue;
            int[] record = ParkDataRecord.Parse(store.GetString(key), key);
            if (record[1] < 0 || record[1] >= ParkData.ParkDatas.RowCount)
            {
                Log.Warning($"Perk record {key} names perk {record[1].ToString(CultureInfo.InvariantCulture)}, which does not exist; left out of the list.");
                continue;
            }
            haveParkDataList.Add(ParkDataList.FromRecord(i, record));
        }
    }

    /// <summary>
    /// Stores a perk record in slot <paramref name="parkDataIndex"/> (-1: the first free slot) and
    /// returns the slot, or -1 with nothing written when the perk store is full.
    /// </summary>
    public static int SetGetParkData(int[] parkData, int parkDataIndex)
    {
        if (parkDataIndex == -1) parkDataIndex = GetParkIndex();
        if (parkDataIndex == -1) return -1;
        Platform.Store.SetString(SaveKey.ParkData(parkDataIndex), ParkDataRecord.Join(parkData));
        return parkDataIndex;
    }

    private static int FirstFreeSlot(Func<int, string> keyOf, int capacity)
    {
        var store = Platform.Store;
        for (int i = 0; i < capacity; i++)
            if (!store.HasKey(keyOf(i))) return i;
        return -1;
    }

    /// <summary>
    /// True for a record the bag or item box can hold: equipment of a known row or a known normal
    /// item. Anything else comes from a damaged save; it keeps its slot but is not listed, so no
    /// window indexes a table with it.
    /// </summary>
    private static bool IsPossession(int[] record, string key)
    {
        bool known = record[0] != -1
            ? ItemDataRecord.IsEquipmentID(record[0])
            : record[1] != ItemDataList.GoldEntryATK && ItemDataRecord.IsNormalItemID(record[1]);
        if (known) return true;
        LogUnknown(record, key);
        return false;
    }

    private static void LogUnknown(int[] record, string key) =>
        Log.Warning($"Item record {key} ({ItemDataRecord.Join(record)}) names no known item; left out of the list.");
}
