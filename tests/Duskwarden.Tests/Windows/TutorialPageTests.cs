/*
 * Checks the tutorial panel against a running expedition: how its pages turn, what closing a set
 * writes, and how the fight is held meanwhile. Meet plays up to an NPC encounter, then a set is
 * opened either by the game itself or through CallShowText, and Next and Back tap the panel's real
 * buttons. Results are read from the panel, the saved seen flags and the static GlobalParam and
 * Time values. Those statics are shared with the running game, so a test that needs a certain
 * step, lock or time scale sets it after Meet and before opening the set.
 */
using Duskwarden.Engine;
using Duskwarden.Tests.Expedition;

namespace Duskwarden.Tests.Windows;

public sealed class TutorialPageTests : IDisposable
{
    private readonly ExpeditionFixture x = new();

    public void Dispose() => x.Dispose();

    private TyutorealControoler Pages => x.Setting.tyutorealControoler!;
    private bool PanelShown => Pages.textWindow.ActiveSelf;
    /// <summary>
    /// Looks the button up on each call by its path under the panel's Page child; a renamed button
    /// fails here with a null reference.
    /// </summary>
    private Button PanelButton(string name) => Pages.textWindow.Transform.Find("Page/" + name)!.GetComponent<Button>()!;
    private void Next() => Taps.On(x.Host, PanelButton("Next"));
    private void Back() => Taps.On(x.Host, PanelButton("Back"));
    private int Seen(int set) => x.Store.GetInt(SaveKey.TrainingTyutorealFlg(set));

    /// <summary>An expedition's first NPC encounter with every set seen but <paramref name="unseen"/>.</summary>
    private void Meet(params int[] unseen)
    {
        // The flags are cleared before the expedition starts because the encounter reads them to
        // decide whether a set opens. With no arguments nothing is cleared, and the encounter goes
        // straight to its menu.
        foreach (int n in unseen) x.Store.SetInt(SaveKey.TrainingTyutorealFlg(n), 0);
        x.Random.Script(99); // an NPC, no chest
        x.StartExpedition(0);
        x.Run(0.2f);
    }

    /// <summary>
    /// The sets lie end to end in one table, so each first row is the previous first row plus its
    /// pages: 0 + 3 = 3, 3 + 2 = 5, 5 + 5 = 10, up to 20 + 5 = 25 rows.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 3)]
    [InlineData(2, 3, 2)]
    [InlineData(3, 5, 5)]
    [InlineData(4, 10, 4)]
    [InlineData(5, 14, 6)]
    [InlineData(6, 20, 5)]
    public void Next_pages_through_the_sets_rows_and_leaving_after_the_last_closes_it_as_seen(int set, int firstRow, int pages)
    {
        Meet();
        // Cleared so that the 1 read at the end can only come from closing the set.
        x.Store.SetInt(SaveKey.TrainingTyutorealFlg(set), 0);
        Pages.CallShowText(set);
        // Each page is checked before its tap, so the last pass reads the last page and its tap is
        // the one that closes the panel.
        for (int p = 0; p < pages; p++)
        {
            Assert.True(PanelShown);
            Assert.Equal(StoryData.TyutorealTextJP[firstRow + p, 0], Pages.TextLabel.Text);
            Next();
        }
        Assert.False(PanelShown);
        Assert.False(Pages.tyutorealFlg);
        Assert.Equal(1, Seen(set));
    }

    [Fact]
    public void Back_steps_to_the_previous_page_and_colour_tags_are_read()
    {
        Meet();
        Pages.CallShowText(TutorialTopic.ROBBING);
        Next();
        Assert.Equal("そのためには自らも野盗となり\n強い装備品を集める必要があります", Pages.TextLabel.PlainText);
        Assert.True(Pages.TextLabel.Markup);
        Back();
        // The page number is a row of the whole table, not a position in the set: the set opens at
        // row 14, Next goes to 15 and Back returns to 14.
        Assert.Equal(14, Pages.nowTextNum);
        Assert.True(PanelShown);
    }

    [Fact]
    public void English_mode_reads_the_English_row_of_the_same_number()
    {
        Meet();
        GlobalParam.langage = 1;
        Pages.CallShowText(TutorialTopic.ATTACK);
        Assert.Equal("Attacking", Pages.TextLabel.Text);
        Assert.Equal("Next", PanelButton("Next").GetComponentInChildren<Label>()!.Text);
        Next();
        // Row 4 is the attack set's second and last page, as the set starts at row 3.
        Assert.Equal(StoryData.TyutorealTextEN[4, 0], Pages.TextLabel.Text);
        Next();
        Assert.False(PanelShown); // the set ends where the Japanese set 2 ends, whatever follows in English
    }

