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
        bool moved = MathF.Abs(advance) > kLeastMove;
        var direction = Horizontal
            ? advance > 0 ? MoveDirection.Left : MoveDirection.Right
            : advance > 0 ? MoveDirection.Up : MoveDirection.Down;

        var toCheck = moved ? direction : m_unfinishedMove;
        m_ranOutOfPasses = false;
        if (moved && MathF.Abs(advance) >= ViewportLength)
            Refresh(true);
        else if (toCheck is { } way && CheckEdges(towardsEnd: way is MoveDirection.Left or MoveDirection.Up))
            OnReuseItem?.Invoke(way);
        m_unfinishedMove = m_ranOutOfPasses ? toCheck : null;

        var current = Content.AnchoredPosition;
        if (moved)
            NoticeOf(direction)?.Invoke(previous, current);
        OnValueChanged?.Invoke(previous, current);
        if (isDrag || isAutoScrolling)
            OnScrolling?.Invoke(isDrag, previous, current);
        m_contentPreAnchoredPosition = current;
    }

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

    private Action<Vector2, Vector2>? NoticeOf(MoveDirection direction) => direction switch
    {
        MoveDirection.Left => OnScrollLeft,
        MoveDirection.Up => OnScrollUp,
        MoveDirection.Right => OnScrollRight,
        _ => OnScrollDown,
    };
}
