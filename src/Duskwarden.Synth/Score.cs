namespace Duskwarden.Synth;

/// <summary>
/// Writes a track bar by bar, four beats a bar. Melodies are steps of equal length (eight to a bar by
/// default): a note name starts a note, "-" holds the one before, "." rests; "|" between bars is only for
/// the reader. Chords ("Am", "F#", "Bb") come one or two to a bar and drive the bass, pads and arpeggios.
/// Drum lines are one character per step, "." silent.
/// </summary>
public sealed class Score(float bpm)
{
    /// <summary>A voice: the tones of one note starting at a time, held for a time, of a pitch.</summary>
    public delegate IEnumerable<Tone> Voice(float at, float hold, float hz);

    private readonly List<Tone> tones = new();

    public float Bpm { get; } = bpm;
    public float Bar => 4f * 60f / Bpm;
    public int Bars { get; private set; }
    public IReadOnlyList<Tone> Tones => tones;

    /// <summary>A melody from bar <paramref name="fromBar"/> (counted from 0), <paramref name="stepsPerBar"/> steps a bar.</summary>
    public void Melody(int fromBar, string line, Voice voice, int stepsPerBar = 8, float legato = 0.92f)
    {
        var steps = Tokens(line);
        float step = Bar / stepsPerBar;
        for (int i = 0; i < steps.Count; i++)
        {
            if (steps[i] is "-" or ".") continue;
            int held = 1;
            while (i + held < steps.Count && steps[i + held] == "-") held++;
            Add(voice(fromBar * Bar + i * step, held * step * legato, Synthesiser.NoteHz(steps[i])));
        }
        Grow(fromBar + (steps.Count + stepsPerBar - 1) / stepsPerBar);
    }

    /// <summary>
    /// The chords from bar <paramref name="fromBar"/>: each chord span calls <paramref name="part"/> with
    /// its start, length and the chord's notes as frequencies (the root in the bass range first).
    /// </summary>
    public void Chords(int fromBar, string chords, Action<float, float, float[]> part)
    {
        var bars = chords.Split('|');
        for (int b = 0; b < bars.Length; b++)
        {
            var names = bars[b].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            float span = Bar / names.Length;
            for (int c = 0; c < names.Length; c++) part((fromBar + b) * Bar + c * span, span, ChordHz(names[c]));
        }
        Grow(fromBar + bars.Length);
    }

    /// <summary>A drum line: every step whose character is <paramref name="hit"/> plays <paramref name="drum"/>, over <paramref name="bars"/> bars from <paramref name="fromBar"/>.</summary>
    public void Drums(int fromBar, int bars, string pattern, char hit, Func<float, IEnumerable<Tone>> drum)
    {
        float step = Bar / pattern.Length;
        for (int b = 0; b < bars; b++)
            for (int i = 0; i < pattern.Length; i++)
                if (pattern[i] == hit) Add(drum((fromBar + b) * Bar + i * step));
        Grow(fromBar + bars);
    }

    public void Add(IEnumerable<Tone> more) => tones.AddRange(more);

    public MusicTrack Build(int number, string name, float trimDb) => new(number, name, Bpm, Bars, tones.ToArray(), trimDb);

    private void Grow(int bars) => Bars = Math.Max(Bars, bars);

    private static List<string> Tokens(string line) =>
        line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).ToList();

    /// <summary>
    /// A major or minor triad: the root placed between E2 and D#3 (a bass small speakers still carry),
    /// then the root, third and fifth an octave and two above it.
    /// </summary>
    public static float[] ChordHz(string chord)
    {
        bool minor = chord.EndsWith('m');
        string root = minor ? chord[..^1] : chord;
        float rootHz = Synthesiser.NoteHz(root + "3");
        while (rootHz >= Synthesiser.NoteHz("E3")) rootHz /= 2f;
        while (rootHz < Synthesiser.NoteHz("E2") * 0.999f) rootHz *= 2f;
        float third = MathF.Pow(2f, (minor ? 3 : 4) / 12f), fifth = MathF.Pow(2f, 7 / 12f);
        return [rootHz, rootHz * 2, rootHz * 2 * third, rootHz * 2 * fifth, rootHz * 4, rootHz * 4 * third, rootHz * 4 * fifth];
    }
}
