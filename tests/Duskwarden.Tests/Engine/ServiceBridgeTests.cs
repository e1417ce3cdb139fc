using System.Numerics;
using Duskwarden.Engine;

namespace Duskwarden.Tests.Engine;

public class ServiceBridgeTests
{
    [Theory]
    [InlineData("finished", ShowResult.Finished)]
    [InlineData("skipped", ShowResult.Skipped)]
    [InlineData("not initialised", ShowResult.Failed)]
    [InlineData("placement unavailable", ShowResult.Failed)]
    public void A_rewarded_video_reports_once_on_a_later_frame(string situation, ShowResult expected)
    {
        var host = EngineFixture.NewHost();
        var ads = (PlaceholderVideoAds)Platform.VideoAds;
        // Leaving this call out is the whole set-up of the "not initialised" row; Show must then
        // still report, as Failed.
        if (situation != "not initialised") ads.Initialize("1234", testMode: false);
        if (situation == "placement unavailable") ads.UnavailablePlacements.Add("rewardedVideo");
        var results = new List<(ShowResult, int)>();
        host.Step(EngineFixture.Frame);
        int shownAt = host.FrameCount;
        ads.Show("rewardedVideo", r => results.Add((r, Time.FrameCount)));
        Assert.Empty(results); // never inside the call

        if (situation == "skipped")
        {
            host.RunFor(0.5f);
            // Half a second in, the tap lands at (595, 1227), near the upper right corner since y
            // grows upwards, and must end the video as Skipped.
            host.Input.Tap(Screen.Centre + new Vector2(220, 560));
        }
        // Runs past the video's full length, so a second report after a skip or a failure would
        // show up in the count.
        host.RunFor(ads.VideoSeconds + 1f);

        Assert.Single(results);
        Assert.Equal(expected, results[0].Item1);
        Assert.True(results[0].Item2 > shownAt);
        Assert.False(ads.IsShowing);
        Assert.Null(GameObject.Find("VideoAdScreen"));
    }

    [Fact]
    public void A_second_video_while_one_plays_fails_and_the_first_still_finishes()
    {
        var host = EngineFixture.NewHost();
        var ads = (PlaceholderVideoAds)Platform.VideoAds;
        ads.Initialize("1234", false);
        var results = new List<ShowResult>();
        ads.Show("rewardedVideo", results.Add);
        host.Step(EngineFixture.Frame);
        Assert.True(ads.IsShowing);
        // Readiness also depends on no video being on screen; the service itself is initialised
        // here.
        Assert.False(ads.IsReady("interSticial"));
        ads.Show("interSticial", results.Add);
        host.RunFor(6f);
        // The second request comes first in the list, because its failure is reported at once on a
        // later frame while the first video still has to play to its end.
        Assert.Equal(new[] { ShowResult.Failed, ShowResult.Finished }, results);
    }

    [Fact]
    public void The_banner_shows_and_hides_by_message_and_survives_a_scene_load()
    {
        var host = EngineFixture.NewHost();
        // Every load of Home makes a new BannerView, while the shown state lives in
        // Platform.Banner. That is why the banner outlasts the load and the new view can still
        // hide it.
        host.Scenes.Register("Home", () => new GameObject("Banner").AddComponent<BannerView>());
        host.Scenes.LoadNow("Home");
        // The message is delivered within the call, so the state can be checked without a step.
        GameObject.Find("Banner")!.SendMessage("ShowBanner");
        Assert.True(Platform.Banner.IsShown);
        host.Scenes.Load("Home");
        host.Step(EngineFixture.Frame);
        Assert.True(Platform.Banner.IsShown);
        GameObject.Find("Banner")!.SendMessage("HideBanner");
        Assert.False(Platform.Banner.IsShown);
    }

    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("https://play.example.com/store/apps/details?id=x&hl=ja", true)]
    [InlineData("http://example.com", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\n--flag", false)]
    [InlineData("https://user:pw@example.com/", false)]
    [InlineData("-https://example.com", false)]
    [InlineData("", false)]
    public void Only_https_addresses_open_and_they_go_as_one_argument(string address, bool opens)
    {
        var launcher = new RecordingLauncher();
        var pages = new WebPages(launcher);
        Log.Quiet = true;
        // Open returns whether the address was accepted. The refused rows cover other schemes,
        // white space and line breaks, user details, a leading dash and empty text.
        Assert.Equal(opens, pages.Open(address));
        Assert.Equal(opens ? 1 : 0, launcher.Launched.Count);
        // The address must stay whole: the accepted row with "?id=x&hl=ja" may not be split at the
        // ampersand.
        if (opens) Assert.Single(launcher.Launched[0].Arguments);
    }

    [Fact]
    public void The_folder_share_saves_text_and_image_and_copies_the_text()
    {
        var dir = Path.Combine(Path.GetTempPath(), "dw-share-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            var image = Path.Combine(dir, "image.png");
            // Four bytes are enough, since the test only asks whether the copy exists.
            File.WriteAllBytes(image, new byte[] { 0x89, 0x50, 0x4e, 0x47 });
            string? clip = null;
            var share = new FolderShare(dir, t => clip = t);
            share.ShareImage(image, "今までに略奪したアイテム 12個");
            Assert.Equal("今までに略奪したアイテム 12個", File.ReadAllText(share.LastTextFile!));
            // The image is saved beside the text under the same name, differing only in its
            // extension.
            Assert.True(File.Exists(Path.ChangeExtension(share.LastTextFile!, ".png")));
            Assert.Equal("今までに略奪したアイテム 12個", clip);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void The_local_games_service_connects_on_a_later_frame_and_keeps_the_best_score()
    {
        var dir = Path.Combine(Path.GetTempPath(), "dw-gs-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = EngineFixture.NewHost();
            var gs = new LocalGamesService(dir);
            // A score sent before connecting is dropped, not queued for later.
            gs.SubmitScore("floors", 5, "");
            Assert.Empty(gs.BestScores);
            gs.Connect();
            Assert.False(gs.IsConnected);
            host.Step(EngineFixture.Frame);
            Assert.True(gs.IsConnected);
            gs.SubmitScore("floors", 37, "");
            // A lower score leaves the stored 37 in place.
            gs.SubmitScore("floors", 12, "");
            Assert.Equal(37, gs.BestScores["floors"]);
            gs.ShowLeaderboards();
            Assert.True(gs.LeaderboardShown);

            // A line that cannot be read must be skipped without losing the others. The new
            // instance gets its scores from the file, with no Connect.
            File.AppendAllText(Path.Combine(dir, "leaderboard.txt"), "garbage line\n");
            var reopened = new LocalGamesService(dir);
            Assert.Equal(37, reopened.BestScores["floors"]);
        }
        finally { if (Directory.Exists(dir)) Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_screenshot_always_lands_in_the_data_folder()
    {
        EngineFixture.NewHost();
        var capture = (HeadlessScreenCapture)Platform.ScreenCapture;
        // The data folder is static, so the old value is kept and put back for other tests.
        var before = Platform.DataFolder;
        try
        {
            Platform.DataFolder = Path.Combine(Path.GetTempPath(), "dw-data");
            // Only the file name survives; the "../../elsewhere" part is dropped and the picture
            // goes directly into the data folder.
            ScreenCapture.CaptureScreenshot("../../elsewhere/image.png");
            Assert.Equal(Path.Combine(Platform.DataFolder, "image.png"), capture.Requested.Single());
        }
        finally { Platform.DataFolder = before; }
    }
}
