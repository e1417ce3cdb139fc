namespace Duskwarden;

/// <summary>
/// The tutorial pages. They show nothing: opening a set is logged, counts as closed at once and
/// releases the lock its opener took; the saved flags are not written.
/// </summary>
public sealed class TyutorealControoler : Behaviour
{
    public SettingManerger setting = null!;

    /// <summary>Opens tutorial page set <paramref name="num"/>.</summary>
    public void CallShowText(int num)
    {
        Log.WarningOnce("tutorial-" + num, $"tutorial page set {num} shows nothing and closes at once");
        Invoke(nameof(Off), 0f);
    }

    public void Off() => GlobalParam.windowOpenFlg[0] = false;
}
