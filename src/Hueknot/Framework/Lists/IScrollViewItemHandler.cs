namespace Hueknot.Framework.Lists;

/// <summary>A view of a list's record, as the list sees it. Visible views are linked in the order of their records.</summary>
public interface IScrollViewItemHandler
{
    NodeRect rectTransform { get; }
    IScrollViewItemHandler? preItem { get; set; }
    IScrollViewItemHandler? nextItem { get; set; }
    ScrollView.ItemStatus status { get; set; }
    Action<IScrollViewItemHandler>? clickHandler { get; set; }

    /// <summary>It is the item that a page view has centred.</summary>
    bool isMain { get; set; }

    /// <summary>It has not been given a record since it was made, recycled or marked.</summary>
    bool isDirty { get; }

    bool isUsing { get; }
    bool isStandby { get; }
    bool isWaitRecycle { get; }

    /// <summary>A tag for the owner's use.</summary>
    int suffix { get; set; }

    int dataIndex { get; set; }

    /// <summary>The name of its template.</summary>
    string originName { get; }

    /// <summary>What its node's name starts with.</summary>
    string itemName { get; }

    string objName { get; set; }
    object? myData { get; }

    void Create(string templateName);
    void Init();
    void Refresh();
    void RefreshData(int index, object? data);
    void MarkDirty();
    void ClearData();
    void Release();
    void Activate();
    void Recycle();
    bool IsMatch(object? argument);

    void SetSize(Vector2 size);
    void SetSize(float width, float height);
    void SetWidth(float width);
    void SetHeight(float height);
    void Show();
    void Hide();

    /// <summary>
    /// Puts the point <paramref name="pivot"/> of its rectangle, from (0, 0) to (1, 1), at a place in the content.
    /// </summary>
    void SetAnchoredPositionByPivotPos(Vector2 position, Vector2 pivot);

    /// <summary>Its box, measured from the content's left top corner.</summary>
    Rect GetBounds();

    /// <summary>Its box, measured from the viewport's left top corner.</summary>
    Rect GetViewportBounds();
}

/// <summary>Places an item by one of the nine named points of its rectangle.</summary>
public static class ItemPlacement
{
    extension(IScrollViewItemHandler item)
    {
        public void SetAnchoredPositionByLeftBottomPos(Vector2 at) => item.SetAnchoredPositionByPivotPos(at, new(0, 0));
        public void SetAnchoredPositionByLeftMiddlePos(Vector2 at) => item.SetAnchoredPositionByPivotPos(at, new(0, 0.5f));
        public void SetAnchoredPositionByLeftTopPos(Vector2 at) => item.SetAnchoredPositionByPivotPos(at, new(0, 1));
        public void SetAnchoredPositionByTopMiddlePos(Vector2 at) => item.SetAnchoredPositionByPivotPos(at, new(0.5f, 1));
        public void SetAnchoredPositionByRightTopPos(Vector2 at) => item.SetAnchoredPositionByPivotPos(at, new(1, 1));
        public void SetAnchoredPositionByRightMiddlePos(Vector2 at) => item.SetAnchoredPositionByPivotPos(at, new(1, 0.5f));
        public void SetAnchoredPositionByRightBottomPos(Vector2 at) => item.SetAnchoredPositionByPivotPos(at, new(1, 0));
        public void SetAnchoredPositionByBottomMiddlePos(Vector2 at) => item.SetAnchoredPositionByPivotPos(at, new(0.5f, 0));
        public void SetAnchoredPositionByCenterPos(Vector2 at) => item.SetAnchoredPositionByPivotPos(at, new(0.5f, 0.5f));
    }
}
