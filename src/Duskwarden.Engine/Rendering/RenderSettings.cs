namespace Duskwarden.Engine;

/// <summary>Scene-wide drawing settings: the sky and the ambient light.</summary>
public sealed class RenderSettings
{
    /// <summary>The sky drawn behind everything (null: the camera's background colour).</summary>
    public Material? Skybox { get; set; }

    public Color AmbientLight { get; set; } = new(0.35f, 0.35f, 0.4f);
}
