namespace Duskwarden;

/// <summary>Bleeding: the size of a tick and the chance that it heals.</summary>
public static class BleedRules
{
    /// <summary>A tenth of the maximum HP, but never the last hit point.</summary>
    public static int TickDamage(int maxHP, int nowHP)
    {
        int d = maxHP * 10 / 100;
        if (nowHP - d <= 0) d = nowHP - 1;
        return Math.Max(d, 0);
    }

    /// <summary>The cure chance in percent after q ticks already taken.</summary>
    public static int CureChance(int ticksTaken) => 2 * ticksTaken * ticksTaken;

    /// <summary>Whether a draw in [0, 100) cures.</summary>
    public static bool Cures(int draw, int ticksTaken) => draw < CureChance(ticksTaken);
}
