/*
 * Asks AdManager whether video, interstitial and banner adverts can be shown and passes the
 * answers to listeners. Nothing here runs by itself: a caller has to call the Check methods, and
 * the listeners run within that call. Each kind has its own CheckCallbackInfo with its listeners
 * and last answer, so a check of one kind leaves the others alone.
 */
namespace Hueknot.Services.Ads;

/// <summary>Tells listeners when a kind of advert becomes available, or stops being so.</summary>
public sealed class ADStateChecker
{
    private readonly CheckCallbackInfo m_Video = new(AdManager.CanWatchVideoAD);
    /// <summary>
    /// The optional parameter keeps this method from converting directly to a parameterless
    /// delegate, hence the lambda.
    /// </summary>
    private readonly CheckCallbackInfo m_Interstitial = new(() => AdManager.CanShowInterstitialAD());
    private readonly CheckCallbackInfo m_Banner = new(AdManager.CanShowBannerAD);

    public void AddVideoListener(Action<bool>? listener) => m_Video.onStateChanged += listener;
    public void RemoveVideoListener(Action<bool>? listener) => m_Video.onStateChanged -= listener;
    public bool IsVideoListenerExist() => m_Video.onStateChanged is not null;
    public bool CheckVideo(bool checkLastState) => m_Video.Check(checkLastState);

    public void AddInterstitialADListener(Action<bool>? listener) => m_Interstitial.onStateChanged += listener;
    public void RemoveInterstitialADListener(Action<bool>? listener) => m_Interstitial.onStateChanged -= listener;
    public bool IsInterstitialADListenerExist() => m_Interstitial.onStateChanged is not null;
    public bool CheckInterstitialAD(bool checkLastState) => m_Interstitial.Check(checkLastState);

    public void AddBannerADListener(Action<bool>? listener) => m_Banner.onStateChanged += listener;
    public void RemoveBannerADListener(Action<bool>? listener) => m_Banner.onStateChanged -= listener;
    public bool IsBannerADListenerExist() => m_Banner.onStateChanged is not null;
    public bool CheckBannerAD(bool checkLastState) => m_Banner.Check(checkLastState);

    private sealed class CheckCallbackInfo(Func<bool> isAvailable)
    {
        public Action<bool>? onStateChanged;

        /// <summary>
        /// Starts as false, so a first check for changes stays silent unless the advert is
        /// available. The answers false, true, true, false call the listeners twice, with true and
        /// then with false.
        /// </summary>
        private bool m_LastCheckState;

        /// <param name="checkLastState">The listeners hear only of a change.</param>
        public bool Check(bool checkLastState)
        {
            bool state = isAvailable();
            if (checkLastState && state == m_LastCheckState)
                return state;
            // Stored before the listeners run, so a listener that checks again for changes sees
            // this state as already reported.
            m_LastCheckState = state;
            // A listener that throws must not end the poll for the rest of the run.
            Log.Guard(state, onStateChanged);
            return state;
        }
    }
}
