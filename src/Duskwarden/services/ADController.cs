using System.Globalization;

namespace Duskwarden;

/// <summary>
/// The scene's advertising: shows and hides the banner, counts Home visits to play an interstitial on
/// every fourth counted one, and hands out the rewards of rewarded videos by where they were started:
/// the Home video button (100 jewels, then the jewel shop), the login-bonus window (3 special-training
/// tickets) and a battle's defeat menu (the lost fight's penalty is undone).
/// </summary>
public sealed class ADController : Behaviour
{
    /// <summary>Home visits per interstitial; set when the Home scene starts.</summary>
    public int maxAdAccoiunt;
    /// <summary>The video service's banner placement. No running code shows that banner: the banner comes from the native bridge.</summary>
    public static string BANNER_PLACEMENT_ID = "Bunner";
    /// <summary>The video service's game identifier.</summary>
    public string gameId = ServiceSettings.VideoGameId;
    public SettingManerger setting = null!;
    /// <summary>The scene's banner object: it answers "ShowBanner" and "HideBanner".</summary>
    public BannerView? adBanner;
    public VideoAdsButton? videoAdsButton;
    /// <summary>A rewarded video is running; a second request is ignored.</summary>
    public bool adMovierShow;

    /// <summary>The interstitial placement.</summary>
    public const string InterstitialPlacement = "interSticial";
    /// <summary>Home visits per interstitial.</summary>
    public const int VisitsPerInterstitial = 4;
    /// <summary>Tickets for a video watched from the login-bonus window.</summary>
    public const int LoginVideoTickets = 3;

    private static IKeyValueStore Store => Platform.Store;
    private static bool IsHome => Scenes.ActiveSceneName == "Home";

    protected override void Start()
    {
        if (!IsHome) return;
        if (!Platform.Banner.IsInitialized) Platform.Banner.Initialize(ServiceSettings.BannerAdUnitId);
        Platform.VideoAds.Initialize(gameId, testMode: false);
        Platform.VideoAds.SetBannerPosition(BannerPosition.TopCenter);
        maxAdAccoiunt = VisitsPerInterstitial;
        ShowAd();
        // The first Home visit of a run of the program shows no interstitial and is not counted.
        if (GlobalParam.farstGameStartFlg) InterStatiol();
        else GlobalParam.farstGameStartFlg = true;
    }

    /// <summary>Shows the banner.</summary>
    public void ShowAd() => adBanner?.GameObject.SendMessage(nameof(BannerView.ShowBanner));

    /// <summary>Hides the banner.</summary>
    public void HideAd() => adBanner?.GameObject.SendMessage(nameof(BannerView.HideBanner));

    /// <summary>Counts a Home visit; every fourth plays the interstitial when one is ready, and the count starts again either way.</summary>
    public void InterStatiol()
    {
        int count = Store.HasKey(SaveKey.ADCount) ? Store.GetInt(SaveKey.ADCount) + 1 : 1;
        if (count >= maxAdAccoiunt)
        {
            if (Platform.VideoAds.IsReady()) Platform.VideoAds.Show(InterstitialPlacement);
            count = 0;
        }
        Store.SetInt(SaveKey.ADCount, count);
    }

    /// <summary>Starts a rewarded video unless one is running.</summary>
    public void ShowAdMoviewButton()
    {
        if (adMovierShow) return;
        videoAdsButton?.ShowAd();
        adMovierShow = true;
    }

    /// <summary>A rewarded video was watched to its end: the reward of the place it was started from.</summary>
    public void GetAdReword()
    {
        var registry = IsHome ? SettingManerger.Find() ?? setting : setting;
        if (!IsHome)
        {
            registry.battleControoler.CallItemBack();
            DateTextStamp.Write(SaveKey.GameOverAdButtonTime);
        }
        else if (GlobalParam.loginAdButton)
        {
            int tickets = Store.GetInt(SaveKey.ParkGatyaTcikets) + LoginVideoTickets;
            Store.SetInt(SaveKey.ParkGatyaTcikets, tickets);
            if (registry.homeControoler is HomeControoler home)
            {
                string count = tickets.ToString(CultureInfo.InvariantCulture);
                foreach (var label in home.bageText)
                    if (label != null) label.Text = count;
                SetActive(home.showAdMuviewButton, false);
            }
        }
        else
        {
            registry.adMoviewWindow?.GetReword();
            SetActive(registry.adMovieButton, false);
            SetActive(registry.adMovieButtonEff, false);
            SetActive(registry.effect, false);
            DateTextStamp.Write(SaveKey.AdButtonTime);
        }
    }

    /// <summary>A video that failed or was skipped: no reward, the locks go, and in a battle only the way home remains.</summary>
    public void AdMovieLoadDeald()
    {
        if (!GlobalParam.loginAdButton) GlobalParam.windowOpenFlg[0] = false;
        GlobalParam.windowOpenFlg[1] = false;
        setting.battleView.ShowArrart(ArrartType.VIDEOFAILED);
        if (!IsHome) setting.buttonContooler?.ShowButton(ButtonMenuType.TARGETBEATEN, EnemyDataBuilder.npcID);
    }

    /// <summary>After any result: the video's locks go; in the town the jewel shop follows a Home video.</summary>
    public void AdMoviewClose()
    {
        if (!IsHome)
        {
            GlobalParam.windowOpenFlg[0] = false;
            return;
        }
        adMovierShow = false;
        if (GlobalParam.loginAdButton)
        {
            GlobalParam.windowOpenFlg[1] = false;
            GlobalParam.loginAdButton = false;
        }
        else
        {
            setting.adMoviewWindow?.OpenWindow();
            GlobalParam.windowOpenFlg[0] = false;
        }
        Invoke(nameof(LoginAdFlgOff), 0.1f);
    }

    /// <summary>Clears the login-window flag (called by name after a Home video).</summary>
    public void LoginAdFlgOff() => GlobalParam.loginAdButton = false;

    /// <summary>Does nothing.</summary>
    public void AdLoadOKFlg() { }

    private static void SetActive(GameObject? go, bool active)
    {
        if (go != null) go.SetActive(active);
    }
}
