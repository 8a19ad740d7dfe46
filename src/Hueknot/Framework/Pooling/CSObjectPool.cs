/*
 * Lends objects last in, first out, and makes a new one when none is idle; onPop also runs on new
 * objects.
 */
using Hueknot.Framework.Core;

namespace Hueknot.Framework.Pooling;

/// <summary>A pool of plain objects, for the main thread.</summary>
public sealed class CSObjectPool<T>(Action<T>? onPop = null, Action<T>? onPush = null) where T : class, new()
{
    private readonly Stack<T> m_ObjStack = new();

    public T Pop()
    {
        T obj = m_ObjStack.Count > 0 ? m_ObjStack.Pop() : new T();
        onPop?.Invoke(obj);
        return obj;
    }

    public void Push(T? obj)
    {
        if (obj == null)
            return;
        if (m_ObjStack.TryPeek(out T? top) && ReferenceEquals(top, obj))
        {
            Debuger.LogError($"CSObjectPool error. Trying to push object that is already in the pool, obj = {obj}");
            return;
        }
        // Runs before the object is stored, so what it clears is not held while the object is
        // idle.
        onPush?.Invoke(obj);
        m_ObjStack.Push(obj);
    }
}
