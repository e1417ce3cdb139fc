/*
 * Turns a frame of samples into the power of its frequency bins. PowerSpectrum weights the frame
 * with a Hann window, runs Transform over it in place and squares the result. The cosines, sines
 * and window come from Tables, which computes them once per size and keeps them for later calls.
 */
using System.Collections.Concurrent;

namespace Duskwarden.Synth;

/// <summary>An in-place radix-2 fast Fourier transform.</summary>
internal static class Fft
{
    /// <summary>
    /// Keyed by transform length. The arrays are handed out uncopied, so callers must only read
    /// them.
    /// </summary>
    private static readonly ConcurrentDictionary<int, (double[] Cos, double[] Sin, double[] Hann)> tables = new();

    public static void Transform(Span<double> re, Span<double> im)
    {
        int n = re.Length;
        if (n != im.Length || (n & (n - 1)) != 0) throw new ArgumentException("a power-of-two length is needed");
        var (cos, sin, _) = Tables(n);
        // The in-place passes below need bit-reversed input. j counts with its bits mirrored: for
        // n = 8 it runs 4, 2, 6, 1 and so on. Swapping only when i < j keeps a pair from being
        // swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            int half = len / 2, stride = n / len;
            for (int i = 0; i < n; i += len)
                for (int k = 0; k < half; k++)
                {
                    double cr = cos[k * stride], ci = -sin[k * stride];
                    int a = i + k, b = a + half;
                    double tr = re[b] * cr - im[b] * ci, ti = re[b] * ci + im[b] * cr;
                    re[b] = re[a] - tr; im[b] = im[a] - ti;
                    re[a] += tr; im[a] += ti;
                }
        }
    }

    /// <summary>Power of each frequency bin (0 .. half the window) of a Hann-windowed frame starting at <paramref name="start"/>.</summary>
    public static double[] PowerSpectrum(ReadOnlySpan<float> samples, int start, int size)
    {
        var hann = Tables(size).Hann;
        var re = new double[size];
        var im = new double[size];
        for (int i = 0; i < size; i++)
        {
            // A frame may hang over either end: with start -1024 and size 2048, the first half
            // stays zero.
            int at = start + i;
            if (at >= 0 && at < samples.Length) re[i] = samples[at] * hann[i];
        }
        Transform(re, im);
        var power = new double[size / 2 + 1];
        for (int k = 0; k < power.Length; k++) power[k] = re[k] * re[k] + im[k] * im[k];
        return power;
    }

    private static (double[] Cos, double[] Sin, double[] Hann) Tables(int n) => tables.GetOrAdd(n, size =>
    {
        var cos = new double[size];
        var sin = new double[size];
        var hann = new double[size];
        for (int i = 0; i < size; i++)
        {
            cos[i] = Math.Cos(2 * Math.PI * i / size);
            sin[i] = Math.Sin(2 * Math.PI * i / size);
            hann[i] = 0.5 - 0.5 * cos[i];
        }
        return (cos, sin, hann);
    });
}
