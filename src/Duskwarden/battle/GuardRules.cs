namespace Duskwarden;

/// <summary>
/// Judging a guard swipe against the arrow, and the guard's timing. Points are screen pixels of the
/// reference screen with y growing upwards. Direction codes: 0 leftward, 1 rightward, 2 downward, 3 upward.
/// </summary>
public static class GuardRules
{
    public const int LEFT = 0, RIGHT = 1, DOWN = 2, UP = 3;
    /// <summary>A swipe must travel more than 100 pixels (compared squared) to decide anything.</summary>
    public const float MinTravelSquared = 10000f;
    /// <summary>From this attack-timer value on, a correct swipe is a just guard.</summary>
    public const float JustGuardTime = 0.49f;

    /// <summary>What one swipe report decides: whether the arrows go away, and the direction (-1 none yet).</summary>
    public readonly record struct Judgement(bool HideArrows, int Direction);

    public static Judgement JudgeSwipe(float startX, float startY, float endX, float endY)
    {
        float dx = startX - endX, dy = startY - endY;
        if (dx * dx > dy * dy)
        {
            // A horizontal report takes the arrows away even when it is still too short to count.
            if (dx * dx > MinTravelSquared) return new Judgement(true, dx > 0 ? LEFT : RIGHT);
            return new Judgement(true, -1);
        }
        // Vertical, ties included; vertical reports leave the arrows.
        if (dy * dy > MinTravelSquared) return new Judgement(false, dy > 0 ? DOWN : UP);
        return new Judgement(false, -1);
    }

    public static bool IsJustGuard(float attackTimer) => attackTimer >= JustGuardTime;

    /// <summary>
    /// The damage that reaches the player through a guard, from the blow's damage already tripled for a
    /// critical and raised to at least 1. A guard-cut ability above 100 % stops the blow but never heals.
    /// </summary>
    public static int GuardedDamage(int damage, bool justGuard, int guardCutAbility)
    {
        int d = justGuard ? damage / 4 : damage / 2;
        d -= (int)(d * guardCutAbility / 100f);
        return Math.Max(d, 0);
    }

    /// <summary>
    /// The guard-pierce chip on an opponent that blocks an early tap: the blow's damage times the ability,
    /// in hundredths, at least 1.
    /// </summary>
    public static int ChipDamage(int blowDamage, int guardPierceAbility)
    {
        int f = blowDamage * guardPierceAbility;
        return f >= 100 ? f / 100 : 1;
    }
}
