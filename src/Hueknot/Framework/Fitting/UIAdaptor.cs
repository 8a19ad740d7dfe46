using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Framework.Fitting;

/// <summary>
/// Keeps the whole design in view: the canvas matches the width of a narrow screen and the height of a wide one.
/// </summary>
public sealed class UIAdaptor : Component
{
    private (int Width, int Height) m_LastScreenSize;

    protected override void OnCreate() => Adapt();

    protected override void OnUpdate()
    {
        if (m_LastScreenSize != (Screen.Width, Screen.Height))
            Adapt();
    }

    private void Adapt()
    {
        m_LastScreenSize = (Screen.Width, Screen.Height);
        if (Node.Get<CanvasFit>() is { } fit)
            fit.Match = Screen.Width * fit.ReferenceSize.Y < fit.ReferenceSize.X * Screen.Height ? 0 : 1;
    }
}
