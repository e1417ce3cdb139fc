using System.Numerics;

namespace Duskwarden;

/// <summary>The common pieces of the town's windows: a frame that blocks what lies behind, a title, a plain button.</summary>
public static class WindowParts
{
    public static readonly Color Frame = new(0.09f, 0.08f, 0.1f, 0.96f);
    public static readonly Color Inset = new(0.2f, 0.17f, 0.15f, 0.95f);
    public static readonly Color TitleColor = new(1f, 0.87f, 0.6f);

    /// <summary>A window root: a panel of <paramref name="size"/> at <paramref name="position"/>, created hidden.</summary>
    public static Panel Window(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var panel = Ui.Panel(parent, name, position, size, Frame);
        panel.GameObject.SetActive(false);
        return panel;
    }

    /// <summary>A title line across the top of <paramref name="window"/>.</summary>
    public static Label Title(Panel window, string text)
    {
        var title = Ui.Label(window.Transform, "Title", text, new Vector2(0, window.Size.Y / 2f - 50), new Vector2(window.Size.X - 40, 60), 36, TitleColor);
        return title;
    }

    /// <summary>A button whose label has <paramref name="fontSize"/>; its handler is added by the caller.</summary>
    public static Button Button(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize)
    {
        var button = Ui.Button(parent, name, text, position, size);
        LabelOf(button).FontSize = fontSize;
        return button;
    }

    /// <summary>The label of a button made by <see cref="Ui.Button"/>.</summary>
    public static Label LabelOf(Button button) => button.GetComponentInChildren<Label>()!;
}
