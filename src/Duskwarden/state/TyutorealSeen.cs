namespace Duskwarden;

/// <summary>Whether a tutorial page set has been seen ("TrainingTyutorealFlg" + n), as every reader asks it.</summary>
public static class TyutorealSeen
{
    /// <summary>The flag of set <paramref name="n"/> (1..6): 1 once seen (it counts each closing), else 0.</summary>
    public static int Flag(int n) => Platform.Store.GetInt(SaveKey.TrainingTyutorealFlg(n));
}
