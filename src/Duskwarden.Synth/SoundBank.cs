using Duskwarden.Engine;

namespace Duskwarden.Synth;

/// <summary>
/// The samples of every effect and track by number, and how long each lasts. The synthesised bank
/// renders a sound the first time it is asked for (or all at once, <see cref="RenderAll"/>, away from
/// the frame loop); a sound's length is known without rendering it.
/// </summary>
public sealed class SoundBank
{
    /// <summary>One sound: its number, name, length and samples.</summary>
    public sealed class Entry(int number, string name, float seconds, Func<float[]> render)
    {
        private readonly Lazy<float[]> samples = new(render, LazyThreadSafetyMode.ExecutionAndPublication);

        public int Number { get; } = number;
        public string Name { get; } = name;
        public float Seconds { get; } = seconds;
        public float[] Samples => samples.Value;
    }

    private readonly Dictionary<int, Entry> effects;
    private readonly Dictionary<int, Entry> tracks;

    public SoundBank(IEnumerable<Entry> effects, IEnumerable<Entry> tracks)
    {
        this.effects = effects.ToDictionary(e => e.Number);
        this.tracks = tracks.ToDictionary(e => e.Number);
    }

    /// <summary>The game's synthesised sounds: <see cref="SoundTable"/> and <see cref="MusicTracks"/>.</summary>
    public static SoundBank Synthesised() => new(
        SoundTable.Effects.Select(e => new Entry(e.Number, e.Name, e.Seconds, e.Render)),
        MusicTracks.All.Select(t => new Entry(t.Number, t.Name, t.Seconds, t.Render)));

    /// <summary>A bank of given samples (a sound lasts as long as its samples).</summary>
    public static SoundBank FromSamples(IReadOnlyDictionary<int, float[]> effects, IReadOnlyDictionary<int, float[]> tracks) => new(
        effects.Select(kv => new Entry(kv.Key, "effect " + kv.Key, kv.Value.Length / (float)Synthesiser.SampleRate, () => kv.Value)),
        tracks.Select(kv => new Entry(kv.Key, "track " + kv.Key, kv.Value.Length / (float)Synthesiser.SampleRate, () => kv.Value)));

    public IEnumerable<Entry> Effects => effects.Values.OrderBy(e => e.Number);
    public IEnumerable<Entry> Tracks => tracks.Values.OrderBy(e => e.Number);

    /// <summary>
    /// The sound a clip stands for: a music clip is a track, any other clip an effect, found by its
    /// number or, without one, by its name (or a number written as its name). Null when the bank has none.
    /// </summary>
    public Entry? Find(AudioClip clip)
    {
        var table = clip.IsMusic ? tracks : effects;
        if (clip.Number >= 0) return table.GetValueOrDefault(clip.Number);
        if (int.TryParse(clip.Name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n))
            return table.GetValueOrDefault(n);
        return table.Values.FirstOrDefault(e => string.Equals(e.Name, clip.Name, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Renders every sound not yet rendered.</summary>
    public void RenderAll()
    {
        foreach (var e in effects.Values.Concat(tracks.Values)) _ = e.Samples;
    }
}
