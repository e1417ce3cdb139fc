namespace Duskwarden.Synth;

/// <summary>
/// One tone of a synthesised sound. It starts <see cref="At"/> seconds into the sound, is held for
/// <see cref="Hold"/> seconds and then fades to silence over <see cref="Release"/>, so a tone always
/// ends at zero and a sound's length is that of its longest tone. While held its level rises over
/// <see cref="Attack"/> and, with a <see cref="Decay"/>, falls exponentially (the time to fall to a third).
/// The pitch glides exponentially from <see cref="FromHz"/> to <see cref="ToHz"/> over <see cref="Glide"/>
/// (the hold when unset); the filter's cutoff glides the same way. For noise the pitch is the filter's
/// centre and the cutoff is unused.
/// </summary>
public sealed record Tone
{
    public float At { get; init; }
    public float Hold { get; init; }
    public float Release { get; init; } = 0.01f;
    public Waveform Shape { get; init; }
    public float FromHz { get; init; }
    public float ToHz { get; init; }
    /// <summary>Peak amplitude of a pitched wave; for noise, its level as white noise of that amplitude.</summary>
    public float Volume { get; init; } = 0.3f;
    public float Attack { get; init; } = 0.002f;
    /// <summary>Seconds to fall to a third while held; 0 keeps the level.</summary>
    public float Decay { get; init; }
    /// <summary>Seconds of the pitch and cutoff glides; 0 glides over the whole hold.</summary>
    public float Glide { get; init; }
    public ToneFilter Filter { get; init; }
    /// <summary>Filter cutoff of a pitched wave, from and to (Hz).</summary>
    public float CutoffFrom { get; init; }
    public float CutoffTo { get; init; }
    /// <summary>Filter resonance: 0.7 is flat, higher rings at the cutoff.</summary>
    public float Q { get; init; } = 0.7f;
    /// <summary>Vibrato (or, for noise, a wobble of the filter's centre): rate in Hz and depth as a fraction of the pitch.</summary>
    public float VibratoHz { get; init; }
    public float VibratoDepth { get; init; }

    /// <summary>Seconds from the tone's start to its silence.</summary>
    public float Length => Hold + Release;

    public float End => At + Length;

    /// <summary>A steady pitched note held for <paramref name="hold"/> seconds.</summary>
    public static Tone Note(float at, float hold, Waveform shape, float hz, float volume, float decay = 0f, float release = 0.03f) =>
        new() { At = at, Hold = hold, Shape = shape, FromHz = hz, ToHz = hz, Volume = volume, Decay = decay, Release = release, Attack = 0.004f };

    /// <summary>
    /// A struck tone that dies away by itself: it falls with time constant <paramref name="decay"/>, is held
    /// until it has fallen about 35 dB and released smoothly over one more time constant.
    /// </summary>
    public static Tone Strike(float at, Waveform shape, float fromHz, float toHz, float volume, float decay) =>
        new() { At = at, Hold = 4f * decay, Release = decay, Shape = shape, FromHz = fromHz, ToHz = toHz, Volume = volume, Decay = decay, Attack = 0.001f };

    /// <summary>A burst of noise through <paramref name="filter"/> centred on <paramref name="fromHz"/> gliding to <paramref name="toHz"/>.</summary>
    public static Tone Noise(float at, float hold, ToneFilter filter, float fromHz, float toHz, float volume, float q = 0.7f,
        float attack = 0.002f, float decay = 0f, float release = 0.03f) =>
        new() { At = at, Hold = hold, Release = release, Shape = Waveform.Noise, Filter = filter, FromHz = fromHz, ToHz = toHz, Q = q, Volume = volume, Attack = attack, Decay = decay };
}
