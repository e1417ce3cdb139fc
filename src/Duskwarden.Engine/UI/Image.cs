namespace Duskwarden.Engine;

/// <summary>How a bar-style image is cut by <see cref="Image.FillAmount"/>.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>
/// A picture by sprite name (the desktop maps names to its own drawings), tinted by
/// <see cref="Widget.Color"/>; without a sprite a plain rectangle of that colour.
/// </summary>
public class Image : Widget
{
    /// <summary>The sprite's name, or null for a plain rectangle.</summary>
    public string? Sprite { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>The shown part, 0..1, for <see cref="FillMethod"/> other than None.</summary>
    public float FillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    private float fill = 1f;
}
