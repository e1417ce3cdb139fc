using Duskwarden.Engine;
using Duskwarden.Tests.Home;

namespace Duskwarden.Tests.Services;

/// <summary>The banner, the interstitial's visit counter and the town's rewarded videos.</summary>
public sealed class AdvertisingTests : IDisposable
{
    private readonly HomeFixture x = new();

    public void Dispose() => x.Dispose();

    private ADController Ads => x.Setting.aDController!;

    private string? Alert => x.Setting.battleView.arrartWindow is { ActiveSelf: true } ? x.Setting.battleView.arrartText!.PlainText : null;

    [Fact]
    public void The_first_visit_of_a_run_is_not_counted_and_every_fourth_counted_visit_plays_the_interstitial()
    {
        var counts = new List<string>();
        var interstitials = new List<int>();
        for (int visit = 1; visit <= 5; visit++)
        {
            x.EnterAndSettle();
            Assert.True(Platform.Banner.IsShown);
            counts.Add(x.Store.HasKey(SaveKey.ADCount) ? x.Store.GetInt(SaveKey.ADCount).ToString() : "-");
            interstitials.Add(VideoPlayer.Ads.Shown.Count(p => p == "interSticial"));
        }
        Assert.Equal(["-", "1", "2", "3", "0"], counts);
        Assert.Equal([0, 0, 0, 0, 1], interstitials);
        Assert.Equal(("duskwarden-desktop", false, BannerPosition.TopCenter), (VideoPlayer.Ads.GameId, VideoPlayer.Ads.TestMode, VideoPlayer.Ads.BannerPosition));
    }

    [Fact]
    public void An_interstitial_that_is_not_ready_is_skipped_and_the_count_still_starts_again()
    {
        GlobalParam.farstGameStartFlg = true;
        x.Store.SetInt(SaveKey.ADCount, 3);
        VideoPlayer.Ads.Initialize("id", false);
        VideoPlayer.Ads.Show("rewardedVideo"); // a video on screen: no other is ready
        x.Enter();
        Assert.Equal(0, x.Store.GetInt(SaveKey.ADCount));
        Assert.DoesNotContain("interSticial", VideoPlayer.Ads.Shown);
    }

    [Fact]
    public void The_banner_goes_while_the_item_window_is_open_and_comes_back_when_it_closes()
    {
        x.EnterAndSettle();
        x.Setting.uiControoler!.OpenItemWindow(ItemWindowType.BAG);
        Assert.False(Platform.Banner.IsShown);
        x.Setting.ItemWindowControoler!.CloseItemWindow_Home();
        Assert.True(Platform.Banner.IsShown);
    }

    // Where a video was started from, and how it ended.
    public enum Place { HubButton, LoginWindow }

