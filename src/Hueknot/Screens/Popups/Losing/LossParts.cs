/*
 * Builds the nodes that the lost-level pop-ups share: a card that takes its offer button and
 * header from the caller, and round emblems for that header. The emblems all go through Emblem, so
 * they have the same size, sunburst and place, and differ in colour and face.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Losing;

/// <summary>The pieces of the pop-ups that follow a lost level.</summary>
public static class LossParts
{
    /// <summary>The card without its ribbon and picture. It is made for <see cref="NodeModifiers.GrownToFit"/>.</summary>
    public static Node OfferCard(
        out Text tip, out ThemedButton retryBtn, out ThemedButton closeBtn, Node offerButton, params ReadOnlySpan<Node> header) =>
        Card(width: 840, height: 890, header).Holding(
            CloseButton(out closeBtn),
            Label(out tip).FontSize(43).Sized(760, 54).Pivot(Alignment.Bottom).At(Alignment.Bottom, y: 372),
            offerButton.At(Alignment.Bottom, y: 258),
            LinkButton(out retryBtn, "Retry").At(Alignment.Bottom, y: 104));

    /// <summary>
    /// The +3 is fixed text and does not follow a change in the number of moves granted.
    /// </summary>
    public static Node MovesEmblem(Color color) => Emblem(color, Number("+3").FontSize(108));

    public static Node BombEmblem() => Emblem(Theme.Blue, Icon(Icons.Bomb, 176).At(6, 8));

    public static Node HammerEmblem() => Emblem(Theme.Accent, Icon(Icons.Hammer, 156));

    private static Node Emblem(Color color, Node face) =>
        Group(width: 400, height: 400, Sunburst(), Medal(color, 216, face)).At(Alignment.Top, y: -254);
}
