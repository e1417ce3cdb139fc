namespace Duskwarden;

/// <summary>
/// Builds the Home scene, the town: the registry found by the tag "Setting", the town controller, and
/// then every piece of the scene, each from its own builder. A window joins the town by one call here.
/// </summary>
public static class HomeScene
{
    public const string Name = "Home";

    public static void Register(SceneManager scenes)
    {
        BattleModels.Register();
        scenes.Register(Name, () => Build());
    }

    /// <summary>Builds the scene's objects and returns its registry.</summary>
    public static SettingManerger Build()
    {
        var scene = Frame();
        TownBuilder.Build(scene);
        HomeCameraBuilder.Build(scene);
        HomeControllersBuilder.Build(scene);
        HomeHudBuilder.Build(scene);
        HomeMenuBuilder.Build(scene);
        ItemWindowScene.Build(scene.Setting, scene.Windows.GameObject.GetComponent<Canvas>()!, homeScene: true);
        YesNoDialogBuilder.Build(scene.Setting, scene.Home);
        LoginBonusWindowBuilder.Build(scene);
        MapWindowBuilder.Build(scene);
        StatusPanelBuilder.Build(scene);
        GachaWindowBuilder.Build(scene);
        TrainingWindowBuilder.Build(scene);
        CraftingWindowBuilder.Build(scene);
        RankerBoardBuilder.Build(scene);
        JewelShopBuilder.Build(scene);
        HelpWindowBuilder.Build(scene);
        SettingsWindowBuilder.Build(scene);
        ReviewPromptBuilder.Build(scene);
        AdvertisingBuilder.Build(scene);
        LeaderboardBuilder.Build(scene);
        if (DuskwardenGame.DebugWindow) DebugWindowBuilder.Build(scene.Menus);
        TutorialPagesBuilder.Build(scene);
        HomeCurtainBuilder.Build(scene);
        return scene.Setting;
    }

    /// <summary>The registry, the town controller, the town's frame and the canvases.</summary>
    private static HomeSceneParts Frame()
    {
        var registryObj = new GameObject("SettingManerger") { Tag = SettingManerger.SettingTag };
        var setting = registryObj.AddComponent<SettingManerger>();
        var home = new GameObject("HomeControoler").AddComponent<HomeControoler>();
        home.setting = setting;
        setting.homeControoler = home;
        var town = new GameObject("Town");
        town.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, HomeSceneParts.TownYaw, 0);
        return new HomeSceneParts
        {
            Setting = setting,
            Home = home,
            Town = town.Transform,
            Hud = Canvas.Create("HomeHud", sortOrder: 5).Transform,
            Menus = Canvas.Create("HomeMenus", sortOrder: 10).Transform,
            Windows = Canvas.Create("HomeWindows", sortOrder: 20).Transform,
            Popups = Canvas.Create("HomePopups", sortOrder: 35).Transform,
        };
    }
}
