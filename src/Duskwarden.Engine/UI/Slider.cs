namespace Duskwarden.Engine;

/// <summary>
/// A horizontal bar with a value between <see cref="MinValue"/> and <see cref="MaxValue"/>; the HP and
/// rage bars, and the volume controls (which the player drags when <see cref="Interactable"/>).
/// Drawn as a track in <see cref="BackgroundColor"/> and a fill in <see cref="FillColor"/>.
/// </summary>
public sealed class Slider : Widget
{
    private float min, max = 1f, value;

    public Slider()
    {
        Size = new(400, 30);
        Color = Color.White;
    }

    public float MinValue { get => min; set { min = value; Value = this.value; } }
    public float MaxValue { get => max; set { max = value; Value = this.value; } }

    /// <summary>Rounds values to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>The value, kept inside [min, max]; setting it from code does not raise <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set => this.value = Clamp(value);
    }

    public float NormalizedValue => max > min ? (value - min) / (max - min) : 0f;

    /// <summary>The player may drag it.</summary>
    public bool Interactable { get; set; } = true;

    public Color FillColor { get; set; } = new(0.85f, 0.2f, 0.2f);
    public Color BackgroundColor { get; set; } = new(0.15f, 0.15f, 0.15f, 0.8f);

    /// <summary>Raised when the player drags the value to a new number.</summary>
    public UiEvent<float> OnValueChanged { get; private set; } = new();

    private float Clamp(float v)
    {
        if (float.IsNaN(v)) v = min;
        float lo = Math.Min(min, max), hi = Math.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    internal void DragTo(float screenX)
    {
        var r = ScreenRect;
        float t = r.Width > 0 ? Math.Clamp((screenX - r.X) / r.Width, 0f, 1f) : 0f;
        float v = Clamp(min + (max - min) * t);
        if (v == value) return;
        value = v;
        OnValueChanged.Invoke(GameObject.Host, v);
    }

    protected override void OnCloned(Func<object?, object?> remap) => OnValueChanged = OnValueChanged.CopyFor(remap);
}
