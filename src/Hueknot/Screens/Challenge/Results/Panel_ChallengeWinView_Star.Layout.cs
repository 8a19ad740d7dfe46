using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge.Results;

public sealed partial class Panel_ChallengeWinView_Star
{
    internal ThemedButton retryBtn = null!;
    internal ChallengeLevelStarInfoComp StarInfoComp = null!;

    protected internal override Node[] Layout() =>
    [
        Group(
            Fireworks(),
            Card(width: 840, height: 1260,
                Celebration().At(y: 50),
                View(out StarInfoComp).At(y: 408),
                Ribbon("Rescued!"),
                CloseButton(out closeBtn),
                GoButton(out rateBtn, key: "Continue").At(y: -300),
                WideButton(out retryBtn, Theme.Accent, Icons.Restart, "Retry").At(y: -480))).As(out content),
    ];
}
