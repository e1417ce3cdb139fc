namespace Duskwarden.Desktop;

/// <summary>Engine colours (0..1 floats) to raylib colours (bytes).</summary>
public static class Colours
{
    public static Raylib_cs.Color ToRaylib(this Duskwarden.Engine.Color c) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Raylib_cs.Color ToRaylib(this Duskwarden.Engine.Color c, float alphaFactor) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alphaFactor));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
