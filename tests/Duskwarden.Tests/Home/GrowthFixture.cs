using Duskwarden.Engine;
using Duskwarden.Tests.State;

namespace Duskwarden.Tests.Home;

/// <summary>
/// The town entered on a saved character (a new game's keys, changed by the test before the start-up),
/// settled past its login check, with short ways to the status panel, the perk list, the training
/// window and the perk draw. Sounds are read back by number.
/// </summary>
public sealed class GrowthFixture : IDisposable
{
    public HomeFixture Town { get; } = new();
    public EngineHost Host => Town.Host;
    public MemoryStore Store => Town.Store;
    public EngineRandom Random => Town.Random;
    public FakeClock Clock => Town.Clock;
    public List<string> Warnings => Town.Log;

    public SettingManerger Setting => Town.Setting;
    public HomeControoler Home => Town.Home;
    public ShowStatsu Status => Home.showStatsu;
    public ParkWindow Perks => Home.parkWindow;
    public StatsuBuildWindow Training => Home.statsuBuildWindow;
    public ParkGatyaWindow Gatya => Home.parkGatyaWindow;
    public BattleView View => Setting.battleView;
    public ButtonContooler Menu => Setting.buttonContooler!;
    public TalkControoler Talk => Setting.talkControoler!;
    public YesNoButtonControoler YesNo => Setting.yesNoButtonControoler!;

    /// <param name="save">Changes to the saved character before the town starts.</param>
    public GrowthFixture(Action<MemoryStore>? save = null)
    {
        Log.Quiet = true;
        save?.Invoke(Store);
        Town.EnterAndSettle();
    }

    public void Step() => Host.Step(HomeFixture.Frame);

    public void Run(float seconds) => Town.Run(seconds);

    /// <summary>Sound effect numbers in the order they started since the town settled.</summary>
    public List<int> Sounds => Town.Sounds();

    /// <summary>Clicks a button as a press would (nothing happens when it is disabled or hidden).</summary>
    public static bool Click(Button? button) => button != null && button.Click();

    /// <summary>The saved base parameters 0..4.</summary>
    public int[] SavedParams() => Enumerable.Range(0, 5).Select(k => Store.GetInt(SaveKey.PlayerParam(k))).ToArray();

    public void Dispose() => Town.Dispose();
}
