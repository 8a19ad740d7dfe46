using Hueknot.Engine.Rendering;
using Hueknot.Framework.Fitting;
using Hueknot.Framework.Windows;

namespace Hueknot.Framework.Effects;

/// <summary>An effect that, while enabled, is handed what the UI camera drew into its texture.</summary>
public abstract class BaseUIPostprocess : Component
{
    private UICamera? m_UICamera;

    protected abstract void OnPostprocessing(RenderTarget target);

    protected override void OnEnable()
    {
        m_UICamera ??= UIManager.Instance?.uiCamera;
        m_UICamera?.onPostprocessCallback += OnPostprocessing;
    }

    protected override void OnDisable() => m_UICamera?.onPostprocessCallback -= OnPostprocessing;
}
