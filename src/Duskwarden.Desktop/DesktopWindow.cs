using Duskwarden.Engine;
using Duskwarden.Synth;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>The frame loop of the desktop window: input in, one engine step, then the drawing.</summary>
public sealed class DesktopWindow : IDisposable
{
    private readonly DesktopOptions options;
    private readonly Letterbox letterbox = new();
    private readonly GlyphFont font = new(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "VL-Gothic-Regular.ttf"),
        typeof(GameInfo).Assembly, typeof(EngineHost).Assembly);
    private readonly SoundBank sounds = SoundBank.Synthesised();
    private readonly Mixer mixer = new();
    private readonly SynthAudio audio;
    private readonly FrameStats stats = new();
    private readonly DesktopInput input = new();
    private readonly SceneRenderer scene = new();
    private readonly WidgetRenderer widgets;
    private readonly SynthAudioOutput audioOutput;
    private readonly EngineHost host;
    private int targetFps = -1;

    public DesktopWindow(DesktopOptions options, EngineHost host, string dataFolder)
    {
        this.options = options;
        this.host = host;
        widgets = new WidgetRenderer(font);
        audio = new SynthAudio(mixer);
        audioOutput = new SynthAudioOutput(sounds, mixer);
        // The sounds are rendered away from the frame loop, so the first fight's music starts without a pause.
        if (audio.Ready) Task.Run(sounds.RenderAll);
        InstallServices(dataFolder);
        host.RenderHook = _ => Draw();
        ApplyFrameRate(host.Display.TargetFrameRate);
    }

    /// <summary>Ends the frame loop after the current frame (the game asked to stop).</summary>
    public bool QuitRequested { get; set; }

    /// <summary>Runs the frame loop until the window closes or the game quits; the program's exit status (1: the screenshot asked for could not be written).</summary>
    public int Run()
    {
        double started = Raylib.GetTime();
        while (!Raylib.WindowShouldClose() && !QuitRequested)
        {
            stats.BeginWork();
            input.Feed(host.Input, letterbox);
            var view = letterbox.Destination();
            host.Display.Width = Math.Max(1, (int)MathF.Round(view.Width));
            host.Display.Height = Math.Max(1, (int)MathF.Round(view.Height));
            // The screen is drawn into the letterbox inside the step (its render phase), so routines
            // waiting for the end of the frame see the finished picture.
            host.Step(Raylib.GetFrameTime());
            ApplyFrameRate(host.Display.TargetFrameRate);
            if (audio.Ready) audioOutput.Flush();
            else audioOutput.Discard();
            audio.Update();

            long workEnd = stats.Now;
            Raylib.BeginDrawing();
            letterbox.Present();
            Raylib.EndDrawing();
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
        letterbox.BeginScreen();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        scene.Draw(host);
        widgets.DrawWorld(host, scene);
        widgets.Draw(host);
        letterbox.EndScreen();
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

    /// <summary>The frame rate the game asks for (30 or 60), never waiting for the display's vertical sync.</summary>
    private void ApplyFrameRate(int fps)
    {
        if (fps == targetFps) return;
        targetFps = fps;
        stats.Pace = fps;
        Raylib.SetTargetFPS(fps);
    }

    public void Dispose()
    {
        audio.Dispose();
        scene.Dispose();
        font.Dispose();
        letterbox.Dispose();
    }
}
