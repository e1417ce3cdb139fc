using Duskwarden.Engine;

namespace Duskwarden.Desktop;

/// <summary>Screen capture for the game: the reference screen as last drawn, saved as a PNG.</summary>
public sealed class LetterboxCapture(Letterbox letterbox) : IScreenCapture
{
    public bool Capture(string path)
    {
        bool ok = letterbox.SaveImage(path, out string reason);
        if (!ok) Log.Error($"screen capture: {path} could not be written ({reason})");
        return ok;
    }
}
