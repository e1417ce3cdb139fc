using static Duskwarden.Synth.ToneFilter;
using static Duskwarden.Synth.ToneKit;
using static Duskwarden.Synth.Waveform;

namespace Duskwarden.Synth;

/// <summary>
/// The game's sound effects by number, all synthesised. To change how a number sounds, edit its row; to
/// add a sound, add a row with a new number. A sound lasts exactly as long as its tones ring: the game
/// takes each clip's length from here.
/// </summary>
public static class SoundTable
{
    /// <summary>Plate partials: the guard's clang.</summary>
    private static readonly float[] plate = [1f, 1.59f, 2.14f, 2.65f, 3.16f];
    /// <summary>Bar partials: the anvil's ring.</summary>
    private static readonly float[] bar = [1f, 2.76f, 5.40f];

    public static readonly IReadOnlyList<SoundEffect> Effects =
    [
        new(0, "select", [Blip(0, 0.035f, Square, 1320, 0.16f)], TrimDb: -3.5f),
        new(1, "decide", [Blip(0, 0.05f, Square, 880, 0.16f), Blip(0.06f, 0.08f, Square, 1320, 0.16f) with { Decay = 0.06f }], TrimDb: -4.5f),
        new(2, "cancel", [Blip(0, 0.05f, Square, 660, 0.16f), Blip(0.06f, 0.07f, Square, 440, 0.16f) with { Decay = 0.06f }], TrimDb: -4f),
        new(3, "refusal", [Buzz(0, 160), Buzz(0.15f, 150)], TrimDb: -3.5f),
        new(4, "equip",
        [
            Click(0, 3600, 0.2f), Click(0.05f, 2900, 0.18f),
            Tone.Strike(0.06f, Sine, 180, 150, 0.16f, 0.03f),
            .. Chime(0.08f, Hz("G5"), 0.18f, 0.09f),
        ], TrimDb: -1f),
        new(5, "top-rarity perk", [.. Arpeggio(0, 0.085f, Triangle, "C5 E5 G5 C6 E6 G6", 0.26f, last: 0.7f), .. Chime(0.43f, Hz("G7"), 0.08f, 0.18f)], TrimDb: -6f),
        new(6, "hammer",
        [
            .. Metal(0, 1700, bar, 0.22f, 0.2f, noiseHz: 6000, noiseVolume: 0.15f),
            Click(0, 7000, 0.1f),
        ], TrimDb: -5.5f),
        new(7, "reveal tick", [Blip(0, 0.022f, Square, 1760, 0.12f)], TrimDb: -2f),
        new(8, "good news", [.. Arpeggio(0, 0.075f, Square, "G5 C6 E6", 0.12f, last: 0.3f)], TrimDb: -4.5f),
        new(9, "gold", [Blip(0, 0.05f, Square, 1976, 0.12f), Blip(0.055f, 0.2f, Square, 2637, 0.12f) with { Decay = 0.1f, Release = 0.1f }], TrimDb: -3.5f),
        new(10, "item used",
        [
            Tone.Note(0, 0.25f, Sine, 400, 0.26f, decay: 0.25f, release: 0.1f) with { ToHz = 1200 },
            Tone.Note(0.05f, 0.2f, Sine, 600, 0.14f, decay: 0.2f, release: 0.1f) with { ToHz = 1800 },
        ], TrimDb: -4.5f),
        new(11, "departure", [.. Arpeggio(0, 0.12f, Triangle, "C5 G4 C5 E5 G5", 0.26f, last: 0.8f), .. Arpeggio(0.48f, 0.1f, Square, "C6", 0.06f, last: 0.6f)], TrimDb: -5f),
        new(12, "battle end",
        [
            Tone.Noise(0.01f, 0.6f, LowPass, 400, 90, 0.3f, attack: 0.01f, decay: 0.25f, release: 0.4f),
            Thump(0.01f, 90, 40, 0.42f, 0.3f) with { Attack = 0.008f },
            Tone.Strike(0.01f, Triangle, 180, 90, 0.12f, 0.15f),
        ], TrimDb: -8f),
        new(13, "evaded",
        [
            Tone.Note(0, 0.07f, Sine, 600, 0.2f, release: 0.05f) with { ToHz = 1900, Attack = 0.02f },
            Tone.Noise(0.02f, 0.05f, HighPass, 7000, 9000, 0.08f, attack: 0.02f, release: 0.05f),
            Thump(0.08f, 130, 90, 0.16f, 0.025f),
        ], TrimDb: -3f),
        new(14, "critical",
        [
            // A crack a few milliseconds after the hit it comes with, then a deep boom: their peaks don't meet the hit's.
            Tone.Noise(0.012f, 0.004f, HighPass, 4000, 4000, 0.1f, attack: 0.0005f, release: 0.01f),
            Tone.Noise(0.012f, 0.08f, BandPass, 1600, 350, 0.14f, q: 0.9f, attack: 0.002f, decay: 0.1f, release: 0.15f),
            Tone.Strike(0.02f, Square, 320, 80, 0.08f, 0.07f) with { Filter = LowPass, CutoffFrom = 2500, CutoffTo = 400 },
            Thump(0.04f, 120, 40, 0.26f, 0.15f) with { Attack = 0.006f },
        ], TrimDb: -1.5f),
        new(15, "guard swipe",
        [
            Tone.Strike(0, Triangle, 240, 220, 0.22f, 0.03f),
            Click(0.004f, 1200, 0.16f) with { Q = 4f },
            Tone.Note(0.01f, 0.04f, Triangle, 700, 0.14f, release: 0.03f) with { ToHz = 1400, Attack = 0.01f },
        ], TrimDb: 2.5f),
        new(16, "death",
        [
            Tone.Note(0, 0.8f, Saw, 220, 0.2f, decay: 0.7f, release: 0.3f) with { ToHz = 55, Filter = LowPass, CutoffFrom = 2200, CutoffTo = 300 },
            Tone.Noise(0, 0.3f, LowPass, 700, 120, 0.14f, decay: 0.2f, release: 0.3f),
        ], TrimDb: -3f),
        new(17, "unused", [Tone.Note(0, 0.04f, Sine, 440, 0.05f, release: 0.01f)], TrimDb: -2.5f),
        new(18, "chest opened",
        [
            Tone.Note(0, 0.18f, Saw, 150, 0.12f, release: 0.04f) with { ToHz = 300, Filter = LowPass, CutoffFrom = 900, CutoffTo = 1500, VibratoHz = 22, VibratoDepth = 0.04f },
            .. Arpeggio(0.2f, 0.07f, Triangle, "E5 G#5 B5 E6", 0.24f, last: 0.6f),
        ], TrimDb: -5f),
        new(19, "chest failed",
        [
            Tone.Noise(0, 0.03f, BandPass, 900, 700, 0.22f, q: 2f, decay: 0.03f, release: 0.04f),
            Tone.Note(0.09f, 0.18f, Square, 110, 0.14f, decay: 0.12f, release: 0.08f) with { Filter = LowPass, CutoffFrom = 900, CutoffTo = 300 },
        ], TrimDb: -0.5f),
        .. Guards(),
        new(23, "rage: attack",
        [
            Tone.Note(0, 0.5f, Saw, 110, 0.16f, decay: 0.5f, release: 0.2f) with { ToHz = 440, Filter = LowPass, CutoffFrom = 600, CutoffTo = 4000 },
            Tone.Noise(0, 0.45f, BandPass, 500, 3000, 0.12f, q: 1.2f, attack: 0.1f, release: 0.25f),
        ], TrimDb: -5f),
        new(24, "rage: heal", [.. Arpeggio(0, 0.1f, Sine, "C5 E5 G5 B5 D6", 0.24f, last: 0.7f)], TrimDb: -7.5f),
        new(25, "rage: provoke", [Horn(0, 0.14f, 220), Horn(0.15f, 0.14f, 330), Horn(0.3f, 0.3f, 220)], TrimDb: -2f),
        new(26, "rage: defence stance",
        [
            Tone.Note(0, 0.6f, Square, 100, 0.12f, decay: 0.5f, release: 0.2f) with { ToHz = 150, Filter = LowPass, CutoffFrom = 800, CutoffTo = 800 },
            Tone.Note(0, 0.6f, Sine, 200, 0.2f, decay: 0.5f, release: 0.2f),
        ], TrimDb: -5f),
        new(27, "rage: attack stance",
        [
            Tone.Note(0, 0.4f, Square, 200, 0.1f, decay: 0.4f, release: 0.15f) with { ToHz = 600, Filter = LowPass, CutoffFrom = 1500, CutoffTo = 4000 },
            .. Chime(0.25f, 880, 0.18f, 0.12f),
        ], TrimDb: -1.5f),
        new(28, "just guard",
        [
            // The reward: no clang, a clean chime rising through a chord, over a bright shimmer.
            Tone.Noise(0, 0.05f, HighPass, 7000, 11000, 0.1f, attack: 0.002f, decay: 0.05f, release: 0.1f),
            .. Chime(0, Hz("B6"), 0.18f, 0.16f),
            .. Chime(0.06f, Hz("F#7"), 0.15f, 0.18f),
            .. Chime(0.12f, Hz("B7"), 0.12f, 0.22f),
            Tone.Strike(0.12f, Sine, Hz("B7"), Hz("B7"), 0.05f, 0.3f) with { VibratoHz = 7, VibratoDepth = 0.006f },
        ], TrimDb: -3.5f),
        .. Swings(),
        .. Hits(),
        new(47, "bleeding",
        [
            // A wet splat, a squelch, then two drops.
            Tone.Noise(0.01f, 0.015f, BandPass, 2000, 1500, 0.12f, q: 1f, attack: 0.008f, decay: 0.03f, release: 0.04f),
            Tone.Noise(0.01f, 0.1f, BandPass, 520, 280, 0.2f, q: 5f, attack: 0.02f, decay: 0.08f, release: 0.08f) with { VibratoHz = 30, VibratoDepth = 0.35f },
            Drop(0.08f, 1300, 3000, 0.14f),
            Drop(0.17f, 1150, 2700, 0.08f),
        ], TrimDb: -1f),
        new(48, "rage activation",
        [
            Tone.Note(0, 0.7f, Saw, 80, 0.16f, decay: 0.8f, release: 0.2f) with { ToHz = 640, Filter = LowPass, CutoffFrom = 500, CutoffTo = 5000 },
            Tone.Note(0.1f, 0.6f, Square, 160, 0.07f, decay: 0.6f, release: 0.2f) with { ToHz = 1280, Filter = LowPass, CutoffFrom = 800, CutoffTo = 6000 },
        ], TrimDb: -1.5f),
        new(49, "warning beep", [Blip(0, 0.17f, Square, 1000, 0.14f)], TrimDb: -3.5f),
        // The opening's own clips: a soft tick for the story and its fields, a decision, and the start's low swell.
        new(50, "opening click", [.. Chime(0, Hz("G6"), 0.14f, 0.05f)], TrimDb: -4f),
        new(51, "opening decide", [.. Arpeggio(0, 0.09f, Triangle, "E5 B5", 0.2f, last: 0.4f)], TrimDb: -4.5f),
        new(52, "opening start",
        [
            Tone.Note(0, 1.1f, Saw, 55, 0.14f, decay: 1.2f, release: 0.6f) with { ToHz = 110, Attack = 0.3f, Filter = LowPass, CutoffFrom = 300, CutoffTo = 1500 },
            .. Chime(0.35f, Hz("A4"), 0.14f, 0.6f),
            .. Chime(0.6f, Hz("E5"), 0.1f, 0.6f),
        ], TrimDb: -5f),
    ];

