using Duskwarden.Engine;
using Duskwarden.Tests.State;

namespace Duskwarden.Tests.Expedition;

/// <summary>
/// A new game on an in-memory store with the Battle scene of an expedition registered: the encounter
/// set-up, the choice menu, the speech box and sound. The tutorial pages count as seen, so the flow
/// never waits for one. Dispose puts back the Battle scene's set-up it found.
/// </summary>
public sealed class ExpeditionFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly Func<IBattleSetUp> previousSetUp = BattleScene.SetUp;
    private readonly Action<SettingManerger>? previousFurnish = BattleScene.Furnish;

    public NewGameFixture Game { get; } = new();
    public EngineHost Host => Game.Host;
    public MemoryStore Store => Game.Store;
    public EngineRandom Random => Game.Random;
    public RecordingAudioOutput Audio { get; } = new();
    public List<string> Warnings { get; } = new();
    private readonly Action<Log.Level, string> sink;

    public ExpeditionFixture()
    {
        Host.RethrowScriptErrors = true;
        Platform.AudioOutput = Audio;
        sink = (level, line) => { if (level >= Log.Level.Warning) Warnings.Add(line); };
        Log.AddSink(sink);
        Store.SetInt(SaveKey.GameDataInstance, 1);
        Store.SetInt(SaveKey.RestrtGame, 0);
        for (int n = 1; n <= 6; n++) Store.SetInt(SaveKey.TrainingTyutorealFlg(n), 1);
        BattleScene.SetUp = () => new EncounterSetUp();
        BattleScene.Furnish = ExpeditionScene.Furnish;
        BattleScene.Register(Host.Scenes);
        SceneLoading.HomeUnavailable = () => HomeRefused++;
    }

    /// <summary>How often the town was asked for with no town scene registered.</summary>
    public int HomeRefused { get; private set; }

    public SettingManerger Setting => SettingManerger.Find()!;
    public ButtonContooler Menu => Setting.buttonContooler!;
    public TalkControoler Talk => Setting.talkControoler!;
    public BattleControoler Battle => Setting.battleControoler;

    /// <summary>Starts mission <paramref name="mission"/> and runs frames until its encounter is built and its first step served.</summary>
    public void StartExpedition(int mission = 0)
    {
        ExpeditionStart.Begin(mission);
        Host.Step(Frame); // the load at the frame's end
        Host.Step(Frame); // the scene start
        Host.Step(Frame); // the first step's entry
    }

    public void Run(float seconds) => Host.RunFor(seconds, Frame);

    /// <summary>The labels of the four buttons, "-" for a hidden one.</summary>
    public string[] Labels() =>
        Menu.choiceButton.Select(b => b.GameObject.ActiveSelf ? b.GetComponentInChildren<Label>()!.Text : "-").ToArray();

    public void Dispose()
    {
        BattleScene.SetUp = previousSetUp;
        BattleScene.Furnish = previousFurnish;
        SceneLoading.HomeUnavailable = null;
        Log.RemoveSink(sink);
        Game.Dispose();
    }
}
