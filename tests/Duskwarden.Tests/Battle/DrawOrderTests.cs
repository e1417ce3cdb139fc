using Duskwarden.Engine;

namespace Duskwarden.Tests.Battle;

/// <summary>
/// The order in which a landing blow draws its random numbers is part of how a fight plays out: the
/// player's blow draws its hit sound before the critical, the opponent's draws the critical first.
/// Scripted draws are range-checked, so a reordering either throws or changes the outcome.
/// </summary>
public class DrawOrderTests
{
    [Fact]
    public void The_players_blow_draws_its_hit_sound_then_the_critical_then_the_bleeding()
    {
        var spec = DuelFixture.Plain() with
        {
            // A sword (hits 41-43); criticals below 10 in 1000; bleeding on any roll.
            Player = DuelFixture.PlainPlayer() with { Weapon = 0, Abilities = new Dictionary<int, int> { [AbirtyID.BLEEDATTACK] = 1000 } },
        };
        using var f = new DuelFixture(spec);
        f.ToCommandMenu();
        f.Action.tmpRank = HitCircleRules.GOOD;
        f.Sounds.Clear();
        Platform.Random.Script(2 /* hit sound */, 9 /* critical */, 500 /* bleeding */, 99 /* not resisted */);
        f.Action.PlayerAttackHit();
        Assert.Equal(43, f.Sounds[0]);
        Assert.Equal(300 - 3 * 36, GlobalParam.nowHP[1]);
        Assert.True(GlobalParam.bloodFlg[1]);
    }

    [Fact]
    public void The_opponents_blow_draws_the_critical_then_its_hit_sound_then_the_bleeding()
    {
        int bleed = ItemData.ItemDatas[95, 6];
        var spec = DuelFixture.Plain() with
        {
            // A spear (hits 41-43) that bleeds the player on a roll below 3 x its bleed value.
            Party = [DuelFixture.PlainOpponent() with { Weapon = 95, Abilities = new Dictionary<int, int>() }],
        };
        using var f = new DuelFixture(spec);
        f.ToCommandMenu();
        f.Sounds.Clear();
        Platform.Random.Script(9 /* critical */, 2 /* hit sound */, 3 * bleed - 1 /* bleeding */, 99 /* not resisted */);
        f.Action.DoAttackInpact();
        Assert.Equal(43, f.Sounds[0]);
        Assert.Equal(400 - 3 * 25, GlobalParam.nowHP[0]);
        Assert.True(GlobalParam.bloodFlg[0]);
    }
}
