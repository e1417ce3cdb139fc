using System.Diagnostics;
using System.Globalization;

namespace Duskwarden.Desktop;

/// <summary>Frame times of a run, for the --stats report at quit.</summary>
public sealed class FrameStats
{
    private readonly List<double> frameMs = new();
    private readonly List<double> workMs = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private long frameStart, workStart;

    public int Frames => frameMs.Count;

    /// <summary>Marks the start of a frame's own work (after the previous frame's wait for the frame rate).</summary>
    public void BeginWork() => workStart = clock.ElapsedTicks;

    /// <summary>Marks the end of a frame: its work ended before the wait, the frame itself ends now.</summary>
    public void EndFrame(long workEndTicks)
    {
        long now = clock.ElapsedTicks;
        if (frameStart != 0) frameMs.Add(Ms(now - frameStart));
        workMs.Add(Ms(workEndTicks - workStart));
        frameStart = now;
    }

    public long Now => clock.ElapsedTicks;

    public string Report()
    {
        var c = CultureInfo.InvariantCulture;
        return string.Create(c,
            $"frames drawn: {workMs.Count}\n" +
            $"frame time: mean {Mean(frameMs):0.00} ms, 99th percentile {Percentile(frameMs, 0.99):0.00} ms\n" +
            $"work per frame (without the wait for the frame rate): mean {Mean(workMs):0.00} ms, 99th percentile {Percentile(workMs, 0.99):0.00} ms");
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
