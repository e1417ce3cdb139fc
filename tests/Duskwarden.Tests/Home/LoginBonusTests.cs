/*
 * Checks what the town does about a second after its start: grant the daily bonus, or on a day
 * without one perhaps ask for a review. A test sets the age of the last stamp through StampAgo, or
 * leaves the stamp out, then calls Enter and runs 1.05 seconds so that the check has passed. Both
 * windows hold level 0 of the shared window lock, and a running video holds level 1, which the
 * bonus window's buttons respect.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Home;

/// <summary>The daily login bonus, the review prompt on a day without one, and the bonus window's buttons.</summary>
public sealed class LoginBonusTests : IDisposable
{
    private readonly HomeFixture x = new();

    public void Dispose() => x.Dispose();

    /// <summary>
    /// Writes the last-bonus stamp relative to the fixture's fake clock; a negative age gives a
    /// stamp in the future. Call it before Enter.
    /// </summary>
    private void StampAgo(TimeSpan age) =>
        x.Store.SetString(SaveKey.GetLoginBunasTime, TickStamp.Format(x.Clock.Now - age));

    [Theory]
    [InlineData(23 * 60 + 59, false)]
    [InlineData(24 * 60, true)]
    [InlineData(-60, false)] // a stamp ahead of the clock gives nothing until the clock passes it
    public void The_bonus_comes_once_24_hours_have_passed(int minutesAgo, bool bonus)
    {
        StampAgo(TimeSpan.FromMinutes(minutesAgo));
        x.Store.SetInt(SaveKey.ParkGatyaTcikets, 2);
        x.Store.SetInt(SaveKey.SpecialPoints, 100);
        // Marking the review as already asked keeps its prompt away on the days without a bonus,
        // so the lock checked below depends on the bonus alone.
        x.Store.SetInt(SaveKey.ReviewWindowFlg, 1);
        x.Enter();
        x.Run(1.05f);
        Assert.Equal(bonus, x.Home.loginBunasWindow.ActiveSelf);
        Assert.Equal(bonus, x.Lock[0]);
        Assert.Equal(bonus ? 3 : 2, x.Store.GetInt(SaveKey.ParkGatyaTcikets));
        Assert.Equal(bonus ? 125 : 100, x.Store.GetInt(SaveKey.SpecialPoints));
        if (bonus)
        {
            Assert.Equal(TickStamp.Format(x.Clock.Now), x.Store.GetString(SaveKey.GetLoginBunasTime));
            Assert.All(x.Home.bageText, t => Assert.Equal("3", t!.Text));
        }
    }

    [Theory]
    [InlineData(null)]
    [InlineData("yesterday")]
    public void No_stamp_or_an_unreadable_one_gives_the_bonus(string? stamp)
    {
        // A null case leaves the key absent, which differs from storing text that can't be parsed.
        if (stamp != null) x.Store.SetString(SaveKey.GetLoginBunasTime, stamp);
        x.Enter();
        x.Run(1.05f);
        Assert.True(x.Home.loginBunasWindow.ActiveSelf);
        Assert.Equal(1, x.Store.GetInt(SaveKey.ParkGatyaTcikets));
        Assert.Equal(25, x.Store.GetInt(SaveKey.SpecialPoints));
        Assert.All(x.Home.bage, b => Assert.True(b!.ActiveSelf));
    }

    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(0, 1, false)]
    [InlineData(1, 5, false)]
    public void A_day_without_a_bonus_asks_for_a_review_once_two_targets_are_beaten(int asked, int cleared, bool prompt)
    {
        // A stamp one hour old rules out the bonus, which would otherwise come instead of the
        // prompt.
        StampAgo(TimeSpan.FromHours(1));
        x.Store.SetInt(SaveKey.ReviewWindowFlg, asked);
        x.Store.SetInt(SaveKey.CleaerCount, cleared);
        x.Enter();
        x.Run(1.05f);
        // The flag ends at 1 either because the prompt has just set it or because it was 1
        // beforehand.
        Assert.Equal(prompt || asked == 1 ? 1 : 0, x.Store.GetInt(SaveKey.ReviewWindowFlg));
        Assert.Equal(prompt, x.Home.scialWindow.GameObject.ActiveSelf);
        Assert.Equal(prompt, x.Lock[0]);
    }

    [Fact]
    public void A_bonus_day_never_asks_for_the_review()
    {
        // Five targets and an unasked review would bring the prompt, but the missing stamp makes
        // this a bonus day.
        x.Store.SetInt(SaveKey.CleaerCount, 5);
        x.Enter();
        x.Run(1.05f);
        Assert.Equal(0, x.Store.GetInt(SaveKey.ReviewWindowFlg));
    }

    [Fact]
    public void The_close_button_waits_for_a_running_video_and_then_frees_the_town()
    {
        x.Enter();
        x.Run(1.05f);
        x.Lock[1] = true; // a video runs
        x.Home.CloseLogionButton();
        Assert.True(x.Home.loginBunasWindow.ActiveSelf);
        x.Lock[1] = false;
        x.Home.CloseLogionButton();
        Assert.False(x.Home.loginBunasWindow.ActiveSelf);
        Assert.False(x.Lock[0]);
    }

    [Fact]
    public void The_video_button_takes_level_one_for_a_video_and_is_ignored_while_that_level_is_held()
    {
        x.Enter();
        x.Run(1.05f);
        var ads = (PlaceholderVideoAds)Platform.VideoAds;
        x.Home.ShowAdButton_Login();
        // The window holds level 0, the button adds level 1, and level 2 stays free.
        Assert.Equal([true, true, false], x.Lock);
        Assert.True(GlobalParam.loginAdButton);
        Assert.True(ads.IsShowing);

        x.Home.ShowAdButton_Login(); // ignored while level 1 is held
        Assert.Single(ads.Shown);
    }
}
