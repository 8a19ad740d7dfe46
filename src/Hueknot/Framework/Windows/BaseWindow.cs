using Hueknot.Engine.Input;
using Hueknot.Engine.UI;
using Hueknot.Framework.Controls;
using Hueknot.Framework.Pooling;

namespace Hueknot.Framework.Windows;

/// <summary>
/// The base of every screen and pop-up. A window carries a <see cref="UIResPathAttribute"/>, builds its tree in
/// <see cref="Layout"/>, and is made, shown and hidden by the <see cref="UIManager"/>.
/// </summary>
public abstract class BaseWindow : BaseUITween
{
    protected readonly UIWindowProperty m_WindowProperty = new();
    protected bool m_IsShown;
    protected bool m_IsLock;
    protected Image? m_BgMaskObj;

    private readonly List<IWindowListener> m_WindowListenerList = [];

    // The group on the window's root while it is drawn unseen, and what it was set to before.
    private (GraphicGroup Group, float Alpha, bool BlocksPointer)? m_Unseen;

    public UIWindowProperty WindowProperty => m_WindowProperty;

    /// <summary>True from the start of a show to the end of the hide that follows.</summary>
    public bool IsShown => m_IsShown;

    /// <summary>True while a show or a hide is under way.</summary>
    public bool IsLock => m_IsLock;

    public bool HasColliderBg => m_BgMaskObj.IsAlive();

    /// <summary>The lowest sorting order in the window.</summary>
    public int MinPanelDepth { get; set; }

    public UIPoolSet PoolSet => field ??= new UIPoolSet(Node);

    public void Lock() => m_IsLock = true;

    public void UnLock() => m_IsLock = false;

    /// <summary>Dropped while the window is locked.</summary>
    public void Hide(bool animate = true) => UIManager.InstanceNotAutoCreate?.HideWindow(this, animate);

    /// <inheritdoc cref="Hide(bool)"/>
    public void Hide(Action? onComplete) => UIManager.InstanceNotAutoCreate?.HideWindow(this, onComplete);

    /// <summary>Destroys the window: after an animated hide, or at once and without any hide hook.</summary>
    public virtual void Close(bool animate = true)
    {
        if (animate)
            Hide(DestroySelf);
        else
            DestroySelf();

        void DestroySelf() => UIManager.InstanceNotAutoCreate?.DestroyWindow(this);
    }

    /// <summary>
    /// The window's content from back to front, which fills the screen. It wires the window's fields as it goes.
    /// </summary>
    protected internal abstract Node[] Layout();

    protected abstract void OnInitProperty(UIWindowProperty property);
    protected virtual void OnInit() { }
    protected virtual void OnInitEnd() { }
    protected virtual void OnAddBgMask(Node bgMaskGo) { }

    /// <summary>The window is still inactive, unless this is the show that created it.</summary>
    protected virtual void OnBeforeShow(UIWindowContextData? showData) { }

    /// <summary>The window is active; its enter animation follows.</summary>
    protected virtual void OnShow(UIWindowContextData? showData) { }

    protected virtual void OnAfterShow(UIWindowContextData? showData) { }
    protected virtual void OnBeforeHide(UIWindowContextData? hideData) { }

    /// <summary>The exit animation has ended; the window is still active.</summary>
    protected virtual void OnHide(UIWindowContextData? hideData) { }

    protected virtual void OnAfterHide(UIWindowContextData? hideData) { }

    /// <summary>A button of the window's layout was clicked while the window was not locked.</summary>
    protected virtual void OnClickButton(Node button) { }

    protected virtual void OnClickBgMask() { }
    protected virtual void OnResetWindow(UIWindowContextData? data) { }

    /// <summary>Every frame while this is the top window.</summary>
    protected virtual void OnInputKeyUpdate() { }

    /// <summary>The back key went down while this was the top window, locked or not.</summary>
    protected virtual void OnAndroidBackDown() { }

    /// <summary>Runs before <see cref="OnInit"/>.</summary>
    protected virtual void OnAwake() { }

    protected virtual void OnDestroyWindow() { }

    protected sealed override void OnCreate() => OnAwake();

    protected sealed override void OnDestroy() => OnDestroyWindow();

    /// <summary>Wires the buttons to <see cref="OnClickButton"/>, so an override calls it first.</summary>
    protected override void OnStart()
    {
        foreach (Button button in Node.GetAllInChildren<Button>(includeInactive: true))
            button.Clicked += () => UnlessLocked(() => OnClickButton(button.Node));
    }

