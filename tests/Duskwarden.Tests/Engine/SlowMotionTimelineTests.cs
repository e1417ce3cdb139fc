using System.Collections;
using Duskwarden.Engine;

namespace Duskwarden.Tests.Engine;

/// <summary>
/// An opponent's attack as the battle schedules it: slow motion 0.06 for 0.06 s of game time, the
/// guard window opening at 0.045, the blow 0.5 s after the routine's 0.06 s wait; a guard timer that
/// counts game time in Update. The engine must make the blow land with the timer near 0.515 and about
/// 1.5 s of real time after the start.
/// </summary>
public class SlowMotionTimelineTests
{
    private sealed class Attacker : Behaviour
    {
        public bool TimerRuns;
        public float Timer;
        public float BlowTimer = -1f;
        public float BlowRealTime = -1f;
        public float StartRealTime;

        protected override void Update()
        {
            if (TimerRuns) Timer += Time.DeltaTime;
        }

        private IEnumerator DoMissAction(float waitTime)
        {
            StartRealTime = Time.UnscaledTime;
            Time.TimeScale = 0.06f;
            Invoke("TimeScalReset", 0.06f);
            Invoke("ShowCounterGuide", 0.045f);
            yield return new WaitForSeconds(0.06f);
            Invoke("DoAttackInpact", 0.5f);
        }

        private void TimeScalReset() => Time.TimeScale = 1f;

        private void ShowCounterGuide()
        {
            Timer = 0f;
            TimerRuns = true;
        }

        private void DoAttackInpact()
        {
            TimerRuns = false;
            BlowTimer = Timer;
            BlowRealTime = Time.UnscaledTime - StartRealTime;
        }
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void The_blow_lands_at_the_guard_timer_the_battle_expects(int fps)
    {
        var host = EngineFixture.NewHost();
        var a = new GameObject("BattleActionControoler").AddComponent<Attacker>();
        host.Step(1f / fps);
        a.StartCoroutine("DoMissAction", 0.2f);
        host.RunFor(3f, 1f / fps);

        Assert.InRange(a.BlowTimer, 0.49f, 0.515f + 1.5f / fps);
        Assert.InRange(a.BlowRealTime, 1.5f - 0.05f, 1.5f + 2f / fps + 0.05f);
        Assert.Equal(1f, host.TimeScale);
    }
}
