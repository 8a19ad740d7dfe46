using Hueknot.Data;
using Hueknot.Framework.Core;

namespace Hueknot.Services.Ads;

// An interstitial has played when the application pauses and resumes; one that has not paused it in time never opened.
public sealed partial class AdManager
{
    private const float WatchdogSeconds = 3;

    private bool m_IsIn_InterstitialAD;
    private Action<bool>? m_OnInterstitialADFinish;

    /// <summary>How long the watchdog has run; null while it does not.</summary>
    private float? m_Timer_CheckInterstitialADShow;

    public static bool CanShowInterstitialAD(bool isIgnoreCooldown = false) =>
        (isIgnoreCooldown || cooldownControl.IsCooldown_InterstitialAD())
        && Instance.m_AdControl.IsCanShowInterstitialAD(AdDefine.kPlacement);

    /// <param name="onFinish">Called with true when the player comes back, and not at all if the advert never opens.</param>
    public static void ShowInterstitialAD(Action<bool>? onFinish) => ShowInterstitialAD(AdDefine.kPlacement, 0, 0, onFinish);

    /// <summary>The attempt starts the cooldown and is counted, whether or not the advert opens.</summary>
    public static void ShowInterstitialAD(string? param, int cd, int timeCD, Action<bool>? onFinish) =>
        Instance.Show(onFinish, control =>
        {
            cooldownControl.StartCooldown_InterstitialAD();
            DataManager.Instance.statisticsProxy.WatchInner();
            return control.ShowInterstitialAD(param, cd, timeCD);
        });

    public static bool CanShowInterstitialAD_OpenAD(bool isIgnoreCooldown) =>
        (isIgnoreCooldown || cooldownControl.IsCooldown_OpenAD()) && Instance.m_AdControl.IsCanShowOpenAd();

    public static void ShowInterstitialAD_OpenAD(Action<bool>? onFinish) =>
        Instance.Show(onFinish, control =>
        {
            cooldownControl.StartCooldown_OpenAD();
            return control.ShowOpenAd();
        });

    public static bool IsBackFromInterstitialAD() =>
        Instance.m_IsIn_InterstitialAD || Instance.IsJustBackFrom(ReturnType.InterstitialAD);

    protected override void OnUpdate()
    {
        m_Timer_CheckInterstitialADShow += Clock.Delta;
        if (m_Timer_CheckInterstitialADShow >= WatchdogSeconds)
        {
            m_Timer_CheckInterstitialADShow = null;
            m_IsIn_InterstitialAD = false;
            Debuger.LogWarning("插屏广告没有播放出来!");
        }
    }

    private void Show(Action<bool>? onFinish, Func<AdControl, bool> attempt)
    {
        if (m_IsIn_InterstitialAD)
        {
            Debuger.Log("插屏广告正在播放中");
            return;
        }
        m_Timer_CheckInterstitialADShow = 0;
        if (attempt(m_AdControl))
            (m_IsIn_InterstitialAD, m_OnInterstitialADFinish) = (true, onFinish);
        else
            m_Timer_CheckInterstitialADShow = null;
    }

    private void ReturnFromInterstitial()
    {
        Action<bool>? onFinish = m_OnInterstitialADFinish;
        (m_IsIn_InterstitialAD, m_OnInterstitialADFinish) = (false, null);
        MarkReturn(ReturnType.InterstitialAD);
        Log.Guard(true, onFinish);
    }
}
