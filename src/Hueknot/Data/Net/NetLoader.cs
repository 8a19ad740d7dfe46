using Hueknot.Data.Loading;
using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;

namespace Hueknot.Data.Net;

/// <summary>Runs every download: by priority, once for all who ask for it, and again on the other host if it fails.</summary>
public partial class NetLoader : VantorSingleton<NetLoader>, INetLoader
{
    private const int kMaxRetryCount = 5;
    private const int kNotFound = 404;

    /// <summary>What a caller is told when every host has sent more than the largest download for its address.</summary>
    public const string kPastLargestDownload = "past the largest download";

    private readonly CustomQueue<NetLoadRequest> m_NetLoadQueue = new();
    private readonly CustomQueue<NetLoadRequest> m_NetLoadQueue_Retry = new();

    // The priorities whose requests wait, and retry, in a queue of their own.
    private readonly Dictionary<LoadPriority, CustomQueue<NetLoadRequest>> m_OwnQueues = [];
    private readonly Dictionary<NetLoaderProcessor, CustomQueue<NetLoadRequest>> m_Groups = [];
    private readonly List<NetLoadRequest> m_CurrentNetLoadRequestList = [];
    // The addresses not to ask for again in this run, on either host.
    private readonly HashSet<string?> m_UrlSet_404 = [];
    // The whole addresses, host and all, whose answer ran past the largest download: that host is not asked for it again in
    // this run, while the other host still may be.
    private readonly HashSet<string> m_UrlSet_PastLargest = [];
    private INetLoadDecoder? m_NetLoadDecoder;

    public void RegisterNetLoadDecoder(INetLoadDecoder? decoder) => m_NetLoadDecoder = decoder;

    /// <summary>Whether such a download runs or waits, other than in the retry queue.</summary>
    public bool IsLoading(NetUrl? url, NetLoadType loadType)
    {
        bool IsWanted(NetLoadRequest request) => IsFor(request, url) && request.loadType == loadType && !request.isAbort;
        return m_CurrentNetLoadRequestList.Exists(IsWanted)
            || m_Groups.Values.Any(queue => queue != m_NetLoadQueue_Retry && queue.Exist(IsWanted));
    }

    /// <summary>A running download ends for all its callers; a waiting one only loses one caller's interest.</summary>
    public void AbortNetLoadRequest(NetUrl? url)
    {
        bool IsAbortable(NetLoadRequest request) => IsFor(request, url) && request.canAbort && !request.isAbort;
        m_CurrentNetLoadRequestList.Find(IsAbortable)?.ForceAbortOnLoading();
        foreach (CustomQueue<NetLoadRequest> queue in m_Groups.Values)
            queue.Find(IsAbortable)?.Abort();
    }

    NetLoadRequest? INetLoader.DequeueRequest(NetLoaderProcessor processor) => m_Groups.GetValueOrDefault(processor)?.Dequeue();

    void INetLoader.OnStartRequest(NetLoaderProcessor processor, NetLoadRequest request) =>
        m_CurrentNetLoadRequestList.Add(request);

    void INetLoader.OnFinishRequest(NetLoaderProcessor processor, NetLoadRequest request, NetLoadResultType result)
    {
        m_CurrentNetLoadRequestList.Remove(request);
        if (request.responseCode == kNotFound)
            Mark404(request);
        else if (request.isPastLargestDownload)
            MarkPastLargest(request);
    }

    bool INetLoader.RetryRequest(NetLoaderProcessor processor, NetLoadRequest request)
    {
        if (Is404Before(request) || request.retryCount >= kMaxRetryCount || !HasHostToAsk(request))
            return false;
        request.PrepareRetry();
        MoveToHostToAsk(request);
        AddNetLoadRequest_Retry(request);
        return true;
    }

    bool INetLoader.MoveToHostToAsk(NetLoadRequest request) => MoveToHostToAsk(request);

    byte[]? INetLoader.DecodeBytes(byte[] bytes, NetFileType fileType) => m_NetLoadDecoder?.DecodeBytes(bytes, fileType);

    public void Mark404(NetLoadRequest request) => m_UrlSet_404.Add(request.url?.urlContent);

    public bool Is404Before(NetLoadRequest request) => m_UrlSet_404.Contains(request.url?.urlContent);

