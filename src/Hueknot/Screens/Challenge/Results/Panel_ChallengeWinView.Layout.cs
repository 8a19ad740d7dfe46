using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge.Results;

public sealed partial class Panel_ChallengeWinView
{
    protected internal override Node[] Layout() =>
    [
        Group(
            Fireworks(),
            Card(width: 840, height: 1060,
                Celebration().At(y: 160),
                Ribbon("Rescued!"),
                CloseButton(out closeBtn),
                Label("You set the painter free!").At(y: -185),
                GoButton(out rateBtn, key: "Continue").At(y: -365))).As(out content),
    ];
}
