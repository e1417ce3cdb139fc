using System.Diagnostics;
using System.Globalization;

namespace Duskwarden.Desktop;

/// <summary>
/// Frame times of a run, for the --stats report at quit. The first frames build the first scene and fill
/// the font atlas; they are reported on their own and left out of the means and percentiles, which
/// describe the running game.
/// </summary>
public sealed class FrameStats
{
    /// <summary>The frames that set the game up.</summary>
    public const int SetUpFrames = 2;

    private readonly List<double> frameMs = new();
    private readonly List<double> workMs = new();
    private readonly List<double> setUpWorkMs = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly SortedDictionary<int, (int Frames, double Ms)> paced = new();
    private long frameStart, workStart;

    /// <summary>Every frame drawn, the set-up frames included.</summary>
    public int Frames { get; private set; }

    /// <summary>The frame rate the loop is paced at now; each frame counts towards it.</summary>
    public int Pace { get; set; }

    /// <summary>Marks the start of a frame's own work (after the previous frame's wait for the frame rate).</summary>
    public void BeginWork() => workStart = clock.ElapsedTicks;

    /// <summary>Marks the end of a frame: its work ended before the wait, the frame itself ends now.</summary>
    public void EndFrame(long workEndTicks)
    {
        long now = clock.ElapsedTicks;
        Record(frameStart == 0 ? null : Ms(now - frameStart), Ms(workEndTicks - workStart));
        frameStart = now;
    }

    public long Now => clock.ElapsedTicks;

    /// <summary>One finished frame: the time since the previous frame ended (none for the first) and its own work, in ms.</summary>
    public void Record(double? frameTime, double work)
    {
        Frames++;
        if (Frames <= SetUpFrames)
        {
            setUpWorkMs.Add(work);
            return;
        }
        if (frameTime is double f)
        {
            frameMs.Add(f);
            var (frames, ms) = paced.GetValueOrDefault(Pace);
            paced[Pace] = (frames + 1, ms + f);
        }
        workMs.Add(work);
    }

    public string Report()
    {
        var c = CultureInfo.InvariantCulture;
        string setUp = setUpWorkMs.Count == 0 ? ""
            : string.Create(c, $" (the first {setUpWorkMs.Count} set the game up, with {string.Join(" and ", setUpWorkMs.Select(w => w.ToString("0.00", c)))} ms of work; the times below leave them out)");
        return string.Create(c,
            $"frames drawn: {Frames}{setUp}\n" +
            $"frame time: mean {Mean(frameMs):0.00} ms, 99th percentile {Percentile(frameMs, 0.99):0.00} ms\n" +
            $"work per frame (without the wait for the frame rate): mean {Mean(workMs):0.00} ms, 99th percentile {Percentile(workMs, 0.99):0.00} ms") +
            "\npaced at: " + string.Join(", ", paced.Select(p => string.Format(c, "{0} fps for {1} frames (mean {2:0.00} ms)", p.Key, p.Value.Frames, p.Value.Ms / p.Value.Frames)));
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    private static double Mean(List<double> values) => values.Count == 0 ? 0 : values.Average();

    /// <summary>The nearest-rank percentile.</summary>
    private static double Percentile(List<double> values, double p)
    {
        if (values.Count == 0) return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
