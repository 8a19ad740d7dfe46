namespace Hueknot.Engine.Scene;

/// <summary>A node's rectangle, anchored in its parent's (y up). The node's position is the rectangle's pivot.</summary>
/// <remarks>Changes reach the descendants at once, whether or not they are active.</remarks>
public sealed class NodeRect
{
    private static readonly Vector2 s_Middle = new(0.5f);

    private Vector2 m_AnchorMin = s_Middle;
    private Vector2 m_AnchorMax = s_Middle;
    private Vector2 m_Pivot = s_Middle;
    private Vector2 m_SizeDelta = new(100);
    private Vector2 m_AnchoredPosition;

    internal NodeRect(Node node)
    {
        Node = node;
        FollowNode();
    }

    public Node Node { get; }

    /// <summary>The bottom left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => m_AnchorMin; set => Change(ref m_AnchorMin, value); }

    /// <summary>The top right anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => m_AnchorMax; set => Change(ref m_AnchorMax, value); }

    /// <summary>The point it turns and scales about, as a share of itself.</summary>
    public Vector2 Pivot { get => m_Pivot; set => Change(ref m_Pivot, value); }

    /// <summary>The pivot's offset from the same share of the space between the anchors.</summary>
    public Vector2 AnchoredPosition { get => m_AnchoredPosition; set => Change(ref m_AnchoredPosition, value); }

    /// <summary>How much larger it is than the space between the anchors.</summary>
    public Vector2 SizeDelta { get => m_SizeDelta; set => Change(ref m_SizeDelta, value); }

    /// <summary>The rectangle in the node's own space, where the pivot is the origin.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The true size, whatever the anchors.</summary>
    public Vector2 Size { get => Bounds.Size; set => SizeDelta = value - AnchorSpan; }

    public float Width { get => Bounds.Width; set => SizeDelta = m_SizeDelta with { X = value - AnchorSpan.X }; }
    public float Height { get => Bounds.Height; set => SizeDelta = m_SizeDelta with { Y = value - AnchorSpan.Y }; }

    /// <summary>The bottom left corner's offset from the bottom left anchor.</summary>
    public Vector2 OffsetMin { get => m_AnchoredPosition - m_SizeDelta * m_Pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>The top right corner's offset from the top right anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + m_SizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>The upright world rectangle between its bottom left and top right corners.</summary>
    public Rect WorldBounds => Rect.FromCorners(WorldPoint(Vector2.Zero).XY(), WorldPoint(Vector2.One).XY());

    private Rect ParentBounds => Node.Parent is { HasRect: true } parent ? parent.Rect.Bounds : default;
    private Vector2 AnchorSpan => ParentBounds.Size * (m_AnchorMax - m_AnchorMin);
    private Vector2 Origin => ParentBounds.Min + ParentBounds.Size * m_AnchorMin + AnchorSpan * m_Pivot;

    /// <summary>The world position of a share of the rectangle: (0, 0) is its bottom left corner, (1, 1) its top right.</summary>
    public Vector3 WorldPoint(Vector2 share) => Node.ToWorld((Bounds.Min + Bounds.Size * share).WithZ(0));

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        (m_AnchorMin, m_AnchorMax) = (min, max);
        Refresh();
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        m_SizeDelta = max - min;
        m_AnchoredPosition = min + m_SizeDelta * m_Pivot;
        Refresh();
    }

    /// <summary>Fills the parent, less these margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        (m_AnchorMin, m_AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
    }

    internal void FollowNode() => m_AnchoredPosition = Node.LocalPosition.XY() - Origin;

    internal void Refresh()
    {
        Node.Place((Origin + m_AnchoredPosition).WithZ(Node.LocalPosition.Z));
        var size = AnchorSpan + m_SizeDelta;
        var bounds = new Rect(-size * m_Pivot, size);
        if (bounds == Bounds)
            return;
        Bounds = bounds;
        Node.NotifyRectChanged();
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        setting = value;
        Refresh();
    }
}
