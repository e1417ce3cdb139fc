namespace Duskwarden.Desktop;

/// <summary>The shape of one synthesised tone.</summary>
public enum Waveform { Sine, Square, Triangle, Saw, Noise }

/// <summary>
/// One tone of a synthesised sound: it starts <see cref="At"/> seconds into the sound, lasts
/// <see cref="Length"/> seconds and glides from <see cref="FromHz"/> to <see cref="ToHz"/>. The envelope
/// rises over <see cref="Attack"/> seconds and falls away exponentially (<see cref="Decay"/> is the time
/// to fall to a third); <see cref="Volume"/> is 0..1.
/// </summary>
public readonly record struct Tone(
    float At, float Length, Waveform Shape, float FromHz, float ToHz,
    float Volume = 0.5f, float Attack = 0.005f, float Decay = 1f)
{
    /// <summary>A tone that keeps one pitch.</summary>
    public static Tone Note(float at, float length, Waveform shape, float hz, float volume = 0.5f, float decay = 1f) =>
        new(at, length, shape, hz, hz, volume, 0.005f, decay);
}
