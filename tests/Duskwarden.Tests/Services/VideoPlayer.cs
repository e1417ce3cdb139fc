using Duskwarden.Engine;

namespace Duskwarden.Tests.Services;

/// <summary>
/// Plays the placeholder video service to each of its ends: watched to the end (its countdown runs
/// out), skipped (its Skip button pressed), or failed (its placement made unavailable beforehand).
/// </summary>
public static class VideoPlayer
{
    public static PlaceholderVideoAds Ads => (PlaceholderVideoAds)Platform.VideoAds;

    /// <summary>Makes the rewarded placement unavailable, so that the next video fails.</summary>
    public static void MakeUnavailable() => Ads.UnavailablePlacements.Add("rewardedVideo");

    /// <summary>Ends the video on screen as <paramref name="result"/> and runs the frames until it has reported.</summary>
    public static void End(EngineHost host, ShowResult result)
    {
        const float frame = 1f / 60f;
        if (result == ShowResult.Skipped)
        {
            var skip = GameObject.Find("VideoAd")!.GetComponentInChildren<Button>()!;
            host.Input.Tap(skip.GetComponent<Image>()!.ScreenRect.Center);
        }
        float limit = Ads.VideoSeconds + 1f;
        for (float t = 0; t < limit && (Ads.IsShowing || GameObject.Find("VideoAd") != null); t += frame) host.Step(frame);
        host.Step(frame);
    }
}
