namespace Duskwarden;

/// <summary>
/// The settings. Loading applies the saved frame rate and language; the window itself shows nothing:
/// showing it is logged and counts as closed at once.
/// </summary>
public sealed class SettingWindow : Behaviour
{
    public SettingManerger setting = null!;

    /// <summary>Frame rate 60 when "FPSFlg" is set, else 30, vertical sync off; English when "LangageFlg" is set.</summary>
    public void LoadSetting()
    {
        var store = Platform.Store;
        Display.TargetFrameRate = store.GetInt(SaveKey.FPSFlg) != 0 ? 60 : 30;
        Display.VSyncCount = 0;
        GlobalParam.langage = store.GetInt(SaveKey.LangageFlg) != 0 ? 1 : 0;
    }

    protected override void OnEnable()
    {
        Log.WarningOnce("settings-window", "the settings window shows nothing and closes at once");
        Invoke(nameof(Closed), 0f);
    }

    public void Closed() => setting.homeControoler?.CloseSettingWindow();
}
