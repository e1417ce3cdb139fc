namespace Duskwarden.Tests.State;

public class BattleRulesTests : IDisposable
{
    private readonly NewGameFixture game = new();
    public void Dispose() => game.Dispose();

    private static void SetTecnic(int player, int opponent)
    {
        GlobalParam.baseParameta[0, 2] = player;
        GlobalParam.baseParameta[1, 2] = opponent;
    }

    [Theory]
    [InlineData(10, 10, 5)]
    [InlineData(1, 100, 1)]
    [InlineData(0, 0, 1)]
    [InlineData(0, 50, 1)]
    [InlineData(100, 0, 100)]
    [InlineData(24, 26, 11)]
    [InlineData(100000, 1, 99999)]  // cubes beyond 32 bits
    public void Damage_is_the_cube_over_the_sum_of_squares_and_at_least_one(int atk, int def, int damage)
    {
        GlobalParam.nowStep = GlobalParam.STEP.BATTLE;
        Assert.Equal(damage, GetState.GetDamage(atk, def, 0));
    }

    // Skill 16 has base power 60; rage-power 150 % makes it 150 at level 1 without Tecnic.
    [Theory]
    [InlineData(0, 7)]  // 5 x 150 / 100
    [InlineData(1, 3)]  // the opponent's skill at half effect: 5 x 150 / 200
    public void A_rage_strike_multiplies_damage_by_the_skills_power(int unit, int damage)
    {
        GlobalParam.nowStep = GlobalParam.STEP.DORAGE;
        GlobalParam.doRageUnitIndex = unit;
        GlobalParam.rageSkillID[unit] = 16;
        GlobalParam.rageSkillLevel[unit] = 1;
        GlobalParam.baseParameta[unit, 2] = 0;
        GlobalParam.unitAbrty[unit, AbirtyID.RAGEPOWER] = 150;

        Assert.Equal(150, GetState.GetRageSkillNum(16, 1, unit));
        Assert.Equal(damage, GetState.GetDamage(10, 10, unit));
    }

    [Theory]
    [InlineData(0, 10, 0, 54)] // 60 - 9, then + 51 x 10 / 150
    [InlineData(1, 10, 0, 64)]
    [InlineData(2, 10, 0, 73)]
    [InlineData(4, 10, 0, 92)]
    [InlineData(1, 0, 0, 60)]
    [InlineData(1, 150, 0, 120)]
    [InlineData(1, 0, -50, 30)]
    public void Rage_power_grows_with_level_tecnic_and_ability(int level, int tecnic, int ability, int power)
    {
        GlobalParam.baseParameta[0, 2] = tecnic;
        GlobalParam.unitAbrty[0, AbirtyID.RAGEPOWER] = ability;
        Assert.Equal(power, GetState.GetRageSkillNum(16, level, 0));
    }

    [Theory]
    // weights (player, opponent), chained attacks, float draw, roll, final draw (-1: none), ability 20, result
    [InlineData(10, 10, 0, 0.025, 0, 0, 0, true)]
    [InlineData(34, 34, 5, 0.025, 0, 0, 0, true)]     // 0.32 - 0.25 stays positive below weight 35
    [InlineData(35, 35, 1, 0.025, 0, 0, 0, true)]     // 0.07 - 0.05 > 0
    [InlineData(35, 35, 1, 0.035, 0, -1, 0, false)]   // 0.07 - 0.07 is not above 0
    [InlineData(35, 35, 2, 0.025, 0, -1, 0, false)]
    [InlineData(70, 70, 0, 0.025, 0, -1, 0, false)]   // 70 or more never chains
    [InlineData(10, 10, 1, 0.025, 56, 50, 0, true)]   // x2: 0.32 - 0.1
    [InlineData(10, 30, 1, 0.025, 56, -1, 0, false)]  // +40 for the heavier opponent: 96 gives x100
    [InlineData(30, 10, 1, 0.025, 56, 50, 0, true)]   // a lighter opponent adds nothing
    [InlineData(10, 10, 2, 0.03, 86, -1, 0, false)]   // x3 = 0.09: 0.32 - 0.36
    [InlineData(10, 10, 2, 0.03, 85, 0, 0, true)]     // x2.5 = 0.075: 0.32 - 0.3
    [InlineData(10, 10, 0, 0.025, 0, 0, 99, true)]    // an ability below 100 has no effect
    [InlineData(10, 10, 0, 0.025, 0, 0, -99, true)]
    [InlineData(10, 10, 0, 0.025, 0, 0, 150, false)]  // 150 / 100 = 1: a draw of 0 fails
    [InlineData(10, 10, 0, 0.025, 0, 1, 150, true)]
    public void The_opponent_chains_attacks_by_weight_and_luck(int w0, int w1, int chained, double x, int roll,
        int final, int ability, bool chains)
    {
        GlobalParam.weight[0] = w0;
        GlobalParam.weight[1] = w1;
        GlobalParam.unitAbrty[0, AbirtyID.ENEMYCOMBO] = ability;
        game.Random.Script((float)x, roll);
        if (final >= 0) game.Random.Script(final);

        Assert.Equal(chains, GetState.CheckComboAttackChance(chained));
        Assert.Equal(0, game.Random.ScriptedLeft);
    }

