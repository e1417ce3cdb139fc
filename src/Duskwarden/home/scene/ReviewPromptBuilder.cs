namespace Duskwarden;

/// <summary>The review prompt, hidden.</summary>
public static class ReviewPromptBuilder
{
    public static void Build(HomeSceneParts scene) =>
        scene.Home.scialWindow = HomeSceneParts.HiddenObject<ScialWindow>("ScialWindow", scene.Popups);
}
