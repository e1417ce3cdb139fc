using System.Globalization;

namespace Duskwarden.Engine;

/// <summary>
/// The desktop's share service: each share's text (and image) is saved under "share" in a data folder,
/// named by the time of sharing, and the text handed to the clipboard when a clipboard hook is given.
/// The image is copied only from an existing file; the saved names are our own.
/// </summary>
public sealed class FolderShare(string dataFolder, Action<string>? copyToClipboard = null) : IShare
{
    public string Folder => Path.Combine(dataFolder, "share");

    /// <summary>The file last written (diagnostics and tests).</summary>
    public string? LastTextFile { get; private set; }

    public void ShareText(string chooserCaption, string text, string appFilter) => Save(text, null);

    public void ShareImage(string imagePath, string text) => Save(text, imagePath);

    private void Save(string text, string? imagePath)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var stem = Path.Combine(Folder, "share-" + DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture));
            File.WriteAllText(stem + ".txt", text ?? "");
            LastTextFile = stem + ".txt";
            if (!string.IsNullOrEmpty(imagePath))
            {
                if (File.Exists(imagePath)) File.Copy(imagePath, stem + ".png", overwrite: true);
                else Log.Warning($"share: image '{imagePath}' not found; only the text was saved");
            }
            Log.Info($"shared text saved to {stem}.txt");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"share: could not save under {Folder}: {ex.Message}");
        }
        if (copyToClipboard != null)
        {
            try { copyToClipboard(text ?? ""); }
            catch (Exception ex) { Log.Warning($"share: clipboard copy failed: {ex.Message}"); }
        }
    }
}
