namespace Duskwarden;

/// <summary>
/// The rules library: the player's possessions as in-memory lists rebuilt from the store, the unit
/// parameters, the battle rules and chances, and the market. Everything reads and writes
/// <see cref="Platform.Store"/> directly; the lists are only a view of what the store holds.
/// </summary>
public static partial class GetState
{
    /// <summary>The bag, one entry per "ItemData" slot in slot order (until an append).</summary>
    public static readonly List<ItemDataList> haveItemDataList = new();

    /// <summary>The item box, one entry per "ItemBoxData" slot.</summary>
    public static readonly List<ItemDataList> haveItemBoxDataList = new();

    /// <summary>The current opponent's, chest's or merchant's items, one per "TmpItemData" slot.</summary>
    public static readonly List<ItemDataList> NPCHaveItemDataList = new();

    /// <summary>The owned perks that are not equipped.</summary>
    public static readonly List<ParkDataList> haveParkDataList = new();

    /// <summary>Empties the four lists and drops a run's hold of the tutorial flags, as at program start.</summary>
    internal static void ResetForTests()
    {
        haveItemDataList.Clear();
        haveItemBoxDataList.Clear();
        NPCHaveItemDataList.Clear();
        haveParkDataList.Clear();
    }
}
