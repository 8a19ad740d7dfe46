namespace Hueknot.Framework.Lists;

/// <summary>Shows one page at a time with two views at most: the main page, and its neighbour during a drag or a turn.</summary>
/// <remarks>
/// The content is three pages long; after every turn the main page is put back in its first, middle or last place.
/// </remarks>
public partial class PageView() : SnappingView(nameof(PageView))
{
    private const float kMinTurnTime = 0.2f;
    private const float kMaxTurnTime = 0.5f;

    /// <summary>With the page aimed at, and true when the view snaps by itself, false when a caller asked.</summary>
    public event Action<IScrollViewItemHandler, bool>? OnBeginScrollToItem;

    /// <inheritdoc cref="OnBeginScrollToItem"/>
    public event Action<IScrollViewItemHandler, bool>? OnFinishScrollToItem;

    public IScrollViewItemHandler? mainItem { get; set => (field = value)?.isMain = true; }

    public IScrollViewItemHandler? backupItem { get; set => (field = value)?.isMain = false; }

    protected override IEnumerable<IScrollViewItemHandler> VisibleItems =>
        new[] { mainItem, backupItem }.OfType<IScrollViewItemHandler>();

    public override void AddData(IScrollViewItemDataHandler? data)
    {
        if (data is not null)
            base.AddData(data);
    }

    public override void RecycleAllItem()
    {
        StopContentScroll();
        base.RecycleAllItem();
        mainItem = backupItem = null;
    }

    /// <summary>Starts afresh on a page.</summary>
    public void InitItem(int startIndex = 0)
    {
        CheckInit();
        if (GetDataByIndex(startIndex) is not { } data)
        {
            Log.Error("PageView InitItem failed, data is wrong");
            return;
        }
        if (isAutoScrolling)
            LogWarning("Warning: PageView在滑动中InitItem");
        RecycleAllItem();
        ShowMain(data);
        Layout();
    }

    public override void MoveToItem(int index)
    {
        if (isTweening || GetDataByIndex(index) is not { } data)
            return;
        if (__FindItem(index) is { } shown)
        {
            __DoMoveToItem(shown);
            return;
        }
        DropBackup();
        ShowMain(data);
        Layout();
    }

    public override void ScrollToItem(int index, Action? onFinish = null) => ScrollToItem(index, moveTime, onFinish);

    public override void ScrollToItem(int index, float time, Action? onFinish = null)
    {
        if (!isTweening && GetDataByIndex(index) is not null)
            __ScrollToItem(index, time, isAuto: false, onFinish);
    }

    public override void UpdateContentSize()
    {
        var pages = (mainItem?.rectTransform ?? Viewport).Size * Math.Clamp(DataCount, 1, 3);

        // A single page has no gaps, or a drag would leave it off centre.
        var size = DataCount > 1 ? pages + 2 * space : pages;
        if (Horizontal)
            SetContentWidth(size.X + paddingLeft + paddingRight);
        else if (Vertical)
            SetContentHeight(size.Y + paddingTop + paddingBottom);
    }

    protected override void OnCalculateItemPos() { }

    protected override bool CheckEdges(bool towardsEnd) => false;

    protected override void OnBeforeLayout() => UpdateContentSize();

    protected override void OnLayout()
    {
        if (mainItem is not { } page)
            return;
        bool isLast = page.dataIndex == DataCount - 1;
        if (page.dataIndex == 0)
            page.SetAnchoredPositionByLeftTopPos(Origin);
        else if (Horizontal && isLast)
            page.SetAnchoredPositionByRightTopPos(Origin with { X = Content.Width - paddingRight });
        else if (Horizontal)
            page.SetAnchoredPositionByTopMiddlePos(Origin with { X = Content.Width / 2 });
        else if (isLast)
            page.SetAnchoredPositionByLeftBottomPos(Origin with { Y = paddingBottom - Content.Height });
        else
            page.SetAnchoredPositionByLeftMiddlePos(Origin with { Y = -Content.Height / 2 });
    }

    protected override void OnAfterLayout()
    {
        if (mainItem is not null)
            __DoMoveToItem(mainItem);

        // Nothing has moved on the screen, and a jump of a whole page would make the page load its record again.
        ForgetMovement();
    }

    protected override void OnRefresh()
    {
        if (DataCount == 0)
        {
            Log.Error("PageView Refresh failed, data is wrong");
        }
        else if (mainItem is null || mainItem.dataIndex >= DataCount)
        {
            InitItem(mainItem is null ? 0 : DataCount - 1);
        }
        else
        {
            ShowMain(m_dataList[mainItem.dataIndex]);
            if (backupItem is not null && GetDataByIndex(backupItem.dataIndex) is { } data)
                ShowBackup(data);
            else
                DropBackup();
        }
    }

    protected override void FollowContent()
    {
        __CheckItem();
        base.FollowContent();
    }

    protected override void __CheckIsAutoAdjust(Vector2 distance, float seconds)
    {
        if (mainItem is null)
            return;
        if (JudgeSwipe(mainItem.dataIndex, mainItem.GetViewportBounds(), distance, seconds) is var (index, time))
            __ScrollToItem(index, time, isAuto: true, null);
        else if (Horizontal)
            DropBackup();
    }

    /// <summary>Loads the neighbour on the side where a gap has opened.</summary>
    private void __CheckItem()
    {
        if (mainItem is null)
            return;
        float gap = StartOf(mainItem.GetViewportBounds());
        var (linked, index) = gap > 0 ? (mainItem.preItem, mainItem.dataIndex - 1) : (mainItem.nextItem, mainItem.dataIndex + 1);

        // During a turn the neighbour is its target, and must stay even if the page starts out on the other side.
        if (MathF.Abs(gap) > 1 && linked is null && !(isTweening && backupItem is not null) && GetDataByIndex(index) is { } data)
            ShowBackup(data);
    }

    private void __ScrollToItem(int index, float time, bool isAuto, Action? onFinish)
    {
        if (mainItem is null)
        {
            Log.Error("__ScrollToItem, mainItem 意外的为 null");
            return;
        }
        if (__FindItem(index) is null)
            ShowBackup(m_dataList[index]);
        if (__FindItem(index) is { } target)
            __DoAutoScrollToItem(target, time, isAuto, onFinish);
    }

    private void __DoAutoScrollToItem(IScrollViewItemHandler target, float time, bool isAuto, Action? onFinish)
    {
        int index = target.dataIndex;
        OnBeginScrollToItem?.Invoke(target, isAuto);
        __DoContentScroll(PositionLeading(target.GetBounds()), Math.Clamp(time, kMinTurnTime, kMaxTurnTime), () =>
        {
            if (backupItem?.dataIndex == index)
                (mainItem, backupItem) = (backupItem, mainItem);
            DropBackup();
            Layout();
            OnFinishScrollToItem?.Invoke(mainItem!, isAuto);
            onFinish?.Invoke();
        });
    }

    private void __DoMoveToItem(IScrollViewItemHandler page) => JumpTo(PositionLeading(page.GetBounds()));
}
