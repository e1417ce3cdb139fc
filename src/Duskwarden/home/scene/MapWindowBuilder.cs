/*
 * Builds the map and its two lists as one tree under a single root, with MapControoler on that
 * root as the receiver of nearly every press. An area button sends its index to SelectSeanButton,
 * and a button of the mission list sends a time of day to MapButton. The index of an area is its
 * place in Areas and also in the controller's mapButton, so the two must keep the same order.
 * Build fills the controller's fields, lets MissionList and DifficultyList fill the rest, then
 * hides the root and hands it to the town controller.
 */
using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The world map window: the five areas on a map, each a button; the extra-dungeon and difficulty
/// buttons; the way back to town; the mission list of one area (three times of day, a mark on each
/// mission whose target is beaten) and the list of the six difficulties.
/// </summary>
public static class MapWindowBuilder
{
    private static readonly Color Ink = HomeHudBuilder.Ink;
    private static readonly Color Parchment = new(0.86f, 0.78f, 0.6f);
    private static readonly Color Brown = new(0.35f, 0.24f, 0.14f);

    /// <summary>Where each area lies on the map, with its land's colour.</summary>
    private static readonly (Vector2 At, Color Land)[] Areas =
    [
        (new(40, -300), new Color(0.45f, 0.62f, 0.35f)),
        (new(-200, -60), new Color(0.22f, 0.45f, 0.22f)),
        (new(200, 40), new Color(0.66f, 0.58f, 0.38f)),
        (new(-150, 280), new Color(0.82f, 0.84f, 0.88f)),
        (new(180, 360), new Color(0.45f, 0.36f, 0.33f)),
    ];

    public static void Build(HomeSceneParts scene)
    {
        var setting = scene.Setting;
        var root = Ui.Panel(scene.Windows, "MapObj", Vector2.Zero, new Vector2(Screen.Width, Screen.Height), new Color(0.05f, 0.04f, 0.03f, 0.8f));
        // The controller is added before any button, because the handlers below and both list
        // helpers refer to it.
        var map = root.GameObject.AddComponent<MapControoler>();
        map.setting = setting;
        map.mapObj = root.GameObject;
        // The root grows from 92% to full size in a quarter of a second, and the OutBack ease
        // carries it slightly past full size before it settles. The lists are children of the
        // root, so they scale with it.
        var pop = Tween.AddScale(root.GameObject, new Vector3(0.92f, 0.92f, 1), Vector3.One, 0.25f);
        pop.Ease = Ease.OutBack;

        var sheet = Ui.Image(root.Transform, "Map", new Vector2(0, 40), new Vector2(700, 1060), "rounded", Parchment);
        sheet.RaycastTarget = false;
        Ui.Label(sheet.Transform, "Title", "ワールドマップ", new Vector2(0, 470), new Vector2(600, 60), 40, Brown);
        // Area 0 forks to areas 1 and 2, which lead on to 3 and 4. Roads run from centre to centre
        // and are made before the lands, so they come earlier among the sheet's children.
        Road(sheet.Transform, Areas[0].At, Areas[1].At);
        Road(sheet.Transform, Areas[0].At, Areas[2].At);
        Road(sheet.Transform, Areas[1].At, Areas[3].At);
        Road(sheet.Transform, Areas[2].At, Areas[4].At);
        for (int i = 0; i < Areas.Length; i++)
        {
            var land = Ui.Image(sheet.Transform, "Land" + i, Areas[i].At, new Vector2(250, 190), "circle", Areas[i].Land);
            land.RaycastTarget = false;
            // Each handler needs its own copy: a lambda captures the loop variable itself, which
            // is 5 once the loop ends, so without the copy every button would select area 5.
            int area = i;
            // The label starts empty, and the button is stored under the area's index so the
            // controller can reach it. This bar takes the press; the round land beneath it ignores
            // raycasts.
            var button = Ui.Button(sheet.Transform, "MapButton" + i, "", Areas[i].At + new Vector2(0, -6), new Vector2(260, 70), () => map.SelectSeanButton(area));
            Style(button, new Color(0.18f, 0.12f, 0.08f, 0.88f), 26);
            map.mapButton[i] = button;
        }
        var capital = Ui.Image(sheet.Transform, "Capital", new Vector2(40, -430), new Vector2(46, 46), "circle", new Color(0.75f, 0.15f, 0.15f));
        capital.RaycastTarget = false;
        Ui.Label(sheet.Transform, "CapitalName", "王都", new Vector2(110, -430), new Vector2(100, 40), 26, Brown);

        var tomb = Ui.Button(root.Transform, "ExtraDungeon", "王家の墓", new Vector2(-180, -560), new Vector2(240, 84), map.ExtraDungeon);
        Style(tomb, new Color(0.3f, 0.15f, 0.35f), 30);
        map.extraDungeon = tomb.GameObject;
        var difficulty = Ui.Button(root.Transform, "ChangeDifficultButton", "難易度変更", new Vector2(110, -560), new Vector2(220, 84), map.ChangeDifficalt);
        Style(difficulty, new Color(0.35f, 0.18f, 0.12f), 28);
        map.changeDifficultButton = difficulty.GameObject;
        // Leaving the map goes to the town controller, which holds the root as MapObj, while the
        // other buttons here call the map's own controller.
        var back = Ui.Button(root.Transform, "CloseMapButton", "戻る", new Vector2(300, -560), new Vector2(120, 84), scene.Home.CloseMapWindow);
        Style(back, new Color(0.25f, 0.22f, 0.2f), 30);

        MissionList(scene, map, root.Transform);
        DifficultyList(scene, map, root.Transform);

        // Both lists are also inactive in their own right, so activating the root shows the map
        // alone.
        root.GameObject.SetActive(false);
        scene.Home.MapObj = root.GameObject;
    }

