namespace Duskwarden;

/// <summary>The tutorial pages of the town, opened through the registry's hooks.</summary>
public static class TutorialPagesBuilder
{
    public static void Build(HomeSceneParts scene)
    {
        var tutorial = new GameObject("TyutorealControoler").AddComponent<TyutorealControoler>();
        tutorial.setting = scene.Setting;
        scene.Setting.hooks.CallShowText = tutorial.CallShowText;
    }
}
