/*
 * Derives edges, hit tests and overlaps from one corner and a size.
 */
using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>A rectangle in reference pixels: <see cref="X"/>, <see cref="Y"/> its bottom-left corner (y up).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);

    /// <summary>
    /// Edges count as inside, so a point on a border shared by two rectangles is in both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public Rect Intersect(Rect o)
    {
        float x = Math.Max(X, o.X), y = Math.Max(Y, o.Y);
        float xm = Math.Min(XMax, o.XMax), ym = Math.Min(YMax, o.YMax);
        // Without the clamp, rectangles apart would get a negative size: X spans 0..10 and 20..30
        // give 10 - 20, stored as width 0.
        return new Rect(x, y, Math.Max(0, xm - x), Math.Max(0, ym - y));
    }
}
