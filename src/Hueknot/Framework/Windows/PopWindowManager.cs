using Hueknot.Framework.Core;

namespace Hueknot.Framework.Windows;

/// <summary>An occasion on which queued pop-ups may open.</summary>
public enum PopWindowScene { StartLevel }

/// <summary>Opens queued pop-ups one after the other while their scene is active.</summary>
public sealed class PopWindowManager : VantorSingleton<PopWindowManager>
{
    private readonly Dictionary<PopWindowScene, PopWindowListItem> m_ItemDic = [];

    /// <summary>Holds every queue, without deactivating its scene.</summary>
    public bool Stop { get; set; }

    /// <param name="checkFun">Asked when the window's turn comes; false drops it for good.</param>
    public void AddWindow<T>(PopWindowScene scene, UIWindowContextData? data = null, Func<bool>? checkFun = null)
        where T : BaseWindow => m_ItemDic[scene].winList.Enqueue(new PopWindowInfo(typeof(T), data, checkFun));

    /// <summary>A scene switches itself off again once it finds its queue empty.</summary>
    public void SetActive(PopWindowScene key, bool flag) => m_ItemDic[key].active = flag;

    public bool GetActive(PopWindowScene key) => m_ItemDic[key].active;

    /// <summary>Whether the scene has such a window open or queued.</summary>
    public bool __IsExistWindow(PopWindowScene scene, Type type) => m_ItemDic[scene].WindowTypes.Contains(type);

    public bool IsExistWindow<T>(PopWindowScene key) where T : BaseWindow => __IsExistWindow(key, typeof(T));

    public bool IsExistWindow<T>() where T : BaseWindow => m_ItemDic.Keys.Any(IsExistWindow<T>);

    public bool IsExistWindow(PopWindowScene key) => m_ItemDic[key].WindowTypes.Any();

    public bool IsExistWindow() => m_ItemDic.Keys.Any(IsExistWindow);

    protected override void OnInit() => m_ItemDic[PopWindowScene.StartLevel] = new PopWindowListItem { autoActive = true };

    protected override void OnUpdate()
    {
        foreach (PopWindowListItem item in m_ItemDic.Values)
        {
            if (item.curWindow.OrNull() is not { Node.ActiveSelf: true })
                item.curWindow = null;
            if (item.active && !Stop && item.curWindow == null)
                OpenNext(item);
        }
    }

    private static void OpenNext(PopWindowListItem item)
    {
        if (!item.winList.TryDequeue(out PopWindowInfo? next))
            item.active = !item.autoActive;
        else if (next.checkFun?.Invoke() != false)
            item.curWindow = UIManager.Instance.ShowWindow(next.winType, next.data);
    }

    private sealed record PopWindowInfo(Type winType, UIWindowContextData? data, Func<bool>? checkFun);

    private sealed class PopWindowListItem
    {
        public readonly Queue<PopWindowInfo> winList = new();
        public bool active;
        public bool autoActive;
        public BaseWindow? curWindow;

        public IEnumerable<Type> WindowTypes => curWindow.IsAlive()
            ? winList.Select(info => info.winType).Prepend(curWindow.GetType())
            : winList.Select(info => info.winType);
    }
}
