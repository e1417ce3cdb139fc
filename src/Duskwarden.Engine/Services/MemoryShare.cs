namespace Duskwarden.Engine;

/// <summary>The headless share service: remembers what was shared.</summary>
public sealed class MemoryShare : IShare
{
    public List<SharedItem> Shared { get; } = new();
    public void ShareText(string chooserCaption, string text, string appFilter) => Shared.Add(new(text, null, appFilter));
    public void ShareImage(string imagePath, string text) => Shared.Add(new(text, imagePath, null));
}
