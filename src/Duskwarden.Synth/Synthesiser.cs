namespace Duskwarden.Synth;

/// <summary>Renders tones into mono samples (-1..1). Our own sounds: nothing is downloaded or sampled.</summary>
public static class Synthesiser
{
    public const int SampleRate = 44100;

    /// <summary>The tones are re-tuned (glide, filter) every this many samples.</summary>
    private const int ControlBlock = 16;

    /// <summary>Seconds from a sound's start to the silence of its last tone.</summary>
    public static float Seconds(IReadOnlyList<Tone> tones)
    {
        float end = 0f;
        foreach (var t in tones) end = Math.Max(end, t.End);
        return end;
    }

    /// <summary>Samples a sound of <paramref name="seconds"/> takes.</summary>
    public static int SampleCount(float seconds) => Math.Max(1, (int)MathF.Ceiling(seconds * SampleRate));

    /// <summary>
    /// The tones mixed, raised or lowered by <paramref name="trimDb"/>. With <paramref name="loopSeconds"/>
    /// the result is a loop of that length and a tone running past its end carries on from the start, so
    /// the loop joins without a seam.
    /// </summary>
    public static float[] Render(IReadOnlyList<Tone> tones, float? loopSeconds = null, float trimDb = 0f)
    {
        var mix = new float[SampleCount(loopSeconds ?? Seconds(tones))];
        for (int i = 0; i < tones.Count; i++) Add(mix, tones[i], seed: (uint)(i * 7919 + 17), wrap: loopSeconds != null);
        if (trimDb != 0f)
        {
            float gain = MathF.Pow(10f, trimDb / 20f);
            for (int i = 0; i < mix.Length; i++) mix[i] *= gain;
        }
        return mix;
    }

    /// <summary>Frequency of a note name such as "A4", "C#5" or "Eb3"; "-", "." or "" is a rest (0).</summary>
    public static float NoteHz(string name)
    {
        if (name.Length == 0 || name == "-" || name == ".") return 0f;
        int semitone = char.ToUpperInvariant(name[0]) switch
        {
            'C' => -9, 'D' => -7, 'E' => -5, 'F' => -4, 'G' => -2, 'A' => 0, 'B' => 2,
            _ => throw new FormatException($"not a note: {name}"),
        };
        int i = 1;
        if (i < name.Length && name[i] == '#') { semitone++; i++; }
        else if (i < name.Length && name[i] == 'b') { semitone--; i++; }
        int octave = int.Parse(name.AsSpan(i), System.Globalization.CultureInfo.InvariantCulture);
        return 440f * MathF.Pow(2f, (semitone + (octave - 4) * 12) / 12f);
    }

    private static void Add(float[] mix, Tone tone, uint seed, bool wrap)
    {
        int start = (int)MathF.Round(tone.At * SampleRate);
        int count = SampleCount(tone.Length);
        int holdEnd = (int)(tone.Hold * SampleRate);
        int releaseCount = Math.Max(1, count - holdEnd);
        float glide = tone.Glide > 0f ? tone.Glide : Math.Max(tone.Hold, 1f / SampleRate);
        bool noise = tone.Shape == Waveform.Noise;
        var filter = new StateVariableFilter();
        uint state = seed == 0 ? 1u : seed;
        float[]? table = null;
        double phase = 0;
        float hz = tone.FromHz, noiseGain = 1f;
        float pitchRatio = tone.FromHz > 0f && tone.ToHz > 0f ? tone.ToHz / tone.FromHz : 1f;
        float cutoffRatio = tone.CutoffFrom > 0f && tone.CutoffTo > 0f ? tone.CutoffTo / tone.CutoffFrom : 1f;
        for (int n = 0; n < count; n++)
        {
            float t = n / (float)SampleRate;
            if (n % ControlBlock == 0)
            {
                float progress = Math.Min(1f, t / glide);
                float vibrato = tone.VibratoHz > 0f ? 1f + tone.VibratoDepth * MathF.Sin(MathF.Tau * tone.VibratoHz * t) : 1f;
                hz = tone.FromHz * MathF.Pow(pitchRatio, progress) * vibrato;
                if (noise)
                {
                    filter.Tune(hz, tone.Q);
                    noiseGain = NoiseGain(tone.Filter, hz, tone.Q);
                }
                else
                {
                    if (tone.Shape != Waveform.Sine) table = BandLimitedWaves.For(tone.Shape, hz);
                    if (tone.Filter != ToneFilter.None) filter.Tune(tone.CutoffFrom * MathF.Pow(cutoffRatio, progress), tone.Q);
                }
            }
            float v;
            if (noise)
            {
                state ^= state << 13; state ^= state >> 17; state ^= state << 5;
                float white = state / (float)uint.MaxValue * 2f - 1f;
                v = filter.Process(white, tone.Filter) * noiseGain;
            }
            else
            {
                phase += hz / SampleRate;
                phase -= Math.Floor(phase);
                v = tone.Shape == Waveform.Sine ? MathF.Sin((float)(phase * Math.Tau)) : BandLimitedWaves.Read(table!, phase);
                if (tone.Filter != ToneFilter.None) v = filter.Process(v, tone.Filter);
            }
            float envelope = tone.Attack > 0f ? Math.Min(1f, t / tone.Attack) : 1f;
            if (tone.Decay > 0f) envelope *= MathF.Exp(-t / tone.Decay);
            // The release eases the tone down to silence, so no tone (and no sound) ends with a click.
            if (n >= holdEnd) envelope *= 0.5f + 0.5f * MathF.Cos(MathF.PI * Math.Min(1f, (n - holdEnd + 1) / (float)releaseCount));
            int at = start + n;
            if (wrap) at %= mix.Length;
            else if (at >= mix.Length) break;
            mix[at] += v * envelope * tone.Volume;
        }
    }

    /// <summary>
    /// Makes filtered noise as loud as a sine of the same volume: white noise (-1..1) carries its power
    /// evenly up to half the sample rate, the filter keeps only its noise bandwidth of it.
    /// </summary>
    private static float NoiseGain(ToneFilter filter, float hz, float q)
    {
        float nyquist = SampleRate / 2f;
        float bandwidth = filter switch
        {
            ToneFilter.LowPass => MathF.PI / 2f * hz * q,
            ToneFilter.BandPass => MathF.PI / 2f * hz / q,
            ToneFilter.HighPass => Math.Max(nyquist - hz, nyquist / 20f),
            _ => nyquist,
        };
        const float sineOverWhite = 0.70710678f / 0.57735027f;
        return sineOverWhite * MathF.Sqrt(nyquist / Math.Clamp(bandwidth, 1f, nyquist));
    }
}
