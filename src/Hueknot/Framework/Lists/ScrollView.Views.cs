/*
 * Manages the item views: which record each one shows, how they are chained, and how they are
 * reused. Shown views form a doubly linked chain from FirstItem to LastItem; ShowRecord extends it
 * at either end and __ReadyRecycleItem takes a view out. A removed view waits in
 * m_waitRecycleItemList, still parented to the content, until __CheckWaitRecycleItem moves it to
 * the pool. __GetItem searches the waiting list, then the pool, and creates a view only when
 * neither has one of that template.
 */
namespace Hueknot.Framework.Lists;

public partial class ScrollView
{
    private readonly List<IScrollViewItemHandler> m_waitRecycleItemList = [];
    private readonly List<IScrollViewItemHandler> m_itemPoolList = [];

    public enum ItemStatus
    {
        /// <summary>New, or in the pool.</summary>
        Standby,

        /// <summary>Out of sight, but under the content until the end of the frame.</summary>
        WaitRecycle,
        Using,
    }

    public event Action<IScrollViewItemHandler>? OnActivateItem;
    public event Action<IScrollViewItemHandler>? OnRecycleItem;
    public event Action<IScrollViewItemHandler>? OnBeforeRefreshItem;
    public event Action<IScrollViewItemHandler>? OnAfterRefreshItem;

    public virtual IScrollViewItemHandler? FirstItem { get; set; }
    public virtual IScrollViewItemHandler? LastItem { get; set; }

    protected virtual IEnumerable<IScrollViewItemHandler> VisibleItems
    {
        get
        {
            for (var item = FirstItem; item is not null; item = item.nextItem)
                yield return item;
        }
    }

    /// <summary>
    /// Walks a copy, because the action may recycle the view it is given, and that clears the
    /// nextItem the iterator would follow.
    /// </summary>
    public virtual void ForeachItem(Action<IScrollViewItemHandler> action) => VisibleItems.ToList().ForEach(action);

    public virtual IScrollViewItemHandler? FindItem(object? argument) =>
        VisibleItems.FirstOrDefault(item => item.IsMatch(argument));

    public virtual void RefreshItem() => ForeachItem(item => item.Refresh());

    public virtual void RecycleAllItem()
    {
        ForeachItem(__ReadyRecycleItem);
        FirstItem = LastItem = null;
    }

    public Vector2 GetFirstItemLeftTopPos() => FirstItem is null ? Origin : LeftTopOf(FirstItem.GetBounds());

    public int GetFirstItemIndex() => FirstItem?.dataIndex ?? 0;

    /// <summary>The visible view that shows a record.</summary>
    public IScrollViewItemHandler? __FindItem(int dataIndex) => VisibleItems.FirstOrDefault(item => item.dataIndex == dataIndex);

    protected virtual void OnRefresh()
    {
        // The recycled views are only waiting, so the loop below can take them back at once where
        // the template matches.
        RecycleAllItem();
        if (m_dataList.Count == 0)
            Log.Error("ScrollView => __Refresh fail, data length is 0");

        var cursor = Origin;
        foreach (var data in m_dataList)
        {
            // A record without a preset position follows the one before it: in a horizontal list,
            // a record 100 wide at x 10 with a gap of 5 puts the next at 115.
            var box = BoxAt(data.IsPresetPosValid() ? data.presetPos : cursor, __GetSize(data));
            // Ending here relies on positions that grow with the index. Records before the
            // viewport are merely skipped, as later ones may still be in sight.
            if (StartOf(InViewport(box)) > ViewportLength)
                break;
            if (IsInSight(box))
                ShowRecord(data, atFront: false)?.SetAnchoredPositionByLeftTopPos(LeftTopOf(box));
            cursor = LeftTopOf(box) + Forward * (box.Size + space);
        }
    }

