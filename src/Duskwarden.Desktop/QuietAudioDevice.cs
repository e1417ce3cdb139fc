using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// Opens raylib's audio device without the sound system's own error printing: on a machine without a
/// sound card the Linux sound library writes dozens of lines while it searches for one, and raylib one
/// more. The game says in its own line whether it runs silent, so those are held back while the device
/// opens; afterwards the sound library prints its errors as usual again.
/// </summary>
public static unsafe class QuietAudioDevice
{
    /// <summary>Opens the device; true when it is ready to play.</summary>
    public static bool Open()
    {
        var setHandler = AlsaErrorHandlerSetter();
        if (setHandler != null) setHandler(&Ignore);
        // The program's own level: warnings and worse (see Program).
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            Raylib.InitAudioDevice();
            return Raylib.IsAudioDeviceReady();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (setHandler != null) setHandler(null); // the library's default handler again
        }
    }

    /// <summary>The sound library's snd_lib_error_set_handler, or null where there is none (no such library, not Linux).</summary>
    private static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int> AlsaErrorHandlerSetter()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint set))
            return null;
        return (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set;
    }

    /// <summary>An error handler that prints nothing (the library calls it with a format and its arguments).</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
