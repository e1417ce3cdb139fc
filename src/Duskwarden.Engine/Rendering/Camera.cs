using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// A perspective camera looking along its object's forward axis. The renderer draws through
/// <see cref="Main"/>: the first active camera tagged "MainCamera", else the first active camera.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 200f;
    public CameraClear Clear { get; set; } = CameraClear.Skybox;
    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f);
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// Where a world point appears on the reference screen (pixels, origin bottom-left, y up), as the
    /// renderer draws through this camera; null for a point not in front of it.
    /// </summary>
    public Vector2? WorldToScreen(Vector3 world)
    {
        var t = Transform;
        var d = world - t.Position;
        float depth = Vector3.Dot(d, t.Forward);
        if (depth <= NearClip) return null;
        // Pixels per unit of sideways offset at that depth: half the screen's height spans tan(fov / 2).
        float k = Screen.Height / 2f / (depth * MathF.Tan(FieldOfView * MathF.PI / 360f));
        return new Vector2(Screen.Width / 2f + Vector3.Dot(d, t.Right) * k,
            Screen.Height / 2f + Vector3.Dot(d, t.Up) * k);
    }

    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var c in Platform.Host.FindComponents<Camera>())
            {
                if (!c.Enabled) continue;
                if (c.Tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }
}
