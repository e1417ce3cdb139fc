using System.Numerics;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// The reference screen (750 x 1334) as a render texture, scaled into the window with bars on the
/// sides that don't fit, so the game sees the same screen whatever shape the window has.
/// </summary>
public sealed class Letterbox : IDisposable
{
    public const int Width = 750;
    public const int Height = 1334;

    private readonly RenderTexture2D target;

    public Letterbox()
    {
        target = Raylib.LoadRenderTexture(Width, Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    public void BeginScreen() => Raylib.BeginTextureMode(target);
    public void EndScreen() => Raylib.EndTextureMode();

    /// <summary>Draws the reference screen into the window (inside BeginDrawing).</summary>
    public void Present()
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Render textures are stored upside down; the negative source height flips them back.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, Width, -Height), Destination(), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    /// <summary>Where the reference screen lies in the window.</summary>
    public Rectangle Destination()
    {
        float w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        float scale = MathF.Min(w / Width, h / Height);
        float dw = Width * scale, dh = Height * scale;
        return new Rectangle((w - dw) / 2f, (h - dh) / 2f, dw, dh);
    }

    /// <summary>A window point in reference pixels from the top-left corner, y down; null outside the screen.</summary>
    public Vector2? ToReference(Vector2 windowPoint)
    {
        var d = Destination();
        if (d.Width <= 0 || d.Height <= 0) return null;
        float x = (windowPoint.X - d.X) * Width / d.Width;
        float y = (windowPoint.Y - d.Y) * Height / d.Height;
        if (x < 0 || y < 0 || x > Width || y > Height) return null;
        return new Vector2(x, y);
    }

    /// <summary>
    /// Saves the reference screen as last drawn (without the bars) as a PNG file, making its folder;
    /// false with the reason when it cannot be written.
    /// </summary>
    public unsafe bool SaveImage(string path, out string reason)
    {
        Image image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        int size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        Raylib.UnloadImage(image);
        if (png == null || size <= 0)
        {
            reason = "the screen could not be encoded";
            return false;
        }
        try { return ScreenshotFile.TryWrite(path, new ReadOnlySpan<byte>(png, size), out reason); }
        finally { Raylib.MemFree(png); }
    }

    public void Dispose() => Raylib.UnloadRenderTexture(target);
}
