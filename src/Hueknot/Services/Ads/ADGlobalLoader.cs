/*
 * Runs an endless routine that looks at one AdKind every five seconds, when AdControl allows
 * loading, and loads if no advert is ready or a load was forced. While the ready advert is valid
 * but not in the upper half, it loads up to ten more times, until Reset clears the count.
 */
using System.Collections;

namespace Hueknot.Services.Ads;

/// <summary>Keeps one kind of advert loaded for the whole run, and tries a few times to better a cheap one.</summary>
internal sealed class ADGlobalLoader(AdControl control, AdKind kind)
{
    private const float Interval = 5;
    private const int MaxLoadsWhileReady = 10;

    private int m_CurLoadCountOnAdIsReady;
    /// <summary>
    /// Stays set while AdControl forbids loading, because Tick, which clears it, is not called
    /// then.
    /// </summary>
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

    /// <summary>
    /// Skips AllowLoadADNow and the readiness test of Tick.
    /// </summary>
    public IEnumerator LoadOnce_IgnoreCheck(float delay)
    {
        yield return Wait.Seconds(delay);
        kind.DoLoad();
    }

    public void Reset() => m_CurLoadCountOnAdIsReady = 0;

    public void ForceLoadOnceOnNextTick() => m_ForceLoadOnNextTick = true;

    public bool IsStillNeedLoadWhenAdIsReady() =>
        AdDefine.kShouldTryLoadHighPriceAD
        && VideoAdsReadyInfo.Of(kind.GetReadyAdsInfo()) is { IsValid: true, IsInUpperHalf: false };

    private void Tick()
    {
        if (m_ForceLoadOnNextTick || !kind.IsAdReady())
        {
            m_ForceLoadOnNextTick = false;
            kind.DoLoad();
        }
        else if (IsStillNeedLoadWhenAdIsReady() && m_CurLoadCountOnAdIsReady < MaxLoadsWhileReady)
        {
            m_CurLoadCountOnAdIsReady++;
            kind.DoLoad();
        }
    }
}
