/*
 * Gives typed C# methods for the native iOS functions, which are called by name through the shared
 * Native object. Each wrapper passes its arguments on unchanged to one of the two Call helpers,
 * which convert the answer and log exceptions. A wrapper cannot tell its caller about a failure:
 * it gives false, 0 or null, or nothing at all. Checks, caching and the handling of later answers
 * are left to the callers.
 */
using System.Text;
using Hueknot.Framework.Core;

namespace Hueknot.Services.Sdk.IOS;

/// <summary>The functions of the iOS side of the native SDK, one wrapper for each. A call that fails is logged.</summary>
public static class IOSInterface
{
    /// <summary>
    /// The wrappers read this on each call, so a new object takes effect at once for all of them.
    /// It starts as the placeholders, so calls made before it is set have somewhere to go.
    /// </summary>
    public static INativeObject Native { get; set; } = new IOSPlaceholders();

    /// <summary>
    /// False means either that the native side said so or that the call failed.
    /// </summary>
    public static bool InitSDK() => Call<bool>("extern_initSDK");
    public static void OnVantorGameInitFinish() => Call("extern_OnVantorGameInitFinish");
    public static void Log(string text) => Call("extern_Log", text);
    /// <summary>
    /// Null when the call fails or the answer is not a text.
    /// </summary>
    public static string? GetConfigConstant(string key) => Call<string>("extern_getConfigConstant", key);
    public static void DoTest() => Call("extern_DoTest");
    public static bool IsEnterFromLocalNotification() => Call<bool>("extern_IsEnterFromLocalNotification");
    public static bool IsEnterFromRemoteNotification() => Call<bool>("extern_IsEnterFromRemoteNotification");
    public static string? GetAppOpenURLParam() => Call<string>("extern_GetAppOpenURLParam");
    public static string? GetAppPushLaunchParam(string key) => Call<string>("extern_GetAppPushLaunchParam", key);
    public static bool CanGetIDFA() => Call<bool>("extern_canGetIDFA");
    public static string? GetIDFA() => Call<string>("extern_GetIDFA");
    /// <summary>
    /// The native side must answer with a long. An int does not match the type and gives 0.
    /// </summary>
    public static long GetFreeStorageSpace() => Call<long>("extern_getFreeStorageSpace");
    public static long GetTotalStorageSpace() => Call<long>("extern_getTotalStorageSpace");
    public static string? GetAppVersion() => Call<string>("extern_getAppVersion");
    public static string? GetSDKVersion() => Call<string>("extern_getSDKVersion");
    public static string? GetSDKUserID() => Call<string>("extern_getSDKUserID");
    public static void DeviceVibrate(int level) => Call("extern_deviceVibrate", level);
    /// <summary>
    /// Takes the content already encoded, since the file's bytes travel as Base64 text.
    /// </summary>
    public static bool WriteAllBytes(string path, string base64) => Call<bool>("extern_WriteAllBytes", path, base64);
    /// <summary>
    /// Brings back no answer; the call only starts the check.
    /// </summary>
    public static void CheckIsAllowNotification() => Call("extern_CheckIsAllowNotification");

    public static void OpenURL(string url) => Call("extern_OpenURL", url);
    public static void OpenWebView(string url) => Call("extern_OpenWebView", url);
    /// <summary>
    /// Asks by URL scheme, where the Android bridge asks by package name.
    /// </summary>
    public static bool IsInstallApp(string scheme) => Call<bool>("extern_IsInstallApp", scheme);
    public static bool OpenApp(string scheme) => Call<bool>("extern_OpenApp", scheme);
    public static void ShowAlertView(string? title, string? content) => Call("extern_ShowAlertView", title, content);
    public static void GoToSystemSetting(int type) => Call("extern_GoToSystemSetting", type);
    /// <summary>
    /// Takes the image itself as Base64 text, while the video and the two sharing calls below take
    /// a path.
    /// </summary>
    public static void SaveToPhotoAlbum(string base64) => Call("extern_SaveToPhotoAlbum", base64);
    public static void SaveVideoToAlbum(string path) => Call("extern_SaveVideoToAlbum", path);
    public static void SharePicture(string path) => Call("extern_SharePicture", path);
    public static void ShareVideo(string path) => Call("extern_ShareVideo", path);

