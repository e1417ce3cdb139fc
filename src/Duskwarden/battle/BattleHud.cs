using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The battle HUD's widgets on the portrait screen: the opponent's bars at the top, the player's at the
/// bottom, the word and hit plates, guard arrows, the alert window, banners, bleeding labels, stance
/// icons, the item and rage buttons, the gold label, the town text box and the fade panel.
/// <para>The guard arrow is the cue that must be read in time, so nothing else that can be up with it
/// covers it: it sits in the gap between the alert's two places (an ordinary alert above it, a
/// bleeding alert below), and the player's results (the rank and guard words, the hit count) sit in
/// their own row above the player's bars, clear of the arrow, the fighters and the choice menu.</para>
/// </summary>
public static class BattleHud
{
    private static readonly Color Ink = new(1f, 0.97f, 0.9f);

    /// <summary>Builds the HUD and returns the opponent's parameter bars (hidden at a chest and on the stairs).</summary>
    public static GameObject Build(SettingManerger setting, BattleView view, BattleActionControoler action)
    {
        var hud = Canvas.Create("BattleUI", sortOrder: 0);
        setting.BAttleUIObj = hud.GameObject;
        var t = hud.Transform;
        // The top labels sit on a pale sky, under the banner: a dark strip behind them keeps them readable.
        Shade(t, "TopShade", new Vector2(0, TopRowY), new Vector2(760, 54));
        var npcBars = new GameObject("NPCPatamBar", t);
        npcBars.Transform.LocalPosition = new System.Numerics.Vector3(0, -BannerClearance, 0);
        var n = npcBars.Transform;
        Shade(n, "NPCNameShade", new Vector2(0, 590), new Vector2(660, 54));

        // Opponent at the top, player at the bottom: front bar over a lighter rear bar that shows the loss.
        view.NPCName = Ui.Label(n, "NPCName", "", new Vector2(-40, 596), new Vector2(560, 48), 34, Ink);
        view.PlayerName = Ui.Label(t, "PlayerName", "", new Vector2(-40, -452), new Vector2(560, 48), 34, Ink);
        view.PlayerName.Markup = false; // the name the player typed is shown as typed
        // The front bar runs with the counter under the rear bar, which jumps to the new HP at once: a
        // blow leaves a pale chunk that drains away.
        view.HPBar[1] = Bar(n, "NPCHP", new Vector2(0, 556), new Vector2(600, 28), new Color(1f, 0.92f, 0.75f));
        view.HPBar[3] = Bar(n, "NPCHPRear", new Vector2(0, 556), new Vector2(600, 28), new Color(0.9f, 0.2f, 0.2f), clearTrack: true);
        view.HPBar[0] = Bar(t, "PlayerHP", new Vector2(0, -494), new Vector2(600, 28), new Color(1f, 0.92f, 0.75f));
        view.HPBar[2] = Bar(t, "PlayerHPRear", new Vector2(0, -494), new Vector2(600, 28), new Color(0.3f, 0.85f, 0.35f), clearTrack: true);
        view.HPtext[1] = Ui.Label(n, "NPCHPText", "", new Vector2(250, 596), new Vector2(160, 44), 30, Ink);
        view.HPtext[0] = Ui.Label(t, "PlayerHPText", "", new Vector2(250, -452), new Vector2(160, 44), 30, Ink);
        view.RageBar[1] = Bar(n, "NPCRage", new Vector2(0, 530), new Vector2(600, 12), new Color(1f, 0.55f, 0.1f));
        view.RageBar[0] = Bar(t, "PlayerRage", new Vector2(0, -520), new Vector2(600, 12), new Color(1f, 0.55f, 0.1f));
        foreach (var label in view.HPtext) label!.Alignment = TextAlign.Right;

        // The opponent's bleeding tag leads its row of state icons, under the bars, clear of the name plate.
        view.bloodLabel[1] = Tag(n, "NPCBlood", "出血", new Vector2(-290, 500), new Color(0.9f, 0.1f, 0.1f));
        view.bloodLabel[0] = Tag(t, "PlayerBlood", "出血", new Vector2(-300, -452), new Color(0.9f, 0.1f, 0.1f));
        action.stageIcon[0] = Tag(t, "PlayerATKUP", "攻↑", new Vector2(-200, -560), new Color(0.9f, 0.4f, 0.2f));
        action.stageIcon[1] = Tag(t, "PlayerDEFUP", "防↑", new Vector2(-110, -560), new Color(0.2f, 0.5f, 0.9f));
        action.stageIcon[2] = Tag(n, "NPCATKUP", "攻↑", new Vector2(-200, 500), new Color(0.9f, 0.4f, 0.2f));
        action.stageIcon[3] = Tag(n, "NPCDEFUP", "防↑", new Vector2(-110, 500), new Color(0.2f, 0.5f, 0.9f));
        foreach (var icon in action.stageIcon) icon!.SetActive(false);

        // The rank and guard words share one plate; the hit count has its own beside it. Both sit in the
        // results row between the fighters' feet (and the choice menu) and the player's name.
        view.textPlate = Ui.Image(t, "TextPlate", ResultsRow(-150), new Vector2(300, 76), "rounded", new Color(1, 1, 1, 0.85f));
        Pop(view.textPlate.GameObject, 0.7f, 1f, 0.18f);
        view.rankText = Ui.Label(view.textPlate.Transform, "RankText", "", Vector2.Zero, new Vector2(300, 76), 46, new Color(0.1f, 0.08f, 0.06f));
        view.battleViewText[0] = Ui.Label(view.textPlate.Transform, "GuardText", "", Vector2.Zero, new Vector2(300, 76), 44, new Color(0.1f, 0.08f, 0.06f));
        view.textPlate.GameObject.SetActive(false);
        view.textPlateColor =
        [
            new(0.6f, 0.6f, 0.62f), new(0.45f, 0.9f, 0.55f), new(0.4f, 0.8f, 1f), new(1f, 0.84f, 0.25f),
            new(0.55f, 0.75f, 1f), new(1f, 0.9f, 0.4f), new(0.55f, 0.55f, 0.6f), new(0.7f, 1f, 0.8f),
        ];
        view.hitTextPlate = Ui.Image(t, "HitPlate", ResultsRow(190), new Vector2(250, 70), "rounded", new Color(0.1f, 0.1f, 0.12f, 0.75f));
        var hitTween = Pop(view.hitTextPlate.GameObject, 0.5f, 1f, 0.15f);
        hitTween.Kind = TweenKind.Scale;
        view.hitText = Ui.Label(view.hitTextPlate.Transform, "HitText", "", Vector2.Zero, new Vector2(250, 70), 40, new Color(1f, 0.85f, 0.3f));
        Pop(view.hitText.GameObject, 1.35f, 1f, 0.12f);
        view.hitTextPlate.GameObject.SetActive(false);

        // Guard arrows: the sprite points up; the transform turns it to each direction. Turned either way
        // an arrow stays inside the gap between the alert's two places, with a margin.
        float[] turns = [90, -90, 180, 0];
        for (int i = 0; i < 4; i++)
        {
            var a = Ui.Image(t, "GurdGuide" + i, new Vector2(0, AlertHolderY - 165), new Vector2(170, 210), "arrow", new Color(1f, 0.9f, 0.3f, 0.95f));
            a.RaycastTarget = false;
            a.Transform.LocalEulerAngles = new Vector3(0, 0, turns[i]);
            Pop(a.GameObject, 0.4f, 1f, 0.12f);
            a.GameObject.SetActive(false);
            view.gurdGuide[i] = a.GameObject;
        }

        // The alert window: its own position is (0, 0) or (0, -330) for bleeding, under a holder just below
        // the speech box, so an alert and the line spoken with it (mercy, a jewel gift) are both read.
        // Between its two places there is room for the guard arrow.
        // Alerts and the gold stay in sight over the item window, which hides the rest of the HUD.
        var hudTop = Canvas.Create("BattleUITop", sortOrder: 30).Transform;
        var alertHolder = new GameObject("ArrartHolder", hudTop);
        alertHolder.Transform.LocalPosition = new Vector3(0, AlertHolderY, 0);
        var alert = Ui.Image(alertHolder.Transform, "ArrartWindow", Vector2.Zero, new Vector2(680, 100), "rounded", new Color(0.05f, 0.05f, 0.08f, 0.85f));
        alert.RaycastTarget = false;
        var alertTween = Pop(alert.GameObject, 0f, 0.85f, 0.2f);
        alertTween.Kind = TweenKind.Alpha;
        alertTween.AffectChildren = true;
        view.arrartText = Ui.Label(alert.Transform, "Text", "", Vector2.Zero, new Vector2(660, 92), 32, Ink);
        view.arrartWindow = alert.GameObject;
        alert.GameObject.SetActive(false);
        setting.arrartColor = [Ink, new Color(1f, 0.35f, 0.3f)];

        string[] banners = ["戦闘開始", "勝利", "敗北", "標的出現", "階層の主"];
        Color[] bannerColors = [Ink, new(1f, 0.85f, 0.3f), new(1f, 0.93f, 0.9f), new(1f, 0.35f, 0.25f), new(0.8f, 0.4f, 1f)];
        // The defeat's red is in its band: a pale word on deep red reads as well as gold on black.
        Color[] bandColors = [Color.Black, Color.Black, new(0.42f, 0.02f, 0.03f), Color.Black, Color.Black];
        float[] bandShade = [0.55f, 0.55f, 0.72f, 0.55f, 0.55f];
        for (int i = 0; i < 5; i++)
        {
            var band = Ui.Image(t, "GameText" + i, new Vector2(0, 60), new Vector2(760, 170), null, bandColors[i] with { A = bandShade[i] });
            band.RaycastTarget = false;
            // The band fades in to its own see-through shade (the fighters stay visible behind it) and the
            // word fades in whole: an alpha tween sets alpha outright, so each gets its own.
            var bandTween = Pop(band.GameObject, 0f, bandShade[i], 0.25f);
            bandTween.Kind = TweenKind.Alpha;
            var word = Ui.Label(band.Transform, "Text", banners[i], Vector2.Zero, new Vector2(740, 160), 96, bannerColors[i]);
            Pop(word.GameObject, 1.6f, 1f, 0.3f).Ease = Ease.OutBack;
            var wordFade = Pop(word.GameObject, 0f, 1f, 0.25f);
            wordFade.Kind = TweenKind.Alpha;
            band.GameObject.SetActive(false);
            view.gametext[i] = band.GameObject;
        }
        view.dangerColor = [Ink, new Color(1f, 1f, 0.2f), new Color(1f, 0.25f, 0.2f)];

        view.haveGoldText = Ui.Label(hudTop, "HaveGold", "0", new Vector2(-250, TopRowY), new Vector2(220, 40), 28, new Color(1f, 0.85f, 0.3f));
        view.haveGoldText.Alignment = TextAlign.Left;
        view.dungeonClearLabel = Ui.Label(t, "DungeonClear", "", new Vector2(200, TopRowY), new Vector2(320, 40), 24, Ink);
        view.bossAppearRangeObj = view.dungeonClearLabel.GameObject;

        var itemButton = Ui.Button(t, "ItemButton", "アイテム", new Vector2(-250, -610), new Vector2(200, 80),
            () => setting.uiControoler?.OpenItemWindow(ItemWindowType.BAG));
        itemButton.GameObject.SetActive(false);
        setting.itemButton = itemButton.GameObject;
        var rageButton = Ui.Button(t, "DoRageButton", "レイジ", new Vector2(250, -610), new Vector2(200, 80));
        rageButton.GetComponent<Image>()!.Color = new Color(0.85f, 0.35f, 0.1f);
        rageButton.OnClick.AddListener(action, nameof(BattleActionControoler.DorageButton));
        var pulse = rageButton.GameObject.AddComponent<Tween>();
        pulse.Kind = TweenKind.Scale;
        pulse.From = new Vector4(1f, 1f, 1f, 0);
        pulse.To = new Vector4(1.08f, 1.08f, 1f, 0);
        pulse.Duration = 0.5f;
        pulse.Loop = TweenLoop.PingPong;
        pulse.AutoPlay = true;
        pulse.IgnoreTimeScale = true;
        rageButton.GameObject.SetActive(false);
        setting.DoRageButton = rageButton.GameObject;

        var box = Ui.Panel(t, "CharaTextObj", new Vector2(0, -300), new Vector2(700, 200), new Color(0.05f, 0.05f, 0.08f, 0.85f));
        view.characterText[0] = Ui.Label(box.Transform, "Speaker", "", new Vector2(-200, 70), new Vector2(280, 44), 28, new Color(1f, 0.85f, 0.3f));
        view.characterText[1] = Ui.Label(box.Transform, "Line", "", new Vector2(0, -20), new Vector2(660, 130), 30, Ink);
        box.GameObject.SetActive(false);
        view.charaTextObj = box.GameObject;

        setting.blackFeed = BlackFeed();
        return npcBars;
    }

