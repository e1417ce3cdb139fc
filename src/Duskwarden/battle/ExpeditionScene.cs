using System.Numerics;

namespace Duskwarden;

/// <summary>
/// What an expedition adds to a Battle scene: the encounter set-up with its models, the choice menu,
/// the speech box, the sound and music, the item window and the dialog, the tutorial pages, the banner
/// and rewarded videos, the defeat menu's share button, and the hooks through which the battle reaches them.
/// </summary>
public static class ExpeditionScene
{
    /// <summary>Fits the expedition's parts into a Battle scene whose registry and battle controller exist.</summary>
    public static void Furnish(SettingManerger setting)
    {
        var canvas = Canvas.Create("ChoiceUI", sortOrder: 10);
        var battle = setting.battleControoler;
        battle.torejyarObj = TorejyarModel.Build();
        battle.torejyarPos = [.. TorejyarModel.Placement];
        for (int h = 0; h < battle.animeControoler.Length; h++) battle.animeControoler[h] = HumanPoses.Controller(h);

        battle.NPCPatamBar ??= GroupOpponentBars(setting.battleView);
        var action = setting.battleActionControoler;
        // Where a party that was let go walks off: out of the picture to the right and back, so that from
        // every stand point the straight walk leads away from the player and never across its figure.
        action.NPCLeavePos ??= LeavePoint("NPCLeavePos", new Vector3(5.5f, 0, 6.5f));
        action.NPCLeavePos2 ??= LeavePoint("NPCLeavePos2", new Vector3(7.5f, 0, 11f));

        var curtainCanvas = Canvas.Create("CurtainUI", sortOrder: 40);
        setting.seanChangeEff = [Curtain(curtainCanvas.Transform, "CurtainL", -1), Curtain(curtainCanvas.Transform, "CurtainR", 1)];

        // Button label colours: [0] normal, [1] disabled, [2] the spare command.
        if (setting.ButtonColor.All(c => c.A == 0)) setting.ButtonColor = [Color.White, new Color(0.6f, 0.6f, 0.6f), new Color(1f, 0.65f, 0.3f)];

        var menu = BuildMenu(setting, canvas.Transform);
        var talk = BuildTalkBox(setting, canvas.Transform);
        var sound = SoundSetUp.Build();

        // The banner and the videos; the item window hides the banner while it is open.
        setting.soundController = sound;
        AdvertisingSetUp.Build(setting);
        ItemWindowScene.Build(setting, Canvas.Create("ItemWindowUI", sortOrder: 20), homeScene: false);
        var yesNo = YesNoDialogBuilder.Build(setting);

        setting.buttonContooler = menu;
        setting.talkControoler = talk;
        setting.yesNoButtonControoler = yesNo;
        TyutorealPanel.Build(setting);
        // Above the defeat menu, clear of its four buttons.
        menu.battleTweetButton = ShareButtonBuilder.Battle(setting, canvas.Transform, new Vector2(0, -20));

        ConnectHooks(setting.hooks, sound, menu, talk);
    }

    /// <summary>Points the registry's hooks at the scene's sound, choice menu and speech box.</summary>
    internal static void ConnectHooks(SceneHooks hooks, SoundController sound, ButtonContooler menu, TalkControoler talk)
    {
        hooks.SoundPlay = sound.SoundPlay;
        hooks.CallBGMChange = sound.CallBGMChange;
        hooks.CallBGMStop = sound.CallBGMStop;
        hooks.ShowButton = menu.ShowButton;
        hooks.HideButton = () => menu.buttonObj.SetActive(false);
        hooks.HideChoiceButton = i =>
        {
            if (i >= 0 && i < menu.choiceButton.Length) menu.choiceButton[i].GameObject.SetActive(false);
        };
        hooks.ShowTalk = talk.ShowTalk;
        hooks.ShowMaltipleText = talk.ShowMaltipleText;
        hooks.HideTalkWindow = talk.HideText;
    }

