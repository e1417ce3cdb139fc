namespace Duskwarden.Engine;

/// <summary>The engine's own start scene, shown until the game registers its scenes.</summary>
public static class EngineStartScene
{
    public const string Name = "EngineStart";

    internal static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    private static void Build()
    {
        new GameObject("Start");
    }
}
