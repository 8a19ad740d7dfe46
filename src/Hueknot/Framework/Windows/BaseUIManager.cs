using System.Diagnostics.CodeAnalysis;
using Hueknot.Framework.Core;

namespace Hueknot.Framework.Windows;

/// <summary>Owns the windows, one of each class: shows, hides and destroys them, and hands the back key to the top one.</summary>
public abstract partial class BaseUIManager<TManager> : VantorSingleton<TManager> where TManager : BaseUIManager<TManager>
{
    private readonly OrderedDictionary<Type, BaseWindow> m_AllWindowsDic = [];
    private readonly OrderedDictionary<Type, BaseWindow> m_ShownWindowsDic = [];
    private readonly List<BaseWindow> m_PreparingWindows = [];
    private bool m_CheckTopWindowFlag = true;
    private BaseWindow? m_TopWindowCache;

    /// <summary>Raised as a show begins, without waiting for the enter animation.</summary>
    public event Action<BaseWindow>? onWindowShowImmediate;

    /// <summary>Raised as a hide begins, without waiting for the exit animation.</summary>
    public event Action<BaseWindow>? onWindowHideImmediate;

    public event Action<BaseWindow>? onWindowDestroyImmediate;

    /// <summary>False from the moment a hide begins.</summary>
    public bool IsWindowShown<T>() where T : BaseWindow => m_ShownWindowsDic.ContainsKey(typeof(T));

    /// <summary>In the order they were shown; null when there is none.</summary>
    public BaseWindow[]? GetAllShownWindows() => m_ShownWindowsDic.Count == 0 ? null : [.. m_ShownWindowsDic.Values];

    protected BaseWindow? FindWindow(Type type) => m_AllWindowsDic.GetValueOrDefault(type).OrNull();

    /// <summary>A window that is shown or locked is answered as it is, and the data and the callback are dropped.</summary>
    protected BaseWindow? Base_ShowWindow(Type type, bool animate, Action? onComplete, UIWindowContextData? showData)
    {
        // The show hooks find it inactive, as they find any window that was built ahead of its showing.
        FindWindow(type)?.EndPreparingUnseen();
        if (!PrepareToShowWindow(type, out BaseWindow? window))
            return window;

        window.BeforeShow(showData);
        window.Node.SetActive(true);
        window._Internal_OnShow(showData);
        IWindowAnimation? animation = animate ? window as IWindowAnimation : null;
        if (animation != null)
            animation.EnterAnimation(showData, (() => window.AfterShow(showData)) + onComplete);
        else
            window.AfterShow(showData);

        // A hook may have destroyed it.
        if (FindWindow(type) == window)
            m_ShownWindowsDic[type] = window;
        m_CheckTopWindowFlag = true;
        if (animation == null)
            onComplete?.Invoke();
        onWindowShowImmediate?.Invoke(window);
        return window;
    }

    /// <summary>For a window that is not shown or is locked nothing happens, and the callback is dropped.</summary>
    protected void Base_HideWindow(Type type, bool animate, Action? onComplete, UIWindowContextData? hideData)
    {
        if (!PrepareToHideWindow(type, out BaseWindow? window))
            return;

        window.BeforeHide(hideData);
        IWindowAnimation? animation = animate ? window as IWindowAnimation : null;
        if (animation != null)
            animation.ExitAnimation(hideData, (() => FinishHide(window, hideData)) + onComplete);
        else
            FinishHide(window, hideData);

        RemoveFromShown(type);
        if (animation == null)
            onComplete?.Invoke();
        onWindowHideImmediate?.Invoke(window);
    }

    protected void Base_HideAllWindow(bool includeFixed)
    {
        foreach ((Type type, BaseWindow window) in m_ShownWindowsDic.ToArray())
        {
            if (window.IsAlive() && m_ShownWindowsDic.ContainsKey(type))
            {
                if (!includeFixed && window.WindowProperty.windowType == UIWindowType.Fixed)
                    continue;
                window.BeforeHide(null);
                FinishHide(window, null);
            }
            RemoveFromShown(type);
        }
    }

