using System.Numerics;

namespace Duskwarden;

/// <summary>The widgets the status, perk, training and draw windows are made of, in one style.</summary>
public static class GrowthUi
{
    public static readonly Color Ink = HomeHudBuilder.Ink;
    public static readonly Color Gold = HomeHudBuilder.Gold;
    public static readonly Color Dim = new(0.72f, 0.7f, 0.66f);
    public static readonly Color PanelColor = new(0.07f, 0.065f, 0.09f);
    public static readonly Color PlateColor = new(0.16f, 0.15f, 0.19f, 0.95f);

    /// <summary>A window background that catches presses.</summary>
    public static Panel Window(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var p = Ui.Panel(parent, name, position, size, PanelColor);
        p.Sprite = "window";
        return p;
    }

    public static Label Text(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize,
        Color color, TextAlign align = TextAlign.Center)
    {
        var l = Ui.Label(parent, name, text, position, size, fontSize, color);
        l.Alignment = align;
        return l;
    }

    /// <summary>A button drawn as an outline (its own image) with its caption inside, over a dark fill.</summary>
    public static Button FrameButton(Transform parent, string name, string caption, Vector2 position, Vector2 size, Action? onClick = null)
    {
        var b = Ui.Button(parent, name, caption, position, size, onClick);
        var frame = b.GetComponent<Image>()!;
        frame.Sprite = "frame";
        frame.Color = Color.White;
        // Inside the outline and under the caption.
        var fill = Ui.Image(b.Transform, "Fill", Vector2.Zero, size - new Vector2(8, 8), null, new Color(0.2f, 0.19f, 0.24f, 0.95f));
        fill.RaycastTarget = false;
        fill.Transform.SiblingIndex = 0;
        var label = b.GetComponentInChildren<Label>()!;
        label.FontSize = Math.Min(30f, size.Y * 0.42f);
        return b;
    }

    /// <summary>A thin line across a window.</summary>
    public static void Rule(Transform parent, string name, float y, float width)
    {
        var line = Ui.Image(parent, name, new Vector2(0, y), new Vector2(width, 2), null, new Color(1f, 0.85f, 0.5f, 0.35f));
        line.RaycastTarget = false;
    }
}
