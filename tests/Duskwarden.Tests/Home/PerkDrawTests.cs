/*
 * Plays a perk draw from the opening of its window to the reveal, with each random number
 * scripted. Draw builds the fixture and starts the draw; the test then runs time up to or past
 * EffectSeconds and compares the stored perk, the payment, the badges, the texts and the sounds.
 * Storing, paying and revealing belong to the end of the effect, so checks made earlier see an
 * unchanged save. The window lock and the language are static state that the draw shares with the
 * rest of the town.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Home;

/// <summary>
/// In these scripts the amounts follow from the rolls: 0 and -4 in Common end as +8 and -6, 8 and
/// -1 in Rare end as +16 and -3. The last number decides the side effect: 50 keeps it, 4 drops it.
/// </summary>
public sealed class PerkDrawTests
{
    // Draws of one perk: perk, rarity, raised-amount roll, side-effect row, side-effect roll, keep-or-drop.
    /// <summary>Rarity 0 perk 12 (Tecnic +8 %), lowering attack by 6 %.</summary>
    private static readonly double[] Common = [75, 0, 0, 0, -4, 50];
    /// <summary>Rarity 2 perk 12 (+16 %), lowering attack by 3 %.</summary>
    private static readonly double[] Rare = [75, 80, 8, 0, -1, 50];
    /// <summary>Rarity 4 perk 12 (+24 %), lowering attack by 2 % (no side roll at rarity 4).</summary>
    private static readonly double[] Legend = [75, 99, 16, 0, 50];
    /// <summary>Rarity 0 perk 12 (+8 %) whose side effect is dropped.</summary>
    private static readonly double[] NoSide = [75, 0, 0, 0, -4, 4];

    /// <summary>From the start of the draw to its reveal.</summary>
    private const float EffectSeconds = 2.75f;

    /// <summary>
    /// Turns the badges on first, so that a badge found hidden later proves a change, and loads the
    /// script before OpenGatyaWindow starts the draw. No time has run on return; the caller runs
    /// the frames and disposes the fixture.
    /// </summary>
    private static GrowthFixture Draw(double[] draws, Action<MemoryStore>? save = null)
    {
        var f = new GrowthFixture(save);
        foreach (var badge in f.Home.bage) badge!.SetActive(true);
        f.Random.Script(draws);
        f.Home.OpenGatyaWindow();
        return f;
    }

    [Fact]
    public void A_draw_plays_the_training_then_stores_pays_with_a_ticket_and_reveals_the_perk()
    {
        using var f = Draw(Common, s => s.SetInt(SaveKey.ParkGatyaTcikets, 1));
        Assert.True(GlobalParam.windowOpenFlg[0]);
        Assert.True(f.Gatya.GameObject.ActiveSelf);
        // At 2.25 seconds the training has ended and its closing line shows, but nothing is stored
        // or revealed yet.
        f.Run(EffectSeconds - 0.5f);
        Assert.True(f.Talk.textWindow.ActiveSelf);
        Assert.Equal("そこまで！\n訓練終了だ！", f.Talk.text.Text);
        Assert.False(f.Gatya.window!.ActiveSelf);
        Assert.False(f.Store.HasKey(SaveKey.ParkData(0)));

        f.Run(0.6f);
        Assert.False(f.Talk.textWindow.ActiveSelf);
        Assert.True(f.Gatya.window.ActiveSelf);
        // The fields are the rarity 0, the perk 12 in the second and third place, the raised
        // amount 8, then the lowered ability 6 (attack) and its amount -6.
        Assert.Equal("0:12:12:8:6:-6:", f.Store.GetString(SaveKey.ParkData(0)));
        Assert.Equal(0, f.Store.GetInt(SaveKey.ParkGatyaTcikets));
        Assert.All(f.Home.bage, b => Assert.False(b!.ActiveSelf));
        // An absent key shows that growth points were not touched when a ticket paid.
        Assert.False(f.Store.HasKey(SaveKey.GrowPoints));
        Assert.Equal(1, GlobalParam.haveParkNum);
        // The whole script is used up, so no expected roll was skipped.
        Assert.Equal(0, f.Random.ScriptedLeft);

        var g = f.Gatya;
        Assert.Equal("器用な手先", g.text[0]!.Text);
        Assert.Equal("<color=#ffe7bd>技量 <color=#ffee88>+8%</color></color>\n\n<color=#a9ccff>攻撃力 <color=#ffee88>-6%</color></color>", g.text[1]!.Text);
        Assert.Equal("コモン", g.text[2]!.Text);
        Assert.Equal(f.Setting.rarertyColor[0], g.text[2]!.Color);
        Assert.Equal("park12", g.iconSprite[0]!.Sprite);
        Assert.All(g.iconSprite.Skip(1), frame => Assert.Equal(f.Setting.rarertyColor[0], frame!.Color));
        // The first nine effects belong to the training and the tenth, 7, to the reveal of a
        // common perk. The rarity test skips the same nine.
        Assert.Equal([30, 21, 30, 20, 32, 21, 32, 36, 22, 7], f.Sounds);
    }

    [Fact]
    public void With_tickets_left_the_badges_show_the_new_count()
    {
        using var f = Draw(Common, s => s.SetInt(SaveKey.ParkGatyaTcikets, 3));
        f.Run(EffectSeconds + 0.1f);
        Assert.Equal(2, f.Store.GetInt(SaveKey.ParkGatyaTcikets));
        Assert.All(f.Home.bage, b => Assert.True(b!.ActiveSelf));
        Assert.All(f.Home.bageText, l => Assert.Equal("2", l!.Text));
    }

    [Fact]
    public void Without_a_ticket_a_draw_takes_100_growth_points_even_below_zero_and_counts_a_bought_draw()
    {
        // No ticket is saved, so the price comes from the points: 30 - 100 is stored as -70.
        using var f = Draw(Common, s => s.SetInt(SaveKey.GrowPoints, 30));
        f.Run(EffectSeconds + 0.1f);
        Assert.Equal(-70, f.Store.GetInt(SaveKey.GrowPoints));
        Assert.Equal(1, f.Store.GetInt(SaveKey.GatyaBuyNum));
        Assert.Equal(0, f.Store.GetInt(SaveKey.ParkGatyaTcikets));
        Assert.True(f.Store.HasKey(SaveKey.ParkData(0)));
    }

    [Fact]
    public void The_top_rarity_plays_its_fanfare_once_and_a_rarity_2_perk_chimes_three_times_a_tenth_apart()
    {
        using (var f = Draw(Legend, s => s.SetInt(SaveKey.ParkGatyaTcikets, 1)))
        {
            // Half a second past the reveal leaves room for repeats like those of rarity 2, so a
            // lone 5 shows that the fanfare isn't repeated.
            f.Run(EffectSeconds + 0.5f);
            Assert.Equal("レジェンド", f.Gatya.text[2]!.Text);
            Assert.Equal([5], f.Sounds.Skip(9));
        }
        using (var f = Draw(Rare, s => s.SetInt(SaveKey.ParkGatyaTcikets, 1)))
        {
            // Just 0.02 seconds past the reveal, so that only the first chime has sounded; each
            // further 0.1 seconds adds one, and the last half second shows that they stop at
            // three.
            f.Run(EffectSeconds + 0.02f);
            Assert.Equal("2:12:12:16:6:-3:", f.Store.GetString(SaveKey.ParkData(0)));
            int Chimes() => f.Sounds.Skip(9).Count(n => n == 7);
            Assert.Equal(1, Chimes());
            f.Run(0.1f);
            Assert.Equal(2, Chimes());
            f.Run(0.1f);
            Assert.Equal(3, Chimes());
            f.Run(0.5f);
            Assert.Equal(3, Chimes());
        }
    }

    [Fact]
    public void A_perk_without_a_side_effect_shows_one_line_and_english_mode_names_it_in_english()
    {
        using var f = Draw(NoSide, s => s.SetInt(SaveKey.ParkGatyaTcikets, 1));
        // Switched after the draw has started and before the reveal, which shows that the texts
        // are built at the reveal.
        GlobalParam.langage = 1;
        f.Run(EffectSeconds + 0.1f);
        Assert.Equal("Deft Hands", f.Gatya.text[0]!.Text);
        Assert.Equal("<color=#ffe7bd>Skill <color=#ffee88>+8%</color></color>", f.Gatya.text[1]!.Text);
    }

    [Fact]
    public void Closing_the_result_frees_the_lock_and_asks_for_the_next_draw()
    {
        using var f = Draw(Common, s => s.SetInt(SaveKey.ParkGatyaTcikets, 1));
        f.Run(EffectSeconds + 0.1f);
        f.Home.CloseGatyaWindow();
        Assert.False(GlobalParam.windowOpenFlg[0]);
        Assert.False(f.Gatya.GameObject.ActiveSelf);
        Assert.False(f.Gatya.window!.ActiveSelf);
        Assert.Equal(YesNoType.SPECIAL_TRAINING, f.YesNo.type);
    }

    [Fact]
    public void A_full_perk_store_keeps_nothing_takes_nothing_reveals_nothing_and_asks_again()
    {
        using var f = Draw(Common, s =>
        {
            s.SetInt(SaveKey.ParkGatyaTcikets, 2);
            // Forty perks fill the store. They are perk 15 while the script draws perk 12, so an
            // overwritten slot would show.
            for (int i = 0; i < 40; i++) s.SetString(SaveKey.ParkData(i), ParkDataRecord.Join([0, 15, 15, 12, -1, 0]));
        });
        f.Run(EffectSeconds + 0.5f);
        Assert.Equal(2, f.Store.GetInt(SaveKey.ParkGatyaTcikets));
        Assert.False(f.Store.HasKey(SaveKey.GrowPoints));
        Assert.All(Enumerable.Range(0, 40), i => Assert.Equal("0:15:15:12:-1:0:", f.Store.GetString(SaveKey.ParkData(i))));
        Assert.False(f.Store.HasKey(SaveKey.ParkData(40)));
        Assert.False(f.Gatya.window!.ActiveSelf);
        Assert.DoesNotContain(7, f.Sounds);
        Assert.Contains(f.Warnings, l => l.Contains("perk store is full"));
        // Nobody closed the window here: the failed draw releases the lock itself before asking
        // again.
        Assert.False(GlobalParam.windowOpenFlg[0]);
        Assert.Equal(40, GlobalParam.haveParkNum);
        Assert.Equal(YesNoType.SPECIAL_TRAINING, f.YesNo.type);
    }
}
