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

    /// <summary>Answers whether the rating pop-up is in the queue.</summary>
    public bool CheckToShowComment(int finishedLevelId)
    {
        if (SystemFacts.Language == DeviceLanguage.French || finishedLevelId < kFirstRatingLevel
            || SDKManager.Instance?.GetOSIntVersion() is > 0 and <= kLastOSVersionWithoutRating
                || Panel_Comment.HasShownCommentView())
            return false;
        // It may still be waiting from the win before.
        if (!PopWindowManager.Instance.IsExistWindow<Panel_Comment>())
            PopWindowManager.Instance.AddWindow<Panel_Comment>(PopWindowScene.StartLevel);
        return true;
    }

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