    private static Tone Buzz(float at, float hz) =>
        Tone.Note(at, 0.11f, Saw, hz, 0.2f, release: 0.02f) with { Filter = LowPass, CutoffFrom = 1400, CutoffTo = 1400 };

    private static Tone Horn(float at, float hold, float hz) =>
        Tone.Note(at, hold, Saw, hz, 0.16f, release: 0.05f) with { Attack = 0.02f, Filter = LowPass, CutoffFrom = 900, CutoffTo = 2000, Glide = hold };

    /// <summary>A blow on a guard: a plate's clang, brighter and shorter for a light weapon, deeper with a body thud for a heavy one.</summary>
    private static IEnumerable<SoundEffect> Guards()
    {
        string[] weight = ["light", "medium", "heavy"];
        float[] hz = [640, 500, 350], noise = [5000, 2300, 1400], trim = [0.5f, -1f, -1.5f];
        for (int w = 0; w < 3; w++)
        {
            var tones = Metal(0, hz[w], plate, 0.16f, 0.12f + 0.06f * w, noiseHz: noise[w], noiseVolume: 0.14f).ToList();
            if (w > 0) tones.Add(Thump(0, 200 - 40 * w, 90, 0.1f * w, 0.05f));
            yield return new(20 + w, $"guard impact, {weight[w]} weapon", tones, trim[w]);
        }
    }

