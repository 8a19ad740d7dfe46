namespace Hueknot.Data.Net;

/// <summary>An address to download: a path that either content host serves, or an absolute address.</summary>
public class NetUrl
{
    private readonly string m_ProtocolPrefixs;
    private int m_CurrentCDNIndex;

    public NetUrl(string urlContent, bool useCDN = true, bool forceUseHttp = false)
    {
        this.urlContent = urlContent;
        isUseCDN = useCDN;
        m_ProtocolPrefixs = forceUseHttp ? NetUrlDefine.kProtocolPrefixs_Http : NetUrlDefine.kProtocolPrefixs;
        InitCDN();
    }

    public NetUrl(NetUrl other)
    {
        urlContent = other.urlContent;
        isUseCDN = other.isUseCDN;
        m_ProtocolPrefixs = other.m_ProtocolPrefixs;
        m_CurrentCDNIndex = other.m_CurrentCDNIndex;
    }

    /// <summary>The path, or the whole address. It tells downloads apart, whichever host they are on.</summary>
    public string urlContent { get; }

    public bool isUseCDN { get; }

    public string GetCurrentUrl() => isUseCDN ? GetCurrentCDN() + urlContent : urlContent;

    public string GetCurrentCDN() => m_ProtocolPrefixs
        + (NetUrlDefine.kCDNUrlPrefixs.ElementAtOrDefault(m_CurrentCDNIndex) ?? NetUrlDefine.kCDNUrlPrefixs.FirstOrDefault());

    public int GetCurrentCDNIndex() => m_CurrentCDNIndex;

    public void ChangeCDN()
    {
        if (isUseCDN && NetUrlDefine.kCDNUrlPrefixs.Count is > 0 and int hostCount)
            m_CurrentCDNIndex = (m_CurrentCDNIndex + 1) % hostCount;
    }

    public string GetFileName() => Path.GetFileName(urlContent);

    public string GetFileNameWithoutExtension() => Path.GetFileNameWithoutExtension(urlContent);

    private void InitCDN()
    {
        if (!isUseCDN)
            return;
        NetCDNPlanner? planner = NetCDNPlanner.HasInited ? NetCDNPlanner.InstanceNotAutoCreate : NetCDNPlanner.Instance;
        m_CurrentCDNIndex = planner?.GetBetterCDNIndex() ?? 0;
    }
}
