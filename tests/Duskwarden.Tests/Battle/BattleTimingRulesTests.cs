/*
 * Checks the number rules behind a battle by calling the static rule and table classes directly,
 * without building a scene. Most tests are tables whose rows sit on both sides of a threshold, so
 * a changed constant, comparison or rounding fails a named row. Two tests instead feed a rule's
 * result back into it until it finishes, which checks the pace of the shrinking circle and of the
 * HP counter. The last test scripts the shared Platform.Random to control a draw.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Battle;

public class BattleTimingRulesTests
{
    /// <summary>
    /// Each 0.02 of gap costs one rank, and a gap exactly on a boundary falls to the lower one:
    /// 0.0199 is still 3, 0.02 is 2. From 0.06 on the rank stays 0.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 3)]
    [InlineData(0.0199f, 3)]
    [InlineData(0.02f, 2)]
    [InlineData(0.0399f, 2)]
    [InlineData(0.04f, 1)]
    [InlineData(0.0599f, 1)]
    [InlineData(0.06f, 0)]
    [InlineData(0.12f, 0)]
    public void Rank_follows_the_gap_left_between_the_circles(float gap, int rank) =>
        Assert.Equal(rank, HitCircleRules.Rank(gap));

    /// <summary>
    /// Equal sizes miss, so the comparison must stay strict.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.2f, false)]
    [InlineData(0.1999f, 0.2f, true)]
    [InlineData(0.3f, 0.2f, false)]
    public void A_tap_hits_only_strictly_inside_the_blue_circle(float white, float blue, bool hit) =>
        Assert.Equal(hit, HitCircleRules.IsHit(white, blue));

    /// <summary>
    /// The rows fit 0.32 - weight / 140, then the ability as a percentage on top: weight 14 gives
    /// 0.22, and ability 10 makes it 0.242. Floats are compared to five decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.32f)]
    [InlineData(14, 0, 0.22f)]
    [InlineData(14, 10, 0.242f)]
    [InlineData(35, 0, 0.07f)]
    public void Default_blue_size_shrinks_with_weight_and_grows_with_the_ability(int weight, int ability, float size) =>
        Assert.Equal(size, HitCircleRules.DefaultBlueSize(weight, ability), 5);

    [Fact]
    public void From_a_blue_of_032_the_white_circle_reaches_it_in_a_third_of_a_second_and_collapses_after_about_1_1()
    {
        float blue = 0.32f, white = blue + HitCircleRules.TargetMargin;
        // The same array goes into every Shrink call, so anything Shrink keeps there carries over
        // from step to step.
        var up = new float[2];
        float t = 0, reached = -1;
        // Steps of 1/600 s keep the timing error far below the width of the ranges asserted at the
        // end.
        const float dt = 1f / 600f;
        while (!HitCircleRules.IsCollapsed(white))
        {
            white = HitCircleRules.Shrink(white, up, dt);
            t += dt;
            // The -1 marks "not yet", so only the first crossing is recorded; the strict
            // comparison matches the one for a hit.
            if (reached < 0 && white < blue) reached = t;
        }
        Assert.InRange(reached, 0.31f, 0.35f);
        Assert.InRange(t, 1.0f, 1.2f);
    }

    /// <summary>
    /// The hundredth comes off before the growth: (0.2 - 0.01) x 1.2 = 0.228, where the other order
    /// would give 0.23.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false, 0.19f)]
    [InlineData(0.2f, true, 0.228f)]
    public void A_combo_circle_is_the_tap_size_less_a_hundredth(float whiteAtTap, bool grow, float blue) =>
        Assert.Equal(blue, HitCircleRules.ComboBlueSize(whiteAtTap, grow), 5);

    /// <summary>
    /// The hide flag reports the axis even when the swipe is too short for a direction, which is
    /// then -1. The y axis points up, so an end below the start is DOWN. From (400, 600) to (260,
    /// 500) the moves are 140 and 100, so the horizontal one decides.
    /// </summary>
    [Theory]
    // start, end -> hide arrows, direction
    [InlineData(500, 600, 300, 600, true, GuardRules.LEFT)]
    [InlineData(300, 600, 500, 600, true, GuardRules.RIGHT)]
    [InlineData(400, 700, 400, 500, false, GuardRules.DOWN)]
    [InlineData(400, 500, 400, 700, false, GuardRules.UP)]
    [InlineData(400, 600, 300, 600, true, -1)]   // exactly 100 pixels decides nothing
    [InlineData(400, 600, 299, 600, true, GuardRules.LEFT)]
    [InlineData(400, 600, 400, 500, false, -1)]
    [InlineData(400, 600, 250, 450, false, GuardRules.DOWN)] // a tie is judged vertical
    [InlineData(400, 600, 260, 500, true, GuardRules.LEFT)]
    [InlineData(400, 600, 410, 590, false, -1)]  // the tiny vertical start of a swipe
    public void Swipes_are_judged_by_their_longer_axis_and_the_100_pixel_threshold(
        float sx, float sy, float ex, float ey, bool hide, int direction) =>
        Assert.Equal(new GuardRules.Judgement(hide, direction), GuardRules.JudgeSwipe(sx, sy, ex, ey));

    /// <summary>
    /// The limit itself counts as just, and a timer below zero is accepted as an ordinary
    /// late-or-early miss.
    /// </summary>
    [Theory]
    [InlineData(0.49f, true)]
    [InlineData(0.4899f, false)]
    [InlineData(0.515f, true)]
    [InlineData(-0.06f, false)]
    public void A_just_guard_needs_the_timer_at_049(float timer, bool just) =>
        Assert.Equal(just, GuardRules.IsJustGuard(timer));

    /// <summary>
    /// Fractions are dropped: a just guard turns 30 into 7, not 7.5, and half of 1 is 0.
    /// </summary>
    [Theory]
    [InlineData(30, false, 0, 15)]
    [InlineData(30, true, 0, 7)]
    [InlineData(90, false, 20, 36)] // critical 3x30 halved, then 20 % cut
    [InlineData(1, false, 0, 0)]    // a guard can stop a blow of 1
    [InlineData(40, false, 150, 0)] // a cut beyond 100 % stops the blow and never heals
    public void Guarded_damage_is_halved_or_quartered_then_cut(int damage, bool just, int cut, int expected) =>
        Assert.Equal(expected, GuardRules.GuardedDamage(damage, just, cut));

    /// <summary>
    /// Pierce is a percentage of the blow. 5 % of 10 is only 0.5, so the minimum lifts it to 1.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 1)]
    [InlineData(10, 10, 1)]
    [InlineData(10, 30, 3)]
    [InlineData(7, 15, 1)]
    public void Chip_damage_is_a_share_of_the_blow_and_at_least_1(int blow, int pierce, int chip) =>
        Assert.Equal(chip, GuardRules.ChipDamage(blow, pierce));

    /// <summary>
    /// The rows fit 50 x damage / maximum HP, raised by the ability in percent and truncated: 30 of
    /// 300 gives 5, and 50 % more is 7.5, so 7.
    /// </summary>
    [Theory]
    [InlineData(30, 300, 0, 5)]
    [InlineData(30, 300, 50, 7)]
    [InlineData(0, 300, 0, 0)]
    [InlineData(300, 300, 0, 50)]
    [InlineData(30, 0, 0, 0)] // a unit without maximum HP gains nothing rather than overflowing
    public void Rage_from_damage_taken(int damage, int maxHP, int ability, int gain) =>
        Assert.Equal(gain, RageRules.DamageTakenGain(damage, maxHP, ability));

    /// <summary>
    /// A blow earns 25 x its share of the other's maximum HP plus a base of 2, or 5 for the
    /// opponent. The ability scales the whole sum: (25 + 2) x 2 = 54. Without a maximum HP only the
    /// base is left.
    /// </summary>
    [Theory]
    [InlineData(30, 300, 0, false, 4)]
    [InlineData(30, 300, 0, true, 7)]
    [InlineData(0, 300, 0, false, 2)]
    [InlineData(0, 300, 0, true, 5)]
    [InlineData(300, 300, 100, false, 54)]
    [InlineData(30, 0, 0, false, 2)]
    public void Rage_from_damage_dealt(int damage, int otherMax, int ability, bool opponent, int gain) =>
        Assert.Equal(gain, RageRules.DamageDealtGain(damage, otherMax, ability, opponent));

    /// <summary>
    /// The tick is capped at the current HP less 1: with 10 HP left a tick of 10 becomes 9. A tenth
    /// of 5 truncates to 0.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 10)]
    [InlineData(100, 10, 9)]
    [InlineData(100, 11, 10)]
    [InlineData(100, 1, 0)]
    [InlineData(5, 3, 0)]
    public void A_bleeding_tick_is_a_tenth_and_never_kills(int maxHP, int nowHP, int tick) =>
        Assert.Equal(tick, BleedRules.TickDamage(maxHP, nowHP));

    /// <summary>
    /// The chance is 2 x ticks squared, in percent, and passes 100 at the eighth tick.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 8)]
    [InlineData(3, 18)]
    [InlineData(4, 32)]
    [InlineData(5, 50)]
    [InlineData(6, 72)]
    [InlineData(7, 98)]
    [InlineData(8, 128)]
    public void Bleeding_cure_chance_grows_with_the_ticks_taken(int ticks, int percent)
    {
        Assert.Equal(percent, BleedRules.CureChance(ticks));
        // The highest draw that should cure is one below the chance; with a chance of 0 there is
        // none, so that row is excused.
        Assert.True(BleedRules.Cures(Math.Min(percent, 100) - 1, ticks) || percent == 0);
        // A draw equal to the chance must fail, unless the chance already covers every draw.
        Assert.False(BleedRules.Cures(Math.Min(percent, 99), ticks) && percent < 100);
        // At 7 ticks the draws 98 and 99 still fail; at 8 the whole range from 0 to 99 cures.
        Assert.Equal(ticks >= 8, Enumerable.Range(0, 100).All(d => BleedRules.Cures(d, ticks)));
    }

    [Fact]
    public void An_HP_drop_of_1000_runs_down_in_22_ticks()
    {
        float shown = 1000;
        var steps = new List<float>();
        // This ends only if the counter lands exactly on 0; the whole-number steps keep the float
        // exact.
        while (shown != 0)
        {
            float next = HPCounterRules.Advance(shown, 0);
            steps.Add(shown - next);
            shown = next;
        }
        Assert.Equal(22, steps.Count);
        Assert.Equal([375f, 75, 75, 75, 75, 75, 75, 25, 25, 25, 25, 25, 25, 5, 5, 5, 5, 1, 1, 1, 1, 1], steps);
    }

    /// <summary>
    /// A gap under 1 is closed at once. A rise uses the same step as a fall: a gap of 50 moves by
    /// 25 either way.
    /// </summary>
    [Theory]
    [InlineData(10.5f, 11, 11f)]
    [InlineData(10f, 60, 35f)]
    [InlineData(10f, 10, 10f)]
    public void The_counter_jumps_the_last_fraction_and_steps_up_on_a_heal(float shown, int target, float next) =>
        Assert.Equal(next, HPCounterRules.Advance(shown, target));

    [Theory]
    [InlineData(10, 3, 50, 15)]
    [InlineData(10, 2, 50, 10)]
    public void Excellent_bonus_applies_only_to_excellent(int d, int rank, int ability, int expected) =>
        Assert.Equal(expected, DamageRules.ExcellentBonus(d, rank, ability));

    /// <summary>
    /// 10 becomes 15 with the bonus, 45 with the critical, and 58.5 with the rank, cut to 58.
    /// Applying the rank before the critical would truncate earlier and give 57.
    /// </summary>
    [Fact]
    public void A_critical_excellent_hit_multiplies_in_order()
    {
        int d = DamageRules.ExcellentBonus(10, 3, 50);
        Assert.Equal(58, DamageRules.ApplyRank(d * 3, 3));
    }

    /// <summary>
    /// The ranks stand for 85, 100, 110 and 130 percent.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 85)]
    [InlineData(100, 1, 100)]
    [InlineData(100, 2, 110)]
    [InlineData(100, 3, 130)]
    [InlineData(1, 0, 0)]
    public void Rank_multipliers_truncate(int d, int rank, int expected) =>
        Assert.Equal(expected, DamageRules.ApplyRank(d, rank));

    /// <summary>
    /// Exactly a quarter does not blow the unit away.
    /// </summary>
    [Theory]
    [InlineData(26, 100, true)]
    [InlineData(25, 100, false)]
    public void Blown_away_needs_more_than_a_quarter(int damage, int max, bool blown) =>
        Assert.Equal(blown, DamageRules.IsBlownAway(damage, max));

    /// <summary>
    /// Skills without hits still have an end time. The times are compared exactly, with no
    /// tolerance.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0.4f, 1.05f }, 1.6f)]
    [InlineData(6, new[] { 0.35f, 0.7f, 1.05f, 1.45f, 1.8f }, 2.2f)]
    [InlineData(0, new float[0], 2.5f)]
    [InlineData(9, new float[0], 2.0f)]
    public void Rage_skill_timelines(int k, float[] hits, float end)
    {
        var t = RageSkillTimes.For(k);
        Assert.Equal(hits, t.Hits);
        Assert.Equal(end, t.End);
    }

    /// <summary>
    /// Kinds -1 and 12 share one set of sounds, while 7 differs from it only in the hit sound.
    /// </summary>
    [Theory]
    [InlineData(-1, 29, 38, 20)]
    [InlineData(0, 32, 41, 21)]
    [InlineData(5, 35, 44, 22)]
    [InlineData(7, 29, 41, 20)]
    [InlineData(12, 29, 38, 20)]
    public void Weapon_sounds_by_kind(int kind, int swing, int hit, int guard)
    {
        Assert.Equal(swing, WeaponSoundTables.SwingBase(kind));
        Assert.Equal(hit, WeaponSoundTables.HitBase(kind));
        Assert.Equal(guard, WeaponSoundTables.GuardSound(kind));
    }

    [Fact]
    public void An_attack_draw_never_repeats_the_previous_number()
    {
        // Three draws equal to the previous number must be thrown away before the 5 is taken.
        Platform.Random.Script(3, 3, 3, 5);
        Assert.Equal(5, AttackMotionTables.DrawAttack(3));
    }
}
