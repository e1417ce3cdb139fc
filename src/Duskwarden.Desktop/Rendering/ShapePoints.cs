using System.Numerics;
using Duskwarden.Engine;

namespace Duskwarden.Desktop;

/// <summary>
/// A few points on each kind of shape, in the shape's own axes (its size applied, before its offset),
/// enough for the outline of its shadow: the corners of a box, rings of a sphere, the rims of a
/// cylinder, and a sphere split at its equator for the ends of a capsule.
/// </summary>
public static class ShapePoints
{
    private static readonly Vector3[] Sphere = SpherePoints(rings: 5, slices: 12);
    private static readonly Vector3[] Rims = RimPoints(slices: 12);
    private static readonly Vector3[] Corners =
    [
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, -0.5f),
        new(-0.5f, -0.5f, 0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f), new(0.5f, 0.5f, 0.5f),
    ];

    /// <summary>Adds the points of <paramref name="shape"/> to <paramref name="points"/>.</summary>
    public static void Add(Shape shape, List<Vector3> points)
    {
        var size = shape.Size;
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                foreach (var p in Corners) points.Add(p * size);
                break;
            case ShapeKind.Sphere:
                foreach (var p in Sphere) points.Add(p * size);
                break;
            case ShapeKind.Cylinder:
                foreach (var p in Rims) points.Add(p * size);
                break;
            case ShapeKind.Capsule:
                // Round ends of the capsule's diameter on a straight middle, as the capsule is drawn.
                float body = size.Y - size.X;
                if (body <= 0f)
                {
                    foreach (var p in Sphere) points.Add(p * size);
                    break;
                }
                var cap = new Vector3(size.X, size.X, size.Z);
                foreach (var p in Sphere)
                {
                    var q = p * cap;
                    if (p.Y >= 0f) points.Add(q + new Vector3(0, body / 2f, 0));
                    if (p.Y <= 0f) points.Add(q - new Vector3(0, body / 2f, 0));
                }
                break;
        }
    }

    /// <summary>Points on a sphere of diameter 1: both poles and <paramref name="rings"/> rings, the middle one on the equator.</summary>
    private static Vector3[] SpherePoints(int rings, int slices)
    {
        var list = new List<Vector3> { new(0, 0.5f, 0), new(0, -0.5f, 0) };
        for (int r = 1; r <= rings; r++)
        {
            float lat = MathF.PI * r / (rings + 1) - MathF.PI / 2f;
            for (int s = 0; s < slices; s++)
            {
                float lon = 2f * MathF.PI * s / slices;
                list.Add(0.5f * new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon)));
            }
        }
        return [.. list];
    }

    /// <summary>The top and bottom rims of a cylinder of diameter 1 and height 1.</summary>
    private static Vector3[] RimPoints(int slices)
    {
        var list = new List<Vector3>();
        for (int s = 0; s < slices; s++)
        {
            float lon = 2f * MathF.PI * s / slices;
            var rim = new Vector3(0.5f * MathF.Cos(lon), 0, 0.5f * MathF.Sin(lon));
            list.Add(rim + new Vector3(0, 0.5f, 0));
            list.Add(rim - new Vector3(0, 0.5f, 0));
        }
        return [.. list];
    }
}
