namespace Duskwarden.Engine;

/// <summary>The games service of the native-services bridge: sign-in, leaderboard scores and the leaderboard screen.</summary>
public interface IGamesService
{
    bool IsInitialized { get; }

    /// <summary>Signed in. A connect's outcome arrives later; the caller does not wait for it.</summary>
    bool IsConnected { get; }

    void Connect();

    /// <summary>Submits a score (only counts while connected).</summary>
    void SubmitScore(string leaderboardId, long score, string tag);

    void ShowLeaderboards();
}
