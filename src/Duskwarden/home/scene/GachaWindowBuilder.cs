/*
 * Builds the perk draw window as a hidden tree and returns its ParkGatyaWindow, with the widget
 * references that component holds already assigned. The town entry point supplies the shared black
 * feed if the registry has none, then stores the window on the home controller. The other overload
 * fills the growth look entries, then nests the result panel inside the backdrop.
 */
using System.Numerics;

namespace Duskwarden;

/// <summary>
/// The perk draw: a screen-wide backdrop that holds presses while the draw runs, and the result panel
/// with the perk's icon in two rarity frames, its rarity, name and effects, and close.
/// </summary>
public static class GachaWindowBuilder
{
    public static void Build(HomeSceneParts scene)
    {
        scene.Setting.blackFeed ??= BattleHud.BlackFeed();
        scene.Home.parkGatyaWindow = Build(scene.Setting, scene.Windows, scene.Home);
    }

    /// <summary>The perk draw under <paramref name="canvas"/>, hidden.</summary>
    public static ParkGatyaWindow Build(SettingManerger setting, Transform canvas, HomeControoler home)
    {
        GrowthLook.Fill(setting);
        var root = Ui.Panel(canvas, "ParkGatyaWindow", Vector2.Zero, new Vector2(Screen.Width + 40, Screen.Height + 40), new Color(0, 0, 0, 0.35f));
        var gatya = root.GameObject.AddComponent<ParkGatyaWindow>();
        gatya.homeControoler = home;

        var result = GrowthUi.Window(root.Transform, "Result", new Vector2(0, 60), new Vector2(620, 780));
        var t = result.Transform;
        gatya.window = result.GameObject;
        // The panel is 780 high, so its edges lie at 390 and -390; each 6-high bar spans 382 to
        // 388, just inside.
        var barTop = Ui.Image(t, "Bar0", new Vector2(0, 385), new Vector2(600, 6), null, GrowthUi.Gold);
        var barBottom = Ui.Image(t, "Bar1", new Vector2(0, -385), new Vector2(600, 6), null, GrowthUi.Gold);
        gatya.bar = [barTop, barBottom];

        GrowthUi.Text(t, "Title", "特別訓練の成果", new Vector2(0, 330), new Vector2(500, 52), 36, GrowthUi.Gold);
        // Sizes step down by 30 (236, 206, 176), leaving a 15-wide ring around each inner image,
        // all on one centre.
        var outer = Ui.Image(t, "FrameOuter", new Vector2(0, 160), new Vector2(236, 236), "frame", Color.White);
        var inner = Ui.Image(t, "FrameInner", new Vector2(0, 160), new Vector2(206, 206), "frame", Color.White);
        var icon = Ui.Image(t, "Icon", new Vector2(0, 160), new Vector2(176, 176), null, Color.White);
        foreach (var image in (Image[])[outer, inner, icon]) image.RaycastTarget = false;
        // Index order runs from the inside out, the reverse of creation: 0 icon, 1 inner frame, 2
        // outer frame.
        gatya.iconSprite = [icon, inner, outer];

        var rarity = GrowthUi.Text(t, "Rarity", "", new Vector2(0, 10), new Vector2(400, 44), 30, Color.White);
        var name = GrowthUi.Text(t, "Name", "", new Vector2(0, -45), new Vector2(560, 56), 42, GrowthUi.Ink);
        var effects = GrowthUi.Text(t, "Effects", "", new Vector2(0, -170), new Vector2(560, 170), 28, GrowthUi.Ink);
        // Rarity comes last here although it stands highest on the panel.
        gatya.text = [name, effects, rarity];

        GrowthUi.FrameButton(t, "Close", "閉じる", new Vector2(0, -320), new Vector2(250, 80), home.CloseGatyaWindow);
        // Panel and backdrop are switched off separately, so activating the backdrop alone still
        // leaves the result hidden.
        result.GameObject.SetActive(false);
        root.GameObject.SetActive(false);
        return gatya;
    }
}
