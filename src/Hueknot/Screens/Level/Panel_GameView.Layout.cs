/*
 * Creates the level screen's parts, with the hammer mask last in the list and the limit animation
 * first. Layout fills the fields through out parameters, so it must have run before OnInitEnd
 * initialises the parts and connects their handlers, and before Overlays is read.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Screens.Level.Hammer;
using Hueknot.Screens.Level.Hud;
using Hueknot.Screens.Level.Tips;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Level;

public sealed partial class Panel_GameView
{
    internal ThemedButton settingBtn = null!;
    internal MainLevelComp mainLevelComp = null!;
    internal LevelLimitTipComp levelLimitTipComp = null!;
    internal HammerMaskComp hammerMaskComp = null!;
    internal HammerLevelMaskComp hammerLevelMaskComp = null!;
    internal RopeLimitLevelAniComp ropeLimitLevelAniComp = null!;

    // The tap catcher of hammer levels lies behind the buttons, which stay usable.
    protected internal override Node[] Layout() =>
    [
        View(out ropeLimitLevelAniComp),
        View(out hammerLevelMaskComp),
        SquareButton(out settingBtn, Icons.Gear).At(Alignment.TopLeft, 104, -136),
        View(out mainLevelComp),
        View(out levelLimitTipComp),
        View(out hammerMaskComp),
    ];
}
