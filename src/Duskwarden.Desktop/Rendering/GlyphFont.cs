using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Text;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// The shipped Japanese font, rasterised for the characters the game actually draws. Kana, Latin,
/// punctuation and every character of the game's own texts (its string literals and embedded tables)
/// are loaded up front; any other character (in a name the player typed, say) is added the first
/// time a text containing it is about to be drawn, by rebuilding the glyph atlas before drawing.
/// </summary>
public sealed class GlyphFont : IDisposable
{
    /// <summary>Glyphs are rasterised at this size and scaled for smaller or larger text.</summary>
    public const int BaseSize = 48;

    private readonly string path;
    private readonly SortedSet<int> codepoints = new();
    private bool dirty;
    private bool ownsFont;

    public Font Font { get; private set; }

    public GlyphFont(string path, params Assembly[] textSources)
    {
        this.path = path;
        AddRange(0x20, 0x7e);      // ASCII
        AddRange(0xa0, 0xff);      // Latin-1 (×, ÷, ·)
        AddRange(0x2010, 0x203b);  // dashes, quotes, …, ※
        AddRange(0x2190, 0x21ff);  // arrows
        AddRange(0x2460, 0x24ff);  // circled numbers
        AddRange(0x25a0, 0x25ff);  // ■ □ ▲ ▼ ○ ● ◆
        AddRange(0x2600, 0x266f);  // ★ ☆ ♪
        AddRange(0x3000, 0x30ff);  // CJK punctuation, hiragana, katakana
        AddRange(0xff01, 0xff9f);  // full-width forms, half-width katakana
        foreach (var assembly in textSources) NeedTextsOf(assembly);
        dirty = false;
        Load();
    }

    /// <summary>Notes the characters of <paramref name="text"/>; new ones are rasterised at the next <see cref="Refresh"/>.</summary>
    public void Need(string text)
    {
        foreach (Rune r in text.EnumerateRunes())
            if (r.Value >= 0x20 && codepoints.Add(r.Value)) dirty = true;
    }

    /// <summary>Notes every character of an assembly's string literals and embedded text resources.</summary>
    public unsafe void NeedTextsOf(Assembly assembly)
    {
        if (assembly.TryGetRawMetadata(out byte* blob, out int length))
        {
            var reader = new MetadataReader(blob, length);
            if (reader.GetHeapSize(HeapIndex.UserString) > 1)
                for (var h = MetadataTokens.UserStringHandle(1); !h.IsNil; h = reader.GetNextHandle(h))
                    Need(reader.GetUserString(h));
        }
        foreach (string name in assembly.GetManifestResourceNames())
        {
            using var stream = assembly.GetManifestResourceStream(name);
            if (stream == null) continue;
            using var text = new StreamReader(stream, Encoding.UTF8);
            Need(text.ReadToEnd());
        }
    }

    /// <summary>Characters in the atlas (or waiting for it).</summary>
    public int GlyphCount => codepoints.Count;

    /// <summary>Rebuilds the atlas if texts brought new characters. Call before drawing starts.</summary>
    public void Refresh()
    {
        if (!dirty) return;
        dirty = false;
        // Glyphs already queued still point at the old atlas: send them out before it goes.
        Rlgl.DrawRenderBatchActive();
        Unload();
        Load();
    }

    public void Dispose() => Unload();

    private void AddRange(int first, int last)
    {
        for (int c = first; c <= last; c++) codepoints.Add(c);
    }

    private void Load()
    {
        if (!File.Exists(path))
        {
            Duskwarden.Engine.Log.Error($"The font {path} is missing; Japanese text cannot be shown.");
            Font = Raylib.GetFontDefault();
            ownsFont = false;
            return;
        }
        int[] points = codepoints.ToArray();
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        Font = Raylib.LoadFontEx(path, BaseSize, points, points.Length);
        Duskwarden.Engine.Log.Info($"font: {points.Length} glyphs rasterised in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms");
        Raylib.SetTextureFilter(Font.Texture, TextureFilter.Bilinear);
        ownsFont = true;
    }

    private void Unload()
    {
        if (ownsFont) Raylib.UnloadFont(Font);
        ownsFont = false;
    }
}
