namespace Duskwarden.Synth;

/// <summary>
/// One sound effect: its number (what the game plays it by), what it is for, the tones it is made of,
/// and a level trim in dB that sets its loudness against the other sounds.
/// </summary>
public sealed record SoundEffect(int Number, string Name, IReadOnlyList<Tone> Tones, float TrimDb = 0f)
{
    /// <summary>The sound's length: from its start to the silence of its last tone.</summary>
    public float Seconds { get; } = Synthesiser.Seconds(Tones);

    public float[] Render() => Synthesiser.Render(Tones, trimDb: TrimDb);
}
