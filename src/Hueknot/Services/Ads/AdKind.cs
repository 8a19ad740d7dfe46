/*
 * Bundles the SDK calls for testing, loading and listing one kind of advert, so that
 * ADGlobalLoader can work on any kind without subclasses. The three instances hold only delegates;
 * the manager is looked up on each call.
 */
using Hueknot.Services.Sdk;

namespace Hueknot.Services.Ads;

/// <summary>The native operations that load one kind of advert.</summary>
internal sealed class AdKind(Func<SDKManager, bool> isReady, Action<SDKManager> load, Func<SDKManager, List<int>?> readyAds)
{
    public static AdKind Video { get; } =
        new(sdk => sdk.IsCanPlayVideo(AdDefine.kPlacement), sdk => sdk.LoadVideoAd(), sdk => sdk.GetVideoAdsReadyInfo());

    public static AdKind Interstitial { get; } = new(
        sdk => sdk.IsCanShowInterstitialAD(AdDefine.kPlacement), sdk => sdk.LoadInterstitialAd(),
        sdk => sdk.GetInterstitialAdsReadyInfo());

    public static AdKind Open { get; } =
        new(sdk => sdk.IsCanShowOpenAd(), sdk => sdk.LoadOpenAd(), sdk => sdk.GetOpenAdsReadyInfo());

    /// <summary>
    /// Without a manager no advert is ready, and DoLoad does nothing.
    /// </summary>
    public bool IsAdReady() => SDKManager.Instance is { } sdk && isReady(sdk);

    public List<int>? GetReadyAdsInfo() => SDKManager.Instance is { } sdk ? readyAds(sdk) : null;

    public void DoLoad()
    {
        if (SDKManager.Instance is { } sdk)
            load(sdk);
    }
}
