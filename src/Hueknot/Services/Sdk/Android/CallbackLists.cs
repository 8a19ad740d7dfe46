namespace Hueknot.Services.Sdk.Android;

/// <summary>Callbacks by key, each once and in the order they came.</summary>
internal sealed class CallbackLists<T>
{
    private readonly Dictionary<string, List<Action<T>?>> m_Lists = [];

    /// <summary>True when this starts the key's list.</summary>
    public bool Add(string key, Action<T>? callback)
    {
        bool isFirst = m_Lists.TryAdd(key, []);
        if (!m_Lists[key].Contains(callback))
            m_Lists[key].Add(callback);
        return isFirst;
    }

    /// <summary>True when this ends the key's list.</summary>
    public bool Remove(string key, Action<T>? callback) =>
        m_Lists.TryGetValue(key, out var list) && list.Remove(callback) && list.Count == 0 && m_Lists.Remove(key);

    public void RemoveAll(string key) => m_Lists.Remove(key);

    /// <param name="once">Ends the list first, so that a callback may start the next one.</param>
    public void Invoke(string key, T value, bool once = false)
    {
        Action<T>?[] callbacks = [.. m_Lists.GetValueOrDefault(key) ?? []];
        if (once)
            RemoveAll(key);
        foreach (Action<T>? callback in callbacks)
            callback?.Invoke(value);
    }
}
