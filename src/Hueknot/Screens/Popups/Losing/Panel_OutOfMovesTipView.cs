/*
 * Runs the pop-up that follows a lost level and hands the player's choice to the callback given to
 * ShowView. The level and lose type travel as context data, and OnBeforeShow turns them into
 * pictures and texts. Unlike a plain exit button, the offer button asks for a video and leaves
 * only from the video's callback. Every choice ends in Leave.
 */
using Hueknot.Framework.Events;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Screens.Level.Control;
using Hueknot.Screens.Widgets;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Popups.Losing;

public enum OutOfMovesViewExitType
{
    retry,

    /// <summary>The player has watched the video, and plays on.</summary>
    useCoin,
    close,
}

/// <summary>Follows every lost normal level: a video buys three more moves, or defuses the bomb.</summary>
[UIResPath("UI/Prefabs/NormalGameView/Panel_OutOfMovesTipView")]
public sealed partial class Panel_OutOfMovesTipView : BaseLossView<OutOfMovesViewExitType>
{
    private LoseType m_LoseType;

    public static void ShowView(int levelId, LoseType loseType, Action<OutOfMovesViewExitType>? action)
    {
        var data = new UIWindowContextData { ["levelId"] = levelId, ["loseType"] = loseType };
        UIManager.Instance.ShowWindow<Panel_OutOfMovesTipView>(data)?.SetHandle(action);
    }

    public static void HideView() => UIManager.Instance.HideWindow<Panel_OutOfMovesTipView>();

    protected override void OnInit()
    {
        base.OnInit();
        OnClick(okBtn, OnOKBtnClick);
    }

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        // A missing lose type counts as Normal, which shows the out-of-moves side.
        m_LoseType = showData?["loseType"] as LoseType? ?? LoseType.Normal;

        bool isBomb = m_LoseType != LoseType.Normal, isHammerLevel = DataHelper.IsHammerLevel(LevelId);
        bombPanel.SetActive(isBomb);
        movePanel.SetActive(!isBomb);
        // Both emblems lie in movePanel, so on a bomb loss this choice is not seen.
        hammerEmblem.SetActive(isHammerLevel);
        movesEmblem.SetActive(!isHammerLevel);
        title.SetLocalizationText(isBomb ? "Boom!" : "Out of moves");
        tip.SetLocalizationText(isBomb ? "Defuse the bomb to keep playing." : "Add 3 moves to keep playing");
        okBtn.Label.SetLocalizationText(isBomb ? "Defuse Bomb" : "Add 3 moves");
        content.GrownToFit(tip);
    }

    protected override void OnAfterShow(UIWindowContextData? showData) => Report(Action_NoMoves.show);

    /// <summary>
    /// Sent at every hide, whatever the exit: a retry reports click_try_again and then close.
    /// </summary>
    protected override void OnAfterHide(UIWindowContextData? hideData) => Report(Action_NoMoves.close);

    protected override void OnDismiss() => Leave(OutOfMovesViewExitType.close);

    protected override void OnRetryBtnClick()
    {
        Report(Action_NoMoves.click_try_again);
        Leave(OutOfMovesViewExitType.retry);
    }

    private void OnOKBtnClick()
    {
        Report(Action_NoMoves.click_keep_playing);
        // The window stays up while the video is asked for, so the player can still retry or close
        // if the callback does not come.
        NormalGameUICtr.TryToWatchVideo(Scenes_ShowAd.level_failed, () => Leave(OutOfMovesViewExitType.useCoin));
    }

    private void Leave(OutOfMovesViewExitType exitType)
    {
        // The callback runs while the window is still up; Hide follows it.
        TakeHandle()?.Invoke(exitType);
        Hide();
    }

    private void Report(Action_NoMoves action) => Send_No_Moves(m_LoseType == LoseType.RopeStepLimit, action);
}
