using System.Text;

namespace Duskwarden.Engine;

/// <summary>
/// Splits a label's text into lines and coloured runs. Line breaks are '\n'. With markup on,
/// <c>&lt;color=#rrggbb&gt;</c> (or #rrggbbaa) starts a colour and <c>&lt;/color&gt;</c> ends it (they
/// nest); the short form <c>[rrggbb]</c> starts a colour and <c>[-]</c> ends it, likewise. Anything
/// else that looks like a tag, and a tag that is malformed, stays as written. With
/// markup off (text a player typed) everything is shown literally.
/// </summary>
public static class RichText
{
    public static List<List<TextRun>> Parse(string? text, Color baseColor, bool markup)
    {
        var lines = new List<List<TextRun>>();
        var line = new List<TextRun>();
        var sb = new StringBuilder();
        var colours = new Stack<Color>();
        var current = baseColor;
        text ??= "";

        void Flush()
        {
            if (sb.Length > 0) { line.Add(new TextRun(sb.ToString(), current)); sb.Clear(); }
        }

        int i = 0;
        while (i < text.Length)
        {
            char ch = text[i];
            if (ch == '\r') { i++; continue; }
            if (ch == '\n')
            {
                Flush();
                lines.Add(line);
                line = new List<TextRun>();
                i++;
                continue;
            }
            if (markup && ch == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.AsSpan(i + 1, close - i - 1);
                    if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) &&
                        Color.TryParseHex(tag[6..].Trim('"').ToString(), out var c))
                    {
                        Flush();
                        colours.Push(current);
                        current = c with { A = c.A * baseColor.A };
                        i = close + 1;
                        continue;
                    }
                    if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase) && colours.Count > 0)
                    {
                        Flush();
                        current = colours.Pop();
                        i = close + 1;
                        continue;
                    }
                }
            }
            if (markup && ch == '[')
            {
                if (i + 2 < text.Length && text[i + 1] == '-' && text[i + 2] == ']' && colours.Count > 0)
                {
                    Flush();
                    current = colours.Pop();
                    i += 3;
                    continue;
                }
                if (i + 7 < text.Length && text[i + 7] == ']' && Color.TryParseHex(text.Substring(i + 1, 6), out var c))
                {
                    Flush();
                    colours.Push(current);
                    current = c with { A = c.A * baseColor.A };
                    i += 8;
                    continue;
                }
            }
            sb.Append(ch);
            i++;
        }
        Flush();
        lines.Add(line);
        return lines;
    }

    /// <summary>The text without its colour tags (what a reader sees).</summary>
    public static string Plain(string? text, bool markup = true)
    {
        var sb = new StringBuilder();
        var lines = Parse(text, Color.White, markup);
        for (int l = 0; l < lines.Count; l++)
        {
            if (l > 0) sb.Append('\n');
            foreach (var r in lines[l]) sb.Append(r.Text);
        }
        return sb.ToString();
    }
}
