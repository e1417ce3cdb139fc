namespace Duskwarden.Synth;

/// <summary>An in-place radix-2 fast Fourier transform.</summary>
internal static class Fft
{
    public static void Transform(Span<double> re, Span<double> im)
    {
        int n = re.Length;
        if (n != im.Length || (n & (n - 1)) != 0) throw new ArgumentException("a power-of-two length is needed");
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            double wr = Math.Cos(angle), wi = Math.Sin(angle);
            for (int i = 0; i < n; i += len)
            {
                double cr = 1, ci = 0;
                for (int k = 0; k < len / 2; k++)
                {
                    int a = i + k, b = a + len / 2;
                    double tr = re[b] * cr - im[b] * ci, ti = re[b] * ci + im[b] * cr;
                    re[b] = re[a] - tr; im[b] = im[a] - ti;
                    re[a] += tr; im[a] += ti;
                    (cr, ci) = (cr * wr - ci * wi, cr * wi + ci * wr);
                }
            }
        }
    }

    /// <summary>Power of each frequency bin (0 .. half the window) of a Hann-windowed frame starting at <paramref name="start"/>.</summary>
    public static double[] PowerSpectrum(ReadOnlySpan<float> samples, int start, int size)
    {
        var re = new double[size];
        var im = new double[size];
        for (int i = 0; i < size; i++)
        {
            int at = start + i;
            double w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / size);
            re[i] = at >= 0 && at < samples.Length ? samples[at] * w : 0;
        }
        Transform(re, im);
        var power = new double[size / 2 + 1];
        for (int k = 0; k < power.Length; k++) power[k] = re[k] * re[k] + im[k] * im[k];
        return power;
    }
}
