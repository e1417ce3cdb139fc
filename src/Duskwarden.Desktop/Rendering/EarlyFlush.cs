namespace Duskwarden.Desktop;

/// <summary>
/// Whether a frame sends its drawing on to the driver in parts as it goes. A software driver rasterises
/// on its own threads only what has been sent, so parts sent early are drawn while the rest is still
/// being prepared: the frame is ready sooner, but every part costs the driver's threads a round of
/// work, so the frame uses more processor time in all. A frame does it only when time is short: when
/// the loop runs unpaced, or when the frame before took more than half of a frame's time.
/// </summary>
public static class EarlyFlush
{
    /// <summary>The share of a frame's time that the frame before may take without the next sending its drawing early.</summary>
    public const double ShareOfFrame = 0.5;

    /// <param name="fps">The frame rate the loop is paced at; 0 runs unpaced.</param>
    /// <param name="lastWorkMs">The work of the frame before, without its wait for the frame rate, in ms.</param>
    public static bool Wanted(int fps, double lastWorkMs) => fps <= 0 || lastWorkMs > ShareOfFrame * 1000.0 / fps;
}
