namespace Duskwarden;

/// <summary>The status panel. It shows nothing: opening it is logged and counts as closed at once.</summary>
public sealed class ShowStatsu : Behaviour
{
    public SettingManerger setting = null!;

    /// <summary>Fills and shows the panel for unit <paramref name="unitIndex"/>.</summary>
    public void ShowStatsuWidow(int unitIndex)
    {
        Log.WarningOnce("status-panel", "the status panel shows nothing and closes at once");
        Invoke(nameof(Closed), 0f);
    }

    public void Closed() => setting.homeControoler?.CloseStatsuWindow();
}
