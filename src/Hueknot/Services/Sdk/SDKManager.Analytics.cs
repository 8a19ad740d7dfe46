/*
 * Separates the calls the game makes from the work a platform does. The public Send methods are
 * not virtual and pass their arguments unchanged to the protected _Do methods, which do nothing
 * until a platform class overrides them.
 */
namespace Hueknot.Services.Sdk;

/// <summary>
/// In SDK_IOS the value chooses which native function receives the property.
/// </summary>
public enum SDKPropertyType { SetUserProperty, SetAddedProperty, SetOnceProperty }

// Analytics and exception reports, all fire-and-forget. The values of a map are texts or numbers.
public partial class SDKManager
{
    public void SendFlurryEvent(string eventName, Dictionary<string, object>? map) => _DoSendFlurryEvent(eventName, map);

    public void SendProperty(string key, string value, SDKPropertyType type) => _DoSendProperty(key, value, type);

    public void SendLaunchEvent(string key, Dictionary<string, object>? map, string? oldValue) =>
        _DoSendLaunchEvent(key, map, oldValue);

    public virtual void SendReturnGameByPullMsg() { }
    public virtual void SendVantorException(string condition, string fileName, string trace, string otherInfo) { }
    public virtual void SendVantorExceptionBatch(string? text) { }

    /// <summary>
    /// An override must expect a null or empty map, since nothing is checked on the way here.
    /// </summary>
    protected virtual void _DoSendFlurryEvent(string eventName, Dictionary<string, object>? map) { }
    protected virtual void _DoSendProperty(string key, string value, SDKPropertyType type) { }
    protected virtual void _DoSendLaunchEvent(string key, Dictionary<string, object>? map, string? oldValue) { }
}
