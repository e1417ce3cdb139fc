namespace Duskwarden.Synth;

/// <summary>
/// One cycle of the square, saw and triangle waves built from their harmonics, in tables by how many
/// harmonics they hold. A tone reads the table whose top harmonic stays under the highest frequency
/// kept, so no harmonic folds back below the sample rate's half (no aliasing).
/// </summary>
internal static class BandLimitedWaves
{
    public const int Size = 4096;
    private const int Mask = Size - 1;

    /// <summary>The highest frequency a harmonic may reach, a little under half the sample rate.</summary>
    public const float TopHz = 0.45f * Synthesiser.SampleRate;

    private static readonly int[] harmonicCounts = [1, 2, 3, 4, 5, 6, 8, 10, 12, 16, 20, 24, 32, 40, 48, 64, 80, 96, 128, 160, 192, 256, 320, 384, 512, 640, 768, 1024, 1280, 1536, 2047];
    private static readonly Lazy<float[][]> square = new(() => Build(Waveform.Square));
    private static readonly Lazy<float[][]> saw = new(() => Build(Waveform.Saw));
    private static readonly Lazy<float[][]> triangle = new(() => Build(Waveform.Triangle));

    /// <summary>The table for a wave of <paramref name="hz"/>.</summary>
    public static float[] For(Waveform shape, float hz)
    {
        var tables = shape switch
        {
            Waveform.Square => square.Value,
            Waveform.Saw => saw.Value,
            _ => triangle.Value,
        };
        int allowed = hz <= 0f ? harmonicCounts[^1] : (int)(TopHz / hz);
        int pick = 0;
        while (pick + 1 < harmonicCounts.Length && harmonicCounts[pick + 1] <= allowed) pick++;
        return tables[pick];
    }

    /// <summary>The wave at <paramref name="phase"/> (0..1), read between table points.</summary>
    public static float Read(float[] table, double phase)
    {
        double x = phase * Size;
        int i = (int)x;
        float f = (float)(x - i);
        float a = table[i & Mask], b = table[(i + 1) & Mask];
        return a + (b - a) * f;
    }

    private static float[][] Build(Waveform shape)
    {
        var sine = new float[Size];
        for (int n = 0; n < Size; n++) sine[n] = MathF.Sin(MathF.Tau * n / Size);
        var tables = new float[harmonicCounts.Length][];
        for (int t = 0; t < harmonicCounts.Length; t++)
        {
            var table = new float[Size];
            for (int k = 1; k <= harmonicCounts[t]; k++)
            {
                float amplitude = shape switch
                {
                    Waveform.Saw => (k % 2 == 1 ? 2f : -2f) / (MathF.PI * k),
                    Waveform.Square => k % 2 == 1 ? 4f / (MathF.PI * k) : 0f,
                    _ => k % 2 == 1 ? ((k / 2) % 2 == 0 ? 8f : -8f) / (MathF.PI * MathF.PI * k * k) : 0f,
                };
                if (amplitude == 0f) continue;
                for (int n = 0; n < Size; n++) table[n] += amplitude * sine[(k * n) & Mask];
            }
            tables[t] = table;
        }
        return tables;
    }
}
