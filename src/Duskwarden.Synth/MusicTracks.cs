/*
 * Composes four looping tracks as lists of tones, without producing samples itself. Each track
 * method opens a Score at its tempo, lays melodies, chords and drum lines over it by bar number,
 * and ends with Build. The melody voices are functions from start, hold and pitch to tones, which
 * the Score calls for a tune and Arpeggio calls for chord notes. The chord parts and drums are
 * iterators whose tones are added to the Score, and Kit and Fills bundle the drum lines that the
 * two battles share.
 */
using static Duskwarden.Synth.ToneFilter;
using static Duskwarden.Synth.Waveform;

namespace Duskwarden.Synth;

/// <summary>
/// The four music tracks, each a loop with a first section and one that answers it: 0 the field and the
/// town (96 bpm, A minor, gentle), 1 a battle (150 bpm, A minor, driving), 2 a battle against a target
/// (168 bpm, D minor, harsher), 3 the extra dungeon (80 bpm, B minor, slow and hollow).
/// </summary>
public static class MusicTracks
{
    /// <summary>
    /// Composed once, when the class is first used, so an exception in any track method surfaces as
    /// a TypeInitializationException. The order matters: a track's position here equals the number
    /// it passes to Build.
    /// </summary>
    public static readonly IReadOnlyList<MusicTrack> All = [Field(), Battle(), TargetBattle(), ExtraDungeon()];

    private static MusicTrack Field()
    {
        // Sixteen bars in two sections of eight; at 96 bpm a bar of four beats lasts 2.5 s and the
        // loop 40 s.
        var s = new Score(96);
        // Bars are parted by | and hold eight entries, one for each eighth. The second tune starts
        // at bar 8, so this one must fill exactly eight bars to meet it.
        s.Melody(0, "E4 G4 A4 - B4 A4 G4 E4 | D4 E4 G4 - E4 - - - | A4 C5 D5 - C5 A4 G4 A4 | E4 - - - - - D4 E4 " +
                    "| E4 G4 A4 - B4 A4 G4 E4 | D4 E4 G4 - A4 - B4 - | C5 - B4 A4 G4 - E4 G4 | A4 - - - - - - -", Flute(0.13f));
        s.Melody(8, "G4 - C5 - E5 - D5 C5 | D5 - - B4 G4 - - - | A4 - C5 - F5 - E5 D5 | E5 - - - C5 - - - " +
                    "| D5 - C5 - A4 - F4 A4 | C5 - B4 - A4 - E4 - | F4 G4 A4 - C5 - B4 A4 | G#4 - - - B4 - E4 -", Flute(0.13f));
        // Each string covers eight bars like the tune above it. Where two chords share a bar, as
        // in F G, each reaches the parts below as its own chord with its own span.
        const string a = "Am | Em | Dm | Em | Am | Em | F G | Am", b = "C | G | F | C | Dm | Am | F | E";
        foreach (var (bar, chords) in new[] { (0, a), (8, b) })
        {
            s.Chords(bar, chords, (at, span, hz) => s.Add(RootFifth(at, span, hz, s.Bar / 4, 0.2f)));
            s.Chords(bar, chords, (at, span, hz) => s.Add(Arpeggio(at, span, hz, s.Bar / 8, [1, 2, 3, 2], Pluck(0.045f))));
        }
        // One character is an eighth, so this bar has kicks on beats one and three; the pattern
        // repeats through all 16 bars.
        s.Drums(0, 16, "k...k...", 'k', at => Kick(at, 0.18f));
        s.Drums(0, 16, "xxxxxxxx", 'x', at => Shaker(at, 0.025f));
        return s.Build(0, "field and town", trimDb: -8.5f);
    }