    /// <summary>
    /// Swings: a light weapon swishes fast, a medium one whooshes, a heavy one moves a slow low mass of
    /// air. Each variant has its own band and movement (rising, falling, twice, wobbling) and some carry
    /// more: the whistle of an edge, the hiss of air above, the rush below, the hum of a heavy head.
    /// </summary>
    private static IEnumerable<SoundEffect> Swings()
    {
        string[] weight = ["light", "medium", "heavy"];
        float[] trim = [-1.5f, -0.5f, 2f, -2.5f, -3f, -3f, -4.5f, -3f, -5f];
        Tone[][] sounds =
        [
            [Swish(0, 0.16f, 1300, 2300, 2f, 0.14f)],
            [Swish(0, 0.15f, 4800, 3000, 3f, 0.1f), Whistle(0, 0.15f, 3900, 3500, 0.07f)],
            [Swish(0, 0.08f, 6500, 8500, 1.5f, 0.12f), Swish(0.075f, 0.08f, 7000, 9500, 1.5f, 0.1f)],
            [Swish(0, 0.22f, 700, 1500, 1.4f, 0.16f)],
            [Swish(0, 0.22f, 3000, 1800, 2.5f, 0.09f), Whistle(0, 0.22f, 3600, 3100, 0.1f)],
            [Swish(0, 0.24f, 450, 800, 1.2f, 0.15f) with { VibratoHz = 18, VibratoDepth = 0.25f }, Rumble(0, 0.24f, 0.12f)],
            [Swish(0, 0.32f, 250, 700, 1.2f, 0.2f), Rumble(0, 0.32f, 0.1f)],
            [Swish(0, 0.3f, 1100, 380, 1.5f, 0.16f), Air(0, 0.3f, 0.05f)],
            [Swish(0, 0.34f, 500, 1000, 2f, 0.16f) with { VibratoHz = 12, VibratoDepth = 0.3f }, Whistle(0, 0.34f, 110, 150, 0.14f)],
        ];
        for (int i = 0; i < sounds.Length; i++)
            yield return new(29 + i, $"swing, {weight[i / 3]} weapon {i % 3 + 1}", sounds[i], trim[i]);
    }

