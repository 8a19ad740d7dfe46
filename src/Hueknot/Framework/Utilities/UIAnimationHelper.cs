using Hueknot.Engine.Rendering;

namespace Hueknot.Framework.Utilities;

/// <summary>Finds the lines along which a widget can be tied to the edges of the screen.</summary>
public static class UIAnimationHelper
{
    /// <summary>The screen's corners in the viewport; edge i runs from corner i to the next.</summary>
    private static readonly Vector2[] s_Corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];

    public enum EdgeType { Left, Top, Right, Bottom }

    public readonly record struct LineInfo(
        bool isValid, Vector3 point1_widget_world, Vector3 point2_edge_world, float width, EdgeType edgeType);

    /// <summary>
    /// A line from each corner, straight away from the widget's centre, to the edge it meets. Off screen it is not valid.
    /// </summary>
    public static LineInfo[] CalculateTweenLines(Camera camera, Vector3[] worldCorners, float lineWidth)
    {
        Vector2 centre = camera.WorldToViewport(worldCorners.Aggregate(Vector3.Add) / worldCorners.Length);
        return Array.ConvertAll(worldCorners, corner =>
        {
            Vector2 from = camera.WorldToViewport(corner);
            Vector2 far = from + (from - centre).Normalized() * 2;
            for (int edge = 0; edge < s_Corners.Length && new Rect(0, 0, 1, 1).Contains(from); edge++)
            {
                if (!UIMath.CalculateIntersection(from, far, s_Corners[edge], s_Corners[(edge + 1) % 4], out Vector2 hit))
                    continue;
                Vector3 onEdge = camera.ScreenToWorld(hit * camera.PixelSize, corner.Z);
                return new LineInfo(true, corner, onEdge, lineWidth, (EdgeType)edge);
            }
            return default;
        });
    }
}