    private static MusicTrack Battle()
    {
        // Three sections of eight bars, 38.4 s in all at 150 bpm. Tune, chords, kit and fills are
        // placed separately by bar number, so moving a section means changing all of them.
        var s = new Score(150);
        // Two bars, used to open the loop and again at bars 20 and 21. A change here is heard in
        // both places, and another length would push the bars after it out of line with the
        // chords.
        const string riff = "A4 A4 C5 A4 D5 C5 A4 G4 | A4 A4 C5 A4 E5 D5 C5 B4";
        s.Melody(0, riff + " | " + "A4 A4 C5 A4 D5 C5 A4 G4 | A4 - E5 - D5 C5 B4 G4 " +
                    "| C5 C5 E5 C5 F5 E5 C5 B4 | C5 - A4 - B4 C5 D5 B4 | A4 - D5 - F5 E5 D5 C5 | B4 - G#4 - E4 - B4 -", Lead(Square, 0.09f));
        s.Melody(8, "E5 - - D5 C5 - D5 E5 | G5 - - - F5 E5 D5 - | F5 - - E5 D5 - C5 D5 | E5 - - - - - C5 - " +
                    "| D5 - - C5 A4 - F4 A4 | G4 - - A4 B4 - C5 D5 | E5 - C5 - A4 - C5 E5 | D5 - B4 - G#4 - B4 -", Lead(Square, 0.09f));
        s.Melody(16, "A5 - - - G5 - E5 - | F5 - E5 - D5 - E5 - | C5 - - - B4 - A4 - | B4 - C5 - D5 - B4 - " +
                     "| " + riff + " | A4 C5 E5 A5 G5 E5 D5 C5 | B4 - - - G#4 - - -", Lead(Square, 0.09f));
        const string a = "Am | F G | Am | F G | Am | F G | Dm | E", b = "C | G | F | C | Dm | G | Am | E";
        s.Chords(0, a, (at, span, hz) => s.Add(OctavePump(at, span, hz, s.Bar / 8, 0.14f)));
        s.Chords(8, b, (at, span, hz) => s.Add(OctavePump(at, span, hz, s.Bar / 8, 0.14f)));
        s.Chords(8, b, (at, span, hz) => s.Add(Pad(at, span, hz, 0.035f)));
        // The last section pumps in quarters instead of eighths, so a one-bar chord gets four bass
        // notes rather than eight, and goes on so after the full kit returns at bar 20.
        s.Chords(16, a, (at, span, hz) => s.Add(OctavePump(at, span, hz, s.Bar / 4, 0.14f)));
        s.Chords(16, "Am | F G | Am | F G", (at, span, hz) => s.Add(Pad(at, span, hz, 0.035f)));
        var kit = new Kit(0.26f, 0.1f, 0.03f);
        kit.Play(s, 0, 16, "k...k.k.", "..s...s.");
        // Dots leave the snare out and the kick on the first beat only, but Play still adds its
        // hats on every eighth, which keep the pulse going.
        kit.Play(s, 16, 4, "k.......", "........"); // the breakdown
        kit.Play(s, 20, 4, "k...k.k.", "..s...s.");
        // Bars count from zero, so 7, 15 and 23 are the last bars of the three sections. The toms
        // sound on top of the kit, which plays on.
        Fills(s, (7, "......tt"), (15, "....t.tt"), (23, "..t.t.tt"));
        return s.Build(1, "battle", trimDb: -9f);
    }

    private static MusicTrack TargetBattle()
    {
        // Three sections of eight bars, about 34.3 s at 168 bpm.
        var s = new Score(168);
        // Two bars that open the loop and come back at bar 20, after the four-bar riff; both tunes
        // count on that length.
        const string theme = "D5 - D5 C5 A4 - F4 G4 | A4 - A4 Bb4 A4 G4 F4 E4";
        s.Melody(0, theme + " | D5 - D5 C5 A4 - F4 G4 | A4 - C5 - C#5 - E5 - " +
                    "| F5 - F5 E5 D5 - Bb4 C5 | D5 - D5 E5 D5 C5 Bb4 A4 | G4 - Bb4 - D5 - G5 - | F5 - E5 - C#5 - A4 -", Lead(Saw, 0.075f));
        s.Melody(8, "F5 - - - C5 - F5 G5 | A5 - G5 - F5 - E5 - | D5 - - - Bb4 - D5 F5 | E5 - - - - - C5 - " +
                    "| D5 - F5 - A5 - G5 F5 | E5 - G5 - Bb5 - A5 G5 | F5 - E5 - D5 - C#5 - | D5 - - - A4 - - -", Lead(Saw, 0.075f));
        const string riff = "D4 D4 F4 D4 G4 D4 A4 G4 | F4 F4 E4 D4 C#4 - E4 - | D4 D4 F4 D4 G4 D4 A4 G4 | Bb4 - A4 G4 A4 - - -";
        s.Melody(16, riff, Lead(Square, 0.09f));
        s.Melody(20, theme + " | F5 - D5 - A4 - F5 E5 | E5 - C#5 - A4 - E4 -", Lead(Saw, 0.075f));
        const string a = "Dm Bb | C A | Dm Bb | C A | Dm Bb | C A | Gm | A", b = "F | C | Bb | C | Dm | C | Bb A | Dm",
            c = "Dm | A | Dm | Bb A | Dm Bb | C A | Bb | A";
        foreach (var (bar, chords) in new[] { (0, a), (8, b), (16, c) })
            s.Chords(bar, chords, (at, span, hz) => s.Add(OctavePump(at, span, hz, s.Bar / 8, 0.13f)));
        // Six entries run against sixteen steps a bar, so in a one-bar chord the figure starts at
        // steps 0, 6 and 12 and is cut after four notes. The next chord begins it afresh.
        s.Chords(8, b, (at, span, hz) => s.Add(Arpeggio(at, span, hz, s.Bar / 16, [1, 3, 4, 5, 4, 3], Pluck(0.03f))));
        new Kit(0.24f, 0.11f, 0.035f).Play(s, 0, 24, "k.k.k.k.", "..s...s.");
        s.Drums(16, 4, "s.s.s.s.", 's', at => Snare(at, 0.05f)); // the riff's off-beats
        Fills(s, (7, "....tttt"), (15, "t.t.tttt"), (23, "..tt.ttt"));
        return s.Build(2, "target battle", trimDb: -8f);
    }

