/*
 * Builds the invitation card: the tank picture, a ribbon and a title for the two lines of text,
 * and the buttons. Layout fills the fields that OnInit wires up and OnBeforeShow writes to, so it
 * has to run before both.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Rope.Layouts;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge.Results;

public sealed partial class Panel_PlayChallengeTipView
{
    internal Text lb_describe1 = null!, lb_describe2 = null!;
    internal ThemedButton noBtn = null!;

    protected internal override Node[] Layout() =>
    [
        Card(width: 840, height: 1140,
            Tank.Picture(out gayAni, waterHeight: 0.48f).At(y: 195),
            Ribbon(out lb_describe1),
            CloseButton(out closeBtn),
            Title(out lb_describe2).At(y: -140),
            GoButton(out rateBtn, Icons.Play, "Play").At(y: -295),
            LinkButton(out noBtn, "Not now").At(y: -455)).As(out content),
    ];
}