    /// <summary>Gives a record a view at one end of the chain. A record whose template is missing gets none.</summary>
    protected IScrollViewItemHandler? ShowRecord(IScrollViewItemDataHandler data, bool atFront)
    {
        if (__GetItem(data.GetPrefabName()) is not { } item)
            return null;
        __ActivateItem(item, atFront ? 0 : -1);
        __RefreshItem(item, data);

        // Must run before FirstItem and LastItem change, since it joins the new view to the old
        // end. In an empty chain that end is null, which Link accepts.
        Link(atFront ? item : LastItem, atFront ? FirstItem : item);
        FirstItem = atFront ? item : FirstItem ?? item;
        LastItem = atFront ? LastItem ?? item : item;

        if (m_debugLog)
            Log.Info(data.IsPresetPosValid() ? "使用预设位置" : "使用Item位置");
        // Placing by link needs the links made above. A view alone in the chain has no neighbour
        // and isn't moved by it; OnRefresh sets the position itself afterwards.
        if (data.IsPresetPosValid())
            item.SetAnchoredPositionByLeftTopPos(data.presetPos);
        else
            SetItemAnchoredPositionByLinkItem(item);
        return item;
    }

    /// <summary>
    /// A view taken from the waiting list goes back into use without Recycle or OnRecycleItem
    /// having run for it.
    /// </summary>
    protected IScrollViewItemHandler? __GetItem(string name) =>
        Take(m_waitRecycleItemList, name) ?? Take(m_itemPoolList, name) ?? __CreateItem(name);

    /// <summary>A negative <paramref name="siblingIndex"/> makes it the content's last child.</summary>
    protected void __ActivateItem(IScrollViewItemHandler item, int siblingIndex)
    {
        item.status = ItemStatus.Using;
        item.rectTransform.Node.SetParent(Content.Node);
        item.rectTransform.Node.SiblingIndex = siblingIndex < 0 ? int.MaxValue : siblingIndex;
        item.Activate();
        OnActivateItem?.Invoke(item);
    }

    protected void __RefreshItem(IScrollViewItemHandler item, IScrollViewItemDataHandler data)
    {
        OnBeforeRefreshItem?.Invoke(item);

        // A reused view may still have the size of its last record.
        item.SetSize(__GetSize(data));
        item.RefreshData(data.index, data.GetData());
        OnAfterRefreshItem?.Invoke(item);
    }

    protected void __ReadyRecycleItem(IScrollViewItemHandler? item)
    {
        if (item is null)
            return;
        if (rect_itemPool is null)
            Log.Error("ScrollView itemPool is null");
        // Both ends move inward before Unlink clears the links they are read from. For the only
        // view, both become null.
        if (item == FirstItem)
            FirstItem = item.nextItem;
        if (item == LastItem)
            LastItem = item.preItem;
        Unlink(item);
        item.status = ItemStatus.WaitRecycle;
        item.MarkDirty();
        m_waitRecycleItemList.Add(item);
    }

    protected static void Link(IScrollViewItemHandler? before, IScrollViewItemHandler? after)
    {
        before?.nextItem = after;
        after?.preItem = before;
    }

    protected static void Unlink(IScrollViewItemHandler item)
    {
        // Joins the neighbours to each other first: taking 4 out of 3, 4, 5 leaves 3 and 5 linked.
        Link(item.preItem, item.nextItem);
        item.preItem = item.nextItem = null;
    }

    private static IScrollViewItemHandler? Take(List<IScrollViewItemHandler> items, string name)
    {
        var item = items.Find(item => item.originName == name);
        if (item is not null)
            items.Remove(item);
        return item;
    }

    private Template? FindTemplate(string name) => m_prefabList.Find(template => template.Name == name);

    private IScrollViewItemHandler? __CreateItem(string name)
    {
        // The prototype is checked for the component before anything is instantiated, which is why
        // the lookup on the new copy can assume a result.
        if (FindTemplate(name) is not { } template || template.Prototype.Get<IScrollViewItemHandler>() is null)
        {
            Log.Error($"ScrollView 创建 Item 失败, 没有找到名称为{name}并且挂载了IScrollViewItemHandler组件的prefab");
            return null;
        }

        var item = template.Instantiate(rect_itemPool?.Node).Get<IScrollViewItemHandler>()!;
        item.Create(name);
        item.Init();
        return item;
    }

    private void __CheckWaitRecycleItem()
    {
        // Runs after the content has been followed, so views dropped and needed again in one frame
        // are reused first. Reading the list anew on each round also covers views that a handler
        // recycles meanwhile.
        while (m_waitRecycleItemList is [var item, ..])
        {
            m_waitRecycleItemList.RemoveAt(0);
            item.status = ItemStatus.Standby;
            item.objName = item.originName;
            item.rectTransform.Node.SetParent(rect_itemPool?.Node);
            item.Recycle();
            m_itemPoolList.Add(item);
            OnRecycleItem?.Invoke(item);
        }
    }
}
