/*
 * Assembles the item window's object tree in code and hands its pieces to the components that run
 * it. Build is the entry point: it completes the shared registry, makes the opener and the window,
 * adds grid, cell template, plates and buttons, and returns the window switched off. No row is
 * shown here; ItemPlate fills the labels and images later through the fields assigned here, so
 * array positions are the contract between the two. In the registry, colours, texts, atlases and
 * an effect that the scene has set are kept, while the opener and window entries are overwritten.
 */
using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The item window as a scene piece: the opener (<see cref="UIControoler"/>), the window with its
/// title, close control, swap hint, scrolling grid and buttons, the cell template, the three detail
/// plates, the upgrade effect, and the registry's item colours, rarity texts and atlases where the
/// scene has not set its own. The Battle and Home scenes each add it to a canvas of their own.
/// </summary>
public static class ItemWindowScene
{
    /// <summary>
    /// Also the registry's fallback for normalColor, so a change here reaches whatever reads that
    /// entry.
    /// </summary>
    private static readonly Color Ink = new(1f, 0.97f, 0.9f);
    private static readonly Color Dim = new(0.75f, 0.72f, 0.66f);
    private static readonly Color Frame = new(0.12f, 0.1f, 0.09f, 0.97f);
    private static readonly Color PlateColor = new(0.2f, 0.17f, 0.15f, 0.98f);
    private static readonly Color ButtonFace = new(0.36f, 0.27f, 0.18f, 1f);

    /// <summary>
    /// Five columns need 5 × 120 + 4 × 12 = 648 of the grid view's 690 width, and four rows need 4
    /// × 120 + 3 × 12 = 516 of its 520 height. A larger cell or gap has to be matched by the view
    /// size in Build.
    /// </summary>
    public const float CellSize = 120f, CellGap = 12f;
    public const int Columns = 5;

