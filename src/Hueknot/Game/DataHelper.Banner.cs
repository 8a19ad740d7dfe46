/*
 * Works out how much canvas height an advert banner needs. GetAdBannerHeight takes the first
 * source that answers: the SDK's pixel height, the iPad rule, then an estimate from the device's
 * screen. Nothing is cached, so each call measures again.
 */
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using Hueknot.Services.Sdk;

namespace Hueknot.Game;

public static partial class DataHelper
{
    private const int kBannerPoints = 50;
    private const float kBannerMargin = 30;
    private const float kMaxBannerRatio = 0.2f;
    private const float kDefaultBannerRatio = 0.0625f;

    /// <summary>
    /// At least 50, which applies when the canvas is lower than about 333 units.
    /// </summary>
    public static float GetPadAdBannerHeight() => Math.Max(kBannerPoints, GameUtil.GetUICanvasSize().Y * 0.15f);

    /// <summary>The room to leave for the advert banner, in canvas units.</summary>
    public static float GetAdBannerHeight()
    {
        float canvasHeight = GameUtil.GetUICanvasSize().Y;
        int pixels = SDKManager.Instance?.GetADBannerHeight() ?? -1;
        Debuger.Log($"AdaptiveBannerHeight:{pixels} Screen.height:{Screen.Height}");
        // Scales pixels to canvas units and adds an eighth: 150 pixels of a 2400 pixel screen on a
        // 1920 unit canvas give 135. A missing SDK manager counts as -1 and falls through.
        if (pixels > 0)
            return canvasHeight * pixels * 1.125f / Screen.Height;
        if (GameUtil.IsIPad())
            return GetPadAdBannerHeight();

        float ratio = EstimateBannerRatio();
        if (ratio > kMaxBannerRatio)
        {
            Debuger.LogError($"GetAdBannerHeight error: {ratio} over max adbanner heightRatio,use 0.2f instead ");
            ratio = kMaxBannerRatio;
        }
        else if (ratio <= 0)
        {
            Debuger.LogError($"GetAdBannerHeight error: use default adbanner heightRatio {kDefaultBannerRatio}");
            ratio = kDefaultBannerRatio;
        }
        // Only the estimate gets the margin: a ratio of 0.0625 on 1920 units gives 120 + 30 = 150.
        return ratio * canvasHeight + kBannerMargin;
    }

    /// <summary>The share of the screen's height that a standard banner takes; 0 or less when the device does not say.</summary>
    private static float EstimateBannerRatio() => SystemFacts.Platform switch
    {
        PlatformKind.IOS when GameUtil.GetIOSDevicePT().Y is > 0 and float points => kBannerPoints / points,
        PlatformKind.Android => (float)(SDKManager.Instance?.GetPXByDP(kBannerPoints) ?? 0) / Screen.Height,
        _ => 0,
    };
}
