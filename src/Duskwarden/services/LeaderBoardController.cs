namespace Duskwarden;

/// <summary>The leaderboard button's handler. No games service is reached: a press is logged.</summary>
public sealed class LeaderBoardController : Behaviour
{
    public void ShowRanking() =>
        Log.WarningOnce("leaderboard", "the leaderboard is not reachable; nothing is shown");
}
