namespace Duskwarden.Synth;

/// <summary>
/// The effects the duel can start at once, which must leave room for one another: their sum, with the
/// music under it, stays under full scale. A landing blow plays its hit with the critical sound and,
/// when it draws blood, the bleeding and the alert's chime in the same frame; a killing blow's battle
/// end follows a frame later; a guarded critical plays the guard with the critical; a rage skill starts
/// with the rage activation.
/// </summary>
public static class StartTogether
{
    /// <summary>Effects by number with their start, in seconds after the first.</summary>
    public sealed record Group(string Family, string Name, IReadOnlyList<(int Number, float At)> Effects);

    private const float Frame = 1f / 30f;

    public static readonly IReadOnlyList<Group> Groups = Build().ToArray();

    /// <summary>The group's effects mixed at full effect volume.</summary>
    public static float[] Mix(SoundBank bank, Group group)
    {
        var parts = group.Effects.Select(e => (Sound: bank.Effects.First(s => s.Number == e.Number).Samples, Start: (int)(e.At * Synthesiser.SampleRate))).ToList();
        var mix = new float[parts.Max(p => p.Start + p.Sound.Length)];
        foreach (var (sound, start) in parts)
            for (int i = 0; i < sound.Length; i++) mix[start + i] += sound[i];
        return mix;
    }

    private static IEnumerable<Group> Build()
    {
        for (int hit = 38; hit <= 46; hit++)
            yield return new("a bleeding critical blow", $"hit {hit} + critical + bleeding + alert", [(hit, 0), (14, 0), (47, 0), (8, 0)]);
        for (int hit = 38; hit <= 46; hit++)
            yield return new("a killing critical blow", $"hit {hit} + critical, battle end a frame on", [(hit, 0), (14, 0), (12, Frame)]);
        for (int guard = 20; guard <= 22; guard++)
            yield return new("a guarded critical", $"guard {guard} + critical", [(guard, 0), (14, 0)]);
        yield return new("a just-guarded critical", "just guard + critical", [(28, 0), (14, 0)]);
        for (int rage = 23; rage <= 27; rage++)
            yield return new("a rage skill", $"rage activation + rage {rage}", [(48, 0), (rage, 0)]);
    }
}
