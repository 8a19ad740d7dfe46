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

    public IPoolObject? TakeOut(Template? template)
    {
        if (template == null)
            return null;
        EnsurePool(template, preInit: false);
        return m_Pools.TakeOut(template.InstanceId);
    }

    public bool PutBack(IPoolObject? obj) => m_Pools.PutBack(obj);

    public void PutBackAll() => m_Pools.PutBackAll();

    public void Clear() => m_Pools.Clear(destroyIdleParents: true);

    private void EnsurePool(Template template, bool preInit)
    {
        if ((m_Pools.Get(template.InstanceId) ?? m_Pools.Create(template.InstanceId, template, preInit)) == null)
            Debuger.Log($"UIPoolSet : CreateNewPool() : IPoolObject script is null! prefab = {template}");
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
        if (m_PoolSet == null)
            poolSet.PreInitPool(target);
    }
}
