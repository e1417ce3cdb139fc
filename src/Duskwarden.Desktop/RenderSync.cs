using System.Runtime.InteropServices;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// The OpenGL driver's queue: sending what has been drawn so far on to be rasterised (a software driver
/// rasterises on its own threads only what has been sent), or waiting until it is finished, so that the
/// time spent on a part of the frame is charged to that part.
/// </summary>
public static unsafe class RenderSync
{
    private static readonly nint library = LoadLibrary();
    private static readonly delegate* unmanaged<void> finish = Export("glFinish");
    private static readonly delegate* unmanaged<void> flush = Export("glFlush");

    /// <summary>Sends raylib's pending batch and waits for the driver to finish it.</summary>
    public static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        if (finish != null) finish();
    }

    /// <summary>Sends raylib's pending batch and everything drawn before it on to the driver, without waiting.</summary>
    public static void Flush()
    {
        Rlgl.DrawRenderBatchActive();
        if (flush != null) flush();
    }

    private static nint LoadLibrary()
    {
        string name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (NativeLibrary.TryLoad(name, out var handle)) return handle;
        Duskwarden.Engine.Log.Warning("The OpenGL library could not be reached: the frame split charges drawing to the part that waits for it.");
        return 0;
    }

    private static delegate* unmanaged<void> Export(string name) =>
        library != 0 && NativeLibrary.TryGetExport(library, name, out var address) ? (delegate* unmanaged<void>)address : null;
}
