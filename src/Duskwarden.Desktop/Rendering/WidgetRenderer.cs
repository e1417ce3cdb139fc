using System.Numerics;
using Duskwarden.Engine;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// Draws the screen canvases' widgets in the engine's draw order (parents first, later siblings on
/// top), clipped to their scroll lists, onto the reference screen (y down for raylib).
/// </summary>
public sealed class WidgetRenderer(GlyphFont font, Letterbox screen)
{
    private readonly TextDrawer text = new(font);
    private readonly List<UiDrawItem> items = new();

    /// <summary>Draws the world canvases' widgets where the camera sees them (under the screen's widgets).</summary>
    public void DrawWorld(EngineHost host, SceneRenderer scene)
    {
        var camera = Camera.Main;
        if (camera == null || scene.LastCamera == null) return;
        var up = camera.Transform.Up;
        foreach (var canvas in host.Ui.WorldCanvases())
        {
            items.Clear();
            host.Ui.CollectDrawList(canvas, items);
            NeedTexts();
            foreach (var (w, _) in items)
            {
                var centre = w.Transform.Position;
                if (scene.ToScreen(centre) is not Vector2 at || scene.ToScreen(centre + up) is not Vector2 above) continue;
                // Pixels per world unit at the widget's distance from the camera.
                float ppu = Vector2.Distance(at, above);
                var scale = w.Transform.LossyScale;
                var size = new Vector2(w.Size.X * MathF.Abs(scale.X), w.Size.Y * MathF.Abs(scale.Y)) * ppu;
                var r = new Rectangle(at.X - size.X / 2f, at.Y - size.Y / 2f, size.X, size.Y);
                if (w is Label label)
                    text.Draw(label.Lines, r, label.FontSize * MathF.Abs(scale.Y) * ppu, label.Alignment, label.WordWrap);
                else if (w is Duskwarden.Engine.Image image)
                    DrawImage(image, r, -w.Transform.EulerAngles.Z);
            }
        }
    }

    public void Draw(EngineHost host)
    {
        items.Clear();
        host.Ui.CollectDrawList(items);

        NeedTexts();

        Rect? listClip = null;
        foreach (var (w, clip) in items)
        {
            if (clip != listClip)
            {
                listClip = clip;
                clipRect = clip is Rect c ? ToScreen(c) : null;
                ApplyClip(clipRect);
            }
            DrawWidget(w, host);
        }
        if (clipRect != null) ApplyClip(clipRect = null);
    }

    /// <summary>Every character about to be drawn must be in the font's atlas before the first glyph goes out.</summary>
    private void NeedTexts()
    {
        foreach (var (w, _) in items)
        {
            if (w is Label label) text.NeedAll(label.Lines);
            else if (w is TextField field) { font.Need(field.Text); font.Need(field.Placeholder); }
        }
        font.Refresh();
    }

    /// <summary>The scroll-list clip in force (screen rectangle), or null.</summary>
    private Rectangle? clipRect;

    private void ApplyClip(Rectangle? r)
    {
        Raylib.EndScissorMode();
        if (r is Rectangle reference && screen.ToTexture(reference) is var s)
            Raylib.BeginScissorMode((int)MathF.Floor(s.X), (int)MathF.Floor(s.Y), (int)MathF.Ceiling(s.Width), (int)MathF.Ceiling(s.Height));
    }

    /// <summary>Clips to <paramref name="r"/> within the clip in force, runs <paramref name="draw"/>, then restores the clip.</summary>
    private void Clipped(Rectangle r, Action draw)
    {
        var inner = r;
        if (clipRect is Rectangle outer)
        {
            float x = MathF.Max(r.X, outer.X), y = MathF.Max(r.Y, outer.Y);
            float xm = MathF.Min(r.X + r.Width, outer.X + outer.Width), ym = MathF.Min(r.Y + r.Height, outer.Y + outer.Height);
            inner = new Rectangle(x, y, MathF.Max(0, xm - x), MathF.Max(0, ym - y));
        }
        ApplyClip(inner);
        draw();
        ApplyClip(clipRect);
    }

    /// <summary>A reference rectangle (bottom-left origin, y up) as a raylib rectangle (top-left origin, y down).</summary>
    public static Rectangle ToScreen(Rect r) => new(r.X, Engine.Screen.Height - r.YMax, r.Width, r.Height);

