using System.Numerics;
using Duskwarden.Engine;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// The picture of what stands still. While the camera, the lights, the sky and the shadow light stay
/// as they are, the opaque shapes that have not changed since the frame before are drawn once with
/// the sky and their shadows' coverage, and that picture (colour, shadow coverage in alpha, depth) is
/// kept; the frames after start from a copy of it and draw only the shapes that moved, which meet the
/// kept shapes through the kept depth as if all had been drawn together. A kept shape that changes or
/// goes, or any change of the view, ends the kept picture, and the frame is drawn whole again.
/// </summary>
public sealed class StillBackground
{
    /// <summary>How a shape looks: what its drawing and its shadow are made from.</summary>
    private readonly record struct Look(Matrix4x4 World, Duskwarden.Engine.Color Color, Vector3 Size, Vector3 Offset, ShapeKind Kind, bool CastShadows)
    {
        public static Look Of(Shape shape, Matrix4x4 world) => new(world, shape.Color, shape.Size, shape.Offset, shape.Kind, shape.CastShadows);
    }

    private bool hasPicture;
    private Dictionary<Shape, Look> lastLooks = new(), looks = new();
    private readonly Dictionary<Shape, Look> kept = new();
    private View? lastView, keptView;
    private (Vector2 Min, Vector2 Max)? keptShadows;

    /// <summary>
    /// Everything besides the shapes that the picture of the 3D scene is made from: the camera, the
    /// background, the lights, and the shadow light's mode and direction.
    /// </summary>
    public sealed record View(Camera3D Camera, Duskwarden.Engine.Color? Clear, (Duskwarden.Engine.Color Top, Duskwarden.Engine.Color Horizon)? Sky,
        Vector3 Ambient, LitShader.Light[] Lights, LightShadows ShadowMode, Vector3 ShadowForward)
    {
        public bool Equals(View? other) =>
            other != null && Camera.Position == other.Camera.Position && Camera.Target == other.Camera.Target && Camera.Up == other.Camera.Up &&
            Camera.FovY == other.Camera.FovY && Camera.Projection == other.Camera.Projection &&
            Clear == other.Clear && Sky == other.Sky && Ambient == other.Ambient && Lights.AsSpan().SequenceEqual(other.Lights) &&
            ShadowMode == other.ShadowMode && ShadowForward == other.ShadowForward;

        public override int GetHashCode() => HashCode.Combine(Camera.Position, Camera.Target, Ambient, Lights.Length);
    }

    /// <summary>Whether frames may start from a kept picture at all (on by default; off draws every frame whole).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Where this frame starts from.</summary>
    public enum Start
    {
        /// <summary>Nothing kept that fits: the frame is drawn whole.</summary>
        Whole,
        /// <summary>The still shapes are drawn first and their picture kept, then the rest.</summary>
        Keep,
        /// <summary>The kept picture is copied in; only the shapes outside it are drawn.</summary>
        Kept,
    }

    /// <summary>
    /// Takes in the frame's view and opaque shapes and decides where the frame starts: from the kept
    /// picture when it still fits, by keeping a new one when the view has stood still since the frame
    /// before and some shapes have too, or whole.
    /// </summary>
    public Start Begin(View view, IReadOnlyList<(float Distance, Shape Shape, Matrix4x4 World)> opaque)
    {
        (lastLooks, looks) = (looks, lastLooks);
        looks.Clear();
        foreach (var (_, shape, world) in opaque) looks[shape] = Look.Of(shape, world);
        bool viewStill = view.Equals(lastView);
        lastView = view;
        if (!Enabled) return Start.Whole;

        if (hasPicture && view.Equals(keptView) && KeptStillFits()) return Start.Kept;
        hasPicture = false;
        kept.Clear();
        keptView = null;
        if (!viewStill) return Start.Whole;
        foreach (var (shape, look) in looks)
            if (lastLooks.TryGetValue(shape, out var before) && before == look) kept.Add(shape, look);
        if (kept.Count == 0) return Start.Whole;
        keptView = view;
        return Start.Keep;
    }

    /// <summary>Whether <paramref name="shape"/> is in the kept picture (or in the one being kept this frame).</summary>
    public bool IsKept(Shape shape) => kept.ContainsKey(shape);

    /// <summary>Where on the ground the kept picture's shadows lie, or null without any.</summary>
    public (Vector2 Min, Vector2 Max)? KeptShadows => keptShadows;

    /// <summary>
    /// The picture of this frame's still shapes (after <see cref="Start.Keep"/>) has been kept, with
    /// the extent of their shadows; false when it could not be, which ends keeping pictures.
    /// </summary>
    public void PictureKept(bool saved, (Vector2 Min, Vector2 Max)? shadows)
    {
        hasPicture = saved;
        keptShadows = shadows;
        if (saved) return;
        Log.Warning("The picture of the still scene cannot be kept: every frame is drawn whole.");
        Enabled = false;
        kept.Clear();
    }

    /// <summary>Every kept shape is in this frame and looks as it did when kept.</summary>
    private bool KeptStillFits()
    {
        if (kept.Count == 0) return false;
        foreach (var (shape, look) in kept)
            if (!looks.TryGetValue(shape, out var now) || now != look) return false;
        return true;
    }
}
