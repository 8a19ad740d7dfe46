/*
 * Base for tests that look at a canvas through its pixels. Derived tests put components under Root
 * with Place, giving sizes and positions in canvas units, and At turns such a point into a screen
 * position for checking pixels or picking.
 */
using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Engine.Tests.UI;

/// <summary>A white screen with a 1080×1920 canvas over it, whose origin is its middle.</summary>
public abstract class CanvasTest : HostedTest
{
    protected CanvasTest()
    {
        Camera = Node.Spawn("Camera").Add(new Camera { Background = Color.White, IsMain = true });
        Camera.Node.Position = new Vector3(0, 0, -10);
        Root = new Node("Canvas").With(new Canvas { Camera = Camera }).With(new CanvasFit()).EnterWorld();
    }

    protected Camera Camera { get; }
    protected Node Root { get; }

    /// <summary>
    /// The node has its size, position and component before it joins the parent, so the component
    /// is never in the tree without them. Siblings placed later lie on top.
    /// </summary>
    protected static T Place<T>(T component, Node parent, float width, float height, float x = 0, float y = 0) where T : Component
    {
        var node = new Node(typeof(T).Name);
        node.Rect.Size = new Vector2(width, height);
        node.Rect.AnchoredPosition = new Vector2(x, y);
        parent.AddChild(node.With(component));
        return component;
    }

    protected Vector2 At(float x, float y) => Camera.WorldToScreen(Root.ToWorld(new Vector3(x, y, 0)));

    /// <summary>
    /// Takes one screenshot for all the points, so they are judged on the same picture.
    /// </summary>
    protected void AssertPixels(params ReadOnlySpan<(float X, float Y, Color Color)> expected)
    {
        var picture = Host.Screenshot();
        foreach (var (x, y, color) in expected)
            PixelAssert.Near(color, picture.GetPixel((int)At(x, y).X, (int)At(x, y).Y));
    }
}
