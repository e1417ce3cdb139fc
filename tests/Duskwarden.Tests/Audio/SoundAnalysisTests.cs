using Duskwarden.Synth;

namespace Duskwarden.Tests.Audio;

public sealed class SoundAnalysisTests
{
    private static float[] Sine(float hz, float amplitude, float seconds) =>
        Synthesiser.Render([Tone.Note(0, seconds, Waveform.Sine, hz, amplitude, release: 0.01f) with { Attack = 0.0001f }]);

    [Fact]
    public void Loudness_reads_a_full_scale_1_kHz_sine_as_minus_3_LUFS_and_gates_out_silence()
    {
        Assert.Equal(-3.0, Loudness.Integrated(Sine(1000, 1f, 3f)), 1);
        Assert.Equal(-9.0, Loudness.Integrated(Sine(1000, 0.5f, 3f)), 1);      // half the amplitude, 6 dB less
        Assert.True(Loudness.Integrated(new float[44100]) <= -70);

        // Three seconds of silence after a second of tone are gated out of the integrated reading: of the
        // 400 ms blocks (every 100 ms) only the seven within the tone and the three reaching into it
        // (three quarters, half, a quarter of it) count, 8.5 blocks' worth of power over ten: -0.7 dB.
        var toneThenSilence = Sine(1000, 0.5f, 1f).Concat(new float[3 * 44100]).ToArray();
        Assert.Equal(-9.7, Loudness.Integrated(toneThenSilence), 1);
        // ... while a tenth of a second of tone is heard against the rest of its 400 ms block.
        Assert.Equal(-9.0 - 6.0, Loudness.MomentaryMax(Sine(1000, 0.5f, 0.1f)), 0);
    }

    [Fact]
    public void Similarity_is_one_for_the_same_spectrum_and_low_for_sounds_in_other_bands()
    {
        var a = SoundAnalysis.BandSpectrum(Sine(500, 0.3f, 0.5f));
        var quieter = SoundAnalysis.BandSpectrum(Sine(500, 0.1f, 0.5f));
        var noise = SoundAnalysis.BandSpectrum(Synthesiser.Render([Tone.Noise(0, 0.5f, ToneFilter.BandPass, 6000, 6000, 0.3f, q: 2f)]));
        Assert.Equal(1.0, SoundAnalysis.Similarity(a, quieter), 3);
        Assert.True(SoundAnalysis.Similarity(a, noise) < 0.3);
    }
}
