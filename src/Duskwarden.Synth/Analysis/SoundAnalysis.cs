namespace Duskwarden.Synth;

/// <summary>Numbers that describe a rendered sound: levels, spectrum, likeness to another sound.</summary>
public static class SoundAnalysis
{
    private const int Window = 2048;
    private const int Hop = 1024;

    /// <summary>Centres of the third-octave bands the spectra are read in, 50 Hz to 16 kHz.</summary>
    public static readonly IReadOnlyList<double> BandCentres = Enumerable.Range(0, 26).Select(i => 50 * Math.Pow(2, i / 3.0)).ToArray();

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float v in samples) peak = Math.Max(peak, Math.Abs(v));
        return peak;
    }

    /// <summary>A level as decibels under full scale; silence reads -120.</summary>
    public static double Decibels(double amplitude) => amplitude <= 1e-6 ? -120 : 20 * Math.Log10(amplitude);

    /// <summary>The loudest sample of the last <paramref name="seconds"/>.</summary>
    public static float TailPeak(ReadOnlySpan<float> samples, float seconds)
    {
        int n = Math.Min(samples.Length, (int)(seconds * Synthesiser.SampleRate));
        return Peak(samples[^n..]);
    }

    /// <summary>The long-term power of each third-octave band, in dB, floored 60 dB under the strongest band.</summary>
    public static double[] BandSpectrum(ReadOnlySpan<float> samples)
    {
        var total = LongTermPower(samples);
        var bands = new double[BandCentres.Count];
        double binHz = (double)Synthesiser.SampleRate / Window;
        for (int b = 0; b < bands.Length; b++)
        {
            double low = BandCentres[b] / Math.Pow(2, 1 / 6.0), high = BandCentres[b] * Math.Pow(2, 1 / 6.0);
            double sum = 0;
            for (int k = 0; k < total.Length; k++)
            {
                double hz = k * binHz;
                if (hz >= low && hz < high) sum += total[k];
            }
            // A band narrower than one bin takes the bin it falls in.
            if (sum == 0) sum = total[Math.Min(total.Length - 1, (int)Math.Round(BandCentres[b] / binHz))] * (high - low) / binHz;
            bands[b] = 10 * Math.Log10(sum + 1e-20);
        }
        double top = bands.Max();
        for (int b = 0; b < bands.Length; b++) bands[b] = Math.Max(bands[b], top - 60);
        return bands;
    }

    /// <summary>
    /// How alike two sounds' spectra are: the correlation of their band levels in dB (1 the same shape,
    /// 0 unrelated), over the bands where either sound is within 40 dB of its strongest band; bands
    /// where both are that far down are heard in neither and left out.
    /// </summary>
    public static double Similarity(double[] a, double[] b)
    {
        double topA = a.Max(), topB = b.Max();
        var used = Enumerable.Range(0, a.Length).Where(i => a[i] > topA - 40 || b[i] > topB - 40).ToArray();
        return Correlation(used.Select(i => a[i]).ToArray(), used.Select(i => b[i]).ToArray());
    }

    /// <summary>The share of a sound's power below <paramref name="hz"/> (0..1).</summary>
    public static double ShareBelow(ReadOnlySpan<float> samples, double hz)
    {
        var total = LongTermPower(samples);
        double binHz = (double)Synthesiser.SampleRate / Window, below = 0, all = 0;
        for (int k = 1; k < total.Length; k++)
        {
            all += total[k];
            if (k * binHz < hz) below += total[k];
        }
        return all == 0 ? 0 : below / all;
    }

    /// <summary>
    /// The power lying away from the harmonics of <paramref name="fundamentalHz"/>, relative to all of it,
    /// in dB: what folds back (aliases) from a wave with too many harmonics reads high.
    /// </summary>
    public static double InharmonicDecibels(ReadOnlySpan<float> samples, double fundamentalHz)
    {
        const int size = 16384;
        var power = Fft.PowerSpectrum(samples, Math.Max(0, (samples.Length - size) / 2), size);
        double binHz = (double)Synthesiser.SampleRate / size, harmonic = 0, other = 0;
        for (int k = 1; k < power.Length; k++)
        {
            double ratio = k * binHz / fundamentalHz;
            double distance = Math.Abs(ratio - Math.Round(ratio)) * fundamentalHz;
            if (Math.Round(ratio) >= 1 && distance <= 4 * binHz) harmonic += power[k];
            else other += power[k];
        }
        return 10 * Math.Log10((other + 1e-30) / (harmonic + other + 1e-30));
    }

    /// <summary>
    /// Power in dB of each frame (rows, every <paramref name="hopSeconds"/>, read through a window of
    /// <paramref name="window"/> samples) and band (columns, <paramref name="bandsPerOctave"/> to the octave).
    /// </summary>
    public static double[,] Spectrogram(ReadOnlySpan<float> samples, float seconds, float hopSeconds, int bandsPerOctave, double lowHz, double highHz, int window = Window)
    {
        int frames = (int)(seconds / hopSeconds);
        int bands = (int)Math.Floor(Math.Log2(highHz / lowHz) * bandsPerOctave);
        var image = new double[frames, bands];
        double binHz = (double)Synthesiser.SampleRate / window;
        for (int f = 0; f < frames; f++)
        {
            var power = Fft.PowerSpectrum(samples, (int)(f * hopSeconds * Synthesiser.SampleRate) - window / 2, window);
            for (int b = 0; b < bands; b++)
            {
                double low = lowHz * Math.Pow(2, (double)b / bandsPerOctave), high = lowHz * Math.Pow(2, (double)(b + 1) / bandsPerOctave);
                double sum = 0, width = 0;
                for (int k = (int)(low / binHz); k <= (int)(high / binHz) && k < power.Length; k++) { sum += power[k]; width++; }
                image[f, b] = 10 * Math.Log10(sum / Math.Max(1, width) + 1e-20);
            }
        }
        return image;
    }

    /// <summary>
    /// How many of a loop's <paramref name="bars"/> bars sound unlike every bar before them: their
    /// spectrograms (20 ms frames, third-octave bands, 60 dB deep) correlate under 0.95. A phrase played twice counts once.
    /// </summary>
    public static int DistinctBars(ReadOnlySpan<float> samples, int bars)
    {
        int barSamples = samples.Length / bars;
        float barSeconds = barSamples / (float)Synthesiser.SampleRate;
        var seen = new List<double[]>();
        int distinct = 0;
        for (int b = 0; b < bars; b++)
        {
            var image = Spectrogram(samples.Slice(b * barSamples, barSamples), barSeconds, 0.02f, 3, 60, 12000);
            var flat = image.Cast<double>().ToArray();
            double top = flat.Max();
            for (int i = 0; i < flat.Length; i++) flat[i] = Math.Max(flat[i], top - 60);
            if (seen.All(s => Correlation(s, flat) < 0.95)) distinct++;
            seen.Add(flat);
        }
        return distinct;
    }

    private static double Correlation(double[] a, double[] b)
    {
        double ma = a.Average(), mb = b.Average(), sab = 0, saa = 0, sbb = 0;
        for (int i = 0; i < a.Length; i++)
        {
            double x = a[i] - ma, y = b[i] - mb;
            sab += x * y; saa += x * x; sbb += y * y;
        }
        return saa == 0 || sbb == 0 ? (saa == sbb ? 1 : 0) : sab / Math.Sqrt(saa * sbb);
    }

    private static double[] LongTermPower(ReadOnlySpan<float> samples)
    {
        var total = new double[Window / 2 + 1];
        for (int start = -Window / 2; start < samples.Length; start += Hop)
        {
            var p = Fft.PowerSpectrum(samples, start, Window);
            for (int k = 0; k < total.Length; k++) total[k] += p[k];
        }
        return total;
    }
}
