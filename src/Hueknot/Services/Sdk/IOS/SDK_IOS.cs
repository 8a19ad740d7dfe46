/*
 * Connects the game to the native iOS side: calls go out through IOSInterface, and answers come
 * back as messages with a text payload. This part holds start-up, device facts, file writing, the
 * notification check, the view notices and analytics. It also holds the helpers that the other
 * parts share, namely JsonOf for building JSON and AnswerOnce for callbacks that must run at most
 * once. A request that uses AnswerOnce stores its callback before it calls the native side.
 */
using System.Runtime.CompilerServices;
using Hueknot.Framework.Core;
using Hueknot.Framework.Serialization;

namespace Hueknot.Services.Sdk.IOS;

/// <summary>The bridge on an iPhone. Several of its payloads and result codes differ from Android's.</summary>
public sealed partial class SDK_IOS : SDKManager
{
    private Action<bool>? m_CheckIsAllowNotificationCallback;

    /// <summary>The native view that shows the game comes and goes with these; they stand in for the pause notices.</summary>
    public event Action? onVantorViewWillAppearCallback, OnVantorViewDidAppearCallback,
        OnVantorViewWillDisappearCallback, OnVantorViewDidDisappearCallback;

    public override bool InitSDKManager()
    {
        IOSInterface.InitSDK();
        // True does not wait for any result of the native start; it tells that the call was made.
        return true;
    }

    public override void MarkGameInitFinish(string? gameInfo) => IOSInterface.OnVantorGameInitFinish();

    /// <summary>
    /// 0 stands for a local notification, 2 for a remote one and 1 for an ordinary start. The local
    /// one is asked about first and wins if both apply.
    /// </summary>
    public override int GetEnterType() =>
        IOSInterface.IsEnterFromLocalNotification() ? 0 : IOSInterface.IsEnterFromRemoteNotification() ? 2 : 1;

    public override string? TryGetAppOpenURLParam() => IOSInterface.GetAppOpenURLParam();
    public override string? TryGetAppPushLaunchParam(string key) => IOSInterface.GetAppPushLaunchParam(key);
    public override void Log(string text) => IOSInterface.Log(text);
    public override bool CanGetIDFA() => IOSInterface.CanGetIDFA();
    public override string? GetIDFA() => IOSInterface.GetIDFA();
    public override long GetFreeStorageSpace() => IOSInterface.GetFreeStorageSpace();
    public override long GetTotalStorageSpace() => IOSInterface.GetTotalStorageSpace();
    public override string? GetAppVersion() => IOSInterface.GetAppVersion();
    public override string? GetSDKVersion() => IOSInterface.GetSDKVersion();
    public override string? GetSDKUserID() => IOSInterface.GetSDKUserID();
    public override void DeviceVibrate(DeviceVibrateLevel level) => IOSInterface.DeviceVibrate((int)level);

    /// <summary>
    /// The bytes cross to the native side as Base64 text. A missing path or null array answers
    /// false without a native call, while an empty array is still passed on as an empty text.
    /// </summary>
    public override bool WriteFileByNative(string? path, byte[]? bytes) =>
        !string.IsNullOrEmpty(path) && bytes is not null && IOSInterface.WriteAllBytes(path, Convert.ToBase64String(bytes));

    public override void CheckIsAllowNotification(Action<bool>? onResult)
    {
        // A second check before the first is answered replaces this callback, and the earlier
        // caller then hears nothing.
        m_CheckIsAllowNotificationCallback = onResult;
        IOSInterface.CheckIsAllowNotification();
    }

    public override void OnCheckIsAllowNotificationMessage(string payload) =>
        AnswerOnce(ref m_CheckIsAllowNotificationCallback, payload == "1");

    /// <summary>
    /// The four view messages carry no payload, and each raises its own event through
    /// RaiseViewNotice.
    /// </summary>
    [NativeMessage]
    public void OnVantorViewWillAppear() => RaiseViewNotice(onVantorViewWillAppearCallback);

    [NativeMessage]
    public void OnVantorViewDidAppear() => RaiseViewNotice(OnVantorViewDidAppearCallback);

    [NativeMessage]
    public void OnVantorViewWillDisappear() => RaiseViewNotice(OnVantorViewWillDisappearCallback);

    [NativeMessage]
    public void OnVantorViewDidDisappear() => RaiseViewNotice(OnVantorViewDidDisappearCallback);

    protected override void _DoSendFlurryEvent(string eventName, Dictionary<string, object>? map)
    {
        // An event whose map is null or empty is not sent at all, whereas a launch event goes out
        // with null in place of the JSON.
        if (JsonOf(map) is { } json)
            IOSInterface.SendFlurryEvent(eventName, json);
    }

    protected override void _DoSendProperty(string key, string value, SDKPropertyType type)
    {
        // The first two kinds pass key and value separately. A user property is sent as one
        // object, so "level" and "3" become {"level":"3"}, and it is skipped if either text is
        // empty.
        if (type == SDKPropertyType.SetOnceProperty)
            IOSInterface.SetOnceProperty(key, value);
        else if (type == SDKPropertyType.SetAddedProperty)
            IOSInterface.SetAddedProperty(key, value);
        else if (type == SDKPropertyType.SetUserProperty && !string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(value))
            IOSInterface.SetUserProperty(JsonOf(key, value));
    }

    protected override void _DoSendLaunchEvent(string key, Dictionary<string, object>? map, string? oldValue) =>
        IOSInterface.SendFirebaseEvent(key, JsonOf(map), oldValue);

    /// <summary>
    /// Null stands for both a missing and an empty map, which spares callers a separate check.
    /// </summary>
    private static string? JsonOf(Dictionary<string, object>? map) => map is { Count: > 0 } ? JsonHelper.ToJson(map) : null;

    private static string JsonOf(string key, object value) => JsonHelper.ToJson(new Dictionary<string, object> { [key] = value });

    /// <summary>
    /// The slot is emptied in one atomic step before the callback runs. A repeated message
    /// therefore finds null, and a callback may start a new request of the same kind without having
    /// its new entry wiped afterwards.
    /// </summary>
    private static void AnswerOnce<T>(ref Action<T>? slot, T answer) => Interlocked.Exchange(ref slot, null)?.Invoke(answer);

    /// <summary>
    /// The message name comes from the calling method through the compiler, so callers should not
    /// pass it. Listeners run before the log line, which is missing if one of them throws.
    /// </summary>
    private static void RaiseViewNotice(Action? notice, [CallerMemberName] string message = "")
    {
        notice?.Invoke();
        Debuger.Log("------------------------" + message);
    }
}
