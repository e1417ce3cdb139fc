/*
 * Builds the hub's status panel as a hidden window and ties it, the perk window and the hub menu
 * button to the home controller. Build runs once per scene and stores the finished parts on
 * scene.Home; BuildPanel makes the widgets and hands the labels, frames and icons that change at
 * run time to a ShowStatsu component through its arrays. Captions are fixed at build time, while
 * value labels start empty. Rows are placed by formulas, so a new row or another height also means
 * moving the rules and titles below it.
 */
using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The status panel (name and level, parameters, equipment, perk slots, close), the perk list it opens,
/// and the hub's status button.
/// </summary>
public static class StatusPanelBuilder
{
    /// <summary>The captions of the five base parameters.</summary>
    public static readonly IReadOnlyList<string> ParamCaptions = ["筋力", "屈強さ", "技量", "運", "理力"];
    /// <summary>
    /// TrainingWindowBuilder reads these and ParamCaptions by the same indexes, so their order must
    /// match the value arrays of both windows: index 1 is defence in each.
    /// </summary>
    public static readonly IReadOnlyList<string> BattleCaptions = ["攻撃力", "防御力", "HP"];
    public static readonly IReadOnlyList<string> EquipCaptions = ["武器", "防具", "盾"];

    /// <summary>
    /// The panels are assigned before the button is added, so by the time a click can reach
    /// OpenStatsuWindow both windows exist.
    /// </summary>
    public static void Build(HomeSceneParts scene)
    {
        var home = scene.Home;
        home.showStatsu = BuildPanel(scene.Setting, scene.Windows);
        home.parkWindow = ParkWindowBuilder.Build(scene.Setting, scene.Windows);
        home.ParkWindowObj = home.parkWindow.GameObject;
        HomeMenuBuilder.AddButton(scene, HomeMenuSlot.Status, "ステータス", home.OpenStatsuWindow);
    }

    /// <summary>The status panel under <paramref name="canvas"/>, hidden.</summary>
    public static ShowStatsu BuildPanel(SettingManerger setting, Transform canvas)
    {
        GrowthLook.Fill(setting);
        var panel = GrowthUi.Window(canvas, "ShowStatsu", new Vector2(0, -200), new Vector2(700, 900));
        var t = panel.Transform;
        var show = panel.GameObject.AddComponent<ShowStatsu>();
        show.setting = setting;
        show.noneParkSprite = GrowthLook.NoneParkSprite;

        show.name = GrowthUi.Text(t, "Name", "", new Vector2(-100, 405), new Vector2(420, 52), 36, GrowthUi.Ink, TextAlign.Left);
        // The name is shown as plain text: characters in it that look like markup are not to be
        // read as formatting.
        show.name.Markup = false;
        show.levelText = GrowthUi.Text(t, "Level", "", new Vector2(220, 405), new Vector2(220, 52), 34, GrowthUi.Gold, TextAlign.Right);
        GrowthUi.Rule(t, "Rule0", 370, 640);

        GrowthUi.Text(t, "ParamTitle", "能力", new Vector2(-170, 335), new Vector2(300, 40), 28, GrowthUi.Dim);
        for (int k = 0; k < 5; k++)
        {
            // Five rows run down from 285 in steps of 52, to 77 for k = 4, which leaves room above
            // the rule at 15.
            float y = 285 - 52 * k;
            GrowthUi.Text(t, "ParamCaption" + k, ParamCaptions[k], new Vector2(-230, y), new Vector2(180, 46), 30, GrowthUi.Ink, TextAlign.Left);
            // ShowStatsu must already hold arrays of sufficient length, since this code only fills
            // their slots and never creates them.
            show.statsuText[k] = GrowthUi.Text(t, "Param" + k, "", new Vector2(-60, y), new Vector2(120, 46), 30, GrowthUi.Ink, TextAlign.Right);
        }
        GrowthUi.Text(t, "BattleTitle", "戦闘能力", new Vector2(170, 335), new Vector2(300, 40), 28, GrowthUi.Dim);
        for (int i = 0; i < 3; i++)
        {
            // The same start and step as the parameter rows, so the three battle rows line up with
            // the first three on the left.
            float y = 285 - 52 * i;
            GrowthUi.Text(t, "BattleCaption" + i, BattleCaptions[i], new Vector2(120, y), new Vector2(180, 46), 30, GrowthUi.Ink, TextAlign.Left);
            show.battleStatsuText[i] = GrowthUi.Text(t, "Battle" + i, "", new Vector2(260, y), new Vector2(140, 46), 30, GrowthUi.Ink, TextAlign.Right);
        }
        GrowthUi.Rule(t, "Rule1", 15, 640);

        GrowthUi.Text(t, "EquipTitle", "装備", new Vector2(-250, -15), new Vector2(160, 40), 28, GrowthUi.Dim, TextAlign.Left);
        for (int s = 0; s < 3; s++)
        {
            float y = -65 - 50 * s;
            GrowthUi.Text(t, "EquipCaption" + s, EquipCaptions[s], new Vector2(-250, y), new Vector2(160, 44), 28, GrowthUi.Ink, TextAlign.Left);
            show.qpuipeText[s] = GrowthUi.Text(t, "Equip" + s, "", new Vector2(60, y), new Vector2(500, 44), 28, GrowthUi.Ink, TextAlign.Left);
        }
        GrowthUi.Rule(t, "Rule2", -192, 640);

        GrowthUi.Text(t, "ParkTitle", "パーク", new Vector2(-250, -220), new Vector2(160, 40), 28, GrowthUi.Dim, TextAlign.Left);
        for (int i = 0; i < 3; i++)
        {
            // The click handler needs its own copy: a lambda captures the loop variable itself,
            // which is 3 once the loop ends, so every button would ask for slot 3.
            int slot = i;
            var button = Ui.Button(t, "ParkSlot" + i, "", new Vector2(-200 + 200 * i, -295), new Vector2(128, 128), () => show.ParkButton(slot));
            var frame = button.GetComponent<Image>()!;
            frame.Sprite = "frame";
            frame.Color = GrowthUi.Dim;
            show.parkFlam[i] = frame;
            var icon = Ui.Image(button.Transform, "Icon", Vector2.Zero, new Vector2(96, 96), GrowthLook.NoneParkSprite, Color.White);
            // The icon lies over the button, so it must not take the pointer, or clicks in the
            // middle of the slot would miss the button.
            icon.RaycastTarget = false;
            show.patkIcon[i] = icon;
        }

        // The controller is looked up at the click, not now, so it may be set after this panel is
        // built; while it is null the click does nothing.
        GrowthUi.FrameButton(t, "Close", "閉じる", new Vector2(0, -408), new Vector2(240, 58), () => setting.homeControoler?.CloseStatsuWindow());
        panel.GameObject.SetActive(false);
        return show;
    }
}
