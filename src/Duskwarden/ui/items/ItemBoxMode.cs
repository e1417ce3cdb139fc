namespace Duskwarden;

/// <summary>The mode of a visit to the item box: what the plate button of a tapped row does.</summary>
public static class ItemBoxMode
{
    /// <summary>The bag list: the row moves into the first free box slot.</summary>
    public const int PUT_IN = 0;
    /// <summary>The box list: the row moves into the first free bag slot.</summary>
    public const int TAKE_OUT = 1;
    /// <summary>The box list after the box was full: the row changes places with the bag row picked before.</summary>
    public const int SWAP_BOX_FULL = 2;
    /// <summary>The bag list after the bag was full: the row changes places with the box row picked before.</summary>
    public const int SWAP_BAG_FULL = 3;
}
