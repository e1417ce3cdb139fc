namespace Duskwarden;

/// <summary>The settings window, hidden.</summary>
public static class SettingsWindowBuilder
{
    public static void Build(HomeSceneParts scene)
    {
        var settings = HomeSceneParts.HiddenObject<SettingWindow>("SettingWindow", scene.Windows);
        settings.setting = scene.Setting;
        scene.Home.settingWindow = settings;
    }
}
