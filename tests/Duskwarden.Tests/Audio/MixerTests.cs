using Duskwarden.Synth;

namespace Duskwarden.Tests.Audio;

/// <summary>The mixer pulled as a sound device pulls it, with plain sample fixtures.</summary>
public sealed class MixerTests
{
    private readonly Mixer mixer = new();

    private static float[] Constant(float value, int samples) => Enumerable.Repeat(value, samples).ToArray();

    private float[] Pull(int samples)
    {
        var block = new float[samples];
        mixer.Render(block);
        return block;
    }

    private void Send(params MixCommand[] commands) => mixer.Submit(commands);

    [Fact]
    public void A_stop_mid_sound_fades_out_over_five_milliseconds_instead_of_cutting()
    {
        Send(new MixCommand(MixCommandKind.Start, 1, 1f, Constant(0.5f, 44100)));
        Assert.All(Pull(1000), v => Assert.Equal(0.5f, v));
        Send(new MixCommand(MixCommandKind.Stop, 1));
        var fade = Pull(400);
        // 220 samples (5 ms at 44.1 kHz) from 0.5 down to silence: a quarter of the way, 0.375; halfway, 0.25.
        Assert.Equal(0.375f, fade[54], 2);
        Assert.Equal(0.25f, fade[109], 2);
        Assert.All(fade[220..], v => Assert.Equal(0f, v));
        for (int i = 1; i < fade.Length; i++) Assert.True(fade[i - 1] - fade[i] < 0.0025f, "a step in the fade");
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void A_sound_ended_by_the_engine_at_its_length_plays_on_to_its_last_sample()
    {
        var sound = Enumerable.Range(0, 3000).Select(i => 0.25f * MathF.Sin(i * 0.05f)).ToArray();
        Send(new MixCommand(MixCommandKind.Start, 7, 0.8f, sound));
        var first = Pull(2000);
        Send(new MixCommand(MixCommandKind.Release, 7)); // the engine's clock ran a little ahead of the device's
        var rest = Pull(2000);
        var heard = first.Concat(rest).ToArray();
        for (int i = 0; i < sound.Length; i++) Assert.Equal(sound[i] * 0.8f, heard[i], 6);
        Assert.All(heard[3000..], v => Assert.Equal(0f, v));
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void Voices_handed_over_in_one_frame_start_on_the_same_sample_and_a_sum_past_full_scale_is_held_at_it()
    {
        mixer.Submit([new(MixCommandKind.Start, 1, 1f, Constant(0.7f, 100)), new(MixCommandKind.Start, 2, 1f, Constant(0.7f, 100)), new(MixCommandKind.Start, 3, 0.5f, Constant(-0.4f, 50))]);
        var mix = new short[200];
        mixer.Render(mix);
        Assert.All(mix[..50], v => Assert.Equal(short.MaxValue, v)); // 0.7 + 0.7 - 0.2 = 1.2, held at full scale, not wrapped
        Assert.All(mix[50..100], v => Assert.Equal(short.MaxValue, v));
        Assert.All(mix[100..], v => Assert.Equal(0, v));
        Assert.Equal(100, mixer.ClippedSamples);
    }

    [Fact]
    public void A_volume_change_glides_over_ten_milliseconds_and_a_loop_runs_on()
    {
        Send(new MixCommand(MixCommandKind.Start, 1, 0.2f, Constant(1f, 300), Loop: true));
        Pull(1000);
        Send(new MixCommand(MixCommandKind.Volume, 1, 0.6f));
        var glide = Pull(1000);
        Assert.Equal(0.2f, glide[0], 2);
        Assert.Equal(0.4f, glide[219], 2);   // halfway through 441 samples
        Assert.Equal(0.6f, glide[500], 5);
        // A loop has no end to play out to: the engine's end of it fades it.
        Send(new MixCommand(MixCommandKind.Release, 1));
        Assert.Equal(0f, Pull(400)[^1]);
        Assert.Equal(0, mixer.VoiceCount);
    }
}
