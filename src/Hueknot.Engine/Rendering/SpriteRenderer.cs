using Hueknot.Engine.Animation;

namespace Hueknot.Engine.Rendering;

/// <summary>Draws a sprite in the world, with its pivot on the node.</summary>
public sealed class SpriteRenderer : Drawable, ITinted
{
    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A size in world units in place of the sprite's own. A sprite with a border is sliced to it.</summary>
    public Vector2? Size { get; set; }

    public override Bounds Bounds => Sprite is null ? base.Bounds : WorldBoundsOf(AreaOf(Sprite));

    internal override void Draw(Painter painter)
    {
        if (!Sprite.IsAlive())
            return;
        if (Size is null)
            painter.DrawSprite(Sprite, AreaOf(Sprite), Color, Material);
        else
            painter.DrawSliced(Sprite, AreaOf(Sprite), Color, Material, 1 / Sprite.UnitsPerWorldUnit);
    }

    private Rect AreaOf(Sprite sprite)
    {
        var size = Size ?? sprite.Size / Sprite.UnitsPerWorldUnit;
        return new Rect(-sprite.Pivot * size, size);
    }
}
