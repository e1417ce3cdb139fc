namespace Duskwarden;

/// <summary>
/// The town's leaderboard button: signs in to the games service when not connected; once connected,
/// posts the extra dungeon's floor count and shows the leaderboards. A sign-in's outcome is not
/// waited for: the player presses again.
/// </summary>
public sealed class LeaderBoardController : Behaviour
{
    public SoundController? soundController;
    /// <summary>The leaderboard's identifier at the games service.</summary>
    public string leaderboardID = ServiceSettings.LeaderboardId;
    /// <summary>No operation uses it.</summary>
    public string tmpTime = "";

    private static IGamesService Games => Platform.GamesService;

    /// <summary>The button's press handler; ignored while a top-level window is open.</summary>
    public void ShowRanking()
    {
        if (GlobalParam.windowOpenFlg[0]) return;
        soundController?.SoundPlay(0);
        if (!Games.IsConnected)
        {
            GoogleSignIn();
            return;
        }
        ScorePost();
        Games.ShowLeaderboards();
    }

    /// <summary>While connected, submits the extra dungeon's floor count with an empty tag; nothing is queued.</summary>
    public void ScorePost()
    {
        if (!Games.IsConnected) return;
        Games.SubmitScore(leaderboardID, Platform.Store.GetInt(SaveKey.ExtraDungeonCleaerCount), "");
    }

    /// <summary>Starts a sign-in unless one was started; marks the save once.</summary>
    public void GoogleSignIn()
    {
        if (!Games.IsInitialized) Games.Connect();
        if (!Platform.Store.HasKey(SaveKey.Sinin)) Platform.Store.SetInt(SaveKey.Sinin, 1);
    }
}
