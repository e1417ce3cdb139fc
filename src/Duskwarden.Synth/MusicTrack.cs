namespace Duskwarden.Synth;

/// <summary>
/// One music track: a loop of <paramref name="Bars"/> bars at <paramref name="Bpm"/>, made of its tones,
/// with a level trim in dB that sets its loudness against the other tracks.
/// </summary>
public sealed record MusicTrack(int Number, string Name, float Bpm, int Bars, IReadOnlyList<Tone> Tones, float TrimDb = 0f)
{
    /// <summary>Seconds of one pass of the loop (four beats a bar).</summary>
    public float Seconds => Bars * 4f * 60f / Bpm;

    /// <summary>The loop's samples: a note running past the end carries on from the start.</summary>
    public float[] Render() => Synthesiser.Render(Tones, Seconds, TrimDb);
}