    /// <summary>
    /// Builds the piece under <paramref name="canvas"/> and puts the window and its opener in the
    /// registry. The close control runs <see cref="UIControoler.CloseItemWindow"/>, or the Home scene's
    /// own close when <paramref name="homeScene"/>.
    /// </summary>
    public static itemWindowControoler Build(SettingManerger setting, Canvas canvas, bool homeScene)
    {
        FillRegistry(setting);

        // The opener gets no parent, so it stays active when the window's root is switched off at
        // the end.
        var uiObj = new GameObject("UIControoler");
        var ui = uiObj.AddComponent<UIControoler>();
        ui.setting = setting;

        var root = new GameObject("ItemWindow", canvas.Transform);
        var window = root.AddComponent<itemWindowControoler>();
        window.setting = setting;
        // Plain assignments, unlike the ??= used for the effect and atlases: after a second Build
        // on the same registry, its entries point at the newer opener and window.
        ui.ItemWindowControoler = window;
        setting.uiControoler = ui;
        setting.ItemWindowControoler = window;

        var t = root.Transform;
        // The backdrop takes every press but leaves the top strip (the gold, the sound switch) in sight.
        Ui.Panel(t, "Backdrop", new Vector2(0, -40), new Vector2(Screen.Width + 40, Screen.Height - 72), new Color(0, 0, 0, 0.55f));
        // The frame spans -615 to 585 in height. Inside it the hint strip takes 473 to 523, the
        // grid -45 to 475, the plates -517 to -67 and the bottom buttons -605 to -525, so there is
        // little room to move one band without the next.
        Ui.Image(t, "Frame", new Vector2(0, -15), new Vector2(730, 1200), "window", Frame).RaycastTarget = false;
        window.titleText = Text(t, "Title", "", new Vector2(-60, 550), new Vector2(560, 56), 32, Ink, TextAlign.Left);
        var close = Button(t, "CloseButton", "閉じる", new Vector2(290, 550), new Vector2(130, 60), 26);
        if (homeScene) close.OnClick.AddListener(window, nameof(itemWindowControoler.CloseItemWindow_Home));
        else close.OnClick.AddListener(ui, nameof(UIControoler.CloseItemWindow));

        var hint = Ui.Image(t, "ItemArratLabelObj", new Vector2(0, 498), new Vector2(690, 50), "rounded", new Color(0.55f, 0.3f, 0.12f, 0.95f));
        hint.RaycastTarget = false;
        var hintHolder = new GameObject("ItemArratLabel", hint.Transform);
        Text(hintHolder.Transform, "Text", "", Vector2.Zero, new Vector2(680, 50), 21, Ink);
        // InstancePlate switches this strip off whenever it fills a plate; the text holder is its
        // child and disappears with it.
        window.itemArratLabelObj = hint.GameObject;
        window.itemArratLabel = hintHolder;
        hint.GameObject.SetActive(false);

        var view = new GameObject("GridView", t).AddComponent<ScrollView>();
        view.Position = new Vector2(0, 215);
        view.Size = new Vector2(690, 520);
        var grid = view.Content.AddComponent<GridLayout>();
        grid.Columns = Columns;
        grid.CellSize = new Vector2(CellSize, CellSize);
        grid.Spacing = new Vector2(CellGap, CellGap);
        window.gridObj = view.Content;
        window.varticlMargin = CellGap;
        window.horaizontalMargin = CellGap;
        window.instancePlate = CellTemplate();

        // The order is fixed, because InstancePlate hides plates by index: 0 weapon, 1 armour and
        // shields, 2 normal items. For a row whose kindNum is not 0 it hides 2 and 0, leaving 1 in
        // sight; with entries swapped it would hide the plate it is filling.
        window.itemPlate =
        [
            EquipmentPlate(setting, window, t, "WeaponPlate", weapon: true),
            EquipmentPlate(setting, window, t, "ArmerPlate", weapon: false),
            NormalItemPlate(setting, window, t),
        ];

        // The three bottom buttons span -350 to -150, -135 to 65 and 90 to 350, so widening one
        // soon overlaps its neighbour.
        var remove = Button(t, "RemoveButton", itemWindowControoler.RemoveModeOff, new Vector2(-250, -565), new Vector2(200, 80), 24);
        remove.OnClick.AddListener(window, nameof(itemWindowControoler.RemoveModeButton));
        window.removeButtonObj = remove.GameObject;
        var checkAll = Button(t, "AllItemCheckButton", "全てチェック", new Vector2(-35, -565), new Vector2(200, 80), 24);
        checkAll.OnClick.AddListener(window, nameof(itemWindowControoler.AllItemCheck));
        window.allItemCheckButton = checkAll.GameObject;
        var action = Button(t, "ItemGetButton", itemWindowControoler.TakeCaption, new Vector2(220, -565), new Vector2(260, 80), 20);
        action.GetComponent<Image>()!.Color = new Color(0.55f, 0.32f, 0.12f, 1f);
        action.OnClick.AddListener(window, nameof(itemWindowControoler.ItemWindowActionButton));
        window.ItemGetButton = action.GameObject;

        // Parented to the canvas rather than to the window's root, so switching the window off
        // does not hide it.
        setting.effect ??= UpgradeEffect(canvas.Transform);
        root.SetActive(false);
        return window;
    }

