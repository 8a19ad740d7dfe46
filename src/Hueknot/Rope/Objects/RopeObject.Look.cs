/*
 * Keeps the rope's look in the properties of its own material clone, so before CreateRopeComponent
 * makes that clone the setters do nothing and the getters fall back to defaults.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.Ropes;

namespace Hueknot.Rope.Objects;

public sealed partial class RopeObject
{
    private Material? m_RopeMaterial;

    /// <summary>How much of the tube holds paint, from 0 to 1.</summary>
    public float FillAmount
    {
        // The material stores the drained share, so the value is flipped both ways: setting 0.75
        // stores 0.25. With no material it reads 1, a full tube.
        get => 1 - (m_RopeMaterial?.GetFloat(RopeRenderer.DrainedProperty) ?? 0);
        set => m_RopeMaterial?.Set(RopeRenderer.DrainedProperty, 1 - Scalar.Clamp01(value));
    }

    public float AlphaFactor
    {
        get => m_RopeMaterial?.GetFloat(RopeRenderer.OpacityProperty) ?? 1;
        set => m_RopeMaterial?.Set(RopeRenderer.OpacityProperty, Scalar.Clamp01(value));
    }

    public void RefreshColor()
    {
        // The rope keeps the colours it has when there is no current template or the template
        // knows nothing of the style.
        if (RopeColorTemplate.Current?.GetRopeColorInfo(colorStyle) is not { } info)
            return;
        SetColor(info.color);
        m_RopeMaterial?.Set(RopeRenderer.AmbientProperty, info.ambientColor);
    }

    public void SetColor(Color color) => m_RopeMaterial?.Set(RopeRenderer.ColorProperty, color);

    public Color GetColor() => m_RopeMaterial?.GetColor(RopeRenderer.ColorProperty) ?? Color.White;

    public void SetHighlight(bool isHighlight) => m_RopeMaterial?.Set(RopeRenderer.EdgeProperty, isHighlight ? 3.5f : 1);

    /// <summary>It is no longer drawn, and the other ropes no longer feel it.</summary>
    public void HideRope()
    {
        m_Rope?.Enabled = false;
        m_RopeRenderer?.Enabled = false;
    }
}
