using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The settings window, hidden: the seven option buttons in three rows (frame rate, shadows, language)
/// with a gold mark under the chosen one of each row,
/// the music and effect volumes with their − and + buttons, the maker's page and the close button.
/// </summary>
public static class SettingsWindowBuilder
{
    private static readonly Vector2 OptionSize = new(190, 76);

    /// <summary>The town's settings window and the hub's button that opens it.</summary>
    public static void Build(HomeSceneParts scene)
    {
        var home = scene.Home;
        home.settingWindow = Build(scene.Setting, scene.Windows, () => home.CloseSettingWindow());
        HomeMenuBuilder.AddButton(scene, HomeMenuSlot.Settings, "設定", home.OpenSettingWindow);
    }

    /// <summary>Builds the window under <paramref name="canvas"/>; its close button runs <paramref name="close"/>.</summary>
    public static SettingWindow Build(SettingManerger setting, Transform canvas, Action close)
    {
        var window = WindowParts.Window(canvas, "SettingWindow", new Vector2(0, -40), new Vector2(680, 980));
        var settings = window.GameObject.AddComponent<SettingWindow>();
        settings.setting = setting;
        WindowParts.Title(window, "設定");
        var root = window.Transform;

        Caption(root, "フレームレート", 340);
        Option(settings, root, 0, "30 FPS", new Vector2(-100, 270), nameof(SettingWindow.FPS30Button));
        Option(settings, root, 1, "60 FPS", new Vector2(100, 270), nameof(SettingWindow.FPS60Button));

        Caption(root, "影", 180);
        Option(settings, root, 2, "なし", new Vector2(-205, 110), nameof(SettingWindow.ShadowOffButton));
        Option(settings, root, 3, "ハード", new Vector2(0, 110), nameof(SettingWindow.ShadowHardButton));
        Option(settings, root, 4, "ソフト", new Vector2(205, 110), nameof(SettingWindow.ShadowSoftButton));

        Caption(root, "言語 / Language", 20);
        Option(settings, root, 5, "日本語", new Vector2(-100, -50), nameof(SettingWindow.JapaneseButton));
        Option(settings, root, 6, "English", new Vector2(100, -50), nameof(SettingWindow.EnglishButton));

        settings.bgmVol = Volume(settings, root, "BGM", "BGM", -160, nameof(SettingWindow.BGMVolNuinas), nameof(SettingWindow.BGMVolPlus));
        settings.seVol = Volume(settings, root, "SE", "効果音", -260, nameof(SettingWindow.SEVolNuinas), nameof(SettingWindow.SEVolPlus));

        var web = WindowParts.Button(root, "GameWebButton", "ほかのゲーム", new Vector2(0, -360), new Vector2(320, 70), 28);
        web.OnClick.AddListener(settings, nameof(SettingWindow.GameWebJumpButon));
        var closeButton = WindowParts.Button(root, "CloseButton", "閉じる", new Vector2(0, -440), new Vector2(300, 76), 30);
        closeButton.OnClick.AddListener(close);
        return settings;
    }

    private static void Caption(Transform root, string text, float y) =>
        Ui.Label(root, "Caption", text, new Vector2(0, y), new Vector2(600, 44), 28, WindowParts.TitleColor);

    /// <summary>Option button <paramref name="index"/>: an outlined frame and a label, both coloured by the window.</summary>
    private static void Option(SettingWindow settings, Transform root, int index, string text, Vector2 at, string onClick)
    {
        var button = WindowParts.Button(root, "Option" + index, text, at, OptionSize, 30);
        var frame = button.GetComponent<Image>()!;
        frame.Sprite = "frame";
        button.OnClick.AddListener(settings, onClick);
        settings.buttonFlame[index] = frame;
        settings.buttonText[index] = WindowParts.LabelOf(button);
        var mark = Ui.Image(root, "Chosen" + index, at - new Vector2(0, OptionSize.Y / 2f + 10), new Vector2(OptionSize.X - 40, 8), "rounded", WindowParts.TitleColor);
        mark.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        settings.chosenMark[index] = mark;
    }

    /// <summary>A volume row: its name, − , the value and +.</summary>
    private static Label Volume(SettingWindow settings, Transform root, string name, string caption, float y, string minus, string plus)
    {
        var title = Ui.Label(root, name + "Caption", caption, new Vector2(-220, y), new Vector2(180, 60), 30, WindowParts.TitleColor);
        title.Alignment = TextAlign.Left;
        WindowParts.Button(root, name + "Minus", "−", new Vector2(-30, y), new Vector2(90, 70), 40).OnClick.AddListener(settings, minus);
        var value = Ui.Label(root, name + "Value", "", new Vector2(90, y), new Vector2(120, 60), 34, Color.White);
        WindowParts.Button(root, name + "Plus", "+", new Vector2(210, y), new Vector2(90, 70), 40).OnClick.AddListener(settings, plus);
        return value;
    }
}
