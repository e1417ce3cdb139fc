using Duskwarden.Engine;

namespace Duskwarden.Desktop;

/// <summary>
/// The engine's voices made audible: a music clip (<see cref="AudioClip.IsMusic"/>) loops its track on
/// the music stream, any other clip plays the effect of its number (or, without one, of its name).
/// A clip the sound table doesn't know stays silent, with one log line per clip.
/// </summary>
public sealed class SynthAudioOutput(SynthAudio audio) : IAudioOutput
{
    private sealed class Playing
    {
        public required AudioClip Clip;
        public SynthAudio.EffectVoice? Effect;
        public float Volume;
        public bool Loop;
    }

    private readonly Dictionary<int, Playing> voices = new();
    private readonly HashSet<string> unknown = new();
    private int musicVoice;

    public void StartVoice(int voiceId, AudioClip clip, float volume, bool loop)
    {
        if (clip.IsMusic)
        {
            int track = TrackOf(clip);
            if (track < 0) { Unknown(clip); return; }
            musicVoice = voiceId;
            audio.PlayMusic(track, volume);
            voices[voiceId] = new Playing { Clip = clip, Volume = volume, Loop = true };
            return;
        }
        int number = EffectOf(clip);
        if (number < 0) { Unknown(clip); return; }
        voices[voiceId] = new Playing { Clip = clip, Effect = audio.PlayEffect(number, volume), Volume = volume, Loop = loop };
    }

    public void SetVoiceVolume(int voiceId, float volume)
    {
        if (!voices.TryGetValue(voiceId, out var v)) return;
        v.Volume = volume;
        if (voiceId == musicVoice) audio.SetMusicVolume(volume);
        else if (v.Effect is { } e) audio.SetEffectVolume(e, volume);
    }

    public void StopVoice(int voiceId)
    {
        if (!voices.Remove(voiceId, out var v)) return;
        if (voiceId == musicVoice)
        {
            musicVoice = 0;
            audio.StopMusic();
        }
        // The copy may already be playing for a later voice of the same effect; leave that one be.
        else if (v.Effect is { } e && !voices.Values.Any(o => o.Effect == e)) audio.StopEffect(e);
    }

    /// <summary>Restarts looping effects that ran out; call once a frame.</summary>
    public void Update()
    {
        foreach (var v in voices.Values)
            if (v.Loop && !v.Clip.IsMusic && v.Effect is { } e && !audio.IsPlaying(e))
                v.Effect = audio.PlayEffect(e.Number, v.Volume);
    }

    private static int TrackOf(AudioClip clip)
    {
        if (clip.Number >= 0 && clip.Number < SoundTable.Tracks.Count) return clip.Number;
        foreach (var t in SoundTable.Tracks)
            if (string.Equals(t.Name, clip.Name, StringComparison.OrdinalIgnoreCase)) return t.Number;
        return -1;
    }

    private static int EffectOf(AudioClip clip) =>
        clip.Number >= 0 ? SoundTable.Find(clip.Number)?.Number ?? -1 : SoundTable.Find(clip.Name)?.Number ?? -1;

    private void Unknown(AudioClip clip)
    {
        if (unknown.Add(clip.Name)) Log.Warning($"no synthesised sound for clip '{clip.Name}' (number {clip.Number}); it plays silent");
    }
}
