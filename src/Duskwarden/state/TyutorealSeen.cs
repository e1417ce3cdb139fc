namespace Duskwarden;

/// <summary>
/// Whether a tutorial page set has been seen ("TrainingTyutorealFlg" + n), as every reader asks it. A
/// run may hold all six sets as seen in memory (a development start), without writing the save.
/// </summary>
public static class TyutorealSeen
{
    /// <summary>When true, every set reads as seen for the rest of this run; the saved flags stay as they are.</summary>
    public static bool HoldAllSeen;

    /// <summary>The flag of set <paramref name="n"/> (1..6): 1 once seen, else 0.</summary>
    public static int Flag(int n) => HoldAllSeen ? 1 : Platform.Store.GetInt(SaveKey.TrainingTyutorealFlg(n));
}
