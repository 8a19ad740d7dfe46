namespace Hueknot.Framework.Lists;

/// <summary>A recycling list that centres one record after every horizontal drag, and calls its view the main item.</summary>
public class GalleryPageView() : SnappingView(nameof(GalleryPageView))
{
    private IScrollViewItemHandler? m_mainItem;

    // A long drag can take the main item's view out of sight and on to another record, so swipes go by the record.
    private int m_mainIndex = -1;

    /// <summary>With true when the list snaps by itself, false when a caller asked.</summary>
    public event Action<bool>? OnBeginScrollToItem;

    /// <inheritdoc cref="OnBeginScrollToItem"/>
    public event Action<bool>? OnFinishScrollToItem;

    /// <summary>After every search for the main item, even if that found the same one or none.</summary>
    public event Action<IScrollViewItemHandler?>? OnUpdateMainItem;

    public IScrollViewItemHandler? mainItem
    {
        get => m_mainItem;
        set
        {
            m_mainItem?.isMain = false;
            (m_mainItem, m_mainIndex) = (value, value?.dataIndex ?? -1);
            value?.isMain = true;
            OnUpdateMainItem?.Invoke(value);
        }
    }

    public override void Clear()
    {
        base.Clear();
        mainItem = null;
    }

    /// <summary>Also works during another scroll. For a bad index <paramref name="onFinish"/> runs at once.</summary>
    public override void ScrollToItem(int index, Action? onFinish = null)
    {
        if (GetDataByIndex(index) is { } data)
            __ScrollToItem(data, moveTime, isAuto: false, onFinish);
        else
            onFinish?.Invoke();
    }

    public override void MoveToItem(int index)
    {
        if (isTweening || GetDataByIndex(index) is not { } data)
            return;
        if (IsMain(index))
        {
            JumpTo(__GetTargetContentPos(mainItem!));
            return;
        }
        __MoveToItem(data);
        ArriveAt(index);
    }

    public void __ForceUpdateMainItem() => mainItem = __FindMiddleItem();

    /// <summary>The content position, unclamped, that centres a view.</summary>
    public Vector2 __GetTargetContentPos(IScrollViewItemHandler item) => PositionCentring(item.GetBounds());

    protected override void OnRefresh()
    {
        base.OnRefresh();
        __ForceUpdateMainItem();
    }

    protected override void __CheckIsAutoAdjust(Vector2 distance, float seconds)
    {
        if (!Horizontal || GetDataByIndex(m_mainIndex) is not { } main
            || JudgeSwipe(main.index, InViewport(BoxOf(main)), distance, seconds) is not var (index, time))
            return;
        if (index == main.index)
            __ScrollToMainItem(main, time);
        else
            __ScrollToItem(m_dataList[index], time, isAuto: true, null);
    }

    private bool IsMain(int index) => mainItem is { isUsing: true } item && item.dataIndex == index;

    private IScrollViewItemHandler? __FindMiddleItem()
    {
        return VisibleItems.Where(item => Offset(item) < ViewportLength).MinBy(Offset);

        float Offset(IScrollViewItemHandler item) => Vector2.Distance(__GetTargetContentPos(item), Content.AnchoredPosition);
    }

    /// <summary>The views follow the content only at the end of the frame, so the record arrived at may have none yet.</summary>
    private void ArriveAt(int index)
    {
        if (index < DataCount && __FindItem(index) is null)
            OnRefresh();
        else
            __ForceUpdateMainItem();
    }

    private void __ScrollToItem(IScrollViewItemDataHandler data, float time, bool isAuto, Action? onFinish)
    {
        if (!data.IsPresetPosValid())
            return;
        OnBeginScrollToItem?.Invoke(isAuto);
        __DoContentScroll(CalculateContentTargetPosByItem(data), time, () =>
        {
            ArriveAt(data.index);
            onFinish?.Invoke();
            OnFinishScrollToItem?.Invoke(isAuto);
        });
    }

    private void __ScrollToMainItem(IScrollViewItemDataHandler main, float time)
    {
        OnBeginScrollToItem?.Invoke(true);
        __DoContentScroll(PositionCentring(BoxOf(main)), time, () =>
        {
            if (!IsMain(main.index))
                ArriveAt(main.index);
            OnFinishScrollToItem?.Invoke(true);
        });
    }
}
