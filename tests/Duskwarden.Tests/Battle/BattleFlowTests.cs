/*
 * Plays fights through DuelFixture and checks how the battle flow moves between stand-by, duel,
 * ending, escape and next opponent. A test usually goes to the command menu, lands or takes a blow
 * or sets GlobalParam.nextStep, then steps until the flow arrives. Results are read from the
 * fixture's records of menus, talks, sounds and music, from the save store and from the static
 * GlobalParam. The last entry of Menus is the menu shown most recently.
 */
namespace Duskwarden.Tests.Battle;

public class BattleFlowTests
{
    /// <summary>One EXCELLENT-ish hit at once.</summary>
    private static void Hit(DuelFixture f)
    {
        // The order matters: the attack has to be running before its circles are placed, and the
        // tap is judged on the circles as they stand, here 0.01 apart.
        f.StartAttack();
        f.SetCircles(0.30f, 0.29f);
        f.TapNow();
    }

    /// <summary>Lets the opponent land an unguarded blow.</summary>
    private static void TakeBlow(DuelFixture f)
    {
        f.Action.MissTarget(false);
        // Ends when the fight is over or when the command menu is back with the attack finished.
        // The missFlg check is needed because the command menu is usually still the last entry
        // when the blow begins.
        f.RunUntil(() => GlobalParam.battleEndFlg || f.Menus[^1] == (7, -1) && !f.Action.missFlg, 6f);
        // One more frame lets the flow enter the step that the end of the fight requested; the
        // defeat test reads BATTLEEND straight after this call.
        f.Step();
    }

    /// <summary>
    /// The first run starts with no record, the second with both values already at 1. Both have to
    /// end at 1, so a repeated win neither adds to the count nor clears it.
    /// </summary>
    [Fact]
    public void Beating_the_targets_party_records_the_clear_once_and_a_second_run_changes_nothing()
    {
        var spec = DuelFixture.Plain(opponentHP: 20) with { RankerBattleRank = 3, Mission = 2 };
        for (int run = 0; run < 2; run++)
        {
            using var f = new DuelFixture(spec, save: s => { if (run == 1) { s.SetInt("ClearDungeon2", 1); s.SetInt("CleaerCount", 1); } });
            f.ToCommandMenu();
            Hit(f);
            f.RunUntil(() => f.Menus[^1].Type == 5, 8f);
            Assert.Equal(1, f.Store.GetInt("ClearDungeon2"));
            Assert.Equal(1, f.Store.GetInt("CleaerCount"));
            Assert.Equal(GlobalParam.STEP.BATTLEEND, GlobalParam.nowStep);
            Assert.True(f.View.gametext[1]!.ActiveSelf || f.Sounds.Contains(16));
        }
    }

    /// <summary>
    /// With two in the party the first win leaves one to fight, so menu 6 comes in place of the
    /// final menu 5, and the clear key must not even exist.
    /// </summary>
    [Fact]
    public void Beating_a_companion_of_the_targets_party_records_nothing_and_offers_the_next_opponent()
    {
        var spec = DuelFixture.Plain(opponentHP: 20, parties: 2) with { RankerBattleRank = 3, Mission = 2 };
        using var f = new DuelFixture(spec);
        f.ToCommandMenu();
        Hit(f);
        f.RunUntil(() => f.Menus[^1].Type == 6, 8f);
        Assert.False(f.Store.HasKey("ClearDungeon2"));
        Assert.Equal(1, GlobalParam.enemyKillCount);
    }

    [Fact]
    public void A_loss_saves_the_lost_fight_and_shows_the_defeat_menu_after_the_banner()
    {
        using var f = new DuelFixture(DuelFixture.Plain(playerHP: 20));
        f.ToCommandMenu();
        TakeBlow(f);
        Assert.Equal(GlobalParam.STEP.BATTLEEND, GlobalParam.nowStep);
        Assert.False(GlobalParam.battleWinFlg);
        // The loss is saved as soon as the ending step is entered, well before the defeat menu
        // appears.
        Assert.Equal(1, f.Store.GetInt(SaveKey.BattleLoseFlg));
        Assert.True(GlobalParam.buttobasiFlg); // 25 of 20
        f.RunUntil(() => f.Menus[^1].Type == 12, 8f);
        Assert.Contains(-1, f.Music); // the music fades out
        Assert.Equal("ゴールドといくつかのアイテムを失った…", f.View.arrartText!.Text);
        Assert.Contains((4, 32, -1), f.Talks); // the opponent's line on winning
    }

