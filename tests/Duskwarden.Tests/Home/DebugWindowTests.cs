/*
 * Drives the developer panel in a running town, either by tapping its buttons or by calling its
 * operations directly, then compares the saved values with those held in memory. The distinction
 * matters because some operations change only one of the two. The option must be set before the
 * town is entered, as the panel exists only if it was on at that moment. The longer tests follow
 * an operation onward, from a wiped save into a new game and from a prepared save to the ending.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Home;

/// <summary>The developer panel: only with the development option, and each of its operations.</summary>
public sealed class DebugWindowTests : IDisposable
{
    private readonly HomeFixture x = new();

    public void Dispose()
    {
        // The option is static and would otherwise stay on for later tests, whose towns would then
        // contain the panel.
        DuskwardenGame.DebugWindow = false;
        x.Dispose();
    }

    /// <summary>
    /// With the option off no panel exists and the result is null despite the non-null return type,
    /// so only tests that switch it on may use the result.
    /// </summary>
    private bugScpiot Enter(bool option = true)
    {
        DuskwardenGame.DebugWindow = option;
        x.EnterAndSettle();
        return GameObject.FindObjectOfType<bugScpiot>()!;
    }

    private void Tap(GameObject button)
    {
        // The tap goes through screen input at the button's centre, and the short run gives the
        // town frames in which to handle it.
        x.Host.Input.Tap(button.GetComponent<Image>()!.ScreenRect.Center);
        x.Run(0.1f);
    }

    [Fact]
    public void Without_the_option_the_town_has_no_panel()
    {
        Enter(option: false);
        Assert.Null(GameObject.FindObjectOfType<bugScpiot>());
        Assert.Null(GameObject.Find("DebugButton"));
    }

    [Fact]
    public void The_toggle_shows_the_panel_and_hides_it_again()
    {
        var debug = Enter();
        Assert.False(debug.debugWindow!.ActiveSelf);
        Tap(GameObject.Find("DebugButton")!);
        Assert.True(debug.debugWindow.ActiveSelf && debug.windowFlg);
        Tap(GameObject.Find("DebugButton")!);
        Assert.False(debug.debugWindow.ActiveSelf || debug.windowFlg);
    }

    /// <summary>
    /// The added million is capped at the largest int, as plain addition would wrap round to a
    /// negative purse. The saved 500 must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(500, 1_000_500)]
    [InlineData(int.MaxValue - 10, int.MaxValue)] // past the largest purse: kept at the largest, never negative
    public void A_million_gold_goes_into_memory_only(int gold, int expected)
    {
        var debug = Enter();
        x.Store.SetInt(SaveKey.HaveGold, 500);
        GlobalParam.haveGold = gold;
        debug.GoldGet();
        Assert.Equal(expected, GlobalParam.haveGold);
        Assert.Equal(500, x.Store.GetInt(SaveKey.HaveGold));
    }

    /// <summary>
    /// The jewels are set to 1000, not added, so the 3 already saved do not show in the result. The
    /// 700 gold in memory survives the reset of the saved gold.
    /// </summary>
    [Fact]
    public void Gold_zero_and_a_thousand_jewels_go_into_the_save_only()
    {
        var debug = Enter();
        GlobalParam.haveGold = 700;
        x.Store.SetInt(SaveKey.SpecialPoints, 3);
        debug.ReserGold();
        debug.SPGet();
        Assert.Equal((0, 1000, 700), (x.Store.GetInt(SaveKey.HaveGold), x.Store.GetInt(SaveKey.SpecialPoints), GlobalParam.haveGold));
    }

    /// <summary>
    /// Targets 0 to 13 are marked and target 14 is left out, so exactly one mission stands between
    /// this save and the ending.
    /// </summary>
    [Fact]
    public void The_pre_ending_save_clears_fourteen_targets_maxes_the_combat_upgrades_and_fills_free_bag_slots_with_stones()
    {
        var debug = Enter();
        // The new game's weapon and armour hold slots 0 and 1; slot 4 is taken too.
        x.Game.PutInBag(4, Duskwarden.Tests.State.NewGameFixture.NormalItem(10));
        debug.SetCheckRestartData();
        Assert.All(Enumerable.Range(0, 14), m => Assert.Equal(1, x.Store.GetInt(SaveKey.ClearDungeon(m))));
        Assert.False(x.Store.HasKey(SaveKey.ClearDungeon(14)));
        Assert.Equal(14, x.Store.GetInt(SaveKey.CleaerCount));
        Assert.Equal([20, 20, 20], new[] { 0, 11, 22 }.Select(d => x.Store.GetInt(SaveKey.DevelopPower(d))));
        // Each stone takes the next free slot, so the eight go to 2 and 3, skip the occupied 4 and
        // carry on from 5 to 10.
        int[] stones = [2, 3, 5, 6, 7, 8, 9, 10];
        int[] kinds = [36, 36, 36, 36, 37, 37, 38, 38];
        for (int i = 0; i < stones.Length; i++)
            Assert.Equal($"-1:{kinds[i]}:0:0:0:0:-1:-1:-1:-1:-1:-1:0:0:0:0:1:", x.Store.GetString(SaveKey.ItemData(stones[i])));
    }

    [Fact]
    public void Stones_that_find_no_free_slot_are_not_stored()
    {
        var debug = Enter();
        // Slots 0 and 1 hold the starting gear and this fills the rest up to the last three, so
        // three of the eight stones fit and five are dropped. The filler is item 10, which the
        // search for records starting with -1:3 does not count.
        for (int slot = 2; slot < GlobalParam.maxHaveItemNum - 3; slot++) x.Game.PutInBag(slot, Duskwarden.Tests.State.NewGameFixture.NormalItem(10));
        debug.SetCheckRestartData();
        var stones = Enumerable.Range(0, GlobalParam.maxHaveItemNum).Count(s => x.Store.GetString(SaveKey.ItemData(s)).StartsWith("-1:3", StringComparison.Ordinal));
        Assert.Equal(3, stones);
    }

    [Fact]
    public void The_wipe_deletes_the_save_frees_every_lock_and_the_town_then_starts_a_new_game_in_the_opening()
    {
        var debug = Enter();
        GlobalParam.haveGold = 123_456;
        x.Lock[0] = true;
        x.Lock[2] = true;
        debug.DetaReset();
        Assert.Empty(x.Store.Keys);
        Assert.Equal([false, false, false], x.Lock);
        Assert.Equal(0, GlobalParam.haveGold);
        // These frames let the reload run: the town loads again, finds no save and passes on to
        // the opening. The first Home in the list below is the fixture's own entry.
        x.Host.Step(HomeFixture.Frame);
        x.Host.Step(HomeFixture.Frame);
        Assert.Equal(["Home", "Home", OpningScene.Name], x.Loads.TakeLast(3));
        Assert.Equal(108, x.Store.GetInt(SaveKey.PlayerObjID)); // the new game's defaults
    }

    [Fact]
    public void After_the_pre_ending_save_beating_the_last_target_plays_the_ending()
    {
        var debug = Enter();
        Tap(GameObject.Find("DebugButton")!);
        // The operation is reached through the open panel here, which also checks that the button
        // is wired to it.
        Tap(debug.debugWindow!.Transform.Find("Debug4")!.GameObject); // エンディング前のセーブ
        Assert.Equal(14, x.Store.GetInt(SaveKey.CleaerCount));

        // The one mission left is the last; its target's party falls.
        x.Home.OpenYesNoWindow(YesNoType.EXPLORE_AREA, 14, 0);
        x.Dialog.Button1();
        x.Run(1.2f);
        x.BeatTheTarget(14);
        x.Run(2.5f);
        Assert.Equal(15, x.Store.GetInt(SaveKey.CleaerCount));

        // Leaving for the town is what starts the ending: with all fifteen targets beaten, the
        // opening scene loads with the ending flag set instead of the town.
        x.Menu.ChangeHomeSean();
        x.Run(0.1f);
        Assert.Equal(OpningScene.Name, Scenes.ActiveSceneName);
        Assert.True(GlobalParam.endingFlg);
    }
}
