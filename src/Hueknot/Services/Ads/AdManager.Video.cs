using System.Collections;
using Hueknot.Data;
using Hueknot.Framework.Core;
using Hueknot.Services.Sdk;

namespace Hueknot.Services.Ads;

// Rewarded videos, which end only through the native side's complete or failed message.
public sealed partial class AdManager
{
    private const float VideoGuardSeconds = 0.5f;
    private const float VideoElapseSeconds = 25;

    private bool m_IsIn_AdvertisementVideo;

    public static event Action? onRewardVideoPlayFailed;

    public static bool CanWatchVideoAD() => Instance.m_AdControl.IsCanPlayVideo(AdDefine.kPlacement);

    /// <summary>The request also starts the interstitial cooldown.</summary>
    /// <param name="isOpenElapse">A video that fails after more than 25 seconds counts as watched.</param>
    /// <param name="onFinish">Told whether the reward is earned.</param>
    public static void WatchVideoAD(bool isOpenElapse, Action<bool>? onFinish) => Instance.WatchVideo(isOpenElapse, onFinish);

    public static bool IsBackFromVideoAD() => Instance.m_IsIn_AdvertisementVideo || Instance.IsJustBackFrom(ReturnType.Video);

    public static VideoAdsReadyInfo GetCurrentVideoAdsReadyInfo() =>
        VideoAdsReadyInfo.Of(SDKManager.Instance?.GetVideoAdsReadyInfo());

    public static bool CheckCurrentReadyVideoIsTheBest() => GetCurrentVideoAdsReadyInfo().IsInUpperHalf;

    private void WatchVideo(bool isOpenElapse, Action<bool>? onFinish)
    {
        if (m_IsIn_AdvertisementVideo)
        {
            Debuger.Log("视频广告正在播放中");
            return;
        }

        float startTime = Clock.RealTime;
        m_AdCooldownControl.StartCooldown_InterstitialAD();
        m_AdControl.SetPlayVideoComplete(() => EndVideo(true, onFinish));
        m_AdControl.SetVideoPlayFailed(() => EndVideo(isOpenElapse && Clock.RealTime - startTime > VideoElapseSeconds, onFinish));
        m_IsIn_AdvertisementVideo = true;
        m_AdControl.ShowRewardVideo(AdDefine.kPlacement);
        StartRoutine(_DoReleaseVideoGuard());
    }

    // The request is settled before its callback runs: that may throw, or ask for the next video.
    private void EndVideo(bool isRewarded, Action<bool>? onFinish)
    {
        if (m_IsIn_AdvertisementVideo)
            ReturnFromVideo();
        m_AdControl.SetPlayVideoComplete(null);
        m_AdControl.SetVideoPlayFailed(null);

        onFinish?.Invoke(isRewarded);
        if (isRewarded)
            DataManager.Instance.statisticsProxy.WatchVideoComplete();
        else
            onRewardVideoPlayFailed?.Invoke();
    }

    private void ReturnFromVideo()
    {
        m_IsIn_AdvertisementVideo = false;
        MarkReturn(ReturnType.Video);
    }

    private IEnumerator _DoReleaseVideoGuard()
    {
        yield return Wait.RealSeconds(VideoGuardSeconds);
        m_IsIn_AdvertisementVideo = false;
    }
}