    [Theory]
    // draw, opponent level, player level, tecnics (player, opponent), ability 34, second draw (-1: none), result
    [InlineData(45, 5, 0, 10, 20, 0, -1, false)] // 45 + 5 + 5 = 55 is not above 55
    [InlineData(46, 5, 0, 10, 20, 0, -1, true)]
    [InlineData(0, 50, 0, 10, 404, 0, -1, true)]  // level edge capped at 10, Tecnic 404 counts 100
    [InlineData(0, 0, 0, 10, 403, 0, -1, true)]   // 403 / 4 = 100 as well
    [InlineData(0, 0, 0, 10, 20, 30, -1, false)]
    [InlineData(0, 0, 20, 200, 0, 0, 9, true)]    // hopeless: -20 + 0 + 90 < 150, one-in-ten second chance
    [InlineData(0, 0, 20, 200, 0, 0, 10, false)]
    [InlineData(99, 0, 20, 120, 0, 0, 50, false)] // 99 - 20 = 79 is not above 110
    public void The_opponent_strikes_first_by_level_and_tecnic(int draw, int npcLevel, int playerLevel, int playerTecnic,
        int enemyTecnic, int ability, int second, bool first)
    {
        EnemyDataBuilder.tmpNPCLevel = npcLevel;
        game.Store.SetInt(SaveKey.PlayerLevel, playerLevel);
        SetTecnic(playerTecnic, enemyTecnic);
        GlobalParam.unitAbrty[0, AbirtyID.FIRSTSTRIKE] = ability;
        game.Random.Script(draw);
        if (second >= 0) game.Random.Script(second);

        Assert.Equal(first, GetState.GetEnemyFarstAttack());
        Assert.Equal(0, game.Random.ScriptedLeft);
    }

    [Theory]
    // npc, mission, level, battles, luck, ability 38, extra dungeon, gold
    [InlineData(1, 1, 10, 4, 10, 0, false, 126)]
    [InlineData(1, 1, 10, 4, 10, 50, false, 189)]
    [InlineData(1, 1, 10, 60, 0, 0, false, 264)]  // battles count up to 40: (110 + 220) x 0.8
    [InlineData(1, 0, 10, 0, 0, 0, true, 463)]    // the extra dungeon uses 82 for the area factor
    [InlineData(24, 1, 10, 0, 0, 0, false, 220)]  // archetype factor 250 %
    public void An_opponents_base_gold_follows_level_area_and_luck(int npc, int mission, int level, int battles, int luck,
        int ability, bool extra, int gold)
    {
        EnemyDataBuilder.npcID = npc;
        EnemyDataBuilder.tmpNPCLevel = level;
        GlobalParam.missionID = mission;
        GlobalParam.battleCount = battles;
        GlobalParam.ExtraDungeonFlg = extra;
        GlobalParam.baseParameta[0, 3] = luck;
        GlobalParam.unitAbrty[0, AbirtyID.NPCGOLD] = ability;
        Assert.Equal(gold, GetState.GetEnemyBaseGold());
    }

    [Theory]
    [InlineData(0, 8)]
    [InlineData(10, 8)]
    [InlineData(11, 5)]
    [InlineData(12, 5)]
    [InlineData(13, 6)]
    [InlineData(14, 7)]
    public void Extra_dungeon_runs_have_five_to_eight_floors(int cleared, int floors)
    {
        game.Store.SetInt(SaveKey.ExtraDungeonCleaerCount, cleared);
        Assert.Equal(floors, GetState.GetExtraDungeonFloor());
    }

