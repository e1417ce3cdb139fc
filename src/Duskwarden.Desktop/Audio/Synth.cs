namespace Duskwarden.Desktop;

/// <summary>Renders tones into 16-bit mono PCM. Our own sounds: nothing is downloaded or sampled.</summary>
public static class Synth
{
    public const int SampleRate = 22050;

    public static short[] Render(IReadOnlyList<Tone> tones, float? totalSeconds = null)
    {
        float end = totalSeconds ?? tones.Max(t => t.At + t.Length);
        var mix = new float[Math.Max(1, (int)(end * SampleRate))];
        // Noise is seeded so that a sound is the same every time the game starts.
        var noise = new System.Random(12345);
        foreach (var tone in tones) Add(mix, tone, noise, wrap: totalSeconds != null);
        return ToPcm(mix);
    }

    /// <summary>Frequency of a note name such as "A4", "C#5" or "Eb3"; "-" or "" is a rest (0).</summary>
    public static float NoteHz(string name)
    {
        if (name.Length == 0 || name == "-") return 0f;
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

    private static void Add(float[] mix, Tone tone, System.Random noise, bool wrap)
    {
        int start = (int)(tone.At * SampleRate);
        int count = (int)(tone.Length * SampleRate);
        double phase = 0;
        float held = 0f;
        int release = Math.Min(count, (int)(0.01f * SampleRate));
        for (int n = 0; n < count; n++)
        {
            float t = n / (float)SampleRate;
            float progress = n / (float)count;
            float hz = tone.FromHz + (tone.ToHz - tone.FromHz) * progress;
            phase += hz / SampleRate;
            phase -= Math.Floor(phase);
            float p = (float)phase;
            float v = tone.Shape switch
            {
                Waveform.Sine => MathF.Sin(p * MathF.Tau),
                Waveform.Square => p < 0.5f ? 1f : -1f,
                Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
                Waveform.Saw => 2f * p - 1f,
                // Noise holds each random value for one cycle, so its pitch colours it.
                _ => SampleAndHold(ref held, noise, p, hz / SampleRate),
            };
            float envelope = tone.Attack > 0 ? Math.Min(1f, t / tone.Attack) : 1f;
            envelope *= MathF.Exp(-t / Math.Max(0.001f, tone.Decay));
            // A short fade at the end keeps the cut from clicking.
            if (n > count - release) envelope *= (count - n) / (float)release;
            int at = start + n;
            if (wrap) at %= mix.Length;
            else if (at >= mix.Length) break;
            mix[at] += v * envelope * tone.Volume;
        }
    }

    private static float SampleAndHold(ref float held, System.Random noise, float phase, float step)
    {
        if (phase < step || held == 0f) held = (float)(noise.NextDouble() * 2 - 1);
        return held;
    }

    private static short[] ToPcm(float[] mix)
    {
        float peak = 0f;
        foreach (float v in mix) peak = Math.Max(peak, MathF.Abs(v));
        // Loud mixes are scaled down rather than clipped.
        float gain = peak > 0.95f ? 0.95f / peak : 1f;
        var pcm = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++) pcm[i] = (short)(mix[i] * gain * short.MaxValue);
        return pcm;
    }
}
