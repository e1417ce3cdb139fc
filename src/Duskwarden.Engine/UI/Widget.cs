using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// A drawn element of a widget tree. Its object's transform places it: the position is its centre,
/// relative to the parent's centre, in reference pixels with y up; the transform's scale scales it.
/// <see cref="Size"/> is its width and height before scaling. Widgets draw in tree order (parents
/// first, later siblings on top) and only while their object is active.
/// </summary>
public abstract class Widget : Component, IColorTarget
{
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Tint and opacity (alpha 0 is invisible but still takes clicks when it is a click target).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a pointer press on it is caught (and blocks what lies behind).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The canvas this widget belongs to, or null when it is outside any canvas.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null) return c;
            }
            return null;
        }
    }

    /// <summary>Where the widget is on the reference screen (for a screen canvas).</summary>
    public Rect ScreenRect
    {
        get
        {
            var p = Transform.Position;
            var s = Transform.LossyScale;
            return Rect.FromCenter(new Vector2(p.X, p.Y), new Vector2(Size.X * MathF.Abs(s.X), Size.Y * MathF.Abs(s.Y)));
        }
    }

    /// <summary>The area the widget covers as drawn on the reference screen: <see cref="ScreenRect"/> turned by its angle about the screen's axis.</summary>
    public Rect ScreenBounds
    {
        get
        {
            var r = ScreenRect;
            float turn = Transform.EulerAngles.Z * MathF.PI / 180f;
            float c = MathF.Abs(MathF.Cos(turn)), s = MathF.Abs(MathF.Sin(turn));
            return Rect.FromCenter(r.Center, new Vector2(r.Width * c + r.Height * s, r.Width * s + r.Height * c));
        }
    }

    /// <summary>Local position as a 2D point (pixels from the parent's centre, y up).</summary>
    public Vector2 Position
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }
}
