using System.Numerics;

namespace Duskwarden.Desktop;

/// <summary>The convex hull of points in a plane (the monotone chain), counter-clockwise, without collinear points.</summary>
public static class ConvexHull
{
    /// <summary>
    /// Fills <paramref name="hull"/> with the hull of <paramref name="points"/> (which it sorts). Fewer
    /// than three distinct points, or points on one line, give fewer than three corners.
    /// </summary>
    public static void Build(List<Vector2> points, List<Vector2> hull)
    {
        hull.Clear();
        if (points.Count < 3)
        {
            hull.AddRange(points);
            return;
        }
        points.Sort(static (a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        // The lower chain left to right, then the upper chain right to left.
        for (int i = 0; i < points.Count; i++) Push(hull, points[i], 2);
        int lower = hull.Count + 1;
        for (int i = points.Count - 2; i >= 0; i--) Push(hull, points[i], lower);
        hull.RemoveAt(hull.Count - 1); // the first point again
    }

    private static void Push(List<Vector2> hull, Vector2 p, int keep)
    {
        while (hull.Count >= keep && Cross(hull[^2], hull[^1], p) <= 0f) hull.RemoveAt(hull.Count - 1);
        hull.Add(p);
    }

    /// <summary>Positive when o, a, b turn counter-clockwise.</summary>
    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
}
