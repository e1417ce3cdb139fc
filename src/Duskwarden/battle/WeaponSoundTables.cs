namespace Duskwarden;

/// <summary>
/// Sound numbers by weapon kind (item table column 16: 0 sword, 1 axe, 2 knife, 3 mace, 4 two-handed sword,
/// 5 two-handed axe, 6 hammer, 7 spear). Any other kind, and no weapon, sound like bare hands.
/// </summary>
public static class WeaponSoundTables
{
    private static readonly int[] swing = [32, 32, 29, 32, 35, 35, 35, 29];
    private static readonly int[] hit = [41, 44, 41, 38, 44, 44, 38, 41];
    private static readonly int[] guard = [21, 21, 20, 21, 22, 22, 22, 20];

    /// <summary>The first of three swing sounds; a draw in [0, 3) picks one.</summary>
    public static int SwingBase(int kind) => Pick(swing, kind, 29);

    /// <summary>The first of three hit sounds; a draw in [0, 3) picks one.</summary>
    public static int HitBase(int kind) => Pick(hit, kind, 38);

    /// <summary>The sound of a blow on a guard.</summary>
    public static int GuardSound(int kind) => Pick(guard, kind, 20);

    private static int Pick(int[] table, int kind, int bare) => kind >= 0 && kind < table.Length ? table[kind] : bare;
}
