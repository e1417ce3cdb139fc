/*
 * Draws item sprites and window marks by name, without image files. TryDraw is the way in: it
 * wraps the rectangle and tint in a Painter, matches the marks by their whole name, and splits the
 * other names into a shape and a variant for one of the shape methods. Those methods work in unit
 * coordinates and untinted colours; the Painter turns, scales and tints them and calls raylib.
 * Later calls paint over earlier ones, so the order of calls inside a shape method is its
 * layering. The only shared data are the static colours, which are only read here.
 */
using System.Numerics;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// The item pictures and the small marks of the item window, drawn from shapes. An item sprite is
/// named "icon_" + shape + "_" + variant: the shape picks the drawing (a sword, a potion, an ingot...),
/// the variant its colours and proportions. Drawings work in a unit square (-1..1, y down) fitted to
/// the target rectangle and are tinted by the sprite's colour.
/// </summary>
internal static class ItemPictures
{
    /// <summary>Metal and cloth colours that the variants of a shape walk through.</summary>
    private static readonly Color[] Metals =
    [
        new(170, 175, 185, 255), new(205, 210, 220, 255), new(190, 130, 70, 255), new(225, 225, 235, 255),
        new(235, 190, 70, 255), new(95, 95, 110, 255), new(200, 70, 60, 255), new(90, 150, 230, 255),
        new(80, 190, 120, 255), new(160, 100, 210, 255), new(240, 240, 200, 255), new(60, 60, 70, 255),
    ];

    /// <summary>
    /// A robe takes its body at v + 2 and its trim at v + 5; three steps apart in a list of eight,
    /// they are never the same entry.
    /// </summary>
    private static readonly Color[] Cloths =
    [
        new(150, 100, 60, 255), new(120, 80, 50, 255), new(90, 110, 160, 255), new(140, 60, 60, 255),
        new(70, 120, 80, 255), new(110, 70, 140, 255), new(200, 180, 140, 255), new(60, 60, 80, 255),
    ];

    /// <summary>
    /// The gem variant indexes this list directly, so a change of order recolours existing sprites.
    /// </summary>
    private static readonly Color[] Gems =
    [
        new(230, 160, 40, 255), new(230, 90, 150, 255), new(50, 90, 220, 255), new(40, 180, 90, 255),
        new(250, 230, 90, 255), new(220, 30, 50, 255), new(90, 200, 150, 255), new(150, 30, 50, 255),
        new(240, 100, 110, 255), new(120, 200, 255, 255),
    ];

    /// <summary>
    /// Shared by the ingots, which index it by variant, and the anvils, which pick fixed positions:
    /// a reordering changes both.
    /// </summary>
    private static readonly Color[] Ingots =
    [
        new(200, 120, 70, 255), new(160, 165, 175, 255), new(215, 215, 225, 255), new(240, 195, 70, 255),
        new(235, 240, 250, 255), new(70, 70, 80, 255), new(70, 110, 190, 255), new(80, 160, 100, 255),
        new(190, 60, 60, 255), new(150, 220, 230, 255),
    ];

    private static readonly Color Wood = new(120, 80, 45, 255);
    private static readonly Color DarkWood = new(80, 52, 30, 255);
    private static readonly Color Leather = new(100, 60, 35, 255);
    private static readonly Color Gold = new(240, 195, 60, 255);

