/*
 * Checks where a clip's length comes from and what assigning a clip does to a source that is
 * already playing. Both tests build a headless host and talk to the static Platform.AudioOutput.
 * The first swaps in a synth output and puts a recording output back in its finally block, because
 * the property outlives the test. The second casts the output that is in place after set-up to a
 * recording one and reads its events.
 */
using Duskwarden.Engine;
using Duskwarden.Synth;

namespace Duskwarden.Tests.Engine;

public sealed class AudioClipTests
{
    [Fact]
    public void A_clip_without_a_length_of_its_own_lasts_as_long_as_the_outputs_sound()
    {
        var host = EngineFixture.NewHost();
        var clip = new AudioClip("thud", number: 5);
        Assert.Equal(AudioClip.UnknownLength, clip.Length); // the headless output makes no sound of it
        Assert.Equal(0.3f, new AudioClip("se0", 0.3f, 0).Length);

        var bank = SoundBank.FromSamples(new Dictionary<int, float[]> { [5] = new float[11025] }, new Dictionary<int, float[]>());
        Platform.AudioOutput = new SynthAudioOutput(bank, new Mixer());
        try
        {
            // The same clip object now answers differently, so its length is looked up in the
            // current output under number 5, not fixed at construction.
            Assert.Equal(0.25f, clip.Length, 5); // 11025 samples at 44.1 kHz
            var source = new GameObject("Sound").AddComponent<AudioSource>();
            source.PlayOneShot(clip);
            // At 0.2 s the 0.25 s sound still holds a voice; the next 0.1 s takes it past its end.
            host.RunFor(0.2f);
            Assert.Equal(1, host.Audio.VoiceCount);
            host.RunFor(0.1f);
            Assert.Equal(0, host.Audio.VoiceCount);
        }
        finally
        {
            Platform.AudioOutput = new RecordingAudioOutput();
        }
    }

    [Fact]
    public void Giving_a_playing_source_another_clip_stops_the_one_it_plays()
    {
        EngineFixture.NewHost();
        var output = (RecordingAudioOutput)Platform.AudioOutput;
        var source = new GameObject("BGMObj").AddComponent<AudioSource>();
        var field = new AudioClip("bgm0", 30f, 0, isMusic: true);
        source.Clip = field;
        source.Loop = true;
        source.Play();
        source.Clip = field; // the same clip: it plays on
        Assert.True(source.IsPlaying);

        source.Clip = new AudioClip("bgm1", 30f, 1, isMusic: true);
        Assert.False(source.IsPlaying);
        Assert.Equal(("stop", "bgm0"), (output.Events[^1].Kind, output.Events[^1].Clip));
        Assert.Empty(output.Playing);
    }
}
