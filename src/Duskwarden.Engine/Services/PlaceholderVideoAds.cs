using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// The stand-in video service: a full-screen placeholder ("広告") with a countdown of real seconds and
/// a Skip button. The countdown running out reports Finished, Skip reports Skipped; a placement that
/// is not ready, a service not initialised or a second video while one shows reports Failed. The
/// report comes on a later frame and exactly once. Built of engine widgets, so it runs headless too.
/// </summary>
public sealed class PlaceholderVideoAds : IVideoAds
{
    private AdScreen? screen;

    /// <summary>Seconds a placeholder video lasts. 5.</summary>
    public float VideoSeconds { get; set; } = 5f;

    /// <summary>Placements that can't play (tests use this to make a video fail).</summary>
    public HashSet<string> UnavailablePlacements { get; } = new(StringComparer.Ordinal);

    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }
    public bool IsInitialized { get; private set; }
    public BannerPosition BannerPosition { get; private set; } = BannerPosition.BottomCenter;

    /// <summary>Placements shown so far, in order (diagnostics and tests).</summary>
    public List<string> Shown { get; } = new();

    public bool IsShowing => screen is { IsDestroyed: false, Done: false };

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
    }

    public void SetBannerPosition(BannerPosition position) => BannerPosition = position;

    public bool IsReady() => IsInitialized && !IsShowing;

    public bool IsReady(string placementId) => IsReady() && !UnavailablePlacements.Contains(placementId);

    public void Show(string placementId) => Show(placementId, _ => { });

    public void Show(string placementId, Action<ShowResult> onResult)
    {
        bool canPlay = IsReady(placementId);
        Shown.Add(placementId);
        var go = new GameObject("VideoAd");
        GameObject.DontDestroyOnLoad(go);
        var s = go.AddComponent<AdScreen>();
        s.Callback = onResult;
        if (!canPlay)
        {
            Log.Warning($"video ad '{placementId}' can't play (initialised: {IsInitialized}, showing: {IsShowing})");
            s.Report(ShowResult.Failed);
            return;
        }
        screen = s;
        s.Build(placementId, VideoSeconds);
    }

    /// <summary>The placeholder on screen; it reports its result on the frame after it was decided.</summary>
    internal sealed class AdScreen : Behaviour
    {
        public Action<ShowResult>? Callback;
        public bool Done;
        private ShowResult? result;
        private int decidedFrame;
        private float left;
        private Label? countdown;
        private GameObject? ui;

        public void Build(string placementId, float seconds)
        {
            left = seconds;
            var canvas = Canvas.Create("VideoAdScreen", sortOrder: 950);
            canvas.Transform.SetParent(Transform);
            ui = canvas.GameObject;
            var root = canvas.Transform;
            Ui.Panel(root, "Shade", Vector2.Zero, new Vector2(Screen.Width, Screen.Height), new Color(0.02f, 0.02f, 0.04f, 1f));
            Ui.Label(root, "Title", "広告", new Vector2(0, 200), new Vector2(600, 120), 80f, Color.White);
            Ui.Label(root, "Placement", placementId, new Vector2(0, 80), new Vector2(600, 60), 30f, new Color(0.7f, 0.7f, 0.7f));
            countdown = Ui.Label(root, "Countdown", "", new Vector2(0, -60), new Vector2(600, 60), 36f, Color.White);
            Ui.Button(root, "Skip", "スキップ", new Vector2(220, 560), new Vector2(220, 90), () => Report(ShowResult.Skipped));
            ShowCountdown();
        }

        public void Report(ShowResult r)
        {
            if (result.HasValue) return;
            result = r;
            decidedFrame = Time.FrameCount;
            if (ui != null) ui.SetActive(false);
        }

        private void ShowCountdown()
        {
            if (countdown != null) countdown.Text = $"あと {Math.Max(0, (int)MathF.Ceiling(left))} 秒";
        }

        protected override void Update()
        {
            if (result.HasValue)
            {
                if (Done || Time.FrameCount <= decidedFrame) return;
                Done = true;
                var cb = Callback;
                Callback = null;
                GameObject.Destroy(GameObject);
                cb?.Invoke(result.Value);
                return;
            }
            left -= Time.UnscaledDeltaTime;
            ShowCountdown();
            if (left <= 0f) Report(ShowResult.Finished);
        }
    }
}
