/*
 * Asks the player whether to watch the video, and runs the caller's action only after an ok.
 * ShowView opens the window and then stores the action in m_OkHandle; both buttons and the back
 * key hide the window, and hiding drops the action.
 */
using Hueknot.Data.Prefs;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Popups.Solution;

/// <summary>The notice before a player's first solution video. Its caller asks <see cref="GetHasShownThisView"/> first.</summary>
[UIResPath("UI/Prefabs/Panel_GameView/Panel_WatchSolutionTipView")]
public sealed partial class Panel_WatchSolutionTipView() : BasePopupWindow(PopupStyle.Pop)
{
    private const string kHasShownKey = "HasShownWatchSolutionTip";

    private Action? m_OkHandle;

    public static void ShowView(Action? action) =>
        UIManager.Instance.ShowWindow<Panel_WatchSolutionTipView>()?.m_OkHandle = action;

    public static bool GetHasShownThisView() => GamePrefs.GetBool(kHasShownKey, false);

    public static void SetHasShownThisView() => GamePrefs.SetBool(kHasShownKey, true);

    protected override void OnInit()
    {
        OnClick(btn2_ok, OnOkClick);
        OnClick(btn2_no, () => Hide());
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        // Recorded on showing rather than on an answer, so a player who declines has seen the tip
        // too.
        SetHasShownThisView();
        content.GrownToFit(text_content);
    }

    protected override void OnAfterHide(UIWindowContextData? hideData) => m_OkHandle = null;

    protected override void OnAndroidBackDown() => Hide();

    private void OnOkClick()
    {
        // Copied before Hide, because OnAfterHide clears the field and the action would be lost.
        Action? handle = m_OkHandle;
        Hide();
        handle?.Invoke();
    }
}
