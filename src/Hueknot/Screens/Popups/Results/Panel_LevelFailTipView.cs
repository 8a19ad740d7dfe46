/*
 * Passes the player's choice after a lost level to the caller's handler and reports each step to
 * analytics. ShowView puts the lose type into the window's context, OnBeforeShow reads it back,
 * and the later reports depend on it.
 */
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using static Hueknot.Framework.Styling.WidgetKit;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Popups.Results;

public enum LevelFailViewExitType { retry, close }

/// <summary>Says that the level is lost, and offers another try.</summary>
[UIResPath("UI/Prefabs/NormalGameView/Panel_LevelFailTipView")]
public sealed class Panel_LevelFailTipView : BaseLevelTipView<LevelFailViewExitType>
{
    private LoseType loseType;

    public static void ShowView(LoseType loseType, Action<LevelFailViewExitType>? action) =>
        UIManager.Instance.ShowWindow<Panel_LevelFailTipView>(new UIWindowContextData { ["loseType"] = loseType })
            ?.SetHandle(action);

    protected internal override Node[] Layout() =>
    [
        TipCard("Level failed", "Results/crossing", "The tubes are still crossed. Give it another go!",
            GoButton(out okBtn, Icons.Restart, "Try again")),
    ];

    /// <summary>
    /// Sets the type before OnAfterShow reports it; a missing or mistyped entry falls back to
    /// LoseType.Normal.
    /// </summary>
    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        loseType = showData?["loseType"] as LoseType? ?? LoseType.Normal;
        base.OnBeforeShow(showData);
    }

    protected override void OnAfterShow(UIWindowContextData? showData) => Report(Action_LevelFail.show);

    /// <summary>
    /// Not tied to the close button: a retry sends click_try_again first and this once the window
    /// has hidden.
    /// </summary>
    protected override void OnAfterHide(UIWindowContextData? hideData) => Report(Action_LevelFail.close);

    protected override void OnConfirm()
    {
        Report(Action_LevelFail.click_try_again);
        HideView(LevelFailViewExitType.retry);
    }

    protected override void OnDismiss() => HideView(LevelFailViewExitType.close);

    /// <summary>
    /// Only RopeStepLimit counts as a bomb fail; other lose types are sent as false.
    /// </summary>
    private void Report(Action_LevelFail action) => Send_Level_Fail(isBombFail: loseType == LoseType.RopeStepLimit, action);
}
