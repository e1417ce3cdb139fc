using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Duskwarden.Desktop;

/// <summary>
/// The reference screen (750 x 1334) as a render texture, scaled into the window with bars on the
/// sides that don't fit, so the game sees the same screen whatever shape the window has. At a render
/// scale below 1 the texture is that much smaller and everything is drawn scaled down into it (the
/// game still sees reference pixels), which costs less and looks softer.
/// </summary>
public sealed class Letterbox : IDisposable
{
    public const int Width = 750;
    public const int Height = 1334;

    // OpenGL framebuffer targets and buffer bits, as rlgl takes them.
    private const uint GlFramebuffer = 0x8D40, GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9;
    private const int GlDepthBufferBit = 0x100, GlColorBufferBit = 0x4000;

    // rlgl's copy between framebuffers (the binding of it takes no arguments).
    [DllImport("raylib", CallingConvention = CallingConvention.Cdecl)]
    private static extern void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private readonly RenderTexture2D target;
    private RenderTexture2D kept;
    private bool hasKept;

    public Letterbox(float scale = 1f)
    {
        Scale = scale;
        target = Raylib.LoadRenderTexture(Math.Max(1, (int)MathF.Round(Width * scale)), Math.Max(1, (int)MathF.Round(Height * scale)));
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Texture pixels per reference pixel.</summary>
    public float Scale { get; }

    public void BeginScreen()
    {
        Raylib.BeginTextureMode(target);
        ScaleDrawing();
    }

    public void EndScreen() => Raylib.EndTextureMode();

    /// <summary>
    /// Makes 2D drawing in reference pixels land on the texture's pixels; again after 3D mode, whose
    /// end resets the transform.
    /// </summary>
    public void ScaleDrawing()
    {
        if (Scale != 1f) Rlgl.Scalef(Scale, Scale, 1f);
    }

    /// <summary>
    /// Keeps a copy of the screen as drawn so far, colour with alpha and depth (inside
    /// <see cref="BeginScreen"/>); false when no copy can be made.
    /// </summary>
    public bool KeepPicture()
    {
        if (!hasKept)
        {
            kept = Raylib.LoadRenderTexture(target.Texture.Width, target.Texture.Height);
            hasKept = kept.Id != 0;
            if (!hasKept) return false;
        }
        Copy(target, kept);
        return true;
    }

    /// <summary>Puts the kept copy back as the whole screen, colour, alpha and depth (inside <see cref="BeginScreen"/>).</summary>
    public void RestorePicture()
    {
        if (hasKept) Copy(kept, target);
    }

    /// <summary>Copies one render texture of the screen's size onto another; the screen stays bound for drawing.</summary>
    private void Copy(RenderTexture2D from, RenderTexture2D to)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, from.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, to.Id);
        int w = target.Texture.Width, h = target.Texture.Height;
        rlBlitFramebuffer(0, 0, w, h, 0, 0, w, h, GlColorBufferBit | GlDepthBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, target.Id);
    }

    /// <summary>A rectangle in reference pixels as texture pixels (for clipping, which is not transformed).</summary>
    public Rectangle ToTexture(Rectangle r) => new(r.X * Scale, r.Y * Scale, r.Width * Scale, r.Height * Scale);

    /// <summary>Draws the reference screen into the window (inside BeginDrawing).</summary>
    public void Present()
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Render textures are stored upside down; the negative source height flips them back.
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height), Destination(), Vector2.Zero, 0f, Raylib_cs.Color.White);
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
    /// Saves the reference screen as last drawn (without the bars) as a PNG file of the reference size,
    /// making its folder; false with the reason when it cannot be written.
    /// </summary>
    public unsafe bool SaveImage(string path, out string reason)
    {
        Image image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        if (image.Width != Width || image.Height != Height) Raylib.ImageResize(ref image, Width, Height);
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

    public void Dispose()
    {
        if (hasKept) Raylib.UnloadRenderTexture(kept);
        Raylib.UnloadRenderTexture(target);
    }
}
