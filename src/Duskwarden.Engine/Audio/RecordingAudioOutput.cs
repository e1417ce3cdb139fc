namespace Duskwarden.Engine;

/// <summary>The headless audio output: plays nothing and remembers what it was told (tests read <see cref="Events"/>).</summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly Dictionary<int, string> playing = new();

    public List<AudioOutputEvent> Events { get; } = new();

    /// <summary>Clip names of the voices sounding now.</summary>
    public IReadOnlyCollection<string> Playing => playing.Values;

    /// <summary>Clip names in the order they were started.</summary>
    public IEnumerable<string> Started => Events.Where(e => e.Kind == "start").Select(e => e.Clip!);

    public void StartVoice(int voiceId, AudioClip clip, float volume, bool loop)
    {
        playing[voiceId] = clip.Name;
        Events.Add(new("start", voiceId, clip.Name, volume, loop));
    }

    public void SetVoiceVolume(int voiceId, float volume) => Events.Add(new("volume", voiceId, playing.GetValueOrDefault(voiceId), volume, false));

    public void StopVoice(int voiceId)
    {
        Events.Add(new("stop", voiceId, playing.GetValueOrDefault(voiceId), 0f, false));
        playing.Remove(voiceId);
    }
}
