namespace Duskwarden;

/// <summary>The actions the choice buttons run (the action cells of <see cref="EventData.ButtonDatas"/>).</summary>
public static class ButtonActionID
{
    public const int TRADE = 0;
    public const int LEAVE = 1;
    public const int SHOWITEM = 2;
    public const int ASSAULT = 3;
    public const int EXPLORE = 4;
    public const int GOHOME = 5;
    public const int BUY = 6;
    public const int SELL = 7;
    public const int NOBUSINESS = 8;
    /// <summary>No menu row runs it.</summary>
    public const int RANKBATTLE = 9;
    public const int BANDITINFO = 10;
    public const int CLOSEINFORMANT = 11;
    public const int NEXTOPPONENT = 12;
    /// <summary>Flee, or spare an opponent that is nearly beaten.</summary>
    public const int ESCAPE = 13;
    public const int ATTACK = 14;
    public const int UPGRADE = 15;
    public const int DEVELOP = 16;
    public const int MARKETTALK = 17;
    public const int TRAINING = 18;
    public const int SPECIALTRAINING = 19;
    public const int OPENCHEST = 20;
    public const int MASTERKEY = 21;
    public const int DARKITEMS = 22;
    public const int ITEMRETURNVIDEO = 23;
    public const int NEXTFLOOR = 24;
    public const int STATRESET = 25;
}
