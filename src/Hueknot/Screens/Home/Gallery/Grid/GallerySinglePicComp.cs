/*
 * Shows one begun picture with either a tick or a bucket count. SetData keeps the record, sets
 * those marks and passes the picture's name to the inherited RefreshData. When the load reports
 * back, the handler added in OnInit shows the blank canvas if there is no texture. A click passes
 * the name on to the record's own handler.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Core;
using Hueknot.Framework.Styling;
using Hueknot.Screens.Home.Pager;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.Gallery.Grid;

/// <summary>One of the player's pictures in its frame, with a tick when it is finished and its buckets until then.</summary>
public sealed class GallerySinglePicComp : NormalPictureItem, IView
{
    public const float kSide = 640;

    private Gallery_ScrollViewCustomItemData? itemData;
    private Node m_Sketch = null!, m_Tick = null!, m_Progress = null!;
    private Text m_Buckets = null!;

    public Node Layout() =>
        Group(kSide, kSide,
            PictureFrame(out rawImage, kSide),
            Icon(Icons.Load("Home/blank_canvas"), 560).Hidden().As(out m_Sketch),
            GalleryPage.Spinner().As(out loadingObj),
            Group(
                Medal(Theme.Go, 124, Icon(Icons.Check, 72)).At(Alignment.BottomRight, -30, 30).As(out m_Tick),
                Counter(out m_Buckets, Icons.Bucket, width: 260).At(Alignment.Bottom, x: 12, y: 14).As(out m_Progress))
            .As(out topPanel))
        .Clickable(out btn).Set<ScaleButton>(button => button.clickScale = 0.97f);

    public void SetData(Gallery_ScrollViewCustomItemData? data)
    {
        if (data is null)
            Debuger.Log("info =null");
        itemData = data;
        var record = data?.singleInfo?.myPictureInfo;
        // A null record matches neither this pattern nor the next, so both the tick and the
        // counter are hidden then.
        m_Tick.SetActive(record is { isFinished: true });
        m_Progress.SetActive(record is { isFinished: false });
        m_Buckets.Value = $"{record?.paintCountProgress}/{PictureShelf.BucketCountOf(record?.picNameID)}";
        // The canvas may still show from the picture before, so it is hidden until the new load
        // reports.
        m_Sketch.SetActive(false);
        RefreshData(data?.singleInfo?.m_picName);
    }

    protected override void OnInit()
    {
        base.OnInit();
        onFinishPicLoadHandler += hasTexture => m_Sketch.SetActive(!hasTexture);
    }

    protected override void OnBtnClick() => itemData?.itemClickHandle?.Invoke(m_picName);
}