    /// <summary>
    /// Builds one list that serves all the areas. The title is blank and the marks are hidden at
    /// first, since both depend on the area chosen. A mission button passes only its time of day,
    /// so the area has to be known to the controller from the earlier choice.
    /// </summary>
    private static void MissionList(HomeSceneParts scene, MapControoler map, Transform parent)
    {
        var list = Ui.Panel(parent, "SeanSelectWindow", Vector2.Zero, new Vector2(Screen.Width, Screen.Height), new Color(0, 0, 0, 0.45f));
        var box = Ui.Image(list.Transform, "Box", new Vector2(0, 20), new Vector2(600, 640), "rounded", new Color(0.12f, 0.1f, 0.08f, 0.96f));
        box.RaycastTarget = false;
        map.seanSelectTitle = Ui.Label(box.Transform, "Title", "", new Vector2(0, 255), new Vector2(560, 60), 38, HomeHudBuilder.Gold);
        Ui.Label(box.Transform, "Caption", "探索する時間帯を選んでください", new Vector2(0, 195), new Vector2(560, 44), 26, Ink);
        // The rows sit at heights 95, -35 and -165. TimeText and targetKillMark both need at least
        // three entries.
        for (int i = 0; i < 3; i++)
        {
            // Copied for the same reason as the area index: the shared loop variable would make
            // every button send 3.
            int time = i;
            var button = Ui.Button(box.Transform, "MissionButton" + i, MissionData.TimeText[i], new Vector2(0, 95 - i * 130), new Vector2(460, 110), () => map.MapButton(time));
            Style(button, new Color(0.3f, 0.22f, 0.16f), 34);
            var mark = Ui.Image(button.Transform, "TargetKillMark", new Vector2(165, 0), new Vector2(110, 56), "rounded", new Color(0.7f, 0.12f, 0.12f, 0.92f));
            // The mark lies over the right part of the button, so it must let raycasts through for
            // a press there to reach the button.
            mark.RaycastTarget = false;
            Ui.Label(mark.Transform, "Text", "討伐済", Vector2.Zero, new Vector2(110, 56), 26, Color.White);
            mark.GameObject.SetActive(false);
            map.targetKillMark[i] = mark.GameObject;
        }
        var close = Ui.Button(box.Transform, "CloseSeanButton", "戻る", new Vector2(0, -265), new Vector2(240, 80), map.closeSeanButton);
        Style(close, new Color(0.25f, 0.22f, 0.2f), 30);
        list.GameObject.SetActive(false);
        map.seanSelectWindow = list.GameObject;
        // The registry and the map controller hold the same object, so a change of its active
        // state is seen through both.
        scene.Setting.SeanSelectWindow = list.GameObject;
    }

