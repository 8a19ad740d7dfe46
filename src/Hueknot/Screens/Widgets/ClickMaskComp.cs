using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Screens.Widgets;

/// <summary>An image that blocks the pointer everywhere but in one rectangle.</summary>
public sealed class ClickMaskComp : Image
{
    /// <summary>The hole in world space: bottom left, top left, top right, bottom right.</summary>
    public Vector3[] corners = new Vector3[4];

    /// <summary>Puts the hole where <paramref name="rect"/> is now; it does not follow it.</summary>
    public void UpdateScreenCorners(NodeRect? rect)
    {
        if (rect is not null && rect.Node.IsAlive())
            corners = [.. new[] { Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX }.Select(rect.WorldPoint)];
    }

    public override bool HitTest(Vector2 screenPoint, Camera? camera)
    {
        if (corners is not [var bottomLeft, _, var topRight, _])
            return true;
        var (min, max) = (OnScreen(bottomLeft), OnScreen(topRight));
        return screenPoint.X < min.X || screenPoint.X > max.X || screenPoint.Y < min.Y || screenPoint.Y > max.Y;

        Vector2 OnScreen(Vector3 corner) => camera?.WorldToScreen(corner) ?? corner.XY();
    }
}
