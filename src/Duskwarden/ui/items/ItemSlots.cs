namespace Duskwarden;

/// <summary>
/// What the item windows ask of a bag slot or a row: whether it is worn or locked, and whether taking
/// it needs room in the bag. Equipment references are read as the saved game keeps them: an absent
/// "UnitItem" key is an empty equipment slot, never bag slot 0.
/// </summary>
public static class ItemSlots
{
    /// <summary>The normal item that is a special-training ticket: taking or buying it adds a ticket instead.</summary>
    public const int TicketItem = 44;

    /// <summary>The bag slot the player wears in equipment slot <paramref name="equipSlot"/> (0 weapon, 1 armour, 2 shield), -1 none.</summary>
    public static int Equipped(int equipSlot)
    {
        string key = SaveKey.UnitItem(0, equipSlot);
        return Platform.Store.HasKey(key) ? Platform.Store.GetInt(key) : -1;
    }

    /// <summary>True when bag slot <paramref name="slot"/> is worn in any equipment slot.</summary>
    public static bool IsEquipped(int slot) =>
        slot >= 0 && (Equipped(0) == slot || Equipped(1) == slot || Equipped(2) == slot);

    /// <summary>Empties every equipment slot that wears bag slot <paramref name="slot"/>; true when one did.</summary>
    public static bool Unequip(int slot)
    {
        bool any = false;
        for (int d = 0; d < 3; d++)
        {
            if (Equipped(d) != slot) continue;
            Platform.Store.SetInt(SaveKey.UnitItem(0, d), -1);
            any = true;
        }
        return any;
    }

    /// <summary>True when bag slot <paramref name="slot"/> is locked against selling and discarding.</summary>
    public static bool IsLocked(int slot) => Platform.Store.GetInt(SaveKey.ProtectionItem(slot)) == 1;

    public static bool IsTicket(ItemDataList row) => row.ID == -1 && row.ATK == TicketItem;

    /// <summary>False for the gold entry and the ticket, which add to the gold or the ticket count instead.</summary>
    public static bool TakesBagSlot(ItemDataList row) => !row.IsGoldEntry && !IsTicket(row);

    /// <summary>Adds one special-training ticket.</summary>
    public static void AddTicket() =>
        Platform.Store.SetInt(SaveKey.ParkGatyaTcikets, Platform.Store.GetInt(SaveKey.ParkGatyaTcikets) + 1);

    /// <summary>The player's level as saved.</summary>
    public static int PlayerLevel => Platform.Store.GetInt(SaveKey.PlayerLevel);

    /// <summary>Rebuilds the player's values in <see cref="GlobalParam"/> from the saved stats and the worn equipment.</summary>
    public static void RebuildPlayer() =>
        GetState.GetUnitParam(false, -1, -1, PlayerLevel, true, -1, 0, false, null);

    /// <summary>The rows of a list, or null when <paramref name="row"/> is not one of them (logged).</summary>
    public static ItemDataList? Row(List<ItemDataList> list, int row, string what)
    {
        if (row >= 0 && row < list.Count) return list[row];
        Log.Warning($"{what}: row {row} is not in the list of {list.Count}; nothing done");
        return null;
    }
}
