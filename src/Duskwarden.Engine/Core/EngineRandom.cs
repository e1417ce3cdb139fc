namespace Duskwarden.Engine;

/// <summary>
/// The engine's uniform random numbers: an integer in [min, max) (min when the bounds are equal),
/// a float in [min, max] inclusive. Tests can seed it or script the exact values it returns.
/// </summary>
public sealed class EngineRandom
{
    private System.Random source;
    private readonly Queue<double> scripted = new();

    public EngineRandom(int seed) => source = new System.Random(seed);
    public EngineRandom() => source = new System.Random();

    public void Seed(int seed) => source = new System.Random(seed);

    /// <summary>
    /// Queues values that the next draws return as they stand, integer draws and float draws alike,
    /// in order. A scripted value outside the draw's range is a test mistake and throws.
    /// </summary>
    public void Script(params double[] values)
    {
        foreach (var v in values) scripted.Enqueue(v);
    }

    public int ScriptedLeft => scripted.Count;
    public void ClearScript() => scripted.Clear();

    public int Range(int min, int max)
    {
        if (min == max) return min;
        int lo = min, hi = max;
        // Reversed bounds: the mirror image of [min, max), i.e. (max, min].
        if (max < min) { lo = max + 1; hi = min + 1; }
        if (scripted.Count > 0)
        {
            double v = scripted.Dequeue();
            int iv = (int)v;
            if (iv < lo || iv >= hi)
                throw new InvalidOperationException($"scripted draw {v} lies outside Range({min}, {max})");
            return iv;
        }
        return source.Next(lo, hi);
    }

    public float Range(float min, float max)
    {
        if (scripted.Count > 0)
        {
            double v = scripted.Dequeue();
            float lo = Math.Min(min, max), hi = Math.Max(min, max);
            if (v < lo || v > hi)
                throw new InvalidOperationException($"scripted draw {v} lies outside Range({min}f, {max}f)");
            return (float)v;
        }
        if (min == max) return min;
        float t = (float)(source.Next(0, 1 << 24) / (double)((1 << 24) - 1));
        return min + (max - min) * t;
    }
}
