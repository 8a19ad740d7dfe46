/*
 * Plays the native side of both mobile bridges, so that tests can compare calls as text. An attach
 * method places a bridge that talks to this object. Call then writes the operation down, parses it
 * if it is an analytics event and looks up an answer. Expect wraps one operation, so that earlier
 * calls don't mix with its own.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Hueknot.Services.Sdk;
using Hueknot.Services.Sdk.Android;
using Hueknot.Services.Sdk.IOS;

namespace Hueknot.Tests.Services;

/// <summary>A native side that writes its calls down as "name(a, b)" and answers from a table.</summary>
public sealed class RecordingDevice : IAndroidDevice, INativeObject
{
    private readonly List<string> m_Calls = [];

    /// <summary>By method name. An exception is thrown instead of being answered.</summary>
    public Dictionary<string, object?> Answers { get; } = [];

    /// <summary>
    /// Filled by SendAnalyticsEvent alone. TakeCalls and Expect leave it as it is, so a test that
    /// wants a fresh list clears it itself.
    /// </summary>
    public List<(string Name, JsonNode Parameters)> Events { get; } = [];

    public SDK_Android AttachToAndroid(bool initialise = true)
    {
        SDK_Android bridge = SDKManager.Place(new SDK_Android { Device = this });
        if (initialise)
            bridge.InitSDKManager();
        // Drops what the initialisation sent, so tests see just their own calls.
        m_Calls.Clear();
        return bridge;
    }

    public SDK_IOS AttachToIOS()
    {
        IOSInterface.Native = this;
        return SDKManager.Place(new SDK_IOS());
    }

    /// <summary>The calls since the last look.</summary>
    public string[] TakeCalls()
    {
        string[] calls = [.. m_Calls];
        m_Calls.Clear();
        return calls;
    }

    /// <summary>Asserts the calls that <paramref name="operation"/> makes, joined by "; ".</summary>
    public void Expect(string calls, Action operation)
    {
        m_Calls.Clear();
        operation();
        Assert.Equal(calls, string.Join("; ", TakeCalls()));
    }

    public INativeObject? FindClass(string name) => name == "morvane.cd.sdk.SDKManager" ? this : null;

    public object? Call(string method, params object?[] arguments)
    {
        // Answered before anything is recorded, so fetching the singleton doesn't show up among
        // the expected calls.
        if (method == "getInstance")
            return this;
        m_Calls.Add($"{method}({string.Join(", ", arguments.Select(Describe))})");
        if (method == "SendAnalyticsEvent")
            Events.Add(((string)arguments[0]!, JsonNode.Parse((string)arguments[1]!)!));
        // The call is already recorded when its answer throws. A name without an entry answers
        // null.
        object? answer = Answers.GetValueOrDefault(method);
        return answer is Exception failure ? throw failure : answer;
    }

    private static string? Describe(object? argument) => argument switch
    {
        null => "null",
        string text => $"'{text.Replace('"', '`')}'",
        byte[] bytes => "0x" + Convert.ToHexString(bytes),
        _ => Convert.ToString(argument, CultureInfo.InvariantCulture),
    };
}
