namespace Duskwarden.Synth;

/// <summary>One music track: a loop of <paramref name="Bars"/> bars at <paramref name="Bpm"/>, made of its tones.</summary>
public sealed record MusicTrack(int Number, string Name, float Bpm, int Bars, IReadOnlyList<Tone> Tones)
{
    /// <summary>Seconds of one pass of the loop (four beats a bar).</summary>
    public float Seconds => Bars * 4f * 60f / Bpm;
}
