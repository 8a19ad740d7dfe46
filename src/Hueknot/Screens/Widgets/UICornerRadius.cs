/*
 * Holds the settings of a rounded-corner shader and writes them into its material in OnApply,
 * after base.OnApply. The numeric setters clamp their values and store them through Change. The
 * first OnApply also hands the material to the graphics in _applyToChildTargets, and OnDestroy
 * takes it from them. As an IOtherColorReplacement it carries the colour ramp too, so a
 * UIColorReplacement on the same node creates no material of its own and passes its values on to
 * this one.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Paint.Loading;

namespace Hueknot.Screens.Widgets;

/// <summary>Rounds the corners of a square graphic, and can outline it, close a circle over it and replace its colours.</summary>
public sealed class UICornerRadius : BaseUICornerEffect, IOtherColorReplacement
{
    private static readonly ShaderProperty s_InnerSize = "_InnerSize";
    private static readonly ShaderProperty s_OutlineSize = "_OutlineSize";
    private static readonly ShaderProperty s_OutlineColor = "_OutlineColor";
    private static readonly ShaderProperty s_MaskAmount = "_MaskAmount";
    private static readonly ShaderProperty s_MaskSmooth = "_MaskSmooth";
    private static readonly ShaderProperty s_MaskColor = "_MaskColor";

    private bool m_HasSharedMaterial;

    /// <summary>Further graphics that get the same material.</summary>
    public IReadOnlyList<Graphic?> _applyToChildTargets { get; init; } = [];

    /// <summary>A margin around the rounded shape.</summary>
    public float innerSize { get; set => Change(ref field, Math.Clamp(value, 0, 0.5f)); }

    public bool outline_enable { get; set => Change(ref field, value); }
    public float outline_size { get; set => Change(ref field, Scalar.Clamp01(value)); } = 0.05f;
    public Color outline_color { get; set => Change(ref field, value); } = Color.Black;

    public bool mask_enable { get; set => Change(ref field, value); }

    /// <summary>
    /// The size of the circle outside which <see cref="mask_color"/> covers the graphic: 1 reaches the corners.
    /// </summary>
    public float mask_amount { get; set => Change(ref field, Scalar.Clamp01(value)); } = 0.5f;

    /// <summary>The softness of that circle's edge.</summary>
    public float mask_amooth { get; set => Change(ref field, Scalar.Clamp01(value)); } = 0.03f;

    public Color mask_color { get; set => Change(ref field, value); } = Color.White;

    public bool replacementEnable { get; set => Change(ref field, value); }
    public Texture? colorReplacementTex { get; set => Change(ref field, value); }

    /// <summary>
    /// Neither the caller's style nor the node's proportions are used: the crop is a centred
    /// square, so a 400 by 200 texture is matched against 1 by 1.
    /// </summary>
    public override void AdaptTextureSize(int width, int height, TextureSizeAdaptStyle style) =>
        Crop(new Vector2(width, height), Vector2.One, TextureSizeAdaptStyle.Center);

    protected override Material CreateMaterial() => NewMaterial("Game/UI/UICornerRadius", "UICornerRadius");

    protected override void OnApply(Material material)
    {
        // The targets hold the same material as this graphic, so later writes below reach them
        // without a new assignment. A null entry is skipped.
        if (!m_HasSharedMaterial)
        {
            m_HasSharedMaterial = true;
            foreach (var target in _applyToChildTargets)
                target?.Material = material;
        }

        base.OnApply(material);
        material.Set(s_InnerSize, innerSize);
        material.SetKeyword("USE_OUTLINE", outline_enable);
        material.Set(s_OutlineSize, outline_size);
        material.Set(s_OutlineColor, outline_color);
        material.SetKeyword("USE_CIRCLE_MASK", mask_enable);
        material.Set(s_MaskAmount, mask_amount);
        material.Set(s_MaskSmooth, mask_amooth);
        material.Set(s_MaskColor, mask_color);
        // Shares the keyword and ramp code with UIColorReplacement. With replacementEnable false
        // only the keyword is set, and the ramp written last stays in the material.
        UIColorReplacement.Write(material, replacementEnable, colorReplacementTex);
    }

    protected override void OnDestroy()
    {
        foreach (var target in _applyToChildTargets)
            TakeMaterialFrom(target);
        base.OnDestroy();
    }
}
