using System.Numerics;

namespace Duskwarden;

/// <summary>
/// Builds the tutorial panel of a Home or Battle scene: a shade over the screen, the page and the Next
/// and Back buttons, hidden until a set opens. The registry gets the controller, and the battle's
/// tutorial calls reach it.
/// </summary>
public static class TyutorealPanel
{
    public static TyutorealControoler Build(SettingManerger setting)
    {
        var canvas = Canvas.Create("TyutorealUI", sortOrder: 30);
        var window = new GameObject("TyutorealWindow", canvas.Transform);
        Ui.Panel(window.Transform, "Shade", Vector2.Zero, new Vector2(Screen.Width, Screen.Height), new Color(0, 0, 0, 0.35f));
        var page = Ui.Panel(window.Transform, "Page", new Vector2(0, 60), new Vector2(680, 440), new Color(0.06f, 0.05f, 0.08f, 0.94f));
        Ui.Image(page.Transform, "Frame", new Vector2(0, 212), new Vector2(680, 6), null, new Color(0.85f, 0.7f, 0.4f)).RaycastTarget = false;
        var text = Ui.Label(page.Transform, "Text", "", new Vector2(0, 50), new Vector2(620, 280), 32, Color.White);

        var ctl = new GameObject("TyutorealControoler").AddComponent<TyutorealControoler>();
        ctl.setting = setting;
        ctl.soundController = setting.soundController;
        ctl.textWindow = window;
        ctl.TextLabel = text;
        var next = Ui.Button(page.Transform, "Next", "次へ", new Vector2(160, -150), new Vector2(250, 90), ctl.NextButton);
        var back = Ui.Button(page.Transform, "Back", "戻る", new Vector2(-160, -150), new Vector2(250, 90), ctl.BackButton);
        ctl.buttonLabel = [next.GetComponentInChildren<Label>(), back.GetComponentInChildren<Label>()];
        window.SetActive(false);

        setting.tyutorealControoler = ctl;
        setting.hooks.CallShowText = ctl.CallShowText;
        return ctl;
    }
}
