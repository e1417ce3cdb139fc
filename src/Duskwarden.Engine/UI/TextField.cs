using System.Globalization;

namespace Duskwarden.Engine;

/// <summary>
/// A one-line text entry (the stand-in for the on-screen keyboard's field). A press focuses it;
/// typed text (any script, Japanese included) goes into the focused field, backspace removes the last
/// character, enter ends editing. The text is always shown literally.
/// </summary>
public sealed class TextField : Widget
{
    private string text = "";

    public TextField()
    {
        Size = new(500, 80);
        Color = new Color(1, 1, 1, 0.95f);
    }

    public string Text
    {
        get => text;
        set => text = Limit(value ?? "");
    }

    /// <summary>Shown greyed while the text is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>Most UTF-16 units accepted (0: no limit). Input beyond it is dropped, never half a character.</summary>
    public int CharacterLimit { get; set; }

    public float FontSize { get; set; } = 32f;
    public Color TextColor { get; set; } = Color.Black;

    public bool IsFocused { get; internal set; }

    public bool Interactable { get; set; } = true;

    public UiEvent<string> OnValueChanged { get; private set; } = new();

    /// <summary>Raised when editing ends (enter, or focus moving away).</summary>
    public UiEvent<string> OnEndEdit { get; private set; } = new();

    /// <summary>Raised by the enter key.</summary>
    public UiEvent<string> OnSubmit { get; private set; } = new();

    public void Focus() => GameObject.Host.Ui.Focus(this);

    internal void Type(string typed)
    {
        var before = text;
        foreach (var piece in SplitKeys(typed))
        {
            if (piece == "\b")
            {
                if (text.Length > 0)
                {
                    var elements = StringInfo.ParseCombiningCharacters(text);
                    text = text[..elements[^1]];
                }
            }
            else text = Limit(text + piece);
        }
        if (text != before) OnValueChanged.Invoke(GameObject.Host, text);
    }

    private static IEnumerable<string> SplitKeys(string typed)
    {
        int start = 0;
        for (int i = 0; i < typed.Length; i++)
            if (typed[i] == '\b')
            {
                if (i > start) yield return typed[start..i];
                yield return "\b";
                start = i + 1;
            }
        if (start < typed.Length) yield return typed[start..];
    }

    private string Limit(string s)
    {
        s = s.Replace("\n", "").Replace("\r", "");
        if (CharacterLimit <= 0 || s.Length <= CharacterLimit) return s;
        int cut = CharacterLimit;
        if (char.IsHighSurrogate(s[cut - 1])) cut--;
        return s[..cut];
    }

    protected override void OnCloned(Func<object?, object?> remap)
    {
        OnValueChanged = OnValueChanged.CopyFor(remap);
        OnEndEdit = OnEndEdit.CopyFor(remap);
        OnSubmit = OnSubmit.CopyFor(remap);
        IsFocused = false;
    }
}