    protected void Base_DestroyWindow(Type type)
    {
        if (FindWindow(type) is not { } window)
        {
            Debuger.Log($"the window is not exist, can't destroy it! window = {type.Name}");
            return;
        }
        RemoveFromShown(type);
        m_AllWindowsDic.Remove(type);
        if (window.WindowProperty.removePrefabCacheOnDestroy)
            RemovePrefabCache(GetPrefabPath(type));
        onWindowDestroyImmediate?.Invoke(window);
        window.Node.SetParent(null);
        window.Node.Destroy();
    }

    protected void Base_DestroyAllWindow()
    {
        foreach ((Type type, BaseWindow window) in m_AllWindowsDic.ToArray())
        {
            if (window.IsDestroyed)
            {
                RemoveFromShown(type);
                m_AllWindowsDic.Remove(type);
            }
            else if (!window.WindowProperty.dontDestroy)
            {
                Base_DestroyWindow(type);
            }
        }
    }

    protected void Base_ResetWindow(Type type, UIWindowContextData? data)
    {
        if (FindWindow(type) is { } window)
            window.ResetWindow(data);
        else
            Debuger.Log($"the window is not exist, can't reset it! window = {type.Name}");
    }

    protected BaseWindow? Base_PreLoadWindow(Type type)
    {
        if (PrepareToShowWindow(type, out BaseWindow? window))
            window.Node.SetActive(false);
        return window;
    }

    protected BaseWindow? Base_GetCurrentTopWindow()
    {
        if (m_CheckTopWindowFlag)
        {
            m_CheckTopWindowFlag = false;
            m_TopWindowCache = m_ShownWindowsDic.Values
                .Where(window => window.WindowProperty.allowBecomeTopWindow)
                .MaxBy(window => window.MinPanelDepth);
        }
        return m_TopWindowCache.OrNull();
    }

    protected BaseWindow? Base_GetCurrentFocusWindow() => Base_GetCurrentTopWindow();

    /// <summary>
    /// Pre-loads the window, and has it drawn off the screen until it is shown (<see cref="BaseWindow.PrepareUnseen"/>).
    /// </summary>
    protected void Base_PrepareWindow(Type type)
    {
        // Pre-loading again would leave it inactive, and its preparing stalled.
        if (m_ShownWindowsDic.ContainsKey(type) || FindWindow(type) is { IsPreparingUnseen: true })
            return;
        if (Base_PreLoadWindow(type) is { IsLock: false } window && window.PrepareUnseen())
            m_PreparingWindows.Add(window);
    }

    protected override void OnUpdate()
    {
        Base_GetCurrentFocusWindow()?.InputKeyUpdate();
        for (int i = m_PreparingWindows.Count - 1; i >= 0; i--)
        {
            var window = m_PreparingWindows[i];
            if (window.IsAlive() && window.IsPreparingUnseen)
                continue;
            window.OrNull()?.EndPreparingUnseen();
            m_PreparingWindows.RemoveAt(i);
        }
    }

    protected override void OnDestroy()
    {
        m_ShownWindowsDic.Clear();
        m_AllWindowsDic.Clear();
        base.OnDestroy();
    }

    private static void FinishHide(BaseWindow window, UIWindowContextData? hideData)
    {
        window._Internal_OnHide(hideData);
        window.Node.SetActive(false);
        window.AfterHide(hideData);
    }

    private bool PrepareToHideWindow(Type type, [NotNullWhen(true)] out BaseWindow? window)
    {
        window = FindWindow(type);
        return m_ShownWindowsDic.ContainsKey(type) && window is { IsLock: false };
    }

    private void RemoveFromShown(Type type)
    {
        m_ShownWindowsDic.Remove(type);
        m_CheckTopWindowFlag = true;
    }
}
