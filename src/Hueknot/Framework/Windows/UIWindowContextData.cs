namespace Hueknot.Framework.Windows;

/// <summary>What a window is handed when it is shown, hidden or reset. Each window has its own keys.</summary>
public sealed class UIWindowContextData(string? name = null, object? data = null)
{
    private Dictionary<string, object?>? m_DicDatas;
    private Dictionary<string, Action?>? m_DicActions;

    public string? name { get; set; } = name;
    public object? data { get; set; } = data;

    /// <summary>Null for a missing key.</summary>
    public object? this[string key]
    {
        get => m_DicDatas?.GetValueOrDefault(key);
        set => (m_DicDatas ??= [])[key] = value;
    }

    public bool ContainsKey(string key) => m_DicDatas?.ContainsKey(key) ?? false;

    public void AddAction(string key, Action? action) => (m_DicActions ??= [])[key] = action;

    /// <summary>Null for a missing key.</summary>
    public Action? GetAction(string key) => m_DicActions?.GetValueOrDefault(key);
}
