namespace Hueknot.Engine.UI;

public enum StackDirection
{
    Horizontal,
    Vertical,
}

/// <summary>Empty space along the four edges of a rectangle.</summary>
public readonly record struct Padding(float Left = 0, float Right = 0, float Top = 0, float Bottom = 0)
{
    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static Padding All(float each) => new(each, each, each, each);
}

/// <summary>
/// Lines up the active children in a row or a column. Each keeps its size, or gets one from a <see cref="SizeToContent"/>.
/// </summary>
/// <remarks>
/// It places them only when something about them has changed, so a child's position may be animated in between.
/// </remarks>
public sealed class StackLayout : LayoutRule, IMeasurable
{
    private static readonly Vector2 s_TopLeft = Vector2.UnitY;

    private int? m_AppliedTo;

    public StackDirection Direction { get; set; }
    public float Spacing { get; set; }
    public Padding Padding { get; set; }
    public Alignment Align { get; set; } = Alignment.Center;

    /// <summary>Makes the children of a column as wide as it is, and those of a row as high.</summary>
    public bool StretchesAcross { get; set; }

    public float PreferredWidth => Measure().X + Padding.Total.X;
    public float PreferredHeight => Measure().Y + Padding.Total.Y;

    private int Along => (int)Direction;
    private int Across => 1 - Along;

    public override bool Apply()
    {
        if (Fingerprint() == m_AppliedTo)
            return false;

        var room = Node.Rect.Size - Padding.Total;
        var lead = Align.Lead();
        float cursor = (room[Along] - Measure()[Along]) * lead[Along];
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Member(i) is not { } child)
                continue;
            var size = child.Size;
            if (StretchesAcross)
                size[Across] = room[Across];
            var corner = (room - size) * lead;
            corner[Along] = cursor;
            Place(child, corner + new Vector2(Padding.Left, Padding.Top), size);
            cursor += size[Along] + Spacing;
        }
        m_AppliedTo = Fingerprint();
        return true;
    }

    /// <summary><paramref name="corner"/> is the child's top left corner, measured right and down from the stack's.</summary>
    private static void Place(NodeRect child, Vector2 corner, Vector2 size)
    {
        child.SetAnchors(s_TopLeft, s_TopLeft);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(corner.X, -corner.Y - size.Y) + size * child.Pivot;
    }

    private NodeRect? Member(int index) => Node.Children[index] is { ActiveSelf: true, HasRect: true } child ? child.Rect : null;

    private Vector2 Measure()
    {
        Vector2 total = default;
        int count = 0;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Member(i) is not { } child)
                continue;
            total[Along] += child.Size[Along] + (count++ > 0 ? Spacing : 0);
            total[Across] = MathF.Max(total[Across], child.Size[Across]);
        }
        return total;
    }

    private int Fingerprint()
    {
        var hash = new HashCode();
        hash.Add(HashCode.Combine(Node.Rect.Size, Direction, Spacing, Padding, Align, StretchesAcross));
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Member(i) is { } child)
                hash.Add(HashCode.Combine(child.Node.InstanceId, child.Bounds));
        }
        return hash.ToHashCode();
    }
}
