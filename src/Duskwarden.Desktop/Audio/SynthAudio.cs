using Duskwarden.Synth;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// The sound device: one raylib audio stream whose samples the <see cref="Mixer"/> makes, pulled on
/// the device's own thread as it needs them. Without a sound card (a CI machine under Xvfb) the device
/// fails to open; then nothing is pulled and the game runs silent.
/// </summary>
public sealed unsafe class SynthAudio : IDisposable
{
    private static Mixer? pulling;
    private static Exception? failure;
    private AudioStream stream;
    private bool streamOpen;

    public bool Ready { get; }

    public SynthAudio(Mixer mixer)
    {
        Ready = QuietAudioDevice.Open();
        if (!Ready) Duskwarden.Engine.Log.Warning("No audio device could be opened; the game runs without sound.");
        if (!Ready) return;
        pulling = mixer;
        stream = Raylib.LoadAudioStream(Synthesiser.SampleRate, 16, 1);
        streamOpen = true;
        Raylib.SetAudioStreamCallback(stream, &Pull);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>The device asks for <paramref name="frames"/> more samples (on its own thread).</summary>
    [System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void Pull(void* buffer, uint frames)
    {
        var output = new Span<short>(buffer, (int)frames);
        try
        {
            if (pulling is { } mixer) mixer.Render(output);
            else output.Clear();
        }
        catch (Exception e)
        {
            // An exception must not cross into the device's thread: the stream goes silent and the
            // frame loop reports it.
            output.Clear();
            pulling = null;
            failure = e;
        }
    }

    /// <summary>Reports, on the frame loop's thread, a mixing failure on the device's thread; call once a frame.</summary>
    public void Update()
    {
        if (Interlocked.Exchange(ref failure, null) is { } e)
            Duskwarden.Engine.Log.Error($"The sound stopped: mixing failed ({e.Message}).");
    }

    public void Dispose()
    {
        if (!Ready) return;
        if (streamOpen) Raylib.UnloadAudioStream(stream);
        streamOpen = false;
        pulling = null;
        Raylib.CloseAudioDevice();
    }
}
