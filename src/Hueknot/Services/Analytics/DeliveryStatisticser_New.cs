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

    private static readonly Dictionary<string, DeliveryCondition[]> s_Conditions = new()
    {
        [DeliveryKeyOfFinishNormalLevel] =
            [new(24, 20), new(24, 30), new(24, 40), new(24, 50), new(48, 30), new(48, 40), new(48, 50)],
        [DeliveryKeyOfInner] = [new(24, 3)],
        [DeliveryKeyOfWatchVideo] = [new(24, 2)],
    };

    // Until the data has loaded this lies so far back that every window has closed.
    private DateTime m_ActivateDateTime;

    public void CheckFinishNormalLevel(int finishedCount) =>
        Check(DeliveryKeyOfFinishNormalLevel, finishedCount, "Delivery check finish picture error");

    public void CheckInnerCount(int innerCount) => Check(DeliveryKeyOfInner, innerCount, "Delivery inner count error");

    public void CheckWatchVideo(int watchedCount) => Check(DeliveryKeyOfWatchVideo, watchedCount, "Delivery watch video error");

    protected override void OnInit() => GameResponse.Common.onDataInitFinish += OnDataInitFinish;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameResponse.Common.onDataInitFinish -= OnDataInitFinish;
    }

    private void OnDataInitFinish(DataInitFinishArgs args) =>
        m_ActivateDateTime = GlobalData.TryGetRegisterDateTime(out DateTime registered) ? registered : Clock.Now;

    private void Check(string key, int count, string errorText)
    {
        StatisticsHelper.Send_New_DeliveryStatisticser(key);
        try
        {
            double hours = (Clock.Now - m_ActivateDateTime).TotalHours;
            foreach (DeliveryCondition condition in s_Conditions[key])
            {
                if (hours >= 0 && hours <= condition.Hours && count >= condition.Count)
                    ReportOnce(key, condition);
            }
        }
        catch (Exception)
        {
            Debuger.LogError(errorText);
        }
    }

    /// <summary>The stored record of a counter lists the conditions reported, as in "24,20|24,30|".</summary>
    private static void ReportOnce(string key, DeliveryCondition condition)
    {
        string record = GamePrefs.GetString(key);
        if (record.Split('|').Contains(condition.Joined(',')))
            return;
        GamePrefs.SetString(key, $"{record}{condition.Joined(',')}|");
        StatisticsHelper.Send_New_DeliveryStatisticser($"{key}_{condition.Joined('_')}");
    }

    private readonly record struct DeliveryCondition(int Hours, int Count)
    {
        public string Joined(char separator) => string.Create(CultureInfo.InvariantCulture, $"{Hours}{separator}{Count}");
    }
}
