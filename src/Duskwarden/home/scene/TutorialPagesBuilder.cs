namespace Duskwarden;

/// <summary>The tutorial pages of the town: the panel the first visit's set opens in.</summary>
public static class TutorialPagesBuilder
{
    public static void Build(HomeSceneParts scene) => TyutorealPanel.Build(scene.Setting);
}
