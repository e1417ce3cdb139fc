/*
 * Starts the game as a whole, with Register and then Start, on a store that begins empty. Register
 * comes first because Start loads the Battle scene by name. The tests run the host for a few
 * seconds and then look at the scene, the seen flags and the tutorial window. No tutorial set is
 * marked as seen beforehand, so pages can appear here.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.State;

namespace Duskwarden.Tests.Expedition;

/// <summary>The game's one entry point, as the desktop program calls it.</summary>
public sealed class GameEntryTests : IDisposable
{
    private readonly NewGameFixture game = NewGameFixture.Empty();

    /// <summary>
    /// Errors in scene scripts reach the test this way and fail it.
    /// </summary>
    public GameEntryTests() => game.Host.RethrowScriptErrors = true;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Reads the six flags straight from the store, to be compared with what TyutorealSeen reports.
    /// </summary>
    private int[] SavedFlags() => Enumerable.Range(1, 6).Select(n => game.Store.GetInt(SaveKey.TrainingTyutorealFlg(n))).ToArray();

    [Fact]
    public void A_development_start_plays_the_real_encounter_of_its_mission()
    {
        DuskwardenGame.Register(game.Host.Scenes);
        Assert.True(DuskwardenGame.Start(3));
        game.Host.RunFor(1f);

        Assert.Equal(BattleScene.Name, Scenes.ActiveSceneName);
        Assert.Equal(3, GlobalParam.missionID);
        var setting = SettingManerger.Find()!;
        // Shows that Register installed the full encounter set-up, which also brings the menu and
        // the speech box checked below.
        Assert.IsType<EncounterSetUp>(setting.battleControoler.setUp);
        Assert.NotNull(setting.buttonContooler);
        Assert.NotNull(setting.talkControoler);
    }

    [Fact]
    public void The_missions_a_development_start_accepts_are_0_to_14()
    {
        Assert.Equal(14, DuskwardenGame.LastMission);
        Assert.True(DuskwardenGame.IsMission(0));
        Assert.True(DuskwardenGame.IsMission(14));
        Assert.False(DuskwardenGame.IsMission(15));
        Assert.False(DuskwardenGame.IsMission(-1));
        // Start checks the range itself, so a caller that skipped IsMission gets false.
        Assert.False(DuskwardenGame.Start(15));
    }

    // A saved character that has seen sets 1 and 4, one that has seen them all, and a save with no
    // character at all (the start writes a new game, which has seen none).
    [Theory]
    [InlineData(true, new[] { 1, 0, 0, 1, 0, 0 }, true)]
    [InlineData(true, new[] { 1, 1, 1, 1, 1, 1 }, false)]
    [InlineData(false, new[] { 0, 0, 0, 0, 0, 0 }, true)]
    public void A_development_start_shows_the_tutorial_pages_the_save_has_not_seen(bool saved, int[] flags, bool robbingSetShown)
    {
        if (saved)
        {
            GetState.GameDataInstance();
            game.Store.SetInt(SaveKey.GameDataInstance, 1);
            // Sets are numbered from 1 and the array from 0. Unseen sets are left as the new data
            // has them.
            for (int n = 1; n <= 6; n++)
                if (flags[n - 1] == 1) game.Store.SetInt(SaveKey.TrainingTyutorealFlg(n), 1);
        }
        DuskwardenGame.Register(game.Host.Scenes);
        Assert.True(DuskwardenGame.Start(0));
        game.Host.RunFor(3f);

        Assert.Equal(BattleScene.Name, Scenes.ActiveSceneName);
        // Three seconds of play, with a page open in two of the rows, must not mark any set as
        // seen.
        Assert.Equal(flags, Enumerable.Range(1, 6).Select(TyutorealSeen.Flag).ToArray());
        Assert.Equal(flags, SavedFlags());
        var pages = SettingManerger.Find()!.tyutorealControoler!;
        // In the first row sets 1 and 4 are seen and the window still opens, so the page comes
        // from one of the unseen sets.
        Assert.Equal(robbingSetShown, pages.textWindow.ActiveSelf);
        if (robbingSetShown) Assert.Equal(StoryData.TyutorealTextJP[14, 0], pages.TextLabel.Text);
    }
}
