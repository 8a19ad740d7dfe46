/*
 * Passes advert calls on to IOSInterface and turns its answers into the values the base class
 * promises. The three ready lists come as JSON text and go through ReadyAds, which gives null when
 * the text cannot be parsed. Tracking permission is asked for asynchronously: the callback waits
 * in a field until the result message arrives. The end of a rewarded video is handled by the base
 * class.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using Hueknot.Framework.Core;
using Hueknot.Framework.Serialization;

namespace Hueknot.Services.Sdk.IOS;

public sealed partial class SDK_IOS
{
    private Action<bool>? m_RequestADPermissionCallback;

    public override void StartAdLogic() => IOSInterface.StartAD();
    public override void SetAutoLoadAdEnable(bool enable) => IOSInterface.SetAutoLoadAdEnable(enable);
    public override void SetPersonalizedAds(bool flag) => IOSInterface.SetPersonalizedAds(flag);
    public override void HiddenAllAds() => IOSInterface.HiddenAllAds();

    public override bool IsCanShowBanner() => IOSInterface.IsBannerReady();
    public override int GetADBannerHeight() => IOSInterface.GetADBannerHeight();

    public override bool ShowOrHideBannerAD(bool show, SDKTargetLayout position)
    {
        if (show)
            IOSInterface.ShowADBannar();
        else
            IOSInterface.HideADBannar();
        // True tells that the request was passed on, not that a banner is visible. The position
        // has no influence here.
        return true;
    }

    public override bool IsCanShowInterstitialAD(string? param) => IOSInterface.IsInterstitialReady(param);
    public override void LoadInterstitialAd() => IOSInterface.LoadInterstitialAD();
    /// <summary>
    /// A text such as "[0,1,0]" becomes a list in which the second price tier has an advert ready.
    /// </summary>
    public override List<int>? GetInterstitialAdsReadyInfo() => ReadyAds(IOSInterface.GetInterstitialReadyAds());

    public override bool ShowInterstitialAD(string? param, int cd, int timeCD)
    {
        IOSInterface.ShowInterstitialAD(param, cd, timeCD);
        // As with the banner, true means handed over; the native side may still show nothing.
        return true;
    }

    public override bool IsCanPlayVideo(string? param) => IOSInterface.IsRewardVideoReady(param);
    public override void LoadVideoAd() => IOSInterface.LoadVideoAD();
    public override List<int>? GetVideoAdsReadyInfo() => ReadyAds(IOSInterface.GetRewardReadyAds());
    /// <summary>
    /// The payload is replaced by an empty text, so it stays out of the base class's log line;
    /// PlayVideoComplete is invoked as usual.
    /// </summary>
    public override void onVideoComplete(string payload) => base.onVideoComplete("");

    public override bool ShowRewardVideo(string? param)
    {
        IOSInterface.ShowRewardVideo(param);
        return true;
    }

    public override bool IsCanShowOpenAd() => IOSInterface.IsOpenAdReady();
    public override void LoadOpenAd() => IOSInterface.LoadOpenAD();
    public override List<int>? GetOpenAdsReadyInfo() => ReadyAds(IOSInterface.GetOpenADReadyAds());

    public override bool ShowOpenAd()
    {
        IOSInterface.ShowOpenAd();
        return true;
    }

    public override bool NeedProcessADPermission() => IOSInterface.NeedProcessADPermission();
    public override bool CheckAdvertisingTrackingEnabled() => IOSInterface.CheckAdvertisingTrackingEnabled();
    public override bool CanRequestADPermission() => IOSInterface.CanRequestADPermission();
    public override bool IsGrantADPermission() => IOSInterface.IsGrantADPermission();

    public override void RequestADPermission(Action<bool>? onResult)
    {
        // Listeners hear of the coming window first, and the callback is in its slot before the
        // native side can answer.
        CallWillShowSystemWindowEvent();
        m_RequestADPermissionCallback = onResult;
        IOSInterface.RequestADPermission();
    }

    /// <summary>
    /// "1" means granted; any other payload, an empty one included, answers false. The slot is
    /// emptied, so a second message goes unheard.
    /// </summary>
    public override void OnRequestADPermissionResultMessage(string payload) =>
        AnswerOnce(ref m_RequestADPermissionCallback, payload == "1");

    /// <summary>
    /// The compiler passes the name of the calling method as operation, so the log tells which of
    /// the three lists was unreadable.
    /// </summary>
    private static List<int>? ReadyAds(string? json, [CallerMemberName] string operation = "")
    {
        try
        {
            // Text that is not a JSON array of integers ends in a JsonException and is reported as
            // null, which callers must tell apart from an empty list.
            return JsonHelper.ToObject<List<int>>(json);
        }
        catch (JsonException error)
        {
            Debuger.LogError($"SDK_IOS: {operation}(): Parse Error: msg = {error.Message}, json = {json}");
            return null;
        }
    }
}
