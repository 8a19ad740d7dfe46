namespace Hueknot.Framework.Lists;

public partial class ScrollView
{
    private const int kMaxPasses = 10;
    private const float kLeastMove = 0.1f;

    private Vector2 m_contentPreAnchoredPosition;

    /// <summary>The way the content was moving when an edge check ran out of passes.</summary>
    private MoveDirection? m_unfinishedMove;

    private bool m_ranOutOfPasses;

    public enum MoveDirection
    {
        Left,
        Up,
        Right,
        Down,
    }

    /// <summary>Every frame, with the content's previous and present position.</summary>
    public event Action<Vector2, Vector2>? OnValueChanged;

    /// <summary>Every frame while it is dragged (true) or moves by itself (false), with the same two positions.</summary>
    public event Action<bool, Vector2, Vector2>? OnScrolling;

    public event Action<Vector2, Vector2>? OnScrollUp;
    public event Action<Vector2, Vector2>? OnScrollDown;
    public event Action<Vector2, Vector2>? OnScrollLeft;
    public event Action<Vector2, Vector2>? OnScrollRight;

    /// <summary>Records came into sight while the content moved that way.</summary>
    public event Action<MoveDirection>? OnReuseItem;

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (Content is not null)
            FollowContent();
        __CheckWaitRecycleItem();
    }

    /// <summary>Brings the views up to date with this frame's movement.</summary>
    protected virtual void FollowContent()
    {
        var previous = m_contentPreAnchoredPosition;
        float advance = Vector2.Dot(previous - Content.AnchoredPosition, Forward);
        if (MathF.Abs(advance) > kLeastMove)
            FollowMove(advance);
        else if (m_unfinishedMove is { } direction)
            KeepUpWith(direction);

        var current = Content.AnchoredPosition;
        OnValueChanged?.Invoke(previous, current);
        if (isDrag || isAutoScrolling)
            OnScrolling?.Invoke(isDrag, previous, current);
        m_contentPreAnchoredPosition = current;
    }

    /// <param name="isCheck">False after a jump, when the views have just been rebuilt.</param>
    protected virtual void __OnScrollUp(bool isCheck) => OnMoved(MoveDirection.Up, isCheck, OnScrollUp);

    protected virtual void __OnScrollDown(bool isCheck) => OnMoved(MoveDirection.Down, isCheck, OnScrollDown);

    protected virtual void __OnScrollLeft(bool isCheck) => OnMoved(MoveDirection.Left, isCheck, OnScrollLeft);

    protected virtual void __OnScrollRight(bool isCheck) => OnMoved(MoveDirection.Right, isCheck, OnScrollRight);

    /// <summary>Keeps the content's latest change of position from counting as scrolling.</summary>
    protected void ForgetMovement() => m_contentPreAnchoredPosition = Content.AnchoredPosition;

    /// <summary>
    /// Recycles views at the trailing end and adds them at the leading one. Answers whether to report new views.
    /// </summary>
    protected virtual bool CheckEdges(bool towardsEnd)
    {
        if (towardsEnd)
            Repeat("__CheckFirstItemIsNeedRecycle", __CheckFirstItemIsNeedRecycle);
        else
            Repeat("__CheckLastItemIsNeedRecycle", __CheckLastItemIsNeedRecycle);

        // An elastic pull can take every view out of sight, which leaves no end to grow from.
        if (FirstItem is null && m_dataList.Count > 0)
        {
            OnRefresh();
            return FirstItem is not null;
        }
        return towardsEnd
            ? Repeat("__CheckLastItemIsNeedUpdate", __CheckLastItemIsNeedUpdate)
            : Repeat("__CheckFirstItemIsNeedUpdate", __CheckFirstItemIsNeedUpdate);
    }

    /// <summary>One pass: answers whether it recycled the first view.</summary>
    protected virtual bool __CheckFirstItemIsNeedRecycle() =>
        FirstItem is { isUsing: true } item && EndOf(item.GetViewportBounds()) < 0 && Drop(item);

    /// <summary>One pass: answers whether it recycled the last view.</summary>
    protected virtual bool __CheckLastItemIsNeedRecycle() =>
        LastItem is { isUsing: true } item && StartOf(item.GetViewportBounds()) > ViewportLength && Drop(item);

    /// <summary>One pass: answers whether it added a view at the front.</summary>
    protected virtual bool __CheckFirstItemIsNeedUpdate() =>
        FirstItem is { isUsing: true } item && StartOf(item.GetViewportBounds()) > 0
        && GetDataByIndex(item.dataIndex - 1) is { } data && ShowRecord(data, atFront: true) is not null;

    /// <summary>One pass: answers whether it added a view at the end.</summary>
    protected virtual bool __CheckLastItemIsNeedUpdate() =>
        LastItem is { isUsing: true } item && EndOf(item.GetViewportBounds()) < ViewportLength
        && GetDataByIndex(item.dataIndex + 1) is { } data && ShowRecord(data, atFront: false) is not null;

    /// <param name="advance">How far the content moved towards the later records.</param>
    private void FollowMove(float advance)
    {
        m_unfinishedMove = null;
        bool inView = MathF.Abs(advance) < ViewportLength;
        if (!inView)
            Refresh(true);

        if (Horizontal && advance > 0)
            __OnScrollLeft(inView);
        else if (Horizontal)
            __OnScrollRight(inView);
        else if (advance > 0)
            __OnScrollUp(inView);
        else
            __OnScrollDown(inView);
    }

    private void OnMoved(MoveDirection direction, bool isCheck, Action<Vector2, Vector2>? notice)
    {
        if (isCheck)
            KeepUpWith(direction);
        notice?.Invoke(m_contentPreAnchoredPosition, Content.AnchoredPosition);
    }

    private void KeepUpWith(MoveDirection direction)
    {
        m_ranOutOfPasses = false;
        if (CheckEdges(towardsEnd: direction is MoveDirection.Left or MoveDirection.Up))
            OnReuseItem?.Invoke(direction);
        m_unfinishedMove = m_ranOutOfPasses ? direction : null;
    }

    private bool Drop(IScrollViewItemHandler item)
    {
        __ReadyRecycleItem(item);
        return true;
    }

    /// <summary>Runs passes until one finds nothing to do, and answers whether any did something.</summary>
    private bool Repeat(string check, Func<bool> pass)
    {
        for (int passes = 0; passes < kMaxPasses; passes++)
        {
            if (!pass())
                return passes > 0;
        }
        Log.Error($"{check}, 循环超过了10次，请检查代码");
        m_ranOutOfPasses = true;
        return true;
    }
}
