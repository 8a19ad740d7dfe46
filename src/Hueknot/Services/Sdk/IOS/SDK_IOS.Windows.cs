/*
 * Opens native windows for web pages, mail, settings, the album and sharing, and reports how
 * saving and sharing ended. Calls that carry one text go through HandOver, which drops an empty
 * text and announces the window before the native call. Results come back later as messages and
 * are decoded with the codes that iOS uses.
 */
namespace Hueknot.Services.Sdk.IOS;

// System windows, the album, sharing and videos.
public sealed partial class SDK_IOS
{
    public override void OpenWebView(string? url) => HandOver(url, IOSInterface.OpenWebView);
    public override void TurnToRate() => OpenUrl($"https://apps.apple.com/app/id{SDKDefine.IOS_AppStoreID}");
    /// <summary>
    /// Facebook is the one app looked up, by its URL scheme; for others the answer is false without
    /// a native call.
    /// </summary>
    public override bool IsInstallApp(AppType app) => app == AppType.Facebook && IOSInterface.IsInstallApp("fb://");
    public override bool OpenApp(string appSchemeName) => IOSInterface.OpenApp(appSchemeName);

    /// <summary>
    /// The composed link starts with "mailto:" even when all three texts are null, so HandOver
    /// never drops it.
    /// </summary>
    public override void SendEMail(string? target, string? title, string? content) =>
        HandOver(MailLink.Compose(target, title, content), IOSInterface.OpenURL);

    public override void ShowSystemMsgWindow(string? title, string? content)
    {
        CallWillShowSystemWindowEvent();
        IOSInterface.ShowAlertView(title, content);
    }

    public override void GoToSystemSetting(GoToSystemSettingType type)
    {
        CallWillShowSystemWindowEvent();
        IOSInterface.GoToSystemSetting((int)type);
    }

    /// <summary>
    /// The bytes travel as Base64 text, so 1, 2, 3 becomes "AQID". Null or no bytes give an empty
    /// text, which HandOver drops.
    /// </summary>
    public override void SaveToPhotoAlbum(byte[]? imageBytes) =>
        HandOver(Convert.ToBase64String(imageBytes ?? []), IOSInterface.SaveToPhotoAlbum);

    public override void SaveVideoToAlbum(string? videoPath) => HandOver(videoPath, IOSInterface.SaveVideoToAlbum);
    public override void DoSharePicture(string? imagePath) => HandOver(imagePath, IOSInterface.SharePicture);
    public override void DoShareVideo(string? videoPath) => HandOver(videoPath, IOSInterface.ShareVideo);

    public override void CreateVideo(string? imageFramePath, string? outputPath, int fps, string? otherInfo)
    {
        // Both paths are required, and a call without them ends here without any result.
        if (!string.IsNullOrEmpty(imageFramePath) && !string.IsNullOrEmpty(outputPath))
            IOSInterface.CreateVideo(imageFramePath, outputPath, fps, otherInfo ?? "");
    }

    public override void OnSaveToPhotoAlbumResultMessage(string payload)
    {
        // A payload that AlbumResultOf cannot map gives null, and then no result is reported.
        if (AlbumResultOf(payload) is { } result)
            OnSaveToPhotoAlbumResult(result);
    }

    /// <summary>
    /// On iOS "0" is the code for a successful share, unlike the "1" that stands for yes in the
    /// permission messages.
    /// </summary>
    public override void OnSharePictureResult(string payload) =>
        mSharePictureCallback?.Invoke(ShareResultOf(payload, success: "0"));
    public override void OnShareVideoResult(string payload) => mShareVideoCallback?.Invoke(ShareResultOf(payload, success: "0"));

    /// <summary>Gives a text to a function that takes the screen away, unless the text is empty.</summary>
    private static void HandOver(string? text, Action<string> function)
    {
        if (string.IsNullOrEmpty(text))
            return;
        // Announced only once the text is known to be usable, so listeners do not prepare for a
        // window that will not open.
        CallWillShowSystemWindowEvent();
        function(text);
    }
}
