namespace Duskwarden.Engine;

/// <summary>The current host's clocks: game time (scaled) and real time (unscaled), per frame.</summary>
public static class Time
{
    /// <summary>Seconds of game time since the host started (advances by <see cref="DeltaTime"/>).</summary>
    public static float GameTime => Platform.Host.GameTime;

    /// <summary>Seconds of real time since the host started, whatever the time scale.</summary>
    public static float UnscaledTime => Platform.Host.UnscaledTime;

    /// <summary>This frame's game time: real frame time x time scale.</summary>
    public static float DeltaTime => Platform.Host.DeltaTime;

    /// <summary>This frame's real time.</summary>
    public static float UnscaledDeltaTime => Platform.Host.UnscaledDeltaTime;

    /// <summary>The rate of game time; the battle's slow motion lowers it, 0 freezes delayed calls and timed waits.</summary>
    public static float TimeScale
    {
        get => Platform.Host.TimeScale;
        set => Platform.Host.TimeScale = value;
    }

    /// <summary>Frames run so far (1 during the first frame).</summary>
    public static int FrameCount => Platform.Host.FrameCount;
}
