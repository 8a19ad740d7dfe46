/*
 * Shows the finished pictures as pages of a pager and keeps m_picName on the page that last
 * settled. Opening rebuilds the pages and jumps to the requested one. Arrows and touches both
 * start a scroll, which hides the arrows; when it ends, OnPageSettled updates the name and decides
 * which arrows return. Saving and the statistics both work from that name.
 */
using Hueknot.Framework.Lists;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Paint.Export;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Popups.Viewer;

/// <summary>Pages through the finished pictures, and saves one to the photo album.</summary>
[UIResPath("UI/Prefabs/Panel_DetailView/Panel_DetailView2")]
public sealed partial class Panel_DetailView2() : BasePopupWindow(PopupStyle.Swell, maskAlpha: 0.75f)
{
    private const float kLargestPicture = 900;

    /// <summary>
    /// Changes only on opening and when a page settles, so during a scroll it still names the page
    /// being left.
    /// </summary>
    internal string? m_picName { get; private set; }

    /// <summary>Opens on that picture or, if it is not a finished one, on the first.</summary>
    public static void ShowView(string? picName) =>
        UIManager.Instance.ShowWindow<Panel_DetailView2>(new UIWindowContextData { ["picName"] = picName });

    protected override void OnInit()
    {
        closeBtn.Clicked += () => Hide();
        saveBtn.Clicked += Save;
        lastBtn.Clicked += () => Turn(Act_Picture_Action.previous, -1);
        nextBtn.Clicked += () => Turn(Act_Picture_Action.next, 1);
    }

    protected override void OnInitEnd()
    {
        // Resizes the strip that holds the pager before the pager is initialised.
        __Adapt();
        pageView.Init();
        pageView.OnBeginScrollToItem += (_, _) => HideArrows();
        pageView.OnTouchScrollBegin += (_, _) => HideArrows();
        pageView.OnFinishScrollToItem += (_, _) => OnPageSettled();
        pageView.OnTouchScrollEnd += (_, _, _) => OnPageSettled();
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        m_picName = showData?["picName"] as string;
        var pages = DataHelper.GetAllLevelPics()?.FindAll(picName => DataHelper.GetMyPic(picName) is { isFinished: true }) ?? [];
        Vector2 size = pageView.Viewport.Size;
        pageView.Clear();
        // Each page is as large as the viewport, so one fills it.
        foreach (string picName in pages)
            pageView.AddData(new ScrollViewItemData(nameof(DetailViewPicItem), picName, size.X, size.Y));
        if (pages.Count == 0)
            return;
        // IndexOf gives -1 for a null or unfinished picture, which Max turns into 0, the first
        // page.
        pageView.MoveToItem(Math.Max(0, pages.IndexOf(m_picName!)));
        // Called directly, so that the name and the arrows fit the opening page without waiting
        // for a scroll to end.
        OnPageSettled();
    }

    protected override void OnAfterHide(UIWindowContextData? hideData) => pageView.Release();

    protected override void OnAndroidBackDown() => Hide();

    protected override void OnClickBgMask() => Hide();

    /// <summary>Sizes the picture for the canvas, and puts each arrow in the middle of the strip beside it.</summary>
    private void __Adapt()
    {
        // The gap between strip and save button, taken before the height changes. With the
        // layout's numbers: 120 - 400 - (-440 + 77) = 83.
        float spaceY = picRoot.AnchoredPosition.Y - picRoot.Height / 2 - (btnRoot.AnchoredPosition.Y + btnRoot.Height / 2);
        // A width ratio of 1.1 gives 880; 1.2 would give 960 and is held at 900.
        picRoot.Height = MathF.Min(GameUtil.GetCanvasRatio().X * picRoot.Height, kLargestPicture);
        // The square picture ends at half its height from the centre and the content at half its
        // width; the middle of the two is a quarter of their sum. A width of 1080 and a height of
        // 800 give 470, midway between 400 and 540.
        float arrowX = (content.Rect.Width + picRoot.Height) / 4;
        lastBtn.Node.Rect.AnchoredPosition = new Vector2(-arrowX, 0);
        nextBtn.Node.Rect.AnchoredPosition = new Vector2(arrowX, 0);
        GameUtil.LayoutAllChildPos(picRoot.Node.Parent!, horizontal: false, fitText: false, spacingY: spaceY);
    }

    private void HideArrows()
    {
        lastBtn.Hide();
        nextBtn.Hide();
    }

    private void OnPageSettled()
    {
        if (pageView.mainItem is not { } page)
            return;
        m_picName = page.myData as string;
        // Of three pages, the first shows only the next arrow and the third only the last arrow; a
        // single page shows neither.
        lastBtn.Node.SetActive(page.dataIndex > 0);
        nextBtn.Node.SetActive(page.dataIndex + 1 < pageView.DataCount);
    }

    /// <summary>
    /// Reports the picture being left, since the name changes only once the scroll settles. The
    /// target index is not checked here: that relies on arrows being shown only where there is a
    /// neighbour.
    /// </summary>
    private void Turn(Act_Picture_Action action, int step)
    {
        Send_Act_Picture(action, m_picName);
        if (pageView.mainItem is { } page)
            pageView.ScrollToItem(page.dataIndex + step);
    }

    private void Save()
    {
        // While the pager scrolls by itself, m_picName is not yet the picture coming into view.
        if (pageView.isAutoScrolling || string.IsNullOrEmpty(m_picName))
            return;
        Send_Act_Picture(Act_Picture_Action.save, m_picName);
        PicSaver.Instance.SavePictureToPhotoAlbumOrSetWallpaper(m_picName, isSetWallpaper: false);
    }
}
