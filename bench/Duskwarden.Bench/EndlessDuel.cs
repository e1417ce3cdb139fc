using Duskwarden.Engine;

namespace Duskwarden.Bench;

/// <summary>
/// A duel that never goes idle or ends, for the frame benchmarks: the player and a party of three with
/// a million HP, the flow, the shrinking circles, the opponent's attacks, the HP counters, pooled
/// numbers and sparks, tweens and animators of both fighters and two companions. The player attacks
/// again whenever the command menu is up, taps now and then, and both sides are topped up.
/// </summary>
public sealed class EndlessDuel
{
    private BattleActionControoler? action;

    /// <summary>Sets the Battle scene up as this duel (on the current engine host) and loads it at once.</summary>
    public void Load(EngineHost host)
    {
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
    }

    /// <summary>True once both sides have struck and the duel goes on.</summary>
    public static bool Running =>
        !(GlobalParam.nowHP[0] == 1_000_000 && GlobalParam.nowHP[1] == 1_000_000) && !GlobalParam.battleEndFlg;

    /// <summary>The scripted player for one frame, before the engine's step.</summary>
    public void Drive(EngineHost host)
    {
        // However long the benchmark runs, nobody falls.
        for (int u = 0; u < 2; u++)
            if (GlobalParam.nowHP[u] < 500_000) GlobalParam.nowHP[u] = 1_000_000;
        if (action != null && GlobalParam.nowStep == GlobalParam.STEP.BATTLE && !action.missFlg && action.waitingFlag && !action.targetObj.ActiveSelf)
            action.StartAttackButton();
        // A tap now and then: hits while the white circle is inside, early taps otherwise.
        if (host.FrameCount % 23 == 0) host.Input.Tap(375, 600);
    }
}
