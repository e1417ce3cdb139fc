using System.Numerics;
using Duskwarden.Engine;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// Draws the 3D scene through the main camera: the sky, then every shape of the active objects,
/// lit by the scene's enabled lights and its ambient light, with ground shadows from the first enabled
/// directional light that casts them.
/// <para>The engine's axes are x right, y up, z forward (left-handed); raylib's are right-handed, so
/// every world point is mirrored in z on its way to raylib (<see cref="Mirror"/>).</para>
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
    // rlgl's face culling modes.
    private const int CullFront = 0, CullBack = 1;
    /// <summary>Opaque shapes sent between two flushes to the driver (see <see cref="Draw"/>).</summary>
    private const int ShapesPerFlush = 20;

    private readonly PrimitiveMeshes meshes = new();
    private readonly LitShader shader = new();
    private readonly GroundShadows shadows = new();
    private readonly StillBackground still = new();
    private readonly Func<Shape, bool> isKept, isNotKept;
    private Raylib_cs.Material material;
    private readonly List<(Shape Shape, Matrix4x4 World)> shapes = new();
    private readonly List<LitShader.Light> lights = new();
    private readonly List<SpriteRenderer> sprites = new();
    private readonly List<ParticleEffect> effects = new();
    private Light? shadowLight;
    private readonly List<(float Distance, Shape Shape, Matrix4x4 World)> opaque = new();
    private bool culling;
    private Vector3 eye;
    private ViewAxes axes;
    private float pixelsPerUnit;

    private readonly Letterbox screen;

    public SceneRenderer(Letterbox screen)
    {
        this.screen = screen;
        isKept = still.IsKept;
        isNotKept = shape => !still.IsKept(shape);
        material = Raylib.LoadMaterialDefault();
    }

    /// <summary>Whether the frame sends its drawing on to the driver in parts as it goes (see <see cref="EarlyFlush"/>).</summary>
    public bool FlushEarly { get; set; }

    /// <summary>Whether frames start from the kept picture of what stands still (see <see cref="StillBackground"/>); off draws every frame whole.</summary>
    public bool KeepStill
    {
        get => still.Enabled;
        set => still.Enabled = value;
    }

    /// <summary>The raylib camera of the last frame drawn (for placing world-space widgets), or null without a camera.</summary>
    public Camera3D? LastCamera { get; private set; }

    public void Draw(EngineHost host)
    {
        var camera = Camera.Main;
        LastCamera = null;
        if (camera == null)
        {
            DrawBackground(host, null);
            return;
        }

        shapes.Clear();
        lights.Clear();
        sprites.Clear();
        effects.Clear();
        shadowLight = null;
        foreach (var root in host.RootObjects) Collect(root, Matrix4x4.Identity);

        var view = ToRaylib(camera);
        LastCamera = view;
        eye = camera.Transform.Position;
        axes = ViewAxes.Of(camera);
        // Pixels drawn per world unit at a distance of one unit in front of the camera.
        pixelsPerUnit = Letterbox.Height * screen.Scale / 2f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var ambient = host.Render.AmbientLight;
        shader.SetLights(new Vector3(ambient.R, ambient.G, ambient.B), lights);
        material.Shader = shader.Shader;

        Raylib.BeginMode3D(view);
        // Nearest first: what stands behind a drawn shape fails the depth test before it is shaded.
        opaque.Clear();
        foreach (var (shape, world) in shapes)
            if (shape.Color.A >= 1f) opaque.Add((Vector3.DistanceSquared(eye, world.Translation), shape, world));
        opaque.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        var sky = host.Render.Skybox is { } skybox && camera.Clear != CameraClear.SolidColor ? skybox : null;
        var start = still.Begin(ViewOf(camera, view, ambient, sky), opaque);
        // The kept picture covers the whole screen; otherwise the frame starts from the background.
        if (start != StillBackground.Start.Kept) DrawBackground(host, camera);
        shadows.Begin();
        if (start == StillBackground.Start.Kept)
        {
            screen.RestorePicture();
            if (still.KeptShadows is { } keptShadows) shadows.Include(keptShadows);
        }
        else
        {
            // Drawn whole, or the still shapes first, with the sky and their shadows, to be kept.
            var first = start == StillBackground.Start.Keep ? isKept : null;
            DrawOpaque(first);
            Rlgl.SetCullFace(CullBack);
            if (sky != null) DrawSky(sky);
            Rlgl.DisableBackfaceCulling();
            FillShadows(first);
            if (start == StillBackground.Start.Keep) still.PictureKept(screen.KeepPicture(), shadows.Extent);
            Rlgl.EnableBackfaceCulling();
        }
        if (start != StillBackground.Start.Whole)
        {
            // The rest meets the still picture through its depth; its shadows join the kept ones.
            DrawOpaque(isNotKept);
            Rlgl.DisableBackfaceCulling();
            FillShadows(isNotKept);
        }
        shadows.End(view);
        if (FlushEarly) RenderSync.Flush();
        Raylib.EndMode3D();
        screen.ScaleDrawing();
        // The shadows darken the opaque scene before anything translucent goes over it.
        shadows.Composite();
        Raylib.BeginMode3D(view);
        Rlgl.DisableBackfaceCulling();
        foreach (var (shape, world) in shapes) if (shape.Color.A is > 0f and < 1f) DrawShape(shape, world);
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        // Sparks and blood glow in their own colours; lighting would only dull them.
        foreach (var effect in effects)
            foreach (var p in effect.Particles)
                if (p.Color.A > 0f) Raylib.DrawCube(Vector3.Transform(p.Position, Mirror), p.Size, p.Size, p.Size, p.Color.ToRaylib());
        Raylib.EndMode3D();
        screen.ScaleDrawing();
        DrawSprites(camera);
    }

    /// <summary>
    /// The opaque shapes that <paramref name="include"/> takes (all without it), nearest first. The
    /// shapes are closed: an opaque one shows only the faces turned towards the camera, and the others
    /// are culled unshaded. Sent early, every few shapes and at the end, the first shapes are rasterised
    /// while the rest are still being sent, instead of the whole frame when it is shown.
    /// </summary>
    private void DrawOpaque(Func<Shape, bool>? include)
    {
        culling = true;
        int sent = 0;
        foreach (var (_, shape, world) in opaque)
        {
            if (include != null && !include(shape)) continue;
            DrawShape(shape, world);
            if (FlushEarly && ++sent % ShapesPerFlush == 0) RenderSync.Flush();
        }
        if (FlushEarly) RenderSync.Flush();
        culling = false;
    }

    /// <summary>The shadows of the casters that <paramref name="include"/> takes (all without it), from the frame's shadow light.</summary>
    private void FillShadows(Func<Shape, bool>? include)
    {
        if (shadowLight != null) shadows.Fill(shadowLight.Shadows, shadowLight.Transform.Forward, shapes, include);
    }

    /// <summary>What the frame's picture is made from besides its shapes (see <see cref="StillBackground"/>).</summary>
    private StillBackground.View ViewOf(Camera camera, Camera3D view, Duskwarden.Engine.Color ambient, Duskwarden.Engine.Material? sky) =>
        new(view, sky == null ? camera.BackgroundColor : null, sky == null ? null : (sky.SecondaryColor, sky.Color),
            new Vector3(ambient.R, ambient.G, ambient.B), [.. lights],
            shadowLight?.Shadows ?? LightShadows.None, shadowLight?.Transform.Forward ?? Vector3.Zero);

    /// <summary>
    /// World sprites (the hit circles) go over the scene, in sorting order, as flat pictures at the
    /// size the camera sees them from where they stand.
    /// </summary>
    private void DrawSprites(Camera camera)
    {
        if (sprites.Count == 0) return;
        sprites.Sort((a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        var up = camera.Transform.Up;
        foreach (var sprite in sprites)
        {
            if (sprite.Color.A <= 0f) continue;
            var centre = sprite.Transform.Position;
            if (ToScreen(centre) is not Vector2 at || ToScreen(centre + up) is not Vector2 above) continue;
            float ppu = Vector2.Distance(at, above);
            var scale = sprite.Transform.LossyScale;
            float w = sprite.Size.X * MathF.Abs(scale.X) * ppu, h = sprite.Size.Y * MathF.Abs(scale.Y) * ppu;
            SpriteBook.Draw(sprite.Sprite, new Rectangle(at.X - w / 2f, at.Y - h / 2f, w, h), sprite.Color.ToRaylib(), -sprite.Transform.EulerAngles.Z);
        }
    }

    /// <summary>A world point (engine axes) on the reference screen (pixels from the top-left, y down); null behind the camera.</summary>
    public Vector2? ToScreen(Vector3 world)
    {
        if (LastCamera is not Camera3D cam) return null;
        var p = Vector3.Transform(world, Mirror);
        if (Vector3.Dot(p - cam.Position, cam.Target - cam.Position) <= 0f) return null;
        return Raylib.GetWorldToScreenEx(p, cam, Letterbox.Width, Letterbox.Height);
    }

    /// <summary>
    /// Clears the screen to the background: the camera's colour, or black with the sky to be drawn
    /// behind the opaque shapes once they are down (see <see cref="DrawSky"/>), or without a camera
    /// the sky's gradient, or a dark grey.
    /// </summary>
    private static void DrawBackground(EngineHost host, Camera? camera)
    {
        var sky = host.Render.Skybox;
        if (camera != null && camera.Clear == CameraClear.SolidColor) Raylib.ClearBackground(camera.BackgroundColor.ToRaylib());
        else if (sky != null)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            if (camera == null) Raylib.DrawRectangleGradientV(0, 0, Letterbox.Width, Letterbox.Height, sky.SecondaryColor.ToRaylib(), sky.Color.ToRaylib());
        }
        else Raylib.ClearBackground((camera?.BackgroundColor ?? new Duskwarden.Engine.Color(0.1f, 0.1f, 0.12f)).ToRaylib());
    }

    /// <summary>
    /// The sky runs from its top colour overhead to its horizon colour at the bottom of the screen. It
    /// is drawn in 3D mode after the opaque shapes, as a screen-filling quad at the far end of the depth
    /// range, so that only the pixels nothing covers are shaded.
    /// </summary>
    private static void DrawSky(Duskwarden.Engine.Material sky)
    {
        Rlgl.DrawRenderBatchActive();
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        var top = sky.SecondaryColor.ToRaylib();
        var horizon = sky.Color.ToRaylib();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(-1f, 1f, 1f);
        Rlgl.Color4ub(horizon.R, horizon.G, horizon.B, horizon.A);
        Rlgl.Vertex3f(-1f, -1f, 1f);
        Rlgl.Vertex3f(1f, -1f, 1f);
        Rlgl.Color4ub(top.R, top.G, top.B, top.A);
        Rlgl.Vertex3f(1f, 1f, 1f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    private void Collect(GameObject go, Matrix4x4 parentWorld)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var t = go.Transform;
        var world = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) *
                    Matrix4x4.CreateTranslation(t.LocalPosition) * parentWorld;
        foreach (var c in go.Components)
        {
            if (c.IsDestroyed) continue;
            if (c is Shape s) shapes.Add((s, world));
            else if (c is SpriteRenderer sprite) sprites.Add(sprite);
            else if (c is ParticleEffect { ParticleCount: > 0 } effect) effects.Add(effect);
            else if (c is Light { Enabled: true } l)
            {
                if (lights.Count < LitShader.MaxLights) lights.Add(ToRaylib(l));
                if (shadowLight == null && l.Type == LightType.Directional && l.Shadows != LightShadows.None) shadowLight = l;
            }
            else if (c is Canvas) return; // widgets are not 3D shapes
        }
        foreach (var child in t.Children) Collect(child.GameObject, world);
    }

    private static LitShader.Light ToRaylib(Light l)
    {
        var colour = new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity;
        var t = l.Transform;
        return l.Type == LightType.Directional
            ? new LitShader.Light(false, Vector3.Transform(t.Forward, Mirror), colour, 0f)
            : new LitShader.Light(true, Vector3.Transform(t.Position, Mirror), colour, l.Range);
    }

    private static Camera3D ToRaylib(Camera camera)
    {
        var t = camera.Transform;
        var position = Vector3.Transform(t.Position, Mirror);
        return new Camera3D
        {
            Position = position,
            Target = position + Vector3.Transform(t.Forward, Mirror),
            Up = Vector3.Transform(t.Up, Mirror),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }

    private void DrawShape(Shape shape, Matrix4x4 world)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = shape.Color.ToRaylib();
        var size = shape.Size;
        var at = Matrix4x4.CreateTranslation(shape.Offset) * world;
        var whole = Matrix4x4.CreateScale(size) * at;
        float reach = Reach(whole);
        // A shape wholly outside the view is not sent to the driver at all.
        if (culling && !InView(whole, reach)) return;
        switch (shape.Kind)
        {
            case ShapeKind.Box:
                Put(meshes.Cube, whole);
                break;
            case ShapeKind.Sphere:
                Put(meshes.Spheres[Level(whole, whole, reach)], whole);
                break;
            case ShapeKind.Cylinder:
                Put(meshes.Cylinders[Level(whole, whole, reach)], whole);
                break;
            case ShapeKind.Capsule:
                // Round ends of the capsule's diameter on a straight middle, so the caps stay round when it stretches.
                float body = size.Y - size.X;
                if (body <= 0f)
                {
                    Put(meshes.Spheres[Level(whole, whole, reach)], whole);
                    break;
                }
                var cap = Matrix4x4.CreateScale(size.X, size.X, size.Z);
                // The middle and both ends have the same slices, so that they meet.
                int level = Level(cap * at, whole, reach);
                Put(meshes.Cylinders[level], Matrix4x4.CreateScale(size.X, body, size.Z) * at);
                Put(meshes.Domes[level], cap * Matrix4x4.CreateTranslation(0, body / 2f, 0) * at);
                Put(meshes.Domes[level], cap * Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0, -body / 2f, 0) * at);
                break;
        }
    }

    /// <summary>
    /// The level of detail for a round solid: <paramref name="round"/> maps the unit solid's circle of
    /// diameter 1 to the world, <paramref name="extent"/> its whole unit cube, whose bounding sphere has
    /// radius <paramref name="reach"/>; the outline's radius on the screen is taken at the solid's nearest
    /// possible point to the camera.
    /// </summary>
    private int Level(Matrix4x4 round, Matrix4x4 extent, float reach)
    {
        float radius = 0.5f * MathF.Max(Row(round, 0), MathF.Max(Row(round, 1), Row(round, 2)));
        float near = Vector3.Distance(eye, extent.Translation) - reach;
        if (near <= 0.01f) return 0;
        return PrimitiveMeshes.LevelFor(radius / near * pixelsPerUnit);
    }

    /// <summary>The radius of the sphere around <paramref name="extent"/>'s unit cube.</summary>
    private static float Reach(Matrix4x4 extent) =>
        0.5f * MathF.Sqrt(Row(extent, 0) * Row(extent, 0) + Row(extent, 1) * Row(extent, 1) + Row(extent, 2) * Row(extent, 2));

    /// <summary>
    /// False when the sphere of radius <paramref name="reach"/> around <paramref name="extent"/>'s unit
    /// cube lies wholly behind the camera or beyond a side of its view.
    /// </summary>
    private bool InView(Matrix4x4 extent, float reach)
    {
        var rel = extent.Translation - eye;
        float z = Vector3.Dot(rel, axes.Forward);
        if (z + reach < 0f) return false;
        float x = MathF.Abs(Vector3.Dot(rel, axes.Right)), y = MathF.Abs(Vector3.Dot(rel, axes.Up));
        // Distances past the side planes, whose normals lean back from the view by half its angle.
        return x * axes.SideCos - z * axes.SideSin <= reach && y * axes.TopCos - z * axes.TopSin <= reach;
    }

    /// <summary>The camera's axes (engine space) and its view's half angles, for <see cref="InView"/>.</summary>
    private readonly record struct ViewAxes(Vector3 Forward, Vector3 Right, Vector3 Up, float SideCos, float SideSin, float TopCos, float TopSin)
    {
        public static ViewAxes Of(Camera camera)
        {
            float top = camera.FieldOfView * MathF.PI / 360f;
            float side = MathF.Atan(MathF.Tan(top) * Letterbox.Width / Letterbox.Height);
            var t = camera.Transform;
            return new ViewAxes(t.Forward, t.Right, t.Up, MathF.Cos(side), MathF.Sin(side), MathF.Cos(top), MathF.Sin(top));
        }
    }

    /// <summary>The length of a basis row of a transform (how far it stretches that unit axis).</summary>
    private static float Row(Matrix4x4 m, int row) => row switch
    {
        0 => new Vector3(m.M11, m.M12, m.M13).Length(),
        1 => new Vector3(m.M21, m.M22, m.M23).Length(),
        _ => new Vector3(m.M31, m.M32, m.M33).Length(),
    };

    /// <summary>System.Numerics multiplies row vectors, raylib column vectors: its matrix is our transpose.</summary>
    private void Put(Mesh mesh, Matrix4x4 model)
    {
        var m = model * Mirror;
        // Mirroring into raylib's axes turns a triangle's winding around, so the faces turned away are
        // raylib's front faces, unless the shape's own transform mirrors it once more.
        if (culling) Rlgl.SetCullFace(m.GetDeterminant() < 0f ? CullFront : CullBack);
        Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(m));
    }

    public void Dispose()
    {
        // The material's shader belongs to LitShader and its texture is raylib's default: only its map list is ours.
        Raylib.MemFree(material.Maps);
        shadows.Dispose();
        shader.Dispose();
        meshes.Dispose();
    }
}
