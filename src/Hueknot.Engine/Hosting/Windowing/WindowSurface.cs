using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Hueknot.Engine.Hosting.Windowing;

/// <summary>No window can be opened. The message is SDL's reason.</summary>
internal sealed class NoDisplayException(string? reason) : Exception(reason);

/// <summary>An SDL window, hidden at first, together with a way of getting Skia's pixels into it.</summary>
internal abstract unsafe class WindowSurface(SDL_Window* window) : IDisposable
{
    private protected const SDL_WindowFlags CommonFlags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    public SDL_Window* Window { get; } = window;

    /// <summary>A canvas of a new size in pixels. The one before it is then gone.</summary>
    public abstract SKCanvas Resize(SKSizeI size);

    public abstract void Present();

    public virtual void Dispose() => SDL_DestroyWindow(Window);
}