    [Fact]
    public void The_first_encounter_of_a_new_game_shows_the_robbing_set_in_place_of_its_menu_and_closing_brings_the_menu()
    {
        Meet(TutorialTopic.ROBBING);
        Assert.True(PanelShown);
        Assert.Equal(StoryData.TyutorealTextJP[14, 0], Pages.TextLabel.Text);
        Assert.False(x.Menu.buttonObj.ActiveSelf);
        Assert.True(GlobalParam.windowOpenFlg[0]);
        // Six taps for the set's six pages, rows 14 to 19; the sixth closes it and lets the
        // waiting menu appear.
        for (int p = 0; p < 6; p++) Next();
        Assert.Equal(1, Seen(TutorialTopic.ROBBING));
        Assert.True(x.Menu.buttonObj.ActiveSelf);
        Assert.Equal(ButtonMenuType.NPCMEET, x.Menu.buttonType);
        Assert.EndsWith(GlobalParam.NPCName + "に出会った", x.Setting.battleView.arrartText!.Text);

        // The next encounter goes straight to its menu.
        x.Random.Script(99);
        // Started without Meet, so the flag stays at 1 and the set must not open again.
        x.StartExpedition(0);
        x.Run(0.2f);
        Assert.False(PanelShown);
        Assert.True(x.Menu.buttonObj.ActiveSelf);
        Assert.Equal(1, Seen(TutorialTopic.ROBBING));
    }

    [Theory]
    [InlineData(TutorialTopic.CAPITAL_AND_GOAL)]
    [InlineData(TutorialTopic.ATTACK)]
    [InlineData(TutorialTopic.ROBBING)]
    public void Back_on_a_first_page_closes_the_set_as_seen_and_runs_its_step(int set)
    {
        Meet();
        x.Store.SetInt(SaveKey.TrainingTyutorealFlg(set), 0);
        // The encounter has already shown the menu, so it is hidden here; finding it active at the
        // end proves that closing the robbing set showed it.
        x.Menu.buttonObj.SetActive(false);
        GlobalParam.nowStep = set == TutorialTopic.ATTACK ? GlobalParam.STEP.BATTLE : GlobalParam.STEP.EVENT;
        Pages.CallShowText(set);
        Back();
        Assert.False(PanelShown);
        Assert.Equal(1, Seen(set));
        var target = x.Setting.battleActionControoler.targetObj!;
        // Closing the attack set brings the target, closing the robbing set brings the menu, and
        // closing the first set brings neither.
        Assert.Equal(set == TutorialTopic.ATTACK, target.ActiveSelf);
        Assert.Equal(set == TutorialTopic.ROBBING, x.Menu.buttonObj.ActiveSelf);
    }

    [Fact]
    public void A_chest_behind_the_robbing_set_gets_its_own_alert_and_menu_and_clears_the_lost_fight_flag()
    {
        Meet();
        // Changed after the NPC encounter, so the step run on closing takes the chest's branch
        // instead of the NPC's.
        GlobalParam.eventID = 1;
        x.Store.SetInt(SaveKey.BattleLoseFlg, 1);
        Pages.CallShowText(TutorialTopic.ROBBING);
        Back();
        Assert.Equal(ButtonMenuType.CHESTFOUND, x.Menu.buttonType);
        Assert.Equal(0, x.Store.GetInt(SaveKey.BattleLoseFlg));
    }

    [Fact]
    public void A_second_open_while_a_set_is_open_only_takes_the_lock_again()
    {
        Meet();
        GlobalParam.nowStep = GlobalParam.STEP.BATTLE;
        Pages.CallShowText(TutorialTopic.ATTACK);
        // Lock, step and counter flag are all changed between the two opens, so each assertion
        // shows whether the second call touched that value. Only the lock may change; the saved
        // step stays BATTLE rather than BATTLEEND.
        GlobalParam.windowOpenFlg[0] = false;
        GlobalParam.nowStep = GlobalParam.STEP.BATTLEEND;
        GlobalParam.counterActionFlg = true;
        Pages.CallShowText(TutorialTopic.DEFENCE);
        Assert.True(GlobalParam.windowOpenFlg[0]);
        Assert.Equal(TutorialTopic.ATTACK, Pages.nowID);
        Assert.Equal(3, Pages.nowTextNum);
        Assert.Equal(GlobalParam.STEP.BATTLE, Pages.tmpStep);
        Assert.True(GlobalParam.counterActionFlg);
    }

    [Fact]
    public void The_rage_set_hides_the_command_menu_while_open_and_shows_it_again()
    {
        Meet();
        x.Menu.ShowButton(ButtonMenuType.BATTLECOMMAND, EnemyDataBuilder.npcID);
        Pages.CallShowText(TutorialTopic.RAGE_SKILL);
        Assert.False(x.Menu.buttonObj.ActiveSelf);
        for (int p = 0; p < 4; p++) Next();
        Assert.True(x.Menu.buttonObj.ActiveSelf);
        Assert.Equal(ButtonMenuType.BATTLECOMMAND, x.Menu.buttonType);
    }

