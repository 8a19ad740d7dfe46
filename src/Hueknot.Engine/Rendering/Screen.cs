namespace Hueknot.Engine.Rendering;

/// <summary>The logical screen: what cameras and the pointer measure in, whatever the size of the window. y is up.</summary>
public static class Screen
{
    public const int DefaultWidth = 648;
    public const int DefaultHeight = 1152;

    private const float CanvasUnitsAcross = 1080;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The frames a second that the window aims for.</summary>
    public static int FrameRate { get; set; } = 60;

    /// <summary>The window's pixels for each unit of a canvas fitted to the screen, at which vector art is rasterised.</summary>
    public static float ArtDensity { get; private set; } = DefaultWidth / CanvasUnitsAcross;

    /// <summary>A new opaque, readable texture of what the screen shows now.</summary>
    public static PixelTexture Capture() => Capture(new Rect(Vector2.Zero, Size));

    /// <summary>The same for a part of the screen. What lies outside the screen is black.</summary>
    public static PixelTexture Capture(Rect area)
    {
        var whole = RenderTarget.Rent(Width, Height);
        try
        {
            Camera.DrawScreenInto(whole);
            var texture = new PixelTexture(Math.Max(1, (int)area.Width), Math.Max(1, (int)area.Height), PixelFormat.Rgb8);
            if (new Rect((int)area.X, (int)area.Y, texture.Width, texture.Height).Overlaps(new Rect(Vector2.Zero, Size)))
                texture.ReadFrom(whole, (int)area.X, (int)area.Y);
            return texture;
        }
        finally
        {
            RenderTarget.Return(whole);
        }
    }

    /// <param name="pixelScale">The window's pixels for each logical one.</param>
    internal static void Resize(int width, int height, float pixelScale = 1)
    {
        (Width, Height) = (width, height);
        ArtDensity = pixelScale * MathF.Min(width, height * (float)DefaultWidth / DefaultHeight) / CanvasUnitsAcross;
    }
}
