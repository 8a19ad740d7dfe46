/*
 * Supplies the texts, bomb emblem and ribbon of a lost-level card, while the base class wires the
 * buttons.
 */
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;
using static Hueknot.Framework.Styling.WidgetKit;
using static Hueknot.Services.Analytics.StatisticsHelper;

namespace Hueknot.Screens.Popups.Losing;

/// <summary>The fail tip of a level whose bomb went off.</summary>
[UIResPath("UI/Prefabs/Panel_GameView/Panel_SingleRopeFailTipView")]
public sealed class Panel_SingleRopeFailTipView()
    : BaseFailTipView<Panel_SingleRopeFailTipView>(Failed_Page_Action.click_defuse_bomb)
{
    /// <summary>
    /// The card must be stored in content, because the base class's OnBeforeShow grows it to fit
    /// the tip.
    /// </summary>
    protected internal override Node[] Layout() =>
        [FailCard("Defuse the bomb to keep playing.", "Defuse Bomb", LossParts.BombEmblem(), Ribbon("Boom!")).As(out content)];
}
