using System.Runtime.InteropServices;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// Waits until the drawing sent so far is finished (the OpenGL driver may still be rasterising it on
/// other threads), so that the time spent on a part of the frame is charged to that part.
/// </summary>
public static unsafe class RenderSync
{
    private static readonly delegate* unmanaged<void> finish = LoadFinish();

    /// <summary>Sends raylib's pending batch and waits for the driver to finish it.</summary>
    public static void Finish()
    {
        Rlgl.DrawRenderBatchActive();
        if (finish != null) finish();
    }

    private static delegate* unmanaged<void> LoadFinish()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, "glFinish", out var address))
            return (delegate* unmanaged<void>)address;
        Duskwarden.Engine.Log.Warning("The OpenGL library could not be reached: the frame split charges drawing to the part that waits for it.");
        return null;
    }
}
