/*
 * Checks the player's attack from the tap on the closing circles to the damage, the combo and the
 * win. SetCircles takes the blue size, then the white one; the tap ranks the gap between them, and
 * the damage follows later in game time, so the tests run on before reading hit points. A gap of
 * nothing is a miss that gets blocked, while a white circle that has shrunk away ends the turn
 * without a block.
 */
namespace Duskwarden.Tests.Battle;

public class PlayerAttackTests
{
    // ATK 50 against DEF 30: 125000 / 3400 = 36 before the rank multiplier.
    private const int BaseDamage = 36;

    /// <summary>
    /// The rows stand just beside the limits at 0.02, 0.04 and 0.06, a smaller gap ranking higher.
    /// Damage is cut to a whole number: BAD gives 36 x 0.85 = 30.6, so 30.
    /// </summary>
    [Theory]
    [InlineData(0.019f, 3, "EXCELLENT", 46)]
    [InlineData(0.021f, 2, "GREAT", 39)]
    [InlineData(0.039f, 2, "GREAT", 39)]
    [InlineData(0.041f, 1, "GOOD", 36)]
    [InlineData(0.059f, 1, "GOOD", 36)]
    [InlineData(0.061f, 0, "BAD", 30)]
    public void A_tap_is_ranked_by_the_gap_and_the_hit_lands_with_its_multiplier(float gap, int rank, string word, int damage)
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        // Confirms the unranked damage first, so a changed formula shows here and not as a wrong
        // multiplier.
        Assert.Equal(BaseDamage, GetState.GetDamage(50, 30, 0));
        f.ToCommandMenu();
        f.StartAttack();
        f.SetCircles(0.30f, 0.30f - gap);
        f.TapNow();
        Assert.Equal(rank, f.Action.rank);
        Assert.Equal(word, f.View.rankText!.Text);
        Assert.True(f.View.textPlate!.GameObject.ActiveSelf);
        // Rank and word are there at once, but the hit points stay untouched until the swing
        // lands, within 0.62 seconds.
        Assert.Equal(300, GlobalParam.nowHP[1]);
        f.Run(0.62f);
        Assert.Equal(300 - damage, GlobalParam.nowHP[1]);
        Assert.Equal(rank, f.Action.tmpRank);
        // The combo's next blue circle is the white one at the tap, less a hundredth.
        Assert.Equal(0.30f - gap - 0.01f, f.Action.BlueSize, 4);
    }

    [Fact]
    public void A_tap_with_the_white_circle_on_the_blue_one_misses_and_the_opponent_blocks()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.ToCommandMenu();
        f.StartAttack();
        // Equal sizes give a gap of 0, which counts as a miss and not as the best rank.
        f.SetCircles(0.30f, 0.30f);
        f.TapNow();
        Assert.Equal("MISS", f.View.battleViewText[0]!.Text);
        f.Run(0.12f);
        Assert.True(f.Action.missFlg);
        Assert.True(f.Action.tmpBlockFlg);
        Assert.Equal(300, GlobalParam.nowHP[1]);
    }

    [Fact]
    public void A_collapsing_circle_ends_the_turn_without_a_block_and_ignores_a_tap_in_that_frame()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.ToCommandMenu();
        f.StartAttack();
        // At 0.0159 the white circle is small enough to collapse in the same frame as the tap, and
        // the collapse wins: the target goes and no hit is ranked.
        f.SetCircles(0.30f, 0.0159f);
        f.TapNow();
        Assert.True(f.Action.missFlg);
        Assert.False(f.Action.targetObj.ActiveSelf);
        // Longer than the 0.12 seconds after which a missed tap shows its block, so a block would
        // have been seen by now.
        f.Run(0.35f);
        Assert.False(f.Action.tmpBlockFlg);
        // The opponent's attack is under way: its arrow shows after 0.045 s of game time in slow motion.
        f.RunUntil(() => GlobalParam.counterActionFlg, 3f);
    }

    [Fact]
    public void Combo_hits_count_and_two_attack_animations_never_repeat()
    {
        // With 5000 hit points the opponent outlives the combo, so the count isn't cut short by a
        // win.
        using var f = new DuelFixture(DuelFixture.Plain(opponentHP: 5000));
        f.ToCommandMenu();
        f.StartAttack();
        int last = -1;
        for (int i = 0; i < 4; i++)
        {
            // The circles are set anew in each round, because a hit moves the blue one inwards for
            // the next tap.
            f.SetCircles(0.30f, 0.29f);
            f.TapNow();
            f.Run(0.12f);
            Assert.NotEqual(last, f.Action.tmpAttackAnimationNum);
            last = f.Action.tmpAttackAnimationNum;
        }
        // The last swing needs time to land before the count is complete.
        f.Run(0.6f);
        Assert.Equal(4, f.Action.hitCount);
        Assert.Equal("4 HITS!", f.View.hitText!.Text);
    }

    [Fact]
    public void The_killing_blow_ends_the_fight_and_the_win_is_recorded_after_the_slow_motion()
    {
        using var f = new DuelFixture(DuelFixture.Plain(opponentHP: 20));
        f.ToCommandMenu();
        f.StartAttack();
        f.SetCircles(0.30f, 0.29f);
        f.TapNow();
        f.RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.BATTLEEND, 2f);
        Assert.True(GlobalParam.battleWinFlg);
        Assert.True(GlobalParam.buttobasiFlg); // 46 is more than a quarter of 20
        f.Step();
        Assert.Equal(0.1f, Duskwarden.Engine.Time.TimeScale);
        // Real time is measured: at a scale of 0.1, two real seconds are only 0.2 seconds of game
        // time.
        float start = Duskwarden.Engine.Time.UnscaledTime;
        f.RunUntil(() => f.Battle.battleEndFlg[0], 5f);
        Assert.InRange(Duskwarden.Engine.Time.UnscaledTime - start, 1.7f, 2.2f); // about 2 s of real time
        Assert.Equal(1f, Duskwarden.Engine.Time.TimeScale);
        f.RunUntil(() => f.Menus.Count > 0 && f.Menus[^1].Type == 1, 5f);
        Assert.Equal(1, GlobalParam.enemyKillCount);
        Assert.Equal(0, f.Store.GetInt(SaveKey.BattleLoseFlg));
        // The key must exist as well, so that the 0 is known to be a stored value.
        Assert.True(f.Store.HasKey(SaveKey.BattleLoseFlg));
    }
}
