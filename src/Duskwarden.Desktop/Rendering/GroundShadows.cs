using System.Numerics;
using Duskwarden.Engine;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// Shadows on the ground plane from the scene's shadow light. Every shape is convex, so its shadow on
/// a plane is the convex outline of its points projected along the light: each caster's outline is
/// filled into the destination alpha only (the opaque scene has alpha 1 there), all in one batch, and
/// one quad over the shadows' screen box then darkens each pixel by its alpha and makes it opaque
/// again. Outlines that overlap keep the darker value, so shadows never darken twice, and whatever
/// stands in front of a shadow hides it through the depth test. A soft shadow adds a ring around its
/// outline that fades from the shadow to nothing.
/// </summary>
public sealed class GroundShadows
{
    /// <summary>Height of the shadow plane: just above the ground's top, clear of its depth.</summary>
    public const float PlaneHeight = 0.02f;
    /// <summary>Brightness left in a shadow.</summary>
    public const float Core = 0.58f;
    /// <summary>How far a soft shadow's fading ring reaches past its outline, in world units.</summary>
    public const float SoftWidth = 0.14f;

    // OpenGL blend factors and equations, as rlgl takes them.
    private const int GlZero = 0, GlOne = 1, GlDstAlpha = 0x0304, GlFuncAdd = 0x8006, GlMin = 0x8007;

    private static readonly byte CoreAlpha = (byte)MathF.Round(Core * 255f);

    private readonly ShadowOutline outline = new();
    private Rectangle? box;

    private List<Vector2> hull => outline.Hull;

    /// <summary>
    /// Fills the casters' shadows (inside 3D mode, after the opaque shapes). <paramref name="lightForward"/>
    /// is the direction the light travels, in engine axes; <paramref name="camera"/> the view drawn.
    /// </summary>
    public void Draw(LightShadows mode, Vector3 lightForward, IReadOnlyList<(Shape Shape, Matrix4x4 World)> shapes, Camera3D camera)
    {
        box = null;
        if (mode == LightShadows.None || Direction(lightForward) is not Vector3 d) return;
        var bounds = new ScreenBounds(camera);
        // The batch is drawn before each state change below, so every shadow triangle gets this state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        // RGB stays as it is; alpha takes the smaller of the shadow's value and what is there.
        Rlgl.SetBlendFactorsSeparate(GlZero, GlOne, GlOne, GlOne, GlFuncAdd, GlMin);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Rlgl.Begin(DrawMode.Triangles);
        foreach (var (shape, world) in shapes)
        {
            if (!shape.CastShadows || shape.Color.A < 1f) continue;
            if (!outline.Build(shape, world, d)) continue;
            Fill(bounds);
            if (mode == LightShadows.Soft) Fade(bounds);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        box = bounds.Box;
    }

    /// <summary>Darkens the shadows' screen box by the alpha the shadows left and makes it opaque again (2D, after 3D mode).</summary>
    public void Composite()
    {
        if (box is not Rectangle r) return;
        Rlgl.SetBlendFactorsSeparate(GlZero, GlDstAlpha, GlOne, GlZero, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.DrawRectangleRec(r, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
        box = null;
    }

    /// <summary>
    /// The direction shadows are cast along (engine axes), or null for a light that does not shine
    /// down. A grazing light is steepened, so that shadows stay on the ground near their casters.
    /// </summary>
    public static Vector3? Direction(Vector3 forward)
    {
        if (forward.Y >= -0.01f) return null;
        var d = Vector3.Normalize(forward);
        const float steepest = -0.35f;
        if (d.Y > steepest)
        {
            float across = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
            d = Vector3.Normalize(new Vector3(d.X, steepest * across / MathF.Sqrt(1f - steepest * steepest), d.Z));
        }
        return d;
    }

    private void Fill(ScreenBounds bounds)
    {
        foreach (var p in hull) bounds.Add(p);
        for (int i = 1; i + 1 < hull.Count; i++)
        {
            Vertex(hull[0], CoreAlpha);
            Vertex(hull[i], CoreAlpha);
            Vertex(hull[i + 1], CoreAlpha);
        }
    }

    /// <summary>A ring around the outline, from the shadow's darkness at the outline to none at its outer edge.</summary>
    private void Fade(ScreenBounds bounds)
    {
        int n = hull.Count;
        for (int i = 0; i < n; i++)
        {
            var a = hull[i];
            var b = hull[(i + 1) % n];
            var oa = a + Outward(i) * SoftWidth;
            var ob = b + Outward((i + 1) % n) * SoftWidth;
            bounds.Add(oa);
            Vertex(a, CoreAlpha);
            Vertex(oa, 255);
            Vertex(ob, 255);
            Vertex(a, CoreAlpha);
            Vertex(ob, 255);
            Vertex(b, CoreAlpha);
        }
    }

    /// <summary>The outward direction at outline corner <paramref name="i"/> (the outline runs counter-clockwise in x, z).</summary>
    private Vector2 Outward(int i)
    {
        int n = hull.Count;
        var prev = hull[(i + n - 1) % n];
        var next = hull[(i + 1) % n];
        var edge = Vector2.Normalize(next - prev);
        return new Vector2(edge.Y, -edge.X);
    }

    /// <summary>A shadow vertex on the plane (raylib's z is the engine's mirrored).</summary>
    private static void Vertex(Vector2 onPlane, byte alpha)
    {
        Rlgl.Color4ub(0, 0, 0, alpha);
        Rlgl.Vertex3f(onPlane.X, PlaneHeight, -onPlane.Y);
    }

    /// <summary>The screen box of the shadow triangles; the whole screen once a point lies behind the camera.</summary>
    private sealed class ScreenBounds(Camera3D camera)
    {
        private float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        private bool whole;

        /// <summary>A point of the shadow plane (engine x and z).</summary>
        public void Add(Vector2 onPlane)
        {
            if (whole) return;
            var p = new Vector3(onPlane.X, PlaneHeight, -onPlane.Y);
            if (Vector3.Dot(p - camera.Position, camera.Target - camera.Position) <= 0f)
            {
                whole = true;
                return;
            }
            var s = Raylib.GetWorldToScreenEx(p, camera, Letterbox.Width, Letterbox.Height);
            minX = MathF.Min(minX, s.X);
            minY = MathF.Min(minY, s.Y);
            maxX = MathF.Max(maxX, s.X);
            maxY = MathF.Max(maxY, s.Y);
        }

        public Rectangle? Box
        {
            get
            {
                if (whole) return new Rectangle(0, 0, Letterbox.Width, Letterbox.Height);
                if (minX > maxX) return null;
                float x0 = MathF.Max(0, MathF.Floor(minX) - 1), y0 = MathF.Max(0, MathF.Floor(minY) - 1);
                float x1 = MathF.Min(Letterbox.Width, MathF.Ceiling(maxX) + 1), y1 = MathF.Min(Letterbox.Height, MathF.Ceiling(maxY) + 1);
                return x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : null;
            }
        }
    }
}
