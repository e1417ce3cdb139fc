namespace Duskwarden.Engine;

/// <summary>The scene object of the banner: it answers the messages "ShowBanner" and "HideBanner" sent to its object.</summary>
public sealed class BannerView : Behaviour
{
    public void ShowBanner() => Platform.Banner.Show();
    public void HideBanner() => Platform.Banner.Hide();
}
