/*
 * Builds the help window and wires its buttons to one HelpControoler. The list and the page view
 * are siblings under the same window, and the page starts hidden. The general overload leaves the
 * list's close button without a listener, so its caller decides what closing means; the town
 * overload binds it to the home controller and adds the hub button.
 */
using System.Numerics;

namespace Duskwarden;

/// <summary>
/// Builds the help window under a canvas: the list of ten topic buttons with the privacy-policy and
/// close buttons, and the page view with its title, text, Back, Next and close buttons.
/// </summary>
public static class HelpWindowBuilder
{
    /// <summary>The town's help window: the list's close button closes the whole window.</summary>
    public static void Build(HomeSceneParts scene)
    {
        var help = Build(scene.Setting, scene.Windows);
        help.closeButton!.OnClick.AddListener(scene.Home, nameof(HomeControoler.CloseHelpWindow));
        scene.Home.helpControoler = help;
        // AddButton parents the button to the hub menu's object, so the hub menu must be built
        // first.
        HomeMenuBuilder.AddButton(scene, HomeMenuSlot.Help, "ヘルプ", scene.Home.OpenHelpWindow);
    }

    public static HelpControoler Build(SettingManerger setting, Transform canvas)
    {
        var window = WindowParts.Window(canvas, "HelpWindow", Vector2.Zero, new Vector2(720, 1240));
        var help = window.GameObject.AddComponent<HelpControoler>();
        // Read once here, so the registry's sound controller has to be set before this build.
        help.soundController = setting.soundController;

        var list = new GameObject("HelpList", window.Transform);
        help.helpListWindow = list;
        Ui.Label(list.Transform, "Title", "ヘルプ", new Vector2(0, 560), new Vector2(680, 60), 36, WindowParts.TitleColor);
        help.titleLabel = new Label[HelpData.HelpTitleJP.Count];
        for (int i = 0; i < help.titleLabel.Length; i++)
        {
            // Rows are 88 apart and 76 high, leaving gaps of 12. With ten topics the last sits at
            // 440 - 792 = -352 and ends at -390, above the privacy button's top at -435; an
            // eleventh would overlap it.
            var b = WindowParts.Button(list.Transform, "HelpButton" + i, "", new Vector2(0, 440 - 88 * i), new Vector2(620, 76), 28);
            var topic = b.GameObject.AddComponent<HelpButton>();
            // The topic's id equals its index in titleLabel, so button and caption stay paired.
            topic.helpID = i;
            topic.helpControoler = help;
            b.OnClick.AddListener(topic, nameof(HelpButton.Button));
            help.titleLabel[i] = WindowParts.LabelOf(b);
        }
        var privacy = WindowParts.Button(list.Transform, "PrivacyPolicyButton", "プライバシーポリシー", new Vector2(0, -470), new Vector2(420, 70), 26);
        privacy.OnClick.AddListener(help, nameof(HelpControoler.PrivacyPolicyJump));
        help.closeButton = WindowParts.Button(list.Transform, "CloseButton", "閉じる", new Vector2(0, -565), new Vector2(300, 80), 30);

        // Created after the list, so it draws over it, and 20 smaller than the window each way,
        // which leaves a 10-wide border.
        var page = Ui.Image(window.Transform, "TextWindow", Vector2.Zero, new Vector2(700, 1220), null, WindowParts.Frame);
        help.textWindow = page.GameObject;
        help.TitleLabel = Ui.Label(page.Transform, "Title", "", new Vector2(0, 540), new Vector2(660, 60), 34, WindowParts.TitleColor);
        var paper = Ui.Image(page.Transform, "Page", new Vector2(0, 90), new Vector2(640, 800), null, WindowParts.Inset);
        help.TextLabel = Ui.Label(paper.Transform, "Text", "", Vector2.Zero, new Vector2(590, 760), 32, Color.White);
        help.TextLabel.Alignment = TextAlign.Left;
        var back = WindowParts.Button(page.Transform, "BackButton", "前へ", new Vector2(-170, -400), new Vector2(260, 90), 30);
        back.OnClick.AddListener(help, nameof(HelpControoler.BackButton));
        help.backButton = back.GameObject;
        var next = WindowParts.Button(page.Transform, "NextButton", "次へ", new Vector2(170, -400), new Vector2(260, 90), 30);
        next.OnClick.AddListener(help, nameof(HelpControoler.NextButton));
        help.nextButton = next.GameObject;
        // This goes to HelpControoler's CloseHelpWindow, not the method of the same name on
        // HomeControoler that the town gives the list's close button.
        var close = WindowParts.Button(page.Transform, "CloseTextButton", "一覧へ", new Vector2(0, -530), new Vector2(300, 80), 30);
        close.OnClick.AddListener(help, nameof(HelpControoler.CloseHelpWindow));
        page.GameObject.SetActive(false);
        return help;
    }
}
