using System.Numerics;
using Duskwarden.Engine;
using Duskwarden.Tests.State;

namespace Duskwarden.Tests.Town;

/// <summary>
/// A new game on an in-memory store and a small scene that holds the town's service windows (crafting,
/// jewel shop, ranker board, help) with what they call: the registry, the alert window, the speech box,
/// the choice menu and the sound, the last three from the game's own builders.
/// </summary>
public sealed class TownServicesFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    public const string SceneName = "TownServices";

    public NewGameFixture Game { get; } = new();
    public EngineHost Host => Game.Host;
    public MemoryStore Store => Game.Store;
    public FakeClock Clock => Game.Clock;
    public EngineRandom Random => Game.Random;
    public RecordingAudioOutput Audio { get; } = new();
    public RecordingLauncher Launcher { get; } = new();
    public List<string> Warnings { get; } = new();
    private readonly Action<Log.Level, string> sink;

    public SettingManerger Setting { get; private set; } = null!;
    public DeveropConrooler Develop { get; private set; } = null!;
    public AdMoviewWindow Shop { get; private set; } = null!;
    public RankerBoard Board { get; private set; } = null!;
    public HelpControoler Help { get; private set; } = null!;
    public ButtonContooler Menu => Setting.buttonContooler!;
    public TalkControoler Talk => Setting.talkControoler!;
    public BattleView View => Setting.battleView;

    public TownServicesFixture()
    {
        Host.RethrowScriptErrors = true;
        Platform.AudioOutput = Audio;
        Platform.WebPages = new WebPages(Launcher);
        sink = (level, line) => { if (level >= Log.Level.Warning) Warnings.Add(line); };
        Log.AddSink(sink);
        Store.SetInt(SaveKey.GameDataInstance, 1);
        Store.SetInt(SaveKey.RestrtGame, 0);
        // At a higher difficulty the level that describes the shop's items is the player's level x 1.5,
        // drawn from nothing, so the scripted draws are the sale's own.
        Store.SetInt(SaveKey.DifficultLevel, 1);
        Host.Scenes.Register(SceneName, Build);
        Host.Scenes.LoadNow(SceneName);
        Game.LoadPlayer();
        Host.Step(Frame);
    }

    /// <summary>The sound effects started so far, by number.</summary>
    public IEnumerable<int> Sounds =>
        Audio.Started.Select(name => SoundSetUp.EffectNames.ToList().IndexOf(name)).Where(n => n >= 0);

    public void Run(float seconds) => Host.RunFor(seconds, Frame);

    /// <summary>Clicks a button as the pointer would.</summary>
    public static bool Click(Button button) => button.Click();

    private void Build()
    {
        var canvas = Canvas.Create("TownUI", sortOrder: 10);
        var setting = new GameObject("SettingManerger") { Tag = SettingManerger.SettingTag }.AddComponent<SettingManerger>();
        setting.ButtonColor = [Color.White, new Color(0.5f, 0.5f, 0.5f), new Color(1f, 0.6f, 0.3f)];
        setting.ButtonTextColor = [new Color(0.1f, 0.1f, 0.1f), new Color(0.4f, 0.4f, 0.4f), Color.White];
        setting.upColor = new Color(1f, 0.3f, 0.3f);

        var view = new GameObject("BattleView").AddComponent<BattleView>();
        view.setting = setting;
        var alert = Ui.Panel(canvas.Transform, "Arrart", Vector2.Zero, new Vector2(600, 80), Color.Black);
        view.arrartWindow = alert.GameObject;
        view.arrartText = Ui.Label(alert.Transform, "Text", "", Vector2.Zero, new Vector2(580, 70), 28, Color.White);
        alert.GameObject.SetActive(false);
        setting.battleView = view;

        var talk = ExpeditionScene.BuildTalkBox(setting, canvas.Transform);
        var menu = ExpeditionScene.BuildMenu(setting, canvas.Transform);
        var sound = SoundSetUp.Build();
        setting.talkControoler = talk;
        setting.buttonContooler = menu;
        setting.soundController = sound;
        ExpeditionScene.ConnectHooks(setting.hooks, sound, menu, talk);

        Develop = CraftingWindowBuilder.Build(setting, canvas.Transform);
        Shop = JewelShopBuilder.Build(setting, canvas.Transform);
        Board = RankerBoardBuilder.Build(setting, canvas.Transform);
        Help = HelpWindowBuilder.Build(setting, canvas.Transform);
        Setting = setting;
    }

    /// <summary>Stores a normal item in bag slot <paramref name="slot"/>.</summary>
    public void BagMaterial(int slot, int normalID) => Game.PutInBag(slot, NewGameFixture.NormalItem(normalID));

    /// <summary>Stores a normal item in item-box slot <paramref name="slot"/>.</summary>
    public void BoxMaterial(int slot, int normalID) =>
        Store.SetString(SaveKey.ItemBoxData(slot), ItemDataRecord.Join(NewGameFixture.NormalItem(normalID)));

    public void Dispose()
    {
        Log.RemoveSink(sink);
        Game.Dispose();
    }
}
