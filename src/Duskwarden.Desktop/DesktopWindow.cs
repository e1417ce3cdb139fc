using Duskwarden.Engine;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>The frame loop of the desktop window: input in, one engine step, then the drawing.</summary>
public sealed class DesktopWindow : IDisposable
{
    private readonly DesktopOptions options;
    private readonly string dataFolder;
    private readonly Letterbox letterbox = new();
    private readonly GlyphFont font = new(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "VL-Gothic-Regular.ttf"));
    private readonly SynthAudio audio = new();
    private readonly FrameStats stats = new();
    private int targetFps = -1;

    public DesktopWindow(DesktopOptions options, string dataFolder)
    {
        this.options = options;
        this.dataFolder = dataFolder;
        ApplyFrameRate(30);
    }

    public void Run()
    {
        double started = Raylib.GetTime();
        while (!Raylib.WindowShouldClose())
        {
            stats.BeginWork();
            float dt = Raylib.GetFrameTime();
            audio.Update();

            letterbox.BeginScreen();
            Raylib.ClearBackground(new Raylib_cs.Color(24, 20, 32, 255));
            letterbox.EndScreen();

            long workEnd = stats.Now;
            Raylib.BeginDrawing();
            letterbox.Present();
            Raylib.EndDrawing();
            stats.EndFrame(workEnd);

            if (options.QuitAfterSeconds is float limit && Raylib.GetTime() - started >= limit) break;
        }
        Quit();
    }

    private void Quit()
    {
        if (options.ScreenshotPath is string shot)
        {
            if (letterbox.SaveImage(shot)) Log.Info($"Screenshot saved: {Path.GetFullPath(shot)}");
            else Log.Error($"The screenshot {shot} could not be saved.");
        }
        if (options.Stats) Console.WriteLine(stats.Report());
    }

    /// <summary>30 or 60 frames a second, never waiting for the display's vertical sync.</summary>
    private void ApplyFrameRate(int fps)
    {
        if (fps == targetFps) return;
        targetFps = fps;
        Raylib.SetTargetFPS(fps);
    }

    public void Dispose()
    {
        audio.Dispose();
        font.Dispose();
        letterbox.Dispose();
    }
}
