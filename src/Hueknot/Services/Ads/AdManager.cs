using System.Collections;
using Hueknot.Framework.Core;
using Hueknot.Game;

namespace Hueknot.Services.Ads;

/// <summary>
/// What the screens call to ask for an advert and to show it. It keeps the cooldowns, refuses a second advert while one shows,
/// notices the player's return through the pause notices, and polls availability for its listeners.
/// </summary>
public sealed partial class AdManager : VantorSingleton<AdManager>
{
    public const float CheckInterval = 3;

    private const float JustBackSeconds = 2;

    private readonly ADStateChecker m_ADStateChecker = new();
    private AdControl m_AdControl = null!;
    private AdCooldownControl m_AdCooldownControl = null!;
    private float m_LastBackTime;

    public enum ReturnType { None, Video, InterstitialAD }

    /// <summary>What the player last came back from.</summary>
    public static ReturnType LastReturnType { get; private set; }

    public static AdCooldownControl cooldownControl => Instance.m_AdCooldownControl;

    private static ADStateChecker Checker => Instance.m_ADStateChecker;

    // Listeners are also removed while the game ends, when there is no manager any more.
    private static ADStateChecker? CheckerIfAny => InstanceNotAutoCreate?.m_ADStateChecker;

    public static bool CanShowBannerAD() => Instance.m_AdControl.IsCanShowBanner();

    public static void ShowOrHideBannerAD(bool active)
    {
        // Screens hide the banner as they close, also when the game ends.
        Instance?.m_AdControl.ShowOrHideBannerAD(active);
        Debuger.Log($"try {(active ? "显示" : "关闭")}Banner广告");
    }

    public static void AddVideoStateChangedListener(Action<bool>? listener) => Checker.AddVideoListener(listener);
    public static void AddInterstitialADChangedListener(Action<bool>? listener) => Checker.AddInterstitialADListener(listener);
    public static void AddBannerADChangedListener(Action<bool>? listener) => Checker.AddBannerADListener(listener);

    public static void RemoveVideoStateChangedListener(Action<bool>? listener) => CheckerIfAny?.RemoveVideoListener(listener);
    public static void RemoveBannerADChangedListener(Action<bool>? listener) => CheckerIfAny?.RemoveBannerADListener(listener);

    public static void RemoveInterstitialADChangedListener(Action<bool>? listener) =>
        CheckerIfAny?.RemoveInterstitialADListener(listener);

    /// <summary>Checks at once and tells the listeners, changed or not; so do its two twins.</summary>
    public static bool CheckVideoStateNow() => Checker.CheckVideo(checkLastState: false);
    public static bool CheckInterstitialADStateNow() => Checker.CheckInterstitialAD(checkLastState: false);
    public static bool CheckBannerADStateNow() => Checker.CheckBannerAD(checkLastState: false);

    protected override void OnInit()
    {
        m_AdControl = Node.Add<AdControl>();
        m_AdCooldownControl = Node.Add<AdCooldownControl>();
        GameSystem.onApplicationPauseCallback += _OnApplicationPauseCallback;
        StartRoutine(_DoPollAvailability());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameSystem.onApplicationPauseCallback -= _OnApplicationPauseCallback;
    }

    private IEnumerator _DoPollAvailability()
    {
        while (true)
        {
            yield return Wait.Seconds(CheckInterval);
            m_ADStateChecker.CheckVideo(checkLastState: true);
            yield return null;
            m_ADStateChecker.CheckInterstitialAD(checkLastState: true);
            yield return null;
            m_ADStateChecker.CheckBannerAD(checkLastState: true);
            yield return null;
        }
    }

    private void _OnApplicationPauseCallback(bool pause)
    {
        if (pause)
            m_Timer_CheckInterstitialADShow = null;
        else if (m_IsIn_AdvertisementVideo)
            ReturnFromVideo();
        else if (m_IsIn_InterstitialAD)
            ReturnFromInterstitial();
        else
            LastReturnType = ReturnType.None;
    }

    private void MarkReturn(ReturnType from) => (LastReturnType, m_LastBackTime) = (from, Clock.RealTime);

    private bool IsJustBackFrom(ReturnType type) => LastReturnType == type && Clock.RealTime - m_LastBackTime < JustBackSeconds;
}
