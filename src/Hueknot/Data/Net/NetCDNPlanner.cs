using System.Text.Json;
using Hueknot.Data.Prefs;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;
using Hueknot.Framework.Events;
using Hueknot.Framework.Serialization;

namespace Hueknot.Data.Net;

/// <summary>Chooses the host that a download starts on, and keeps a stored score of how each host has been doing.</summary>
public class NetCDNPlanner : VantorSingleton<NetCDNPlanner>
{
    public const string kSaveKey = "___NetCDNPlanner_SaveData";

    private List<CDNInfo> m_CDNInfoList = [new() { index = 0, weight = 50 }, new() { index = 1, weight = 50 }];

    public static bool HasInited { get; private set; }

    /// <summary>Goes by the device's language alone, not by the weights.</summary>
    public int GetBetterCDNIndex() => SystemFacts.Language
        is DeviceLanguage.Chinese or DeviceLanguage.ChineseSimplified or DeviceLanguage.ChineseTraditional ? 1 : 0;

    /// <summary>What one host gains, the others lose.</summary>
    public void AddCDNWeight(int cdnIndex, int addWeight)
    {
        foreach (CDNInfo host in m_CDNInfoList)
            host.weight = Math.Clamp(host.weight + (host.index == cdnIndex ? addWeight : -addWeight), 1, 99);
    }

    /// <summary>Without a stored list that can be read, the weights stay as they are.</summary>
    public void LoadData()
    {
        try
        {
            m_CDNInfoList = JsonHelper.ToObject<List<CDNInfo>>(GamePrefs.GetString(kSaveKey)) ?? m_CDNInfoList;
            m_CDNInfoList.RemoveAll(host => host is null);
        }
        catch (JsonException e)
        {
            Debuger.Log($"NetCDNPlanner: the stored weights are unreadable: {e.Message}");
        }
    }

    public void SaveData() => GamePrefs.SetString(kSaveKey, JsonHelper.ToJson(m_CDNInfoList));

    protected override void OnInit()
    {
        HasInited = true;
        GameResponse.Data.onSaveGameDataCheckPoint += OnSaveGameDataCheckPoint;
        NetLoadCallbackDefine.onNetLoadSuccess += OnNetLoadSuccess;
        NetLoadCallbackDefine.onNetLoadFailed += OnNetLoadFailed;
        LoadData();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        GameResponse.Data.onSaveGameDataCheckPoint -= OnSaveGameDataCheckPoint;
        NetLoadCallbackDefine.onNetLoadSuccess -= OnNetLoadSuccess;
        NetLoadCallbackDefine.onNetLoadFailed -= OnNetLoadFailed;
    }

    private void OnSaveGameDataCheckPoint(SaveGameDataCheckPointArgs args) => SaveData();

    private void OnNetLoadSuccess(NetLoadSuccessArgs download)
    {
        int position = m_CDNInfoList.FindIndex(host => host.index == download.cdnIndex);
        if (!download.isUseCDN || download.loadTime <= 0 || m_CDNInfoList.Count < 2 || position < 0)
            return;
        int next = (position + 1) % m_CDNInfoList.Count;
        float speed = m_CDNInfoList[position].bytePerSecond_last = download.loadByteCount / download.loadTime;
        float rivalSpeed = m_CDNInfoList[next].bytePerSecond_last;
        if (speed != rivalSpeed)
            AddCDNWeight(speed > rivalSpeed ? position : next, 1);
    }

    private void OnNetLoadFailed(NetLoadFailedArgs download)
    {
        if (download.isUseCDN && download.type != NetLoadFailedArgs.FailedType.Abort)
            AddCDNWeight(download.cdnIndex, download.type == NetLoadFailedArgs.FailedType.Timeout ? -2 : -3);
    }
}

/// <summary>The score of one content host. The field names are stored keys.</summary>
public class CDNInfo
{
    public int index;

    /// <summary>1 to 99.</summary>
    public int weight;

    public float bytePerSecond_last;
}
