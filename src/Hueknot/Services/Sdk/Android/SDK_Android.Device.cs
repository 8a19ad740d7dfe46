/*
 * Asks the Java object for launch data, device facts and storage, and sends it analytics, logs and
 * notification schedules. Values that may change, such as free space, are asked for on each call,
 * while fixed ones are kept in fields that start out with a mark for "not asked yet": -1, null or
 * a missing entry. The Cached helpers and the ??= lines fill those fields on first use. The
 * storage permission is the exception to direct answers: its result comes later, through
 * OnApplyStoragePermission.
 */
using Hueknot.Framework.Serialization;

namespace Hueknot.Services.Sdk.Android;

// Launch and device facts, storage, analytics and notifications. Facts that hold for the whole run are asked once.
public sealed partial class SDK_Android
{
    /// <summary>
    /// Pixels by dp, filled one size at a time by GetPXByDP.
    /// </summary>
    private readonly Dictionary<int, int> m_DpsDict = [];
    /// <summary>
    /// -1 marks a number not asked for yet, since 0 is what a failed call gives.
    /// </summary>
    private int m_OSIntVersion = -1;
    private long m_TotalBytes = -1;
    private string? m_OSVersion, m_AppVersion, m_SDKVersion, m_UserId;
    /// <summary>
    /// Null marks a flag not asked for yet, so that false can be kept as an answer.
    /// </summary>
    private bool? m_IsTabletFlag, m_IsLowDevice;
    private RecomentdationArgs? m_CurRecomentdationArgs;
    /// <summary>
    /// One slot: a newer request takes over the answer of an earlier one.
    /// </summary>
    private Action<bool>? m_ApplyAction;

    public override int GetEnterType() => Call<int>("GetEnterType");
    public override string? GetEnterArgs() => Call<string>("GetEnterArgs");
    /// <summary>
    /// Before initialisation this gives an empty text without touching the bridge; afterwards null
    /// is possible, when the call fails.
    /// </summary>
    public override string? GetDeepLinkInfo() => IsReady ? Call<string>("getDeepLinkInfo") : "";
    public override string? GetFacebookDPInfo() => Call<string>("GetDetailInfoFromFacebook");
    public override string? TryGetAppOpenURLParam() => Call<string>("GetFbBuffer");
    public override string? TryGetAppPushLaunchParam(string key) => Call<string>("GetStringDataFromLaunchBundle", key);

    public override RecomentdationArgs? GetRecomentArgs()
    {
        // Only a readable object is kept. Until one comes the result is null and the next call
        // asks again; members missing from the object stay null.
        if (m_CurRecomentdationArgs is null && JsonPayload.Parse(Call<string>("GetRecomentdation"), out _) is { } json)
        {
            m_CurRecomentdationArgs = new RecomentdationArgs(
                json["DistinctId"]?.ToString(), json["CountryCode"]?.ToString(),
                json["DeviceModel"]?.ToString(), json["OSType"]?.ToString());
        }
        return m_CurRecomentdationArgs;
    }

    public override int GetOSIntVersion() => Cached(ref m_OSIntVersion, "GetOSIntVersion");
    public override string? GetOSVersion() => Cached(ref m_OSVersion, "GetOSVersion");
    public override string? GetAppVersion() => Cached(ref m_AppVersion, "GetAppVersion");
    public override string? GetSDKVersion() => Cached(ref m_SDKVersion, "GetSDKVersion");
    public override string? GetSDKUserID() => Cached(ref m_UserId, "GetUserId");
    public override bool IsTablet() => m_IsTabletFlag ??= Call<bool>("IsTablet");
    public override bool IsLowDevice() => m_IsLowDevice ??= Call<bool>("isLowDevice");

    public override int GetPXByDP(int dp) =>
        m_DpsDict.TryGetValue(dp, out int pixels) ? pixels : m_DpsDict[dp] = Call<int>("GetPXByDP", dp);

