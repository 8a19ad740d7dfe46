/*
 * Records the heights of the column and its rows at Init, then multiplies the rows by one common
 * factor when SetAdaptHeight is called. The factor is applied to the recorded heights, so repeated
 * calls do not compound, but Init has to come first.
 */
using Hueknot.Engine.UI;
using Hueknot.Framework.Core;
using Hueknot.Framework.Windows;
using Hueknot.Game;

namespace Hueknot.Screens.Home.Classic;

/// <summary>Beside a column's layout: fits the rows to the height that a screen and its advert banner leave them.</summary>
public sealed class MainBottomPanelAdaptComp : BaseUIComponent
{
    private StackLayout layoutGroup = null!;
    private (NodeRect Rect, float Height)[] rects = [];
    private float origin_height;

    public void SetAdaptHeight(float height)
    {
        rectTransform.Height = height;
        float banner = DataHelper.GetAdBannerHeight();
        Debuger.Log($"adbanner height={banner}");
        // When the lack of room exceeds the rows' total height the factor turns negative, so it
        // stops at zero.
        float scale = MathF.Max(0, ScaleFor(height, banner));
        foreach (var row in rects)
            row.Rect.Height = row.Height * scale;
    }

    protected override void OnInit()
    {
        layoutGroup = Node.Get<StackLayout>()!;
        rects = [.. Node.Children.Select(row => (row.Rect, row.Rect.Height))];
        origin_height = rectTransform.Height;
    }

    private float ScaleFor(float height, float banner)
    {
        float padding = layoutGroup.Padding.Bottom;
        if (banner <= padding)
            return height / origin_height;
        // The bottom padding already covers part of the banner. With rows of 580 in a column of
        // 800, padding 220, a banner of 300 and a height of 700, the lack is 180 and the factor
        // about 0.69. The rows then take 400, which is the height less the banner.
        float lack = origin_height + banner - padding - height;
        return lack > 0 ? 1 - lack / rects.Sum(row => row.Height) : (height - banner) / (origin_height - padding);
    }
}
