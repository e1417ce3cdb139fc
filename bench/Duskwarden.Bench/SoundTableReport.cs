using System.Globalization;
using Duskwarden.Synth;

namespace Duskwarden.Bench;

/// <summary>
/// The sound table as numbers: for every effect and track its length, peak, loudness and the most
/// alike other sound; for the tracks also their bass below 80 Hz and how many of their bars differ;
/// then the peaks of the effects that start together. With a folder, also the spectrograms of the
/// duel's sounds. Run: dotnet run -c Release --project bench/Duskwarden.Bench -- sounds [folder]
/// </summary>
public static class SoundTableReport
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static void Run(string[] args)
    {
        var bank = SoundBank.Synthesised();
        var started = System.Diagnostics.Stopwatch.StartNew();
        bank.RenderAll();
        Console.WriteLine(F($"Rendered every sound in {started.Elapsed.TotalSeconds:0.00} s at {Synthesiser.SampleRate} Hz."));
        Console.WriteLine();

        var effects = bank.Effects.ToList();
        var spectra = effects.ToDictionary(e => e.Number, e => SoundAnalysis.BandSpectrum(e.Samples));
        Console.WriteLine("effects (loudness: the loudest 400 ms, LUFS; alike: spectral correlation of the closest other effect)");
        Console.WriteLine(F($"{"no",3} {"name",-28} {"length s",8} {"peak dBFS",9} {"LUFS",6}  {"most alike",-16}"));
        foreach (var e in effects)
        {
            var (other, r) = Closest(e.Number, spectra);
            Console.WriteLine(F($"{e.Number,3} {e.Name,-28} {e.Seconds,8:0.000} {SoundAnalysis.Decibels(SoundAnalysis.Peak(e.Samples)),9:0.0} {Loudness.MomentaryMax(e.Samples),6:0.0}  {other,3} ({r:0.00})"));
        }
        Console.WriteLine();

        var tracks = bank.Tracks.ToList();
        var trackSpectra = tracks.ToDictionary(t => t.Number, t => SoundAnalysis.BandSpectrum(t.Samples));
        Console.WriteLine("tracks (loudness: integrated, LUFS, at full music volume)");
        Console.WriteLine(F($"{"no",3} {"name",-16} {"length s",8} {"bars",4} {"distinct",8} {"peak dBFS",9} {"LUFS",6} {"<80 Hz",7}  {"most alike",-10}"));
        foreach (var t in tracks)
        {
            var track = MusicTracks.All[t.Number];
            var (other, r) = Closest(t.Number, trackSpectra);
            Console.WriteLine(F($"{t.Number,3} {t.Name,-16} {t.Seconds,8:0.0} {track.Bars,4} {SoundAnalysis.DistinctBars(t.Samples, track.Bars),8} {SoundAnalysis.Decibels(SoundAnalysis.Peak(t.Samples)),9:0.0} {Loudness.Integrated(t.Samples),6:0.0} {SoundAnalysis.ShareBelow(t.Samples, 80) * 100,6:0}%  {other,3} ({r:0.00})"));
        }
        Console.WriteLine();

        float musicPeak = tracks.Max(t => SoundAnalysis.Peak(t.Samples)) * 0.8f;
        Console.WriteLine(F($"effects that start together (peak of their sum, and with the loudest track's peak at the default music volume 0.8: {SoundAnalysis.Decibels(musicPeak):0.0} dBFS)"));
        foreach (var family in StartTogether.Groups.GroupBy(g => g.Family))
        {
            var (group, peak) = family.Select(g => (g, SoundAnalysis.Peak(StartTogether.Mix(bank, g)))).MaxBy(x => x.Item2);
            Console.WriteLine(F($"  {family.Key + ", loudest: " + group.Name,-72} {SoundAnalysis.Decibels(peak),6:0.0} dBFS  {SoundAnalysis.Decibels(peak + musicPeak),6:0.0} dBFS"));
        }

        if (args.Length > 0) WriteSpectrograms(bank, args[0]);
    }

    private static (int Number, double R) Closest(int number, Dictionary<int, double[]> spectra)
    {
        int best = -1; double r = double.NegativeInfinity;
        foreach (var (n, s) in spectra)
        {
            if (n == number) continue;
            double c = SoundAnalysis.Similarity(spectra[number], s);
            if (c > r) { r = c; best = n; }
        }
        return (best, r);
    }

    /// <summary>
    /// The duel's sounds side by side: 0.6 s each left to right, 80 Hz to 20 kHz bottom to top (a
    /// logarithmic scale), each from its own loudest point (bright) down 80 dB (dark).
    /// </summary>
    private static void WriteSpectrograms(SoundBank bank, string folder)
    {
        Directory.CreateDirectory(folder);
        (int Number, string File)[] duel = [(41, "tap-hit"), (21, "guard"), (28, "just-guard"), (14, "critical"), (47, "bleeding")];
        const float seconds = 0.6f, hop = 0.002f;
        var images = duel.Select(d => SoundAnalysis.Spectrogram(bank.Effects.First(e => e.Number == d.Number).Samples, seconds, hop, 36, 80, 20000, window: 1024)).ToList();
        int frames = images[0].GetLength(0), bands = images[0].GetLength(1), gap = 8;
        for (int i = 0; i < duel.Length; i++)
        {
            var image = images[i];
            double top = image.Cast<double>().Max();
            string path = Path.Combine(folder, $"spectrogram-{duel[i].Number}-{duel[i].File}.png");
            PngWriter.Write(path, frames, bands, (x, y) => Colour(image[x, bands - 1 - y] - top));
            Console.WriteLine("wrote " + Path.GetFullPath(path));
        }
        string all = Path.Combine(folder, "spectrograms-duel.png");
        var tops = images.Select(m => m.Cast<double>().Max()).ToList();
        int width = duel.Length * (frames + gap) - gap;
        PngWriter.Write(all, width, bands, (x, y) =>
        {
            int i = x / (frames + gap), f = x % (frames + gap);
            return f >= frames ? ((byte)255, (byte)255, (byte)255) : Colour(images[i][f, bands - 1 - y] - tops[i]);
        });
        Console.WriteLine("wrote " + Path.GetFullPath(all) + " (" + string.Join(", ", duel.Select(d => $"{d.Number} {d.File}")) + ", left to right)");
    }

    /// <summary>dB under the loudest point: black, through purple, red and orange, to pale yellow at 0.</summary>
    private static (byte, byte, byte) Colour(double db)
    {
        double v = Math.Clamp((db + 80) / 80, 0, 1);
        byte r = (byte)(255 * Math.Clamp(1.5 * v, 0, 1));
        byte g = (byte)(255 * Math.Clamp(2.0 * v - 1.0, 0, 1));
        byte b = (byte)(255 * Math.Clamp(v < 0.4 ? 1.5 * v : v < 0.7 ? 0.6 - 2 * (v - 0.4) : 3.3 * (v - 0.7), 0, 1));
        return (r, g, b);
    }

    private static string F(FormattableString s) => s.ToString(Inv);
}
