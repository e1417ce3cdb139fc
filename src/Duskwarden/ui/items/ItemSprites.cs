namespace Duskwarden;

/// <summary>
/// The sprite names of the item pictures: the equipment atlas (one per icon number of item table
/// column 10, then the gold coin) and the normal-item atlas (one per icon number of normal-item table
/// column 0). A name says the picture's shape and its variant ("icon_sword_3", "icon_potion_1"); the
/// desktop draws each shape from the name.
/// </summary>
public static class ItemSprites
{
    public const string Gold = "icon_gold";

    /// <summary>The side of an equipment picture in a cell or on a plate.</summary>
    public const float EquipmentSize = 96f;

    /// <summary>The shape of each equipment kind (item table column 16).</summary>
    private static readonly string[] KindShapes =
    [
        "sword", "axe", "knife", "mace", "greatsword", "greataxe", "greatmace", "spear",
        "shield", "lightarmour", "robe", "heavyarmour",
    ];

    /// <summary>The shape and colour variant of each normal item, by normal-item ID.</summary>
    private static readonly (string Shape, int Variant)[] NormalShapes =
    [
        ("herb", 0), ("potion", 0), ("potion", 1), ("bread", 0), ("grapes", 0), ("apple", 0), ("fish", 0),
        ("fish", 1), ("meat", 0), ("meat", 1), ("meat", 2), ("grain", 0), ("grain", 1), ("bottle", 0),
        ("wood", 0), ("wood", 1), ("hide", 0), ("cotton", 0), ("herb", 1), ("salt", 0), ("ivory", 0),
        ("clay", 0), ("ore", 0), ("ore", 1), ("ore", 2), ("ore", 3), ("gem", 0), ("gem", 1), ("gem", 2),
        ("gem", 3), ("gem", 4), ("ingot", 0), ("ingot", 1), ("ingot", 2), ("ingot", 3), ("ingot", 4),
        ("stone", 0), ("stone", 1), ("stone", 2), ("anvil", 0), ("anvil", 1), ("anvil", 2), ("anvil", 3),
        ("key", 0), ("ticket", 0), ("vial", 0), ("gem", 5), ("gem", 6), ("gem", 7), ("gem", 8), ("gem", 9),
        ("ingot", 5), ("ingot", 6), ("ingot", 7), ("ingot", 8), ("ingot", 9), ("anvil", 4), ("anvil", 5),
        ("anvil", 6), ("anvil", 7),
    ];

    /// <summary>The equipment atlas: index n is the picture of icon number n; the last is the gold coin.</summary>
    public static string[] EquipmentAtlas()
    {
        var items = ItemData.ItemDatas;
        int icons = 0;
        for (int id = 0; id < items.RowCount; id++) icons = Math.Max(icons, items[id, 10] + 1);
        var names = new string[icons + 1];
        var firstOfKind = new Dictionary<int, int>();
        for (int id = 0; id < items.RowCount; id++)
        {
            int n = items[id, 10], kind = items[id, 16];
            if (n < 0 || names[n] != null) continue;
            if (!firstOfKind.TryGetValue(kind, out int first)) firstOfKind[kind] = first = n;
            string shape = kind >= 0 && kind < KindShapes.Length ? KindShapes[kind] : "gear";
            names[n] = "icon_" + shape + "_" + (n - first);
        }
        for (int n = 0; n < icons; n++) names[n] ??= "icon_gear_0";
        names[icons] = Gold;
        return names;
    }

    /// <summary>The normal-item atlas: index n is the picture of icon number n.</summary>
    public static string[] NormalItemAtlas()
    {
        var normal = ItemData.NormalItemDatas;
        int icons = 0;
        for (int id = 0; id < normal.RowCount; id++) icons = Math.Max(icons, normal[id, 0] + 1);
        var names = new string[icons];
        for (int id = 0; id < normal.RowCount; id++)
        {
            int n = normal[id, 0];
            if (n < 0 || names[n] != null) continue;
            var (shape, variant) = id < NormalShapes.Length ? NormalShapes[id] : ("bag", 0);
            names[n] = "icon_" + shape + "_" + variant;
        }
        for (int n = 0; n < icons; n++) names[n] ??= "icon_bag_0";
        return names;
    }

    /// <summary>The gold coin: the last sprite of the equipment atlas.</summary>
    public static string? GoldSprite(Atlas? atlas) => atlas is { sprite.Length: > 0 } a ? a.sprite[^1] : null;

    /// <summary>The picture of equipment <paramref name="itemID"/>, by its icon number.</summary>
    public static string? EquipmentSprite(Atlas? atlas, int itemID) =>
        ItemDataRecord.IsEquipmentID(itemID) ? Sprite(atlas, ItemData.ItemDatas[itemID, 10]) : null;

    /// <summary>The picture of normal item <paramref name="normalID"/>, by its icon number.</summary>
    public static string? NormalSprite(Atlas? atlas, int normalID) =>
        ItemDataRecord.IsNormalItemID(normalID) ? Sprite(atlas, ItemData.NormalItemDatas[normalID, 0]) : null;

    private static string? Sprite(Atlas? atlas, int n) =>
        atlas != null && n >= 0 && n < atlas.sprite.Length ? atlas.sprite[n] : null;

    /// <summary>Entry <paramref name="i"/> of a colour list, or white when the list does not reach it.</summary>
    public static Color At(Color[]? colors, int i) =>
        colors != null && i >= 0 && i < colors.Length ? colors[i] : Color.White;

    /// <summary>Entry <paramref name="i"/> of a text list, or the empty text.</summary>
    public static string At(IReadOnlyList<string>? texts, int i) =>
        texts != null && i >= 0 && i < texts.Count ? texts[i] ?? "" : "";
}
