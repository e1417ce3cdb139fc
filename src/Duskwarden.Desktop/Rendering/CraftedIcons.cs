/*
 * Draws the crafted items' icons from raylib primitives. TryDraw reads the number after the
 * prefix, splits it into item and level, blends the metal and gem colours through Mix, then draws
 * one shape centred in the rectangle. Sizes scale with half the shorter side, so the shape keeps
 * its proportions. Nothing is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// The crafted items' icons, "develop_" + number: number / 11 picks the item (bracelet, ring, necklace,
/// bag, chest), number % 11 its level, which brightens the metal and adds a pip per level.
/// </summary>
public static class CraftedIcons
{
    public const string Prefix = "develop_";

    public static bool TryDraw(string name, Rectangle r, Raylib_cs.Color tint)
    {
        // NumberStyles.None takes digits only, so a sign or a space fails the parse and n is never
        // negative. A failed name returns before anything is drawn.
        if (!name.StartsWith(Prefix, StringComparison.Ordinal)
            || !int.TryParse(name.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n)) return false;
        // "develop_25" gives item 2 and level 3; levels run from 0 to 10.
        int item = n / 11, level = n % 11;
        var c = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        float s = MathF.Min(r.Width, r.Height) / 2f;
        var metal = Mix(new Raylib_cs.Color(150, 110, 60, 255), new Raylib_cs.Color(255, 225, 140, 255), level / 10f, tint);
        var gem = Mix(new Raylib_cs.Color(90, 140, 220, 255), new Raylib_cs.Color(230, 60, 90, 255), level / 10f, tint);
        switch (item)
        {
            case 0: // bracelet
                Raylib.DrawRing(c, s * 0.55f, s * 0.8f, 0f, 360f, 48, metal);
                break;
            case 1: // ring with a stone
                Raylib.DrawRing(c + new Vector2(0, s * 0.2f), s * 0.45f, s * 0.6f, 0f, 360f, 48, metal);
                Raylib.DrawCircleV(c - new Vector2(0, s * 0.45f), s * 0.25f, gem);
                break;
            case 2: // necklace with a pendant
                Raylib.DrawRing(c - new Vector2(0, s * 0.15f), s * 0.6f, s * 0.7f, 0f, 180f, 36, metal);
                Raylib.DrawCircleV(c + new Vector2(0, s * 0.5f), s * 0.28f, gem);
                break;
            case 3: // bag
                Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.7f, c.Y - s * 0.4f, s * 1.4f, s * 1.1f), 0.35f, 8, Tinted(new Raylib_cs.Color(120, 80, 45, 255), tint));
                Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.5f, c.Y - s * 0.75f, s * 1.0f, s * 0.5f), 0.5f, 8, metal);
                break;
            // Every item number from 4 up lands here and returns before the pips.
            default: // chest
                Raylib.DrawRectangleRec(new Rectangle(c.X - s * 0.8f, c.Y - s * 0.45f, s * 1.6f, s * 1.1f), Tinted(new Raylib_cs.Color(140, 95, 50, 255), tint));
                Raylib.DrawRectangleRec(new Rectangle(c.X - s * 0.8f, c.Y - s * 0.6f, s * 1.6f, s * 0.3f), metal);
                Raylib.DrawRectangleRec(new Rectangle(c.X - s * 0.1f, c.Y - s * 0.3f, s * 0.2f, s * 0.3f), metal);
                return true;
        }
        // Ten slots span the width: the first pip sits at 5% and the tenth at 95%. The bag gets
        // none.
        for (int i = 0; i < level && item < 3; i++)
            Raylib.DrawCircleV(new Vector2(r.X + r.Width * (i + 0.5f) / 10f, r.Y + r.Height - s * 0.08f), MathF.Max(1.5f, s * 0.05f), metal);
        return true;
    }

    private static Raylib_cs.Color Tinted(Raylib_cs.Color c, Raylib_cs.Color tint) => Mix(c, c, 0f, tint);

    /// <summary>
    /// Blends a towards b by t and multiplies by the tint. Alpha comes from the tint alone;
    /// fractions are cut off, so 150 to 255 at 0.5 gives 202.
    /// </summary>
    private static Raylib_cs.Color Mix(Raylib_cs.Color a, Raylib_cs.Color b, float t, Raylib_cs.Color tint)
    {
        byte L(byte x, byte y, byte k) => (byte)((x + (y - x) * t) * k / 255f);
        return new Raylib_cs.Color(L(a.R, b.R, tint.R), L(a.G, b.G, tint.G), L(a.B, b.B, tint.B), tint.A);
    }
}
