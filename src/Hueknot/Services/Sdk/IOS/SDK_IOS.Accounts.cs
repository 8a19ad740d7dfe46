/*
 * Sends login and cloud document requests to IOSInterface and turns the JSON or "1" that comes
 * back into result objects. A request stores its callback in a field and then calls the native
 * side; the answer arrives later as a message whose handler finds the callback in that field.
 * Login is the exception: its result goes through CallLoginResult to the listeners of
 * onLoginResult. Payloads that hold JSON pass through Read, which logs what it rejects, and
 * requests with missing arguments are stopped before the native call.
 */
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Hueknot.Framework.Core;

namespace Hueknot.Services.Sdk.IOS;

// Login and cloud documents. Each kind of request keeps one callback, which the next request replaces.
public sealed partial class SDK_IOS
{
    private static readonly string[] s_UserMembers = ["userID", "userName", "userPhotoURL"];
    private static readonly string[] s_LoginMembers = ["resultType", "platformType", .. s_UserMembers, "loginErrorMsg"];

    private Action<GetAccountResultInfo>? m_GetStoreDataCallback;
    private Action<LoginPlatformResultInfo?>? m_GetCurrentLoginUserInfoCallback;
    private Action<UpdateAccountResultInfo>? m_UpdateOrAddDataCallback;
    private Action<AccountDocPushInfo>? m_DocumentListenerCallback;

    public override void Login(LoginPlatformType type, string? firebaseCollectionName)
    {
        // The notice goes out before the native login window can open, and the collection name is
        // set first so that it is in place when the login starts.
        CallWillShowSystemWindowEvent();
        IOSInterface.SetFirebaseCollectionName(firebaseCollectionName);
        IOSInterface.Login((int)type);
    }

    public override bool Logout(LogoutPlatformType type) => IOSInterface.Logout((int)type);

    public override bool IsAppleLoginSupport() => IOSInterface.IsAppleLoginSupport();

    public override void SetUserIDToSDK(string? userID)
    {
        // An empty ID is dropped here, so this call cannot be used to clear one.
        if (!string.IsNullOrEmpty(userID))
            IOSInterface.SetUserID(userID);
    }

    public override void GetUserInfo(Action<LoginPlatformResultInfo?>? action)
    {
        // Without a callback nothing is asked, and a request still waiting keeps its own.
        if (action is null)
            return;
        m_GetCurrentLoginUserInfoCallback = action;
        IOSInterface.GetCurrentLoginUserInfo();
    }

    public override void GetStoreData(string collectionName, string key, Action<GetAccountResultInfo>? action)
    {
        if (string.IsNullOrEmpty(collectionName) || action is null)
        {
            // The refusal is answered at once and leaves the stored callback of an earlier request
            // in place.
            action?.Invoke(new GetAccountResultInfo(AccountResultType.Failed));
            return;
        }
        // Stored before the native call, so that even an answer given during that call finds its
        // callback.
        m_GetStoreDataCallback = action;
        IOSInterface.GetStoreData(collectionName, key);
    }

    public override void UpdateOrAddData(
        string collectionName, string key, object? value, bool valueIsJsonStr, string? customData,
        Action<UpdateAccountResultInfo>? action)
    {
        // The value travels as the member "value" of a small object, so 5 becomes {"value":5};
        // valueIsJsonStr goes along as a separate flag and does not change this wrapping.
        if (AcceptWrite(!string.IsNullOrEmpty(collectionName) && !string.IsNullOrEmpty(key) && value is not null, action))
            IOSInterface.UpdateOrAddData(collectionName, key, JsonOf("value", value!), valueIsJsonStr, customData);
    }

    public override void UpdateOrAddBatchData(
        string collectionName, string batchDataJson, string? customData, Action<UpdateAccountResultInfo>? action)
    {
        if (AcceptWrite(!string.IsNullOrEmpty(collectionName) && !string.IsNullOrEmpty(batchDataJson), action))
            IOSInterface.UpdateOrAddBatchData(collectionName, batchDataJson, customData);
    }

    public override void AddDocumentListener(string collectionName, Action<AccountDocPushInfo>? action)
    {
        // The slot is not keyed by collection: the action given last receives the pushes.
        m_DocumentListenerCallback = action;
        IOSInterface.AddDocumentListener(collectionName);
    }

    public override void RemoveDocumentListener(string collectionName, Action<AccountDocPushInfo>? action)
    {
        // Cleared before the native call, so a push that still arrives afterwards reaches nobody.
        // The action passed in plays no part.
        m_DocumentListenerCallback = null;
        IOSInterface.RemoveDocumentListener(collectionName);
    }

