namespace Duskwarden.Engine;

/// <summary>Starts a program with separate arguments, never through a shell.</summary>
public interface IProcessLauncher
{
    /// <summary>False when the program could not be started.</summary>
    bool Launch(string fileName, IReadOnlyList<string> arguments);
}
