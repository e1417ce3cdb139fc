namespace Duskwarden;

/// <summary>The places of the hub menu's buttons (<see cref="HomeMenuBuilder.AddButton"/>).</summary>
public enum HomeMenuSlot
{
    // The lower row: the townspeople.
    Merchant, Knight, Blacksmith, Informant,
    // The bottom row: setting out, the bag, the item box, the status.
    Map, Bag, ItemBox, Status,
    // Small buttons at the top right, under the sound switch.
    Settings, Help, Ranking,
}
