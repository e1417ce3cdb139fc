namespace Duskwarden;

/// <summary>
/// Stat training. It trains nothing: opening it is logged and counts as closed at once, which shows
/// the knight's menu again.
/// </summary>
public sealed class StatsuBuildWindow : Behaviour
{
    public SettingManerger setting = null!;

    /// <summary>Normal training (the knight's training action).</summary>
    public void OpenStasuBuildWindow() => Open();

    /// <summary>The stat redistribution (the YES of the reset question).</summary>
    public void OpenResetStasuBuildWindow() => Open();

    /// <summary>Drops the pending choices; there are none.</summary>
    public void ResetData() { }

    private void Open()
    {
        Log.WarningOnce("stat-training", "stat training shows nothing and closes at once");
        Invoke(nameof(Closed), 0f);
    }

    public void Closed() => setting.homeControoler?.CloseStatsuBuildWindow();
}
