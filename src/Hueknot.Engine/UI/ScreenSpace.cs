using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.UI;

/// <summary>Between screen points and the planes of nodes. Without a camera, screen and world points are the same.</summary>
public static class ScreenSpace
{
    /// <summary>The point of the node's plane that lies under a screen point, in world space.</summary>
    public static Vector3 ScreenToPlane(this Node node, Vector2 screenPoint, Camera? camera) =>
        camera?.ScreenToWorld(screenPoint, node.Position.Z) ?? screenPoint.WithZ(node.Position.Z);

    /// <summary>The same point in the node's own space.</summary>
    public static Vector2 ScreenToLocal(this Node node, Vector2 screenPoint, Camera? camera) =>
        node.ToLocal(node.ScreenToPlane(screenPoint, camera)).XY();

    /// <summary>False for a rectangle that is scaled to nothing.</summary>
    public static bool ContainsScreenPoint(this NodeRect rect, Vector2 screenPoint, Camera? camera) =>
        rect.Node.WorldScale is { X: not 0, Y: not 0 } && rect.Bounds.Contains(rect.Node.ScreenToLocal(screenPoint, camera));
}
