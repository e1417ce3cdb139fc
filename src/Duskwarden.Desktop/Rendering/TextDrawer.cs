using System.Globalization;
using System.Numerics;
using Duskwarden.Engine;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// Lays out and draws lines of coloured runs with the shipped font: breaks long lines at the box's
/// width (at a space when the line has one, else between any two characters, as Japanese text
/// breaks) and places the block by the label's alignment. Coordinates are reference pixels, y down.
/// </summary>
public sealed class TextDrawer(GlyphFont font)
{
    public const float LineSpacing = 1.2f;

    private readonly List<List<TextRun>> wrapped = new();

    public void NeedAll(IReadOnlyList<IReadOnlyList<TextRun>> lines)
    {
        foreach (var line in lines)
            foreach (var run in line) font.Need(run.Text);
    }

    public float Measure(string text, float size) =>
        text.Length == 0 ? 0f : Raylib.MeasureTextEx(font.Font, text, size, 0f).X;

    /// <summary>Draws <paramref name="lines"/> inside <paramref name="box"/> (top-left origin, y down).</summary>
    public void Draw(IReadOnlyList<IReadOnlyList<TextRun>> lines, Rectangle box, float size, TextAlign align, bool wrap, float alpha = 1f)
    {
        if (size <= 0f) return;
        wrapped.Clear();
        foreach (var line in lines)
        {
            if (wrap && box.Width > 0) Wrap(line, box.Width, size);
            else wrapped.Add(new List<TextRun>(line));
        }
        float lineHeight = size * LineSpacing;
        float blockHeight = wrapped.Count * lineHeight;
        float y = align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => box.Y,
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => box.Y + box.Height - blockHeight,
            _ => box.Y + (box.Height - blockHeight) / 2f,
        };
        foreach (var line in wrapped)
        {
            float width = 0f;
            foreach (var run in line) width += Measure(run.Text, size);
            float x = align switch
            {
                TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => box.X,
                TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => box.X + box.Width - width,
                _ => box.X + (box.Width - width) / 2f,
            };
            // The glyphs sit a little below the line's top so that the block's middle looks centred.
            float top = y + (lineHeight - size) / 2f;
            foreach (var run in line)
            {
                if (run.Text.Length == 0) continue;
                Raylib.DrawTextEx(font.Font, run.Text, new Vector2(MathF.Round(x), MathF.Round(top)), size, 0f, run.Color.ToRaylib(alpha));
                x += Measure(run.Text, size);
            }
            y += lineHeight;
        }
    }

    private void Wrap(IReadOnlyList<TextRun> line, float maxWidth, float size)
    {
        var current = new List<TextRun>();
        float width = 0f;
        foreach (var run in line)
        {
            string rest = run.Text;
            while (rest.Length > 0)
            {
                float w = Measure(rest, size);
                if (width + w <= maxWidth)
                {
                    current.Add(run with { Text = rest });
                    width += w;
                    break;
                }
                int fit = FittingLength(rest, maxWidth - width, size);
                if (fit == 0 && current.Count == 0) fit = FirstElementLength(rest); // one glyph wider than the box still goes somewhere
                if (fit > 0)
                {
                    int space = rest.LastIndexOf(' ', fit - 1, fit);
                    if (space > 0 && fit < rest.Length) fit = space + 1;
                    current.Add(run with { Text = rest[..fit].TrimEnd(' ') });
                    rest = rest[fit..];
                }
                wrapped.Add(current);
                current = new List<TextRun>();
                width = 0f;
            }
        }
        wrapped.Add(current);
    }

    /// <summary>How many UTF-16 units of <paramref name="text"/> fit into <paramref name="room"/>, never splitting a character.</summary>
    private int FittingLength(string text, float room, float size)
    {
        int fit = 0;
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
        {
            int end = e.ElementIndex + ((string)e.Current).Length;
            if (Measure(text[..end], size) > room) break;
            fit = end;
        }
        return fit;
    }

    private static int FirstElementLength(string text) => StringInfo.GetNextTextElementLength(text);
}
