using System.Numerics;

namespace Duskwarden;

/// <summary>
/// Builds the jewel shop under a canvas: the jewel count, the ticket's plate and three sale plates,
/// the close button and the share button. The shop goes into the registry as <c>adMoviewWindow</c>.
/// </summary>
public static class JewelShopBuilder
{
    /// <summary>The town's jewel shop, over the informant's menu.</summary>
    public static void Build(HomeSceneParts scene) => Build(scene.Setting, scene.Windows);

    public static AdMoviewWindow Build(SettingManerger setting, Transform canvas)
    {
        var window = WindowParts.Window(canvas, "AdMoviewWindow", new Vector2(0, -60), new Vector2(720, 1120));
        var shop = window.GameObject.AddComponent<AdMoviewWindow>();
        shop.setting = setting;
        setting.adMoviewWindow = shop;
        WindowParts.Title(window, "闇アイテム");

        var points = Ui.Image(window.Transform, "Points", new Vector2(0, 420), new Vector2(660, 64), null, WindowParts.Inset);
        var caption = Ui.Label(points.Transform, "Caption", "所持ジュエル", new Vector2(-150, 0), new Vector2(300, 56), 28, WindowParts.TitleColor);
        caption.Alignment = TextAlign.Left;
        shop.SPLabel = Ui.Label(points.Transform, "SPLabel", "0", new Vector2(150, 0), new Vector2(300, 56), 32, Color.White);
        shop.SPLabel.Alignment = TextAlign.Right;

        for (int i = 0; i < shop.spItemPlate.Length; i++)
            shop.spItemPlate[i] = Plate(window.Transform, "SpecialItemPlate" + i, new Vector2(0, 280 - 200 * i));
        shop.closeButton = WindowParts.Button(window.Transform, "CloseButton", "閉じる", new Vector2(-170, -500), new Vector2(300, 80), 30);
        shop.closeButton.OnClick.AddListener(shop, nameof(AdMoviewWindow.CloseWindow));
        // The text share for jewels, beside the close button; the shop shows it while its gate is open.
        shop.shearButton = ShareButtonBuilder.Shop(setting, window.Transform, new Vector2(170, -500));
        return shop;
    }

    private static SpecialItemPlate Plate(Transform parent, string name, Vector2 position)
    {
        var frame = Ui.Image(parent, name, position, new Vector2(680, 188), null, WindowParts.Inset);
        var plate = frame.GameObject.AddComponent<SpecialItemPlate>();
        plate.iconSprite = Ui.Image(frame.Transform, "Icon", new Vector2(-280, 20), new Vector2(80, 80), null, Color.White);
        var itemName = Ui.Label(frame.Transform, "Name", "", new Vector2(-50, 60), new Vector2(360, 46), 28, Color.White);
        itemName.Alignment = TextAlign.Left;
        var description = Ui.Label(frame.Transform, "Description", "", new Vector2(-50, -25), new Vector2(360, 120), 20, new Color(0.88f, 0.86f, 0.82f));
        description.Alignment = TextAlign.TopLeft;
        plate.text = [itemName, description];
        plate.timeSaleLabel = Ui.Label(frame.Transform, "TimeSale", "", new Vector2(245, 50), new Vector2(180, 66), 22, new Color(1f, 0.8f, 0.45f));
        plate.button = WindowParts.Button(frame.Transform, "BuyButton", "", new Vector2(245, -40), new Vector2(170, 80), 30);
        plate.buttomFlame = plate.button.GetComponent<Image>()!;
        // An outlined frame, so that the frame and price colours of the registry both read on the plate.
        plate.buttomFlame.Sprite = "frame";
        plate.saleLabel = WindowParts.LabelOf(plate.button);
        plate.button.OnClick.AddListener(plate, nameof(SpecialItemPlate.ByuButton));
        frame.GameObject.SetActive(false);
        return plate;
    }
}
