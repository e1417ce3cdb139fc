namespace Duskwarden;

/// <summary>
/// The two-button confirmation dialog. A question is logged and not asked: nothing changes, so no
/// answer is taken for granted.
/// </summary>
public sealed class YesNoButtonControoler : Behaviour
{
    public SettingManerger setting = null!;
    /// <summary>The <see cref="YesNoType"/> asked last.</summary>
    public int type;
    public int param1, param2;

    public void ShowYesNoWindow(int _type, int _param1, int _param2)
    {
        type = _type;
        param1 = _param1;
        param2 = _param2;
        Log.Warning($"the confirmation dialog ({_type}) asks nothing; nothing changes");
    }
}
