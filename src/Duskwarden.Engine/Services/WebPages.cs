namespace Duskwarden.Engine;

/// <summary>
/// Opens web pages through the system's URL opener, started without a shell with the address as one
/// argument. Only absolute https addresses are opened; anything else is refused with a log line.
/// </summary>
public sealed class WebPages(IProcessLauncher launcher) : IWebPages
{
    /// <summary>The addresses opened so far.</summary>
    public List<string> Opened { get; } = new();

    public bool Open(string address)
    {
        if (!IsSafeAddress(address, out var uri))
        {
            Log.Warning($"web page not opened: '{address}' is not an https address");
            return false;
        }
        var (program, args) = Opener(uri.AbsoluteUri);
        if (!launcher.Launch(program, args)) return false;
        Opened.Add(uri.AbsoluteUri);
        return true;
    }

    /// <summary>An absolute https address with a host, no spaces or control characters, of sane length.</summary>
    public static bool IsSafeAddress(string? address, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrEmpty(address) || address.Length > 2048) return false;
        foreach (char c in address)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var u)) return false;
        if (u.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(u.Host) || !string.IsNullOrEmpty(u.UserInfo)) return false;
        uri = u;
        return true;
    }

    private static (string, string[]) Opener(string url)
    {
        if (OperatingSystem.IsWindows()) return ("explorer.exe", new[] { url });
        if (OperatingSystem.IsMacOS()) return ("open", new[] { url });
        return ("xdg-open", new[] { url });
    }
}
