namespace Hueknot.Engine.Rendering;

/// <summary>Has a place in the drawing order: by sorting layer, then sorting order, then from far to near.</summary>
public abstract class Sortable : Component
{
    private protected Sortable()
    {
    }

    /// <summary>One of the <see cref="SortingLayers"/>.</summary>
    public string SortingLayer
    {
        get;
        set
        {
            LayerRank = SortingLayers.RankOf(value);
            field = value;
        }
    } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    internal int LayerRank { get; private set; }

    /// <summary>The world position whose distance from the camera settles a tie.</summary>
    internal virtual Vector3 SortingPoint => Node.Position;
}

/// <summary>
/// Makes the drawables on and under its node take one place in the drawing order, and sort among themselves there.
/// </summary>
/// <remarks>Of nested groups only the outermost counts.</remarks>
public sealed class SortingGroup : Sortable
{
    private static int s_LiveCount;

    internal static SortingGroup? Around(Node node)
    {
        SortingGroup? outermost = null;
        for (var ancestor = node; s_LiveCount > 0 && ancestor is not null; ancestor = ancestor.Parent)
        {
            if (ancestor.Get<SortingGroup>() is { IsLive: true } group)
                outermost = group;
        }
        return outermost;
    }

    protected internal override void OnEnable() => s_LiveCount++;

    protected internal override void OnDisable() => s_LiveCount--;
}
