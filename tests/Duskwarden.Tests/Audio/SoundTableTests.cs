using Duskwarden.Engine;
using Duskwarden.Synth;

namespace Duskwarden.Tests.Audio;

/// <summary>Every effect and track rendered and measured: whole, clean, balanced, apart from one another.</summary>
public sealed class SoundTableTests
{
    /// <summary>The default music volume ("BGMVol" 80).</summary>
    private const float MusicVolume = 0.8f;

    private static SoundBank Bank => RenderedSounds.Bank;

    private static double Alike(int a, int b) =>
        SoundAnalysis.Similarity(SoundAnalysis.BandSpectrum(RenderedSounds.Effect(a)), SoundAnalysis.BandSpectrum(RenderedSounds.Effect(b)));

    [Fact]
    public void Every_clip_the_game_plays_lasts_exactly_as_long_as_its_sound()
    {
        var output = new SynthAudioOutput(Bank, new Mixer());
        Platform.AudioOutput = output;
        try
        {
            foreach (var clip in SoundSetUp.Effects().Concat(SoundSetUp.Music()))
            {
                var sound = Bank.Find(clip);
                Assert.True(sound != null, $"no sound for {clip}");
                // The clip's length is the sound's, so the engine never ends a clip while its sound still rings.
                Assert.Equal(sound!.Samples.Length / 44100f, clip.Length, 4);
            }
        }
        finally
        {
            Platform.AudioOutput = new RecordingAudioOutput();
        }
    }

    [Fact]
    public void Every_sound_starts_and_ends_in_silence_stays_under_full_scale_and_is_heard()
    {
        foreach (var sound in Bank.Effects.Concat(Bank.Tracks))
        {
            var s = sound.Samples;
            string name = $"{sound.Number} {sound.Name}";
            Assert.True(SoundAnalysis.Peak(s) < 0.891f, $"{name} peaks over -1 dBFS");      // -1 dBFS
            Assert.True(SoundAnalysis.Peak(s) > 0.01f, $"{name} is all but silent");       // -40 dBFS
            if (Bank.Tracks.Contains(sound)) continue; // a loop runs on into its start
            Assert.True(Math.Abs(s[0]) < 0.001f, $"{name} starts with a click");
            // Its last millisecond 30 dB under its peak, its last sample silent.
            Assert.True(SoundAnalysis.TailPeak(s, 0.001f) < SoundAnalysis.Peak(s) / 31.6f, $"{name} is still sounding at its end");
            Assert.True(Math.Abs(s[^1]) < 0.0005f, $"{name} stops short");
        }
    }

    [Fact]
    public void Effects_that_start_together_with_the_music_under_them_stay_under_full_scale()
    {
        float music = Bank.Tracks.Max(t => SoundAnalysis.Peak(t.Samples)) * MusicVolume;
        Assert.NotEmpty(StartTogether.Groups);
        foreach (var group in StartTogether.Groups)
        {
            float peak = SoundAnalysis.Peak(StartTogether.Mix(Bank, group));
            Assert.True(peak + music < 1f, $"{group.Name}: {peak:0.000} + music {music:0.000}");
        }
    }

    [Fact]
    public void The_tracks_are_equally_loud_and_the_duel_sounds_sit_well_above_them()
    {
        // Each track -30 LUFS at full music volume, so -31.9 at the default volume.
        foreach (var track in Bank.Tracks) Assert.InRange(Loudness.Integrated(track.Samples), -30.5, -29.5);

        // The duel's sounds (swings, guard swipe, dodge, guards, just guard, hits, critical, bleeding):
        // the loudest 400 ms of each between -26 and -20 LUFS, at least 5.9 LU over the music.
        int[] duel = [13, 14, 15, 20, 21, 22, 28, .. Enumerable.Range(29, 19)];
        foreach (int n in duel)
            Assert.True(Loudness.MomentaryMax(RenderedSounds.Effect(n)) is >= -26.5 and <= -20, $"effect {n}: {Loudness.MomentaryMax(RenderedSounds.Effect(n)):0.0} LUFS");
    }

    public static TheoryData<string, int, int[], double> Apart => new()
    {
        // what, the sound, the sounds it must not be mistaken for, the most spectral correlation allowed
        { "the just guard is no plain guard", 28, [20, 21, 22], 0.5 },
        { "the guard swipe is not a swing", 15, [29, 30, 31, 32, 33, 34, 35, 36, 37], 0.7 },
        { "the dodge is not a swing", 13, [29, 30, 31, 32, 33, 34, 35, 36, 37], 0.5 },
        { "a blunt hit is not an axe's", 38, [44, 45, 46], 0.7 },
        { "a blunt hit is not an axe's", 39, [44, 45, 46], 0.7 },
        { "a blunt hit is not an axe's", 40, [44, 45, 46], 0.7 },
        { "an edged hit is neither", 41, [38, 39, 40, 44, 45, 46], 0.6 },
        { "the hammer is not a guard", 6, [20, 21, 22], 0.5 },
        { "light swing variants", 29, [30, 31], 0.9 },
        { "light swing variants", 30, [31], 0.9 },
        { "medium swing variants", 32, [33, 34], 0.9 },
        { "medium swing variants", 33, [34], 0.9 },
        { "heavy swing variants", 35, [36, 37], 0.9 },
        { "heavy swing variants", 36, [37], 0.9 },
        { "blunt hit variants", 38, [39, 40], 0.9 },
        { "blunt hit variants", 39, [40], 0.9 },
        { "edged hit variants", 41, [42, 43], 0.9 },
        { "edged hit variants", 42, [43], 0.9 },
        { "axe hit variants", 44, [45, 46], 0.9 },
        { "axe hit variants", 45, [46], 0.9 },
    };

    [Theory]
    [MemberData(nameof(Apart))]
    public void Each_sound_of_the_duel_is_told_apart_from_the_ones_it_could_be_taken_for(string what, int sound, int[] others, double most)
    {
        foreach (int other in others)
            Assert.True(Alike(sound, other) < most, $"{what}: {sound} and {other} correlate {Alike(sound, other):0.00}");
    }

    [Fact]
    public void Each_track_carries_tens_of_seconds_of_its_own_material_above_the_deepest_bass()
    {
        foreach (var track in MusicTracks.All)
        {
            var samples = RenderedSounds.Track(track.Number);
            Assert.True(track.Seconds >= 30f, $"{track.Name} lasts {track.Seconds:0.0} s");
            // Its sections answer one another rather than repeat: more than half its bars are new.
            Assert.True(SoundAnalysis.DistinctBars(samples, track.Bars) * 2 > track.Bars, $"{track.Name}: {SoundAnalysis.DistinctBars(samples, track.Bars)} of {track.Bars} bars new");
            Assert.True(SoundAnalysis.ShareBelow(samples, 80) < 0.2, $"{track.Name} keeps {SoundAnalysis.ShareBelow(samples, 80):P0} of its power below 80 Hz");
        }
    }
}
