/*
 * Formats a fixed time through a fake clock in three cultures and parses the text back, which must
 * give the same value to the second, while unreadable or empty text must return false instead of
 * throwing.
 */
using System.Globalization;
using Duskwarden.Engine;

namespace Duskwarden.Tests.Engine;

public class DeviceClockTests
{
    [Theory]
    [InlineData("ja-JP")]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    public void Date_text_reads_back_to_the_second_in_the_device_culture(string culture)
    {
        IDeviceClock clock = new FakeClock(new DateTime(2026, 3, 9, 21, 5, 7)) { Culture = CultureInfo.GetCultureInfo(culture) };
        var text = clock.FormatDateTime(clock.Now);
        Assert.True(clock.TryParseDateTime(text, out var back));
        Assert.Equal(clock.Now, back);
        Assert.False(clock.TryParseDateTime("not a date", out _));
        Assert.False(clock.TryParseDateTime("", out _));
    }
}
