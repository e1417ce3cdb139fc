using Duskwarden.Engine;
using Duskwarden.Tests.State;

namespace Duskwarden.Tests.Home;

/// <summary>
/// A saved character on an in-memory store with the game's scenes registered through its one entry
/// point. <see cref="Enter"/> loads the town and runs its start-up; the tutorial flags are saved as seen
/// unless a test says otherwise. Sounds are read back by number from the recording output; every
/// scene load is recorded in <see cref="Loads"/>.
/// </summary>
public sealed class HomeFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly Func<IBattleSetUp> previousSetUp = BattleScene.SetUp;
    private readonly Action<SettingManerger>? previousFurnish = BattleScene.Furnish;
    private readonly Action<Log.Level, string> sink;

    public NewGameFixture Game { get; } = new();
    public EngineHost Host => Game.Host;
    public MemoryStore Store => Game.Store;
    public FakeClock Clock => Game.Clock;
    public EngineRandom Random => Game.Random;
    public RecordingAudioOutput Audio { get; } = new();
    public List<string> Log { get; } = new();
    public List<string> Loads { get; } = new();

    public HomeFixture(bool savedCharacter = true)
    {
        Host.RethrowScriptErrors = true;
        Platform.AudioOutput = Audio;
        sink = (_, line) => Log.Add(line);
        Duskwarden.Engine.Log.AddSink(sink);
        Duskwarden.Engine.Log.ResetWarnedOnce();
        if (savedCharacter)
        {
            Store.SetInt(SaveKey.GameDataInstance, 1);
            Store.SetInt(SaveKey.RestrtGame, 0);
            for (int n = 1; n <= 6; n++) Store.SetInt(SaveKey.TrainingTyutorealFlg(n), 1);
        }
        else
        {
            Store.DeleteAll();
        }
        DuskwardenGame.Register(Host.Scenes);
        Host.Scenes.SceneLoaded += name => Loads.Add(name);
    }

    public SettingManerger Setting => SettingManerger.Find()!;
    public HomeControoler Home => Setting.homeControoler!;
    public YesNoButtonControoler Dialog => Setting.yesNoButtonControoler!;
    public MapControoler Map => Home.MapObj.GetComponent<MapControoler>()!;
    public ButtonContooler Menu => Setting.buttonContooler!;
    public bool[] Lock => GlobalParam.windowOpenFlg;

    /// <summary>Loads the town and runs its start-up (the frame after the load).</summary>
    public void Enter()
    {
        Host.Scenes.LoadNow(HomeScene.Name);
        Host.Step(Frame);
    }

    /// <summary>Enters the town and lets the login check pass, closing the day's bonus window if it came.</summary>
    public void EnterAndSettle()
    {
        TickStamp.Write(SaveKey.GetLoginBunasTime);
        Store.SetInt(SaveKey.ReviewWindowFlg, 1);
        Enter();
        Run(1.1f);
        Audio.Events.Clear();
    }

    public void Run(float seconds) => Host.RunFor(seconds, Frame);

    /// <summary>In a Battle scene of <paramref name="mission"/>: the last of its target's party falls, and the battle end is served.</summary>
    public void BeatTheTarget(int mission)
    {
        GlobalParam.rankerBattleRank = MissionData.AreaSeanDatas[mission, 5];
        GlobalParam.enemyNum = 1;
        GlobalParam.enemyKillCount = 0;
        GlobalParam.battleWinFlg = true;
        GlobalParam.nextStep = GlobalParam.STEP.BATTLEEND;
        Run(0.1f);
    }

    /// <summary>The opening's controller, while "Opning" is the scene.</summary>
    public OpningControoler Opening => GameObject.FindObjectOfType<OpningControoler>()!;

    /// <summary>
    /// Plays the opening, now loaded, as a player who skips the story and keeps the character as it
    /// stands: Skip, the confirm button, YES, then the fade up to the Home scene's start.
    /// </summary>
    public void ConfirmOpening()
    {
        Run(0.05f);
        Opening.SkipButton();
        Run(2.1f);
        Opening.DisideButton();
        Opening.yesNoButtonControoler!.Button1();
        Run(3.1f);
    }

    /// <summary>Plays the ending, now loaded: Skip, then the window's button and the fade up to the Home scene's start.</summary>
    public void CloseEnding()
    {
        Run(0.05f);
        Opening.SkipButton();
        Run(2.1f);
        Opening.EndingButton();
        Run(3.1f);
    }

    /// <summary>The numbers of the sound effects started since the last clear.</summary>
    public List<int> Sounds() =>
        Audio.Started.Select(name => SoundSetUp.EffectNames.ToList().IndexOf(name)).Where(n => n >= 0).ToList();

    /// <summary>The labels of the choice menu's four buttons, "-" for a hidden one.</summary>
    public string[] MenuLabels() =>
        Menu.choiceButton.Select(b => b.GameObject.ActiveSelf ? b.GetComponentInChildren<Label>()!.Text : "-").ToArray();

    /// <summary>Where the camera's position tween is heading.</summary>
    public System.Numerics.Vector3 CameraTarget => new(Home.cameraAnimation[0]!.To.X, Home.cameraAnimation[0]!.To.Y, Home.cameraAnimation[0]!.To.Z);

    public System.Numerics.Vector3 Stop(int stop) => Home.cameraPos[stop]!.Transform.Position;

    public void Dispose()
    {
        BattleScene.SetUp = previousSetUp;
        BattleScene.Furnish = previousFurnish;
        Duskwarden.Engine.Log.RemoveSink(sink);
        Game.Dispose();
    }
}
