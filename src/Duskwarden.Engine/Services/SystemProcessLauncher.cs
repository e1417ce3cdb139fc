using System.Diagnostics;

namespace Duskwarden.Engine;

/// <summary>Starts a real process without a shell; arguments are passed one by one, never parsed.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public bool Launch(string fileName, IReadOnlyList<string> arguments)
    {
        var psi = new ProcessStartInfo(fileName) { UseShellExecute = false, CreateNoWindow = true };
        foreach (var a in arguments) psi.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(psi);
            return p != null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"could not start {fileName}: {ex.Message}");
            return false;
        }
    }
}