    public override void OnLoginResultMessage(string payload)
    {
        if (payload.Length == 0)
        {
            // An empty payload still gives the listeners a Failed result; Read would turn it into
            // null without a log line.
            CallLoginResult(new(LoginPlatformResult.Failed, LoginPlatformType.Unknown, "", "", "", "resultStr is null!"));
        }
        else if (Read(payload, s_LoginMembers) is { } json)
        {
            // UserOf supplies the three user members and the rest is overwritten here. A
            // resultType that is absent as a number, such as the text "1", reads as null and
            // counts as Failed; a platformType like that becomes Unknown.
            CallLoginResult(UserOf(json) with
            {
                result = json.Int("resultType") switch
                {
                    1 => LoginPlatformResult.Success,
                    2 => LoginPlatformResult.Cancel,
                    _ => LoginPlatformResult.Failed,
                },
                platformType = (LoginPlatformType?)json.Int("platformType") ?? LoginPlatformType.Unknown,
                failedMsg = json.Text("loginErrorMsg"),
            });
        }
    }

    /// <summary>
    /// Answers null when the payload is empty, malformed or lacks a user member, and empties the
    /// slot so that a repeated message calls nobody.
    /// </summary>
    [NativeMessage]
    public void __OnGetCurrentLoginUserInfoCallback(string payload) =>
        AnswerOnce(ref m_GetCurrentLoginUserInfoCallback, Read(payload, s_UserMembers) is { } json ? UserOf(json) : null);

    [NativeMessage]
    public void __OnGetStoreDataCallback(string payload)
    {
        JsonObject? json = Read(payload, []);
        // The presence of "data" decides, not its value: {"data":null} is a Success with null
        // data, while {} or an unreadable payload is Failed.
        AccountResultType result = json?.ContainsKey("data") == true ? AccountResultType.Success : AccountResultType.Failed;
        m_GetStoreDataCallback?.Invoke(new GetAccountResultInfo(result, json?["data"]));
    }

    /// <summary>
    /// Single and batch writes share this slot, and any payload other than "1" reports a failed
    /// write. The slot keeps its callback after the answer.
    /// </summary>
    [NativeMessage]
    public void __OnUpdateOrAddDataCallback(string payload) =>
        m_UpdateOrAddDataCallback?.Invoke(UpdateAccountResultInfo.Of(payload == "1"));

    [NativeMessage]
    public void __OnDocumentListenerCallback(string payload)
    {
        // A push without "data" is passed over; one whose "data" is null is still delivered.
        if (Read(payload, []) is { } json && json.ContainsKey("data"))
            m_DocumentListenerCallback?.Invoke(new AccountDocPushInfo(json["data"]));
    }

    /// <summary>
    /// Parses a payload and checks that the required members exist; their values may still be null
    /// or of another type. The compiler fills in message with the caller's name, so the log shows
    /// which native message was at fault.
    /// </summary>
    private static JsonObject? Read(string payload, string[] required, [CallerMemberName] string message = "")
    {
        JsonObject? json = JsonPayload.ParseOrLog(payload, $"SDK_IOS: {message}()");
        // Array.Find gives the first absent member, or null when none is absent, and then the
        // object is returned. For {"userID":"7"} with s_UserMembers, userName is the one logged.
        if (json is null || Array.Find(required, member => !json.ContainsKey(member)) is not { } missing)
            return json;
        Debuger.LogError($"SDK_IOS: {message}(): get data from dic error! msg = {missing} is missing");
        return null;
    }

    /// <summary>
    /// A member that is not a JSON string becomes null here, for example a userID sent as the
    /// number 7.
    /// </summary>
    private static LoginPlatformResultInfo UserOf(JsonObject json) => new(
        LoginPlatformResult.Success, LoginPlatformType.Unknown,
        json.Text("userID"), json.Text("userName"), json.Text("userPhotoURL"));

    /// <summary>
    /// Shared gate of both writes. A complete request takes over the callback slot, even with a
    /// null action; an incomplete one is told at once that nothing was written, and the slot stays
    /// as it was. The caller must go on to the native side only when this returns true.
    /// </summary>
    private bool AcceptWrite(bool isComplete, Action<UpdateAccountResultInfo>? action)
    {
        if (isComplete)
            m_UpdateOrAddDataCallback = action;
        else
            action?.Invoke(UpdateAccountResultInfo.Of(written: false));
        return isComplete;
    }
}
