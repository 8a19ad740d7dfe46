using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;
using Hueknot.Framework.Windows;
using Hueknot.Game.Config;
using Hueknot.Screens.Popups.Guide;
using Hueknot.Screens.Popups.Rating;
using Hueknot.Services.Sdk;

namespace Hueknot.Screens.Popups;

/// <summary>Decides which pop-ups follow a won level, and queues them for the home screen.</summary>
public sealed class CheckToShowPopWindowCtrl : Singleton<CheckToShowPopWindowCtrl>
{
    private const int kFirstRatingLevel = 20;
    private const int kLastOSVersionWithoutRating = 25;

    public void CheckPopWindowWhenLevelStart(LevelChallengeConfig? challengeConfig, int finishedLevelId, NodeRect? guideRect)
    {
        CheckToShowComment(finishedLevelId);
        CheckToShowChallengeGuide(guideRect);
    }

    /// <summary>
    /// As the home screen opens on a win, the pop-ups that will follow it draw themselves unseen (<see
    /// cref="UIManager.PrepareWindow"/>) while the screen's entrance plays, and their first frame does less.
    /// </summary>
    public void PreparePopWindowsForWin(int finishedLevelId)
    {
        if (WouldShowComment(finishedLevelId))
            UIManager.Instance.PrepareWindow(typeof(Panel_Comment));
    }

    /// <summary>Answers whether the rating pop-up is in the queue.</summary>
    public bool CheckToShowComment(int finishedLevelId)
    {
        if (!WouldShowComment(finishedLevelId))
            return false;
        // It may still be waiting from the win before.
        if (!PopWindowManager.Instance.IsExistWindow<Panel_Comment>())
            PopWindowManager.Instance.AddWindow<Panel_Comment>(PopWindowScene.StartLevel);
        return true;
    }

    private static bool WouldShowComment(int finishedLevelId) =>
        SystemFacts.Language != DeviceLanguage.French && finishedLevelId >= kFirstRatingLevel
        && SDKManager.Instance?.GetOSIntVersion() is not (> 0 and <= kLastOSVersionWithoutRating)
        && !Panel_Comment.HasShownCommentView();

    public void CheckToShowChallengeGuide(NodeRect? guideRect)
    {
        if (!IsOnScreen())
            return;
        var guide = new Panel_CommonGuideView.CommonGuideViewData { guideRectt = guideRect, bgColor = Color.Clear };
        PopWindowManager.Instance.AddWindow<Panel_CommonGuideView>(
            PopWindowScene.StartLevel, new() { ["viewData"] = guide }, IsOnScreen);

        bool IsOnScreen() => guideRect?.Node.OrNull() is { ActiveInHierarchy: true };
    }
}
