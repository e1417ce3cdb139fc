namespace Duskwarden.Engine;

/// <summary>
/// Where sound goes: the engine starts, re-levels and stops voices; the desktop makes them heard.
/// A voice is one playing clip, known by its id until stopped or ended. Volumes are final (source
/// volume, one-shot scale, mute and listener already applied), 0..1.
/// </summary>
public interface IAudioOutput
{
    void StartVoice(int voiceId, AudioClip clip, float volume, bool loop);
    void SetVoiceVolume(int voiceId, float volume);

    /// <summary>The voice is stopped before its end (a source stopped, hidden or destroyed).</summary>
    void StopVoice(int voiceId);

    /// <summary>
    /// The voice has played its clip's length: the output lets the sound finish by itself, since its
    /// own clock may run a little behind the frame's. Without an override it is a stop.
    /// </summary>
    void EndVoice(int voiceId) => StopVoice(voiceId);

    /// <summary>Seconds the sound the output makes for <paramref name="clip"/> lasts; null when it makes none.</summary>
    float? SoundLength(AudioClip clip) => null;
}
