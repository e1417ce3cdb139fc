using System.Globalization;

namespace Duskwarden;

/// <summary>
/// A saved moment as the device's local time in 100 ns ticks since 1 January of year 1, kept as
/// decimal text. Readers compare the whole tick difference with their threshold.
/// </summary>
public static class TickStamp
{
    public const long Ticks24Hours = 864_000_000_000L;
    public const long Ticks72Hours = 2_592_000_000_000L;

    public static string Format(DateTime time) => time.Ticks.ToString(CultureInfo.InvariantCulture);

    /// <summary>Stores the device clock's now under <paramref name="key"/>.</summary>
    public static void Write(string key) => Platform.Store.SetString(key, Format(Platform.Clock.Now));

    /// <summary>
    /// Reads the stamp under <paramref name="key"/>. False when the key is absent, or when its text
    /// is not a tick count (logged; such a stamp counts as absent).
    /// </summary>
    public static bool TryRead(string key, out long ticks)
    {
        ticks = 0;
        if (!Platform.Store.HasKey(key)) return false;
        string text = Platform.Store.GetString(key);
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out ticks)) return true;
        Log.Warning($"Time stamp \"{key}\" holds \"{text}\", which is not a tick count; treated as absent.");
        ticks = 0;
        return false;
    }

    /// <summary>Ticks from the stamp to now (negative when the clock was set back); null when absent or unreadable.</summary>
    public static long? TicksSince(string key) =>
        TryRead(key, out long ticks) ? Platform.Clock.Now.Ticks - ticks : null;
}
