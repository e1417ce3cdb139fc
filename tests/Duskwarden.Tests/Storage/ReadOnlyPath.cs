using System.Diagnostics;

namespace Duskwarden.Tests.Storage;

/// <summary>
/// Makes a file or folder read-only while it is alive: its write permissions are removed and, for a
/// privileged process (which ignores permissions), the immutable attribute is set with chattr.
/// </summary>
public sealed class ReadOnlyPath : IDisposable
{
    private const UnixFileMode WriteBits = UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
    private readonly string path;
    private readonly UnixFileMode mode;
    private readonly bool immutable;

    public ReadOnlyPath(string path)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("file modes are a Unix matter");
        this.path = path;
        mode = File.GetUnixFileMode(path);
        File.SetUnixFileMode(path, mode & ~WriteBits);
        if (Environment.IsPrivilegedProcess)
        {
            Chattr("+i");
            immutable = true;
        }
    }

    public void Dispose()
    {
        if (immutable) Chattr("-i");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, mode);
    }

    private void Chattr(string flag)
    {
        using var p = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true })!;
        string error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"chattr {flag} {path} failed: {error}");
    }
}
