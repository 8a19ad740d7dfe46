using Hueknot.Engine.Assets;
using Hueknot.Engine.Rendering;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Hueknot.Engine.Hosting.Windowing;

/// <summary>
/// The window's icon. It is drawn on another thread while the window opens, which also gets the SVG library's slow first use
/// out of the first frame's way.
/// </summary>
internal sealed class WindowIcon(string path)
{
    private const int Side = 128;

    private Task<SKImage>? m_Drawing = BuiltIn.Files.ReadFile(path + ".svg") is { } svg ? Task.Run(() => Draw(svg)) : null;

    public unsafe void ApplyWhenReady(SDL_Window* window)
    {
        if (m_Drawing is not { IsCompletedSuccessfully: true })
            return;
        using var image = m_Drawing.Result;
        m_Drawing = null;

        var icon = SDL_CreateSurface(image.Width, image.Height, SDL_PIXELFORMAT_RGBA32);
        image.ReadPixels(image.Info.WithAlphaType(SKAlphaType.Unpremul), icon->pixels, icon->pitch);
        SDL_FlipSurface(icon, SDL_FlipMode.SDL_FLIP_VERTICAL);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    private static SKImage Draw(byte[] svg)
    {
        var art = new VectorArt(svg);
        return art.Rasterise(Side / art.Size.X);
    }
}
