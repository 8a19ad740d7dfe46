using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Popups.Shared;

/// <summary>A pop-up with a close button that tells its caller, once, how the player left it.</summary>
public abstract class BaseAnswerPopup<TExit>() : BasePopupWindow(PopupStyle.Swell, maskAlpha: 0.75f) where TExit : Enum
{
    internal ThemedButton closeBtn = null!;

    private Action<TExit>? clickHandle;

    public void SetHandle(Action<TExit>? action) => clickHandle = action;

    /// <summary>The caller is answered as the pop-up starts to leave.</summary>
    public void HideView(TExit exitType)
    {
        Action<TExit>? answer = TakeHandle();
        Hide();
        answer?.Invoke(exitType);
    }

    protected Action<TExit>? TakeHandle()
    {
        Action<TExit>? answer = clickHandle;
        clickHandle = null;
        return answer;
    }

    /// <summary>The close button or the back key was pressed while the window was not locked.</summary>
    protected abstract void OnDismiss();

    protected override void OnInit() => OnClick(closeBtn, OnDismiss);

    protected override void OnBeforeHide(UIWindowContextData? hideData) => clickHandle = null;

    protected override void OnAndroidBackDown() => UnlessLocked(OnDismiss);
}
