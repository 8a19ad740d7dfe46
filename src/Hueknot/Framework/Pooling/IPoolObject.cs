namespace Hueknot.Framework.Pooling;

/// <summary>The component that makes a template poolable, and says how its pool grows.</summary>
public interface IPoolObject
{
    /// <summary>Runs before the node is activated.</summary>
    void OnSpawn();

    /// <summary>Runs before the node is deactivated.</summary>
    void OnUnspawn();

    int PreInitCountInPool { get; }

    /// <summary>How many copies are made when the pool runs dry.</summary>
    int IncreaseCountInPool { get; }

    /// <summary>0 or less for no ceiling.</summary>
    int MaxCountInPool { get; }

    Node Node { get; }

    PoolContext? poolContext { get; set; }
}

/// <summary>An object's way back to its pool.</summary>
public sealed class PoolContext
{
    public int poolId;

    /// <summary>Null while the object is idle.</summary>
    public Func<IPoolObject, bool>? putback;
}
