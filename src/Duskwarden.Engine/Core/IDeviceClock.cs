using System.Globalization;

namespace Duskwarden.Engine;

/// <summary>The device's clock. Game code never reads DateTime.Now directly, so tests can fake time.</summary>
public interface IDeviceClock
{
    /// <summary>Local date and time.</summary>
    DateTime Now { get; }

    /// <summary>The device's culture, in which dates are written and read back as text.</summary>
    CultureInfo Culture => CultureInfo.CurrentCulture;

    /// <summary>A local date and time as text in the device's culture (its general date-time pattern).</summary>
    string FormatDateTime(DateTime time) => time.ToString(Culture);

    /// <summary>Reads text written by <see cref="FormatDateTime"/>; false for anything else.</summary>
    bool TryParseDateTime(string? text, out DateTime time)
    {
        time = default;
        return !string.IsNullOrWhiteSpace(text) && DateTime.TryParse(text, Culture, DateTimeStyles.AllowWhiteSpaces, out time);
    }
}

public sealed class SystemClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock whose time (and culture) a test sets and moves.</summary>
public sealed class FakeClock : IDeviceClock
{
    public FakeClock(DateTime now) => Now = now;
    public DateTime Now { get; set; }
    public void Advance(TimeSpan span) => Now += span;

    /// <summary>The culture dates are written in; Japanese by default, like the game's home market.</summary>
    public CultureInfo Culture { get; set; } = CultureInfo.GetCultureInfo("ja-JP");
}