    /// <summary>
    /// Hits: a blunt weapon thuds (a falling low body), an edged one slices (a high hiss and a ringing
    /// zing), an axe chops (a woody knock with a crunch). The variants move the body, the ring and the
    /// band, and give each its own texture on top.
    /// </summary>
    private static IEnumerable<SoundEffect> Hits()
    {
        string[] kind = ["blunt", "edged", "axe"];
        float[] trim = [-1.5f, -1f, -1f, 1f, 1f, 1f, 2.5f, 2.5f, 1.5f];
        Tone[][] sounds =
        [
            [Thump(0, 140, 60, 0.28f, 0.12f), Body(350, 0.07f), Tone.Noise(0, 0.015f, BandPass, 800, 650, 0.16f, q: 2f, attack: 0.001f, decay: 0.035f, release: 0.04f)],
            [Thump(0, 170, 75, 0.26f, 0.11f), Body(500, 0.06f), Tone.Noise(0, 0.012f, BandPass, 2200, 1800, 0.13f, q: 3f, attack: 0.001f, decay: 0.035f, release: 0.04f)],
            [Thump(0, 95, 45, 0.3f, 0.1f), Body(200, 0.08f), Thump(0.075f, 85, 45, 0.15f, 0.08f)],
            Slice(2800, 2300), Slice(5500, 3900), Slice(9500, 6800),
            Chop(700, 180), Chop(1050, 150), Chop(1500, 220),
        ];
        for (int i = 0; i < sounds.Length; i++)
            yield return new(38 + i, $"hit, {kind[i / 3]} weapon {i % 3 + 1}", sounds[i], trim[i]);
    }

