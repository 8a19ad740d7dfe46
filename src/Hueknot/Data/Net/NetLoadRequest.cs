using Hueknot.Data.Loading;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;
using static Hueknot.Data.Net.NetLoadFailedArgs;

namespace Hueknot.Data.Net;

/// <summary>What is made of a download's bytes.</summary>
public enum NetLoadType { Bytes, Assetbundle, Assetbundle_encoded, Texture, TextureBundle }

public enum NetLoadResultType { NoError, Error, Error_NoNet, Timeout, Abort }

/// <param name="callbackIndex">0 for the caller who started the download, and who does what must be done only once.</param>
public delegate void FinishCallbackDelegate(NetLoadRequest request, int callbackIndex, int callbackID);

/// <summary>One download through all its attempts. Its callers are answered however it ends, aborts included.</summary>
public class NetLoadRequest(NetUrl? url, LoadPriority priority, NetLoadType loadType, bool canRetry, bool canAbort,
    NetLoadTimeoutInfo? timeoutInfo = null) : SharedRequest<FinishCallbackDelegate>(priority)
{
    private float m_StartTime;
    private float m_RealStartTime;
    private float m_EndTime;
    private float m_LastReceiveTime;

    public NetUrl? url { get; } = url;
    public NetLoadType loadType { get; } = loadType;
    public bool canRetry { get; } = canRetry;
    public bool canAbort { get; } = canAbort;
    public NetLoadTimeoutInfo timeoutInfo { get; set; } = timeoutInfo ?? NetLoadTimeoutInfo.None;
    public bool markTextureNonReadable { get; private set; }

    /// <summary>The fields to post; null for a GET.</summary>
    public IReadOnlyDictionary<string, string>? FormParam { get; private set; }

    public bool UseGZip { get; private set; }
    public bool UseHttpContinue { get; set; }

    /// <summary>The transfer, while it runs.</summary>
    public HttpRequest? request { get; internal set; }

    /// <summary>A download that ran into a limit counts as aborted too.</summary>
    public bool isTimeout { get; private set; }

    public int retryCount { get; private set; }
    public long responseCode { get; private set; }

    /// <summary>The answer was longer than the largest download, which no later try on that host would change.</summary>
    public bool isPastLargestDownload { get; private set; }

    /// <summary>The headers of the answer, after a successful transfer.</summary>
    public Dictionary<string, string> RequestHeadersDict { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[]? bytes { get; private set; }
    public Texture? texture { get; private set; }
    public AssetArchive? assetbundle { get; private set; }

    /// <summary>What to tell a caller for whom the download brought nothing.</summary>
    public LoadResultType failureType => isTimeout ? LoadResultType.Failed_NetLoadingTimeout
        : isAbort ? LoadResultType.Failed_NetLoadingAbort
        : LoadResultType.Failed;

    public void SetPriority(LoadPriority value) => priority = value;

    public void SetTextureNonReadable(bool value) => markTextureNonReadable = value;

    public void SetFormParam(IReadOnlyDictionary<string, string>? form) => FormParam = form ?? FormParam;

    public void SetGZip(bool value) => UseGZip = value;

    /// <summary>The game seconds that the last attempt took.</summary>
    public float GetLoadTime() => m_EndTime - m_StartTime;

    public bool IsEncrypt() => RequestHeadersDict.GetValueOrDefault("is-encryption") == "true";

    public void OnStart()
    {
        m_StartTime = m_LastReceiveTime = Clock.Time;
        m_RealStartTime = Clock.RealTime;
        m_LastProgress = 0;
    }

    public void OnTick(float progress, NetLoadTimeoutInfo timeout)
    {
        if (isAbort || isDone)
            return;
        bool hasGrown = progress > m_LastProgress;
        m_LastProgress = progress;
        if (hasGrown)
            m_LastReceiveTime = Clock.Time;

        if (timeout.HasExpired(Clock.Time - m_StartTime, Clock.Time - m_LastReceiveTime))
        {
            isTimeout = true;
            _ForceAbortOnLoading(isManualAbort: false);
        }
        else if (hasGrown)
        {
            OnProgress(progress, ignoreIfSame: false);
        }
    }

    public void OnProgress(float progress, bool ignoreIfSame) => CallOnProgress(progress, ignoreIfSame);

    /// <summary>Aborts it for all its callers.</summary>
    public void ForceAbortOnLoading() => _ForceAbortOnLoading(isManualAbort: true);

    /// <param name="isManualAbort">Makes no difference: <see cref="isTimeout"/> tells the two kinds apart.</param>
    public void _ForceAbortOnLoading(bool isManualAbort)
    {
        m_ReferenceCount = 0;
        isAbort = true;
        request?.Abort();
        request = null;
    }

    public void CheckFinishInfo(HttpRequest transfer) =>
        (responseCode, isPastLargestDownload) = (transfer.StatusCode, transfer.RanPastLargestBody);

    public NetLoadResultType CheckFinishResult(string? failure)
    {
        isTimeout |= failure == HttpRequest.TimeoutError;
        isAbort |= failure is Request.AbortedError or "User Aborted";
        return failure switch
        {
            null or "" => NetLoadResultType.NoError,
            _ when isTimeout => NetLoadResultType.Timeout,
            _ when isAbort => NetLoadResultType.Abort,
            HttpRequest.OfflineError => NetLoadResultType.Error_NoNet,
            _ => NetLoadResultType.Error,
        };
    }

    public void OnFinish(byte[]? body, Texture? image, AssetArchive? bundle, string? failure)
    {
        m_EndTime = Clock.Time;
        (bytes, texture, assetbundle, error) = (body, image, bundle, failure);
        isDone = true;
        if (error is null)
            OnProgress(1, ignoreIfSame: true);
        CallFinishCallbacks((callback, index, callbackID) => callback(this, index, callbackID));
        Log.Guard(RaiseNotice);
    }

    /// <summary>Makes it a fresh request for the other host, with the same callers.</summary>
    public void PrepareRetry()
    {
        m_ReferenceCount = 1;
        isAbort = isTimeout = isDone = isPastLargestDownload = false;
        (error, bytes) = (null, null);
        m_StartTime = m_RealStartTime = m_EndTime = m_LastReceiveTime = m_LastProgress = 0;
        retryCount++;
        url?.ChangeCDN();
        RequestHeadersDict.Clear();
    }

    public void ResetRetryCount() => retryCount = 0;

    /// <summary>Logs the error with the address in use, unless the download was given up on purpose.</summary>
    internal void WarnOfFailure(string subject)
    {
        if (error is not null && failureType != LoadResultType.Failed_NetLoadingAbort)
            Debuger.LogWarning($"{subject} url = {url?.GetCurrentUrl()}, error = {error}");
    }

    private void RaiseNotice()
    {
        (string address, int host, bool isUseCDN) =
            url is null ? ("", 0, false) : (url.GetCurrentUrl(), url.GetCurrentCDNIndex(), url.isUseCDN);
        if (!isAbort && bytes is not null)
        {
            NetLoadCallbackDefine.onNetLoadSuccess?.Invoke(
                new NetLoadSuccessArgs(Clock.RealTime - m_RealStartTime, bytes.Length, address, host, isUseCDN));
            return;
        }
        FailedType type = !isAbort ? FailedType.LoadFailed : isTimeout ? FailedType.Timeout : FailedType.Abort;
        NetLoadCallbackDefine.onNetLoadFailed?.Invoke(new NetLoadFailedArgs(address, host, isUseCDN, type));
    }
}
