using Hueknot.Engine.Rendering;
using SkiaSharp;

namespace Hueknot.Engine.UI;

/// <summary>A soft shadow; <paramref name="Blur"/> is about how far its edge fades to either side, and y is up.</summary>
public readonly record struct BoxShadow(Color Color, Vector2 Offset, float Blur);

/// <summary>
/// A rounded rectangle drawn as a shape, sharp at any size: optionally with a gradient, border, lip, gloss and shadow.
/// </summary>
/// <remarks><see cref="Graphic.Color"/> is the face's colour, but its alpha fades every part.</remarks>
public class RoundedBox : Graphic
{
    /// <summary>A <see cref="Radius"/> that makes a capsule or a circle of any box.</summary>
    public const float Round = 10000;

    private const float LipDarkening = 0.76f;
    private const float GlossHeight = 0.36f;

    private SKShader? m_Gradient;
    private (SKColor Top, SKColor Bottom, Rect Area) m_GradientStops;

    public float Radius { get; set; }

    /// <summary>The colour that the face runs into towards its bottom edge.</summary>
    public Color? BottomColor { get; set; }

    /// <summary>Leaves the face out, so that only the border shows.</summary>
    public bool Hollow { get; set; }

    /// <summary>The border lies inside the edge of the face.</summary>
    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; } = Color.White;

    /// <summary>How much of the rectangle's height is the box's side, seen below the face.</summary>
    public float Lip { get; set; }

    /// <summary>A darker shade of the face unless set.</summary>
    public Color? LipColor { get; set; }

    /// <summary>The opacity of a white highlight across the upper part of the face.</summary>
    public float Gloss { get; set; }

    public BoxShadow? Shadow { get; set; }

    internal override void Draw(in GraphicContext context)
    {
        var whole = Node.Rect.Bounds;
        var face = whole with { Y = whole.Y + Lip, Height = whole.Height - Lip };
        if (face.Width <= 0 || face.Height <= 0)
            return;
        float radius = MathF.Min(Radius, MathF.Min(face.Width, face.Height) / 2);
        var top = Color.WithAlpha(1);

        if (Shadow is { } shadow)
        {
            var paint = Painter.Brush(context.Shade(shadow.Color));
            var area = new Rect(whole.Min + shadow.Offset, whole.Size);
            if (MathF.Round(shadow.Blur) > 0)
                ShadowMasks.Draw(context.Canvas, area, radius, shadow.Blur, paint);
            else
                Paint(context, area, radius, paint);
        }
        if (Lip > 0)
        {
            // It stops short of the top, where its edge would show as a dark fringe round the face's.
            var side = whole with { Height = MathF.Max(face.Height, whole.Height - radius) };
            var color = LipColor ?? (BottomColor ?? top) * new Color(LipDarkening, LipDarkening, LipDarkening);
            Paint(context, side, radius, Painter.Brush(context.Shade(color)));
        }
        if (!Hollow)
        {
            float hidden = BorderColor.A < 1 ? 0 : BorderWidth / 2;
            Paint(context, Inset(face, hidden), radius - hidden, FaceBrush(context, top, face));
        }
        if (Gloss > 0)
            Paint(context, GlossOn(face, radius), radius * 0.7f, Painter.Brush(context.Shade(Color.White.WithAlpha(Gloss))));
        if (BorderWidth > 0)
        {
            var paint = Painter.Brush(context.Shade(BorderColor));
            (paint.IsStroke, paint.StrokeWidth) = (true, BorderWidth);
            Paint(context, Inset(face, BorderWidth / 2), radius - BorderWidth / 2, paint);
        }
    }

    private static void Paint(in GraphicContext context, Rect area, float radius, SKPaint paint) =>
        context.Canvas.DrawRoundRect(area.ToSkia(), radius, radius, paint);

    private static Rect Inset(Rect area, float margin) => Rect.FromCenter(area.Center, area.Size - new Vector2(2 * margin));

    // The side margin grows with the radius, so that the highlight stays inside the curve of a capsule or a circle.
    private Rect GlossOn(Rect face, float radius)
    {
        float margin = BorderWidth + MathF.Min(face.Height * 0.07f, 12);
        float side = MathF.Max(margin * 1.4f, BorderWidth + radius * 0.42f);
        float height = face.Height * GlossHeight;
        return new Rect(face.X + side, face.YMax - margin - height, MathF.Max(0, face.Width - 2 * side), height);
    }

    private SKPaint FaceBrush(in GraphicContext context, Color top, Rect face)
    {
        top = context.Shade(top);
        if (BottomColor is not { } bottomColor)
            return Painter.Brush(top);

        // The fade is left to the paint, so that the gradient outlasts it.
        var bottom = context.Shade(bottomColor).WithAlpha(bottomColor.A);
        var stops = (Top: top.WithAlpha(1).ToSkia(), Bottom: bottom.ToSkia(), Area: face);
        if (m_Gradient is null || stops != m_GradientStops)
        {
            m_Gradient?.Dispose();
            m_GradientStops = stops;
            m_Gradient = SKShader.CreateLinearGradient(
                new SKPoint(0, face.YMax), new SKPoint(0, face.Y), [stops.Top, stops.Bottom], SKShaderTileMode.Clamp);
        }

        var paint = Painter.Brush(top);
        paint.Shader = m_Gradient;
        return paint;
    }
}
