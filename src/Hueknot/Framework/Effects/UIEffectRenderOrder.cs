using Hueknot.Engine.Animation.Particles;

namespace Hueknot.Framework.Effects;

/// <summary>Lets the particles on its node draw between the canvases of their window.</summary>
public sealed class UIEffectRenderOrder : Component, IRenderOrder
{
    public int sortingOrder
    {
        get => Node.Get<ParticleEmitter>()?.SortingOrder ?? 0;
        set => Node.Get<ParticleEmitter>()?.SortingOrder = value;
    }
}
