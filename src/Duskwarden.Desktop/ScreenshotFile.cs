namespace Duskwarden.Desktop;

/// <summary>Writes an encoded picture to a file, making its folder first; any failure is a reason, never an exception.</summary>
public static class ScreenshotFile
{
    /// <summary>Writes <paramref name="encoded"/> to <paramref name="path"/>; false with the reason when the file cannot be written.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> encoded, out string reason)
    {
        reason = "";
        try
        {
            string full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is string folder) Directory.CreateDirectory(folder);
            using var file = new FileStream(full, FileMode.Create, FileAccess.Write);
            file.Write(encoded);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = e.Message;
            return false;
        }
    }
}
