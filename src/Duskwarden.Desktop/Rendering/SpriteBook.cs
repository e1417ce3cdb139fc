using System.Numerics;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// The pictures behind image sprite names, drawn from shapes (the game ships no bitmaps). A name the
/// book doesn't know is drawn as a plain rectangle. To give a sprite its own look, add a row here.
/// The item pictures and the item window's marks are in <see cref="ItemPictures"/>.
/// </summary>
public static class SpriteBook
{
    /// <summary>Draws sprite <paramref name="name"/> filling <paramref name="r"/> (reference pixels, y down), rotated clockwise by <paramref name="degrees"/> about its centre.</summary>
    public static void Draw(string? name, Rectangle r, Raylib_cs.Color tint, float degrees)
    {
        var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        float radius = MathF.Min(r.Width, r.Height) / 2f;
        switch (name)
        {
            case "circle":
                Raylib.DrawEllipse((int)centre.X, (int)centre.Y, r.Width / 2f, r.Height / 2f, tint);
                break;
            case "ring":
                // A ring a tenth of its radius thick (at least 3 px): the timing circles.
                float thick = MathF.Max(3f, radius * 0.1f);
                Raylib.DrawRing(centre, radius - thick, radius, 0f, 360f, 64, tint);
                break;
            case "arrow":
                DrawArrow(centre, r.Width, r.Height, tint, degrees);
                break;
            case "arrow_left":
                // Points left before rotation: a quarter turn clockwise makes it point up.
                DrawArrow(centre, r.Height, r.Width, tint, degrees - 90f);
                break;
            case "rounded":
                Raylib.DrawRectangleRounded(r, 0.3f, 8, tint);
                break;
            case "sound_on":
            case "sound_off":
                DrawSpeaker(r, tint, name == "sound_on");
                break;
            case "window":
                // A window's background: corners of about 24 reference pixels whatever its size.
                Raylib.DrawRectangleRounded(r, MathF.Min(1f, 48f / MathF.Max(1f, MathF.Min(r.Width, r.Height))), 8, tint);
                break;
            case "frame":
                Raylib.DrawRectangleLinesEx(r, MathF.Max(2f, radius * 0.08f), tint);
                break;
            case "park_none":
                // An empty perk slot: a faint ring with a small dot.
                Raylib.DrawRing(centre, radius * 0.62f, radius * 0.7f, 0f, 360f, 48, Scale(tint, 0.45f));
                Raylib.DrawCircleV(centre, radius * 0.1f, Scale(tint, 0.45f));
                break;
            case not null when name.StartsWith("park", StringComparison.Ordinal) && int.TryParse(name.AsSpan(4), out int perk):
                DrawPerk(centre, radius, perk, tint);
                break;
            case not null when ItemPictures.TryDraw(name, r, tint):
                break;
            default:
                if (name != null && CraftedIcons.TryDraw(name, r, tint)) break;
                if (degrees == 0f) Raylib.DrawRectangleRec(r, tint);
                else Raylib.DrawRectanglePro(new Rectangle(centre.X, centre.Y, r.Width, r.Height), new Vector2(r.Width / 2f, r.Height / 2f), degrees, tint);
                break;
        }
    }

    /// <summary>A speaker on a dark plate, with sound waves when on and a cross when off.</summary>
    private static void DrawSpeaker(Rectangle r, Raylib_cs.Color tint, bool on)
    {
        Raylib.DrawRectangleRounded(r, 0.3f, 8, new Raylib_cs.Color(40, 36, 48, 230));
        float s = MathF.Min(r.Width, r.Height);
        var c = new Vector2(r.X + r.Width * 0.4f, r.Y + r.Height / 2f);
        Raylib.DrawRectangleRec(new Rectangle(c.X - s * 0.22f, c.Y - s * 0.1f, s * 0.12f, s * 0.2f), tint);
        Raylib.DrawTriangle(new Vector2(c.X - s * 0.1f, c.Y - s * 0.1f), new Vector2(c.X - s * 0.1f, c.Y + s * 0.1f), new Vector2(c.X + s * 0.08f, c.Y + s * 0.25f), tint);
        Raylib.DrawTriangle(new Vector2(c.X - s * 0.1f, c.Y - s * 0.1f), new Vector2(c.X + s * 0.08f, c.Y + s * 0.25f), new Vector2(c.X + s * 0.08f, c.Y - s * 0.25f), tint);
        var right = new Vector2(c.X + s * 0.25f, c.Y);
        if (on)
        {
            Raylib.DrawRing(c with { X = c.X + s * 0.05f }, s * 0.2f, s * 0.25f, -50f, 50f, 16, tint);
            Raylib.DrawRing(c with { X = c.X + s * 0.05f }, s * 0.32f, s * 0.37f, -50f, 50f, 16, tint);
        }
        else
        {
            float d = s * 0.1f;
            Raylib.DrawLineEx(right - new Vector2(d, d), right + new Vector2(d, d), 3f, tint);
            Raylib.DrawLineEx(right - new Vector2(d, -d), right + new Vector2(d, -d), 3f, tint);
        }
    }

    /// <summary>
    /// A perk icon: a cut gem whose hue and number of facets follow the perk number, so neighbouring
    /// perks look apart.
    /// </summary>
    private static void DrawPerk(Vector2 c, float radius, int perk, Raylib_cs.Color tint)
    {
        float hue = perk * 137.5f % 360f;
        var body = Colours.Multiply(Raylib.ColorFromHSV(hue, 0.55f, 0.9f), tint);
        var light = Colours.Multiply(Raylib.ColorFromHSV(hue, 0.25f, 1f), tint);
        var dark = Colours.Multiply(Raylib.ColorFromHSV(hue, 0.7f, 0.45f), tint);
        int sides = 4 + perk % 4;
        Raylib.DrawPoly(c, sides, radius * 0.86f, 0f, dark);
        Raylib.DrawPoly(c, sides, radius * 0.76f, 0f, body);
        Raylib.DrawPoly(c - new Vector2(radius * 0.12f, radius * 0.14f), sides, radius * 0.3f, 180f / sides, light);
    }

    private static Raylib_cs.Color Scale(Raylib_cs.Color a, float alpha) => a with { A = (byte)(a.A * alpha) };

    /// <summary>An arrow pointing up before rotation: a shaft and a head.</summary>
    private static void DrawArrow(Vector2 c, float w, float h, Raylib_cs.Color tint, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        Vector2 P(float x, float y) => c + new Vector2(x * MathF.Cos(a) - y * MathF.Sin(a), x * MathF.Sin(a) + y * MathF.Cos(a));
        var tip = P(0, -h / 2);
        var left = P(-w / 2, -h / 2 + w / 2);
        var right = P(w / 2, -h / 2 + w / 2);
        // Counter-clockwise in y-down screen space, as raylib wants.
        Raylib.DrawTriangle(tip, left, right, tint);
        var s0 = P(-w / 5, -h / 2 + w / 2);
        var s1 = P(-w / 5, h / 2);
        var s2 = P(w / 5, h / 2);
        var s3 = P(w / 5, -h / 2 + w / 2);
        Raylib.DrawTriangle(s0, s1, s2, tint);
        Raylib.DrawTriangle(s0, s2, s3, tint);
    }
}