    public override long GetFreeStorageSpace() => Call<long>("GetFreeStorageSpace");
    /// <summary>
    /// The field is a long, so the answer is asked for as a long too. An int from the native side
    /// would not pass the cast in TryCall.
    /// </summary>
    public override long GetTotalStorageSpace() => Cached(ref m_TotalBytes, "GetDeviceTotalBytes");
    public override long GetFreeMemorySpace() => Call<long>("GetFreeMemorySpace");
    public override bool CheckStoragePermission() => Call<bool>("CheckStoragePermission");
    public override string? GetDeviceAvailablePath() => Call<string>("GetAvailablePath");
    public override void UploadFile(string filePath, string serverPath) => Call("uploadFile", filePath, serverPath);
    public override void SetSqliteString(string key, string value) => Call("SetString", key, value);
    /// <summary>
    /// The native side applies the default. A call that fails gives null, not the default.
    /// </summary>
    public override string? GetSqliteString(string key, string? defaultValue) => Call<string>("GetString", key, defaultValue);

    /// <summary>
    /// The checks come first, so nothing is encoded or sent for a missing path or array. An empty
    /// array passes them and goes out as an empty text. The bytes travel as Base64 text, ahead of
    /// the path.
    /// </summary>
    public override bool WriteFileByNative(string? path, byte[]? bytes) =>
        !string.IsNullOrEmpty(path) && bytes is not null && Call<bool>("WriteFile", Convert.ToBase64String(bytes), path);

    public override void ApplayStoragePermission(Action<bool>? onResult)
    {
        // Stored before the call, in case the answer arrives during it.
        m_ApplyAction = onResult;
        Call("ApplyStoragePermission");
    }

    /// <summary>
    /// Only the text "1" counts as granted.
    /// </summary>
    [NativeMessage]
    public void OnApplyStoragePermission(string payload) => m_ApplyAction?.Invoke(payload == "1");

    public override void DeviceVibrate(DeviceVibrateLevel level) => Call("vibrator", (int)level);
    public override void Log(string text) => Call("Log", text);
    public override void ForceExit() => Call("ForceExit");
    public override void OpenPush(string notifConfig) => Call("OpenPush", notifConfig);
    public override bool GetPushState() => Call<bool>("GetPushState");

    public override void SendReturnGameByPullMsg() =>
        _DoSendFlurryEvent("app_other_count", new() { ["return_game"] = "by_pull_msg" });

    public override void SendVantorException(string condition, string fileName, string trace, string otherInfo) =>
        Call("SendVantorException", condition, fileName, trace, otherInfo);

    public override void SendVantorExceptionBatch(string? text)
    {
        if (!string.IsNullOrEmpty(text))
            Call("SendVantorExceptionBatch", text);
    }

    /// <summary>
    /// A null map is sent as an empty one, so the native side still gets JSON.
    /// </summary>
    protected override void _DoSendFlurryEvent(string eventName, Dictionary<string, object>? map) =>
        Call("SendAnalyticsEvent", eventName, JsonHelper.ToJson(map ?? []));

    protected override void _DoSendProperty(string key, string value, SDKPropertyType type) =>
        Call("SendProperty", key, value, (int)type);

    protected override void _DoSendLaunchEvent(string key, Dictionary<string, object>? map, string? oldValue) =>
        Call("SendLaunchEvent", oldValue);

    /// <summary>
    /// Null and empty answers are not held: the next call asks again, so a text that was not
    /// available early can still be picked up.
    /// </summary>
    private string? Cached(ref string? text, string method) => string.IsNullOrEmpty(text) ? text = Call<string>(method) : text;

    /// <summary>
    /// Serves int and long fields alike. Any answer but -1 is kept for the run, including the 0 of
    /// a failed call.
    /// </summary>
    private T Cached<T>(ref T number, string method) where T : struct, ISignedNumber<T> =>
        number == T.NegativeOne ? number = Call<T>(method) : number;
}
