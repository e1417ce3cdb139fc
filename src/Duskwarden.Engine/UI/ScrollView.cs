namespace Duskwarden.Engine;

/// <summary>
/// A viewport (this widget's rectangle) over one content object that the player drags up and down.
/// The content's origin sits at the viewport's top edge, centred, and its children are placed
/// downwards from there; <see cref="ContentHeight"/> says how far they reach. The renderer clips the
/// content to the viewport, and presses outside it miss what it hides.
/// </summary>
public sealed class ScrollView : Widget, IScrollViewport
{
    private GameObject? content;
    private float scroll;
    private float contentHeight;

    public ScrollView() => Color = Color.Clear;

    /// <summary>The object that holds what scrolls.</summary>
    public GameObject Content
    {
        get
        {
            if (content == null || content.IsDestroyed)
            {
                content = new GameObject("Content", Transform);
                Layout();
            }
            return content;
        }
    }

    /// <summary>How far the content reaches down from its origin, in pixels.</summary>
    public float ContentHeight
    {
        get => contentHeight;
        set
        {
            contentHeight = float.IsNaN(value) || value < 0f ? 0f : value;
            scroll = Math.Clamp(scroll, 0f, MaxScroll);
            Layout();
        }
    }

    public float MaxScroll => Math.Max(0f, ContentHeight - Size.Y);

    /// <summary>Pixels scrolled from the top (0 shows the content's top at the viewport's top).</summary>
    public float ScrollPosition
    {
        get => scroll;
        set
        {
            scroll = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, MaxScroll);
            Layout();
        }
    }

    public void ScrollBy(float pixelsUp) => ScrollPosition = scroll + pixelsUp;

    private void Layout()
    {
        if (content != null && !content.IsDestroyed)
            content.Transform.LocalPosition = new System.Numerics.Vector3(0f, Size.Y / 2f + scroll, 0f);
    }
}
