/*
 * Starts logins and reads, writes and watches cloud documents by calling the Java object by name.
 * The requests return nothing: a caller's callback is put in a field or in a list by key, and the
 * answer arrives later as a JSON or plain text message to one of the On methods, which finds the
 * callback again. Reads and listeners go through Subscribe, which makes a native call only for the
 * first callback of a key, and writes go through Write. A callback must therefore be stored before
 * its call, and under the same text that the message brings back as fireKey.
 */
using System.Text.Json.Nodes;
using Hueknot.Framework.Core;
using Hueknot.Framework.Serialization;

namespace Hueknot.Services.Sdk.Android;

// Login and cloud documents. Until the bridge is initialised, every request but the login is dropped without an answer.
public sealed partial class SDK_Android
{
    /// <summary>
    /// Holds readers under the document key, which the answer repeats as fireKey. A list lasts
    /// until its answer comes.
    /// </summary>
    private readonly CallbackLists<GetAccountResultInfo> m_GetStoreDataActionDict = new();
    /// <summary>
    /// Holds listeners under the collection name. The native listener runs as long as the
    /// collection has a list here.
    /// </summary>
    private readonly CallbackLists<AccountDocPushInfo> m_DocPushInfoActionDict = new();
    /// <summary>
    /// Holds listeners under collection name and key joined without a separator, so "users" and
    /// "gold" wait under "usersgold", and the pushed fireKey must be that same text.
    /// </summary>
    private readonly CallbackLists<AccountTargetKeyPushInfo> m_TargetKeyListenerActionDict = new();
    /// <summary>
    /// One slot: a newer request replaces a callback that is still waiting.
    /// </summary>
    private Action<LoginPlatformResultInfo?>? m_CurGetUserInfoAction;
    /// <summary>
    /// One slot for single and batch writes together, so an answer goes to the callback of the
    /// latest write.
    /// </summary>
    private Action<UpdateAccountResultInfo>? m_CurUpdateResultAction;

    public override void Login(LoginPlatformType type, string? firebaseCollectionName)
    {
        // Does not wait for IsReady, because the call fetches the Java object itself when it is
        // missing.
        if (type != LoginPlatformType.Unknown)
            CallWithWindow(type == LoginPlatformType.Google ? "loginGoogle" : "loginFacebook", firebaseCollectionName);
    }

    public override void GetUserInfo(Action<LoginPlatformResultInfo?>? action)
    {
        if (!IsReady)
            return;
        // Stored before the call, so that an answer that arrives during it finds the callback.
        m_CurGetUserInfoAction = action;
        Call("getLoginUserInfo");
    }

    /// <summary>Reads of one key that overlap share one request and its answer.</summary>
    public override void GetStoreData(string collectionName, string key, Action<GetAccountResultInfo>? action)
    {
        // If two callers read "save" before the answer is in, one getFirebaseDocData goes out and
        // its answer runs both callbacks.
        if (IsReady)
            Subscribe(m_GetStoreDataActionDict, key, action, "getFirebaseDocData", collectionName, key);
    }

    public override void UpdateOrAddData(
        string collectionName, string key, object? value, bool valueIsJsonStr, string? customData,
        Action<UpdateAccountResultInfo>? action)
    {
        // Wraps the value in an object under "data", so that a bare number or text also goes out
        // as a JSON object: 5 is sent as data with the value 5.
        string? json = JsonHelper.ToJson(new Dictionary<string, object?> { ["data"] = value });
        Write(action, "updateOrAddDocData", collectionName, key, json);
    }

    public override void UpdateOrAddBatchData(
        string collectionName, string batchDataJson, string? customData, Action<UpdateAccountResultInfo>? action) =>
        Write(action, "batchUpdateOrAddDocData", collectionName, batchDataJson, customData);

    public override void AddDocumentListener(string collectionName, Action<AccountDocPushInfo>? action)
    {
        if (IsReady && !string.IsNullOrEmpty(collectionName))
            Subscribe(m_DocPushInfoActionDict, collectionName, action, "addFireDataListener", collectionName);
    }

    public override void RemoveDocumentListener(string collectionName, Action<AccountDocPushInfo>? action)
    {
        // Remove is true only when the last callback of the collection leaves, so the native
        // listener stays while others still need it. A callback that was never added causes no
        // native call.
        if (IsReady && !string.IsNullOrEmpty(collectionName) && m_DocPushInfoActionDict.Remove(collectionName, action))
            Call("removeFireDataListener", collectionName);
    }

    public override void AddTargetKeyListener(string collectionName, string key, Action<AccountTargetKeyPushInfo>? action)
    {
        if (IsReady)
            Subscribe(m_TargetKeyListenerActionDict, collectionName + key, action, "addTargetKeyListener", collectionName, key);
    }

    public override void RemoveTargetKeyListenrer(string collectionName, string key)
    {
        if (!IsReady)
            return;
        // Takes no callback: it drops all listeners of the pair at once and then stops the native
        // one.
        m_TargetKeyListenerActionDict.RemoveAll(collectionName + key);
        Call("removeTargetKeyListener", collectionName, key);
    }

