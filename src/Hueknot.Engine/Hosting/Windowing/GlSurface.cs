using System.Runtime.InteropServices;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Hueknot.Engine.Hosting.Windowing;

/// <summary>A window that Skia draws into through OpenGL.</summary>
internal sealed unsafe class GlSurface : WindowSurface
{
    private const int StencilBits = 8;
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;

    // On software OpenGL, Skia's cache of textures is the process's own memory, and the game's own textures take up to 50 MB
    // of it. What else it holds, such as the masks of blurred shapes, is only worth keeping while it is drawn again within a
    // second.
    private const long CacheBytes = 64 << 20;
    private const int UnusedMilliseconds = 1000;

    private readonly SDL_GLContextState* m_Context;
    private readonly GRContext m_Gpu;
    private SKSurface? m_Surface;
    private int m_FramesShown;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext gpu) : base(window)
    {
        m_Context = context;
        RenderDevice.Gpu = m_Gpu = gpu;
        RenderDevice.GlFunction = FindFunction;
        gpu.SetResourceCacheLimit(CacheBytes);
        (SystemFacts.GraphicsName, SystemFacts.GraphicsVersion) = (Describe(GlRenderer), Describe(GlVersion));
    }

    /// <summary>Null when there is no OpenGL that Skia can use.</summary>
    public static GlSurface? TryOpen(string title, SKSizeI size, bool waitsForDisplay)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        var window = SDL_CreateWindow(title, size.Width, size.Height, CommonFlags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var context = window is null ? null : SDL_GL_CreateContext(window);
        using var functions = context is null ? null : GRGlInterface.Create(FindFunction);
        if (functions is not null && GRContext.CreateGl(functions) is { } gpu)
        {
            SDL_GL_SetSwapInterval(waitsForDisplay ? 1 : 0);
            return new GlSurface(window, context, gpu);
        }

        Log.Info($"There is no OpenGL, so the CPU draws: {SDL_GetError()}");
        if (context is not null)
            SDL_GL_DestroyContext(context);
        if (window is not null)
            SDL_DestroyWindow(window);
        return null;
    }

    public override SKCanvas Resize(SKSizeI size)
    {
        m_Surface?.Dispose();
        var format = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        using var framebuffer = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, format);
        m_Surface = SKSurface.Create(m_Gpu, framebuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return m_Surface.Canvas;
    }

    public override void Present()
    {
        m_Gpu.Flush();
        SDL_GL_SwapWindow(Window);
        m_Gpu.PurgeUnusedResources(UnusedMilliseconds);
        if (m_FramesShown < 2 && ++m_FramesShown == 2)
            WarmUp(m_Gpu);
    }

    public override void Dispose()
    {
        (RenderDevice.Gpu, RenderDevice.GlFunction) = (null, null);
        m_Surface?.Dispose();

        // Textures that outlive the window must not reach into OpenGL when they are finalised.
        m_Gpu.AbandonContext(releaseResources: true);
        SDL_GL_DestroyContext(m_Context);
        base.Dispose();
    }

    /// <summary>
    /// Draws once, off the screen, what software OpenGL would otherwise compile its shaders for in the middle of play: the first
    /// small shape with smooth edges, which goes through Skia's atlas of shapes, and a picture and a rectangle in each of the
    /// ways that the game draws them. On software OpenGL that takes 100 ms or more, so it waits until the first frame has been
    /// on the screen for a frame.
    /// </summary>
    private static void WarmUp(GRContext gpu)
    {
        using var surface = SKSurface.Create(gpu, budgeted: false, new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface is null)
            return;
        var canvas = surface.Canvas;
        using var brush = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var star = SKPath.ParseSvgPathData("M32 4L41 24 62 26 46 40 51 60 32 50 13 60 18 40 2 26 23 24Z");
        canvas.Clear(SKColors.Transparent);
        canvas.DrawPath(star, brush);

        // Plain or tinted, opaque or see-through, square to the screen or turned with smoothed edges: each is a shader of its own.
        using var pixels = new SKBitmap(30, 30, SKColorType.Rgba8888, SKAlphaType.Premul);
        pixels.Erase(SKColors.White);
        using var raster = SKImage.FromBitmap(pixels);
        using var picture = raster.ToTextureImage(gpu) ?? raster;
        using var tint = SKColorFilter.CreateBlendMode(SKColors.Orange, SKBlendMode.Modulate);
        foreach (byte alpha in (byte[])[255, 128])
        {
            (brush.Color, brush.ColorFilter, brush.IsAntialias) = (SKColors.Orange.WithAlpha(alpha), null, false);
            canvas.DrawRect(new SKRect(8, 8, 24, 24), brush);
            foreach (var (tinted, turned) in (ReadOnlySpan<(bool, bool)>)[(false, false), (false, true), (true, false), (true, true)])
            {
                (brush.Color, brush.ColorFilter, brush.IsAntialias) = (SKColors.White.WithAlpha(alpha), tinted ? tint : null, turned);
                canvas.Save();
                if (turned)
                    canvas.RotateDegrees(30, 32, 32);
                canvas.DrawImage(picture, new SKRect(0, 0, 30, 30), new SKRect(17, 17, 47, 47), new SKSamplingOptions(SKFilterMode.Linear), brush);
                canvas.Restore();
            }
        }
        gpu.Flush(submit: true, synchronous: true);
    }

    // GLX answers an address for any name at all, and Skia would call what it took for EGL.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private static string Describe(uint what) =>
        Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)FindFunction("glGetString"))(what)) ?? "";
}
