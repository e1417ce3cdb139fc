namespace Duskwarden.Engine;

/// <summary>
/// The display as the game sets and sees it: the frame rate it asks for (30 or 60, vertical sync off),
/// and the size in device pixels of the view the game is drawn into (the desktop keeps it up to date;
/// headless it is the reference screen).
/// </summary>
public sealed class DisplaySettings
{
    private int targetFrameRate = 30;

    /// <summary>Frames per second the game asks for; the desktop paces its loop by it. 30 until set; kept within 1..240.</summary>
    public int TargetFrameRate
    {
        get => targetFrameRate;
        set => targetFrameRate = Math.Clamp(value, 1, 240);
    }

    /// <summary>0: vertical sync off (the game always asks for off).</summary>
    public int VSyncCount { get; set; }

    /// <summary>Width of the game's view in device pixels.</summary>
    public int Width { get; set; } = (int)Screen.Width;

    /// <summary>Height of the game's view in device pixels.</summary>
    public int Height { get; set; } = (int)Screen.Height;
}
