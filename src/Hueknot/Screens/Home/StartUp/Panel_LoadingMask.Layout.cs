/*
 * Lays out the loading mask as a column of spinner, notice and retry button, with a close button
 * in the top right corner outside that column; ShowView and its timer then decide which of them
 * are seen.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Home.StartUp;

public sealed partial class Panel_LoadingMask
{
    internal Node panel = null!, rect_loading = null!;
    internal Text txt_notice = null!;
    internal ThemedButton btn_center = null!, btn_close = null!;

    protected internal override Node[] Layout() =>
    [
        Column(spacing: 56,
            Icon(Icons.Load("Icons/spinner"), 170).Spinning(secondsPerTurn: 1.1f).As(out rect_loading),
            Label(out txt_notice, "", Theme.BodyText with { Size = 52, Color = Color.White }, lines: 3),
            GoButton(out btn_center, Icons.Restart, "Try again")).As(out panel),
        RoundButton(out btn_close, Icons.Close, Theme.Red).At(Alignment.TopRight, -104, -136),
    ];
}
