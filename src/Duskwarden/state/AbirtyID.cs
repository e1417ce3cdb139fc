namespace Duskwarden;

/// <summary>
/// Ability identifiers: the columns of <see cref="GlobalParam.unitAbrty"/>. Item records carry them
/// as SP1..SP3 and perks as buff and debuff. Amounts are percent unless noted.
/// </summary>
public static class AbirtyID
{
    public const int POWER = 0;
    public const int STRENGTH = 1;
    public const int TECNIC = 2;
    public const int LUCK = 3;
    public const int DEFENCE = 4;
    public const int GUARDCUT = 5;
    public const int ATKRATE = 6;
    /// <summary>Flat attack; equipment attack is summed here.</summary>
    public const int ATKADD = 7;
    public const int DEFRATE = 8;
    /// <summary>Flat defence; equipment defence is summed here.</summary>
    public const int DEFADD = 9;
    public const int HPRATE = 10;
    public const int HPADD = 11;
    public const int TECNICRATE = 12;
    public const int RAGEGAIN = 13;
    public const int RAGEPOWER = 14;
    public const int HITCIRCLE = 15;
    /// <summary>Per mille.</summary>
    public const int CRITICAL = 16;
    public const int ESCAPE = 17;
    public const int TRADE = 18;
    public const int WEIGHTEFFECT = 19;
    public const int ENEMYCOMBO = 20;
    public const int SWORDATK = 21;
    public const int AXEATK = 22;
    public const int KNIFEATK = 23;
    public const int MACEATK = 24;
    public const int TWOHANDSWORDATK = 25;
    public const int TWOHANDAXEATK = 26;
    public const int TWOHANDMACEATK = 27;
    /// <summary>Mastery of shields and of spears.</summary>
    public const int SHIELDDEF = 28;
    public const int LIGHTARMORDEF = 29;
    public const int ROBEDEF = 30;
    public const int HEAVYARMORDEF = 31;
    public const int CIRCLEGROW = 32;
    public const int NOCOUNTER = 33;
    public const int FIRSTSTRIKE = 34;
    public const int AFTERBATTLEHEAL = 35;
    public const int GUARDPIERCE = 36;
    public const int GUARDEVADE = 37;
    public const int NPCGOLD = 38;
    public const int ITEMHEAL = 39;
    public const int EXCELLENTDAMAGE = 40;
    /// <summary>Per mille.</summary>
    public const int BLEEDATTACK = 41;
    /// <summary>A negative value -N makes N % of the unit's own bleeds fail.</summary>
    public const int BLEEDDAMAGE = 42;

    /// <summary>Number of ability identifiers (0..42).</summary>
    public const int Count = 43;
}
