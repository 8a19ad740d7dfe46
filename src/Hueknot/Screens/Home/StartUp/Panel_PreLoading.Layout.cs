/*
 * Lays out the start-up screen: the app's icon and name over a backdrop, and below them the word
 * Loading with three dots, which are kept in fields because ShowPoints switches them on one by
 * one.
 */
using Hueknot.Engine.Platform;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.StartUp;

public sealed partial class Panel_PreLoading
{
    internal Node Bg = null!, point1 = null!, point2 = null!, point3 = null!;

    protected internal override Node[] Layout() =>
    [
        Backdrop().As(out Bg),
        Icon(Icons.Load("AppIcon"), 460).At(y: 300),
        Title(SystemFacts.ProductName).FontSize(170).Sized(900, 230).At(y: -70),
        Title("Loading").Tinted(Theme.Muted).At(y: -380),
        Point(Theme.Red).At(-64, -480).As(out point1),
        Point(Theme.Yellow).At(0, -480).As(out point2),
        Point(Theme.Blue).At(64, -480).As(out point3),
    ];

    private static Node Point(Color color) => Box(color, radius: 20).Sized(40);
}
