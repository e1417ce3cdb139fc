namespace Duskwarden;

/// <summary>A detail plate of the item window (weapon, armour and shield, normal item).</summary>
public sealed class ItemPlate : Behaviour
{
}
