using Duskwarden.Engine;
using Duskwarden.Synth;
using Duskwarden.Tests.State;

namespace Duskwarden.Tests.Audio;

/// <summary>
/// The game's sound controller over the synthesiser and the mixer, with the test as the sound device:
/// each frame the engine steps, the frame's commands go to the mixer and a frame's worth of samples
/// (735 at 44.1 kHz and 60 frames a second) is pulled into the stream.
/// </summary>
public sealed class MusicStreamTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private const int FrameSamples = 735;
    private readonly NewGameFixture game = new();
    private readonly Mixer mixer = new();
    private readonly SynthAudioOutput output;
    private readonly List<float> stream = new();
    private SoundController sound = null!;

    public MusicStreamTests()
    {
        game.Host.RethrowScriptErrors = true;
        output = new SynthAudioOutput(RenderedSounds.Bank, mixer);
        Platform.AudioOutput = output;
        game.Store.SetInt(SaveKey.GameDataInstance, 1);
        game.Host.Scenes.Register("Battle", () => sound = SoundSetUp.Build());
        game.Host.Scenes.LoadNow("Battle");
        Run(2);
    }

    public void Dispose()
    {
        Platform.AudioOutput = new RecordingAudioOutput();
        game.Dispose();
    }

    private void Run(int frames)
    {
        var block = new float[FrameSamples];
        for (int f = 0; f < frames; f++)
        {
            game.Host.Step(Frame);
            output.Flush();
            mixer.Render(block);
            stream.AddRange(block);
        }
    }

    [Fact]
    public void A_music_change_starts_the_new_track_from_its_beginning_with_nothing_of_the_old_one_left()
    {
        Run(60);
        int asked = stream.Count;
        sound.CallBGMChange(1);
        Run(90); // the fade from 0.8 takes about 0.8 s

        // From the frame the battle track starts, the stream is that track alone, from its first
        // sample, at the music volume of 0.8; just before it the old track had faded to nothing.
        var battle = RenderedSounds.Track(1);
        int start = -1;
        for (int at = asked; at < stream.Count && start < 0; at += FrameSamples)
            if (Enumerable.Range(0, 2000).All(i => Math.Abs(stream[at + i] - battle[i] * 0.8f) < 1e-5f)) start = at;
        Assert.True(start > asked, "the battle track never started from its beginning");
        for (int i = start; i < stream.Count; i++) Assert.Equal(battle[i - start] * 0.8f, stream[i], 5);
        Assert.True(stream.Skip(start - FrameSamples).Take(FrameSamples).Max(Math.Abs) < 0.01f);
        // The old track was still playing, fading, before.
        Assert.True(stream.Skip(asked).Take(FrameSamples).Max(Math.Abs) > 0.02f);
    }

    [Fact]
    public void Every_effect_played_by_number_is_heard_whole()
    {
        sound.CallBGMStop();
        Run(70); // the music fades to silence and plays on at volume 0
        for (int n = 0; n < sound.audioSoce.Length; n++)
        {
            var effect = RenderedSounds.Bank.Find(sound.audioSoce[n])!;
            int from = stream.Count;
            sound.SoundPlay(n);
            Run((int)Math.Ceiling(effect.Seconds * 60) + 3);
            var heard = stream.Skip(from).ToArray();
            var samples = effect.Samples;
            for (int i = 0; i < samples.Length; i++)
                Assert.True(Math.Abs(heard[i] - samples[i]) < 1e-5f, $"effect {n} differs at sample {i} of {samples.Length}");
            Assert.All(heard[samples.Length..], v => Assert.Equal(0f, v));
            Assert.Equal(1, game.Host.Audio.VoiceCount); // the engine ended the effect's voice: only the music's is left
        }
    }
}
