/*
 * Assembles the perk window from two components on one panel: ParkWindow, which handles the sort
 * and mode buttons, and ScrollerController, which supplies the list. Plate makes both the fixed
 * plate at the top and the template for the list's cells, so a change there alters both. The panel
 * is hidden at the end and its window returned, leaving the caller to keep it.
 */
using System.Numerics;

namespace Duskwarden;

/// <summary>
/// Builds the perk list under a canvas: the plate of the slot's current perk, the recycling list of
/// owned perks fed by its <see cref="ScrollerController"/>, and the sort, mode and close buttons.
/// </summary>
public static class ParkWindowBuilder
{
    /// <summary>
    /// Shared by the top plate and the list's cells; its width of 660 leaves 10 on each side of the
    /// 680 wide list.
    /// </summary>
    public static readonly Vector2 PlateSize = new(660, 160);

    public static ParkWindow Build(SettingManerger setting, Transform canvas)
    {
        GrowthLook.Fill(setting);
        var panel = GrowthUi.Window(canvas, "ParkWindow", new Vector2(0, -40), new Vector2(700, 1180));
        var t = panel.Transform;
        var window = panel.GameObject.AddComponent<ParkWindow>();
        window.setting = setting;

        GrowthUi.Text(t, "Title", "パーク", new Vector2(0, 552), new Vector2(400, 50), 36, GrowthUi.Gold);
        var top = Plate(t, "EquipParkPlate");
        // Plate puts its result at the centre, so it is moved here. It then spans 360 to 520, just
        // above the rule at 352, and the list begins below that at 344.
        top.Transform.LocalPosition = new Vector3(0, 440, 0);
        window.equipParkPlate = top;
        GrowthUi.Rule(t, "Rule", 352, 640);

        var list = Ui.ScrollList(t, "ParkList", new Vector2(0, -42), new Vector2(680, 772));
        list.Spacing = 10;
        var scroller = panel.GameObject.AddComponent<ScrollerController>();
        scroller.m_scroller = list;
        // The template is built without a parent, as it belongs to no place in the window.
        scroller.m_cellPrefab = Template.Build(() => Plate(null, "ParkPlate").GameObject).GetComponent<ParkPlate>();
        window.scrollerController = scroller;

        var sort = GrowthUi.FrameButton(t, "SortButton", "", new Vector2(-230, -510), new Vector2(210, 84), window.SortButton);
        window.sortText = sort.GetComponentInChildren<Label>();
        window.sortText!.FontSize = 24;
        var mode = GrowthUi.FrameButton(t, "ModeButton", "", new Vector2(0, -510), new Vector2(210, 84), window.WindowModeChangeButton);
        window.parkChangeButtonLabel = mode.GetComponentInChildren<Label>();
        // The town controller is looked up when the button is pressed, not now, so it may be set
        // later; while it is null the press does nothing.
        GrowthUi.FrameButton(t, "Close", "閉じる", new Vector2(230, -510), new Vector2(210, 84), () => setting.homeControoler?.CloseParkWindow());

        panel.GameObject.SetActive(false);
        return window;
    }

    /// <summary>One perk plate: icon in its rarity frame, name, rarity, effects and the action button.</summary>
    private static ParkPlate Plate(Transform? parent, string name)
    {
        // A bare object gets no size or colour, and neither branch sets the sprite, so the three
        // assignments below bring both kinds of plate to the same look.
        var bg = parent == null
            ? new GameObject(name).AddComponent<Image>()
            : Ui.Image(parent, name, Vector2.Zero, PlateSize, null, GrowthUi.PlateColor);
        bg.Size = PlateSize;
        bg.Sprite = "rounded";
        bg.Color = GrowthUi.PlateColor;
        var t = bg.Transform;
        var plate = bg.GameObject.AddComponent<ParkPlate>();

        var frame = Ui.Image(t, "Frame", new Vector2(-255, 0), new Vector2(128, 128), "frame", Color.White);
        frame.RaycastTarget = false;
        var icon = Ui.Image(t, "Icon", new Vector2(-255, 0), new Vector2(104, 104), null, Color.White);
        icon.RaycastTarget = false;
        // Order matters: the icon is entry 0 and its frame entry 1, although the frame is created
        // first.
        plate.iconSprite = [icon, frame];

        var title = GrowthUi.Text(t, "Name", "", new Vector2(-15, 50), new Vector2(290, 42), 30, GrowthUi.Ink, TextAlign.Left);
        var rarity = GrowthUi.Text(t, "Rarity", "", new Vector2(95, 50), new Vector2(130, 36), 22, Color.White, TextAlign.Right);
        var effects = GrowthUi.Text(t, "Effects", "", new Vector2(0, -22), new Vector2(320, 96), 22, GrowthUi.Ink, TextAlign.Left);
        // The entries are name, effects, rarity, which differs from the order of creation above;
        // code that reads them by index depends on it.
        plate.text = [title, effects, rarity];

        var button = GrowthUi.FrameButton(t, "Button", "", new Vector2(240, 0), new Vector2(150, 132));
        button.GetComponentInChildren<Label>()!.FontSize = 24;
        button.OnClick.AddListener(plate, nameof(ParkPlate.Button));
        plate.button = button;
        return plate;
    }
}
