using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The labels over the town: the gold at the top (under the banner), the sound switch, the town text box where the
/// townspeople speak, the alert window, and the ticket badge on the knight's special training.
/// </summary>
public static class HomeHudBuilder
{
    public static readonly Color Ink = new(1f, 0.97f, 0.9f);
    public static readonly Color Gold = new(1f, 0.85f, 0.3f);

    /// <summary>The height of the top row of labels and buttons: just under the banner strip across the top.</summary>
    public const float TopRowY = 530;

    public static void Build(HomeSceneParts scene)
    {
        var view = scene.Setting.battleView;
        var hud = scene.Hud;

        var strip = Ui.Image(hud, "GoldStrip", new Vector2(-190, TopRowY), new Vector2(340, 56), "rounded", new Color(0.05f, 0.05f, 0.08f, 0.7f));
        strip.RaycastTarget = false;
        var coin = Ui.Image(strip.Transform, "Coin", new Vector2(-140, 0), new Vector2(36, 36), "circle", Gold);
        coin.RaycastTarget = false;
        Ui.Label(strip.Transform, "GoldCaption", "所持金", new Vector2(-70, 0), new Vector2(100, 44), 26, Ink);
        view.haveGoldText = Ui.Label(strip.Transform, "HaveGold", "0", new Vector2(75, 0), new Vector2(180, 44), 30, Gold);
        view.haveGoldText.Alignment = TextAlign.Right;

        var sound = scene.Setting.soundController;
        var soundButton = Ui.Button(hud, "SoundButton", "", new Vector2(320, TopRowY), new Vector2(76, 60));
        var speaker = soundButton.GetComponent<Image>()!;
        speaker.Sprite = sound?.buttonSprite[0];
        speaker.Color = Ink;
        if (sound != null)
        {
            soundButton.OnClick.AddListener(sound, nameof(SoundController.SoundSwich));
            sound.soundButton = soundButton.GetComponent<Image>();
        }

        // The townspeople speak above their menus.
        var box = Ui.Panel(hud, "CharaTextObj", new Vector2(0, -215), new Vector2(700, 190), new Color(0.05f, 0.05f, 0.08f, 0.88f));
        box.RaycastTarget = false;
        view.characterText[0] = Ui.Label(box.Transform, "Speaker", "", new Vector2(-200, 62), new Vector2(280, 44), 28, Gold);
        view.characterText[0]!.Alignment = TextAlign.Left;
        view.characterText[1] = Ui.Label(box.Transform, "Line", "", new Vector2(0, -18), new Vector2(660, 130), 30, Ink);
        box.GameObject.SetActive(false);
        view.charaTextObj = box.GameObject;

        // Alerts stay in sight over the item window (a full bag, a missing stone).
        var top = Canvas.Create("HomeHudTop", sortOrder: 25).Transform;
        var alert = Ui.Image(top, "ArrartWindow", new Vector2(0, 330), new Vector2(680, 110), "rounded", new Color(0.05f, 0.05f, 0.08f, 0.88f));
        alert.RaycastTarget = false;
        view.arrartText = Ui.Label(alert.Transform, "Text", "", Vector2.Zero, new Vector2(660, 100), 32, Ink);
        view.arrartWindow = alert.GameObject;
        alert.GameObject.SetActive(false);
        scene.Setting.arrartColor = [Ink, new Color(1f, 0.35f, 0.3f)];

        // The ticket count on the knight's special training (the third button of his menu).
        var menuRoot = scene.Setting.buttonContooler!.buttonObj.Transform;
        (scene.Home.bage[1], scene.Home.bageText[1]) = Badge(menuRoot, "TicketBadge", new Vector2(-30, -22));
    }

    /// <summary>A red ticket badge with its count label, hidden.</summary>
    public static (GameObject Badge, Label Count) Badge(Transform parent, string name, Vector2 at)
    {
        var badge = Ui.Image(parent, name, at, new Vector2(54, 54), "circle", new Color(0.85f, 0.15f, 0.15f));
        badge.RaycastTarget = false;
        var count = Ui.Label(badge.Transform, "Count", "", Vector2.Zero, new Vector2(54, 54), 28, Color.White);
        badge.GameObject.SetActive(false);
        return (badge.GameObject, count);
    }
}