    /// <summary>
    /// Returns without a result, so a caller cannot learn from it whether the video was made.
    /// </summary>
    public static void CreateVideo(string framePath, string outputPath, int fps, string otherInfo) =>
        Call("extern_CreateVideo", framePath, outputPath, fps, otherInfo);

    public static void StartAD() => Call("extern_startAD");
    public static void SetAutoLoadAdEnable(bool enable) => Call("extern_SetAutoLoadAdEnable", enable);
    public static void SetPersonalizedAds(bool flag) => Call("extern_setPersonalizedAds", flag);
    public static void HiddenAllAds() => Call("extern_HiddenAllAds");
    public static bool IsBannerReady() => Call<bool>("extern_isBannerReady");
    public static void ShowADBannar() => Call("extern_showADBannar");
    public static void HideADBannar() => Call("extern_hideADBannar");
    /// <summary>
    /// 0 stands for a failed call as well as for a height of 0.
    /// </summary>
    public static int GetADBannerHeight() => Call<int>("extern_getADBannerHeight");
    /// <summary>
    /// A null param goes out as one null argument; the Android bridge sends an empty text instead.
    /// </summary>
    public static bool IsInterstitialReady(string? param) => Call<bool>("extern_isInterstitialReady", param);
    public static void LoadInterstitialAD() => Call("extern_LoadInterstitialAD");
    /// <summary>
    /// Gives the native text as it is. It is not split into numbers here, as ReadyAds does for
    /// Android.
    /// </summary>
    public static string? GetInterstitialReadyAds() => Call<string>("extern_getInterstitialReadyAds");
    public static bool IsRewardVideoReady(string? param) => Call<bool>("extern_isRewardVideoReady", param);
    public static void ShowRewardVideo(string? param) => Call("extern_showRewardVideo", param);
    public static void LoadVideoAD() => Call("extern_LoadVideoAD");
    public static string? GetRewardReadyAds() => Call<string>("extern_getRewardReadyAds");
    public static bool IsOpenAdReady() => Call<bool>("extern_isOpenAdReady");
    public static void ShowOpenAd() => Call("extern_ShowOpenAd");
    public static void LoadOpenAD() => Call("extern_LoadOpenAD");
    public static string? GetOpenADReadyAds() => Call<string>("extern_getOpenADReadyAds");
    public static bool NeedProcessADPermission() => Call<bool>("extern_NeedProcessADPermission");
    public static bool CheckAdvertisingTrackingEnabled() => Call<bool>("extern_CheckAdvertisingTrackingEnabled");
    public static bool CanRequestADPermission() => Call<bool>("extern_CanRequestADPermission");
    public static bool IsGrantADPermission() => Call<bool>("extern_IsGrantADPermission");
    /// <summary>
    /// Only sends the request. It gives no answer, so the state has to be asked for separately.
    /// </summary>
    public static void RequestADPermission() => Call("extern_RequestADPermission");

    /// <summary>
    /// Sends both cooldown arguments even when the param is null, while the Android bridge then
    /// sends zeros.
    /// </summary>
    public static void ShowInterstitialAD(string? param, int cd, int timeCD) =>
        Call("extern_showInterstitialAD", param, cd, timeCD);

    /// <summary>
    /// Expects finished JSON; nothing is serialised in this class.
    /// </summary>
    public static void SendFlurryEvent(string name, string json) => Call("extern_sendFlurryEvent", name, json);
    public static void SetOnceProperty(string key, string value) => Call("extern_setOnceProperty", key, value);
    public static void SetAddedProperty(string key, string value) => Call("extern_setAddedProperty", key, value);
    /// <summary>
    /// Has no key argument, unlike the two property calls above: names and values are both inside
    /// the JSON.
    /// </summary>
    public static void SetUserProperty(string json) => Call("extern_setUserProperty", json);

