using System.Numerics;

namespace Duskwarden.Engine;

/// <summary>
/// A vertical list of cells inside a viewport (this widget's rectangle), filled by an
/// <see cref="IScrollListDataSource"/>. Only the cells in view exist as active objects; a cell that
/// scrolls out is hidden and handed out again by <see cref="GetCellView"/>. The player scrolls by
/// dragging inside the viewport; the renderer clips the cells to it.
/// </summary>
public sealed class ScrollList : Widget, IScrollViewport
{
    private GameObject? content;
    private Dictionary<int, ScrollCell> active = new();
    private Dictionary<GameObject, Stack<ScrollCell>> pool = new();
    private float[] starts = Array.Empty<float>();
    private float[] sizes = Array.Empty<float>();
    private float scroll;

    public ScrollList()
    {
        Size = new(600, 800);
        Color = Color.Clear;
    }

    public IScrollListDataSource? DataSource { get; set; }

    /// <summary>Gap between cells in pixels.</summary>
    public float Spacing { get; set; }

    /// <summary>Pixels scrolled from the top (0 shows the first cell at the top).</summary>
    public float ScrollPosition
    {
        get => scroll;
        set
        {
            float v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, MaxScroll);
            if (v == scroll) return;
            scroll = v;
            Layout();
        }
    }

    public float ContentHeight => starts.Length == 0 ? 0f : starts[^1] + sizes[^1];
    public float MaxScroll => Math.Max(0f, ContentHeight - Size.Y);

    /// <summary>The cells now shown, by data index.</summary>
    public IReadOnlyDictionary<int, ScrollCell> ActiveCells => active;

    /// <summary>How many cell objects this list has made so far (copies are reused after that).</summary>
    public int CreatedCells { get; private set; }

    /// <summary>The object that holds the cells.</summary>
    public GameObject Content => content ??= new GameObject("Content", Transform);

    /// <summary>Asks the data source again for everything and shows the list from <paramref name="scrollPositionFactor"/> (0 top, 1 bottom).</summary>
    public void ReloadData(float scrollPositionFactor = 0f)
    {
        foreach (var i in active.Keys.ToArray()) Recycle(i);
        if (DataSource == null)
        {
            Log.Warning($"scroll list '{Name}' reloaded without a data source");
            starts = sizes = Array.Empty<float>();
            return;
        }
        int n = Math.Max(0, DataSource.GetNumberOfCells(this));
        starts = new float[n];
        sizes = new float[n];
        float y = 0f;
        for (int i = 0; i < n; i++)
        {
            float s = DataSource.GetCellViewSize(this, i);
            sizes[i] = float.IsNaN(s) || s < 0f ? 0f : s;
            starts[i] = y;
            y += sizes[i] + Spacing;
        }
        scroll = Math.Clamp(scrollPositionFactor, 0f, 1f) * MaxScroll;
        Layout();
    }

    /// <summary>A cell made from <paramref name="template"/>: a recycled one when there is one, else a new copy under the list.</summary>
    public T GetCellView<T>(T template) where T : ScrollCell
    {
        var key = template.GameObject;
        if (pool.TryGetValue(key, out var stack))
            while (stack.Count > 0)
            {
                var c = stack.Pop();
                if (c.IsDestroyed) continue;
                c.GameObject.SetActive(true);
                return (T)c;
            }
        var copy = GameObject.Instantiate(key, Content.Transform);
        copy.SetActive(true);
        var cell = copy.GetComponent<T>() ?? throw new InvalidOperationException($"template '{key.Name}' lost its {typeof(T).Name}");
        cell.template = key;
        CreatedCells++;
        return cell;
    }

    /// <summary>Scrolls by a drag of <paramref name="pixelsUp"/> (content follows the finger).</summary>
    public void ScrollBy(float pixelsUp) => ScrollPosition = scroll + pixelsUp;

    private void Recycle(int index)
    {
        var c = active[index];
        active.Remove(index);
        if (c.IsDestroyed) return;
        c.GameObject.SetActive(false);
        var key = c.template ?? c.GameObject;
        if (!pool.TryGetValue(key, out var stack)) pool[key] = stack = new Stack<ScrollCell>();
        stack.Push(c);
    }

    private void Layout()
    {
        if (DataSource == null) return;
        float top = scroll, bottom = scroll + Size.Y;
        foreach (var i in active.Keys.ToArray())
            if (i >= starts.Length || starts[i] >= bottom || starts[i] + sizes[i] <= top || active[i].IsDestroyed) Recycle(i);
        for (int i = 0; i < starts.Length; i++)
        {
            if (starts[i] >= bottom) break;
            if (starts[i] + sizes[i] <= top || active.ContainsKey(i)) continue;
            var cell = DataSource.GetCellView(this, i, i);
            if (cell == null) continue;
            cell.DataIndex = i;
            cell.CellIndex = i;
            if (cell.Transform.Parent != Content.Transform) cell.Transform.SetParent(Content.Transform, worldPositionStays: false);
            active[i] = cell;
        }
        foreach (var (i, cell) in active)
            cell.Transform.LocalPosition = new Vector3(0f, Size.Y / 2f - (starts[i] - scroll) - sizes[i] / 2f, 0f);
    }

    protected override void OnCloned(Func<object?, object?> remap)
    {
        active = new();
        pool = new();
        starts = (float[])starts.Clone();
        sizes = (float[])sizes.Clone();
        CreatedCells = 0;
    }
}
