/*
 * Steps a BattleFlow by itself, with no duel around it. A step is requested through
 * GlobalParam.nextStep, and Step turns it into nowStep and runs the registered actions. Both
 * fields are static, so each test resets them first.
 */
namespace Duskwarden.Tests.Battle;

public class BattleFlowDispatcherTests
{
    [Fact]
    public void A_request_runs_its_entry_then_its_frame_action_from_the_next_frame_on()
    {
        GlobalParam.ResetForTests();
        var log = new List<string>();
        var flow = new BattleFlow()
            .OnEnter(GlobalParam.STEP.BATTLE, () => log.Add("enter"))
            .OnFrame(GlobalParam.STEP.BATTLE, () => log.Add("frame"));
        GlobalParam.nextStep = GlobalParam.STEP.BATTLE;
        // This call uses up the request and runs only the entry; the frame action waits for the
        // next call.
        flow.Step();
        Assert.Equal(["enter"], log);
        Assert.Equal(GlobalParam.STEP.BATTLE, GlobalParam.nowStep);
        Assert.Equal(GlobalParam.STEP.NONE, GlobalParam.nextStep);
        flow.Step();
        flow.Step();
        Assert.Equal(["enter", "frame", "frame"], log);
    }

    [Fact]
    public void An_entry_that_cancels_its_request_leaves_the_flow_idle_and_steps_without_actions_just_become_current()
    {
        GlobalParam.ResetForTests();
        // Withdrawing the request inside its own entry must leave nowStep at NONE, not DOESCAPE.
        var flow = new BattleFlow().OnEnter(GlobalParam.STEP.DOESCAPE, () => GlobalParam.nextStep = GlobalParam.STEP.NONE);
        GlobalParam.nextStep = GlobalParam.STEP.DOESCAPE;
        flow.Step();
        Assert.Equal(GlobalParam.STEP.NONE, GlobalParam.nowStep);
        GlobalParam.nextStep = GlobalParam.STEP.NEXTBATTLESTNBUY;
        flow.Step();
        Assert.Equal(GlobalParam.STEP.NEXTBATTLESTNBUY, GlobalParam.nowStep);
        GlobalParam.nextStep = (GlobalParam.STEP)42;
        flow.Step();
        Assert.Equal((GlobalParam.STEP)42, GlobalParam.nowStep);
        // A current step without a frame action has to pass without throwing.
        flow.Step();
    }
}
