/*
 * Holds an on/off state that code sets through IsTargetEnable and that clicks flip while
 * CheckClick is true.
 */
using Hueknot.Engine.UI;

namespace Hueknot.Framework.Controls;

/// <summary>A switch that shows one of two nodes and colours its title to match.</summary>
public sealed class UIButtonTargetEnableCtrl : Component
{
    public Node? enableTarget;
    public Node? disableTarget;
    public TitleInfo titleInfo = new();

    /// <summary>Raised by clicks only.</summary>
    public Action<bool>? onStateChanged;

    private UIEventListener? m_EventListener;

    public bool IsTargetEnable
    {
        get;
        set
        {
            // The state starts as false, so setting false first changes nothing; the nodes and the
            // title colour have to match the off state beforehand.
            if (field == value)
                return;
            field = value;
            enableTarget?.SetActive(value);
            disableTarget?.SetActive(!value);
            titleInfo.titleLabel?.Color = value ? titleInfo.enableTextColor : titleInfo.disableTextColor;
        }
    }

    /// <summary>Whether a click flips the state.</summary>
    public bool CheckClick
    {
        get;
        set
        {
            field = value;
            // Before the component is live the value is only stored, and OnEnable applies it.
            if (IsLive)
                ApplyCheckClick();
        }
    }

    protected override void OnEnable() => ApplyCheckClick();

    private void ApplyCheckClick()
    {
        if (!CheckClick)
        {
            m_EventListener?.DestroyNow();
            return;
        }
        m_EventListener = UIEventListener.Get(Node);
        // Assigned rather than added, so enabling again does not make one click flip the state
        // twice.
        m_EventListener.onClick = (_, _) =>
        {
            IsTargetEnable = !IsTargetEnable;
            // Runs after the setter, so the handler finds the nodes already switched.
            onStateChanged?.Invoke(IsTargetEnable);
        };
    }

    public sealed class TitleInfo
    {
        public Text? titleLabel;
        public Color enableTextColor = Color.White;
        public Color disableTextColor = Color.White;
    }
}
