/*
 * Holds the routine that keeps adverts loaded, with a subclass each for video, interstitial and
 * open adverts. After each wait StartLoad asks AdControl whether loading is allowed, and Tick
 * decides from IsAdReady and GetReadyAdsInfo whether to call DoLoad. When a video or interstitial
 * is to be shown, AdControl resets the count and then either forces the next load or runs
 * LoadOnce_IgnoreCheck.
 */
using System.Collections;

namespace Hueknot.Services.Ads;

public sealed partial class AdControl
{
    /// <summary>Keeps one kind of advert loaded for the whole run, and tries a few times to better a cheap one.</summary>
    public abstract class ADGlobalLoader(AdControl control)
    {
        private const float Interval = 5;
        private const int MaxLoadsWhileReady = 10;

        private int m_CurLoadCountOnAdIsReady;
        private bool m_ForceLoadOnNextTick;

        public IEnumerator StartLoad()
        {
            while (true)
            {
                yield return Wait.Seconds(Interval);
                if (control.AllowLoadADNow())
                    Tick();
            }
        }

        public IEnumerator LoadOnce_IgnoreCheck(float delay)
        {
            yield return Wait.Seconds(delay);
            DoLoad();
        }

        public void Reset() => m_CurLoadCountOnAdIsReady = 0;

        public void ForceLoadOnceOnNextTick() => m_ForceLoadOnNextTick = true;

        public bool IsStillNeedLoadWhenAdIsReady() =>
            AdDefine.kShouldTryLoadHighPriceAD
            && VideoAdsReadyInfo.Of(GetReadyAdsInfo()) is { IsValid: true, IsInUpperHalf: false };

        protected abstract bool IsAdReady();
        protected abstract void DoLoad();
        protected abstract List<int>? GetReadyAdsInfo();

        private void Tick()
        {
            if (m_ForceLoadOnNextTick || !IsAdReady())
            {
                // Cleared on this path even when the load was due anyway, so one load serves both
                // reasons.
                m_ForceLoadOnNextTick = false;
                DoLoad();
            }
            else if (IsStillNeedLoadWhenAdIsReady() && m_CurLoadCountOnAdIsReady < MaxLoadsWhileReady)
            {
                // Ten ticks with a cheap advert ready use up the allowance; the eleventh loads
                // nothing, and only Reset starts the count again.
                m_CurLoadCountOnAdIsReady++;
                DoLoad();
            }
        }
    }

    public sealed class VideoGlobalLoader(AdControl control) : ADGlobalLoader(control)
    {
        /// <summary>
        /// Asks Sdk directly, because AdControl.IsCanPlayVideo starts a load itself when the answer
        /// is no, and Tick would then load a second time. Without an Sdk this is false and DoLoad
        /// does nothing.
        /// </summary>
        protected override bool IsAdReady() => Sdk?.IsCanPlayVideo(AdDefine.kPlacement) ?? false;
        protected override void DoLoad() => Sdk?.LoadVideoAd();
        protected override List<int>? GetReadyAdsInfo() => Sdk?.GetVideoAdsReadyInfo();
    }

    public sealed class InterstitialGlobalLoader(AdControl control) : ADGlobalLoader(control)
    {
        protected override bool IsAdReady() => Sdk?.IsCanShowInterstitialAD(AdDefine.kPlacement) ?? false;
        protected override void DoLoad() => Sdk?.LoadInterstitialAd();
        protected override List<int>? GetReadyAdsInfo() => Sdk?.GetInterstitialAdsReadyInfo();
    }

    public sealed class OpenAdGlobalLoader(AdControl control) : ADGlobalLoader(control)
    {
        protected override bool IsAdReady() => Sdk?.IsCanShowOpenAd() ?? false;
        protected override void DoLoad() => Sdk?.LoadOpenAd();
        protected override List<int>? GetReadyAdsInfo() => Sdk?.GetOpenAdsReadyInfo();
    }
}
