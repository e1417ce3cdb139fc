namespace Duskwarden.Desktop;

/// <summary>Engine colours (0..1 floats) to raylib colours (bytes).</summary>
public static class Colours
{
    public static Raylib_cs.Color ToRaylib(this Duskwarden.Engine.Color c) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Raylib_cs.Color ToRaylib(this Duskwarden.Engine.Color c, float alphaFactor) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A * alphaFactor));

    /// <summary>Two raylib colours multiplied channel by channel (a picture's colour under a tint).</summary>
    public static Raylib_cs.Color Multiply(Raylib_cs.Color a, Raylib_cs.Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
