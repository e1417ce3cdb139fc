/*
 * Turns the command-line arguments into one DesktopOptions record, or into null with a message for
 * the user. Parse walks the arguments once, stops at the first mistake and builds the record only
 * after all of them have passed. Options may come in any order, and a repeated one takes its last
 * value. Help is only a flag in the result: the other arguments are still checked, and showing
 * Usage is left to the caller.
 */
using System.Globalization;

namespace Duskwarden.Desktop;

/// <summary>The command-line options of the desktop program.</summary>
public sealed record DesktopOptions(string? DataDir, float? QuitAfterSeconds, string? ScreenshotPath, bool Stats, int? Mission = null, bool Help = false, bool DebugWindow = false, float RenderScale = 1f)
{
    /// <summary>The smallest render scale: a quarter of the reference screen's size each way.</summary>
    public const float MinRenderScale = 0.25f;

    /// <summary>What the program accepts; missions run from 0 to <paramref name="lastMission"/>.</summary>
    public static string Usage(int lastMission) =>
        "usage: Duskwarden.Desktop [--data-dir DIR] [--quit-after SECONDS] [--screenshot PATH] [--stats] [--render-scale S] [--mission N] [--debug-window] [--help]\n" +
        "  --data-dir DIR        the folder of the saved game\n" +
        "  --quit-after SECONDS  close the window after that long\n" +
        "  --screenshot PATH     save the last frame as a PNG image on closing\n" +
        "  --stats               print frame times on closing\n" +
        $"  --render-scale S      draw the screen at S ({MinRenderScale} to 1) times its size: cheaper, softer\n" +
        $"  --mission N           set out on expedition N (0 to {lastMission}) at once\n" +
        "  --debug-window        development: the town shows the developer panel\n" +
        "  --help                print this and exit";

    /// <summary>
    /// Parses the arguments; on a mistake returns null and a message saying what was wrong. A mission
    /// number must lie in 0 to <paramref name="lastMission"/>.
    /// </summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, int lastMission, out string error)
    {
        // Stays empty on success; a null result comes with a message set just before the return.
        error = "";
        string? dataDir = null, screenshot = null;
        float? quitAfter = null;
        bool stats = false, help = false, debugWindow = false;
        float renderScale = 1f;
        int? mission = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            // Moves the loop's own i forward, so the value is not read again as an option. At the
            // end of the arguments it returns null, which the check in each calling case rejects.
            string? Value()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--data-dir":
                    dataDir = Value();
                    // Refuses a missing, empty or blank value; whether the folder exists is not
                    // checked here.
                    if (string.IsNullOrWhiteSpace(dataDir)) { error = "--data-dir needs a folder"; return null; }
                    break;
                case "--quit-after":
                    string? text = Value();
                    // The invariant culture reads "2.5" alike on every system. Zero is allowed;
                    // NaN passes the test for negatives, so IsFinite has to catch it along with
                    // infinity.
                    if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) || seconds < 0 || !float.IsFinite(seconds))
                    {
                        error = "--quit-after needs a number of seconds";
                        return null;
                    }
                    quitAfter = seconds;
                    break;
                case "--screenshot":
                    screenshot = Value();
                    if (string.IsNullOrWhiteSpace(screenshot)) { error = "--screenshot needs a file path"; return null; }
                    break;
                case "--render-scale":
                    // The range is written as a negated "inside" test so that NaN, which fails
                    // every comparison, is refused too. Both ends, 0.25 and 1, are accepted.
                    if (!float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out float scale) || !(scale >= MinRenderScale && scale <= 1f))
                    {
                        error = $"--render-scale needs a number from {MinRenderScale.ToString(CultureInfo.InvariantCulture)} to 1";
                        return null;
                    }
                    renderScale = scale;
                    break;
                case "--mission":
                    // With lastMission 9, "9" passes and "10" fails. A sign may be parsed, so "-1"
                    // is turned down by the range test; spaces and decimal points fail to parse.
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int m) || m < 0 || m > lastMission)
                    {
                        error = $"--mission needs a mission number from 0 to {lastMission}";
                        return null;
                    }
                    // Mission 0 is a valid choice, so null, not 0, stands for no mission given.
                    mission = m;
                    break;
                case "--help" or "-h":
                    help = true;
                    break;
                case "--stats":
                    stats = true;
                    break;
                case "--debug-window":
                    debugWindow = true;
                    break;
                default:
                    error = $"unknown option {arg}";
                    return null;
            }
        }
        // The arguments are matched by position, and help and debugWindow are neighbouring bools:
        // swapping them would still compile.
        return new DesktopOptions(dataDir, quitAfter, screenshot, stats, mission, help, debugWindow, renderScale);
    }
}
