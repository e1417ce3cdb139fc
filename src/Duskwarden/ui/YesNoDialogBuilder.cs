using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The confirmation dialog of a scene, on its own canvas above the windows: a root that takes every
/// press while it is up, the backdrop of the expedition questions, the message box, YES and NO, the
/// item-box menu's close button, and the knight's speech box beside the root, so that the knight's
/// refusal stays readable after the dialog has gone.
/// </summary>
public static class YesNoDialogBuilder
{
    private static readonly Color Ink = new(1f, 0.97f, 0.9f);

    /// <summary>
    /// Builds the dialog, hidden, and puts it in the registry; <paramref name="home"/> in the Home scene
    /// only. The opening has no registry: it holds its dialog itself.
    /// </summary>
    public static YesNoButtonControoler Build(SettingManerger? setting, HomeControoler? home = null)
    {
        var canvas = Canvas.Create("YesNoUI", sortOrder: 30).Transform;
        var root = Ui.Panel(canvas, "YesNoWindow", Vector2.Zero, new Vector2(Screen.Width, Screen.Height), new Color(0, 0, 0, 0));
        var dialog = root.GameObject.AddComponent<YesNoButtonControoler>();
        dialog.setting = setting;
        dialog.homeControoler = home;

        var backdrop = Ui.Image(root.Transform, "BackWindw", Vector2.Zero, new Vector2(Screen.Width, Screen.Height), null, new Color(0, 0, 0, 0.55f));
        backdrop.RaycastTarget = false;
        dialog.backWindw = backdrop.GameObject;

        var box = Ui.Image(root.Transform, "MessageBox", new Vector2(0, 70), new Vector2(660, 430), "rounded", new Color(0.08f, 0.07f, 0.1f));
        box.RaycastTarget = false;
        dialog.text = Ui.Label(box.Transform, "Text", "", Vector2.Zero, new Vector2(610, 390), 30, Ink);
        dialog.textObj[0] = box.GameObject;

        dialog.buttonLabel[0] = AnswerButton(root.Transform, "YesButton", new Vector2(-165, -235), new Color(0.2f, 0.45f, 0.3f), dialog, nameof(YesNoButtonControoler.Button1));
        dialog.buttonLabel[1] = AnswerButton(root.Transform, "NoButton", new Vector2(165, -235), new Color(0.45f, 0.22f, 0.2f), dialog, nameof(YesNoButtonControoler.Button2));

        if (home != null)
        {
            var close = Ui.Button(root.Transform, "CloseButton", "×", new Vector2(292, 262), new Vector2(72, 72), home.CloseYesNoWindow);
            close.GetComponent<Image>()!.Sprite = "circle";
            dialog.closeButton = close.GameObject;
        }

        var speech = Ui.Image(canvas, "SpeechBox", new Vector2(0, 40), new Vector2(700, 300), "rounded", new Color(0.96f, 0.94f, 0.88f, 0.97f));
        speech.RaycastTarget = false;
        dialog.characterText[0] = Ui.Label(speech.Transform, "Speaker", "", new Vector2(-190, 118), new Vector2(300, 44), 28, new Color(0.45f, 0.2f, 0.1f));
        dialog.characterText[0]!.Alignment = TextAlign.Left;
        dialog.characterText[1] = Ui.Label(speech.Transform, "Speech", "", new Vector2(0, -20), new Vector2(660, 230), 28, new Color(0.1f, 0.1f, 0.1f));
        dialog.textObj[1] = speech.GameObject;
        speech.GameObject.SetActive(false);

        root.GameObject.SetActive(false);
        if (setting != null) setting.yesNoButtonControoler = dialog;
        if (home != null) home.yesNoButtonControoler = dialog;
        return dialog;
    }

    private static Label AnswerButton(Transform parent, string name, Vector2 at, Color color, YesNoButtonControoler dialog, string method)
    {
        var button = Ui.Button(parent, name, "", at, new Vector2(290, 104));
        var image = button.GetComponent<Image>()!;
        image.Sprite = "rounded";
        image.Color = color;
        button.OnClick.AddListener(dialog, method);
        var label = button.GetComponentInChildren<Label>()!;
        label.FontSize = 30;
        return label;
    }
}
