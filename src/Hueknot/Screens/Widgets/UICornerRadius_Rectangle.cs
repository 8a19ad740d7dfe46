/*
 * Supplies the shader for a rounded graphic of free proportions and crops its texture to the
 * node's own width and height, in the style the caller asks for.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Paint.Loading;

namespace Hueknot.Screens.Widgets;

/// <summary>Rounds the corners of a graphic of any proportions.</summary>
public sealed class UICornerRadius_Rectangle : BaseUICornerEffect
{
    public override void AdaptTextureSize(int width, int height, TextureSizeAdaptStyle style) =>
        Crop(new Vector2(width, height), Node.Rect.Size, style);

    protected override Material CreateMaterial() => NewMaterial("Game/UI/UICornerRadius_Rectangle", "UICornerRadius_Rectangle");
}
