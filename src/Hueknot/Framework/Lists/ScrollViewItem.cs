/*
 * Carries one list view from creation through a run of records to its destruction: the public
 * methods fix the order of the steps, and the protected hooks let a subclass act within them.
 * Create has to come before Init, because Init takes over the template name that RefreshData later
 * builds the node's name from. RefreshData can then run again and again on the same view,
 * replacing its index and payload each time.
 */
namespace Hueknot.Framework.Lists;

/// <summary>The base of list items. One view shows many records in turn: load in OnRefreshData, let go in OnRecycle.</summary>
public class ScrollViewItem : Component, IScrollViewItemHandler
{
    protected int m_index;
    protected object? m_data;
    protected string m_name = "";
    private bool m_isInit;

    public NodeRect rectTransform => Node.Rect;
    public IScrollViewItemHandler? preItem { get; set; }
    public IScrollViewItemHandler? nextItem { get; set; }
    public ScrollView.ItemStatus status { get; set; }
    public Action<IScrollViewItemHandler>? clickHandler { get; set; }
    public virtual bool isMain { get; set; }
    /// <summary>
    /// Set by Create and MarkDirty, and cleared at the end of RefreshData by OnAfterRefreshData.
    /// </summary>
    public bool isDirty { get; private set; }
    public bool isUsing => status == ScrollView.ItemStatus.Using;
    public bool isStandby => status == ScrollView.ItemStatus.Standby;
    public bool isWaitRecycle => status == ScrollView.ItemStatus.WaitRecycle;
    public int suffix { get; set; }
    public int dataIndex { get => m_index; set => m_index = value; }
    public string originName { get; private set; } = "";
    public string itemName => m_name;
    public string objName { get => Name; set => Name = value; }
    public object? myData => m_data;

    public void Create(string templateName)
    {
        originName = templateName;
        // The size is read before the anchors move to the left top corner and written back after,
        // so a template with other anchors keeps its size.
        var size = rectTransform.Size;
        rectTransform.SetAnchors(Vector2.UnitY, Vector2.UnitY);
        rectTransform.Size = size;
        isDirty = true;
        OnItemCreate();
    }

    public void Init()
    {
        if (m_isInit)
            return;
        OnInit();
        // Set only after OnInit returns, so an OnInit that throws runs again on the next call.
        m_isInit = true;
    }

    public void Refresh()
    {
        OnBeforeRefresh();
        OnRefresh();
        OnAfterRefresh();
    }

    public void RefreshData(int index, object? data)
    {
        // This hook still finds the previous record in m_index and m_data; OnRefreshData finds the
        // new one.
        OnBeforeRefreshData(index, data);
        (m_index, m_data) = (index, data);
        objName = $"{m_name}{index}";
        OnRefreshData(index, data);
        OnAfterRefreshData(index, data);
    }

    public void MarkDirty() => isDirty = true;

    public void ClearData()
    {
        // The hook runs first, while m_data still holds the payload to let go of.
        OnClearData();
        m_data = null;
    }

    public void Release()
    {
        OnRelease();
        Node.SetActive(false);
        Node.SetParent(null);
        Node.Destroy();
    }

    public void Activate() => OnActivate();

    public void Recycle() => OnRecycle();

    public virtual bool IsMatch(object? argument) => false;

    public void SetSize(Vector2 size) => rectTransform.Size = size;

    public void SetSize(float width, float height) => SetSize(new Vector2(width, height));

    public void SetWidth(float width) => rectTransform.Width = width;

    public void SetHeight(float height) => rectTransform.Height = height;

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    /// <summary>
    /// Places the view so that the given pivot point, not its own, lands on the position. A 100 by
    /// 40 view with its own pivot at (0.5, 0.5), asked to put (0, 1) at (0, 0), gets the anchored
    /// position (50, -20).
    /// </summary>
    public void SetAnchoredPositionByPivotPos(Vector2 position, Vector2 pivot) =>
        rectTransform.AnchoredPosition = position + rectTransform.Size * (rectTransform.Pivot - pivot);

    public Rect GetBounds() => new(rectTransform.AnchoredPosition + rectTransform.Bounds.Min, rectTransform.Size);

    /// <summary>
    /// Shifts the box by the parent's anchored position, so it follows scrolling; without a parent
    /// it equals GetBounds.
    /// </summary>
    public Rect GetViewportBounds() => new(GetBounds().Min + (Node.Parent?.Rect.AnchoredPosition ?? default), rectTransform.Size);

    /// <summary>The list has just made it. Its node is not active yet, so no engine hook has run.</summary>
    protected virtual void OnItemCreate() { }

    /// <summary>
    /// An override that skips this leaves m_name empty, and the node is then named by its index
    /// alone.
    /// </summary>
    protected virtual void OnInit() => m_name = originName;

    protected virtual void OnBeforeRefresh() { }

    protected virtual void OnRefresh() { }

    protected virtual void OnAfterRefresh() { }

    protected virtual void OnBeforeRefreshData(int index, object? data) { }

    protected virtual void OnRefreshData(int index, object? data) { }

    /// <summary>
    /// An override has to call this, or the view stays dirty after its refresh.
    /// </summary>
    protected virtual void OnAfterRefreshData(int index, object? data) => isDirty = false;

    protected virtual void OnClearData() { }

    protected virtual void OnRelease() { }

    protected virtual void OnActivate() { }

    /// <summary>
    /// It went into the pool. A view that is reused within the frame it left sight in gets its next record without this.
    /// </summary>
    protected virtual void OnRecycle() { }
}

/// <summary>The base of the pages of a <see cref="PageView"/>.</summary>
public class PageViewItem : ScrollViewItem;
