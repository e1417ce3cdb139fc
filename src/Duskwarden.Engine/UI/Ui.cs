/*
 * Builds each widget the same way: Make creates a named child object and places it, then the
 * factory adds the component, sets its properties and returns it for further wiring. Button is the
 * composite one, calling Image and Label to form a two-object tree. No state is kept here, so the
 * parent's tree holds what is built.
 */
using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>Short ways to build widget trees in code. Positions are pixels from the parent's centre, y up.</summary>
public static class Ui
{
    private static GameObject Make(Transform parent, string name, Vector2 position)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(position, 0f);
        return go;
    }

    public static Panel Panel(Transform parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var p = Make(parent, name, position).AddComponent<Panel>();
        p.Size = size;
        p.Color = color;
        return p;
    }

    public static Image Image(Transform parent, string name, Vector2 position, Vector2 size, string? sprite, Color color)
    {
        var i = Make(parent, name, position).AddComponent<Image>();
        i.Size = size;
        i.Sprite = sprite;
        i.Color = color;
        return i;
    }

    public static Label Label(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var l = Make(parent, name, position).AddComponent<Label>();
        l.Text = text;
        l.Size = size;
        l.FontSize = fontSize;
        l.Color = color;
        return l;
    }

    /// <summary>A button: an image that catches the press, the button, and a centred label child named "Text".</summary>
    public static Button Button(Transform parent, string name, string text, Vector2 position, Vector2 size, Action? onClick = null)
    {
        // The button component must share the image's object or sit above it, because UiSystem
        // finds it by climbing from the widget that was hit.
        var img = Image(parent, name, position, size, null, new Color(0.25f, 0.22f, 0.2f, 0.95f));
        var b = img.GameObject.AddComponent<Button>();
        // Text takes half the button's height, capped at 34: a height of 40 gives 20, while 90
        // gives 34 rather than 45.
        Label(img.Transform, "Text", text, Vector2.Zero, size, Math.Min(34f, size.Y * 0.5f), Color.White);
        if (onClick != null) b.OnClick.AddListener(onClick);
        return b;
    }

    public static Slider Slider(Transform parent, string name, Vector2 position, Vector2 size, float min, float max, float value)
    {
        var s = Make(parent, name, position).AddComponent<Slider>();
        s.Size = size;
        s.MinValue = min;
        s.MaxValue = max;
        // Set after both bounds, since the setter clamps at once: with the default 0 to 1 range,
        // 50 would become 1.
        s.Value = value;
        return s;
    }

    public static TextField TextField(Transform parent, string name, Vector2 position, Vector2 size, string placeholder, int characterLimit = 0)
    {
        var f = Make(parent, name, position).AddComponent<TextField>();
        f.Size = size;
        f.Placeholder = placeholder;
        f.CharacterLimit = characterLimit;
        return f;
    }

    public static ScrollList ScrollList(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var s = Make(parent, name, position).AddComponent<ScrollList>();
        // Rows appear only once the caller sets DataSource and calls ReloadData, which uses this
        // height to choose the visible cells.
        s.Size = size;
        return s;
    }
}
