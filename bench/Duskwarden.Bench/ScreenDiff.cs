/*
 * Compares two image files and returns an exit code: 0 when the differing pixels are within the
 * allowance, 1 when there are too many or the sizes differ, 2 for a wrong argument count or an
 * unreadable image. Both images are brought to one pixel format on loading, so the comparison can
 * walk their raw bytes in step.
 */
using System.Globalization;
using Raylib_cs;

namespace Duskwarden.Bench;

/// <summary>
/// Compares two screenshots of the same size pixel by pixel (colour only): prints how many pixels
/// differ and fails when that is more than the number allowed.
/// <para>usage: screen-diff A.png B.png [ALLOWED]</para>
/// </summary>
public static class ScreenDiff
{
    public static unsafe int Run(IReadOnlyList<string> args)
    {
        if (args.Count is < 2 or > 3)
        {
            Console.Error.WriteLine("usage: screen-diff A.png B.png [ALLOWED]");
            return 2;
        }
        int allowed = args.Count == 3 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 0;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var a = Load(args[0]);
        var b = Load(args[1]);
        // The early returns below also pass through the finally block, which releases both images'
        // native memory.
        try
        {
            if (a.Data == null || b.Data == null)
            {
                Console.Error.WriteLine("a screenshot could not be read");
                return 2;
            }
            if (a.Width != b.Width || a.Height != b.Height)
            {
                Console.WriteLine($"the screenshots differ in size: {a.Width} x {a.Height} and {b.Width} x {b.Height}");
                return 1;
            }
            // Load left four bytes per pixel, so pixel i starts at byte 4 * i; the fourth byte,
            // alpha, is not compared.
            var pa = (byte*)a.Data;
            var pb = (byte*)b.Data;
            int differ = 0;
            for (int i = 0; i < a.Width * a.Height; i++)
                if (pa[4 * i] != pb[4 * i] || pa[4 * i + 1] != pb[4 * i + 1] || pa[4 * i + 2] != pb[4 * i + 2]) differ++;
            Console.WriteLine($"{differ} of {a.Width * a.Height} pixels differ ({allowed} allowed)");
            // The limit is inclusive: with 10 allowed, 10 differing pixels pass and 11 fail.
            return differ <= allowed ? 0 : 1;
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }

    private static unsafe Image Load(string path)
    {
        var image = Raylib.LoadImage(path);
        // A failed load has null data and skips the conversion, leaving Run to report it.
        if (image.Data != null) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }
}
