/*
 * Drives the town's start-up against an in-memory save. A test seeds save keys or GlobalParam
 * values, calls Enter to load the Home scene and step one frame, then reads back the store, the
 * globals, the recorded scene loads and the town's objects. Seeding has to come before Enter,
 * because the start-up reads the save there; whatever follows a second later needs a further Run
 * of a little over one second. xUnit builds a new instance of the class for each case, so each
 * case begins with its own fixture, while GlobalParam is static and outlives scene loads.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Home;

/// <summary>The town's start-up: where the player belongs, what is loaded and what follows a second later.</summary>
public sealed class HomeStartUpTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the fresh-store test replaces the default fixture; Dispose then
    /// releases whichever one is current.
    /// </summary>
    private HomeFixture x = new();

    public void Dispose() => x.Dispose();

    [Fact]
    public void A_fresh_store_gets_the_new_game_once_and_the_opening_confirms_it_back_into_the_town()
    {
        // The default fixture goes first: its constructor adds a log sink and sets the shared
        // audio output, and its Dispose puts back the battle scene hooks, so two live fixtures
        // would overlap.
        x.Dispose();
        x = new HomeFixture(savedCharacter: false);
        x.Enter();
        Assert.Equal("You", x.Store.GetString(SaveKey.PlayerName));
        Assert.Equal(GetState.StarterWeapon, ItemDataRecord.Parse(x.Store.GetString(SaveKey.ItemData(0))));
        // Renaming after the first write acts as a marker: if the return to the town ran the
        // new-game set-up again, the name would be "You" once more.
        x.Store.SetString(SaveKey.PlayerName, "Ren");
        x.Run(0.1f);
        Assert.Equal(["Home", "Opning"], x.Loads);
        x.ConfirmOpening();
        Assert.Equal(["Home", "Opning", "Home"], x.Loads);
        // These two values are the ones the fixture itself saves for an existing character, so the
        // second Home load stays in the town.
        Assert.Equal(1, x.Store.GetInt(SaveKey.GameDataInstance));
        Assert.Equal(0, x.Store.GetInt(SaveKey.RestrtGame));
        Assert.Equal("Ren", x.Store.GetString(SaveKey.PlayerName)); // not written again
        Assert.NotNull(x.Setting.playerObj);
    }

    [Fact]
    public void A_pending_restart_goes_to_the_opening_without_rewriting_the_save()
    {
        // The restart flag is the one thing that sets this save apart from a normal character. The
        // changed name and the missing item 0 are markers, since a new-game write would replace
        // both.
        x.Store.SetInt(SaveKey.RestrtGame, 1);
        x.Store.SetString(SaveKey.PlayerName, "Ren");
        x.Store.DeleteKey(SaveKey.ItemData(0));
        x.Enter();
        Assert.Equal(["Home", "Opning"], x.Loads);
        Assert.Equal("Ren", x.Store.GetString(SaveKey.PlayerName));
        Assert.False(x.Store.HasKey(SaveKey.ItemData(0)));
    }

    /// <summary>
    /// The count is a hard gate and the two flags are alternatives: with 15 cleared, "never seen"
    /// or "asked again" is enough, while 14 gives nothing even though both of those hold in the
    /// last case.
    /// </summary>
    [Theory]
    [InlineData(15, 1, 0, false)]
    [InlineData(15, 1, 1, true)]
    [InlineData(15, 0, 0, true)]
    [InlineData(14, 0, 1, false)]
    public void The_ending_is_due_after_fifteen_targets_when_never_seen_or_asked_for_again(int cleared, int endingSeen, int again, bool due)
    {
        x.Store.SetInt(SaveKey.CleaerCount, cleared);
        x.Store.SetInt(SaveKey.EndingFlg, endingSeen);
        x.Store.SetInt(SaveKey.EndingOkFlg, again);
        x.Enter();
        Assert.Equal(due, GlobalParam.endingFlg);
        Assert.Equal(due ? ["Home", "Opning"] : ["Home"], x.Loads);
    }

    [Fact]
    public void A_due_ending_plays_in_the_opening_and_the_town_starts_normally_after_its_button()
    {
        x.Store.SetInt(SaveKey.CleaerCount, 15);
        // Nothing skips the story here, so the opening is still the scene after the 1.1 seconds
        // that this call runs.
        x.EnterAndSettle();
        Assert.Equal(["Home", "Opning"], x.Loads);
        Assert.True(GlobalParam.endingFlg);
        x.CloseEnding();
        Assert.Equal(["Home", "Opning", "Home"], x.Loads);
        Assert.False(GlobalParam.endingFlg);
        // The cleared count is still 15 on the second Home load; the saved flag is what keeps the
        // ending from being due again.
        Assert.Equal(1, x.Store.GetInt(SaveKey.EndingFlg));
        Assert.NotNull(x.Setting.playerObj);
    }

    [Fact]
    public void The_start_loads_the_player_resets_the_expedition_and_sets_the_level_cap()
    {
        x.Store.SetInt(SaveKey.ClearDifficultNum, 5);
        x.Store.SetInt(SaveKey.HaveGold, 1234);
        // Leftovers of an earlier expedition, set to non-default values so that the reset during
        // Enter can be seen.
        GlobalParam.battleCount = 7;
        GlobalParam.enemyNum = 3;
        GlobalParam.bloodFlg[0] = true;
        GlobalParam.bloodQuarCount[0] = 2;
        GlobalParam.ExtraDungeonFlg = true;
        x.Enter();
        Assert.Equal(299, GlobalParam.playerMaxLevel);
        Assert.Equal((0, 0, false, 0, false),
            (GlobalParam.battleCount, GlobalParam.enemyNum, GlobalParam.bloodFlg[0], GlobalParam.bloodQuarCount[0], GlobalParam.ExtraDungeonFlg));
        Assert.Equal(1234, GlobalParam.haveGold);
        Assert.Equal("1234", x.Setting.battleView.haveGoldText!.Text);
        Assert.Equal(2, GetState.haveItemDataList.Count); // the starter weapon and armour
        Assert.Equal(x.Setting.playerObj!.Transform.Position, x.Home.defaltPlayerObjPos);
        // The market moved on by one visit.
        Assert.True(x.Store.HasKey(SaveKey.itemBuyPriceRate(0)));
        // The weapon and shield models are put away in the town.
        Assert.All(x.Setting.battleControoler.nowQuipeItem, item => Assert.False(item?.ActiveSelf ?? false));
    }

    [Theory]
    [InlineData(0, LightShadows.None)]
    [InlineData(1, LightShadows.Hard)]
    [InlineData(2, LightShadows.Soft)]
    [InlineData(3, LightShadows.Soft)] // the scene's own mode stays
    public void Saved_shadow_types_set_every_light(int shadowType, LightShadows expected)
    {
        x.Store.SetInt(SaveKey.ShadowType, shadowType);
        x.Enter();
        Assert.All(x.Setting.light, l => Assert.Equal(expected, l!.Shadows));
    }

    [Fact]
    public void The_first_visit_opens_the_first_tutorial_set_a_second_later_and_gives_no_login_bonus()
    {
        // The fixture marks tutorial sets 1 to 6 as seen; clearing set 1 makes this a first visit.
        x.Store.SetInt(SaveKey.TrainingTyutorealFlg(1), 0);
        var asked = new List<int>();
        x.Enter();
        // The hook can only be replaced after Enter, because Setting is looked up in the loaded
        // scene, and it must be replaced before the second is up. The replacement just records the
        // set number, so the test marks the set as seen itself further down.
        x.Setting.hooks.CallShowText = asked.Add;
        Assert.True(x.Lock[0]);
        // The two runs bracket the one-second mark: nothing at 0.95 seconds, the request by 1.05.
        x.Run(0.95f);
        Assert.Empty(asked);
        x.Run(0.1f);
        Assert.Equal([1], asked);
        Assert.False(x.Home.loginBunasWindow.ActiveSelf);
        // With no stamp written, the next visit counts as due for a bonus.
        Assert.False(x.Store.HasKey(SaveKey.GetLoginBunasTime));

        // The next visit, the set seen, brings the bonus.
        x.Store.SetInt(SaveKey.TrainingTyutorealFlg(1), 1);
        x.Enter();
        x.Run(1.05f);
        Assert.True(x.Home.loginBunasWindow.ActiveSelf);
    }

    [Fact]
    public void The_first_visits_tutorial_set_is_paged_through_and_frees_the_lock_a_second_after_it_closes()
    {
        x.Store.SetInt(SaveKey.TrainingTyutorealFlg(1), 0);
        x.Enter();
        x.Run(1.05f);
        var pages = x.Setting.tyutorealControoler!;
        Assert.True(pages.textWindow.ActiveSelf);
        Assert.Equal("ここは王都グレアノス\nあなたの活動の拠点となる場所です", pages.TextLabel.Text);
        Assert.True(x.Lock[0]);
        // The set has three pages, so the third press closes the window and saves the set as seen.
        for (int p = 0; p < 3; p++) pages.NextButton();
        Assert.False(pages.textWindow.ActiveSelf);
        Assert.Equal(1, x.Store.GetInt(SaveKey.TrainingTyutorealFlg(1)));
        x.Run(0.95f);
        Assert.True(x.Lock[0]);
        x.Run(0.1f);
        Assert.False(x.Lock[0]);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void Ticket_badges_show_the_count_from_the_start(int tickets, bool shown)
    {
        x.Store.SetInt(SaveKey.ParkGatyaTcikets, tickets);
        x.Enter();
        Assert.All(x.Home.bage, b => Assert.Equal(shown, b!.ActiveSelf));
        if (shown) Assert.All(x.Home.bageText, t => Assert.Equal("3", t!.Text));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_leaderboard_button_shows_once_the_extra_dungeon_has_a_floor_count(bool counted, bool shown)
    {
        // The stored value is 0, so it is the presence of the key and not a positive count that
        // shows the button.
        if (counted) x.Store.SetInt(SaveKey.ExtraDungeonCleaerCount, 0);
        x.Enter();
        Assert.Equal(shown, x.Home.rankingButton.ActiveSelf);
    }

    [Fact]
    public void The_player_model_is_kept_from_rising_above_its_standing_height()
    {
        x.EnterAndSettle();
        var player = x.Setting.playerObj!;
        var stand = x.Home.defaltPlayerObjPos;
        // One frame brings the 0.3 rise back to the standing height, while the sideways offsets
        // 0.5 and 0.2 are kept.
        player.Transform.Position = stand + new System.Numerics.Vector3(0.5f, 0.3f, 0.2f);
        x.Host.Step(HomeFixture.Frame);
        Assert.Equal(stand + new System.Numerics.Vector3(0.5f, 0, 0.2f), player.Transform.Position);
    }

    [Fact]
    public void The_saved_language_and_frame_rate_apply_at_the_start()
    {
        x.Store.SetInt(SaveKey.LangageFlg, 1);
        x.Store.SetInt(SaveKey.FPSFlg, 1);
        x.Enter();
        Assert.Equal(1, GlobalParam.langage);
        Assert.Equal(60, Display.TargetFrameRate);
        Assert.Equal(0, Display.VSyncCount);
    }
}
