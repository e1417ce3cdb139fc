namespace Duskwarden;

/// <summary>The advertising controller of the town.</summary>
public static class AdvertisingBuilder
{
    public static void Build(HomeSceneParts scene) =>
        scene.Setting.aDController = new GameObject("ADController").AddComponent<ADController>();
}
