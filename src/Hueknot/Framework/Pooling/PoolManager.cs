using Hueknot.Framework.Core;
using Hueknot.Framework.Resources;

namespace Hueknot.Framework.Pooling;

/// <summary>Keeps a pool for each template that is asked for by its resource path.</summary>
public sealed class PoolManager : VantorSingleton<PoolManager>
{
    private readonly Dictionary<string, int> m_PoolIds = [];
    private PoolTable m_Pools = null!;

    /// <summary>An active copy of the template; null when there is no such template or its pool is at its ceiling.</summary>
    public IPoolObject? TakeOut(string path)
    {
        int poolId = GeneratePoolId(path);
        if (GetPool(poolId) == null)
            CreateNewPool(poolId, path, preInit: false);
        return m_Pools.TakeOut(poolId);
    }

    /// <summary>False for an object that is not in use.</summary>
    public bool PutBack(IPoolObject? obj) => m_Pools.PutBack(obj);

    public void PreInitPool(string path)
    {
        int poolId = GeneratePoolId(path);
        if (GetPool(poolId) == null)
            CreateNewPool(poolId, path, preInit: true);
    }

    public void Clear() => m_Pools.Clear(destroyIdleParents: false);

    /// <summary>Paths are numbered as they come, so no two share an id.</summary>
    public int GeneratePoolId(string path)
    {
        if (path == null)
            throw new ArgumentException("PoolManager : GeneratePoolId() : prefabPath is null!");
        m_PoolIds.TryAdd(path, m_PoolIds.Count + 1);
        return m_PoolIds[path];
    }

    public ObjectPool<IPoolObject>? GetPool(int poolId) => m_Pools.Get(poolId);

    public ObjectPool<IPoolObject>? CreateNewPool(int poolId, string path, bool preInit)
    {
        Template? template = ResourceManager.Instance.Load<Template>(path);
        ObjectPool<IPoolObject>? pool = template == null ? null : m_Pools.Create(poolId, template, preInit);
        if (template == null)
            Debuger.Log($"PoolManager : CreateNewPool() : prefab is null! prefabPath = {path}");
        else if (pool == null)
            Debuger.Log($"PoolManager : CreateNewPool() : IPoolObject script is null! prefabPath = {path}");
        return pool;
    }

    protected override void OnInit() => m_Pools = new PoolTable(Node);
}
