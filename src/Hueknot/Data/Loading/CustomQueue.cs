namespace Hueknot.Data.Loading;

/// <summary>A queue that can be searched and jumped. Index 0 is its head.</summary>
public class CustomQueue<T> where T : class
{
    private readonly List<T> m_List = [];

    public int Count => m_List.Count;

    public T this[int index]
    {
        get => m_List[index];
        set => m_List[index] = value;
    }

    public void Enqueue(T item) => m_List.Add(item);

    public void InsertToFirst(T item) => m_List.Insert(0, item);

    public void Insert(int index, T item) => m_List.Insert(index, item);

    /// <summary>Ahead of the first match, or at the end when there is none.</summary>
    public void InsertBefore(Predicate<T> match, T item) => Insert(m_List.FindIndex(match) is >= 0 and int i ? i : Count, item);

    public T? Peek() => Count > 0 ? m_List[0] : null;

    public T? Dequeue() => TakeAt(Count > 0 ? 0 : -1);

    public void Clear() => m_List.Clear();

    public bool Exist(Predicate<T> match) => m_List.Exists(match);

    public T? Find(Predicate<T> match) => m_List.Find(match);

    public T? FindAndRemove(Predicate<T> match) => TakeAt(m_List.FindIndex(match));

    private T? TakeAt(int index)
    {
        if (index < 0)
            return null;
        T item = m_List[index];
        m_List.RemoveAt(index);
        return item;
    }
}