    private static MusicTrack ExtraDungeon()
    {
        // Two sections of six bars, not eight; 36 s at 80 bpm.
        var s = new Score(80);
        // The echo delay of three sixteenths is one and a half eighths, so the first repeat falls
        // between the tune's eighths and the second lands on one.
        s.Melody(0, "B3 - D4 - F#4 - E4 D4 | B3 - C4 - B3 - A3 - | B3 - D4 - F#4 - A4 G4 | F#4 - - - E4 - C#4 - " +
                    "| D4 - E4 - F#4 - G4 F#4 | E4 - - - - - - -", Echo(Hollow(0.2f), s.Bar * 3 / 16));
        s.Melody(6, "A4 - - - F#4 - D4 - | G4 - - - E4 - B3 - | A4 - B4 - C#5 - D5 - | C#5 - - - B4 - A4 - " +
                    "| B4 - A4 - G4 - F#4 - | F#4 - - - - - - -", Echo(Hollow(0.18f), s.Bar * 3 / 16));
        // The drops on the first string read hz[4] to hz[6], so a chord must supply at least seven
        // pitches. They come later in the span from bar to bar over a cycle of three: at 0.22,
        // 0.44 and 0.67 of it for chords that open a bar.
        const string a = "Bm G | Em F# | Bm G | Em F# | Bm G | F#", b = "D | G Em | A | F# | Em | F#";
        foreach (var (bar, chords) in new[] { (0, a), (6, b) })
        {
            s.Chords(bar, chords, (at, span, hz) => s.Add(Drone(at, span, hz[0], 0.1f)));
            s.Chords(bar, chords, (at, span, hz) => s.Add(Pad(at, span, hz, 0.025f)));
        }
        // Drops fall in the first section's silences; in the answer a slow arpeggio climbs under the tune.
        s.Chords(0, a, (at, span, hz) => s.Add(Drip(at + span * (at / s.Bar % 3 + 1) / 4.5f, hz[4 + (int)(at / s.Bar) % 3] * 2, 0.05f)));
        s.Chords(6, b, (at, span, hz) => s.Add(Arpeggio(at, span, hz, s.Bar / 8, [1, 2, 3, 4], Pluck(0.04f))));
        s.Drums(0, 12, "kk......", 'k', at => Kick(at, 0.16f));
        s.Drums(0, 12, "......x.", 'x', at => Shaker(at, 0.02f));
        return s.Build(3, "extra dungeon", trimDb: -13f);
    }

    // ----- voices -----

    /// <summary>A soft lead: a triangle with a breath of vibrato and a quiet sine an octave up.</summary>
    private static Score.Voice Flute(float volume) => (at, hold, hz) =>
    [
        Tone.Note(at, hold, Triangle, hz, volume, release: 0.08f) with { Attack = 0.025f, VibratoHz = 5f, VibratoDepth = 0.004f },
        Tone.Note(at, hold, Sine, hz * 2, volume * 0.2f, release: 0.08f) with { Attack = 0.03f },
    ];

