using System.Numerics;

namespace Duskwarden;

/// <summary>The share buttons: the defeat menu's screenshot share and the jewel shop's text share.</summary>
public static class ShareButtonBuilder
{
    /// <summary>
    /// The defeat menu's share button, hidden. Its share runs on an object of its own: the button is
    /// hidden while the screenshot is taken, and that must not end the share.
    /// </summary>
    public static GameObject Battle(SettingManerger setting, Transform canvas, Vector2 at)
    {
        var sharer = new GameObject("ShearButtonScript").AddComponent<ShearButtonScript>();
        sharer.battleView = setting.battleView;
        sharer.battleControoler = setting.battleControoler;
        var button = Button(canvas, "BattleTweetButton", "スクショをシェアして\nアイテムを取り戻す", at, new Vector2(480, 104));
        button.OnClick.AddListener(sharer, nameof(ShearButtonScript.ShearButton));
        sharer.shearButton = button.GameObject;
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    /// <summary>The jewel shop's share button: it carries its share, and goes away once it has shared.</summary>
    public static GameObject Shop(SettingManerger setting, Transform parent, Vector2 at)
    {
        var button = Button(parent, "ShearButton", "シェアして\n" + ShearButtonScript.ShareJewels + "ジュエル", at, new Vector2(260, 96));
        var sharer = button.GameObject.AddComponent<ShearButtonScript>();
        sharer.battleView = setting.battleView;
        button.OnClick.AddListener(sharer, nameof(ShearButtonScript.ShearButton));
        return button.GameObject;
    }

    private static Button Button(Transform parent, string name, string text, Vector2 at, Vector2 size)
    {
        var button = WindowParts.Button(parent, name, text, at, size, 26);
        var image = button.GetComponent<Image>()!;
        image.Sprite = "rounded";
        image.Color = new Color(0.16f, 0.42f, 0.72f, 0.95f);
        return button;
    }
}
