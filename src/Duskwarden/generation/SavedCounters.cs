namespace Duskwarden;

/// <summary>
/// The three saved progress counters the generators scale by. A damaged value (negative, or a
/// difficulty above the highest one) is logged and read as the nearest sound value, so a bad save
/// can never push a table index out of range.
/// </summary>
internal static class SavedCounters
{
    public const int MaxDifficult = 5;

    /// <summary>"DifficultLevel", 0..5.</summary>
    public static int DifficultLevel => Read(SaveKey.DifficultLevel, MaxDifficult);

    /// <summary>"CleaerCount", the targets beaten (0 or more).</summary>
    public static int CleaerCount => Read(SaveKey.CleaerCount, int.MaxValue);

    /// <summary>"ExtraDungeonCleaerCount", the extra-dungeon floors (0 or more).</summary>
    public static int ExtraDungeonCleaerCount => Read(SaveKey.ExtraDungeonCleaerCount, int.MaxValue);

    private static int Read(string key, int max)
    {
        int v = Platform.Store.GetInt(key);
        if (v >= 0 && v <= max) return v;
        int fixedValue = v < 0 ? 0 : max;
        Log.Warning($"saved \"{key}\" holds {v}; using {fixedValue}");
        return fixedValue;
    }
}
