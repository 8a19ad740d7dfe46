/*
 * Wraps one picture component as a scroll item and scales it by the horizontal canvas ratio. A
 * refresh hands the record down to the picture, and recycling clears its texture.
 */
using Hueknot.Framework.Lists;
using Hueknot.Framework.Styling;
using Hueknot.Game;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Gallery.Grid;

/// <summary>The list's item for one picture, which follows the width of the canvas.</summary>
public sealed class GalleryListItem : ScrollViewItem, IView
{
    internal GallerySinglePicComp picItem = null!;

    private Node scaleRoot = null!;

    public Node Layout() => Group(0, 0, Group(0, 0, View(out picItem)).As(out scaleRoot));

    protected override void OnInit()
    {
        base.OnInit();
        float ratio = GameUtil.GetCanvasRatio().X;
        scaleRoot.Scaled(ratio);
        // The scale lies on the inner group, so the item's own size is multiplied by the same
        // ratio.
        SetSize(picItem.rectTransform.Size * ratio);
        picItem.Init();
    }

    protected override void OnRefreshData(int index, object? data) => picItem.SetData(data as Gallery_ScrollViewCustomItemData);

    protected override void OnRecycle() => picItem.ClearTexture();
}
