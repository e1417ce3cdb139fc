namespace Duskwarden;

/// <summary>
/// Starts rewarded videos, takes their results, and judges by saved time stamps whether the video
/// and share buttons may be offered: the Home video 9 minutes after its last reward, the defeat video
/// 21 minutes after its last reward (and only while a video is ready), the defeat screenshot share
/// 72 hours after the last one. A stamp ahead of the clock keeps its button closed.
/// </summary>
public sealed class VideoAdsButton : Behaviour
{
    /// <summary>The rewarded placement.</summary>
    public string placementId = "rewardedVideo";
    public ADController? aDController;
    /// <summary>The scene's sound controller; nothing here plays a sound.</summary>
    public SoundController? soundControler;
    /// <summary>The last gate result of <see cref="CheckShowAdButtonEnable"/> or <see cref="CheckShowBattleAdButtonEnable"/>.</summary>
    public bool gameOverAdFlg;

    /// <summary>How long after a Home video's reward the button stays hidden.</summary>
    public static readonly TimeSpan HomeVideoWait = TimeSpan.FromMinutes(9);
    /// <summary>How long after a defeat video's reward the button stays hidden.</summary>
    public static readonly TimeSpan DefeatVideoWait = TimeSpan.FromMinutes(21);

    protected override void Start()
    {
        if (Scenes.ActiveSceneName != "Home") return;
        var setting = aDController?.setting;
        if (setting?.adMovieButton != null) setting.adMovieButton.SetActive(false);
        CheckAdButton();
    }

    /// <summary>Plays the rewarded placement; its result comes to <see cref="HandleShowResult"/>.</summary>
    public void ShowAd() => Platform.VideoAds.Show(placementId, HandleShowResult);

    /// <summary>One video's result: a reward only for a video watched to its end; the close step follows every result.</summary>
    public void HandleShowResult(ShowResult result)
    {
        if (aDController == null) return;
        switch (result)
        {
            case ShowResult.Failed:
                Log.Info("Video failed to show " + GlobalParam.loginAdButton);
                aDController.AdMovieLoadDeald();
                break;
            case ShowResult.Skipped:
                Log.Warning("Video was skipped - Do NOT reward the player");
                aDController.AdMovieLoadDeald();
                break;
            case ShowResult.Finished:
                Log.Info("Video completed - Offer a reward to the player");
                aDController.GetAdReword();
                break;
        }
        aDController.AdMoviewClose();
    }

    /// <summary>The Home video button and its highlight show exactly while the Home gate is open.</summary>
    public void CheckAdButton()
    {
        var setting = aDController?.setting;
        bool open = CheckShowAdButtonEnable();
        if (setting?.adMovieButton != null) setting.adMovieButton.SetActive(open);
        if (setting?.adMovieButtonEff != null) setting.adMovieButtonEff.SetActive(open);
    }

    /// <summary>The Home video: open unless its last reward is less than 9 minutes old (or stamped ahead of the clock).</summary>
    public bool CheckShowAdButtonEnable()
    {
        gameOverAdFlg = Waited(SaveKey.AdButtonTime, HomeVideoWait);
        return gameOverAdFlg;
    }

    /// <summary>The defeat video: closed for 21 minutes after its last reward, then open while a video is ready.</summary>
    public bool CheckGameOverAdButton()
    {
        if (!Waited(SaveKey.GameOverAdButtonTime, DefeatVideoWait)) return false;
        return Platform.VideoAds.IsReady(placementId);
    }

    /// <summary>The defeat screenshot share: open unless the last one is less than 72 hours old (or stamped ahead of the clock).</summary>
    public bool CheckShowBattleAdButtonEnable()
    {
        long? since = TickStamp.TicksSince(SaveKey.GetBattleShearButtonTime);
        gameOverAdFlg = since is not long ticks || ticks >= TickStamp.Ticks72Hours;
        return gameOverAdFlg;
    }

    /// <summary>
    /// True when no stamp is saved under <paramref name="key"/> or at least <paramref name="wait"/> has
    /// passed since it, counting the whole span, days included.
    /// </summary>
    private static bool Waited(string key, TimeSpan wait) =>
        DateTextStamp.SpanSince(key) is not TimeSpan span || span >= wait;
}
