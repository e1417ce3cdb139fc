/*
 * Drives the user interface as a player would: a test builds widgets on a canvas, runs a frame,
 * sends taps, swipes or typed text through the host's input, and runs more frames before it checks
 * the result. Other tests skip the input and compare draw order, parsed text or screen rectangles
 * with worked-out numbers. Widget positions and touch points are both given relative to the screen
 * centre, so a widget at offset zero is hit by a tap at Centre. The small nested behaviours serve
 * as listeners, frame probes and list data for the tests.
 */
using System.Numerics;
using Duskwarden.Engine;

namespace Duskwarden.Tests.Engine;

public class WidgetTests
{
    // The screen centre is (375, 667); widget positions are offsets from it.
    private static readonly Vector2 Centre = Screen.Centre;

    /// <summary>
    /// Keeps its count per instance, which lets a test tell the template's script from the copy's.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Presses;
        public void Press() => Presses++;
    }

    private static (EngineHost host, Canvas canvas) NewScreen()
    {
        var host = EngineFixture.NewHost();
        var canvas = Canvas.Create("HUD");
        return (host, canvas);
    }

    [Theory]
    [InlineData("enabled", true)]
    [InlineData("not interactable", false)]
    [InlineData("hidden", false)]
    [InlineData("parent hidden", false)]
    [InlineData("covered by a panel", false)]
    [InlineData("dragged off", false)]
    [InlineData("label on top", true)]
    public void A_button_runs_its_handler_only_when_it_can(string situation, bool runs)
    {
        var (host, canvas) = NewScreen();
        var window = new GameObject("Window", canvas.Transform);
        int clicks = 0;
        var b = Ui.Button(window.Transform, "OK", "はい", new Vector2(0, 0), new Vector2(200, 100), () => clicks++);
        switch (situation)
        {
            case "not interactable": b.Interactable = false; break;
            case "hidden": b.GameObject.SetActive(false); break;
            case "parent hidden": window.SetActive(false); break;
            // The panel is as large as the whole screen and is added to the canvas after the
            // window, so it lies over the button and takes the tap.
            case "covered by a panel": Ui.Panel(canvas.Transform, "Modal", Vector2.Zero, new Vector2(750, 1334), Color.Black); break;
        }
        host.Step(EngineFixture.Frame);
        // The button reaches 100 sideways and 50 up and down from the centre. The swipe starts on
        // it but lets go 200 above, outside; the tap at (90, 40) lands just inside its corner.
        if (situation == "dragged off") host.Input.Swipe(Centre, Centre + new Vector2(0, 200), frames: 3);
        else host.Input.Tap(Centre + new Vector2(90, 40));
        host.RunFor(0.2f);
        Assert.Equal(runs ? 1 : 0, clicks);
        if (situation == "not interactable")
        {
            // Calling Click directly bypasses the hit test, so this shows that the button itself
            // refuses and says so by returning false.
            Assert.False(b.Click());
            Assert.Equal(0, clicks);
        }
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_a_nested_canvas_draws_once_in_its_place()
    {
        var (host, canvas) = NewScreen();
        // This canvas is created and filled first, so creation order alone would draw its image
        // first; sort order 5 must move it to the end.
        var top = Canvas.Create("Top", sortOrder: 5);
        Ui.Image(top.Transform, "TopImage", Vector2.Zero, new Vector2(10, 10), null, Color.White);
        Ui.Image(canvas.Transform, "First", Vector2.Zero, new Vector2(10, 10), null, Color.White);
        // The nested canvas is a child between First and Last, and its image has to keep that
        // place. Were it also collected as a canvas of its own, InnerImage would appear twice.
        var inner = new GameObject("Inner", canvas.Transform).AddComponent<Canvas>();
        Ui.Image(inner.Transform, "InnerImage", Vector2.Zero, new Vector2(10, 10), null, Color.White);
        Ui.Image(canvas.Transform, "Last", Vector2.Zero, new Vector2(10, 10), null, Color.White);
        var items = new List<UiDrawItem>();
        host.Ui.CollectDrawList(items);
        Assert.Equal(new[] { "First", "InnerImage", "Last", "TopImage" }, items.Select(i => i.Widget.Name));
        // All four images overlap at the centre, so the hit must go to the one drawn last.
        Assert.Equal("TopImage", host.Ui.HitTest(Screen.Centre)!.Name);
    }

    [Fact]
    public void A_press_is_seen_by_readers_even_when_it_hits_a_button()
    {
        var (host, canvas) = NewScreen();
        int clicks = 0, downs = 0;
        Ui.Button(canvas.Transform, "B", "", Vector2.Zero, new Vector2(200, 100), () => clicks++);
        var reader = new GameObject("reader").AddComponent<Probe>();
        // Update polls on each frame, so a press flag that stayed up for more than one frame would
        // push the count above 1.
        reader.OnUpdate = () => { if (Input.PointerDownThisFrame) downs++; };
        host.Step(EngineFixture.Frame);
        host.Input.Tap(Centre);
        host.RunFor(0.1f);
        Assert.Equal(1, clicks);
        Assert.Equal(1, downs);
    }

    private sealed class Probe : Behaviour
    {
        public Action? OnUpdate;
        protected override void Update() => OnUpdate?.Invoke();
    }

    [Fact]
    public void A_copied_button_calls_the_copied_script()
    {
        var (host, canvas) = NewScreen();
        var template = Template.Build(() =>
        {
            var root = new GameObject("Plate");
            var c = root.AddComponent<Counter>();
            var img = root.AddComponent<Image>();
            img.Size = new Vector2(200, 100);
            var b = root.AddComponent<Button>();
            // The listener is bound to the template's own Counter. Copying has to redirect it to
            // the Counter on the copy, otherwise the tap would raise the template's count.
            b.OnClick.AddListener(c, nameof(Counter.Press));
            return root;
        });
        var copy = GameObject.Instantiate(template, canvas.Transform);
        host.Step(EngineFixture.Frame);
        host.Input.Tap(Centre);
        host.RunFor(0.1f);
        Assert.Equal(1, copy.GetComponent<Counter>()!.Presses);
        Assert.Equal(0, template.GetComponent<Counter>()!.Presses);
    }

    /// <summary>
    /// The cases cover two colour notations. A closing tag returns to the enclosing colour, so "c"
    /// in the nested case is red again; malformed or unknown tags stay as plain text; and with
    /// markup off the whole string stays as typed.
    /// </summary>
    [Theory]
    [InlineData("plain", true, "plain")]
    [InlineData("a\nb", true, "a|b")]
    [InlineData("<color=#ffff00>名前</color>に出会った", true, "[ffff00]名前 []に出会った")]
    [InlineData("この装備を強化するには\n<color=#ffcc00>石</color>が必要です", true, "この装備を強化するには|[ffcc00]石 []が必要です")]
    [InlineData("<color=#ff0000>a<color=#00ff00>b</color>c</color>", true, "[ff0000]a [00ff00]b [ff0000]c")]
    [InlineData("<color=#zzz>x</color>", true, "<color=#zzz>x</color>")]
    [InlineData("<b>x</b> 1<2", true, "<b>x</b> 1<2")]
    [InlineData("<color=#ffff00>名前</color>", false, "<color=#ffff00>名前</color>")]
    [InlineData("チケット\n\n[ffdd88]枚数:3[-]", true, "チケット||[ffdd88]枚数:3")]
    [InlineData("a[ff0000]b[-]c", true, "[]a [ff0000]b []c")]
    [InlineData("[-] [12] [ggg000]x", true, "[-] [12] [ggg000]x")]
    [InlineData("[ffdd88]名前[-]", false, "[ffdd88]名前[-]")]
    public void Rich_text_splits_lines_and_colours_runs(string text, bool markup, string expected)
    {
        var lines = RichText.Parse(text, Color.White, markup);
        // Channels are fractions of 1, so scaling back to 0–255 can land just under a whole
        // number; rounding rather than cutting off keeps the hex digits right.
        string Hex(Color c) => c == Color.White ? "" : $"{(int)MathF.Round(c.R * 255):x2}{(int)MathF.Round(c.G * 255):x2}{(int)MathF.Round(c.B * 255):x2}";
        // Lines are joined by "|" and runs by a space, each run led by its colour in brackets,
        // with white shown as "[]". A line that is one white run gets no brackets: "plain" stays
        // "plain", while "a[ff0000]b[-]c" becomes "[]a [ff0000]b []c".
        var shown = string.Join("|", lines.Select(l => string.Join(" ", l.Select(r =>
            (l.Count > 1 || r.Color != Color.White ? $"[{Hex(r.Color)}]" : "") + r.Text))));
        Assert.Equal(expected, shown);
    }

    [Fact]
    public void A_label_with_markup_off_shows_what_the_player_typed()
    {
        EngineFixture.NewHost();
        var l = new GameObject("name").AddComponent<Label>();
        l.Markup = false;
        l.Text = "<color=#ff0000>悪</color>";
        Assert.Equal("<color=#ff0000>悪</color>", l.PlainText);
        Assert.Single(l.Lines);
        // A single run proves that the tag was not taken as a colour change.
        Assert.Single(l.Lines[0]);
    }

    [Fact]
    public void A_text_field_takes_japanese_respects_its_limit_and_reports_the_end()
    {
        var (host, canvas) = NewScreen();
        var f = Ui.TextField(canvas.Transform, "Name", Vector2.Zero, new Vector2(400, 80), "名前", characterLimit: 5);
        string? ended = null;
        f.OnEndEdit.AddListener(t => ended = t);
        host.Step(EngineFixture.Frame);
        host.Input.Tap(Centre);
        host.RunFor(0.05f);
        Assert.True(f.IsFocused);
        // Seven characters are typed against a limit of five, so the last two are dropped.
        host.Input.TypeText("夕闇の守り手だ");
        host.Step(EngineFixture.Frame);
        Assert.Equal("夕闇の守り", f.Text);
        host.Input.Backspace();
        // Two characters go, leaving three units, which is just enough room for the pair typed
        // next.
        host.Input.Backspace();
        host.Input.TypeText("𠮷");
        host.Step(EngineFixture.Frame);
        Assert.Equal("夕闇の𠮷", f.Text); // a surrogate pair counts two units and fits exactly
        host.Input.Backspace();
        // Three units are left again; 守 makes four, and the pair would need six.
        host.Input.TypeText("守𠮷");
        host.Step(EngineFixture.Frame);
        Assert.Equal("夕闇の守", f.Text); // backspace took the whole pair; a pair that would be cut in half is dropped
        // Submitting ends the edit, which both reports the text and gives up the focus.
        host.Input.Submit();
        host.Step(EngineFixture.Frame);
        Assert.Equal("夕闇の守", ended);
        Assert.False(f.IsFocused);
    }

    [Fact]
    public void The_screen_keyboard_reports_done_with_the_typed_text_or_canceled()
    {
        var host = EngineFixture.NewHost();
        host.Step(EngineFixture.Frame);
        var kb = ScreenKeyboard.Open("You", KeyboardType.NamePhonePad, placeholder: "You");
        host.Step(EngineFixture.Frame);
        // The keyboard opens with "You" already in it, so three backspaces empty it before the new
        // name is typed.
        host.Input.Backspace(); host.Input.Backspace(); host.Input.Backspace();
        host.Input.TypeText("アルマ");
        host.Step(EngineFixture.Frame);
        Assert.Equal(KeyboardStatus.Visible, kb.Status);
        host.Input.Submit();
        host.Step(EngineFixture.Frame);
        Assert.Equal(KeyboardStatus.Done, kb.Status);
        Assert.Equal("アルマ", kb.Text);
        // The keyboard's object must be gone once it is done, and a second one can then be opened.
        Assert.Null(GameObject.Find("ScreenKeyboard"));

        var kb2 = ScreenKeyboard.Open("", placeholder: "");
        host.Step(EngineFixture.Frame);
        host.Input.Tap(Centre + new Vector2(-150, -20)); // キャンセル
        host.RunFor(0.1f);
        Assert.Equal(KeyboardStatus.Canceled, kb2.Status);
    }

    [Fact]
    public void A_slider_drags_within_its_range_and_ignores_drags_when_not_interactable()
    {
        var (host, canvas) = NewScreen();
        var s = Ui.Slider(canvas.Transform, "Vol", Vector2.Zero, new Vector2(400, 40), 0, 100, 50);
        s.WholeNumbers = true;
        var seen = new List<float>();
        s.OnValueChanged.AddListener(seen.Add);
        host.Step(EngineFixture.Frame);
        // The slider is 400 wide and starts in the middle at 50, so its right end is 200 away;
        // dragging 300 runs past it and must stop at 100.
        host.Input.Swipe(Centre, Centre + new Vector2(300, 0), frames: 3);
        host.RunFor(0.2f);
        Assert.Equal(100, s.Value);
        Assert.Equal(100, seen[^1]);
        // Values set from code are held to the range as well, not only dragged ones.
        s.Value = 500;
        Assert.Equal(100, s.Value);
        s.Interactable = false;
        // This is the left end, where a working slider would jump to 0.
        host.Input.Tap(Centre + new Vector2(-200, 0));
        host.RunFor(0.1f);
        Assert.Equal(100, s.Value);
    }

    private sealed class Plate : ScrollCell
    {
        /// <summary>
        /// Set on the template to its child label. Each copied cell needs this to point at its own
        /// label, or the rows would overwrite one another's text.
        /// </summary>
        public Label? Text;
    }

    private sealed class Source : Behaviour, IScrollListDataSource
    {
        public Plate Template = null!;
        /// <summary>
        /// Thirty rows of 100 make 3000 units of content, far more than the 450 the list shows.
        /// </summary>
        public int Count = 30;
        public readonly List<int> Asked = new();
        public int GetNumberOfCells(ScrollList scroller) => Count;
        public float GetCellViewSize(ScrollList scroller, int dataIndex) => 100f;
        public ScrollCell GetCellView(ScrollList scroller, int dataIndex, int cellIndex)
        {
            Asked.Add(dataIndex);
            // The scroller may hand back a cell that served another row, so the text must be set
            // on each request.
            var p = scroller.GetCellView(Template);
            p.Text!.Text = $"row {dataIndex}";
            return p;
        }
    }

    [Fact]
    public void The_scroll_list_shows_only_cells_in_view_and_recycles_them()
    {
        var (host, canvas) = NewScreen();
        var list = Ui.ScrollList(canvas.Transform, "List", Vector2.Zero, new Vector2(600, 450));
        var template = Template.Build(() =>
        {
            var go = new GameObject("Plate");
            var plate = go.AddComponent<Plate>();
            var img = go.AddComponent<Image>();
            img.Size = new Vector2(600, 100);
            go.AddComponent<Button>().OnClick.AddListener(plate, "Press");
            plate.Text = Ui.Label(go.Transform, "Text", "", Vector2.Zero, new Vector2(600, 100), 28, Color.White);
            return go;
        });
        var source = new GameObject("Source").AddComponent<Source>();
        source.Template = template.GetComponent<Plate>()!;
        list.DataSource = source;
        list.ReloadData();

        // A height of 450 shows four whole rows and half of the fifth, hence rows 0 to 4.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, list.ActiveCells.Keys.OrderBy(k => k));
        Assert.Equal(5, list.CreatedCells);
        Assert.Equal("row 0", list.ActiveCells[0].GetComponent<Plate>()!.Text!.Text);
        // The first cell's top edge sits at the viewport's top edge.
        Assert.Equal(667 + 225 - 50, list.ActiveCells[0].GetComponent<Image>()!.ScreenRect.Center.Y, 3);

        // The view now spans 1000 to 1450, which is rows 10 to 14, with none of the earlier ones
        // left in it.
        list.ScrollPosition = 1000;
        Assert.Equal(new[] { 10, 11, 12, 13, 14 }, list.ActiveCells.Keys.OrderBy(k => k));
        Assert.Equal(5, list.CreatedCells);            // the same five objects, refilled
        Assert.Equal("row 12", list.ActiveCells[12].GetComponent<Plate>()!.Text!.Text);

        // A position beyond the end is pulled back to the largest allowed one, where the last row,
        // 29, is in view.
        list.ScrollPosition = 99999;
        Assert.Equal(list.MaxScroll, list.ScrollPosition);
        Assert.Contains(29, list.ActiveCells.Keys);

        // Dragging the finger upward scrolls further down the list; it is not a click.
        list.ScrollPosition = 0;
        host.Step(EngineFixture.Frame);
        host.Input.Swipe(Centre + new Vector2(0, -100), Centre + new Vector2(0, 150), frames: 5);
        host.RunFor(0.2f);
        Assert.True(list.ScrollPosition > 100, $"{list.ScrollPosition}");
        // Between row boundaries the view can touch six rows: at offset 75 it spans 75 to 525,
        // rows 0 to 5. One cell more than before is therefore allowed.
        Assert.True(list.CreatedCells <= 6);
    }

    [Fact]
    public void A_grid_in_a_scroll_view_places_its_cells_in_rows_and_the_view_clips_and_scrolls_them()
    {
        var (host, canvas) = NewScreen();
        var view = new GameObject("Grid", canvas.Transform).AddComponent<ScrollView>();
        view.Size = new Vector2(600, 250);
        var grid = view.Content.AddComponent<GridLayout>();
        grid.Columns = 5;
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(20, 10);
        int pressed = -1;
        for (int i = 0; i < 12; i++)
        {
            // Each handler needs its own copy of the index; a captured loop variable is shared,
            // and every cell would report 12.
            int n = i;
            Ui.Button(view.Content.Transform, "Cell" + i, "", Vector2.Zero, new Vector2(100, 100), () => pressed = n);
        }
        var hidden = Ui.Image(view.Content.Transform, "Hidden", Vector2.Zero, new Vector2(100, 100), null, Color.White);
        hidden.GameObject.SetActive(false);

        // Three rows: 100 + 10 + 100 + 10 + 100; a hidden child takes no place.
        Assert.Equal(320f, grid.Arrange());
        Assert.Equal(320f, view.ContentHeight);
        // Reads the rectangle at the time of the call, so the same index gives a new place after
        // scrolling.
        Rect Cell(int i) => view.Content.Transform.GetChild(i).GameObject.GetComponent<Image>()!.ScreenRect;
        // The first row's top edge is the view's top edge (667 + 125); columns 120 apart around the centre.
        Assert.Equal(new Vector2(375 - 240, 667 + 125 - 50), Cell(0).Center);
        Assert.Equal(new Vector2(375 + 240, 667 + 125 - 50), Cell(4).Center);
        Assert.Equal(new Vector2(375 - 240, 667 + 125 - 50 - 110), Cell(5).Center);
        Assert.Equal(new Vector2(375 - 120, 667 + 125 - 50 - 220), Cell(11).Center);

        // The third row lies below the viewport: a press there misses it.
        host.Step(EngineFixture.Frame);
        // Its centre is at height 522, while the view ends at 667 - 125 = 542.
        host.Input.Tap(Cell(11).Center);
        host.RunFor(0.1f);
        Assert.Equal(-1, pressed);

        // Scrolled to the end (70 px), the third row comes into view and takes the press.
        view.ScrollPosition = 1000;
        // Content of 320 in a view of 250 leaves 70 to scroll, so 1000 is cut to 70.
        Assert.Equal(70f, view.ScrollPosition);
        Assert.Equal(667 + 125 - 50 - 220 + 70, Cell(11).Center.Y, 3);
        host.Input.Tap(Cell(11).Center);
        host.RunFor(0.1f);
        Assert.Equal(11, pressed);

        // A drag that starts on a cell scrolls the view back and presses nothing.
        pressed = -1;
        // The finger moves down, which pulls earlier rows back into view and lowers the scroll
        // position.
        host.Input.Swipe(Cell(6).Center, Cell(6).Center + new Vector2(0, -60), frames: 4);
        host.RunFor(0.2f);
        Assert.Equal(-1, pressed);
        Assert.True(view.ScrollPosition < 70f, $"{view.ScrollPosition}");
    }

    /// <summary>
    /// Half turns keep width and height, quarter turns in either direction swap them, and slanted
    /// angles need a larger upright box.
    /// </summary>
    [Theory]
    [InlineData(0f, 180f, 300f)]
    [InlineData(90f, 300f, 180f)]
    [InlineData(-90f, 300f, 180f)]
    [InlineData(180f, 180f, 300f)]
    [InlineData(45f, 339.41f, 339.41f)] // (180 + 300) x cos 45
    public void A_turned_widget_covers_its_turned_rectangle(float degrees, float width, float height)
    {
        var (_, canvas) = NewScreen();
        var holder = new GameObject("Holder", canvas.Transform);
        holder.Transform.LocalPosition = new Vector3(0, 100, 0);
        var arrow = Ui.Image(holder.Transform, "Arrow", new Vector2(20, 30), new Vector2(180, 300), "arrow", Color.White);
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);

        var bounds = arrow.ScreenBounds;
        // The widget turns about its own centre, so the centre stays put at any angle: 20 across,
        // and 100 from the holder plus 30 of its own upward.
        Assert.Equal(Centre.X + 20, bounds.Center.X, 2);
        Assert.Equal(Centre.Y + 130, bounds.Center.Y, 2);
        Assert.Equal(width, bounds.Width, 1);
        Assert.Equal(height, bounds.Height, 1);
    }
}
