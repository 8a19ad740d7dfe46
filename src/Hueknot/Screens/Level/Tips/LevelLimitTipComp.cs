/*
 * Owns the four level tips and plays one of them per call of ShowWithAni. The tests run in order
 * of precedence: a hammer level, then the guide level, then a hard level at its start, and the
 * moves toast for the rest. The flying tips and the banner take onfinish and run it when they end,
 * while the toast leaves it to this class. Init and hiding are passed on to the tips through the
 * Tips list.
 */
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using Hueknot.Screens.Level.Guides;
using Hueknot.Screens.Level.Hud;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Level.Tips;

/// <summary>Chooses the tip that opens or resumes a level.</summary>
public sealed class LevelLimitTipComp : BaseUIComponent, IView
{
    internal MoveTipAniComp moveTipAniComp = null!;
    internal ToastMovesTipComp toastMovesTipComp = null!;
    internal HammerTipAniComp hammerTipAniComp = null!;
    internal HardTipAniComp hardTipAniComp = null!;

    /// <summary>
    /// A tip left out of this list would be neither initialised nor hidden with its parent.
    /// </summary>
    private BaseUIComponent[] Tips => [moveTipAniComp, toastMovesTipComp, hammerTipAniComp, hardTipAniComp];

    public Node Layout() =>
        Group(View(out toastMovesTipComp), View(out moveTipAniComp), View(out hammerTipAniComp), View(out hardTipAniComp));

    /// <param name="onfinish">Runs when play may begin: at once under a toast, else when the tip ends or is tapped.</param>
    public void ShowWithAni(MainLevelComp mainLevelComp, Action? onfinish, bool isStart, LevelConfig? levelConfig)
    {
        Show(isAnimate: true);
        var counter = mainLevelComp.moveInfoPanel;
        if (mainLevelComp.IsHammerLevel())
        {
            hammerTipAniComp.ShowWithAni(
                counter.hammerContent, onfinish, Wording("Crush the gem bolts to untwist all the tubes!", "Continue with"));
        }
        else if (levelConfig?.levelId == FingerGuideComp.GuideLevelId)
        {
            moveTipAniComp.ShowWithAni(counter.normalContent, onfinish, Wording("Beat this level in", "Continue with"));
        }
        else if (isStart && DataHelper.GetLevelHardType(levelConfig) is not LevelDifficultType.Normal and var hardType)
        {
            // A hard level that is resumed fails the isStart test and gets the toast instead, so
            // the banner does not interrupt play again.
            hardTipAniComp.ShowWithAni(hardType, onfinish);
        }
        else
        {
            toastMovesTipComp.ShowWithAni(null, Wording("Beat this level in {0} moves", "Continue with {0} moves"));
            onfinish?.Invoke();
        }

        string Wording(string atStart, string afterContinue) => DataHelper.GetLocalizationText(isStart ? atStart : afterContinue);
    }

    protected override void OnInit() => Array.ForEach(Tips, tip => tip.Init());

    /// <summary>
    /// Hiding a tip in mid-run ends it without its callback, so onfinish does not run when the
    /// parent is hidden first.
    /// </summary>
    protected override void OnBeforeHide() => Array.ForEach(Tips, tip => tip.Hide(isAnimate: true));
}
