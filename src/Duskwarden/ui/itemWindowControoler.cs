namespace Duskwarden;

/// <summary>
/// The item window's list. Discarding the marked rows and upgrading a bag row are logged and change
/// nothing in the save.
/// </summary>
public sealed class itemWindowControoler : Behaviour
{
    public SettingManerger setting = null!;
    /// <summary>The detail plates: 0 weapon, 1 armour and shield, 2 normal item.</summary>
    public ItemPlate?[] itemPlate = new ItemPlate?[3];

    /// <summary>Discards every marked bag row (the YES of the discard question).</summary>
    public void ItemRemoveButton() =>
        Log.WarningOnce("item-window-discard", "the item window discards nothing: the marked items stay in the bag");

    /// <summary>Upgrades bag row <paramref name="itemDataIndex"/> (the YES of the upgrade question).</summary>
    public void DoItemUpGread(int itemDataIndex) =>
        Log.WarningOnce("item-window-upgrade", $"the item window upgrades nothing: bag row {itemDataIndex} stays as it is");
}
