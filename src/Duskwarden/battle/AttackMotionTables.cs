namespace Duskwarden;

/// <summary>The attack animations 0-7 shared by both sides: the guarding swipe and the victim's reaction.</summary>
public static class AttackMotionTables
{
    public const int AttackCount = 8;

    /// <summary>The swipe direction that guards the opponent's attack m.</summary>
    public static readonly IReadOnlyList<int> GuardDirection = [1, 0, 3, 1, 0, 2, 2, 2];

    /// <summary>The reaction state of the unit hit by attack m.</summary>
    public static readonly IReadOnlyList<string> HitReaction = ["Hit6", "Hit4", "Hit7", "Hit6", "Hit4", "Hit2", "Hit2", "Hit5"];

    /// <summary>The state name of attack m: "Attack1" to "Attack8".</summary>
    public static string AttackState(int m) => "Attack" + (m + 1);

    /// <summary>Draws an attack number in [0, 8) that differs from the previous one.</summary>
    public static int DrawAttack(int previous)
    {
        int n;
        do n = Platform.Random.Range(0, AttackCount);
        while (n == previous);
        return n;
    }
}
