/*
 * Holds the prop counts of the save and restores life points as time passes. CountOf maps a prop
 * type to its save field by reference, so reads and changes share one mapping. Life points are not
 * counted down by a timer: loading and each Tick work out how many whole intervals have passed
 * since the last life point time. That time is kept both parsed and as text in the save, and
 * SetLifePointLastTime keeps the two equal.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Hueknot.Framework.Events;
using Hueknot.Game;
using Hueknot.Game.Config;

namespace Hueknot.Data.Saves;

public partial class PlayerDataProxy
{
    public const int kMaxLifePoint = 5;
    /// <summary>
    /// Five points from empty take 1500 seconds.
    /// </summary>
    public const int kLifePointRestoreSeconds = 300;

    private DateTime m_LifePointLastTime;

    private long SecondsSinceLastLifePoint => (long)(Clock.Now - m_LifePointLastTime).TotalSeconds;

    public int GetPropCount(PropType propType) => CountOf(propType);

    /// <summary>No count falls below 0, and life points do not rise above <see cref="kMaxLifePoint"/>.</summary>
    public void AddPropCount(PropType propType, int addCount, bool callEvent)
    {
        ref int count = ref CountOf(propType);
        bool isLifePoint = propType == PropType.LifePoint;
        int old = count;
        // Added as long, so a large gain stops at the limit instead of wrapping round.
        count = (int)Math.Clamp((long)old + addCount, 0, isLifePoint ? kMaxLifePoint : int.MaxValue);

        // The clock restarts when a full stock is first drawn on (5 to 4) or becomes full (4 to
        // 5). Between those, as from 3 to 2, the running interval goes on.
        if (isLifePoint && (old == kMaxLifePoint ? addCount < 0 : count == kMaxLifePoint))
            SetLifePointLastTime(Clock.Now);
        if (callEvent && count != old)
        {
            GameResponse.Data.onPropCountChanged?.Invoke(
                new PropCountChangedArgs { count_old = old, count_new = count, type = propType });
        }
    }

    public void SetLifePointLastTime(DateTime dateTime)
    {
        m_LifePointLastTime = dateTime;
        m_PlayerSaveData.lifePointLastTimestamp =
            GameUtil.GetTimestampFromDateTime(dateTime).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// With 100 seconds gone, 200 remain.
    /// </summary>
    public int GetLifePointRestoreRemainSeconds() => m_PlayerSaveData.lifePoint >= kMaxLifePoint
        ? 0
        : (int)Math.Clamp(kLifePointRestoreSeconds - SecondsSinceLastLifePoint, 0, int.MaxValue);

    private void StartLifePointClock()
    {
        // A save without a time stamp starts with full life points. This must come before the next
        // step, which fills the stamp in.
        if (string.IsNullOrEmpty(m_PlayerSaveData.lifePointLastTimestamp))
            m_PlayerSaveData.lifePoint = kMaxLifePoint;
        if (!GameUtil.TryGetDateTimeFromTimestamp(m_PlayerSaveData.lifePointLastTimestamp, out m_LifePointLastTime))
            SetLifePointLastTime(Clock.Now);
        _UpdateLifePoint(callEvent: false);
    }

    private void _UpdateLifePoint(bool callEvent)
    {
        if (m_PlayerSaveData.lifePoint >= kMaxLifePoint)
            return;
        (long earned, long carriedOver) = Math.DivRem(SecondsSinceLastLifePoint, kLifePointRestoreSeconds);
        if (earned <= 0)
            return;
        // After 650 seconds, 2 points are earned and 50 seconds carry over to the next. The time
        // is set before the points are added, because AddPropCount sets it to now when they become
        // full.
        SetLifePointLastTime(Clock.Now.AddSeconds(-carriedOver));
        AddPropCount(PropType.LifePoint, (int)earned, callEvent);
    }

    /// <summary>
    /// The caller's name is filled in by the compiler, so the exception names the method that
    /// passed the bad type.
    /// </summary>
    private ref int CountOf(PropType propType, [CallerMemberName] string caller = "")
    {
        switch (propType)
        {
            case PropType.Hammer: return ref m_PlayerSaveData.hammerCount;
            case PropType.LevelVideoGuide: return ref m_PlayerSaveData.levelVideoGuideCount;
            case PropType.PaintBucket: return ref m_PlayerSaveData.paintBucketCount;
            case PropType.GoldCoin: return ref m_PlayerSaveData.goldCoinCount;
            case PropType.LifePoint: return ref m_PlayerSaveData.lifePoint;
            default: throw new ArgumentException($"PlayerDataProxy: {caller}(): unexpected propType! propType = {propType}");
        }
    }
}
