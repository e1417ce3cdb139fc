using System.Globalization;

namespace Duskwarden.Desktop;

/// <summary>The command-line options of the desktop program.</summary>
public sealed record DesktopOptions(string? DataDir, float? QuitAfterSeconds, string? ScreenshotPath, bool Stats, int? Mission = null)
{
    public const string Usage =
        "usage: Duskwarden.Desktop [--data-dir DIR] [--quit-after SECONDS] [--screenshot PATH] [--stats] [--mission N]";

    /// <summary>Parses the arguments; on a mistake returns null and a message saying what was wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        error = "";
        string? dataDir = null, screenshot = null;
        float? quitAfter = null;
        bool stats = false;
        int? mission = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--data-dir":
                    dataDir = Value();
                    if (string.IsNullOrWhiteSpace(dataDir)) { error = "--data-dir needs a folder"; return null; }
                    break;
                case "--quit-after":
                    string? text = Value();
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
                case "--mission":
                    if (!int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out int m))
                    {
                        error = "--mission needs a mission number";
                        return null;
                    }
                    mission = m;
                    break;
                case "--stats":
                    stats = true;
                    break;
                default:
                    error = $"unknown option {arg}";
                    return null;
            }
        }
        return new DesktopOptions(dataDir, quitAfter, screenshot, stats, mission);
    }
}
