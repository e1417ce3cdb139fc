namespace Duskwarden;

/// <summary>
/// The leaderboard button of the hub, shown by the start-up once the extra dungeon has a floor count,
/// and its handler with the scene's click sound.
/// </summary>
public static class LeaderboardBuilder
{
    public static void Build(HomeSceneParts scene)
    {
        var leaderboard = Controller(scene.Setting);
        var button = HomeMenuBuilder.AddButton(scene, HomeMenuSlot.Ranking, "ランキング", leaderboard.ShowRanking);
        button.GameObject.SetActive(false);
        scene.Home.rankingButton = button.GameObject;
    }

    public static LeaderBoardController Controller(SettingManerger setting)
    {
        var leaderboard = new GameObject("LeaderBoardController").AddComponent<LeaderBoardController>();
        leaderboard.soundController = setting.soundController;
        return leaderboard;
    }
}
