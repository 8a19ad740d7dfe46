using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Level.Tips;

/// <summary>Introduces the move counter in the first level.</summary>
public sealed class MoveTipAniComp() : FlyingCountTip(showTime: 2, landingScale: 0.3f), IView
{
    public Node Layout() => Stage(
        Number(out tip2).FontSize(266).Sized(330, 340),
        Label(out _, "moves", Lettering).At(y: -330));
}
