using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The controllers the town shares with the battle: the player model's builder, the view, the choice
/// menu that serves the townspeople, the speech box, the sound, and the hooks through which they reach
/// each other.
/// </summary>
public static class HomeControllersBuilder
{
    /// <summary>Where the choice menus of the townspeople sit on the screen.</summary>
    public static readonly Vector2 ChoiceMenuPosition = new(0, -470);

    public static void Build(HomeSceneParts scene)
    {
        var setting = scene.Setting;
        var controllers = new GameObject("BattleControllers");
        var action = controllers.AddComponent<BattleActionControoler>();
        action.setting = setting;
        action.defaltPlayerObjPos = scene.World(TownLayout.Player);
        var view = controllers.AddComponent<BattleView>();
        view.setting = setting;
        var battle = controllers.AddComponent<BattleControoler>();
        battle.setting = setting;
        for (int h = 0; h < battle.animeControoler.Length; h++) battle.animeControoler[h] = HumanPoses.Controller(h);
        setting.battleActionControoler = action;
        setting.battleView = view;
        setting.battleControoler = battle;
        scene.Home.battleView = view;
        setting.itemPos = [.. BattleScene.HoldPositions];
        setting.itemRotate = [.. BattleScene.HoldRotations];

        // Frames and captions: [0] normal or enabled, [1] greyed or selected, [2] the current choice.
        setting.ButtonColor = [Color.White, new Color(0.55f, 0.55f, 0.58f), new Color(1f, 0.65f, 0.3f)];
        setting.ButtonTextColor = [Color.White, new Color(0.55f, 0.55f, 0.58f), new Color(1f, 0.84f, 0.35f)];

        var menu = ExpeditionScene.BuildMenu(setting, scene.Menus);
        menu.buttonObj.Transform.LocalPosition = new Vector3(ChoiceMenuPosition, 0);
        var talk = ExpeditionScene.BuildTalkBox(setting, scene.Hud);
        var sound = SoundSetUp.Build();
        setting.buttonContooler = menu;
        setting.talkControoler = talk;
        setting.soundController = sound;

        ExpeditionScene.ConnectHooks(setting.hooks, sound, menu, talk);
    }
}
