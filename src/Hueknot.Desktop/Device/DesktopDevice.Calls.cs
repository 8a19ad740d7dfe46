/*
 * Decides what the game gets back for each call it makes to the device, and by which way. Call
 * asks Answer first, and a result other than null goes straight back to the caller. Null passes
 * the call on to Perform, which starts the work or, for the calls that Reply knows, queues a
 * message for a later frame. Reply does its work at once, so a picture has been saved or has
 * failed before its message is queued. The user id and the game's own texts are kept in
 * StoredSettings.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Hueknot.Engine.Hosting;
using Hueknot.Engine.Platform;
using Hueknot.Engine.Rendering;
using Hueknot.Services.Sdk;
using Hueknot.Services.Sdk.Android;

namespace Hueknot.Desktop.Device;

// The calls by name. Login, cloud, sharing, wallpaper and push answer as a phone without them would.
public sealed partial class DesktopDevice
{
    private const int BannerHeight = 8;
    /// <summary>
    /// The screen counts as 360 dp wide whatever its width in pixels. On one 1080 pixels wide,
    /// GetPXByDP turns 10 into 10 * 1080 / 360 = 30.
    /// </summary>
    private const int ScreenWidthInDp = 360;
    private const string UserIdKey = "device.user_id";
    /// <summary>
    /// SetString in Perform and GetString in Answer must both put this before the game's key. It
    /// also keeps the game's texts apart from the device's entries: a text named "user_id" is
    /// stored as "device.text.user_id" and leaves the id alone.
    /// </summary>
    private const string StoredTextPrefix = "device.text.";
    private const string NobodyLoggedIn = """{"LoginResult":"Failed","Reason":"This device has no accounts."}""";

    private static string UserId
    {
        // The id is made on first use and stored, so later calls return the same one. It has 32
        // hexadecimal digits and no hyphens.
        get
        {
            if (!StoredSettings.Contains(UserIdKey))
                StoredSettings.SetString(UserIdKey, Guid.NewGuid().ToString("N"));
            return StoredSettings.GetString(UserIdKey);
        }
    }

    /// <summary>Null for a call that has no answer.</summary>
    private static object? Answer(string method, object?[] arguments) => method switch
    {
        "GetEnterType" => 1,
        // Any Android version from 1 to 25 would keep the rating pop-up away.
        "GetOSIntVersion" => -1,
        "GetOSVersion" => SystemFacts.OSDescription,
        "GetAppVersion" => SystemFacts.AppVersion,
        "GetSDKVersion" => $"desktop {SystemFacts.EngineVersion}",
        "GetUserId" => UserId,
        "GetRecomentdation" => new JsonObject
        {
            ["DistinctId"] = UserId,
            ["CountryCode"] = RegionInfo.CurrentRegion.TwoLetterISORegionName,
            ["DeviceModel"] = SystemFacts.DeviceModel,
            ["OSType"] = SystemFacts.Platform.ToString(),
        }.ToJsonString(),
        "GetPXByDP" => (int)arguments[0]! * Screen.Width / ScreenWidthInDp,
        "GetAdaptiveBannerHeight" => BannerHeight,
        "GetFreeStorageSpace" => new DriveInfo(Folders.Data).AvailableFreeSpace,
        "GetDeviceTotalBytes" => new DriveInfo(Folders.Data).TotalSize,
        "GetFreeMemorySpace" => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes - Environment.WorkingSet,
        "GetAvailablePath" => Folders.Data,
        "GetString" => StoredSettings.GetString(StoredTextPrefix + arguments[0], arguments[1] as string ?? ""),

        "CheckStoragePermission" or "IsRewardVideoSuc" => true,
        "IsBannerSuc" or "IsInterstitialADSuc" or "IsOpenAdSuc" or "ShowOpenAd" => false,
        "GetRewardVideoReadyInfo" => "1",
        "GetInterstitialReadyInfo" or "GetOpenAdReadyInfo" => "0",

        // A write that the game could not make, nothing here can make either.
        "WriteFile" => false,
        "IsTablet" or "isLowDevice" or "IsInstallApp" or "GetPushState" or "SetWallPaper" or "CanCreateVideo" => false,
        "GetEnterArgs" or "getDeepLinkInfo" or "GetFbBuffer" or "GetStringDataFromLaunchBundle" => "",
        "GetDetailInfoFromFacebook" => "",
        _ => null,
    };

    /// <summary>Calls that are not named here, analytics and error reports among them, go to the log and no further.</summary>
    private void Perform(string method, object?[] arguments)
    {
        // Reads an argument by its position. Null passes through, but a value that is not a string
        // fails the cast, and a position past the end throws.
        string? Text(int index) => (string?)arguments[index];

        switch (method)
        {
            // No result is sent from here. It follows from EndVideo, once the count-down has run
            // out or was cancelled.
            case "ShowRewardVideo":
                ShowVideo();
                break;
            case "ShowSystemMsgWindow":
                // A missing text is shown as an empty one, while a missing title stays null and
                // leaves the box without its ribbon.
                ShowMessage(Text(0), Text(1) ?? "");
                break;
            case "SendAndroidEMail":
                SendMail(Text(0), Text(1), Text(2));
                break;
            case "TurnToRate":
                OpenStore();
                break;
            case "SetString":
                StoredSettings.SetString(StoredTextPrefix + Text(0), Text(1));
                break;
            case "ForceExit":
                Lifecycle.Quit();
                break;
            default:
                // The pattern matches only a reply that is not null, so a call that Answer and
                // Reply both lack ends here, with nothing but the line that Call has logged.
                if (Reply(method, arguments) is var (message, payload))
                    SendLater(message, payload);
                break;
        }
    }

    /// <summary>Does the work of a call that is answered by a message.</summary>
    private static (string Message, string Payload)? Reply(string method, object?[] arguments) => method switch
    {
        "SavePicture" =>
            (nameof(SDKManager.OnSaveToPhotoAlbumResultMessage), Album.AddPicture((byte[]?)arguments[0]).ToString("D")),
        "SaveVideo" => (nameof(SDKManager.OnSaveVideoToAlbumResultMessage), Album.AddVideo((string)arguments[0]!) switch
        {
            SavePhotoResult.Success => "",
            SavePhotoResult.Failed_AccessRestrict => "1",
            _ => "2",
        }),
        "ApplyStoragePermission" => (nameof(SDK_Android.OnApplyStoragePermission), "1"),
        "shareImage" => (nameof(SDKManager.OnSharePictureResult), "0"),
        "shareVideo" => (nameof(SDKManager.OnShareVideoResult), "0"),
        "GenerateVideoVantor" => (nameof(SDKManager.OnCreateVideoResult), "0"),
        "loginGoogle" or "loginFacebook" => (nameof(SDKManager.OnLoginResultMessage), NobodyLoggedIn),
        "getLoginUserInfo" => (nameof(SDK_Android.OnGetUserInfo), NobodyLoggedIn),
        "updateOrAddDocData" or "batchUpdateOrAddDocData" => (nameof(SDKManager.OnUpdateOrAddData), "false"),
        "getFirebaseDocData" => (nameof(SDK_Android.OnGetStoreData),
            new JsonObject { ["fireKey"] = (string?)arguments[1], ["fireFlag"] = "Failed" }.ToJsonString()),
        _ => null,
    };
}
