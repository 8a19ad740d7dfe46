using Hueknot.Engine.UI;

namespace Hueknot.Engine.Hosting;

public abstract partial class GameHost
{
    /// <summary>The screen point of the middle of a node on a canvas.</summary>
    public static Vector2 ScreenPointOf(Node node)
    {
        var camera = node.GetInParent<Canvas>()?.PointerCamera
            ?? throw new InvalidOperationException($"{node.Path} is on no canvas that a camera shows.");
        return camera.WorldToScreen(node.Rect.WorldPoint(new Vector2(0.5f)));
    }

    /// <summary>Whether a finger put on the middle of the node would land on it or on one of its descendants.</summary>
    public static bool CanTap(Node node) => ObstacleTo(node) is null;

    /// <summary>
    /// Puts the finger on the middle of a node, and throws if a player could not: it is hidden, off screen or covered.
    /// </summary>
    public GameHost Press(Node node) => ObstacleTo(node) is { } obstacle
        ? throw new InvalidOperationException($"{node.Path} cannot be tapped: {obstacle}.")
        : Press(ScreenPointOf(node));

    /// <summary><see cref="Press(Node)"/>, and the release in the next frame.</summary>
    public GameHost Tap(Node node) => Press(node).Release();

    /// <inheritdoc cref="Tap(Node)"/>
    public GameHost Tap(Component component) => Tap(component.Node);

    private static string? ObstacleTo(Node node)
    {
        if (!node.ActiveInHierarchy)
            return "it is not active";
        var point = ScreenPointOf(node);
        if (!new Rect(Vector2.Zero, Rendering.Screen.Size).Contains(point))
            return $"it is off the screen, at {point}";
        if (Canvas.Pick(point) is not { } hit)
            return "nothing catches the pointer there";
        return hit.Node.IsUnder(node) ? null : $"the pointer lands on {hit.Node.Path}";
    }
}
