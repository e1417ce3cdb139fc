namespace Duskwarden;

/// <summary>Hiding and showing the item window around a question asked over it.</summary>
public static class ItemWindowView
{
    /// <summary>Hides the item window and its three detail plates.</summary>
    public static void Hide(SettingManerger setting)
    {
        var window = setting.ItemWindowControoler;
        if (window == null) return;
        window.GameObject.SetActive(false);
        foreach (var plate in window.itemPlate)
            if (plate != null) plate.GameObject.SetActive(false);
    }

    /// <summary>Shows the item window again (its plates stay hidden until a cell is tapped).</summary>
    public static void Show(SettingManerger setting) => setting.ItemWindowControoler?.GameObject.SetActive(true);
}
