namespace Duskwarden;

/// <summary>
/// The jewel shop. It offers nothing: opening it is logged and counts as closed at once, which shows
/// the informant's menu again.
/// </summary>
public sealed class AdMoviewWindow : Behaviour
{
    public SettingManerger setting = null!;

    public void OpenWindow()
    {
        Log.WarningOnce("jewel-shop", "the jewel shop offers nothing and closes at once");
        Invoke(nameof(CloseWindow), 0f);
    }

    /// <summary>Hides the shop and shows the informant's menu again.</summary>
    public void CloseWindow()
    {
        GameObject.SetActive(false);
        setting.homeControoler?.OpenRankBattleWindow();
    }
}
