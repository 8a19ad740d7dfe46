/*
 * Creates pools by id, lends their objects and takes them back through a context that each object
 * carries. The context keeps the pool id between loans, while its putback is set only during a
 * loan.
 */
namespace Hueknot.Framework.Pooling;

/// <summary>Pools by id under one holder: what <see cref="PoolManager"/> and <see cref="UIPoolSet"/> have in common.</summary>
internal sealed class PoolTable
{
    private readonly Dictionary<int, ObjectPool<IPoolObject>> m_PoolsDic = [];
    private readonly Node m_Holder;
    private readonly Func<IPoolObject, bool> m_PutBack;

    public PoolTable(Node holder)
    {
        m_Holder = holder;
        // One delegate is kept and shared by the contexts, which saves an allocation per loan.
        m_PutBack = PutBack;
    }

    public ObjectPool<IPoolObject>? Get(int poolId) => m_PoolsDic.GetValueOrDefault(poolId);

    /// <summary>Null for a template whose root has no <see cref="IPoolObject"/>.</summary>
    public ObjectPool<IPoolObject>? Create(int poolId, Template template, bool preInit)
    {
        if (template.Prototype.Get<IPoolObject>() is not { } settings)
            return null;
        Node idleParent = Node.Spawn("pool_" + template.Name, m_Holder);
        var pool = new ObjectPool<IPoolObject>(template, settings.IncreaseCountInPool, idleParent, settings.MaxCountInPool);
        if (preInit)
            pool.Alloc(settings.PreInitCountInPool);
        return m_PoolsDic[poolId] = pool;
    }

    public IPoolObject? TakeOut(int poolId)
    {
        if (Get(poolId)?.Pop() is not { } obj)
            return null;
        // Pop has already run OnSpawn and activated the node, so neither step can count on putback
        // being set.
        obj.poolContext ??= new PoolContext();
        obj.poolContext.poolId = poolId;
        obj.poolContext.putback = m_PutBack;
        return obj;
    }

    public bool PutBack(IPoolObject? obj)
    {
        // The context outlives the loan, so a second return gets as far as Push, which refuses an
        // object not in use.
        if (m_Holder.IsDestroyed || obj?.poolContext is not { } context || Get(context.poolId)?.Push(obj) != true)
            return false;
        context.putback = null;
        return true;
    }

    public void PutBackAll()
    {
        // Cleared before the push, so an object that reacts to being deactivated finds no way back
        // to call.
        foreach (ObjectPool<IPoolObject> pool in m_PoolsDic.Values)
            pool.PushAll(static obj => obj.poolContext?.putback = null);
    }

    public void Clear(bool destroyIdleParents)
    {
        foreach (ObjectPool<IPoolObject> pool in m_PoolsDic.Values)
            pool.Clear(destroyIdleParents);
        m_PoolsDic.Clear();
    }
}
