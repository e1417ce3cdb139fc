namespace Duskwarden.Engine;

/// <summary>One thing the engine told the audio output: "start", "volume" or "stop" of a voice.</summary>
public readonly record struct AudioOutputEvent(string Kind, int VoiceId, string? Clip, float Volume, bool Loop);
