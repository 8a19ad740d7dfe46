/*
 * Collects deep links from several sources and delivers them to the game as an SDKFbReturnMsg
 * through onRecieveMsgFromFb. Launch extras and Firebase messages carry a plain event ID and go
 * through Redirect, which drops it when nobody listens. Facebook links are taken apart by
 * ParametersOf and ValueOf, decrypted, and kept in two fields until a listener can take them.
 * AppsFlyer data is passed on as raw text.
 */
using Hueknot.Framework.Core;
using Hueknot.Framework.Serialization;

namespace Hueknot.Services.Sdk;

/// <summary>What a deep link asks the game to do.</summary>
public sealed record SDKFbReturnMsg(string EventID, string EventType = "");

// The ways in which the game learns that a link opened it.
public partial class SDKManager
{
    /// <summary>
    /// Serves both as the key among the launch extras and as the first field of a Firebase payload.
    /// </summary>
    private const string OpenDeepLink = "open_deeplink";

    /// <summary>
    /// The ID and type outlive a single call, so a link that brings just one of them can be
    /// completed by a later one.
    /// </summary>
    private string m_FbEventID = "";
    private string m_FbType = "";

    public Action<SDKFbReturnMsg>? onRecieveMsgFromFb { get; set; }
    public Action<string>? onAppsflyerData { get; set; }
    public Action<string>? OnDeferredDeepLinkCallBack { get; set; }

    public virtual string? GetDeepLinkInfo() => "";
    /// <summary>
    /// The default is the word "empty", so a check for an empty text does not recognise it.
    /// </summary>
    public virtual string? GetFacebookDPInfo() => "empty";
    public virtual string? TryGetAppOpenURLParam() => "";

    /// <summary>A value of the notification that opened the app.</summary>
    public virtual string? TryGetAppPushLaunchParam(string key) => "";

    /// <summary>
    /// The event type stays an empty text on this path.
    /// </summary>
    public void DeferredDeepLinkCall(string eventId) => onRecieveMsgFromFb?.Invoke(new SDKFbReturnMsg(eventId));

    /// <summary>
    /// Missing extras or a missing key give null, which Redirect ignores.
    /// </summary>
    public void DealOpenExtraData(IReadOnlyDictionary<string, string>? extras) =>
        Redirect(extras?.GetValueOrDefault(OpenDeepLink), "redirection to action onRecieveMsgFromFb");

    [NativeMessage]
    public void DeferredDeepLinkCallBack(string payload) => DeferredDeepLinkCall(payload);

    [NativeMessage]
    public void OnAppsflyerData(string payload)
    {
        if (payload.Length > 0)
            onAppsflyerData?.Invoke(payload);
    }

    [NativeMessage]
    public void TurnFromFirebaseCallBack(string payload)
    {
        // Exactly two fields are accepted: "open_deeplink,77" delivers "77", while
        // "open_deeplink,7,8" is ignored.
        if (payload.Split(',') is [OpenDeepLink, var eventId])
            Redirect(eventId, "redirection to action onRecieveMsgFromFb when app on background");
    }

    /// <summary>While nobody listens, the values read stay for the next link to complete.</summary>
    [NativeMessage]
    public virtual void TurnFromFbCallBack(string payload)
    {
        if (ParametersOf(payload) is not { } parameters)
            return;
        foreach (string parameter in parameters)
        {
            // A parameter without a usable value leaves the stored one as it was, so an empty
            // "c_type=" does not erase an earlier type.
            if (parameter.Contains("c_Event_id"))
                m_FbEventID = ValueOf(parameter, "c_Event_id=") ?? m_FbEventID;
            else if (parameter.Contains("c_type"))
                m_FbType = ValueOf(parameter, "c_type=") ?? m_FbType;
        }
        // A type alone is not delivered; it waits in its field for an event ID.
        if (m_FbEventID.Length == 0)
            return;

        (m_FbType, m_FbEventID) = (Decrypted(m_FbType), Decrypted(m_FbEventID));
        if (onRecieveMsgFromFb is null)
            return;
        onRecieveMsgFromFb(new SDKFbReturnMsg(m_FbEventID, m_FbType));
        Debuger.Log($"Have deeplink data: eventId={m_FbEventID}, eventType={m_FbType}");
        // Cleared after delivery, so that the next link does not inherit this ID or type.
        m_FbEventID = m_FbType = "";
    }

    private static string[]? ParametersOf(string link)
    {
        if (link.Length == 0)
            return null;
        Debuger.Log("Recieve from fb ori data: " + link);
        // Undoes HTML escaping before the split at "&"; otherwise each later piece would start
        // with "amp;".
        link = link.Replace("&amp;", "&");
        // The text after "sorbinet?" is the query: "sorbinet?c_Event_id=12&c_type=gift" gives two
        // parameters. At least two are needed; a single one is logged as an error, and an empty
        // query gives null quietly.
        if (link.Split("sorbinet?") is not [_, var query, ..])
            Debuger.LogError("fb data error: " + link);
        else if (query.Split('&') is { Length: >= 2 } parameters)
            return parameters;
        else if (query.Length > 0)
            Debuger.LogError("fb real data error: " + link);
        return null;
    }

    private static string? ValueOf(string parameter, string key)
    {
        // Splitting "c_type=gift" at "c_type=" leaves an empty piece and "gift", the value. For
        // "c_type=" the second piece is empty, and the result is null.
        if (parameter.Split(key) is not [_, { Length: > 0 } value, ..])
            return null;
        // The length check is needed because string.Replace throws when the text to look for is
        // empty.
        return SDKDefine.PlusMarker.Length > 0 ? value.Replace(SDKDefine.PlusMarker, "+") : value;
    }

    /// <summary>
    /// Falls back to the value as received when decryption yields nothing.
    /// </summary>
    private static string Decrypted(string value) =>
        StringEncrypt.Decrypt(value, SConfig.STRINGENCRYPTIONKEY) is { Length: > 0 } plain ? plain : value;

    private void Redirect(string? eventId, string logLine)
    {
        // Nothing is kept for later here, so a listener must be set before the message comes.
        if (string.IsNullOrEmpty(eventId) || onRecieveMsgFromFb is null)
            return;
        onRecieveMsgFromFb(new SDKFbReturnMsg(eventId));
        Debuger.Log(logLine);
    }
}
