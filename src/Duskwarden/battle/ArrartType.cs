/*
 * Numbers the alerts from 0 without gaps, as the shared key between callers and ArrartTexts.
 * IsKnown relies on that unbroken run, and For matches each constant to its own arm, so two alerts
 * cannot share a number.
 */
namespace Duskwarden;

/// <summary>The short alerts of <c>BattleView.ShowArrart</c>.</summary>
public static class ArrartType
{
    public const int BAGFULL = 0;
    public const int NPCMEET = 1;
    public const int SAMEPARK = 2;
    public const int NOPOINTS = 3;
    public const int LEVELMAX = 4;
    public const int NOGOLD = 5;
    public const int LOSTITEMS = 6;
    public const int NOSHIELD = 7;
    public const int ESCAPEOK = 8;
    public const int ESCAPEFAIL = 9;
    public const int NEEDSTONE1 = 10;
    public const int NEEDSTONE2 = 11;
    public const int NEEDSTONE3 = 12;
    public const int CHESTFOUND = 13;
    public const int CHESTOPENED = 14;
    public const int CHESTLOCKED = 15;
    public const int ITEMGOT = 16;
    public const int VIDEOFAILED = 17;
    public const int JEWEL100 = 18;
    public const int ITEMSRETURNED = 19;
    public const int PLAYERBLEED = 20;
    public const int ENEMYBLEED = 21;
    public const int JEWEL15 = 22;
    public const int ABILITYMAX = 23;
    public const int SPARED = 24;
    public const int JEWELGIFT = 25;
    public const int DUNGEONCLOSED = 26;
    /// <summary>
    /// One past the last alert. A new alert takes 27, raises this to 28 and needs an arm in For, or
    /// IsKnown accepts it and For throws.
    /// </summary>
    public const int Count = 27;
}
