namespace Duskwarden.Synth;

/// <summary>One sound effect: its number (what the game plays it by), what it is for, and the tones it is made of.</summary>
public sealed record SoundEffect(int Number, string Name, IReadOnlyList<Tone> Tones)
{
    /// <summary>The sound's length: from its start to the silence of its last tone.</summary>
    public float Seconds { get; } = Synthesiser.Seconds(Tones);
}
