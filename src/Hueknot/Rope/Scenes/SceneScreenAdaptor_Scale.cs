/*
 * Scales a node's width on screens wider than the design and its height on narrower ones. Creation
 * stores the starting scale and finds the controller above the node; enabling then registers
 * there, which calls Adapt at once. Without such a controller the node keeps its scale.
 */
using Hueknot.Framework.Core;

namespace Hueknot.Rope.Scenes;

/// <summary>Stretches its node over what a wider or a taller screen shows beyond the design.</summary>
public sealed class SceneScreenAdaptor_Scale : Component, ISceneScreenAdaptor
{
    public enum ScaleType { Width, Height, Both }

    /// <summary>With a minimum aspect, stretching starts only on screens wider than that.</summary>
    public readonly record struct WidthScaleSetting(
        float scaleMultiplier, bool useMinAspectRatioToAdapt = false, Vector2 minAspectRatioToAdapt = default);

    /// <summary>With a maximum aspect, stretching starts only on screens narrower than that.</summary>
    public readonly record struct HeightScaleSetting(
        float scaleMultiplier, bool useMaxAspectRatioToAdapt = false, Vector2 maxAspectRatioToAdapt = default);

    public ScaleType scaleType;
    public WidthScaleSetting widthScaleSetting = new(scaleMultiplier: 1);
    public HeightScaleSetting heightScaleSetting = new(scaleMultiplier: 1);

    /// <summary>
    /// Adapt multiplies this and not the current scale, so repeated calls, as after enabling again,
    /// do not add up.
    /// </summary>
    private Vector3 m_InitScale;
    private SceneScreenAdaptController? m_SceneScreenAdaptController;

    /// <summary>
    /// Scales only the part of the factor beyond 1: 1.2 with multiplier 0.5 gives 1.1, while
    /// multiplier 0 gives 1, no stretch.
    /// </summary>
    public static float CalcScaleFactor(float baseFactor, float multiplier) => (baseFactor - 1) * multiplier + 1;

    public void Adapt(float designAspect, float currentAspect)
    {
        if (scaleType != ScaleType.Height && currentAspect > designAspect)
        {
            // The stretch is measured from the threshold, so it grows from 1 without a jump: with
            // a minimum of 3:4, a screen of 0.9 gives 0.9 / 0.75 = 1.2.
            var (multiplier, useMin, min) = widthScaleSetting;
            float from = useMin ? min.X / min.Y : designAspect;
            if (currentAspect > from)
                Node.LocalScale = Node.LocalScale with { X = m_InitScale.X * CalcScaleFactor(currentAspect / from, multiplier) };
        }

        if (scaleType != ScaleType.Width && currentAspect < designAspect)
        {
            // Here the quotient is turned round to stay above 1: a maximum of 1:2 and a screen of
            // 0.4 give 0.5 / 0.4 = 1.25.
            var (multiplier, useMax, max) = heightScaleSetting;
            float from = useMax ? max.X / max.Y : designAspect;
            if (currentAspect < from)
                Node.LocalScale = Node.LocalScale with { Y = m_InitScale.Y * CalcScaleFactor(from / currentAspect, multiplier) };
        }
    }

    protected override void OnCreate()
    {
        m_InitScale = Node.LocalScale;
        m_SceneScreenAdaptController = Node.GetInParent<SceneScreenAdaptController>();
        if (m_SceneScreenAdaptController is null)
            Debuger.LogWarning($"can't find SceneScreenAdaptController, go = {Name}");
    }

    protected override void OnEnable() => m_SceneScreenAdaptController?.AddAdaptor(this);

    protected override void OnDisable() => m_SceneScreenAdaptController?.RemoveAdaptor(this);
}
