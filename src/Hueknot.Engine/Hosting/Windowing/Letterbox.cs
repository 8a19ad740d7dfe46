using Hueknot.Engine.Rendering;
using SkiaSharp;

namespace Hueknot.Engine.Hosting.Windowing;

/// <summary>The logical screen, as large as fits, in the middle of a window of so many pixels.</summary>
internal readonly record struct Letterbox(SKSizeI Window)
{
    /// <summary>The window's pixels for each logical one.</summary>
    public float Scale => MathF.Min(Window.Width / (float)Screen.DefaultWidth, Window.Height / (float)Screen.DefaultHeight);

    /// <summary>In the window's pixels, y down.</summary>
    public SKRectI Area
    {
        get
        {
            int width = Math.Max(1, (int)MathF.Round(Screen.DefaultWidth * Scale));
            int height = Math.Max(1, (int)MathF.Round(Screen.DefaultHeight * Scale));
            return SKRectI.Create((Window.Width - width) / 2, (Window.Height - height) / 2, width, height);
        }
    }

    /// <summary>The logical point in the middle of one of the window's pixels.</summary>
    public Vector2 ToScreen(Vector2 pixel)
    {
        var area = Area;
        return new Vector2(
            (pixel.X + 0.5f - area.Left) * Screen.DefaultWidth / area.Width,
            (area.Bottom - pixel.Y - 0.5f) * Screen.DefaultHeight / area.Height);
    }
}
