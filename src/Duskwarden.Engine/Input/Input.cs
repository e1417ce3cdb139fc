using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>Shorthand for the current host's input, for game code.</summary>
public static class Input
{
    /// <summary>The primary pointer went down this frame (every reader sees it).</summary>
    public static bool PointerDownThisFrame => Platform.Host.Input.PointerDownThisFrame;

    public static bool PointerHeld => Platform.Host.Input.PointerHeld;

    /// <summary>Pointer position in reference pixels, y up.</summary>
    public static Vector2 PointerPosition => Platform.Host.Input.PointerPosition;

    /// <summary>Swipe-in-progress reports (start and end in reference pixels, y up), raised several times per swipe.</summary>
    public static event Action<SwipeReport> SwipeInProgress
    {
        add => Platform.Host.Input.SwipeInProgress += value;
        remove => Platform.Host.Input.SwipeInProgress -= value;
    }
}
