namespace Duskwarden.Engine;

/// <summary>A window background: a plain (or sprite) rectangle that catches presses, so nothing behind it is clicked.</summary>
public sealed class Panel : Image
{
    public Panel() => Color = new Color(0.1f, 0.1f, 0.15f, 0.9f);
}
