/*
 * Lays out the lives pop-up: the heart with the count, the wait for the next life, a tip and the
 * refill button, with the coin counter beside the card. The texts that change are handed out as
 * fields, which RefreshHp and SetHPCountDownNum fill in the other half of the class.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Screens.Popups.Props;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Earn;

public sealed partial class Panel_EarnHPView
{
    internal ThemedButton okBtn = null!;
    internal Node coinPanel = null!;
    /// <summary>
    /// The tip starts empty and gets its text from RefreshHp, before the card is grown to fit it.
    /// </summary>
    internal Text HpCountNum = null!, countDownTxt = null!, tip = null!;

    protected internal override Node[] Layout() =>
    [
        Card(width: 840, height: 1020,
            Sunburst(460).At(Alignment.Top, y: -270),
            Ribbon("More lives"),
            CloseButton(out closeBtn),
            Icon(Icons.Heart, 280).At(Alignment.Top, y: -270).Holding(Number(out HpCountNum).FontSize(124).At(y: 10)),
            Well(640, 116,
                Caption("Next life in").FontSize(44).Aligned(Alignment.Left).Stretch(left: 40, right: 300),
                Pill(260, 84,
                    Icon(Icons.Clock, 52).At(Alignment.Left, x: 50),
                    Number(out countDownTxt, "00:00").FontSize(48).Stretch(left: 80, right: 24)).At(Alignment.Right, x: -148))
                .At(Alignment.Top, y: -510),
            Label(out tip).At(y: -160),
            RefillButton().At(Alignment.Bottom, y: 165)).As(out content),
        CoinCounter(),
    ];

    private Node RefillButton()
    {
        Node button = GoButton(out okBtn);
        // The price tag is kept as coinPanel so that RefreshHp can hide it when the lives are full
        // and the button costs nothing.
        okBtn.Content.Holding(PropCounterLook.CoinTag(out Text price).As(out coinPanel));
        price.Value = $"{kRefillPrice}";
        return button;
    }
}
