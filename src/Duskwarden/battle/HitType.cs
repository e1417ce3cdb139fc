namespace Duskwarden;

/// <summary>The kind of a blow given to the damage routine, the effect display and the bleeding roll.</summary>
public static class HitType
{
    public const int NORMAL = 0;
    public const int GUARDED = 1;
    public const int BLEED = 2;
    /// <summary>Display only: a heal number and effect.</summary>
    public const int HEAL = 3;
}
