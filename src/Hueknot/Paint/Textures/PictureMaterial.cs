/*
 * Passes a picture's textures and line colour mode to a material as shader properties and
 * keywords, and takes the textures out again afterwards. BindPicture and UnbindPicture work on the
 * same property names, so a property added to one belongs in the other. FitTarget is independent
 * of both and only keeps a render target in step with the picture's proportions.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Paint.Model;

namespace Hueknot.Paint.Textures;

/// <summary>What every material that draws a picture has to be told about it.</summary>
internal static class PictureMaterial
{
    public const string kSaveShader = "ZuvurErid/PaintTexSave";
    public const string kAnimatedKeyword = "PIC_USE_ANIMATION_PIC";

    public static void BindPicture(this Material material, PaintTextureData picture, Texture? paint)
    {
        material.Set("_ColorTex", paint);
        material.Set("_LineTex", picture.lineTexture);
        material.Set("_OriginalColorTex", picture.originalColorTex);

        // One of the three line colour modes is switched on at a time: a custom colour wins over
        // the original line colours, and none applies when neither is asked for.
        bool isCustom = picture.useCustomLineColor;
        if (isCustom)
            material.Set("_LineColor", picture.customLineColor);
        material.SetKeyword("_LINECOLORMODE_CUSTOM", isCustom);
        material.SetKeyword("_LINECOLORMODE_ORIGINAL", !isCustom && picture.useOriginalLineTexColors);
        material.SetKeyword("_LINECOLORMODE_NONE", !isCustom && !picture.useOriginalLineTexColors);
        material.SetKeyword("PIC_USE_ORIGINAL_PIC_COLOR", picture.useOriginalPicColors);
        material.SetKeyword("PIC_LINE_PREMULTIPLIED", picture.isLineTexPremultiplied);
    }

    public static void UnbindPicture(this Material material)
    {
        material.Set("_ColorTex", null);
        material.Set("_LineTex", null);
        material.Set("_OriginalColorTex", null);
        // BindPicture writes this only for a custom colour, so an old one would otherwise stay in
        // the material.
        material.Set("_LineColor", Color.Black);
    }

    /// <summary>A target of that width in the picture's proportions: <paramref name="target"/> itself when it fits.</summary>
    public static RenderTarget FitTarget(RenderTarget? target, int width, int paintWidth, int paintHeight, string name)
    {
        // A 700 by 1400 picture at width 350 gets height 700. A very wide one still gets one row.
        int height = Math.Max(1, Scalar.RoundToInt((float)paintHeight / paintWidth * width));
        if (target?.Width == width && target.Height == height)
            return target;

        // The old target is gone after this, so the caller has to keep the returned one in its
        // place.
        target?.DestroyNow();
        return new RenderTarget(width, height) { Name = name };
    }
}
