namespace Duskwarden;

/// <summary>
/// The game's one entry point. A host (the desktop program, a test, a benchmark) creates the engine,
/// calls <see cref="Register"/> once, then <see cref="Start"/>; it needs to know no scene by name.
/// </summary>
public static class DuskwardenGame
{
    /// <summary>The mission numbers a development start accepts: 0 to <see cref="LastMission"/>.</summary>
    public static int LastMission => MissionData.AreaSeanDatas.RowCount - 1;

    /// <summary>True for a mission number of the area table.</summary>
    public static bool IsMission(int missionID) => ExpeditionStart.IsMission(missionID);

    /// <summary>
    /// The town carries the developer panel (its toggle and operations). Off unless a development start
    /// asks for it; no build configuration turns it on.
    /// </summary>
    public static bool DebugWindow { get; set; }

    /// <summary>Registers every scene of the game and the set-ups they use.</summary>
    public static void Register(SceneManager scenes)
    {
        BattleScene.Register(scenes);
        HomeScene.Register(scenes);
        OpningScene.Register(scenes);
    }

    /// <summary>
    /// Begins a run: puts up the notice that tells the player when nothing can be saved, then with
    /// <paramref name="mission"/> goes straight on that expedition (a development start), otherwise opens
    /// the town. <paramref name="debugWindow"/> gives the town the developer panel. False when the
    /// mission does not exist.
    /// </summary>
    public static bool Start(int? mission = null, bool debugWindow = false)
    {
        DebugWindow = debugWindow;
        SaveNotice.Install();
        if (mission is int m) return ExpeditionStart.Begin(m);
        Scenes.Load(HomeScene.Name);
        return true;
    }
}
