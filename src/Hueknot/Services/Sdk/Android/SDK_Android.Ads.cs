/*
 * Passes ad requests to the Java object by name and turns its answers into bools, heights and
 * lists. The calls for banners, interstitials, reward videos and open ads share three helpers:
 * Load, ShowOrHide and ReadyAds. Apart from the flag that keeps the ad logic from being started
 * twice, no ad state is kept here; readiness is asked of the native side each time.
 */
using System.Globalization;

namespace Hueknot.Services.Sdk.Android;

public sealed partial class SDK_Android
{
    private bool m_AdFlag;

    /// <summary>
    /// The numbers 0, 1 and 2 go to LoadAdByType, so the order of the names must match what the
    /// native side expects.
    /// </summary>
    public enum AdType { RewardAd, InterstitialAd, OpenAd }

    public override void SetAutoLoadAdEnable(bool enable) => Call("SetAutoLoadAd", enable);
    public override void SetPersonalizedAds(bool flag) => Call("SetPersonalizedAds", flag);
    public override void HiddenAllAds() => Call("HiddenAllAds");

    public override void StartAdLogic()
    {
        if (!m_AdFlag)
            Call("StartAdLogic");
        // Set after the first request, whatever came of it, so later ones make no native call.
        m_AdFlag = true;
    }

    public override bool IsCanShowBanner() => Call<bool>("IsBannerSuc");
    public override int GetADBannerHeight() => Call<int>("GetAdaptiveBannerHeight");

    public override bool ShowOrHideBannerAD(bool show, SDKTargetLayout position) =>
        ShowOrHide(show, position, "ShowBottomADBannar", "HiddenBottomADBannar");

    public override bool ShowOrHideBNativeBannerAD(bool show, SDKTargetLayout position) =>
        ShowOrHide(show, position, "ShowNativeADBannar", "HiddenNativeADBannar");

    public override bool IsCanShowInterstitialAD(string? param) => Call<bool>("IsInterstitialADSuc", param ?? "");
    public override void LoadInterstitialAd() => Load(AdType.InterstitialAd);
    public override List<int>? GetInterstitialAdsReadyInfo() => ReadyAds("GetInterstitialReadyInfo");

    public override bool ShowInterstitialAD(string? param, int cd, int timeCD)
    {
        // Without a param both cooldown arguments go out as 0, whatever the caller gave.
        Call("ShowInterstitialAD", param is null ? ["", 0, 0] : [param, cd, timeCD]);
        // Says that the request was made, not that an ad was shown.
        return true;
    }

    public override bool IsCanPlayVideo(string? param) => Call<bool>("IsRewardVideoSuc", param ?? "");
    public override void LoadVideoAd() => Load(AdType.RewardAd);
    public override List<int>? GetVideoAdsReadyInfo() => ReadyAds("GetRewardVideoReadyInfo");

    public override bool ShowRewardVideo(string? param)
    {
        Call("ShowRewardVideo", param ?? "");
        return true;
    }

    public override bool IsCanShowOpenAd() => Call<bool>("IsOpenAdSuc");
    public override bool ShowOpenAd() => Call<bool>("ShowOpenAd");
    public override void LoadOpenAd() => Load(AdType.OpenAd);
    public override List<int>? GetOpenAdsReadyInfo() => ReadyAds("GetOpenAdReadyInfo");

    private void Load(AdType type) => Call("LoadAdByType", (int)type);

    private bool ShowOrHide(bool show, SDKTargetLayout position, string showMethod, string hideMethod)
    {
        // The native side gets the layout's name without its prefix and in lower case, so ADPOS_X
        // would go out as "x". Hiding needs no position.
        if (show)
            Call(showMethod, position.ToString().Replace("ADPOS_", "").ToLowerInvariant());
        else
            Call(hideMethod);
        return true;
    }

    /// <summary>
    /// Reads a list such as "1,x,3" as 1 and 3, skipping pieces that are not numbers. Null means
    /// that there was no answer or an empty one; an empty list means that nothing in it could be
    /// read.
    /// </summary>
    private List<int>? ReadyAds(string method)
    {
        if (Call<string>(method) is not { Length: > 0 } answer)
            return null;
        var tiers = new List<int>();
        foreach (string piece in answer.Split(','))
        {
            if (int.TryParse(piece, CultureInfo.InvariantCulture, out int tier))
                tiers.Add(tier);
        }
        return tiers;
    }
}
