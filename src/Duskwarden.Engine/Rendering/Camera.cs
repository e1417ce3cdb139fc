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
