using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// A solid primitive drawn at its object's transform: a box of <see cref="Size"/>, a sphere, a
/// cylinder or a capsule (diameter <see cref="Size"/>.X, height <see cref="Size"/>.Y), centred on the
/// object's origin plus <see cref="Offset"/>, in <see cref="Color"/>. Models are trees of these.
/// </summary>
public sealed class Shape : Component, IColorTarget
{
    public ShapeKind Kind { get; set; } = ShapeKind.Box;

    /// <summary>Extent in local units before the transform's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Centre relative to the object's origin, in local units.</summary>
    public Vector3 Offset { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool CastShadows { get; set; } = true;

    /// <summary>World-space box around the shape (the corners of its local box, transformed).</summary>
    public Bounds Bounds
    {
        get
        {
            var t = Transform;
            var half = Size / 2f;
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int i = 0; i < 8; i++)
            {
                var corner = Offset + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
                var w = t.TransformPoint(corner);
                min = Vector3.Min(min, w);
                max = Vector3.Max(max, w);
            }
            return new Bounds((min + max) / 2f, max - min);
        }
    }

    /// <summary>Adds a child object named <paramref name="name"/> holding one shape.</summary>
    public static Shape Create(Transform parent, string name, ShapeKind kind, Vector3 localPosition, Vector3 size, Color color)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        var s = go.AddComponent<Shape>();
        s.Kind = kind;
        s.Size = size;
        s.Color = color;
        return s;
    }
}