    /// <summary>
    /// An answer past the largest download would be as long again from that host, so the address is given up there for the
    /// run: a host that sends without end costs one bound an address, and the other host still gets its try.
    /// </summary>
    private void MarkPastLargest(NetLoadRequest request)
    {
        if (request.url?.GetCurrentUrl() is not { } address || !m_UrlSet_PastLargest.Add(address))
            return;
        // An address of its own, past the content hosts, names its host itself.
        string host = Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) ? uri.GetLeftPart(UriPartial.Authority) : address;
        Debuger.LogError($"NetLoader: {address} sent more than the largest download, "
            + $"{AppSettings.Current.LargestDownloadMegabytes} MB, so {host} is not asked for it again in this run.");
    }

    private bool CanAsk(string address) => !m_UrlSet_PastLargest.Contains(address);

    private bool MoveToHostToAsk(NetLoadRequest request) => request.url?.MoveToCDNWhere(CanAsk) ?? false;

    private bool HasHostToAsk(NetLoadRequest request) => request.url is { } url && new NetUrl(url).MoveToCDNWhere(CanAsk);

    protected override void OnInit()
    {
        var idleSeven = NetLoadTimeoutInfo.FromLastReceiveTime(7);
        StartGroup("Normal", m_NetLoadQueue, workers: 5, NetLoadTimeoutInfo.FromStartTimeAndLastReceiveTime(10, 5));
        StartGroup("Independent", OwnQueue(LoadPriority.Independent), workers: 2, idleSeven);
        StartGroup("Independent2", OwnQueue(LoadPriority.Independent2), workers: 2, idleSeven);
        StartGroup("Independent3", OwnQueue(LoadPriority.Independent3), workers: 3, idleSeven);
        StartGroup("Background", OwnQueue(LoadPriority.Background), workers: 1, idleSeven);
        StartGroup("Background2", OwnQueue(LoadPriority.Background2), workers: 1, NetLoadTimeoutInfo.FromLastReceiveTime(10));
        StartGroup("Retry", m_NetLoadQueue_Retry, workers: 2, NetLoadTimeoutInfo.FromStartTime(10));
        StartGroup("ConfigData", OwnQueue(LoadPriority.Config), workers: 5, NetLoadTimeoutInfo.None);

        CustomQueue<NetLoadRequest> OwnQueue(LoadPriority priority) => m_OwnQueues[priority] = new CustomQueue<NetLoadRequest>();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (NetLoaderProcessor group in m_Groups.Keys)
            group.Detach();
        m_Groups.Clear();
        m_CurrentNetLoadRequestList.ForEach(request => request.ForceAbortOnLoading());
    }

    private static bool IsFor(NetLoadRequest request, NetUrl? url) =>
        url is not null && request.url?.urlContent == url.urlContent;

    private void StartGroup(string name, CustomQueue<NetLoadRequest> queue, int workers, NetLoadTimeoutInfo defaultTimeout)
    {
        var group = new NetLoaderProcessor(name, this, defaultTimeout);
        m_Groups[group] = queue;
        group.Start(workers);
    }

    private CustomQueue<NetLoadRequest> QueueOf(LoadPriority priority) => m_OwnQueues.GetValueOrDefault(priority, m_NetLoadQueue);

    /// <summary>Queues <paramref name="wanted"/>, unless the caller can join a request for the same.</summary>
    private void __DoLoadRequest(
        NetLoadRequest wanted, FinishCallbackDelegate? onFinish, Action<float>? onProgress, int callbackID)
    {
        bool IsSame(NetLoadRequest other) =>
            IsFor(other, wanted.url) && other.loadType == wanted.loadType && other.canAbort == wanted.canAbort;

        if (TryGetExistNetLoadRequest(IsSame, wanted.priority) is { } existing)
        {
            existing.Join(onFinish, onProgress, callbackID);
        }
        else if (TryRestoreFromRetryQueue(IsSame, wanted.priority) is { } failed)
        {
            failed.Join(onFinish, onProgress, callbackID);
            AddNetLoadRequest(failed);
        }
        else
        {
            wanted.AddCallbackListener(onFinish, onProgress, callbackID);
            AddNetLoadRequest(wanted);
        }
    }

    /// <summary>A running match gets all its retries back for the new caller.</summary>
    private NetLoadRequest? TryGetExistNetLoadRequest(Predicate<NetLoadRequest> match, LoadPriority priority)
    {
        NetLoadRequest? running = m_CurrentNetLoadRequestList.Find(request => match(request) && !request.isAbort);
        running?.ResetRetryCount();
        return running ?? QueueOf(priority).Find(match);
    }

    private NetLoadRequest? TryRestoreFromRetryQueue(Predicate<NetLoadRequest> match, LoadPriority priority)
    {
        NetLoadRequest? failed = m_NetLoadQueue_Retry.FindAndRemove(match);
        failed?.SetPriority(priority);
        failed?.ResetRetryCount();
        return failed;
    }

    private void AddNetLoadRequest_Retry(NetLoadRequest request) =>
        m_OwnQueues.GetValueOrDefault(request.priority, m_NetLoadQueue_Retry).Enqueue(request);

    private void AddNetLoadRequest(NetLoadRequest request)
    {
        switch (request.priority)
        {
            case LoadPriority.High:
                m_NetLoadQueue.InsertBefore(other => other.priority <= LoadPriority.Normal, request);
                break;
            case LoadPriority.Top:
                m_NetLoadQueue.InsertToFirst(request);
                break;
            case LoadPriority.Immediate:
                StartAlone("LoadImmediate", NetLoadTimeoutInfo.FromLastReceiveTime(7));
                break;
            case LoadPriority.Immediate2:
                StartAlone("LoadImmediate2", request.timeoutInfo);
                break;
            default:
                QueueOf(request.priority).Enqueue(request);
                break;
        }

        void StartAlone(string name, NetLoadTimeoutInfo timeout) =>
            new NetLoaderProcessor(name, this, timeout).StartLoadImmediate(request, autoDestroyOnFinish: true);
    }
}
