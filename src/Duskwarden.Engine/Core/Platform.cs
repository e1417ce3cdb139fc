namespace Duskwarden.Engine;

/// <summary>
/// The one well-known place where game code reaches the platform's services. A host (the desktop
/// program, or a test) installs them before anything runs; rules never construct their own.
/// Creating an <see cref="EngineHost"/> makes it <see cref="Host"/> and resets the service bridges
/// to their headless defaults; a desktop program replaces them afterwards.
/// </summary>
public static class Platform
{
    private static EngineHost? host;

    public static IKeyValueStore Store { get; set; } = new MemoryStore();
    public static EngineRandom Random { get; set; } = new();
    public static IDeviceClock Clock { get; set; } = new SystemClock();

    /// <summary>The running engine: objects, frame loop, scheduler, scenes, input, UI. Made on first use when no host was created.</summary>
    public static EngineHost Host
    {
        get => host ?? new EngineHost();
        private set => host = value;
    }

    /// <summary>The host's scenes (register, load, the loaded scene's name).</summary>
    public static SceneManager Scenes => Host.Scenes;

    /// <summary>The host's pointer, swipe and typing input (tests and the desktop feed it here).</summary>
    public static InputSystem Input => Host.Input;

    /// <summary>The host's widget side (hit testing, focus, draw order).</summary>
    public static UiSystem Ui => Host.Ui;

    /// <summary>True once a host exists.</summary>
    public static bool HasHost => host != null;

    /// <summary>Models and other authored objects by resource path (kept across hosts: the game registers them once).</summary>
    public static ResourceRegistry Resources { get; } = new();

    /// <summary>The app's persistent data folder (the desktop sets it; by default a folder under the temp directory).</summary>
    public static string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "Duskwarden");

    /// <summary>Where sound goes (headless: a recorder; the desktop installs its synthesiser).</summary>
    public static IAudioOutput AudioOutput { get; set; } = new RecordingAudioOutput();

    /// <summary>Video ads (interstitial and rewarded placements).</summary>
    public static IVideoAds VideoAds { get; set; } = new PlaceholderVideoAds();

    /// <summary>The banner advertisement.</summary>
    public static IBanner Banner { get; set; } = new PlaceholderBanner();

    /// <summary>Share intents for text and images.</summary>
    public static IShare Share { get; set; } = new MemoryShare();

    /// <summary>Games-service sign-in and leaderboard.</summary>
    public static IGamesService GamesService { get; set; } = new LocalGamesService();

    /// <summary>Opening web pages (https only).</summary>
    public static IWebPages WebPages { get; set; } = new WebPages(new RecordingLauncher());

    /// <summary>Saving the screen to an image file.</summary>
    public static IScreenCapture ScreenCapture { get; set; } = new HeadlessScreenCapture();

    internal static void Install(EngineHost newHost, IKeyValueStore? store, IDeviceClock? clock, EngineRandom? random)
    {
        host = newHost;
        if (store != null) Store = store;
        if (clock != null) Clock = clock;
        if (random != null) Random = random;
        AudioOutput = new RecordingAudioOutput();
        VideoAds = new PlaceholderVideoAds();
        Banner = new PlaceholderBanner();
        Share = new MemoryShare();
        GamesService = new LocalGamesService();
        WebPages = new WebPages(new RecordingLauncher());
        ScreenCapture = new HeadlessScreenCapture();
    }
}
