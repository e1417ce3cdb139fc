using System.Numerics;
using Duskwarden.Engine;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// Shadows on the ground plane from the scene's shadow light. Every shape is convex, so its shadow on
/// a plane is the convex outline of its points projected along the light: the casters' outlines are
/// filled into the destination alpha only (the opaque scene has alpha 1 there) as one mesh in one draw,
/// and one quad over the shadows' screen box then darkens each pixel by its alpha and makes it opaque
/// again. Outlines that overlap keep the darker value, so shadows never darken twice, and whatever
/// stands in front of a shadow hides it through the depth test. A soft shadow adds a ring around its
/// outline that fades from the shadow to nothing. A caster that has not moved keeps its outline from
/// the frame before. A frame's shadows may be filled in several parts between <see cref="Begin"/> and
/// <see cref="End"/>, and may include shadows kept in the picture from an earlier frame.
/// </summary>
public sealed unsafe class GroundShadows : IDisposable
{
    /// <summary>Height of the shadow plane: just above the ground's top, clear of its depth.</summary>
    public const float PlaneHeight = 0.02f;
    /// <summary>Brightness left in a shadow.</summary>
    public const float Core = 0.58f;
    /// <summary>How far a soft shadow's fading ring reaches past its outline, in world units.</summary>
    public const float SoftWidth = 0.14f;

    // OpenGL blend factors and equations, as rlgl takes them.
    private const int GlZero = 0, GlOne = 1, GlDstAlpha = 0x0304, GlFuncAdd = 0x8006, GlMin = 0x8007;
    // The mesh's buffers: positions, colours and the index list.
    private const int PositionBuffer = 0, ColourBuffer = 3, IndexBuffer = 6;
    /// <summary>Corners one draw can index.</summary>
    private const int MaxVertices = ushort.MaxValue + 1;

    private static readonly byte CoreAlpha = (byte)MathF.Round(Core * 255f);

    private readonly ShadowOutline outline = new();
    private readonly Raylib_cs.Material material = Raylib.LoadMaterialDefault();
    private Dictionary<Shape, Outline> outlines = new(), previous = new();
    private float[] positions = new float[3 * 8192];
    private byte[] colours = new byte[4 * 8192];
    private ushort[] indices = new ushort[3 * 8192];
    private int used, indexed;
    private Mesh mesh;
    private int capacity, indexCapacity;
    private bool overflowLogged, filled;
    private Vector2 min, max;
    private Rectangle? box;

    /// <summary>A caster's outline as last built, with what it was built from.</summary>
    private sealed record Outline(Matrix4x4 World, Vector3 Direction, Vector2[] Hull);

    /// <summary>Starts a frame's shadows: nothing filled yet and no box to darken.</summary>
    public void Begin()
    {
        box = null;
        filled = false;
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        (previous, outlines) = (outlines, previous);
        outlines.Clear();
    }

