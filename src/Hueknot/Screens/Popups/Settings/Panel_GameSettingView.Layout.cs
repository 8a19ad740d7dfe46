/*
 * Builds the card of the home screen's settings and fills the controls that the rest of the class
 * wires up and resizes.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Settings;

public sealed partial class Panel_GameSettingView
{
    internal ThemedButton btn_close = null!, btn_Ok = null!, contactUs_btn = null!;
    internal SettingSwitches switches = null!;
    internal Text versionTxt = null!;

    /// <summary>
    /// The card may lose the height of btn_Ok. The rows hang from the top and keep their places,
    /// while the version line is tied to the bottom and moves up with it.
    /// </summary>
    protected internal override Node[] Layout() =>
    [
        Card(width: 840, height: 910,
            Ribbon("Settings"),
            CloseButton(out btn_close),
            View(out switches, new SettingSwitches(width: 700)).At(Alignment.Top, y: -272),
            WideButton(out contactUs_btn, Theme.Blue, Icons.Mail, "Contact us", width: 700, height: 136)
                .At(Alignment.Top, y: -532),
            WideButton(out btn_Ok, Theme.Go, Icons.Home, "Home", width: 700, height: 136).At(Alignment.Top, y: -696),
            Row(spacing: 12, Caption("Version").Fit(), Caption(out versionTxt).Fit()).At(Alignment.Bottom, y: 88))
            .As(out content),
    ];
}
