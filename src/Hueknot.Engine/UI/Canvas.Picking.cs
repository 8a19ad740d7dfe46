/*
 * Finds the graphic under a screen point by searching live canvases against their drawing order.
 * Pick ranks the canvases and keeps the hit from the highest; PickInTree descends through one of
 * them, leaving nested canvases that draw themselves to their own turn in Pick.
 */
using Hueknot.Engine.Rendering;

namespace Hueknot.Engine.UI;

public sealed partial class Canvas
{
    /// <summary>The camera through which the pointer reaches this canvas.</summary>
    public Camera? PointerCamera => Camera ?? (Camera.Main is { } main && base.IsSeenBy(main) ? main : null);

    /// <summary>The topmost graphic that catches the pointer at a screen point.</summary>
    public static Graphic? Pick(Vector2 screenPoint)
    {
        Graphic? topmost = null;
        (int, int, int, float, int) topmostRank = default;
        foreach (var canvas in s_Live)
        {
            if (!canvas.DrawsItself || canvas.PointerCamera is not { IsLive: true } camera)
                continue;
            // Compared from left to right, the larger wins: if the first three are equal, a Z of 1
            // gives -1 and beats a Z of 2, which gives -2. InstanceId settles what is still tied.
            var rank = (camera.Order, canvas.LayerRank, canvas.SortingOrder, -canvas.Node.Position.Z, canvas.InstanceId);
            if ((topmost is not null && rank.CompareTo(topmostRank) < 0) || !GraphicGroup.AllowsPointer(canvas.Node.Parent))
                continue;
            if (PickInTree(canvas.Node, screenPoint, camera) is { } hit)
                (topmost, topmostRank) = (hit, rank);
        }
        return topmost;
    }

    private static Graphic? PickInTree(Node node, Vector2 point, Camera camera)
    {
        if (GraphicGroup.On(node) is { BlocksPointer: false })
            return null;

        // A clip limits only the children; the node's own graphics are tested below either way.
        if (Clip.On(node) is null || node.Rect.ContainsScreenPoint(point, camera))
        {
            // Children are drawn over their parent's graphics, and later siblings over earlier
            // ones, so they are tried first.
            for (int i = node.Children.Count - 1; i >= 0; i--)
            {
                if (BelongsToOuterCanvas(node.Children[i]) && PickInTree(node.Children[i], point, camera) is { } hit)
                    return hit;
            }
        }

        for (int i = node.Components.Count - 1; i >= 0; i--)
        {
            if (node.Components[i] is Graphic { IsLive: true, CatchesPointer: true } graphic
                && node.Rect.ContainsScreenPoint(point, camera)
                && Log.Ask((graphic, point, camera), static at => at.graphic.HitTest(at.point, at.camera)))
                return graphic;
        }
        return null;
    }
}
