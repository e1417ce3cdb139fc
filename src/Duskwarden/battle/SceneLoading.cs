namespace Duskwarden;

/// <summary>Loading the town from an expedition, which must not crash while the town scene is missing.</summary>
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
        Log.Error("the scene \"Home\" does not exist in this build; the expedition ends here");
        HomeUnavailable?.Invoke();
    }
}
