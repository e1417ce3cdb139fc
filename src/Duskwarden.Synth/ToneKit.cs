using static Duskwarden.Synth.ToneFilter;

namespace Duskwarden.Synth;

/// <summary>The building blocks the sound table is written in: blips, chimes, struck metal, swishes.</summary>
public static class ToneKit
{
    /// <summary>A short interface blip of a wave, softened by a low pass.</summary>
    public static Tone Blip(float at, float hold, Waveform shape, float hz, float volume) =>
        Tone.Note(at, hold, shape, hz, volume, release: 0.012f) with { Filter = LowPass, CutoffFrom = 7000, CutoffTo = 7000 };

    /// <summary>A note of a named pitch.</summary>
    public static float Hz(string note) => Synthesiser.NoteHz(note);

    /// <summary>
    /// Notes one after another, <paramref name="step"/> apart, each ringing a little past the next;
    /// the last rings <paramref name="last"/> seconds.
    /// </summary>
    public static IEnumerable<Tone> Arpeggio(float at, float step, Waveform shape, string notes, float volume, float last)
    {
        var names = notes.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < names.Length; i++)
        {
            bool isLast = i == names.Length - 1;
            var note = Tone.Note(at + i * step, isLast ? last * 0.4f : step * 1.2f, shape, Hz(names[i]), volume,
                decay: isLast ? last * 0.5f : step * 2f, release: isLast ? last * 0.6f : step);
            yield return shape == Waveform.Sine ? note : note with { Filter = LowPass, CutoffFrom = 6000, CutoffTo = 2500, Glide = note.Length };
        }
    }

    /// <summary>A bell-like sine that dies away, with a faint octave above.</summary>
    public static IEnumerable<Tone> Chime(float at, float hz, float volume, float decay)
    {
        yield return Tone.Strike(at, Waveform.Sine, hz, hz, volume, decay);
        yield return Tone.Strike(at, Waveform.Sine, hz * 2.01f, hz * 2.01f, volume * 0.25f, decay * 0.5f);
    }

    /// <summary>
    /// Struck metal: sine partials at <paramref name="ratios"/> of <paramref name="hz"/> (not harmonics,
    /// which gives the clang), the higher ones dying faster, over a short burst of noise.
    /// </summary>
    public static IEnumerable<Tone> Metal(float at, float hz, float[] ratios, float volume, float decay, float noiseHz, float noiseVolume)
    {
        for (int i = 0; i < ratios.Length; i++)
        {
            float v = volume / (1f + 0.6f * i);
            yield return Tone.Strike(at, Waveform.Sine, hz * ratios[i], hz * ratios[i], v, decay / (1f + 0.35f * i));
        }
        yield return Tone.Noise(at, 0.012f, BandPass, noiseHz, noiseHz * 0.7f, noiseVolume, q: 1.2f, attack: 0.0005f, decay: 0.008f, release: 0.02f);
    }

    /// <summary>Air moved by a swung weapon: noise through a band that glides, swelling and dying away.</summary>
    public static Tone Swish(float at, float hold, float fromHz, float toHz, float q, float volume) =>
        Tone.Noise(at, hold * 0.6f, BandPass, fromHz, toHz, volume, q, attack: hold * 0.45f, release: hold * 0.6f) with { Glide = hold };

    /// <summary>A body blow: a sine that drops in pitch as it dies.</summary>
    public static Tone Thump(float at, float fromHz, float toHz, float volume, float decay) =>
        Tone.Strike(at, Waveform.Sine, fromHz, toHz, volume, decay) with { Glide = decay * 2f };
}
