using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// A flat picture in the 3D scene (the hit circles): a sprite by name, <see cref="Size"/> world units
/// before the transform's scale, facing along the object's back (towards a camera in front of it),
/// or always towards the camera with <see cref="FaceCamera"/>.
/// </summary>
public sealed class SpriteRenderer : Component, IColorTarget
{
    public string? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public Vector2 Size { get; set; } = Vector2.One;
    public bool FaceCamera { get; set; }

    /// <summary>Drawn after (over) sprites of a lower order.</summary>
    public int SortingOrder { get; set; }
}