    /// <summary>A bright lead whose filter closes as the note goes on.</summary>
    private static Score.Voice Lead(Waveform shape, float volume) => (at, hold, hz) =>
    [
        Tone.Note(at, hold, shape, hz, volume, decay: 0.6f, release: 0.05f) with { Filter = LowPass, CutoffFrom = 4200, CutoffTo = 1600, Glide = 0.25f },
    ];

    /// <summary>
    /// An undecorated triangle for arpeggios. They pass 0.03 to 0.045, under the 0.075 and more of
    /// the leads, so the figure stays beneath the tune.
    /// </summary>
    private static Score.Voice Pluck(float volume) => (at, hold, hz) =>
    [
        Tone.Note(at, hold, Triangle, hz, volume, decay: 0.15f, release: 0.08f),
    ];

    /// <summary>A hollow sine with a slow swell and a wide, slow vibrato.</summary>
    private static Score.Voice Hollow(float volume) => (at, hold, hz) =>
    [
        Tone.Note(at, hold, Sine, hz, volume, release: 0.25f) with { Attack = 0.08f, VibratoHz = 4.5f, VibratoDepth = 0.008f },
        Tone.Note(at, hold, Triangle, hz * 2, volume * 0.18f, release: 0.25f) with { Attack = 0.12f },
    ];

    /// <summary>The voice again, twice more after <paramref name="delay"/>, each a third as loud.</summary>
    private static Score.Voice Echo(Score.Voice voice, float delay) => (at, hold, hz) =>
        voice(at, hold, hz)
            .Concat(voice(at + delay, hold, hz).Select(t => t with { Volume = t.Volume * 0.35f }))
            .Concat(voice(at + 2 * delay, hold, hz).Select(t => t with { Volume = t.Volume * 0.12f }));

    // ----- chord parts -----

    /// <summary>A plucked bass: the root on the first and third beat, the fifth between.</summary>
    private static IEnumerable<Tone> RootFifth(float at, float span, float[] hz, float beat, float volume)
    {
        // Rounding absorbs float error that truncation would turn into a lost beat, and the
        // minimum of one gives even a very short chord its root.
        int beats = Math.Max(1, (int)MathF.Round(span / beat));
        // The fifth is worked out from the root as seven equal-tempered semitones (110 Hz gives
        // about 164.8), whatever the chord's own notes are. Holding 0.9 of a beat parts each note
        // from the next.
        for (int i = 0; i < beats; i++)
            yield return Bass(at + i * beat, beat * 0.9f, i % 2 == 0 ? hz[0] : hz[0] * 1.4983f, volume);
    }

    /// <summary>A driving bass: the root and its octave in turn, every <paramref name="step"/>.</summary>
    private static IEnumerable<Tone> OctavePump(float at, float span, float[] hz, float step, float volume)
    {
        // Counting restarts with each chord, so it always enters on its root. Half a bar at 150
        // bpm is 0.8 s, which at steps of 0.2 s gives root, octave, root, octave.
        int n = Math.Max(1, (int)MathF.Round(span / step));
        for (int i = 0; i < n; i++) yield return Bass(at + i * step, step * 0.8f, i % 2 == 0 ? hz[0] : hz[1], volume);
    }

    /// <summary>
    /// The glide equals the hold, so the filter takes the whole note to close: the longer notes of
    /// a quarter pump darken more slowly than those in eighths.
    /// </summary>
    private static Tone Bass(float at, float hold, float hz, float volume) =>
        Tone.Note(at, hold, Saw, hz, volume, decay: 0.35f, release: 0.04f) with { Filter = LowPass, CutoffFrom = 1400, CutoffTo = 500, Glide = hold };

    /// <summary>The chord's notes (by index) in turn, every <paramref name="step"/>.</summary>
    private static IEnumerable<Tone> Arpeggio(float at, float span, float[] hz, float step, int[] order, Score.Voice voice)
    {
        // The entries of order index into hz and wrap round when the span outlasts them, so the
        // largest must lie within the chord's array. The orders used here leave out 0, the bass
        // root.
        int n = Math.Max(1, (int)MathF.Round(span / step));
        for (int i = 0; i < n; i++)
            foreach (var t in voice(at + i * step, step * 0.9f, hz[order[i % order.Length]])) yield return t;
    }

