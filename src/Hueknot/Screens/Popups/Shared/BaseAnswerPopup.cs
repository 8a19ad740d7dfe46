using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Popups.Shared;

/// <summary>A pop-up with a close button that tells its caller, once, how the player left it.</summary>
public abstract class BaseAnswerPopup<TExit>() : BasePopupWindow(PopupStyle.Swell, maskAlpha: 0.75f) where TExit : Enum
{
    internal ThemedButton closeBtn = null!;

    private Action<TExit>? clickHandle;
    private float orgin_content_height;

    public void SetHandle(Action<TExit>? action) => clickHandle = action;

    /// <summary>The caller is answered as the pop-up starts to leave.</summary>
    public void HideView(TExit exitType)
    {
        Action<TExit>? answer = clickHandle;
        clickHandle = null;
        Hide();
        answer?.Invoke(exitType);
    }

    /// <summary>The close button or the back key was pressed while the window was not locked.</summary>
    protected abstract void OnDismiss();

    protected override void OnInit() => OnClick(closeBtn, OnDismiss);

    protected override void OnInitEnd() => orgin_content_height = content.Rect.Height;

    protected override void OnBeforeHide(UIWindowContextData? hideData) => clickHandle = null;

    protected override void OnAndroidBackDown() => UnlessLocked(OnDismiss);

    /// <summary>
    /// Makes the body as much taller or shorter as the text is than its rectangle. The label keeps its size, so a layout
    /// anchors it to the body's middle and everything else to the top or the bottom.
    /// </summary>
    protected void FitBodyTo(Text tip)
    {
        float textHeight = tip.Node.ActiveSelf && tip.Value.Length > 0 ? tip.PreferredHeight : 0;
        content.Rect.Height = textHeight - tip.Node.Rect.Height + orgin_content_height;
    }
}