    [Theory]
    // HP now / max, npc, battles, luck, ability 17, draw (-1: none), extra dungeon, result
    [InlineData(35, 100, 1, 0, 0, 0, -1, false, false)]   // exactly 35 % does not beg
    [InlineData(34, 100, 1, 0, 0, 0, 19, false, true)]    // 0 + 19 < 0 + 0 + 20
    [InlineData(34, 100, 1, 0, 0, 0, 20, false, false)]
    [InlineData(34, 100, 1, 30, 0, 0, 0, false, false)]   // battles count up to 20
    [InlineData(34, 100, 1, 5, 10, 10, 29, false, true)]  // 5 + 29 < 10 + 5 + 20
    [InlineData(34, 100, 24, 0, 0, 0, 99, false, true)]   // an archetype that always begs
    [InlineData(34, 100, 105, 0, 0, 0, 0, false, false)]  // golems never beg
    [InlineData(34, 100, 1, 8, 0, 0, 0, true, false)]     // nor anyone on the run's last floor
    [InlineData(34, 100, 1, 7, 0, 0, 0, true, true)]
    public void A_badly_hurt_opponent_may_beg_for_mercy(int hp, int maxHp, int npc, int battles, int luck, int ability,
        int draw, bool extra, bool begs)
    {
        GlobalParam.nowHP[1] = hp;
        GlobalParam.maxHP[1] = maxHp;
        EnemyDataBuilder.npcID = npc;
        GlobalParam.battleCount = battles;
        GlobalParam.baseParameta[0, 3] = luck;
        GlobalParam.unitAbrty[0, AbirtyID.ESCAPE] = ability;
        GlobalParam.ExtraDungeonFlg = extra;
        if (draw >= 0) game.Random.Script(draw);

        Assert.Equal(begs, GetState.CheckMarcy());
        Assert.Equal(0, game.Random.ScriptedLeft);
    }

    [Theory]
    // escape roll, opponent hurt, mercy draw, boss floor, result
    [InlineData(19, false, -1, false, true)]
    [InlineData(20, false, -1, false, false)]
    [InlineData(99, true, 0, false, true)]   // the roll fails but the opponent begs
    [InlineData(0, true, 0, true, false)]    // never away from an extra-dungeon boss; both draws still made
    public void Escape_rolls_first_and_then_asks_for_mercy(int roll, bool hurt, int mercyDraw, bool boss, bool escapes)
    {
        EnemyDataBuilder.npcID = 1;
        GlobalParam.maxHP[1] = 100;
        GlobalParam.nowHP[1] = hurt ? 10 : 100;
        GlobalParam.ExtraBossFlg = boss;
        game.Random.Script(roll);
        if (mercyDraw >= 0) game.Random.Script(mercyDraw);

        Assert.Equal(escapes, GetState.GetEscape());
        Assert.Equal(0, game.Random.ScriptedLeft);
    }

    [Theory]
    [InlineData(0, 4, true)]
    [InlineData(0, 5, false)]
    [InlineData(10, 19, true)]
    [InlineData(10, 20, false)]
    [InlineData(15, 26, true)] // 15 x 1.5 = 22.5, truncated to 22
    [InlineData(15, 27, false)]
    public void A_chest_opens_by_luck(int luck, int draw, bool opens)
    {
        GlobalParam.baseParameta[0, 3] = luck;
        game.Random.Script(draw);
        Assert.Equal(opens, GetState.GetOpenTorejyar());
    }

    [Theory]
    // unit hit, hit type, attacker weapon, npc, ability 41 (player), ability 42 (the hit unit), draws, result
    [InlineData(1, 0, 0, 1, 0, 0, new[] { 29, 0 }, true)]     // 2 x 15 per mille
    [InlineData(1, 0, 0, 1, 0, 0, new[] { 30 }, false)]
    [InlineData(1, 0, 0, 1, 20, 0, new[] { 49, 0 }, true)]
    [InlineData(1, 0, 0, 105, 0, 0, new[] { 0 }, false)]      // golems do not bleed
    [InlineData(1, 0, 0, 123, 500, 0, new[] { 0 }, false)]    // nor the people of the extra dungeon
    [InlineData(1, 0, -1, 1, 0, 0, new int[0], false)]        // no weapon, no draw
    [InlineData(0, 1, 0, 1, 0, 0, new[] { 29, 0 }, true)]     // a guarded hit: 2 x 15
    [InlineData(0, 1, 0, 1, 0, 0, new[] { 30 }, false)]
    [InlineData(0, 0, 0, 1, 0, 0, new[] { 44, 0 }, true)]     // an open hit: 3 x 15
    [InlineData(0, 0, 0, 1, 0, -50, new[] { 0, 49 }, false)]  // resisted half the time
    [InlineData(0, 0, 0, 1, 0, -50, new[] { 0, 50 }, true)]
    [InlineData(0, 0, -1, 1, 0, 0, new int[0], false)]
    public void Bleeding_depends_on_the_attackers_weapon_and_the_victims_resistance(int index, int hitType, int weapon,
        int npc, int bleedAttack, int bleedResist, int[] draws, bool bleeds)
    {
        GlobalParam.weaponObjID[1 - index] = weapon;
        EnemyDataBuilder.npcID = npc;
        GlobalParam.unitAbrty[0, AbirtyID.BLEEDATTACK] = bleedAttack;
        GlobalParam.unitAbrty[index, AbirtyID.BLEEDDAMAGE] = bleedResist;
        game.Random.Script(draws.Select(d => (double)d).ToArray());

        Assert.Equal(bleeds, GetState.CheckBlood(index, hitType));
        Assert.Equal(bleeds, GlobalParam.bloodFlg[index]);
        Assert.Equal(0, game.Random.ScriptedLeft);
    }

