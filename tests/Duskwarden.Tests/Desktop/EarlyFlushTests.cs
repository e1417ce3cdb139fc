using Duskwarden.Desktop;

namespace Duskwarden.Tests.Desktop;

public sealed class EarlyFlushTests
{
    [Theory]
    // Unpaced, every frame is short of time.
    [InlineData(0, 1.0, true)]
    // At 60 a frame has 16.67 ms, half of it 8.33 ms.
    [InlineData(60, 8.0, false)]
    [InlineData(60, 8.5, true)]
    // At 30, half of 33.33 ms is 16.67 ms: a 12 ms frame leaves the driver's threads their rest.
    [InlineData(30, 12.0, false)]
    [InlineData(30, 17.0, true)]
    public void A_frame_sends_its_drawing_early_only_when_the_frame_before_took_more_than_half_its_time(int fps, double lastWorkMs, bool early) =>
        Assert.Equal(early, EarlyFlush.Wanted(fps, lastWorkMs));
}
