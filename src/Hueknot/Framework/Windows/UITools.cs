using Hueknot.Engine.UI;
using Hueknot.Framework.Effects;

namespace Hueknot.Framework.Windows;

/// <summary>The window manager's operations on the tree: parenting, sorting orders and masks.</summary>
public static class UITools
{
    private const string kMaskName = "_WindowBg";

    public static void AddChildToTarget(Node parent, Node child, bool resetTransform = true, bool applyLayer = true)
    {
        child.SetParent(parent);
        if (resetTransform)
            child.ResetTransform();
        if (applyLayer)
            child.SetLayerRecursively(parent.Layer);
    }

    public static void FillInCanvas(NodeRect rect) => rect.Stretch();

    /// <summary>Moves the whole subtree; an empty name changes nothing.</summary>
    public static void SetLayer(Node target, string? layerName)
    {
        if (!string.IsNullOrEmpty(layerName))
            target.SetLayerRecursively(Layers.Named(layerName));
    }

    /// <summary>The highest sorting order in the subtree, inactive nodes included; -1 when it has none.</summary>
    public static int GetTargetMaxPanelDepth(Node target) => GetRenderOrders(target) is [.., var top] ? top.sortingOrder : -1;

    /// <summary>Renumbers the subtree's sorting orders from <paramref name="depth"/> up, keeping their sequence.</summary>
    public static void SetTargetMinPanelDepth(Node target, int depth)
    {
        foreach (IRenderOrder order in GetRenderOrders(target))
            order.sortingOrder = depth++;
    }

    /// <summary>The mask that fills the screen behind everything else in <paramref name="target"/>; made when missing.</summary>
    public static Node AddBgColliderToTarget(Node target, bool isTransparent, float alpha, out bool isNew)
    {
        Node? mask = target.FindDescendant(kMaskName);
        isNew = mask == null;
        if (mask != null)
            return mask;

        Canvas? lowest = target.GetAllInChildren<Canvas>(includeInactive: true).MinBy(canvas => canvas.SortingOrder);
        mask = new Node(kMaskName).With(new Image { Color = Color.Black.WithAlpha(isTransparent ? 0 : alpha) });
        AddChildToTarget(lowest?.Node ?? target, mask);
        mask.SetAsFirstSibling();
        FillInCanvas(mask.Rect);
        return mask;
    }

    /// <summary>The subtree's canvases and effects from back to front. Of equals, canvases come first, in tree order.</summary>
    internal static IRenderOrder[] GetRenderOrders(Node target) =>
    [
        .. target.GetAllInChildren<Canvas>(includeInactive: true)
            .Select(IRenderOrder (canvas) => new CanvasOrder(canvas))
            .Concat(target.GetAllInChildren<IRenderOrder>(includeInactive: true))
            .OrderBy(order => order.sortingOrder),
    ];

    private sealed class CanvasOrder(Canvas canvas) : IRenderOrder
    {
        public int sortingOrder { get => canvas.SortingOrder; set => canvas.SortingOrder = value; }
    }
}
