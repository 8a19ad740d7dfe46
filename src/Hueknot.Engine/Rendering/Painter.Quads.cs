/*
 * Draws sprites, nine-part sprites and textures as rectangles in the canvas's current space, so
 * SetSpace has to come first. The sprite and texture calls drop what cannot be seen and end in
 * DrawQuad, which draws a plain image where it can and otherwise lets Fill stretch a brush.
 * DrawOnce skips the visibility test and cleans up after itself. The paint is shared by all of
 * them, so each must finish with it before asking for another brush.
 */
using SkiaSharp;

namespace Hueknot.Engine.Rendering;

internal sealed partial class Painter
{
    private static readonly Rect s_Whole = new(0, 0, 1, 1);

    /// <summary>
    /// Stretches a sprite, or its part <paramref name="uv"/>, over <paramref name="area"/> of the current space.
    /// </summary>
    public void DrawSprite(Sprite sprite, Rect area, Color tint, Material? material = null, Rect? uv = null)
    {
        if (IsInvisible(sprite, area, tint))
            return;
        var part = uv ?? s_Whole;
        var matrix = Canvas.TotalMatrix;
        // Canvas pixels for each unit of the sprite. Half of a sprite 100 wide, stretched over 200
        // units at scale 1, gives 200 / 50 = 4. Abs is for a mirrored part, whose size is
        // negative.
        var density = ScaleOf(matrix) * Vector2.Abs(area.Size / (sprite.Size * part.Size));
        DrawQuad(sprite.TextureFor(MathF.Max(density.X, density.Y)), area, part, tint, material, IsTurned(matrix));
    }

