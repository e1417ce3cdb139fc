namespace Duskwarden;

/// <summary>How fast the shown HP number runs towards the true value: bigger gaps take bigger steps.</summary>
public static class HPCounterRules
{
    public const float TickSeconds = 0.025f;

    public static float Step(float gap)
    {
        float g = Math.Abs(gap);
        if (g < 10) return 1;
        if (g < 50) return 5;
        if (g < 250) return 25;
        if (g < 750) return 75;
        return 375;
    }

    /// <summary>The shown value after one tick towards <paramref name="target"/>.</summary>
    public static float Advance(float shown, int target)
    {
        float gap = target - shown;
        if (gap > 0) return gap < 1 ? target : shown + Step(gap);
        if (gap < 0) return gap > -1 ? target : shown - Step(gap);
        return shown;
    }
}
