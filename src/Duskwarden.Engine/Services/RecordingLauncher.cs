namespace Duskwarden.Engine;

/// <summary>The headless launcher: starts nothing, remembers what it was asked to start.</summary>
public sealed class RecordingLauncher : IProcessLauncher
{
    public List<(string FileName, string[] Arguments)> Launched { get; } = new();

    public bool Launch(string fileName, IReadOnlyList<string> arguments)
    {
        Launched.Add((fileName, arguments.ToArray()));
        return true;
    }
}
