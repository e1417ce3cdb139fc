namespace Duskwarden.Engine;

/// <summary>Screen capture into the app's data folder, for game code.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Captures the screen to <paramref name="fileName"/> in <see cref="Platform.DataFolder"/> (only the
    /// name is used, so the file always lands in that folder) and returns the full path written, or null.
    /// </summary>
    public static string? CaptureScreenshot(string fileName)
    {
        var name = Path.GetFileName(fileName);
        if (string.IsNullOrEmpty(name)) { Log.Warning($"screen capture: '{fileName}' has no file name"); return null; }
        var path = Path.Combine(Platform.DataFolder, name);
        try { Directory.CreateDirectory(Platform.DataFolder); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Log.Error($"screen capture: {ex.Message}"); return null; }
        return Platform.ScreenCapture.Capture(path) ? path : null;
    }
}
