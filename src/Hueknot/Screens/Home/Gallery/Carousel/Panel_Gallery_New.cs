/*
 * Manages the gallery window: it builds the pages, finds the picture to paint and prepares it for
 * painting. RefreshPages sets the list and paintIndex, on which the pages and the painting code
 * depend. Whenever a scroll to a page finishes, OnPageSettled starts the preparation if it is
 * still needed, and OnPrepared then refreshes the page and its controls. m_isLoading spans that
 * time and keeps a second preparation from starting. The controls disappear as soon as scrolling
 * begins.
 */
using System.Collections;
using Hueknot.Data.Prefs;
using Hueknot.Framework.Events;
using Hueknot.Framework.Lists;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Painting;
using Hueknot.Paint.Loading;
using Hueknot.Screens.Popups.Viewer;
using static Hueknot.Screens.Home.Pager.PictureShelf;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Home.Gallery.Carousel;

/// <summary>A carousel of the level pictures, in which the player spends paint buckets on the first unfinished one.</summary>
[UIResPath("UI/Prefabs/Panel_Gallery_New/Panel_Gallery_New")]
public sealed partial class Panel_Gallery_New : BaseGalleryView
{
    /// <summary>The stored setting that says that the player has been here.</summary>
    public const string kHasShownKey = "HasShownNewGalleryView";

    private const string kHasShownGuideKey = "HasShownGalleryGuide";

    private readonly List<GalleryPicUiData> m_itemDataList = [];

    /// <summary>The paint picture is being prepared, or could not be.</summary>
    private bool m_isLoading;

    /// <summary>
    /// Set after the window is shown and used up by CheckSliderAndBtn the first time the paint
    /// button is ready.
    /// </summary>
    private bool m_isNeedShowGuide;

    public static Panel_Gallery_New? Instance { get => field.OrNull(); private set; }

    /// <summary>The page of the first unfinished picture; one past the last page when all are finished.</summary>
    public int paintIndex { get; private set; }

    /// <summary>
    /// Is -1 when there are no pictures.
    /// </summary>
    public int lastIndex => m_itemDataList.Count - 1;

    /// <summary>
    /// Null when every picture is finished, since paintIndex then lies past the end of the list.
    /// </summary>
    public string? paintPic => m_itemDataList.ElementAtOrDefault(paintIndex)?.m_picName;

    public static Panel_Gallery_New? ShowView() => UIManager.Instance.ShowWindow<Panel_Gallery_New>();

    protected override void OnInit()
    {
        Instance = this;
        scrollView.Init();
        // Lets the first and last pages reach the middle: on a canvas 1080 wide each side gets
        // (1080 - 720) / 2 = 180.
        scrollView.paddingLeft = scrollView.paddingRight = (int)((GameUtil.GetUICanvasSize().X - GalleryPicItem.kSide) / 2);
        scrollView.OnTouchScrollBegin += (_, _) => HideControls();
        scrollView.OnBeginScrollToItem += _ => HideControls();
        scrollView.OnTouchScrollEnd += (_, _, _) => CheckSliderAndBtn();
        scrollView.OnFinishScrollToItem += _ => OnPageSettled();
        slider.Init();
        OnClick(btn_close, () => Hide());
        btn_paint.Clicked += OnPaintBtnClick;
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        HidePaintPanel();
        // A failed preparation leaves this set, so clearing it allows a new try each time the
        // gallery is opened.
        m_isLoading = false;
        RefreshPages();
        // When all pictures are finished, opens on the last one.
        ShowPage(Math.Min(paintIndex, lastIndex));
        RefreshBucketCount();
        CheckSliderAndBtn();
        // The paint page and its neighbour are in sight, and load themselves.
        foreach (GalleryPicUiData data in m_itemDataList.Skip(paintIndex + 2))
            GameAssetBackgroundLoader.Instance.LoadImageIcon(data.m_picName);
        GameResponse.Data.onPropCountChanged += OnPropCountChanged;
    }

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        Send_V_Gallery(V_Gallery_Action.show);
        GamePrefs.SetBool(kHasShownKey, true);
        // Must come before OnPageSettled, which can bring up the guide right away if the picture
        // is already prepared.
        m_isNeedShowGuide = !GamePrefs.GetBool(kHasShownGuideKey);
        OnPageSettled();
    }

    protected override void OnBeforeHide(UIWindowContextData? hideData)
    {
        Send_V_Gallery(V_Gallery_Action.close);
        GameResponse.Data.onPropCountChanged -= OnPropCountChanged;
        m_isNeedShowGuide = false;
        HideGuide();
    }

    protected override void OnDestroyWindow() => GameResponse.Data.onPropCountChanged -= OnPropCountChanged;

    private void RefreshPages()
    {
        m_itemDataList.Clear();
        m_itemDataList.AddRange(Pictures().Select(picName => new GalleryPicUiData(picName, OnPicItemClick)));
        // Counts only the finished pictures at the front: finished, finished, unfinished, finished
        // gives 2.
        paintIndex = m_itemDataList.TakeWhile(data => IsFinished(data.m_picName)).Count();
        scrollView.ClearData();
        foreach (GalleryPicUiData data in m_itemDataList)
            scrollView.AddData(new ScrollViewItemData(GalleryPicItem.kTemplateName, data) { size = new(GalleryPicItem.kSide) });
        // Positions depend on the full list, so they are worked out after the last page is added
        // and before ShowPage moves to one.
        scrollView.CalculateItemPos();
    }

    private void ShowPage(int index)
    {
        scrollView.MoveToItem(index);
        scrollView.Refresh();
    }

    private void OnPageSettled()
    {
        // Settling on any page prepares the paint picture, not just settling on its own page.
        // Nothing starts if it is ready, in progress or failed earlier in this showing.
        if (paintPic is { } picName && !m_isLoading && !IsPrepared(picName) && Node.ActiveInHierarchy)
            StartRoutine(_PreparePaint(picName));
        CheckSliderAndBtn();
    }

    private IEnumerator _PreparePaint(string picName)
    {
        m_isLoading = true;
        // Another screen may have given the session this picture already, and be waiting for its analysis.
        while (!GamePaintLoader.Instance.NeedPreparePaint(picName) && !IsPrepared(picName))
            yield return null;
        // The wait can end because the other screen's work has finished, in which case there is
        // nothing left to load.
        if (IsPrepared(picName))
            OnPrepared(success: true);
        else
            GamePaintLoader.Instance.LoadImageDataAndPreparePaint(picName, OnPrepared);
    }

    private void OnPrepared(bool success)
    {
        // The loader may call back after the window has been destroyed.
        if (!this.IsAlive())
            return;
        // The page may be out of reach of the pager and have no item, hence the null check. If it
        // has one, the refresh swaps the spinner for the live texture.
        scrollView.__FindItem(paintIndex)?.Refresh();
        // Stays true after a failure, which keeps IsPaintPicReady false and the controls hidden.
        m_isLoading = !success;
        CheckSliderAndBtn();
    }

    private void OnPicItemClick(GalleryPicItem item)
    {
        // A page at the side is only brought to the middle. The middle one opens in the viewer if
        // finished, and otherwise ignores the click.
        if (item != scrollView.mainItem)
        {
            scrollView.ScrollToItem(item.dataIndex);
        }
        else if (item.m_isFinish)
        {
            Send_V_Gallery(V_Gallery_Action.click);
            Panel_DetailView2.ShowView(item.m_picName);
        }
    }
}
