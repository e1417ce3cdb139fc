using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Duskwarden.Engine;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// Counts left-button presses as the window system delivers them. raylib keeps only a button's last
/// state per frame, so a press released again before the next frame (a touchpad's tap-to-click) leaves
/// no trace there. The latch sits in front of raylib's own mouse-button handler: it asks the window
/// library inside raylib's library (found by name in that library's symbol table) for the window's
/// button callback, puts its own in place and hands every event on. Where that cannot be done (another
/// platform, a library without its symbol table) it stays out of the way and presses come from raylib alone.
/// </summary>
public static unsafe class MousePressLatch
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string Anchor = "IsMouseButtonDown";

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> chained;
    private static int presses;

    public static bool Installed { get; private set; }

    /// <summary>Puts the latch in front of the open window's mouse-button handler; false (with a log line) when it cannot.</summary>
    public static bool Install()
    {
        if (Installed) return true;
        string? problem = TryInstall();
        if (problem != null) Log.Warning($"a click quicker than a frame may be missed: {problem}");
        return Installed;
    }

    /// <summary>Whether a left-button press arrived since the last call.</summary>
    public static bool TakePress()
    {
        bool any = presses > 0;
        presses = 0;
        return any;
    }

    private static string? TryInstall()
    {
        if (!OperatingSystem.IsLinux()) return "the button callback is reached on Linux only";
        nint window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return "no window is open";
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint raylib)
            || !NativeLibrary.TryGetExport(raylib, Anchor, out nint anchor))
            return "raylib's library was not found";
        if (LoadedFrom(anchor) is not (string file, nint loadAddress)) return "raylib's library file was not found";
        var symbols = ElfSymbols.Find(file, [Anchor, SetCallback]);
        // The table must place a known export where the loader put it, or its addresses mean nothing here.
        if (!symbols.TryGetValue(Anchor, out ulong anchorAt) || loadAddress + (nint)anchorAt != anchor
            || !symbols.TryGetValue(SetCallback, out ulong setAt))
            return $"{file} carries no usable symbol table";
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(loadAddress + (nint)setAt);
        chained = set(window, &OnMouseButton);
        Installed = true;
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (button == 0 && action == 1) presses++;
        if (chained != null) chained(window, button, action, mods);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName, LoadAddress, SymbolName, SymbolAddress;
    }

    /// <summary>The file a loaded function comes from and that file's load address.</summary>
    public static (string File, nint LoadAddress)? LoadedFrom(nint function)
    {
        nint dladdr = 0;
        foreach (string lib in (string[])["libc.so.6", "libdl.so.2"])
            if (NativeLibrary.TryLoad(lib, out nint h) && NativeLibrary.TryGetExport(h, "dladdr", out dladdr)) break;
        if (dladdr == 0) return null;
        DlInfo info;
        if (((delegate* unmanaged[Cdecl]<nint, DlInfo*, int>)dladdr)(function, &info) == 0 || info.FileName == 0) return null;
        string? file = Marshal.PtrToStringUTF8(info.FileName);
        return file == null ? null : (file, info.LoadAddress);
    }
}
