/*
 * Draws on the CPU: Skia paints into a bitmap in memory, and Present copies it into SDL's window
 * surface and shows that. Resize must come before the first Present, which shows nothing without a
 * bitmap, and its canvas lasts only until the next Resize or Dispose.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Hueknot.Engine.Hosting.Windowing;

/// <summary>A window that shows what Skia has drawn on the CPU.</summary>
internal sealed unsafe class RasterSurface : WindowSurface
{
    private SKBitmap? m_Pixels;
    private SKCanvas? m_Canvas;

    private RasterSurface(SDL_Window* window) : base(window)
    {
    }

    public static RasterSurface Open(string title, SKSizeI size)
    {
        // Or SDL would try the missing OpenGL again to show the pixels.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        var window = SDL_CreateWindow(title, size.Width, size.Height, CommonFlags);
        return window is null ? throw new NoDisplayException(SDL_GetError()) : new RasterSurface(window);
    }

    public override SKCanvas Resize(SKSizeI size)
    {
        FreePixels();
        m_Pixels = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        return m_Canvas = new SKCanvas(m_Pixels);
    }

    public override void Present()
    {
        // Asked for at every frame, because SDL replaces this surface when the window changes
        // size.
        var shown = SDL_GetWindowSurface(Window);
        if (shown is null || m_Pixels is null)
            return;
        // The two sizes can differ around a resize, so only the shared part is copied: 800x600
        // into 780x620 copies 780x600.
        SDL_ConvertPixels(
            Math.Min(m_Pixels.Width, shown->w), Math.Min(m_Pixels.Height, shown->h),
            SDL_PIXELFORMAT_BGRX32, m_Pixels.GetPixels(), m_Pixels.RowBytes, shown->format, shown->pixels, shown->pitch);
        SDL_UpdateWindowSurface(Window);
    }

    public override void Dispose()
    {
        FreePixels();
        base.Dispose();
    }

    private void FreePixels()
    {
        m_Canvas?.Dispose();
        m_Pixels?.Dispose();
    }
}