    [Theory]
    [InlineData(0, 30, 10, 0, 29, true)]
    [InlineData(0, 30, 10, 0, 30, false)]
    [InlineData(0, 200, 0, 0, 89, true)]   // the Tecnic edge stops at 80
    [InlineData(0, 200, 0, 0, 90, false)]
    [InlineData(1, 30, 10, 0, 29, true)]   // the opponent attacking
    [InlineData(0, 10, 30, 0, 0, false)]   // a clumsier attacker never lands one without the ability
    [InlineData(0, 10, 30, 25, 14, true)]  // -20 + 25 + 10
    [InlineData(0, 10, 30, 25, 15, false)]
    public void A_critical_hit_depends_on_the_tecnic_edge(int attacker, int attackerTecnic, int defenderTecnic, int ability,
        int draw, bool critical)
    {
        GlobalParam.baseParameta[attacker, 2] = attackerTecnic;
        GlobalParam.baseParameta[1 - attacker, 2] = defenderTecnic;
        GlobalParam.unitAbrty[attacker, AbirtyID.CRITICAL] = ability;
        game.Random.Script(draw);
        Assert.Equal(critical, GetState.CliticalChance(attacker));
    }

    [Theory]
    [InlineData(1, 0, 49, true)]  // archetype 1 trades at 50 %
    [InlineData(1, 0, 50, false)]
    [InlineData(1, 10, 59, true)]
    [InlineData(105, 0, 0, false)]
    public void A_trade_succeeds_by_archetype_and_charisma(int npc, int ability, int draw, bool accepts)
    {
        EnemyDataBuilder.npcID = npc;
        GlobalParam.unitAbrty[0, AbirtyID.TRADE] = ability;
        game.Random.Script(draw);
        Assert.Equal(accepts, GetState.ToreadCheck());
    }

    public static TheoryData<TimeSpan?, bool> GemGateCases => new()
    {
        { null, true },                                  // never given
        { TimeSpan.FromMinutes(9), true },
        { new TimeSpan(0, 8, 59), false },
        { new TimeSpan(1, 0, 3, 0), true },              // a day and three minutes is a day, not three minutes
        { new TimeSpan(0, 2, 0, 0), true },
        { TimeSpan.FromMinutes(-1), false },             // a stamp in the future keeps it closed
        { TimeSpan.FromDays(-3), false },
    };

    [Theory]
    [MemberData(nameof(GemGateCases))]
    public void A_spared_opponents_jewels_wait_nine_whole_minutes_after_the_last(TimeSpan? age, bool open)
    {
        if (age is TimeSpan a) game.Store.SetString(SaveKey.MarcyTime, DateTextStamp.Format(game.Clock.Now - a));
        string before = game.Store.GetString(SaveKey.MarcyTime);
        game.Random.Script(0);

        Assert.Equal(open, GetState.GetGemChance());
        Assert.Equal(open ? 0 : 1, game.Random.ScriptedLeft);
        Assert.Equal(open ? DateTextStamp.Format(game.Clock.Now) : before, game.Store.GetString(SaveKey.MarcyTime));
    }

    [Fact]
    public void A_failed_jewel_draw_leaves_the_stamp_alone()
    {
        game.Random.Script(1);
        Assert.False(GetState.GetGemChance());
        Assert.False(game.Store.HasKey(SaveKey.MarcyTime));
    }
}
