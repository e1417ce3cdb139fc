namespace Duskwarden.Engine;

/// <summary>
/// Where sound goes: the engine starts, re-levels and stops voices; the desktop makes them heard.
/// A voice is one playing clip, known by its id until stopped. Volumes are final (source volume,
/// one-shot scale, mute and listener already applied), 0..1.
/// </summary>
public interface IAudioOutput
{
    void StartVoice(int voiceId, AudioClip clip, float volume, bool loop);
    void SetVoiceVolume(int voiceId, float volume);
    void StopVoice(int voiceId);
}
