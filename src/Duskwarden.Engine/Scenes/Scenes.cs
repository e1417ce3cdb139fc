namespace Duskwarden.Engine;

/// <summary>Shorthand for the current host's scenes, for game code.</summary>
public static class Scenes
{
    /// <summary>Loads the named scene at the end of this frame.</summary>
    public static void Load(string name) => Platform.Host.Scenes.Load(name);

    /// <summary>The loaded scene's name.</summary>
    public static string ActiveSceneName => Platform.Host.Scenes.ActiveSceneName;
}
