namespace Duskwarden.Engine;

/// <summary>
/// A sound by name and number (the desktop synthesises it from these). Sound effects carry their
/// number, music tracks theirs with <see cref="IsMusic"/>. A clip made without a length lasts as long
/// as the sound the audio output makes for it (<see cref="IAudioOutput.SoundLength"/>); for an output
/// that makes none (headless) it counts as <see cref="UnknownLength"/>.
/// </summary>
public sealed class AudioClip(string name, float? length = null, int number = -1, bool isMusic = false)
{
    /// <summary>Seconds of real time a clip of no known length is timed for.</summary>
    public const float UnknownLength = 1f;

    private readonly float? length = length is float l ? Math.Max(0.01f, l) : null;

    public string Name { get; } = name;
    public int Number { get; } = number;
    public bool IsMusic { get; } = isMusic;

    /// <summary>Seconds of real time the clip lasts.</summary>
    public float Length => length ?? (Platform.AudioOutput.SoundLength(this) is float s ? Math.Max(0.01f, s) : UnknownLength);

    public override string ToString() => $"AudioClip '{Name}'";
}