    /// <summary>The registry values the item windows read, where the scene has not set them.</summary>
    private static void FillRegistry(SettingManerger s)
    {
        // One entry per rarity, 0 to 4, in step with the three other rarity lists below. Past the
        // end ItemSprites.At gives white or the empty text, so a sixth rarity would lose its
        // colour and name on the plate rather than fail.
        if (Unset(s.rarertyColor))
            s.rarertyColor = [new(0.85f, 0.85f, 0.82f), new(0.45f, 0.9f, 0.45f), new(0.4f, 0.7f, 1f), new(0.8f, 0.5f, 1f), new(1f, 0.7f, 0.2f)];
        if (Unset(s.rarertyBGColor))
            s.rarertyBGColor = [new(0.7f, 0.7f, 0.7f, 0.25f), new(0.3f, 0.9f, 0.3f, 0.35f), new(0.3f, 0.6f, 1f, 0.4f), new(0.75f, 0.4f, 1f, 0.45f), new(1f, 0.65f, 0.15f, 0.5f)];
        // In ItemPlate, entry 0 colours an enabled caption and a locked mark, entry 1 a disabled
        // caption and an unlocked mark.
        if (Unset(s.ButtonColor)) s.ButtonColor = [Color.White, new(0.6f, 0.6f, 0.6f), new(1f, 0.65f, 0.3f)];
        // Alpha 0 is read as "not set", so a scene cannot choose a fully transparent colour here:
        // the default would replace it.
        if (s.upColor.A == 0) s.upColor = new Color(0.4f, 0.85f, 1f);
        if (s.downColor.A == 0) s.downColor = new Color(1f, 0.4f, 0.35f);
        if (s.normalColor.A == 0) s.normalColor = Ink;
        if (s.iconDisEnableColor.A == 0) s.iconDisEnableColor = new Color(0.35f, 0.35f, 0.35f, 0.8f);
        if (Unset(s.reartyText)) s.reartyText = ["コモン", "アンコモン", "レア", "エピック", "レジェンド"];
        // Only null entries count as unset here, while reartyText also treats empty ones so. The
        // first default is empty, so rarity 0 adds no prefix to a name, while rarity 2 puts 精巧な
        // after the level.
        if (s.reartyItemNameText.All(n => n == null)) s.reartyItemNameText = ["", "上質な", "精巧な", "名匠の", "伝説の"];
        // A scene that brings its own equipment atlas must keep the same order, icon number as
        // index and the gold coin last, because ItemSprites looks pictures up that way.
        s.itemAtlas ??= Atlas("ItemAtlas", ItemSprites.EquipmentAtlas());
        s.normalItemAtlas ??= Atlas("NormalItemAtlas", ItemSprites.NormalItemAtlas());
    }

    /// <summary>
    /// One entry with alpha above 0 makes the whole list count as set, and its transparent entries
    /// are then kept. An empty list counts as unset, since All is true when there is nothing to
    /// test.
    /// </summary>
    private static bool Unset(Color[]? colors) => colors == null || colors.All(c => c.A == 0);
    private static bool Unset(string?[]? texts) => texts == null || texts.All(string.IsNullOrEmpty);

    private static Atlas Atlas(string name, string[] sprites)
    {
        var atlas = new GameObject(name).AddComponent<Atlas>();
        atlas.sprite = sprites;
        return atlas;
    }

    // ----- the cell -----

    private static GameObject CellTemplate() => Template.Build(() =>
    {
        var cell = new GameObject("ItemCell");
        var background = cell.AddComponent<Image>();
        background.Size = new Vector2(CellSize, CellSize);
        background.Sprite = "rounded";
        background.Color = new Color(0.24f, 0.21f, 0.19f, 1f);
        var icon = cell.AddComponent<ItemIcon>();
        // The background is the press area of the cell; the pictures laid over it have raycasts
        // off so that presses reach this button.
        cell.AddComponent<Button>().OnClick.AddListener(icon, nameof(ItemIcon.Butto));
        var t = cell.Transform;

        icon.iconFrame = new Image[2];
        // Made in the order glow, picture, frame, so that each lies over the one before. The array
        // index runs the other way: 0 is the frame and 1 the background, as in
        // ItemPlate.itemIconFlame.
        icon.iconFrame[1] = Picture(t, "RarityBG", Vector2.Zero, 64, "glow", Color.White);
        icon.icon = Picture(t, "Icon", Vector2.Zero, ItemSprites.EquipmentSize, null, Color.White);
        icon.iconFrame[0] = Picture(t, "RarityFrame", Vector2.Zero, 112, "frame", Color.White);

        var worn = Ui.Image(t, "QuipeMark", new Vector2(-38, 38), new Vector2(36, 32), "rounded", new Color(0.85f, 0.25f, 0.2f, 1f));
        worn.RaycastTarget = false;
        Text(worn.Transform, "Text", "E", Vector2.Zero, new Vector2(36, 32), 24, Color.White);
        icon.quipeMark = worn.GameObject;
        worn.GameObject.SetActive(false);

        var check = Picture(t, "CheckIcon", new Vector2(36, 36), 40, "check", new Color(0.45f, 1f, 0.45f, 1f));
        icon.checkIcon = check.GameObject;
        check.GameObject.SetActive(false);

        // The caption and its shade are one object, so they show and hide together (the shade draws first).
        var caption = new GameObject("SellLabel", t);
        caption.Transform.LocalPosition = new Vector3(0, -44, 0);
        var shade = caption.AddComponent<Image>();
        shade.Size = new Vector2(116, 28);
        shade.Color = new Color(0, 0, 0, 0.55f);
        shade.RaycastTarget = false;
        icon.sellLabel = caption.AddComponent<Label>();
        icon.sellLabel.Size = new Vector2(116, 28);
        icon.sellLabel.FontSize = 21;
        icon.sellLabel.Color = Ink;
        caption.SetActive(false);

        // Starts in the same clear colour as pickColor[0], so a new cell shows no pick frame.
        icon.pickImage = Picture(t, "PickImage", Vector2.Zero, CellSize, "frame", Color.Clear);
        icon.pickColor = [Color.Clear, new Color(1f, 0.82f, 0.3f, 1f)];
        return cell;
    });

