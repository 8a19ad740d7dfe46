/*
 * Builds the rating card and fills the fields that the rest of the class wires up and updates. The
 * number of StarItem views in the row also sets what counts as full marks, because OnInit collects
 * the stars from that row.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Rating;

public sealed partial class Panel_Comment
{
    internal ThemedButton rateBtn = null!, closeBtn = null!;
    internal Text lb_describe1 = null!, lb_describe2 = null!;
    /// <summary>
    /// Holds nothing but StarItem views: OnInit reads a StarItem from each child, and child order
    /// becomes the star's index.
    /// </summary>
    private Node starGroup = null!;

    // The texts hang from the top and the controls stand on the bottom, so that the card can grow between them.
    protected internal override Node[] Layout() =>
    [
        Card(width: 880, height: 1010,
            Sunburst(380).At(Alignment.Top, y: -200),
            Icon(Icons.Heart, 220).At(Alignment.Top, y: -200),
            CloseButton(out closeBtn),
            Title(out lb_describe1).Sized(780, 80).At(Alignment.Top, y: -410),
            Label(out lb_describe2).Sized(600, 116).Aligned(Alignment.Top).At(Alignment.Top, y: -524),
            Row(spacing: 6, [.. Enumerable.Range(0, 5).Select(_ => View<StarItem>())])
                .At(Alignment.Bottom, y: 338).As(out starGroup),
            GoButton(out rateBtn, key: "Rate").At(Alignment.Bottom, y: 150)
                .Set<ThemedButton>(button => button.Colors = button.Colors with { Disabled = Color.White })).As(out content),
    ];
}
