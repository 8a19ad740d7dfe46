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

    /// <summary>
    /// Stays on the current host, or moves on through the others in turn, until <paramref name="canAsk"/> takes the whole
    /// address there. When no host's address is taken, the host stays as it was and the answer is false.
    /// </summary>
    public bool MoveToCDNWhere(Predicate<string> canAsk)
    {
        int start = m_CurrentCDNIndex;
        int hostCount = isUseCDN ? Math.Max(1, NetUrlDefine.kCDNUrlPrefixs.Count) : 1;
        for (int tried = 0; tried < hostCount; tried++, ChangeCDN())
        {
            if (canAsk(GetCurrentUrl()))
                return true;
        }
        m_CurrentCDNIndex = start;
        return false;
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