    // ----- the plates -----

    private static ItemPlate PlateBase(SettingManerger setting, itemWindowControoler window, Transform parent, string name, out Transform t)
    {
        // The three plates occupy the same place; this works because InstancePlate hides the other
        // two when it fills one.
        var panel = Ui.Panel(parent, name, new Vector2(0, -292), new Vector2(700, 450), PlateColor);
        panel.Sprite = "window";
        var plate = panel.GameObject.AddComponent<ItemPlate>();
        plate.setting = setting;
        plate.ItemWindowControoler = window;
        t = panel.Transform;

        plate.itemIconFlame = new Image[2];
        // 64 is the size at scale 1, which InstancePlate multiplies by the rarity scale for
        // equipment. The picture's size below is only a starting value: SetIcon resets it to 96
        // for equipment and 80 for gold and normal items.
        plate.itemIconFlame[1] = Picture(t, "RarityBG", new Vector2(-275, 150), 64, "glow", Color.White);
        plate.itemIcon = Picture(t, "Icon", new Vector2(-275, 150), ItemSprites.EquipmentSize, null, Color.White);
        plate.itemIconFlame[0] = Picture(t, "RarityFrame", new Vector2(-275, 150), 124, "frame", Color.White);
        var worn = Ui.Image(t, "EquipMark", new Vector2(-318, 192), new Vector2(40, 34), "rounded", new Color(0.85f, 0.25f, 0.2f, 1f));
        worn.RaycastTarget = false;
        Text(worn.Transform, "Text", "E", Vector2.Zero, new Vector2(40, 34), 26, Color.White);
        plate.equipMark = worn.GameObject;

        plate.itemNameLabel = Text(t, "ItemName", "", new Vector2(25, 196), new Vector2(470, 44), 27, Ink, TextAlign.Left);
        plate.raretyLabel = Text(t, "Rarety", "", new Vector2(25, 156), new Vector2(470, 32), 23, Ink, TextAlign.Left);

        // Made with Ui.Image and not Picture, which would turn raycasts off and leave the lock
        // button without presses.
        var lockMark = Ui.Image(t, "ItemRockMark", new Vector2(300, 192), new Vector2(62, 62), "unlock", Color.White);
        lockMark.GameObject.AddComponent<Button>().OnClick.AddListener(plate, nameof(ItemPlate.ProtectionButton));
        plate.itemRockMark = lockMark.GameObject;

        var button = Button(t, "ChoiceButton", "", new Vector2(245, -168), new Vector2(180, 82), 26);
        button.OnClick.AddListener(plate, nameof(ItemPlate.ChoiceButton));
        plate.buttonObj = button.GameObject;
        plate.buttonLabel = WindowParts.LabelOf(button);

        // Has the action button's place and size. While itemRemoveFlg is set, InstancePlate hides
        // that button and shows this one in the bag list, so move or resize both together.
        var discard = Button(t, "RemoveButton", "捨てる", new Vector2(245, -168), new Vector2(180, 82), 26);
        discard.GetComponent<Image>()!.Color = new Color(0.55f, 0.2f, 0.16f, 1f);
        discard.OnClick.AddListener(plate, nameof(ItemPlate.ItemRemoveButton));
        plate.discardButton = discard.GameObject;
        discard.GameObject.SetActive(false);

        // DrawLock reads entry 0 for a locked slot and entry 1 otherwise, so the order matters.
        plate.protectioButtonSprite = ["lock", "unlock"];
        panel.GameObject.SetActive(false);
        return plate;
    }

