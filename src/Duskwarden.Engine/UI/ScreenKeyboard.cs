using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// The on-screen keyboard's stand-in: a full-screen overlay with a text field (focused, so typed text
/// goes there), "決定" to finish and "キャンセル" to cancel. Callers poll <see cref="Status"/> and
/// <see cref="Text"/> each frame, as with a phone keyboard.
/// </summary>
public sealed class ScreenKeyboard
{
    private readonly GameObject overlay;
    private readonly TextField textField;

    private ScreenKeyboard(string text, string placeholder, int characterLimit, KeyboardType type)
    {
        Type = type;
        var canvas = Canvas.Create("ScreenKeyboard", sortOrder: 900);
        overlay = canvas.GameObject;
        var root = canvas.Transform;
        Ui.Panel(root, "Shade", Vector2.Zero, new Vector2(Screen.Width, Screen.Height), new Color(0, 0, 0, 0.6f));
        textField = Ui.TextField(root, "Field", new Vector2(0, 120), new Vector2(640, 90), placeholder, characterLimit);
        textField.Text = text;
        textField.OnSubmit.AddListener(_ => Finish(KeyboardStatus.Done));
        Ui.Button(root, "Done", "決定", new Vector2(150, -20), new Vector2(240, 90), () => Finish(KeyboardStatus.Done));
        Ui.Button(root, "Cancel", "キャンセル", new Vector2(-150, -20), new Vector2(240, 90), () => Finish(KeyboardStatus.Canceled));
        textField.Focus();
    }

    /// <summary>Opens the keyboard with an initial text and a placeholder. Only one is open at a time; opening another closes the first (canceled).</summary>
    public static ScreenKeyboard Open(string text, KeyboardType type = KeyboardType.Default, bool autocorrection = true,
        bool multiline = false, bool secure = false, bool alert = false, string placeholder = "", int characterLimit = 0)
    {
        if (Current is { Status: KeyboardStatus.Visible }) Current.Finish(KeyboardStatus.Canceled);
        Current = new ScreenKeyboard(text ?? "", placeholder ?? "", characterLimit, type);
        return Current;
    }

    /// <summary>The keyboard opened last, or null.</summary>
    public static ScreenKeyboard? Current { get; private set; }

    public KeyboardType Type { get; }

    public KeyboardStatus Status { get; private set; } = KeyboardStatus.Visible;

    /// <summary>The text as typed so far (final once <see cref="Status"/> is Done).</summary>
    public string Text => textField.Text;

    /// <summary>True while the keyboard is shown.</summary>
    public bool Active => Status == KeyboardStatus.Visible;

    /// <summary>Puts the keyboard away without changing its status (the caller has read it).</summary>
    public void Close()
    {
        if (!overlay.IsDestroyed) GameObject.Destroy(overlay);
        if (Current == this) Current = null;
    }

    private void Finish(KeyboardStatus status)
    {
        if (Status != KeyboardStatus.Visible) return;
        Status = status;
        if (!overlay.IsDestroyed) GameObject.Destroy(overlay);
    }
}
