namespace Duskwarden.Synth;

/// <summary>
/// Loudness of mono samples in LUFS (ITU-R BS.1770): K-weighted mean square over 400 ms blocks that
/// step by 100 ms. A full-scale 1 kHz sine reads -3.0.
/// </summary>
public static class Loudness
{
    private const double AbsoluteGate = -70.0;

    /// <summary>Integrated loudness: the blocks above -70 LUFS and above 10 LU under their mean. Silence reads -70 or less.</summary>
    public static double Integrated(ReadOnlySpan<float> samples)
    {
        var blocks = BlockPowers(samples);
        double absolute = PowerOf(AbsoluteGate);
        double sum = 0; int count = 0;
        foreach (double p in blocks) if (p > absolute) { sum += p; count++; }
        if (count == 0) return AbsoluteGate;
        double relative = sum / count * Math.Pow(10, -1.0);
        sum = 0; count = 0;
        foreach (double p in blocks) if (p > absolute && p > relative) { sum += p; count++; }
        return LufsOf(sum / count);
    }

    /// <summary>The loudest 400 ms (momentary loudness at its maximum); a sound shorter than a block is heard against silence.</summary>
    public static double MomentaryMax(ReadOnlySpan<float> samples)
    {
        double top = 0;
        foreach (double p in BlockPowers(samples)) top = Math.Max(top, p);
        return Math.Max(AbsoluteGate - 30, LufsOf(top));
    }

    /// <summary>Mean K-weighted power of each 400 ms block, one block every 100 ms (at least one, padded with silence).</summary>
    private static List<double> BlockPowers(ReadOnlySpan<float> samples)
    {
        var weighted = KWeighted(samples);
        int block = (int)(0.4 * Synthesiser.SampleRate), step = (int)(0.1 * Synthesiser.SampleRate);
        var prefix = new double[weighted.Length + 1];
        for (int i = 0; i < weighted.Length; i++) prefix[i + 1] = prefix[i] + weighted[i] * weighted[i];
        var powers = new List<double>();
        for (int s = 0; s == 0 || s + block <= weighted.Length; s += step)
        {
            int e = Math.Min(weighted.Length, s + block);
            powers.Add((prefix[e] - prefix[s]) / block);
        }
        return powers;
    }

    private static double LufsOf(double power) => power <= 0 ? AbsoluteGate - 30 : -0.691 + 10 * Math.Log10(power);
    private static double PowerOf(double lufs) => Math.Pow(10, (lufs + 0.691) / 10);

    /// <summary>The samples through the K-weighting: a high shelf (+4 dB above ~1.7 kHz) and a high pass at 38 Hz.</summary>
    private static double[] KWeighted(ReadOnlySpan<float> samples)
    {
        double fs = Synthesiser.SampleRate;
        // Stage 1, the head's high shelf.
        double k = Math.Tan(Math.PI * 1681.974450955533 / fs), q = 0.7071752369554196;
        double vh = Math.Pow(10, 3.999843853973347 / 20), vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        var shelf = new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        // Stage 2, the high pass.
        k = Math.Tan(Math.PI * 38.13547087602444 / fs); q = 0.5003270373238773;
        a0 = 1 + k / q + k * k;
        var highPass = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
        var output = new double[samples.Length];
        for (int i = 0; i < samples.Length; i++) output[i] = highPass.Next(shelf.Next(samples[i]));
        return output;
    }

    private sealed class Biquad(double b0, double b1, double b2, double a1, double a2)
    {
        private double x1, x2, y1, y2;

        public double Next(double x)
        {
            double y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            return y;
        }
    }
}
