namespace Duskwarden;

/// <summary>The list an item window shows.</summary>
public static class ItemWindowType
{
    public const int BAG = 0;
    /// <summary>The current opponent's or chest's belongings.</summary>
    public const int LOOT = 1;
    public const int SELL = 2;
    public const int BUY = 3;
    public const int UPGRADE = 4;
    public const int BOX_BAG = 10;
    public const int BOX_STORE = 11;
}