    /// <summary>
    /// Fills the shadows of the casters among <paramref name="shapes"/> that <paramref name="include"/>
    /// takes (all of them without it), inside 3D mode after the opaque shapes they fall on.
    /// <paramref name="lightForward"/> is the direction the light travels, in engine axes.
    /// </summary>
    public void Fill(LightShadows mode, Vector3 lightForward, IReadOnlyList<(Shape Shape, Matrix4x4 World)> shapes, Func<Shape, bool>? include = null)
    {
        if (mode == LightShadows.None || Direction(lightForward) is not Vector3 d) return;
        used = indexed = 0;
        foreach (var (shape, world) in shapes)
        {
            if (!shape.CastShadows || shape.Color.A < 1f || (include != null && !include(shape))) continue;
            var hull = HullOf(shape, world, d);
            if (hull.Length < 3) continue;
            if (used + 2 * hull.Length > MaxVertices)
            {
                if (!overflowLogged) Log.Warning($"More shadow outlines than one draw holds ({MaxVertices} corners): the rest are left out.");
                overflowLogged = true;
                break;
            }
            int corners = Fill(hull);
            if (mode == LightShadows.Soft) Fade(hull, corners);
        }
        if (used == 0) return;
        filled = true;

        // The batch is drawn before each state change below, so every shadow triangle gets this state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        // RGB stays as it is; alpha takes the smaller of the shadow's value and what is there.
        Rlgl.SetBlendFactorsSeparate(GlZero, GlOne, GlOne, GlOne, GlFuncAdd, GlMin);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Upload();
        var part = mesh;
        part.VertexCount = used;
        part.TriangleCount = indexed / 3;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    /// <summary>Where on the plane the shadows filled since <see cref="Begin"/> lie (the smallest and largest x, z), or null for none.</summary>
    public (Vector2 Min, Vector2 Max)? Extent => filled ? (min, max) : null;

    /// <summary>Shadows already in the picture (filled on an earlier frame and kept) within <paramref name="extent"/>, to be darkened with this frame's.</summary>
    public void Include((Vector2 Min, Vector2 Max) extent)
    {
        filled = true;
        min = Vector2.Min(min, extent.Min);
        max = Vector2.Max(max, extent.Max);
    }

    /// <summary>Ends the frame's filling: the screen box that <see cref="Composite"/> darkens, seen through <paramref name="camera"/>.</summary>
    public void End(Camera3D camera)
    {
        previous.Clear();
        box = filled ? ScreenBox(camera) : null;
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

    /// <summary>The caster's outline: the one of the frame before when neither it nor the light has moved.</summary>
    private Vector2[] HullOf(Shape shape, Matrix4x4 world, Vector3 d)
    {
        if (!previous.TryGetValue(shape, out var kept) || kept.World != world || kept.Direction != d)
            kept = new Outline(world, d, outline.Build(shape, world, d) ? [.. outline.Hull] : []);
        outlines[shape] = kept;
        return kept.Hull;
    }

    /// <summary>The outline's corners, and a fan of triangles over them; the index of its first corner.</summary>
    private int Fill(Vector2[] hull)
    {
        int first = used;
        foreach (var p in hull)
        {
            Extend(p);
            Vertex(p, CoreAlpha);
        }
        for (int i = 1; i + 1 < hull.Length; i++) Triangle(first, first + i, first + i + 1);
        return first;
    }

    /// <summary>
    /// A ring around the outline whose corners start at <paramref name="corners"/>, from the shadow's
    /// darkness at the outline to none at its outer edge.
    /// </summary>
    private void Fade(Vector2[] hull, int corners)
    {
        int n = hull.Length;
        int outer = used;
        for (int i = 0; i < n; i++)
        {
            var p = hull[i] + Outward(hull, i) * SoftWidth;
            Extend(p);
            Vertex(p, 255);
        }
        for (int i = 0; i < n; i++)
        {
            int next = (i + 1) % n;
            Triangle(corners + i, outer + i, outer + next);
            Triangle(corners + i, outer + next, corners + next);
        }
    }

    private void Triangle(int a, int b, int c)
    {
        if (indexed + 3 > indices.Length) Array.Resize(ref indices, indices.Length * 2);
        indices[indexed++] = (ushort)a;
        indices[indexed++] = (ushort)b;
        indices[indexed++] = (ushort)c;
    }

    /// <summary>The outward direction at outline corner <paramref name="i"/> (the outline runs counter-clockwise in x, z).</summary>
    private static Vector2 Outward(Vector2[] hull, int i)
    {
        int n = hull.Length;
        var edge = Vector2.Normalize(hull[(i + 1) % n] - hull[(i + n - 1) % n]);
        return new Vector2(edge.Y, -edge.X);
    }

    private void Extend(Vector2 p)
    {
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }

    /// <summary>A shadow vertex on the plane (raylib's z is the engine's mirrored).</summary>
    private void Vertex(Vector2 onPlane, byte alpha)
    {
        if (3 * (used + 1) > positions.Length)
        {
            Array.Resize(ref positions, positions.Length * 2);
            Array.Resize(ref colours, colours.Length * 2);
        }
        int p = 3 * used, c = 4 * used;
        positions[p] = onPlane.X;
        positions[p + 1] = PlaneHeight;
        positions[p + 2] = -onPlane.Y;
        colours[c] = colours[c + 1] = colours[c + 2] = 0;
        colours[c + 3] = alpha;
        used++;
    }

    /// <summary>Puts this frame's corners and index list into the mesh, growing it when they do not fit.</summary>
    private void Upload()
    {
        if (used > capacity || indexed > indexCapacity)
        {
            if (capacity > 0) Raylib.UnloadMesh(mesh);
            capacity = Math.Max(used, positions.Length / 3);
            indexCapacity = Math.Max(indexed, indices.Length);
            mesh = new Mesh(capacity, indexCapacity / 3);
            mesh.AllocVertices();
            mesh.AllocColors();
            mesh.AllocIndices();
            Raylib.UploadMesh(ref mesh, true);
        }
        fixed (float* v = positions) Raylib.UpdateMeshBuffer(mesh, PositionBuffer, v, used * 3 * sizeof(float), 0);
        fixed (byte* c = colours) Raylib.UpdateMeshBuffer(mesh, ColourBuffer, c, used * 4, 0);
        fixed (ushort* i = indices) Raylib.UpdateMeshBuffer(mesh, IndexBuffer, i, indexed * sizeof(ushort), 0);
    }

    /// <summary>The screen box of the shadows' box on the plane; the whole screen once a corner lies behind the camera.</summary>
    private Rectangle? ScreenBox(Camera3D camera)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var corner in (ReadOnlySpan<Vector2>)[min, new(max.X, min.Y), max, new(min.X, max.Y)])
        {
            var p = new Vector3(corner.X, PlaneHeight, -corner.Y);
            if (Vector3.Dot(p - camera.Position, camera.Target - camera.Position) <= 0f)
                return new Rectangle(0, 0, Letterbox.Width, Letterbox.Height);
            var s = Raylib.GetWorldToScreenEx(p, camera, Letterbox.Width, Letterbox.Height);
            x0 = MathF.Min(x0, s.X);
            y0 = MathF.Min(y0, s.Y);
            x1 = MathF.Max(x1, s.X);
            y1 = MathF.Max(y1, s.Y);
        }
        x0 = MathF.Max(0, MathF.Floor(x0) - 1);
        y0 = MathF.Max(0, MathF.Floor(y0) - 1);
        x1 = MathF.Min(Letterbox.Width, MathF.Ceiling(x1) + 1);
        y1 = MathF.Min(Letterbox.Height, MathF.Ceiling(y1) + 1);
        return x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : null;
    }

    public void Dispose()
    {
        if (capacity > 0) Raylib.UnloadMesh(mesh);
        Raylib.MemFree(material.Maps);
    }
}
