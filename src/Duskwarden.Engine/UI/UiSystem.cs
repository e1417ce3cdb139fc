using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// The widget side of a frame: which widget is under the pointer, clicks on buttons, dragging
/// sliders and scroll lists, focus and typing for text fields, and the swipe events.
/// </summary>
public sealed class UiSystem
{
    private readonly EngineHost host;
    private readonly List<UiDrawItem> scratch = new();
    private Button? pressedButton;
    private Slider? pressedSlider;
    private IScrollViewport? pressedList;
    private Vector2 lastPointer;
    private bool movedTooFar;

    internal UiSystem(EngineHost host) => this.host = host;

    /// <summary>A press that travels further than this (pixels) is a drag, not a click. 30.</summary>
    public float ClickSlop { get; set; } = 30f;

    /// <summary>The text field that receives typing, or null.</summary>
    public TextField? FocusedField { get; private set; }

    /// <summary>
    /// Top screen canvases on active objects, in draw order (sort order, then creation order). A canvas
    /// inside another canvas's tree draws as part of that tree, in its place.
    /// </summary>
    public List<Canvas> ScreenCanvases() =>
        host.FindComponents<Canvas>().Where(c => !c.WorldSpace && !InsideAnotherCanvas(c))
            .OrderBy(c => c.SortOrder).ToList(); // OrderBy is stable: creation order within a sort order

    /// <summary>Top world canvases on active objects.</summary>
    public List<Canvas> WorldCanvases() => host.FindComponents<Canvas>().Where(c => c.WorldSpace && !InsideAnotherCanvas(c)).ToList();

    private static bool InsideAnotherCanvas(Canvas c)
    {
        for (var t = c.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() != null) return true;
        return false;
    }

    /// <summary>Every widget of the screen canvases in draw order (later items on top).</summary>
    public void CollectDrawList(List<UiDrawItem> into)
    {
        foreach (var c in ScreenCanvases()) CollectDrawList(c, into);
    }

    /// <summary>The widgets of one canvas in draw order: parents before children, later siblings on top.</summary>
    public void CollectDrawList(Canvas canvas, List<UiDrawItem> into) => Walk(canvas.GameObject, null, into);

    private static void Walk(GameObject go, Rect? clip, List<UiDrawItem> into)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        Rect? childClip = clip;
        foreach (var c in go.components)
        {
            if (c is not Widget w || c.IsDestroyed) continue;
            into.Add(new UiDrawItem(w, clip));
            if (w is IScrollViewport)
            {
                var r = w.ScreenRect;
                childClip = clip.HasValue ? clip.Value.Intersect(r) : r;
            }
        }
        foreach (var child in go.Transform.children) Walk(child.GameObject, childClip, into);
    }

    /// <summary>The topmost click-catching widget at <paramref name="point"/> (reference pixels, y up), or null.</summary>
    public Widget? HitTest(Vector2 point)
    {
        scratch.Clear();
        CollectDrawList(scratch);
        for (int i = scratch.Count - 1; i >= 0; i--)
        {
            var (w, clip) = scratch[i];
            if (!w.RaycastTarget) continue;
            if (clip.HasValue && !clip.Value.Contains(point)) continue;
            if (w.ScreenRect.Contains(point)) return w;
        }
        return null;
    }

    /// <summary>The nearest component of type <typeparamref name="T"/> on the widget's object or a parent.</summary>
    private static T? Nearest<T>(Widget? w) where T : Component
    {
        for (var t = w?.Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The nearest scroll viewport on the widget's object or a parent, or null.</summary>
    private static IScrollViewport? NearestViewport(Widget? w)
    {
        for (var t = w?.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.components)
                if (c is IScrollViewport v && !c.IsDestroyed) return v;
        return null;
    }

    /// <summary>Gives a text field the keyboard focus (null: none). The field losing it ends its editing.</summary>
    public void Focus(TextField? field)
    {
        if (FocusedField == field) return;
        var old = FocusedField;
        FocusedField = field;
        if (old != null)
        {
            old.IsFocused = false;
            if (!old.IsDestroyed) old.OnEndEdit.Invoke(host, old.Text);
        }
        if (field != null) field.IsFocused = true;
    }

    internal void Dispatch()
    {
        var input = host.Input;
        input.RaiseSwipes();
        var p = input.PointerPosition;

        if (input.PointerDownThisFrame)
        {
            var hit = HitTest(p);
            pressedButton = Nearest<Button>(hit);
            pressedSlider = hit as Slider;
            pressedList = NearestViewport(hit);
            movedTooFar = false;
            lastPointer = p;
            var field = hit as TextField;
            Focus(field != null && field.Interactable ? field : null);
            if (pressedSlider is { Interactable: true }) pressedSlider.DragTo(p.X);
        }
        else if (input.PointerHeld)
        {
            if (Vector2.Distance(p, input.PressPosition) > ClickSlop) movedTooFar = true;
            if (pressedSlider is { Interactable: true, IsDestroyed: false } s && s.GameObject.ActiveInHierarchy) s.DragTo(p.X);
            else if (pressedList is Widget { IsDestroyed: false } list && movedTooFar && list.GameObject.ActiveInHierarchy) pressedList.ScrollBy(p.Y - lastPointer.Y);
            lastPointer = p;
        }

        if (input.PointerUpThisFrame)
        {
            if (pressedButton != null && !movedTooFar && Nearest<Button>(HitTest(p)) == pressedButton)
                pressedButton.Click();
            pressedButton = null;
            pressedSlider = null;
            pressedList = null;
        }

        if (input.ScrollThisFrame != 0f && NearestViewport(HitTest(p)) is { } wheelList) wheelList.ScrollBy(input.ScrollThisFrame);

        if (FocusedField != null && (FocusedField.IsDestroyed || !FocusedField.GameObject.ActiveInHierarchy)) Focus(null);
        foreach (var typed in input.TypedThisFrame)
        {
            var f = FocusedField;
            if (f == null) break;
            if (typed == "\n")
            {
                f.OnSubmit.Invoke(host, f.Text);
                Focus(null);
            }
            else if (f.Interactable) f.Type(typed);
        }
    }

    internal void OnObjectDestroyed(GameObject go)
    {
        if (FocusedField != null && FocusedField.IsDestroyed) { FocusedField.IsFocused = false; FocusedField = null; }
        if (pressedButton?.IsDestroyed == true) pressedButton = null;
        if (pressedSlider?.IsDestroyed == true) pressedSlider = null;
        if (pressedList is Component { IsDestroyed: true }) pressedList = null;
    }
}
