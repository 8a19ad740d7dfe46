namespace Hueknot.Framework.Pooling;

/// <summary>Empty lists to borrow for short work on the main thread.</summary>
public static class ListPool<T>
{
    private static readonly CSObjectPool<List<T>> s_Pools = new(onPush: list => list.Clear());

    public static List<T> Pop() => s_Pools.Pop();

    public static void Push(List<T>? list) => s_Pools.Push(list);
}