    /// <summary>
    /// One half of the scene-change curtain: played forward it slides off its side of the screen (the
    /// curtain opens), played backwards it closes over the screen.
    /// </summary>
    internal static Tween Curtain(Transform canvas, string name, int side)
    {
        float half = Screen.Width / 4f;
        var panel = Ui.Image(canvas, name, new Vector2(side * half, 0), new Vector2(Screen.Width / 2f + 4, Screen.Height + 40), null, new Color(0.02f, 0.02f, 0.03f));
        panel.RaycastTarget = false;
        var tween = Tween.AddMove(panel.GameObject, new Vector3(side * half, 0, 0), new Vector3(side * half * 3, 0, 0), 0.6f);
        tween.IgnoreTimeScale = true;
        panel.GameObject.SetActive(false);
        return tween;
    }

    /// <summary>
    /// Gathers the opponent's name, bars and HP number under one object, so that a chest or the stairs
    /// can hide them together. Their places on the screen stay as they are.
    /// </summary>
    private static GameObject? GroupOpponentBars(BattleView view)
    {
        Component?[] parts = [view.NPCName, view.HPBar[1], view.HPBar[3], view.HPtext[1], view.RageBar[1]];
        var first = parts.FirstOrDefault(p => p != null);
        if (first?.Transform.Parent is not Transform hud) return null;
        var group = new GameObject("NPCPatamBar", hud);
        group.Transform.SiblingIndex = first.Transform.SiblingIndex;
        foreach (var part in parts)
            part?.Transform.SetParent(group.Transform, worldPositionStays: true);
        return group;
    }

    /// <summary>Where a party that was left in peace walks off to.</summary>
    private static GameObject LeavePoint(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.Transform.Position = at;
        return go;
    }

    internal static ButtonContooler BuildMenu(SettingManerger setting, Transform canvas)
    {
        var root = new GameObject("ChoiceMenu", canvas);
        root.Transform.LocalPosition = new Vector3(0, -215, 0);
        // The controller keeps its own object: hiding the menu must not end the action it runs.
        var menu = new GameObject("ButtonContooler").AddComponent<ButtonContooler>();
        menu.setting = setting;
        menu.buttonObj = root;
        menu.torajyarObjOpenVec = [.. TorejyarModel.LidOpen];
        var opening = Tween.AddScale(root, new Vector3(0.9f, 0.9f, 1), Vector3.One, 0.15f);
        opening.IgnoreTimeScale = true;
        menu.choiceButton = new Button[4];
        for (int j = 0; j < 4; j++)
        {
            int index = j;
            var pos = new Vector2(j % 2 == 0 ? -175 : 175, j < 2 ? 68 : -68);
            var b = Ui.Button(root.Transform, "Choice" + j, "", pos, new Vector2(330, 120), () => menu.Button(index));
            var label = b.GetComponentInChildren<Label>()!;
            label.FontSize = 30;
            menu.choiceButton[j] = b;
        }
        root.SetActive(false);
        return menu;
    }

    internal static TalkControoler BuildTalkBox(SettingManerger setting, Transform canvas)
    {
        // Above the fighters' heads, under the opponent's bars: the duel and the banners stay in sight.
        var panel = Ui.Panel(canvas, "TalkWindow", new Vector2(0, BattleHud.TalkBoxY), new Vector2(640, 134), new Color(1f, 1f, 0.96f, 0.95f));
        panel.RaycastTarget = false;
        var talk = new GameObject("TalkControoler").AddComponent<TalkControoler>();
        talk.setting = setting;
        talk.textWindow = panel.GameObject;
        talk.name = Ui.Label(panel.Transform, "Name", "", new Vector2(-160, 46), new Vector2(300, 36), 26, new Color(0.45f, 0.2f, 0.1f));
        talk.name.Alignment = TextAlign.Left;
        talk.name.Markup = false;
        talk.text = Ui.Label(panel.Transform, "Text", "", new Vector2(0, -14), new Vector2(600, 96), 30, new Color(0.1f, 0.1f, 0.1f));
        panel.GameObject.SetActive(false);
        return talk;
    }
}
