namespace Duskwarden;

/// <summary>The perk draw's window, hidden.</summary>
public static class GachaWindowBuilder
{
    public static void Build(HomeSceneParts scene)
    {
        var gacha = HomeSceneParts.HiddenObject<ParkGatyaWindow>("ParkGatyaWindow", scene.Windows);
        gacha.homeControoler = scene.Home;
        scene.Home.parkGatyaWindow = gacha;
    }
}
