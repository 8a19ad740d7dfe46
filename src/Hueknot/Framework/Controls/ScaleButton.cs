/*
 * Follows a press from pointer down to click. OnPointerDown begins it, shrinks the node and, if
 * enabled, starts a long-press timer in ButtonManager, which calls back OnTriggerLongPress.
 * EndPress is the common end for a release, a disabled component and a disabled state. OnPointerUp
 * has to come before OnClick, since it grants the permission that OnClick uses up.
 */
using Hueknot.Engine.Animation;
using Hueknot.Engine.UI;
using Hueknot.Game;

namespace Hueknot.Framework.Controls;

/// <summary>The button of every screen: it shrinks while held and plays the click sound after its handlers have run.</summary>
public class ScaleButton : Button
{
    public Action? onTriggerLongPressHandler;

    private int m_PointerId;
    private bool m_IsTriggeredLongPress;
    /// <summary>
    /// Set by the release of a press still in progress and used up by one click. A press that
    /// EndPress cut short leaves it false, so its release makes no click.
    /// </summary>
    private bool m_IsCanTriggerClickEvent;
    private Tween? m_PointerDownTweener;
    private Tween? m_PointerUpTweener;
    private Vector3 m_OriginScale;

    /// <summary>A press is in progress.</summary>
    public bool isTouch { get; private set; }

    public float clickScale { get; set; } = 0.9f;
    public float clickTweenTime { get; set; } = 0.2f;
    public bool tweenerEnable { get; set; } = true;
    public bool clickSoundEnable { get; set; } = true;

    /// <summary>After a click the button is not interactable for <see cref="clickInterval"/> seconds.</summary>
    public bool clickIntervalEnable { get; set; }

    public float clickInterval { get; set; } = 0.2f;

    /// <summary>Holding for <see cref="triggerLongPressingTime"/> seconds is a long press, in place of the click.</summary>
    public bool longPressEnable { get; set; }

    public float triggerLongPressingTime { get; set; } = 1.5f;

    /// <summary>When false the button looks disabled, but still works.</summary>
    public bool virtualInteractable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            RefreshState();
        }
    } = true;

    public NodeRect rectTransform => Node.Rect;

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);

    public void KillPointerDownTweener() => m_PointerDownTweener?.Kill();

    public void KillPointerUpTweener() => m_PointerUpTweener?.Kill();

    /// <summary>Fires at most once in a press.</summary>
    public void OnTriggerLongPress()
    {
        if (m_IsTriggeredLongPress)
            return;
        // Remains set until the next press, so that OnClick drops the click that follows the
        // release.
        m_IsTriggeredLongPress = true;
        onTriggerLongPressHandler?.Invoke();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        // A second finger is ignored while the first one holds the button.
        if (!IsInteractable || isTouch)
            return;
        base.OnPointerDown(pointer);
        m_PointerId = pointer.Id;
        isTouch = true;
        m_IsCanTriggerClickEvent = m_IsTriggeredLongPress = false;
        m_PointerDownTweener = TweenScale(m_OriginScale * clickScale);
        if (longPressEnable)
            ButtonManager.Instance.AddLongPressItem(this, triggerLongPressingTime);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        // Only the pointer that began the press may end it.
        if (pointer.Id != m_PointerId)
            return;
        base.OnPointerUp(pointer);
        // Has to be read before EndPress, which clears isTouch.
        m_IsCanTriggerClickEvent = isTouch;
        EndPress();
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        // Leaving the button cancels only the long press; isTouch stays true and the button stays
        // shrunk until the press ends.
        ButtonManager.InstanceNotAutoCreate?.RemoveLongPressItem(this);
    }

    public override void OnClick(PointerEvent pointer)
    {
        if (!IsInteractable || !m_IsCanTriggerClickEvent)
            return;
        m_IsCanTriggerClickEvent = false;
        if (m_IsTriggeredLongPress)
            return;
        base.OnClick(pointer);
        // Comes after the handlers, so they run before the pause begins.
        if (clickIntervalEnable)
            ButtonManager.Instance.AddClickInterval(this, clickInterval);
        if (clickSoundEnable)
            GameSoundHelp.PlaySound2D("click");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Read once; each press shrinks from this scale and returns to it, so 1 goes to 0.9 and
        // back with the default clickScale.
        m_OriginScale = Node.LocalScale;
    }

    protected override void OnDisable()
    {
        EndPress();
        base.OnDisable();
    }

    protected override void ShowState(ControlState state, bool instantly)
    {
        // Tests the real state, so a button that only looks disabled keeps its press.
        if (state == ControlState.Disabled)
            EndPress();
        base.ShowState(virtualInteractable ? state : ControlState.Disabled, instantly);
    }

    private void EndPress()
    {
        // Makes repeated calls harmless, as when a release is followed by OnDisable.
        if (!isTouch)
            return;
        isTouch = false;
        m_PointerUpTweener = TweenScale(m_OriginScale);
        ButtonManager.InstanceNotAutoCreate?.RemoveLongPressItem(this);
    }

    private Tween? TweenScale(Vector3 scale)
    {
        if (!tweenerEnable)
            return null;
        // Both earlier tweens are stopped first, or a quick release would leave two of them moving
        // the same scale.
        KillPointerDownTweener();
        KillPointerUpTweener();
        return Node.TweenScale(scale, clickTweenTime).Unscaled();
    }
}
