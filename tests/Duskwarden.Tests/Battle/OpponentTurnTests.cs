/*
 * Checks what happens from the end of the player's turn to the end of the opponent's: the guard
 * window, the timing of the blow, the block and counter after an early tap, and the rage skill
 * that takes the attack's place. Each test builds its own DuelFixture, brings it to the command
 * menu, triggers one event and runs game time until a flag or a hit point total changes. Results
 * are read from the static GlobalParam, where index 0 is the player (400 hit points) and 1 the
 * opponent (300), so a fixture has to exist before GlobalParam is touched.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Battle;

public class OpponentTurnTests
{
    // The opponent's ATK 40 against DEF 30: 64000 / 2500 = 25.
    private const int Blow = 25;

    /// <summary>Ends the player's turn with a collapse and runs until the arrow is up.</summary>
    private static void ToGuardWindow(DuelFixture f)
    {
        // The menu has to be reached first, since MissTarget ends a turn that is under way.
        // counterActionFlg is true while a swipe is accepted.
        f.ToCommandMenu();
        f.Action.MissTarget(false);
        f.RunUntil(() => GlobalParam.counterActionFlg, 3f);
    }

    /// <summary>
    /// The rows stand on both sides of the 0.49 limit: 0.49 itself is a just guard, 0.4899 is not.
    /// Integer division gives 25 / 4 = 6 and 25 / 2 = 12, so the player is left with 394 or 388.
    /// </summary>
    [Theory]
    [InlineData(0.49f, true, Blow / 4, "JUST GUARD")]
    [InlineData(0.515f, true, Blow / 4, "JUST GUARD")]
    [InlineData(0.4899f, false, Blow / 2, "GUARD")]
    [InlineData(0.0f, false, Blow / 2, "GUARD")]
    public void A_correct_swipe_guards_and_from_049_on_it_is_a_just_guard(float timer, bool just, int damage, string word)
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        ToGuardWindow(f);
        // The opponent draws its direction, so the matching swipe is read from counterType and not
        // fixed in the test.
        int dir = GlobalParam.counterType;
        Assert.True(f.View.gurdGuide[dir]!.ActiveSelf);
        f.SwipeAt(timer, DuelFixture.Toward(dir));
        Assert.True(f.Action.guardSuccessFlg);
        Assert.Equal(just, f.Action.JustGurardFlg);
        // Waits for the damage or for the end of the attack count, whichever comes first; the
        // further frame lets the word and the sound follow before they are read.
        f.RunUntil(() => GlobalParam.nowHP[0] < 400 || !f.Action.enemyAttackCountFlg, 3f);
        f.Step();
        Assert.Equal(400 - damage, GlobalParam.nowHP[0]);
        Assert.Equal(word, f.View.battleViewText[0]!.Text);
        Assert.Contains(just ? 28 : 20, f.Sounds); // the just-guard ring, or the bare hands' blow on a guard
    }

    [Fact]
    public void A_wrong_first_swipe_closes_the_window_and_the_blow_lands_in_full()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        ToGuardWindow(f);
        int right = GlobalParam.counterType;
        // Picks a direction that surely differs: 1 when the right one is 0, otherwise 0.
        int wrong = right == 0 ? 1 : 0;
        f.SwipeAt(0.3f, DuelFixture.Toward(wrong));
        Assert.False(GlobalParam.counterActionFlg);
        // This swipe has the right direction and a just-guard time, so only the window closed by
        // the first one can make it fail.
        f.SwipeAt(0.5f, DuelFixture.Toward(right));
        Assert.False(f.Action.guardSuccessFlg);
        f.RunUntil(() => GlobalParam.nowHP[0] < 400, 3f);
        Assert.Equal(400 - Blow, GlobalParam.nowHP[0]);
    }

    // The attack's direction is set here, so each arrow is tried whatever the opponent drew.
    [Theory]
    [InlineData(GuardRules.LEFT, false)]
    [InlineData(GuardRules.RIGHT, false)]
    [InlineData(GuardRules.DOWN, true)]
    [InlineData(GuardRules.UP, true)]
    public void A_short_horizontal_report_hides_the_arrow_and_a_longer_one_of_the_same_swipe_still_guards(int dir, bool arrowStays)
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        ToGuardWindow(f);
        // The arrow the opponent drew is taken down before the direction is replaced; otherwise
        // two arrows could be up and the check would not be about this one.
        f.View.HideGuardGuide();
        GlobalParam.counterType = dir;
        f.View.ShowGuardGuide(dir);
        var start = new System.Numerics.Vector2(375, 667);
        var full = DuelFixture.Toward(dir);
        // Three tenths of a full swipe is too short to guard. It leaves the window open in the
        // four directions, but a left or right one already hides its arrow.
        f.Action.OnSwipe(new SwipeReport(start, start + full * 0.3f));
        Assert.True(GlobalParam.counterActionFlg);
        Assert.Equal(arrowStays, f.View.gurdGuide[dir]!.ActiveSelf);
        f.Action.OnSwipe(new SwipeReport(start, start + full));
        Assert.True(f.Action.guardSuccessFlg);
    }

    [Fact]
    public void The_attack_opens_in_slow_motion_and_the_blow_lands_about_a_second_and_a_half_later()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.ToCommandMenu();
        // Measured in unscaled time, because the attack runs partly at a time scale of 0.06 and
        // game time would come out much shorter.
        float t0 = Time.UnscaledTime;
        f.Action.MissTarget(false);
        f.RunUntil(() => Time.TimeScale < 1f, 1f);
        Assert.Equal(0.06f, Time.TimeScale);
        f.RunUntil(() => GlobalParam.nowHP[0] < 400, 4f);
        float lands = Time.UnscaledTime - t0;
        Assert.InRange(lands, 1.3f, 1.7f);
        Assert.InRange(GlobalParam.enemyAttackStarttime, 0.49f, 0.53f);
        // Not guarded: the companions would cheer, the player recoils; then the turn comes back.
        f.RunUntil(() => f.Menus.Count >= 2 && f.Menus[^1] == (7, -1), 3f);
        Assert.False(f.Action.missFlg);
    }

    [Theory]
    [InlineData(100, false)]
    [InlineData(0, true)]
    public void An_early_tap_is_blocked_and_countered_unless_the_no_counter_ability_fires(int noCounter, bool counter)
    {
        // The with expression replaces the whole dictionary, so CRITICAL has to be given again
        // beside NOCOUNTER.
        var spec = DuelFixture.Plain() with
        {
            Player = DuelFixture.PlainPlayer() with
            {
                Abilities = new Dictionary<int, int> { [AbirtyID.CRITICAL] = -100, [AbirtyID.NOCOUNTER] = noCounter },
            },
        };
        using var f = new DuelFixture(spec);
        f.ToCommandMenu();
        f.StartAttack();
        // Blue at 0.30 and white still outside it at 0.40: the tap comes too early, which leads to
        // a block and not to a ranked hit.
        f.SetCircles(0.30f, 0.40f);
        f.TapNow();
        f.Run(0.1f + 0.5f + 0.05f);
        Assert.True(f.Setting.Pool.ActiveCount(f.Setting.Pool.poolObj3) > 0); // the guard spark on the opponent
        Assert.Equal(300, GlobalParam.nowHP[1]); // no guard-pierce ability: no chip damage
        f.RunUntil(() => f.Menus[^1] == (7, -1), 6f);
        Assert.Equal(counter, GlobalParam.nowHP[0] < 400);
    }

    [Fact]
    public void The_early_tap_swing_plays_the_players_own_weapon_and_guard_pierce_chips_at_least_1()
    {
        // The two units carry weapons with separate sound ranges, so the sound heard tells whose
        // weapon was used for the swing.
        var spec = DuelFixture.Plain() with
        {
            Player = DuelFixture.PlainPlayer() with
            {
                Weapon = 0, // a sword: swings 32-34
                ATK = 10,
                Abilities = new Dictionary<int, int> { [AbirtyID.CRITICAL] = -100, [AbirtyID.NOCOUNTER] = 100, [AbirtyID.GUARDPIERCE] = 1, [42] = -100 },
            },
            Party = [DuelFixture.PlainOpponent() with { Weapon = 95 /* a spear: swings 29-31 */ }],
        };
        using var f = new DuelFixture(spec);
        f.ToCommandMenu();
        f.StartAttack();
        f.Action.tmpRank = 0; // BAD: the chip of 1 would truncate to 0 under the 0.85 multiplier
        f.SetCircles(0.30f, 0.40f);
        f.TapNow();
        // Cleared after the tap, so that only sounds from the swing onwards are judged.
        f.Sounds.Clear();
        f.Run(0.7f);
        Assert.Contains(f.Sounds, s => s is >= 32 and <= 34);
        Assert.DoesNotContain(f.Sounds, s => s is >= 29 and <= 31);
        // One point is lost although 1 x 0.85 truncates to 0: the chip is held at 1 or more.
        Assert.Equal(299, GlobalParam.nowHP[1]);
    }

    [Fact]
    public void With_a_full_gauge_an_early_tap_is_blocked_and_the_rage_skill_follows_without_an_arrow()
    {
        var spec = DuelFixture.Plain() with { Party = [DuelFixture.PlainOpponent() with { RageSkill = 13, MaxRage = 90 }] };
        using var f = new DuelFixture(spec);
        f.ToCommandMenu();
        // The gauge is full at 90 of 90. It is set before the tap, so the block already finds it
        // full when it decides between counter and skill.
        GlobalParam.nowRage[1] = 90;
        f.StartAttack();
        f.SetCircles(0.30f, 0.40f);
        f.TapNow();
        f.Run(0.1f + 0.5f + 0.05f);
        Assert.True(f.Setting.Pool.ActiveCount(f.Setting.Pool.poolObj3) > 0); // the block came first
        Assert.Equal(1f, Time.TimeScale); // no counter's slow motion
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.RAGE, 1f);
        Assert.Equal(1, GlobalParam.doRageUnitIndex);
        Assert.False(GlobalParam.counterActionFlg);
        // The block's flag must be down again once the skill begins, and no arrow may be left from
        // a counter.
        Assert.False(f.Action.tmpBlockFlg);
        Assert.DoesNotContain(f.View.gurdGuide, g => g!.ActiveSelf);
    }

    [Fact]
    public void A_blow_during_a_rage_skill_neither_chains_nor_hands_the_turn_back()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.ToCommandMenu();
        // The step alone tells DoAttackInpact that the blow belongs to a rage skill. The menus are
        // emptied so that a later entry can only come from this blow.
        GlobalParam.nowStep = GlobalParam.STEP.DORAGE;
        f.Menus.Clear();
        f.Action.DoAttackInpact();
        f.Run(1.5f);
        // Exactly one blow in 1.5 seconds: a chained second one would leave 350.
        Assert.Equal(400 - Blow, GlobalParam.nowHP[0]);
        Assert.Empty(f.Menus);
    }
}
