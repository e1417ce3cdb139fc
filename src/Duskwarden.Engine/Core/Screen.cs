using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// The reference screen every layout and pointer position is given in: 750 x 1334 pixels, portrait,
/// origin at the bottom-left corner, y growing upward.
/// </summary>
public static class Screen
{
    public const float Width = 750f;
    public const float Height = 1334f;
    public static Vector2 Centre => new(Width / 2f, Height / 2f);

    /// <summary>Converts a point measured from the top-left corner with y growing downward (window style).</summary>
    public static Vector2 FromTopLeft(float x, float yDown) => new(x, Height - yDown);

    /// <summary>Converts a reference point back to top-left, y-down coordinates.</summary>
    public static Vector2 ToTopLeft(Vector2 p) => new(p.X, Height - p.Y);
}
