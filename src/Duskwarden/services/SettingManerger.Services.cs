namespace Duskwarden;

/// <summary>The scene's advertising controllers in the registry.</summary>
public sealed partial class SettingManerger
{
    /// <summary>The banner, the interstitial counter and the rewards of rewarded videos.</summary>
    public ADController? aDController;
    /// <summary>Starts rewarded videos and judges their time gates.</summary>
    public VideoAdsButton? videoAdsButton;
}