    /// <summary>
    /// Builds the difficulty window, whose component is added first because the length of its
    /// difficultPlate array sets the number of rows. Each plate handles its own press, so no index
    /// is passed.
    /// </summary>
    private static void DifficultyList(HomeSceneParts scene, MapControoler map, Transform parent)
    {
        var list = Ui.Panel(parent, "ChangeDifficutlWindow", Vector2.Zero, new Vector2(Screen.Width, Screen.Height), new Color(0, 0, 0, 0.45f));
        var window = list.GameObject.AddComponent<ChangeDifficutlWindow>();
        window.setting = scene.Setting;
        var box = Ui.Image(list.Transform, "Box", new Vector2(0, 20), new Vector2(620, 1000), "rounded", new Color(0.12f, 0.1f, 0.08f, 0.96f));
        box.RaycastTarget = false;
        Ui.Label(box.Transform, "Title", "難易度変更", new Vector2(0, 440), new Vector2(560, 60), 40, HomeHudBuilder.Gold);
        for (int d = 0; d < window.difficultPlate.Length; d++)
        {
            var plateObj = new GameObject("DifficultPlate" + d, box.Transform);
            // Six rows run from 320 down to -305 in steps of 125, leaving 17 between plates 108
            // high. A seventh would land at -430, exactly on the close button.
            plateObj.Transform.LocalPosition = new Vector3(0, 320 - d * 125, 0);
            var back = Ui.Image(plateObj.Transform, "Back", Vector2.Zero, new Vector2(520, 108), "rounded", new Color(0.25f, 0.2f, 0.16f));
            back.RaycastTarget = false;
            var plate = plateObj.AddComponent<ChangeDifficutlPlate>();
            plate.flame = Ui.Image(plateObj.Transform, "Flame", Vector2.Zero, new Vector2(520, 108), "frame", Color.White);
            // The button sits on the outline, which is as large as the plate, so the whole plate
            // can be pressed. The filled back takes no raycasts.
            plate.flame.GameObject.AddComponent<Button>().OnClick.AddListener(plate, nameof(ChangeDifficutlPlate.Button));
            plate.text = Ui.Label(plateObj.Transform, "Text", "", new Vector2(-40, 0), new Vector2(380, 90), 34, Color.White);
            var mark = Ui.Label(plateObj.Transform, "ClearMark", "CLEAR", new Vector2(190, 0), new Vector2(120, 60), 28, HomeHudBuilder.Gold);
            plate.clearMark = mark.GameObject;
            window.difficultPlate[d] = plate;
        }
        var close = Ui.Button(box.Transform, "CloseButton", "閉じる", new Vector2(0, -430), new Vector2(240, 80), map.CloseDifficutlWindow);
        Style(close, new Color(0.25f, 0.22f, 0.2f), 30);
        list.GameObject.SetActive(false);
        map.changeDifficutlWindow = window;
    }

    /// <summary>A road between two areas: a thin bar turned to join them.</summary>
    private static void Road(Transform sheet, Vector2 from, Vector2 to)
    {
        // From area 0 at (40, -300) to area 1 at (-200, -60) the difference is (-240, 240): a bar
        // about 339 long, centred at (-80, -180) and turned by 135 degrees.
        var d = to - from;
        var road = Ui.Image(sheet, "Road", (from + to) / 2, new Vector2(d.Length(), 10), null, new Color(0.6f, 0.5f, 0.35f));
        road.RaycastTarget = false;
        // Atan2 gives radians and copes with a vertical road, where X is zero; the angles here are
        // in degrees.
        road.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
    }

    /// <summary>
    /// Expects an Image on the button itself and a Label on it or below it; a button lacking either
    /// would fail here with a null reference.
    /// </summary>
    private static void Style(Button button, Color color, float fontSize)
    {
        var image = button.GetComponent<Image>()!;
        image.Sprite = "rounded";
        image.Color = color;
        button.GetComponentInChildren<Label>()!.FontSize = fontSize;
    }
}
