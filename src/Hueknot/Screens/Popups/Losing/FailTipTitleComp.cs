/*
 * Sizes a title ribbon to its text; AdjustBgSize measures the text as it stands, so call it after
 * each text change.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Styling;
using Hueknot.Framework.Windows;

namespace Hueknot.Screens.Popups.Losing;

/// <summary>A title ribbon as long as its text.</summary>
public sealed class FailTipTitleComp : BaseUIComponent, IView
{
    private const float kTxtOffsetWithBg = 190;
    private const float kMinBglength = 430;
    private const float kMaxBglength = 940;

    internal Text tip = null!;

    public Node Layout() => WidgetKit.Ribbon(out tip);

    /// <summary>
    /// A text 300 wide gives 490; one of 200 gives 390, raised to 430.
    /// </summary>
    public void AdjustBgSize() =>
        rectTransform.Width = Math.Clamp(tip.PreferredWidth + kTxtOffsetWithBg, kMinBglength, kMaxBglength);
}
