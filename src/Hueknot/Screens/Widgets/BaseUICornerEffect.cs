/*
 * Keeps the corner and crop settings of a graphic and turns them into shader values. Each setter
 * goes through Change, which marks the effect dirty, and the base class then calls OnApply before
 * the UI camera draws. Crop works out the shown part of the texture for subclasses to use in
 * AdaptTextureSize.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Paint.Loading;

namespace Hueknot.Screens.Widgets;

/// <summary>What the two effects that round a graphic's corners have in common.</summary>
public abstract class BaseUICornerEffect : BaseUIShaderEffect, ITextureSizeAdaptor
{
    private static readonly Vector4 s_WholeTexture = new(1, 1, 0, 0);
    private static readonly ShaderProperty s_CornerRadius = "_CornerRadius";
    private static readonly ShaderProperty s_CornerSmooth = "_CornerSmooth";
    private static readonly ShaderProperty s_Aspect = "_Aspect";
    private static readonly ShaderProperty s_TexAlphaAdd = "_TexAlphaAdd";
    private static readonly ShaderProperty s_CornerMaskValue = "_CornerMaskValue";
    private static readonly ShaderProperty s_TexSampleST = "_TexSampleST";

    private Vector4 m_TexSampleST = s_WholeTexture;

    /// <summary>As a share of half the shorter side, like the other lengths of these effects.</summary>
    public float cornerRadius { get; set => Change(ref field, Scalar.Clamp01(value)); } = 0.1f;

    public float smooth { get; set => Change(ref field, Scalar.Clamp01(value)); }
    public bool ignoreTexAlpha { get; set => Change(ref field, value); }

    /// <summary>Rounds only the corners that are switched on.</summary>
    public bool cornerPos_enable { get; set => Change(ref field, value); }

    public bool cornerPos_bottomLeft { get; set => Change(ref field, value); } = true;
    public bool cornerPos_topLeft { get; set => Change(ref field, value); } = true;
    public bool cornerPos_topRight { get; set => Change(ref field, value); } = true;
    public bool cornerPos_bottomRight { get; set => Change(ref field, value); } = true;

    /// <summary>The part of the texture that is shown: scale u, scale v, offset u, offset v.</summary>
    public Vector4 GetTexSampleST() => m_TexSampleST;

    /// <summary>
    /// The other setters mark the effect dirty even for an equal value; this one skips an unchanged
    /// crop.
    /// </summary>
    public void SetTexSampleST(Vector4 sampling)
    {
        if (sampling != m_TexSampleST)
            Change(ref m_TexSampleST, sampling);
    }

    /// <summary>Crops a texture of that size so that it fills the graphic undistorted.</summary>
    public abstract void AdaptTextureSize(int width, int height, TextureSizeAdaptStyle style);

    /// <summary>
    /// Cuts only the direction in which the texture is too long for the frame. In a square frame, a
    /// 1000 by 500 texture has ratio 2 and shows half its width from offset 0.25; a 500 by 1000 one
    /// has ratio 0.5 and shows half its height. The style matters only in the second case, as a
    /// width is cut equally on both sides.
    /// </summary>
    protected void Crop(Vector2 texture, Vector2 frame, TextureSizeAdaptStyle style)
    {
        // Any side of zero would lead to a division by zero below, so the whole texture is used.
        if (texture.X * texture.Y * frame.X * frame.Y == 0)
        {
            SetTexSampleST(s_WholeTexture);
            return;
        }

        float ratio = texture.X / texture.Y / (frame.X / frame.Y);
        // The share of the cut height that lies below the shown part: at ratio 0.5, Top starts at
        // v 0.5, Bottom at 0 and the others at 0.25.
        float below = style switch { TextureSizeAdaptStyle.Top => 1, TextureSizeAdaptStyle.Bottom => 0, _ => 0.5f };
        SetTexSampleST(ratio < 1
            ? new Vector4(1, ratio, 0, (1 - ratio) * below)
            : new Vector4(1 / ratio, 1, (1 - 1 / ratio) / 2, 0));
    }

    protected override void OnApply(Material material)
    {
        // World scale is included, so uneven scaling counts towards the aspect. A node without a
        // rectangle is treated as square, and so is one of zero height.
        var size = Node.HasRect ? Node.Rect.Size * Node.WorldScale.XY() : Vector2.One;
        float aspect = size.Y == 0 ? 1 : size.X / size.Y;
        material.Set(s_CornerRadius, cornerRadius);
        material.Set(s_CornerSmooth, smooth);
        // Holds the aspect and its inverse: 200 by 100 gives 2 and 0.5. A zero width gives 0 for
        // both instead of dividing by zero.
        material.Set(s_Aspect, new Vector4(aspect, aspect == 0 ? 0 : 1 / aspect, 1, 1));
        material.Set(s_TexAlphaAdd, Flag(ignoreTexAlpha));
        material.Set(s_TexSampleST, m_TexSampleST);
        material.SetKeyword("USE_CORNER_MASK", cornerPos_enable);
        // The order of the components is fixed: bottom left, top left, top right, bottom right.
        material.Set(s_CornerMaskValue, new Vector4(
            Flag(cornerPos_bottomLeft), Flag(cornerPos_topLeft), Flag(cornerPos_topRight), Flag(cornerPos_bottomRight)));

        static float Flag(bool isOn) => isOn ? 1 : 0;
    }
}
