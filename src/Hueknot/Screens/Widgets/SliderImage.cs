using Hueknot.Engine.Rendering;

namespace Hueknot.Screens.Widgets;

/// <summary>Shows an image as a capsule that grows from the left. The progress marks the centre of its right cap.</summary>
public sealed class SliderImage : BaseUIShaderEffect
{
    private static readonly ShaderProperty s_Progress = "_Progress";
    private static readonly ShaderProperty s_Smooth = "_Smooth";
    private static readonly ShaderProperty s_Aspect = "_Aspect";

    private float m_progress;

    public float smooth { get; set => Change(ref field, Math.Clamp(value, 0, 0.02f)); } = 0.02f;

    /// <summary>From the left edge to the tip of the right cap.</summary>
    public float RenderWidth => Node.Rect.Width * Scalar.Clamp01(m_progress + uvX_HalfCircle);

    /// <summary>A cap's share of the width.</summary>
    public float uvX_HalfCircle => 0.5f / Aspect;

    private float Aspect => Node.Rect.Size is { X: > 0, Y: > 0 } size ? size.X / size.Y : 1;

    /// <summary>The capsule never gets shorter than its caps.</summary>
    public void SetProgress(float p)
    {
        m_progress = MathF.Max(Scalar.Clamp01(p), uvX_HalfCircle);
        ApplyImmediate();
    }

    protected override Material CreateMaterial() => NewMaterial("UI/SilderImage", "Slider");

    protected override void OnApply(Material material)
    {
        material.Set(s_Aspect, Aspect);
        material.Set(s_Smooth, smooth);
        material.Set(s_Progress, m_progress);
    }
}
