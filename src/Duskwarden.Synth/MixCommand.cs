namespace Duskwarden.Synth;

/// <summary>What the mixer is told about a voice: start it, change its volume, stop it (fading), or let it play to its end.</summary>
public enum MixCommandKind { Start, Volume, Stop, Release }

/// <summary>One instruction to the <see cref="Mixer"/>; <see cref="Samples"/> and <see cref="Loop"/> only for a start.</summary>
public readonly record struct MixCommand(MixCommandKind Kind, int VoiceId, float Volume = 0f, float[]? Samples = null, bool Loop = false);
