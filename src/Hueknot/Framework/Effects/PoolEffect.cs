using Hueknot.Framework.Pooling;

namespace Hueknot.Framework.Effects;

/// <summary>How the pool of an effect grows.</summary>
/// <param name="maxCount">0 or less for no ceiling.</param>
public sealed record PoolInfo(int preInitCount = 1, int increaseCount = 1, int maxCount = -1);

/// <summary>An effect from a pool, to which it returns when it stops.</summary>
public class PoolEffect : BaseEffect, IPoolObject
{
    public PoolInfo poolInfo = new();
    public bool autoPutback = true;

    public PoolContext? poolContext { get; set; }
    public int PreInitCountInPool => poolInfo.preInitCount;
    public int IncreaseCountInPool => poolInfo.increaseCount;
    public int MaxCountInPool => poolInfo.maxCount;

    public virtual void OnSpawn() { }

    public virtual void OnUnspawn() { }

    protected override void OnStop()
    {
        if (autoPutback)
            poolContext?.putback?.Invoke(this);
    }
}
