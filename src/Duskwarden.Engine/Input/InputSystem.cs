using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// The pointer (a touch or the mouse) as the frame sees it, swipe reports and typed text.
/// Positions are reference pixels, origin bottom-left, y up (<see cref="Screen"/>).
/// <para>Two ways in: the desktop calls <see cref="SetPointer"/> before each step with the live state;
/// tests script frames with <see cref="Tap(float, float)"/> and <see cref="Swipe"/>, which queue one
/// sample per frame and take precedence over the live state while queued.</para>
/// </summary>
public sealed class InputSystem
{
    private readonly EngineHost host;
    private readonly Queue<PointerSample> scripted = new();
    private readonly List<SwipeReport> swipesThisFrame = new();
    private readonly List<string> typedQueue = new();
    private PointerSample live;
    private bool wasDown;
    private bool swiping;

    internal InputSystem(EngineHost host) => this.host = host;

    /// <summary>A swipe report must have moved at least this far from the start (pixels). 10.</summary>
    public float SwipeMinDistance { get; set; } = 10f;

    // ----- this frame -----

    /// <summary>The primary pointer went down this frame. Every reader sees it; widgets don't consume it.</summary>
    public bool PointerDownThisFrame { get; private set; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerUpThisFrame { get; private set; }

    /// <summary>The pointer is held down.</summary>
    public bool PointerHeld { get; private set; }

    /// <summary>Where the pointer is (or was last).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Where the current (or last) press started.</summary>
    public Vector2 PressPosition { get; private set; }

    /// <summary>The swipe reports of this frame (also raised through <see cref="SwipeInProgress"/> in the UI phase).</summary>
    public IReadOnlyList<SwipeReport> SwipesThisFrame => swipesThisFrame;

    /// <summary>Text typed this frame, in order (for the focused text field).</summary>
    public IReadOnlyList<string> TypedThisFrame => typedThisFrame;
    private readonly List<string> typedThisFrame = new();

    /// <summary>Raised in the UI phase for each swipe report of the frame. Subscribe in OnEnable, leave in OnDisable.</summary>
    public event Action<SwipeReport>? SwipeInProgress;

    // ----- feeding -----

    /// <summary>The live pointer state for the coming frames (the desktop calls this before every step).</summary>
    public void SetPointer(bool down, Vector2 position) => live = new PointerSample(down, position);

    /// <summary>Queues one frame's pointer state (scripted input).</summary>
    public void Enqueue(PointerSample sample) => scripted.Enqueue(sample);

    /// <summary>A tap: down at the point in the next frame, up in the frame after.</summary>
    public void Tap(float x, float y) => Tap(new Vector2(x, y));

    public void Tap(Vector2 p)
    {
        scripted.Enqueue(new PointerSample(true, p));
        scripted.Enqueue(new PointerSample(false, p));
    }

    /// <summary>
    /// A swipe from <paramref name="from"/> to <paramref name="to"/>: down at the start, then
    /// <paramref name="frames"/> frames of movement in equal steps, then up at the end.
    /// </summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 5)
    {
        frames = Math.Max(1, frames);
        scripted.Enqueue(new PointerSample(true, from));
        for (int i = 1; i <= frames; i++) scripted.Enqueue(new PointerSample(true, Vector2.Lerp(from, to, i / (float)frames)));
        scripted.Enqueue(new PointerSample(false, to));
    }

    /// <summary>Scripted frames not yet used.</summary>
    public int QueuedFrames => scripted.Count;

    /// <summary>A turn of the mouse wheel this frame, in pixels (positive: towards the end of a list); scrolls the list under the pointer.</summary>
    public void Scroll(float pixels) => scrollQueue += pixels;
    private float scrollQueue;

    /// <summary>Wheel scrolling of this frame.</summary>
    public float ScrollThisFrame { get; private set; }

    /// <summary>Text typed on the keyboard (any script, Japanese included) for the focused text field.</summary>
    public void TypeText(string text)
    {
        if (!string.IsNullOrEmpty(text)) typedQueue.Add(text);
    }

    /// <summary>The backspace key (removes the last character of the focused text field).</summary>
    public void Backspace() => typedQueue.Add("\b");

    /// <summary>The enter key (ends editing of the focused text field).</summary>
    public void Submit() => typedQueue.Add("\n");

    // ----- sampling (input phase) -----

    internal void Sample()
    {
        var s = scripted.Count > 0 ? scripted.Dequeue() : live;
        if (scripted.Count == 0 && s != live && !s.Down) live = s; // a finished script leaves the pointer up where it ended
        PointerDownThisFrame = s.Down && !wasDown;
        PointerUpThisFrame = !s.Down && wasDown;
        PointerHeld = s.Down;
        var previous = PointerPosition;
        PointerPosition = s.Position;
        swipesThisFrame.Clear();
        if (PointerDownThisFrame) { PressPosition = s.Position; swiping = false; }
        else if (s.Down && s.Position != previous)
        {
            if (swiping || Vector2.Distance(PressPosition, s.Position) >= SwipeMinDistance)
            {
                swiping = true;
                swipesThisFrame.Add(new SwipeReport(PressPosition, s.Position));
            }
        }
        wasDown = s.Down;
        ScrollThisFrame = scrollQueue;
        scrollQueue = 0f;
        typedThisFrame.Clear();
        typedThisFrame.AddRange(typedQueue);
        typedQueue.Clear();
    }

    internal void RaiseSwipes()
    {
        if (swipesThisFrame.Count == 0 || SwipeInProgress == null) return;
        foreach (var r in swipesThisFrame.ToArray())
        {
            foreach (var d in SwipeInProgress.GetInvocationList())
            {
                try { ((Action<SwipeReport>)d)(r); }
                catch (Exception ex) { host.ReportScriptError("swipe handler", ex); }
            }
        }
    }
}
