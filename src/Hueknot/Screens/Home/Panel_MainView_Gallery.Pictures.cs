/*
 * Fills the home screen's pager and brings the current picture into the paint session. RefreshList
 * is the way in: it rebuilds the data when dirty, starts the session's load if asked, moves and
 * refreshes the pager, then preloads later pictures. The session reports back through a callback,
 * which marks success or failure on the current picture's data and refreshes the pages and
 * buttons. Pages send their clicks to __OnPicItemClick.
 */
using Hueknot.Framework.Lists;
using Hueknot.Game.Painting;
using Hueknot.Paint.Loading;
using Hueknot.Screens.Home.Pager;
using Hueknot.Screens.Popups.Viewer;
using static Hueknot.Screens.Home.Pager.MainGalleryPicUiData;
using static Hueknot.Screens.Home.Pager.PictureShelf;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Home;

// The pager's pictures, and the paint session of the current one.
public sealed partial class Panel_MainView_Gallery
{
    private static readonly Vector2 itemSize = GalleryPage.Size;

    private readonly List<MainGalleryPicUiData> m_itemDataList = [];
    /// <summary>
    /// True at first, so the first RefreshList builds the list; after that it is rebuilt only when
    /// this is set again.
    /// </summary>
    private bool m_isDirty = true;

    /// <summary>The picture whose preparation has not reported back yet.</summary>
    private string? m_PreparingPic;

    /// <summary>The first unfinished picture; null when all are finished.</summary>
    internal string? m_paintPic { get; private set; }

    /// <summary>The current picture's data is on its way to the paint session.</summary>
    public bool IsLoading => PaintData is { isLoadFailed: false } && GamePaintLoader.Instance.NeedPreparePaint(m_paintPic);

    /// <summary>The session has taken the current picture, whose analysis has yet to report; the play button waits for it.</summary>
    internal bool IsPreparing => m_PreparingPic is not null && PaintData is { isLoadFailed: false };

    /// <summary>
    /// Gives -1 when all pictures are finished, for which PaintData is null.
    /// </summary>
    private int PaintIndex => m_itemDataList.FindIndex(data => data.type == ItemType.curPaint);

    private MainGalleryPicUiData? PaintData => m_itemDataList.ElementAtOrDefault(PaintIndex);

    /// <summary>Null when that picture is out of sight.</summary>
    internal MainGalleryPicItem? GetPicItem(string? picName) => scrollView.FindItem(picName) as MainGalleryPicItem;

    private void RefreshList(bool moveToPaint, bool loadPaint)
    {
        // The rebuild comes first, because the load and the move below both read the new list.
        if (m_isDirty)
            __RefreshData();
        m_isDirty = false;
        // Comes before the pager's refresh, so that a page drawn again no longer sees an old
        // failure.
        if (loadPaint)
            __LoadPaintPicture();
        if (moveToPaint && PaintIndex >= 0)
            scrollView.MoveToItem(PaintIndex);
        scrollView.Refresh();
        __PreLoadPicture();
    }

    private void __RefreshData()
    {
        GetData();
        scrollView.ClearData();
        foreach (MainGalleryPicUiData data in m_itemDataList)
            scrollView.AddData(new ScrollViewItemData(nameof(MainGalleryPicItem), data, itemSize.X, itemSize.Y));
        // The closing page has no entry in m_itemDataList, but as it comes last, the indices of
        // the pictures agree in both lists.
        scrollView.AddData(new ScrollViewItemData(nameof(MainGalleryLastLockItem), null, itemSize.X, itemSize.Y));
        scrollView.CalculateItemPos();
    }

    private void GetData()
    {
        m_itemDataList.Clear();
        m_paintPic = null;
        foreach (string picName in Pictures())
        {
            // The first unfinished picture becomes the current one, and later unfinished ones are
            // locked. Finished, unfinished, finished, unfinished gives finish, curPaint, finish,
            // locked.
            var type = IsFinished(picName) ? ItemType.finish : m_paintPic is null ? ItemType.curPaint : ItemType.locked;
            if (type == ItemType.curPaint)
                m_paintPic = picName;
            m_itemDataList.Add(new MainGalleryPicUiData(picName, type, __OnPicItemClick));
        }
    }

    private void __LoadPaintPicture()
    {
        PaintData?.isLoadFailed = false;
        // Nothing is started without a current picture, while the same one is still being
        // prepared, or when the session does not need it.
        if (m_paintPic is not { } picName || picName == m_PreparingPic || !GamePaintLoader.Instance.NeedPreparePaint(picName))
            return;
        // Set before the call, so that the callback finds its picture here even if it runs at
        // once.
        m_PreparingPic = picName;
        GamePaintLoader.Instance.LoadImageDataAndPreparePaint(picName, success =>
        {
            // A report is dropped when another picture has been requested since, or when the
            // window is gone.
            if (m_PreparingPic != picName || !this.IsAlive())
                return;
            m_PreparingPic = null;
            __OnFinishLoadPaintPicture(success);
        });
    }

    private void __OnFinishLoadPaintPicture(bool success)
    {
        PaintData?.isLoadFailed = !success;
        // The current page takes the session's texture, or shows its failure note, only when it is
        // refreshed.
        scrollView.RefreshItem();
        RefreshBtns();
    }

    /// <summary>The current picture and its neighbour are in sight, and load themselves.</summary>
    private void __PreLoadPicture()
    {
        if (m_paintPic is null)
            return;
        // With the current picture at index 4, preloading starts at index 6.
        foreach (MainGalleryPicUiData data in m_itemDataList.Skip(PaintIndex + 2))
            GameAssetBackgroundLoader.Instance.LoadImageIcon(data.picName);
    }

    private void __OnPicItemClick(MainGalleryPicItem item)
    {
        // A tap on a side page only brings it to the middle. A centred page opens the viewer only
        // if it is finished and its texture is there; a current or locked one does nothing here.
        if (scrollView.mainItem is { } centred && centred.dataIndex != item.dataIndex)
        {
            scrollView.ScrollToItem(item.dataIndex);
        }
        else if (item is { itemType: ItemType.finish, IsLoadingFinish: true })
        {
            Send_V_Gallery(V_Gallery_Action.click);
            Panel_DetailView2.ShowView(item.picName);
        }
    }
}
