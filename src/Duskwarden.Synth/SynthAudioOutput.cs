using Duskwarden.Engine;

namespace Duskwarden.Synth;

/// <summary>
/// The engine's voices made audible through the <see cref="Mixer"/>: a music clip plays its track,
/// any other clip the effect of its number (or, without one, of its name), and each clip lasts as long
/// as its sound. The commands of a frame go to the mixer together at <see cref="Flush"/>, called once
/// a frame. A clip the bank doesn't know stays silent, with one log line per clip.
/// </summary>
public sealed class SynthAudioOutput(SoundBank bank, Mixer mixer) : IAudioOutput
{
    private readonly List<MixCommand> frame = new();
    private readonly HashSet<string> unknown = new();

    public void StartVoice(int voiceId, AudioClip clip, float volume, bool loop)
    {
        var sound = bank.Find(clip);
        if (sound == null)
        {
            if (unknown.Add(clip.Name)) Log.Warning($"no synthesised sound for clip '{clip.Name}' (number {clip.Number}); it plays silent");
            return;
        }
        frame.Add(new(MixCommandKind.Start, voiceId, volume, sound.Samples, loop));
    }

    public void SetVoiceVolume(int voiceId, float volume) => frame.Add(new(MixCommandKind.Volume, voiceId, volume));

    public void StopVoice(int voiceId) => frame.Add(new(MixCommandKind.Stop, voiceId));

    public void EndVoice(int voiceId) => frame.Add(new(MixCommandKind.Release, voiceId));

    public float? SoundLength(AudioClip clip) => bank.Find(clip)?.Seconds;

    /// <summary>Hands the frame's commands to the mixer.</summary>
    public void Flush()
    {
        mixer.Submit(frame);
        frame.Clear();
    }

    /// <summary>Forgets the frame's commands: nothing pulls the mix (no sound device).</summary>
    public void Discard() => frame.Clear();
}
