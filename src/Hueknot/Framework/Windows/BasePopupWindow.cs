namespace Hueknot.Framework.Windows;

public enum PopupStyle
{
    /// <summary><see cref="UITweenHelper.PopupOpen(Node, Action, string)"/>: a quick pop and fade.</summary>
    Pop,

    /// <summary><see cref="UITweenHelper.PopupOpen2(Node, Action, string)"/>: a slower swell past full size.</summary>
    Swell,
}

/// <summary>The usual pop-up: in the pop-up layer, over a black mask, its <see cref="content"/> scaling in and out.</summary>
public abstract class BasePopupWindow(PopupStyle style, float maskAlpha = 0.6f) : BaseWindow, IWindowAnimation
{
    protected Node content = null!;

    /// <summary>Empty for none.</summary>
    protected virtual string OpenSound => "pop_up";

    public virtual void EnterAnimation(UIWindowContextData? showData, Action onComplete)
    {
        if (style == PopupStyle.Pop)
            UITweenHelper.PopupOpen(content, m_BgMaskObj, m_WindowProperty.bgMaskAlpha, onComplete, OpenSound);
        else
            UITweenHelper.PopupOpen2(content, m_BgMaskObj, onComplete, OpenSound);
    }

    public virtual void ExitAnimation(UIWindowContextData? hideData, Action onComplete)
    {
        if (style == PopupStyle.Pop)
            UITweenHelper.PopupClose(content, m_BgMaskObj, onComplete);
        else
            UITweenHelper.PopupClose2(content, m_BgMaskObj, onComplete);
    }

    protected override void OnInitProperty(UIWindowProperty property)
    {
        property.windowType = UIWindowType.Popup;
        property.bgMaskMode = UIWindowBgMaskMode.Black;
        property.bgMaskAlpha = maskAlpha;
    }
}