    /// <summary>The black fade panel, hidden, on a canvas above everything: its tween takes it from clear to black in 0.5 s.</summary>
    public static Tween BlackFeed()
    {
        var top = Canvas.Create("FadeCanvas", sortOrder: 50);
        var fade = Ui.Image(top.Transform, "BlackFeed", Vector2.Zero, new Vector2(Screen.Width + 40, Screen.Height + 40), null, new Color(0, 0, 0, 0));
        fade.RaycastTarget = false;
        var fadeTween = fade.GameObject.AddComponent<Tween>();
        fadeTween.Kind = TweenKind.Alpha;
        fadeTween.From = new Vector4(0, 0, 0, 0);
        fadeTween.To = new Vector4(1, 0, 0, 0);
        fadeTween.Duration = 0.5f;
        fadeTween.Ease = Ease.Linear;
        fade.GameObject.SetActive(false);
        return fadeTween;
    }

    /// <summary>The height the banner strip across the top of the screen takes: the HUD starts below it.</summary>
    public const float BannerClearance = 100;

    /// <summary>The row of the gold and the target's chance, just under the banner.</summary>
    public const float TopRowY = 640 - BannerClearance;

    /// <summary>Where the speech box stands: above the fighters' heads, under the opponent's bars.</summary>
    public const float TalkBoxY = 412 - BannerClearance + 1;