    /// <summary>A soft sustained chord (root, third, fifth of the middle octave).</summary>
    private static IEnumerable<Tone> Pad(float at, float span, float[] hz, float volume)
    {
        // Starts at 1 because hz[0] belongs to the bass. The volume is for each note, so three
        // tones at that level add up; equal cutoffs keep the filter still.
        for (int i = 1; i <= 3; i++)
            yield return Tone.Note(at, span * 0.95f, Saw, hz[i], volume, release: 0.12f) with { Attack = 0.12f, Filter = LowPass, CutoffFrom = 1100, CutoffTo = 1100 };
    }

    /// <summary>A low sustained root.</summary>
    private static IEnumerable<Tone> Drone(float at, float span, float hz, float volume)
    {
        // The triangle carries the pitch; the quieter saw below it, filtered at 500 Hz, adds some
        // upper harmonics.
        yield return Tone.Note(at, span * 0.97f, Triangle, hz, volume, release: 0.2f) with { Attack = 0.15f };
        yield return Tone.Note(at, span * 0.97f, Saw, hz, volume * 0.3f, release: 0.2f) with { Attack = 0.2f, Filter = LowPass, CutoffFrom = 500, CutoffTo = 500 };
    }

    /// <summary>A water drop: a high sine that jumps up as it starts.</summary>
    private static IEnumerable<Tone> Drip(float at, float hz, float volume)
    {
        // Rises from 0.6 of the pitch to the full pitch within 0.02 s, for example from 480 to 800
        // Hz.
        yield return Tone.Strike(at, Sine, hz * 0.6f, hz, volume, 0.12f) with { Glide = 0.02f };
    }

    // ----- drums -----

    /// <summary>A drum kit at its levels: kick and snare lines over bars, hats on every eighth.</summary>
    private sealed record Kit(float KickVolume, float SnareVolume, float HatVolume)
    {
        /// <summary>
        /// The lines must use the letters k and s, since those are the hits looked for here.
        /// </summary>
        public void Play(Score s, int fromBar, int bars, string kick, string snare)
        {
            s.Drums(fromBar, bars, kick, 'k', at => Kick(at, KickVolume));
            s.Drums(fromBar, bars, snare, 's', at => Snare(at, SnareVolume));
            s.Drums(fromBar, bars, "hhhhhhhh", 'h', at => Hat(at, HatVolume));
        }
    }

    /// <summary>Tom fills, one bar each, closing the sections.</summary>
    private static void Fills(Score s, params (int Bar, string Line)[] fills)
    {
        // A line covers just its own bar, with t marking the hits.
        foreach (var (bar, line) in fills) s.Drums(bar, 1, line, 't', at => Tom(at, 0.16f));
    }

    /// <summary>
    /// The fast fall from 150 to 48 Hz gives the thump, and a very short noise at a fifth of the
    /// volume gives the click at its front.
    /// </summary>
    private static IEnumerable<Tone> Kick(float at, float volume)
    {
        yield return Tone.Strike(at, Sine, 150, 48, volume, 0.07f) with { Glide = 0.06f };
        yield return Tone.Noise(at, 0.003f, LowPass, 2500, 2500, volume * 0.2f, attack: 0.0005f, release: 0.008f);
    }

    /// <summary>
    /// Band-passed noise makes the rattle and a short triangle, dropping from 200 to 170 Hz, the
    /// body under it.
    /// </summary>
    private static IEnumerable<Tone> Snare(float at, float volume)
    {
        yield return Tone.Noise(at, 0.02f, BandPass, 2200, 1600, volume, q: 0.8f, attack: 0.001f, decay: 0.05f, release: 0.08f);
        yield return Tone.Strike(at, Triangle, 200, 170, volume * 0.8f, 0.04f);
    }

    private static IEnumerable<Tone> Hat(float at, float volume)
    {
        yield return Tone.Noise(at, 0.005f, HighPass, 8000, 8000, volume, attack: 0.0005f, decay: 0.012f, release: 0.02f);
    }

    /// <summary>
    /// The attack of 0.012, against 0.0005 for the hat, makes the noise swell in rather than tick.
    /// </summary>
    private static IEnumerable<Tone> Shaker(float at, float volume)
    {
        yield return Tone.Noise(at, 0.02f, BandPass, 6500, 6500, volume, q: 1f, attack: 0.012f, release: 0.03f);
    }

    /// <summary>
    /// Pitched above the kick and falling more slowly, so a fill stands out from the kick line it
    /// sounds over.
    /// </summary>
    private static IEnumerable<Tone> Tom(float at, float volume)
    {
        yield return Tone.Strike(at, Sine, 220, 120, volume, 0.08f) with { Glide = 0.1f };
    }
}
