namespace Duskwarden;

/// <summary>The status panel and the perk list, hidden windows of the town.</summary>
public static class StatusPanelBuilder
{
    public static void Build(HomeSceneParts scene)
    {
        var status = HomeSceneParts.HiddenObject<ShowStatsu>("ShowStatsu", scene.Windows);
        status.setting = scene.Setting;
        scene.Home.showStatsu = status;
        var perks = HomeSceneParts.HiddenObject<ParkWindow>("ParkWindow", scene.Windows);
        perks.setting = scene.Setting;
        scene.Home.parkWindow = perks;
        scene.Home.ParkWindowObj = perks.GameObject;
    }
}
