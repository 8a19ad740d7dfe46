/*
 * Defers a single load request: Start sets the clock, and Update, which AdControl calls from its
 * own update, makes the request when the delay is over and loading is allowed. The subclasses only
 * choose which advert to request.
 */
namespace Hueknot.Services.Ads;

public sealed partial class AdControl
{
    /// <summary>Loads one advert, once its delay in real time has passed and loading is allowed.</summary>
    public abstract class ADLoader
    {
        private const float FirstDelay = 5;
        private const float RetryDelay = 1;

        private AdControl? m_AdControl;
        private float m_DelayTime;
        private float m_StartTime;
        private bool m_IsLoaded;

        public void Start(AdControl control)
        {
            m_AdControl = control;
            ResetTime(FirstDelay);
        }

        public void Update()
        {
            // Started at 100 s, the loader first asks at 105 s; if loading is not allowed then, it
            // asks again about a second later, and so on.
            if (m_IsLoaded || Clock.RealTime - m_StartTime < m_DelayTime)
                return;
            m_IsLoaded = AllowLoadNow();
            if (m_IsLoaded)
                DoLoad();
            else
                ResetTime(RetryDelay);
        }

        public void ResetTime(float delayTime) => (m_StartTime, m_DelayTime) = (Clock.RealTime, delayTime);

        public bool AllowLoadNow() => m_AdControl?.AllowLoadADNow() ?? true;

        /// <summary>
        /// True once the request has been made, which does not mean that the advert has arrived.
        /// </summary>
        public bool IsLoaded() => m_IsLoaded;

        public virtual void Dispose() => m_AdControl = null;

        protected abstract void DoLoad();
    }

    public sealed class VideoADLoader : ADLoader
    {
        protected override void DoLoad() => Sdk?.LoadVideoAd();
    }

    public sealed class InterstitialADLoader : ADLoader
    {
        protected override void DoLoad() => Sdk?.LoadInterstitialAd();
    }

    public sealed class OpenADLoader : ADLoader
    {
        protected override void DoLoad() => Sdk?.LoadOpenAd();
    }
}
