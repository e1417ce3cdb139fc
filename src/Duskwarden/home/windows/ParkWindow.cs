namespace Duskwarden;

/// <summary>The perk list. It lists nothing: opening it is logged and counts as closed at once.</summary>
public sealed class ParkWindow : Behaviour
{
    public SettingManerger setting = null!;

    /// <summary>(Re)builds the list for perk slot <paramref name="parkEquipPos"/> in mode <paramref name="type"/>.</summary>
    public void OpenWindow(int parkEquipPos, int type)
    {
        Log.WarningOnce("perk-list", "the perk list shows nothing and closes at once");
        Invoke(nameof(Closed), 0f);
    }

    public void Closed() => setting.homeControoler?.CloseParkWindow();
}
