namespace Duskwarden.Engine;

/// <summary>Saves the current screen as an image file (the desktop renderer provides it).</summary>
public interface IScreenCapture
{
    /// <summary>Writes a PNG at <paramref name="path"/>; false when nothing could be captured.</summary>
    bool Capture(string path);
}