    /// <summary>Where the alert holder stands, just under the speech box: the ordinary alert's centre; a bleeding alert sits 330 lower.</summary>
    public const float AlertHolderY = 190;

    /// <summary>A place in the row of the player's results, at <paramref name="x"/> from the centre.</summary>
    private static Vector2 ResultsRow(float x) => new(x, -385);

    private static Slider Bar(Transform parent, string name, Vector2 pos, Vector2 size, Color fill, bool clearTrack = false)
    {
        var s = Ui.Slider(parent, name, pos, size, 0, 1, 1);
        s.Interactable = false;
        s.RaycastTarget = false;
        s.FillColor = fill;
        s.BackgroundColor = clearTrack ? new Color(0, 0, 0, 0) : new Color(0.1f, 0.1f, 0.1f, 0.8f);
        return s;
    }

    private static void Shade(Transform parent, string name, Vector2 pos, Vector2 size)
    {
        var img = Ui.Image(parent, name, pos, size, "rounded", new Color(0.05f, 0.05f, 0.08f, 0.45f));
        img.RaycastTarget = false;
    }

    private static GameObject Tag(Transform parent, string name, string text, Vector2 pos, Color color)
    {
        var img = Ui.Image(parent, name, pos, new Vector2(80, 40), "rounded", color);
        img.RaycastTarget = false;
        Ui.Label(img.Transform, "Text", text, Vector2.Zero, new Vector2(80, 40), 26, Color.White);
        var blink = img.GameObject.AddComponent<Tween>();
        blink.Kind = TweenKind.Scale;
        blink.From = new Vector4(1.5f, 1.5f, 1, 0);
        blink.To = new Vector4(1, 1, 1, 0);
        blink.Duration = 0.3f;
        img.GameObject.SetActive(false);
        return img.GameObject;
    }

    /// <summary>A scale pop from <paramref name="from"/> times to the normal size when restarted.</summary>
    private static Tween Pop(GameObject obj, float from, float to, float seconds)
    {
        var tw = obj.AddComponent<Tween>();
        tw.Kind = TweenKind.Scale;
        tw.From = new Vector4(from, from, 1, 0);
        tw.To = new Vector4(to, to, 1, 0);
        tw.Duration = seconds;
        tw.Ease = Ease.OutQuad;
        tw.IgnoreTimeScale = true;
        return tw;
    }
}
