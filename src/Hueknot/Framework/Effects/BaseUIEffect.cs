using Hueknot.Engine.Animation.Particles;
using Hueknot.Engine.Rendering;

namespace Hueknot.Framework.Effects;

/// <summary>An effect that the UI camera draws.</summary>
public class BaseUIEffect : BaseEffect
{
    /// <summary>Whether its meshes and particles are given <see cref="renderInfo"/> when it is initialised.</summary>
    public bool useRenderInfo;

    public RenderInfo renderInfo = new();

    public sealed record RenderInfo(int renderQueue = 10001, int sortingOrder = 0);

    protected override void OnInit()
    {
        Node.SetLayerRecursively(Layers.UI);
        if (!useRenderInfo)
            return;
        foreach (Drawable drawable in Node.GetAllInChildren<Drawable>(includeInactive: true))
        {
            if (drawable is not (MeshRenderer or ParticleEmitter))
                continue;
            drawable.SortingOrder = renderInfo.sortingOrder;
            drawable.Material = drawable.Material?.Clone() ?? new Material();
            drawable.Material.Queue = renderInfo.renderQueue;
        }
    }
}