    /// <summary>Whether the window is still being drawn off the screen after <see cref="PrepareUnseen"/>.</summary>
    internal bool IsPreparingUnseen => m_Unseen is { Group.IsPreparing: true };

    /// <summary>
    /// Makes an inactive window active, invisible and out of the pointer's way, so that it is drawn off the screen a few
    /// graphics a frame (<see cref="GraphicGroup.PrepareWhileHidden"/>) and its first showing compiles and rasterises less.
    /// Answers false for a window that is active already.
    /// </summary>
    internal bool PrepareUnseen()
    {
        if (m_Unseen is not null || Node.ActiveSelf)
            return false;
        var group = Node.GetOrAdd<GraphicGroup>();
        m_Unseen = (group, group.Alpha, group.BlocksPointer);
        (group.Alpha, group.BlocksPointer) = (0, false);
        Node.SetActive(true);
        group.PrepareWhileHidden();
        return true;
    }

    /// <summary>Leaves a window that <see cref="PrepareUnseen"/> made active inactive again, as it found it.</summary>
    internal void EndPreparingUnseen()
    {
        if (m_Unseen is not var (group, alpha, blocksPointer))
            return;
        m_Unseen = null;
        Node.SetActive(false);
        (group.Alpha, group.BlocksPointer) = (alpha, blocksPointer);
    }

    internal void Init()
    {
        MinPanelDepth = 1;
        CheckComponent();
        m_WindowListenerList.Clear();
        Node.GetAllInChildren(includeInactive: true, m_WindowListenerList);
        OnInitProperty(m_WindowProperty);
        OnInit();
        foreach (IWindowListener listener in m_WindowListenerList)
        {
            listener.window = this;
            listener.OnWindowInit();
        }
    }

    internal void InitEnd()
    {
        OnInitEnd();
        m_WindowListenerList.ForEach(listener => listener.OnWindowInitEnd());
    }

    internal void BeforeShow(UIWindowContextData? showData)
    {
        OnBeforeShow(showData);
        m_WindowListenerList.ForEach(listener => listener.OnWindowBeforeShow(showData));
        m_IsShown = m_IsLock = true;
    }

    internal void _Internal_OnShow(UIWindowContextData? showData)
    {
        OnShow(showData);
        m_WindowListenerList.ForEach(listener => listener.OnWindowShow(showData));
    }

    internal void AfterShow(UIWindowContextData? showData)
    {
        m_IsLock = false;
        OnAfterShow(showData);
        m_WindowListenerList.ForEach(listener => listener.OnWindowAfterShow(showData));
    }

    internal void BeforeHide(UIWindowContextData? hideData)
    {
        OnBeforeHide(hideData);
        m_WindowListenerList.ForEach(listener => listener.OnWindowBeforeHide(hideData));
        m_IsLock = true;
    }

    internal void _Internal_OnHide(UIWindowContextData? hideData)
    {
        OnHide(hideData);
        m_WindowListenerList.ForEach(listener => listener.OnWindowHide(hideData));
    }

    internal void AfterHide(UIWindowContextData? hideData)
    {
        m_IsShown = m_IsLock = false;
        OnAfterHide(hideData);
        m_WindowListenerList.ForEach(listener => listener.OnWindowAfterHide(hideData));
    }

    internal void ResetWindow(UIWindowContextData? data)
    {
        OnResetWindow(data);
        m_WindowListenerList.ForEach(listener => listener.OnWindowReset(data));
    }

    internal void AfterAddBgMask(Node bgMaskGo)
    {
        m_BgMaskObj?.Destroy();
        m_BgMaskObj = bgMaskGo.Get<Image>();
        UIEventListener.Get(bgMaskGo).onClick = (_, _) => UnlessLocked(OnClickBgMask);
        OnAddBgMask(bgMaskGo);
    }

    internal void InputKeyUpdate()
    {
        if (Keyboard.WentDown(Key.Escape))
            OnAndroidBackDown();
        OnInputKeyUpdate();
    }

    /// <summary>Runs the action unless a show or a hide is under way.</summary>
    protected void UnlessLocked(Action action)
    {
        if (!m_IsLock)
            action();
    }

    /// <summary>Has <paramref name="button"/> run the action whenever it is clicked while the window is not locked.</summary>
    protected void OnClick(Button button, Action action) => button.Clicked += () => UnlessLocked(action);
}
