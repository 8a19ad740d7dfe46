using SkiaSharp;

namespace Hueknot.Engine.Rendering;

/// <summary>What the host gives the renderer to draw with. The headless host gives it nothing.</summary>
internal static class RenderDevice
{
    public static bool HasWindow { get; set; }

    /// <summary>Null when Skia rasterises on the CPU.</summary>
    public static GRContext? Gpu { get; set; }

    /// <summary>The address of an OpenGL function of <see cref="Gpu"/>'s context by its name, or 0.</summary>
    public static Func<string, nint>? GlFunction { get; set; }

    /// <summary>The window's canvas, clipped to <see cref="WindowArea"/>, while a frame is being drawn.</summary>
    public static SKCanvas? WindowCanvas { get; set; }

    /// <summary>The window's pixels that show the logical screen, y down.</summary>
    public static SKRectI WindowArea { get; set; }
}
