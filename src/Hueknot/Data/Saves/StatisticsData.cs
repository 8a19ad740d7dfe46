using Hueknot.Data.Proxies;
using Hueknot.Game;

namespace Hueknot.Data.Saves;

/// <summary>The player's lifetime counters. The field names are the keys of the statistics file.</summary>
public class StatisticsData : BaseSaveData
{
    public int finishNormalLevelCount_total;

    /// <summary>Rewarded videos watched to the end.</summary>
    public int watchVideoCount_total;

    /// <summary>Interstitial adverts shown.</summary>
    public int watchInnerCount_total;

    public static bool IsOverDay(string? date) =>
        (Clock.Now - GameUtil.ParseToDateTime(date, new DateTime(1980, 1, 1))).Days >= 1;

    public static string GetNowDateTimeStr()
    {
        DateTime now = Clock.Now;
        return $"{now.Year}-{now.Month}-{now.Day}";
    }

    /// <summary>Where counters that start again each day would be reset; all of these count for life.</summary>
    public void CheckAndReset() { }
}
