using System.Collections;

namespace Hueknot.Framework.Windows;

/// <summary>The window manager: the one way to open, hide, find and destroy a window.</summary>
/// <remarks>Showing a window that is shown or locked, and hiding one that is hidden or locked, do nothing.</remarks>
public sealed partial class UIManager : BaseUIManager<UIManager>
{
    /// <summary>Creates the window on first use. Null when it cannot be made.</summary>
    public T? ShowWindow<T>(UIWindowContextData? showData = null) where T : BaseWindow => ShowWindow<T>(animate: true, showData);

    public T? ShowWindow<T>(bool animate, UIWindowContextData? showData = null) where T : BaseWindow =>
        Base_ShowWindow(typeof(T), animate, null, showData) as T;

    public T? ShowWindow<T>(Action? onComplete, UIWindowContextData? showData) where T : BaseWindow =>
        Base_ShowWindow(typeof(T), animate: true, onComplete, showData) as T;

    public BaseWindow? ShowWindow(Type? type, UIWindowContextData? showData = null) =>
        type == null ? null : Base_ShowWindow(type, animate: true, null, showData);

    public void ShowWindowDelay<T>(float delay, UIWindowContextData? showData = null) where T : BaseWindow =>
        StartRoutine(_DoAfter(Wait.Seconds(delay), () => ShowWindow<T>(showData)));

    public void HideWindow<T>(bool animate = true, UIWindowContextData? hideData = null) where T : BaseWindow =>
        Base_HideWindow(typeof(T), animate, null, hideData);

    public void HideWindow<T>(Action? onComplete, UIWindowContextData? hideData = null) where T : BaseWindow =>
        Base_HideWindow(typeof(T), animate: true, onComplete, hideData);

    public void HideWindow(Type? type)
    {
        if (type != null)
            Base_HideWindow(type, animate: true, null, null);
    }

    public void HideWindow(BaseWindow? window, bool animate = true, UIWindowContextData? hideData = null)
    {
        if (window.IsAlive())
            Base_HideWindow(window.GetType(), animate, null, hideData);
    }

    public void HideWindow(BaseWindow? window, Action? onComplete, UIWindowContextData? hideData = null)
    {
        if (window.IsAlive())
            Base_HideWindow(window.GetType(), animate: true, onComplete, hideData);
    }

    /// <summary>Destroys the window one frame after its hide has ended.</summary>
    public void HideWindowAndDestroy<T>() where T : BaseWindow =>
        HideWindow<T>(() => StartRoutine(_DoAfter(null, DestroyWindow<T>)));

    /// <summary>At once, locked or not, without animations or hide events.</summary>
    public void HideAllWindow(bool includeFixed = false) => Base_HideAllWindow(includeFixed);

    /// <summary>No hide hook runs.</summary>
    public void DestroyWindow<T>() where T : BaseWindow => Base_DestroyWindow(typeof(T));

    public void DestroyWindow(BaseWindow? window)
    {
        if (window.IsAlive())
            Base_DestroyWindow(window.GetType());
    }

    public void DestroyAllWindow() => Base_DestroyAllWindow();

    /// <summary>Hands new data to a window that exists.</summary>
    public void ResetWindow<T>(UIWindowContextData? data) where T : BaseWindow => Base_ResetWindow(typeof(T), data);

    /// <summary>Creates the window without showing it.</summary>
    public T? PreLoadWindow<T>() where T : BaseWindow => Base_PreLoadWindow(typeof(T)) as T;

    /// <summary>Creates the window without showing it, and draws it off the screen, unseen, until it is shown.</summary>
    public void PrepareWindow(Type type) => Base_PrepareWindow(type);

    /// <summary>A window that this creates is also shown, whatever <paramref name="autoShowIfNotShown"/> says.</summary>
    public T? GetWindow<T>(bool autoCreateIfNotExist = false, bool autoShowIfNotShown = false) where T : BaseWindow
    {
        var window = FindWindow(typeof(T)) as T;
        bool show = window == null ? autoCreateIfNotExist : autoShowIfNotShown && !window.IsShown;
        return show ? ShowWindow<T>() : window;
    }

    /// <summary>The shown window that gets the back key.</summary>
    public BaseWindow? GetCurrentTopWindow() => Base_GetCurrentTopWindow();

    private static IEnumerator _DoAfter(Wait? wait, Action action)
    {
        yield return wait;
        action();
    }
}
