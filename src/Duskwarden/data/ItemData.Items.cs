namespace Duskwarden;

/// <summary>
/// Master data of everything the player can carry: equipment and its ancient twins, normal items,
/// random-ability candidates, the kind lists archetypes may carry, time-sale offers and crafting recipes.
/// Every table is filled once from the embedded resources and never written afterwards.
/// </summary>
public static partial class ItemData
{
    /// <summary>[equipment ID, column]: 344 x 23; rows 172-343 are the ancient twins of rows 0-171.</summary>
    public static readonly IntGrid ItemDatas = IntGrid.Parse(DataResource.ReadText("item_equipment.csv"));

    /// <summary>Japanese equipment names by equipment ID (344; the twins repeat the base names).</summary>
    public static readonly IReadOnlyList<string> ItemNameJp = Array.AsReadOnly(DataResource.ReadLines("item_names_jp.txt"));

    /// <summary>[normal-item ID, column]: 60 x 11.</summary>
    public static readonly IntGrid NormalItemDatas = IntGrid.Parse(DataResource.ReadText("item_normal.csv"));

    /// <summary>Japanese normal-item names by normal-item ID (60).</summary>
    public static readonly IReadOnlyList<string> NormalItemNameJp = Array.AsReadOnly(DataResource.ReadLines("item_normal_names_jp.txt"));

    /// <summary>[ability set, column]: 12 x 24, six groups of {ability, bound, bound, threshold}.</summary>
    public static readonly IntGrid AbirtyData = IntGrid.Parse(DataResource.ReadText("item_abirty.csv"));

    /// <summary>[kind list ID, position]: 24 x 5 equipment kinds, padded with -1.</summary>
    public static readonly IntGrid EquipeEnableItemDatas = IntGrid.Parse(DataResource.ReadText("item_equipe_enable.csv"));

    /// <summary>[offer, column]: 20 x 4 jewel-shop time sales {normal item, jewels, targets cleared first, weight per mille}.</summary>
    public static readonly IntGrid SaleItemData = IntGrid.Parse(DataResource.ReadText("item_sale.csv"));

    /// <summary>[develop ID + level, column]: 88 x 9 crafting recipes and upgrade steps.</summary>
    public static readonly IntGrid DeveropItemDatas = IntGrid.Parse(DataResource.ReadText("item_develop.csv"));

    /// <summary>Japanese names of the crafting items, read at index = develop ID (55).</summary>
    public static readonly IReadOnlyList<string> DeveropItemName = Array.AsReadOnly(DataResource.ReadLines("item_develop_names_jp.txt"));

    /// <summary>
    /// English names for the crafting window's English mode (90), read at <c>DeveropItemDatas</c>[develop ID, 1].
    /// Entry i names the develop item of recipe row i, so every row's English column resolves to its own item.
    /// </summary>
    public static readonly IReadOnlyList<string> ItemNameEn = Array.AsReadOnly(DataResource.ReadLines("item_names_en.txt"));
}
