/*
 * Keeps a table of sounding voices and tells the audio output of their starts, level changes and
 * endings. A voice counts as sounding while its entry is in the table, whatever the output is
 * doing. Entries leave through Stop, or through Advance once a non-looping clip's time is up, so
 * Advance must keep being called or finished clips still count as sounding.
 */
namespace Duskwarden.Engine;

/// <summary>
/// The voices of every audio source, timed in real time (sound is not slowed by the time scale),
/// sent to <see cref="Platform.AudioOutput"/>.
/// </summary>
public sealed class AudioSystem
{
    private readonly EngineHost host;
    private readonly Dictionary<int, Voice> voices = new();
    /// <summary>
    /// Ids begin at 1 because AudioSource uses 0 for having no main voice.
    /// </summary>
    private int nextVoice = 1;
    private float listenerGain = 1f;

    private sealed class Voice
    {
        public required AudioSource Source;
        public required AudioClip Clip;
        public double Started;
        public float Length;
        public bool Loop;
        public float Scale;
        public bool Main;
    }

    internal AudioSystem(EngineHost host) => this.host = host;

    /// <summary>Voices sounding now.</summary>
    public int VoiceCount => voices.Count;

    internal int Start(AudioSource source, AudioClip clip, float scale, bool loop, bool main)
    {
        int id = nextVoice++;
        // The length is read once here, so the voice's timing stays fixed while it sounds.
        voices[id] = new Voice { Source = source, Clip = clip, Started = host.UnscaledTimeExact, Length = clip.Length, Loop = loop, Scale = scale, Main = main };
        Platform.AudioOutput.StartVoice(id, clip, Level(source, scale), loop);
        return id;
    }

    internal void Stop(int id)
    {
        if (voices.Remove(id)) Platform.AudioOutput.StopVoice(id);
    }

    internal void StopAll(AudioSource source)
    {
        // Walks a copy, since Stop removes entries from the table.
        foreach (var (id, v) in voices.ToArray())
            if (v.Source == source) Stop(id);
    }

    internal bool IsSounding(int id) => voices.ContainsKey(id);

    internal float Elapsed(int id)
    {
        if (!voices.TryGetValue(id, out var v)) return 0f;
        float e = (float)(host.UnscaledTimeExact - v.Started);
        // At 2.5 s into a 1 s clip, a looping voice reports 0.5 and a non-looping one stays at 1.
        return v.Loop ? e % v.Length : Math.Min(e, v.Length);
    }

    internal void Relevel(AudioSource source)
    {
        foreach (var (id, v) in voices)
            if (v.Source == source) Platform.AudioOutput.SetVoiceVolume(id, Level(source, v.Scale));
    }

    /// <summary>Listeners switched: with listeners present but none enabled, everything is silent.</summary>
    internal void ListenersChanged()
    {
        var all = host.AllObjects.SelectMany(o => o.GetComponents<AudioListener>()).ToList();
        // A scene without listeners is heard at full gain.
        float gain = all.Count == 0 || all.Any(l => l.IsActiveAndEnabled) ? 1f : 0f;
        if (gain == listenerGain) return;
        listenerGain = gain;
        foreach (var (id, v) in voices) Platform.AudioOutput.SetVoiceVolume(id, Level(v.Source, v.Scale));
    }

    /// <summary>
    /// Volume 0.5 at scale 0.5 gives 0.25; mute or a zero listener gain gives 0, yet the voice's
    /// time runs on.
    /// </summary>
    private float Level(AudioSource s, float scale) => s.Mute ? 0f : Math.Clamp(s.Volume * scale * listenerGain, 0f, 1f);

    /// <summary>Ends the voices whose clip has run out (effects phase); the output lets their sound finish.</summary>
    internal void Advance()
    {
        if (voices.Count == 0) return;
        // Allocated only when some voice has run out.
        List<int>? done = null;
        foreach (var (id, v) in voices)
            if (!v.Loop && host.UnscaledTimeExact - v.Started >= v.Length) (done ??= new()).Add(id);
        if (done == null) return;
        foreach (var id in done)
            if (voices.Remove(id)) Platform.AudioOutput.EndVoice(id);
    }
}
