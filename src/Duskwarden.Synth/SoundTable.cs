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
        new(0, "select", [Blip(0, 0.035f, Square, 1320, 0.16f)]),
        new(1, "decide", [Blip(0, 0.05f, Square, 880, 0.16f), Blip(0.06f, 0.08f, Square, 1320, 0.16f) with { Decay = 0.06f }]),
        new(2, "cancel", [Blip(0, 0.05f, Square, 660, 0.16f), Blip(0.06f, 0.07f, Square, 440, 0.16f) with { Decay = 0.06f }]),
        new(3, "refusal", [Buzz(0, 160), Buzz(0.15f, 150)]),
        new(4, "equip", [Tone.Noise(0, 0.03f, BandPass, 2800, 1800, 0.2f, q: 1.5f, decay: 0.02f), .. Chime(0.025f, 1046, 0.22f, 0.08f)]),
        new(5, "top-rarity perk", [.. Arpeggio(0, 0.085f, Triangle, "C5 E5 G5 C6 E6 G6", 0.26f, last: 0.7f), .. Chime(0.43f, Hz("G7"), 0.08f, 0.18f)]),
        new(6, "hammer",
        [
            .. Metal(0, 1480, bar, 0.24f, 0.16f, noiseHz: 6000, noiseVolume: 0.22f),
            Tone.Noise(0, 0.004f, HighPass, 3000, 3000, 0.25f, attack: 0.0003f, release: 0.006f),
        ]),
        new(7, "reveal tick", [Blip(0, 0.022f, Square, 1760, 0.12f)]),
        new(8, "good news", [.. Arpeggio(0, 0.075f, Square, "G5 C6 E6", 0.12f, last: 0.3f)]),
        new(9, "gold", [Blip(0, 0.05f, Square, 1976, 0.12f), Blip(0.055f, 0.2f, Square, 2637, 0.12f) with { Decay = 0.1f, Release = 0.1f }]),
        new(10, "item used",
        [
            Tone.Note(0, 0.25f, Sine, 400, 0.26f, decay: 0.25f, release: 0.1f) with { ToHz = 1200 },
            Tone.Note(0.05f, 0.2f, Sine, 600, 0.14f, decay: 0.2f, release: 0.1f) with { ToHz = 1800 },
        ]),
        new(11, "departure", [.. Arpeggio(0, 0.12f, Triangle, "C5 G4 C5 E5 G5", 0.26f, last: 0.8f), .. Arpeggio(0.48f, 0.1f, Square, "C6", 0.06f, last: 0.6f)]),
        new(12, "battle end",
        [
            Tone.Noise(0, 0.6f, LowPass, 400, 90, 0.3f, attack: 0.002f, decay: 0.25f, release: 0.4f),
            Thump(0, 90, 40, 0.42f, 0.3f),
            Tone.Strike(0, Triangle, 180, 90, 0.12f, 0.15f),
        ]),
        new(13, "evaded",
        [
            Swish(0, 0.13f, 2200, 7500, 2.5f, 0.12f),
            Tone.Note(0.01f, 0.06f, Sine, 900, 0.07f, release: 0.05f) with { ToHz = 2400, Attack = 0.03f },
        ]),
        new(14, "critical",
        [
            Tone.Noise(0, 0.004f, HighPass, 4000, 4000, 0.3f, attack: 0.0003f, release: 0.01f),
            Tone.Noise(0, 0.06f, BandPass, 1600, 350, 0.3f, q: 0.9f, attack: 0.0005f, decay: 0.06f, release: 0.12f),
            Thump(0, 130, 45, 0.4f, 0.09f),
            Tone.Strike(0, Square, 320, 80, 0.1f, 0.07f) with { Filter = LowPass, CutoffFrom = 2500, CutoffTo = 400 },
        ]),
        new(15, "guard swipe",
        [
            Tone.Strike(0, Triangle, 330, 300, 0.22f, 0.025f),
            Tone.Noise(0, 0.02f, BandPass, 700, 500, 0.1f, q: 1.5f, decay: 0.02f, release: 0.03f),
            Tone.Strike(0.012f, Sine, 2350, 2350, 0.05f, 0.02f),
        ]),
        new(16, "death",
        [
            Tone.Note(0, 0.8f, Saw, 220, 0.2f, decay: 0.7f, release: 0.3f) with { ToHz = 55, Filter = LowPass, CutoffFrom = 2200, CutoffTo = 300 },
            Tone.Noise(0, 0.3f, LowPass, 700, 120, 0.14f, decay: 0.2f, release: 0.3f),
        ]),
        new(17, "unused", [Tone.Note(0, 0.04f, Sine, 440, 0.05f, release: 0.01f)]),
        new(18, "chest opened",
        [
            Tone.Note(0, 0.18f, Saw, 150, 0.12f, release: 0.04f) with { ToHz = 300, Filter = LowPass, CutoffFrom = 900, CutoffTo = 1500, VibratoHz = 22, VibratoDepth = 0.04f },
            .. Arpeggio(0.2f, 0.07f, Triangle, "E5 G#5 B5 E6", 0.24f, last: 0.6f),
        ]),
        new(19, "chest failed",
        [
            Tone.Noise(0, 0.03f, BandPass, 900, 700, 0.22f, q: 2f, decay: 0.03f, release: 0.04f),
            Tone.Note(0.09f, 0.18f, Square, 110, 0.14f, decay: 0.12f, release: 0.08f) with { Filter = LowPass, CutoffFrom = 900, CutoffTo = 300 },
        ]),
        .. Guards(),
        new(23, "rage: attack",
        [
            Tone.Note(0, 0.5f, Saw, 110, 0.16f, decay: 0.5f, release: 0.2f) with { ToHz = 440, Filter = LowPass, CutoffFrom = 600, CutoffTo = 4000 },
            Tone.Noise(0, 0.45f, BandPass, 500, 3000, 0.12f, q: 1.2f, attack: 0.1f, release: 0.25f),
        ]),
        new(24, "rage: heal", [.. Arpeggio(0, 0.1f, Sine, "C5 E5 G5 B5 D6", 0.24f, last: 0.7f)]),
        new(25, "rage: provoke",
        [
            Horn(0, 0.14f, 220), Horn(0.15f, 0.14f, 330), Horn(0.3f, 0.3f, 220),
        ]),
        new(26, "rage: defence stance",
        [
            Tone.Note(0, 0.6f, Square, 100, 0.12f, decay: 0.5f, release: 0.2f) with { ToHz = 150, Filter = LowPass, CutoffFrom = 800, CutoffTo = 800 },
            Tone.Note(0, 0.6f, Sine, 200, 0.2f, decay: 0.5f, release: 0.2f),
        ]),
        new(27, "rage: attack stance",
        [
            Tone.Note(0, 0.4f, Square, 200, 0.1f, decay: 0.4f, release: 0.15f) with { ToHz = 600, Filter = LowPass, CutoffFrom = 1500, CutoffTo = 4000 },
            .. Chime(0.25f, 880, 0.18f, 0.12f),
        ]),
        new(28, "just guard",
        [
            Tone.Noise(0, 0.03f, HighPass, 6000, 9000, 0.16f, attack: 0.0005f, decay: 0.03f, release: 0.06f),
            .. Chime(0, Hz("E6"), 0.2f, 0.18f),
            .. Chime(0.07f, Hz("B6"), 0.16f, 0.2f),
            .. Chime(0.14f, Hz("E7"), 0.12f, 0.25f),
        ]),
        .. Swings(),
        .. Hits(),
        new(47, "bleeding",
        [
            Tone.Noise(0, 0.12f, LowPass, 1300, 260, 0.28f, q: 2.5f, attack: 0.005f, decay: 0.08f, release: 0.08f) with { VibratoHz = 24, VibratoDepth = 0.45f },
            Tone.Note(0.09f, 0.03f, Sine, 420, 0.14f, release: 0.05f) with { ToHz = 1500, Attack = 0.003f },
        ]),
        new(48, "rage activation",
        [
            Tone.Note(0, 0.7f, Saw, 80, 0.16f, decay: 0.8f, release: 0.2f) with { ToHz = 640, Filter = LowPass, CutoffFrom = 500, CutoffTo = 5000 },
            Tone.Note(0.1f, 0.6f, Square, 160, 0.07f, decay: 0.6f, release: 0.2f) with { ToHz = 1280, Filter = LowPass, CutoffFrom = 800, CutoffTo = 6000 },
        ]),
        new(49, "warning beep", [Blip(0, 0.17f, Square, 1000, 0.14f)]),
    ];

    private static readonly Dictionary<int, SoundEffect> byNumber = Effects.ToDictionary(e => e.Number);

    /// <summary>The effect of a number; null for a number the table does not hold.</summary>
    public static SoundEffect? Find(int number) => byNumber.GetValueOrDefault(number);

    /// <summary>The effect whose name or number text is <paramref name="name"/> (clips may be named either way).</summary>
    public static SoundEffect? Find(string name)
    {
        if (int.TryParse(name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n)) return Find(n);
        foreach (var e in Effects) if (string.Equals(e.Name, name, StringComparison.OrdinalIgnoreCase)) return e;
        return null;
    }

    private static Tone Buzz(float at, float hz) =>
        Tone.Note(at, 0.11f, Saw, hz, 0.2f, release: 0.02f) with { Filter = LowPass, CutoffFrom = 1400, CutoffTo = 1400 };

    private static Tone Horn(float at, float hold, float hz) =>
        Tone.Note(at, hold, Saw, hz, 0.16f, release: 0.05f) with { Attack = 0.02f, Filter = LowPass, CutoffFrom = 900, CutoffTo = 2000, Glide = hold };

    /// <summary>A blow on a guard: a plate's clang, brighter and shorter for a light weapon, deeper with a body thud for a heavy one.</summary>
    private static IEnumerable<SoundEffect> Guards()
    {
        string[] weight = ["light", "medium", "heavy"];
        float[] hz = [980, 640, 430];
        for (int w = 0; w < 3; w++)
        {
            var tones = Metal(0, hz[w], plate, 0.2f, 0.12f + 0.06f * w, noiseHz: 4200 - 1000 * w, noiseVolume: 0.25f).ToList();
            if (w > 0) tones.Add(Thump(0, 200 - 40 * w, 90, 0.12f * w, 0.05f));
            yield return new(20 + w, $"guard impact, {weight[w]} weapon", tones);
        }
    }

    /// <summary>
    /// Swings: a light weapon swishes high and fast, a medium one whooshes, a heavy one moves a slow low
    /// mass of air. Each of the three variants takes its own band and movement.
    /// </summary>
    private static IEnumerable<SoundEffect> Swings()
    {
        string[] weight = ["light", "medium", "heavy"];
        Tone[][] sounds =
        [
            [Swish(0, 0.09f, 2600, 5200, 2.5f, 0.14f)],
            [Swish(0, 0.08f, 6500, 3500, 3.5f, 0.12f)],
            [Swish(0, 0.05f, 1800, 3000, 3f, 0.12f), Swish(0.055f, 0.05f, 2400, 4000, 3f, 0.1f)],
            [Swish(0, 0.16f, 700, 1800, 1.6f, 0.16f)],
            [Swish(0, 0.15f, 2000, 900, 2.5f, 0.15f)],
            [Swish(0, 0.16f, 900, 1400, 1.2f, 0.1f), Swish(0, 0.16f, 1200, 1250, 9f, 0.09f)],
            [Swish(0, 0.26f, 280, 800, 1.2f, 0.2f), Swish(0, 0.26f, 1000, 1600, 2f, 0.06f)],
            [Swish(0, 0.24f, 700, 260, 1.5f, 0.2f)],
            [Swish(0, 0.28f, 400, 1000, 1f, 0.16f) with { VibratoHz = 14, VibratoDepth = 0.3f }],
        ];
        for (int i = 0; i < sounds.Length; i++)
            yield return new(29 + i, $"swing, {weight[i / 3]} weapon {i % 3 + 1}", sounds[i]);
    }

    /// <summary>
    /// Hits: a blunt weapon thuds (a falling low body), an edged one slices (a high hiss and a ringing
    /// zing), an axe chops (a woody knock with a crunch). The variants move the body, the ring and the band.
    /// </summary>
    private static IEnumerable<SoundEffect> Hits()
    {
        string[] kind = ["blunt", "edged", "axe"];
        var sounds = new List<Tone[]>();
        float[] body = [130, 170, 100];
        float[] thud = [350, 650, 220];
        for (int v = 0; v < 3; v++)
        {
            var tones = new List<Tone>
            {
                Thump(0, body[v], body[v] * 0.45f, 0.4f, 0.055f),
                Tone.Noise(0, 0.03f, LowPass, thud[v], thud[v] * 0.6f, 0.3f, q: 1.2f, attack: 0.0008f, decay: 0.03f, release: 0.05f),
            };
            if (v == 2) tones.Add(Thump(0.07f, body[v] * 0.9f, body[v] * 0.5f, 0.18f, 0.04f)); // a bounce
            sounds.Add([.. tones]);
        }
        float[] zing = [2900, 3700, 4700];
        float[] hiss = [3500, 6000, 8500];
        for (int v = 0; v < 3; v++)
            sounds.Add(
            [
                Tone.Noise(0, 0.03f, BandPass, hiss[v] * 1.3f, hiss[v], 0.22f, q: 2.5f, attack: 0.001f, decay: 0.03f, release: 0.05f),
                Tone.Strike(0.002f, Sine, zing[v], zing[v] * 0.98f, 0.07f, 0.07f) with { VibratoHz = 35, VibratoDepth = 0.01f },
                Thump(0, 220, 120, 0.16f, 0.03f),
            ]);
        float[] knock = [700, 1050, 1500];
        float[] crunch = [180, 150, 220];
        for (int v = 0; v < 3; v++)
            sounds.Add(
            [
                Tone.Noise(0, 0.02f, BandPass, knock[v], knock[v] * 0.85f, 0.3f, q: 5f, attack: 0.0005f, decay: 0.035f, release: 0.06f),
                Tone.Strike(0, Triangle, knock[v] * 0.34f, knock[v] * 0.3f, 0.18f, 0.045f),
                Tone.Strike(0.004f, Square, crunch[v], crunch[v] * 0.5f, 0.08f, 0.05f) with { Filter = LowPass, CutoffFrom = 1800, CutoffTo = 500 },
            ]);
        for (int i = 0; i < sounds.Count; i++)
            yield return new(38 + i, $"hit, {kind[i / 3]} weapon {i % 3 + 1}", sounds[i]);
    }
}
