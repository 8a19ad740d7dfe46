using Hueknot.Engine.Rendering;
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using static Hueknot.Framework.Styling.WidgetKit;

namespace Hueknot.Screens.Popups.Props;

/// <summary>Each prop's counter has one look and one place, so that the overlay's covers a window's exactly.</summary>
internal static class PropCounterLook
{
    private const float kWidth = 250;

    public static Node Build(PropAniViewType type, out NodeRect icon, out Text number)
    {
        Sprite sprite = type == PropAniViewType.Coin ? Icons.Coin : Icons.Bucket;
        var copyable = new Template(() => Icon(sprite, 120));
        return Pill(kWidth, 88,
                Number(out number).FontSize(54).Stretch(left: 78, right: 24),
                copyable.Build().At(x: 12 - kWidth / 2).As(out icon))
            .Set<RoundedBox>(pill => pill.BorderWidth = 5)
            .At(Alignment.TopRight, -40 - kWidth / 2, type == PropAniViewType.Coin ? -280 : -136);
    }

    /// <summary>A sum of coins, for the face of a wide button. Its width is steady, so that the row holds still.</summary>
    public static Node CoinTag(out Text sum) =>
        Box(Theme.Ink.WithAlpha(0.3f), RoundedBox.Round).Sized(210, 84).Holding(
            Icon(Icons.Coin, 76).At(Alignment.Left, x: 42),
            Number(out sum).FontSize(52).Stretch(left: 84, right: 18));
}