    /// <summary>
    /// The JSON and the old value may be null and are passed on as null.
    /// </summary>
    public static void SendFirebaseEvent(string key, string? json, string? oldValue) =>
        Call("extern_sendFirebaseEvent", key, json, oldValue);

    /// <summary>
    /// Login below takes only a type, so the collection name has a call of its own; the Android
    /// bridge sends it along with the login.
    /// </summary>
    public static void SetFirebaseCollectionName(string? name) => Call("extern_SetFirebaseCollectionName", name);
    /// <summary>
    /// The number goes out unchecked, so the caller must map its platform to one that the native
    /// side knows.
    /// </summary>
    public static void Login(int type) => Call("extern_Login", type);
    public static bool Logout(int type) => Call<bool>("extern_Logout", type);
    public static bool IsAppleLoginSupport() => Call<bool>("extern_IsAppleLoginSupport");
    public static void SetUserID(string userID) => Call("extern_setUserID", userID);
    public static void AutoSetUserID() => Call("extern_autoSetUserID");
    /// <summary>
    /// Only starts the request. Nothing is returned, so the user's data cannot be read from this
    /// call.
    /// </summary>
    public static void GetCurrentLoginUserInfo() => Call("extern_GetCurrentLoginUserInfo");
    /// <summary>
    /// Only starts the read, and keeps no record of who asked.
    /// </summary>
    public static void GetStoreData(string collection, string key) => Call("extern_GetStoreData", collection, key);
    /// <summary>
    /// Makes a native call each time. Listeners are not counted here, so a caller with several for
    /// one collection must do that itself, as CallbackLists does for Android.
    /// </summary>
    public static void AddDocumentListener(string collection) => Call("extern_AddDocumentListener", collection);
    public static void RemoveDocumentListener(string collection) => Call("extern_RemoveDocumentListener", collection);

    public static void AddTargetKeyListener(string collection, string key) =>
        Call("extern_AddTargetKeyListener", collection, key);

    /// <summary>
    /// Needs the same collection and key as the call that added the listener; the two are sent
    /// apart, not joined.
    /// </summary>
    public static void RemoveTargetKeyListener(string collection, string key) =>
        Call("extern_RemoveTargetKeyListener", collection, key);

    /// <summary>
    /// The value must already be JSON text. The flag and the custom data go along untouched for the
    /// native side to use.
    /// </summary>
    public static void UpdateOrAddData(string collection, string key, string json, bool valueIsJsonStr, string? customData) =>
        Call("extern_UpdateOrAddData", collection, key, json, valueIsJsonStr, customData);

    /// <summary>
    /// One JSON text carries the whole batch, so there is no key argument.
    /// </summary>
    public static void UpdateOrAddBatchData(string collection, string json, string? customData) =>
        Call("extern_UpdateOrAddBatchData", collection, json, customData);

    /// <summary>Of the text's UTF-8 bytes; null for an empty text.</summary>
    public static string? EncodeToBase64String(string? text) =>
        string.IsNullOrEmpty(text) ? null : Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// For functions without an answer: whatever comes back is dropped.
    /// </summary>
    private static void Call(string function, params object?[] arguments) => Call<object>(function, arguments);

    private static T? Call<T>(string function, params object?[] arguments)
    {
        try
        {
            // An answer that is null or of another type gives the default without a log entry;
            // only an exception is logged. The type must match exactly, so an int does not pass as
            // a long or a bool.
            return Native.Call(function, arguments) is T answer ? answer : default;
        }
        catch (Exception error)
        {
            // The exception ends here, so callers need no try of their own, but a failure shows
            // only in the log.
            Debuger.LogCaught($"Call ios failed, method = {function}, caused: {error.Message}", error);
            return default;
        }
    }
}
