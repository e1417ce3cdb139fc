/*
 * Holds the recipes for effects and music as lists of tones with start time, length, pitch and
 * envelope; no samples are made here. BuildEffects fills the effect list once, writing most rows
 * by hand and computing the weapon families in loops, while Tune turns note strings into looping
 * tracks. SynthAudioOutput looks a clip up here, through Find for effects and directly in Tracks
 * for music, and plays the Number it gets back. That lookup rests on one rule: an entry's position
 * in its list equals its Number.
 */
using static Duskwarden.Desktop.Waveform;

namespace Duskwarden.Desktop;

/// <summary>
/// The game's sound effects by number and its music tracks, all synthesised. To change how a number
/// sounds, edit its row here: each row is a name (what the game plays it for) and the tones it is made of.
/// </summary>
public static class SoundTable
{
    /// <summary>
    /// Number must equal the row's index in Effects, since Find(int) indexes the list directly and
    /// SynthAudioOutput plays the Number of the row it gets. Tones may overlap; each carries its
    /// own start time in seconds.
    /// </summary>
    public sealed record Effect(int Number, string Name, Tone[] Tones);

    /// <summary>
    /// Seconds is the length of the whole loop, counted in steps by Tune; it runs slightly past the
    /// end of the last tone, so the next pass begins on the beat.
    /// </summary>
    public sealed record Track(int Number, string Name, float Seconds, Tone[] Tones);

    public static readonly IReadOnlyList<Effect> Effects = BuildEffects();

    /// <summary>
    /// Keep the order: SynthAudioOutput takes a clip number from 0 to Tracks.Count - 1 as the track
    /// number without reading the row, and returns a row's Number only when it matches by name.
    /// </summary>
    public static readonly IReadOnlyList<Track> Tracks =
    [
        Tune(0, "field and town", bpm: 96, melody: "E4 G4 A4 - B4 A4 G4 E4 D4 E4 G4 - E4 - - -", bass: "A2 A2 E2 E2 D2 D2 E2 E2", Triangle),
        Tune(1, "battle", bpm: 150, melody: "A4 A4 C5 A4 D5 C5 A4 G4 A4 A4 C5 A4 E5 D5 C5 B4", bass: "A2 A2 A2 A2 F2 F2 G2 G2", Square),
        Tune(2, "target battle", bpm: 168, melody: "D5 - D5 C5 A4 - F4 G4 A4 - A4 Bb4 A4 G4 F4 E4", bass: "D2 D2 Bb1 Bb1 C2 C2 A1 A1", Saw),
        Tune(3, "extra dungeon", bpm: 80, melody: "B3 - D4 - F#4 - E4 D4 B3 - C4 - B3 - A3 -", bass: "B1 B1 G1 G1 E1 E1 F#1 F#1", Sine),
    ];

    /// <summary>The effect of a number; null for a number the table does not hold.</summary>
    public static Effect? Find(int number) => number >= 0 && number < Effects.Count ? Effects[number] : null;

