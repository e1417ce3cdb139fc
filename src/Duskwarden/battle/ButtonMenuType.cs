namespace Duskwarden;

/// <summary>The choice menus: the rows of <see cref="EventData.ButtonDatas"/>.</summary>
public static class ButtonMenuType
{
    /// <summary>An NPC met on the road: trade, leave, belongings, attack.</summary>
    public const int NPCMEET = 0;
    /// <summary>The whole party beaten.</summary>
    public const int ALLBEATEN = 1;
    /// <summary>After an escape, a successful leave, or sparing the last of a party.</summary>
    public const int AFTERESCAPE = 2;
    public const int MERCHANT = 3;
    public const int INFORMANT = 4;
    /// <summary>The target's party beaten; also after lost items came back.</summary>
    public const int TARGETBEATEN = 5;
    /// <summary>One opponent beaten, more left.</summary>
    public const int OPPONENTLEFT = 6;
    /// <summary>Each player turn of the duel.</summary>
    public const int BATTLECOMMAND = 7;
    public const int SMITH = 8;
    public const int KNIGHT = 9;
    /// <summary>A treasure chest found, or a failed unlock.</summary>
    public const int CHESTFOUND = 10;
    public const int CHESTOPENED = 11;
    /// <summary>The player lost.</summary>
    public const int DEFEAT = 12;
    /// <summary>Extra dungeon: the floor boss's party beaten.</summary>
    public const int EXTRABOSSBEATEN = 13;
    /// <summary>Extra dungeon: the stairs at the end of a floor.</summary>
    public const int FLOOREND = 14;
}