    [Theory]
    // The town's video button: a watched video gives 100 jewels, stamps the gate and hides the button;
    // every end opens the jewel shop and frees [0].
    [InlineData(Place.HubButton, ShowResult.Finished, 0, true, "ジュエルを100個手に入れた")]
    [InlineData(Place.HubButton, ShowResult.Skipped, 0, false, "動画の取得に失敗しました")]
    [InlineData(Place.HubButton, ShowResult.Failed, 0, false, "動画の取得に失敗しました")]
    // The login window's video: three tickets when watched; its window and [0] stay, [1] goes.
    [InlineData(Place.LoginWindow, ShowResult.Finished, 4, false, null)]
    [InlineData(Place.LoginWindow, ShowResult.Skipped, 1, false, "動画の取得に失敗しました")]
    [InlineData(Place.LoginWindow, ShowResult.Failed, 1, false, "動画の取得に失敗しました")]
    public void A_town_video_rewards_only_a_watched_video_and_frees_its_locks_whatever_the_end(Place place, ShowResult result, int tickets, bool stamped, string? alert)
    {
        if (place == Place.HubButton) x.EnterAndSettle();
        else
        {
            x.Enter();
            x.Run(1.1f); // the day's bonus: one ticket, the window up under lock [0]
        }
        if (result == ShowResult.Failed) VideoPlayer.MakeUnavailable();
        int jewels = x.Store.GetInt(SaveKey.SpecialPoints);
        if (place == Place.HubButton) x.Host.Input.Tap(x.Setting.adMovieButton!.GetComponent<Image>()!.ScreenRect.Center);
        else x.Host.Input.Tap(x.Home.showAdMuviewButton!.GetComponent<Image>()!.ScreenRect.Center);
        x.Host.Step(HomeFixture.Frame);
        x.Host.Step(HomeFixture.Frame);
        Assert.True(VideoPlayer.Ads.IsShowing || result == ShowResult.Failed);
        Assert.True(x.Lock[place == Place.HubButton ? 0 : 1]);

        VideoPlayer.End(x.Host, result);
        x.Run(0.15f);

        Assert.Equal(alert, Alert);
        Assert.False(Ads.adMovierShow);
        Assert.False(GlobalParam.loginAdButton);
        Assert.False(x.Lock[1]);
        Assert.Equal(stamped, x.Store.HasKey(SaveKey.AdButtonTime));
        if (place == Place.HubButton)
        {
            Assert.False(x.Lock[0]);
            Assert.True(x.Setting.adMoviewWindow!.GameObject.ActiveSelf);
            Assert.Equal(jewels + (stamped ? 100 : 0), x.Store.GetInt(SaveKey.SpecialPoints));
            Assert.Equal(!stamped, x.Setting.adMovieButton!.ActiveSelf);
        }
        else
        {
            Assert.True(x.Lock[0]); // the bonus window is still up
            Assert.Equal(tickets, x.Store.GetInt(SaveKey.ParkGatyaTcikets));
            Assert.All(x.Home.bageText, t => Assert.Equal(tickets.ToString(), t!.Text));
            Assert.Equal(result != ShowResult.Finished, x.Home.showAdMuviewButton!.ActiveSelf);
            Assert.Equal(jewels, x.Store.GetInt(SaveKey.SpecialPoints));
            Assert.False(x.Setting.adMoviewWindow!.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_second_press_while_a_video_plays_starts_no_other()
    {
        x.EnterAndSettle();
        GlobalParam.windowOpenFlg[0] = false;
        Ads.ShowAdMoviewButton();
        Ads.ShowAdMoviewButton();
        x.Host.Step(HomeFixture.Frame);
        Assert.Single(VideoPlayer.Ads.Shown, p => p == "rewardedVideo");
    }

    [Theory]
    // Minutes since the last reward of the town's video: the button shows from 9 minutes on, days counted too.
    [InlineData(null, true)]
    [InlineData(8 * 60 + 59, false)]
    [InlineData(9 * 60, true)]
    [InlineData(24 * 3600 + 5 * 60, true)] // a day and five minutes: the whole span counts
    [InlineData(-60, false)] // a stamp ahead of the clock keeps the button closed
    public void The_town_video_button_shows_once_nine_minutes_have_passed_since_its_last_reward(int? secondsAgo, bool shown)
    {
        if (secondsAgo is int s) x.Store.SetString(SaveKey.AdButtonTime, DateTextStamp.Format(x.Clock.Now.AddSeconds(-s)));
        x.EnterAndSettle();
        Assert.Equal(shown, x.Setting.adMovieButton!.ActiveSelf);
        Assert.Equal(shown, x.Setting.adMovieButtonEff!.ActiveSelf);

        // The informant's jewel hint follows the same gate.
        x.Menu.ShowButton(ButtonMenuType.INFORMANT, 7);
        Assert.Equal(shown, x.Setting.gemGetText!.ActiveSelf);
        x.Menu.ShowButton(ButtonMenuType.MERCHANT, 0);
        Assert.False(x.Setting.gemGetText!.ActiveSelf);
    }

    [Fact]
    public void A_damaged_reward_stamp_counts_as_none()
    {
        x.Store.SetString(SaveKey.AdButtonTime, "yesterday");
        x.EnterAndSettle();
        Assert.True(x.Setting.adMovieButton!.ActiveSelf);
    }
}