    private static Tone[] Slice(float hiss, float zing) =>
    [
        Tone.Noise(0, 0.06f, BandPass, hiss * 1.3f, hiss, 0.08f, q: 2.5f, attack: 0.003f, decay: 0.07f, release: 0.08f),
        Tone.Strike(0.002f, Sine, zing, zing * 0.98f, 0.07f, 0.15f) with { VibratoHz = 35, VibratoDepth = 0.01f },
        Tone.Strike(0.002f, Sine, zing * 1.52f, zing * 1.5f, 0.04f, 0.1f),
        Thump(0, 220, 120, 0.16f, 0.08f),
    ];

    private static Tone[] Chop(float knock, float crunch) =>
    [
        Tone.Strike(0, Sine, knock, knock * 0.9f, 0.14f, 0.05f),
        Tone.Noise(0, 0.03f, BandPass, knock * 1.4f, knock * 1.2f, 0.06f, q: 3f, attack: 0.001f, decay: 0.04f, release: 0.06f),
        Tone.Strike(0, Triangle, knock * 0.34f, knock * 0.3f, 0.16f, 0.09f),
        Tone.Strike(0.004f, Square, crunch, crunch * 0.5f, 0.07f, 0.08f) with { Filter = LowPass, CutoffFrom = 1800, CutoffTo = 500 },
    ];

    /// <summary>The dull noise of a body struck, low-passed at <paramref name="hz"/>.</summary>
    private static Tone Body(float hz, float volume) =>
        Tone.Noise(0, 0.03f, LowPass, hz, hz * 0.6f, volume, q: 1.2f, attack: 0.002f, decay: 0.07f, release: 0.08f);

    /// <summary>A drop of liquid: a sine that leaps up in pitch as it sounds.</summary>
    private static Tone Drop(float at, float fromHz, float toHz, float volume) =>
        Tone.Note(at, 0.03f, Sine, fromHz, volume, release: 0.04f) with { ToHz = toHz, Attack = 0.003f };

    /// <summary>A short bright click of noise.</summary>
    private static Tone Click(float at, float hz, float volume) =>
        Tone.Noise(at, 0.004f, BandPass, hz, hz, volume, q: 2f, attack: 0.0003f, release: 0.008f);

    /// <summary>A blade's whistle: a pure tone swelling and dying with the swing.</summary>
    private static Tone Whistle(float at, float hold, float fromHz, float toHz, float volume) =>
        Tone.Note(at, hold * 0.6f, Sine, fromHz, volume, release: hold * 0.6f) with { ToHz = toHz, Attack = hold * 0.45f, Glide = hold };

    /// <summary>The hiss of air high above a swing.</summary>
    private static Tone Air(float at, float hold, float volume) =>
        Tone.Noise(at, hold * 0.6f, HighPass, 7500, 9000, volume, attack: hold * 0.45f, release: hold * 0.6f);

    /// <summary>The low rush under a big swing.</summary>
    private static Tone Rumble(float at, float hold, float volume) =>
        Tone.Noise(at, hold * 0.6f, LowPass, 180, 240, volume, attack: hold * 0.45f, release: hold * 0.6f);
}
