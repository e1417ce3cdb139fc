/*
 * Plays the route from the town through the last battle to the ending and back, to check that each
 * scene hands over to the next. HomeFixture supplies the store, the windows and the clock. The
 * test seeds fourteen cleared targets, beats the fifteenth, skips the ending story and presses its
 * button, then looks at the map and at a second start.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.Home;

namespace Duskwarden.Tests.Story;

public sealed class EndingFromTheTownTests : IDisposable
{
    private readonly HomeFixture x = new();

    public void Dispose() => x.Dispose();

    [Fact]
    public void Beating_the_fifteenth_target_plays_the_ending_on_the_way_home_and_the_map_then_offers_the_extra_dungeon()
    {
        // Targets count from 0, so 0 to 13 are cleared here and index 14 below is the fifteenth.
        for (int m = 0; m < 14; m++) x.Store.SetInt(SaveKey.ClearDungeon(m), 1);
        x.Store.SetInt(SaveKey.CleaerCount, 14);
        x.EnterAndSettle();
        x.Home.OpenYesNoWindow(YesNoType.EXPLORE_AREA, 14, 0);
        x.Dialog.Button1();
        x.Run(1.2f);
        Assert.Equal(BattleScene.Name, Scenes.ActiveSceneName);

        // The last of the target's party falls.
        x.BeatTheTarget(14);
        Assert.Equal(15, x.Store.GetInt(SaveKey.CleaerCount));
        x.Run(2.5f); // the battle end's slow motion, then its menu

        x.Menu.ChangeHomeSean();
        x.Run(0.1f);
        Assert.Equal(OpningScene.Name, Scenes.ActiveSceneName);
        Assert.True(GlobalParam.endingFlg);
        x.Run(1.1f);
        Assert.Equal(StoryData.EndingTextJP[0, 0], x.Opening.TextLabel.Text);
        x.Opening.SkipButton();
        x.Run(2.1f);
        Assert.True(x.Opening.endingWindow.ActiveSelf);
        x.Opening.EndingButton();
        x.Run(3.1f);
        Assert.Equal(HomeScene.Name, Scenes.ActiveSceneName);
        // EndingFlg is set and EndingOkFlg is 0: in this state the second start below must stay in
        // Home.
        Assert.Equal((1, 0), (x.Store.GetInt(SaveKey.EndingFlg), x.Store.GetInt(SaveKey.EndingOkFlg)));

        x.Map.OpenMap();
        Assert.True(x.Map.extraDungeon.ActiveSelf);
        Assert.True(x.Map.changeDifficultButton.ActiveSelf);

        // The next start stays in the town.
        x.Enter();
        Assert.Equal(HomeScene.Name, Scenes.ActiveSceneName);
        x.Run(0.1f);
        Assert.Equal(HomeScene.Name, Scenes.ActiveSceneName);
    }
}
