namespace Duskwarden.Synth;

/// <summary>
/// Mixes the playing voices into the output stream. The game hands over each frame's commands as one
/// batch (<see cref="Submit"/>); the output device pulls samples (<see cref="Render(Span{float})"/>),
/// on its own thread, and a batch takes effect whole at the start of the next block it pulls, so
/// voices started in one frame start on the same sample. A volume change glides over
/// <see cref="RampSamples"/>; a stop fades out over <see cref="FadeSamples"/> from the level the voice
/// has then; a voice that plays to its end leaves by itself.
/// </summary>
public sealed class Mixer
{
    /// <summary>5 ms: a stop mid-sound fades over this instead of clicking.</summary>
    public const int FadeSamples = Synthesiser.SampleRate / 200;

    /// <summary>10 ms: a volume change glides over this.</summary>
    public const int RampSamples = Synthesiser.SampleRate / 100;

    private sealed class Voice
    {
        public required int Id;
        public required float[] Samples;
        public bool Loop;
        public int Position;
        public float Gain;
        public float Target;
        public float Step;
        public int RampLeft;
        public bool Stopping;
    }

    private readonly object gate = new();
    private List<MixCommand> submitted = new();
    private List<MixCommand> applying = new();
    private readonly List<Voice> voices = new();
    private float[] scratch = [];

    /// <summary>Voices sounding (read on the thread that renders).</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Samples that went past full scale and were held at it since the mixer was made.</summary>
    public long ClippedSamples { get; private set; }

    /// <summary>Hands over a frame's commands; safe from any thread.</summary>
    public void Submit(IReadOnlyList<MixCommand> batch)
    {
        if (batch.Count == 0) return;
        lock (gate) submitted.AddRange(batch);
    }

    /// <summary>The next <paramref name="output"/>.Length samples of the mix (-1..1).</summary>
    public void Render(Span<float> output)
    {
        lock (gate) (submitted, applying) = (applying, submitted);
        foreach (var c in applying) Apply(c);
        applying.Clear();
        output.Clear();
        for (int v = voices.Count - 1; v >= 0; v--)
            if (!Mix(voices[v], output)) voices.RemoveAt(v);
        for (int i = 0; i < output.Length; i++)
        {
            float s = output[i];
            if (s > 1f || s < -1f)
            {
                output[i] = Math.Clamp(s, -1f, 1f);
                ClippedSamples++;
            }
        }
    }

    /// <summary>The next samples of the mix as 16-bit values.</summary>
    public void Render(Span<short> output)
    {
        if (scratch.Length < output.Length) scratch = new float[output.Length];
        var mix = scratch.AsSpan(0, output.Length);
        Render(mix);
        for (int i = 0; i < output.Length; i++) output[i] = (short)MathF.Round(mix[i] * short.MaxValue);
    }

    private void Apply(MixCommand c)
    {
        int index = voices.FindIndex(v => v.Id == c.VoiceId);
        var voice = index >= 0 ? voices[index] : null;
        switch (c.Kind)
        {
            case MixCommandKind.Start:
                if (voice != null) voices.RemoveAt(index);
                if (c.Samples is { Length: > 0 } samples)
                    voices.Add(new Voice { Id = c.VoiceId, Samples = samples, Loop = c.Loop, Gain = Level(c.Volume), Target = Level(c.Volume) });
                break;
            case MixCommandKind.Volume:
                if (voice == null || voice.Stopping) break;
                voice.Target = Level(c.Volume);
                voice.RampLeft = RampSamples;
                voice.Step = (voice.Target - voice.Gain) / RampSamples;
                break;
            case MixCommandKind.Stop:
                if (voice != null) FadeOut(voice);
                break;
            case MixCommandKind.Release:
                // A one-shot plays on to its last sample; a loop has no end to reach, so it fades.
                if (voice != null && voice.Loop) FadeOut(voice);
                break;
        }
    }

    private static void FadeOut(Voice voice)
    {
        if (voice.Stopping) return;
        voice.Stopping = true;
        voice.Target = 0f;
        voice.RampLeft = FadeSamples;
        voice.Step = -voice.Gain / FadeSamples;
    }

    private static float Level(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);

    /// <summary>Adds the voice to the block; false once it has ended (played out or faded).</summary>
    private static bool Mix(Voice v, Span<float> output)
    {
        var samples = v.Samples;
        for (int i = 0; i < output.Length; i++)
        {
            if (v.Position >= samples.Length)
            {
                if (!v.Loop) return false;
                v.Position = 0;
            }
            if (v.RampLeft > 0)
            {
                v.Gain += v.Step;
                if (--v.RampLeft == 0)
                {
                    if (v.Stopping) return false;
                    v.Gain = v.Target;
                }
            }
            output[i] += samples[v.Position++] * v.Gain;
        }
        return !(v.Stopping && v.RampLeft == 0) && (v.Loop || v.Position < samples.Length);
    }
}
