namespace Duskwarden.Engine;

/// <summary>Shorthand for <see cref="Platform.Resources"/>, for game code.</summary>
public static class Resources
{
    /// <summary>The template at <paramref name="path"/>, or null (logged) when unknown.</summary>
    public static GameObject? Load(string path) => Platform.Resources.Load(path);

    /// <summary>Frees the loaded templates nothing references any more.</summary>
    public static void UnloadUnusedAssets() => Platform.Resources.UnloadUnused();
}
