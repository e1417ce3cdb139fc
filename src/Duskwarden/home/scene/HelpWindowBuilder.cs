namespace Duskwarden;

/// <summary>The help window, hidden.</summary>
public static class HelpWindowBuilder
{
    public static void Build(HomeSceneParts scene)
    {
        var help = HomeSceneParts.HiddenObject<HelpControoler>("HelpControoler", scene.Windows);
        help.homeControoler = scene.Home;
        scene.Home.helpControoler = help;
    }
}
