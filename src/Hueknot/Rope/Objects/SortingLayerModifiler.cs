using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;

namespace Hueknot.Rope.Objects;

/// <summary>Moves everything that is drawn under its node to another sorting layer, and back.</summary>
public sealed class SortingLayerModifiler : Component
{
    private readonly List<(Drawable renderer, string sortingLayerName)> m_RendererInfos = [];

    public bool includeCanvas;

    /// <summary>Sets every modifier under <paramref name="node"/>; a null layer resets them.</summary>
    public static void SetAllUnder(Node node, string? sortingLayerName)
    {
        foreach (var modifier in node.GetAllInChildren<SortingLayerModifiler>(includeInactive: true))
            modifier.Apply(sortingLayerName);
    }

    public void SetSortingLayerName(string sortingLayerName) => Apply(sortingLayerName);

    public void ResetSortingLayer() => Apply(null);

    protected override void OnCreate()
    {
        foreach (var renderer in Node.GetAllInChildren<Drawable>(includeInactive: true))
        {
            if (includeCanvas || renderer is not Canvas)
                m_RendererInfos.Add((renderer, renderer.SortingLayer));
        }
    }

    private void Apply(string? sortingLayerName)
    {
        foreach (var (renderer, recorded) in m_RendererInfos)
            renderer.OrNull()?.SortingLayer = sortingLayerName ?? recorded;
    }
}
