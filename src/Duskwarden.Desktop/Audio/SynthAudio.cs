using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// Plays the synthesised effects and music through raylib. Without a sound card (a CI machine under
/// Xvfb) the device fails to open; then every call does nothing and the game runs silent.
/// </summary>
public sealed unsafe class SynthAudio : IDisposable
{
    /// <summary>Copies per effect, so that quick repeats overlap instead of cutting each other off.</summary>
    private const int VoicesPerEffect = 4;
    private const int StreamChunk = 2048;

    private readonly Dictionary<int, Sound[]> effects = new();
    private readonly Dictionary<int, int> nextVoice = new();
    private readonly Dictionary<int, short[]> trackPcm = new();
    private readonly short[] chunk = new short[StreamChunk];
    private AudioStream stream;
    private bool streamOpen;
    private short[]? playing;
    private int playingTrack = -1;
    private int cursor;

    public bool Ready { get; }

    public SynthAudio()
    {
        Raylib.SetAudioStreamBufferSizeDefault(StreamChunk);
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
        if (!Ready) Duskwarden.Engine.Log.Warning("No audio device could be opened; the game runs without sound.");
    }

    /// <summary>One playing copy of an effect, for changing its volume or stopping it.</summary>
    public readonly record struct EffectVoice(int Number, int Copy, Sound Sound);

    /// <summary>Plays effect <paramref name="number"/> once, on top of whatever plays. Unknown numbers (and no device) give null.</summary>
    public EffectVoice? PlayEffect(int number, float volume)
    {
        if (!Ready) return null;
        var effect = SoundTable.Find(number);
        if (effect == null) return null;
        if (!effects.TryGetValue(number, out var voices))
        {
            voices = Load(effect);
            effects[number] = voices;
        }
        int v = nextVoice.GetValueOrDefault(number);
        nextVoice[number] = (v + 1) % voices.Length;
        Raylib.SetSoundVolume(voices[v], Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voices[v]);
        return new EffectVoice(number, v, voices[v]);
    }

    public void SetEffectVolume(EffectVoice voice, float volume)
    {
        if (Ready) Raylib.SetSoundVolume(voice.Sound, Math.Clamp(volume, 0f, 1f));
    }

    public void StopEffect(EffectVoice voice)
    {
        if (Ready) Raylib.StopSound(voice.Sound);
    }

    public bool IsPlaying(EffectVoice voice) => Ready && Raylib.IsSoundPlaying(voice.Sound);

    /// <summary>Loops music track <paramref name="track"/> (restarting it if another track plays); a negative number stops the music.</summary>
    public void PlayMusic(int track, float volume)
    {
        if (!Ready) return;
        SetMusicVolume(volume);
        if (track == playingTrack) return;
        playingTrack = track;
        cursor = 0;
        playing = null;
        if (track < 0 || track >= SoundTable.Tracks.Count) return;
        if (!trackPcm.TryGetValue(track, out playing))
        {
            var t = SoundTable.Tracks[track];
            playing = Synth.Render(t.Tones, t.Seconds);
            trackPcm[track] = playing;
        }
        if (!streamOpen)
        {
            stream = Raylib.LoadAudioStream(Synth.SampleRate, 16, 1);
            streamOpen = true;
        }
        Raylib.PlayAudioStream(stream);
    }

    public void SetMusicVolume(float volume)
    {
        if (Ready && streamOpen) Raylib.SetAudioStreamVolume(stream, Math.Clamp(volume, 0f, 1f));
    }

    public void StopMusic() => PlayMusic(-1, 0f);

    /// <summary>Feeds the music stream; call once a frame.</summary>
    public void Update()
    {
        if (!Ready || !streamOpen) return;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            if (playing == null) Array.Clear(chunk);
            else
                for (int i = 0; i < chunk.Length; i++)
                {
                    chunk[i] = playing[cursor];
                    cursor = (cursor + 1) % playing.Length;
                }
            fixed (short* p = chunk) Raylib.UpdateAudioStream(stream, p, chunk.Length);
        }
    }

    public void Dispose()
    {
        if (!Ready) return;
        foreach (var voices in effects.Values)
        {
            for (int i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        effects.Clear();
        if (streamOpen) Raylib.UnloadAudioStream(stream);
        streamOpen = false;
        Raylib.CloseAudioDevice();
    }

    private static Sound[] Load(SoundTable.Effect effect)
    {
        short[] pcm = Synth.Render(effect.Tones);
        Sound first;
        fixed (short* p = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = Synth.SampleRate, SampleSize = 16, Channels = 1, Data = p };
            first = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        var voices = new Sound[VoicesPerEffect];
        voices[0] = first;
        for (int i = 1; i < voices.Length; i++) voices[i] = Raylib.LoadSoundAlias(first);
        return voices;
    }
}
