using System.Numerics;

namespace Duskwarden;

/// <summary>
/// Builds the crafting window under a canvas: the list of five plates with its close button, and the
/// detail window with five material labels, the prompt and the confirm and close buttons. Fills the
/// registry's forge effect and crafted-item icons when the scene has none yet.
/// </summary>
public static class CraftingWindowBuilder
{
    /// <summary>The town's crafting window: its close button goes back to the blacksmith's menu.</summary>
    public static void Build(HomeSceneParts scene)
    {
        var develop = Build(scene.Setting, scene.Windows);
        develop.closeButton!.OnClick.AddListener(scene.Home, nameof(HomeControoler.CloseDevelopWindow));
        scene.Home.deveropConrooler = develop;
    }

    public static DeveropConrooler Build(SettingManerger setting, Transform canvas)
    {
        setting.developPowerAtlas ??= IconAtlas();

        // The root holds no background: while the forge effect plays, the list and the detail are both
        // hidden and the blacksmith's line shows over the town.
        var window = new GameObject("DevelopWindow", canvas);
        window.SetActive(false);
        var develop = window.AddComponent<DeveropConrooler>();
        develop.setting = setting;

        var list = Ui.Panel(window.Transform, "DevelopList", Vector2.Zero, new Vector2(720, 1260), WindowParts.Frame).GameObject;
        develop.developList = list;
        Ui.Label(list.Transform, "Title", "アイテム開発", new Vector2(0, 570), new Vector2(680, 60), 36, WindowParts.TitleColor);
        for (int i = 0; i < develop.developPlate.Length; i++)
            develop.developPlate[i] = Plate(list.Transform, develop, GetState.DevelopIDs[i], new Vector2(0, 420 - 205 * i));
        develop.closeButton = WindowParts.Button(list.Transform, "CloseButton", "閉じる", new Vector2(0, -560), new Vector2(300, 90), 32);

        develop.developDetealWindow = Detail(window.Transform, develop);
        // After the window, so that the flash draws over it.
        setting.effect ??= ForgeEffect(canvas);
        return develop;
    }

    private static DevelopItemPlate Plate(Transform parent, DeveropConrooler develop, int developID, Vector2 position)
    {
        var frame = Ui.Image(parent, "DevelopPlate" + developID, position, new Vector2(680, 190), null, WindowParts.Inset);
        var plate = frame.GameObject.AddComponent<DevelopItemPlate>();
        plate.posIndex = developID;
        plate.deveropConrooler = develop;
        plate.iconSprite = Ui.Image(frame.Transform, "Icon", new Vector2(-265, 10), new Vector2(110, 110), null, Color.White);
        plate.noBuildLavel = Ui.Label(frame.Transform, "NoBuild", "素材不足", new Vector2(-265, -70), new Vector2(140, 34), 22, new Color(1f, 0.45f, 0.4f)).GameObject;

        var name = Ui.Label(frame.Transform, "Name", "", new Vector2(-20, 52), new Vector2(360, 50), 30, Color.White);
        name.Alignment = TextAlign.Left;
        var effect = Ui.Label(frame.Transform, "Effect", "", new Vector2(-20, -30), new Vector2(360, 100), 24, new Color(0.92f, 0.9f, 0.86f));
        effect.Alignment = TextAlign.TopLeft;
        plate.text = [name, effect];

        plate.button = WindowParts.Button(frame.Transform, "BuildButton", "", new Vector2(245, 0), new Vector2(170, 150), 26);
        plate.buttonLabel = WindowParts.LabelOf(plate.button);
        plate.button.OnClick.AddListener(plate, nameof(DevelopItemPlate.Button));
        return plate;
    }

    private static GameObject Detail(Transform window, DeveropConrooler develop)
    {
        var detail = Ui.Panel(window, "DevelopDetealWindow", new Vector2(0, 40), new Vector2(660, 940), WindowParts.Frame);
        develop.textLabel = Ui.Label(detail.Transform, "Prompt", "", new Vector2(0, 330), new Vector2(600, 150), 30, Color.White);
        Ui.Label(detail.Transform, "MaterialsTitle", "必要な素材", new Vector2(0, 200), new Vector2(600, 44), 26, WindowParts.TitleColor);
        for (int pos = 0; pos < develop.itemNameLabel.Length; pos++)
            develop.itemNameLabel[pos] = Ui.Label(detail.Transform, "Material" + pos, "-", new Vector2(0, 130 - 72 * pos), new Vector2(560, 56), 30, Color.White);

        develop.button = WindowParts.Button(detail.Transform, "YesButton", "", new Vector2(0, -300), new Vector2(400, 100), 32);
        // An outlined frame: the frame and its label share one colour.
        develop.button.GetComponent<Image>()!.Sprite = "frame";
        develop.buttonText = WindowParts.LabelOf(develop.button);
        develop.button.OnClick.AddListener(develop, nameof(DeveropConrooler.YesButton));
        var close = WindowParts.Button(detail.Transform, "CloseDetealButton", "戻る", new Vector2(0, -410), new Vector2(260, 80), 30);
        close.OnClick.AddListener(develop, nameof(DeveropConrooler.CloseDevelopDetealButton));
        detail.GameObject.SetActive(false);
        return detail.GameObject;
    }

    /// <summary>Icons of the crafted items: the combat items one per level 0..10, the bag and box one each.</summary>
    private static Atlas IconAtlas()
    {
        var atlas = new GameObject("DevelopPowerAtlas").AddComponent<Atlas>();
        atlas.sprite = Enumerable.Range(0, 55).Select(i => "develop_" + i).ToArray();
        return atlas;
    }

    /// <summary>The forge flash: a bright burst that grows over the screen centre.</summary>
    private static GameObject ForgeEffect(Transform canvas)
    {
        var flash = Ui.Image(canvas, "ForgeEffect", new Vector2(0, 80), new Vector2(420, 420), "circle", new Color(1f, 0.78f, 0.35f, 0.85f));
        flash.RaycastTarget = false;
        var tween = Tween.AddScale(flash.GameObject, new Vector3(0.2f, 0.2f, 1), new Vector3(1.4f, 1.4f, 1), 0.8f);
        tween.IgnoreTimeScale = true;
        tween.Loop = TweenLoop.PingPong;
        flash.GameObject.SetActive(false);
        return flash.GameObject;
    }
}
