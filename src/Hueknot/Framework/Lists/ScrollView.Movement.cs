using Hueknot.Engine.Animation;
using Hueknot.Engine.UI;

namespace Hueknot.Framework.Lists;

public partial class ScrollView
{
    private Tween? m_scrollTween;
    private PointerEvent? m_dragPointer;
    private Vector2 m_preTouchPos;
    private float m_dragStartTime;

    /// <summary>With the press position, in screen pixels.</summary>
    public event Action<Vector2, PointerEvent>? OnTouchScrollBegin;

    /// <summary>With the pointer's previous and present position.</summary>
    public event Action<Vector2, Vector2, PointerEvent>? OnTouchScroll;

    /// <inheritdoc cref="OnTouchScroll"/>
    public event Action<Vector2, Vector2, PointerEvent>? OnTouchScrollEnd;

    /// <summary>How far, in canvas units, a drag must go along x before it scrolls this list.</summary>
    public float dragX { get; set; }

    /// <summary>How far, in canvas units, a drag must go along y before it scrolls this list.</summary>
    public float dragY { get; set; }

    public bool isDrag => m_dragPointer is not null;

    /// <summary>The present drag scrolls this list.</summary>
    public bool isTriggerScroll { get; private set; }

    /// <summary>The present drag has been handed to an enclosing list.</summary>
    public bool isTriggerParentScroll { get; private set; }

    public bool isTweening => m_scrollTween is not null;
    public virtual bool isAutoScrolling => Velocity != Vector2.Zero || isTweening;

    private ScrollArea? EnclosingArea => Node.Parent?.GetInParent<ScrollArea>();

    public virtual void ScrollToItem(int index, Action? onFinish = null) => ScrollToItem(index, 0.5f, onFinish);

    /// <summary>
    /// Glides until the record is centred. Ignored, callback and all, for a bad index or during another such scroll.
    /// </summary>
    public virtual void ScrollToItem(int index, float time, Action? onFinish = null)
    {
        if (!isTweening && GetDataByIndex(index) is { } data && data.IsPresetPosValid())
            __DoContentScroll(CalculateContentTargetPosByItem(data), time, onFinish);
    }

    public virtual void MoveToItem(int index)
    {
        if (!isTweening && GetDataByIndex(index) is { } data)
            __MoveToItem(data);
    }

    public void __MoveToItem(IScrollViewItemDataHandler data) => JumpTo(CalculateContentTargetPosByItem(data));

    public override void OnDragBegin(PointerEvent pointer)
    {
        if (isTweening)
            return;
        (m_dragPointer, m_dragStartTime) = (pointer, Clock.Time);
        DoBaseOnBeginDrag(pointer);
        TouchScrollBegin(pointer.PressPosition, pointer);
        m_preTouchPos = pointer.PressPosition;
        EnclosingArea?.OnDragBegin(pointer);
        isTriggerScroll = isTriggerParentScroll = false;
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!isDrag)
            return;

        var distance = Vector2.Abs(TransformScreenVectorToCanvasVector(pointer.Position - pointer.PressPosition));
        var (isOwnAxis, isFarEnough) = distance.Y > distance.X
            ? (Vertical, distance.Y >= dragY)
            : (Horizontal, distance.X >= dragX);
        if (isTriggerScroll || (!isTriggerParentScroll && isOwnAxis && isFarEnough))
        {
            isTriggerScroll = true;
            DoBaseOnDrag(pointer);
            TouchScroll(m_preTouchPos, pointer.Position, pointer);
        }
        else if (isTriggerParentScroll || !isOwnAxis)
        {
            EnclosingArea?.OnDrag(pointer);
            isTriggerParentScroll |=
                Node.Parent?.GetInParent<ScrollView>() is { isTriggerScroll: true } or { isTriggerParentScroll: true };
        }
        m_preTouchPos = pointer.Position;
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        if (!isDrag)
            return;
        bool wasOwn = isTriggerScroll;
        EndDrag(pointer);
        if (wasOwn)
            CancelEnclosingDrag(pointer);
        else
            EnclosingArea?.OnDragEnd(pointer);
        __CheckIsAutoAdjust(pointer.Position - pointer.PressPosition, Clock.Time - m_dragStartTime);
    }

    public override void OnWheel(PointerEvent pointer)
    {
        if (!isTweening)
            base.OnWheel(pointer);
    }

    public void DoBaseOnBeginDrag(PointerEvent pointer) => base.OnDragBegin(pointer);

    public void DoBaseOnDrag(PointerEvent pointer) => base.OnDrag(pointer);

    public void DoBaseOnEndDrag(PointerEvent pointer) => base.OnDragEnd(pointer);

    protected override void OnDisable()
    {
        // The pointer's release no longer reaches it.
        CancelDrag();
        base.OnDisable();
    }

    protected virtual void TouchScrollBegin(Vector2 touchPos, PointerEvent pointer) =>
        OnTouchScrollBegin?.Invoke(touchPos, pointer);

    protected virtual void TouchScroll(Vector2 prePos, Vector2 curPos, PointerEvent pointer) =>
        OnTouchScroll?.Invoke(prePos, curPos, pointer);

    protected virtual void TouchScrollEnd(Vector2 prePos, Vector2 curPos, PointerEvent pointer) =>
        OnTouchScrollEnd?.Invoke(prePos, curPos, pointer);

    /// <summary>The player ended a drag that went <paramref name="distance"/> screen pixels.</summary>
    protected virtual void __CheckIsAutoAdjust(Vector2 distance, float seconds) { }

    protected void JumpTo(Vector2 position)
    {
        StopMovement();
        Content.AnchoredPosition = position;
    }

    /// <summary>
    /// Takes the content over from a drag or an earlier scroll; the earlier one still reports when its time is up.
    /// </summary>
    protected void __DoContentScroll(Vector2 target, float time, Action? onFinish)
    {
        CancelDrag();
        StopMovement();
        Tween? tween = null;
        m_scrollTween = tween = Tween.Value(Content.AnchoredPosition, target, time, Step)
            .Eased(Ease.Linear).OwnedBy(this).OnComplete(Finish);

        void Step(Vector2 position)
        {
            if (m_scrollTween == tween)
                JumpTo(position);
        }

        void Finish()
        {
            if (m_scrollTween == tween)
                m_scrollTween = null;
            onFinish?.Invoke();
        }
    }

    /// <summary>Abandons the animated scroll, which then never reports.</summary>
    protected void StopContentScroll()
    {
        m_scrollTween?.Kill();
        m_scrollTween = null;
    }

    private void EndDrag(PointerEvent pointer)
    {
        m_dragPointer = null;
        DoBaseOnEndDrag(pointer);
        TouchScrollEnd(m_preTouchPos, pointer.Position, pointer);
        isTriggerScroll = isTriggerParentScroll = false;
    }

    /// <summary>Ends the drag without treating it as a swipe.</summary>
    private void CancelDrag()
    {
        if (m_dragPointer is not { } pointer)
            return;
        EndDrag(pointer);
        CancelEnclosingDrag(pointer);
    }

    private void CancelEnclosingDrag(PointerEvent pointer)
    {
        if (EnclosingArea is ScrollView list)
            list.CancelDrag();
        else
            EnclosingArea?.OnDragEnd(pointer);
    }
}
