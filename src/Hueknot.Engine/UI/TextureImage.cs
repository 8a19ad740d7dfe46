using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.UI;

/// <summary>A texture or render target stretched over the rectangle; plain white without one.</summary>
public class TextureImage : Graphic
{
    public Texture? Texture { get => field.OrNull(); set; }

    /// <summary>The part of the texture that is shown. Beyond 0..1 the texture's wrap mode applies.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Gives the rectangle a unit for each pixel shown.</summary>
    public void SetNativeSize()
    {
        if (Texture is { } texture)
            Node.Rect.Size = new Vector2(texture.Width, texture.Height) * UvRect.Size;
    }

    internal override void Draw(in GraphicContext context) =>
        context.Painter.DrawTexture(Texture, Node.Rect.Bounds, context.Tint, Material, UvRect);
}
