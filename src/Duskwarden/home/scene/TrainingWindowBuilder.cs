namespace Duskwarden;

/// <summary>The stat-training window, hidden.</summary>
public static class TrainingWindowBuilder
{
    public static void Build(HomeSceneParts scene)
    {
        var training = HomeSceneParts.HiddenObject<StatsuBuildWindow>("StatsuBuildWindow", scene.Windows);
        training.setting = scene.Setting;
        scene.Home.statsuBuildWindow = training;
    }
}
