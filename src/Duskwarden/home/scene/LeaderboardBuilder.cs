namespace Duskwarden;

/// <summary>The leaderboard button of the hub, shown by the start-up once the extra dungeon has a floor count.</summary>
public static class LeaderboardBuilder
{
    public static void Build(HomeSceneParts scene)
    {
        var leaderboard = new GameObject("LeaderBoardController").AddComponent<LeaderBoardController>();
        var button = HomeMenuBuilder.AddButton(scene, HomeMenuSlot.Ranking, "ランキング", leaderboard.ShowRanking);
        button.GameObject.SetActive(false);
        scene.Home.rankingButton = button.GameObject;
    }
}
