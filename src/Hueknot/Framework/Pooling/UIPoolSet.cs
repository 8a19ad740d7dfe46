/*
 * Keeps pools keyed by template under a holder node of its own, and makes each pool when its
 * template is first asked for. Paths are resolved to templates first, so both kinds of request end
 * in the same pool. The agent component creates such a set for its node on first use.
 */
using Hueknot.Framework.Core;
using Hueknot.Framework.Resources;

namespace Hueknot.Framework.Pooling;

/// <summary>Pools that live and die with one window or view.</summary>
public sealed class UIPoolSet(Node parent)
{
    private readonly PoolTable m_Pools = new(Node.Spawn("[UIPoolSet]", parent));

    public void PreInitPool(string path) => PreInitPool(ResourceManager.Instance.Load<Template>(path));

    public void PreInitPool(Template? template)
    {
        if (template != null)
            EnsurePool(template, preInit: true);
    }

    public IPoolObject? TakeOut(string path) => TakeOut(ResourceManager.Instance.Load<Template>(path));

    /// <summary>
    /// When no pool could be made, the id finds nothing in the table and the result is null.
    /// </summary>
    public IPoolObject? TakeOut(Template? template) =>
        template == null ? null : m_Pools.TakeOut(EnsurePool(template, preInit: false));

    public bool PutBack(IPoolObject? obj) => m_Pools.PutBack(obj);

    public void PutBackAll() => m_Pools.PutBackAll();

    /// <summary>
    /// Destroys lent copies too, but leaves the holder, so later requests can build new pools.
    /// </summary>
    public void Clear() => m_Pools.Clear(destroyIdleParents: true);

    /// <summary>No two templates share an id.</summary>
    public static int GeneratePoolId(Template? template) =>
        template?.InstanceId ?? throw new ArgumentException("UIPoolSet : GeneratePoolId() : obj == null!");

    public ObjectPool<IPoolObject>? GetPool(int poolId) => m_Pools.Get(poolId);

    public ObjectPool<IPoolObject>? CreateNewPool(int poolId, Template? template, bool preInit)
    {
        ObjectPool<IPoolObject>? pool = template == null ? null : m_Pools.Create(poolId, template, preInit);
        if (template == null)
            Debuger.Log("UIPoolSet : CreateNewPool() : prefab is null!");
        else if (pool == null)
            Debuger.Log($"UIPoolSet : CreateNewPool() : IPoolObject script is null! prefab = {template}");
        return pool;
    }

    /// <summary>Answers the template's pool id, whether or not the pool could be made.</summary>
    private int EnsurePool(Template template, bool preInit)
    {
        int poolId = GeneratePoolId(template);
        // An existing pool is left as it is, so preInit has no effect on it. A template without an
        // IPoolObject gets no pool, so each request tries and logs again.
        if (GetPool(poolId) == null)
            CreateNewPool(poolId, template, preInit);
        return poolId;
    }
}

/// <summary>Gives its node a <see cref="UIPoolSet"/>, filled with copies of <see cref="target"/> on creation.</summary>
public sealed class UIPoolSetAgent : Component
{
    public Template? target;

    private UIPoolSet? m_PoolSet;

    public UIPoolSet poolSet => m_PoolSet ??= new UIPoolSet(Node);

    protected override void OnCreate()
    {
        // Skipped when something has already read poolSet. A null target still creates the set,
        // but without a pool.
        if (m_PoolSet == null)
            poolSet.PreInitPool(target);
    }
}
