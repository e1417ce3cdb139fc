/*
 * Checks what the player sees and hears around a fight: alerts, result words, HP and hit counters,
 * damage numbers, pooled effects, companions and the town text box. Each test with a DuelFixture
 * calls the view, pool or action code directly, steps time, and then reads labels, active flags or
 * recorded sounds. Many waits end just before or just after a timer is due, so their lengths
 * belong together. The bone lookup test needs only a host and a few objects.
 */
using System.Numerics;
using Duskwarden.Engine;

namespace Duskwarden.Tests.Battle;

public class HudAndEffectsTests
{
    [Fact]
    public void A_second_alert_shows_at_once_and_the_window_hides_a_second_and_a_half_after_it()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.View.ShowArrart(ArrartType.ESCAPEOK);
        f.Run(1f);
        f.View.ShowArrart(ArrartType.PLAYERBLEED);
        Assert.Equal("出血した！", f.View.arrartText!.Text);
        Assert.Equal(-330f, f.View.arrartWindow!.Transform.LocalPosition.Y);
        f.Run(1.4f);
        // 2.4 s after the first alert but 1.4 s after the second: the window is still up only
        // because the second alert restarted the hide timer.
        Assert.True(f.View.arrartWindow.ActiveSelf);
        f.Run(0.15f);
        Assert.False(f.View.arrartWindow.ActiveSelf);
        f.View.ShowArrart(ArrartType.CHESTFOUND);
        // The window's place is set again with each alert, here back from -330 to 0.
        Assert.Equal(0f, f.View.arrartWindow.Transform.LocalPosition.Y);
        f.View.ShowArrart(99); // unknown: the window shows its last text again
        Assert.Equal("宝箱を見つけた", f.View.arrartText.Text);
    }

    /// <summary>
    /// The columns are alert type, sound (-1 for none) and index into the text colours.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1)]
    [InlineData(2, 3, 0)]
    [InlineData(3, 3, 0)]
    [InlineData(4, 3, 0)]
    [InlineData(5, 3, 0)]
    [InlineData(6, -1, 0)]
    [InlineData(7, 3, 0)]
    [InlineData(8, -1, 0)]
    [InlineData(9, -1, 0)]
    [InlineData(10, 3, 0)]
    [InlineData(11, 3, 0)]
    [InlineData(12, 3, 0)]
    [InlineData(13, -1, 0)]
    [InlineData(14, -1, 0)]
    [InlineData(15, -1, 0)]
    [InlineData(16, 9, 0)]
    [InlineData(17, 3, 0)]
    [InlineData(18, 8, 0)]
    [InlineData(19, 8, 0)]
    [InlineData(20, 8, 1)]
    [InlineData(21, 8, 1)]
    [InlineData(22, 8, 0)]
    [InlineData(23, 3, 0)]
    [InlineData(24, -1, 0)]
    [InlineData(25, -1, 0)]
    [InlineData(26, 3, 0)]
    public void Each_alert_plays_its_own_sound_or_none_and_takes_its_text_colour(int type, int sound, int colour)
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        // Two clearly different colours are set before the alert, so a wrong index cannot pass by
        // chance.
        f.Setting.arrartColor = [new Color(0.9f, 0.9f, 0.9f), new Color(1f, 0.2f, 0.2f)];
        // Sounds from the start of the scene are dropped, so the comparison below sees exactly
        // what the alert played.
        f.Sounds.Clear();
        f.View.ShowArrart(type);
        Assert.Equal(sound < 0 ? [] : [sound], f.Sounds);
        Assert.Equal(f.Setting.arrartColor[colour], f.View.arrartText!.Color);
    }

    /// <summary>
    /// With the player at level 10, a gap of 10 is still plain, 11 turns the name yellow and 21
    /// turns it red. The alert colours the name with a tag in its text, the name label with
    /// dangerColor, and both must agree.
    /// </summary>
    [Theory]
    [InlineData(20, "野盗32に出会った", 0)]
    [InlineData(21, "<color=#ffff00>野盗32</color>に出会った", 1)]
    [InlineData(31, "<color=#ff0000>野盗32</color>に出会った", 2)]
    public void Meeting_alert_and_name_colour_follow_the_level_gap(int npcLevel, string text, int danger)
    {
        // The save callback runs before the scene is built, so the level is already stored when
        // the battle starts.
        using var f = new DuelFixture(DuelFixture.Plain(), save: s => s.SetInt(SaveKey.PlayerLevel, 10));
        EnemyDataBuilder.tmpNPCLevel = npcLevel;
        f.View.ShowArrart(ArrartType.NPCMEET);
        Assert.Equal(text, f.View.arrartText!.Text);
        f.View.ShowNPCName();
        Assert.Equal(f.View.dangerColor[danger], f.View.NPCName!.Color);
    }

    [Fact]
    public void The_jewel_gift_names_and_adds_between_5_and_19_jewels()
    {
        using var f = new DuelFixture(DuelFixture.Plain(), save: s => s.SetInt(SaveKey.SpecialPoints, 100));
        // The scripted draw is the gift itself, with nothing added: 17 shows in the text and takes
        // the stored 100 to 117.
        Platform.Random.Script(17);
        f.View.ShowArrart(ArrartType.JEWELGIFT);
        Assert.Equal("野盗32からジュエルを<color=#ffcc00>17個</color>もらった", f.View.arrartText!.Text);
        Assert.Equal(117, f.Store.GetInt(SaveKey.SpecialPoints));
    }

    [Fact]
    public void A_miss_after_a_rank_word_replaces_it_on_the_shared_plate_for_its_full_second()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.View.ShowAttackResult(3);
        f.Run(0.5f);
        f.View.ShowText(2);
        Assert.False(f.View.rankText!.GameObject.ActiveSelf);
        Assert.True(f.View.battleViewText[0]!.GameObject.ActiveSelf);
        // Now 1.4 s after the rank word and 0.9 s after the miss. The rank word's hide was due at
        // 1.0 s and must not take the plate away from the miss.
        f.Run(0.9f); // past the rank word's own hide
        Assert.True(f.View.textPlate!.GameObject.ActiveSelf);
        Assert.Equal("MISS", f.View.battleViewText[0]!.Text);
        // The swap works the other way too: a new rank word removes the miss while it still has
        // time left.
        f.View.ShowAttackResult(1);
        Assert.False(f.View.battleViewText[0]!.GameObject.ActiveSelf);
        Assert.True(f.View.rankText.GameObject.ActiveSelf);
        f.Run(1.05f);
        Assert.False(f.View.textPlate.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_second_guard_word_of_a_combo_keeps_its_full_second()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.View.ShowText(0);
        f.Run(0.7f);
        f.View.ShowText(1);
        // 1.2 s after the first word, whose hide was due at 1.0 s; the second word uses the same
        // label and is due at 1.7 s.
        f.Run(0.5f);
        Assert.True(f.View.battleViewText[0]!.GameObject.ActiveSelf);
        Assert.Equal("JUST GUARD", f.View.battleViewText[0]!.Text);
        f.Run(0.55f);
        Assert.False(f.View.battleViewText[0]!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_hp_counter_runs_down_to_the_new_value_and_keeps_running()
    {
        using var f = new DuelFixture(DuelFixture.Plain(playerHP: 1000));
        GlobalParam.nowHP[0] = 0;
        f.View.StartPlayerHPBarAnimation();
        f.Run(1.0f); // 22 ticks; at 60 frames a second each 0.025 s wait lasts two frames
        Assert.Equal("0", f.View.HPtext[0]!.Text);
        Assert.Equal(0f, f.View.HPBar[0]!.Value);
        // The animation is not started again here; the running counter has to notice the new value
        // itself. A rise of 7 takes at most 7 ticks, well within the 0.4 s allowed.
        GlobalParam.nowHP[0] = 7;
        f.Run(0.4f);
        Assert.Equal("7", f.View.HPtext[0]!.Text);
        Assert.Equal(7f, f.View.HPBar[2]!.Value);
    }

    [Fact]
    public void Hit_count_blinks_and_its_plate_goes_a_second_after_the_first_blink()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.View.ShowHitCount(3);
        Assert.Equal("3 HITS!", f.View.hitText!.Text);
        f.View.StartHideHitcount();
        // The text blinks off first and is back by 0.12 s, while the plate behind it stays on.
        f.Run(0.06f);
        Assert.False(f.View.hitText.GameObject.ActiveSelf);
        f.Run(0.06f);
        Assert.True(f.View.hitText.GameObject.ActiveSelf);
        f.Run(0.8f); // 0.92 s: the first blink's hide is still pending
        Assert.True(f.View.hitTextPlate!.GameObject.ActiveSelf);
        f.Run(0.2f); // 1.12 s
        Assert.False(f.View.hitTextPlate.GameObject.ActiveSelf);
        // Two more seconds show that no later blink brings the plate back.
        f.Run(2f);
        Assert.False(f.View.hitTextPlate.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_critical_hit_shows_the_critical_effect_instead_of_the_spark_and_numbers_fly()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        var pool = f.Setting.Pool;
        f.View.ShowEff(45, HitType.NORMAL, false, true);
        Assert.Contains(14, f.Sounds);
        // The normal spark comes from pool 2, so an empty pool proves that the critical effect
        // took its place.
        Assert.Equal(0, pool.ActiveCount(pool.poolObj2));
        // Damage numbers come from pool 1, and this is the first one asked for, so the active
        // object is the 45.
        var number = pool.poolObj1.First(o => o != null && o.ActiveSelf)!;
        Assert.Equal("45", number.GetComponent<Label>()!.Text);
        Assert.Equal(f.View.damageTextColor[1], number.GetComponent<Label>()!.Color);
        var y0 = number.Transform.Position.Y;
        f.Run(0.1f);
        Assert.NotEqual(y0, number.Transform.Position.Y);
        // 0.75 s in total, just past the 0.7 s after which a number returns to its pool.
        f.Run(0.65f);
        Assert.False(number.ActiveSelf); // handed back after 0.7 s
        f.View.ShowEff(12, HitType.GUARDED, true, false);
        Assert.Equal(1, pool.ActiveCount(pool.poolObj3));
        f.View.ShowEff(0, HitType.HEAL, true, false); // a heal of 0: the effect without a number
        // Text and colour are matched together, because another label may rightly show 0.
        Assert.DoesNotContain(f.View.damageCanvas!.GetComponentsInChildren<Label>(), l => l.Text == "0" && l.Color == f.View.damageTextColor[3]);
    }

    [Theory]
    [InlineData(1, 0.7f)]
    [InlineData(2, 2f)]
    [InlineData(3, 2f)]
    [InlineData(4, 2f)]
    [InlineData(5, 1.5f)]
    [InlineData(6, 2f)]
    [InlineData(0, float.PositiveInfinity)] // belongs to no pool: stays until something else hides it
    public void A_pooled_effect_goes_back_to_its_pool_after_its_own_time(int id, float seconds)
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        var pool = f.Setting.Pool;
        // The id on PoolObjDell selects the return time as well as the pool, so the template is
        // built anew for each row.
        var template = Template.Build(() => { var go = new GameObject("Fx"); go.AddComponent<PoolObjDell>().poolObjID = id; return go; });
        // Id 0 has no pool of its own and borrows the slots of pool 6 just to be created.
        GameObject?[] slots = id switch { 1 => pool.poolObj1, 2 => pool.poolObj2, 3 => pool.poolObj3, 4 => pool.poolObj4, 5 => pool.poolObj5, _ => pool.poolObj6 };
        // Emptied slots force a new object from this template instead of the reuse of one already
        // there.
        Array.Clear(slots);
        var fx = pool.InstanceEffObj(template, slots, Vector3.Zero, Quaternion.Identity)!;
        // The endless case is cut to 5 s. The wait stops 0.05 s before the return is due, and the
        // next one ends 0.05 s after it.
        f.Run(MathF.Min(seconds, 5f) - 0.05f);
        Assert.True(fx.ActiveSelf);
        f.Run(0.1f);
        Assert.Equal(float.IsInfinity(seconds), fx.ActiveSelf);
        Assert.False(fx.IsDestroyed); // a slot's object is kept for reuse
    }

    [Fact]
    public void A_full_pool_makes_extras_that_are_destroyed_when_handed_back_and_pool_6_returns_too()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        var pool = f.Setting.Pool;
        var template = Template.Build(() => { var go = new GameObject("Spark"); go.AddComponent<PoolObjDell>().poolObjID = 2; return go; });
        pool.instanceObj4 = template;
        // Two slots, so the third request below finds no room and gets an object outside the pool.
        pool.poolObj4 = new GameObject?[2];
        var a = pool.InstangeObj4(Vector3.Zero, Quaternion.Identity)!;
        var b = pool.InstangeObj4(Vector3.Zero, Quaternion.Identity)!;
        var extra = pool.InstangeObj4(Vector3.Zero, Quaternion.Identity)!;
        Assert.DoesNotContain(extra, pool.poolObj4);
        pool.ObjDestroy4(extra);
        pool.ObjDestroy4(a);
        Assert.True(extra.IsDestroyed);
        Assert.False(a.IsDestroyed);
        Assert.False(a.ActiveSelf);
        // With b still in use, a is the only free object, and the pool must hand out that same one
        // again.
        Assert.Same(a, pool.InstangeObj4(Vector3.One, Quaternion.Identity));
        Assert.True(b.ActiveSelf);

        pool.instanceObj6 = Template.Build(() => { var go = new GameObject("Six"); go.AddComponent<PoolObjDell>().poolObjID = 6; return go; });
        var six = pool.InstangeObj6(Vector3.Zero, Quaternion.Identity)!;
        // Nothing hands this one back by hand; its own timer does so after 2 s.
        f.Run(2.05f);
        Assert.False(six.ActiveSelf);
    }

    [Fact]
    public void Sparks_run_at_real_speed_through_slow_motion()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        var pool = f.Setting.Pool;
        // Set after the fixture has started, so only the spark runs in slow motion.
        Time.TimeScale = 0.1f;
        var spark = pool.InstangeObj2(new Vector3(0, 1, 0), Quaternion.Identity)!;
        var fx = spark.GetComponent<ParticleEffect>()!;
        f.Run(0.2f);
        Assert.True(fx.ParticleCount > 0);
        // After 0.2 s of real time the particles are about 0.2 s old; on game time they would be
        // only 0.02 s.
        Assert.All(fx.Particles, p => Assert.InRange(p.Age, 0.15f, 0.25f));
        f.Run(1.0f);
        Assert.Equal(0, fx.ParticleCount); // their 0.45 s of life are over in real time
        // 1.2 s of real time is just 0.12 s of game time.
        Assert.True(spark.ActiveSelf); // the return timer counts game time: 2 s at a tenth of the speed
    }

    [Fact]
    public void Companions_react_in_turn_golems_keep_their_place_and_the_count_never_leaves_the_party()
    {
        var spec = DuelFixture.Plain() with { Party = [DuelFixture.PlainOpponent(32), DuelFixture.PlainOpponent(105), DuelFixture.PlainOpponent(33)] };
        using var f = new DuelFixture(spec);
        f.ToCommandMenu();
        Assert.NotNull(f.Setting.NPCObj[1]!.GetComponent<BGHumanAnimation>());
        f.Action.CheckBGHumanAnimation(0);
        f.Action.CheckBGHumanAnimation(0);
        // The reactions run over the following frames, so the count is read only after some steps.
        f.Run(0.1f);
        Assert.Equal(5, f.Action.animationCount); // four reactions ran; the last two found no companion
        // The count stands at 5 for a party of three; this call must end with it back at 3.
        f.Action.CheckBGHumanAnimation(2);
        f.Run(0.3f);
        Assert.Equal(3, f.Action.animationCount);
    }

    [Fact]
    public void Bone_lookup_finds_a_direct_child_first_then_the_earlier_subtree()
    {
        var host = new EngineHost(new MemoryStore());
        var root = new GameObject("root");
        var a = new GameObject("A", root.Transform);
        var deepInA = new GameObject("Hand_R", new GameObject("A1", a.Transform).Transform);
        var b = new GameObject("B", root.Transform);
        var inB = new GameObject("Hand_R", b.Transform);
        // No direct child has the name yet. A is searched to its full depth before B, so the
        // deeper hand wins over the shallower one in B.
        Assert.Same(deepInA.Transform, root.Transform.FindChildByRecursive("Hand_R"));
        // Added last, yet found first, because direct children are checked before any subtree.
        var direct = new GameObject("Hand_R", root.Transform);
        Assert.Same(direct.Transform, root.Transform.FindChildByRecursive("Hand_R"));
        Assert.Null(root.Transform.FindChildByRecursive("Hand_L"));
        _ = host; _ = inB;
    }

    [Fact]
    public void The_town_text_box_shows_its_speaker_and_line()
    {
        using var f = new DuelFixture(DuelFixture.Plain());
        f.View.ShowCharacterText(CharacterTextType.SMITHMENU);
        Assert.True(f.View.charaTextObj!.ActiveSelf);
        Assert.Equal("鍛冶屋バルガス", f.View.characterText[0]!.Text);
        Assert.Equal("何の用だ？", f.View.characterText[1]!.Text);
        // Type 11 has no line of its own, so the smith's line stays in place.
        f.View.ShowCharacterText(11);
        Assert.Equal("何の用だ？", f.View.characterText[1]!.Text);
    }
}
