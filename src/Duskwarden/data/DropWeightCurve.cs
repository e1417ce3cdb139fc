namespace Duskwarden;

/// <summary>
/// One seven-integer row of the equipment and crafting-material loot tables, read as a weight curve over the drop
/// level: the weight rises from its value at the minimum level by a fixed step per level up to a cap, and past the
/// decline level loses a fixed step per level. A level below the minimum, or a weight below 1, means the row is
/// skipped (weight 0).
/// </summary>
public readonly record struct DropWeightCurve(
    int Item, int MinLevel, int WeightAtMin, int WeightPerLevel, int MaxWeight, int DeclineLevel, int DeclinePerLevel)
{
    public const int Columns = 7;

    public static DropWeightCurve FromRow(IntGrid table, int row) => new(
        table[row, 0], table[row, 1], table[row, 2], table[row, 3], table[row, 4], table[row, 5], table[row, 6]);

    /// <summary>The row's weight at drop level <paramref name="level"/>; 0 when the row is skipped there.</summary>
    public int WeightAt(int level)
    {
        if (level < MinLevel) return 0;
        int w = Math.Min(WeightAtMin + WeightPerLevel * (level - MinLevel), MaxWeight);
        if (level > DeclineLevel) w -= DeclinePerLevel * (level - DeclineLevel);
        return w < 1 ? 0 : w;
    }
}
