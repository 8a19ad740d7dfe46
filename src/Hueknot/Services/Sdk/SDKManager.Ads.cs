/*
 * Defines the advert calls with defaults for a platform without adverts, and receives the native
 * messages about rewarded videos and the advert configuration. The game fills the callback
 * properties before it shows a video; the messages then invoke them. Platform classes override the
 * virtual calls, and may override the message handlers where a payload differs.
 */
using System.Text.Json.Nodes;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;

namespace Hueknot.Services.Sdk;

public enum SDKTargetLayout { ADPOS_BOTTOM, ADPOS_BOTTOM_LEFT, ADPOS_BOTTOM_RIGHT, ADPOS_TOP, ADPOS_TOP_LEFT, ADPOS_TOP_RIGHT }

// Adverts. A ready-ads list has one entry for each price tier, best first, non-zero where an advert is ready.
public partial class SDKManager
{
    /// <summary>
    /// The event is static, so a listener stays referenced until it unsubscribes, whichever manager
    /// object raises it. Its argument is null when no usable configuration came.
    /// </summary>
    public static event Action<Dictionary<string, string>?>? onSDKReceiveServerConfig;

    /// <summary>A rewarded video ends only through this slot or <see cref="mPlayFailed"/>.</summary>
    public Action? PlayVideoComplete { get; set; }
    /// <summary>
    /// VideoPlayFailed sets the same property, so whichever assignment comes last wins.
    /// </summary>
    public Action? mPlayFailed { get; set; }
    /// <summary>
    /// Invoked by OnRewaredVideoCompleted, not by the message that a video has finished.
    /// </summary>
    public Action? VideoReady { get; set; }

    public virtual void SetAutoLoadAdEnable(bool enable) { }
    public virtual void StartAdLogic() { }
    public virtual void SetPersonalizedAds(bool flag) { }
    public virtual void HiddenAllAds() { }
    public virtual void CallAdLifeCycle(int cycleType) { }

    public virtual bool IsCanShowBanner() => false;
    public virtual bool ShowOrHideBannerAD(bool show, SDKTargetLayout position) => false;
    public virtual bool ShowOrHideBNativeBannerAD(bool show, SDKTargetLayout position) => false;

    /// <summary>In pixels; 0 or less when it is not known.</summary>
    public virtual int GetADBannerHeight() => -1;

    public virtual bool IsCanShowInterstitialAD(string? param) => false;
    public virtual bool ShowInterstitialAD(string? param, int cd, int timeCD) => false;
    public virtual void LoadInterstitialAd() { }
    public virtual List<int>? GetInterstitialAdsReadyInfo() => null;

    /// <summary>
    /// Without an override the answer depends on the platform: true on Android and false elsewhere.
    /// </summary>
    public virtual bool IsCanPlayVideo(string? param) => SystemFacts.IsAndroid;
    public virtual bool ShowRewardVideo(string? param) => false;
    public virtual void LoadVideoAd() { }
    public virtual List<int>? GetVideoAdsReadyInfo() => null;
    /// <summary>
    /// Replaces the earlier action rather than adding to it; null removes it.
    /// </summary>
    public void VideoPlayFailed(Action? action) => mPlayFailed = action;

    public virtual bool IsCanShowOpenAd() => false;
    public virtual bool ShowOpenAd() => false;
    public virtual void LoadOpenAd() { }
    public virtual List<int>? GetOpenAdsReadyInfo() => null;

    public virtual bool NeedProcessADPermission() => false;
    public virtual bool CheckAdvertisingTrackingEnabled() => false;
    public virtual bool CanRequestADPermission() => false;
    /// <summary>
    /// The permission defaults fit together: nothing needs processing or can be requested, and
    /// permission counts as granted, so a platform without such a prompt holds nothing back.
    /// </summary>
    public virtual bool IsGrantADPermission() => true;
    public virtual void RequestADPermission(Action<bool>? onResult) { }

    [NativeMessage]
    public virtual void OnRequestADPermissionResultMessage(string payload) { }

    [NativeMessage]
    public virtual void onVideoComplete(string payload)
    {
        // The property is not cleared after the call, so the same action runs for the next video
        // unless the game replaces it.
        PlayVideoComplete?.Invoke();
        Debuger.Log("reward video play complete" + payload);
    }

    [NativeMessage]
    public virtual void onVideoFailed(string payload)
    {
        mPlayFailed?.Invoke();
        Debuger.Log("reward video play failed");
    }

    /// <summary>
    /// Tells the game that a video is ready; the end of a video comes through onVideoComplete.
    /// </summary>
    [NativeMessage]
    public virtual void OnRewaredVideoCompleted() => VideoReady?.Invoke();

    [NativeMessage]
    public virtual void GetAdServerConfig(string payload)
    {
        // Stays null unless the whole payload is accepted, so listeners never see part of a
        // configuration.
        Dictionary<string, string>? config = null;
        // Every member must be a JSON string: {"a":"1","b":2} is rejected as a whole because of b,
        // while {} gives an empty dictionary. Parse refuses duplicate names, so ToDictionary
        // cannot meet the same key twice. An empty payload is rejected without a log line.
        if (JsonPayload.Parse(payload, out _) is JsonObject json && json.All(member => json.Text(member.Key) is not null))
            config = json.ToDictionary(member => member.Key, member => json.Text(member.Key)!);
        else if (payload.Length > 0)
            Debuger.LogError($"广告服务器配置数据解析失败, data = {payload}");
        // Raised for rejected payloads as well, so a listener that waits for the configuration
        // learns that none came.
        onSDKReceiveServerConfig?.Invoke(config);
    }
}
