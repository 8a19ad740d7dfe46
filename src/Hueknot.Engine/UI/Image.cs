using Hueknot.Engine.Rendering;
using SkiaSharp;

namespace Hueknot.Engine.UI;

/// <summary>The way in which a partly filled image grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,

    /// <summary>Round the centre, from the top.</summary>
    Clockwise,
}

/// <summary>A sprite stretched over the rectangle or, without one, a plain colour.</summary>
public class Image : Graphic, IMeasurable
{
    private SKPath? m_Wedge;
    private (Rect Area, float Fill) m_WedgeShape;

    public Sprite? Sprite { get => field.OrNull(); set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? SpriteOverride { get => field.OrNull(); set; }

    /// <summary>Draws the sprite as large as fits without distortion, centred.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>The share of it that is drawn.</summary>
    public float Fill { get; set => field = Scalar.Clamp01(value); } = 1;

    public FillDirection FillDirection { get; set; }

    public float PreferredWidth => Shown?.Size.X ?? 0;
    public float PreferredHeight => Shown?.Size.Y ?? 0;

    private Sprite? Shown => SpriteOverride ?? Sprite;

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Shown is { } sprite)
            Node.Rect.Size = sprite.Size;
    }

    internal override void Draw(in GraphicContext context)
    {
        var (area, sprite) = (Node.Rect.Bounds, Shown);
        if (KeepAspect && sprite is not null)
        {
            var room = area.Size / sprite.Size;
            area = Rect.FromCenter(area.Center, sprite.Size * MathF.Min(room.X, room.Y));
        }
        if (Fill < 1)
            ClipToFill(context.Canvas, area);

        if (sprite is null)
            context.Painter.DrawTexture(null, area, context.Tint, Material);
        else
            context.Painter.DrawSprite(sprite, area, context.Tint, Material);
    }

    private void ClipToFill(SKCanvas canvas, Rect area)
    {
        if (FillDirection == FillDirection.Clockwise)
        {
            canvas.ClipPath(WedgeOver(area), antialias: true);
            return;
        }

        var size = area.Size * Fill;
        var filled = FillDirection switch
        {
            FillDirection.Right => area with { Width = size.X },
            FillDirection.Left => area with { X = area.XMax - size.X, Width = size.X },
            FillDirection.Up => area with { Height = size.Y },
            _ => area with { Y = area.YMax - size.Y, Height = size.Y },
        };
        canvas.ClipRect(filled.ToSkia());
    }

    private SKPath WedgeOver(Rect area)
    {
        if (m_Wedge is not null && m_WedgeShape == (area, Fill))
            return m_Wedge;
        using var path = new SKPathBuilder();
        path.MoveTo(area.Center.ToSkia());
        path.ArcTo(Rect.FromCenter(area.Center, new Vector2(area.Size.Length())).ToSkia(), 90, -360 * Fill, forceMoveTo: false);
        path.Close();
        m_Wedge?.Dispose();
        m_WedgeShape = (area, Fill);
        return m_Wedge = path.Detach();
    }
}
