/*
 * Checks the tutorial pages that interrupt a duel, and objects that run without one: bystanders,
 * companions and treasure chests. The tutorial tests mark the other pages as seen in the save,
 * leaving one to open, and collect the page numbers through the CallShowText hook. The rest drive
 * an EngineHost directly, with script errors rethrown so that a failing script fails the test.
 */
using Duskwarden.Engine;

namespace Duskwarden.Tests.Battle;

public class TutorialAndBystanderTests
{
    [Fact]
    public void The_combo_tutorial_freezes_the_circles_then_opens_with_the_next_circles_set()
    {
        var spec = DuelFixture.Plain() with { TutorialsSeen = false };
        using var f = new DuelFixture(spec, save: s =>
        {
            // Pages 1 to 5 count as seen, so 6, the combo page, is the one left to appear.
            for (int n = 1; n <= 5; n++) s.SetInt("TrainingTyutorealFlg" + n, 1);
            s.SetInt(SaveKey.NewTyutoreal, 1);
        });
        var pages = new List<int>();
        f.Setting.hooks.CallShowText = pages.Add;
        f.ToCommandMenu();
        f.StartAttack();
        f.SetCircles(0.30f, 0.28f);
        f.TapNow();
        f.Run(0.15f);
        Assert.True(GlobalParam.windowOpenFlg[0]);
        // The circle already stands still while the page is pending, so the player loses no time
        // to it.
        float frozen = f.Action.WhiteSize;
        f.Run(0.3f);
        Assert.Equal(frozen, f.Action.WhiteSize);
        Assert.Empty(pages);
        f.Run(0.4f); // 0.7 s after the hit's answer
        Assert.Equal([6], pages);
        Assert.Equal(0f, Time.TimeScale);
        // The next blue circle is set before time stops: the white one at the tap, 0.28, less
        // 0.01.
        Assert.Equal(0.28f - 0.01f, f.Action.BlueSize, 4);
    }

    [Fact]
    public void The_guard_tutorial_stops_time_when_the_first_arrow_shows()
    {
        var spec = DuelFixture.Plain() with { TutorialsSeen = false };
        // Page 3 is missing from the list, so the guard page is still due.
        using var f = new DuelFixture(spec, save: s => { foreach (int n in (int[])[1, 2, 4, 5, 6]) s.SetInt("TrainingTyutorealFlg" + n, 1); });
        var pages = new List<int>();
        f.Setting.hooks.CallShowText = pages.Add;
        f.ToCommandMenu();
        f.Action.MissTarget(false);
        f.RunUntil(() => GlobalParam.counterActionFlg, 3f);
        Assert.Equal([3], pages);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void A_bystander_that_draws_no_gesture_still_waits_its_hold_before_counting_again()
    {
        var host = new EngineHost(new MemoryStore(), null, new EngineRandom(3)) { RethrowScriptErrors = true };
        var go = BattleModels.Character(18);
        var human = go.AddComponent<BGHumanAnimation>();
        human.animationType = 1;
        // Scripted before the step, because the first frame already draws the wait.
        Platform.Random.Script(2.5); // the first wait
        host.Step(1f / 60f);
        Assert.Equal(2.5f, human.animationTime);
        Platform.Random.Script(3); // no gesture: the pose is held
        // 160 frames are about 2.67 seconds, just past the 2.5 second wait, so the gesture draw
        // has been made and the hold has begun.
        for (int i = 0; i < 160; i++) host.Step(1f / 60f);
        Assert.True(human.animationFlg);
        Platform.Random.Script(4.0);
        // 190 more frames bring the total to about 5.85 seconds. The hold ends near 5.5, which
        // leaves about 0.35 on the new count.
        for (int i = 0; i < 190; i++) host.Step(1f / 60f);
        Assert.False(human.animationFlg);
        Assert.Equal(4.0f, human.animationTime);
        Assert.InRange(human.animationAddTime, 0.2f, 0.45f); // counting again since the hold ended at 5.5 s
    }

    [Fact]
    public void A_companion_goes_back_to_its_stand_point_every_two_seconds()
    {
        var host = new EngineHost(new MemoryStore(), null, new EngineRandom(3)) { RethrowScriptErrors = true };
        var go = BattleModels.Character(18);
        go.Transform.Position = new System.Numerics.Vector3(1, 0, 2);
        var human = go.AddComponent<BGHumanAnimation>();
        human.animationType = 11;
        // The first frame takes the present position as the stand point, so the companion is moved
        // only afterwards.
        host.Step(1f / 60f);
        go.Transform.Position = new System.Numerics.Vector3(5, 0, 5);
        // 125 frames are about 2.08 seconds, just past the two-second return.
        for (int i = 0; i < 125; i++) host.Step(1f / 60f);
        Assert.Equal(new System.Numerics.Vector3(1, 0, 2), go.Transform.Position);
    }

    [Fact]
    public void An_opened_chest_counts_the_opening_and_goes_unless_it_stays()
    {
        var store = new MemoryStore();
        var host = new EngineHost(store) { RethrowScriptErrors = true };
        // Both rounds share one store, so the count of 2 at the end shows that the chest that
        // stays is counted too.
        foreach (bool stays in (bool[])[false, true])
        {
            var chest = new GameObject("Chest").AddComponent<TorejyarBox>();
            // Set before the chest is opened, so that the opening already knows whether the chest
            // stays.
            chest.notDestroyFlg = stays;
            chest.InstanceTrejyrBox(_dropFlg: true, dellFlg: false);
            host.RunFor(1.6f);
            host.RunFor(2.1f);
            Assert.Equal(!stays, chest.GameObject.IsDestroyed);
        }
        Assert.Equal(2, store.GetInt(SaveKey.GiftMissonProgress(3)));
    }
}