    private static ItemPlate EquipmentPlate(SettingManerger setting, itemWindowControoler window, Transform parent, string name, bool weapon)
    {
        var plate = PlateBase(setting, window, parent, name, out var t);
        // Sized for the weapon plate, which fills all 11 cells and 4 rows. The armour plate leaves
        // cells 9 and 10, row 3 and the rage skill labels null, so code that reads these arrays
        // has to allow for null.
        var cells = new Label?[11];
        var rows = new GameObject?[4];
        var arrows = new Image?[3];
        // Rows: a caption cell, the value, the difference and its arrow. The weapon's weight row uses
        // cells 9 and 10; the armour's uses 2 and 3.
        (int caption, int value, int diff)[] layout = weapon
            ? [(6, 0, 4), (7, 1, 5), (8, 9, 10)]
            : [(6, 0, 4), (7, 1, 5), (8, 2, 3)];
        for (int r = 0; r < 3; r++)
        {
            var row = new GameObject("Row" + r, t);
            // Rows step down by 42, giving 82, 40 and -2; the weapon's grade row continues the
            // same formula with 3 and lands at -44.
            row.Transform.LocalPosition = new Vector3(0, 82 - 42 * r, 0);
            rows[r] = row;
            var (c, v, d) = layout[r];
            cells[c] = Text(row.Transform, "Caption", "", new Vector2(-268, 0), new Vector2(130, 38), 24, Dim, TextAlign.Left);
            cells[v] = Text(row.Transform, "Value", "", new Vector2(-128, 0), new Vector2(150, 38), 25, Ink, TextAlign.Left);
            cells[d] = Text(row.Transform, "Diff", "", new Vector2(25, 0), new Vector2(110, 38), 25, Ink, TextAlign.Left);
            // Sits between the value and the difference, and is stored under the row number, which
            // is how ItemPlate.upDownObj is indexed.
            var arrow = Picture(row.Transform, "UpDown", new Vector2(-45, 0), 26, "arrow_left", Color.White);
            arrow.GameObject.SetActive(false);
            arrows[r] = arrow;
        }
        if (weapon)
        {
            var grades = new GameObject("Row3", t);
            grades.Transform.LocalPosition = new Vector3(0, 82 - 42 * 3, 0);
            rows[3] = grades;
            Text(grades.Transform, "Caption2", "筋力補正", new Vector2(-268, 0), new Vector2(130, 38), 22, Dim, TextAlign.Left);
            // Cells 2 and 3 are free for the grades because the weapon's third row took 8, 9 and
            // 10 instead.
            cells[2] = Text(grades.Transform, "Grade2", "", new Vector2(-178, 0), new Vector2(50, 38), 26, Ink, TextAlign.Left);
            Text(grades.Transform, "Caption3", "技量補正", new Vector2(-98, 0), new Vector2(130, 38), 22, Dim, TextAlign.Left);
            cells[3] = Text(grades.Transform, "Grade3", "", new Vector2(-8, 0), new Vector2(50, 38), 26, Ink, TextAlign.Left);

            Text(t, "RageCaption", "レイジスキル", new Vector2(225, 100), new Vector2(230, 30), 20, Dim, TextAlign.Left);
            plate.rageSkillText[0] = Text(t, "RageName", "", new Vector2(225, 68), new Vector2(230, 34), 24, new Color(1f, 0.7f, 0.3f), TextAlign.Left);
            plate.rageSkillText[1] = Text(t, "RageLevel", "", new Vector2(225, 36), new Vector2(230, 30), 21, Ink, TextAlign.Left);
            plate.rageSkillText[2] = Text(t, "RageText", "", new Vector2(225, -20), new Vector2(230, 80), 19, Ink, TextAlign.TopLeft);
        }
        plate.koukaNum = cells;
        plate.koukaTextObj = rows;
        plate.upDownObj = arrows;
        Text(t, "AbirtyCaption", "能力", new Vector2(-268, -78), new Vector2(130, 30), 21, Dim, TextAlign.Left);
        // The box ends at x = 140, just short of the action button's left edge at 155; a wider one
        // would run under the button.
        plate.itemText = Text(t, "ItemText", "", new Vector2(-95, -150), new Vector2(470, 120), 21, Ink, TextAlign.TopLeft);
        return plate;
    }

