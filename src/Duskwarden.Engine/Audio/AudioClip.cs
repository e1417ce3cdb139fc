namespace Duskwarden.Engine;

/// <summary>
/// A sound by name and number (the desktop synthesises it from these), lasting <see cref="Length"/>
/// seconds of real time. Sound effects carry their number, music tracks theirs with <see cref="IsMusic"/>.
/// </summary>
public sealed class AudioClip(string name, float length, int number = -1, bool isMusic = false)
{
    public string Name { get; } = name;
    public float Length { get; } = Math.Max(0.01f, length);
    public int Number { get; } = number;
    public bool IsMusic { get; } = isMusic;

    public override string ToString() => $"AudioClip '{Name}'";
}
