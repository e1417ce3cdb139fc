using System.Numerics;
using Duskwarden.Engine;

namespace Duskwarden.Desktop;

/// <summary>
/// The outline of one shape's shadow on the ground plane: the convex hull of its points projected along
/// the light onto the plane y = <see cref="GroundShadows.PlaneHeight"/>, in engine x and z, counter-clockwise.
/// </summary>
public sealed class ShadowOutline
{
    private readonly List<Vector3> local = new();
    private readonly List<Vector2> projected = new();

    /// <summary>The outline last built.</summary>
    public List<Vector2> Hull { get; } = new();

    /// <summary>A shape that rises no higher above the plane than this lies on the ground and casts nothing (grass, a road).</summary>
    public const float FlatHeight = 0.05f;

    /// <summary>
    /// Builds the outline of <paramref name="shape"/> placed by <paramref name="world"/> (its object's
    /// world matrix, row vectors) with the light along <paramref name="direction"/>; false when it has
    /// no area or lies flat on the ground.
    /// </summary>
    public bool Build(Shape shape, Matrix4x4 world, Vector3 direction)
    {
        Hull.Clear();
        local.Clear();
        ShapePoints.Add(shape, local);
        projected.Clear();
        var at = Matrix4x4.CreateTranslation(shape.Offset) * world;
        float top = float.MinValue;
        foreach (var p in local)
        {
            var w = Vector3.Transform(p, at);
            top = MathF.Max(top, w.Y);
            projected.Add(OnPlane(w, direction));
        }
        if (top < GroundShadows.PlaneHeight + FlatHeight) return false;
        ConvexHull.Build(projected, Hull);
        return Hull.Count >= 3;
    }

    /// <summary>Where a world point falls on the shadow plane along <paramref name="direction"/> (x and z).</summary>
    public static Vector2 OnPlane(Vector3 p, Vector3 direction)
    {
        float t = (p.Y - GroundShadows.PlaneHeight) / direction.Y;
        return new Vector2(p.X - direction.X * t, p.Z - direction.Z * t);
    }
}