    private static ItemPlate NormalItemPlate(SettingManerger setting, itemWindowControoler window, Transform parent)
    {
        var plate = PlateBase(setting, window, parent, "ItemPlate", out var t);
        // The box ends at y = -120, just above the action button's top at -127. This plate gets no
        // stat cells and no itemText, which is why InstancePlate tests itemText for null.
        plate.normalItemText = Text(t, "NormalItemText", "", new Vector2(-40, -20), new Vector2(560, 200), 25, Ink, TextAlign.TopLeft);
        return plate;
    }

    // ----- the upgrade effect -----

    /// <summary>A burst of light with a hammer that pops up and stays until the list comes back (twice its tween's duration and a second).</summary>
    private static GameObject UpgradeEffect(Transform canvas)
    {
        var burst = Ui.Image(canvas, "UpgradeEffect", new Vector2(0, 120), new Vector2(520, 520), "burst", new Color(1f, 0.85f, 0.4f, 0.9f));
        burst.RaycastTarget = false;
        Picture(burst.Transform, "Hammer", Vector2.Zero, 200, "hammer", Color.White);
        // The hammer is a child of the burst and grows with it. OutBack overshoots the 1.1 before
        // settling on it. The wait for the list follows the duration, now 2 × 0.75 + 1 = 2.5
        // seconds, so changing 0.75 changes the wait too.
        var tween = Tween.AddScale(burst.GameObject, new Vector3(0.3f, 0.3f, 1f), new Vector3(1.1f, 1.1f, 1f), 0.75f);
        tween.Ease = Ease.OutBack;
        burst.GameObject.SetActive(false);
        return burst.GameObject;
    }

    // ----- small builders -----

    private static Image Picture(Transform parent, string name, Vector2 pos, float size, string? sprite, Color color)
    {
        var img = Ui.Image(parent, name, pos, new Vector2(size, size), sprite, color);
        // With raycasts off, a press on the picture goes to whatever lies behind it, such as the
        // cell's button.
        img.RaycastTarget = false;
        return img;
    }

    private static Label Text(Transform parent, string name, string text, Vector2 pos, Vector2 size, float fontSize, Color color, TextAlign align = TextAlign.Center)
    {
        var label = Ui.Label(parent, name, text, pos, size, fontSize, color);
        label.Alignment = align;
        return label;
    }

    private static Button Button(Transform parent, string name, string text, Vector2 pos, Vector2 size, float fontSize)
    {
        var button = WindowParts.Button(parent, name, text, pos, size, fontSize);
        // Relies on WindowParts.Button putting an Image on the button's own object; without one
        // the next line would throw. Callers that want another face colour set it after this
        // returns.
        var image = button.GetComponent<Image>()!;
        image.Sprite = "rounded";
        image.Color = ButtonFace;
        return button;
    }
}
