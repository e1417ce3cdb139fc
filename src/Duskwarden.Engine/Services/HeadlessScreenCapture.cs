namespace Duskwarden.Engine;

/// <summary>Headless: there is no screen; it remembers the requests and writes nothing.</summary>
public sealed class HeadlessScreenCapture : IScreenCapture
{
    public List<string> Requested { get; } = new();

    public bool Capture(string path)
    {
        Requested.Add(path);
        return false;
    }
}
