namespace Duskwarden;

/// <summary>
/// A scene's advertising object: the banner's scene object, the advertising controller and the
/// rewarded-video controller, put in the registry. Home and Battle both carry one.
/// </summary>
public static class AdvertisingSetUp
{
    public static ADController Build(SettingManerger setting)
    {
        var go = new GameObject("ADController");
        var ads = go.AddComponent<ADController>();
        var video = go.AddComponent<VideoAdsButton>();
        ads.setting = setting;
        ads.adBanner = go.AddComponent<BannerView>();
        ads.videoAdsButton = video;
        video.aDController = ads;
        video.soundControler = setting.soundController;
        setting.aDController = ads;
        setting.videoAdsButton = video;
        return ads;
    }
}
