namespace Duskwarden.Engine;

/// <summary>
/// A text label. '\n' breaks lines; <c>&lt;color=#rrggbb&gt;…&lt;/color&gt;</c> colours parts while
/// <see cref="Markup"/> is on. Set <see cref="Markup"/> off for text the player typed, so it is shown
/// exactly as written. Long lines wrap at the label's width when <see cref="WordWrap"/> is on (the
/// renderer measures the glyphs). Labels don't catch presses unless told to.
/// </summary>
public sealed class Label : Widget
{
    private string text = "";
    private List<List<TextRun>>? lines;
    private Color linesColor;
    private bool linesMarkup;

    public Label()
    {
        RaycastTarget = false;
        Size = new(300, 60);
    }

    public string Text
    {
        get => text;
        set { text = value ?? ""; lines = null; }
    }

    /// <summary>Colour tags are read (true, the default) or shown literally (false).</summary>
    public bool Markup { get; set; } = true;

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize { get; set; } = 28f;

    public TextAlign Alignment { get; set; } = TextAlign.Center;

    public bool WordWrap { get; set; } = true;

    /// <summary>The text as lines of coloured runs, ready to draw.</summary>
    public IReadOnlyList<IReadOnlyList<TextRun>> Lines
    {
        get
        {
            if (lines == null || linesColor != Color || linesMarkup != Markup)
            {
                lines = RichText.Parse(text, Color, Markup);
                linesColor = Color;
                linesMarkup = Markup;
            }
            return lines;
        }
    }

    /// <summary>The text as a reader sees it (tags removed when markup is on).</summary>
    public string PlainText => RichText.Plain(text, Markup);

    protected override void OnCloned(Func<object?, object?> remap) => lines = null;
}