    /// <summary>
    /// The ability is a percentage of maximum HP: 30 percent of 95 is 28.5, of which 28 count, so
    /// 50 becomes 78. From 90 the sum would be 118 and is capped at 95. An ability of 0 heals
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 95, 50, 50)]
    [InlineData(30, 95, 50, 78)]
    [InlineData(30, 95, 90, 95)]
    public void A_won_fight_heals_by_the_after_battle_ability(int ability, int maxHP, int hp, int healed)
    {
        var spec = DuelFixture.Plain(opponentHP: 20, parties: 2) with
        {
            Player = DuelFixture.PlainPlayer(maxHP) with { Abilities = new Dictionary<int, int> { [AbirtyID.CRITICAL] = -100, [AbirtyID.AFTERBATTLEHEAL] = ability } },
        };
        using var f = new DuelFixture(spec);
        f.ToCommandMenu();
        GlobalParam.nowHP[0] = hp;
        Hit(f);
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.BATTLEEND, 2f);
        Assert.Equal(healed, GlobalParam.nowHP[0]);
    }

    [Fact]
    public void A_killing_blow_of_a_quarter_or_less_waits_a_second_before_the_banner_and_the_death_sound_follows()
    {
        using var f = new DuelFixture(DuelFixture.Plain(opponentHP: 200));
        f.ToCommandMenu();
        // Only the current HP is lowered and the maximum stays at 200, so the blow that takes the
        // last 10 can still be a quarter of it (50) or less.
        GlobalParam.nowHP[1] = 10;
        Hit(f);
        f.RunUntil(() => f.Battle.battleEndFlg[0], 6f);
        Assert.False(GlobalParam.buttobasiFlg);
        double t0 = f.Host.GameTime;
        f.RunUntil(() => f.Battle.battleEndFlg[1], 3f);
        // One second, with room for a few frames. The death sound must not have played when the
        // banner comes, but has to follow within the next 0.55 s.
        Assert.InRange(f.Host.GameTime - t0, 0.99, 1.04);
        Assert.DoesNotContain(16, f.Sounds);
        f.Run(0.55f);
        Assert.Contains(16, f.Sounds);
    }

    [Fact]
    public void An_escape_fades_out_hides_the_party_and_ends_at_the_after_escape_menu()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.ToCommandMenu();
        // Escaping and sparing share the DOESCAPE step; this flag, set before the request, decides
        // between them.
        GlobalParam.doMarcyFlg = false;
        GlobalParam.nextStep = GlobalParam.STEP.DOESCAPE;
        f.Step();
        Assert.Equal(GlobalParam.STEP.DOESCAPE, GlobalParam.nowStep);
        Assert.True(f.Setting.blackFeed!.GameObject.ActiveSelf);
        f.Run(0.55f);
        // The party is hidden while the black fade is still up; the fade object itself is switched
        // off only by the time the menu shows.
        Assert.False(f.Setting.NPCObj[0]!.ActiveSelf);
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.NONE, 2f);
        Assert.Equal((2, -1), f.Menus[^1]);
        Assert.False(f.Setting.blackFeed.GameObject.ActiveSelf);
    }

    [Fact]
    public void Sparing_the_last_of_the_party_counts_as_a_win_without_loot_records()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.ToCommandMenu();
        GlobalParam.doMarcyFlg = true;
        GlobalParam.nextStep = GlobalParam.STEP.DOESCAPE;
        f.Step();
        // Unlike an escape, sparing does not stay in DOESCAPE: its entry leaves the flow idle
        // while the opponent speaks, and the menu follows later.
        Assert.Equal(GlobalParam.STEP.NONE, GlobalParam.nowStep);
        Assert.Contains(f.Talks, t => t.Type == 0 && t.Sub is 7 or 8);
        f.RunUntil(() => f.Menus[^1].Type == 2, 4f);
        Assert.True(GlobalParam.battleWinFlg);
        Assert.Equal(1, GlobalParam.enemyKillCount);
        Assert.Equal(0, f.Store.GetInt(SaveKey.BattleLoseFlg));
        // Together with the zero above, this shows that the flag was written as 0 and is not
        // simply missing.
        Assert.True(f.Store.HasKey(SaveKey.BattleLoseFlg));
        Assert.False(f.Store.HasKey("CleaerCount"));
    }

    /// <summary>
    /// Sparing the first of three counts as one beaten and leads on without a menu. Opponent 33
    /// takes the place of 32 with a full 300 HP, speaks at the stand-by and is already attacking
    /// when the duel step begins.
    /// </summary>
    [Fact]
    public void After_sparing_one_of_three_the_next_strikes_first_and_the_last_companion_stays_in_view()
    {
        using var f = new DuelFixture(DuelFixture.Plain(parties: 3));
        f.ToCommandMenu();
        Assert.NotNull(f.Setting.NPCObj[2]);
        GlobalParam.doMarcyFlg = true;
        GlobalParam.nextStep = GlobalParam.STEP.DOESCAPE;
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.NEXTBATTLESTNBUY, 4f);
        Assert.Equal(1, GlobalParam.enemyKillCount);
        Assert.Equal(33, EnemyDataBuilder.npcID);
        Assert.Equal(300, GlobalParam.nowHP[1]);
        Assert.True(f.Setting.NPCObj[2]!.ActiveSelf);
        Assert.True(f.Setting.NPCObj[0]!.ActiveSelf);
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.BATTLESTANDBY, 3f);
        Assert.Contains((0, 33, 5), f.Talks);
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.BATTLE, 3f);
        Assert.True(f.Action.missFlg); // the opponent is already attacking
        f.RunUntil(() => GlobalParam.counterActionFlg, 2f);
    }

    [Fact]
    public void The_next_opponent_of_a_party_comes_on_after_a_win_and_strikes_first()
    {
        using var f = new DuelFixture(DuelFixture.Plain(opponentHP: 20, parties: 2));
        f.ToCommandMenu();
        Hit(f);
        f.RunUntil(() => f.Menus[^1].Type == 6, 8f);
        // Kept before moving on, because slot 0 is given to the next opponent's object. After a
        // win the flow waits at menu 6 until NextOpponent is called, whereas sparing goes on by
        // itself.
        var beaten = f.Setting.NPCObj[0];
        DevDuelSetUp.NextOpponent(f.Battle);
        f.Step();
        Assert.Equal(GlobalParam.STEP.NEXTBATTLESTNBUY, GlobalParam.nowStep);
        Assert.Equal(33, EnemyDataBuilder.npcID);
        Assert.NotSame(beaten, f.Setting.NPCObj[0]);
        Assert.Equal(20, GlobalParam.nowHP[1]);
        Assert.False(GlobalParam.battleEndFlg);
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.BATTLE, 6f);
        f.RunUntil(() => GlobalParam.counterActionFlg, 2f);
    }

    [Fact]
    public void Before_the_attack_tutorial_was_seen_nobody_strikes_first()
    {
        var spec = DuelFixture.Plain() with { OpponentStrikesFirst = true, TutorialsSeen = false };
        // Marks tutorials 1 to 6 as seen except number 2, so that one alone has to hold back the
        // first strike the spec asks for. The menu then opens as (7, 32) instead of the plain (7,
        // -1).
        using var f = new DuelFixture(spec, save: s => { for (int n = 1; n <= 6; n++) if (n != 2) s.SetInt("TrainingTyutorealFlg" + n, 1); });
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.BATTLE, 4f);
        Assert.False(GlobalParam.enemyFarstAttackFlg);
        Assert.False(f.Action.missFlg);
        Assert.Equal((7, 32), f.Menus[^1]);
    }

    [Fact]
    public void Requesting_the_duel_while_the_opponent_strikes_first_shows_no_command_menu()
    {
        using var f = new DuelFixture(DuelFixture.Plain() with { OpponentStrikesFirst = true });
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.BATTLE, 4f);
        // The first-strike flag is already used up when the duel step is current; what remains of
        // it is the attack under way, which reaches its counter moment within two seconds.
        Assert.False(GlobalParam.enemyFarstAttackFlg);
        Assert.DoesNotContain(f.Menus, m => m.Type == 7);
        f.RunUntil(() => GlobalParam.counterActionFlg, 2f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_stand_by_plays_the_battle_music_but_a_floor_boss_keeps_its_own(bool floorBoss, bool music1)
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.ToCommandMenu();
        // Reaching the command menu has already gone through a stand-by, so the record is emptied
        // to hold only what the second one asks for.
        f.Music.Clear();
        GlobalParam.ExtraBossFlg = floorBoss;
        GlobalParam.nextStep = GlobalParam.STEP.BATTLESTANDBY;
        f.Step();
        Assert.Equal(music1, f.Music.Contains(1));
    }

    [Fact]
    public void A_leader_who_does_not_fight_steps_back_behind_a_fighting_companion()
    {
        // These two pin the table values the test rests on: in column 20 the leader 24 has 0 and
        // does not fight, while companion 32 has 1 and does.
        Assert.Equal(0, NPCData.NPCBaseDatas[24, 20]);
        Assert.Equal(1, NPCData.NPCBaseDatas[32, 20]);
        var spec = DuelFixture.Plain() with { Party = [DuelFixture.PlainOpponent(24), DuelFixture.PlainOpponent(32)] };
        using var f = new DuelFixture(spec, save: s => s.SetString("TmpItemData0", "1:2:3:"));
        f.ToCommandMenu();
        GlobalParam.NPCSwichFlg = true;
        GlobalParam.nextStep = GlobalParam.STEP.BATTLESTANDBY;
        f.Step();
        // The stand-by entry withdraws its own request while the two change places and asks for it
        // again after the fade. The exchange itself is done by now: 32 is the opponent, 24 stands
        // in second place, and the leader's items are saved under the switch key.
        Assert.Equal(GlobalParam.STEP.NONE, GlobalParam.nowStep);
        Assert.Equal("1:2:3:", f.Store.GetString("TmpNPCSwichData0"));
        Assert.Equal(24, GlobalParam.swichNPCData[0]);
        Assert.Equal(1, GlobalParam.swichNPCData[2]);
        Assert.Equal(32, EnemyDataBuilder.npcID);
        Assert.Equal(24, GlobalParam.tmpNPCNum![1]);
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.BATTLESTANDBY, 2f);
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.BATTLE, 4f);
    }

    /// <summary>
    /// Leader 24 is alone, so there is nobody to change with. The stand-by is still put off for the
    /// fade, and the switch flag must be cleared on the way, before the fight goes on against 24.
    /// </summary>
    [Fact]
    public void Without_a_fighting_companion_the_switch_still_fades_and_the_leader_is_fought()
    {
        var spec = DuelFixture.Plain() with { Party = [DuelFixture.PlainOpponent(24)] };
        using var f = new DuelFixture(spec);
        f.ToCommandMenu();
        GlobalParam.NPCSwichFlg = true;
        GlobalParam.nextStep = GlobalParam.STEP.BATTLESTANDBY;
        f.Step();
        Assert.Equal(GlobalParam.STEP.NONE, GlobalParam.nowStep);
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.BATTLESTANDBY, 2f);
        Assert.Equal(24, EnemyDataBuilder.npcID);
        Assert.False(GlobalParam.NPCSwichFlg);
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.BATTLE, 4f);
    }

    [Fact]
    public void Returned_items_clear_the_lost_fight_and_leave_only_the_way_home()
    {
        using var f = new DuelFixture(DuelFixture.Plain(playerHP: 20));
        f.ToCommandMenu();
        TakeBlow(f);
        f.RunUntil(() => f.Menus[^1].Type == 12, 8f);
        f.Battle.CallItemBack();
        // The lost-fight flag is cleared within the call itself, while the menu with the way home
        // comes only about two seconds later.
        Assert.Equal(0, f.Store.GetInt(SaveKey.BattleLoseFlg));
        f.Run(2.05f);
        Assert.Equal((5, 32), f.Menus[^1]);
        Assert.Equal("失ったゴールドとアイテムが戻った！", f.View.arrartText!.Text);
    }
}
