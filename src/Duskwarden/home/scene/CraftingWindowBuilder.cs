namespace Duskwarden;

/// <summary>The crafting window, hidden.</summary>
public static class CraftingWindowBuilder
{
    public static void Build(HomeSceneParts scene)
    {
        var crafting = HomeSceneParts.HiddenObject<DeveropConrooler>("DeveropConrooler", scene.Windows);
        crafting.setting = scene.Setting;
        scene.Home.deveropConrooler = crafting;
    }
}
