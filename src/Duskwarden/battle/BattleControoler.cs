using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The Battle scene's controller: drives one encounter through the battle-flow steps. Every step's entry
/// and frame action is listed in <see cref="BuildFlow"/>; everything else here is what those actions call.
/// In the Home scene only the model building of the set-up is used and the flow never runs.
/// </summary>
public sealed partial class BattleControoler : Behaviour
{
    public SettingManerger setting = null!;
    /// <summary>The scene set-up: scene start and (re)building the units; the scene's builder sets it.</summary>
    public IBattleSetUp? setUp;

    /// <summary>Step timers in game seconds: [0] stand-by, [1] end slow motion, [2] end wait, [3] rage wind-up, [4] escape fade.</summary>
    public readonly float[] AddTime = new float[5];
    /// <summary>The two phases of the battle end: [0] slow motion over, [1] result shown.</summary>
    public readonly bool[] battleEndFlg = new bool[2];

    /// <summary>A fight has ended and its result menu has not been offered yet (it follows the banner by itself).</summary>
    public bool ResultMenuPending =>
        GlobalParam.nowStep == GlobalParam.STEP.BATTLEEND && (!battleEndFlg[1] || IsInvoking(nameof(ShowButton)));
    /// <summary>One rage-skill effect per rage type.</summary>
    public GameObject?[] rageSkillEff = new GameObject?[5];
    /// <summary>The opponent just spared hands over jewels.</summary>
    public bool tmpGetGetmFlg;
    /// <summary>This encounter is the last battle of an extra-dungeon floor.</summary>
    public bool goalFlg;
    /// <summary>The player's HP has been refilled in this scene.</summary>
    public bool HPInFlg;
    /// <summary>The opponent's parameter bars.</summary>
    public GameObject? NPCPatamBar;

    private BattleFlow flow = null!;

    private bool IsBattleScene => Scenes.ActiveSceneName == "Battle";

    protected override void Awake() => flow = BuildFlow();

    protected override void Start()
    {
        if (!IsBattleScene) return;
        setUp?.SceneStart(this);
    }

    protected override void Update()
    {
        if (!IsBattleScene) return;
        flow.Step();
    }

    /// <summary>Every step of the battle flow, its entry action and its frame action.</summary>
    private BattleFlow BuildFlow() => new BattleFlow()
        .OnEnter(GlobalParam.STEP.BATTLESTANDBY, EnterBattleStandby)
        .OnFrame(GlobalParam.STEP.BATTLESTANDBY, FrameBattleStandby)
        .OnEnter(GlobalParam.STEP.BATTLE, EnterBattle)
        .OnEnter(GlobalParam.STEP.BATTLEEND, EnterBattleEnd)
        .OnFrame(GlobalParam.STEP.BATTLEEND, FrameBattleEnd)
        .OnEnter(GlobalParam.STEP.EVENT, EnterEvent)
        .OnFrame(GlobalParam.STEP.EVENT, FrameEvent)
        .OnEnter(GlobalParam.STEP.RAGE, EnterRage)
        .OnFrame(GlobalParam.STEP.RAGE, FrameRage)
        .OnEnter(GlobalParam.STEP.DOESCAPE, EnterDoEscape)
        .OnFrame(GlobalParam.STEP.DOESCAPE, FrameDoEscape);
    // DORAGE, NEXTBATTLESTNBUY, NONE and TITLE have no actions: they wait for a request or a direct write.

    private SceneHooks Hooks => setting.hooks;
    private BattleActionControoler Action => setting.battleActionControoler;
    private BattleView View => setting.battleView;
    private static IKeyValueStore Store => Platform.Store;
    private static int NpcId => EnemyDataBuilder.npcID;
    private float FadeDuration => setting.blackFeed?.Duration ?? 0.5f;
}
