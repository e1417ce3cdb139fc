namespace Duskwarden;

/// <summary>
/// The two-button confirmation dialog. Its questions are not built yet: asking one is logged and
/// nothing is changed, so no answer can be taken for granted.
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
        Log.Warning($"the confirmation dialog ({_type}) is not available in this build; nothing asked");
    }
}
