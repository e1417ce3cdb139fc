using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The hub menu (<c>HomeControoler.menuButton</c>): the four townspeople, the gate to the world map,
/// the bag and the item box, with the ticket badge on the knight. Other
/// windows add their own button with <see cref="AddButton"/>.
/// </summary>
public static class HomeMenuBuilder
{
    private static readonly Vector2 Wide = new(172, 104);
    private static readonly Vector2 Small = new(150, 60);

    /// <summary>Where each slot's button sits and how big it is.</summary>
    public static (Vector2 At, Vector2 Size) Place(HomeMenuSlot slot) => slot switch
    {
        HomeMenuSlot.Merchant => (new(-270, -485), Wide),
        HomeMenuSlot.Knight => (new(-90, -485), Wide),
        HomeMenuSlot.Blacksmith => (new(90, -485), Wide),
        HomeMenuSlot.Informant => (new(270, -485), Wide),
        HomeMenuSlot.Map => (new(-270, -600), Wide),
        HomeMenuSlot.Bag => (new(-90, -600), Wide),
        HomeMenuSlot.ItemBox => (new(90, -600), Wide),
        HomeMenuSlot.Status => (new(270, -600), Wide),
        HomeMenuSlot.Settings => (new(290, HomeHudBuilder.TopRowY - 70), Small),
        HomeMenuSlot.Help => (new(290, HomeHudBuilder.TopRowY - 140), Small),
        _ => (new(290, HomeHudBuilder.TopRowY - 210), Small),
    };

    public static void Build(HomeSceneParts scene)
    {
        var home = scene.Home;
        var setting = scene.Setting;
        home.menuButton = new GameObject("MenuButton", scene.Menus);
        AddButton(scene, HomeMenuSlot.Merchant, "商人", home.OpenShopWindow);
        var knight = AddButton(scene, HomeMenuSlot.Knight, "騎士", home.OpenStatsuBuildWindow);
        AddButton(scene, HomeMenuSlot.Blacksmith, "鍛冶屋", home.OpenItemGreadUoWindow);
        AddButton(scene, HomeMenuSlot.Informant, "情報屋", home.OpenRankBattleWindow);
        AddButton(scene, HomeMenuSlot.Map, "出発", home.OpenMapWindow);
        AddButton(scene, HomeMenuSlot.Bag, "持ち物", () => setting.uiControoler?.OpenItemWindow(ItemWindowType.BAG));
        AddButton(scene, HomeMenuSlot.ItemBox, "アイテム\nBOX", () => setting.uiControoler?.ItemBoxOpenWindow());
        (home.bage[0], home.bageText[0]) = HomeHudBuilder.Badge(knight.Transform, "TicketBadge", new Vector2(68, 38));
    }

    /// <summary>A hub button in <paramref name="slot"/> that runs <paramref name="onClick"/>.</summary>
    public static Button AddButton(HomeSceneParts scene, HomeMenuSlot slot, string label, Action onClick)
    {
        var (at, size) = Place(slot);
        var button = Ui.Button(scene.Home.menuButton.Transform, slot + "Button", label, at, size, onClick);
        var image = button.GetComponent<Image>()!;
        image.Sprite = "rounded";
        image.Color = slot >= HomeMenuSlot.Settings ? new Color(0.16f, 0.15f, 0.2f, 0.9f) : new Color(0.3f, 0.22f, 0.16f, 0.95f);
        var text = button.GetComponentInChildren<Label>()!;
        text.FontSize = slot >= HomeMenuSlot.Settings ? 24 : 30;
        return button;
    }
}
