/*
 * Loads files through three lanes, one each for raw bytes, textures and archives. A public load
 * method builds a request and hands it to its lane, which queues it or joins it to an unfinished
 * one for the same address. The worker routines started in OnInit take requests from the lanes and
 * run the matching _DoLoad method, which awaits its stages and ends with the request's OnFinish.
 * That call stores the result and runs the callbacks, unless the request has been aborted.
 */
using System.Collections;
using Hueknot.Data.Files;
using Hueknot.Engine.Assets;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Framework.Core;

namespace Hueknot.Data.Loading;

public enum FileType { Assetbundle }

/// <summary>Unscrambles files; it answers null for bytes that it cannot.</summary>
public interface IFileLoadDecoder
{
    byte[]? DecodeBytes(byte[] bytes, FileType fileType);
}

/// <summary>Loads bytes, textures and archives from the disk, by priority, each file once for all who ask.</summary>
public class FileLoader : VantorSingleton<FileLoader>
{
    /// <summary>
    /// The number of routines that serve the lane, and so the most files it reads at once.
    /// </summary>
    private const int kFileWorkers = 2;
    private const int kTextureWorkers = 5;

    private readonly LoadLane<FileLoadRequest> m_Files = new();
    private readonly LoadLane<TextureLoadRequest> m_Textures = new();
    private readonly LoadLane<BundleLoadRequest> m_Bundles = new();
    /// <summary>
    /// Looked up when an encoded archive has been read, so it has to be registered by then; while
    /// it is null, such loads fail.
    /// </summary>
    private IFileLoadDecoder? m_FileLoadDecoder;
    private bool m_Use_VantorWebRequest_LoadSandboxTextureFile = true;

    /// <summary>
    /// Decides how LoadTexture reads full paths: on Android directly, elsewhere through a
    /// FileRequest.
    /// </summary>
    public void InitSetting() => m_Use_VantorWebRequest_LoadSandboxTextureFile = !SystemFacts.IsAndroid;

    public void RegisterFileLoadDecoder(IFileLoadDecoder? decoder) => m_FileLoadDecoder = decoder;

    /// <summary>
    /// The callback receives the finished request and the callbackID given here. A call that joins
    /// an earlier load leaves that load's priority as it is.
    /// </summary>
    public void LoadFile(string path, FilePathType pathType, LoadPriority priority,
        Action<FileLoadRequest, int>? onFinish, Action<float>? onProgress = null, int callbackID = -1) =>
        m_Files.Ask(new FileLoadRequest(path, pathType, priority), onFinish, onProgress, callbackID);

    public void LoadTexture(string path, FilePathType pathType, LoadPriority priority, bool markNonReadable, bool isBundle,
        Action<TextureLoadRequest, int>? onFinish, Action<float>? onProgress = null, int callbackID = -1)
    {
        // Only www_Persistent_full can be switched to the direct read; www_Persistent_full_force
        // gets the same address but keeps the FileRequest.
        bool isDirect = !m_Use_VantorWebRequest_LoadSandboxTextureFile && pathType == FilePathType.www_Persistent_full;
        // A direct read needs a plain path, so the type is changed to Persistent_full, which adds
        // no scheme to the address.
        var request = new TextureLoadRequest(
            path, isDirect ? FilePathType.Persistent_full : pathType, priority, markNonReadable, isBundle, !isDirect);
        m_Textures.Ask(request, onFinish, onProgress, callbackID);
    }

    public void LoadAssetbundle(string path, FilePathType pathType, LoadPriority priority, bool isEncoded,
        Action<BundleLoadRequest, int>? onFinish, Action<float>? onProgress = null, int callbackID = -1) =>
        m_Bundles.Ask(new BundleLoadRequest(path, pathType, priority, isEncoded), onFinish, onProgress, callbackID);

    /// <summary>Gives up one caller's interest in the load of that path. False when there is no such load.</summary>
    public bool AbortLoadRequest(string? srcPath) => !string.IsNullOrEmpty(srcPath)
        && (m_Textures.AbortRunning(srcPath) || m_Files.AbortRunning(srcPath) || m_Bundles.AbortRunning(srcPath)
            || m_Textures.AbortWaiting(srcPath) || m_Files.AbortWaiting(srcPath) || m_Bundles.AbortWaiting(srcPath));

    /// <summary>
    /// The read mode is set before any worker starts. Each Serve routine handles one request at a
    /// time, and the archive lane has a single routine, so its requests run one after another.
    /// </summary>
    protected override void OnInit()
    {
        InitSetting();
        for (int i = 0; i < kFileWorkers; i++)
            StartRoutine(m_Files.Serve(_DoLoadFile));
        for (int i = 0; i < kTextureWorkers; i++)
            StartRoutine(m_Textures.Serve(request => request.isBundle ? _DoLoadBundleTexture(request) : _DoLoadImage(request)));
        StartRoutine(m_Bundles.Serve(request => request.isBytesEncoded ? _DoLoadEncodedBundle(request) : _DoLoadBundle(request)));
    }

