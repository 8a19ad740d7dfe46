using Hueknot.Engine.Rendering;
using Hueknot.Game;

namespace Hueknot.Rope.Effects;

/// <summary>The four corners of a rectangle, in the scene or on the canvas.</summary>
public readonly record struct CornerInfo(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight)
{
    /// <summary>The corners of a box in the screen's plane, at the depth of its centre.</summary>
    public static CornerInfo Of(Bounds box)
    {
        var (center, x, y) = (box.Center, box.Extents.X * Vector3.UnitX, box.Extents.Y * Vector3.UnitY);
        return new CornerInfo(center - x - y, center - x + y, center + x + y, center + x - y);
    }

    /// <summary>Where these corners of the scene are seen on the canvas.</summary>
    public CornerInfo ToUIWorld()
    {
        return new CornerInfo(Convert(bottomLeft), Convert(topLeft), Convert(topRight), Convert(bottomRight));

        static Vector3 Convert(Vector3 corner) => GameUtil.TransformWorldPos_To_UIWorldPos(corner, Camera.Main);
    }
}
