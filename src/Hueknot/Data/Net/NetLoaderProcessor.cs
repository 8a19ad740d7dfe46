using System.Collections;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;

namespace Hueknot.Data.Net;

/// <summary>A group of workers, each of which runs one download at a time.</summary>
/// <param name="defaultTimeoutInfo">The limits for requests that have none of their own.</param>
public class NetLoaderProcessor(string name, INetLoader netLoader, NetLoadTimeoutInfo defaultTimeoutInfo)
{
    private INetLoader? m_NetLoader = netLoader;

    public string name { get; } = name;

    public void Start(int workerCount)
    {
        for (int i = 0; i < workerCount; i++)
            m_NetLoader?.StartRoutine(Work());
    }

    /// <summary>Runs one request now, beside whatever the workers do.</summary>
    public void StartLoadImmediate(NetLoadRequest request, bool autoDestroyOnFinish)
    {
        m_NetLoader?.StartRoutine(_DoLoad(m_NetLoader, request));
        if (autoDestroyOnFinish)
            Detach();
    }

    /// <summary>The group takes no further request.</summary>
    public void Detach() => m_NetLoader = null;

    private IEnumerator Work()
    {
        while (m_NetLoader is { } owner)
        {
            if (owner.DequeueRequest(this) is { } request)
                yield return _DoLoad(owner, request);
            yield return null;
        }
    }

    private IEnumerator _DoLoad(INetLoader owner, NetLoadRequest request)
    {
        string? refusal = request.url is null ? "url is null"
            : request.isAbort ? "abortInQueue"
            : owner.Is404Before(request) ? "404 before"
            : !owner.MoveToHostToAsk(request) ? NetLoader.kPastLargestDownload
            : null;
        if (refusal is not null || request.url is not { } url)
        {
            request.OnFinish(null, null, null, refusal);
            yield break;
        }

        owner.OnStartRequest(this, request);
        var attempt = new Attempt(request, url);
        yield return attempt.Transfer(request.timeoutInfo.IsNone() ? defaultTimeoutInfo : request.timeoutInfo);
        yield return attempt.Convert(owner);

        NetLoadResultType result = request.CheckFinishResult(attempt.Error);
        owner.OnFinishRequest(this, request, result);
        bool isWorthRetrying = result is NetLoadResultType.Error or NetLoadResultType.Timeout;
        if (isWorthRetrying && request.canRetry && owner.RetryRequest(this, request))
            yield break;
        request.OnFinish(attempt.Error is null ? attempt.Bytes : null, attempt.Texture, attempt.Bundle, attempt.Error);
    }

    /// <summary>One try at a download: the transfer, and making the wanted thing of its bytes.</summary>
    private sealed class Attempt(NetLoadRequest request, NetUrl url)
    {
        public byte[]? Bytes { get; private set; }
        public Texture? Texture { get; private set; }
        public AssetArchive? Bundle { get; private set; }
        public string? Error { get; private set; }

        public IEnumerator Transfer(NetLoadTimeoutInfo timeout)
        {
            var http = new HttpRequest(url.GetCurrentUrl())
            {
                Form = request.loadType == NetLoadType.Texture ? null : request.FormParam,
                ExpectContinue = request.UseHttpContinue,
            };

            // The servers look for it in this header, not in Accept-Encoding.
            if (request.UseGZip)
                http.Headers["User-Agent"] = "gzip";
            request.request = http;
            request.OnStart();
            http.Send();
            yield return request.Await(http, progress => request.OnTick(progress, timeout));

            request.request = null;
            request.CheckFinishInfo(http);
            foreach ((string header, string value) in http.ResponseHeaders)
                request.RequestHeadersDict[header] = value;
            (Bytes, Error) = request.isAbort ? (null, Request.AbortedError) : (http.Bytes, http.Error);
        }

        public IEnumerator Convert(INetLoader owner)
        {
            if (Bytes is null || request.loadType == NetLoadType.Bytes)
                yield break;
            if (request.loadType == NetLoadType.Texture)
            {
                var image = new ImageRequest(Bytes, keepPixels: !request.markTextureNonReadable);
                yield return request.Await(image);
                (Texture, Error) = (image.Texture, image.Error);
                yield break;
            }

            bool isEncoded = request.loadType == NetLoadType.Assetbundle_encoded;
            yield return OpenBundle(isEncoded ? owner.DecodeBytes(Bytes, NetFileType.Assetbundle) : Bytes);
            if (request.loadType == NetLoadType.TextureBundle && Bundle is not null)
                yield return TakeTextureFrom(Bundle);
        }

        private IEnumerator OpenBundle(byte[]? bytes)
        {
            if (bytes is null)
            {
                Error = "AssetBundle bytes is null!";
                yield break;
            }
            AssetRequest<AssetArchive> bundle = AssetArchive.OpenAsync(bytes, url.GetFileName());
            yield return request.Await(bundle);
            Bundle = bundle.Asset;
            if (Bundle is null)
                Error = request.isAbort ? Request.AbortedError : "AssetBundle Create Failed!";
        }

        private IEnumerator TakeTextureFrom(AssetArchive bundle)
        {
            AssetRequest<Texture> texture = bundle.LoadAsync<Texture>(url.GetFileNameWithoutExtension());
            yield return request.Await(texture);
            (Texture, Bundle, Error) = (texture.Asset, null, request.isAbort ? Request.AbortedError : null);
            bundle.Unload(destroyAssets: false);
        }
    }
}
