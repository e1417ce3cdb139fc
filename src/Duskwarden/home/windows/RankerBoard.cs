namespace Duskwarden;

/// <summary>
/// The ranker board. It lists nothing: showing it is logged and counts as closed at once, which shows
/// the informant's menu again.
/// </summary>
public sealed class RankerBoard : Behaviour
{
    public SettingManerger setting = null!;

    /// <summary>Fills the board's list from its start.</summary>
    public void ShowPlate()
    {
        Log.WarningOnce("ranker-board", "the ranker board shows nothing and closes at once");
        Invoke(nameof(Closed), 0f);
    }

    public void Closed()
    {
        setting.soundController?.SoundPlay(2);
        setting.homeControoler?.rankerBoarObj.SetActive(false);
        setting.buttonContooler?.ShowButton(ButtonMenuType.INFORMANT, CharacterTextType.INFORMANTHELLO);
    }
}
