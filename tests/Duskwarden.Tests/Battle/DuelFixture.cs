using System.Numerics;
using Duskwarden.Engine;

namespace Duskwarden.Tests.Battle;

/// <summary>
/// A Battle scene running a stand-alone duel headless: a fresh host over an in-memory store, the scene
/// built and started, and helpers that step time, tap, swipe and record what the battle asked for
/// (sounds, menus, talk, music). Everything is played on game time at 60 frames a second.
/// </summary>
public sealed class DuelFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public EngineHost Host { get; }
    public MemoryStore Store { get; } = new();
    public SettingManerger Setting { get; }
    public BattleControoler Battle => Setting.battleControoler;
    public BattleActionControoler Action => Setting.battleActionControoler;
    public BattleView View => Setting.battleView;

    public List<int> Sounds { get; } = new();
    public List<(int Type, int Sub)> Menus { get; } = new();
    public List<(int Type, int Id, int Sub)> Talks { get; } = new();
    public List<int> Music { get; } = new();
    /// <summary>Every sound with the game time it played at.</summary>
    public List<(float Time, int Sound)> TimedSounds { get; } = new();

    private readonly Func<IBattleSetUp> previousSetUp = BattleScene.SetUp;
    private readonly Action<SettingManerger>? previousFurnish = BattleScene.Furnish;

    public DuelFixture(DuelSpec spec, int seed = 7, Action<MemoryStore>? save = null)
    {
        Host = new EngineHost(Store, new FakeClock(new DateTime(2026, 3, 14, 9, 0, 0)), new EngineRandom(seed)) { RethrowScriptErrors = true };
        Log.Quiet = true;
        GlobalParam.ResetForTests();
        GetState.ResetForTests();
        save?.Invoke(Store);
        BattleScene.SetUp = () => new DevDuelSetUp(spec);
        BattleScene.Furnish = null;
        BattleScene.Register(Host.Scenes);
        Host.Scenes.LoadNow(BattleScene.Name);
        Setting = SettingManerger.Find()!;
        var hooks = Setting.hooks;
        hooks.SoundPlay = n => { Sounds.Add(n); TimedSounds.Add((Time.GameTime, n)); };
        hooks.CallBGMChange = n => Music.Add(n);
        hooks.CallBGMStop = () => Music.Add(-1);
        hooks.ShowTalk = (t, id, s) => Talks.Add((t, id, s));
        Step(); // the scene start
        var menu = hooks.ShowButton;
        hooks.ShowButton = (t, s) => { Menus.Add((t, s)); menu(t, s); };
    }

    public void Step(float dt = Frame) => Host.Step(dt);

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Step();
    }

    /// <summary>Steps frames for <paramref name="seconds"/> of real time.</summary>
    public void Run(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="maxSeconds"/> of real time.</summary>
    public void RunUntil(Func<bool> done, float maxSeconds = 10f)
    {
        int limit = (int)(maxSeconds / Frame);
        for (int i = 0; i < limit; i++)
        {
            if (done()) return;
            Step();
        }
        Assert.Fail($"condition not reached in {maxSeconds} s (step {GlobalParam.nowStep}, next {GlobalParam.nextStep})");
    }

    /// <summary>From the scene start to the first command menu of the duel.</summary>
    public void ToCommandMenu() => RunUntil(() => Menus.Contains((7, EnemyDataBuilder.npcID)) || Menus.Contains((7, -1)));

    /// <summary>The attack command, then until the white circle starts to shrink.</summary>
    public void StartAttack()
    {
        Action.StartAttackButton();
        RunUntil(() => !Action.waitingFlag);
    }

    /// <summary>Puts the circles at exact sizes (the white one shrinks from there).</summary>
    public void SetCircles(float blue, float white)
    {
        Action.targetSprite.Transform.LocalScale = new Vector3(blue);
        Action.playerTargetSprite.Transform.LocalScale = new Vector3(white);
    }

    /// <summary>A tap judged in the next frame with the circles exactly as they are now.</summary>
    public void TapNow()
    {
        Host.Input.Tap(375, 600);
        Step(0f);
        Step();
    }

    /// <summary>
    /// A swipe whose decisive report comes in the next frame, with the attack timer read at
    /// <paramref name="timer"/> (the finger is already down, so the move frame decides).
    /// </summary>
    public void SwipeAt(float timer, Vector2 delta)
    {
        var start = new Vector2(375, 667);
        Host.Input.Enqueue(new PointerSample(true, start));
        Step(0f);
        GlobalParam.enemyAttackStarttime = timer;
        Host.Input.Enqueue(new PointerSample(true, start + delta));
        Host.Input.Enqueue(new PointerSample(false, start + delta));
        Step(0f);
        Step(0f);
    }

    public static Vector2 Toward(int direction) => direction switch
    {
        0 => new Vector2(-220, 0),
        1 => new Vector2(220, 0),
        2 => new Vector2(0, -220),
        _ => new Vector2(0, 220),
    };

    public void Dispose()
    {
        Platform.Random.ClearScript();
        BattleScene.SetUp = previousSetUp;
        BattleScene.Furnish = previousFurnish;
    }

    /// <summary>No criticals either way.</summary>
    public static readonly IReadOnlyDictionary<int, int> NoCritical = new Dictionary<int, int> { [AbirtyID.CRITICAL] = -100 };

    public static DuelUnit PlainPlayer(int hp = 400) =>
        new() { Npc = 108, Name = "旅人", MaxHP = hp, ATK = 50, DEF = 30, Tecnic = 10, RageSkill = 0, MaxRage = 1000, Abilities = NoCritical };

    public static DuelUnit PlainOpponent(int npc = 32, int hp = 300) =>
        new() { Npc = npc, Name = "野盗" + npc, Level = 10, MaxHP = hp, ATK = 40, DEF = 30, Weight = 70, Tecnic = 10, RageSkill = 0, MaxRage = 1000, Abilities = NoCritical };

    /// <summary>A plain fight: no weapons (no bleeding), no criticals, opponents too heavy to chain attacks, gauges that never fill.</summary>
    public static DuelSpec Plain(int opponentHP = 300, int playerHP = 400, int parties = 1) => new()
    {
        Player = PlainPlayer(playerHP),
        Party = Enumerable.Range(0, parties).Select(i => PlainOpponent(32 + i, opponentHP)).ToList(),
    };
}
