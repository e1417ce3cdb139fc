using Duskwarden.Engine;
using Duskwarden.Tests.Expedition;
using Duskwarden.Tests.Storage;

namespace Duskwarden.Tests.Services;

/// <summary>
/// The defeat menu's ways to undo a lost fight: the rewarded video and the screenshot share, each
/// behind its time gate, and what each leaves when it ends.
/// </summary>
public sealed class DefeatMenuTests : IDisposable
{
    private readonly ExpeditionFixture x = new();
    private readonly TempFolder data = new();
    private readonly string previousDataFolder = Platform.DataFolder;

    public DefeatMenuTests()
    {
        Platform.DataFolder = data.Path;
        x.Random.Script(99); // an NPC party
        x.StartExpedition(0);
        // The town started the video service before the expedition.
        VideoPlayer.Ads.Initialize("game", testMode: false);
    }

    public void Dispose()
    {
        Platform.DataFolder = previousDataFolder;
        x.Dispose();
        data.Dispose();
    }

    private GameObject ShareButton => x.Menu.battleTweetButton!;
    private MemoryShare Shared => (MemoryShare)Platform.Share;
    private string? Alert => x.Setting.battleView.arrartWindow is { ActiveSelf: true } ? x.Setting.battleView.arrartText!.PlainText : null;

    /// <summary>The fight is lost: the lost-fight flag is saved and the defeat menu is up.</summary>
    private void Lose()
    {
        x.Store.SetInt(SaveKey.BattleLoseFlg, 1);
        x.Menu.ShowButton(ButtonMenuType.DEFEAT, EnemyDataBuilder.npcID);
    }

    private void TapShare()
    {
        x.Host.Input.Tap(ShareButton.GetComponent<Image>()!.ScreenRect.Center);
        x.Host.Step(ExpeditionFixture.Frame);
        x.Host.Step(ExpeditionFixture.Frame);
    }

    [Theory]
    // Minutes since the last defeat video's reward; the button also needs a video ready.
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    [InlineData(20 * 60 + 59, true, false)]
    [InlineData(21 * 60, true, true)]
    [InlineData(24 * 3600 + 60, true, true)] // a day and a minute: the whole span counts
    [InlineData(-60, true, false)] // a stamp ahead of the clock keeps the button closed
    public void The_video_button_waits_21_minutes_after_its_last_reward_and_for_a_ready_video(int? secondsAgo, bool ready, bool shown)
    {
        if (secondsAgo is int s) x.Store.SetString(SaveKey.GameOverAdButtonTime, DateTextStamp.Format(x.Game.Clock.Now.AddSeconds(-s)));
        if (!ready) VideoPlayer.MakeUnavailable();
        Lose();
        Assert.Equal(shown ? "動画広告を見て\nアイテムを取り戻す" : "-", x.Labels()[3]);
        Assert.Equal("王都へ帰る", x.Labels()[0]);
    }

