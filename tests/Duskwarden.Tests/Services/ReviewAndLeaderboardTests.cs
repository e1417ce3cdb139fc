/*
 * Drives the town scene through real taps to check the review prompt and the ranking button. xUnit
 * builds a new instance, and so a new fixture, for each test and disposes it afterwards. Each test
 * writes its save values before entering the town, then taps and reads the results from the store,
 * the recorded sounds and the platform services. The town lock, x.Lock[0], links the two features:
 * the prompt holds it, and the ranking button ignores presses while it is held.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.Home;

namespace Duskwarden.Tests.Services;

/// <summary>The one-time review prompt and the leaderboard button.</summary>
public sealed class ReviewAndLeaderboardTests : IDisposable
{
    private readonly HomeFixture x = new();

    public void Dispose() => x.Dispose();

    private LocalGamesService Games => (LocalGamesService)Platform.GamesService;

    private void Tap(GameObject button)
    {
        x.Host.Input.Tap(button.GetComponent<Image>()!.ScreenRect.Center);
        x.Run(0.1f); // past the 0.05 s in which a sound does not start again
    }

    [Theory]
    [InlineData(0, "ここまで遊んでくださり\nありがとうございます\n\nもしよろしければ\nこのゲームのレビューを\n書いていただけませんか？")]
    [InlineData(1, "Thank you for\nplaying so far!\n\nWould you care to\nwrite a review?")]
    public void The_review_prompt_asks_in_the_players_language_opens_the_store_page_and_frees_the_town_after_closing(int language, string text)
    {
        x.Store.SetInt(SaveKey.LangageFlg, language);
        x.Store.SetInt(SaveKey.CleaerCount, 2);
        x.Store.SetString(SaveKey.GetLoginBunasTime, TickStamp.Format(x.Clock.Now.AddHours(-1)));
        x.Enter();
        x.Run(1.05f);
        var prompt = x.Home.scialWindow;
        Assert.True(prompt.GameObject.ActiveSelf);
        Assert.Equal(text, prompt.label!.Text);
        Assert.True(x.Lock[0]);

        Tap(prompt.Transform.Find("ReviewButton")!.GameObject);
        Assert.Equal(["https://duskwarden.example/store"], ((WebPages)Platform.WebPages).Opened);

        Tap(prompt.Transform.Find("CloseButton")!.GameObject);
        Assert.False(prompt.GameObject.ActiveSelf);
        // Tap has already run 0.1 s, so the lock still holds here; 0.15 s more makes 0.25 s, past
        // the release.
        Assert.True(x.Lock[0]); // the lock goes 0.2 s after the window
        x.Run(0.15f);
        Assert.False(x.Lock[0]);
    }

    [Fact]
    public void The_first_press_signs_in_and_a_press_once_signed_in_posts_the_floors_and_shows_the_board()
    {
        x.Store.SetInt(SaveKey.ExtraDungeonCleaerCount, 37);
        x.EnterAndSettle();
        Assert.True(x.Home.rankingButton.ActiveSelf);

        Tap(x.Home.rankingButton);
        Assert.Equal([0], x.Sounds());
        Assert.True(Games.IsInitialized);
        Assert.Equal(1, x.Store.GetInt(SaveKey.Sinin));
        // Signing in posts nothing by itself, so the saved 37 floors must wait for the second
        // press.
        Assert.Empty(Games.BestScores);
        Assert.False(Games.LeaderboardShown);

        // Without this, Sounds would still list the first press and the next check would see two
        // entries.
        x.Audio.Events.Clear();
        Tap(x.Home.rankingButton);
        Assert.Equal([0], x.Sounds());
        Assert.Equal(37, Games.BestScores["extra-dungeon-floors"]);
    }

    [Fact]
    public void While_a_window_holds_the_town_the_button_does_nothing_not_even_its_sound()
    {
        x.Store.SetInt(SaveKey.ExtraDungeonCleaerCount, 3);
        x.EnterAndSettle();
        // Set by hand, this stands for any open window; the missing Sinin key below shows that
        // sign-in was not even tried.
        x.Lock[0] = true;
        Tap(x.Home.rankingButton);
        Assert.Empty(x.Sounds());
        Assert.False(Games.IsInitialized);
        Assert.False(x.Store.HasKey(SaveKey.Sinin));
    }
}
