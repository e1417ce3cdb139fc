namespace Duskwarden.Engine;

/// <summary>Shorthand for the current host's <see cref="DisplaySettings"/>, for game code.</summary>
public static class Display
{
    public static int TargetFrameRate
    {
        get => Platform.Host.Display.TargetFrameRate;
        set => Platform.Host.Display.TargetFrameRate = value;
    }

    public static int VSyncCount
    {
        get => Platform.Host.Display.VSyncCount;
        set => Platform.Host.Display.VSyncCount = value;
    }

    /// <summary>The view's size in device pixels.</summary>
    public static int Width => Platform.Host.Display.Width;
    public static int Height => Platform.Host.Display.Height;
}
