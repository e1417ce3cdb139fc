/*
 * Checks rage skills, the stances they leave behind, and bleeding. Some tests play a skill through
 * its steps (RAGE, DORAGE, back to BATTLE); others set doRageUnitIndex and tmprageID by hand and
 * call EndRage to get the effect at once. Stances live in the static grids ATKUP and DEFUP, where
 * [unit, 0] is the percentage and [unit, 1] the turns left, with unit 0 the player and 1 the
 * opponent. Bleeding tests script the random numbers, so the order of draws matters to them.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Battle;

public class RageAndBleedingTests
{
    // The flying number of each tick draws its throw (up, sideways, depth) before the cure roll.
    private static readonly double[] PlayerNumberFlight = [1.0, -1.5, 0.0];
    /// <summary>
    /// Three values, as for the player. If a flying number drew more or fewer, the cure roll after
    /// it would read the wrong scripted value.
    /// </summary>
    private static readonly double[] OpponentNumberFlight = [1.0, 3.0, 0.0];

    [Fact]
    public void The_players_rage_skill_lands_its_hits_at_the_listed_times_and_gives_the_menu_back()
    {
        // Skill 16: an attack of animation 6, five hits.
        var spec = DuelFixture.Plain(opponentHP: 5000) with { Player = DuelFixture.PlainPlayer() with { RageSkill = 16, MaxRage = 70 } };
        using var f = new DuelFixture(spec);
        f.ToCommandMenu();
        // 70 of 70 is a full gauge, which the skill empties when it is used.
        GlobalParam.nowRage[0] = 70;
        f.Action.DorageButton();
        f.RunUntil(() => GlobalParam.nextStep == GlobalParam.STEP.DORAGE, 2f);
        // Taken as the skill's step is about to begin; the listed hit times count from here in
        // game time.
        double t0 = f.Host.GameTime;
        Assert.Equal(0, GlobalParam.nowRage[0]);
        var hits = new List<double>();
        int hp = GlobalParam.nowHP[1];
        // The condition also does the recording: called as the frames pass, it notes the time
        // whenever the opponent's hit points differ from the last value, and ends the run when the
        // battle step returns.
        f.RunUntil(() =>
        {
            if (GlobalParam.nowHP[1] != hp) { hits.Add(f.Host.GameTime - t0); hp = GlobalParam.nowHP[1]; }
            return GlobalParam.nowStep == GlobalParam.STEP.BATTLE;
        }, 4f);
        float[] expected = [0.35f, 0.7f, 1.05f, 1.45f, 1.8f];
        Assert.Equal(expected.Length, hits.Count);
        // A hit can only be seen at a frame's end, so it may show up to one frame late; 0.001
        // allows for rounding.
        for (int i = 0; i < expected.Length; i++) Assert.InRange(hits[i], expected[i] - 0.001, expected[i] + DuelFixture.Frame + 0.001);
        Assert.InRange(f.Host.GameTime - t0, 2.2, 2.2 + DuelFixture.Frame + 0.001);
        Assert.Equal((7, -1), f.Menus[^1]);
        Assert.True(f.Action.waitingFlag);
        Assert.Equal(-1, GlobalParam.doRageUnitIndex);
        Assert.Equal(5, f.Action.hitCount);
        // The hits fed no gauge: the skill's user and the step both say so.
        Assert.Equal(0, GlobalParam.nowRage[0]);
        Assert.Equal(0, GlobalParam.nowRage[1]);
    }

    [Fact]
    public void With_a_full_gauge_the_opponent_uses_its_skill_instead_of_attacking_then_attacks_at_once()
    {
        var spec = DuelFixture.Plain() with { Party = [DuelFixture.PlainOpponent() with { RageSkill = 13, MaxRage = 90 }] };
        using var f = new DuelFixture(spec);
        f.ToCommandMenu();
        GlobalParam.nowRage[1] = 90;
        f.Action.MissTarget(false);
        // The opponent's turn comes after the collapse, but its full gauge leads to the RAGE step
        // and no guard arrow opens.
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.RAGE, 1f);
        Assert.Contains((5, 32, -1), f.Talks); // the rage shout
        Assert.False(GlobalParam.counterActionFlg);
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.DORAGE, 2f);
        f.RunUntil(() => GlobalParam.nowHP[0] < 400, 2f);
        Assert.False(f.Action.guardSuccessFlg);
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.BATTLE, 3f);
        // The skill doesn't use up the opponent's turn: a guard window opens without the player
        // acting in between.
        f.RunUntil(() => GlobalParam.counterActionFlg, 3f); // the normal attack follows
    }

    /// <summary>
    /// 25 % of 400 is 100. From 100 that gives 200; from 390 it would be 490 and stops at 400,
    /// while the number shown stays 100.
    /// </summary>
    [Theory]
    [InlineData(100, 200)]
    [InlineData(390, 400)]
    public void A_heal_shows_its_full_amount_and_stops_at_the_maximum(int hpBefore, int hpAfter)
    {
        var spec = DuelFixture.Plain() with { Player = DuelFixture.PlainPlayer() with { RageSkill = 0, Tecnic = 0 } }; // heal 25 %
        using var f = new DuelFixture(spec);
        f.ToCommandMenu();
        GlobalParam.nowHP[0] = hpBefore;
        // EndRage takes its user from doRageUnitIndex and its skill from tmprageID, so both are
        // set before the call.
        GlobalParam.doRageUnitIndex = 0;
        f.Action.tmprageID = 0;
        f.Action.EndRage();
        Assert.Equal(hpAfter, GlobalParam.nowHP[0]);
        var shown = f.View.damageCanvas!.GetComponentsInChildren<Label>().Select(l => l.Text);
        Assert.Contains("100", shown);
    }

    [Fact]
    public void A_provocation_can_push_the_other_gauge_below_zero_and_stances_stop_their_gains()
    {
        var spec = DuelFixture.Plain() with { Player = DuelFixture.PlainPlayer() with { RageSkill = 3, Tecnic = 0, MaxRage = 60 } }; // provoke 20 %
        using var f = new DuelFixture(spec);
        f.ToCommandMenu();
        GlobalParam.nowRage[1] = 5;
        GlobalParam.doRageUnitIndex = 0;
        f.Action.tmprageID = 3;
        f.Action.EndRage();
        // 60 x 20 / 100 = 12, and 5 - 12 = -7: the gauge has no floor at zero.
        Assert.Equal(5 - 60 * 20 / 100, GlobalParam.nowRage[1]);

        // Turns left are enough to mark a stance; the percentage isn't set here. A unit in a
        // defence stance gains no rage from damage taken, and one in an attack stance none from
        // its attacks.
        GlobalParam.DEFUP[1, 1] = 2;
        f.Action.SetDamageRageNum(1, 100);
        Assert.Equal(-7, GlobalParam.nowRage[1]);
        GlobalParam.ATKUP[0, 1] = 1;
        int before = GlobalParam.nowRage[0];
        f.Action.SetAttackRageNum(0, 100);
        Assert.Equal(before, GlobalParam.nowRage[0]);
    }

    [Fact]
    public void A_defence_stance_lasts_its_turns_and_its_icon_goes_with_the_last()
    {
        var spec = DuelFixture.Plain() with { Player = DuelFixture.PlainPlayer() with { RageSkill = 6, Tecnic = 0 } }; // defence 25 %, 2 turns
        using var f = new DuelFixture(spec);
        f.ToCommandMenu();
        GlobalParam.doRageUnitIndex = 0;
        f.Action.tmprageID = 6;
        f.Action.EndRage();
        Assert.Equal(25, GlobalParam.DEFUP[0, 0]);
        Assert.Equal(2, GlobalParam.DEFUP[0, 1]);
        Assert.True(f.Action.stageIcon[1]!.ActiveSelf);
        // SetAttackPos starts the player's turn, and that is when the player's defence stance
        // loses a turn: 2, 1, 0.
        f.Action.SetAttackPos();
        Assert.True(f.Action.stageIcon[1]!.ActiveSelf);
        f.Action.SetAttackPos();
        Assert.Equal(0, GlobalParam.DEFUP[0, 1]);
        Assert.False(f.Action.stageIcon[1]!.ActiveSelf);
    }

    /// <summary>
    /// The expected values follow ATK cubed / (ATK squared + DEF squared), cut to a whole number.
    /// With 50 % more attack, 75 against 30 is 421875 / 6525 = 64; with 50 % more defence, 50
    /// against 45 is 125000 / 4525 = 27.
    /// </summary>
    [Theory]
    // The player's blow: ATK 50 against DEF 30 is 36; the opponent's: 40 against 30 is 25.
    [InlineData(true, true, 0, 64)]   // 75 against 30
    [InlineData(true, false, 1, 27)]  // 50 against 45
    [InlineData(true, true, 1, 36)]   // the other side's stances change nothing
    [InlineData(true, false, 0, 36)]
    [InlineData(false, true, 1, 48)]  // 60 against 30
    [InlineData(false, false, 0, 17)] // 40 against 45
    [InlineData(false, true, 0, 25)]
    [InlineData(false, false, 1, 25)]
    public void A_stance_of_50_percent_raises_its_own_units_attack_or_defence(bool playerBlow, bool attackStance, int unit, int damage)
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.ToCommandMenu();
        var grid = attackStance ? GlobalParam.ATKUP : GlobalParam.DEFUP;
        grid[unit, 0] = 50;
        grid[unit, 1] = 2;
        // GOOD leaves the damage unmultiplied. It has to be set by hand, because calling the hit
        // directly skips the tap that would rank it.
        f.Action.tmpRank = HitCircleRules.GOOD;
        if (playerBlow) f.Action.PlayerAttackHit(); else f.Action.DoAttackInpact();
        Assert.Equal(damage, playerBlow ? 300 - GlobalParam.nowHP[1] : 400 - GlobalParam.nowHP[0]);
    }

    /// <summary>
    /// The player's attack and the opponent's defence count down at the end of the player's turn,
    /// the player's defence when that turn starts, and the opponent's attack with its blow.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, "turn end")]
    [InlineData(false, 1, 3, "turn end")]
    [InlineData(false, 0, 1, "turn start")]
    [InlineData(true, 1, 2, "blow")]
    public void Each_stance_counts_down_at_its_own_moment_and_its_icon_goes_with_the_last_turn(bool attackStance, int unit, int icon, string moment)
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.ToCommandMenu();
        var grid = attackStance ? GlobalParam.ATKUP : GlobalParam.DEFUP;
        grid[unit, 0] = 20;
        grid[unit, 1] = 1;
        f.Action.stageIcon[icon]!.SetActive(true);
        var moments = new Dictionary<string, Action>
        {
            ["turn start"] = f.Action.SetAttackPos,
            ["blow"] = f.Action.DoAttackInpact, // an opponent too heavy to chain: its turn ends here
            ["turn end"] = () => f.Action.MissTarget(false),
        };
        // The other two moments run first and must leave the single turn alone; only then is the
        // stance's own moment tried.
        foreach (var (name, run) in moments.Where(m => m.Key != moment))
        {
            run();
            Assert.Equal(1, grid[unit, 1]);
        }
        Assert.True(f.Action.stageIcon[icon]!.ActiveSelf);
        moments[moment]();
        Assert.Equal(0, grid[unit, 1]);
        Assert.False(f.Action.stageIcon[icon]!.ActiveSelf);
    }

    /// <summary>
    /// The rows fit a cure when the draw is below 2 x ticks x ticks, with the ticks counted before
    /// this one: 0 never cures, 1 gives 2, 3 gives 18, 7 gives 98, and 8 gives 128, above the
    /// highest draw tried, 99.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(3, 17, true)]
    [InlineData(3, 18, false)]
    [InlineData(7, 97, true)]
    [InlineData(8, 99, true)]
    public void Bleeding_ticks_a_tenth_and_heals_by_a_chance_growing_with_the_ticks(int ticks, int draw, bool cured)
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.ToCommandMenu();
        GlobalParam.bloodFlg[0] = true;
        GlobalParam.bloodQuarCount[0] = ticks;
        f.View.AddBlood(0);
        // The number's flight uses up the first three values, so the fourth is the cure roll.
        Platform.Random.Script([.. PlayerNumberFlight, draw]);
        f.Action.CheckBloodDamage();
        Assert.Equal(360, GlobalParam.nowHP[0]);
        Assert.Contains(47, f.Sounds);
        Assert.Equal(!cured, GlobalParam.bloodFlg[0]);
        // A cure resets the count, so a later bleeding starts again from no chance.
        Assert.Equal(cured ? 0 : ticks + 1, GlobalParam.bloodQuarCount[0]);
        Assert.Equal(!cured, f.View.bloodLabel[0]!.ActiveSelf);
    }

    [Fact]
    public void Both_units_tick_the_player_first_and_a_tick_never_takes_the_last_hit_point()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.ToCommandMenu();
        GlobalParam.bloodFlg[0] = GlobalParam.bloodFlg[1] = true;
        // A tenth of 400 would be 40, far more than the 1 left.
        GlobalParam.nowHP[0] = 1;
        // The values are laid out player first; a draw of 50 is too high to cure this early.
        Platform.Random.Script([.. PlayerNumberFlight, 50, .. OpponentNumberFlight, 50]);
        f.Action.CheckBloodDamage();
        Assert.Equal(1, GlobalParam.nowHP[0]);
        Assert.Equal(270, GlobalParam.nowHP[1]);
        // The fight goes on, since the player kept the last point.
        Assert.Equal(GlobalParam.STEP.BATTLE, GlobalParam.nowStep);
        Assert.Equal(1, GlobalParam.bloodQuarCount[1]);
    }

    [Fact]
    public void A_hit_starts_the_opponents_bleeding_with_its_alert_and_label()
    {
        // Ability 41 at 1000 makes the bleeding start without depending on a lucky roll.
        var spec = DuelFixture.Plain() with
        {
            Player = DuelFixture.PlainPlayer() with { Weapon = 0, Abilities = new Dictionary<int, int> { [AbirtyID.CRITICAL] = -100, [41] = 1000 } },
        };
        using var f = new DuelFixture(spec);
        f.ToCommandMenu();
        f.StartAttack();
        f.SetCircles(0.30f, 0.29f);
        f.TapNow();
        f.Run(0.62f);
        Assert.True(GlobalParam.bloodFlg[1]);
        Assert.True(f.View.bloodLabel[1]!.ActiveSelf);
        Assert.Equal("出血させた！", f.View.arrartText!.Text);
        // Bleeding alerts use the lower place, under the guard arrows.
        Assert.Equal(-330f, f.View.arrartWindow!.Transform.LocalPosition.Y);
        Assert.Contains(47, f.Sounds);
    }

    [Fact]
    public void A_bleeding_player_takes_one_tick_a_second_after_arriving_at_an_encounter()
    {
        using var f = new DuelFixture(DuelFixture.Plain() with { StartAtEncounter = true });
        GlobalParam.bloodFlg[0] = true;
        GlobalParam.nextStep = GlobalParam.STEP.EVENT;
        f.Step();
        Assert.Contains((0, 32), f.Menus);
        // The two runs stand on either side of the one-second delay: nothing at 0.95, one tick of
        // 40 by 1.05.
        f.Run(0.95f);
        Assert.Equal(400, GlobalParam.nowHP[0]);
        f.Run(0.1f);
        Assert.Equal(360, GlobalParam.nowHP[0]);
    }
}