    [Fact]
    public void Closing_puts_the_interrupted_step_back_at_once_and_frees_the_lock_a_second_later()
    {
        Meet();
        GlobalParam.nowStep = GlobalParam.STEP.BATTLE;
        Pages.CallShowText(TutorialTopic.CAPITAL_AND_GOAL);
        // The step is moved while the set is open, so BATTLE can only return from the value saved
        // on opening.
        GlobalParam.nowStep = GlobalParam.STEP.EVENT;
        GlobalParam.nextStep = GlobalParam.STEP.NONE;
        Next();
        Next();
        Next();
        Assert.Equal(GlobalParam.STEP.BATTLE, GlobalParam.nowStep);
        // The closing tap itself steps two frames, at most 0.034 s, so the lock is about 0.98 s
        // old here and still held; the next 0.1 s takes it past one second.
        x.Run(0.95f);
        Assert.True(GlobalParam.windowOpenFlg[0]);
        x.Run(0.1f);
        Assert.False(GlobalParam.windowOpenFlg[0]);
    }

    // Real seconds after the closing tap: at 0.1 the guard set's 0.05 s of game time take 0.5 s, then
    // the rest of the lock's 1 s runs at full speed (1.45 s); the combo set's 0.1 s take 1 s and free the lock.
    [Theory]
    [InlineData(TutorialTopic.DEFENCE, 5, 0.5f, 1.45f)]
    [InlineData(TutorialTopic.COMBO_ATTACK, 5, 1.0f, 1.0f)]
    public void A_frozen_set_keeps_the_fight_still_and_thaws_through_slow_motion(int set, int pages, float fullSpeedAfter, float lockFreeAfter)
    {
        Meet();
        Time.TimeScale = 0f;
        GlobalParam.windowOpenFlg[0] = true;
        Pages.CallShowText(set);
        // Three seconds of running must not thaw the fight while the panel is open.
        x.Run(3f);
        Assert.Equal(0f, Time.TimeScale);
        for (int p = 0; p < pages; p++) Next();
        Assert.False(PanelShown);
        Assert.Equal(0.1f, Time.TimeScale);
        float elapsed = 0f;
        // Turns a time counted from the closing tap into the stretch still to run, so calls must
        // go in rising order. The 0.05 s margins around each time also absorb the tap's own two
        // frames.
        void RunTo(float t) { x.Run(t - elapsed); elapsed = t; }
        RunTo(fullSpeedAfter - 0.05f);
        Assert.Equal(0.1f, Time.TimeScale);
        Assert.True(GlobalParam.windowOpenFlg[0]);
        RunTo(fullSpeedAfter + 0.05f);
        Assert.Equal(1f, Time.TimeScale);
        // For the guard set 0.55 s have passed and the lock is checked again at 1.40 s. For the
        // combo set 1.05 s have passed, already beyond its 1.0 s, so running to 0.95 s would mean
        // going backwards.
        if (lockFreeAfter > elapsed)
        {
            RunTo(lockFreeAfter - 0.05f);
            Assert.True(GlobalParam.windowOpenFlg[0]);
        }
        RunTo(lockFreeAfter + 0.05f);
        Assert.False(GlobalParam.windowOpenFlg[0]);
    }

    [Fact]
    public void The_first_opponent_attack_freezes_the_fight_on_the_guard_set_and_its_guard_window_waits_for_it()
    {
        Meet(TutorialTopic.DEFENCE);
        x.Store.SetInt(SaveKey.PlayerLevel, 200);
        x.Menu.Button(3); // attack the NPC
        // The wait is capped at 600 frames, so a menu that never comes fails the next assertion
        // instead of hanging the run.
        for (int i = 0; i < 600 && !(x.Menu.buttonObj.ActiveSelf && x.Menu.buttonType == ButtonMenuType.BATTLECOMMAND); i++) x.Host.Step(ExpeditionFixture.Frame);
        Assert.Equal(ButtonMenuType.BATTLECOMMAND, x.Menu.buttonType);
        x.Setting.battleActionControoler.MissTarget(false);
        for (int i = 0; i < 600 && !PanelShown; i++) x.Host.Step(ExpeditionFixture.Frame);
        Assert.Equal(StoryData.TyutorealTextJP[5, 0], Pages.TextLabel.Text);
        Assert.Equal(0f, Time.TimeScale);
        // The guard window stays shut while the player reads and opens with the tap that closes
        // the set.
        Assert.False(GlobalParam.counterActionFlg);
        for (int p = 0; p < 5; p++) Next();
        Assert.True(GlobalParam.counterActionFlg);
        Assert.Equal(1, Seen(TutorialTopic.DEFENCE));
    }

    [Fact]
    public void Paging_and_closing_click_even_while_the_fight_is_frozen()
    {
        Meet();
        Time.TimeScale = 0f;
        Pages.CallShowText(TutorialTopic.COMBO_ATTACK);
        // Counted beforehand because earlier taps and menus may have clicked too; the five taps,
        // four page turns and the closing one, must add exactly five.
        int before = x.Audio.Started.Count(n => n == "select");
        for (int p = 0; p < 5; p++)
        {
            Next();
            x.Run(0.1f);
        }
        Assert.Equal(before + 5, x.Audio.Started.Count(n => n == "select"));
    }
}
