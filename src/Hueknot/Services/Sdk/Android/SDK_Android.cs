/*
 * Finds the Java SDK object, initialises it and carries the calls of the whole class to it. Call
 * and its typed form both end in TryCall, which fetches the object on first use, converts the
 * answer and turns exceptions into a log entry. InitSDKManager has to run before the requests that
 * check IsReady do anything.
 */
using Hueknot.Engine.Platform;
using Hueknot.Framework.Core;

namespace Hueknot.Services.Sdk.Android;

/// <summary>
/// The bridge to the Java SDK object, whose methods it calls by name. A call that fails is logged, and answers false, 0 or null.
/// </summary>
public sealed partial class SDK_Android : SDKManager
{
    public const string JavaClassName = "morvane.cd.sdk.SDKManager";

    private INativeObject? m_Sdk;
    private bool m_InitFlag;

    /// <summary>
    /// Needed before a call can succeed, because the Java class is looked up through it. Once the
    /// object is found, setting another device changes nothing.
    /// </summary>
    public IAndroidDevice? Device { get; set; }

    /// <summary>
    /// Both parts are needed: any call may fetch the object, but only InitSDKManager sets the flag.
    /// </summary>
    private bool IsReady => m_Sdk is not null && m_InitFlag;

    public override bool InitSDKManager()
    {
        if (Device is not null || SystemFacts.IsAndroid)
        {
            Call("InitGameSDK");
            // Set even if the call failed. When the object was not found, IsReady stays false
            // until a later call finds it.
            m_InitFlag = true;
        }
        return true;
    }

    public override void MarkGameInitFinish(string? gameInfo) => Call("GameInitFinish", gameInfo ?? "");

    public override bool CheckSingleSDKState(string id) => SDKInitResult.Contains(id);

    /// <summary>Cuts a text into pieces of <paramref name="length"/> characters; the last holds what is left.</summary>
    public static List<string> GetSeparateSubString(string text, int length) =>
        [.. text.Chunk(length).Select(piece => new string(piece))];

    private void Call(string method, params object?[] arguments) => TryCall<object>(method, arguments, out _);

    private T? Call<T>(string method, params object?[] arguments) => TryCall(method, arguments, out T? answer) ? answer : default;

    private bool TryCall<T>(string method, object?[] arguments, out T? answer)
    {
        answer = default;
        // As long as the object is not found, each call looks for it again.
        m_Sdk ??= GetAndroidJavaObject();
        if (m_Sdk is null)
        {
            Debuger.LogError("Init AndroidJavaObject Failed");
            return false;
        }
        try
        {
            // A null answer gives the default and still counts as success. The cast needs the
            // exact type: an int answer asked for as a long throws, and ends as a failed call
            // below.
            answer = m_Sdk.Call(method, arguments) is { } result ? (T)result : default;
            return true;
        }
        catch (Exception error)
        {
            Debuger.LogCaught($"Call android failed, method = {method}, caused: {error.Message}", error);
            return false;
        }
    }

    /// <summary>
    /// Gives null for a missing class, a getInstance that returns no object and an exception alike;
    /// the log tells them apart.
    /// </summary>
    private INativeObject? GetAndroidJavaObject()
    {
        try
        {
            if (Device?.FindClass(JavaClassName) is not { } javaClass)
                Debuger.LogError("not find class named " + JavaClassName);
            else if (javaClass.Call("getInstance") is INativeObject sdk)
                return sdk;
            else
                Debuger.LogError("get android sdkManager instance failed");
        }
        catch (Exception error)
        {
            Debuger.LogCaught($"get android sdkManager instance failed, caused: {error.Message}", error);
        }
        return null;
    }
}
