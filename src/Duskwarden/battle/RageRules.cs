namespace Duskwarden;

/// <summary>The rage gauge's gains for damage taken and dealt.</summary>
public static class RageRules
{
    /// <summary>
    /// The gain of a unit for damage it took. A zero or negative maximum HP (a broken unit) gives no gain
    /// instead of an overflowing one.
    /// </summary>
    public static int DamageTakenGain(int damage, int maxHP, int rageGainAbility, int scale = 50)
    {
        int x = (int)(scale * Ratio(damage, maxHP));
        return x + x * rageGainAbility / 100;
    }

    /// <summary>The gain of a unit for damage it dealt; the opponent gets 3 more on top.</summary>
    public static int DamageDealtGain(int damage, int otherMaxHP, int rageGainAbility, bool isOpponent, int scale = 25)
    {
        int y = (int)(scale * Ratio(damage, otherMaxHP));
        int z = y + 2;
        return z + z * rageGainAbility / 100 + (isOpponent ? 3 : 0);
    }

    public static bool IsFull(int nowRage, int maxRage) => nowRage >= maxRage;

    private static float Ratio(int damage, int maxHP) => maxHP > 0 ? (float)damage / maxHP : 0f;
}
