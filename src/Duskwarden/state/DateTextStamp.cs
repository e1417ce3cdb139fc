using System.Globalization;

namespace Duskwarden;

/// <summary>
/// A saved moment as local date-and-time text. It is written in one culture-free form, so a
/// change of the device's language or region can neither break the parse nor swap day and month.
/// </summary>
public static class DateTextStamp
{
    /// <summary>The saved form, exact to the second.</summary>
    public const string TextFormat = "yyyy'-'MM'-'dd' 'HH':'mm':'ss";

    public static string Format(DateTime time) => time.ToString(TextFormat, CultureInfo.InvariantCulture);

    /// <summary>Stores the device clock's now under <paramref name="key"/>.</summary>
    public static void Write(string key) => Platform.Store.SetString(key, Format(Platform.Clock.Now));

    /// <summary>Parses a saved stamp; false (with a log line) when the text is not one.</summary>
    public static bool TryParse(string text, out DateTime time)
    {
        if (DateTime.TryParseExact(text, TextFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out time))
            return true;
        Log.Warning($"Date stamp \"{text}\" is unreadable; treated as absent.");
        return false;
    }

    /// <summary>Reads the stamp under <paramref name="key"/>; false when absent or unreadable.</summary>
    public static bool TryRead(string key, out DateTime time)
    {
        time = default;
        return Platform.Store.HasKey(key) && TryParse(Platform.Store.GetString(key), out time);
    }

    /// <summary>
    /// The whole span from the stamp to now, days included (negative when the clock was set back);
    /// null when absent or unreadable.
    /// </summary>
    public static TimeSpan? SpanSince(string key) =>
        TryRead(key, out DateTime time) ? Platform.Clock.Now - time : null;
}
