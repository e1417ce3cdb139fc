namespace Duskwarden.Engine;

/// <summary>
/// A named look for the renderer: a skybox (a vertical gradient from <see cref="Color"/> at the
/// horizon to <see cref="SecondaryColor"/> at the top) or a surface colour.
/// </summary>
public sealed class Material(string name, Color color, Color secondaryColor)
{
    public Material(string name, Color color) : this(name, color, color) { }

    public string Name { get; } = name;
    public Color Color { get; set; } = color;
    public Color SecondaryColor { get; set; } = secondaryColor;

    public override string ToString() => $"Material '{Name}'";
}
