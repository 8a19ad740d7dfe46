/*
 * Lays out the card with the pictures for every kind of loss at once. The moves and hammer emblems
 * lie inside movePanel and the bomb has bombPanel to itself, so OnBeforeShow first picks the panel
 * and then the emblem within it.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Screens.Popups.Shared;
using static Hueknot.Framework.Styling.WidgetKit;
using static Hueknot.Screens.Popups.Losing.LossParts;

namespace Hueknot.Screens.Popups.Losing;

public sealed partial class Panel_OutOfMovesTipView
{
    internal ThemedButton okBtn = null!;
    internal Node movePanel = null!, bombPanel = null!;

    private Node movesEmblem = null!, hammerEmblem = null!;
    private Text title = null!;

    protected internal override Node[] Layout() =>
    [
        OfferCard(out tip, out retryBtn, out closeBtn,
            GoButton(out okBtn, Icons.Video).With(new RewardedVideoButton { StaysPressable = true }),
            Group(MovesEmblem(Theme.Blue).As(out movesEmblem), HammerEmblem().As(out hammerEmblem)).As(out movePanel),
            BombEmblem().As(out bombPanel),
            Ribbon(out title)).As(out content),
    ];
}
