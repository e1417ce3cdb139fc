/*
 * Checks the progress text built from saved counters, and the jewel reward that follows a share
 * from the town's ad window. The text test calls the static builder straight after filling the
 * store, without entering the town. The other two enter it, script the random draws, open the
 * window and then press its share button. The share is recorded at once, while the reward arrives
 * about a second later, so both run frames before reading the jewels.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.Home;

namespace Duskwarden.Tests.Services;

/// <summary>The text shared about the player's progress, and the town's text share for jewels.</summary>
public sealed class ShareTests : IDisposable
{
    private readonly HomeFixture x = new();

    public void Dispose() => x.Dispose();

    private MemoryShare Shared => (MemoryShare)Platform.Share;

    [Fact]
    public void The_japanese_text_names_the_items_looted_and_the_people_spared_and_ends_with_the_games_page()
    {
        x.Store.SetInt(SaveKey.GiftMissonProgress(0), 12);
        x.Store.SetInt(SaveKey.GiftMissonProgress(1), 3);
        Assert.Equal("Duskwarden やってます\n今までに略奪したアイテム 12個\n見逃してあげた人の数　3人 #Duskwarden \nhttps://duskwarden.example/",
            ShearButtonScript.JapaneseText());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_towns_share_gives_15_jewels_a_second_later_and_its_button_goes(int langage)
    {
        // Saved before entry so that the town starts in this language; 0 expects the Japanese text
        // and 1 the English.
        x.Store.SetInt(SaveKey.LangageFlg, langage);
        x.Store.SetInt(SaveKey.SpecialPoints, 40);
        x.Store.SetInt(SaveKey.GiftMissonProgress(0), 5);
        x.EnterAndSettle();
        x.Random.Script(0, 0, 0); // the shop's sale
        x.Setting.adMoviewWindow!.OpenWindow();
        var button = x.Setting.adMoviewWindow.shearButton!;
        Assert.True(button.ActiveSelf);
        x.Host.Input.Tap(button.GetComponent<Image>()!.ScreenRect.Center);
        x.Run(0.05f);
        var shared = Assert.Single(Shared.Shared);
        Assert.Equal(langage == 0 ? ShearButtonScript.JapaneseText() : ShearButtonScript.EnglishText(), shared.Text);
        Assert.Equal(("twi", null), (shared.AppFilter, shared.ImagePath));
        // Only 0.05 s have passed, so the balance is still 40; the next second adds 15 to make 55.
        Assert.Equal(40, x.Store.GetInt(SaveKey.SpecialPoints));

        x.Run(1f);
        Assert.Equal(55, x.Store.GetInt(SaveKey.SpecialPoints));
        Assert.Equal(TickStamp.Format(x.Clock.Now), x.Store.GetString(SaveKey.GetShearButtonTime));
        Assert.Equal("ジュエルを15個手に入れた", x.Setting.battleView.arrartText!.PlainText);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void A_second_press_in_the_same_scene_shares_nothing_even_when_the_first_was_dismissed()
    {
        x.EnterAndSettle();
        x.Random.Script(0, 0, 0);
        x.Setting.adMoviewWindow!.OpenWindow();
        var sharer = x.Setting.adMoviewWindow.shearButton!.GetComponent<ShearButtonScript>()!;
        // Called directly, with no frame between the calls, so the second comes before the first
        // has paid out. One share and 15 jewels from an empty balance, not 30, show it was
        // ignored.
        sharer.ShearButton();
        sharer.ShearButton();
        x.Run(1.1f);
        Assert.Single(Shared.Shared);
        Assert.Equal(15, x.Store.GetInt(SaveKey.SpecialPoints));
    }
}
