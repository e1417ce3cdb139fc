using System.Diagnostics;
using System.Globalization;
using Duskwarden.Desktop;
using Duskwarden.Engine;
using Raylib_cs;

namespace Duskwarden.Bench;

/// <summary>
/// The real window for a fixed time, as one line of figures: the encounter of the first mission (the
/// game's own start on a save that has seen the tutorial pages), a running duel
/// (<see cref="EndlessDuel"/>), or an empty frame (the game's window and letterbox, nothing drawn).
/// Paced at a frame rate, or unpaced with 0. The first seconds warm up and are left out. With
/// --frames the game instead runs that many frames of 1/60 s each and is not timed, so that its
/// screenshot is the same picture on every run.
/// <para>usage: window encounter|duel|empty [--fps N] [--seconds S] [--warm-up S] [--frames N] [--render-scale S] [--whole-frames] [--screenshot PATH] [--data-dir DIR]</para>
/// </summary>
public static class WindowBench
{
    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count == 0 || args[0] is not ("encounter" or "duel" or "empty"))
        {
            Console.Error.WriteLine("usage: window encounter|duel|empty [--fps N] [--seconds S] [--warm-up S] [--frames N] [--render-scale S] [--whole-frames] [--screenshot PATH] [--data-dir DIR]");
            return 2;
        }
        string mode = args[0];
        int fps = 60;
        double seconds = 10, warmUp = 2;
        string? screenshot = null, dataDir = null;
        int? frames = null;
        float scale = 1f;
        bool whole = false;
        for (int i = 1; i < args.Count; i++)
        {
            string option = args[i];
            if (option == "--whole-frames")
            {
                whole = true;
                continue;
            }
            if (++i >= args.Count)
            {
                Console.Error.WriteLine($"{option} needs a value");
                return 2;
            }
            string value = args[i];
            switch (option)
            {
                case "--fps": fps = int.Parse(value, CultureInfo.InvariantCulture); break;
                case "--seconds": seconds = double.Parse(value, CultureInfo.InvariantCulture); break;
                case "--warm-up": warmUp = double.Parse(value, CultureInfo.InvariantCulture); break;
                case "--render-scale": scale = float.Parse(value, CultureInfo.InvariantCulture); break;
                case "--frames": frames = int.Parse(value, CultureInfo.InvariantCulture); break;
                case "--screenshot": screenshot = value; break;
                case "--data-dir": dataDir = value; break;
                default: Console.Error.WriteLine($"unknown option {option}"); return 2;
            }
        }
        if (Duskwarden.Desktop.Program.OpenWindow() is string why)
        {
            Console.Error.WriteLine($"the window cannot open: {why}");
            return 1;
        }
        try
        {
            var measure = new Measure(scale == 1f ? mode : string.Create(CultureInfo.InvariantCulture, $"{mode}@{scale}"), fps, warmUp, seconds);
            if (mode == "empty") EmptyFrames(measure, scale);
            else GameFrames(measure, mode, screenshot, dataDir, frames, scale, whole);
            if (frames == null) Console.WriteLine(measure.ResultLine());
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static void GameFrames(Measure measure, string mode, string? screenshot, string? dataDir, int? frames, float scale, bool whole)
    {
        string folder = dataDir ?? Path.Combine(Path.GetTempPath(), $"duskwarden-bench-{Environment.ProcessId}");
        Directory.CreateDirectory(folder);
        try
        {
            using var store = mode == "encounter" ? SqliteStore.OpenOrInMemory(DataFolder.SaveFile(folder)) : (IKeyValueStore)new MemoryStore();
            // Every tutorial page set counts as seen, so none stands over the encounter or the duel.
            for (int n = 1; n <= 6; n++) store.SetInt(SaveKey.TrainingTyutorealFlg(n), 1);
            // The same encounter every run.
            var host = new EngineHost(store, null, new EngineRandom(7));
            Platform.DataFolder = folder;
            var options = new DesktopOptions(folder, null, screenshot, Stats: true, RenderScale: scale);
            using var window = new DesktopWindow(options, host, folder) { FrameRateOverride = measure.Fps, KeepStill = !whole };
            var duel = new EndlessDuel();
            if (mode == "duel") duel.Load(host);
            else
            {
                DuskwardenGame.Register(host.Scenes);
                DuskwardenGame.Start(0);
            }
            if (frames != null) window.FixedFrameTime = 1f / 60f;
            window.BeforeStep = h =>
            {
                if (mode == "duel") duel.Drive(h);
                window.QuitRequested = frames is int n ? h.FrameCount >= n : measure.Tick(window.Stats);
            };
            window.Run();
        }
        finally
        {
            if (dataDir == null) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The empty frame: the reference screen cleared, scaled into the window and shown, paced as the game's.</summary>
    private static void EmptyFrames(Measure measure, float scale)
    {
        using var letterbox = new Letterbox(scale);
        var stats = new FrameStats();
        Raylib.SetTargetFPS(0);
        double frameStarted = Raylib.GetTime();
        bool done = false;
        while (!done && !Raylib.WindowShouldClose())
        {
            stats.BeginWork();
            done = measure.Tick(stats);
            letterbox.BeginScreen();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            letterbox.EndScreen();
            if (stats.SplitFrame) RenderSync.Finish();
            stats.Mark(FramePart.Widgets);
            Raylib.BeginDrawing();
            letterbox.Present();
            Raylib.EndDrawing();
            if (stats.SplitFrame) RenderSync.Finish();
            stats.Mark(FramePart.Present);
            long workEnd = stats.Now;
            if (measure.Fps > 0)
            {
                double rest = 1.0 / measure.Fps - (Raylib.GetTime() - frameStarted);
                if (rest > 0) Raylib.WaitTime(rest);
            }
            frameStarted = Raylib.GetTime();
            stats.EndFrame(workEnd);
        }
    }

    /// <summary>The machine's load over the last minute (Linux), as the measurement starts.</summary>
    private static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "-"; }
        catch (UnauthorizedAccessException) { return "-"; }
    }

    /// <summary>The measured stretch of a run: it starts after the warm-up and ends after the set time.</summary>
    private sealed class Measure(string mode, int fps, double warmUp, double seconds)
    {
        private readonly Stopwatch wall = Stopwatch.StartNew();
        private TimeSpan cpuStart, cpu;
        private double startedAt = -1, endedAt;
        private FrameStats? stats;
        private int frames;
        private string load = "-";

        public int Fps => fps;

        /// <summary>Called at the start of every frame; true once the measured stretch is over.</summary>
        public bool Tick(FrameStats frameStats)
        {
            double t = wall.Elapsed.TotalSeconds;
            if (startedAt < 0)
            {
                if (t < warmUp) return false;
                frameStats.Reset();
                startedAt = t;
                cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
                load = LoadAverage();
                return false;
            }
            if (t - startedAt < seconds) return false;
            if (stats == null)
            {
                endedAt = t;
                cpu = Process.GetCurrentProcess().TotalProcessorTime - cpuStart;
                frames = frameStats.Frames;
                stats = frameStats;
            }
            return true;
        }

        public string ResultLine()
        {
            if (stats == null) return $"window {mode} fps={fps} unfinished";
            double span = endedAt - startedAt;
            var c = CultureInfo.InvariantCulture;
            string parts = string.Join(" ", Enum.GetValues<FramePart>().Select(p =>
                string.Create(c, $"{p.ToString().ToLowerInvariant()}={stats.PartMean(p):0.00}")));
            return string.Create(c,
                $"window {mode} fps={fps} rate={frames / span:0.0} frame_mean={stats.FrameMean:0.00} frame_p99={stats.FrameP99:0.00} " +
                $"work_mean={stats.WorkMean:0.00} work_p99={stats.WorkP99:0.00} cores={cpu.TotalSeconds / span:0.00} {parts} load={load}");
        }
    }
}
