namespace Duskwarden.Engine;

/// <summary>A widget whose rectangle clips what lies under it and that a drag or the mouse wheel scrolls.</summary>
public interface IScrollViewport
{
    /// <summary>Scrolls by a drag of <paramref name="pixelsUp"/> (content follows the finger).</summary>
    void ScrollBy(float pixelsUp);
}
