/*
 * Tests the knight's stat training window in both its modes: buying points with gold, and the
 * reset that takes bought points back for a refund. Most tests seed a save through Open, which
 * picks the mode and waits out the knight's opening line, then press plus, minus and commit
 * buttons on the window. Pending points, pending level and running gold total live on f.Training
 * until the commit. The tests therefore compare three places: the window's labels, the saved keys
 * in f.Store and the live copies in GlobalParam. Commit and close both have to bring these back
 * into agreement.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Home;

public sealed class StatTrainingTests
{
    /// <summary>
    /// Indexes into the parameter arrays, the button arrays and SaveKey.PlayerParam alike. Index 2
    /// (Tecnic) and 4 (Defence) are not pressed by name here, but they appear in the five-element
    /// expectations.
    /// </summary>
    private const int Power = 0, Strength = 1, Luck = 3;

    /// <summary>
    /// The save callback goes to the fixture's constructor, so the seeded values exist before the
    /// window reads them. The caller owns the returned fixture and has to dispose it.
    /// </summary>
    private static GrowthFixture Open(Action<MemoryStore>? save = null, bool reset = false)
    {
        var f = new GrowthFixture(save);
        if (reset) f.Training.OpenResetStasuBuildWindow();
        else f.Training.OpenStasuBuildWindow();
        // The window opens one second after the knight's line, so 1.05 s puts the test just past
        // that point. With a shorter run the window would still be closed.
        f.Run(1.05f);
        return f;
    }

    /// <summary>A press, then a tenth of a second (the sound player drops a repeat within 0.05 s).</summary>
    private static void Press(GrowthFixture f, Button? button)
    {
        // The result of the click is dropped here. Tests that expect a locked button call
        // GrowthFixture.Click directly, because it returns false when the press is not taken.
        GrowthFixture.Click(button);
        f.Run(0.1f);
    }

    private static bool PlusOn(GrowthFixture f, int k) => f.Training.plassButton[k]!.Interactable;
    private static bool MinusOn(GrowthFixture f, int k) => f.Training.muinusButton[k]!.Interactable;

    [Fact]
    public void The_knight_asks_first_and_the_window_opens_a_second_later_with_the_values_now()
    {
        using var f = new GrowthFixture(s => s.SetInt(SaveKey.HaveGold, 10000));
        f.Training.OpenStasuBuildWindow();
        // A single frame is enough for the knight's question to appear but not for the window, so
        // the delay itself is under test.
        f.Step();
        Assert.Equal("どの能力を鍛えたいんだ？", f.View.characterText[1]!.Text);
        Assert.False(f.Training.stastuWindow!.ActiveSelf);

        f.Run(1.05f);
        var w = f.Training;
        Assert.True(w.stastuWindow.ActiveSelf);
        Assert.False(f.View.charaTextObj!.ActiveSelf);
        // battleStatsuText holds six labels: the first three show attack, defence and HP now, the
        // rest the same values after training. With all parameters at 10 the current three are 10
        // + 14 = 24, 2 x 10 + 6 = 26 and 10 x 10 = 100.
        Assert.All(w.beforeStatsuText, l => Assert.Equal("10", l!.Text));
        Assert.All(w.afterStatsuText, l => Assert.False(l!.GameObject.ActiveSelf));
        Assert.Equal(["24", "26", "100"], w.battleStatsuText.Take(3).Select(l => l!.Text));
        Assert.Equal("0", w.levelText[0]!.Text);
        Assert.False(w.levelText[1]!.GameObject.ActiveSelf);
        Assert.Equal("0", w.needLevelUpGoldText!.Text);
        // Nothing is pending yet, so there is nothing to commit and nothing for a minus to remove.
        // In reset mode the commit button starts out enabled instead.
        Assert.False(w.doButton!.Interactable);
        Assert.All(Enumerable.Range(0, 5), k => Assert.True(PlusOn(f, k)));
        Assert.All(Enumerable.Range(0, 5), k => Assert.False(MinusOn(f, k)));
    }

    [Fact]
    public void Points_cost_gold_at_the_pending_level_and_a_removed_point_refunds_what_it_cost()
    {
        using var f = Open(s => s.SetInt(SaveKey.HaveGold, 10000));
        var w = f.Training;

        // Level 1, Power 11: 60 + 532 - 50. Level 2, Power 12: 131 + 691 - 50.
        Press(f, w.plassButton[Power]);
        // The label shows the running total, not the price of the next point: 542, then 542 + 772
        // = 1314. Removing the second point takes off exactly its 772.
        Assert.Equal("542", w.needLevelUpGoldText!.Text);
        Press(f, w.plassButton[Power]);
        Assert.Equal("1314", w.needLevelUpGoldText.Text);
        Press(f, w.muinusButton[Power]);
        Assert.Equal("542", w.needLevelUpGoldText.Text);
        // Level 2, Luck 11: 131 + 532 - 50.
        Press(f, w.plassButton[Luck]);
        // The Luck point is priced at pending level 2 although Luck itself rises only to 11, which
        // gives 542 + 613 = 1155. Price depends on the pending level as well as on the parameter's
        // new value.
        Assert.Equal("1155", w.needLevelUpGoldText.Text);

        Assert.Equal([1, 0, 0, 1, 0], w.addParam);
        Assert.Equal(2, w.addLevel);
        Assert.Equal("11", w.afterStatsuText[Power]!.Text);
        Assert.True(w.afterStatsuText[Power]!.GameObject.ActiveSelf);
        // An "after" label appears only for a parameter with pending points, so Strength keeps its
        // label hidden.
        Assert.False(w.afterStatsuText[Strength]!.GameObject.ActiveSelf);
        Assert.Equal("2", w.levelText[1]!.Text);
        Assert.True(MinusOn(f, Power) && MinusOn(f, Luck) && !MinusOn(f, Strength));
        Assert.True(w.doButton!.Interactable);
        // Attack after: Power 11 and level 2 give more than now; the raised value takes the raised colour.
        Assert.All(w.battleStatsuText.Skip(3), l => Assert.Equal(f.Setting.upColor, l!.Color));
        Assert.Equal(f.Setting.ButtonColor[0], w.doButton.GetComponent<Image>()!.Color);
        // One sound for each of the four presses: 0 for a plus and 2 for the minus. Press leaves
        // time between clicks so that no repeat is dropped.
        Assert.Equal([0, 0, 2, 0], f.Sounds);
        // Nothing is written before the commit.
        Assert.Equal(10000, f.Store.GetInt(SaveKey.HaveGold));
        Assert.Equal(0, f.Store.GetInt(SaveKey.PlayerLevel));
    }

    [Fact]
    public void A_point_the_gold_does_not_cover_locks_every_plus_and_the_commit_until_it_is_removed()
    {
        using var f = Open(s => s.SetInt(SaveKey.HaveGold, 600));
        var w = f.Training;
        // The point that overshoots the gold is still accepted. The lock follows from the new
        // total: 542 is within 600 and leaves the buttons open, 1314 is not and closes them.
        GrowthFixture.Click(w.plassButton[Power]); // 542 of 600
        Assert.True(PlusOn(f, Luck));
        GrowthFixture.Click(w.plassButton[Power]); // 1314 of 600
        Assert.All(Enumerable.Range(0, 5), k => Assert.False(PlusOn(f, k)));
        Assert.False(w.doButton!.Interactable);
        // Minus has to stay usable here, since removing a point is what unlocks the plus buttons
        // and the commit again.
        Assert.True(MinusOn(f, Power));
        Assert.Equal(f.Setting.ButtonColor[1], w.plassButton[Luck]!.GetComponent<Image>()!.Color);
        Assert.Equal(f.Setting.ButtonTextColor[1], w.plassButton[Luck]!.GetComponentInChildren<Label>()!.Color);

        // A locked button swallows the click and returns false, so the total stays at 1314 and one
        // removal is enough to get back to 542.
        Assert.False(GrowthFixture.Click(w.plassButton[Luck]));
        GrowthFixture.Click(w.muinusButton[Power]);
        Assert.True(PlusOn(f, Luck));
        Assert.True(w.doButton.Interactable);
    }

    [Theory]
    // A parameter at 99 takes one more point; at 100 the press is refused with alert 23.
    [InlineData(99, 0, 1, "")]
    [InlineData(100, 0, 0, "これ以上この能力をあげられません")]
    // One point past the cap (249) is accepted: the test comes before the increment.
    [InlineData(10, 249, 1, "")]
    [InlineData(10, 250, 0, "これ以上レベルを上げられません")]
    public void A_parameter_stops_at_100_and_the_level_one_past_the_cap(int power, int level, int taken, string alert)
    {
        using var f = Open(s =>
        {
            // The largest int as gold keeps the price from refusing the point, so only the two
            // caps can.
            s.SetInt(SaveKey.HaveGold, int.MaxValue);
            s.SetInt(SaveKey.PlayerParam(Power), power);
            s.SetInt(SaveKey.PlayerLevel, level);
        });
        // Calling the handler directly reaches its own refusal, whatever state the button is in.
        f.Training.AddParamButton(Power);
        Assert.Equal(taken, f.Training.addParam[Power]);
        Assert.Equal(taken, f.Training.addLevel);
        // An empty alert in the test data means the point is taken and no alert window may open.
        Assert.Equal(alert != "", f.View.arrartWindow!.ActiveSelf);
        if (alert != "") Assert.Equal(alert, f.View.arrartText!.Text);
    }

    [Fact]
    public void The_level_cap_refuses_the_point_after_the_one_past_it()
    {
        using var f = Open(s =>
        {
            s.SetInt(SaveKey.HaveGold, int.MaxValue);
            s.SetInt(SaveKey.PlayerLevel, 249);
        });
        // The cap is tested against saved level plus pending points. The first point passes at 249
        // and makes it 250; the second is refused at 250, although Luck itself is far below 100.
        f.Training.AddParamButton(Power);
        f.Training.AddParamButton(Luck);
        Assert.Equal([1, 0, 0, 0, 0], f.Training.addParam);
        Assert.Equal("これ以上レベルを上げられません", f.View.arrartText!.Text);
        GrowthFixture.Click(f.Training.doButton);
        // The accepted extra point is also saved, so a stored level of 250 is a valid result.
        Assert.Equal(250, f.Store.GetInt(SaveKey.PlayerLevel));
    }

    [Fact]
    public void The_commit_saves_gold_level_and_parameters_then_plays_the_training_and_returns_to_the_knight()
    {
        using var f = Open(s => s.SetInt(SaveKey.HaveGold, 10000));
        var w = f.Training;
        GrowthFixture.Click(w.plassButton[Power]);
        GrowthFixture.Click(w.plassButton[Luck]);
        // Drops the sounds of the two plus presses, so the list checked at the end starts with the
        // commit.
        f.Town.Audio.Events.Clear();
        GrowthFixture.Click(w.doButton);

        // Gold is checked in the save, in the live copy and in the town's label, because the
        // commit has to update all three: 10000 - 1155 = 8845.
        Assert.Equal(10000 - 1155, f.Store.GetInt(SaveKey.HaveGold));
        Assert.Equal(10000 - 1155, GlobalParam.haveGold);
        Assert.Equal("8845", f.View.haveGoldText!.Text);
        Assert.Equal(2, f.Store.GetInt(SaveKey.PlayerLevel));
        Assert.Equal([11, 10, 10, 11, 10], f.SavedParams());
        // Ordinary training must not stamp the reset time, or buying points would start the wait
        // for a reset.
        Assert.False(f.Store.HasKey(SaveKey.ParamResetTime));
        Assert.False(w.stastuWindow!.ActiveSelf);
        // The pending totals are cleared by the commit, so the same points cannot be charged again
        // when the window is next opened.
        Assert.Equal(0, w.needTotalGold);
        Assert.Equal(0, w.addLevel);
        Assert.Equal([0, 0, 0, 0, 0], w.addParam);
        Assert.True(f.Setting.blackFeed!.GameObject.ActiveSelf);

        // The black screen covers the training for 2.5 s until the knight's closing line appears.
        // Another 1.3 s ends the line, lifts the screen and brings back his menu.
        f.Run(2.5f);
        Assert.True(f.Talk.textWindow.ActiveSelf);
        Assert.Equal("そこまで！訓練終了だ！", f.Talk.text.Text);
        f.Run(1.3f);
        Assert.False(f.Talk.textWindow.ActiveSelf);
        Assert.False(f.Setting.blackFeed.GameObject.ActiveSelf);
        Assert.True(f.Menu.buttonObj.ActiveSelf);
        Assert.Equal(ButtonMenuType.KNIGHT, f.Menu.buttonType);
        Assert.Equal([32, 21, 33, 20, 34, 21, 36, 22, 21], f.Sounds);
    }

    [Fact]
    public void Closing_with_points_pending_writes_nothing_and_leaves_the_player_as_saved()
    {
        using var f = Open(s =>
        {
            s.SetInt(SaveKey.HaveGold, 100000);
            // Bag slot 2 is the item SellPrice reads below. Its price serves as the visible effect
            // of Luck on the town.
            s.SetString(SaveKey.ItemData(2), ItemDataRecord.Join(State.NewGameFixture.Equipment(0, level: 100)));
        });
        int SellPrice() => GetState.GetSellPrice(GetState.haveItemDataList, 2, false);
        int priceBefore = SellPrice();
        for (int i = 0; i < 5; i++) GrowthFixture.Click(f.Training.plassButton[Luck]);
        // The redraw previews Luck 15, and Luck sets the town's prices.
        Assert.Equal(15, GlobalParam.baseParameta[0, Luck]);
        Assert.NotEqual(priceBefore, SellPrice());

        // Closing has to reload the saved parameters into GlobalParam. Without that the previewed
        // Luck of 15 would go on setting prices, although no gold was paid for it.
        f.Home.CloseStatsuBuildWindow();

        Assert.Equal(100000, f.Store.GetInt(SaveKey.HaveGold));
        Assert.Equal(0, f.Store.GetInt(SaveKey.PlayerLevel));
        Assert.Equal([10, 10, 10, 10, 10], f.SavedParams());
        Assert.Equal(10, GlobalParam.baseParameta[0, Luck]);
        Assert.Equal(priceBefore, SellPrice());
        Assert.False(f.Training.stastuWindow!.ActiveSelf);
        Assert.Equal(0, f.Training.needTotalGold);
        Assert.Equal(ButtonMenuType.KNIGHT, f.Menu.buttonType);
        // The lock level taken by the window has to be released as well.
        Assert.False(GlobalParam.windowOpenFlg[0]);
    }

    [Fact]
    public void A_reset_takes_points_down_to_the_background_for_a_refund_and_restarts_the_72_hours()
    {
        // Background 1 starts at Power 16, Strength 12; three Power points were bought.
        using var f = Open(s =>
        {
            // Model 109 belongs to background 1, whose starting values are the floor for the
            // reset. Level 3 matches the three Power points above that floor.
            s.SetInt(SaveKey.PlayerObjID, 109);
            s.SetInt(SaveKey.PlayerParam(Power), 19);
            s.SetInt(SaveKey.PlayerParam(Strength), 12);
            s.SetInt(SaveKey.PlayerLevel, 3);
            s.SetInt(SaveKey.HaveGold, 0);
            s.SetInt(SaveKey.EndingFlg, 1);
        }, reset: true);
        var w = f.Training;
        Assert.True(w.resetFlg);
        // No reset time is stored yet and the ending flag is set, so the reset is available. The
        // same check turns false after the commit.
        Assert.True(f.Menu.CheckResetParamTime());
        // Power 19 is above its floor of 16, so it can be lowered; Strength stands exactly on its
        // floor of 12. Every plus is off because nothing has been taken out yet.
        Assert.True(MinusOn(f, Power));
        Assert.False(MinusOn(f, Strength));
        Assert.All(Enumerable.Range(0, 5), k => Assert.False(PlusOn(f, k)));
        Assert.True(w.doButton!.Interactable);
        Assert.True(w.levelText[1]!.GameObject.ActiveSelf);

        // Refunds at (level 3, Power 19), (2, 18), (1, 17): 2905 + 2413 + 1975.
        for (int i = 0; i < 3; i++) GrowthFixture.Click(w.muinusButton[Power]);
        // The plus sign marks gold to be received: 2905 + 2413 + 1975 = 7293. Each removal lowers
        // the pending level too, so the next one is refunded at a lower level.
        Assert.Equal("+7293", w.needLevelUpGoldText!.Text);
        Assert.False(MinusOn(f, Power));
        Assert.False(GrowthFixture.Click(w.muinusButton[Power]));
        Assert.True(PlusOn(f, Power));
        Assert.False(PlusOn(f, Luck));
        Assert.Equal("16", w.afterStatsuText[Power]!.Text);
        Assert.Equal("0", w.levelText[1]!.Text);
        // Lower values after the reset are drawn in the unchanged colour.
        Assert.All(w.battleStatsuText.Skip(3), l => Assert.Equal(f.Setting.normalColor, l!.Color));

        // "+" only puts back what was taken, for what it was refunded.
        GrowthFixture.Click(w.plassButton[Power]);
        // The point put back is the last one taken, at level 1 and Power 17: 7293 - 1975 = 5318.
        Assert.Equal("+5318", w.needLevelUpGoldText.Text);
        GrowthFixture.Click(w.muinusButton[Power]);

        GrowthFixture.Click(w.doButton);
        // The save started with no gold, so the stored amount is exactly the refund.
        Assert.Equal(7293, f.Store.GetInt(SaveKey.HaveGold));
        Assert.Equal(0, f.Store.GetInt(SaveKey.PlayerLevel));
        Assert.Equal([16, 12, 10, 10, 10], f.SavedParams());
        Assert.Equal(TickStamp.Format(f.Clock.Now), f.Store.GetString(SaveKey.ParamResetTime));
        Assert.False(f.Menu.CheckResetParamTime());

        // The same 2.5 s and 1.3 s as after ordinary training. The first menu button, which offers
        // the reset, is now hidden because the wait has begun again.
        f.Run(3.8f);
        Assert.Equal(ButtonMenuType.KNIGHT, f.Menu.buttonType);
        Assert.False(f.Menu.choiceButton[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void An_unchanged_reset_commit_still_restarts_the_wait()
    {
        // The old stamp differs from the current time, and the clock moves on an hour after the
        // window opens. Only a stamp taken at the commit itself can match.
        using var f = Open(s => s.SetString(SaveKey.ParamResetTime, "1"), reset: true);
        f.Clock.Advance(TimeSpan.FromHours(1));
        GrowthFixture.Click(f.Training.doButton);
        Assert.Equal(TickStamp.Format(f.Clock.Now), f.Store.GetString(SaveKey.ParamResetTime));
        Assert.Equal([10, 10, 10, 10, 10], f.SavedParams());
        Assert.Equal(0, f.Store.GetInt(SaveKey.PlayerLevel));
    }

    [Fact]
    public void A_character_model_outside_the_six_backgrounds_resets_to_the_first_background_with_a_log_line()
    {
        using var f = Open(s =>
        {
            s.SetInt(SaveKey.PlayerObjID, 200);
            s.SetInt(SaveKey.PlayerParam(Luck), 12);
            s.SetInt(SaveKey.PlayerLevel, 2);
        }, reset: true);
        // The fallback floor is 10 for both parameters checked, so Luck 12 can be lowered and
        // Power 10 cannot.
        Assert.True(MinusOn(f, Luck));
        Assert.False(MinusOn(f, Power));
        Assert.Contains(f.Warnings, l => l.Contains("200"));
    }
}