    private void DrawWidget(Widget w, EngineHost host)
    {
        var r = ToScreen(w.ScreenRect);
        // Widget angles turn counter-clockwise on a y-up screen; raylib's turn clockwise on a y-down one.
        float degrees = -w.Transform.EulerAngles.Z;
        switch (w)
        {
            case Label label:
                text.Draw(label.Lines, r, label.FontSize * MathF.Abs(w.Transform.LossyScale.Y), label.Alignment, label.WordWrap);
                break;
            case TextField field:
                DrawTextField(field, r, host);
                break;
            case Slider slider:
                DrawSlider(slider, r);
                break;
            case ScrollList list:
                if (list.Color.A > 0f) Raylib.DrawRectangleRec(r, list.Color.ToRaylib());
                break;
            case Duskwarden.Engine.Image image:
                DrawImage(image, r, degrees);
                break;
        }
    }

    private static void DrawImage(Duskwarden.Engine.Image image, Rectangle r, float degrees)
    {
        var tint = image.Color;
        // A button that cannot be pressed is shown dimmed.
        if (image.GetComponent<Button>() is { Interactable: false }) tint = new Duskwarden.Engine.Color(tint.R * 0.5f, tint.G * 0.5f, tint.B * 0.5f, tint.A);
        if (tint.A <= 0f) return;
        var colour = tint.ToRaylib();
        float f = image.FillAmount;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                if (f <= 0f) return;
                r.Width *= f;
                break;
            case FillMethod.Vertical:
                if (f <= 0f) return;
                r.Y += r.Height * (1f - f);
                r.Height *= f;
                break;
            case FillMethod.Radial:
                if (f <= 0f) return;
                if (f < 1f)
                {
                    // Clockwise from the top, clipped to the image's own rectangle.
                    var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
                    float reach = MathF.Sqrt(r.Width * r.Width + r.Height * r.Height) / 2f;
                    if (image.Sprite is "circle" or "ring") reach = MathF.Min(r.Width, r.Height) / 2f;
                    Raylib.DrawCircleSector(centre, reach, -90f, -90f + 360f * f, 48, colour);
                    return;
                }
                break;
        }
        SpriteBook.Draw(image.Sprite, r, colour, degrees);
    }

    private static void DrawSlider(Slider slider, Rectangle r)
    {
        Raylib.DrawRectangleRec(r, slider.BackgroundColor.ToRaylib(slider.Color.A));
        float t = Math.Clamp(slider.NormalizedValue, 0f, 1f);
        if (t > 0f) Raylib.DrawRectangleRec(new Rectangle(r.X, r.Y, r.Width * t, r.Height), slider.FillColor.ToRaylib(slider.Color.A));
        if (slider.Interactable)
        {
            float knob = r.Height * 1.4f;
            Raylib.DrawRectangleRounded(new Rectangle(r.X + r.Width * t - knob / 4f, r.Y + (r.Height - knob) / 2f, knob / 2f, knob), 0.5f, 6, slider.Color.ToRaylib());
        }
    }

    private void DrawTextField(TextField field, Rectangle r, EngineHost host)
    {
        Raylib.DrawRectangleRec(r, field.Color.ToRaylib());
        Raylib.DrawRectangleLinesEx(r, field.IsFocused ? 3f : 1.5f, field.IsFocused ? new Raylib_cs.Color(70, 130, 220, 255) : new Raylib_cs.Color(110, 110, 110, 255));
        float size = field.FontSize * MathF.Abs(field.Transform.LossyScale.Y);
        float pad = size * 0.3f;
        var inner = new Rectangle(r.X + pad, r.Y, MathF.Max(0f, r.Width - 2 * pad), r.Height);
        bool empty = field.Text.Length == 0;
        string shown = empty ? field.Placeholder : field.Text;
        var colour = empty ? field.TextColor with { A = field.TextColor.A * 0.45f } : field.TextColor;
        // Typed text is drawn literally (no markup); when it is longer than the box the end stays in view.
        float width = text.Measure(shown, size);
        var line = new IReadOnlyList<TextRun>[] { new[] { new TextRun(shown, colour) } };
        var align = width > inner.Width ? TextAlign.Right : TextAlign.Left;
        Clipped(inner, () => text.Draw(line, inner, size, align, wrap: false));
        if (field.IsFocused && ((int)(host.UnscaledTime * 2f) & 1) == 0)
        {
            float x = empty ? inner.X : MathF.Min(inner.X + width, inner.X + inner.Width);
            Raylib.DrawRectangleRec(new Rectangle(x + 2f, r.Y + (r.Height - size) / 2f, 3f, size), field.TextColor.ToRaylib());
        }
    }
}
