namespace Duskwarden;

/// <summary>Loading the town from an expedition; with no town scene registered the run ends without a crash.</summary>
public static class SceneLoading
{
    /// <summary>What to do when the town cannot be loaded; the desktop program closes its window.</summary>
    public static Action? HomeUnavailable;

    /// <summary>Loads "Home", or logs and hands over to <see cref="HomeUnavailable"/> when no such scene is registered.</summary>
    public static void LoadHome()
    {
        if (Platform.Host.Scenes.IsRegistered("Home"))
        {
            Scenes.Load("Home");
            return;
        }
        Log.Error("no scene \"Home\" is registered; the expedition ends here");
        HomeUnavailable?.Invoke();
    }
}
