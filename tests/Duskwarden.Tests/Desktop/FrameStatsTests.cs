using Duskwarden.Desktop;

namespace Duskwarden.Tests.Desktop;

public class FrameStatsTests
{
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
}
