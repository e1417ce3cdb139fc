using System.Diagnostics;
using System.Globalization;

namespace Duskwarden.Desktop;

/// <summary>
/// Frame times of a run, for the --stats report at quit: how long frames took, how much of that was the
/// frame's own work (without the wait for the frame rate), and how that work split into its parts.
/// The first frames build the first scene and fill the font atlas; they are reported on their own and
/// left out of the means and percentiles, which describe the running game.
/// <para>The split is taken on every <see cref="SplitInterval"/>th frame, which waits for the drawing to
/// finish at the end of each part (the driver may rasterise on other threads while the next part is
/// sent); those frames are left out of the frame and work times, which the waits would lengthen.</para>
/// </summary>
public sealed class FrameStats
{
    /// <summary>The frames that set the game up.</summary>
    public const int SetUpFrames = 2;

    public const int SplitInterval = 8;

    private static readonly FramePart[] Parts = Enum.GetValues<FramePart>();

    private readonly List<double> frameMs = new();
    private readonly List<double> workMs = new();
    private readonly List<double> setUpWorkMs = new();
    private readonly SortedDictionary<int, (int Frames, double Ms)> paced = new();
    private readonly List<double>[] partMs = Parts.Select(_ => new List<double>()).ToArray();
    private readonly double[] current = new double[Parts.Length];
    private readonly Func<long> now;
    private readonly double ticksPerMs;
    private long frameStart, workStart, lastMark;
    private int begun, ended;

    /// <summary>Times by <see cref="Stopwatch"/>; a test may pass its own clock in ticks of <paramref name="ticksPerSecond"/>.</summary>
    public FrameStats(Func<long>? clock = null, long ticksPerSecond = 0)
    {
        if (clock == null)
        {
            var watch = Stopwatch.StartNew();
            clock = () => watch.ElapsedTicks;
            ticksPerSecond = Stopwatch.Frequency;
        }
        now = clock;
        ticksPerMs = ticksPerSecond / 1000.0;
    }

    /// <summary>Every frame drawn (since the start or the last <see cref="Reset"/>), the set-up and split frames included.</summary>
    public int Frames { get; private set; }

    /// <summary>The frame rate the loop is paced at now; each frame counts towards it.</summary>
    public int Pace { get; set; }

    /// <summary>Frames the split was taken on.</summary>
    public int SplitFrames => partMs[0].Count;

    /// <summary>True while the frame under way is one the split is taken on.</summary>
    public bool SplitFrame { get; private set; }

    public long Now => now();

    /// <summary>The work of the frame last ended, without its wait for the frame rate, in ms (0 before the first).</summary>
    public double LastWorkMs { get; private set; }

    /// <summary>Marks the start of a frame's own work (after the previous frame's wait for the frame rate).</summary>
    public void BeginWork()
    {
        workStart = lastMark = now();
        Array.Clear(current);
        SplitFrame = begun++ % SplitInterval == SplitInterval - 1;
    }

    /// <summary>Charges the time since the previous mark (or the start of the work) to <paramref name="part"/>.</summary>
    public void Mark(FramePart part)
    {
        long t = now();
        current[(int)part] += Ms(t - lastMark);
        lastMark = t;
    }

    /// <summary>Marks the end of a frame: its work ended before the wait, the frame itself ends now.</summary>
    public void EndFrame(long workEndTicks)
    {
        long t = now();
        double? frameTime = frameStart == 0 ? null : Ms(t - frameStart);
        frameStart = t;
        LastWorkMs = Ms(workEndTicks - workStart);
        if (SplitFrame && ended >= SetUpFrames)
        {
            Frames++;
            ended++;
            for (int i = 0; i < Parts.Length; i++) partMs[i].Add(current[i]);
            return;
        }
        Record(frameTime, LastWorkMs);
    }

    /// <summary>One finished frame: the time since the previous frame ended (none for the first) and its own work, in ms.</summary>
    public void Record(double? frameTime, double work)
    {
        Frames++;
        if (++ended <= SetUpFrames)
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

    /// <summary>Forgets the frames so far (a warm-up); the next frame's time is counted from the last frame's end.</summary>
    public void Reset()
    {
        Frames = 0;
        frameMs.Clear();
        workMs.Clear();
        setUpWorkMs.Clear();
        paced.Clear();
        foreach (var list in partMs) list.Clear();
    }

    public double FrameMean => Mean(frameMs);
    public double FrameP99 => Percentile(frameMs, 0.99);
    public double WorkMean => Mean(workMs);
    public double WorkP99 => Percentile(workMs, 0.99);
    public double PartMean(FramePart part) => Mean(partMs[(int)part]);
    public double PartP99(FramePart part) => Percentile(partMs[(int)part], 0.99);

    public string Report()
    {
        var c = CultureInfo.InvariantCulture;
        string setUp = setUpWorkMs.Count == 0 ? ""
            : string.Create(c, $" (the first {setUpWorkMs.Count} set the game up, with {string.Join(" and ", setUpWorkMs.Select(w => w.ToString("0.00", c)))} ms of work; the times below leave them out)");
        string split = string.Join(", ", Parts.Select(p =>
            string.Create(c, $"{Describe(p)} {PartMean(p):0.00} ms (99th percentile {PartP99(p):0.00})")));
        return string.Create(c,
            $"frames drawn: {Frames}{setUp}\n" +
            $"frame time: mean {FrameMean:0.00} ms, 99th percentile {FrameP99:0.00} ms\n" +
            $"work per frame (without the wait for the frame rate): mean {WorkMean:0.00} ms, 99th percentile {WorkP99:0.00} ms") +
            "\npaced at: " + string.Join(", ", paced.Select(p => string.Format(c, "{0} fps for {1} frames (mean {2:0.00} ms)", p.Key, p.Value.Frames, p.Value.Ms / p.Value.Frames))) +
            string.Create(c, $"\nwork split on {SplitFrames} frames (every {SplitInterval}th, which waits for the drawing at each part's end and is left out of the times above), mean per frame: {split}");
    }

    /// <summary>A part's name in the report.</summary>
    public static string Describe(FramePart part) => part switch
    {
        FramePart.Game => "game step",
        FramePart.Scene => "3D scene",
        FramePart.Widgets => "widgets and text",
        _ => "letterbox and present",
    };

    private double Ms(long ticks) => ticks / ticksPerMs;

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
