/*
 * Gives the account calls their defaults: requests do nothing and questions are answered with
 * false. A platform class overrides what it supports, as SDK_IOS does. A login started with Login
 * reports through a path of its own: the platform's OnLoginResultMessage builds a result and hands
 * it to CallLoginResult, which raises onLoginResult.
 */
namespace Hueknot.Services.Sdk;

// Login and cloud documents. Without a native SDK no callback is ever called.
public partial class SDKManager
{
    /// <summary>
    /// Raised for failed and cancelled logins too, so listeners must look at the result field.
    /// </summary>
    public event Action<LoginPlatformResultInfo>? onLoginResult;

    public virtual void Login(LoginPlatformType type, string? firebaseCollectionName) { }
    /// <summary>
    /// C# lets only the declaring class raise an event, so a derived class such as SDK_IOS has to
    /// go through this method.
    /// </summary>
    public virtual void CallLoginResult(LoginPlatformResultInfo resultInfo) => onLoginResult?.Invoke(resultInfo);
    public virtual bool Logout(LogoutPlatformType type) => false;
    public virtual bool IsAppleLoginSupport() => false;
    public virtual void SetUserIDToSDK(string? userID) { }
    public virtual void LoginPlatformByFirebase(LoginPlatformType type, Action<LoginPlatformResultInfo>? action) { }
    public virtual void LogoutByFirebase(Action<AccountLogoutResultInfo>? action) { }
    public virtual void GetUserInfo(Action<LoginPlatformResultInfo?>? action) { }

    public virtual void GetStoreData(string collectionName, string key, Action<GetAccountResultInfo>? action) { }

    public virtual void UpdateOrAddData(
        string collectionName, string key, object? value, bool valueIsJsonStr, string? customData,
        Action<UpdateAccountResultInfo>? action) { }

    public virtual void UpdateOrAddBatchData(
        string collectionName, string batchDataJson, string? customData, Action<UpdateAccountResultInfo>? action) { }

    public virtual void AddDocumentListener(string collectionName, Action<AccountDocPushInfo>? action) { }
    public virtual void RemoveDocumentListener(string collectionName, Action<AccountDocPushInfo>? action) { }
    public virtual void AddTargetKeyListener(string collectionName, string key, Action<AccountTargetKeyPushInfo>? action) { }
    public virtual void RemoveTargetKeyListenrer(string collectionName, string key) { }

    /// <summary>
    /// The payload is dropped here; a platform overrides this to read its own format.
    /// </summary>
    [NativeMessage]
    public virtual void OnLoginResultMessage(string payload) { }

    /// <summary>
    /// SDK_IOS takes the answers to its writes through __OnUpdateOrAddDataCallback instead.
    /// </summary>
    [NativeMessage]
    public virtual void OnUpdateOrAddData(string payload) { }
}