    private static IEnumerator _DoLoadFile(FileLoadRequest request)
    {
        var file = new FileRequest(request.filePath);
        // Await returns when the file is read or the request is aborted, so the abort has to be
        // checked afterwards.
        yield return request.Await(file, request.OnTick);
        request.OnFinish(file.Bytes, request.isAbort ? "www aborted" : file.Error);
    }

    /// <summary>
    /// Works in two stages, reading and decoding. Only a FileRequest read reports progress along
    /// the way; the final 1 comes from Finish.
    /// </summary>
    private static IEnumerator _DoLoadImage(TextureLoadRequest request)
    {
        byte[]? bytes;
        string? error;
        // The direct branch reads the whole file in one go without yielding, so a large file holds
        // up the frame.
        if (request.useVantorWebRequest)
        {
            var file = new FileRequest(request.filePath);
            yield return request.Await(file, request.OnTick);
            (bytes, error) = (file.Bytes, file.Error);
        }
        else
        {
            (bytes, error) = (FileHelper.ReadIfExists(request.filePath), "texture bytes is null!");
        }
        // The direct branch sets its error text even when the read succeeds, so the error counts
        // only if the bytes are null.
        if (bytes is null)
        {
            request.OnFinish(null, error);
            yield break;
        }

        // The flag is inverted: a texture marked non-readable does not keep its pixels.
        var image = new ImageRequest(bytes, keepPixels: !request.markNonReadable);
        yield return request.Await(image);
        request.OnFinish(image.Texture, image.Error);
    }

    private static IEnumerator _DoLoadBundleTexture(TextureLoadRequest request)
    {
        AssetRequest<AssetArchive> bundle = AssetArchive.OpenFileAsync(request.filePath);
        yield return request.Await(bundle, request.OnTick);
        // The texture is looked up by the file's own name, so "dir/x.ab" has to contain a texture
        // called "x". If the archive did not open, texture stays null and the next stage is
        // skipped.
        AssetRequest<Texture>? texture = bundle.Asset?.LoadAsync<Texture>(request.textureName);
        if (texture is not null)
            yield return request.Await(texture);

        // Comes after the texture has been awaited, and leaves loaded assets alive; destroying
        // them would take away the texture handed over next.
        bundle.Asset?.Unload(destroyAssets: false);
        request.OnFinish(texture?.Asset,
            request.isAbort ? "Texture AssetBundle Load Abort!" : texture is null ? "Texture AssetBundle Load Error!" : null);
    }

    /// <summary>
    /// Leaves the archive open, unlike _DoLoadBundleTexture, because the archive itself is the
    /// result.
    /// </summary>
    private static IEnumerator _DoLoadBundle(BundleLoadRequest request)
    {
        AssetRequest<AssetArchive> bundle = AssetArchive.OpenFileAsync(request.filePath);
        yield return request.Await(bundle, request.OnTick);
        request.OnFinish(bundle.Asset,
            bundle.Succeeded ? null : request.isAbort ? "load assetbundle abort" : "load assetbundle failed");
    }

    private IEnumerator _DoLoadEncodedBundle(BundleLoadRequest request)
    {
        var file = new FileRequest(request.filePath);
        // Reading fills the first half of the progress and opening the second: 0.6 of the read is
        // reported as 0.3, and 0.6 of the opening as 0.8.
        yield return request.Await(file, progress => request.OnTick(progress / 2));
        // Fails for missing bytes, for a missing decoder and for a decoder that answers null; the
        // read error, if there is one, takes precedence over the decode message.
        if (file.Bytes is not { } bytes || m_FileLoadDecoder?.DecodeBytes(bytes, FileType.Assetbundle) is not { } decoded)
        {
            request.OnFinish(null,
                request.isAbort ? "load assetbundle file abort" : file.Error ?? "assetbundle bytes decode failed!");
            yield break;
        }

        // The archive is opened from memory, so its name is taken from the path the caller gave.
        AssetRequest<AssetArchive> bundle = AssetArchive.OpenAsync(decoded, Path.GetFileName(request.srcPath));
        yield return request.Await(bundle, progress => request.OnTick((1 + progress) / 2));
        request.OnFinish(bundle.Asset,
            bundle.Succeeded ? null : request.isAbort ? "create assetbundle abort" : "create assetbundle failed");
    }
}
