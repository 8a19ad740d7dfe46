using Hueknot.Engine.Rendering;

namespace Hueknot.Paint.View;

/// <summary>
/// Widens the paint camera's view on a screen that is narrower than the design, so that the picture still fits.
/// </summary>
public sealed class PaintCameraCtrl : Component
{
    public int designWidth = 1080;
    public int designHeight = 1920;

    public Camera paintCamera { get; private set; } = null!;
    public float initialSize { get; private set; }

    protected override void OnCreate()
    {
        paintCamera = Node.Get<Camera>()!;
        float designAspect = (float)designWidth / designHeight, screenAspect = (float)Screen.Width / Screen.Height;
        paintCamera.HalfHeight *= MathF.Max(1, designAspect / screenAspect);
    }

    protected override void OnStart() => initialSize = paintCamera.HalfHeight;
}