    /// <summary>Draws the picture of sprite <paramref name="name"/>; false when the name is not one of these.</summary>
    public static bool TryDraw(string name, Rectangle r, Color tint)
    {
        var p = new Painter(r, tint);
        // Whole names come first because "icon_gold" carries no variant number and would be
        // refused by the parsing below.
        switch (name)
        {
            case "glow": Glow(p); return true;
            case "check": Check(p); return true;
            case "lock": Lock(p, open: false); return true;
            case "unlock": Lock(p, open: true); return true;
            case "burst": Burst(p); return true;
            // A negative turn is counter-clockwise on screen, so the upright hammer leans to the
            // left.
            case "hammer": Hammer(p.Turned(-35f)); return true;
            case "icon_gold": Coin(p); return true;
        }
        if (!name.StartsWith("icon_", StringComparison.Ordinal)) return false;
        // The last underscore separates the variant, so "icon_sword_3" has its cut at 10 and the
        // shape name[5..10], "sword".
        int cut = name.LastIndexOf('_');
        // A cut at 4 is the prefix's own underscore and a cut at 5 leaves an empty shape; both are
        // refused. The parse accepts a minus sign, so the variant can be negative.
        if (cut <= 5 || !int.TryParse(name.AsSpan(cut + 1), out int v)) return false;
        string shape = name[5..cut];
        // Weapons are described upright with the head at the top; this turn points them at the
        // upper right corner, where the square has the most room.
        var diagonal = p.Turned(45f);
        switch (shape)
        {
            case "sword": Blade(diagonal, v, length: 1.25f, width: 0.17f, grip: 0.38f); break;
            // The pommel's lower edge reaches y = 1.2, outside the unit square when upright, but
            // at 45 degrees that point lands near (-0.85, 0.85), inside it.
            case "greatsword": Blade(diagonal, v, length: 1.45f, width: 0.24f, grip: 0.5f); break;
            case "knife": Blade(diagonal, v, length: 0.85f, width: 0.15f, grip: 0.32f); break;
            case "axe": Axe(diagonal, v, great: false); break;
            case "greataxe": Axe(diagonal, v, great: true); break;
            case "mace": Mace(diagonal, v, great: false); break;
            case "greatmace": Mace(diagonal, v, great: true); break;
            case "spear": Spear(diagonal, v); break;
            case "shield": Shield(p, v); break;
            case "lightarmour": Armour(p, Pick(Cloths, v), Pick(Metals, v + 2), plates: false, robe: false); break;
            case "robe": Armour(p, Pick(Cloths, v + 2), Pick(Cloths, v + 5), plates: false, robe: true); break;
            case "heavyarmour": Armour(p, Pick(Metals, v), Pick(Metals, v + 4), plates: true, robe: false); break;
            case "herb": Herb(p, v); break;
            // Variant 0 is red and every other variant blue.
            case "potion": Potion(p, v == 0 ? new Color(220, 50, 60, 255) : new Color(60, 120, 240, 255)); break;
            case "vial": Vial(p); break;
            case "bread": Bread(p); break;
            case "grapes": Grapes(p); break;
            case "apple": Apple(p); break;
            case "fish": Fish(p, v == 0 ? new Color(190, 200, 210, 255) : new Color(240, 140, 110, 255)); break;
            case "meat": Meat(p, v); break;
            case "grain": Grain(p, v == 0 ? new Color(245, 240, 225, 255) : new Color(225, 180, 80, 255)); break;
            case "bottle": Bottle(p); break;
            case "wood": Logs(p, v); break;
            case "hide": Hide(p); break;
            case "cotton": Cotton(p); break;
            case "salt": Salt(p); break;
            case "ivory": Ivory(p); break;
            case "clay": Clay(p); break;
            case "ore": Ore(p, v); break;
            case "gem": Gem(p, Pick(Gems, v)); break;
            case "ingot": Ingot(p, Pick(Ingots, v)); break;
            case "stone": Stone(p, v); break;
            // Maps the variant to a position in Ingots: 1 gives entry 7, for example. Variants
            // outside 0..6 share entry 9 with variant 3.
            case "anvil": Anvil(p, Pick(Ingots, v switch { 0 => 0, 1 => 7, 2 => 3, 3 => 9, 4 => 5, 5 => 4, 6 => 8, _ => 9 })); break;
            case "key": Key(p); break;
            case "ticket": Ticket(p); break;
            // An unknown shape with a valid number still draws a sack and returns true, so the
            // result does not tell the caller that the shape was recognised.
            default: Sack(p); break;
        }
        return true;
    }

    /// <summary>
    /// Wraps any variant into the list, so callers can add offsets freely. The second remainder is
    /// there because C# keeps the sign: with 12 colours, -1 becomes 11 and 13 becomes 1.
    /// </summary>
    private static Color Pick(Color[] list, int v) => list[((v % list.Length) + list.Length) % list.Length];

    /// <summary>
    /// Factors below 1 darken and above 1 brighten. The clamp keeps a bright channel from wrapping
    /// round as a byte: 225 * 1.2 = 270 becomes 255. Alpha is left alone.
    /// </summary>
    private static Color Shade(Color c, float f) =>
        new((byte)Math.Clamp(c.R * f, 0, 255), (byte)Math.Clamp(c.G * f, 0, 255), (byte)Math.Clamp(c.B * f, 0, 255), c.A);

    // ----- equipment -----

    private static void Blade(Painter p, int v, float length, float width, float grip)
    {
        var metal = Pick(Metals, v);
        var guard = Pick(Metals, v + 4);
        // The tip stays at -0.95 whatever the length, so a longer blade pushes guard, grip and
        // pommel down.
        float top = -0.95f, guardY = top + length;
        // Variants cycle through three widths: a sword is 0.17, 0.196 or 0.221 wide.
        float w = width * (1f + 0.15f * (v % 3));
        p.Poly(metal, (0, top), (w / 2, top + 0.18f), (w / 2, guardY), (-w / 2, guardY), (-w / 2, top + 0.18f));
        // The highlight covers only a strip to the right of the centre line, which makes the blade
        // look ridged.
        p.Poly(Shade(metal, 1.2f), (0, top + 0.05f), (w / 6, top + 0.2f), (w / 6, guardY - 0.02f), (0, guardY - 0.02f));
        // Half the guard's width, from 0.3 to 0.48 over four variants; Box takes full widths,
        // hence the doubling below.
        float gw = 0.3f + 0.06f * (v % 4);
        p.Box(guard, 0, guardY + 0.04f, gw * 2, 0.1f);
        // The grip starts where the guard ends: the guard's centre is 0.04 below guardY and half
        // its height is 0.05.
        p.Box(Leather, 0, guardY + 0.09f + grip / 2, 0.1f, grip);
        p.Circle(guard, 0, guardY + 0.12f + grip, 0.08f);
    }

