using System.Globalization;
using Hueknot.Data.Prefs;
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;

namespace Hueknot.Services.Analytics;

/// <summary>
/// Reports early engagement: a counter that reaches a threshold within some hours of the first start. Each milestone is sent once
/// for an installation.
/// </summary>
public sealed class DeliveryStatisticser_New : VantorSingleton<DeliveryStatisticser_New>
{
    public const string DeliveryKeyOfFinishNormalLevel = "u_level_count";
    public const string DeliveryKeyOfInner = "u_watch_inter";
    public const string DeliveryKeyOfWatchVideo = "u_watch_video";

    private readonly Dictionary<string, List<DeliveryCondition>?> m_DeliveryDict = [];

    // Until the data has loaded this lies so far back that every window has closed.
    private DateTime m_ActivateDateTime;

    /// <summary>Pairs of hours and count, as in "24,20|48,30". Other pieces are skipped; null when no pair is left.</summary>
    public static List<DeliveryCondition>? _ParseData(string? config)
    {
        if (string.IsNullOrEmpty(config))
            return null;
        var conditions = new List<DeliveryCondition>();
        foreach (string piece in config.Split('|'))
        {
            if (piece.Split(',') is [var hours, var count])
                conditions.Add(new DeliveryCondition(piece, hours, count));
        }
        if (conditions.Count > 0)
            return conditions;
        Debuger.LogError("Delivery config error: " + config);
        return null;
    }

    public void CheckFinishNormalLevel(int finishedCount) =>
        Check(DeliveryKeyOfFinishNormalLevel, finishedCount, "Delivery check finish picture error");

    public void CheckInnerCount(int innerCount)
    {
        if (m_DeliveryDict.GetValueOrDefault(DeliveryKeyOfInner) is not null)
            Check(DeliveryKeyOfInner, innerCount, "Delivery inner count error");
    }

    public void CheckWatchVideo(int watchedCount) => Check(DeliveryKeyOfWatchVideo, watchedCount, "Delivery watch video error");

    protected override void OnInit()
    {
        SetConditionData();
        GameResponse.Common.onDataInitFinish += OnDataInitFinish;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameResponse.Common.onDataInitFinish -= OnDataInitFinish;
    }

    /// <summary>The stored record of a counter lists the conditions reported, as in "24,20|24,30|".</summary>
    private static void ReportOnce(string key, DeliveryCondition condition)
    {
        string record = GamePrefs.GetString(key);
        if (record.Split('|').Contains(condition.recordStr))
            return;
        GamePrefs.SetString(key, $"{record}{condition.recordStr}|");
        StatisticsHelper.Send_New_DeliveryStatisticser($"{key}_{condition.ConditionOne}_{condition.conditionTwo}");
    }

    private void SetConditionData()
    {
        m_DeliveryDict[DeliveryKeyOfFinishNormalLevel] = _ParseData("24,20|24,30|24,40|24,50|48,30|48,40|48,50");
        m_DeliveryDict[DeliveryKeyOfInner] = _ParseData("24,3");
        m_DeliveryDict[DeliveryKeyOfWatchVideo] = _ParseData("24,2");
    }

    private void OnDataInitFinish(DataInitFinishArgs args) =>
        m_ActivateDateTime = GlobalData.TryGetRegisterDateTime(out DateTime registered) ? registered : Clock.Now;

    private void Check(string key, int count, string errorText)
    {
        StatisticsHelper.Send_New_DeliveryStatisticser(key);
        try
        {
            double hours = (Clock.Now - m_ActivateDateTime).TotalHours;
            foreach (DeliveryCondition condition in m_DeliveryDict.GetValueOrDefault(key) ?? [])
            {
                if (hours >= 0 && condition.IsMet(hours, count))
                    ReportOnce(key, condition);
            }
        }
        catch (Exception e)
        {
            Debuger.LogCaught($"{errorText}, msg = {e.Message}", e);
        }
    }

    /// <param name="recordStr">The condition as it is written, and stored once reported.</param>
    /// <param name="ConditionOne">The hours within which the count must be reached.</param>
    /// <param name="conditionTwo">The count.</param>
    public sealed record DeliveryCondition(string recordStr, string ConditionOne, string conditionTwo)
    {
        /// <summary>Never, unless both parts are whole numbers.</summary>
        public bool IsMet(double hours, int count) =>
            int.TryParse(ConditionOne, CultureInfo.InvariantCulture, out int maxHours) && hours <= maxHours
            && int.TryParse(conditionTwo, CultureInfo.InvariantCulture, out int minCount) && count >= minCount;
    }
}
