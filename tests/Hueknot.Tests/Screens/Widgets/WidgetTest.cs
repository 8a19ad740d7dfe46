using Hueknot.Engine.UI;
using Hueknot.Framework.Windows;

namespace Hueknot.Tests.Screens.Widgets;

/// <summary>Puts widgets on the window manager's canvas, over a white sheet.</summary>
public abstract class WidgetTest : HostedTest
{
    protected WidgetTest() => Place(1080, 1920, new Image { CatchesPointer = false });

    protected static Node Place(float width, float height, params Component[] components)
    {
        var node = new Node("Widget");
        node.Rect.Size = new Vector2(width, height);
        foreach (var component in components)
            node.Add(component);
        return UIManager.Instance.Root.Node.AddChild(node);
    }

    /// <summary>The screen point of a canvas point, measured from the middle.</summary>
    protected static Vector2 At(float x, float y) => (new Vector2(x, y) + new Vector2(540, 960)) * 0.6f;
}
