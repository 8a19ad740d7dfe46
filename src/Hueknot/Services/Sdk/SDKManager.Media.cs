/*
 * Sends album, wallpaper, share and video requests to overridable methods and turns the native
 * side's text answers into typed results. An answer comes back through ReceiveMessage to a method
 * marked as a native message, which decodes the payload. Album and wallpaper results then go out
 * as events to whoever subscribes, while share and video results go to a single stored callback.
 * The base class starts no native work, so its requests bring no answer.
 */
using System.Globalization;

namespace Hueknot.Services.Sdk;

/// <summary>
/// The first three count up from 0 and are cast from the photo message's number; -1 stands apart
/// for a payload that is not a number.
/// </summary>
public enum SavePhotoResult { Success, Failed, Failed_AccessRestrict, Failed_Unknow = -1 }

public enum SetWallPaperResult { Success, Failed }

public enum ShareResult { Success, Failed, Cancel }

// The photo album, wallpaper, sharing and making videos. The result codes differ from message to message, as the native side
// sends them.
public partial class SDKManager
{
    public event Action<SavePhotoResult>? onSaveToPhotoAlbumResult;
    public event Action<SavePhotoResult>? onSaveVideoToAlbumResult;
    public event Action<SetWallPaperResult>? onSetWallPaperResult;

    public Action<bool>? CreateVideoResultCallback { get; set; }
    public Action<float>? CreateVideoProgressCallback { get; set; }

    /// <summary>
    /// There is one slot for each kind of share, so a new request replaces the callback of the one
    /// before.
    /// </summary>
    protected Action<ShareResult>? mSharePictureCallback { get; private set; }
    protected Action<ShareResult>? mShareVideoCallback { get; private set; }

    public virtual void SaveToPhotoAlbum(byte[]? imageBytes) { }
    public virtual void SaveVideoToAlbum(string? videoPath) { }
    public virtual void SetWallPaper(byte[]? imageBytes) { }
    public virtual void DoSharePicture(string? imagePath) { }
    public virtual void DoShareVideo(string? videoPath) { }
    public virtual bool isCanCreateVideo() => true;
    public virtual void CreateVideo(string? imageFramePath, string? outputPath, int fps, string? otherInfo) { }

    public void SharePicture(string? imagePath, Action<ShareResult>? onResult)
    {
        // Stored before the share starts, so that an answer arriving during the call already finds
        // its callback.
        mSharePictureCallback = onResult;
        DoSharePicture(imagePath);
    }

    public void ShareVideo(string? videoPath, Action<ShareResult>? onResult)
    {
        mShareVideoCallback = onResult;
        DoShareVideo(videoPath);
    }

    public virtual void OnSaveToPhotoAlbumResult(SavePhotoResult result) => onSaveToPhotoAlbumResult?.Invoke(result);
    public virtual void OnSaveVideoToAlbumResult(SavePhotoResult result) => onSaveVideoToAlbumResult?.Invoke(result);
    public virtual void OnSetWallPaperResult(SetWallPaperResult result) => onSetWallPaperResult?.Invoke(result);

    /// <summary>
    /// The number is the enum value itself: "1" gives Failed and "2" gives Failed_AccessRestrict.
    /// The video message below uses other codes.
    /// </summary>
    [NativeMessage]
    public virtual void OnSaveToPhotoAlbumResultMessage(string payload) => OnSaveToPhotoAlbumResult(
        int.TryParse(payload, CultureInfo.InvariantCulture, out int code)
            ? (SavePhotoResult)code
            : SavePhotoResult.Failed_Unknow);

    /// <summary>
    /// An unknown code raises no event here, whereas the photo message reports Failed_Unknow for
    /// text that is not a number.
    /// </summary>
    [NativeMessage]
    public virtual void OnSaveVideoToAlbumResultMessage(string payload)
    {
        if (AlbumResultOf(payload) is { } result)
            OnSaveVideoToAlbumResult(result);
    }

    /// <summary>
    /// Whatever is neither "0" nor "2" counts as success, even an empty payload. ShareResultOf does
    /// the reverse and takes an unknown code for a failure.
    /// </summary>
    [NativeMessage]
    public virtual void OnSharePictureResult(string payload) => mSharePictureCallback?.Invoke(payload switch
    {
        "0" => ShareResult.Failed,
        "2" => ShareResult.Cancel,
        _ => ShareResult.Success,
    });

    [NativeMessage]
    public virtual void OnShareVideoResult(string payload) => mShareVideoCallback?.Invoke(ShareResultOf(payload, success: "1"));

    [NativeMessage]
    public virtual void OnCreateVideoResult(string payload) => CreateVideoResultCallback?.Invoke(payload == "1");

    /// <summary>
    /// Parsed independently of the device's language, so "0.5" is read alike where a comma is the
    /// decimal sign. Text that is not a number is dropped.
    /// </summary>
    [NativeMessage]
    public virtual void OnCreateVideoProgress(string payload)
    {
        if (float.TryParse(payload, NumberStyles.Float, CultureInfo.InvariantCulture, out float progress))
            CreateVideoProgressCallback?.Invoke(progress);
    }

    /// <summary>
    /// Here "1" is the access restriction and "2" the plain failure, the reverse of the enum's
    /// numbers, so the payload must not be cast.
    /// </summary>
    protected static SavePhotoResult? AlbumResultOf(string payload) => payload switch
    {
        "" => SavePhotoResult.Success,
        "1" => SavePhotoResult.Failed_AccessRestrict,
        "2" => SavePhotoResult.Failed,
        _ => null,
    };

    /// <summary>
    /// The caller names its own success code, which is tested first; "2" is a cancel and the rest
    /// are failures.
    /// </summary>
    protected static ShareResult ShareResultOf(string payload, string success) =>
        payload == success ? ShareResult.Success : payload == "2" ? ShareResult.Cancel : ShareResult.Failed;
}