    /// <summary>Stretches only the middle of a sprite. Borders that do not fit shrink.</summary>
    /// <param name="borderScale">The units of the current space for each of the sprite's.</param>
    public void DrawSliced(Sprite sprite, Rect area, Color tint, Material? material = null, float borderScale = 1)
    {
        var border = sprite.Border;
        if (border == default)
        {
            DrawSprite(sprite, area, tint, material);
            return;
        }
        if (IsInvisible(sprite, area, tint))
            return;

        // How often each pair of borders fits. Borders of 10 and 10 in a width of 10 give 0.5, so
        // each shrinks to 5 and the middle column, now empty, is skipped below. An axis without
        // borders divides by zero, and the infinity never wins the minimum.
        var room = area.Size / new Vector2(border.Left + border.Right, border.Bottom + border.Top);
        float scale = MathF.Min(borderScale, MathF.Min(room.X, room.Y));
        var density = ScaleOf(Canvas.TotalMatrix) * scale;
        var texture = sprite.TextureFor(MathF.Max(density.X, density.Y));

        ReadOnlySpan<float> xs = [area.X, area.X + border.Left * scale, area.XMax - border.Right * scale, area.XMax];
        ReadOnlySpan<float> ys = [area.Y, area.Y + border.Bottom * scale, area.YMax - border.Top * scale, area.YMax];
        // The borders are not scaled here: a shrunken border still shows its whole part of the
        // sprite.
        ReadOnlySpan<float> us = [0, border.Left / sprite.Size.X, 1 - border.Right / sprite.Size.X, 1];
        ReadOnlySpan<float> vs = [0, border.Bottom / sprite.Size.Y, 1 - border.Top / sprite.Size.Y, 1];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                // Smoothed edges would show as seams.
                if (Cell(xs, ys, column, row) is { Width: > 0, Height: > 0 } cell)
                    DrawQuad(texture, cell, Cell(us, vs, column, row), tint, material, smoothEdges: false);
            }
        }

        static Rect Cell(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, int column, int row) =>
            new(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
    }

    /// <summary>
    /// Stretches a texture, or its part <paramref name="uv"/>, over <paramref name="area"/>. None counts as white.
    /// </summary>
    public void DrawTexture(Texture? texture, Rect area, Color tint, Material? material = null, Rect? uv = null)
    {
        if (IsInvisible(area, tint))
            return;
        DrawQuad(texture.OrNull(), area, uv ?? s_Whole, tint, material, IsTurned(Canvas.TotalMatrix));
    }

    /// <summary>Draws a quad without leaving the material holding on to its textures' images.</summary>
    public void DrawOnce(Texture? texture, Rect area, Rect uv, Material? material, int pass, BlendMode blend)
    {
        var paint = Brush(texture, Color.White, material, pass);
        (paint.BlendMode, paint.IsAntialias) = (blend.ToSkia(), false);
        Fill(area, uv, paint);
        // The paint outlives this call, so it must let go of the shader before the bindings are
        // disposed.
        paint.Reset();
        material?.DropBindings();
    }

    /// <summary>The same for pieces of a material that lies over 0..1.</summary>
    public void DrawOnce(List<Rect> pieces, Material material, BlendMode blend)
    {
        var paint = Brush(null, Color.White, material, pass: 0);
        (paint.BlendMode, paint.IsAntialias) = (blend.ToSkia(), false);
        // The brush's shader spans 0..1, so the pieces are drawn as they are and the canvas's
        // matrix has to place the unit square.
        foreach (var piece in pieces)
            Canvas.DrawRect(piece.ToSkia(), paint);
        paint.Reset();
        material.DropBindings();
    }

    /// <summary>
    /// The lengths of the mapped x and y axes, which a rotation leaves alone: a quarter turn has
    /// ScaleX 0 but SkewY 1 or -1.
    /// </summary>
    private static Vector2 ScaleOf(in SKMatrix m) => new(float.Hypot(m.ScaleX, m.SkewY), float.Hypot(m.SkewX, m.ScaleY));

    private static bool IsTurned(in SKMatrix m) => m.SkewX != 0 || m.SkewY != 0;

    /// <summary>Whether the source's pixels fall on the canvas's, so that filtering would change nothing.</summary>
    private bool LiesOnGrid(Rect source, Rect area)
    {
        var matrix = Canvas.TotalMatrix;
        var drawn = matrix.MapRect(area.ToSkia());
        // One corner and the size settle the rest. A 64-pixel source drawn from 10.01 to 74.01
        // passes, but from 10.5 it does not.
        var corners = new Vector4(drawn.Left, drawn.Top, source.X, source.Y);
        return !IsTurned(matrix) && Vector4.Distance(corners, Vector4.Round(corners)) < 0.02f
            && Vector2.Distance(new Vector2(drawn.Width, drawn.Height), source.Size) < 0.02f;
    }

    private bool IsInvisible(Sprite sprite, Rect area, Color tint) => sprite.Texture.IsDestroyed || IsInvisible(area, tint);

    /// <summary>
    /// An area of negative size counts as invisible, so mirroring has to come from the texture
    /// coordinates.
    /// </summary>
    private bool IsInvisible(Rect area, Color tint) =>
        tint.A <= 0 || area.Width <= 0 || area.Height <= 0 || Canvas.QuickReject(area.ToSkia());

    private void DrawQuad(Texture? texture, Rect area, Rect uv, Color tint, Material? material, bool smoothEdges)
    {
        material = material.OrNull();
        // A mirrored part, or one reaching past the texture, cannot be cut out as an image and
        // goes through the shader. The small excess over 1 forgives rounding.
        bool isInside = uv is { X: >= 0, Y: >= 0, Width: > 0, Height: > 0, XMax: <= 1.0001f, YMax: <= 1.0001f };
        if (texture is null || material?.Shader is not null || !isInside)
        {
            var brush = Brush(texture, tint, material);
            brush.IsAntialias = smoothEdges;
            Fill(area, uv, brush);
            return;
        }

        // Skia batches plain images.
        var image = texture.Image;
        var pixels = new Vector2(texture.Width, texture.Height);
        var source = new Rect(uv.Min * pixels, uv.Size * pixels);
        var paint = Tinted(tint, texture);
        (paint.BlendMode, paint.IsAntialias) = ((material?.Blend ?? BlendMode.Alpha).ToSkia(), smoothEdges);
        // The default sampling takes the nearest pixel, which is exact when source and canvas
        // pixels coincide.
        Canvas.DrawImage(image, source.ToSkia(), area.ToSkia(), LiesOnGrid(source, area) ? default : texture.Sampling, paint);
    }

    private void Fill(Rect area, Rect uv, SKPaint paint)
    {
        if (uv.Width == 0 || uv.Height == 0)
            return;
        // Maps texture coordinates onto the area, so that the rectangle can be drawn in the
        // shader's own 0..1 space. For x from 10 to 30 and coordinates 0.5 to 1, the scale is 40
        // and the origin -10: 0.5 lands on 10 and 1 on 30.
        var scale = area.Size / uv.Size;
        var origin = area.Min - uv.Min * scale;
        Canvas.Save();
        Canvas.Concat(SKMatrix.CreateScaleTranslation(scale.X, scale.Y, origin.X, origin.Y));
        // A negative size has already mirrored the scale, and the rectangle itself only needs its
        // edges in order.
        Canvas.DrawRect(uv.ToSkia().Standardized, paint);
        Canvas.Restore();
    }
}
