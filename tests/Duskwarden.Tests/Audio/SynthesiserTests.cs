using Duskwarden.Synth;

namespace Duskwarden.Tests.Audio;

public sealed class SynthesiserTests
{
    [Theory]
    [InlineData(Waveform.Square, 1320f)] // the select blip
    [InlineData(Waveform.Square, 2637f)] // the gold blip's second note
    [InlineData(Waveform.Square, 1000f)] // the warning beep
    [InlineData(Waveform.Saw, 880f)]     // a target-battle lead note
    [InlineData(Waveform.Triangle, 1760f)]
    public void Square_saw_and_triangle_waves_keep_their_power_on_their_harmonics(Waveform shape, float hz)
    {
        var samples = Synthesiser.Render([Tone.Note(0, 1f, shape, hz, 0.5f)]);
        // A wave that folds harmonics back past half the sample rate puts -10 to -16 dB between them.
        Assert.InRange(SoundAnalysis.InharmonicDecibels(samples, hz), -120, -40);
    }

    [Fact]
    public void Noise_is_shaped_by_its_filter_without_the_buzz_of_held_values()
    {
        var low = Synthesiser.Render([Tone.Noise(0, 1f, ToneFilter.LowPass, 500, 500, 0.3f)]);
        Assert.True(SoundAnalysis.ShareBelow(low, 1000) > 0.95);
        Assert.True(1 - SoundAnalysis.ShareBelow(low, 4000) < 0.002);

        var band = Synthesiser.Render([Tone.Noise(0, 1f, ToneFilter.BandPass, 2000, 2000, 0.3f, q: 2f)]);
        Assert.True(SoundAnalysis.ShareBelow(band, 1000) < 0.05);
        Assert.True(SoundAnalysis.ShareBelow(band, 4000) > 0.8);
    }

    [Fact]
    public void A_tone_lasts_its_hold_and_release_and_fades_to_silence_at_its_end()
    {
        var note = Tone.Note(0.1f, 0.2f, Waveform.Sine, 440, 0.5f, release: 0.05f);
        var samples = Synthesiser.Render([note]);
        Assert.Equal(0.35f, Synthesiser.Seconds([note]), 5);
        Assert.Equal(15435, samples.Length); // 0.35 s at 44100 Hz
        Assert.Equal(0f, samples[4409]);     // nothing before 0.1 s
        Assert.True(SoundAnalysis.Peak(samples.AsSpan(5000, 4000)) > 0.45f);
        Assert.True(SoundAnalysis.TailPeak(samples, 0.001f) < 0.001f);
        Assert.Equal(0f, samples[^1], 4);

        // A struck tone holds for four of its time constants and is released over one more.
        Assert.Equal(0.25f, Tone.Strike(0, Waveform.Sine, 200, 200, 0.3f, 0.05f).Length, 5);
    }

    [Fact]
    public void A_loop_carries_a_tone_past_its_end_on_from_its_start()
    {
        var tone = Tone.Note(0.9f, 0.2f, Waveform.Sine, 440, 0.5f, release: 0.01f);
        var loop = Synthesiser.Render([tone], loopSeconds: 1f);
        Assert.Equal(44100, loop.Length);
        Assert.True(SoundAnalysis.Peak(loop.AsSpan(0, 2205)) > 0.45f);       // the tone's last 0.11 s, at the start
        Assert.True(SoundAnalysis.Peak(loop.AsSpan(22050, 4410)) == 0f);    // silence mid-loop
    }

    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C5", 523.25f)]
    [InlineData("Bb3", 233.08f)]
    [InlineData("F#2", 92.50f)]
    [InlineData("-", 0f)]
    public void Note_names_give_their_frequency(string note, float hz) => Assert.Equal(hz, Synthesiser.NoteHz(note), 0.01f);
}
