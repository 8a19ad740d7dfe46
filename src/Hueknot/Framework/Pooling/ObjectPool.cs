namespace Hueknot.Framework.Pooling;

/// <summary>The copies of one template. Idle ones wait, inactive, under <paramref name="idleParent"/>.</summary>
/// <param name="maxCount">The ceiling on idle and used copies together; 0 or less for none.</param>
public sealed class ObjectPool<T>(Template template, int increaseCount, Node idleParent, int maxCount)
    where T : class, IPoolObject
{
    private readonly List<T> m_IdleStack = [];
    private readonly List<T> m_UsingList = [];

    public int Count => m_IdleStack.Count + m_UsingList.Count;

    /// <summary>Makes idle copies, as many as the ceiling allows.</summary>
    public void Alloc(int count)
    {
        if (maxCount > 0)
            count = Math.Min(count, maxCount - Count);
        for (int i = 0; i < count; i++)
        {
            Node copy = template.Instantiate(idleParent);
            copy.SetActive(false);
            m_IdleStack.Add(copy.Get<T>() ?? throw new InvalidOperationException(
                $"ObjectPool<{typeof(T).Name}> : Alloc() : T is null! T = {typeof(T).Name}"));
        }
    }

    /// <summary>Null at the ceiling, or when the pool is dry and does not grow.</summary>
    public T? Pop()
    {
        // A borrower may have destroyed a copy together with its own tree.
        m_IdleStack.RemoveAll(static obj => obj.Node.IsDestroyed);
        m_UsingList.RemoveAll(static obj => obj.Node.IsDestroyed);

        if (m_IdleStack.Count == 0)
            Alloc(increaseCount);
        if (m_IdleStack is not [.., T top])
            return null;
        m_IdleStack.RemoveAt(m_IdleStack.Count - 1);
        m_UsingList.Add(top);
        top.OnSpawn();
        top.Node.SetActive(true);
        return top;
    }

    /// <summary>False for an object that is not in use.</summary>
    public bool Push(T? obj)
    {
        // It leaves the list first: deactivating a playing effect makes the effect push itself.
        if (obj == null || !m_UsingList.Remove(obj))
            return false;
        obj.OnUnspawn();
        obj.Node.SetActive(false);
        obj.Node.SetParent(idleParent);
        obj.Node.ResetTransform();
        obj.Node.LocalScale = template.Prototype.LocalScale;
        m_IdleStack.Add(obj);
        return true;
    }

    public void PushAll(Action<T>? onBeforePush = null)
    {
        while (m_UsingList is [.., T last])
        {
            onBeforePush?.Invoke(last);
            Push(last);
        }
    }

    /// <summary>Destroys every copy at once, those in use too.</summary>
    public void Clear(bool destroyIdleParent)
    {
        T[] copies = [.. m_IdleStack, .. m_UsingList];
        m_IdleStack.Clear();
        m_UsingList.Clear();
        foreach (T copy in copies)
            copy.Node.DestroyNow();
        if (destroyIdleParent)
            idleParent.DestroyNow();
    }
}
