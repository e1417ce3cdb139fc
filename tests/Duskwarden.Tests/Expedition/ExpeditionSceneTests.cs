/*
 * Plays the encounter flow frame by frame, from the first meeting through a target's challenge to
 * the next encounter. Each test scripts the draws, starts mission 0 with the fixture, drives the
 * game with taps or menu buttons and reads the result from the live scene and GlobalParam. Waits
 * of uncertain length go through RunUntil, which stops as soon as its condition holds.
 */
using Duskwarden.Engine;
using Xunit;

namespace Duskwarden.Tests.Expedition;

public sealed class ExpeditionSceneTests : IDisposable
{
    private readonly ExpeditionFixture x = new();

    public void Dispose() => x.Dispose();

    [Fact]
    public void Starting_an_expedition_meets_an_NPC_with_its_alert_and_the_road_menu()
    {
        x.Random.Script(99); // no chest
        x.StartExpedition(0);
        x.Run(1.5f);
        Assert.Equal("Battle", Scenes.ActiveSceneName);
        Assert.Equal(0, GlobalParam.eventID);
        Assert.Equal(GlobalParam.STEP.EVENT, GlobalParam.nowStep);
        Assert.True(x.Menu.buttonObj.ActiveSelf);
        Assert.Equal(ButtonMenuType.NPCMEET, x.Menu.buttonType);
        // Labels returns "-" for a hidden button, so these four texts also prove that all four are
        // shown.
        Assert.Equal(["取引する", "別れる", GlobalParam.NPCName + "の\n所持品を見る", "襲う"], x.Labels());
        Assert.NotNull(x.Setting.NPCObj[0]);
        Assert.NotNull(x.Setting.playerObj);
        Assert.True(x.Setting.battleView.HPBar[1]!.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs no frame. The
    /// closing assert turns a timeout into a failure.
    /// </summary>
    private void RunUntil(Func<bool> done, float seconds)
    {
        for (float t = 0; t < seconds && !done(); t += ExpeditionFixture.Frame) x.Host.Step(ExpeditionFixture.Frame);
        Assert.True(done());
    }

    [Fact]
    public void A_target_announces_itself_and_its_challenge_is_tapped_through_before_the_duel()
    {
        x.Random.Script(99);
        x.StartExpedition(0);
        GlobalParam.battleCount = 10;
        // The target is rolled for before the chest. Ten battles give 100 percent, so 0 brings the
        // target and 99 declines the chest.
        x.Random.Script(0, 99); // the target comes; no chest
        Scenes.Load("Battle");
        int rank = MissionData.AreaSeanDatas[0, 5];
        var lines = TextGroupGrid.Lines(EventData.RankerBattleStartText, rank);
        RunUntil(() => x.Talk.textWindow.ActiveSelf && x.Talk.clickActive, 6f);
        Assert.Equal(rank, GlobalParam.rankerBattleRank);
        Assert.Equal(lines[0], x.Talk.text.Text);
        Assert.False(x.Menu.buttonObj.ActiveSelf);
        // Page 0 was checked above; each tap must advance by exactly one page.
        for (int page = 1; page < lines.Count; page++)
        {
            x.Host.Input.Tap(375, 700);
            x.Run(0.05f);
            Assert.Equal(lines[page], x.Talk.text.Text);
        }
        // One tap beyond the last page ends the challenge and lets the duel begin.
        x.Host.Input.Tap(375, 700);
        RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.BATTLE, 8f);
        Assert.Contains(x.Audio.Started, n => n == "target battle");
    }

    [Fact]
    public void Leaving_an_NPC_in_peace_and_exploring_further_reaches_the_next_encounter()
    {
        x.Random.Script(99);
        x.StartExpedition(0);
        x.Run(1.5f);
        x.Store.SetInt(SaveKey.PlayerLevel, 200); // far above the NPC: the leave always works
        x.Menu.Button(1);
        RunUntil(() => x.Menu.buttonObj.ActiveSelf && x.Menu.buttonType == ButtonMenuType.AFTERESCAPE, 2f);
        x.Menu.Button(0);
        // The draws must be in place before the next scene is built: first the target roll at 1
        // percent, then the chest roll.
        x.Random.Script(99, 99);
        RunUntil(() => GlobalParam.nowStep == GlobalParam.STEP.EVENT && x.Menu.buttonObj.ActiveSelf, 4f);
        Assert.Equal(1, GlobalParam.battleCount);
        Assert.Equal(ButtonMenuType.NPCMEET, x.Menu.buttonType);
        Assert.Equal("ターゲット出現率 1%", x.Setting.battleView.dungeonClearLabel!.Text);
    }
}
