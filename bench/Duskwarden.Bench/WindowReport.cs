using System.Globalization;

namespace Duskwarden.Bench;

/// <summary>
/// The window benchmark's figures as a table, and the game's frames against the empty frame's: the work
/// per frame unpaced, the frame rate held at 60 and the CPU used at 30, with the goals beside them.
/// <para>usage: window-report RESULTS [--before BEFORE]: each file holds the lines <see cref="WindowBench"/> printed.</para>
/// </summary>
public static class WindowReport
{
    /// <summary>The game's work per frame unpaced may be at most this many empty frames'.</summary>
    public const double WorkRatioGoal = 2.5;
    /// <summary>The 99th percentile of that work stays under one frame at 60.</summary>
    public const double WorkP99GoalMs = 16.7;
    /// <summary>At 30 frames a second the game may use at most this many times the empty frame's CPU.</summary>
    public const double CpuRatioGoal = 1.5;
    /// <summary>Paced at 60, a run holds 60 when it draws at least this many frames a second.</summary>
    public const double HeldRate = 59.0;

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count is not (1 or 3) || args.Count == 3 && args[1] != "--before")
        {
            Console.Error.WriteLine("usage: window-report RESULTS [--before BEFORE]");
            return 2;
        }
        var now = Read(args[0]);
        Console.WriteLine("this run:");
        Print(now);
        if (args.Count == 3 && File.Exists(args[2]))
        {
            var before = Read(args[2]);
            Console.WriteLine();
            Console.WriteLine($"the earlier renderer on this kind of host ({args[2]}):");
            Print(before);
        }
        return 0;
    }

    /// <summary>One run's figures by name, keyed by scene and frame rate.</summary>
    private static Dictionary<(string Scene, int Fps), Dictionary<string, string>> Read(string path)
    {
        var runs = new Dictionary<(string, int), Dictionary<string, string>>();
        foreach (string line in File.ReadLines(path))
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length < 3 || words[0] != "window") continue;
            var figures = words.Skip(2).Select(w => w.Split('=', 2)).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => kv[1]);
            if (figures.TryGetValue("fps", out string? fps) && int.TryParse(fps, CultureInfo.InvariantCulture, out int f))
                runs[(words[1], f)] = figures;
        }
        return runs;
    }

    private static void Print(Dictionary<(string Scene, int Fps), Dictionary<string, string>> runs)
    {
        string[] columns = ["rate", "frame_p99", "work_mean", "work_p99", "cores", "game", "scene", "widgets", "present", "load"];
        Console.WriteLine($"  {"scene",-14} {"pace",4}  {"frames/s",8} {"frame99",8} {"work",7} {"work99",7} {"cores",6} | {"game",6} {"3D",6} {"widgets",7} {"present",7} | {"load",5}");
        foreach (var ((scene, fps), f) in runs.OrderBy(r => r.Key.Scene != "empty").ThenBy(r => r.Key.Scene).ThenBy(r => r.Key.Fps))
        {
            string V(string key) => f.TryGetValue(key, out string? v) ? v : "-";
            Console.WriteLine($"  {scene,-14} {(fps == 0 ? "none" : fps.ToString(CultureInfo.InvariantCulture)),4}  {V("rate"),8} {V("frame_p99"),8} {V(columns[2]),7} {V("work_p99"),7} {V("cores"),6} | {V("game"),6} {V("scene"),6} {V("widgets"),7} {V("present"),7} | {V("load"),5}");
        }
        double? Figure(string scene, int fps, string key) =>
            runs.TryGetValue((scene, fps), out var f) && f.TryGetValue(key, out string? v) && double.TryParse(v, CultureInfo.InvariantCulture, out double d) ? d : null;
        // Every scene against the empty frame of the full-size letterbox, a smaller render scale ("duel@0.6") too.
        foreach (string scene in runs.Keys.Select(k => k.Scene).Where(s => !s.StartsWith("empty", StringComparison.Ordinal)).Distinct().Order())
        {
            var parts = new List<string>();
            if (Figure(scene, 0, "work_mean") is double work && Figure("empty", 0, "work_mean") is double empty && empty > 0)
                parts.Add(Judged($"work unpaced {work / empty:0.00} x the empty frame's", work / empty <= WorkRatioGoal, $"at most {WorkRatioGoal}"));
            if (Figure(scene, 0, "work_p99") is double p99)
                parts.Add(Judged($"its 99th percentile {p99:0.00} ms", p99 < WorkP99GoalMs, $"under {WorkP99GoalMs} ms"));
            if (Figure(scene, 60, "rate") is double rate)
                parts.Add(Judged($"paced at 60: {rate:0.0} frames/s", rate >= HeldRate, "60 held"));
            if (Figure(scene, 30, "cores") is double cores && Figure("empty", 30, "cores") is double emptyCores && emptyCores > 0)
                parts.Add(Judged($"CPU at 30 {cores / emptyCores:0.00} x the empty frame's", cores / emptyCores <= CpuRatioGoal, $"at most {CpuRatioGoal}"));
            if (parts.Count > 0) Console.WriteLine($"  {scene}: {string.Join("; ", parts)}");
        }
    }

    private static string Judged(string figure, bool met, string goal) =>
        string.Create(CultureInfo.InvariantCulture, $"{figure} (goal {goal}: {(met ? "met" : "not met")})");
}
