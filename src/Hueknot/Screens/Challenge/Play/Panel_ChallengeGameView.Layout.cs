using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge.Play;

public sealed partial class Panel_ChallengeGameView
{
    internal Node levelPanel = null!;
    internal Text levelName = null!;
    internal ThemedButton closeBtn = null!, restartBtn = null!;
    internal TimeInfoComp timeInfoComp = null!;
    internal CountDownComp countDownComp = null!;

    // The title and the clock keep higher than in a normal level, to leave room for the tank.
    protected internal override Node[] Layout() =>
    [
        SquareButton(out closeBtn, Icons.Back).At(Alignment.TopLeft, 104, -120),
        SquareButton(out restartBtn, Icons.Restart).At(Alignment.TopRight, -104, -120),
        Title(out levelName).FontSize(56).At(Alignment.Top, y: -58).As(out levelPanel),
        View(out timeInfoComp).At(Alignment.Top, y: -154),
        View(out countDownComp).At(y: -190),
    ];
}
