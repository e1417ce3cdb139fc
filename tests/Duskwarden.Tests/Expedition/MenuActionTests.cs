/*
 * Presses the buttons of the encounter's choice menu and checks what each sets off, from trading,
 * leaving and attacking to escape, the next encounter and the town menus. The constructor meets an
 * NPC and waits for the road menu. Press then shows the menu under test and pushes one button, so
 * no test has to play its way there; tests of battle commands set GlobalParam.nowStep to match.
 * Many choices answer at once with a line or a flag and bring their outcome about a second later,
 * so tests run the host between checks.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.State;
using Xunit;

namespace Duskwarden.Tests.Expedition;

public sealed class MenuActionTests : IDisposable
{
    private readonly ExpeditionFixture x = new();

    public MenuActionTests()
    {
        x.Random.Script(99); // an NPC, no chest
        x.StartExpedition(0);
        // The road menu comes some time after the encounter is built; after 1.5 seconds it is up
        // and the step is EVENT.
        x.Run(1.5f);
    }

    public void Dispose() => x.Dispose();

    /// <summary>
    /// The default -2 means "not given", since tests pass -1, 0 and 1 on purpose. It then becomes
    /// the ID of the NPC met, which is known only at run time and cannot be a default value.
    /// </summary>
    private void Press(int menu, int button, int subParam = -2)
    {
        x.Menu.ShowButton(menu, subParam == -2 ? EnemyDataBuilder.npcID : subParam);
        x.Menu.Button(button);
    }

    private string Bubble => x.Talk.text.Text;

    /// <summary>
    /// Column 15 of the NPC's row picks its set of lines and the situation picks the line, so the
    /// checks hold for whichever NPC was met.
    /// </summary>
    private string Line(int situation) =>
        EventData.NPCTalkDatas0Jp[NPCData.NPCBaseDatas[EnemyDataBuilder.npcID, 15], situation];

    [Fact]
    public void A_refused_trade_shows_the_same_menu_again_and_asking_again_gets_the_same_answer_without_a_new_roll()
    {
        x.Random.Script(99); // refused
        Press(ButtonMenuType.NPCMEET, 0);
        Assert.Equal(Line(NPCTalkLine.TRADE_REFUSED), Bubble);
        // The answer takes effect after a second; 1.1 leaves a few frames to spare.
        x.Run(1.1f);
        Assert.True(x.Menu.buttonObj.ActiveSelf);
        Assert.Equal(ButtonMenuType.NPCMEET, x.Menu.buttonType);

        x.Random.Script(0); // would be accepted, but no roll is made
        x.Menu.Button(0);
        // The draw of 0 is still unused, so the refusal was remembered and not rolled a second
        // time.
        Assert.Equal(1, x.Random.ScriptedLeft);
        Assert.Equal(Line(NPCTalkLine.TRADE_REFUSED), Bubble);
        x.Random.ClearScript();
    }

    [Theory]
    [InlineData(99, ButtonMenuType.NPCMEET)] // refused: the same menu again
    [InlineData(0, -1)]                     // accepted: the shop opens, no menu
    public void While_the_trade_answer_is_awaited_the_bag_cannot_be_opened_so_no_late_answer_meets_another_choice(int draw, int menuAfter)
    {
        x.Random.Script(draw);
        Press(ButtonMenuType.NPCMEET, 0);
        // Checked before any frame runs: the button goes off within the press itself, leaving no
        // gap in which the bag could be opened.
        Assert.False(x.Setting.itemButton!.ActiveSelf);
        x.Run(1.1f);
        // After an acceptance the shop may be open instead; the button is then checked once the
        // shop has closed.
        Assert.True(x.Setting.itemButton!.ActiveSelf || Window.GameObject.ActiveSelf);
        if (menuAfter >= 0)
        {
            Assert.True(x.Menu.buttonObj.ActiveSelf);
            Assert.Equal(menuAfter, x.Menu.buttonType);
            Assert.True(x.Setting.itemButton!.ActiveSelf);
        }
        else
        {
            Assert.Equal(ItemWindowType.BUY, Window.type);
            CloseWindow();
            Assert.True(x.Setting.itemButton!.ActiveSelf);
            Assert.Equal(ButtonMenuType.NPCMEET, x.Menu.buttonType);
        }
    }

    [Fact]
    public void A_fight_that_ends_while_the_bag_is_open_still_plays_its_battle_end_and_offers_the_result_menu()
    {
        Press(ButtonMenuType.NPCMEET, 3); // attack
        // The attack passes through its wait and the standby before BATTLE, so the loop steps
        // until that point and gives up after 8 seconds.
        for (float t = 0; t < 8f && GlobalParam.nowStep != GlobalParam.STEP.BATTLE; t += ExpeditionFixture.Frame) x.Host.Step(ExpeditionFixture.Frame);
        Assert.Equal(GlobalParam.STEP.BATTLE, GlobalParam.nowStep);
        x.Setting.uiControoler!.OpenItemWindow(ItemWindowType.BAG);
        Assert.True(Window.GameObject.ActiveSelf);

        // The opponent, alone, falls while the bag is open (as to bleeding), and the bag closes in the slow motion.
        GlobalParam.enemyNum = 1;
        // The damage is far above the opponent's health, so one hit ends the fight whichever NPC
        // was met; false makes the opponent, not the player, the one struck.
        x.Setting.battleActionControoler.Setdmage(false, 1_000_000, HitType.NORMAL, false);
        x.Run(0.5f);
        Assert.Equal(GlobalParam.STEP.BATTLEEND, GlobalParam.nowStep);
        CloseWindow();
        // Closing the bag must not bring a menu back while the battle end is still playing; the
        // result menu comes later by itself.
        Assert.False(x.Menu.buttonObj.ActiveSelf);

        x.Run(6f);
        Assert.True(x.Menu.buttonObj.ActiveSelf);
        Assert.Equal(ButtonMenuType.ALLBEATEN, x.Menu.buttonType);
        Assert.Equal(1, GlobalParam.enemyKillCount);
        // The slow motion has to be undone, or everything after the fight would run slowed.
        Assert.Equal(1f, Time.TimeScale);
    }

    private itemWindowControoler Window => x.Setting.ItemWindowControoler!;

    private void CloseWindow() => x.Setting.uiControoler!.CloseItemWindow();

    [Fact]
    public void An_accepted_trade_opens_the_shop_over_the_NPCs_belongings_and_closing_it_brings_the_menu_back()
    {
        x.Random.Script(0);
        Press(ButtonMenuType.NPCMEET, 0);
        Assert.Equal(Line(NPCTalkLine.TRADE_ACCEPTED), Bubble);
        x.Run(1.1f);
        Assert.True(Window.GameObject.ActiveSelf);
        Assert.Equal(ItemWindowType.BUY, Window.type);
        Assert.Equal(GlobalParam.NPCName + "の持ち物", Window.titleText.Text);
        // Same rather than Equal: the window has to work on the NPC's own list, so a change
        // through one shows in the other.
        Assert.Same(GetState.NPCHaveItemDataList, Window.tmpHaveItemDataList);

        CloseWindow();
        Assert.False(Window.GameObject.ActiveSelf);
        Assert.True(x.Menu.buttonObj.ActiveSelf);
        Assert.Equal(ButtonMenuType.NPCMEET, x.Menu.buttonType);
    }

    [Fact]
    public void Looking_at_the_belongings_before_a_fight_shows_them_without_taking_and_closing_brings_the_same_menu_back()
    {
        Press(ButtonMenuType.NPCMEET, 2);
        Assert.False(x.Menu.buttonObj.ActiveSelf);
        Assert.True(Window.GameObject.ActiveSelf);
        Assert.Equal(ItemWindowType.LOOT, Window.type);
        // The window has the LOOT type even before a fight, so these two hidden buttons are what
        // keeps the player from taking anything.
        Assert.False(Window.ItemGetButton.ActiveSelf);
        Assert.False(Window.allItemCheckButton.ActiveSelf);

        CloseWindow();
        Assert.True(x.Menu.buttonObj.ActiveSelf);
        Assert.Equal(ButtonMenuType.NPCMEET, x.Menu.buttonType);
        Assert.All(x.Menu.choiceButton, b => Assert.True(b.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(ButtonMenuType.ALLBEATEN, GlobalParam.STEP.BATTLEEND)]
    [InlineData(ButtonMenuType.CHESTOPENED, GlobalParam.STEP.EVENT)]
    [InlineData(ButtonMenuType.BATTLECOMMAND, GlobalParam.STEP.BATTLE)]
    public void Closing_the_belongings_gives_the_menu_the_item_button_and_the_waiting_circles_back(int menu, GlobalParam.STEP step)
    {
        GlobalParam.nowStep = step;
        // The result menus come once the battle end has shown its banner.
        if (step == GlobalParam.STEP.BATTLEEND) x.Setting.battleControoler.battleEndFlg.AsSpan().Fill(true);
        Press(menu, 2);
        Assert.False(x.Menu.buttonObj.ActiveSelf);
        Assert.True(Window.GameObject.ActiveSelf);
        // Switched off by hand, so the check at the end proves that closing the window sets it and
        // not that it was merely left on.
        x.Setting.battleActionControoler.waitingFlag = false;
        CloseWindow();
        Assert.True(x.Menu.buttonObj.ActiveSelf);
        Assert.Equal(menu, x.Menu.buttonType);
        Assert.True(x.Setting.itemButton!.ActiveSelf);
        Assert.True(x.Setting.battleActionControoler.waitingFlag);
    }

    [Fact]
    public void A_successful_leave_lets_the_party_walk_off_and_offers_the_road_on()
    {
        // Starts at 1 so that the check below shows the peaceful leave clearing it.
        x.Store.SetInt(SaveKey.BattleLoseFlg, 1);
        x.Random.Script(99);
        Press(ButtonMenuType.NPCMEET, 1);
        // The walk begins within the press, the menu follows after a second and the NPC disappears
        // about five seconds in, so the player can move on while the party is still walking.
        Assert.True(x.Setting.battleActionControoler.walkFlg);
        Assert.Equal(0, x.Store.GetInt(SaveKey.BattleLoseFlg));
        x.Run(1.1f);
        Assert.Equal(ButtonMenuType.AFTERESCAPE, x.Menu.buttonType);
        Assert.True(x.Menu.buttonObj.ActiveSelf);
        x.Run(4.1f);
        Assert.False(x.Setting.NPCObj[0]!.ActiveSelf);
    }

    [Fact]
    public void A_failed_leave_starts_the_fight_and_the_bag_cannot_call_it_off_during_the_wait()
    {
        // Level 1 against level 10 leaves the outcome to the draw; a player far above the NPC
        // would get away regardless. These values are set before the press because the leave is
        // decided inside it.
        x.Store.SetInt(SaveKey.PlayerLevel, 1);
        EnemyDataBuilder.tmpNPCLevel = 10;
        EnemyDataBuilder.npcID = 5; // leave column 50: a draw of 0 stays
        x.Random.Script(0);
        Press(ButtonMenuType.NPCMEET, 1);
        Assert.Equal(Line(NPCTalkLine.PICKS_FIGHT), Bubble);
        Assert.False(x.Setting.itemButton!.ActiveSelf);
        // Watches nextStep, the request made when the one-second wait ends, rather than the step
        // already in force.
        RunUntil(() => GlobalParam.nextStep == GlobalParam.STEP.BATTLESTANDBY, 1.2f);
        Assert.False(GlobalParam.NPCSwichFlg); // the leader fights even if it would not when attacked
    }

    [Fact]
    public void Attacking_the_NPC_starts_the_fight_after_a_second_and_a_leader_that_does_not_fight_sends_a_companion()
    {
        // A 0 in column 20 marks a leader that does not fight itself. The expectation comes from
        // the table because the test does not fix which NPC is met.
        bool sendsCompanion = NPCData.NPCBaseDatas[EnemyDataBuilder.npcID, 20] == 0;
        Press(ButtonMenuType.NPCMEET, 3);
        Assert.Equal(Line(NPCTalkLine.PLAYER_ATTACKS), Bubble);
        x.Run(0.9f);
        // Still EVENT after 0.9 seconds and standby requested within the next 0.3, which brackets
        // the delay of one second.
        Assert.Equal(GlobalParam.STEP.EVENT, GlobalParam.nowStep);
        RunUntil(() => GlobalParam.nextStep == GlobalParam.STEP.BATTLESTANDBY, 0.3f);
        Assert.Equal(sendsCompanion, GlobalParam.NPCSwichFlg);
    }

    private void RunUntil(Func<bool> done, float seconds)
    {
        for (float t = 0; t < seconds && !done(); t += ExpeditionFixture.Frame) x.Host.Step(ExpeditionFixture.Frame);
        Assert.True(done());
    }

    [Fact]
    public void Exploring_further_loads_the_next_encounter_with_the_battle_count_raised()
    {
        // Kept for comparison: both scenes are named "Battle", so only a different manager object
        // proves that a new one was built.
        var before = x.Setting;
        Press(ButtonMenuType.AFTERESCAPE, 0);
        // The count goes up within the press, before the load, so the next encounter is already
        // built with it.
        Assert.Equal(1, GlobalParam.battleCount);
        Assert.True(x.Setting.seanChangeEff[0]!.GameObject.ActiveSelf);
        x.Run(1.2f);
        Assert.NotSame(before, x.Setting);
        Assert.Equal("Battle", Scenes.ActiveSceneName);
        x.Run(1.5f);
        Assert.Equal(GlobalParam.STEP.EVENT, GlobalParam.nowStep);
        Assert.True(x.Menu.buttonObj.ActiveSelf);
        Assert.Contains(x.Audio.Started, n => n == "departure");
    }

    [Fact]
    public void The_next_floor_starts_its_count_again_and_rebuilds_the_loot_lists()
    {
        GlobalParam.battleCount = 5;
        // A marker other than -1. Resetting it to -1 matches no mission, so the old lists cannot
        // pass for current ones.
        GetDoropItem.lastBuildListMissionID = 3;
        Press(ButtonMenuType.FLOOREND, 0, -1);
        Assert.Equal(0, GlobalParam.battleCount);
        Assert.Equal(-1, GetDoropItem.lastBuildListMissionID);
        x.Run(1.2f);
        Assert.Equal("Battle", Scenes.ActiveSceneName);
    }

    [Fact]
    public void Going_home_before_the_town_exists_is_refused_with_a_clear_line()
    {
        Press(ButtonMenuType.AFTERESCAPE, 3, -1);
        x.Run(1.1f);
        // The fixture counts these refusals; exactly one shows that the request got through once
        // and was not repeated.
        Assert.Equal(1, x.HomeRefused);
        Assert.Contains(x.Warnings, w => w.Contains("\"Home\""));
        Assert.Equal("Battle", Scenes.ActiveSceneName);
    }

    [Fact]
    public void Looking_at_belongings_hides_the_HUD_and_takes_the_top_window_lock_until_closed()
    {
        Press(ButtonMenuType.NPCMEET, 2);
        Assert.False(x.Setting.BAttleUIObj!.ActiveSelf);
        Assert.True(GlobalParam.windowOpenFlg[0]);
        // The menu ignores presses while the window is open.
        x.Menu.Button(3);
        // The attack would have changed the bubble to this line, so its absence shows that the
        // press was dropped.
        Assert.NotEqual(Line(NPCTalkLine.PLAYER_ATTACKS), Bubble);
        CloseWindow();
        Assert.True(x.Setting.BAttleUIObj!.ActiveSelf);
        Assert.False(GlobalParam.windowOpenFlg[0]);
    }

    [Theory]
    [InlineData(ButtonMenuType.KNIGHT, 2, YesNoType.SPECIAL_TRAINING)]
    [InlineData(ButtonMenuType.KNIGHT, 0, YesNoType.RESET_STATS)]
    public void The_knights_questions_go_to_the_confirmation_dialog(int menu, int button, int question)
    {
        x.Store.SetInt(SaveKey.EndingFlg, 1);
        Press(menu, button, 1);
        // The press only asks the question; nothing is confirmed here.
        Assert.Equal(question, x.Setting.yesNoButtonControoler!.type);
    }

    [Fact]
    public void The_market_talk_writes_the_merchants_comment_and_the_menu_returns()
    {
        // The saved market phase is the index of the comment, so phase 2 must give entry 2.
        x.Store.SetInt(SaveKey.PriceLateStietion, 2);
        Press(ButtonMenuType.MERCHANT, 0, 0);
        Assert.Equal(TalkControoler.MarketComments[2], Bubble);
        x.Run(1.1f);
        Assert.True(x.Menu.buttonObj.ActiveSelf);
    }

    [Fact]
    public void The_attack_command_starts_the_players_turn()
    {
        // No fight has been started, so the step that the battle commands belong to is set by
        // hand.
        GlobalParam.nowStep = GlobalParam.STEP.BATTLE;
        Press(ButtonMenuType.BATTLECOMMAND, 0);
        Assert.True(x.Setting.battleActionControoler.targetObj!.ActiveSelf);
    }

    [Fact]
    public void The_attack_command_opens_its_tutorial_first_when_it_was_never_seen()
    {
        int asked = -1;
        // The hook stands in for opening the tutorial and records the set asked for; -1 would mean
        // it was never called.
        x.Setting.hooks.CallShowText = n => asked = n;
        // The fixture marks all six sets as seen, so this one has to be unmarked again.
        x.Store.SetInt(SaveKey.TrainingTyutorealFlg(2), 0);
        Press(ButtonMenuType.BATTLECOMMAND, 0);
        Assert.Equal(2, asked);
        // The player's turn must wait for the tutorial, so the target marker stays off.
        Assert.False(x.Setting.battleActionControoler.targetObj!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(99, false)]
    public void An_escape_succeeds_or_gives_the_opponent_its_attack(int draw, bool escapes)
    {
        GlobalParam.nowStep = GlobalParam.STEP.BATTLE;
        x.Random.Script(draw);
        Press(ButtonMenuType.BATTLECOMMAND, 1);
        // Set in both outcomes, so it cannot tell success from failure; the steps below do.
        Assert.True(x.Setting.battleActionControoler.missFlg);
        if (escapes)
        {
            Assert.Equal(GlobalParam.STEP.DOESCAPE, GlobalParam.nextStep);
            return;
        }
        // NONE holds the flow while the opponent's attack is awaited. If it were still NONE after
        // 1.6 seconds, the fight would hang.
        Assert.Equal(GlobalParam.STEP.NONE, GlobalParam.nowStep);
        x.Run(1.6f);
        Assert.NotEqual(GlobalParam.STEP.NONE, GlobalParam.nowStep);
    }

    [Fact]
    public void Sparing_a_nearly_beaten_opponent_counts_the_mercy()
    {
        GlobalParam.nowStep = GlobalParam.STEP.BATTLE;
        GlobalParam.rankerBattleRank = -1;
        // One point of health makes the opponent nearly beaten, which turns the escape button into
        // an offer of mercy.
        GlobalParam.nowHP[1] = 1;
        x.Random.Script(0, 0, 0, 0);
        Press(ButtonMenuType.BATTLECOMMAND, 1);
        // The press may use fewer than the four draws, so the rest is dropped.
        x.Random.ClearScript();
        // The test does not fix which answer the NPC gives, so it checks both: accepted mercy is
        // counted in the store and ends the fight, refused mercy brings a line and holds the flow.
        if (GlobalParam.doMarcyFlg)
        {
            Assert.Equal(GlobalParam.STEP.DOESCAPE, GlobalParam.nextStep);
            Assert.Equal(1, x.Store.GetInt(SaveKey.GiftMissonProgress(1)));
        }
        else
        {
            Assert.Equal(Line(NPCTalkLine.MERCY_REFUSED), Bubble);
            Assert.Equal(GlobalParam.STEP.NONE, GlobalParam.nowStep);
        }
    }

    [Fact]
    public void The_next_opponent_comes_on_after_the_fade()
    {
        Press(ButtonMenuType.OPPONENTLEFT, 0);
        // One second falls inside the fade to the next opponent; after three in all the standby
        // must have begun.
        x.Run(1f);
        Assert.Equal(GlobalParam.STEP.NEXTBATTLESTNBUY, GlobalParam.nowStep);
        x.Run(2f);
        Assert.Equal(GlobalParam.STEP.BATTLESTANDBY, GlobalParam.nowStep);
    }

    [Fact]
    public void Town_actions_outside_the_town_change_nothing()
    {
        // Text and number are joined so that either kind of saved value is covered, and comparing
        // whole dictionaries also catches added or removed keys.
        var before = x.Store.Keys.ToDictionary(k => k, k => x.Store.GetString(k) + x.Store.GetInt(k));
        var step = GlobalParam.nowStep;
        foreach (var (menu, button) in new[] { (ButtonMenuType.MERCHANT, 3), (ButtonMenuType.INFORMANT, 3), (ButtonMenuType.SMITH, 2), (ButtonMenuType.KNIGHT, 1) })
        {
            Press(menu, button, 0);
            // Gives anything the press may have started a few frames to act before the comparison.
            x.Run(0.1f);
        }
        Assert.Equal(before, x.Store.Keys.ToDictionary(k => k, k => x.Store.GetString(k) + x.Store.GetInt(k)));
        Assert.Equal(step, GlobalParam.nowStep);
        Assert.False(GlobalParam.windowOpenFlg[0]);
    }
}
