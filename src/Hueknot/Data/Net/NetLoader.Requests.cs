using Hueknot.Data.Loading;

namespace Hueknot.Data.Net;

// The ways to ask. Without a time-out, that of the group which serves the priority applies.
public partial class NetLoader
{
    public void Load(NetUrl? url, LoadPriority priority, FinishCallbackDelegate? onFinish,
        Action<float>? onProgress = null, int callbackID = -1, NetLoadTimeoutInfo? timeout = null) =>
        _DoLoad(url, priority, NetLoadType.Bytes, onFinish, onProgress, callbackID, timeout);

    public void Load_NotAbort(NetUrl? url, LoadPriority priority, FinishCallbackDelegate? onFinish,
        Action<float>? onProgress = null, int callbackID = -1) =>
        _DoLoad(url, priority, NetLoadType.Bytes, onFinish, onProgress, callbackID, canAbort: false);

    public void LoadWithoutRetry(NetUrl? url, LoadPriority priority, FinishCallbackDelegate? onFinish,
        Action<float>? onProgress = null, int callbackID = -1, NetLoadTimeoutInfo? timeout = null) =>
        _DoLoad(url, priority, NetLoadType.Bytes, onFinish, onProgress, callbackID, timeout, canRetry: false);

    public void LoadTexture(NetUrl? url, LoadPriority priority, bool isBundle, FinishCallbackDelegate? onFinish,
        Action<float>? onProgress = null, int callbackID = -1, NetLoadTimeoutInfo? timeout = null,
        bool markTextureNonReadable = true) =>
        _DoLoad(url, priority, isBundle ? NetLoadType.TextureBundle : NetLoadType.Texture, onFinish, onProgress, callbackID,
            timeout, markTextureNonReadable: markTextureNonReadable);

    public void LoadAssetbundle(NetUrl? url, LoadPriority priority, bool isEncoded, FinishCallbackDelegate? onFinish,
        Action<float>? onProgress = null, int callbackID = -1, NetLoadTimeoutInfo? timeout = null) =>
        _DoLoad(url, priority, isEncoded ? NetLoadType.Assetbundle_encoded : NetLoadType.Assetbundle, onFinish, onProgress,
            callbackID, timeout);

    public void LoadNetConfigData(NetUrl? url, LoadPriority priority, bool canRetry, FinishCallbackDelegate? onFinish,
        Action<float>? onProgress = null, int callbackID = -1, NetLoadTimeoutInfo? timeout = null,
        IReadOnlyDictionary<string, string>? form = null) =>
        _DoLoad(url, priority, NetLoadType.Bytes, onFinish, onProgress, callbackID, timeout, canRetry, useGZip: true, form: form);

    /// <summary>Nothing happens, and nobody is answered, without an address.</summary>
    public void _DoLoad(NetUrl? url, LoadPriority priority, NetLoadType loadType, FinishCallbackDelegate? onFinish,
        Action<float>? onProgress = null, int callbackID = -1, NetLoadTimeoutInfo? timeout = null, bool canRetry = true,
        bool canAbort = true, bool markTextureNonReadable = false, bool useGZip = false,
        IReadOnlyDictionary<string, string>? form = null)
    {
        if (url is null)
            return;
        var request = new NetLoadRequest(url, priority, loadType, canRetry, canAbort, timeout);
        request.SetFormParam(form);
        request.SetGZip(useGZip);
        request.SetTextureNonReadable(markTextureNonReadable);
        __DoLoadRequest(request, onFinish, onProgress, callbackID);
    }
}
