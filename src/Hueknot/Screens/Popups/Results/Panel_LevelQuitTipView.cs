/*
 * Asks a question over a level and reports which way the player answered. ShowView opens the
 * window and hands it the callback; a button press then ends in HideView with okClick or
 * closeClick. Code outside can withdraw the question through the static HideView, which counts as
 * closeClick.
 */
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Results;

public enum LevelQuitViewExitType { okClick, closeClick }

/// <summary>Asks whether to leave the level.</summary>
[UIResPath("UI/Prefabs/NormalGameView/Panel_LevelQuitTipView")]
public sealed class Panel_LevelQuitTipView : BaseLevelTipView<LevelQuitViewExitType>
{
    private bool m_LeavesOnArrival;

    public static void ShowView(Action<LevelQuitViewExitType>? action) =>
        UIManager.Instance.ShowWindow<Panel_LevelQuitTipView>()?.SetHandle(action);

    /// <summary>Withdraws the question as the close button would. A tip that is still opening finishes that first.</summary>
    public static void HideView()
    {
        if (UIManager.Instance.GetWindow<Panel_LevelQuitTipView>() is not { IsShown: true } window)
            return;
        // The request is only noted here, and OnAfterShow carries it out once the entrance has
        // ended.
        if (window.IsLock)
            window.m_LeavesOnArrival = true;
        else
            window.OnDismiss();
    }

    protected internal override Node[] Layout() =>
    [
        TipCard("Quit level?", "Results/door", "You will lose your progress in this level.",
            WideButton(out okBtn, Theme.Red, key: "Quit")),
    ];

    /// <summary>
    /// Clears a request left from an earlier showing, which would otherwise close the new one as
    /// soon as it had opened.
    /// </summary>
    protected override void OnShow(UIWindowContextData? showData) => m_LeavesOnArrival = false;

    protected override void OnAfterShow(UIWindowContextData? showData)
    {
        if (m_LeavesOnArrival)
            OnDismiss();
    }

    protected override void OnConfirm() => HideView(LevelQuitViewExitType.okClick);

    protected override void OnDismiss() => HideView(LevelQuitViewExitType.closeClick);
}
