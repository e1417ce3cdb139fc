using Duskwarden.Desktop;

namespace Duskwarden.Tests.Desktop;

/// <summary>The --stats figures; the split's on a clock the test moves by hand (ticks of a millisecond).</summary>
public sealed class FrameStatsTests
{
    private long now = 100;

    [Fact]
    public void The_set_up_frames_are_reported_on_their_own_and_left_out_of_the_times()
    {
        var stats = new FrameStats();
        // Two set-up frames of about 100 ms of work, then ten steady 16 ms frames and one slow 34 ms frame.
        stats.Record(null, 98.5);
        stats.Record(120, 101.25);
        for (int i = 0; i < 10; i++) stats.Record(16, 5);
        stats.Record(34, 20);

        string[] lines = stats.Report().Split('\n');
        Assert.Equal("frames drawn: 13 (the first 2 set the game up, with 98.50 and 101.25 ms of work; the times below leave them out)", lines[0]);
        // Frame time: (10 x 16 + 34) / 11 = 17.64; the 99th percentile of eleven is the largest.
        Assert.Equal("frame time: mean 17.64 ms, 99th percentile 34.00 ms", lines[1]);
        // Work: (10 x 5 + 20) / 11 = 6.36.
        Assert.Equal("work per frame (without the wait for the frame rate): mean 6.36 ms, 99th percentile 20.00 ms", lines[2]);
    }

    [Fact]
    public void A_run_that_ends_during_set_up_reports_no_times()
    {
        var stats = new FrameStats();
        stats.Record(null, 80);
        string[] lines = stats.Report().Split('\n');
        Assert.Equal("frames drawn: 1 (the first 1 set the game up, with 80.00 ms of work; the times below leave them out)", lines[0]);
        Assert.Equal("frame time: mean 0.00 ms, 99th percentile 0.00 ms", lines[1]);
    }

    [Fact]
    public void Each_frame_rate_the_loop_was_paced_at_gets_its_frames_and_mean()
    {
        var stats = new FrameStats();
        stats.Record(null, 90);
        stats.Record(100, 90);
        stats.Pace = 30;
        stats.Record(33, 10);
        stats.Record(35, 10);
        stats.Record(34, 10);
        stats.Pace = 60; // the settings window's 60 fps button
        for (int i = 0; i < 4; i++) stats.Record(16 + i % 2 * 2, 10);
        Assert.Equal("paced at: 30 fps for 3 frames (mean 34.00 ms), 60 fps for 4 frames (mean 17.00 ms)", stats.Report().Split('\n')[3]);
    }

    /// <summary>
    /// One frame: the game step, the 3D scene, the widgets and the present take the ms that
    /// <paramref name="parts"/> gives for a normal or a split frame, then the wait.
    /// </summary>
    private void Frame(FrameStats stats, Func<bool, (int Game, int Scene, int Widgets, int Present, int Wait)> parts)
    {
        stats.BeginWork();
        var (game, scene, widgets, present, wait) = parts(stats.SplitFrame);
        now += game;
        stats.Mark(FramePart.Game);
        now += scene;
        stats.Mark(FramePart.Scene);
        now += widgets;
        stats.Mark(FramePart.Widgets);
        now += present;
        stats.Mark(FramePart.Present);
        long workEnd = now;
        now += wait;
        stats.EndFrame(workEnd);
    }

    [Fact]
    public void Every_eighth_frame_gives_the_split_and_the_others_the_frame_and_work_times()
    {
        var stats = new FrameStats(() => now, 1000);
        // Normal frames: 1 + 6 + 2 + 1 = 10 ms of work and 6 ms of wait; the split frames (the 8th and
        // the 16th) wait for the drawing and take 1 + 9 + 3 + 2 = 15 ms, then 1 ms of wait.
        for (int i = 0; i < 16; i++) Frame(stats, split => split ? (1, 9, 3, 2, 1) : (1, 6, 2, 1, 6));

        Assert.Equal(16, stats.Frames);
        Assert.Equal(2, stats.SplitFrames);
        // The last frame was a split one: its 15 ms of work are what the next frame's early flush goes by.
        Assert.Equal(15, stats.LastWorkMs, 6);
        Assert.Equal(10, stats.WorkMean, 6);
        Assert.Equal(10, stats.WorkP99, 6);
        // Every timed frame ends 16 ms after the one before, the frames after the split frames too.
        Assert.Equal(16, stats.FrameMean, 6);
        Assert.Equal(1, stats.PartMean(FramePart.Game), 6);
        Assert.Equal(9, stats.PartMean(FramePart.Scene), 6);
        Assert.Equal(3, stats.PartMean(FramePart.Widgets), 6);
        Assert.Equal(2, stats.PartMean(FramePart.Present), 6);
        string[] lines = stats.Report().Split('\n');
        Assert.Equal("frames drawn: 16 (the first 2 set the game up, with 10.00 and 10.00 ms of work; the times below leave them out)", lines[0]);
        Assert.Equal("work per frame (without the wait for the frame rate): mean 10.00 ms, 99th percentile 10.00 ms", lines[2]);
        Assert.StartsWith("work split on 2 frames (every 8th", lines[4]);
        Assert.Contains("3D scene 9.00 ms (99th percentile 9.00)", lines[4]);
    }

    [Fact]
    public void The_99th_percentile_is_the_nearest_rank_and_a_reset_forgets_the_warm_up()
    {
        var stats = new FrameStats(() => now, 1000);
        for (int i = 0; i < 3; i++) Frame(stats, _ => (500, 0, 0, 0, 0));
        stats.Reset();
        // 100 timed frames of 1, 2 ... 100 ms of work: the 99th percentile is the 99th smallest.
        int timed = 0;
        while (timed < 100) Frame(stats, split => (split ? 1 : ++timed, 0, 0, 0, 0));
        Assert.Equal(99, stats.WorkP99, 6);
        Assert.Equal(50.5, stats.WorkMean, 6);
    }
}
