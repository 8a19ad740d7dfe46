using Hueknot.Engine.Rendering;
using SkiaSharp;

namespace Hueknot.Engine.UI;

/// <summary>
/// The blurred shapes of box shadows, each made once in the box's own units and drawn through the canvas's matrix.
/// </summary>
/// <remarks>
/// A blur filter on the shape itself is made again for every size at which the shape reaches the screen: a box that scales in,
/// or the pager's side frames, would make one every frame, each costly to blur and kept in the texture cache. A mask is smooth,
/// so it is made at a few pixels to its blur's deviation and stretched.
/// </remarks>
internal static class ShadowMasks
{
    private const int MaxMasks = 128;
    private const float MaskDeviation = 3;
    private const float ReachInDeviations = 3;

    private static readonly Dictionary<Key, Mask> s_Masks = [];
    private static readonly SKPaint s_Shape = new() { IsAntialias = true, Color = SKColors.White };
    private static readonly SKSamplingOptions s_Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static long s_Uses;

    private readonly record struct Key(int Width, int Height, int Radius, int Blur);

    private sealed record Mask(SKImage Image, float Reach)
    {
        public long LastUse { get; set; }
    }

    /// <summary>Fills the shadow of a rounded rectangle with <paramref name="paint"/>'s colour.</summary>
    /// <param name="blur">About how far the edge fades to either side; the deviation is half of it.</param>
    public static void Draw(SKCanvas canvas, Rect area, float radius, float blur, SKPaint paint)
    {
        var key = new Key((int)MathF.Round(area.Width), (int)MathF.Round(area.Height), (int)MathF.Round(radius), (int)MathF.Round(blur));
        if (key.Width <= 0 || key.Height <= 0)
            return;

        if (!s_Masks.TryGetValue(key, out var mask))
        {
            // A box too large for a mask of its own casts a hard shadow.
            if (Make(key) is not { } made)
            {
                canvas.DrawRoundRect(area.ToSkia(), radius, radius, paint);
                return;
            }
            if (s_Masks.Count >= MaxMasks)
                Forget(s_Masks.MinBy(pair => pair.Value.LastUse).Key);
            s_Masks[key] = mask = made;
        }
        mask.LastUse = ++s_Uses;

        var whole = new SKRect(area.X - mask.Reach, area.Y - mask.Reach, area.XMax + mask.Reach, area.YMax + mask.Reach);
        canvas.DrawImage(mask.Image, whole, s_Smooth, paint);
    }

    private static Mask? Make(Key key)
    {
        float deviation = key.Blur / 2f;
        float scale = MathF.Min(1, MaskDeviation / deviation);
        float reach = MathF.Ceiling(ReachInDeviations * deviation);
        var size = new SKSizeI(
            Math.Max(1, (int)MathF.Ceiling((key.Width + 2 * reach) * scale)),
            Math.Max(1, (int)MathF.Ceiling((key.Height + 2 * reach) * scale)));

        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Alpha8, SKAlphaType.Premul));
        if (surface is null)
            return null;
        using var blurred = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, deviation);
        s_Shape.MaskFilter = blurred;

        // The image is stretched over the shape and its reach, whatever its pixels' rounding; the blur scales with the canvas.
        var canvas = surface.Canvas;
        canvas.Scale(size.Width / (key.Width + 2 * reach), size.Height / (key.Height + 2 * reach));
        canvas.DrawRoundRect(new SKRect(reach, reach, reach + key.Width, reach + key.Height), key.Radius, key.Radius, s_Shape);
        s_Shape.MaskFilter = null;
        return new Mask(surface.Snapshot(), reach);
    }

    private static void Forget(Key key)
    {
        s_Masks.Remove(key, out var mask);
        mask?.Image.Dispose();
    }
}