    [Theory]
    // Hours since the last screenshot share: the button comes back after 72 hours.
    [InlineData(null, true)]
    [InlineData(71, false)]
    [InlineData(72, true)]
    [InlineData(-1, false)] // a stamp ahead of the clock keeps the button closed
    public void The_share_button_waits_72_hours_after_the_last_screenshot_share(int? hoursAgo, bool shown)
    {
        if (hoursAgo is int h) x.Store.SetString(SaveKey.GetBattleShearButtonTime, TickStamp.Format(x.Game.Clock.Now.AddHours(-h)));
        Lose();
        Assert.Equal(shown, ShareButton.ActiveSelf);
        Assert.False(x.Setting.itemButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(ShowResult.Finished, 0, true, "失ったゴールドとアイテムが戻った！")]
    [InlineData(ShowResult.Skipped, 1, false, "動画の取得に失敗しました")]
    [InlineData(ShowResult.Failed, 1, false, "動画の取得に失敗しました")]
    public void A_watched_defeat_video_undoes_the_loss_and_any_other_end_leaves_only_the_way_home(ShowResult result, int lost, bool stamped, string alert)
    {
        // A video that cannot play hides the button; pressed anyway (as a stale menu would), it fails.
        if (result == ShowResult.Failed) VideoPlayer.MakeUnavailable();
        Lose();
        x.Menu.Button(3);
        Assert.True(GlobalParam.windowOpenFlg[0]); // held until the video reports

        VideoPlayer.End(x.Host, result);
        if (result == ShowResult.Finished) x.Run(2.05f); // the returned items' effect, then the alert and the menu

        Assert.Equal(lost, x.Store.GetInt(SaveKey.BattleLoseFlg));
        Assert.Equal(stamped, x.Store.HasKey(SaveKey.GameOverAdButtonTime));
        Assert.Equal(alert, Alert);
        Assert.False(GlobalParam.windowOpenFlg[0]);
        Assert.Equal(ButtonMenuType.TARGETBEATEN, x.Menu.buttonType);
        Assert.Equal(["王都へ帰る", "-", "-", "-"], x.Labels());
        Assert.False(ShareButton.ActiveSelf); // only the way home is offered
    }

    [Fact]
    public void After_a_failing_video_the_way_home_can_be_pressed()
    {
        VideoPlayer.MakeUnavailable();
        Lose();
        x.Menu.Button(3);
        VideoPlayer.End(x.Host, ShowResult.Failed);
        x.Menu.Button(0); // 王都へ帰る
        x.Run(3f);
        Assert.Equal(1, x.HomeRefused);
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    public void The_screenshot_share_hides_its_button_and_the_menu_shares_the_fresh_picture_and_undoes_the_loss_a_second_later(int langage, bool captureWorks, bool withImage)
    {
        var capture = new StubCapture(captureWorks);
        Platform.ScreenCapture = capture;
        GlobalParam.langage = langage;
        x.Store.SetInt(SaveKey.GiftMissonProgress(0), 12);
        x.Store.SetInt(SaveKey.GiftMissonProgress(1), 3);
        Lose();
        TapShare();
        Assert.False(ShareButton.ActiveSelf);
        Assert.False(x.Menu.buttonObj.ActiveSelf);
        Assert.Empty(capture.Requested);

        x.Run(0.15f);
        Assert.Equal([Path.Combine(data.Path, "image.png")], capture.Requested);
        var shared = Assert.Single(Shared.Shared);
        Assert.Equal(withImage ? Path.Combine(data.Path, "image.png") : null, shared.ImagePath);
        Assert.Equal(langage == 0 ? ShearButtonScript.JapaneseText() : ShearButtonScript.EnglishText(), shared.Text);
        Assert.Equal(1, x.Store.GetInt(SaveKey.BattleLoseFlg));

        x.Run(1f);
        Assert.Equal(0, x.Store.GetInt(SaveKey.BattleLoseFlg));
        Assert.Equal(TickStamp.Format(x.Game.Clock.Now), x.Store.GetString(SaveKey.GetBattleShearButtonTime));
        x.Run(2f);
        Assert.Equal("失ったゴールドとアイテムが戻った！", Alert);
        Assert.Equal(["王都へ帰る", "-", "-", "-"], x.Labels());
        Assert.False(ShareButton.ActiveSelf); // its gate now holds for 72 hours
    }

    [Fact]
    public void A_scene_shares_once_however_often_its_button_is_pressed()
    {
        Lose();
        TapShare();
        x.Run(1.2f);
        ShareButton.SetActive(true);
        TapShare();
        x.Run(1.2f);
        Assert.Single(Shared.Shared);
    }

    /// <summary>A screen capture that writes nothing and answers as told.</summary>
    private sealed class StubCapture(bool works) : IScreenCapture
    {
        public List<string> Requested { get; } = new();

        public bool Capture(string path)
        {
            Requested.Add(path);
            return works;
        }
    }
}
