/*
 * Arranges the level's HUD: name, move counter and restart button at the top, the hammer button in
 * a bottom panel, and the praise and finger guide after them. Layout fills the fields through out
 * parameters and As, so they are null until it has run, and OnInit and the refresh methods depend
 * on them.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Screens.Level.Guides;
using Hueknot.Screens.Widgets;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Level.Hud;

public sealed partial class MainLevelComp : IView
{
    /// <summary>Hints lie on the floor, where they cover neither the board nor the barrel.</summary>
    internal const float kHintY = -872;

    internal GameMoveInfoComp moveInfoPanel = null!;
    internal UIShadowTextComp_New levelName = null!;
    /// <summary>
    /// The buttons panel hangs from the top edge of bottomPanel. OnInit makes bottomPanel as tall
    /// as the banner plus the buttons, which lifts the buttons clear of the banner.
    /// </summary>
    internal NodeRect bottomPanel = null!, bottomBtnsPanel = null!;
    internal ThemedButton restartBtn = null!, hammerBtn = null!;
    internal Node hammerADObj = null!, hammerPropObj = null!;
    internal Text hammerPropCountText = null!;
    internal RopeFreeViewAniComp ropeFreeViewAniComp = null!;
    internal FingerGuideComp fingerGuideComp = null!;

    public Node Layout() =>
        Group(
            Title("").Sized(640, 84).At(Alignment.Top, y: -92).With(new UIShadowTextComp_New(), out levelName),
            View(out moveInfoPanel).At(Alignment.Top, y: -208),
            SquareButton(out restartBtn, Icons.Restart).At(Alignment.TopRight, -104, -136),
            Group(0, 0,
                Group(0, 360, HammerButton().At(Alignment.TopRight, -146, -100))
                    .Pivot(Alignment.Top).At(Alignment.Top).FullWidth().As(out bottomBtnsPanel))
                .Pivot(Alignment.Bottom).At(Alignment.Bottom).FullWidth().As(out bottomPanel),
            View(out ropeFreeViewAniComp),
            View(out fingerGuideComp));

    /// <summary>
    /// The count badge and the video dot both belong to this button; RefreshHammerBadge shows one
    /// of them at a time, by whether the player owns a hammer.
    /// </summary>
    private Node HammerButton() =>
        SquareButton(out hammerBtn, Icons.Hammer, Theme.Accent, size: 168)
            .Set<Image>(icon => icon.Node.Sized(136)).Holding(
                Badge(out hammerPropCountText).As(out hammerPropObj),
                Dot(size: 76).Tinted(Theme.Go).Holding(Icon(Icons.Video, 44)).As(out hammerADObj));
}
