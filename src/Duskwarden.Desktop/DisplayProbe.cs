using System.Runtime.InteropServices;

namespace Duskwarden.Desktop;

/// <summary>
/// Whether the display can take a window, asked before the window library starts: that library
/// crashes the process on a display it cannot reach instead of reporting it.
/// </summary>
internal static partial class DisplayProbe
{
    /// <summary>Null when a display answers; otherwise why no window can open.</summary>
    public static string? Problem()
    {
        string? x = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(x) && string.IsNullOrEmpty(wayland)) return "neither DISPLAY nor WAYLAND_DISPLAY is set";
        if (!string.IsNullOrEmpty(wayland))
        {
            string socket = Path.IsPathRooted(wayland) ? wayland : Path.Combine(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? "", wayland);
            if (File.Exists(socket)) return null;
            if (string.IsNullOrEmpty(x)) return $"the Wayland display {wayland} does not answer";
        }
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return $"the display {x} does not answer";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 library (libX11.so.6) is not installed";
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
