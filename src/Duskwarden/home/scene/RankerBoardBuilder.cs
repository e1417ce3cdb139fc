namespace Duskwarden;

/// <summary>The ranker board, hidden.</summary>
public static class RankerBoardBuilder
{
    public static void Build(HomeSceneParts scene)
    {
        var board = HomeSceneParts.HiddenObject<RankerBoard>("RankerBoard", scene.Windows);
        board.setting = scene.Setting;
        scene.Home.rankerBoard = board;
        scene.Home.rankerBoarObj = board.GameObject;
    }
}
