/*
 * Builds the coin pop-up's card, with the reward, the close button and the video button that
 * OnInit wires to WatchVideo. The coin counter is a sibling of the card, so it is not part of
 * content.
 */
using Hueknot.Framework.Styling;
using Hueknot.Screens.Popups.Shared;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Earn;

public sealed partial class Panel_EarnCoinView
{
    internal ThemedButton PayBtn1 = null!;

    protected internal override Node[] Layout() =>
    [
        Card(width: 840, height: 960,
            Sunburst(560).At(y: 160),
            Ribbon("Get coins"),
            CloseButton(out closeBtn),
            Art(Icons.Load("Props/coins")).At(y: 190),
            Number($"+{kCoinsPerVideo}").FontSize(104).Sized(400, 130).Outlined(Theme.Ink, 9).At(y: 20),
            Label("Watch a video to get free coins").At(y: -130),
            GoButton(out PayBtn1, Icons.Video, "Free").With(new RewardedVideoButton()).At(y: -315)).As(out content),
        CoinCounter(),
    ];
}
