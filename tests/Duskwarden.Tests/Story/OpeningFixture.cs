using Duskwarden.Engine;
using Duskwarden.Tests.State;
using Duskwarden.Tests.Windows;

namespace Duskwarden.Tests.Story;

/// <summary>
/// The Opening scene over an in-memory store holding a new game's keys (no character confirmed yet),
/// with a plain "Home" scene to arrive at. <see cref="Load"/> starts the scene; the helpers step the
/// simulated clock at 60 frames a second and press its widgets through the pointer.
/// </summary>
public sealed class OpeningFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public NewGameFixture Game { get; }
    public EngineHost Host => Game.Host;
    public MemoryStore Store => Game.Store;
    public RecordingAudioOutput Audio { get; } = new();
    public OpningControoler Opening { get; private set; } = null!;
    /// <summary>How often "Home" was loaded.</summary>
    public int HomeLoads { get; private set; }

    public OpeningFixture(bool newGame = true)
    {
        Game = new NewGameFixture(newGame);
        Host.RethrowScriptErrors = true;
        Platform.AudioOutput = Audio;
        OpningScene.Register(Host.Scenes);
        if (!Host.Scenes.IsRegistered("Home")) Host.Scenes.Register("Home", () => HomeLoads++);
    }

    /// <summary>Loads "Opning" (the ending with <paramref name="ending"/>) and runs its first frame.</summary>
    public void Load(bool ending = false)
    {
        GlobalParam.endingFlg = ending;
        Host.Scenes.LoadNow(OpningScene.Name);
        Opening = GameObject.FindObjectOfType<OpningControoler>()!;
        Host.Step(Frame);
    }

    /// <summary>Runs frames for <paramref name="seconds"/>.</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Frame);
        for (int i = 0; i < frames; i++) Host.Step(Frame);
    }

    /// <summary>Runs until <paramref name="seconds"/> have passed since the scene's first frame.</summary>
    public void RunTo(float seconds) => Run(seconds - Time.GameTime);

    public void Tap(Component widget) => Taps.On(Host, widget, Frame);

    /// <summary>A tap on the story near the top-left corner, away from the Skip button and the windows.</summary>
    public void TapStory()
    {
        Host.Input.Tap(60, 1260);
        Host.Step(Frame);
        Host.Step(Frame);
    }

    public Component Find(string path)
    {
        var name = path.Split('/', 2);
        var root = GameObject.Find(name[0]) ?? throw new InvalidOperationException(name[0] + " not found");
        var t = name.Length == 1 ? root.Transform : root.Transform.Find(name[1]) ?? throw new InvalidOperationException(path + " not found");
        return t.GetComponent<Widget>() ?? (Component)t;
    }

    public Label StoryLabel => Opening.TextLabel;
    public bool CharacterWindowShown => Opening.playerStatsWindow.ActiveSelf;
    public bool EndingWindowShown => Opening.endingWindow.ActiveSelf;

    public void Dispose() => Game.Dispose();
}
