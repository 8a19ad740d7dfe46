/*
 * Stacks the guide's layers from back to front: the mask, the root for a lifted target, the tip's
 * bubble and the tapping hand. The order matters, since a target moved into orginRoot has to
 * appear above the mask.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Screens.Widgets;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Guide;

public sealed partial class Panel_CommonGuideView
{
    /// <summary>How far the hand hangs below its target.</summary>
    private const float kHandLength = 220;

    /// <summary>
    /// PointAt gives clickMaskRect the target's size and centre, and ShowTip measures from it to
    /// place the bubble.
    /// </summary>
    internal NodeRect clickMaskRect = null!, content = null!;
    internal Text tip = null!;
    private ClickMaskComp clickMaskComp = null!;
    private Node orginRoot = null!;
    private UISkeletonPlayer hand = null!;

    protected internal override Node[] Layout() =>
    [
        Group().Named("Mask").With(new ClickMaskComp(), out clickMaskComp),
        Group().As(out orginRoot),
        Tile(MinWidth, 140, Label(out tip, "", Theme.BodyText, lines: 2).Stretch(left: 44, bottom: 12, right: 44))
            .As(out content),
        Group(0, 0, Group(0, 0, GuideKit.TappingHand(out hand))).As(out clickMaskRect),
    ];
}
