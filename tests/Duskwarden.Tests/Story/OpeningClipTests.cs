/*
 * Checks that the three opening clips have synthesised sounds of the same name and length, using a
 * real synthesiser output in place of the recording one.
 */
using Duskwarden.Engine;
using Duskwarden.Synth;
using Duskwarden.Tests.Audio;

namespace Duskwarden.Tests.Story;

public sealed class OpeningClipTests
{
    [Fact]
    public void The_opening_clips_are_synthesised_apart_from_the_effects_and_last_as_long_as_their_sounds()
    {
        var output = new SynthAudioOutput(RenderedSounds.Bank, new Mixer());
        Platform.AudioOutput = output;
        try
        {
            var clips = OpningScene.Clips();
            Assert.Equal(["opening click", "opening decide", "opening start"], clips.Select(c => c.Name));
            foreach (var clip in clips)
            {
                var sound = RenderedSounds.Bank.Find(clip);
                Assert.True(sound != null, $"no sound for {clip}");
                Assert.Equal(clip.Name, sound!.Name);
                // At 44100 samples a second, 22050 samples must give a clip of 0.5 s.
                Assert.Equal(sound.Samples.Length / 44100f, clip.Length, 4);
            }
        }
        finally
        {
            // The output is static, so a recording one is put back even after a failure; later
            // tests would otherwise use the synthesiser.
            Platform.AudioOutput = new RecordingAudioOutput();
        }
    }
}
