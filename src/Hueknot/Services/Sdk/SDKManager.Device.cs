/*
 * Answers questions about the launch, the device, its storage and its notifications with fixed
 * values, which a platform's own bridge can override. Requests that take a callback are answered
 * here at once, before the call returns, since no native side has to be asked. The message methods
 * at the end work the other way round: ReceiveMessage finds them by name, and two of them pass the
 * warning on to the events.
 */
using Hueknot.Engine.Platform;

namespace Hueknot.Services.Sdk;

/// <summary>
/// Counting starts at 1, so a default value of this type, 0, is none of the four levels.
/// </summary>
public enum DeviceVibrateLevel { level1 = 1, level2, level3, level4 }

public enum GoToSystemSettingType { IDFA, Notification }

/// <summary>What the native side knows about the player for recommendations; null where it does not say.</summary>
public sealed record RecomentdationArgs(string? DistinctId, string? CountryCode, string? DeviceModel, string? OSType);

// Launch and device facts, storage and notifications. A number that is not known is -1.
public partial class SDKManager
{
    public event Action? onApplicationReceiveMemoryWarning;
    public event Action<int>? onApplicationReceiveTrimMemory;

    /// <summary>0: a local notification; 1: a normal start; 2: a remote one; 3: a local one restored after a reboot.</summary>
    public virtual int GetEnterType() => 1;
    public virtual string? GetEnterArgs() => null;
    public virtual RecomentdationArgs? GetRecomentArgs() => null;

    public virtual int GetOSIntVersion() => -1;
    public virtual string? GetOSVersion() => SystemFacts.OSDescription;
    public virtual string? GetAppVersion() => "1.0.0.editor_ver";
    public virtual string? GetSDKVersion() => "no sdk";
    public virtual string? GetSDKUserID() => "unknown";
    public virtual int GetPXByDP(int dp) => -1;
    public virtual bool IsTablet() => false;
    public virtual bool IsLowDevice() => false;
    public virtual bool CanGetIDFA() => false;
    public virtual string? GetIDFA() => "";

    public virtual long GetFreeStorageSpace() => -1;
    public virtual long GetTotalStorageSpace() => -1;
    public virtual long GetFreeMemorySpace() => -1;
    public virtual bool CheckStoragePermission() => false;
    /// <summary>
    /// The refusal arrives inside the call, so whatever the callback relies on must be set up
    /// beforehand.
    /// </summary>
    public virtual void ApplayStoragePermission(Action<bool>? onResult) => onResult?.Invoke(false);
    public virtual string? GetDeviceAvailablePath() => "";
    public virtual bool WriteFileByNative(string? path, byte[]? bytes) => false;
    public virtual void UploadFile(string filePath, string serverPath) { }
    public virtual void SetSqliteString(string key, string value) { }
    public virtual string? GetSqliteString(string key, string? defaultValue) => "";

    public virtual void DeviceVibrate(DeviceVibrateLevel level) { }
    public virtual void Log(string text) => Engine.Scene.Log.Info(text);
    public virtual void ForceExit() { }
    public virtual void GoToSystemSetting(GoToSystemSettingType type) { }

    /// <summary>Hands over the JSON schedule of local notifications.</summary>
    public virtual void OpenPush(string notifConfig) { }
    public virtual bool GetPushState() => false;
    /// <summary>
    /// Unlike the storage request, this one is answered with true.
    /// </summary>
    public virtual void CheckIsAllowNotification(Action<bool>? onResult) => onResult?.Invoke(true);
    public virtual void RegisterPush() { }
    public virtual void RegisterPush(string title, string content, int hour, bool repeat) { }
    public virtual void RegisterPush(string title, string content, int hour, int pushType, bool repeat) { }
    public virtual void ClearPush() { }

    /// <summary>
    /// The payload is ignored because CheckIsAllowNotification has already answered its caller
    /// directly.
    /// </summary>
    [NativeMessage]
    public virtual void OnCheckIsAllowNotificationMessage(string payload) { }

    /// <summary>
    /// ReceiveMessage searches public methods by exact name, so renaming or hiding this one would
    /// cut the message off.
    /// </summary>
    [NativeMessage]
    public void OnApplicationReceiveMemoryWarning() => onApplicationReceiveMemoryWarning?.Invoke();

    /// <summary>
    /// The message takes no payload while the event carries a number, so subscribers get 0 each
    /// time.
    /// </summary>
    [NativeMessage]
    public void OnApplicationReceiveTrimMemory() => onApplicationReceiveTrimMemory?.Invoke(0);
}
