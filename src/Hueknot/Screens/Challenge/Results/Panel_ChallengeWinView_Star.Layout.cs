using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge.Results;

public sealed partial class Panel_ChallengeWinView_Star
{
    internal ThemedButton retryBtn = null!;
    internal ChallengeLevelStarInfoComp StarInfoComp = null!;

    protected internal override Node[] Layout() =>
    [
        Card(width: 840, height: 1260,
            Celebration().At(y: 80),
            View(out StarInfoComp).At(y: 410),
            Ribbon("Rescued!"),
            CloseButton(out closeBtn),
            GoButton(out rateBtn, key: "Continue").At(y: -300),
            WideButton(out retryBtn, Theme.Accent, Icons.Restart, "Retry").At(y: -480),
            Fireworks()).As(out content),
    ];
}
