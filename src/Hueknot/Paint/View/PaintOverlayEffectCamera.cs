using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.View;

/// <summary>Makes its camera show the main camera's view of the effect layers, in its own turn.</summary>
public sealed class PaintOverlayEffectCamera : Component
{
    private Camera? m_Camera;

    public int effLayerMask;

    protected override void OnCreate() => m_Camera = Node.Get<Camera>();

    protected override void OnPreRender()
    {
        if (m_Camera is null || Camera.Main is not { } main)
            return;

        var (clears, order) = (m_Camera.Clears, m_Camera.Order);
        m_Camera.CopyFrom(main);
        (m_Camera.Clears, m_Camera.Order, m_Camera.Mask) = (clears, order, effLayerMask);
    }
}
