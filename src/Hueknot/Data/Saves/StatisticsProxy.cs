/*
 * Counts normal level wins and watched adverts over the player's lifetime. Each event raises its
 * counter first and then passes the new total to the analytics, so the total includes the event
 * itself. Load must run before WriteToFile has any effect, and counts gained since the last write
 * exist only in memory.
 */
using Hueknot.Data.Files;
using Hueknot.Data.Proxies;
using Hueknot.Framework.Events;
using Hueknot.Services.Analytics;

namespace Hueknot.Data.Saves;

/// <summary>Owns the lifetime counters, and hands each new total to the milestone analytics.</summary>
public class StatisticsProxy : VitalDataProxy
{
    private StatisticsData m_SaveData = new();
    private SaveFile<StatisticsData>? m_File;

    public void Init() => GameResponse.Rope.onRopeLevelPreWin += OnRopeLevelPreWin;

    public override void Load()
    {
        // No SaveKind is given, so the player is not told when this file cannot be read or
        // written.
        m_File = new SaveFile<StatisticsData>(PathDefine.GetStatisticsDataPath());
        // A missing or damaged file starts the counters from zero.
        m_SaveData = m_File.Read() ?? new StatisticsData();
        m_IsDone = true;
    }

    public void Tick(float deltaTime) { }

    public void WriteToFile() => m_File?.Write(m_SaveData);

    public void WatchInner()
    {
        m_SaveData.watchInnerCount_total++;
        DeliveryStatisticser_New.Instance.CheckInnerCount(m_SaveData.watchInnerCount_total);
    }

    public void WatchVideoComplete()
    {
        m_SaveData.watchVideoCount_total++;
        DeliveryStatisticser_New.Instance.CheckWatchVideo(m_SaveData.watchVideoCount_total);
    }

    private void OnRopeLevelPreWin(RopeLevelPreWinArgs win)
    {
        // Challenge wins do not count here.
        if (win.levelType != RopeLevelType.Normal)
            return;
        m_SaveData.finishNormalLevelCount_total++;
        DeliveryStatisticser_New.Instance.CheckFinishNormalLevel(m_SaveData.finishNormalLevelCount_total);
    }
}
