namespace Duskwarden;

/// <summary>
/// The advertising controller. No video plays: a request is logged and ends at once as a video that
/// could not be shown, releasing the locks taken for it.
/// </summary>
public sealed class ADController : Behaviour
{
    public void ShowAdMoviewButton()
    {
        Log.WarningOnce("rewarded-video", "no rewarded video plays; the request ends at once");
        if (!GlobalParam.loginAdButton) GlobalParam.windowOpenFlg[0] = false;
        GlobalParam.windowOpenFlg[1] = false;
        GlobalParam.loginAdButton = false;
    }
}
