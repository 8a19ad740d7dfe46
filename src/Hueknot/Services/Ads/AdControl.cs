/*
 * Stands between the game and SDKManager, and answers false to readiness and show calls while
 * there is no manager. A failed readiness test of a video, interstitial or open advert also starts
 * a load through ReadyOrLoad, if loading is allowed. Showing a video or interstitial prompts its
 * global loader to fetch the next one.
 */
using Hueknot.Services.Sdk;

namespace Hueknot.Services.Ads;

/// <summary>Passes readiness and show calls on to the bridge, and loads the adverts where the native SDK does not.</summary>
public sealed partial class AdControl : Component
{
    private const float VideoReloadDelay = 10;

    private static SDKManager? Sdk => SDKManager.Instance;

    public bool IsCanShowInterstitialAD(string? param) =>
        ReadyOrLoad(Sdk?.IsCanShowInterstitialAD(param), static sdk => sdk.LoadInterstitialAd());

    public bool IsCanPlayVideo(string? param) => ReadyOrLoad(Sdk?.IsCanPlayVideo(param), static sdk => sdk.LoadVideoAd());

    public bool IsCanShowOpenAd() => ReadyOrLoad(Sdk?.IsCanShowOpenAd(), static sdk => sdk.LoadOpenAd());

    public bool IsCanShowBanner() => Sdk?.IsCanShowBanner() ?? false;

    public bool ShowInterstitialAD(string? param, int cd, int timeCD)
    {
        m_InterstitialGlobalLoader?.Reset();
        // The next tick then loads even if an advert still counts as ready.
        m_InterstitialGlobalLoader?.ForceLoadOnceOnNextTick();
        return Sdk?.ShowInterstitialAD(param, cd, timeCD) ?? false;
    }

    public bool ShowRewardVideo(string? param)
    {
        if (m_VideoGlobalLoader is { } loader)
        {
            loader.Reset();
            // Loads ten seconds later even if AllowLoadADNow is false by then.
            StartRoutine(loader.LoadOnce_IgnoreCheck(VideoReloadDelay));
        }
        return Sdk?.ShowRewardVideo(param) ?? false;
    }

    public bool ShowOpenAd() => Sdk?.ShowOpenAd() ?? false;

    public bool ShowOrHideBannerAD(bool active) => Sdk?.ShowOrHideBannerAD(active, SDKTargetLayout.ADPOS_BOTTOM) ?? false;

    public void SetPlayVideoComplete(Action? action) => Sdk?.PlayVideoComplete = action;

    public void SetVideoPlayFailed(Action? action) => Sdk?.VideoPlayFailed(action);

    private bool ReadyOrLoad(bool? isReady, Action<SDKManager> load)
    {
        // Null means that there is no SDK, and starts no load. The result stays false even when a
        // load starts here, so the caller has to ask again later.
        if (isReady == false && AllowLoadADNow() && Sdk is { } sdk)
            load(sdk);
        return isReady ?? false;
    }
}