    /// <summary>The effect whose name or number text is <paramref name="name"/> (clips may be named either way).</summary>
    public static Effect? Find(string name)
    {
        // Number text is tried first, so "07" finds effect 7, and "50" gives null without its
        // being compared with the names.
        if (int.TryParse(name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n)) return Find(n);
        foreach (var e in Effects) if (string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase)) return e;
        return null;
    }

    /// <summary>
    /// A plain new(...) lists start, length, shape, first and last pitch, volume, attack and decay.
    /// Tone.Note takes one pitch, then volume and decay; its attack is fixed at 0.005 s, and a
    /// decay left out is 1 s, which keeps a short tone nearly level.
    /// </summary>
    private static Effect[] BuildEffects()
    {
        // All 50 slots must be filled before the return: Find(string) reads the Name of each row
        // it passes, so a gap would throw there. A new effect needs a larger array and an index
        // that matches its number.
        var e = new Effect[50];
        e[0] = new(0, "select", [Tone.Note(0, 0.06f, Square, 1320, 0.3f, 0.05f)]);
        e[1] = new(1, "decide", [Tone.Note(0, 0.07f, Square, 880, 0.3f), Tone.Note(0.07f, 0.12f, Square, 1320, 0.3f, 0.1f)]);
        e[2] = new(2, "cancel", [Tone.Note(0, 0.07f, Square, 660, 0.3f), Tone.Note(0.07f, 0.1f, Square, 440, 0.3f, 0.08f)]);
        e[3] = new(3, "refusal", [Tone.Note(0, 0.12f, Saw, 160, 0.35f), Tone.Note(0.14f, 0.16f, Saw, 150, 0.35f)]);
        e[4] = new(4, "equip", [new(0, 0.08f, Noise, 4000, 2000, 0.25f, 0.001f, 0.03f), Tone.Note(0.03f, 0.2f, Triangle, 1046, 0.35f, 0.1f)]);
        // Six notes 0.09 s apart put the last one at 0.45 s; it rings for 0.6 s, so the effect
        // ends at 1.05 s.
        e[5] = new(5, "top-rarity perk", Arpeggio(0, 0.09f, Triangle, "C5 E5 G5 C6 E6 G6", 0.35f, last: 0.6f));
        e[6] = new(6, "hammer", [new(0, 0.05f, Noise, 6000, 3000, 0.5f, 0.001f, 0.02f), Tone.Note(0, 0.35f, Sine, 1900, 0.3f, 0.08f), Tone.Note(0, 0.35f, Sine, 2830, 0.15f, 0.06f)]);
        e[7] = new(7, "reveal tick", [Tone.Note(0, 0.04f, Square, 1760, 0.2f, 0.02f)]);
        e[8] = new(8, "good news", Arpeggio(0, 0.08f, Square, "G5 C6 E6", 0.25f, last: 0.25f));
        e[9] = new(9, "gold", [Tone.Note(0, 0.06f, Square, 1976, 0.25f), Tone.Note(0.06f, 0.3f, Square, 2637, 0.25f, 0.12f)]);
        e[10] = new(10, "item used", [new(0, 0.35f, Sine, 400, 1200, 0.35f, 0.01f, 0.3f), new(0.05f, 0.3f, Sine, 600, 1800, 0.2f, 0.01f, 0.25f)]);
        e[11] = new(11, "departure", Arpeggio(0, 0.12f, Triangle, "C5 G4 C5 E5 G5", 0.35f, last: 0.5f));
        e[12] = new(12, "battle end", [new(0, 0.9f, Noise, 300, 80, 0.4f, 0.002f, 0.3f), Tone.Note(0, 1.0f, Sine, 70, 0.5f, 0.4f)]);
        e[13] = new(13, "evaded", [new(0, 0.18f, Noise, 1500, 6000, 0.3f, 0.02f, 0.1f)]);
        e[14] = new(14, "critical", [new(0, 0.25f, Noise, 5000, 800, 0.45f, 0.001f, 0.1f), new(0, 0.3f, Square, 900, 300, 0.3f, 0.001f, 0.1f)]);
        e[15] = new(15, "guard swipe", [new(0, 0.15f, Noise, 800, 4000, 0.35f, 0.01f, 0.08f)]);
        e[16] = new(16, "death", [new(0, 0.8f, Saw, 220, 55, 0.4f, 0.005f, 0.4f), new(0, 0.6f, Noise, 600, 100, 0.25f, 0.001f, 0.25f)]);
        // Even this number keeps a quiet row, so that the list has no null and later numbers stay
        // in place.
        e[17] = new(17, "unused", [Tone.Note(0, 0.05f, Sine, 440, 0.1f)]);
        // The arpeggio starts at 0.2 s, just as the rising saw tone ends.
        e[18] = new(18, "chest opened", [new(0, 0.2f, Saw, 150, 300, 0.3f, 0.01f, 0.2f), ..Arpeggio(0.2f, 0.07f, Triangle, "E5 G#5 B5 E6", 0.3f, last: 0.4f)]);
        e[19] = new(19, "chest failed", [new(0, 0.1f, Noise, 900, 700, 0.35f, 0.001f, 0.05f), Tone.Note(0.1f, 0.3f, Square, 110, 0.3f, 0.15f)]);
        for (int w = 0; w < 3; w++)
        {
            string[] weight = ["light", "medium", "heavy"];
            // Heavier weapons ring lower and longer: 2600, 1900 and 1200 Hz for 0.4, 0.5 and 0.6
            // s, as numbers 20 to 22. The second sine at 1.48 times the pitch is no whole
            // multiple, which gives a metallic ring.
            float hz = 2600 - 700 * w;
            e[20 + w] = new(20 + w, $"guard impact, {weight[w]} weapon",
                [new(0, 0.06f, Noise, 8000, 4000, 0.5f, 0.001f, 0.02f), Tone.Note(0, 0.4f + 0.1f * w, Sine, hz, 0.35f, 0.12f + 0.03f * w), Tone.Note(0, 0.3f, Sine, hz * 1.48f, 0.18f, 0.08f)]);
        }
        e[23] = new(23, "rage: attack", [new(0, 0.6f, Saw, 110, 440, 0.35f, 0.01f, 0.5f), new(0, 0.6f, Noise, 500, 3000, 0.25f, 0.05f, 0.4f)]);
        e[24] = new(24, "rage: heal", Arpeggio(0, 0.1f, Sine, "C5 E5 G5 B5 D6", 0.35f, last: 0.5f));
        e[25] = new(25, "rage: provoke", [Tone.Note(0, 0.15f, Saw, 220, 0.35f), Tone.Note(0.15f, 0.15f, Saw, 330, 0.35f), Tone.Note(0.3f, 0.3f, Saw, 220, 0.35f, 0.2f)]);
        e[26] = new(26, "rage: defence stance", [new(0, 0.7f, Square, 100, 150, 0.3f, 0.02f, 0.5f), Tone.Note(0, 0.7f, Sine, 200, 0.3f, 0.5f)]);
        e[27] = new(27, "rage: attack stance", [new(0, 0.5f, Square, 200, 600, 0.3f, 0.01f, 0.4f), Tone.Note(0.25f, 0.4f, Triangle, 880, 0.3f, 0.3f)]);
        e[28] = new(28, "just guard", [new(0, 0.05f, Noise, 9000, 6000, 0.4f, 0.001f, 0.02f), Tone.Note(0, 0.6f, Sine, 3136, 0.35f, 0.25f), Tone.Note(0, 0.6f, Sine, 4186, 0.25f, 0.2f)]);
        for (int w = 0; w < 3; w++)
            for (int v = 0; v < 3; v++)
            {
                // Three variants for each weight fill 29 to 37; heavy variant 2 (w = 2, v = 1) is
                // 29 + 6 + 1 = 36.
                int n = 29 + w * 3 + v;
                string[] weight = ["light", "medium", "heavy"];
                // The noise sweeps upward from low to high. Light variant 1 goes from 700 to 1820
                // Hz (times 2.6), heavy variant 3 from 480 to 960 Hz (times 2).
                float low = 700 - 200 * w + 90 * v, high = low * (2.6f - 0.3f * w);
                e[n] = new(n, $"swing, {weight[w]} weapon {v + 1}", [new(0, 0.12f + 0.05f * w, Noise, low, high, 0.35f, 0.02f, 0.08f + 0.03f * w)]);
            }
        for (int k = 0; k < 3; k++)
            for (int v = 0; v < 3; v++)
            {
                // Three variants for each kind fill 38 to 46, right after the swings and before
                // the hand-written row 47.
                int n = 38 + k * 3 + v;
                string[] kind = ["blunt", "edged", "axe"];
                // Edged weapons start at 900 Hz with a saw and brighter noise; blunt starts at 160
                // and axe at 280 Hz with a sine. Each variant adds 40 Hz, and the body tone falls
                // to half its pitch.
                float body = (k == 1 ? 900 : 160 + 60 * k) + 40 * v;
                e[n] = new(n, $"hit, {kind[k]} weapon {v + 1}",
                [
                    new(0, 0.12f, Noise, k == 1 ? 7000 : 2500, k == 1 ? 3000 : 500, 0.45f, 0.001f, 0.05f),
                    new(0, 0.18f, k == 1 ? Saw : Sine, body, body * 0.5f, 0.4f, 0.001f, 0.07f),
                ]);
            }
        e[47] = new(47, "bleeding", [new(0, 0.25f, Noise, 300, 150, 0.3f, 0.01f, 0.12f), new(0, 0.25f, Sine, 180, 90, 0.3f, 0.01f, 0.12f)]);
        e[48] = new(48, "rage activation", [new(0, 0.8f, Saw, 80, 640, 0.35f, 0.02f, 0.6f), new(0.1f, 0.7f, Square, 160, 1280, 0.15f, 0.02f, 0.5f)]);
        e[49] = new(49, "warning beep", [Tone.Note(0, 0.18f, Square, 1000, 0.3f, 1f)]);
        return e;
    }

    /// <summary>
    /// Plays the notes one after another from the time at, step seconds apart. Each note needs a
    /// real name: a rest is not skipped here but becomes a tone of 0 Hz.
    /// </summary>
    private static Tone[] Arpeggio(float at, float step, Waveform shape, string notes, float volume, float last)
    {
        var names = notes.Split(' ');
        var tones = new Tone[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            bool isLast = i == names.Length - 1;
            // Notes last one and a half steps, so each overlaps the next by half a step; the last
            // has its own length and a decay of half that.
            tones[i] = Tone.Note(at + i * step, isLast ? last : step * 1.5f, shape, Synth.NoteHz(names[i]), volume, isLast ? last * 0.5f : step);
        }
        return tones;
    }

    /// <summary>A loop of sixteen melody steps over eight bass steps, played twice.</summary>
    private static Track Tune(int number, string name, int bpm, string melody, string bass, Waveform lead)
    {
        // At 150 bpm a quarter note is 0.4 s, so one melody step is 0.2 s.
        float beat = 60f / bpm / 2f; // melody steps are eighth notes
        var tones = new List<Tone>();
        var steps = melody.Split(' ');
        var bassSteps = bass.Split(' ');
        // One pass through the melody: 16 steps of 0.2 s make 3.2 s, and the finished track 6.4 s.
        float bar = steps.Length * beat;
        for (int rep = 0; rep < 2; rep++)
        {
            float o = rep * bar;
            for (int i = 0; i < steps.Length; i++)
            {
                float hz = Synth.NoteHz(steps[i]);
                // A rest comes back as 0 Hz and adds no tone, but its step still takes up time.
                if (hz > 0) tones.Add(Tone.Note(o + i * beat, beat * 0.95f, lead, hz, 0.16f, beat * 2));
            }
            // The bass is spread evenly over the pass, so 8 steps in 3.2 s last 0.4 s each. Rests
            // are not skipped here, so each bass step must name a note.
            float bassBeat = bar / bassSteps.Length;
            for (int i = 0; i < bassSteps.Length; i++)
                tones.Add(Tone.Note(o + i * bassBeat, bassBeat * 0.9f, Triangle, Synth.NoteHz(bassSteps[i]), 0.3f, bassBeat * 2));
            // A soft tick on every beat gives the loop its pulse.
            for (int i = 0; i < steps.Length; i += 2)
                tones.Add(new(o + i * beat, 0.03f, Noise, 8000, 8000, 0.06f, 0.001f, 0.01f));
        }
        return new Track(number, name, 2 * bar, tones.ToArray());
    }
}