    public override void OnLoginResultMessage(string payload)
    {
        // An empty payload still reports a result, a failed one, while a payload that cannot be
        // read ends here without one.
        if (ReadUser(payload, nameof(OnLoginResultMessage)) is not { } json)
            return;
        LoginPlatformResultInfo user = UserOf(json) with { failedMsg = json.NonEmptyText("Reason") };
        // UserOf knows only success and failure, so a cancelled login is marked here, keeping the
        // other fields.
        CallLoginResult(json.Text("LoginResult") == "Cancel" ? user with { result = LoginPlatformResult.Cancel } : user);
    }

    [NativeMessage]
    public void OnGetUserInfo(string payload)
    {
        // Takes the callback and empties the slot in one step. A repeated message then finds
        // nothing to run, and a callback that asks again does not have its new request wiped.
        if (ReadUser(payload, nameof(OnGetUserInfo)) is { } json)
            Interlocked.Exchange(ref m_CurGetUserInfoAction, null)?.Invoke(UserOf(json));
    }

    [NativeMessage]
    public void OnGetStoreData(string payload)
    {
        if (Read(payload, nameof(OnGetStoreData)) is not { } json || json.Text("fireKey") is not { } key)
            return;
        // A flag other than "Success" becomes Unknown, not Failed, and the data is passed on
        // either way.
        AccountResultType result = json.Text("fireFlag") == "Success" ? AccountResultType.Success : AccountResultType.Unknown;
        m_GetStoreDataActionDict.Invoke(key, new GetAccountResultInfo(result, json["fireData"]), once: true);
    }

    /// <summary>
    /// Only the exact text "true" counts as written; "True" or "1" reports Failed.
    /// </summary>
    public override void OnUpdateOrAddData(string payload) =>
        m_CurUpdateResultAction?.Invoke(UpdateAccountResultInfo.Of(payload == "true"));

    [NativeMessage]
    public void OnRecieveDocInfoChanged(string payload)
    {
        // The pattern does not match null, so a change that ReadChange turned down reaches no
        // listener.
        if (ReadChange(payload, nameof(OnRecieveDocInfoChanged)) is var (key, data))
            m_DocPushInfoActionDict.Invoke(key, new AccountDocPushInfo(data));
    }

    [NativeMessage]
    public void OnRecieveTargetKeyChanged(string payload)
    {
        Debuger.LogError("OnRecieveTargetKeyChanged: " + payload);
        if (ReadChange(payload, nameof(OnRecieveTargetKeyChanged)) is var (key, data))
            m_TargetKeyListenerActionDict.Invoke(key, new AccountTargetKeyPushInfo(data));
    }

    private static JsonObject? Read(string payload, string message) =>
        JsonPayload.ParseOrLog(payload, $"SDK_Android: {message}()");

    // An empty payload says that nobody is logged in.
    private static JsonObject? ReadUser(string payload, string message) => payload.Length == 0 ? [] : Read(payload, message);

    /// <summary>
    /// Gives null unless both the key and the data are there, so a change whose fireData is missing
    /// or a JSON null is not passed on.
    /// </summary>
    private static (string Key, JsonNode Data)? ReadChange(string payload, string message) =>
        Read(payload, message) is { } json && json.Text("fireKey") is { } key && json["fireData"] is { } data
            ? (key, data)
            : null;

    /// <summary>
    /// A result other than "Success", or none, reads as Failed. That is how the empty object from
    /// ReadUser comes to mean that nobody is logged in.
    /// </summary>
    private static LoginPlatformResultInfo UserOf(JsonObject json) => new(
        json.Text("LoginResult") == "Success" ? LoginPlatformResult.Success : LoginPlatformResult.Failed,
        json.Text("LoginPlatform") switch
        {
            "Facebook" => LoginPlatformType.Facebook,
            "Google" => LoginPlatformType.Google,
            _ => LoginPlatformType.Unknown,
        },
        userID: json.NonEmptyText("UserId"),
        userName: json.NonEmptyText("UserName"));

    /// <summary>The first callback of a key makes the call. If that fails the list goes, so the next one asks again.</summary>
    private void Subscribe<T>(CallbackLists<T> lists, string key, Action<T>? action, string method, params object?[] arguments)
    {
        // Add comes first, so the callback is in place if the answer arrives during the call. For
        // later callbacks it returns false, and the native call is skipped.
        if (lists.Add(key, action) && !TryCall<object>(method, arguments, out _))
            lists.RemoveAll(key);
    }

    private void Write(Action<UpdateAccountResultInfo>? action, string method, params object?[] arguments)
    {
        if (!IsReady)
            return;
        // Set only once the bridge is ready, so a dropped write does not displace the callback of
        // an earlier one.
        m_CurUpdateResultAction = action;
        Call(method, arguments);
    }
}
