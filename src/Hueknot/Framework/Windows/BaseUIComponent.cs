/*
 * Gives a window part a fixed life cycle of hooks that subclasses override. Show and Hide each run
 * a before hook, then the animation if asked for and implemented, then an after hook and the
 * caller's callback. The node is active before the way in starts and is switched off only after
 * the way out ends.
 */
namespace Hueknot.Framework.Windows;

/// <summary>The way in and out of a <see cref="BaseUIComponent"/>.</summary>
public interface IUIComponentAnimation
{
    /// <summary>
    /// Must call onFinish when done; until then the after hook and the callback wait, and a hidden
    /// component stays active.
    /// </summary>
    void EnterAnimation(Action onFinish);
    void ExitAnimation(Action onFinish);
}

/// <summary>A part of a window that is initialised, shown and hidden by its owner.</summary>
public class BaseUIComponent : Component
{
    private bool m_IsInit;

    public NodeRect rectTransform => Node.Rect;

    /// <summary>
    /// Stays true during an exit animation.
    /// </summary>
    public virtual bool isShown => Node.ActiveSelf;

    public void Init()
    {
        if (m_IsInit)
            return;
        // Set before the hook, so a call to Init from within OnInit returns at once.
        m_IsInit = true;
        OnInit();
    }

    public void Show(bool isAnimate = false) => Show(isAnimate, null);

    /// <summary>Animated, if the component is an <see cref="IUIComponentAnimation"/>.</summary>
    public void Show(Action? onFinish) => Show(isAnimate: true, onFinish);

    public void Hide(bool isAnimate = false) => Hide(isAnimate, null);

    /// <inheritdoc cref="Show(Action)"/>
    public void Hide(Action? onFinish) => Hide(isAnimate: true, onFinish);

    public void Release() => OnRelease();

    protected virtual void OnInit() { }
    protected virtual void OnBeforeShow() { }
    protected virtual void OnAfterShow() { }
    protected virtual void OnBeforeHide() { }
    protected virtual void OnAfterHide() { }
    /// <summary>
    /// An override that leaves out the base call keeps the node alive.
    /// </summary>
    protected virtual void OnRelease() => Node.Destroy();

    private void Show(bool isAnimate, Action? onFinish)
    {
        // Nothing checks whether the component is already shown, so a second call runs the hooks
        // again.
        OnBeforeShow();
        Node.SetActive(true);
        if (isAnimate && this is IUIComponentAnimation animation)
            animation.EnterAnimation(Finish);
        else
            Finish();

        void Finish()
        {
            OnAfterShow();
            onFinish?.Invoke();
        }
    }

    private void Hide(bool isAnimate, Action? onFinish)
    {
        OnBeforeHide();
        if (isAnimate && this is IUIComponentAnimation animation)
            animation.ExitAnimation(Finish);
        else
            Finish();

        void Finish()
        {
            // Comes before the hook and the callback, so both find the node inactive.
            Node.SetActive(false);
            OnAfterHide();
            onFinish?.Invoke();
        }
    }
}
