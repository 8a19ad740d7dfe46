/*
 * Makes the hammer icon the flyer, which shrinks from scale 3.4 to 1.3, while the medal with the
 * count is a caption and vanishes at take-off.
 */
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Level.Tips;

/// <summary>Says how many blows a hammer level allows.</summary>
public sealed class HammerTipAniComp() : FlyingCountTip(showTime: 1, landingScale: 1.3f), IView
{
    public Node Layout() => Stage(
        Icon(Icons.Hammer, 80).Scaled(3.4f),
        Medal(Theme.Red, 170, Number(out tip2).FontSize(110).Stretch()).At(x: 170, y: -140));
}
