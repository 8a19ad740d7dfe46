using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Challenge.Results;

public sealed partial class Panel_ChallengeRestartTipView
{
    internal ThemedButton btn_no = null!;

    protected internal override Node[] Layout() =>
        [Body(footHeight: 360, LinkButton(out btn_no, "Not now").At(Alignment.Bottom, y: 115))];
}
