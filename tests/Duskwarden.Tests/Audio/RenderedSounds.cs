using Duskwarden.Synth;

namespace Duskwarden.Tests.Audio;

/// <summary>The game's synthesised sounds, rendered once for all the tests that measure them.</summary>
internal static class RenderedSounds
{
    private static readonly Lazy<SoundBank> bank = new(() =>
    {
        var b = SoundBank.Synthesised();
        b.RenderAll();
        return b;
    });

    public static SoundBank Bank => bank.Value;

    public static float[] Effect(int number) => Bank.Effects.First(e => e.Number == number).Samples;

    public static float[] Track(int number) => Bank.Tracks.First(t => t.Number == number).Samples;
}
