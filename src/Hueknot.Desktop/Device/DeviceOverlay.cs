using Hueknot.Engine.Animation;
using Hueknot.Engine.Input;
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Desktop.Device;

/// <summary>
/// A window of the device's own. It lies over everything the game draws, keeps the pointer and the keys from the game, and runs
/// in real time, since the game may be paused behind it.
/// </summary>
public abstract class DeviceOverlay : Component
{
    protected const float FadeSeconds = 0.15f;

    private const int CameraOrder = 1000;
    private const string CanvasTag = "Device";

    // Or the window manager could take an overlay's canvas for its root.
    static DeviceOverlay() => UIResourceDefine.excludeTagsForUIRoot.Add(CanvasTag);

    protected abstract Node Layout();

    protected virtual void OnKey(Key key) { }

    protected static T Show<T>(T overlay) where T : DeviceOverlay
    {
        var camera = new Camera { Order = CameraOrder, Mask = 0, Clears = false };
        Node content = Group(TouchArea(), overlay.Layout()).Faded(0).As(out GraphicGroup fade);
        Node canvas = new Node("Canvas", content) { Tag = CanvasTag }.With(new Canvas { Camera = camera }).With(new CanvasFit());
        var shield = new InputShield();
        shield.KeyPressed += overlay.OnKey;

        new Node(typeof(T).Name, new Node("Camera").With(camera), canvas) { KeepAcrossScenes = true }
            .With(shield).With(overlay).EnterWorld();
        fade.TweenAlpha(1, FadeSeconds).Unscaled();
        return overlay;
    }
}
