/*
 * Opens system windows through the Java object, saves and shares pictures and videos, sets the
 * wallpaper and creates videos. Calls that lead out of the game first raise the event for a coming
 * system window, through CallWithWindow, or through CallWithStorage when the storage permission is
 * missing. The native call follows in both cases.
 */
namespace Hueknot.Services.Sdk.Android;

// System windows, the album, wallpaper, sharing and videos.
public sealed partial class SDK_Android
{
    public override void OpenWebView(string? url)
    {
        if (!string.IsNullOrEmpty(url))
            CallWillShowSystemWindowEvent();
    }

    public override void SendEMail(string? target, string? title, string? content) =>
        CallWithWindow("SendAndroidEMail", target, title, content);

    public override void TurnToRate() => CallWithWindow("TurnToRate");
    public override void ShowSystemMsgWindow(string? title, string? content) => Call("ShowSystemMsgWindow", title, content);
    /// <summary>
    /// For any app but Facebook the answer is false, without a native call.
    /// </summary>
    public override bool IsInstallApp(AppType app) =>
        app == AppType.Facebook && Call<bool>("IsInstallApp", "com.facebook.katana");

    public override void SaveToPhotoAlbum(byte[]? imageBytes) => CallWithStorage<object>("SavePicture", imageBytes);
    public override void DoSharePicture(string? imagePath) => CallWithStorage<object>("shareImage", imagePath);
    public override void DoShareVideo(string? videoPath) => CallWithStorage<object>("shareVideo", videoPath);

    public override void SaveVideoToAlbum(string? videoPath)
    {
        if (!string.IsNullOrEmpty(videoPath))
            CallWithStorage<object>("SaveVideo", videoPath);
    }

    public override void SetWallPaper(byte[]? imageBytes)
    {
        // A missing or empty image and a bridge that is not ready count as failed without a call,
        // so the caller hears a result in those cases too.
        bool isSet = IsReady && imageBytes is { Length: > 0 }
            && CallWithStorage<bool>("SetWallPaper", Convert.ToBase64String(imageBytes));
        OnSetWallPaperResult(isSet ? SetWallPaperResult.Success : SetWallPaperResult.Failed);
    }

    /// <summary>
    /// Answers true until the bridge is ready; after that the native side decides.
    /// </summary>
    public override bool isCanCreateVideo() => !IsReady || Call<bool>("CanCreateVideo");

    public override void CreateVideo(string? imageFramePath, string? outputPath, int fps, string? otherInfo)
    {
        if (IsReady)
            Call("GenerateVideoVantor", imageFramePath, outputPath, fps, otherInfo);
    }

    private void CallWithWindow(string method, params object?[] arguments)
    {
        // Must come before the call, so that listeners hear of the window before it can open.
        CallWillShowSystemWindowEvent();
        Call(method, arguments);
    }

    // Without the permission the native side asks for it in a system window.
    private T? CallWithStorage<T>(string method, object? argument)
    {
        if (!CheckStoragePermission())
            CallWillShowSystemWindowEvent();
        // Goes ahead without the permission as well, since this call is what makes the native side
        // ask for it. A null argument still counts as one argument.
        return Call<T>(method, [argument]);
    }
}
