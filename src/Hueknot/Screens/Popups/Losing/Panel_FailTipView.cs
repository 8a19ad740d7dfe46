/*
 * Shows the lost-level card with a picture that fits the level. Layout builds all the pictures at
 * once, and OnBeforeShow switches on the hammer or one of three coloured move emblems. The
 * buttons, reports and exits come from the base class, which gets click_3moves as the offer's
 * action.
 */
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using Hueknot.Game;
using Hueknot.Game.Config;
using static Hueknot.Framework.Styling.WidgetKit;
using static Hueknot.Screens.Popups.Losing.LossParts;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Popups.Losing;

/// <summary>The fail tip of a level that ran out of moves, in the colour of its difficulty, or out of hammer blows.</summary>
[UIResPath("UI/Prefabs/Panel_GameView/Panel_FailTipView")]
public sealed class Panel_FailTipView() : BaseFailTipView<Panel_FailTipView>(Failed_Page_Action.click_3moves)
{
    internal Node movePanel = null!, hammerPanel = null!, normalbg = null!, hardbg = null!, superHardbg = null!;

    protected internal override Node[] Layout() =>
    [
        FailCard("So close! Keep playing?", "Continue",
            Group(
                MovesEmblem(Theme.Blue).As(out normalbg),
                MovesEmblem(Theme.Purple).As(out hardbg),
                MovesEmblem(Theme.Red).As(out superHardbg)).As(out movePanel),
            HammerEmblem().As(out hammerPanel),
            Ribbon("Out of moves")).As(out content),
    ];

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        base.OnBeforeShow(showData);
        bool isHammerLevel = DataHelper.IsHammerLevel(LevelId);
        hammerPanel.SetActive(isHammerLevel);
        movePanel.SetActive(!isHammerLevel);
        // The difficulty emblems lie inside movePanel, which is now off, so their own states do
        // not matter.
        if (isHammerLevel)
            return;

        LevelDifficultType difficulty = DataHelper.GetLevelHardType(LevelId);
        superHardbg.SetActive(difficulty == LevelDifficultType.Super_Hard);
        hardbg.SetActive(difficulty == LevelDifficultType.Hard);
        // Blue is the fallback for any difficulty but Hard and Super_Hard, so exactly one of the
        // three is on.
        normalbg.SetActive(!superHardbg.ActiveSelf && !hardbg.ActiveSelf);
    }
}
