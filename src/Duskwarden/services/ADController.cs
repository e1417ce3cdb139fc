namespace Duskwarden;

/// <summary>
/// The advertising controller. No video plays: a request is logged and ends at once as a video that
/// could not be shown, releasing the locks taken for it. There is no banner: hiding and showing it do
/// nothing.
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

    /// <summary>Hides the banner (there is none to hide).</summary>
    public void HideAd() { }

    /// <summary>Shows the banner (there is none to show).</summary>
    public void ShowAd() { }
}
