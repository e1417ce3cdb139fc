using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// A swipe in progress: where the finger went down and where it is now, in reference pixels with y
/// growing upward. Several reports come during one swipe, each measured from the same start.
/// </summary>
public readonly record struct SwipeReport(Vector2 Start, Vector2 End)
{
    public Vector2 Delta => End - Start;
}
