namespace Duskwarden;

/// <summary>
/// Whether the ending is due: fifteen targets beaten, and the ending never seen or asked for again by
/// a difficulty restart.
/// </summary>
public static class EndingDue
{
    public static bool Check()
    {
        var store = Platform.Store;
        return store.GetInt(SaveKey.CleaerCount) >= 15
            && (store.GetInt(SaveKey.EndingFlg) == 0 || store.GetInt(SaveKey.EndingOkFlg) == 1);
    }
}
