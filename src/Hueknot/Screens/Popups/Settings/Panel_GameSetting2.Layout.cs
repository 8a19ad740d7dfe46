/*
 * Lays out the drop-down around a gear button at the centre of settingRoot, so moving that one
 * node to the level's gear carries the pointer and the card along.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Settings;

public sealed partial class Panel_GameSetting2
{
    internal ThemedButton btn_setting = null!, btn_exit = null!;
    internal SettingSwitches switches = null!;

    private NodeRect settingRoot = null!;

    /// <summary>
    /// The turned square reaches about 45 above its centre, to -79, and so shows as a tip above the
    /// card's top edge at -116.
    /// </summary>
    protected internal override Node[] Layout() =>
    [
        Group(width: 0, height: 0,
            Box(Theme.Cream, radius: 10).Named("Pointer").Sized(64).Turned(45).At(y: -124),
            Card(width: 720, height: 588,
                View(out switches, new SettingSwitches(width: 640)).At(Alignment.Top, y: -192),
                WideButton(out btn_exit, Theme.Red, Icons.Home, "Leave level", height: 136).At(Alignment.Bottom, y: 132))
                .Set<RoundedBox>(card => card.Radius = 48).Pivot(Alignment.TopLeft).At(-76, -116),
            SquareButton(out btn_setting, Icons.Gear)).At(-436, 824).As(out settingRoot),
    ];
}
