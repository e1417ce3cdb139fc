namespace Duskwarden.Engine;

/// <summary>
/// The video-ad service: initialised with a game identifier, it plays placements (an interstitial,
/// a rewarded video) and, when asked with a callback, reports exactly once, on a later frame, whether
/// the video was finished, skipped or failed.
/// </summary>
public interface IVideoAds
{
    void Initialize(string gameId, bool testMode);
    bool IsInitialized { get; }
    void SetBannerPosition(BannerPosition position);

    /// <summary>Whether the default placement can play now.</summary>
    bool IsReady();

    bool IsReady(string placementId);

    /// <summary>Plays a placement without caring how it ends.</summary>
    void Show(string placementId);

    /// <summary>Plays a placement and calls <paramref name="onResult"/> exactly once, on a later frame.</summary>
    void Show(string placementId, Action<ShowResult> onResult);

    /// <summary>A video is on screen.</summary>
    bool IsShowing { get; }
}
