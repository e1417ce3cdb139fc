namespace Duskwarden;

/// <summary>
/// When each rage-skill animation lands its hits and when it ends, in seconds of game time from its start,
/// by the animation number of the rage-skill table.
/// </summary>
public static class RageSkillTimes
{
    public readonly record struct Timeline(float[] Hits, float End);

    private static readonly Dictionary<int, Timeline> table = new()
    {
        [0] = new([], 2.5f),
        [1] = new([], 2.0f),
        [2] = new([0.4f, 1.05f], 1.6f),
        [3] = new([0.85f], 1.6f),
        [4] = new([0.4f, 0.9f, 1.5f], 2.0f),
        [5] = new([0.4f, 0.9f], 1.5f),
        [6] = new([0.35f, 0.7f, 1.05f, 1.45f, 1.8f], 2.2f),
        [7] = new([0.75f], 1.2f),
        [8] = new([0.8f], 1.3f),
        [10] = new([0.24f, 0.7f, 1.18f], 1.6f),
        [11] = new([0.58f, 1.18f, 1.8f], 2.4f),
        [12] = new([0.58f, 1.18f, 1.8f, 2.2f], 2.6f),
        [13] = new([0.85f], 1.4f),
        [14] = new([0.55f, 0.85f, 1.45f, 1.78f, 2.45f], 2.95f),
    };

    /// <summary>A number the table lacks (no data row uses one) plays no hits and still ends after 2 s.</summary>
    public static readonly Timeline Unknown = new([], 2.0f);

    public static bool Has(int animation) => table.ContainsKey(animation);

    public static Timeline For(int animation)
    {
        if (table.TryGetValue(animation, out var t)) return t;
        Log.Warning($"rage skill animation {animation} has no timeline; it ends without hits");
        return Unknown;
    }
}
