namespace Hueknot.Engine.UI;

/// <summary>What happens when scrolled content comes to its end.</summary>
public enum ScrollEdges
{
    /// <summary>It gives a little and springs back.</summary>
    Elastic,
    Hard,
    None,
}

/// <summary>Lets the player drag and fling <see cref="Content"/> about behind a viewport. It moves on the real clock.</summary>
/// <remarks>
/// It needs a graphic that catches the pointer on its node or below, and a <see cref="Clip"/> to hide the overflow.
/// </remarks>
public class ScrollArea : Component, IDragHandler, IWheelHandler
{
    private const float Friction = 2.2f;
    private const float SpringRate = 18;
    private const float Give = 0.5f;
    private const float RestSpeed = 8;
    private const float RestDistance = 0.1f;
    private const float EdgeTolerance = 0.005f;
    private const float SpeedSmoothing = 14;

    private Vector2 m_GrabPoint;
    private Vector2 m_GrabOffset;
    private Vector2 m_LastOffset;

    /// <summary>The moving rectangle, somewhere below the viewport.</summary>
    public NodeRect Content { get; set; } = null!;

    /// <summary>The window onto the content; the area's own rectangle unless set.</summary>
    public NodeRect Viewport { get => field ?? Node.Rect; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; }
    public ScrollEdges Edges { get; set; }

    /// <summary>Whether the content glides on after it is let go.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>How far one notch of the mouse wheel moves a vertical area.</summary>
    public float WheelStep { get; set; } = 160;

    /// <summary>In canvas units a second. It is exactly zero once the content rests.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Per axis, 0 with the content's left or bottom end in view and 1 with its right or top end.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (min, max) = Range();
            return Vector2.ConditionalSelect(Vector2.IsZero(max - min), Vector2.Zero, (max - Offset) / (max - min));
        }
        set
        {
            var (min, max) = Range();
            StopMovement();
            SetContentOffset(max - (max - min) * value);
        }
    }

    private Vector2 Offset => Content.AnchoredPosition;

    /// <summary>Raised with the <see cref="NormalizedPosition"/> in every frame in which the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Sets the content's anchored position along the axes that scroll.</summary>
    public virtual void SetContentOffset(Vector2 offset) =>
        Content.AnchoredPosition = new Vector2(Horizontal ? offset.X : Offset.X, Vertical ? offset.Y : Offset.Y);

    public virtual void OnDragPrepare(PointerEvent pointer) => StopMovement();

    public virtual void OnDragBegin(PointerEvent pointer)
    {
        if (!IsLive || Content is null)
            return;
        IsDragging = true;
        m_GrabPoint = pointer.PositionIn(Viewport.Node);
        m_GrabOffset = Offset;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        var wanted = m_GrabOffset + pointer.PositionIn(Viewport.Node) - m_GrabPoint;
        var excess = Excess(wanted);
        var allowed = wanted - excess;
        if (Edges == ScrollEdges.Elastic)
        {
            // The further it is pulled the less it follows, and never by a whole viewport.
            var reach = Vector2.Max(Viewport.Size, Vector2.One);
            allowed += excess * Give * reach / (reach + Vector2.Abs(excess) * Give);
        }
        SetContentOffset(allowed);
    }

    public virtual void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(PointerEvent pointer)
    {
        if (!Vertical || IsDragging || Content is null)
            return;
        var wanted = Offset - Vector2.UnitY * pointer.Wheel * WheelStep;
        StopMovement();
        SetContentOffset(wanted - Excess(wanted));
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected internal override void OnLateUpdate()
    {
        if (Content is null)
            return;

        float seconds = Clock.UnscaledDelta;
        if (!IsDragging)
            Glide(seconds);
        else if (Inertia && seconds > 0)
            Velocity = Vector2.Lerp(Velocity, (Offset - m_LastOffset) / seconds, 1 - MathF.Exp(-SpeedSmoothing * seconds));

        if (Offset == m_LastOffset)
            return;
        m_LastOffset = Offset;
        Scrolled?.Invoke(NormalizedPosition);
    }

    private void Glide(float seconds)
    {
        var (offset, velocity, excess) = (Offset, Velocity, Excess(Offset));
        if (velocity == Vector2.Zero && excess == Vector2.Zero)
            return;

        for (int axis = 0; axis < 2; axis++)
        {
            var (travel, speed) = Edges == ScrollEdges.Elastic && excess[axis] != 0
                ? SpringBack(excess[axis], velocity[axis], seconds)
                : Coast(velocity[axis], seconds);
            offset[axis] += travel;
            velocity[axis] = speed;
        }

        if (Edges == ScrollEdges.Hard)
        {
            excess = Excess(offset);
            offset -= excess;
            velocity = Vector2.ConditionalSelect(Vector2.IsZero(excess), velocity, Vector2.Zero);
        }
        Velocity = velocity;
        SetContentOffset(offset);
    }

    private (float Travel, float Speed) Coast(float speed, float seconds)
    {
        speed *= MathF.Exp(-Friction * seconds);
        return Inertia && MathF.Abs(speed) >= RestSpeed ? (speed * seconds, speed) : default;
    }

    // A critically damped spring, solved exactly so that the length of a frame does not matter.
    private static (float Travel, float Speed) SpringBack(float excess, float speed, float seconds)
    {
        float drift = (speed + SpringRate * excess) * seconds;
        float decay = MathF.Exp(-SpringRate * seconds);
        float remaining = (excess + drift) * decay;
        speed = (speed - SpringRate * drift) * decay;
        bool arrived = remaining * excess <= 0 || (MathF.Abs(remaining) < RestDistance && MathF.Abs(speed) < RestSpeed);
        return arrived ? (-excess, 0) : (remaining - excess, speed);
    }

    /// <summary>How far <paramref name="offset"/> lies beyond the content's ends, along the axes that scroll.</summary>
    private Vector2 Excess(Vector2 offset)
    {
        if (Edges == ScrollEdges.None)
            return Vector2.Zero;
        var (min, max) = Range();
        var excess = offset - Vector2.Min(Vector2.Max(offset, min), max);
        return new Vector2(
            Horizontal && MathF.Abs(excess.X) > EdgeTolerance ? excess.X : 0,
            Vertical && MathF.Abs(excess.Y) > EdgeTolerance ? excess.Y : 0);
    }

    /// <summary>The least and the greatest offset at which the content still covers the viewport.</summary>
    private (Vector2 Min, Vector2 Max) Range()
    {
        // Worked out in local terms, so that it also holds while a window scales up from nothing.
        var (corner, size) = (Content.Bounds.Min, Content.Size);
        for (var node = Content.Node; node is not null && node != Viewport.Node; node = node.Parent)
        {
            corner = corner * node.LocalScale.XY() + node.LocalPosition.XY();
            size *= node.LocalScale.XY();
        }

        var view = Viewport.Bounds;
        var shortfall = Vector2.Max(view.Size - size, Vector2.Zero);
        var max = Offset + view.Min - (corner - shortfall * Content.Pivot);
        return (max - Vector2.Max(size - view.Size, Vector2.Zero), max);
    }
}
