using Duskwarden.Engine;
using Duskwarden.Synth;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>The frame loop of the desktop window: input in, one engine step, then the drawing.</summary>
public sealed class DesktopWindow : IDisposable
{
    private readonly DesktopOptions options;
    private readonly Letterbox letterbox;
    private readonly GlyphFont font = new(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "VL-Gothic-Regular.ttf"),
        typeof(GameInfo).Assembly, typeof(EngineHost).Assembly);
    private readonly SoundBank sounds = SoundBank.Synthesised();
    private readonly Mixer mixer = new();
    private readonly SynthAudio audio;
    private readonly FrameStats stats = new();
    private readonly DesktopInput input = new();
    private readonly SceneRenderer scene;
    private readonly WidgetRenderer widgets;
    private readonly SynthAudioOutput audioOutput;
    private readonly EngineHost host;
    private double frameStarted;

    public DesktopWindow(DesktopOptions options, EngineHost host, string dataFolder)
    {
        this.options = options;
        this.host = host;
        letterbox = new Letterbox(options.RenderScale);
        scene = new SceneRenderer(letterbox);
        widgets = new WidgetRenderer(font, letterbox);
        audio = new SynthAudio(mixer);
        audioOutput = new SynthAudioOutput(sounds, mixer);
        // The sounds are rendered away from the frame loop, so the first fight's music starts without a pause.
        if (audio.Ready) Task.Run(sounds.RenderAll);
        InstallServices(dataFolder);
        host.RenderHook = _ => Draw();
    }

    /// <summary>Ends the frame loop after the current frame (the game asked to stop).</summary>
    public bool QuitRequested { get; set; }

    /// <summary>The frame statistics of the run so far.</summary>
    public FrameStats Stats => stats;

    /// <summary>Called at the start of every frame, before the engine's step (a benchmark's scripted input).</summary>
    public Action<EngineHost>? BeforeStep { get; set; }

    /// <summary>Frames per second to pace at instead of the game's own choice; 0 runs unpaced.</summary>
    public int? FrameRateOverride { get; set; }

    /// <summary>Whether frames start from the kept picture of what stands still (on; a benchmark turns it off to compare).</summary>
    public bool KeepStill
    {
        get => scene.KeepStill;
        set => scene.KeepStill = value;
    }

    /// <summary>Steps the engine by this many seconds every frame instead of the real frame time (a benchmark's repeatable pictures).</summary>
    public float? FixedFrameTime { get; set; }

    /// <summary>Runs the frame loop until the window closes or the game quits; the program's exit status (1: the screenshot asked for could not be written).</summary>
    public int Run()
    {
        double started = Raylib.GetTime();
        // raylib's own pacing would wait inside EndDrawing; the loop waits itself, so that the frame's
        // work can be timed up to the picture shown.
        Raylib.SetTargetFPS(0);
        while (!Raylib.WindowShouldClose() && !QuitRequested)
        {
            stats.BeginWork();
            int fps = FrameRateOverride ?? host.Display.TargetFrameRate;
            scene.FlushEarly = EarlyFlush.Wanted(fps, stats.LastWorkMs);
            BeforeStep?.Invoke(host);
            input.Feed(host.Input, letterbox);
            var view = letterbox.Destination();
            host.Display.Width = Math.Max(1, (int)MathF.Round(view.Width));
            host.Display.Height = Math.Max(1, (int)MathF.Round(view.Height));
            // The screen is drawn into the letterbox inside the step (its render phase), so routines
            // waiting for the end of the frame see the finished picture.
            host.Step(FixedFrameTime ?? Raylib.GetFrameTime());
            if (audio.Ready) audioOutput.Flush();
            else audioOutput.Discard();
            audio.Update();
            stats.Mark(FramePart.Game);

            Raylib.BeginDrawing();
            letterbox.Present();
            Raylib.EndDrawing();
            Mark(FramePart.Present);
            long workEnd = stats.Now;
            WaitForFrameRate(FrameRateOverride ?? host.Display.TargetFrameRate);
            stats.EndFrame(workEnd);

            if (options.QuitAfterSeconds is float limit && Raylib.GetTime() - started >= limit) break;
        }
        return Quit();
    }

    /// <summary>The desktop's stand-ins for the phone's services that need the window, the screen, a real process or the data folder.</summary>
    private void InstallServices(string dataFolder)
    {
        Platform.AudioOutput = audioOutput;
        Platform.ScreenCapture = new LetterboxCapture(letterbox);
        Platform.WebPages = new WebPages(new SystemProcessLauncher());
        Platform.Share = new FolderShare(dataFolder, text => Raylib.SetClipboardText(text));
        Platform.GamesService = new LocalGamesService(dataFolder);
    }

    private void Draw()
    {
        stats.Mark(FramePart.Game);
        letterbox.BeginScreen();
        // The scene clears the screen to its background, or starts from its kept picture.
        scene.Draw(host);
        Mark(FramePart.Scene);
        widgets.DrawWorld(host, scene);
        widgets.Draw(host);
        letterbox.EndScreen();
        Mark(FramePart.Widgets);
    }

    /// <summary>
    /// Ends a part of the frame. On the frames that --stats splits, the drawing sent so far is waited
    /// for first, so that the driver's rasterising is charged to the part that drew it.
    /// </summary>
    private void Mark(FramePart part)
    {
        if (options.Stats && stats.SplitFrame) RenderSync.Finish();
        stats.Mark(part);
    }

    private int Quit()
    {
        bool saved = true;
        if (options.ScreenshotPath is string shot)
        {
            saved = letterbox.SaveImage(shot, out string reason);
            if (saved) Log.Info($"Screenshot saved: {Path.GetFullPath(shot)}");
            else Log.Error($"The screenshot {shot} could not be saved: {reason}");
        }
        if (options.Stats) Console.WriteLine(stats.Report());
        return saved ? 0 : 1;
    }

    /// <summary>
    /// Waits out the rest of the frame at <paramref name="fps"/> frames per second (the game asks for
    /// 30 or 60; 0 does not wait), never for the display's vertical sync.
    /// </summary>
    private void WaitForFrameRate(int fps)
    {
        stats.Pace = fps;
        if (fps > 0)
        {
            double rest = 1.0 / fps - (Raylib.GetTime() - frameStarted);
            if (rest > 0) Raylib.WaitTime(rest);
        }
        frameStarted = Raylib.GetTime();
    }

    public void Dispose()
    {
        audio.Dispose();
        scene.Dispose();
        font.Dispose();
        letterbox.Dispose();
    }
}
