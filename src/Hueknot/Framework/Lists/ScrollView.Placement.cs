namespace Hueknot.Framework.Lists;

/// <summary>The empty space around a list's items, in canvas units.</summary>
public readonly record struct ListPadding(int left = 0, int right = 0, int top = 0, int bottom = 0);

public partial class ScrollView
{
    public virtual ListPadding padding { get; set; }
    public virtual int paddingLeft { get => padding.left; set => padding = padding with { left = value }; }
    public virtual int paddingTop { get => padding.top; set => padding = padding with { top = value }; }
    public virtual int paddingRight { get => padding.right; set => padding = padding with { right = value }; }
    public virtual int paddingBottom { get => padding.bottom; set => padding = padding with { bottom = value }; }

    /// <summary>The gap between neighbours.</summary>
    public virtual Vector2 space { get; set; }

    public virtual float spaceX { get => space.X; set => space = space with { X = value }; }
    public virtual float spaceY { get => space.Y; set => space = space with { Y = value }; }

    /// <summary>Where the first record lies.</summary>
    protected Vector2 Origin => new(paddingLeft, -paddingTop);

    /// <summary>The way in which later records follow: to the right, or down.</summary>
    protected Vector2 Forward => Horizontal ? Vector2.UnitX : -Vector2.UnitY;

    protected float ViewportLength => LengthOf(Viewport.Size);

    /// <summary>The size of a record, or zero for an index outside the records.</summary>
    public Vector2 GetSize(int dataIndex) => __GetSize(GetDataByIndex(dataIndex));

    public void CalculateItemPos() => OnCalculateItemPos();

    public void Layout()
    {
        OnBeforeLayout();
        OnLayout();
        OnAfterLayout();
    }

    public virtual void SetContentWidth(float width) => Content.Width = MathF.Max(width, Viewport.Width);

    public virtual void SetContentHeight(float height) => Content.Height = MathF.Max(height, Viewport.Height);

    public virtual void UpdateContentSize()
    {
        if (m_dataList is not [.., var last])
            return;
        var box = BoxOf(last);
        if (Horizontal)
            SetContentWidth(box.XMax + paddingRight);
        else if (Vertical)
            SetContentHeight(MathF.Abs(box.Y) + paddingBottom);
    }

    public virtual void SetContentPosition(Vector2 position, bool isClamp)
    {
        if (isClamp)
            SetContentOffset(GetClampContentPosition(position));
        else
            Content.AnchoredPosition = position;
    }

    public void ClampContentPosition() => SetContentPosition(Content.AnchoredPosition, isClamp: true);

    public void ResetContentAnchoredPosition() => Content.AnchoredPosition = Vector2.Zero;

    public Vector2 GetClampContentPosition(Vector2 position)
    {
        float furthest = MathF.Max(0, LengthOf(Content.Size) - ViewportLength);
        return PositionAt(Math.Clamp(-Vector2.Dot(position, Forward), 0, furthest), position);
    }

    /// <summary>The content position that centres a record, as far as the content's ends allow.</summary>
    public Vector2 CalculateContentTargetPosByItem(IScrollViewItemDataHandler data) =>
        GetClampContentPosition(PositionCentring(BoxOf(data)));

    protected virtual void OnBeforeLayout() { }

    protected virtual void OnLayout() { }

    protected virtual void OnAfterLayout() { }

    protected virtual void OnCalculateItemPos()
    {
        if (m_dataList.Count == 0)
            return;
        if (Horizontal)
            OnCalculateItemPosByHorizontal();
        else if (Vertical)
            OnCalculateItemPosByVertical();
        UpdateContentSize();
    }

    protected virtual void OnCalculateItemPosByHorizontal() => LineUp(Vector2.UnitX);

    protected virtual void OnCalculateItemPosByVertical() => LineUp(-Vector2.UnitY);

    protected Vector2 __GetSize(IScrollViewItemDataHandler? data) =>
        data is null ? Vector2.Zero
        : data.IsSizeValid() ? data.size
        : FindTemplate(data.GetPrefabName())?.Prototype.Rect.Size ?? Vector2.Zero;

    /// <summary>A record's box in the content, at its preset position.</summary>
    protected Rect BoxOf(IScrollViewItemDataHandler data) => BoxAt(data.presetPos, __GetSize(data));

    /// <summary>A box of the content, measured from the viewport's left top corner.</summary>
    protected Rect InViewport(Rect box) => new(box.Min + Content.AnchoredPosition, box.Size);

    /// <summary>How far along the list's direction a box begins.</summary>
    protected float StartOf(Rect box) => Horizontal ? box.X : -box.YMax;

    /// <summary>How far along the list's direction a box ends.</summary>
    protected float EndOf(Rect box) => Horizontal ? box.XMax : -box.Y;

    /// <summary>Whether a box of the content overlaps or touches the viewport.</summary>
    protected bool IsInSight(Rect box)
    {
        box = InViewport(box);
        return box.XMax >= 0 && box.X <= Viewport.Width && box.YMax >= -Viewport.Height && box.Y <= 0;
    }

    /// <summary>The content position, unclamped, that brings a box to the viewport's beginning.</summary>
    protected Vector2 PositionLeading(Rect box) => PositionAt(StartOf(box), Content.AnchoredPosition);

    /// <summary>The content position, unclamped, that brings a box to the viewport's centre.</summary>
    protected Vector2 PositionCentring(Rect box) =>
        PositionAt((StartOf(box) + EndOf(box) - ViewportLength) / 2, Content.AnchoredPosition);

    /// <summary>Puts a view right after its previous item or, without one, right before its next.</summary>
    protected void SetItemAnchoredPositionByLinkItem(IScrollViewItemHandler item)
    {
        if (item.preItem?.GetBounds() is { } before)
            item.SetAnchoredPositionByLeftTopPos(LeftTopOf(before) + Forward * (before.Size + space));
        else if (item.nextItem?.GetBounds() is { } after)
            item.SetAnchoredPositionByLeftTopPos(LeftTopOf(after) - Forward * (item.rectTransform.Size + space));
    }

    private static Rect BoxAt(Vector2 leftTop, Vector2 size) => new(leftTop.X, leftTop.Y - size.Y, size.X, size.Y);

    private static Vector2 LeftTopOf(Rect box) => new(box.X, box.YMax);

    private float LengthOf(Vector2 size) => Horizontal ? size.X : size.Y;

    private Vector2 PositionAt(float scrolled, Vector2 position) =>
        Horizontal ? position with { X = -scrolled } : Vertical ? position with { Y = scrolled } : position;

    private void LineUp(Vector2 direction)
    {
        var cursor = Origin;
        foreach (var data in m_dataList)
        {
            data.presetPos = cursor;
            cursor += direction * (__GetSize(data) + space);
        }
    }
}
