using Hueknot.Engine.Rendering;
using SkiaSharp;

namespace Hueknot.Engine.Animation.Particles;

/// <summary>The looks that need no sprite.</summary>
public enum ParticleShape
{
    Dot,

    /// <summary>A dot that fades towards its edge.</summary>
    Glow,
    Ring,
    Square,

    /// <summary>A four-pointed twinkle.</summary>
    Sparkle,
    Star,

    /// <summary>A drop whose round end leads to the right, for use with <see cref="ParticleEmitter.FacesMotion"/>.</summary>
    Drop,
}

internal static class ParticleShapes
{
    private static readonly Rect s_Unit = Rect.FromCenter(Vector2.Zero, Vector2.One);

    private const int MaskPixels = 128;

    // Drawn as paths, outlines would go through the rasteriser's atlas of shapes every frame, and a tinted picture would need
    // a colour filter for each colour. As masks they are rasterised once, and each particle's colour is that of its draw, so
    // that the renderer can batch them.
    private static Sprite Sparkle => field ??= Outline("M.5 0Q.06 .06 0 .5Q-.06 .06-.5 0Q-.06-.06 0-.5Q.06-.06 .5 0Z");

    private static Sprite Star => field ??=
        Outline("M0 .5L.147 .202 .476 .155 .238-.077 .294-.405 0-.25-.294-.405-.238-.077-.476 .155-.147 .202Z");

    private static Sprite Drop => field ??=
        Outline("M-.5 0C-.25 .1-.05 .3 .2 .3C.37 .3 .5 .17 .5 0C.5-.17 .37-.3 .2-.3C-.05-.3-.25-.1-.5 0Z");

    private static Sprite Glow => field ??= Mask(canvas =>
    {
        using var fade = SKShader.CreateRadialGradient(
            SKPoint.Empty, 0.5f, [SKColors.White, SKColors.White.WithAlpha(166), SKColors.White.WithAlpha(41), SKColors.Transparent],
            [0, 0.3f, 0.65f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = fade };
        canvas.DrawCircle(0, 0, 0.5f, paint);
    });

    /// <summary>Draws a sprite or, without one, a shape, one unit wide about the origin.</summary>
    public static void Draw(Painter painter, ParticleShape shape, Sprite? sprite, Color color, Material? material)
    {
        if ((sprite ?? Art(shape)) is { } picture)
        {
            painter.DrawSprite(picture, Rect.FromCenter(Vector2.Zero, picture.Size / picture.Size.X), color, material);
            return;
        }

        var brush = Painter.Brush(null, color, material);
        switch (shape)
        {
            case ParticleShape.Dot:
                painter.Canvas.DrawCircle(0, 0, 0.5f, brush);
                break;
            case ParticleShape.Ring:
                (brush.IsStroke, brush.StrokeWidth) = (true, 0.08f);
                painter.Canvas.DrawCircle(0, 0, 0.46f, brush);
                break;
            default: // ParticleShape.Square
                painter.Canvas.DrawRect(s_Unit.ToSkia(), brush);
                break;
        }
    }

    private static Sprite? Art(ParticleShape shape) => shape switch
    {
        ParticleShape.Glow => Glow,
        ParticleShape.Sparkle => Sparkle,
        ParticleShape.Star => Star,
        ParticleShape.Drop => Drop,
        _ => null,
    };

    private static Sprite Outline(string path) => Mask(canvas =>
    {
        using var shape = SKPath.ParseSvgPathData(path);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawPath(shape, paint);
    });

    /// <summary>A mask of what <paramref name="draw"/> draws over the unit square about the origin.</summary>
    private static unsafe Sprite Mask(Action<SKCanvas> draw)
    {
        var mask = new PixelTexture(MaskPixels, MaskPixels, PixelFormat.Alpha8) { Filter = TextureFilter.Mipmapped };
        fixed (byte* pixels = mask.Pixels)
        {
            // The texture's rows go upwards from its bottom, as the world's y does, so the drawing's own y goes straight in.
            using var surface = SKSurface.Create(new SKImageInfo(MaskPixels, MaskPixels, SKColorType.Alpha8), (nint)pixels, MaskPixels);
            surface.Canvas.Translate(MaskPixels / 2f, MaskPixels / 2f);
            surface.Canvas.Scale(MaskPixels);
            draw(surface.Canvas);
        }
        mask.Upload(keepPixels: false);
        return new Sprite(mask);
    }
}
