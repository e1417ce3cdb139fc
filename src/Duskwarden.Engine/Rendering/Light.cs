namespace Duskwarden.Engine;

/// <summary>A light of the scene. A directional light shines along its object's forward axis.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;
    public Color Color { get; set; } = new(1f, 0.96f, 0.9f);
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point or spot light, in world units.</summary>
    public float Range { get; set; } = 10f;

    public LightShadows Shadows { get; set; } = LightShadows.Hard;

    /// <summary>Switched off lights don't shine (the scene keeps one light per time of day, one on).</summary>
    public bool Enabled { get; set; } = true;
}
