namespace Duskwarden;

/// <summary>
/// The crafting list. It lists nothing: opening it is logged and counts as closed at once, which
/// shows the blacksmith's menu again.
/// </summary>
public sealed class DeveropConrooler : Behaviour
{
    public SettingManerger setting = null!;

    /// <summary>Shows the list; <paramref name="type"/> -1 keeps the list's last type.</summary>
    public void ShowDevelopWindow(int type)
    {
        Log.WarningOnce("crafting", "the crafting list shows nothing and closes at once");
        Invoke(nameof(Closed), 0f);
    }

    public void Closed() => setting.homeControoler?.CloseDevelopWindow();
}
