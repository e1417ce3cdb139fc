namespace Duskwarden;

/// <summary>
/// Whether the ending is due: fifteen targets beaten, and the ending never seen or asked for again by
/// a difficulty restart. The opening scene may hold a due ending back for the rest of the run.
/// </summary>
public static class EndingDue
{
    /// <summary>When true, the ending counts as not due for the rest of this run; the save is unchanged.</summary>
    public static bool HeldBackThisRun;

    public static bool Check()
    {
        var store = Platform.Store;
        return !HeldBackThisRun
            && store.GetInt(SaveKey.CleaerCount) >= 15
            && (store.GetInt(SaveKey.EndingFlg) == 0 || store.GetInt(SaveKey.EndingOkFlg) == 1);
    }
}