    private static void Axe(Painter p, int v, bool great)
    {
        var metal = Pick(Metals, v);
        p.Box(Wood, 0, 0.05f, 0.11f, 1.8f);
        // Scales only how far the right blade reaches sideways; its height is the same for both
        // sizes.
        float s = great ? 1.15f : 0.9f;
        p.Poly(metal, (0.04f, -0.78f), (0.55f * s, -0.98f), (0.62f * s, -0.35f), (0.04f, -0.48f));
        p.Line(Shade(metal, 1.25f), (0.55f * s, -0.96f), (0.62f * s, -0.36f), 0.05f);
        // The second blade has fixed coordinates, slightly shorter than the scaled right one (0.66
        // against 0.71).
        if (great) p.Poly(metal, (-0.04f, -0.78f), (-0.6f, -0.98f), (-0.66f, -0.35f), (-0.04f, -0.48f));
        // Drawn last so that the collar hides the blades' inner edges at x = 0.04 and -0.04.
        p.Box(Pick(Metals, v + 5), 0, -0.63f, 0.16f, 0.36f);
    }

    private static void Mace(Painter p, int v, bool great)
    {
        var metal = Pick(Metals, v);
        p.Box(great ? DarkWood : Wood, 0, 0.2f, 0.11f, great ? 1.5f : 1.3f);
        p.Circle(Leather, 0, 0.82f, 0.07f);
        float r = great ? 0.34f : 0.26f;
        float cy = great ? -0.55f : -0.5f;
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            var (dx, dy) = (MathF.Cos(a), MathF.Sin(a));
            // (dx, dy) points outwards and (-dy, dx) across it: each spike has its tip 0.16 beyond
            // the head and its base 0.08 to either side. The head is drawn afterwards and overlaps
            // the bases.
            p.Poly(Shade(metal, 0.85f), (dx * (r + 0.16f), cy + dy * (r + 0.16f)), (dx * r - dy * 0.08f, cy + dy * r + dx * 0.08f), (dx * r + dy * 0.08f, cy + dy * r - dx * 0.08f));
        }
        p.Circle(metal, 0, cy, r);
        p.Circle(Shade(metal, 1.25f), -r * 0.3f, cy - r * 0.3f, r * 0.3f);
    }

    private static void Spear(Painter p, int v)
    {
        var metal = Pick(Metals, v);
        p.Box(Wood, 0, 0.2f, 0.09f, 1.55f);
        p.Poly(metal, (0, -1f), (0.16f, -0.72f), (0.07f, -0.5f), (-0.07f, -0.5f), (-0.16f, -0.72f));
        // The binding covers the seam between the spearhead's lower edge at -0.5 and the shaft.
        p.Box(Pick(Metals, v + 3), 0, -0.47f, 0.16f, 0.07f);
        // Odd variants from 1 up carry a small red pennant.
        if (v % 2 == 1) p.Poly(new Color(200, 40, 40, 255), (0.05f, -0.44f), (0.25f, -0.3f), (0.05f, -0.34f));
    }

    private static void Shield(Painter p, int v)
    {
        var rim = Pick(Metals, v);
        var face = Pick(Cloths, v + 1);
        (float, float)[] outline = [(-0.75f, -0.85f), (0.75f, -0.85f), (0.75f, 0.05f), (0.35f, 0.6f), (0, 0.92f), (-0.35f, 0.6f), (-0.75f, 0.05f)];
        p.Poly(rim, outline);
        // The face is the same outline at 82%, moved up by 0.02, so the rim colour stays visible
        // as a border: the left edge goes from -0.75 to -0.615.
        p.Poly(face, outline.Select(q => (q.Item1 * 0.82f, q.Item2 * 0.82f - 0.02f)).ToArray());
        // The pattern repeats every three variants: an upright bar, a crossbar, then neither.
        if (v % 3 == 0) p.Box(rim, 0, -0.05f, 0.16f, 1.3f);
        if (v % 3 == 1) p.Box(rim, 0, -0.25f, 1.2f, 0.16f);
        p.Circle(Shade(rim, 1.2f), 0, -0.2f, 0.16f + 0.02f * (v % 2));
    }

    private static void Armour(Painter p, Color body, Color trim, bool plates, bool robe)
    {
        // A robe has its own outline and returns early, so plates has no effect on it.
        if (robe)
        {
            p.Poly(body, (-0.35f, -0.75f), (0.35f, -0.75f), (0.7f, 0.95f), (-0.7f, 0.95f));
            p.Poly(Shade(body, 0.85f), (-0.35f, -0.75f), (-0.9f, -0.2f), (-0.75f, 0.05f), (-0.3f, -0.35f));
            p.Poly(Shade(body, 0.85f), (0.35f, -0.75f), (0.9f, -0.2f), (0.75f, 0.05f), (0.3f, -0.35f));
            p.Box(trim, 0, 0.05f, 0.85f, 0.12f);
            // The neck opening goes over the body and sleeves as a darker triangle.
            p.Poly(Shade(body, 0.6f), (-0.12f, -0.75f), (0.12f, -0.75f), (0, -0.45f));
            return;
        }
        p.Poly(body, (-0.5f, -0.7f), (-0.18f, -0.82f), (0.18f, -0.82f), (0.5f, -0.7f), (0.55f, 0.1f), (0.42f, 0.85f), (-0.42f, 0.85f), (-0.55f, 0.1f));
        p.Poly(Shade(body, 0.65f), (-0.18f, -0.82f), (0.18f, -0.82f), (0, -0.5f));
        if (plates)
        {
            p.Circle(trim, -0.62f, -0.62f, 0.26f);
            p.Circle(trim, 0.62f, -0.62f, 0.26f);
            // Three bands at y = 0.2, 0.4 and 0.6 suggest overlapping plates.
            for (int k = 0; k < 3; k++) p.Box(Shade(body, 0.8f), 0, 0.2f + 0.2f * k, 0.82f, 0.05f);
            p.Box(Shade(body, 1.2f), -0.15f, -0.2f, 0.12f, 0.5f);
        }
        else
        {
            // The belt's width of 1.02 stays just inside the body, which is about 1.03 wide at
            // this height.
            p.Box(trim, 0, 0.3f, 1.02f, 0.12f);
            p.Circle(trim, 0, 0.3f, 0.08f);
            p.Line(Shade(body, 0.7f), (0, -0.5f), (0, 0.2f), 0.04f);
        }
    }

    private static void Coin(Painter p)
    {
        // A darker disc shifted down and right shows past the coin as its edge.
        p.Circle(Shade(Gold, 0.7f), 0.06f, 0.06f, 0.82f);
        p.Circle(Gold, 0, 0, 0.82f);
        // This disc and the smaller one over it leave a darker ring 0.1 wide.
        p.Circle(Shade(Gold, 0.85f), 0, 0, 0.62f);
        p.Circle(Gold, 0, 0, 0.52f);
        p.Box(Shade(Gold, 0.75f), 0, 0, 0.16f, 0.6f);
        p.Circle(new Color(255, 250, 220, 200), -0.35f, -0.4f, 0.12f);
    }

    // ----- normal items -----

    private static void Herb(Painter p, int v)
    {
        var leaf = v == 0 ? new Color(70, 170, 70, 255) : new Color(130, 190, 90, 255);
        p.Line(new Color(60, 110, 40, 255), (0, 0.9f), (0, -0.5f), 0.07f);
        p.Ellipse(leaf, -0.3f, -0.2f, 0.32f, 0.16f, -35f);
        p.Ellipse(leaf, 0.3f, 0.1f, 0.32f, 0.16f, 35f);
        p.Ellipse(Shade(leaf, 1.15f), 0, -0.6f, 0.16f, 0.3f, 0f);
        // Only variant 1 has this extra leaf; other non-zero variants share just its paler colour.
        if (v == 1) p.Ellipse(Shade(leaf, 0.9f), -0.28f, 0.45f, 0.28f, 0.13f, -30f);
    }

    private static void Potion(Painter p, Color liquid)
    {
        var glass = new Color(210, 230, 240, 170);
        p.Circle(glass, 0, 0.3f, 0.6f);
        // The liquid is smaller than the glass and set 0.05 lower, leaving a gap of 0.15 at the
        // top and 0.05 at the bottom.
        p.Circle(liquid, 0, 0.35f, 0.5f);
        p.Box(glass, 0, -0.45f, 0.3f, 0.45f);
        p.Box(new Color(150, 100, 60, 255), 0, -0.75f, 0.36f, 0.18f);
        p.Circle(new Color(255, 255, 255, 170), -0.2f, 0.15f, 0.12f);
    }

    private static void Vial(Painter p)
    {
        p.Box(new Color(240, 240, 235, 255), 0, 0.2f, 0.8f, 1.1f);
        // Two boxes with width and height exchanged form the red cross.
        p.Box(new Color(210, 40, 50, 255), 0, 0.2f, 0.5f, 0.14f);
        p.Box(new Color(210, 40, 50, 255), 0, 0.2f, 0.14f, 0.5f);
        p.Box(new Color(120, 120, 130, 255), 0, -0.5f, 0.6f, 0.22f);
    }

    private static void Bread(Painter p)
    {
        var crust = new Color(200, 140, 70, 255);
        p.Ellipse(Shade(crust, 0.8f), 0.03f, 0.08f, 0.85f, 0.5f, -10f);
        p.Ellipse(crust, 0, 0, 0.85f, 0.5f, -10f);
        for (int k = -1; k <= 1; k++) p.Line(new Color(240, 200, 140, 255), (k * 0.35f - 0.1f, -0.25f), (k * 0.35f + 0.1f, 0.2f), 0.07f);
    }

    private static void Grapes(Painter p)
    {
        var grape = new Color(120, 50, 140, 255);
        p.Line(new Color(90, 70, 40, 255), (0, -0.9f), (0, -0.55f), 0.06f);
        p.Ellipse(new Color(80, 160, 70, 255), 0.28f, -0.7f, 0.25f, 0.12f, 20f);
        (float, float)[] at = [(-0.3f, -0.35f), (0, -0.35f), (0.3f, -0.35f), (-0.15f, -0.05f), (0.15f, -0.05f), (-0.3f, 0.25f), (0, 0.25f), (0.3f, 0.25f), (-0.15f, 0.55f), (0.15f, 0.55f), (0, 0.82f)];
        // Narrowing x by 0.85 puts neighbours in a row 0.255 apart; with a radius of 0.17 they
        // overlap into one bunch.
        foreach (var (x, y) in at) p.Circle(grape, x * 0.85f, y, 0.17f);
    }

    private static void Apple(Painter p)
    {
        var red = new Color(210, 40, 40, 255);
        // Two overlapping circles leave a dip at the top, where the stem starts.
        p.Circle(red, -0.22f, 0.15f, 0.55f);
        p.Circle(red, 0.22f, 0.15f, 0.55f);
        p.Line(new Color(90, 60, 30, 255), (0, -0.35f), (0.05f, -0.8f), 0.07f);
        p.Ellipse(new Color(70, 160, 60, 255), 0.3f, -0.65f, 0.25f, 0.11f, -25f);
        p.Circle(new Color(255, 200, 200, 160), -0.35f, -0.05f, 0.12f);
    }

    private static void Fish(Painter p, Color body)
    {
        // The tail goes first: its point at x = 0.5 lies under the body, which reaches 0.58.
        p.Poly(Shade(body, 0.8f), (0.5f, 0), (0.95f, -0.4f), (0.95f, 0.4f));
        p.Ellipse(body, -0.1f, 0, 0.68f, 0.36f, 0f);
        p.Circle(new Color(30, 30, 40, 255), -0.5f, -0.08f, 0.07f);
        p.Line(Shade(body, 0.75f), (-0.25f, -0.25f), (-0.25f, 0.25f), 0.04f);
    }

    private static void Meat(Painter p, int v)
    {
        Color[] meats = [new(190, 110, 60, 255), new(215, 160, 100, 255), new(150, 40, 40, 255)];
        var bone = new Color(240, 235, 220, 255);
        // The bone is drawn before the meat, whose turned ellipse reaches about (0.26, 0.26) and
        // just covers the bone's end.
        p.Line(bone, (0.25f, 0.25f), (0.7f, 0.7f), 0.14f);
        p.Circle(bone, 0.75f, 0.62f, 0.1f);
        p.Circle(bone, 0.62f, 0.78f, 0.1f);
        // Variants are clamped, not wrapped: everything from 2 up uses the last colour.
        p.Ellipse(meats[Math.Clamp(v, 0, 2)], -0.15f, -0.15f, 0.58f, 0.46f, 45f);
        p.Circle(Shade(meats[Math.Clamp(v, 0, 2)], 1.2f), -0.3f, -0.3f, 0.14f);
    }

    private static void Grain(Painter p, Color grain)
    {
        var stalk = new Color(190, 160, 90, 255);
        for (int k = -1; k <= 1; k++)
        {
            p.Line(stalk, (k * 0.1f, 0.9f), (k * 0.35f, -0.3f), 0.05f);
            // The seeds of the outer stalks move inwards by 0.03 a step: for k = 1 they sit at x =
            // 0.35, 0.32, 0.29 and 0.26. The 90 degree turn stands each one upright.
            for (int j = 0; j < 4; j++) p.Ellipse(grain, k * 0.35f - k * 0.03f * j, -0.35f - 0.15f * j, 0.1f, 0.06f, 90f);
        }
        p.Box(new Color(150, 100, 50, 255), 0, 0.45f, 0.4f, 0.1f);
    }

    private static void Bottle(Painter p)
    {
        var glass = new Color(90, 20, 40, 255);
        // The body's top edge and the neck's lower edge meet exactly at y = -0.25, so changing one
        // height means changing the other.
        p.Box(glass, 0, 0.3f, 0.6f, 1.1f);
        p.Box(glass, 0, -0.5f, 0.22f, 0.5f);
        p.Box(new Color(230, 220, 190, 255), 0, 0.35f, 0.6f, 0.35f);
        p.Box(new Color(160, 120, 70, 255), 0, -0.8f, 0.24f, 0.12f);
    }

    private static void Logs(Painter p, int v)
    {
        if (v == 0)
        {
            for (int k = 0; k < 3; k++)
            {
                float y = -0.35f + 0.35f * k;
                p.Box(Wood, 0, y, 1.5f, 0.3f);
                // The cut end has half the log's height as its radius, so it rounds off the right
                // end.
                p.Circle(new Color(210, 170, 110, 255), 0.75f, y, 0.15f);
            }
            p.Box(new Color(160, 60, 40, 255), 0, 0, 0.12f, 1.1f);
        }
        else
        {
            // Planks 0.32 high at a spacing of 0.4 leave gaps of 0.08 where the background shows.
            for (int k = 0; k < 3; k++) p.Box(k % 2 == 0 ? new Color(200, 150, 90, 255) : new Color(180, 130, 75, 255), 0, -0.4f + 0.4f * k, 1.6f, 0.32f);
        }
    }

    private static void Hide(Painter p)
    {
        var fur = new Color(150, 100, 55, 255);
        p.Poly(fur, (-0.55f, -0.8f), (0.55f, -0.8f), (0.9f, -0.5f), (0.6f, 0), (0.9f, 0.6f), (0.4f, 0.85f), (-0.4f, 0.85f), (-0.9f, 0.6f), (-0.6f, 0), (-0.9f, -0.5f));
        p.Ellipse(Shade(fur, 1.2f), 0, 0, 0.35f, 0.55f, 0f);
    }

    private static void Cotton(Painter p)
    {
        p.Line(new Color(110, 80, 50, 255), (0, 0.9f), (0, 0.1f), 0.06f);
        var white = new Color(245, 245, 240, 255);
        foreach (var (x, y) in new[] { (-0.3f, -0.2f), (0.3f, -0.2f), (0, -0.5f), (0, 0.05f) }) p.Circle(white, x, y, 0.33f);
    }

    private static void Salt(Painter p)
    {
        p.Poly(new Color(170, 130, 80, 255), (-0.6f, -0.5f), (0.6f, -0.5f), (0.75f, 0.85f), (-0.75f, 0.85f));
        p.Poly(new Color(250, 250, 250, 255), (-0.5f, -0.5f), (0, -0.95f), (0.5f, -0.5f));
        // The band lies over the line where the salt heap meets the sack.
        p.Box(new Color(140, 100, 60, 255), 0, -0.45f, 1.25f, 0.1f);
    }

    private static void Ivory(Painter p)
    {
        var tusk = new Color(245, 235, 205, 255);
        (float, float)[] path = [(-0.7f, 0.8f), (-0.5f, 0.2f), (-0.1f, -0.3f), (0.4f, -0.6f), (0.85f, -0.75f)];
        // Four segments join the five points, thinning from 0.3 to 0.12 towards the tip.
        for (int k = 0; k + 1 < path.Length; k++) p.Line(tusk, path[k], path[k + 1], 0.3f - 0.06f * k);
    }

    private static void Clay(Painter p)
    {
        var clay = new Color(170, 95, 65, 255);
        p.Ellipse(Shade(clay, 0.8f), 0.05f, 0.15f, 0.8f, 0.5f, 0f);
        p.Ellipse(clay, 0, 0.05f, 0.78f, 0.48f, 0f);
        p.Ellipse(Shade(clay, 1.2f), -0.25f, -0.1f, 0.2f, 0.1f, 0f);
    }

    private static void Ore(Painter p, int v)
    {
        Color[] specks = [new(40, 40, 45, 255), new(220, 120, 60, 255), new(220, 225, 235, 255), new(250, 205, 70, 255)];
        var rock = v == 0 ? new Color(55, 55, 60, 255) : new Color(120, 115, 110, 255);
        p.Poly(rock, (-0.8f, 0.3f), (-0.5f, -0.55f), (0.1f, -0.8f), (0.75f, -0.35f), (0.85f, 0.45f), (0.2f, 0.8f), (-0.55f, 0.75f));
        // Clamped to the four speck colours; the rock itself is dark for variant 0 only.
        var speck = specks[Math.Clamp(v, 0, 3)];
        foreach (var (x, y, s) in new[] { (-0.3f, -0.2f, 0.16f), (0.3f, 0.1f, 0.2f), (0, 0.5f, 0.12f), (0.45f, -0.4f, 0.1f) })
            p.Circle(speck, x, y, s);
    }

    private static void Gem(Painter p, Color c)
    {
        // The whole outline is filled dark first; the upper part and the middle facets then cover
        // most of it, leaving the dark colour on the lower sides.
        p.Poly(Shade(c, 0.7f), (-0.85f, -0.25f), (-0.45f, -0.75f), (0.45f, -0.75f), (0.85f, -0.25f), (0, 0.9f));
        p.Poly(c, (-0.45f, -0.75f), (0.45f, -0.75f), (0.85f, -0.25f), (-0.85f, -0.25f));
        p.Poly(Shade(c, 1.3f), (-0.2f, -0.75f), (0.2f, -0.75f), (0.35f, -0.25f), (-0.35f, -0.25f));
        p.Poly(Shade(c, 0.9f), (-0.35f, -0.25f), (0.35f, -0.25f), (0, 0.9f));
    }

    private static void Ingot(Painter p, Color c)
    {
        p.Poly(Shade(c, 0.75f), (-0.9f, 0.45f), (0.9f, 0.45f), (0.65f, -0.05f), (-0.65f, -0.05f));
        // The top face shares its lower edge with the front face at y = -0.05 and is brighter, as
        // if lit from above.
        p.Poly(Shade(c, 1.2f), (-0.65f, -0.05f), (0.65f, -0.05f), (0.45f, -0.4f), (-0.45f, -0.4f));
        p.Box(Shade(c, 0.6f), 0, 0.48f, 1.8f, 0.08f);
    }

    private static void Stone(Painter p, int v)
    {
        var glow = new Color(120, 210, 255, 255);
        // Variant 0 is a single shard and 1 a larger crystal with a bright core; any other value
        // is a round orb.
        if (v == 0) p.Poly(glow, (-0.35f, 0.6f), (-0.5f, -0.1f), (0.05f, -0.7f), (0.45f, -0.2f), (0.3f, 0.55f));
        else if (v == 1)
        {
            p.Poly(Shade(glow, 0.75f), (-0.75f, 0.5f), (-0.6f, -0.4f), (0, -0.85f), (0.65f, -0.4f), (0.8f, 0.45f), (0, 0.85f));
            p.Poly(glow, (-0.35f, 0.25f), (-0.3f, -0.35f), (0, -0.6f), (0.35f, -0.35f), (0.35f, 0.25f), (0, 0.5f));
        }
        else
        {
            p.Circle(Shade(glow, 0.6f), 0, 0, 0.85f);
            p.Circle(glow, 0, 0, 0.65f);
            p.Circle(new Color(230, 250, 255, 255), 0, 0, 0.3f);
        }
        p.Circle(new Color(255, 255, 255, 190), -0.15f, -0.25f, 0.09f);
    }

    private static void Anvil(Painter p, Color c)
    {
        p.Poly(c, (-0.95f, -0.45f), (0.6f, -0.45f), (0.85f, -0.2f), (0.4f, -0.05f), (-0.6f, -0.05f), (-0.95f, -0.25f));
        // The waist spans y = -0.05 to 0.45, exactly from the underside of the top to the foot.
        p.Box(Shade(c, 0.85f), -0.1f, 0.2f, 0.5f, 0.5f);
        p.Poly(Shade(c, 0.7f), (-0.6f, 0.8f), (0.45f, 0.8f), (0.3f, 0.45f), (-0.45f, 0.45f));
        p.Box(Shade(c, 1.25f), -0.15f, -0.42f, 1.3f, 0.07f);
    }

    private static void Key(Painter p)
    {
        p.Ring(Gold, 0, -0.55f, 0.22f, 0.38f);
        // The shaft's upper end at y = -0.3 lies within the ring's band, so the hole stays open.
        p.Box(Gold, 0, 0.25f, 0.16f, 1.1f);
        p.Box(Gold, 0.17f, 0.55f, 0.2f, 0.1f);
        p.Box(Gold, 0.17f, 0.75f, 0.26f, 0.12f);
    }

    private static void Ticket(Painter p)
    {
        var paper = new Color(245, 210, 120, 255);
        p.Box(paper, 0, 0, 1.7f, 1f);
        // The notches are dark discs centred on the paper's side edges, not real cut-outs: half of
        // each lies outside the paper and is visible there too.
        p.Circle(new Color(40, 30, 25, 255), -0.85f, 0, 0.15f);
        p.Circle(new Color(40, 30, 25, 255), 0.85f, 0, 0.15f);
        p.Line(new Color(190, 120, 50, 255), (-0.45f, -0.4f), (-0.45f, 0.4f), 0.04f);
        Star(p, new Color(200, 60, 60, 255), 0.15f, 0, 0.32f);
    }

    private static void Sack(Painter p)
    {
        var cloth = new Color(170, 130, 80, 255);
        p.Circle(cloth, 0, 0.25f, 0.65f);
        p.Poly(cloth, (-0.25f, -0.55f), (0.25f, -0.55f), (0.4f, -0.2f), (-0.4f, -0.2f));
        p.Box(new Color(110, 70, 40, 255), 0, -0.35f, 0.6f, 0.1f);
    }

    // ----- marks -----

    private static void Glow(Painter p)
    {
        // Six translucent discs of growing radius overlap, so the centre is covered six times and
        // the rim once, which gives the fade. At full tint alpha each disc has alpha 56.
        for (int k = 6; k >= 1; k--)
        {
            var c = p.Tint;
            // The colour is already the tint, so the untinted call is used; Circle would multiply
            // by the tint a second time.
            p.CircleRaw(new Color(c.R, c.G, c.B, (byte)(c.A * 0.22f)), 0, 0, k / 6f);
        }
    }

    private static void Check(Painter p)
    {
        var dark = new Color(20, 60, 20, 230);
        p.Circle(dark, 0, 0, 0.95f);
        p.Line(Color.White, (-0.5f, 0), (-0.12f, 0.4f), 0.2f);
        // Starts where the short stroke ends, so the two join at the tick's corner.
        p.Line(Color.White, (-0.12f, 0.4f), (0.55f, -0.45f), 0.2f);
    }

    private static void Lock(Painter p, bool open)
    {
        // An open lock has its shackle raised by 0.25 and, below, moved 0.3 to the right.
        float lift = open ? -0.25f : 0f;
        p.Ring(Color.White, open ? 0.3f : 0, -0.3f + lift, 0.32f, 0.46f, upperHalf: true);
        // The ring's band runs from 0.32 to 0.46, so a leg centred 0.39 from its middle and 0.14
        // wide continues the arc downwards.
        if (!open) p.Box(Color.White, -0.39f, -0.15f, 0.14f, 0.3f);
        else p.Box(Color.White, 0.69f, -0.4f, 0.14f, 0.3f);
        p.Box(Color.White, open ? -0.39f : 0.39f, -0.15f, 0.14f, 0.3f);
        p.Box(Color.White, 0, 0.35f, 1.1f, 0.85f);
        p.Circle(new Color(40, 40, 40, 255), 0, 0.3f, 0.12f);
    }

    private static void Burst(Painter p)
    {
        var c = Color.White;
        for (int k = 0; k < 12; k++)
        {
            // Rays are 30 degrees apart, with base points 15 degrees to either side, so
            // neighbouring rays meet at their bases without gaps.
            float a = k * MathF.PI / 6f, b = a + MathF.PI / 12f, d = a - MathF.PI / 12f;
            p.Poly(c, (0, 0), (MathF.Cos(b) * 0.3f, MathF.Sin(b) * 0.3f), (MathF.Cos(a) * 0.98f, MathF.Sin(a) * 0.98f), (MathF.Cos(d) * 0.3f, MathF.Sin(d) * 0.3f));
        }
        p.Circle(new Color(255, 255, 240, 255), 0, 0, 0.35f);
    }

    private static void Hammer(Painter p)
    {
        p.Box(Wood, 0, 0.2f, 0.14f, 1.4f);
        p.Box(new Color(150, 150, 160, 255), 0, -0.6f, 0.9f, 0.38f);
        p.Box(new Color(200, 200, 210, 255), -0.3f, -0.6f, 0.25f, 0.38f);
    }

    private static void Star(Painter p, Color c, float x, float y, float r)
    {
        var pts = new (float, float)[10];
        for (int k = 0; k < 10; k++)
        {
            // Starts at the top and steps 36 degrees, alternating the full radius with 45% of it
            // for the five points and the notches between them.
            float a = -MathF.PI / 2f + k * MathF.PI / 5f, rr = k % 2 == 0 ? r : r * 0.45f;
            pts[k] = (x + MathF.Cos(a) * rr, y + MathF.Sin(a) * rr);
        }
        p.Fan(c, (x, y), pts);
    }

    /// <summary>Draws in a unit square fitted to a rectangle, optionally turned about its centre, tinted.</summary>
    private readonly struct Painter(Rectangle r, Color tint, float degrees = 0f)
    {
        /// <summary>
        /// Exposed for Glow, which builds its own colour from the tint.
        /// </summary>
        public Color Tint => tint;
        private Vector2 Centre => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        /// <summary>
        /// Taking the shorter side keeps pictures undistorted: in a 60 by 40 rectangle the unit
        /// square is 40 wide, with 10 left free on each side.
        /// </summary>
        private float Half => MathF.Min(r.Width, r.Height) / 2f;

        /// <summary>
        /// Returns a new painter with the angle added to the present one, so the upright painter
        /// stays usable beside the turned one.
        /// </summary>
        public Painter Turned(float turn) => new(r, tint, degrees + turn);

        /// <summary>
        /// Turns a unit point about the centre, then scales and moves it to the screen. With y
        /// pointing down a positive angle is clockwise: at 45 degrees (0, -1) becomes about (0.71,
        /// -0.71), the upper right.
        /// </summary>
        private Vector2 P(float x, float y)
        {
            float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
            return Centre + new Vector2(x * c - y * s, x * s + y * c) * Half;
        }

        private Color Mul(Color c) => Colours.Multiply(c, tint);

        private static void Tri(Vector2 a, Vector2 b, Vector2 c, Color colour)
        {
            // Raylib fills triangles wound counter-clockwise on the y-down screen.
            float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            // A positive cross product means clockwise on screen, as for (0,0), (1,0), (0,1).
            // Swapping two corners reverses it, so shapes may list their points in either
            // direction.
            if (cross > 0) (b, c) = (c, b);
            Raylib.DrawTriangle(a, b, c, colour);
        }

        /// <summary>
        /// Fills the outline as a fan around the mean of its corners. Each edge must be visible
        /// from that mean, so mild dents such as the hide's work, but a deep notch would be painted
        /// over.
        /// </summary>
        public void Poly(Color c, params (float X, float Y)[] pts)
        {
            float cx = 0, cy = 0;
            foreach (var q in pts) { cx += q.X; cy += q.Y; }
            Fan(c, (cx / pts.Length, cy / pts.Length), pts);
        }

        public void Fan(Color c, (float X, float Y) centre, (float X, float Y)[] pts)
        {
            var colour = Mul(c);
            var o = P(centre.X, centre.Y);
            for (int k = 0; k < pts.Length; k++)
            {
                var a = pts[k];
                // The remainder joins the last point back to the first, so callers do not repeat
                // it.
                var b = pts[(k + 1) % pts.Length];
                Tri(o, P(a.X, a.Y), P(b.X, b.Y), colour);
            }
        }

        /// <summary>
        /// Takes the centre and the full width and height. Going through Poly lets the box turn
        /// with the painter.
        /// </summary>
        public void Box(Color c, float x, float y, float w, float h) =>
            Poly(c, (x - w / 2, y - h / 2), (x + w / 2, y - h / 2), (x + w / 2, y + h / 2), (x - w / 2, y + h / 2));

        public void Circle(Color c, float x, float y, float radius) => CircleRaw(Mul(c), x, y, radius);

        /// <summary>
        /// Takes a colour that is final: no tint is applied here.
        /// </summary>
        public void CircleRaw(Color colour, float x, float y, float radius) =>
            Raylib.DrawCircleV(P(x, y), radius * Half, colour);

        /// <summary>
        /// Approximates the ellipse with 20 points, 18 degrees apart. The radii are applied before
        /// the ellipse's own turn, in degrees about its centre; the painter's turn then comes on
        /// top through P.
        /// </summary>
        public void Ellipse(Color c, float x, float y, float rx, float ry, float turn)
        {
            var pts = new (float, float)[20];
            float a0 = turn * MathF.PI / 180f;
            for (int k = 0; k < pts.Length; k++)
            {
                float a = k * MathF.Tau / pts.Length;
                float ex = MathF.Cos(a) * rx, ey = MathF.Sin(a) * ry;
                pts[k] = (x + ex * MathF.Cos(a0) - ey * MathF.Sin(a0), y + ex * MathF.Sin(a0) + ey * MathF.Cos(a0));
            }
            Fan(c, (x, y), pts);
        }

        /// <summary>
        /// Thickness is in unit-square measure like the coordinates: 0.05 in a 64 pixel square
        /// gives 1.6 pixels.
        /// </summary>
        public void Line(Color c, (float X, float Y) a, (float X, float Y) b, float thick) =>
            Raylib.DrawLineEx(P(a.X, a.Y), P(b.X, b.Y), thick * Half, Mul(c));

        /// <summary>
        /// Angles from 180 to 360 are the upper half because y points down. The painter's turn is
        /// added for the half ring only, since a full ring looks the same at any angle.
        /// </summary>
        public void Ring(Color c, float x, float y, float inner, float outer, bool upperHalf = false) =>
            Raylib.DrawRing(P(x, y), inner * Half, outer * Half, upperHalf ? 180f + degrees : 0f, upperHalf ? 360f + degrees : 360f, 32, Mul(c));
    }
}
