namespace Duskwarden;

/// <summary>The multipliers of a blow around the shared damage formula.</summary>
public static class DamageRules
{
    /// <summary>The stance-raised value: an active stance adds its percentage, truncated.</summary>
    public static int WithStance(int value, int percent, int turnsLeft) =>
        turnsLeft > 0 ? value + (int)(value * percent / 100f) : value;

    /// <summary>The EXCELLENT bonus of the excellent-damage ability, in integer percent.</summary>
    public static int ExcellentBonus(int damage, int rank, int excellentAbility) =>
        rank == HitCircleRules.EXCELLENT ? damage + damage * excellentAbility / 100 : damage;

    /// <summary>The damage multiplier of the rank of the last tap.</summary>
    public static float RankMultiplier(int rank) => rank switch
    {
        0 => 0.85f,
        1 => 1.0f,
        2 => 1.1f,
        3 => 1.3f,
        _ => 1.0f,
    };

    public static int ApplyRank(int damage, int rank) => (int)(damage * RankMultiplier(rank));

    /// <summary>A killing blow above a quarter of the loser's maximum throws it back.</summary>
    public static bool IsBlownAway(int damage, int maxHP) => damage > 0.25f * maxHP;

    /// <summary>Below 35 % of its maximum the opponent is nearly beaten (pleads, may be spared).</summary>
    public static bool IsNearlyBeaten(int nowHP, int maxHP) => nowHP < maxHP * 0.35f;
}
