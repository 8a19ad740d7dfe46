using Hueknot.Engine.Rendering;

namespace Hueknot.Screens.Widgets;

/// <summary>Cuts a square graphic down to a circle or, inverted, cuts the circle out of it.</summary>
public sealed class CircleImage : BaseUIShaderEffect
{
    private const float CentreToCorner = 0.708f;

    private static readonly ShaderProperty s_Radius = "_Radius";
    private static readonly ShaderProperty s_Smooth = "_Smooth";
    private static readonly ShaderProperty s_Inversion = "_Inversion";
    private static readonly ShaderProperty s_OffsetW = "_OffsetW";

    /// <summary>As a share of the side.</summary>
    public float radius { get; set => Change(ref field, Math.Clamp(value, 0, CentreToCorner)); } = 0.495f;

    public float smooth { get; set => Change(ref field, Math.Clamp(value, 0, 0.01f)); } = 0.005f;
    public bool m_inversion { get; init; }

    protected override Material CreateMaterial() => NewMaterial("UI/Circle", "Circle");

    protected override void OnApply(Material material)
    {
        material.Set(s_Radius, radius);
        material.Set(s_Smooth, smooth);
        material.Set(s_Inversion, m_inversion ? 1 : -1);
        material.Set(s_OffsetW, m_inversion ? 0 : 1);
    }
}
