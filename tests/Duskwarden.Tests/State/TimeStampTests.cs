/*
 * Checks two ways of saving a moment in the game's store: TickStamp keeps a decimal tick count,
 * DateTextStamp a date as text. A test writes a stamp at the fixture clock's time, moves that
 * clock and reads the elapsed span; unreadable text is put straight into the store and has to read
 * as null. xUnit builds a new instance per test case, so each has its own fixture.
 */
using System.Globalization;
using Duskwarden.Engine;

namespace Duskwarden.Tests.State;

public class TimeStampTests : IDisposable
{
    private readonly NewGameFixture game = NewGameFixture.Empty();
    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tick_stamp_is_the_decimal_tick_count_and_spans_compare_whole()
    {
        TickStamp.Write(SaveKey.GetLoginBunasTime);
        Assert.Equal(NewGameFixture.DefaultNow.Ticks.ToString(CultureInfo.InvariantCulture), game.Store.GetString(SaveKey.GetLoginBunasTime));

        // One tick short of a day, so a span cut to whole hours would fail. The second advance
        // brings the total to exactly 72 hours.
        game.Clock.Advance(TimeSpan.FromHours(24) - TimeSpan.FromTicks(1));
        Assert.Equal(TickStamp.Ticks24Hours - 1, TickStamp.TicksSince(SaveKey.GetLoginBunasTime));
        game.Clock.Advance(TimeSpan.FromHours(48) + TimeSpan.FromTicks(1));
        Assert.Equal(TickStamp.Ticks72Hours, TickStamp.TicksSince(SaveKey.GetLoginBunasTime));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday")]
    [InlineData("12.5")]
    public void An_absent_or_unreadable_tick_stamp_counts_as_absent(string? text)
    {
        if (text != null) game.Store.SetString(SaveKey.ParamResetTime, text);
        Assert.Null(TickStamp.TicksSince(SaveKey.ParamResetTime));
    }

    [Theory]
    [InlineData("en-US", "de-DE")]
    [InlineData("en-GB", "en-US")]
    [InlineData("ja-JP", "ar-SA")]
    public void A_date_stamp_reads_back_to_the_second_after_a_culture_change(string writer, string reader)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // 3 April: a day-month swap would read 4 March.
            game.Clock.Now = new DateTime(2026, 4, 3, 21, 7, 9, 999);
            CultureInfo.CurrentCulture = new CultureInfo(writer);
            DateTextStamp.Write(SaveKey.AdButtonTime);

            CultureInfo.CurrentCulture = new CultureInfo(reader);
            Assert.True(DateTextStamp.TryRead(SaveKey.AdButtonTime, out var read));
            // The 999 ms are dropped, not rounded up to 21:07:10.
            Assert.Equal(new DateTime(2026, 4, 3, 21, 7, 9), read);
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void A_date_stamp_span_counts_the_days_too()
    {
        DateTextStamp.Write(SaveKey.MarcyTime);
        game.Clock.Advance(new TimeSpan(1, 0, 5, 0));
        Assert.Equal(new TimeSpan(1, 0, 5, 0), DateTextStamp.SpanSince(SaveKey.MarcyTime));

        // A clock set back gives a negative span, not zero: 1 day 5 minutes less 2 days is -23:55,
        // written here as -1 day plus 5 minutes.
        game.Clock.Advance(TimeSpan.FromDays(-2));
        Assert.Equal(new TimeSpan(-1, 0, 5, 0), DateTextStamp.SpanSince(SaveKey.MarcyTime));
    }

    [Theory]
    [InlineData("3/4/2026 9:26:53 PM")]
    [InlineData("garbage")]
    [InlineData("")]
    public void An_unreadable_date_stamp_counts_as_absent_with_a_log_line(string text)
    {
        game.Store.SetString(SaveKey.GameOverAdButtonTime, text);
        using var log = new LogCapture();
        Assert.Null(DateTextStamp.SpanSince(SaveKey.GameOverAdButtonTime));
        Assert.Single(log.Warnings);
    }
}
