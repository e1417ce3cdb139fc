using BenchmarkDotNet.Attributes;
using Duskwarden.Engine;

namespace Duskwarden.Bench;

/// <summary>
/// One headless frame of a running duel: the flow, the shrinking circles, the opponent's attacks, the HP
/// counters, pooled numbers and sparks, tweens and animators of both fighters and two companions.
/// The player attacks again whenever the command menu is up and both sides are topped up now and
/// then, so the duel never goes idle or ends.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmark
{
    private EngineHost host = null!;
    private BattleActionControoler action = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Quiet = true;
        host = new EngineHost(new MemoryStore(), new FakeClock(new DateTime(2026, 3, 14, 9, 0, 0)), new EngineRandom(5));
        // Bleeding is resisted: its ticks take a tenth of the maximum and would end the duel.
        var resist = new Dictionary<int, int> { [42] = -100 };
        DuelUnit Tough(int npc) => new() { Npc = npc, Name = "野盗", MaxHP = 1_000_000, ATK = 40, DEF = 30, Weight = 20, MaxRage = 1_000_000_000, Weapon = 95, Abilities = resist };
        var spec = new DuelSpec
        {
            Player = new DuelUnit { Npc = 108, MaxHP = 1_000_000, ATK = 50, DEF = 30, Weapon = 0, MaxRage = 1_000_000_000, Abilities = resist },
            Party = [Tough(32), Tough(33), Tough(34)],
        };
        BattleScene.SetUp = () => new DevDuelSetUp(spec);
        BattleScene.Furnish = null;
        BattleScene.Register(host.Scenes);
        host.Scenes.LoadNow(BattleScene.Name);
        action = SettingManerger.Find()!.battleActionControoler;
        for (int i = 0; i < 600; i++) Frame();
        if (GlobalParam.nowHP[0] == 1_000_000 && GlobalParam.nowHP[1] == 1_000_000 || GlobalParam.battleEndFlg)
            throw new InvalidOperationException($"the duel is not running (step {GlobalParam.nowStep})");
    }

    [Benchmark]
    public void OneFrame() => Frame();

    private void Frame()
    {
        // However long the benchmark runs, nobody falls.
        for (int u = 0; u < 2; u++)
            if (GlobalParam.nowHP[u] < 500_000) GlobalParam.nowHP[u] = 1_000_000;
        if (GlobalParam.nowStep == GlobalParam.STEP.BATTLE && !action.missFlg && action.waitingFlag && !action.targetObj.ActiveSelf)
            action.StartAttackButton();
        // A tap now and then: hits while the white circle is inside, early taps otherwise.
        if (host.FrameCount % 23 == 0) host.Input.Tap(375, 600);
        host.Step(1f / 60f);
    }
}
