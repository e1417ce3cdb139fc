/*
 * Builds the daily bonus window once as a dimmed panel over the whole screen, left inactive until
 * something activates it. The town controller supplies both click handlers and receives two
 * objects, the whole window and its video button, so either can be shown or hidden without the
 * other.
 */
using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The daily login-bonus window: what the day brought (a special-training ticket and jewels), the
/// close button, and the rewarded-video button for three more tickets (hidden once its video has
/// given them).
/// </summary>
public static class LoginBonusWindowBuilder
{
    public static void Build(HomeSceneParts scene)
    {
        var home = scene.Home;
        var ink = HomeHudBuilder.Ink;
        var root = Ui.Panel(scene.Popups, "LoginBunasWindow", Vector2.Zero, new Vector2(Screen.Width, Screen.Height), new Color(0, 0, 0, 0.5f));
        var window = Ui.Image(root.Transform, "Window", new Vector2(0, 60), new Vector2(600, 560), "rounded", new Color(0.12f, 0.1f, 0.14f, 0.97f));
        window.RaycastTarget = false;
        Ui.Label(window.Transform, "Title", "ログインボーナス", new Vector2(0, 210), new Vector2(560, 64), 44, HomeHudBuilder.Gold);
        // The amounts come from the controller's constants, so the text follows a change there.
        // The colour tag opens before the ticket line and closes after the jewel line, tinting
        // both.
        Ui.Label(window.Transform, "Text",
            "本日のログインボーナスを受け取りました\n\n<color=#ffdd88>特別訓練チケット ×" + HomeControoler.LoginTickets
            + "\nジュエル ×" + HomeControoler.LoginJewels + "</color>",
            new Vector2(0, 40), new Vector2(560, 240), 30, ink);

        // The three tickets are written into this label, not read from a constant, so a change of
        // the video's reward has to be repeated here.
        var video = Ui.Button(window.Transform, "ShowAdMuviewButton", "動画を見て\nチケットを3枚もらう", new Vector2(0, -120), new Vector2(400, 100), home.ShowAdButton_Login);
        video.GetComponent<Image>()!.Sprite = "rounded";
        video.GetComponentInChildren<Label>()!.FontSize = 26;
        home.showAdMuviewButton = video.GameObject;

        var close = Ui.Button(window.Transform, "CloseButton", "閉じる", new Vector2(0, -220), new Vector2(300, 90), home.CloseLogionButton);
        close.GetComponent<Image>()!.Sprite = "rounded";
        close.GetComponent<Image>()!.Color = new Color(0.45f, 0.3f, 0.15f);
        root.GameObject.SetActive(false);
        home.loginBunasWindow = root.GameObject;
    }
}
